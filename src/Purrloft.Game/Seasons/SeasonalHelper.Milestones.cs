namespace Purrloft.Seasons;

public static partial class SeasonalHelper
{
    /// <summary>How far the current milestone step has come, from the previous step's goal to its own; at most 1.</summary>
    public static float CalcMilestoneCurStepProgressRatio()
    {
        if (SeasonalStageData?.MilestoneData is not { } milestone)
            return 0;
        if (milestone.bSatisfyAllSteps.Value)
            return 1;
        var previous = SeasonalTableHelper.GetSeasonalRewardTable(milestone.GetPrevRewardTableIndex()) is { } row
            ? row.goal * MILE_FACTOR
            : BigInteger.Zero;
        var span = (milestone.GoalAccumulationValue_PerMile - previous) / MILE_FACTOR;
        if (span <= 0)
            return 1;
        var percent = (milestone.CurrencyAccumulationValue_PerMile - previous) / TEN_FACTOR / span;
        return Math.Clamp((float)percent / HUNDRED_FACTOR, 0, 1);
    }
}
