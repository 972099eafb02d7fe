/*
 * Registers pictures of the town display, the office display around a season, the milestones and
 * the building menus. Chains start either in the town, through InTown, or in the office, through
 * SeasonRuns and the two steps built on it, BetweenSeasons and PreOpen. The steps after that
 * change live season data found through SeasonalHelper, so the season has to be set up before
 * them. What a Then step does needs the opened screen, such as tapping one of its buttons.
 */
using Purrloft.Factory.Screens;
using Purrloft.Hud.Screens;
using Purrloft.Rewards.Screens;
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Testing.Gallery;

/// <summary>The town's display, the way in from the office, the milestones and the buildings' menus.</summary>
public sealed class SeasonsScreensGallery : GallerySet
{
    /// <summary>
    /// A position for Workshop(number), counted from zero, and not a building index; the menus get
    /// the index from Workshop(FirstWorkshop).BuildingIdx.
    /// </summary>
    private const int FirstWorkshop = 0;

    public SeasonsScreensGallery()
    {
        Screen<HUDSeasonal>().Do(InTown).Do(game => game.Wait(2)).Open();
        Screen<HUDSeasonal>("EveryButton").Do(InTown).Do(game => game.Wait(2)).Open().Then(HudGallery.ShowEveryButton);
        Screen<HUDTotal>("Season").Do(SeasonRuns).Open();
        Screen<HUDTotal>("SeasonLocked").Do(PreOpen).Open();
        Screen<HUDTotal>("SeasonNext").Do(BetweenSeasons).Open();
        Screen<HUDTotal>("SeasonNextBusy").From(Saves.FullStage(6)).Do(BetweenSeasons).Open();
        Screen<PageMilestone>().Do(SeasonRuns).Open(page => page.Init());
        Screen<PageMilestone>("Reached").Do(SeasonRuns).Do(ReachSteps).Open(page => page.Init());
        Screen<PopupMilestoneRewardClaim>().Do(InTown).Do(ReachSteps).Open(popup => popup.Init());
        // The second step pays a random skill book: the page names the book drawn.
        Screen<PageReward>("MilestoneBook")
            .Do(InTown)
            .Do(ReachSteps)
            .Do(game => game.Season.ReqMilestoneRewardClaim(game.Town.MilestoneData.RewardTableIdxList[1]))
            .After(3);
        Screen<PageMilestoneInfo>()
            .Do(InTown)
            .Open(page => page.Init(SeasonalHelper.SeasonalStageData!.SeasonThemeIdx));
        Screen<PopupFactoryShortcut>("Season").Do(PreOpen).Open(popup => popup.SeasonalPreOpenNotice());
        // The second workshop, which no step has opened, so the construct pop-up has something to
        // offer.
        Screen<PopupBuildingConstruct>().Do(InTown).Open(popup => popup.SetBuildingInfo(Workshop(1).BuildingIdx));
        Screen<PopupWorkshopMenu>()
            .Do(InTown)
            .Do(OpenWorkshop)
            .Open(popup => popup.SetBuildingInfo(Workshop(FirstWorkshop).BuildingIdx));
        // FillWorkshop takes the places first, so the tap on the hire button meets a workshop with
        // no room.
        Screen<PopupWorkshopMenu>("Full")
            .Do(InTown)
            .Do(OpenWorkshop)
            .Do(FillWorkshop)
            .Open(popup => popup.SetBuildingInfo(Workshop(FirstWorkshop).BuildingIdx))
            .Then((game, popup) => game.TapWhenReady(popup.WorkerFacility.WorkerHireBtn));
        Screen<PopupWorkshopMenu>("UpgradeWaits")
            .Do(InTown)
            .Do(OpenWorkshop)
            .Open(popup => popup.SetBuildingInfo(Workshop(FirstWorkshop).BuildingIdx))
            .Then((game, popup) => game.Tap(popup.BuildingUpgradeMenuOpenBtn));
        Screen<PopupWorkshopMenu>("UpgradeShort")
            .Do(InTown)
            .Do(OpenWorkshop)
            .Open(popup => popup.SetBuildingInfo(Workshop(FirstWorkshop).BuildingIdx))
            .Then(TapUpgradeShortOfCoins);
        // Money is set to 0 after OpenWorkshop, which itself sets it to 250,000,000; the other way
        // round the facility would be affordable.
        Screen<PopupWorkshopMenu>("FacilityShort")
            .Do(InTown)
            .Do(OpenWorkshop)
            .Do(game => game.Hold(E_CurrencyType.Money, 0))
            .Open(popup => popup.SetBuildingInfo(Workshop(FirstWorkshop).BuildingIdx))
            .Then((game, popup) => game.Tap(popup.ProductionFacilities[0].UpgradeBlockBtn));
        Screen<PopupWorkshopMenu>("Dormitory")
            .Do(InTown)
            .Open(popup =>
                popup.SetBuildingInfo(SeasonalHelper.GetBuildingDataOfType<SeasonalDormitoryData>()[0].BuildingIdx)
            );
        Screen<PopupWorkshopMenu>("Restaurant")
            .Do(InTown)
            .Do(HungryInTheCanteen)
            .Open(popup => popup.SetBuildingInfo(Canteen.BuildingIdx))
            .Then(ShowTheMoods);
        Screen<PopupDistributorMenu>().Do(InTown).Do(OpenWorkshop).Open(popup => popup.Init());
        // The second workshop is opened directly, and the notices are let pass before the menu
        // opens so that they do not lie over it.
        Screen<PopupDistributorMenu>("Unlockable")
            .Do(InTown)
            .Do(OpenWorkshop)
            .Do(_ => Workshop(1).SetOpen())
            .Do(game => game.LetNoticesPass())
            .Open(popup => popup.Init());
    }

