/*
 * Runs the content check twice over the same tables, once as loaded and once with a rule broken,
 * so both silence and the report are proven.
 */
namespace Purrloft.Tests.Events;

public sealed class OneTimeContentTests
{
    private readonly Tables tables = new();

    [Fact]
    public void The_main_reward_lies_below_every_paid_level_so_a_free_player_can_take_it()
    {
        Assert.DoesNotContain(
            new ContentCheck(tables, _ => true, _ => true).Run(),
            problem => problem.Contains("OneTime", StringComparison.Ordinal)
        );

        var levels = tables.GetTable<OneTimeEventReward>();
        var (main, paid) = (levels.Require(5), levels.Require(6));
        // Moves the paid index from level 6 down to 5, which puts payment below a free level.
        tables.SetRows(main with { shop_special_idx = paid.shop_special_idx }, paid with { shop_special_idx = 0 });

        Assert.Contains(
            "OneTimeEventReward: the main reward is paid, or lies above a paid level, and only buyers could reach it.",
            new ContentCheck(tables, _ => true, _ => true).Run()
        );
    }
}
