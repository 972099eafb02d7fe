/*
 * Turns table rows, skills, managers, moods and the statue into the amounts that the rest of the
 * season code pays, takes or shows. Nothing is stored or changed here: each call reads the stage
 * as it stands, so the same arguments can give another result after an upgrade. The overloads that
 * take a workshop or a product look up its figures and hand them to the one that does the
 * arithmetic. Formulas for a product on sale need a loaded stage and an entry in SaleProductsMap,
 * while the sums over workshops give zero without a stage.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

/// <summary>
/// The town's economy in figures: costs, a cycle's output and inputs, manager experience, what a sale sells and earns,
/// and what a reward counted in seconds is worth. All amounts are in thousandths; divisions truncate, in the order
/// written.
/// </summary>
public static partial class SeasonalFormulaHelper
{
    private const int Hundred = SeasonalHelper.HUNDRED_FACTOR;
    private const int Mile = SeasonalHelper.MILE_FACTOR;
    /// <summary>
    /// Doubles manager experience and sales money while the statue stands; workshop output and
    /// costs are not affected.
    /// </summary>
    private const int StatueFactor = 2;

    private static SeasonalStageData? Stage => SeasonalHelper.SeasonalStageData;

    private static bool StatueStands => SeasonalHelper.SeasonalShopData?.IsStatueActive.Value ?? false;

    /// <summary>A price after the skill that cuts workshop costs.</summary>
    public static BigInteger CalcBuildingCost_PerMile(BigInteger needCost_Origin_PerMile) =>
        needCost_Origin_PerMile
        / SeasonalHelper.GetSkillAbilityValue_Per(E_SkillBookAbilityType.DecWorkshopCost)
        * Hundred;

    /// <summary>What the first workers of a workshop make in one cycle; a bad mood makes less, no mood nothing.</summary>
    public static BigInteger CalcWorkshopProduction_PerMile(SeasonalWorkshopData? workshopData, int possibleWorkerCnt)
    {
        if (possibleWorkerCnt <= 0 || workshopData is null || workshopData.WorkerData.HiredWorkerCount.Value <= 0)
            return 0;
        // The order matters when the inputs feed only some of the workers: the lowest
        // AssignedBuildingTransformIdx come first, and their moods alone decide the output.
        var workers = (Stage?.WorkerDataMap.Values ?? [])
            .Where(worker => worker.AssignedBuildingIdx == workshopData.BuildingIdx)
            .OrderBy(worker => worker.AssignedBuildingTransformIdx)
            .ToList();
        // Asking for more workers than are assigned gives nothing at all, not the output of those
        // present.
        if (workers.Count < possibleWorkerCnt)
            return 0;
        var producing = workers.Take(possibleWorkerCnt).ToList();
        var good = producing.Count(worker => worker.MoodState.Value == E_EmployeeMoodState.Good);
        var bad = producing.Count(worker => worker.MoodState.Value == E_EmployeeMoodState.Bad);
        var perWorker = OutputOfOneWorker(workshopData);
        // With 2,000 per worker, two good moods, one bad and a debuff of 30, this is 4,000 + 2,000
        // * 70 / 100 = 5,400.
        return perWorker * good + perWorker * (Hundred - SeasonalTableHelper.BAD_MOOD_DEBUFF_VALUE) * bad / Hundred;
    }

    /// <summary>
    /// Both output and input cost build on this, so a manager who raises production raises
    /// consumption at the same rate. Mood is applied later and to output only: a worker in a bad
    /// mood still takes full inputs. An ability of 1,000 changes nothing; 1,500 turns 2,000 into
    /// 3,000.
    /// </summary>
    private static BigInteger OutputOfOneWorker(SeasonalWorkshopData workshop) =>
        workshop.ProductionTotalOutputValue_PerMille
        * workshop.ManagerData.GetManagerAbility_PerMile(E_WorkshopManagerAbilityType.IncProductionValue)
        / Mile;

    /// <summary>What one worker takes of one input in one cycle.</summary>
    public static BigInteger CalcWorkShopProductionOnceCost_PerMile(
        SeasonalWorkshopData? workshopData,
        int costScaleFactor
    ) => workshopData is null ? 0 : OutputOfOneWorker(workshopData) * costScaleFactor;

    public static BigInteger CalcWorkshopManagerExpProductionValue_PerMile(
        SeasonalWorkshopData? workshopData,
        int possibleWorkerCnt
    ) =>
        workshopData is null
            ? 0
            : CalcWorkshopManagerExpProductionValue_PerMile(
                workshopData.ManagerExpTotalOutputValue_PerMile,
                possibleWorkerCnt
            );

    /// <summary>
    /// Takes the worker count as given, and zero workers give zero. The per-second and bonus
    /// formulas therefore pass at least 1, while the offline replay passes the real count.
    /// </summary>
    public static BigInteger CalcWorkshopManagerExpProductionValue_PerMile(
        BigInteger outputValue_PerMile,
        int possibleWorkerCnt
    )
    {
        // Multiplies before dividing to keep precision: 500 with a skill of 120 and 3 workers
        // gives 1,800, and the statue makes it 3,600 after the truncation.
        var value =
            outputValue_PerMile
            * SeasonalHelper.GetSkillAbilityValue_Per(E_SkillBookAbilityType.IncManagerExpProduction)
            * possibleWorkerCnt
            / Hundred;
        return StatueStands ? value * StatueFactor : value;
    }

    /// <summary>The table's price: no skill applies to managers.</summary>
    public static BigInteger CalcManagerLevelUpCost(BigInteger originUpgradeCost) => originUpgradeCost;

    public static BigInteger CalcProductOnceDistributeCount_PerMile(int productIdx) =>
        CalcProductOnceDistributeCount_PerMile(
            productIdx,
            Stage!.DistributorData.SaleProductsMap[productIdx].productLevel
        );

    /// <summary>Products one sale takes at a level: the first level's count, grown by its percentage each level on.</summary>
    public static BigInteger CalcProductOnceDistributeCount_PerMile(int productIdx, int productLevel)
    {
        var row = SellingRow(Stage!.SeasonThemeIdx, productIdx)!;
        BigInteger count = row.default_count * Mile;
        // An unlock_level of -1 counts levels from 1; otherwise the unlocking level itself is the
        // first step. With unlock level 3, level 5 is step 3, so the loop grows the count twice: 5
        // products at 120 percent go 5,000, 6,000, 7,200. Each round truncates, so a single power
        // would not give the same figures.
        var steps = row.unlock_level == -1 ? productLevel : productLevel - row.unlock_level + 1;
        for (var i = 1; i < steps; i++)
            count = count * row.default_count_inc / Hundred;
        return count;
    }

    private static SeasonalBuildingSellingData? SellingRow(int themeIdx, int productIdx) =>
        Tables.Get<SeasonalBuildingSelling>().GetData((themeIdx, productIdx));

    public static BigInteger CalcProductOnceDistributeRevenue_PerMile(int productIdx) =>
        CalcProductOnceDistributeRevenue_PerMile(SellingRow(Stage!.SeasonThemeIdx, productIdx));

    /// <summary>
    /// The level comes from the stage, looked up by the row's own sell_product_idx; the row
    /// supplies only the price.
    /// </summary>
    public static BigInteger CalcProductOnceDistributeRevenue_PerMile(SeasonalBuildingSellingData? sellingData) =>
        sellingData is null
            ? 0
            : CalcProductOnceDistributeRevenue_PerMile(
                CalcProductOnceDistributeCount_PerMile(sellingData.sell_product_idx),
                sellingData.get_cost
            );

    /// <summary>Money for a count sold at a price in whole units.</summary>
    public static BigInteger CalcProductOnceDistributeRevenue_PerMile(
        BigInteger sellingCount_PerMile,
        BigInteger sellingPrice_Origin
    )
    {
        // Only the count is in thousandths, so the product stays in thousandths: 6,000 at a price
        // of 5 with a skill of 110 gives 33,000, or 33 money.
        var value =
            sellingCount_PerMile
            * sellingPrice_Origin
            * SeasonalHelper.GetSkillAbilityValue_Per(E_SkillBookAbilityType.IncDistributorIncome)
            / Hundred;
        return StatueStands ? value * StatueFactor : value;
    }

    /// <summary>Manager experience per second of every open workshop, each truncated on its own.</summary>
    public static BigInteger CalcOneSecondManagerExpProduction_PerMile()
    {
        BigInteger sum = 0;
        // An open workshop without workers is counted as if it had one. Multiplying by Mile turns
        // a value per cycle in milliseconds into one per second: 1,800 every 7,000 ms gives 257.
        foreach (var workshop in OpenWorkshops(includeRestaurant: true))
            if (workshop.ManagerExpTotalOutputValue_PerMile > 0 && workshop.ProductionCoolTimeMs > 0)
                sum +=
                    CalcWorkshopManagerExpProductionValue_PerMile(
                        workshop.ManagerExpTotalOutputValue_PerMile,
                        Math.Max(1, workshop.WorkerData.HiredWorkerCount.Value)
                    )
                    * Mile
                    / workshop.ProductionCoolTimeMs;
        return sum;
    }

    /// <summary>
    /// With includeRestaurant every open SeasonalWorkshopData passes, whatever its BuildingType;
    /// without it only the Workshop type does.
    /// </summary>
    private static IEnumerable<SeasonalWorkshopData> OpenWorkshops(bool includeRestaurant) =>
        (Stage?.BuildingDataMap.Values ?? [])
            .OfType<SeasonalWorkshopData>()
            .Where(workshop =>
                workshop.IsOpen.Value && (includeRestaurant || workshop.BuildingType == E_BuildingType.Workshop)
            );

    /// <summary>Money worth that many seconds of selling the best product on sale.</summary>
    public static BigInteger CalcBonusRewardMoneyRevenue_PerMile(int timeSec)
    {
        if (Stage is not { } stage)
            return 0;
        var coolTime = stage.DistributorData.ProductSellingCoolTimeSec.Value;
        // Whole sales only, and a cooldown of zero counts as no sales instead of dividing by zero.
        var sales = coolTime == 0 ? 0 : timeSec / coolTime;
        if (sales <= 0)
            return 0;
        BigInteger best = 0;
        foreach (var workshop in OpenWorkshops(includeRestaurant: false))
        {
            // Only the first output of a workshop is considered, as in the offline replay.
            if (workshop.ProductionOutputIdxList is not [var product, ..])
                continue;
            // A product counts only when its workshop is open and its own upgrade is open. This
            // check also makes sure of the SaleProductsMap entry that the revenue formula indexes.
            if (stage.DistributorData.SaleProductsMap.GetValueOrDefault(product) is not { isUpgradeOpen.Value: true })
                continue;
            best = BigInteger.Max(best, CalcProductOnceDistributeRevenue_PerMile(product));
        }
        // A correction below 100 would divide by nothing; the tables keep it at 100 or more.
        var correction = Math.Max(1, SeasonalTableHelper.BONUS_MONEY_CORRECTION_VALUE / Hundred);
        // The correction was already cut to a whole number: 250 becomes 2, so a best sale of
        // 33,000 over 6 sales pays 99,000.
        return best * sales / correction;
    }

    /// <summary>Manager experience worth that many seconds of the best workshop's cycles.</summary>
    public static BigInteger CalcBonusRewardManagerExpRevenue_PerMile(int timeSec)
    {
        BigInteger best = 0;
        long cycle = 0;
        foreach (var workshop in OpenWorkshops(includeRestaurant: false))
        {
            if (workshop.ManagerExpTotalOutputValue_PerMile <= 0)
                continue;
            var value = CalcWorkshopManagerExpProductionValue_PerMile(
                workshop.ManagerExpTotalOutputValue_PerMile,
                Math.Max(1, workshop.WorkerData.HiredWorkerCount.Value)
            );
            // Best means the most per cycle, not per second: 1,800 a minute beats 1,000 every ten
            // seconds. On a tie the first workshop found stays, and its cycle time with it.
            if (value > best)
                (best, cycle) = (value, workshop.ProductionCoolTimeMs);
        }
        if (best <= 0)
            return 0;
        var milliseconds = timeSec * Mile;
        if (milliseconds < cycle)
            return 0;
        // Only full cycles pay: 60 seconds at 7,000 ms are 8 cycles. A best workshop with no cycle
        // time gives zero.
        return cycle == 0 ? 0 : best * (milliseconds / cycle);
    }

    /// <summary>
    /// What one more level adds to a single sale: 7,200 against 6,000 gives 1,200.
    /// </summary>
    public static BigInteger Calc_NextUpgrade_TransValue_PerMile(int themeIdx, int productIdx)
    {
        var level = Stage!.DistributorData.SaleProductsMap[productIdx].productLevel;
        return CalcProductOnceDistributeCount_PerMile(productIdx, level + 1)
            - CalcProductOnceDistributeCount_PerMile(productIdx, level);
    }

    /// <summary>
    /// The same gain in money at the table's price, before the income skill and the statue: 1,200
    /// more at a price of 5 gives 6,000.
    /// </summary>
    public static BigInteger Calc_NextUpgrade_RevenuValue_PerMile(int themeIdx, int productIdx)
    {
        var price = SellingRow(themeIdx, productIdx)!.get_cost;
        var level = Stage!.DistributorData.SaleProductsMap[productIdx].productLevel;
        return CalcProductOnceDistributeCount_PerMile(productIdx, level + 1) * price
            - CalcProductOnceDistributeCount_PerMile(productIdx, level) * price;
    }

    /// <summary>
    /// The upgrade table holds whole units, so the cost is scaled to thousandths before the
    /// workshop cost skill is applied.
    /// </summary>
    public static BigInteger Calc_DistributorProduct_UpgradeValue_PerMile(int productLevel) =>
        CalcBuildingCost_PerMile(
            Tables.Get<SeasonalBuildingSellingUpgrade>().Require(productLevel).upgrade_cost * Mile
        );

    public static int ArcadeRouletteNeedCoin() => SeasonalTableHelper.ARCADE_ROULETTE_NEED_COIN;
}