    private static void InTown(TestGame game)
    {
        game.RunSeasonNow();
        game.SawStatueOffer();
        game.EnterTown();
        game.LetNoticesPass();
    }

    /// <summary>A season running, seen from the office.</summary>
    private static void SeasonRuns(TestGame game)
    {
        // Both unlocks come before Init, so that the season system starts with its contents
        // already open.
        game.Unlock(Config.ContentsOpenType.seasonal_pre_open);
        game.Unlock(Config.ContentsOpenType.seasonal_open);
        game.Root.SeasonalSystem.Init();
        game.Wait(2);
        // The opening notice does not have to appear, so it is passed only when it is up.
        if (game.Root.UISystem.IsOpenUI<PopupSeasonalOpen>())
            game.PassSeasonNotice();
        game.Wait(1);
    }

    /// <summary>
    /// The type filter is needed because the canteen is a SeasonalWorkshopData too. The number
    /// counts from zero in the order of the building data, and ElementAt throws when there are not
    /// that many workshops.
    /// </summary>
    private static SeasonalWorkshopData Workshop(int number) =>
        SeasonalHelper
            .GetBuildingDataOfType<SeasonalWorkshopData>()
            .Where(building => building.BuildingType == E_BuildingType.Workshop)
            .ElementAt(number);

    /// <summary>The first workshop open, with money to spend.</summary>
    private static void OpenWorkshop(TestGame game)
    {
        var workshop = Workshop(FirstWorkshop);
        // A workshop that is already open is left alone, so the opening is not run twice.
        if (!workshop.IsOpen.Value)
            workshop.SetOpen();
        game.Hold(E_CurrencyType.Money, 250_000_000);
    }

    /// <summary>The main facility at the level that the building waits for, and a third of its next level's coins.</summary>
    private static void TapUpgradeShortOfCoins(TestGame game, PopupWorkshopMenu popup)
    {
        var workshop = Workshop(FirstWorkshop);
        // Each request is meant to raise the level by paying from the money OpenWorkshop gave, and
        // the loop ends only once the level reaches the upper bound. That step must therefore come
        // earlier in the chain, with enough money for all the levels.
        while (workshop.BuildingMainFacilityData!.Level.Value < popup.UpgradeConditionFacilityLvRange.Upper)
            game.Season.ReqBuildingFacilityLevelUp(workshop.BuildingIdx, workshop.MainFacilityIdx);
        game.Wait(0.1);
        game.Tap(popup.BuildingUpgradeMenuOpenBtn);
        // The cost is read from the menu, so the menu must be opened first, and the money is cut
        // only after the levelling above has been paid for. A cost of 900 leaves 300 in hand, so
        // the tap below falls short.
        game.Hold(E_CurrencyType.Money, popup.BuildingUpgradeMenu.UpgradeNeedCost_PerMile / 3);
        game.Wait(0.1);
        game.Tap(popup.BuildingUpgradeMenu.BuildingUpgradeBtn);
    }

