using Purrloft.Seasons.Screens;

namespace Purrloft.Seasons;

// The season's start and end pop-ups wait for whatever pop-up is open to close first.
public sealed partial class SeasonalSystem
{
    private static void ShowSeasonStartPopup(int seasonInfoIdx, Action? onClosePopup)
    {
        var ui = Game.UISystem;
        if (ui.GetOpenPopupFirstUI() is PopupSeasonalOpen open)
        {
            // A second season that starts while the first's notice is up takes over that notice.
            open.Init(seasonInfoIdx);
            if (onClosePopup is not null)
                open.OnUIHide += onClosePopup;
            return;
        }
        void Show() => ui.OpenUI<PopupSeasonalOpen>(popup => popup.Init(seasonInfoIdx), onClosePopup);
        AfterOpenPopup(Show);
    }

    private void ShowSeasonDonePopup(int seasonInfoIdx, bool nowPlayingSeasonal, Action? onClosePopup)
    {
        void Show()
        {
            var waiting = IsExistPrevSeasonReward.Value;
            Game.UISystem.OpenUI<PopupSeasonalDone>(
                popup =>
                {
                    popup.Init(seasonInfoIdx, !nowPlayingSeasonal && waiting);
                    popup.ShowRewardsWaitInOffice(nowPlayingSeasonal && waiting);
                },
                onClosePopup
            );
        }
        AfterOpenPopup(Show);
    }

    private static void AfterOpenPopup(Action show)
    {
        if (Game.UISystem.GetOpenPopupFirstUI() is { } other)
            other.OnUIHideAfter += show;
        else
            show();
    }
}
