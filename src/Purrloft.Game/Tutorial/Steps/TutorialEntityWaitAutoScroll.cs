using Purrloft.Interface;

namespace Purrloft.Tutorial.Steps;

/// <summary>
/// Brings an anchored item of a list into view for the steps after it, such as a row below the list's fold that the
/// next step points at: once its screen has shown, and after a pause, the list glides until the item stands in the
/// middle of it, as near as the list's ends allow. An item that lies in no list is in view already.
/// </summary>
public sealed class TutorialEntityWaitAutoScroll : TutorialEntity
{
    /// <summary>The screen whose list scrolls; none to take the list wherever the item is anchored.</summary>
    public TutorialEntityWaitUIBase.UIBaseType? popup { get; set; }

    /// <summary>Real seconds of the glide; 0 moves the list at once.</summary>
    public float duration { get; set; } = 0.5f;

    /// <summary>Real seconds between the screen's showing and the glide, for the player to see where the list began.</summary>
    public float delay { get; set; }

    /// <summary>The item to bring into view.</summary>
    public TutorialIdent TargetTr { get; set; }

    /// <summary>The list that holds the item, once found.</summary>
    public ScrollView? scrollRect { get; private set; }

    public override void StartEntity() => Await(IsReady, () => StartRoutine(Scroll()));

    private bool IsReady() =>
        (popup is not { } type || TutorialEntityWaitUIBase.ScreenOf(type) is { Active: true, IsShown: true })
        && Resolve(TargetTr) is Widget { IsLive: true };

    private IEnumerator<Wait> Scroll()
    {
        if (delay > 0)
            yield return Wait.RealSeconds(delay);
        if (Resolve(TargetTr) is Widget { IsLive: true } item && item.FindAbove<ScrollView>() is { } list)
        {
            scrollRect = list;
            if (duration > 0)
                yield return Wait.For(list.FocusOnItemCoroutine(item, speed: 1 / duration));
            else
                list.FocusOnItem(item);
        }
        Done();
    }
}
