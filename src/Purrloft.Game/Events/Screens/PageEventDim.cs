namespace Purrloft.Events.Screens;

/// <summary>Dims the world behind an event's screen while leaving the heads-up displays bright and in reach.</summary>
[UIPath("UI/Page/PageEventDim")]
public sealed class PageEventDim : UIBase
{
    /// <summary>The bottom of the screens, over the world and under every heads-up display.</summary>
    private const int InGameOrder = 0;

    public override UIBaseType UIType => UIBaseType.Ingame;

    protected override float? Shade => UsualShade;

    protected override Widget Layout() => new();

    protected override void OnEnable()
    {
        base.OnEnable();
        // Whoever placed it has sorted it by then; it goes back under the heads-up displays.
        After(Wait.EndOfFrame, () => SortingOrder = InGameOrder);
    }
}
