using Purrloft.Companies;
using Purrloft.Hud.Screens;
using Purrloft.Rewards.Screens;
using Purrloft.Shop;
using Purrloft.Shop.Screens;
using Purrloft.Tutorial;
using Purrloft.Tutorial.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Office;

/// <summary>The screens and tutorials that follow the building of a stage. Each starts the next when it ends.</summary>
internal sealed class StartPopups
{
    private const int GuidedOffice = 2;
    private const int GuidedDesks = 4;
    private const float LoadingStaySeconds = 2;
    private const float StageEffectDelay = 0.5f;
    private const float StageSoundDelay = 1.5f;

    private readonly Queue<Action> ActionQueue = [];

    private Action onDone = () => { };

    /// <summary>Whether this arrival has shown an offer already.</summary>
    public bool Offered { get; private set; }

    /// <summary>Set once the mode that built the queue is gone: whatever still calls back moves it on no more.</summary>
    private bool abandoned;

    private static UserDataSystem Player => Game.UserData;

    private static StageData Stage => Player.CurMode.StageData;

    /// <summary>Whether this queue follows a move to the stage, rather than an arrival at it.</summary>
    public bool AfterStageMove { get; private set; }

    /// <summary>Whether this queue takes up greetings that a view cut short: the office is in sight already.</summary>
    private bool resumed;

    /// <summary>Decides now what is due, and starts the first of it.</summary>
    /// <param name="cut">
    /// The greetings of this arrival that a view cut short, which this queue takes up: the loading screen has already
    /// been lifted and the stage celebrated, an offer shown stays the arrival's one, and only what is still due shows.
    /// </param>
    public void Run(bool afterStageMove, Action onDone, StartPopups? cut = null)
    {
        (this.onDone, AfterStageMove, resumed, Offered) = (
            onDone,
            afterStageMove,
            cut is not null,
            cut?.Offered == true
        );
        QueueUpdateGreeting();
        QueueCeoChoice();
        QueueFirstLessons();
        if (afterStageMove)
            QueueStageMove();
        else
            QueueArrival();

        QueueOffer(
            next => Game.ShopSystem.ShowNextWaitPackagePopup(next, onlyOne: true),
            isDue: () => Game.ShopSystem.HasWaitingPackage
        );
        QueueShopSaleList();

        QueueSeasonNotices();
        NextAction();
    }

    public void Abandon()
    {
        abandoned = true;
        ActionQueue.Clear();
    }

    private void NextAction()
    {
        if (abandoned)
            return;
        if (ActionQueue.TryDequeue(out var action))
            action();
        else
            onDone();
    }

    /// <summary>Queues a screen, which holds the queue until it closes.</summary>
    private void Queue<T>(Action<T>? fill = null, Action? onClose = null)
        where T : UIBase, new() => ActionQueue.Enqueue(() => Game.UISystem.OpenUI(fill, onClose + NextAction));

    /// <summary>
    /// Queues a sale or an offer. One arrival shows one of them, the first due: each of the rest keeps its turn for a
    /// later arrival, since what it marks as seen is marked only when it shows, and meanwhile it waits behind its HUD
    /// button. A player back from a long absence meets the earnings, the news and the lessons, not a row of shop pages.
    /// </summary>
    /// <param name="isDue">Tested when the entry's turn comes; by default the offer is due.</param>
    private void QueueOffer(Action<Action> show, Func<bool>? isDue = null) =>
        ActionQueue.Enqueue(() =>
        {
            if (Offered || isDue?.Invoke() == false)
            {
                NextAction();
                return;
            }
            Offered = true;
            show(NextAction);
        });

    /// <summary>Queues an offer's screen, which holds the queue until it closes.</summary>
    private void QueueOfferScreen<T>(Action<T> fill)
        where T : UIBase, new() => QueueOffer(next => Game.UISystem.OpenUI(fill, next));

    /// <summary>Queues a step that nothing waits for.</summary>
    private void QueueStep(Action step) => ActionQueue.Enqueue(step + NextAction);

    /// <summary>Holds the queue for what would be over unseen behind the loading screen.</summary>
    private void QueueUntilUncovered() =>
        ActionQueue.Enqueue(() => Game.WaitCustomYieldInstruction(Wait.While(() => Game.IsLoadingShown), NextAction));

