/*
 * Checks what the town's HUD shows for given season state, how close the camera comes to a
 * building, and when a workshop counts as upgradable. The HUD tests enter through InTown, change
 * one value and read a sprite, a text or an Active flag. Rank and time icon are refreshed by
 * calling the HUD's update method, while the sold-out mark has to follow stock and sale flag by
 * itself. The upgrade test takes a longer way: it staffs a workshop, raises its bench, then leaves
 * and returns before it reads the mark.
 */
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using Purrloft.Seasons.World;
using static Purrloft.Core.DaySystem;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

/// <summary>What the town's display reads off the season: the place, the time of day, and the depot's stock.</summary>
public sealed class TownHudTests
{
    /// <summary>
    /// The caller owns the returned game and has to dispose it, which the tests do with a using
    /// declaration.
    /// </summary>
    private static TestGame InTown()
    {
        var game = TestGame.Start(Saves.FirstTenant);
        game.RunSeasonNow();
        game.SawStatueOffer();
        game.EnterTown();
        return game;
    }

    /// <summary>
    /// GetUI can return null, so this is only for use after InTown has brought the town up.
    /// </summary>
    private static HUDSeasonal Hud(TestGame game) => game.Root.UISystem.GetUI<HUDSeasonal>()!;

    [Fact]
    public void The_first_three_places_have_their_own_cup_and_every_later_place_the_fourth()
    {
        using var game = InTown();
        var hud = Hud(game);
        (int Rank, int Cup)[] cases = [(1, 1), (2, 2), (3, 3), (4, 4), (5, 4), (50, 4)];

        // Ranks 3 and 4 lie on either side of the limit. Rank 50 shows that only the cup is
        // capped: the sprite ends in 4 while the text still reads 50.
        foreach (var (rank, cup) in cases)
        {
            hud.UpdateMyRank(rank);
            Assert.Equal($"Seasonal_Icon_Rank_Grade_{cup}", hud.imgRank.Sprite);
            Assert.Equal($"{rank}", hud.textMyRank.Text);
        }
    }

    [Fact]
    public void Meal_times_show_the_bowl_whatever_the_hour_and_else_the_sun_by_day_and_the_moon_by_night()
    {
        using var game = InTown();
        var hud = Hud(game);
        // Meal at Midnight proves that the activity is looked at before the hour, as the hour
        // alone would give the moon. EndMeal no longer counts as a meal, so InWork gives the sun
        // again.
        var day = game.Root.SeasonalSystem.DaySystem;
        (E_DayActivityStatus Activity, DayStatus Hour, string Icon)[] cases =
        [
            (E_DayActivityStatus.GoToMeal, DayStatus.InWork, "Seasonal_Icon_Activity_Food"),
            (E_DayActivityStatus.Meal, DayStatus.Midnight, "Seasonal_Icon_Activity_Food"),
            (E_DayActivityStatus.Work, DayStatus.GotoWork, "HUD_Icon_Sun"),
            (E_DayActivityStatus.Work, DayStatus.InWork, "HUD_Icon_Sun"),
            (E_DayActivityStatus.Work, DayStatus.InWorkSunset, "HUD_Icon_Sun"),
            (E_DayActivityStatus.Work, DayStatus.InWorkNight, "HUD_Icon_Moon"),
            (E_DayActivityStatus.EndMeal, DayStatus.InWork, "HUD_Icon_Sun"),
            (E_DayActivityStatus.WorkOff, DayStatus.Midnight, "HUD_Icon_Moon"),
            (E_DayActivityStatus.WorkOff, DayStatus.Rest, "HUD_Icon_Moon"),
        ];

        foreach (var (activity, hour, icon) in cases)
        {
            (day.NowActivityStatus.Value, day.NowDayStatus.Value) = (activity, hour);
            // Both values are written straight into the running day system, so the icon is
            // refreshed and read with no wait between, before the clock can move them on.
            hud.UpdateTimeIcon();
            Assert.Equal(icon, hud.TimeIcon.Sprite);
        }
    }

