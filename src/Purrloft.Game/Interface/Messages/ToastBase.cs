namespace Purrloft.Interface;

/// <summary>A notice that leaves by itself, and only then tells whoever opened it.</summary>
public abstract class ToastBase : UIBase
{
    private const float StaySeconds = 1.8f;

    /// <summary>Canvas units that a toast keeps from what a paw points at.</summary>
    private const float PointedClearance = Space.Medium;

    private readonly List<Area> pointed = [];
    private Card? panel;

    /// <summary>What this showing speaks of, such as the row of a desk that it says is too small; none for most.</summary>
    private Widget? about;
    private Routine? stay;

    /// <summary>How long the coming showing stays, when it is not the usual glance.</summary>
    private float? staySecondsOnce;

    public override UIBaseType UIType => UIBaseType.Top;

    protected override void OnShowBefore()
    {
        stay?.Stop();
        stay = After(Wait.RealSeconds(ShowSeconds + (staySecondsOnce ?? StaySeconds)), PlayHide);
        staySecondsOnce = null;
        base.OnShowBefore();
    }

    /// <summary>Keeps this showing longer than the usual glance, for a notice that takes a sentence or two to read.</summary>
    public void StayFor(float seconds) => staySecondsOnce = seconds;

    /// <summary>Keeps what this showing speaks of in sight: the toast stands above or below it, as it does for a paw.</summary>
    public void LeaveInSight(Widget subject) => about = subject;

    protected override void OnHideAfter()
    {
        base.OnHideAfter();
        about = null;
        Leave(RunOnUIHide);
    }

    /// <summary>What the toast does as it goes, before it tells whoever opened it by calling <paramref name="told"/>.</summary>
    protected virtual void Leave(Action told) => told();

    /// <summary>
    /// A toast never hides what a paw points at, such as the price of the office that a guide leads to, nor what it
    /// speaks of: it stands above or below that instead, whichever is the shorter way that keeps it on the screen.
    /// </summary>
    protected override void LateUpdate()
    {
        Game.TutorialSystem.GatherPointedAreas(pointed);
        if (about is { IsLive: true })
            pointed.Add(about.ScreenRect);
        if (pointed.Count == 0 || Parent is not Widget parent || FindPanel() is not { } notice)
        {
            Position = Vector2.Zero;
            return;
        }
        // Where the toast stands of itself, in screen pixels, and where that is in its parent's units.
        var shift = parent.ScreenToLocal(Vector2.Zero) - parent.ScreenToLocal(new Vector2(0, 1));
        var pixelsPerUnit = 1 / Math.Max(float.Epsilon, shift.Length());
        var rest = notice.ScreenRect.Moved(-Position * pixelsPerUnit);
        var clearance = PointedClearance * pixelsPerUnit;
        var offset = 0f;
        foreach (var spot in pointed)
        {
            var at = rest.Moved(new Vector2(0, offset));
            if (!at.Overlaps(spot.Inset(-clearance)))
                continue;
            var (up, down) = (spot.Top + clearance - at.Bottom, spot.Bottom - clearance - at.Top);
            var screen = Runtime.Current.Host.ScreenSize.Y;
            var fitsUp = at.Top + up <= screen;
            var fitsDown = at.Bottom + down >= 0;
            offset +=
                fitsUp && (!fitsDown || up < -down) ? up
                : fitsDown ? down
                : 0;
        }
        Position = new Vector2(0, offset / pixelsPerUnit);
    }

    /// <summary>The notice's own panel, which is what it covers; found once.</summary>
    protected Card? FindPanel()
    {
        if (panel is null)
        {
            foreach (var card in FindAll<Card>())
            {
                panel = card;
                break;
            }
        }
        return panel;
    }
}
