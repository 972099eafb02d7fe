namespace Purrloft.WorldMap.World;

/// <summary>A hand over something in the world that can be tapped.</summary>
[FloatUIPath("UI/InGame/TouchInfoUI")]
[FloatingDepth(1)]
public sealed class InGameTouchInfoUI : InGameFloatingUI
{
    public GameButton uiBtn { get; } = Theme.Tappable(Theme.Bubble(Theme.Icon("Icon_Hand")));

    public Action? BtnCb { get; set; }

    protected override Widget Layout() => uiBtn.OnClick(() => BtnCb?.Invoke());
}
