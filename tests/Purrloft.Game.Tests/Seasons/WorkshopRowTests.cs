/*
 * Checks how the town's workshop controls show levels, prices and worker places, and how their
 * grey buttons answer a tap with the reason instead of acting. InTownWithMill gives each test a
 * running game with an open mill and plenty of money. Some tests build a single row or panel, bind
 * it to the mill and read it directly; others open a whole popup and tap its buttons. Money,
 * workers and levels are changed through the season's requests or the town's data, and where a
 * popup is open the test gives it a moment to follow before reading it.
 */
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;
using Slot = Purrloft.Seasons.Screens.ItemWorkshopWorkerFacilitySlot.E_SlotState;

namespace Purrloft.Tests.Seasons;

/// <summary>The workshop menu's upgrade panel and worker row.</summary>
public class WorkshopRowTests
{
    /// <summary>
    /// The facility indices 11011 and 11012 used further down belong to this building.
    /// </summary>
    private const int Mill = 1101;

    /// <summary>
    /// Builds the mill and returns the game, which the caller owns and must dispose. The order
    /// matters: construction has to be requested before it can be completed, and the building opens
    /// only some frames later. The money is in thousandths, so a billion is one million coins.
    /// </summary>
    private static TestGame InTownWithMill()
    {
        var game = TestGame.Start(arrange: game => game.RunSeasonNow());
        game.EnterTown();
        game.Hold(E_CurrencyType.Money, 1_000_000_000);
        game.Season.ReqConstructBuilding(Mill);
        game.Season.ReqBuildingUpgradeImmediatelyComplete(Mill);
        game.WaitUntil(() => game.Town.BuildingDataMap[Mill].IsOpen.Value);
        return game;
    }

    [Theory]
    // Manager level 1 opens the first two of five places; the third waits for level 2.
    [InlineData(0, 0, new[] { Slot.CanBeHired, Slot.CanBeHired, Slot.UnableHire, Slot.UnableHire, Slot.UnableHire })]
    [InlineData(2, 2, new[] { Slot.Hired, Slot.Hired, Slot.UnableHire, Slot.UnableHire, Slot.UnableHire })]
    // A hired worker beyond those producing waits for inputs.
    [InlineData(3, 2, new[] { Slot.Hired, Slot.Hired, Slot.PauseProduction, Slot.UnableHire, Slot.UnableHire })]
    public void Each_place_shows_whether_it_works_waits_is_free_or_waits_for_the_manager(
        int hired,
        int producing,
        Slot[] places
    )
    {
        using var game = InTownWithMill();
        var row = new ItemWorkshopWorkerFacility();
        row.SetFacilityInfo(Mill);
        // The expected places hold for manager level 1 only, so the level is pinned down first.
        Assert.Equal(1, row.ManagerLevel);

        // The counts are handed to the row directly, with five as the maximum. With 3 hired and 2
        // producing, places one and two work, the third pauses although the manager's level does
        // not open it yet, and the last two cannot be hired for.
        row.OnChangeWorkerCount(hired, places.Length, producing);

        // Inactive slots are left out, so this also checks that exactly five places are shown.
        Assert.Equal(places, row.WorkerSlots.Where(slot => slot.Active).Select(slot => slot.State));
        // This counts the places the manager's level opens, not those still empty: it stays 2 even
        // with two or three workers hired.
        Assert.Equal(2, row.CanBeHireWorkerCnt);
        Assert.True(row.NeedManagerConditionObject.Active);
        Assert.Equal(Localize.Format("str_factory_workplace_lv", 2), row.NeedManagerLevelText.Text);
        // Sending home goes grey at zero workers, hiring only at all five. With 2 of 5 hired the
        // hire button keeps its normal look, although the next place waits for the manager.
        Assert.Equal(
            (hired <= 0, hired >= places.Length),
            (row.WorkerFireBtn.LooksDisabled, row.WorkerHireBtn.LooksDisabled)
        );
    }

