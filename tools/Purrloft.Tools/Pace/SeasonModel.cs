using Purrloft.Seasons;
using Purrloft.Testing;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tools.Pace;

/// <summary>
/// A player's season in the town, on the game's own state, tables and formulas, with the running economy reduced to
/// its arithmetic: workers produce in the work hours, the market sells a batch every selling period, and the player
/// spends greedily in each sitting. It enters on the first day and sits as the office's player does.
/// </summary>
internal sealed partial class SeasonModel
{
    private const int Mile = SeasonalHelper.MILE_FACTOR;
    private const int DaySeconds = 1120;
    private const int DecisionSeconds = 5;
    private const int SeasonDays = 10;
    private const int HourSeconds = 3600;

    /// <summary>The work blocks of the town's day, in its seconds: 08:00-12:00, 14:00-18:00, 20:00-24:00.</summary>
    private static readonly (int From, int To)[] WorkBlocks = [(160, 400), (520, 760), (880, 1120)];

    /// <summary>
    /// Hours into each day at which the player sits in the town, and for how many minutes: the office's sittings, of
    /// which the town takes its share. The season opens long after the first morning's longer sitting.
    /// </summary>
    private static readonly (int Hour, int Minutes)[] Sittings =
    [
        (0, TownMinutes),
        (5, TownMinutes),
        (11, TownMinutes),
    ];

    private const int TownMinutes = (int)(Playthrough.SittingSeconds * Playthrough.TownShare / 60);
    private const int FirstMorningMinutes = TownMinutes;

    private readonly SeasonalStageData stage;
    private readonly int money;
    private readonly int exp;
    private readonly Dictionary<int, double> cycleClock = [];
    private double sellClock;
    private long townSeconds;
    private BigInteger earned;

    private SeasonModel(SeasonalStageData stage)
    {
        this.stage = stage;
        money = stage.SeasonUseCurrencyMap[E_CurrencyType.Money];
        exp = stage.SeasonUseCurrencyMap[E_CurrencyType.ManagerExp];
    }

    /// <summary>Money earned after each minute of play, from the first.</summary>
    private readonly List<BigInteger> earnedByMinute = [];

    /// <summary>Plays a season and prints how it went.</summary>
    public static void Play() => Model(print: true);

    /// <summary>Money earned after each minute of play, in whole units.</summary>
    public static IReadOnlyList<BigInteger> EarnedByMinute() => Model(print: false).earnedByMinute;

    private static SeasonModel Model(bool print)
    {
        using var game = TestGame.Start(arrange: game =>
        {
            game.Unlock(Config.ContentsOpenType.seasonal_pre_open);
            game.Unlock(Config.ContentsOpenType.seasonal_open);
        });
        var seasons = game.Player.CurMode.SeasonalData!;
        seasons.ChangeActiveSeason(game.Root.SeasonalSystem.NowSeasonInfoIdx.Value);
        var model = new SeasonModel(seasons.SeasonalStageData!) { print = print };
        model.Run();
        return model;
    }

    private bool print;

    private void Run()
    {
        if (print)
            Console.WriteLine($"{"day", 3} {"earned", 14} {"milestones", 10} {"workshops", 9} {"workers", 7}");
        for (var day = 0; day < SeasonDays; day++)
        {
            for (var s = 0; s < Sittings.Length; s++)
            {
                var minutes = day == 0 && s == 0 ? FirstMorningMinutes : Sittings[s].Minutes;
                Sit(minutes * 60);
                var next = s + 1 < Sittings.Length ? Sittings[s + 1].Hour : 24 + Sittings[0].Hour;
                Away((next - Sittings[s].Hour) * HourSeconds - minutes * 60);
            }
            Report(day + 1);
        }
    }

    private void Report(int day)
    {
        if (!print)
            return;
        var (reached, steps) = stage.MilestoneData.GetMilestoneProgressInfo();
        var built = Workshops().Count(w => w.IsOpen.Value);
        Console.WriteLine(
            $"{day, 3} {earned / Mile, 14:N0} {reached, 6}/{steps, -3} {built, 9} {stage.MaxWorkerCount, 7}"
        );
    }

    private IEnumerable<SeasonalWorkshopData> Workshops() =>
        stage
            .GetBuildingOpenOrder(E_BuildingType.Workshop)!
            .Select(idx => (SeasonalWorkshopData)stage.BuildingDataMap[idx]);

    private void Sit(int seconds)
    {
        for (var t = 0; t < seconds; t++)
        {
            if (t % DecisionSeconds == 0)
                Spend();
            Tick(1);
            if (t % 60 == 59)
                earnedByMinute.Add(earned / Mile);
        }
    }