    [Fact]
    public void The_depot_is_marked_sold_out_while_a_product_on_sale_has_none_left()
    {
        using var game = InTown();
        var hud = Hud(game);
        // First throws when nothing is on sale, so the test needs a save with at least one selling
        // product.
        var product = game.Town.DistributorData.SaleProductsMap.Values.First(product => product.isSelling.Value);
        // Taking away exactly what is held brings the stock to zero, whatever amount the save
        // starts with.
        var stock = SeasonalHelper.GetHasCurrencyValue_PerMile(product.productIdx);
        SeasonalHelper.DecreaseHasCurrency_PerMile(product.productIdx, stock);
        Assert.True(hud.DistributorSoldoutObj.Active);

        SeasonalHelper.IncreaseHasCurrency_PerMile(product.productIdx, 1);
        Assert.False(hud.DistributorSoldoutObj.Active);

        // The stock is back at zero as in the first case, so only the sale flag can account for
        // the mark being off.
        SeasonalHelper.DecreaseHasCurrency_PerMile(product.productIdx, 1);
        product.isSelling.Value = false;
        Assert.False(hud.DistributorSoldoutObj.Active);
    }

    [Fact]
    public void A_building_is_seen_five_closer_than_the_town_and_its_own_zoom_and_an_object_at_the_town_s_zoom()
    {
        using var game = InTown();
        var mode = InGameSeasonal.Current!;
        var camera = mode.IngameCamera;
        var workshop = game.TownStage.WorkshopList[0];
        var town = camera.zoomOutSize;

        mode.FocusToBuilding(workshop, new CamOffset(0, 0, 1.5f));
        game.Wait(2);
        // With a town size of 20 and an offset of 1.5 the camera ends at 20 - 5 + 1.5 = 16.5. The
        // two seconds before let its movement finish.
        Assert.Equal(town - 5 + 1.5f, mode.MainCamera.Size, 3);

        // The same workshop is the target again, so the different size comes from the method
        // called and not from what is looked at.
        mode.FocusToObject(workshop, new CamOffset(0, 0, 0));
        game.Wait(2);
        Assert.Equal(town, mode.MainCamera.Size, 3);
    }
}

public sealed class TownUpgradeMarkTests
{
    [Fact]
    public void A_workshop_whose_bench_is_past_what_its_upgrade_needs_is_marked_upgradable_on_the_next_visit()
    {
        using var game = SeasonGames.Open();
        game.WalkIntoTown();
        var workshop = game.Town.GetBuildingOpenOrder(E_BuildingType.Workshop)![0];
        game.HireIntoNewWorkshop(workshop);
        game.Hold(E_CurrencyType.Money, BigInteger.Pow(10, 15));
        var data = game.Town.BuildingDataMap[workshop];
        data.bNeedCompleteNotice = false;
        var bench = data.FacilityDataMap.Values.First(f =>
            f.FacilityAbilityType == E_BuildingFacilityAbilityType.IncProductionValue
        );
        var need = SeasonalTableHelper.CalcBuildingLevelupNeedFacilityLevel(workshop, data.Level.Value);
        // The loop stops once the level is past the need or a request is refused; the assert after
        // it tells the two apart. With a need of 10 it goes on to level 11, since 10 itself is not
        // yet past it.
        while (
            bench.Level.Value <= need
            && game.Root.SeasonalSystem.ReqBuildingFacilityLevelUp(workshop, bench.FacilityIdx)
        )
            game.Step(0.02);
        Assert.True(bench.Level.Value > need);

        // The mark is expected from the town's next set-up, so the visit has to end and begin
        // again before the widget is fetched.
        game.LeaveTown();
        game.WalkIntoTown();

        var widget = game.TownStage.WorkshopList[0].BuildingInConstructionUI!;
        // The cost list counts from zero while levels count from one, so a building at level 1
        // takes its price from entry 0.
        Assert.True(widget.UpgradableObj.Active);
        Assert.Equal(
            SeasonalTableHelper.GetBuildingTable(workshop)!.upgrade_need_cost[data.Level.Value - 1],
            widget.UpgradeNeedCost_Origin
        );
    }
}
