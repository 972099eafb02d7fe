using Purrloft.Seasons;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

/// <summary>The town's figures, worked out by hand from the first season's tables.</summary>
public class SeasonalFormulaTests
{
    // The first season sells every ten seconds and corrects the money of rewards by 100 %.
    private const int Flour = 111;
    private const int Dough = 112;
    private const int Mill = 1101;

    private static TestGame InTown()
    {
        var game = TestGame.Start(arrange: game => game.RunSeasonNow());
        game.EnterTown();
        game.Hold(E_CurrencyType.Money, 1_000_000_000);
        return game;
    }

    [Fact]
    public void A_sale_grows_by_its_percentage_each_level_and_is_paid_at_the_table_price()
    {
        using var game = InTown();

        // 4 a sale from the first level, 115 % a level on, truncated at every step: 4, 4.6, 5.29, 6.083, 6.995.
        Assert.Equal(
            [4000, 4600, 5290, 6083, 6995],
            Enumerable
                .Range(1, 5)
                .Select(level => (int)SeasonalFormulaHelper.CalcProductOnceDistributeCount_PerMile(Dough, level))
        );
        // Flour is on sale from the start, so its levels count from 1: 6, 6.9, 7.935.
        Assert.Equal(7935, (int)SeasonalFormulaHelper.CalcProductOnceDistributeCount_PerMile(Flour, 3));
        // 5.29 dough at 4 coins, then the next level's extra 0.793 dough and 3.172 coins.
        Assert.Equal(21160, (int)SeasonalFormulaHelper.CalcProductOnceDistributeRevenue_PerMile(5290, 4));
        game.Town.DistributorData.SaleProductsMap[Dough].productLevel = 3;
        Assert.Equal(793, (int)SeasonalFormulaHelper.Calc_NextUpgrade_TransValue_PerMile(10001, Dough));
        Assert.Equal(3172, (int)SeasonalFormulaHelper.Calc_NextUpgrade_RevenuValue_PerMile(10001, Dough));
        // The 48th product upgrade costs 1,640,438 coins; without a skill a building cost in whole coins passes
        // unchanged, and the division by the skill's 100 % comes first.
        Assert.Equal(1_640_438_000L, (long)SeasonalFormulaHelper.Calc_DistributorProduct_UpgradeValue_PerMile(48));
        Assert.Equal(10_000, (int)SeasonalFormulaHelper.CalcBuildingCost_PerMile(10_000));
        Assert.Equal(900, (int)SeasonalFormulaHelper.CalcBuildingCost_PerMile(999));

        SeasonalHelper.SeasonalShopData!.IsStatueActive.Value = true;
        Assert.Equal(42320, (int)SeasonalFormulaHelper.CalcProductOnceDistributeRevenue_PerMile(5290, 4));
    }

    [Fact]
    public void A_reward_in_seconds_of_selling_is_worth_whole_sales_of_the_best_product()
    {
        using var game = InTown();
        game.Season.ReqConstructBuilding(Mill);
        game.Season.ReqBuildingUpgradeImmediatelyComplete(Mill);
        game.WaitUntil(() => game.Town.BuildingDataMap[Mill].IsOpen.Value);

        // Flour at its first level: 6 a sale at 1 coin. A minute holds six sales; 9 seconds hold none.
        Assert.Equal(36_000, (int)SeasonalFormulaHelper.CalcBonusRewardMoneyRevenue_PerMile(60));
        Assert.Equal(36_000, (int)SeasonalFormulaHelper.CalcBonusRewardMoneyRevenue_PerMile(69));
        Assert.Equal(0, (int)SeasonalFormulaHelper.CalcBonusRewardMoneyRevenue_PerMile(9));
    }
}
