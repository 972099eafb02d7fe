/*
 * Checks which building ends up selected after a request, read from SelectedBuildingInfo as a pair
 * of type and index. A request may select the building asked for, lead the player to whatever is
 * missing first, or leave the earlier choice alone. Every test opens the season and walks into the
 * town, then selects buildings through SeasonalSystem.
 */
using Purrloft.Seasons;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public class SeasonalSelectionTests
{
    /// <summary>
    /// The first workshop in opening order; the list must exist and hold at least one entry.
    /// </summary>
    private static int FirstWorkshop(TestGame game) => game.Town.GetBuildingOpenOrder(E_BuildingType.Workshop)![0];

    [Fact]
    public void The_arcade_machine_sends_the_player_to_a_worker_first_then_to_a_product_on_sale()
    {
        using var game = SeasonGames.Open();
        game.WalkIntoTown();
        var season = game.Root.SeasonalSystem;

        // No worker is placed yet, so the request leads to the first workshop and a toast says
        // why.
        season.ReqSelectBuilding(E_BuildingType.ArcadeMachine, 0);
        Assert.Equal(
            Localize.Text("str_seasonal_toast_worker_placement"),
            game.WaitForScreen<PopupToastmessage>().Notice
        );
        Assert.Equal((E_BuildingType.Workshop, FirstWorkshop(game)), season.SelectedBuildingInfo);

        game.Root.UISystem.ClosePopupAll();
        // Hiring removes the first obstacle. Locking every product then creates the second, which
        // leads to the distributor.
        game.HireIntoNewWorkshop(FirstWorkshop(game));
        foreach (var product in game.Town.DistributorData.SaleProductsMap.Values)
            product.isUpgradeOpen.Value = false;
        game.Wait(1);
        season.ReqSelectBuilding(E_BuildingType.ArcadeMachine, 0);

        Assert.Equal((E_BuildingType.Distributor, 0), season.SelectedBuildingInfo);
    }

    [Fact]
    public void A_building_under_construction_cannot_be_chosen_and_the_choice_stays()
    {
        using var game = SeasonGames.Open();
        game.WalkIntoTown();
        var season = game.Root.SeasonalSystem;
        var dormitory = game.TownStage.DormitoryList[0].BuildingIdx;
        // A dormitory is chosen first, so that a choice left alone can be told from one that was
        // never made.
        season.ReqSelectBuilding(E_BuildingType.Dormitory, dormitory);
        game.Wait(0.5);
        game.Hold(E_CurrencyType.Money, BigInteger.Pow(10, 9));
        var second = game.Town.GetBuildingOpenOrder(E_BuildingType.Workshop)![1];
        // Starts the construction without waiting for its end, so the building is still under way
        // when it is selected.
        season.ReqConstructBuilding(second);

        season.ReqSelectBuilding(E_BuildingType.Workshop, second);

        Assert.Equal((E_BuildingType.Dormitory, dormitory), season.SelectedBuildingInfo);
    }

    [Fact]
    public void The_menus_arrows_walk_workshops_dormitories_and_the_canteen_round_in_both_directions()
    {
        using var game = SeasonGames.Open();
        game.WalkIntoTown();
        // Only the first workshop is opened here, so the round has three stops.
        game.HireIntoNewWorkshop(FirstWorkshop(game));
        var season = game.Root.SeasonalSystem;
        var workshop = FirstWorkshop(game);
        var dormitory = game.TownStage.DormitoryList[0].BuildingIdx;
        var canteen = game
            .Town.BuildingDataMap.First(entry => entry.Value.BuildingType == E_BuildingType.Restaurant)
            .Key;
        (E_BuildingType, int)[] round =
        [
            (E_BuildingType.Workshop, workshop),
            (E_BuildingType.Dormitory, dormitory),
            (E_BuildingType.Restaurant, canteen),
        ];

        season.ReqSelectBuilding(E_BuildingType.Workshop, workshop);
        // Expects dormitory, canteen and workshop, ending where it began.
        foreach (var expected in round.Skip(1).Append(round[0]))
        {
            game.Wait(0.5);
            season.ReqSelectToNextBuilding(season.SelectedBuildingInfo.Type, season.SelectedBuildingInfo.Idx);
            Assert.Equal(expected, season.SelectedBuildingInfo);
        }
        // Going back from the workshop has to wrap round to the canteen first, then pass the
        // dormitory and return to the workshop.
        foreach (var expected in round.Reverse())
        {
            game.Wait(0.5);
            season.ReqSelectToPrevBuilding(season.SelectedBuildingInfo.Type, season.SelectedBuildingInfo.Idx);
            Assert.Equal(expected, season.SelectedBuildingInfo);
        }
    }
}