    [Fact]
    public void A_tap_on_the_grey_hire_button_names_what_adds_a_place_and_hires_nobody()
    {
        using var game = InTownWithMill();
        var workers = game.Town.BuildingDataMap[Mill].WorkerData;
        // Every request must add a worker for this loop to end, so there have to be at least as
        // many free workers as places.
        while (workers.HiredWorkerCount.Value < workers.MaxWorkerCount.Value)
            game.Season.ReqBuildingHiredWorker(Mill);
        var full = workers.HiredWorkerCount.Value;
        var row = new ItemWorkshopWorkerFacility();
        row.SetFacilityInfo(Mill);
        Assert.True(row.WorkerHireBtn.LooksDisabled);
        // The button only looks disabled. It has to stay interactable, or the tap would never
        // arrive and no reason could be given.
        Assert.True(row.WorkerHireBtn.Interactable);
        var free = game.Town.FreeWorkerCount.Value;
        // With nobody free, the row would have a second reason to refuse, and the toast could be
        // about that instead.
        Assert.True(free > 0, "a free worker waits, so only the full places stop the hire");

        row.OnClickedWorkerHireBtn();

        var toast = game.WaitForScreen<PopupToastmessage>();
        // The bench's next level adds a place.
        Assert.Equal(
            Localize.Format("str_seasonal_worker_full_more", Localize.Text("str_seasonal_facility_bench_1")),
            toast.Notice
        );
        // Both counts are compared, so a worker taken from the free ones without reaching the mill
        // would be noticed as well.
        Assert.Equal((full, free), (workers.HiredWorkerCount.Value, game.Town.FreeWorkerCount.Value));
        // The count of tries belongs to the case where nobody is free. A refusal over full places
        // must not raise it, or the next such case would turn to the dormitories one tap early.
        Assert.Equal(0, row.HireWorkerTryCount);
    }

    [Fact]
    public void Hiring_with_nobody_free_says_so_and_the_second_try_turns_to_the_dormitories()
    {
        using var game = InTownWithMill();
        var row = new ItemWorkshopWorkerFacility();
        row.SetFacilityInfo(Mill);
        // The mill's places are still empty, so the lack of free workers is the one thing that
        // stops the hire.
        game.Town.FreeWorkerCount.Value = 0;

        row.OnClickedWorkerHireBtn();
        var toast = game.WaitForScreen<PopupToastmessage>();
        Assert.Equal(Localize.Text("str_seasonal_worker_toast"), toast.Notice);
        // The first try shows the toast and takes the count from 0 to 1; the second finds it at 1,
        // turns to the dormitories and sets it back to 0.
        Assert.Equal(1, row.HireWorkerTryCount);

        row.OnClickedWorkerHireBtn();
        Assert.Equal(0, row.HireWorkerTryCount);
        Assert.Equal(0, ((SeasonalWorkshopData)game.Town.BuildingDataMap[Mill]).WorkerData.HiredWorkerCount.Value);
    }

    [Fact]
    public void A_tap_on_the_grey_send_home_button_says_nobody_works_there()
    {
        using var game = InTownWithMill();
        var row = new ItemWorkshopWorkerFacility();
        row.SetFacilityInfo(Mill);
        // The new mill has no workers, so the button is grey from the start and needs no
        // preparation.
        Assert.True(row.WorkerFireBtn.LooksDisabled);

        row.OnClickedWorkerFireBtn();

        Assert.Equal(Localize.Text("str_seasonal_worker_none"), game.WaitForScreen<PopupToastmessage>().Notice);
    }

    [Fact]
    public void The_grey_building_level_button_names_the_level_it_waits_for_and_opens_once_it_is_reached()
    {
        using var game = InTownWithMill();
        game.Root.UISystem.OpenUI<PopupWorkshopMenu>(menu => menu.SetBuildingInfo(Mill));
        var menu = game.WaitForScreen<PopupWorkshopMenu>();
        // The upper end of the range is the bench level at which the building's own upgrade opens;
        // the toast has to name that one, not the lower.
        var (lower, upper) = menu.UpgradeConditionFacilityLvRange;
        Assert.True(upper > lower);
        Assert.True(menu.BuildingUpgradeMenuOpenBtn.LooksDisabled);

        game.Tap(menu.BuildingUpgradeMenuOpenBtn);

        Assert.Equal(
            Localize.Format(
                "str_seasonal_building_upgrade_wait",
                Localize.Text("str_seasonal_facility_bench_1"),
                upper
            ),
            game.WaitForScreen<PopupToastmessage>().Notice
        );
        // The grey tap only explains: the upgrade panel must not have opened behind the toast.
        Assert.False(menu.BuildingUpgradeMenu.Active);

        var main = game.Town.BuildingDataMap[Mill].MainFacilityIdx;
        // Asserting each level-up makes a refused request fail the test instead of leaving the
        // loop running for ever.
        while (game.Town.BuildingDataMap[Mill].BuildingMainFacilityData!.Level.Value < upper)
            Assert.True(game.Season.ReqBuildingFacilityLevelUp(Mill, main));
        // The menu stays open throughout and has to pick up the new level by itself; it is not
        // bound again.
        game.Wait(0.1);
        Assert.False(menu.BuildingUpgradeMenuOpenBtn.LooksDisabled);
        Assert.True(menu.BuildingUpgradeReddot.Active);
        // The toast of the first tap is put away and given time to close, so that it cannot get
        // between the second tap and the button.
        game.Root.UISystem.GetUI<PopupToastmessage>()?.Hide();
        game.Wait(0.5);
        game.Tap(menu.BuildingUpgradeMenuOpenBtn);
        Assert.True(menu.BuildingUpgradeMenu.Active);
    }

