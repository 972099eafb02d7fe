namespace Purrloft.Interface;

/// <summary>Brings an item of a scroll view to the middle of it.</summary>
public static class ScrollViewFocusFunctions
{
    public static void FocusOnItem(this ScrollView view, Widget item) => view.Offset = view.OffsetOf(item);

    /// <param name="speed">The move takes one real second divided by this.</param>
    /// <param name="fromStart">
    /// Brings the item's start, such as a section's heading, to the start of the view rather than the item's middle
    /// to its middle, so that what comes before it is not left cut across the view's edge.
    /// </param>
    public static IEnumerator<Wait> FocusOnItemCoroutine(
        this ScrollView view,
        Widget item,
        float speed,
        bool fromStart = false
    )
    {
        // The goal is read anew each frame: a view opened this frame is laid out at its size only after the move
        // has begun, and a goal read before that would leave the item wherever the unlaid view put it. An item that
        // has no place in a frame, such as a section hidden while it fills, keeps the goal last read.
        var (start, goal) = (view.Offset, view.Offset);
        for (var t = 0f; t < 1; t += speed * Time.UnscaledDelta)
        {
            goal = GoalOf(view, item, goal, fromStart);
            // The eased share of the way from where the view stood to the goal; a view already at its goal stays.
            view.Offset = Ease.OutQuad.Lerp(start, goal, t);
            yield return Wait.NextFrame;
        }
        view.Offset = GoalOf(view, item, goal, fromStart);
    }

    private static float GoalOf(ScrollView view, Widget item, float last, bool fromStart) =>
        (fromStart ? StartOffsetOf(view, item) : view.OffsetOf(item)) is var goal && float.IsFinite(goal) ? goal : last;

    /// <summary>
    /// The offset at which the item's top or left edge stands a little inside the view's, as near as the content
    /// allows.
    /// </summary>
    private static float StartOffsetOf(ScrollView view, Widget item)
    {
        var point =
            view.Content.ToLocal(item.ToWorld(item.Rect.At(Anchor.TopLeft))) - view.Content.Rect.At(Anchor.TopLeft);
        return Math.Clamp(
            view.OffsetBringing(item, Math.Abs(view.IsVertical ? point.Y : point.X), Space.Small),
            0,
            view.Range
        );
    }
}
