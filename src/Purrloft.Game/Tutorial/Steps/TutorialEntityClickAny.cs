namespace Purrloft.Tutorial.Steps;

/// <summary>
/// Waits for a tap anywhere, or on one anchored thing alone, once the player has had a moment to look. The tap goes
/// no further: whatever lies under it is not pressed.
/// </summary>
public sealed class TutorialEntityClickAny : TutorialEntity
{
    private float dTime;

    /// <summary>Game seconds in which taps are ignored.</summary>
    public float TouchLockTime { get; set; } = 1;

    /// <summary>The anchor whose area a tap must land in, such as a picture the secretary speaks of; none for anywhere.</summary>
    public TutorialIdent ClickAbleId { get; set; }

    public override Area? ClickAble =>
        dTime < TouchLockTime ? null
        : ClickAbleId == TutorialIdent.None ? Map.ScreenRect
        : Resolve(ClickAbleId) is { IsDestroyed: false } thing ? new Screens.Spotlight(thing).Area
        : null;

    public override void StartEntity() => dTime = 0;

    public override void OnTap(Vector2 point)
    {
        if (ClickAble is { } area && area.Contains(point))
            Click();
    }

    public void Click() => Done();

    protected override void Update() => dTime += Time.Delta;
}
