namespace Purrloft.Hud.Screens;

/// <summary>A plain column at the right edge, for whatever its opener adds.</summary>
[UIPath("UI/Page/HUDRight", hud: true)]
public sealed class HudRight() : SidePage(HUDType.OnlyLeft)
{
    public LineBox Buttons { get; } = Column();

    protected override Widget Layout() => Theme.Hud(Slide.Rightwards(Buttons.At(Anchor.Right)));
}
