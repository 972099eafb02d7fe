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
        if (!bPlaySeasonalGame.Value)
            bPlaySeasonalGame.Value = OnApplicationPausedPlayGameFlag;
        SeasonScheduleInfo? ended = null;
        if (NowSeasonScheduleInfo is { } current && current.Endtime <= Now)
        {
            ended = current;
            PrevPlayedSeasonScheduleInfo = current;
            bNeedCheckSeasonalSchedule = false;
            if (bPlaySeasonalGame.Value)
                bNeedEnqueueSeasonDonePopup = true;
        }
        if (!bNeedEnqueueSeasonDonePopup)
            bNeedEnqueueSeasonDonePopup = CheckNeedOpenSeasonDonePopup();
        if (!bPlaySeasonalGame.Value)
        {
            EndActiveSeason(ended);
            SetSeasonalScheduleInfo();
            bNeedEnqueueSeasonStartPopup = CheckNeedOpenSeasonStartPopup();
        }
        else if (bNeedEnqueueSeasonDonePopup)
        {
            Game.UISystem.ClosePopupAll();
            bPlaySeasonalGame.Value = false;
            bNeedCheckSeasonalSchedule = false;
            OpenSeasonDonePopup(
                NowSeasonInfoIdx.Value,
                true,
                () =>
                {
                    // TODO(seasons): leave the stage by ReqExitSeasonalStage
                    EndActiveSeason(ended);
                    SetSeasonalScheduleInfo();
                    bNeedEnqueueSeasonStartPopup = CheckNeedOpenSeasonStartPopup();
                }
            );
        }
        else
        {
            // TODO(seasons): catch the stage up: the day clock, the workshops and workers, the HUD's clock and the offline check
            bNeedCheckSeasonalSchedule = true;
        }
        bNeedForceUpdate = false;
        OnApplicationPauseTime = default;
    }

    public void OpenSeasonStartPopup(int seasonInfoIdx, Action? onClosePopup) =>
        ShowSeasonStartPopup(seasonInfoIdx, onClosePopup);

    public void OpenSeasonDonePopup(int seasonInfoIdx, bool nowPlayingSeasonal, Action? onClosePopup) =>
        ShowSeasonDonePopup(seasonInfoIdx, nowPlayingSeasonal, onClosePopup);
}
