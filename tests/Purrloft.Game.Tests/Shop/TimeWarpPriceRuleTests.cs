/*
 * Runs the content check over the tables and keeps the problems that begin with ShopGoods, first
 * as the tables stand and then with three rows changed in memory.
 */
using Purrloft.Shop;

namespace Purrloft.Tests.Shop;

public sealed class TimeWarpPriceRuleTests
{
    private readonly Tables tables = new();

    private List<string> Problems() => [.. new ContentCheck(tables, _ => true, _ => true).Run()];

    [Fact]
    public void A_warp_that_sells_much_more_than_a_minute_of_income_or_experience_a_gem_is_named()
    {
        // A clean start means that whatever is named later comes from the changed rows.
        Assert.DoesNotContain(Problems(), problem => problem.StartsWith("ShopGoods"));
        var money = tables.GetTable<ShopGoods>().Require(4001);
        var experience = tables.GetTable<ShopGoods>().Require(5003);
        var freeGems = tables.GetTable<ShopGoods>().Require(7001);
        // Half an hour of rent for 15 gems, as the shop once sold it; experience one second over; free gems untouched.
        tables.SetRows(
            money with
            {
                cost_value = 15,
            },
            experience with
            {
                reward_value = [experience.cost_value * TimeWarpPriceRule.MostSecondsAGem + 1],
            },
            freeGems with
            {
                reward_value = [100_000],
            }
        );

        var problems = Problems().Where(problem => problem.StartsWith("ShopGoods")).ToList();

        // 1800 s / 15 gems is 120 s a gem, over the limit of 75. For 400 gems the limit is 400 ×
        // 75 = 30000 s, so 30001 is the least that fails. Row 7001 must stay out of the list.
        Assert.Equal(
            [
                "ShopGoods 4001: 1800 s for 15 gems, more than 75 s a gem.",
                "ShopGoods 5003: 30001 s for 400 gems, more than 75 s a gem.",
            ],
            problems
        );
    }
}
