namespace Purrloft.Seasons;

// A workshop's next cycle, and the milestone bar.
public static partial class SeasonalHelper
{
    public static SeasonalWorkShopProductionCostInfo CalcWorkshopProductionCostInfo(
        SeasonalWorkshopData? workshopData
    ) =>
        CalcWorkshopProductionCostInfo(
            workshopData,
            SeasonalStageData?.CurrencyInventoryMap_PerMile ?? new Dictionary<int, BigInteger>()
        );

    /// <summary>
    /// What the next cycle takes of each input and how many of the hired workers it feeds, against a stock: the stage's,
    /// or one simulated while the player was away. A cycle runs only when every input feeds at least one worker.
    /// </summary>
    public static SeasonalWorkShopProductionCostInfo CalcWorkshopProductionCostInfo(
        SeasonalWorkshopData? workshopData,
        IReadOnlyDictionary<int, BigInteger> currencyInventoryMap_PerMile
    )
    {
        var info = new SeasonalWorkShopProductionCostInfo();
        if (workshopData is null)
            return info;
        var hired = workshopData.WorkerData.HiredWorkerCount.Value;
        info.ProductionWorkerCount = hired;
        info.bPossibleProduction = true;
        foreach (var (input, scale) in workshopData.ProductionNeedInfoMap)
        {
            var once = SeasonalFormulaHelper.CalcWorkShopProductionOnceCost_PerMile(workshopData, scale);
            var possible = once.IsZero
                ? 0
                : (int)BigInteger.Min(currencyInventoryMap_PerMile.GetValueOrDefault(input) / once, int.MaxValue);
            var enough = possible > 0;
            info.ProductionCostInfos.Add(
                new()
                {
                    NeedProductIdx = input,
                    ProductionOnceNeedCost_PerMile = once,
                    bEnoughCost = enough,
                }
            );
            info.ProductionWorkerCount = Math.Min(info.ProductionWorkerCount, Math.Min(possible, hired));
            if (!enough)
                info.bPossibleProduction = false;
        }
        return info;
    }

    /// <summary>How far the current milestone step is done, in whole percent, at most 1.</summary>
    public static float CalcMilestoneCurStepProgressRatio()
    {
        if (SeasonalStageData?.MilestoneData is not { } milestone)
            return 0;
        BigInteger previous = 0;
        var previousIdx = milestone.GetPrevRewardTableIndex();
        if (
            previousIdx >= 1
            && Tables.Get<SeasonalReward>().GetData((milestone.SeasonThemeIdx, previousIdx)) is { } row
        )
            previous = row.goal * MILE_FACTOR;
        var span = (milestone.GoalAccumulationValue_PerMile - previous) / MILE_FACTOR;
        // A step narrower than a unit would divide by nothing: it counts as done.
        if (span <= 0)
            return 1;
        var done = (milestone.CurrencyAccumulationValue_PerMile - previous) / TEN_FACTOR;
        return Math.Min((float)(done / span) / HUNDRED_FACTOR, 1);
    }
}