    /// <summary>Every place of the first workshop taken, with workers still free in the dormitory.</summary>
    private static void FillWorkshop(TestGame game)
    {
        var workers = Workshop(FirstWorkshop).WorkerData;
        // A hire request may leave the count unchanged, so ten tries bound the loop; it stops
        // earlier once the places are full.
        for (var tries = 0; tries < 10 && workers.HiredWorkerCount.Value < workers.MaxWorkerCount.Value; tries++)
            game.Season.ReqBuildingHiredWorker(Workshop(FirstWorkshop).BuildingIdx);
    }

    /// <summary>
    /// Looked up afresh on each read, so it follows the current season's data; First throws if the
    /// town has no restaurant.
    /// </summary>
    private static SeasonalWorkshopData Canteen =>
        SeasonalHelper
            .GetBuildingDataOfType<SeasonalWorkshopData>()
            .First(building => building.BuildingType == E_BuildingType.Restaurant);

    /// <summary>The canteen open with a cook, and one worker of the town hungry.</summary>
    private static void HungryInTheCanteen(TestGame game)
    {
        if (!Canteen.IsOpen.Value)
            Canteen.SetOpen();
        game.Hold(E_CurrencyType.Money, 250_000_000);
        game.Season.ReqBuildingHiredWorker(Canteen.BuildingIdx);
        // First throws when no worker is active. Only this one worker is changed, so the moods
        // shown are mixed if others are content.
        game.Town.WorkerDataMap.Values.First(worker => worker.bActiveWorker).MoodState.Value = E_EmployeeMoodState.Bad;
        // The mood was written straight into the worker's data, so the town-wide signal is raised
        // by hand for those who listen to it.
        game.Town.OnChangedAnyWorkerMoodState.OnNext(Unit.Default);
        game.LetNoticesPass();
    }

    /// <summary>The menu's list scrolled down to the canteen's moods, below its workers.</summary>
    private static void ShowTheMoods(TestGame game, PopupWorkshopMenu popup)
    {
        game.Wait(0.2);
        // Climbs from the restaurant part through its parents to the nearest ScrollView and
        // scrolls that one only. If there is none, the walk ends at the root and nothing moves.
        for (SceneObject? node = popup.RestaurantFacility; node is not null; node = node.Parent)
            if (node is ScrollView list)
            {
                list.FocusOnItem(popup.RestaurantFacility);
                break;
            }
        game.Wait(0.2);
    }

    /// <summary>
    /// Credits 400,000 of the season's money to the milestone track directly, without earning it in
    /// the town. The claim pictures need this to carry the track past its second step, whose reward
    /// one of them requests.
    /// </summary>
    private static void ReachSteps(TestGame game)
    {
        var milestone = SeasonalHelper.SeasonalStageData!.MilestoneData;
        var money = SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Money);
        milestone.AddMilestoneCurrency(money, 400_000, false);
    }

    /// <summary>Seasons open to the player, none running, the next one starting in two days.</summary>
    private static void BetweenSeasons(TestGame game)
    {
        // Only the three dates of the first season's row change; the rest is copied by the with
        // expression. Both ends lie twelve days ahead and the start two, which leaves a season of
        // ten days that has not begun.
        var first = Tables.Get<SeasonalInfo>().DataList.First();
        var clock = game.Host.DeviceTime.DateTime;
        // The table holds dates as text, and the invariant culture keeps that text the same on any
        // machine's regional settings.
        string At(TimeSpan after) =>
            (clock + after).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        game.Tables.ReplaceRows(
            first with
            {
                start_date = At(TimeSpan.FromDays(2)),
                end_date_a = At(TimeSpan.FromDays(12)),
                end_date_b = At(TimeSpan.FromDays(12)),
            }
        );
        // Comes after the new row, because the season system's Init has to find the moved dates.
        SeasonRuns(game);
    }

    /// <summary>Seasons announced, but the player short of the stage that opens them.</summary>
    private static void PreOpen(TestGame game)
    {
        SeasonRuns(game);
        // Asks for one stage more than the player is on: at stage 3 the condition wants 4, so it
        // cannot be met yet. It replaces the row after SeasonRuns, which has unlocked the same
        // content.
        game.Tables.ReplaceRows(
            new ContentsOpenData
            {
                idx = (int)Config.ContentsOpenType.seasonal_open,
                type = (int)Player.ContentsOpenSystem.OpenConditionType.StageMove,
                type_value = game.Player.CurMode.StageData.StageIdx + 1,
            }
        );
        // The state is written directly, since the Init inside SeasonRuns ran while the season was
        // still unlocked.
        game.Root.SeasonalSystem.SeasonalContentsOpenState.Value = E_SeasonalContentsOpenState.PreOpen;
    }
}
