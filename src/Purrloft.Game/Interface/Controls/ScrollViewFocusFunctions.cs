namespace Purrloft.Interface;

/// <summary>Brings an item of a scroll view to the middle of it.</summary>
public static class ScrollViewFocusFunctions
{
    public static void FocusOnItem(this ScrollView view, Widget item) => view.Offset = view.OffsetOf(item);

    /// <param name="speed">The move takes one real second divided by this.</param>
    public static IEnumerator<Wait> FocusOnItemCoroutine(this ScrollView view, Widget item, float speed)
    {
        var (start, target) = (view.Offset, view.OffsetOf(item));
        for (var t = 0f; t < 1; t += speed * Time.UnscaledDelta)
        {
            view.Offset = Ease.OutQuad.Between(start, target, t);
            yield return Wait.NextFrame;
        }
        view.Offset = target;
    }
}
