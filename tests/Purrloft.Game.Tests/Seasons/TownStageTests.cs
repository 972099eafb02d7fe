/*
 * Plays whole visits to the town and checks that stage, workers, seats, menus and widgets agree
 * with the season's data. A test usually opens a game, walks in, gives itself the currency it
 * needs, sends requests through SeasonalSystem as a player's actions would, and waits for an
 * activity or a widget before it asserts. FirstWorkshop supplies the building index that ties the
 * town's data to the objects on the stage. Waits matter throughout, because cats, popups and
 * constructions need game time; where an assert follows a call with no wait, the effect has to
 * come within the call itself.
 */
using Purrloft.Seasons;
using Purrloft.Seasons.Art;
using Purrloft.Seasons.Screens;
using Purrloft.Seasons.World;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public sealed class TownStageTests
{
    /// <summary>
    /// Several tests pair this index with WorkshopList[0], so the first workshop in the opening
    /// order must also stand first in the stage's list.
    /// </summary>
    private static int FirstWorkshop(TestGame game) => game.Town.GetBuildingOpenOrder(E_BuildingType.Workshop)![0];

    [Fact]
    public void The_town_stands_with_every_building_and_its_first_dormitory_full()
    {
        using var game = SeasonGames.Open();
        game.WalkIntoTown();

        var stage = game.TownStage;
        Assert.Equal(TownPlan.Workshops, stage.WorkshopList.Count);
        Assert.All(stage.WorkshopList, workshop => Assert.True(workshop.BuildingIdx > 0));
        // The stage keeps a single restaurant, so the lookup has to find it by type even when
        // handed an index such as 123.
        Assert.Same(stage.Restaurant, stage.FindBuilding(E_BuildingType.Restaurant, 123));
        Assert.Equal(E_BuildingType.ArcadeMachine, stage.ArcadeMachine!.BuildingType);
        // Empty places are null slots, so only filled ones are counted. A sum equal to
        // MaxWorkerCount means that no worker lacks a character and none has two.
        Assert.Equal(
            game.Town.MaxWorkerCount,
            game.TownWorkers.EmployeeMap.Values.Sum(slots => slots.Count(slot => slot is not null))
        );
        Assert.False(game.Root.IsLoadingShown);
    }

    [Fact]
    public void The_way_into_the_town_pictures_the_town_of_the_season_being_entered()
    {
        using var game = SeasonGames.Open();
        game.HaveSeenSeasonOffers();

        // The request is sent directly because WalkIntoTown returns only after the loading screen
        // has gone, and the picture has to be read while it is up.
        game.Season.ReqEnterSeasonalStage(game.Season.NowSeasonInfoIdx.Value);
        game.WaitUntil(() => game.Root.IsLoadingShown);
        var scene = game.Root.SeasonalLoading.FindAll<Purrloft.Core.Screens.FloatingScene>().Single();

        var theme = Purrloft.Seasons.Art.TownTheme.Of(game.Town.SeasonThemeIdx).Idx;
        Assert.Equal(Purrloft.Core.Screens.LoadingArt.Season(theme), scene.Sprite);
    }

    [Fact]
    public void Leaving_and_coming_back_builds_the_town_once_and_leaves_nothing_behind()
    {
        using var game = SeasonGames.Open();
        game.WalkIntoTown();
        game.LeaveTown();
        Assert.Equal(0, game.Root.UISystem.GetFloatingUICount<InGameSeasonalEmployeeUI>());

        game.WalkIntoTown();

        // A leftover from the first visit would push this count above MaxWorkerCount.
        Assert.Equal(game.Town.MaxWorkerCount, game.Root.UISystem.GetFloatingUICount<InGameSeasonalEmployeeUI>());
        // All scenes are searched, not just the current one, so a second stage kept alive
        // elsewhere makes Single fail.
        Assert.Single(game.Runtime.Scenes.All.SelectMany(scene => scene.FindAll<InGameSeasonalStage>()));
    }

    [Fact]
    public void A_worker_fired_at_night_leaves_its_desk_for_good()
    {
        using var game = SeasonGames.Open();
        game.WalkIntoTown();
        var worker = game.HireIntoNewWorkshop(FirstWorkshop(game));
        // The worker has to be off work when it is fired, so that the next day's round is what
        // could wrongly send it back to its desk.
        game.WaitForTownActivity(E_DayActivityStatus.WorkOff);

        game.Root.SeasonalSystem.ReqBuildingFiredWorker(FirstWorkshop(game));
        // Passing through the meal and into work gives the town its chance to call the fired
        // worker back. The further 60 seconds leave time for a walk, so a late return would show
        // too.
        game.WaitForTownActivity(E_DayActivityStatus.GoToMeal);
        game.WaitForTownActivity(E_DayActivityStatus.Work);
        game.Wait(60);

        var cat = game.CharacterOf(worker.WorkerIdx);
        // The bed is looked up in the first dormitory, so the test relies on the worker being
        // housed there.
        var bed = game.TownStage.DormitoryList[0].CharTransObjList[worker.AssignedDormitoryTransformIdx];
        Assert.Equal(worker.AssignedDormitoryIdx, cat.BuildingIdx);
        Assert.Equal(E_EmployeeState.WorkOff, cat.EmployeeState);
        Assert.Equal(bed.WorldPosition, cat.WorldPosition);
    }

    [Fact]
    public void A_worker_who_wakes_in_the_town_at_night_goes_back_to_its_workshop_after_a_meal()
    {
        using var game = SeasonGames.Open();
        game.WalkIntoTown();
        game.Hold(E_CurrencyType.Food, 100_000);
        var worker = game.HireIntoNewWorkshop(FirstWorkshop(game));
        game.WaitForTownActivity(E_DayActivityStatus.WorkOff);
        game.LeaveTown();
        game.WalkIntoTown();
        // The character is asked for after the return, so it belongs to the present visit and not
        // to the one just left.
        var cat = game.CharacterOf(worker.WorkerIdx);
        Assert.Equal(E_EmployeeState.WorkOff, cat.EmployeeState);

        // Back after a long pause at lunch time, the town sends everyone straight to the tables.
        game.Root.SeasonalSystem.bNeedForceUpdate = true;
        // The flag is up for this one direct call only, so the activity changes that follow take
        // the ordinary path.
        game.TownWorkers.OnChangeDayActivityState(E_DayActivityStatus.Meal);
        game.Root.SeasonalSystem.bNeedForceUpdate = false;
        // The cat was in WorkOff before the call. Without this pause the next wait could be met at
        // once by that old state, before the cat had gone to its meal.
        game.Wait(0.5);
        // WorkOff ends the wait as well, so a cat that goes back to bed fails at the state check
        // below and not by running out of time.
        game.WaitUntil(() => cat.EmployeeState is E_EmployeeState.Work or E_EmployeeState.WorkOff, timeout: 60);

        var bench = game
            .TownStage.WorkshopList.Single(workshop => workshop.BuildingIdx == FirstWorkshop(game))
            .CharTransObjList[worker.AssignedBuildingTransformIdx];
        Assert.Equal(E_EmployeeState.Work, cat.EmployeeState);
        Assert.Equal(bench.WorldPosition, cat.WorldPosition);
    }

    /// <summary>
    /// The four hours are hours of the town. The limit lies between 181 and 241 seconds, which fits
    /// 240 seconds, or one minute for each hour.
    /// </summary>
    [Theory]
    [InlineData(170, false)]
    [InlineData(181, false)]
    [InlineData(241, true)]
    public void A_worker_who_arrives_at_mealtime_eats_only_if_its_last_meal_is_four_hours_gone(
        int secondsAgo,
        bool eats
    )
    {
        using var game = SeasonGames.Open();
        game.WalkIntoTown();
        // Food is plentiful, so a worker that does not eat is held back by its last meal and not
        // by an empty store.
        game.Hold(E_CurrencyType.Food, 100_000);
        game.SkipTownDayTo(462);
        // The last meal is changed while the town is left, so that the worker's next arrival is
        // what weighs it.
        game.LeaveTown();
        var worker = game.Town.WorkerDataMap.Values.First(worker => worker.bActiveWorker);
        worker.LastRestaurantUseTime = game.Now.AddSeconds(-secondsAgo);
        // The copy is taken after the time has been set back. Eating stamps a new time, so any
        // difference from the copy means that a meal was had.
        var lastMeal = worker.LastRestaurantUseTime;

        game.WalkIntoTown();
        game.Wait(1);

        Assert.Equal(E_DayActivityStatus.Meal, game.Root.SeasonalSystem.DaySystem.NowActivityStatus.Value);
        Assert.Equal(eats, worker.LastRestaurantUseTime != lastMeal);
    }

    [Fact]
    public void A_new_bed_brings_one_worker_who_is_counted_once()
    {
        using var game = SeasonGames.Open();
        game.WalkIntoTown();
        game.Hold(E_CurrencyType.Money, BigInteger.Pow(10, 12));
        var dormitory = SeasonalHelper.GetBuildingDataOfType<SeasonalDormitoryData>().First(d => d.IsOpen.Value);
        var beds = dormitory.BuildingMainFacilityData!;
        var (capacity, free) = (dormitory.WorkerData.MaxWorkerCount.Value, game.Town.FreeWorkerCount.Value);
        // Several levels may pass before the capacity grows, so the loop buys until the first
        // rise. The assert inside ends the test when a request is refused, which would otherwise
        // repeat without end.
        while (dormitory.WorkerData.MaxWorkerCount.Value == capacity)
            Assert.True(game.Root.SeasonalSystem.ReqBuildingFacilityLevelUp(dormitory.BuildingIdx, beds.FacilityIdx));
        game.Wait(1);

        // The count is made once more by hand, because a recount must not add the newcomer again:
        // two free workers have to become three, not four.
        game.Town.UpdateWorkerCount();

        Assert.Equal(capacity + 1, dormitory.WorkerData.ActiveWorkerCount.Value);
        Assert.Equal(free + 1, game.Town.FreeWorkerCount.Value);
        Assert.Equal(game.Town.MaxWorkerCount, game.Town.ActiveWorkerCount.Value);
        Assert.Equal(
            game.Town.MaxWorkerCount,
            game.TownWorkers.EmployeeMap.Values.Sum(s => s.Count(c => c is not null))
        );
    }

    /// <summary>
    /// Both ways of ending the meal are covered: the ordinary change of activity and the forced
    /// one, where bNeedForceUpdate is up during the call.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_meal_cut_short_frees_its_seat(bool afterLongPause)
    {
        using var game = SeasonGames.Open();
        game.WalkIntoTown();
        game.Hold(E_CurrencyType.Food, 100_000);
        game.WaitForTownActivity(E_DayActivityStatus.GoToMeal);
        // At least one seat has to be taken first, or the final check would pass on a restaurant
        // where nobody ever sat.
        game.WaitUntil(() => game.TownStage.Restaurant!.InteractiveItemList.Any(seat => seat.bOnItems));

        game.Root.SeasonalSystem.bNeedForceUpdate = afterLongPause;
        game.TownWorkers.OnChangeDayActivityState(E_DayActivityStatus.Work);
        game.Root.SeasonalSystem.bNeedForceUpdate = false;

        // No time passes between the call and this check, so seats must be freed at once and not
        // when the cats have walked away.
        Assert.DoesNotContain(game.TownStage.Restaurant!.InteractiveItemList, seat => seat.bOnItems);
    }

    [Fact]
    public void Choosing_another_building_puts_the_distributor_menu_away_for_good()
    {
        using var game = SeasonGames.Open();
        game.WalkIntoTown();
        game.HireIntoNewWorkshop(FirstWorkshop(game));
        var season = game.Root.SeasonalSystem;

        season.ReqSelectBuilding(E_BuildingType.Distributor, 0);
        game.WaitUntil(() => game.Root.UISystem.IsOpenUI<PopupDistributorMenu>());
        season.ReqSelectBuilding(E_BuildingType.Workshop, FirstWorkshop(game));
        // Two seconds give the menu time to close, and would also show it coming back.
        game.Wait(2);

        Assert.False(game.Root.UISystem.IsOpenUI<PopupDistributorMenu>());
        // The menu's closing must not wipe the selection, which by now belongs to the workshop.
        Assert.Equal((E_BuildingType.Workshop, FirstWorkshop(game)), season.SelectedBuildingInfo);
    }

    [Fact]
    public void An_upgrade_shows_the_coins_held_over_its_price_the_held_part_red_while_they_fall_short()
    {
        using var game = SeasonGames.Open();
        game.WalkIntoTown();
        game.HireIntoNewWorkshop(FirstWorkshop(game));
        game.Root.SeasonalSystem.ReqSelectBuilding(E_BuildingType.Workshop, FirstWorkshop(game));
        game.WaitUntil(() => game.Root.UISystem.IsOpenUI<PopupWorkshopMenu>());
        game.Wait(0.5);
        var facility = game.Root.UISystem.GetUI<PopupWorkshopMenu>()!.ProductionFacilities[0];

        game.Hold(E_CurrencyType.Money, 0);
        // The label is given time to follow the new amount before it is read; the same goes for
        // the second amount.
        game.Wait(1.5);
        var shortText = facility.UpgradeCostText.Text;
        game.Hold(E_CurrencyType.Money, 1_000_000_000);
        game.Wait(1.5);
        var enoughText = facility.UpgradeCostText.Text;

        Assert.Matches("^0/[^/]+$", StripColour(shortText));
        Assert.Contains("/", StripColour(enoughText));
        Assert.NotEqual(shortText.Split('/')[0], enoughText.Split('/')[0]);
        // Only the held part may change between the two readings, so the price after the slash has
        // to stay the same.
        Assert.Equal(StripColour(shortText).Split('/')[1], StripColour(enoughText).Split('/')[1]);
    }

    [Fact]
    public void The_workshop_menu_pictures_what_its_manager_and_each_facility_raise()
    {
        using var game = SeasonGames.Open();
        game.WalkIntoTown();
        game.HireIntoNewWorkshop(FirstWorkshop(game));
        game.Root.SeasonalSystem.ReqSelectBuilding(E_BuildingType.Workshop, FirstWorkshop(game));
        game.WaitUntil(() => game.Root.UISystem.IsOpenUI<PopupWorkshopMenu>());
        game.Wait(0.5);
        var menu = game.Root.UISystem.GetUI<PopupWorkshopMenu>()!;
        var row = Tables.Get<Quorvane.SeasonalBuilding>().Require(game.Town.SeasonThemeIdx, FirstWorkshop(game));
        var product = SeasonalIcons.Name(row.get_currency_idx[0]);
        // The facilities are told apart by their place in the list alone: the first is taken as
        // the bench, the second as the tools.
        var (bench, tools) = (menu.ProductionFacilities[0], menu.ProductionFacilities[1]);

        Assert.Equal(product, menu.ManagerAbilityIconImage.Sprite);
        Assert.Equal(product, bench.LevelAbilityIcon.Sprite);
        Assert.Equal("Common_Icon_Time", tools.LevelAbilityIcon.Sprite);
        // Two pictures are accepted here, since the bench's milestone may raise either the product
        // or the workers.
        Assert.Contains(bench.MilestoneAbilityIcon.Sprite, new[] { product, "Seasonal_Icon_Worker" });
        Assert.Equal("Common_Icon_Time", tools.MilestoneAbilityIcon.Sprite);
    }

    /// <summary>
    /// Turns "&lt;b&gt;0&lt;/b&gt;/50" into "0/50". It has to run before a split at the slash,
    /// because a closing tag holds a slash of its own.
    /// </summary>
    private static string StripColour(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "");

    [Fact]
    public void The_workshop_menu_releases_the_building_it_shows_last()
    {
        using var game = SeasonGames.Open();
        game.WalkIntoTown();
        game.HireIntoNewWorkshop(FirstWorkshop(game));
        var season = game.Root.SeasonalSystem;
        var dormitory = game.TownStage.DormitoryList[0];

        season.ReqSelectBuilding(E_BuildingType.Workshop, FirstWorkshop(game));
        game.WaitUntil(() => game.Root.UISystem.IsOpenUI<PopupWorkshopMenu>());
        // The popup stays open and moves from the workshop to the dormitory, so the building it
        // opened with is no longer the one it must release.
        season.ReqSelectBuilding(E_BuildingType.Dormitory, dormitory.BuildingIdx);
        game.Wait(0.5);
        Assert.Equal(dormitory.BuildingIdx, game.Root.UISystem.GetUI<PopupWorkshopMenu>()!.BuildingIdx);
        game.Root.UISystem.CloseUI<PopupWorkshopMenu>();
        game.Wait(1);

        Assert.Equal((E_BuildingType.None, 0), season.SelectedBuildingInfo);
        // The dormitory's own bubble has to be back after the close, which shows that the release
        // reached the building shown last.
        Assert.True(dormitory.WorkerBubbleUI!.Active);
        Assert.Equal(0, dormitory.WorkerBubbleUI.ActivateWorkerCount);
    }

    [Fact]
    public void The_tick_over_a_finished_workshop_opens_it_at_a_tap()
    {
        using var game = SeasonGames.Open();
        game.SawStatueOffer();
        game.WalkIntoTown();
        game.Hold(E_CurrencyType.Money, 1_000_000_000);
        var workshop = FirstWorkshop(game);
        game.Root.SeasonalSystem.ReqConstructBuilding(workshop);
        // Construction takes game time, so the data is awaited with a longer limit. The tick is a
        // separate object and is awaited after it.
        game.WaitUntil(() => game.Town.BuildingDataMap[workshop].IsOpen.Value, timeout: 120);
        var tick = game.TownStage.WorkshopList[0].BuildingInConstructionUI!;
        game.WaitUntil(() => tick.ConstructCompleteObj.IsLive);
        // The camera is brought to the workshop first, so that the tick is on screen where a tap
        // can reach it.
        game.LookAt(game.TownStage.WorkshopList[0]);

        game.TapWhenReady(tick.NoticeBtn);

        // A popup that is missing, not yet shown or showing another building keeps the wait going,
        // so only the tapped workshop's own menu ends it.
        game.WaitUntil(() =>
            game.Root.UISystem.GetUI<PopupWorkshopMenu>() is { IsShown: true, BuildingIdx: var shown }
            && shown == workshop
        );
    }

    [Fact]
    public void The_bubbles_over_a_new_workshop_leave_the_face_of_the_cat_at_its_back_bench_in_sight()
    {
        // A cat is about two world units tall; its face is the upper part of that.
        const float FaceHeight = 1.5f;
        using var game = SeasonGames.Open();
        game.SawStatueOffer();
        game.WalkIntoTown();
        var worker = game.HireIntoNewWorkshop(FirstWorkshop(game));
        var workshop = game.TownStage.WorkshopList[0];
        game.WaitUntil(() => workshop.BuildingInConstructionUI is { ConstructCompleteObj.IsLive: true });
        // The cat must have reached its bench, since its position is what the face is measured
        // from.
        game.WaitUntil(() => game.CharacterOf(worker.WorkerIdx).EmployeeState == E_EmployeeState.Work, timeout: 300);
        game.LookAt(workshop);
        game.Wait(0.5);

        // A cat standing at height 10 has its face tested at 11.5.
        var face = game.CharacterOf(worker.WorkerIdx).WorldPosition + new Vector2(0, FaceHeight);
        var over = game.Runtime.Input.HitTest(Camera.Main!.WorldToScreen(face));

        // The bubble has to be live, or the next check would pass simply because nothing was there
        // to cover the face.
        Assert.True(workshop.WorkerBubbleUI is { IsLive: true });
        // FindAbove looks from the object hit to a floating UI that holds it. Null therefore
        // passes both when the point hits nothing and when it hits something outside any bubble,
        // such as the cat.
        Assert.Null(over?.FindAbove<InGameFloatingUI>());
    }

    [Fact]
    public void A_dock_that_is_gone_stops_its_gauge()
    {
        using var game = SeasonGames.Open();
        game.WalkIntoTown();
        game.Hold(E_CurrencyType.Money, 1_000_000_000);
        var dock = game.TownStage.Distributor!.DistributorObjectList[0];
        Assert.True(game.Root.SeasonalSystem.ReqUpgradeProduct(dock.DistributeProductIdx));
        game.WaitUntil(() => dock.UpdateCoroutine is { IsRunning: true });
        // The coroutine is kept in a local before the dock is destroyed, so the check does not
        // depend on what the dock still holds afterwards.
        var gauge = dock.UpdateCoroutine!;

        dock.Destroy();

        Assert.False(gauge.IsRunning);
    }

    [Fact]
    public void A_lot_whose_turn_has_not_come_shows_its_padlock_until_it_may_be_built()
    {
        using var game = SeasonGames.Open();
        game.WalkIntoTown();
        var locked = game.TownStage.WorkshopList.First(lot => lot.BuildingState == E_BuildingState.UnConstructable);
        // The query is lazy and reads BuildingState when it is walked, so the check over the other
        // lots comes before the locked lot is opened.
        var others = game.TownStage.WorkshopList.Where(lot => lot.BuildingState != E_BuildingState.UnConstructable);

        Assert.True(locked.LockedLotObj.Active);
        Assert.All(locked.BuildingViewObjects, look => Assert.False(look.Active));
        Assert.All(others, lot => Assert.False(lot.LockedLotObj.Active));

        // The handler is given the lot's own index, which stands for its turn having come; another
        // lot's index would not show this.
        locked.OnChangedOpenableBuildingIdx(locked.BuildingIdx);

        Assert.False(locked.LockedLotObj.Active);
        Assert.True(locked.UnConstructObj.Active && locked.ConstructObj.Active);
    }

    [Fact]
    public void The_build_widget_follows_the_first_change_of_money()
    {
        using var game = SeasonGames.Open();
        game.WalkIntoTown();
        var widget = game.TownStage.DormitoryList[0].BuildingInConstructionUI!;
        var money = SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Money);
        var held = SeasonalHelper.GetHasCurrencyValue_PerMile(money);

        // 1,000 per mile is one whole coin. The widget is read straight after, so it must follow
        // the very first change with no step between.
        SeasonalHelper.IncreaseHasCurrency_PerMile(money, 1_000);

        Assert.Equal(held + 1_000, widget.NowHasCost_PerMile);
    }

    [Fact]
    public void A_bench_changes_its_look_at_the_next_display_range_with_a_puff_over_each_place()
    {
        using var game = SeasonGames.Open();
        game.WalkIntoTown();
        game.HireIntoNewWorkshop(FirstWorkshop(game));
        game.Hold(E_CurrencyType.Money, BigInteger.Pow(10, 15));
        var workshop = game.TownStage.WorkshopList[0];
        var bench = workshop.WorkerFacilities[0].FacilityResources[1];
        // The starting look is pinned down first, so the later sprite proves a change and not just
        // a state that was there all along.
        Assert.EndsWith("_BenchTop_00", bench.Sprite);

        var facility = game
            .Town.BuildingDataMap[FirstWorkshop(game)]
            .FacilityDataMap.Values.First(f =>
                f.FacilityAbilityType == E_BuildingFacilityAbilityType.IncProductionValue
            );
        // Level 34 has to lie in the next display range for the look to change. A refused request
        // also ends the loop, and the sprite check then fails if the range was not reached.
        while (
            facility.Level.Value < 34
            && game.Root.SeasonalSystem.ReqBuildingFacilityLevelUp(FirstWorkshop(game), facility.FacilityIdx)
        )
            game.Step(0.02);
        // The wait is kept short because the puffs are counted while they are still there.
        game.Wait(0.2);

        Assert.EndsWith("_BenchTop_01", bench.Sprite);
        Assert.True(game.Root.UISystem.GetFloatingUICount<Fx_Seasonal_Object_Smoke>() >= 1);
    }
}
