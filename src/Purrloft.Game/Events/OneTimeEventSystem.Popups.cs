using Purrloft.Events.Screens;

namespace Purrloft.Events;

// The start, end and top-level pop-ups, and the event's page.
public sealed partial class OneTimeEventSystem
{
    /// <summary>Shows the start pop-up once nothing is in its way; at start-up the office's queue shows it.</summary>
    public void ShowOpenPopup()
    {
        if (!isSystemInit)
        {
            IsEnqueueOpenPopup = true;
            return;
        }
        Game.WaitCustomYieldInstruction(
            WhenScreenFree(() => !Game.UISystem.IsLoadingUI<PopupOneTimeEventDone>()),
            () =>
            {
                if (
                    Game.UISystem.IsOpenUI<PopupOneTimeEventDone>()
                    && Game.UISystem.GetUI<PopupOneTimeEventDone>() is { } done
                )
                    done.OnUIHideAfter += OpenStartPopup;
                else
                    OpenStartPopup();
            }
        );
    }

    /// <summary>
    /// Waits until no pop-up is open and <paramref name="ready"/> holds. A lesson that is running or waiting has the
    /// screen first, as a greeting would cover what it points at, and so has a move to the next stage with the screens
    /// that welcome it: the move itself may open the event, a frame before its loading screen and its lesson begin.
    /// </summary>
    internal static Wait WhenScreenFree(Func<bool>? ready = null) => Wait.For(UntilScreenFree(ready));

    private static IEnumerator<Wait> UntilScreenFree(Func<bool>? ready)
    {
        yield return Wait.NextFrame;
        yield return Wait.Until(() =>
            Game.UISystem.GetOpenPopupCount() < 1
            && ready?.Invoke() != false
            && !Game.TutorialSystem.IsWaitTutorial()
            && !Game.InGameSystem.nextStage
            && !Game.InGameSystem.inInitPopups
            && !Game.IsLoadingShown
        );
    }

    public static void OpenStartPopup() =>
        Game.UISystem.OpenUI<PopupOneTimeEventOpen>(popup => popup.SetOneTimeEvent());

    /// <summary>Shows the end pop-up, after whatever pop-up is up; at start-up the office's queue shows it.</summary>
    public void ShowDonePopup()
    {
        if (!isSystemInit)
        {
            IsEnqueueDonePopup = true;
            return;
        }
        if (Game.UISystem.IsOpenUI<PopupOneTimeEventDone>())
            Game.UISystem.GetUI<PopupOneTimeEventDone>()?.Hide();
        if (Game.UISystem.GetOpenPopupFirstUI() is { } first)
            first.OnUIHideAfter += OpenDonePopup;
        else
            OpenDonePopup();
    }

    private const Shop.ShopSystem.InAppPurchaseLocation HudLocation = Shop.ShopSystem.InAppPurchaseLocation.hud;

    /// <summary>
    /// The end pop-up loads on a later frame, and the start of the event that follows waits while it loads, so that the
    /// farewell comes first and the greeting is not left under it. The wait asks the screen manager rather than keeping
    /// a mark of its own: a call ignored because a special day's end is loading the same pop-up, or a load dropped by an
    /// unloading, would leave such a mark set, and the greeting waiting until a restart.
    /// </summary>
    private static void OpenDonePopup() => Game.UISystem.OpenUI<PopupOneTimeEventDone>();

    /// <summary>Congratulates the player on the top level; <paramref name="hideCb"/> runs as it closes.</summary>
    public static void CompleteOneTimeEvent(Action? hideCb) =>
        Game.UISystem.OpenUI<PopupOneTimeEventComplete>(onClose: hideCb);

    /// <summary>Opens the page of the current event's kind.</summary>
    public void ShowOneTimePage()
    {
        if (IsSpecialOneTime)
            Game.UISystem.OpenUI<PageSpecialEvent>(_ => Game.ShopSystem.curLocation = HudLocation);
        else
            Game.UISystem.OpenUI<PageOneTimeEvent>(_ => Game.ShopSystem.curLocation = HudLocation);
    }
}
