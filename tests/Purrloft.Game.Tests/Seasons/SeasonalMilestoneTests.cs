/*
 * Checks how a milestone track adds up its currency, finds the step it is on and tells which
 * rewards can be claimed. Goals stand in the table as whole units while totals are kept in
 * thousandths, so a goal of 100 is met at 100,000. The step index counts from 0 but rewards are
 * numbered from 1.
 */
using Purrloft.Seasons;

namespace Purrloft.Tests.Seasons;

public sealed class SeasonalMilestoneTests
{
    private const int Theme = 10001;
    private const int Money = 101;

    /// <summary>
    /// The goals are running totals in rising order, not amounts per step. Goals of 100, 300 and
    /// 600 become rewards 1, 2 and 3.
    /// </summary>
    private static TestGame WithGoals(params int[] goals) =>
        TestGame.Start(arrange: game =>
            game.Tables.ReplaceRows(
                goals.Select(
                    (goal, i) =>
                        new SeasonalRewardData
                        {
                            theme = Theme,
                            idx = i + 1,
                            goal = goal,
                        }
                )
            )
        );

    private static SeasonalMilestoneData Track()
    {
        var track = new SeasonalMilestoneData();
        track.Init(Theme, Money, 0);
        return track;
    }

    [Fact]
    public void The_track_moves_to_the_step_that_holds_the_total_and_ends_on_its_last()
    {
        using var game = WithGoals(100, 300, 600);
        var track = Track();
        Assert.Equal((0, 100_000), (track.CurRewardListIndex.Value, (int)track.GoalAccumulationValue_PerMile));

        // 150 units pass the goal of 100 but not 300, so the track is on index 1.
        track.AddMilestoneCurrency(Money, 150_000, false);
        Assert.Equal((1, 300_000), (track.CurRewardListIndex.Value, (int)track.GoalAccumulationValue_PerMile));
        Assert.Equal([1], track.GetReceivableRewardList()!);

        // The total is now 650, past the last goal of 600.
        track.AddMilestoneCurrency(Money, 500_000, false);
        Assert.True(track.bSatisfyAllSteps.Value);
        Assert.Equal((3, 3), track.GetMilestoneProgressInfo());
        // Claims need no order: taking reward 2 leaves 1 and 3 open.
        track.AddReceivedRewardIdx(2);
        Assert.Equal([1, 3], track.GetReceivableRewardList()!);
    }

    [Fact]
    public void Reaching_a_goal_exactly_counts_and_other_currencies_do_not()
    {
        using var game = WithGoals(100, 300, 600);
        var track = Track();

        // The amount would pass all three goals if it counted. With nothing to claim the list is
        // null, not empty.
        track.AddMilestoneCurrency(Money + 1, 900_000, false);
        Assert.Equal(0, track.CurRewardListIndex.Value);
        Assert.Null(track.GetReceivableRewardList());

        track.AddMilestoneCurrency(Money, 100_000, false);
        Assert.Equal(1, track.CurRewardListIndex.Value);
    }

    [Fact]
    public void A_loaded_total_places_the_track_on_its_step_with_its_claims()
    {
        using var game = WithGoals(100, 300, 600);
        var track = Track();
        track.MilestoneStepElapsedTimeSec = 12;

        // The saved total arrives as text. 350 units lie between 300 and 600, and reward 1 is
        // already claimed, which leaves 2.
        track.UpdateData(new() { Currencyaccumulationvalue = "350000", Receivedrewardidxlist = [1] });

        Assert.Equal(2, track.CurRewardListIndex.Value);
        Assert.Equal([1], track.ReceivedRewardIdxList);
        Assert.Equal([2], track.GetReceivableRewardList()!);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1_999, 0.66f)]
    [InlineData(2_999, 0.99f)]
    public void The_bar_shows_the_step_in_whole_percent(int intoStep, float ratio)
    {
        // The goals become 10, 13 and 16, so a step is 3,000 thousandths long.
        using var game = SeasonGames.Open(game =>
            game.Tables.SetRows(
                game.Tables.GetTable<SeasonalReward>()
                    .DataList.Where(row => row.theme == 10003)
                    .Take(3)
                    .Select((row, i) => row with { goal = 10 + 3 * i })
            )
        );
        var stage = game.Enter();
        var money = stage.SeasonUseCurrencyMap[SeasonalDef.E_CurrencyType.Money];
        // The first 10,000 complete the first step. 1,999 of 3,000 is 66.6 %, cut to 0.66, and
        // 2,999 gives 0.99, so the bar is not full before the goal is reached.
        stage.MilestoneData.AddMilestoneCurrency(money, 10_000 + intoStep, true);

        Assert.Equal(ratio, SeasonalHelper.CalcMilestoneCurStepProgressRatio(), 3);
    }
}
