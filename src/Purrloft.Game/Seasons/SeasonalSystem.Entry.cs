using Purrloft.Seasons.Screens;
using Purrloft.Shop;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

// Going into the town and out of it: the entry queue that greets the player, the start of the economy, the way home.
public sealed partial class SeasonalSystem
{
    private const int SeasonalTutorialIdx = Tutorial.TutorialSystem.Tutorial_Seasonal_Enter10001;
    private const int StatuePackageIdx = PageSeasonalStatue.StatuePackageIdx;

    /// <summary>Enters a stored season's town; a season that is not stored, or has no row, is ignored.</summary>
    public void ReqEnterSeasonalStage(int seasonalIdx)
    {
        if (SeasonalHelper.SeasonalData is not { } data || !data.SeasonalStageDataMap.ContainsKey(seasonalIdx))
            return;
        if (!data.ChangeActiveSeason(seasonalIdx))
            return;
        Game.InGameSystem.ChangeToSeasonalStage();
    }

    /// <summary>The entry queue still greets the player: its lesson, offline result, statue and offers come first.</summary>
    public bool IsGreeting { get; private set; }

    /// <summary>Runs when the town's buildings stand, under the loading screen.</summary>
    public void OnEnterSeasonalGame()
    {
        IsGreeting = true;
        var queue = new Queue<Action<Action>>();
        void Next()
        {
            if (queue.TryDequeue(out var step))
                step(Next);
        }

        var tutorialCleared = Game.TutorialSystem.IsClearTuto(SeasonalTutorialIdx);
        queue.Enqueue(CheckSeasonalTutorial);
        queue.Enqueue(CheckAndOpenOfflineRewardPopup);
        queue.Enqueue(CheckSeasonalStatue);
        queue.Enqueue(CheckSeasonalNewStartPackage);
        if (!tutorialCleared)
            // The guide plays beside the town, so the greeting goes on at once.
            queue.Enqueue(OnClosed =>
            {
                Game.UISystem.OpenUI<Tutorial.Screens.GuideSeasonal10001>();
                OnClosed();
            });
        // The coin ranking's step need not call on, so the greeting ends before it.
        queue.Enqueue(done =>
        {
            IsGreeting = false;
            done();
        });
        queue.Enqueue(InitCoinRankData);
        Next();

        StartSeasonalGame();
        SeasonalLogHelper.SendAnalytics_SeasonalEnter();
        Game.UserData.Save(true);
    }

    /// <summary>Starts the town's clocks and subscriptions on entry.</summary>
    public void StartSeasonalGame()
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        if (stage.IsFirstEnter)
        {
            stage.OnFirstEnterStage();
            Game.UserData.SetReward(
                (int)E_CurrencyType.MissionCoinBuff,
                -1,
                stage.SeasonThemeIdx,
                Define.Value("seasonal_mission_buff_period"),
                true,
                false
            );
        }

        var now = TimeSystem.GetCurTime();
        foreach (var workshop in SeasonalHelper.GetBuildingDataOfType<SeasonalWorkshopData>())
            workshop.LastProductionDataTime = now;
        bPlaySeasonalGame.Value = true;
        SeasonalTableHelper.InitSeasonData(stage.SeasonInfoIdx);
        MissionSystem.InitAndSyncData(stage.SeasonThemeIdx, stage.MissionSaveDataMap);

        DaySystem.Init(stage.IsActiveOvertimeWork.Value);
        NowActivityStatus = DaySystem.NowActivityStatus.Value;
        DaySystem.NowActivityStatus.Subscribe(OnChangeDayActivityState).AddTo(GameEventDisposables);
        DaySystem.TodayElapsedTimeHour.Skip(1).Subscribe(OnChangeTodayTimeHour).AddTo(GameEventDisposables);

        EmployeeSystem.Init();
        EmployeeSystem.OnEndAllEmployeeWorkOff = OnEndAllEmployeeWorkOff;
        stage.LastLoginDateTime = OfflineEarnings.Follow(stage.LastLoginDateTime, now);
        Game.ContentsOpenSystem.InitSeasonalContents();

