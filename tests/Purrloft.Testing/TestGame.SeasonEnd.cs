using Purrloft.Seasons;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    /// <summary>Earns the running season's money until the milestone track has reached this many steps.</summary>
    public void ReachMilestones(int steps)
    {
        var milestone = Town.MilestoneData;
        var goal = Tables
            .Get<SeasonalReward>()
            .DataList.Where(row => row.theme == Town.SeasonThemeIdx)
            .OrderBy(row => row.goal)
            .ElementAt(steps - 1)
            .goal;
        var missing = goal * SeasonalHelper.MILE_FACTOR - milestone.CurrencyAccumulationValue_PerMile;
        if (missing > 0)
            milestone.AddMilestoneCurrency(milestone.MilestoneCurrencyIdx, missing, false);
    }

    /// <summary>Moves the running season's end to a few seconds from now, and the next season's start just after.</summary>
    public void EndSeasonIn(double seconds)
    {
        var seasons = Season;
        var running = seasons.NowSeasonScheduleInfo ?? throw new TestFailure("No season runs.");
        var end = Now.AddSeconds(seconds);
        running.Endtime = end;
        if (SeasonalHelper.SeasonalData?.SeasonalStageDataMap.GetValueOrDefault(running.SeasonIdx) is { } stage)
            stage.SeasonEndDateTime = end;
        var next = seasons.SeasonScheduleList.SkipWhile(entry => entry != running).Skip(1).FirstOrDefault();
        if (next is not null && next.StartTime > end)
            next.StartTime = end.AddSeconds(1);
    }
}