    [Fact]
    public void The_grey_upgrade_button_says_how_many_coins_the_next_level_still_needs_and_builds_nothing()
    {
        using var game = InTownWithMill();
        var main = game.Town.BuildingDataMap[Mill].MainFacilityIdx;
        game.Root.UISystem.OpenUI<PopupWorkshopMenu>(menu => menu.SetBuildingInfo(Mill));
        var menu = game.WaitForScreen<PopupWorkshopMenu>();
        // The bench is brought to its required level first, so money is all that can still hold
        // the upgrade back.
        while (
            game.Town.BuildingDataMap[Mill].BuildingMainFacilityData!.Level.Value
            < menu.UpgradeConditionFacilityLvRange.Upper
        )
            Assert.True(game.Season.ReqBuildingFacilityLevelUp(Mill, main));
        game.Wait(0.1);
        game.Tap(menu.BuildingUpgradeMenuOpenBtn);
        var panel = menu.BuildingUpgradeMenu;
        var cost = panel.UpgradeNeedCost_PerMile;
        // Costs are in thousandths, so 1500 less leaves the player 1.5 coins short. At a cost of
        // 100,000 that means holding 98,500, and the toast must say "1.5", the missing part and
        // not the price.
        game.Hold(E_CurrencyType.Money, cost - 1500);
        game.Wait(0.1);
        Assert.True(panel.BuildingUpgradeBtn.LooksDisabled);

        game.Tap(panel.BuildingUpgradeBtn);

        var toast = game.WaitForScreen<PopupToastmessage>();
        Assert.True(toast.IsShortage);
        Assert.Equal(Localize.Format("str_toast_lacking", Localize.Text("str_seasonal_money_1")), toast.Heading);
        Assert.Equal(Localize.Format("str_seasonal_building_upgrade_short", "1.5"), toast.Notice);
        // A refused tap must not start construction; the same flag turns true after the paid tap
        // at the end.
        Assert.False(game.Town.BuildingDataMap[Mill].IsConstruction.Value);

        // Holding exactly the cost has to be enough, which guards the limit against being off by
        // one.
        game.Hold(E_CurrencyType.Money, cost);
        game.Wait(0.1);
        Assert.False(panel.BuildingUpgradeBtn.LooksDisabled);
        toast.Hide();
        game.Wait(0.5);
        game.Tap(panel.BuildingUpgradeBtn);
        Assert.True(game.Town.BuildingDataMap[Mill].IsConstruction.Value);
    }

