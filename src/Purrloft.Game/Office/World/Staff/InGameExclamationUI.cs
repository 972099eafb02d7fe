/*
 * Floats a breathing exclamation bubble that hands each tap to a replaceable callback.
 */
namespace Purrloft.Office;

/// <summary>The mark over a secretary who has something to say.</summary>
[FloatUIPath("UI/InGame/ExclamationUI")]
[FloatingDepth(1)]
public sealed class InGameExclamationUI : InGameFloatingUI
{
    public GameButton Btn { get; } = Theme.Tappable(Theme.Bubble(Theme.Icon("Icon_Exclamation")));

    public Action? clickAction { get; set; }

    public override int BubbleRank => UISystem.CallingBubble;

    protected override Widget Layout()
    {
        Btn.Attach(TweenScriptComponent.Breathe());
        // Looks up clickAction at tap time, so it may be set or swapped after layout; while null,
        // a tap runs nothing.
        return Btn.OnClick(() => clickAction?.Invoke());
    }
}
