/*
 * Works out what an absence of some seconds is worth in goods, money and manager experience.
 * CalcOfflineRevenue_PerMile copies the stage's inventory into a result; production and then sales
 * read and change that copy, so the order of the steps decides the outcome. ReplayProduction goes
 * cycle by cycle because each cycle uses up stock, while sales and experience follow from one
 * division of the time. The rates per cycle and per sale come from the class's other formulas,
 * which read the live stage.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

// The time away from the town, replayed in one calculation on a copy of its inventory.
public static partial class SeasonalFormulaHelper
{
    /// <summary>
    /// Divides offline production and manager experience, but not money. The floor of 1 keeps a
    /// zero in the table from dividing by zero.
    /// </summary>
    private static int OfflineCorrection => Math.Max(1, SeasonalTableHelper.OFFLINE_REWARD_CORRECTION_VALUE);

    public static int GetOfflineRevenueMaxTimeSec() => SeasonalTableHelper.OFFLINE_REWARD_MAX_TIME_SEC;

    /// <summary>
    /// CalcOfflineRevenue_PerMile replays whatever seconds it is given, so this cap has to be
    /// applied before it.
    /// </summary>
    public static long CalcPossibleOfflineRevenueTimeSec(long offlineTimeSec) =>
        Math.Min(SeasonalTableHelper.OFFLINE_REWARD_MAX_TIME_SEC, offlineTimeSec);

    /// <summary>Workshops in input order produce, the distributor sells, managers gain; the stage is not touched.</summary>
    public static SeasonalOfflineResultData CalcOfflineRevenue_PerMile(int timeSec)
    {
        var result = new SeasonalOfflineResultData();
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return result;
        // It must be a copy: sales and the closing UpdateOfflineRevenue still need the stage's
        // starting amounts.
        result.OfflineCurrencyResult_PerMile = new Dictionary<int, BigInteger>(stage.CurrencyInventoryMap_PerMile);

        // Each workshop replays the whole time before the next one starts, so goods made under a
        // lower BuildingNumber can feed a higher one, but not the reverse.
        var workshops = SeasonalHelper
            .GetBuildingDataOfType<SeasonalWorkshopData>()
            .Where(w => w.BuildingType == E_BuildingType.Workshop)
            .OrderBy(w => w.BuildingNumber);
        foreach (var workshop in workshops)
            ReplayProduction(result, workshop, timeSec);

        if (stage.DistributorData is { } distributor)
            foreach (var idx in distributor.GetSellingIdxList().Where(idx => idx > 0))
            {
                var (money, sold) = CalcOfflineMoneyRevenue_PerMile(
                    timeSec,
                    idx,
                    result.GetHasCurrencyValue_PerMile(idx)
                );
                result.IncreaseHasCurrency_PerMile(SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Money), money);
                result.DecreaseHasCurrency_PerMile(idx, sold);
            }

        result.IncreaseHasCurrency_PerMile(
            SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.ManagerExp),
            CalcOfflineManagerExpRevenue_PerMile(timeSec)
        );
        result.UpdateOfflineRevenue(stage.CurrencyInventoryMap_PerMile);
        return result;
    }

    private static void ReplayProduction(SeasonalOfflineResultData result, SeasonalWorkshopData workshop, int timeSec)
    {
        if (!workshop.IsOpen.Value || workshop.ProductionTotalOutputValue_PerMille <= 0)
            return;
        if (workshop.ProductionOutputIdxList.Count == 0 || workshop.ProductionCoolTimeMs <= 0)
            return;
        // Seconds become milliseconds in long, because an int would overflow after about 24 days.
        var t = (long)timeSec * SeasonalHelper.MILE_FACTOR;
        if (workshop.ProductionCoolTimeMs > t)
            return;
        var cycles = t / workshop.ProductionCoolTimeMs;

        var output = workshop.ProductionOutputIdxList[0];
        var limit = workshop.MaxProductionValue_PerMile.Value;
        for (long cycle = 0; cycle < cycles; cycle++)
        {
            // Worked out anew each cycle, as the last one lowered the stock. With 5,000 of an
            // input, 2,000 per worker and 3 hired, two workers run and take 4,000; the next cycle
            // finds 1,000, feeds nobody and ends the replay.
            var cost = SeasonalHelper.CalcWorkshopProductionCostInfo(workshop, result.OfflineCurrencyResult_PerMile);
            if (!cost.bPossibleProduction)
                return;
            foreach (var input in cost.ProductionCostInfos)
                result.DecreaseHasCurrency_PerMile(
                    input.NeedProductIdx,
                    input.ProductionOnceNeedCost_PerMile * cost.ProductionWorkerCount
                );
            var produced = CalcWorkshopProduction_PerMile(workshop, cost.ProductionWorkerCount) / OfflineCorrection;
            var held = result.GetHasCurrencyValue_PerMile(output);
            // A limit of 0 or less means no limit. The cycle that reaches the limit has already
            // paid its inputs in full, adds only what still fits, and is the last.
            if (limit > 0 && held + produced >= limit)
            {
                result.IncreaseHasCurrency_PerMile(output, limit - held);
                return;
            }
            result.IncreaseHasCurrency_PerMile(output, produced);
        }
    }

    /// <summary>(money earned, products sold), in thousandths, from the stock there was at the start.</summary>
    public static (BigInteger Money, BigInteger Sold) CalcOfflineMoneyRevenue_PerMile(int timeSec, int productIdx) =>
        CalcOfflineMoneyRevenue_PerMile(timeSec, productIdx, SeasonalHelper.GetHasCurrencyValue_PerMile(productIdx));

    /// <summary>
    /// Sells no more than was in stock at the start, nor more than the replay left after production took its inputs:
    /// goods used up offline are not sold as well.
    /// </summary>
    private static (BigInteger Money, BigInteger Sold) CalcOfflineMoneyRevenue_PerMile(
        int timeSec,
        int productIdx,
        BigInteger simulated
    )
    {
        if (
            SeasonalHelper.SeasonalStageData?.DistributorData
            is not { ProductSellingCoolTimeSec.Value: > 0 } distributor
        )
            return (0, 0);
        var sales = timeSec / distributor.ProductSellingCoolTimeSec.Value;
        if (sales <= 0)
            return (0, 0);
        var once = CalcProductOnceDistributeCount_PerMile(productIdx);
        if (once <= 0)
            return (0, 0);
        var price =
            Tables.Get<SeasonalBuildingSelling>().GetData((SeasonalTableHelper.SeasonThemeIdx, productIdx))?.get_cost
            ?? 0;
        var revenue = CalcProductOnceDistributeRevenue_PerMile(once, price);
        // A sale that earns nothing takes no stock either.
        if (revenue <= 0)
            return (0, 0);

        // Starting stock 10,000, 4,000 left by the replay and 3,000 per sale allow one sale, even
        // if the time has room for six.
        var stock = BigInteger.Min(SeasonalHelper.GetHasCurrencyValue_PerMile(productIdx), simulated);
        var possible = BigInteger.Max(0, stock / once);
        var n = BigInteger.Min(sales, possible);
        return (n * revenue, n * once);
    }

    /// <summary>Every hired worker counts for every full cycle, whether or not the workshop had its inputs.</summary>
    public static BigInteger CalcOfflineManagerExpRevenue_PerMile(int timeSec)
    {
        BigInteger sum = 0;
        var t = (long)timeSec * SeasonalHelper.MILE_FACTOR;
        foreach (var workshop in SeasonalHelper.GetBuildingDataOfType<SeasonalWorkshopData>())
        {
            if (workshop.BuildingType != E_BuildingType.Workshop)
                continue;
            if (!workshop.IsOpen.Value || workshop.ManagerExpTotalOutputValue_PerMile <= 0)
                continue;
            if (workshop.ProductionCoolTimeMs <= 0 || t < workshop.ProductionCoolTimeMs)
                continue;
            var cycles = t / workshop.ProductionCoolTimeMs;
            // The division comes last, so each workshop loses at most one fraction: 8 cycles of
            // 1,500 with a correction of 4 give 3,000.
            sum +=
                cycles
                * CalcWorkshopManagerExpProductionValue_PerMile(workshop, workshop.WorkerData.HiredWorkerCount.Value)
                / OfflineCorrection;
        }
        return sum;
    }
}
