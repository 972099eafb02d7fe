using Purrloft.Events.Screens;

namespace Purrloft.Events;

// The start and end pop-ups of a special day, and its page.
public sealed partial class SpecialDaySystem
{
    private const float LoadingSeconds = 1.5f;
    private const float ThemeChangeSeconds = 2;

    public void ShowOpenPopup()
    {
        if (!IsSystemInit)
        {
            IsEnqueueOpenPopup = true;
            return;
        }
        Game.WaitCustomYieldInstruction(
            OneTimeEventSystem.WhenScreenFree(),
            () => Game.UISystem.OpenUI<PopupSpecialDayOpen>(popup => popup.SetSpecialDay())
        );
    }

    /// <summary>The day's end shares the one-time event's end pop-up, and follows whatever pop-up is up.</summary>
    public void ShowDonePopup()
    {
        if (!IsSystemInit)
        {
            IsEnqueueDonePopup = true;
            return;
        }
        var first = Game.UISystem.GetOpenPopupFirstUI();
        if (first is null)
            Game.UISystem.OpenUI<PopupOneTimeEventDone>(onClose: () => OnHideDonePopup(null));
        else if (first is not PopupOneTimeEventDone)
            first.OnUIHideAfter += () =>
                Game.UISystem.OpenUI<PopupOneTimeEventDone>(onClose: () => OnHideDonePopup(null));
        else
        {
            var before = first.OnUIHideAfter;
            first.OnUIHideAfter = () => OnHideDonePopup(before);
        }
    }

    /// <summary>The day's dressing comes down behind the loading screen.</summary>
    public void OnHideDonePopup(Action? cb)
    {
        LoadSpecialTheme();
        UpdateSpecialTheme();
        Game.Loading.Show();
        Game.WaitTimeAndCallback(ThemeChangeSeconds, () => HideLoadingThen(cb));
    }

    /// <summary>The HUD's button: the day's page, behind a moment of loading the first time this day.</summary>
    public void ShowEventPage()
    {
        if (CurIdx is not (2 or 3))
            return;
        if (CurIdx == Data.SpecialDayIdx)
        {
            OpenPage();
            return;
        }
        Data.SpecialDayIdx = CurIdx;
        Data.SpecialDayYear = GetStartTimeYear();
        Player.Save(false);
        LoadSpecialTheme();
        UpdateSpecialTheme();
        Game.Loading.Show();
        Game.WaitTimeAndCallback(LoadingSeconds, () => HideLoadingThen(OpenPage));
    }

    /// <summary>
    /// Lets the loading screen go, and what follows comes at once; an advert on it stays until it is tapped away, and
    /// what follows waits for that, since the screen itself drops an action handed to it while the advert holds it.
    /// </summary>
    private static void HideLoadingThen(Action? next)
    {
        var loading = Game.Loading;
        if (loading.ADState)
        {
            loading.OnUIHideAfter += next;
            loading.Hide(false);
            return;
        }
        loading.Hide(false);
        next?.Invoke();
    }

    private void OpenPage()
    {
        if (CurIdx == 2)
            Game.UISystem.OpenUI<PageSpecialEvent2Tree>();
        else if (CurIdx == 3)
            Game.UISystem.OpenUI<PageSpecialEvent3Cake>();
    }
}
