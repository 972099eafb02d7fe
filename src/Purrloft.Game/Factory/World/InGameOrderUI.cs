namespace Purrloft.Factory.World;

/// <summary>The badge over the loading dock while an order can be filled from stock.</summary>
[FloatUIPath("UI/InGame/FactoryOrder")]
[FloatingDepth(0)]
public sealed class InGameOrderUI : InGameFloatingUI
{
    private readonly TweenScriptComponent bounce;

    public InGameOrderUI() => bounce = Btn.Attach(TweenScriptComponent.Breathe());

    public GameButton Btn { get; } = Theme.Tappable(Theme.Bubble(Theme.Icon("Icon_Check", IconSize.Medium)));

    /// <summary>What a tap on the badge does: the dock opens, as a tap on the dock itself would.</summary>
    public Action? clickAction { get; set; }

    protected override Widget Layout() => Btn.OnClick(() => clickAction?.Invoke());
}