    [Fact]
    public void A_tap_on_a_grey_facility_says_how_many_coins_it_lacks_and_once_it_waits_for_the_building_flashes_its_level()
    {
        using var game = InTownWithMill();
        var building = game.Town.BuildingDataMap[Mill];
        var main = building.MainFacilityIdx;
        game.Root.UISystem.OpenUI<PopupWorkshopMenu>(menu => menu.SetBuildingInfo(Mill));
        var menu = game.WaitForScreen<PopupWorkshopMenu>();
        // The first production row is the bench, the facility whose level the building waits for.
        var bench = menu.ProductionFacilities[0];
        // The expected price takes the table's value for the next level through the cost formula.
        // With no money held, the amount lacking is this whole price.
        var cost = SeasonalFormulaHelper.CalcBuildingCost_PerMile(
            building.FacilityDataMap[main].NextLevelCostValue_PerMile
        );
        game.Hold(E_CurrencyType.Money, 0);
        game.Wait(0.1);

        game.Tap(bench.UpgradeBlockBtn);

        var toast = game.WaitForScreen<PopupToastmessage>();
        Assert.True(toast.IsShortage);
        Assert.Equal(
            Localize.Format("str_seasonal_building_upgrade_short", QvUtility.CalculateMoneyToString_PerMile(cost)),
            toast.Notice
        );
        Assert.False(menu.BuildingUpgradeHighLight.Active);

        game.Hold(E_CurrencyType.Money, 1_000_000_000);
        // At the upper level, money no longer matters: the bench waits for the building, so the
        // same block button must now flash the building's level instead of showing a toast.
        while (building.BuildingMainFacilityData!.Level.Value < menu.UpgradeConditionFacilityLvRange.Upper)
            Assert.True(game.Season.ReqBuildingFacilityLevelUp(Mill, main));
        toast.Hide();
        game.Wait(0.5);
        game.Tap(bench.UpgradeBlockBtn);

        Assert.True(menu.BuildingUpgradeHighLight.Active);
        // The toast may be gone or merely hidden; both pass, and only a visible one fails.
        Assert.False(game.Root.UISystem.GetUI<PopupToastmessage>() is { Active: true });
    }

    [Fact]
    public void The_overview_grey_buttons_say_nobody_works_there_or_every_place_is_taken()
    {
        using var game = InTownWithMill();
        game.Root.UISystem.OpenUI<PopupSeasonalWorker>();
        // The list can hold inactive entries, so the first active one is taken; the mill is the
        // building these tests have put up.
        var mill = game.WaitForScreen<PopupSeasonalWorker>().list_workshopItems.First(item => item.Active);
        var workers = game.Town.BuildingDataMap[Mill].WorkerData;
        Assert.True(mill.btn_minus.LooksDisabled);

        game.Tap(mill.btn_minus);
        Assert.Equal(Localize.Text("str_seasonal_worker_none"), game.WaitForScreen<PopupToastmessage>().Notice);

        // Taps until the button turns grey. The comparison with the maximum then shows that full
        // places stopped it, not a lack of free workers.
        while (!mill.btn_plus.LooksDisabled)
            game.Tap(mill.btn_plus);
        var hired = workers.HiredWorkerCount.Value;
        Assert.Equal(workers.MaxWorkerCount.Value, hired);
        // The earlier toast is hidden first, so that the text read after the next tap comes from
        // that tap.
        game.Root.UISystem.GetUI<PopupToastmessage>()?.Hide();
        game.Wait(0.5);

        game.Tap(mill.btn_plus);
        Assert.Equal(
            Localize.Format("str_seasonal_worker_full_more", Localize.Text("str_seasonal_facility_bench_1")),
            game.WaitForScreen<PopupToastmessage>().Notice
        );
        Assert.Equal(hired, workers.HiredWorkerCount.Value);
    }

    [Fact]
    public void An_upgrade_under_way_counts_down_in_minutes_and_seconds_and_prices_the_time_left()
    {
        using var game = InTownWithMill();
        var panel = new ItemWorkshopUpgradeMenu();
        // The upgrade starts before the panel is bound, so Init has to pick up work already under
        // way.
        game.Season.ReqBuildingUpgradeConstruct(Mill);

        panel.Init(Mill);
        game.Wait(0.1);

        // The mill's second level costs 100 coins and takes 20 seconds; a gem finishes each minute begun.
        Assert.Equal(100_000, (int)panel.UpgradeNeedCost_PerMile);
        Assert.True(panel.BuildingUpgradingObj.Active);
        Assert.False(panel.BuildingUpgradeReadyObj.Active);
        // About 0.1 seconds have passed by now, so the text must round up: 19.9 seconds left still
        // read as 00:20. The gauge stands near 0.995, inside its tolerance of 0.01.
        Assert.Equal("00:20", panel.BuildingUpgradeTimeText.Text);
        Assert.Equal(1, panel.BuildingUpgradeTimeGauge.Value, 0.01);
        Assert.Equal("1", panel.BuildingUpgradeImmediatelyCompleteCostText.Text);

        game.Wait(10);
        Assert.Equal("00:10", panel.BuildingUpgradeTimeText.Text);
        // Some 9.9 of 20 seconds are left, about 0.495, which the tolerance again allows for.
        Assert.Equal(0.5, panel.BuildingUpgradeTimeGauge.Value, 0.01);
    }

