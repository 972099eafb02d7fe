namespace Purrloft.Hud.Screens;

/// <summary>A plain column of package icons at the left edge.</summary>
[UIPath("UI/Page/HUDLeft", hud: true)]
public sealed class HUDLeft() : SidePage(HUDType.OnlyLeft)
{
    private readonly LineBox iconRoot = Column();

    /// <summary>The first icon that is not in use, or a new one.</summary>
    public IconButton GetCachedObject() =>
        iconRoot.Children.OfType<IconButton>().FirstOrDefault(icon => !icon.Active)
        ?? iconRoot.AddChild(Theme.IconButton("Icon_Gift"));

    public static void ClickBoost() => Game.UISystem.OpenUI<Shop.Screens.PopupBoost>();

    protected override Widget Layout() => Theme.Hud(Slide.Leftwards(iconRoot.At(Anchor.Left)));
}
