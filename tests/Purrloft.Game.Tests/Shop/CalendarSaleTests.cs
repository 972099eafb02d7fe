/*
 * Puts two sales dated around the device clock into the tables, then moves the time or the
 * player's level and checks which sale the shop runs and which items it opens. TwoSales does this
 * as the arranging step of TestGame.Start. Its offsets are in hours, while FastForward takes
 * seconds, hence the Hour factor. The last test reads the shipped calendar instead.
 */
using System.Globalization;
using Purrloft.Hud.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Tests.Shop;

public sealed class CalendarSaleTests
{
    private const int Hour = 3600;

    /// <summary>
    /// Fractions of a second are dropped and no zone is written; the invariant culture keeps the
    /// text the same on every machine.
    /// </summary>
    private static string Date(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Two sales in date order: one running now, the next starting after it.</summary>
    private static void TwoSales(TestGame game, double runningHoursLeft, double nextInHours, double nextEndsInHours)
    {
        var now = game.Host.DeviceTime.UtcDateTime;
        game.Unlock(ContentsOpenType.shopsale_blackfriday);
        game.Tables.ReplaceRows(
            new ShopSaleListData
            {
                idx = 1,
                start_date = Date(now.AddHours(-1)),
                end_date = Date(now.AddHours(runningHoursLeft)),
            },
            new ShopSaleListData
            {
                idx = 2,
                start_date = Date(now.AddHours(nextInHours)),
                end_date = Date(now.AddHours(nextEndsInHours)),
            }
        );
        // Sale 1 has item 11, and sale 2 has items 21 and 22. Item 22 also waits for the piggy
        // bank's content, so it stays out of a running sale until that opens.
        game.Tables.ReplaceRows(
            new ShopSaleItemData
            {
                idx = 11,
                sale_group = 1,
                page = 1,
            },
            new ShopSaleItemData
            {
                idx = 21,
                sale_group = 2,
                page = 1,
            },
            new ShopSaleItemData
            {
                idx = 22,
                sale_group = 2,
                page = 1,
                contents_open = (int)ContentsOpenType.piggybank,
            }
        );
    }

    [Fact]
    public void The_next_sale_starts_when_the_running_one_has_ended_even_when_it_comes_later_in_the_table()
    {
        // Sale 1 ends after 36 seconds and sale 2 starts after 72, so the 108 seconds below pass
        // both points and the gap between them.
        using var game = TestGame.Start(Saves.FirstTenant, game => TwoSales(game, 0.01, 0.02, 48));
        var shop = game.Root.ShopSystem;
        Assert.Equal(1, shop.CurShopSaleIdx);
        Assert.Equal([11], shop.CurOpenShopSaleItems);

        game.FastForward(0.03 * Hour);

        Assert.Equal(2, shop.CurShopSaleIdx);
        Assert.Equal([21], shop.CurOpenShopSaleItems);
        // Sale 2 ends 48 hours after the setup and about 0.03 of an hour has gone, which leaves
        // roughly 47.97 hours.
        Assert.InRange(shop.RemainShopSaleTime.Value, 47 * Hour, 48 * Hour);
        Assert.True(game.CanTap(game.Hud.ShopSaleBtn));
    }

    [Fact]
    public void A_sale_whose_end_lies_before_its_start_never_runs_and_its_button_stays_hidden()
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => TwoSales(game, -0.5, 1, 0.5));

        Assert.Equal(-1, game.Root.ShopSystem.CurShopSaleIdx);
        Assert.False(game.Hud.ShopSaleBtn.Active);
        // This goes past the start of sale 2, the moment at which a check of the start date alone
        // would let it run.
        game.FastForward(1.1 * Hour);
        Assert.Equal(-1, game.Root.ShopSystem.CurShopSaleIdx);
    }

    [Fact]
    public void An_item_whose_content_opens_joins_the_sale_and_lights_the_first_page()
    {
        // Sale 1 ended half an hour ago and sale 2 began six minutes ago, so sale 2 runs from the
        // first moment.
        using var game = TestGame.Start(Saves.FirstTenant, game => TwoSales(game, -0.5, -0.1, 24));
        var shop = game.Root.ShopSystem;
        Assert.Equal([21], shop.CurOpenShopSaleItems);

        // The level that opens the content is read from the table, so the test holds when that
        // number is retuned.
        game.Player.Level.Value = Tables.Get<ContentsOpen>().Require((int)ContentsOpenType.piggybank).type_value;
        game.Step();

        Assert.Equal([21, 22], shop.CurOpenShopSaleItems);
        Assert.True(shop.ShopSalePage1Noti);
    }

    [Fact]
    public void Saved_item_times_are_dropped_once_no_sale_runs()
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => TwoSales(game, -0.5, 10, 24));
        // Set two hours ahead, so the entry has to go because no sale runs: sale 1 is over and
        // sale 2 is ten hours off.
        game.Player.ShopData.ShopSalePackageTimes[11] = game.Now.AddHours(2);

        game.CloseWindowAndStartAgain();

        Assert.Empty(game.Player.ShopData.ShopSalePackageTimes);
    }

    [Fact]
    public void The_shipped_calendar_runs_a_sale_every_quarter_until_the_end_of_2036()
    {
        var sales = new Tables().GetTable<ShopSaleList>().DataList;
        var starts = sales.Select(sale => DateTime.Parse(sale.start_date, CultureInfo.InvariantCulture)).ToList();

        Assert.Equal(new DateTime(2026, 1, 1), starts.Min());
        Assert.True(starts.Max() >= new DateTime(2036, 10, 1));
        // Each start is paired with the next in table order, so rows out of date order fail too,
        // with a negative gap. A quarter lasts 90 to 92 days, well inside the range.
        Assert.All(starts.Zip(starts.Skip(1)), pair => Assert.InRange((pair.Second - pair.First).TotalDays, 80, 100));
    }
}
