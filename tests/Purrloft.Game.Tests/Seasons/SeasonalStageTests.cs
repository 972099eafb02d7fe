/*
 * Checks the state held by a season stage: its starting stock, its currency changes, its worker
 * counts and its workshops. Each test opens a fresh game, takes a stage from it, changes that
 * stage directly and reads the result back. Stock amounts are kept in thousandths, so 3000 means
 * three units, while worker counts and levels are whole numbers. A facility level is changed in
 * two steps: the level is set first, then OnUpdateFacilityLevel brings the values that depend on
 * it up to date.
 */
using Purrloft.Seasons;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public sealed class SeasonalStageTests
{
    [Fact]
    public void A_new_season_starts_from_its_tables()
    {
        using var game = SeasonGames.Open();
        var stage = game.Seasons().SeasonalStageDataMap[SeasonGames.RunningSeason];
        var info = game.Tables.GetTable<SeasonalInfo>().Require(SeasonGames.RunningSeason);
        var firstWorkshop = stage.GetBuildingOpenOrder(E_BuildingType.Workshop)![0];
        var firstProduct = ((SeasonalWorkshopData)stage.BuildingDataMap[firstWorkshop]).ProductionOutputIdxList[0];

        // The table gives whole units and the stock is in thousandths, hence the factor of 1000.
        Assert.Equal(
            info.default_money * 1000,
            stage.CurrencyInventoryMap_PerMile[stage.SeasonUseCurrencyMap[E_CurrencyType.Money]]
        );
        Assert.Equal(info.default_product * 1000, stage.CurrencyInventoryMap_PerMile[firstProduct]);
        Assert.Equal(firstWorkshop, stage.OpenableBuildingIdxMap[E_BuildingType.Workshop].Value);
        Assert.True(stage.BuildingDataMap.Values.Single(b => b.BuildingType == E_BuildingType.Restaurant).IsOpen.Value);
        // Both key sets are sorted because dictionary order is not guaranteed; a currency in stock
        // without an update event would fail here.
        Assert.Equal(stage.CurrencyInventoryMap_PerMile.Keys.Order(), stage.CurrencyUpdateEventMap.Keys.Order());
        Assert.Equal(6, stage.DistributorData.SaleProductsMap.Count);
    }

    [Fact]
    public void The_stock_never_goes_below_nothing_and_each_change_is_told_once()
    {
        using var game = SeasonGames.Open();
        var stage = game.Enter();
        var coin = stage.SeasonUseCurrencyMap[E_CurrencyType.ArcadeRouletteCoin];
        stage.PutNewProductToInventory(coin, 3000, true);
        var told = new List<(int, BigInteger, BigInteger)>();
        // Subscribing after the stock is filled keeps the opening 3000 out of the list.
        using var _ = stage.CurrencyUpdateEventMap[coin].Subscribe(told.Add);

        // Each tuple holds the currency, the new amount and the real change. Taking 5000 from 3000
        // stops at 0 and reports -3000; adding 1200 reports 1200; setting -7 stores 0 and adds no
        // third entry.
        stage.DecreaseHasCurrency(coin, 5000);
        stage.IncreaseHasCurrency(coin, 1200);
        stage.UpdateHasCurrency(new() { [coin] = -7 });

        Assert.Equal([(coin, 0, -3000), (coin, 1200, 1200)], told);
        Assert.Equal(0, stage.CurrencyInventoryMap_PerMile[coin]);
    }

    [Fact]
    public void Open_dormitories_count_their_residents_and_the_restaurant_feeds_every_bed()
    {
        using var game = SeasonGames.Open();
        var stage = game.Enter();
        var dormitories = stage.GetBuildingOpenOrder(E_BuildingType.Dormitory)!;
        var second = (SeasonalDormitoryData)stage.BuildingDataMap[dormitories[1]];
        second.SetOpen();
        var beds = second.BuildingMainFacilityData!;
        second.SetProductionFacilityLevelData(12, beds);
        second.OnUpdateFacilityLevel();

        stage.UpdateWorkerCount();

        Assert.Equal((3, 3), (second.WorkerData.MaxWorkerCount.Value, second.WorkerData.ActiveWorkerCount.Value));
        // The second dormitory gives 3 of the 5 residents, so 2 come from housing that was already
        // open.
        Assert.Equal((5, 5, 5), (stage.MaxWorkerCount, stage.ActiveWorkerCount.Value, stage.FreeWorkerCount.Value));
        var restaurant = (SeasonalWorkshopData)
            stage.BuildingDataMap.Values.Single(b => b.BuildingType == E_BuildingType.Restaurant);
        // Five beds at 1000 thousandths each make 5000.
        Assert.Equal(5000, restaurant.MaxProductionValue_PerMile.Value);
    }

    [Fact]
    public void A_workshop_hires_more_workers_as_its_bench_rises_and_its_manager_starts_at_level_one()
    {
        using var game = SeasonGames.Open();
        var stage = game.Enter();
        var workshop = (SeasonalWorkshopData)
            stage.BuildingDataMap[stage.GetBuildingOpenOrder(E_BuildingType.Workshop)![0]];

        workshop.SetOpen();
        Assert.Equal(
            (1, 1, 1),
            (
                workshop.WorkerData.MaxWorkerCount.Value,
                workshop.ManagerData.Level.Value,
                workshop.BuildingMainFacilityData!.Level.Value
            )
        );
        Assert.True(workshop.ProductionCoolTimeMs > 0);

        // Raising the bench from level 1 to 10 lifts the worker limit from 1 to 4.
        workshop.SetProductionFacilityLevelData(10, workshop.BuildingMainFacilityData);
        workshop.OnUpdateFacilityLevel();
        Assert.Equal(4, workshop.WorkerData.MaxWorkerCount.Value);
    }
}
