/*
 * Halts the town when the application pauses and settles on resume what happened meanwhile. Pause
 * keeps the play flag and the time, and Resume reads both before clearing the time. Resume then
 * takes one of three ways: outside the town it ends the season and looks for the next, in a town
 * whose season is done it shows the end pop-up and leaves when that closes, and otherwise it
 * catches up the day and pays the time away.
 */
namespace Purrloft.Seasons;

// Pausing, resuming, and the season's start and end pop-ups.
public sealed partial class SeasonalSystem
{
    public void OnApplicationPause(bool bPause)
    {
        if (!bInitSystem)
            return;
        if (bPause)
            Pause();
        else
            Resume();
    }

    private void Pause()
    {
        OnApplicationPausedPlayGameFlag = bPlaySeasonalGame.Value;
        bPlaySeasonalGame.Value = false;
        OnApplicationPauseTime = Now;
        bNeedCheckSeasonalSchedule = false;
        bNeedForceUpdate = false;
    }

    private void Resume()
    {
        // A town that is already running stays so; the kept flag is used only to switch play back
        // on.
        if (!bPlaySeasonalGame.Value)
            bPlaySeasonalGame.Value = OnApplicationPausedPlayGameFlag;
        SeasonScheduleInfo? ended = null;
        // The end itself counts as over: a season ending exactly now has ended.
        if (NowSeasonScheduleInfo is { } current && current.Endtime <= Now)
        {
            ended = current;
            PrevPlayedSeasonScheduleInfo = current;
            bNeedCheckSeasonalSchedule = false;
            if (bPlaySeasonalGame.Value)
                bNeedEnqueueSeasonDonePopup = true;
        }
        // Asked only when nothing has set the flag yet, so a false answer cannot wipe out a pop-up
        // already due.
        if (!bNeedEnqueueSeasonDonePopup)
            bNeedEnqueueSeasonDonePopup = CheckNeedOpenSeasonDonePopup();
        if (!bPlaySeasonalGame.Value)
        {
            EndActiveSeason(ended);
            // Seasons still locked keep no calendar: their unlock reads it, and only then is a season's data made.
            if (FollowsSchedule)
                SetSeasonalScheduleInfo();
            bNeedEnqueueSeasonStartPopup = CheckNeedOpenSeasonStartPopup();
        }
        else if (bNeedEnqueueSeasonDonePopup)
        {
            Game.UISystem.ClosePopupAll();
            // Stops Update, so that nothing is produced or sold while the end pop-up is up.
            bPlaySeasonalGame.Value = false;
            bNeedCheckSeasonalSchedule = false;
            OpenSeasonDonePopup(
                NowSeasonInfoIdx.Value,
                true,
                () =>
                {
                    // The exit comes first, as it stamps the leaving time on the stage and saves
                    // while the season is still the active one. The new schedule must then be set
                    // before the start pop-up is checked.
                    ReqExitSeasonalStage();
                    EndActiveSeason(ended);
                    SetSeasonalScheduleInfo();
                    bNeedEnqueueSeasonStartPopup = CheckNeedOpenSeasonStartPopup();
                }
            );
        }
        else
        {
            CatchUpStage();
            bNeedCheckSeasonalSchedule = true;
            CheckAndOpenOfflineRewardPopup(null);
        }
        bNeedForceUpdate = false;
        OnApplicationPauseTime = default;
    }

    private const float DayViewChangeSeconds = 1;

    /// <summary>After a pause inside the town: the day moves on from its anchor, and a long pause re-applies it.</summary>
    private void CatchUpStage()
    {
        bNeedForceUpdate =
            (Now - OnApplicationPauseTime).TotalSeconds > SeasonalDaySystem.WORK_ON_ONE_HOUR_REAL_SECOND / 2;
        var status = DaySystem.NowActivityStatus.Value;
        DaySystem.SetTodayTimeInfo();
        Game.AdSupplySystem.UpdateDaySkipStatus();
        // A changed status has already reached its subscribers through the property. An unchanged
        // one publishes nothing, so after a long pause both handlers are called by hand.
        if (status == DaySystem.NowActivityStatus.Value && bNeedForceUpdate)
        {
            OnChangeDayActivityState(status);
            EmployeeSystem.OnChangeDayActivityState(status);
        }
        Game.UISystem.GetUI<Screens.HUDSeasonal>()?.UpdateTimeIcon();
        SeasonalHelper.InGameSeasonalStage?.UpdateDayViewState(DaySystem.NowDayStatus.Value, DayViewChangeSeconds);
    }

    public void OpenSeasonStartPopup(int seasonInfoIdx, Action? onClosePopup) =>
        ShowSeasonStartPopup(seasonInfoIdx, onClosePopup);

    public void OpenSeasonDonePopup(int seasonInfoIdx, bool nowPlayingSeasonal, Action? onClosePopup) =>
        ShowSeasonDonePopup(seasonInfoIdx, nowPlayingSeasonal, onClosePopup);
}
