/*
 * Tests how players are put into experiment groups: Run writes an experiment's pair of table rows
 * and calls Init again, and the tests read the outcome through CheckABTest, ABTestParameters and
 * the player's ABTestValue.
 */
using static Purrloft.Core.ABTestSystem;

namespace Purrloft.Tests.Core;

public sealed class ABTestTests
{
    [Fact]
    public void A_player_keeps_the_group_first_given_while_the_experiment_runs()
    {
        using var game = TestGame.Start();

        Run(game, "funnel_ab_st2build1sec", group: 1);
        Assert.True(game.Root.ABTestSystem.CheckABTest(E_ABTestType.Build1sec2));

        // The row now says group 0, yet the check stays true, because Init keeps the group given
        // by the first call.
        Run(game, "funnel_ab_st2build1sec", group: 0);
        Assert.True(game.Root.ABTestSystem.CheckABTest(E_ABTestType.Build1sec2));

        Run(game, "funnel_ab_st2build1sec", group: 1, running: 0);
        Assert.False(game.Root.ABTestSystem.CheckABTest(E_ABTestType.Build1sec2));
    }

    [Fact]
    public void Running_experiments_are_reported_in_order_with_an_older_saves_group()
    {
        using var game = TestGame.Start();
        game.Player.ABTestValue = 1;

        Run(game, "funnel_ab_st2build1sec", group: 0);
        Run(game, "noads_ab", group: 0);
        Run(game, "seasonal_period_ab", group: 2);

        Assert.Equal(
            ["ab_test_7:B", "ab_test:B", "ab_test_6:A"],
            game.Root.ABTestSystem.ABTestParameters.Select(parameter => $"{parameter}")
        );
        Assert.Equal(-2, game.Player.ABTestValue);
    }

    /// <summary>
    /// Init comes after the rows because it reads them; with running at 0 the check turns false
    /// whatever group was kept.
    /// </summary>
    private static void Run(TestGame game, string key, int group, int running = 1)
    {
        game.Tables.SetRows(
            new DefineData { index = key + "_test", value = running },
            new DefineData { index = key + "_key", value = group }
        );
        game.Root.ABTestSystem.Init();
    }
}
