namespace Purrloft.Interface;

/// <summary>Brings an item of a scroll view to the middle of it.</summary>
public static class ScrollViewFocusFunctions
{
    public static void FocusOnItem(this ScrollView view, Widget item) => view.Offset = view.OffsetOf(item);

    /// <param name="speed">The move takes one real second divided by this.</param>
    public static IEnumerator<Wait> FocusOnItemCoroutine(this ScrollView view, Widget item, float speed)
    {
        // The goal is read anew each frame: a view opened this frame is laid out at its size only after the move
        // has begun, and a goal read before that would leave the item wherever the unlaid view put it. An item that
        // has no place in a frame, such as a section hidden while it fills, keeps the goal last read.
        var (start, goal) = (view.Offset, view.Offset);
        for (var t = 0f; t < 1; t += speed * Time.UnscaledDelta)
        {
            goal = GoalOf(view, item, goal);
            view.Offset = Ease.OutQuad.Between(start, goal, t);
            yield return Wait.NextFrame;
        }
        view.Offset = GoalOf(view, item, goal);
    }

    private static float GoalOf(ScrollView view, Widget item, float last) =>
        view.OffsetOf(item) is var goal && float.IsFinite(goal) ? goal : last;
}
