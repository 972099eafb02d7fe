namespace Purrloft.Hud.Screens;

/// <summary>A counter for any currency, with an optional shortcut to the gem shop.</summary>
public sealed class CurrencyHUDComponent : Widget
{
    private readonly CounterPill Counter = Theme.Counter();
    private readonly LipButton ShortCutBtn = HudTopComponent.PlusButton();

    public CurrencyHUDComponent() => this.With(Counter.With(ShortCutBtn.OnClick(OnClickShortcut)));

    public void Init(string iconPath, Func<string> valueText, bool bUseShortCut)
    {
        Counter.Sprite = iconPath;
        ShortCutBtn.Active = bUseShortCut;
        SetValueText(valueText);
    }

    /// <summary>The amount, written anew in the forms of a language that the player changes to.</summary>
    public void SetValueText(Func<string> valueText) => Counter.Label.Compose(valueText);

    /// <summary>Where a flying icon of this currency lands.</summary>
    public Widget GetCurrencyEffectEndTransform() => Counter.Icon;

    private static void OnClickShortcut() =>
        ProjectUtility.GotoInsufficientShop(Config.CurrencyID.Cash, (int)Config.RegionType.Max);
}