    private void QueueTutorial(int id)
    {
        if (!Game.TutorialSystem.IsClearTuto(id))
            ActionQueue.Enqueue(() => Game.TutorialSystem.StartTutorial(id, OnTutorialEnd));
    }

    /// <summary>Once managers open, their lesson; a player who reaches a later stage first is spared it.</summary>
    private void QueueManagerLesson(bool sparedBeyondStage)
    {
        const int LessonStage = 4;
        if (
            !Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.manager)
            || Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Manager)
        )
            return;
        if (sparedBeyondStage && Stage.StageIdx > LessonStage)
        {
            QueueStep(() => Game.TutorialSystem.TutoClear(TutorialSystem.Tutorial_Manager));
            return;
        }
        ActionQueue.Enqueue(() =>
        {
            Game.ShopSystem.AllocManagerOpenPackage();
            Game.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Manager, OnManagerLessonEnd);
        });
    }

    /// <summary>After the managers' lesson, the manager-office offer, once nothing else is open.</summary>
    private void OnManagerLessonEnd()
    {
        Game.TutorialSystem.OnActiveTutoEnd = null;
        if (Tables.Get<ShopPackage>().GetData(Shop.ShopSystem.ManagerOpenPackageIdx) is null)
        {
            NextAction();
            return;
        }
        Game.WaitCustomYieldInstruction(
            Wait.Until(() => Game.UISystem.GetOpenPopupCount() == 0),
            () =>
            {
                // A page already up keeps the offer back, and the queue must not wait for a page that never opens.
                if (Shop.Screens.PagePackage.showLock)
                {
                    NextAction();
                    return;
                }
                ProjectUtility.ShowPagePackage(
                    Shop.ShopSystem.InAppPurchaseLocation.popup,
                    Shop.ShopSystem.ManagerOpenPackageIdx,
                    () =>
                    {
                        Game.UISystem.GetUI<HUDTotal>()?.UpdatePackage();
                        NextAction();
                    },
                    ignoreGroup: false
                );
            }
        );
    }

    private void OnTutorialEnd()
    {
        // Left in place, it would move this queue on again at the end of a later tutorial.
        Game.TutorialSystem.OnActiveTutoEnd = null;
        // A lesson may end on a pop-up that it opened for the player, as the missions' lesson ends on the missions:
        // what the queue shows next waits until the player has closed it, rather than opening over it.
        if (Game.UISystem.GetOpenPopupCount() == 0)
            NextAction();
        else
            Game.WaitCustomYieldInstruction(Wait.Until(() => Game.UISystem.GetOpenPopupCount() == 0), NextAction);
    }

    private void QueueUpdateGreeting()
    {
        if (!VersionCheck.TakeNewBuild())
            return;

        // The choice of the CEO would lift the loading screen only after the greeting, which lies behind it.
        if (Player.CeoData.CeoIdx < 0)
            HideLoadingAfter(LoadingStaySeconds);
        // Granted as the build is noted as greeted, rather than as the pop-up loads on a later frame.
        var gems = PopupUpdateReward.Grant(Define.Value("update_reward_gem"));
        Queue<PopupUpdateReward>(popup => popup.SetGem(gems));
    }

    private void QueueCeoChoice()
    {
        if (Player.CeoData.CeoIdx >= 0)
        {
            HideLoadingAfter(LoadingStaySeconds);
            return;
        }
        Queue<PageCharacterSelect>(
            _ => HideLoadingAfter(1),
            () =>
            {
                Game.DaySystem.SetDayFirstStart();
                Player.Save(false);
                HideLoadingAfter(LoadingStaySeconds);
            }
        );
    }

    private void HideLoadingAfter(float seconds)
    {
        // Back from a view, the office has lifted its loading screen itself, and a later one is another's.
        if (!resumed)
            Game.WaitTimeAndCallback(seconds, Game.Loading.Hide);
    }

    private void QueueFirstLessons()
    {
        QueueTutorial(TutorialSystem.Tutorial_Start1);
        QueueTutorial(TutorialSystem.Tutorial_Start2);
        if (Player.CurMode.ActiveRegion != 1)
        {
            SpareMissionLesson();
            return;
        }

        if (Stage.Offices[GuidedOffice].DeskCount < GuidedDesks)
        {
            QueueStep(() => Game.UISystem.OpenUI<GuideOffice2>());
        }
        else if (Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Office2Contact))
            QueueTutorial(TutorialSystem.Tutorial_Mission);

        if (Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.supply_ad))
            QueueTutorial(TutorialSystem.Tutorial_Adsupply);
    }

    /// <summary>
    /// The lesson on missions runs only in the first region. A player who left it without the lesson has outgrown it,
    /// and is not kept from the missions in the regions after it.
    /// </summary>
    private void SpareMissionLesson()
    {
        if (Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Mission))
            return;
        QueueStep(() =>
        {
            Game.TutorialSystem.TutoClear(TutorialSystem.Tutorial_Mission);
            Game.UISystem.GetUI<HUDTotal>()?.SetMission();
        });
    }

    private void QueueStageMove()
    {
        QueueStageTutorial(TutorialSystem.Tutorial_NextStage2, stage: 2);
        if (Stage.StageIdx > 2)
            QueueStageTutorial(TutorialSystem.Tutorial_NextStage3, stage: 3);
        QueueManagerLesson(sparedBeyondStage: true);
        QueueUntilUncovered();
        if (!resumed)
            ActionQueue.Enqueue(() => Game.StartRoutine(CelebrateStage()));
    }

    /// <summary>A player who has moved past a tutorial's stage is spared it.</summary>
    private void QueueStageTutorial(int id, int stage)
    {
        if (Stage.StageIdx <= stage)
            QueueTutorial(id);
        else if (!Game.TutorialSystem.IsClearTuto(id))
            QueueStep(() => Game.TutorialSystem.TutoClear(id));
    }

    private IEnumerator<Wait> CelebrateStage()
    {
        Game.WaitTimeAndCallback(StageSoundDelay, () => SoundPlayer.Instance.PlaySound("effect_building_move"));
        yield return Wait.Seconds(StageEffectDelay);
        Game.EffectSystem.Play<StageOpenEffect>(ProjectUtility.GetScreenCenterPos());
        NextAction();
    }

    private void QueueArrival()
    {
        if (WorldMap.Screens.PopupParkingCompensation.IsOwed)
            Queue<WorldMap.Screens.PopupParkingCompensation>();

        QueueOfflineEarnings();

        QueueShopSales();

        QueueStep(Game.OneTimeEventSystem.ShowRegionNoticeAfterLoad);
        QueueOneTimeEvent();

        QueueManagerLesson(sparedBeyondStage: false);

        QueueStep(Game.PluginSystem.OfferwallProp.UpdateReward);

        if (Game.ShopSystem.InMultiRevenueSale && !ShopSystem.WasMultiRevenueSaleShownToday())
            QueueOffer(next =>
            {
                ShopSystem.NoteMultiRevenueSaleShown();
                ShopPages.ShowSpecial(
                    ShopSystem.InAppPurchaseLocation.popup,
                    ShopSystem.MultiRevenueSale_PackageIdx,
                    next
                );
            });

        if (
            Game.ContentsOpenSystem.isContentsOpen(Config.ContentsOpenType.inhouse_yarnfall)
            && Player.GetRecordCount(Config.RecordCountKeys.YarnfallAddCount) < 1
        )
            QueueOfferScreen<Options.Screens.PopupReservation>(popup =>
            {
                Player.AddRecordCount(Config.RecordCountKeys.YarnfallAddCount, 1);
                popup.Init(Config.E_INHOUSE_RESERVATION.Yarnfall);
            });
    }

    /// <summary>The running sale's list: when new items came in, else once a day after the shop's lesson.</summary>
    private void QueueShopSaleList()
    {
        var shop = Game.ShopSystem;
        if (!Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.shopsale_blackfriday) || shop.CurShopSaleIdx <= 0)
            return;
        var seen = Player.GetRecordValue(RecordKeys.ShopSaleDailyView);
        var due =
            shop.ShopSalePage1Noti
            || (
                Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_NextStage2)
                && (seen < 1 || ProjectUtility.GetNextResetTime(new DateTime(seen)) <= TimeSystem.GetCurTime())
            );
        if (due)
            QueueOffer(next => ShopPages.ShowSaleList(ShopSystem.InAppPurchaseLocation.popup, next));
    }

    private void QueueShopSales()
    {
        var shop = Game.ShopSystem;
        var step = Player.GetRecordValue(Config.RecordKeys.NoAdsSale);
        if (shop.InNoAdsSale && step == 1 && Player.GetRecordValue(Config.RecordKeys.NoadsSalePopupView) < 0)
            QueueNoAdsSale(Config.RecordKeys.NoadsSalePopupView);
        if (shop.InNoAdsSale && step == 2 && Player.GetRecordValue(Config.RecordKeys.NoadsAgainSalePopupView) < 0)
            QueueNoAdsSale(Config.RecordKeys.NoadsAgainSalePopupView);
        if (
            shop.InPlayerLvPassSale
            && Player.GetRecordValue(Config.RecordKeys.PlayerLvPassSalePopupView) < 0
            && Player.GetRecordValue(Config.RecordKeys.PlayerLvPassSale) == 1
        )
            QueueOfferScreen<PagePlayerLvPass>(page =>
            {
                Player.SetRecordValue(Config.RecordKeys.PlayerLvPassSalePopupView, 1);
                page.Init(1, () => shop.curLocation = ShopSystem.InAppPurchaseLocation.popup);
            });
    }

    private void QueueNoAdsSale(Config.RecordKeys shown) =>
        QueueOfferScreen<PopupNoAdsOneDay>(_ =>
        {
            Player.SetRecordValue(shown, 1);
            Game.ShopSystem.curLocation = ShopSystem.InAppPurchaseLocation.popup;
        });

    /// <summary>An event's end, then the start of the next; each is tested when its turn comes.</summary>
    private void QueueOneTimeEvent()
    {
        ActionQueue.Enqueue(() =>
        {
            if (Game.OneTimeEventSystem.IsEnqueueDonePopup || Game.SpecialDaySystem.IsEnqueueDonePopup)
                Game.UISystem.OpenUI<Events.Screens.PopupOneTimeEventDone>(onClose: NextAction);
            else
                NextAction();
        });
        ActionQueue.Enqueue(() =>
        {
            if (Game.OneTimeEventSystem.IsEnqueueOpenPopup)
                Game.UISystem.OpenUI<Events.Screens.PopupOneTimeEventOpen>(
                    popup => popup.SetOneTimeEvent(),
                    NextAction
                );
            else
                NextAction();
        });
        ActionQueue.Enqueue(() =>
        {
            if (Game.SpecialDaySystem.IsEnqueueOpenPopup)
                Game.UISystem.OpenUI<Events.Screens.PopupSpecialDayOpen>(popup => popup.SetSpecialDay(), NextAction);
            else
                NextAction();
        });
    }

    /// <summary>A season's end, then the start of the next; each is tested again when its turn comes.</summary>
    private void QueueSeasonNotices()
    {
        var seasons = Game.SeasonalSystem;
        if (seasons.bNeedEnqueueSeasonDonePopup)
            ActionQueue.Enqueue(() =>
            {
                void Closed()
                {
                    seasons.bNeedEnqueueSeasonDonePopup = false;
                    seasons.SetSeasonalScheduleInfo();
                    NextAction();
                }
                if (seasons.CheckNeedOpenSeasonDonePopup() && seasons.PrevPlayedSeasonScheduleInfo is { } ended)
                    Game.UISystem.OpenUI<Seasons.Screens.PopupSeasonalDone>(
                        popup => popup.Init(ended.SeasonIdx, seasons.IsExistPrevSeasonReward.Value),
                        Closed
                    );
                else
                    Closed();
            });
        if (seasons.bNeedEnqueueSeasonStartPopup)
            ActionQueue.Enqueue(() =>
            {
                void Closed()
                {
                    seasons.bNeedEnqueueSeasonStartPopup = false;
                    NextAction();
                }
                if (seasons.CheckNeedOpenSeasonStartPopup() && seasons.NowSeasonScheduleInfo is { } current)
                    Game.UISystem.OpenUI<Seasons.Screens.PopupSeasonalOpen>(
                        popup => popup.Init(current.SeasonIdx),
                        Closed
                    );
                else
                    Closed();
            });
    }

    private void QueueOfflineEarnings()
    {
        if (Player.CeoData.CeoIdx <= 0 || !OfflineEarnings.AreWaiting)
        {
            RefreshOfflineButton();
            return;
        }
        QueueUntilUncovered();
        Queue<PopupOfflineReward>(onClose: RefreshOfflineButton);
    }

    private static void RefreshOfflineButton() => Game.UISystem.GetUI<HUDTotal>()?.UpdateOffline();
}
