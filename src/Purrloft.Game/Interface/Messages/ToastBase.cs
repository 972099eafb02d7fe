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
    /// speaks of: it stands above or below that instead, at the shortest way that keeps it on the screen. Over a
    /// pop-up it stands beside the pop-up's panel where the screen leaves it room, so that the pop-up's texts and
    /// fields stay in sight; where none is left, it keeps at least off the header and the close button.
    /// </summary>
    protected override void LateUpdate()
    {
        Game.TutorialSystem.GatherPointedAreas(pointed);
        if (about is { IsLive: true })
            pointed.Add(about.ScreenRect);
        var under = FrontPanel();
        if ((pointed.Count == 0 && under is null) || Parent is not Widget parent || FindPanel() is not { } notice)
        {
            Position = Vector2.Zero;
            return;
        }
        // Where the toast stands of itself, in screen pixels, and where that is in its parent's units.
        var shift = parent.ScreenToLocal(Vector2.Zero) - parent.ScreenToLocal(new Vector2(0, 1));
        var pixelsPerUnit = 1 / Math.Max(float.Epsilon, shift.Length());
        var rest = notice.ScreenRect.Moved(-Position * pixelsPerUnit);
        var clearance = PointedClearance * pixelsPerUnit;
        var screen = Runtime.Current.Host.ScreenSize.Y;
        var pointedCount = pointed.Count;
        if (under is { } frame)
        {
            pointed.Add(frame.ScreenRect);
            if (frame.Close.IsLive)
                pointed.Add(frame.Close.ScreenRect);
            if (ClearOffset(rest, pointed, clearance, screen) is { } beside)
            {
                Position = new Vector2(0, beside / pixelsPerUnit);
                return;
            }
            pointed.RemoveRange(pointedCount, pointed.Count - pointedCount);
        }
        if (pointedCount == 0)
        {
            Position = Vector2.Zero;
            return;
        }
        GatherHeaders(pointed);
        var offset =
            ClearOffset(rest, pointed, clearance, screen) ?? StepAside(rest, pointed.Take(pointedCount), clearance);
        Position = new Vector2(0, offset / pixelsPerUnit);
    }

    /// <summary>The panel of the frontmost pop-up under the toast; none under a page or where no pop-up is open.</summary>
    private PopupFrame? FrontPanel()
    {
        if (FrontPopup() is not { } top)
            return null;
        foreach (var frame in top.FindAll<PopupFrame>())
            if (frame.IsLive)
                return frame;
        return null;
    }

    private UIBase? FrontPopup() => Game.UISystem.OpenPopups.LastOrDefault(popup => popup != this && popup.Active);

    /// <summary>
    /// The shortest shift of the toast, in screen pixels, that keeps it clear of every area and on the screen: none,
    /// or one that sets it just beyond an edge of an area; null when no such shift does.
    /// </summary>
    internal static float? ClearOffset(Area rest, IReadOnlyList<Area> keepClear, float clearance, float screen)
    {
        float? best = null;
        Consider(0);
        foreach (var spot in keepClear)
        {
            Consider(spot.Top + clearance - rest.Bottom);
            Consider(spot.Bottom - clearance - rest.Top);
        }
        return best;

        void Consider(float offset)
        {
            if (best is { } found && Math.Abs(found) <= Math.Abs(offset))
                return;
            var at = rest.Moved(new Vector2(0, offset));
            if (at.Bottom < 0 || at.Top > screen)
                return;
            foreach (var spot in keepClear)
                if (at.Overlaps(spot.Inset(-clearance + 0.5f)))
                    return;
            best = offset;
        }
    }

    /// <summary>Where no place is clear of all: steps past each pointed area in turn, the shorter way on the screen.</summary>
    private static float StepAside(Area rest, IEnumerable<Area> spots, float clearance)
    {
        var offset = 0f;
        foreach (var spot in spots)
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
        return offset;
    }

    /// <summary>The title band and close button of the frontmost pop-up or page, which a toast standing aside keeps clear.</summary>
    private void GatherHeaders(List<Area> areas)
    {
        if (FrontPopup() is not { } top)
            return;
        foreach (var frame in top.FindAll<PopupFrame>())
            Add(frame.Title, frame.Close);
        foreach (var frame in top.FindAll<PageFrame>())
            Add(frame.Title, frame.Close);

        void Add(Widget title, Widget close)
        {
            if (title.IsLive)
                areas.Add(title.ScreenRect);
            if (close.IsLive)
                areas.Add(close.ScreenRect);
        }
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
