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
    private const int Kneader = 1102;
    private const int Croissant = 114;
    private const int CakeStudio = 1107;
    private const int MoneyIdx = 101;
    private const int ManagerExpIdx = 102;

    private static TestGame InTown() => TestGame.StartInTown(1_000_000_000);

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
        Build(game, Mill, workers: 0);

        // Flour at its first level: 6 a sale at 1 coin. A minute holds six sales; 9 seconds hold none.
        Assert.Equal(36_000, (int)SeasonalFormulaHelper.CalcBonusRewardMoneyRevenue_PerMile(60));
        Assert.Equal(36_000, (int)SeasonalFormulaHelper.CalcBonusRewardMoneyRevenue_PerMile(69));
        Assert.Equal(0, (int)SeasonalFormulaHelper.CalcBonusRewardMoneyRevenue_PerMile(9));
    }

    [Fact]
    public void A_cycle_pays_each_content_worker_in_full_a_cross_one_less_and_a_moodless_one_nothing()
    {
        using var game = InTown();
        var kneader = Build(game, Kneader, workers: 1);
        // A room of the first level holds one worker; a second stands at the next place as a bigger room's would.
        var hired = game.Town.WorkerDataMap.Values.Single(worker => worker.AssignedBuildingIdx == Kneader);
        var second = game.Town.WorkerDataMap.Values.First(worker => worker.AssignedBuildingIdx != Kneader);
        (second.AssignedBuildingIdx, second.AssignedBuildingTransformIdx) = (
            Kneader,
            hired.AssignedBuildingTransformIdx + 1
        );
        SeasonalWorkerData[] workers = [hired, second];

        // A level-1 bench and manager make one dough a worker; a cross worker makes 30 % less.
        workers[0].MoodState.Value = E_EmployeeMoodState.Good;
        workers[1].MoodState.Value = E_EmployeeMoodState.Bad;
        Assert.Equal(1700, (int)SeasonalFormulaHelper.CalcWorkshopProduction_PerMile(kneader, 2));
        Assert.Equal(1000, (int)SeasonalFormulaHelper.CalcWorkshopProduction_PerMile(kneader, 1));
        Assert.Equal(0, (int)SeasonalFormulaHelper.CalcWorkshopProduction_PerMile(kneader, 3));
        workers[1].MoodState.Value = E_EmployeeMoodState.None;
        Assert.Equal(1000, (int)SeasonalFormulaHelper.CalcWorkshopProduction_PerMile(kneader, 2));

        // One manager experience for the hired worker in a cycle of six seconds: thirteen seconds hold two cycles,
        // five none, and a second is worth a sixth.
        Assert.Equal(6000, kneader.ProductionCoolTimeMs);
        Assert.Equal(2000, (int)SeasonalFormulaHelper.CalcBonusRewardManagerExpRevenue_PerMile(13));
        Assert.Equal(0, (int)SeasonalFormulaHelper.CalcBonusRewardManagerExpRevenue_PerMile(5));
        Assert.Equal(166, (int)SeasonalFormulaHelper.CalcOneSecondManagerExpProduction_PerMile());
        SeasonalHelper.SeasonalShopData!.IsStatueActive.Value = true;
        Assert.Equal(4000, (int)SeasonalFormulaHelper.CalcBonusRewardManagerExpRevenue_PerMile(13));
    }

    // The cake studio takes one croissant and two flour a worker at its first levels; four are hired.
    [Theory]
    [InlineData(5_000, 4_000, 2, true, true)]
    [InlineData(2_500, 20_000, 2, true, true)]
    [InlineData(9_000, 20_000, 4, true, true)]
    [InlineData(5_000, 0, 0, true, false)]
    public void A_cycle_feeds_as_many_workers_as_its_scarcest_input_allows(
        int croissants,
        int flour,
        int workers,
        bool croissantsEnough,
        bool flourEnough
    )
    {
        using var game = InTown();
        var studio = (SeasonalWorkshopData)game.Town.BuildingDataMap[CakeStudio];
        studio.SetOpen();
        studio.WorkerData.HiredWorkerCount.Value = 4;
        var stock = new Dictionary<int, BigInteger> { [Croissant] = croissants, [Flour] = flour };

        var cost = SeasonalHelper.CalcWorkshopProductionCostInfo(studio, stock);

        Assert.Equal(workers, cost.ProductionWorkerCount);
        Assert.Equal(croissantsEnough && flourEnough, cost.bPossibleProduction);
        Assert.Equal(
            [(Croissant, 1000, croissantsEnough), (Flour, 2000, flourEnough)],
            cost.ProductionCostInfos.Select(input =>
                (input.NeedProductIdx, (int)input.ProductionOnceNeedCost_PerMile, input.bEnoughCost)
            )
        );
    }

    // A mill with one content worker makes one flour and one manager experience every four seconds; away from the
    // town both count half, and the depot sells six flour at a coin each every ten seconds from the stock there was.
    [Theory]
    [InlineData(60, 0, 0, 0, 7_500, 7_500)]
    [InlineData(60, 0, 5_000, 0, 5_000, 7_500)]
    [InlineData(60, 20_000, 0, 18_000, 0, 7_500)]
    [InlineData(3, 20_000, 0, 0, 0, 0)]
    public void Time_away_replays_the_cycles_and_sales_it_holds(
        int seconds,
        int flourHeld,
        int flourLimit,
        int money,
        int flourGained,
        int experience
    )
    {
        using var game = InTown();
        var mill = Build(game, Mill, workers: 1);
        mill.MaxProductionValue_PerMile.Value = flourLimit;
        SeasonalHelper.DecreaseHasCurrency_PerMile(Flour, SeasonalHelper.GetHasCurrencyValue_PerMile(Flour));
        SeasonalHelper.IncreaseHasCurrency_PerMile(Flour, flourHeld);

        var gains = SeasonalFormulaHelper.CalcOfflineRevenue_PerMile(seconds).OfflineRevenue_PerMile;

        Assert.Equal(money, (int)gains.GetValueOrDefault(MoneyIdx));
        Assert.Equal(flourGained, (int)gains.GetValueOrDefault(Flour));
        Assert.Equal(experience, (int)gains.GetValueOrDefault(ManagerExpIdx));
    }

    // A stock limit of ten flour takes what fits, and nothing from a stock already at or over it.
    [Theory]
    [InlineData(0, 700, 700)]
    [InlineData(9_800, 700, 10_000)]
    [InlineData(10_000, 700, 10_000)]
    [InlineData(12_000, 700, 12_000)]
    public void A_grant_of_goods_stops_at_the_workshops_stock_limit(int held, int granted, int after)
    {
        using var game = InTown();
        var mill = Build(game, Mill, workers: 0);
        mill.MaxProductionValue_PerMile.Value = 10_000;
        SeasonalHelper.DecreaseHasCurrency_PerMile(Flour, SeasonalHelper.GetHasCurrencyValue_PerMile(Flour));
        game.Town.UpdateHasCurrency(new() { [Flour] = held });

        SeasonalHelper.IncreaseHasCurrency_PerMile(Flour, granted);

        Assert.Equal(after, (int)SeasonalHelper.GetHasCurrencyValue_PerMile(Flour));
    }

    private static SeasonalWorkshopData Build(TestGame game, int building, int workers)
    {
        game.Season.ReqConstructBuilding(building);
        game.Season.ReqBuildingUpgradeImmediatelyComplete(building);
        game.WaitUntil(() => game.Town.BuildingDataMap[building].IsOpen.Value);
        for (var i = 0; i < workers; i++)
            game.Season.ReqBuildingHiredWorker(building);
        return (SeasonalWorkshopData)game.Town.BuildingDataMap[building];
    }
}