    private void Tick(double seconds)
    {
        var working = IsWorkTime(townSeconds % DaySeconds);
        townSeconds++;
        foreach (var workshop in Workshops().Where(w => w.IsOpen.Value && w.WorkerData.HiredWorkerCount.Value > 0))
        {
            if (!working)
                continue;
            var clock = cycleClock.GetValueOrDefault(workshop.BuildingIdx) + seconds * 1000;
            while (clock >= workshop.ProductionCoolTimeMs && workshop.ProductionCoolTimeMs > 0)
            {
                clock -= workshop.ProductionCoolTimeMs;
                Produce(workshop, 1);
            }
            cycleClock[workshop.BuildingIdx] = clock;
        }
        sellClock += seconds;
        var period = stage.DistributorData.ProductSellingCoolTimeSec.Value;
        for (; sellClock >= period; sellClock -= period)
            SellBatch(stockLimit: null);
    }

    private static bool IsWorkTime(long daySecond) =>
        WorkBlocks.Any(block => daySecond >= block.From && daySecond < block.To);

    private void Produce(SeasonalWorkshopData workshop, int correction)
    {
        var cost = SeasonalHelper.CalcWorkshopProductionCostInfo(workshop);
        if (!cost.bPossibleProduction || cost.ProductionWorkerCount < 1)
            return;
        foreach (var input in cost.ProductionCostInfos)
            stage.DecreaseHasCurrency(
                input.NeedProductIdx,
                input.ProductionOnceNeedCost_PerMile * cost.ProductionWorkerCount
            );
        var made =
            SeasonalFormulaHelper.CalcWorkshopProduction_PerMile(workshop, cost.ProductionWorkerCount) / correction;
        stage.IncreaseHasCurrency(workshop.ProductionOutputIdxList[0], made);
        var managerExp =
            SeasonalFormulaHelper.CalcWorkshopManagerExpProductionValue_PerMile(workshop, cost.ProductionWorkerCount)
            / correction;
        stage.IncreaseHasCurrency(exp, managerExp);
    }

    /// <summary>Sells one batch of each product on sale, the dearest first, up to what is held or, away, was held.</summary>
    private void SellBatch(Dictionary<int, BigInteger>? stockLimit)
    {
        foreach (var product in stage.DistributorData.SaleProductsMap.Values.Where(p => p.isSelling.Value))
        {
            var once = SeasonalFormulaHelper.CalcProductOnceDistributeCount_PerMile(product.productIdx);
            var held = stage.CurrencyInventoryMap_PerMile[product.productIdx];
            if (stockLimit is not null)
                held = BigInteger.Min(held, stockLimit[product.productIdx]);
            var sold = BigInteger.Min(held, once);
            if (sold <= 0)
                continue;
            var price = Tables
                .Get<SeasonalBuildingSelling>()
                .Require((stage.SeasonThemeIdx, product.productIdx))
                .get_cost;
            var revenue = SeasonalFormulaHelper.CalcProductOnceDistributeRevenue_PerMile(sold, price);
            stage.DecreaseHasCurrency(product.productIdx, sold);
            if (stockLimit is not null)
                stockLimit[product.productIdx] -= sold;
            Earn(revenue);
        }
    }

    private void Earn(BigInteger amount)
    {
        earned += amount;
        stage.IncreaseHasCurrency(money, amount);
    }

    /// <summary>The time away, replayed as the return does: capped, production halved, only the stock left behind sold.</summary>
    private void Away(int seconds)
    {
        var replayed = Math.Min(seconds, SeasonalTableHelper.OFFLINE_REWARD_MAX_TIME_SEC);
        var leftBehind = stage.DistributorData.SaleProductsMap.Keys.ToDictionary(
            p => p,
            p => stage.CurrencyInventoryMap_PerMile[p]
        );
        foreach (var workshop in Workshops().Where(w => w.IsOpen.Value && w.WorkerData.HiredWorkerCount.Value > 0))
            for (var cycles = replayed * 1000L / Math.Max(1, workshop.ProductionCoolTimeMs); cycles > 0; cycles--)
                Produce(workshop, SeasonalTableHelper.OFFLINE_REWARD_CORRECTION_VALUE);
        for (var sales = replayed / stage.DistributorData.ProductSellingCoolTimeSec.Value; sales > 0; sales--)
            SellBatch(leftBehind);
        townSeconds += seconds;
        foreach (var building in stage.BuildingDataMap.Values.Where(b => b.IsConstruction.Value))
            Complete(building);
    }
}