    [Theory]
    // The bench's first milestone is a worker's place at level 2; the tools' is the time cut to 0.97 at level 10.
    [InlineData(11011, 2, "+1")]
    [InlineData(11012, 10, "x0.97")]
    public void A_facility_names_its_next_milestone_as_the_table_gives_it(int facility, int level, string shown)
    {
        using var game = InTownWithMill();
        var row = new ItemWorkshopProductionFacility();
        row.SetFacilityInfo(Mill, facility);

        // The row looks ahead from level 1. Added amounts are written with a plus and factors with
        // an x, so a time cut to 0.97, three percent shorter, reads "x0.97".
        Assert.Equal(level, row.NextMassIncInfo.NextIncLevel);
        Assert.True(row.MilestoneAbilityValueText.Active);
        Assert.Equal(shown, row.MilestoneAbilityValueText.Text);
    }

    [Theory]
    // Level 1 starts an empty bar; each tenth of a step fills a tenth of it, and a full step starts the next empty.
    [InlineData(1, 0f, false)]
    [InlineData(2, 0.2f, false)]
    [InlineData(15, 0.5f, false)]
    [InlineData(19, 0.9f, false)]
    // The bench stops at 20 until the mill reaches its level 2: the row says so and shows no price.
    [InlineData(20, 0f, true)]
    public void A_facility_row_fills_its_bar_by_the_tenth_and_waits_for_the_building_at_its_step(
        int level,
        float bar,
        bool waits
    )
    {
        using var game = InTownWithMill();
        // Levels are gained through real requests, so the bench meets the same limits as in play;
        // reaching 20 must still be allowed.
        while (game.Town.BuildingDataMap[Mill].FacilityDataMap[11011].Level.Value < level)
            Assert.True(game.Season.ReqBuildingFacilityLevelUp(Mill, 11011));
        var row = new ItemWorkshopProductionFacility();
        row.SetFacilityInfo(Mill, 11011);

        // The bar is the remainder of the level by ten: 15 leaves 5 and shows 0.5, 20 leaves 0.
        // Level 1 is the exception, empty instead of 0.1.
        Assert.Equal(bar, row.UpgradeProgressSlider.Value, 0.001f);
        // Waiting for the building is not the highest level, so the overlay for that stays off
        // even at 20.
        Assert.False(row.MaxLevelOverlayObj.Active);
        // The two buttons take turns: while the bench waits, the block button lies active and the
        // upgrade button takes no taps.
        Assert.Equal(waits, row.UpgradeBlockBtn.Active);
        Assert.Equal(!waits, row.UpgradeBtn.Interactable);
        // The bench adds 0.1 of flour a level until its first bonus; waiting, it names the mill's next level.
        Assert.Equal(
            waits ? Localize.Format("str_seasonal_building_item_popup_desc_4", 2) : "+0.1",
            row.LevelAbilityValueText.Text
        );
        Assert.Equal(!waits, row.UpgradeCostIconImage.Active);
    }

    [Theory]
    [InlineData(Config.Language.en)]
    [InlineData(Config.Language.ko)]
    [InlineData(Config.Language.ja)]
    [InlineData(Config.Language.es)]
    public void The_restaurant_row_says_how_much_less_a_hungry_worker_makes(Config.Language language)
    {
        using var game = InTownWithMill();
        // The language is chosen before the row is created, so its texts are made in that
        // language.
        game.Root.SetLanguage(language);
        var row = new ItemWorkshopRestaurantFacility();
        row.Init();
        Assert.False(row.DecProductionValueText.Active);

        // The row hears of moods through the town's signal, so the test raises it by hand after
        // changing the worker's state.
        game.Town.WorkerDataMap.Values.First(worker => worker.bActiveWorker).MoodState.Value = E_EmployeeMoodState.Bad;
        game.Town.OnChangedAnyWorkerMoodState.OnNext(Unit.Default);

        // A hungry worker makes 30 % less, as its mood's row says.
        Assert.Equal(30, SeasonalTableHelper.BAD_MOOD_DEBUFF_VALUE);
        Assert.Equal("1", row.BadMoodWorkerCountText.Text);
        Assert.True(row.DecProductionValueText.Active);
        // Only the number is compared, since the words around it differ from language to language.
        Assert.Contains("30%", row.DecProductionValueText.Text);
    }
}