        foreach (var dormitory in SeasonalHelper.GetBuildingDataOfType<SeasonalDormitoryData>())
        {
            var idx = dormitory.BuildingIdx;
            dormitory
                .WorkerData.MaxWorkerCount.Pairwise()
                .Subscribe(pair => OnChangeDormitoryMaxWorkerCount(idx, pair.Previous, pair.Current))
                .AddTo(GameEventDisposables);
        }
        NotificationSystem.OnStartGame();
        Game.AdSupplySystem.UpdateDaySkipStatus();
    }

    /// <summary>
    /// Starts the seasonal lesson the first time, and goes on when it ends and the player has closed what it left open.
    /// </summary>
    public void CheckSeasonalTutorial(Action OnClosed)
    {
        if (Game.TutorialSystem.IsClearTuto(SeasonalTutorialIdx))
        {
            OnClosed();
            return;
        }
        Game.TutorialSystem.StartTutorial(
            SeasonalTutorialIdx,
            () =>
            {
                // Left in place, it would move the greeting on again at the end of a later lesson.
                Game.TutorialSystem.OnActiveTutoEnd = null;
                // The lesson ends while its Well done still waits for a tap: the offers that follow open once it has
                // gone, rather than over it, where it came back into sight as the last of them closed.
                // A player who leaves the town first takes the rest of its greeting along.
                Game.WaitCustomYieldInstruction(
                    Wait.Until(() => Game.UISystem.GetOpenPopupCount() == 0 || !bPlaySeasonalGame.Value),
                    () =>
                    {
                        if (bPlaySeasonalGame.Value)
                            OnClosed();
                    }
                );
            }
        );
    }

    /// <summary>
    /// Replays the time away. Only what did not grow is written back; the gains are paid at once, and the pop-up shows
    /// them and offers the advert's multiple.
    /// </summary>
    public void CheckAndOpenOfflineRewardPopup(Action? OnClosed)
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage || stage.LastLoginDateTime == default)
        {
            OnClosed?.Invoke();
            return;
        }
        var elapsed = (TimeSystem.GetCurTime() - stage.LastLoginDateTime).TotalSeconds;
        if (elapsed < SeasonalTableHelper.OFFLINE_REWARD_MIN_TIME_SEC)
        {
            OnClosed?.Invoke();
            return;
        }

        var offlineSeconds = (int)SeasonalFormulaHelper.CalcPossibleOfflineRevenueTimeSec((long)elapsed);
        var result = SeasonalFormulaHelper.CalcOfflineRevenue_PerMile(offlineSeconds);
        // A currency that grew keeps its stage amount: writing its simulated amount too would pay the gain twice.
        var gains = result.OfflineRevenue_PerMile;
        var written = result
            .OfflineCurrencyResult_PerMile.Where(entry => !gains.ContainsKey(entry.Key))
            .ToDictionary(entry => entry.Key, entry => entry.Value);
        stage.UpdateHasCurrency(written);

        if (gains.Count == 0)
        {
            OnClosed?.Invoke();
            return;
        }
        var paid = PopupSeasonalOffline.PayAbsence(gains);
        // A pop-up still waiting on an earlier absence takes this one into its own count, so that its advert multiplies both.
        if (Game.UISystem.GetUI<PopupSeasonalOffline>() is { Active: true, isRewarded: false } waiting)
        {
            waiting.Init(
                waiting.OfflineTimeSec + offlineSeconds,
                Sum(waiting.OfflineRewardMap_PerMile, gains),
                Sum(waiting.PaidMap_PerMile, paid)
            );
            OnClosed?.Invoke();
            return;
        }
        Game.UISystem.OpenUI<PopupSeasonalOffline>(popup => popup.Init(offlineSeconds, gains, paid), OnClosed);
    }

    private static Dictionary<int, BigInteger> Sum(
        IReadOnlyDictionary<int, BigInteger> first,
        IReadOnlyDictionary<int, BigInteger> second
    )
    {
        var sum = new Dictionary<int, BigInteger>(first);
        foreach (var (idx, amount) in second)
            sum[idx] = sum.GetValueOrDefault(idx) + amount;
        return sum;
    }

    /// <summary>Offers the statue once per player, while the season's statue is not standing.</summary>
    public void CheckSeasonalStatue(Action OnClosed)
    {
        if (
            SeasonalHelper.SeasonalShopData is not { IsStatueActive.Value: false }
            || Game.UserData.GetRecordValue(Config.RecordKeys.PackagePopupFirstView, StatuePackageIdx) >= 1
        )
        {
            OnClosed();
            return;
        }
        Game.UISystem.OpenUI<PageSeasonalStatue>(
            _ => Game.ShopSystem.curLocation = ShopSystem.InAppPurchaseLocation.popup,
            OnClosed
        );
    }

    /// <summary>Offers the new-start package at most once a day, while the season's shop holds it.</summary>
    public void CheckSeasonalNewStartPackage(Action OnClosed)
    {
        const int package = ShopSystem.SeasonalNewStartPackageIdx;
        if (
            SeasonalHelper.SeasonalShopData is not { } shop
            || !shop.Packages.Any(held => held.PackageIdx == package)
            || shop.ExpirePackage.Contains(package)
        )
        {
            OnClosed();
            return;
        }

        var stored = Game.UserData.GetRecordValue(Config.RecordKeys.SeasonalNewStartPackagePopupResetTime);
        var resetTime = stored >= 1 ? new DateTime(stored) : DateTime.MinValue;
        var now = TimeSystem.GetCurTime();
        if (now < resetTime)
        {
            OnClosed();
            return;
        }
        ProjectUtility.ShowPagePackage(ShopSystem.InAppPurchaseLocation.popup, package, OnClosed, ignoreGroup: true);
        Game.UserData.SetRecordValue(
            Config.RecordKeys.SeasonalNewStartPackagePopupResetTime,
            ProjectUtility.GetNextResetTime(now).Ticks
        );
    }

    /// <summary>Back to the office of the active region; the time away counts from here.</summary>
    public void ReqExitSeasonalStage()
    {
        IsGreeting = false;
        Game.ContentsOpenSystem.ReleaseSeasonalContents();
        if (SeasonalHelper.SeasonalStageData is { } stage)
            stage.LastLoginDateTime = OfflineEarnings.Follow(stage.LastLoginDateTime, TimeSystem.GetCurTime());
        EmployeeSystem.Reset();
        MissionSystem.Reset();
        NotificationSystem.OnExitGame();
        OnDistributeProduct = null;
        SelectedBuildingInfo = (E_BuildingType.None, 0);
        Game.UserData.Save(true);
        Game.InGameSystem.ChangeRegionStage(Game.UserData.CurMode.ActiveRegion, false);
        bPlaySeasonalGame.Value = false;
        GameEventDisposables.Clear();
    }
}
