/*
 * Sends the season's requests straight to game.Season, without opening a screen, and checks the
 * state and balances they leave behind: product unlocking and selling, building upgrades, and
 * workers' meals. Each test starts its own town through InTown and disposes it at the end.
 * Balances are in thousandths, and expected product prices come from SeasonalFormulaHelper, so a
 * change to the tables does not break the sums.
 */
using Purrloft.Seasons;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public class SeasonalRequestTests
{
    private const int FirstWorkshop = 1101;
    private const int LockedProduct = 112;
    private const int FoodIdx = 108;
    /// <summary>
    /// In thousandths, as the balance checks compare it with Money directly: a purse of one million
    /// coins.
    /// </summary>
    private const int Plenty = 1_000_000_000;

    private static TestGame InTown() => TestGame.StartInTown(Plenty);

    /// <summary>
    /// Reads the live balance at every use, so a value to compare with later must be copied first,
    /// as the upgrade test does.
    /// </summary>
    private static BigInteger Money => SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.Money);

    [Fact]
    public void Unlocking_a_product_charges_its_unlock_price_and_puts_it_on_sale_and_upgrading_raises_its_level()
    {
        using var game = InTown();
        var product = game.Town.DistributorData.SaleProductsMap[LockedProduct];
        Assert.False(product.isUpgradeOpen.Value);
        Assert.False(product.isSelling.Value);

        // A locked product cannot be put on sale: the request leaves isSelling false.
        game.Season.ReqSetProductSelling(LockedProduct, true);
        Assert.False(product.isSelling.Value);

        // unlockCost is in whole coins, so it is brought to thousandths before the formula sees
        // it.
        var unlock = SeasonalFormulaHelper.CalcBuildingCost_PerMile(product.unlockCost * SeasonalHelper.MILE_FACTOR);
        Assert.True(game.Season.ReqUpgradeProduct(LockedProduct));
        Assert.Equal(Plenty - unlock, Money);
        Assert.True(product.isUpgradeOpen.Value && product.isSelling.Value);

        // Level and price are read before the request, because the request raises the very level
        // that the price depends on.
        var level = product.productLevel;
        var upgrade = SeasonalFormulaHelper.Calc_DistributorProduct_UpgradeValue_PerMile(level);
        Assert.True(game.Season.ReqUpgradeProduct(LockedProduct));
        Assert.Equal((level + 1, Plenty - unlock - upgrade), (product.productLevel, Money));

        game.Season.ReqSetProductSelling(LockedProduct, false);
        Assert.False(product.isSelling.Value);
    }

    [Fact]
    public void An_upgrade_raises_the_level_only_when_its_construction_ends_and_a_last_level_cannot_start_one()
    {
        using var game = InTown();
        game.Season.ReqConstructBuilding(FirstWorkshop);
        var building = game.Town.BuildingDataMap[FirstWorkshop];
        game.WaitUntil(() => building.IsOpen.Value);
        var level = building.Level.Value;

        game.Season.ReqBuildingUpgradeConstruct(FirstWorkshop);
        Assert.True(building.IsConstruction.Value);
        Assert.Equal(level, building.Level.Value);
        game.WaitUntil(() => !building.IsConstruction.Value, timeout: 120);
        Assert.Equal(level + 1, building.Level.Value);
        Assert.True(building.bNeedCompleteNotice);

        // Each entry of upgrade_need_cost pays for one step, so three prices lead from level 1 to
        // level 4. One more than the length is therefore the last level.
        building.Level.Value = SeasonalTableHelper.GetBuildingTable(FirstWorkshop)!.upgrade_need_cost.Length + 1;
        var money = Money;
        game.Season.ReqBuildingUpgradeConstruct(FirstWorkshop);
        Assert.False(building.IsConstruction.Value);
        Assert.Equal(money, Money);
    }

    [Fact]
    public void A_worker_who_finds_food_eats_one_unit_and_is_content_and_one_who_finds_none_is_not()
    {
        using var game = InTown();
        var worker = game.Town.WorkerDataMap.Values.First(w => w.bActiveWorker);
        // Taking away the whole holding leaves exactly zero food, whatever the town started with.
        SeasonalHelper.DecreaseHasCurrency_PerMile(FoodIdx, SeasonalHelper.GetHasCurrencyValue_PerMile(FoodIdx));

        Assert.False(game.Season.ReqWorkerEatRestaurantFood(worker.WorkerIdx));
        Assert.Equal(E_EmployeeMoodState.Bad, worker.MoodState.Value);

        // One and a half units: the meal takes 1000 thousandths and leaves 500.
        SeasonalHelper.IncreaseHasCurrency_PerMile(FoodIdx, 1500);
        Assert.True(game.Season.ReqWorkerEatRestaurantFood(worker.WorkerIdx));
        Assert.Equal(E_EmployeeMoodState.Good, worker.MoodState.Value);
        Assert.Equal(500, SeasonalHelper.GetHasCurrencyValue_PerMile(FoodIdx));
    }
}
