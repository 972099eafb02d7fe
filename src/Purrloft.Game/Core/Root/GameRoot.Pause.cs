using Purrloft.Hud.Screens;
using Purrloft.Office;
using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Core;

public sealed partial class GameRoot
{
    private const float HeartBeatMinSeconds = 10;

    /// <summary>Pop-ups waiting after a resume. Each calls <see cref="RunNextPauseAction"/> when it closes.</summary>
    private readonly Queue<Action> pauseActions = [];

    // Seconds played since the last resume.
    private float logStageTime;
    private float logSeasonalTime;

    private void CountPlayTime(float step)
    {
        if (CurGameType == GameType.Main)
            logStageTime += step;
        else if (CurGameType == GameType.Seasonal)
            logSeasonalTime += step;
    }

    private void OnApplicationPause(bool pause)
    {
        if (!LoadComplete)
            return;

        if (pause)
            SaveForPause();

        PluginSystem.HandleApplicationPause(pause);

        SeasonalSystem.OnApplicationPause(pause);
        if (!pause)
            Resume();
    }

    private void OnApplicationQuit()
    {
        Runtime.Current.Pause();

        // A game that was paused already keeps that pause's stamps, but a save that failed then gets a last try.
        if (UserData.LastSaveFailed)
            UserData.Save(true);
    }

    private void SaveForPause()
    {
        if (logStageTime + logSeasonalTime >= HeartBeatMinSeconds)
            SendHeartBeat();
        OfflineEarnings.StampLastSeen();
        UserData.Save(true);
    }

    private void SendHeartBeat()
    {
        // Older saves kept the number in a record.
        if (UserData.HeartBeatCount.IsZero)
            UserData.HeartBeatCount = Math.Max(0, UserData.GetRecordCount(RecordCountKeys.HeartBeartCount));
        SessionEvents.HeartBeat(UserData.HeartBeatCount++, logStageTime, logSeasonalTime);
    }

    private void Resume()
    {
        logStageTime = logSeasonalTime = 0;
        pauseActions.Clear();

        LocalNotification.AllClearNotification();

        if (UserData.CeoData.CeoIdx < 0 || CurGameType == GameType.Seasonal)
            return;

        GameNotification.UpdateNotification(NotificationCategory.OfferWall);

        if (!AdSupplySystem.OnSkipNight)
            CatchUpOffice();
        // The tarot's cooldown ticks only while the game runs: its reset time says whether a minimised spell outlasted it.
        if (TarotSystem.IsTarotOpen)
            TarotSystem.UpdateTarotOpen();
        if (TutorialSystem.IsActive())
            return;

        if (PluginSystem.ADProp.IsRewardAdsInit)
            PluginSystem.ADProp.LoadRewardedAd();

        ElectricWorkSystem.Init();

        // A stage that is still loading shows what is waiting among its own start-up pop-ups.
        if (OfflineEarnings.CreditOnResume() && InGameSystem.CurInGame != null)
            pauseActions.Enqueue(ShowOfflineReward);
        if (!InGameSystem.inInitPopups)
            QueueSeasonNotices();
        RunNextPauseAction();
    }

    private void CatchUpOffice()
    {
        CatchUpDay();

        InGameOffice.Current?.Stage?.UpdateFarsightView();

        AdSupplySystem.UpdateDaySkipStatus();
        AuctionSystem.UpdateTime();

        PlantSystem.Init();
        InfraSystem.Init();
        FactorySystem.UpdateSlotCooltime();
        FactorySystem.CaclOfflineProduct();
        CompanySystem.CalcOfflineExp();
        if (DaySystem.isWorkTime())
            CompanySystem.UpdateStatus();

        InGameOffice.Current?.CatchUpStaff();

        if (TimerSystem.IsFirstDay)
            TimerSystem.CheckFirstDay();
    }

    private void CatchUpDay()
    {
        var before = DaySystem.CurTimeStatus.Value;
        DaySystem.CalcCurTime();
        if (DaySystem.CurTimeStatus.Value == before)
            return;

        var stage = InGameOffice.Current?.Stage is { IsReady: true } ready ? ready : null;
        stage?.ReturnBus();

        if (DaySystem.isWorkTime() && DaySystem.IsWorkStatus(before))
        {
            // The morning bus may just have been turned back with everybody on it.
            stage?.CallMissingStaff();
            return;
        }

        stage?.Office.ReturnAllEmployee();
        if (DaySystem.isWorkTime())
            stage?.DirectInit();

        if (DaySystem.isWorkTime() != DaySystem.IsWorkStatus(before))
            CompanySystem.Init(false);
    }

    private void ShowOfflineReward()
    {
        if (UISystem.GetUI<Rewards.Screens.PopupOfflineReward>() is { Active: true, IsHiding: false } popup)
        {
            popup.Refresh();
            // What follows is a season's notice, which waits for the pop-up in front to close by itself.
            RunNextPauseAction();
        }
        else
            UISystem.OpenUI<Rewards.Screens.PopupOfflineReward>(onClose: OnOfflineRewardClosed);
    }

    private void OnOfflineRewardClosed()
    {
        UISystem.GetUI<HUDTotal>()?.UpdateOffline();
        RunNextPauseAction();
    }

    /// <summary>A season that ended meanwhile, then one that has begun, each once.</summary>
    private void QueueSeasonNotices()
    {
        var seasons = SeasonalSystem;
        if (seasons.bNeedEnqueueSeasonDonePopup)
            pauseActions.Enqueue(() =>
            {
                // The schedule moves on before the next notice reads it.
                void Closed()
                {
                    seasons.bNeedEnqueueSeasonDonePopup = false;
                    seasons.SetSeasonalScheduleInfo();
                    RunNextPauseAction();
                }
                // A notice that is up already keeps its own close, which ends the season.
                if (
                    !seasons.CheckNeedOpenSeasonDonePopup()
                    || seasons.PrevPlayedSeasonScheduleInfo is not { } ended
                    || UISystem.IsOpenUI<Seasons.Screens.PopupSeasonalDone>()
                )
                    Closed();
                else
                    seasons.OpenSeasonDonePopup(ended.SeasonIdx, nowPlayingSeasonal: false, Closed);
            });
        if (seasons.bNeedEnqueueSeasonStartPopup && !seasons.bPlaySeasonalGame.Value)
            pauseActions.Enqueue(() =>
            {
                if (seasons.NowSeasonScheduleInfo is not { } current)
                {
                    RunNextPauseAction();
                    return;
                }
                seasons.OpenSeasonStartPopup(
                    current.SeasonIdx,
                    () =>
                    {
                        seasons.bNeedEnqueueSeasonStartPopup = false;
                        RunNextPauseAction();
                    }
                );
            });
    }

    private void RunNextPauseAction()
    {
        if (pauseActions.TryDequeue(out var action))
            action();
    }
}
