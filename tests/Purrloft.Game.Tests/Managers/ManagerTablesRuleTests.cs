/*
 * Spoils single rows of manager and super staff tables and checks that ContentCheck names each of
 * them in words. The tables start sound, which the test confirms first, so the later problems come
 * from its own changes.
 */
namespace Purrloft.Tests.Managers;

public sealed class ManagerTablesRuleTests
{
    private readonly Tables tables = new();

    /// <summary>
    /// A new check is built on each call, so it reads the tables as they stand after the latest
    /// change.
    /// </summary>
    private List<string> Problems() => [.. new ContentCheck(tables, _ => true, _ => true).Run()];

    [Fact]
    public void Cards_with_a_free_level_a_missing_cap_or_no_price_for_their_first_level_are_named()
    {
        Assert.DoesNotContain(
            Problems(),
            problem => problem.StartsWith("ManagerCardStat") || problem.StartsWith("Super")
        );
        var stat = tables.GetTable<ManagerCardStat>().Require(1);
        // Row 1 is overwritten, with a level that needs 0 cards, while 90 and 91 are added as
        // copies that are one entry short.
        tables.SetRows(
            stat with
            {
                need_card = [0, 1, 0, .. stat.need_card.Skip(3)],
            },
            stat with
            {
                idx = 90,
                auctionhouse_max_coin = [.. stat.auctionhouse_max_coin.SkipLast(1)],
            },
            stat with
            {
                idx = 91,
                need_card = [.. stat.need_card.SkipLast(1)],
            }
        );
        var first = tables.GetTable<SuperStaffLevel>().Require(10001, 1);
        // The level is part of the row's key, so the old row is filtered out and the whole table
        // replaced. Moving level 1 to 11 breaks two rules at once: a level out of range and no
        // first price.
        tables.ReplaceRows(
            tables.GetTable<SuperStaffLevel>().DataList.Where(row => row != first).Append(first with { level = 11 })
        );

        var problems = Problems();

        Assert.Contains("ManagerCardStat 1: a level below the top that no spare card leaves.", problems);
        Assert.Contains("ManagerCardStat 90: not one auction cap a level.", problems);
        Assert.Contains("ManagerCardStat 91: a level below the top that no spare card leaves.", problems);
        Assert.Contains("SuperStaffInfo 1: no price for its first level.", problems);
        Assert.Contains("SuperStaffLevel 10001, 11: a level beyond 1 to 10.", problems);
        Assert.DoesNotContain("SuperStaffInfo 2: no price for its first level.", problems);
    }
}
