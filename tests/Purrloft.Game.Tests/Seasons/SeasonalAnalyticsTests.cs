/*
 * Checks which parameters the timed offer event carries in and out of a season. Each test sends
 * the event through SeasonalLogHelper and reads the text that the test game recorded for it, where
 * absent parameters matter as much as present ones.
 */
using Purrloft.Seasons;

namespace Purrloft.Tests.Seasons;

public sealed class SeasonalAnalyticsTests
{
    private const int Package = 5;

    [Fact]
    public void A_timed_offer_seen_out_of_season_names_no_stage_grade_or_buff()
    {
        using var game = TestGame.Start();
        SeasonalLogHelper.SendAnalytics_TimeLimit(Package);

        var sent = Assert.Single(game.Events("m_timelimit"));
        Assert.DoesNotContain("grade", sent, StringComparison.Ordinal);
        Assert.DoesNotContain("buff", sent, StringComparison.Ordinal);
        // The blank after the colon shows that the stage is sent without a value.
        Assert.StartsWith("stage: ", sent, StringComparison.Ordinal);
    }

    [Fact]
    public void In_a_season_the_stage_counts_the_milestone_steps_and_the_grade_waits_for_a_ranking()
    {
        using var game = SeasonGames.Open();
        var stage = game.Enter();
        SeasonalLogHelper.SendAnalytics_TimeLimit(Package);

        var sent = Assert.Single(game.Events("m_timelimit"));
        Assert.StartsWith($"stage:{SeasonalLogHelper.MILESTONE_PROGRESS_START_INDEX} ", sent, StringComparison.Ordinal);
        Assert.DoesNotContain("grade", sent, StringComparison.Ordinal);
        Assert.Contains("buff:0", sent, StringComparison.Ordinal);

        stage.CoinRankData.RemainTime.Value = 60;
        // The ranking has time left but lists just another player, so the grade stays 0.
        stage.CoinRankData.UserList.Add(new() { Name = "Mochi", Me = false });
        Assert.Equal(0, SeasonalLogHelper.GetParameter_Grade());
    }
}
