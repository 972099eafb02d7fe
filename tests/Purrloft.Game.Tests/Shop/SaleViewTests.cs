/*
 * Builds a sale from table rows made in the test and checks how its view lays out, sells and
 * closes. Item and SaleOf or SaleUntil describe the sale, TestGame.Start applies it, and OpenSale
 * gets past the greeting and returns the view opened from the HUD. The layout tests count or list
 * active cells only. The last test lets the sale's countdown run and waits for the notice that
 * goes with the closing view.
 */
using System.Globalization;
using Purrloft.Shop.Screens;
using Purrloft.Shop.Screens.Cells;
using Purrloft.Shop.Screens.Views;
using static Purrloft.Core.Config;

namespace Purrloft.Tests.Shop;

public sealed class SaleViewTests
{
    /// <summary>
    /// Joins the two tables: it is the index of the sale's row and the sale_group of every item.
    /// </summary>
    private const int Sale = 40001;

    /// <summary>
    /// The sale table holds its dates as text. The invariant culture keeps them the same on any
    /// machine, and fractions of a second are cut off.
    /// </summary>
    private static string Date(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// Items given no product share one product id, and region 0 marks an item that belongs to no
    /// region. The reward is 60 of CurrencyID.Cash, the currency that game.Gems counts.
    /// </summary>
    private static ShopSaleItemData Item(int idx, int page, int type = 0, int region = 0, string product = "") =>
        new()
        {
            idx = idx,
            sale_group = Sale,
            page = page,
            type = type,
            region = region,
            reward_type = [(int)RewardType.Currency],
            reward_idx = [(int)CurrencyID.Cash],
            reward_region = [0],
            reward_value = [60],
            cost_type = 1,
            sale = 50,
            name = "str_shop_sale_item_daily_gems",
            img = "Shop_Gem_Pile_1",
            product_id = product.Length > 0 ? product : "purrloft_sale_daily_gems",
        };

    /// <summary>A sale of three days from now, with the items given.</summary>
    private static Action<TestGame> SaleOf(params ShopSaleItemData[] items) =>
        SaleUntil(TimeSpan.FromDays(3).Add(TimeSpan.FromMinutes(30)), items);

    /// <summary>
    /// Returns the setup step rather than running it, since the dates depend on the game's own
    /// clock. The sale began an hour before that clock's time, so it is already on, and ends once
    /// the given time has passed.
    /// </summary>
    private static Action<TestGame> SaleUntil(TimeSpan left, params ShopSaleItemData[] items) =>
        game =>
        {
            var now = game.Host.DeviceTime.UtcDateTime;
            game.Unlock(ContentsOpenType.shopsale_blackfriday);
            game.Tables.ReplaceRows(
                new ShopSaleListData
                {
                    idx = Sale,
                    name = "str_shop_sale_name_winter",
                    start_date = Date(now.AddHours(-1)),
                    end_date = Date(now.Add(left)),
                    prefab = nameof(PackageComponentBlackFriday),
                }
            );
            game.Tables.ReplaceRows(items);
        };

    /// <summary>The sale's list greets the player once a day; after that the HUD's button opens it.</summary>
    private static PackageComponentBlackFriday OpenSale(TestGame game)
    {
        // This first page is the greeting and is closed again. The variable is then filled anew
        // with the page the button opens, so the view returned belongs to the visible page.
        var page = game.WaitForScreen<PagePackage>();
        game.Escape();
        game.Wait(1);
        game.Tap(game.Hud.ShopSaleBtn);
        page = game.WaitForScreen<PagePackage>();
        game.Wait(0.5);
        return (PackageComponentBlackFriday)page.Package!;
    }

    [Fact]
    public void With_items_on_the_first_page_only_the_view_opens_there_without_tabs()
    {
        using var game = TestGame.Start(Saves.FirstTenant, SaleOf(Item(1, 1), Item(2, 1), Item(3, 1)));

        var view = OpenSale(game);

        Assert.True(view.Root.Active);
        Assert.False(view.Page2Root.Active);
        Assert.False(view.ToggleRoot.Active);
        Assert.Equal(3, view.Page1Row1Root.Children.Count(cell => cell.Active));
        Assert.True(game.CanTap(view.Page1Row1Root.Children.OfType<ItemShopSale>().First().buyBtn));
    }

    /// <summary>
    /// Five items take turns, 1, 3, 5 above and 2, 4 below, which gives 3 and 2. Seven are split at
    /// half instead, 7 / 2 = 3 above and the other 4 below. Two stay in a single row.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2)]
    [InlineData(7, 3, 4)]
    [InlineData(2, 2, 0)]
    public void Items_stand_in_one_row_take_turns_in_two_or_fill_the_first_to_half(int items, int first, int second)
    {
        var rows = Enumerable.Range(1, items).Select(idx => Item(idx, 1)).ToArray();
        using var game = TestGame.Start(Saves.FirstTenant, SaleOf(rows));

        var view = OpenSale(game);

        Assert.Equal(first, view.Page1Row1Root.Children.Count(cell => cell.Active));
        Assert.Equal(second, view.Page1Row2Root.Children.Count(cell => cell.Active));
    }

    [Fact]
    public void A_regional_product_shows_the_highest_regions_variant_in_one_slot()
    {
        // Three items share one product id for regions 1 to 3. The player's save is in the second
        // region, so item 12 is shown and item 13, for region 3, is not.
        using var game = TestGame.Start(
            Saves.SecondRegion,
            SaleOf(
                Item(1, 1),
                Item(11, 2, region: 1, product: "purrloft_sale_region_money"),
                Item(12, 2, region: 2, product: "purrloft_sale_region_money"),
                Item(13, 2, region: 3, product: "purrloft_sale_region_money"),
                Item(14, 2, product: "purrloft_sale_gem_vault")
            )
        );
        var view = OpenSale(game);
        Assert.True(view.ToggleRoot.Active);

        game.Tap(view.PageToggles[1]);
        game.Wait(0.3);

        // The page may hold more slots than it uses, so only active ones are compared, and their
        // order counts too.
        var slots = view.Page2Root.Children.OfType<ItemShopSale>().ToList();
        Assert.Equal([12, 14], slots.Where(slot => slot.Active).Select(slot => slot.PackageIdx));
        Assert.True(view.CashRootObj.Active);
    }

    [Fact]
    public void A_product_between_two_variants_of_a_regional_one_keeps_its_own_slot()
    {
        // Here another product stands between the variants. Item 13 wins for region 2 but takes
        // the place where its product first appeared, ahead of item 12, hence the order 13, 12.
        using var game = TestGame.Start(
            Saves.SecondRegion,
            SaleOf(
                Item(1, 1),
                Item(11, 2, region: 1, product: "purrloft_sale_region_money"),
                Item(12, 2, product: "purrloft_sale_gem_vault"),
                Item(13, 2, region: 2, product: "purrloft_sale_region_money")
            )
        );
        var view = OpenSale(game);
        game.Tap(view.PageToggles[1]);
        game.Wait(0.3);

        var slots = view.Page2Root.Children.OfType<ItemShopSale>().ToList();
        Assert.Equal([13, 12], slots.Where(slot => slot.Active).Select(slot => slot.PackageIdx));
    }

    [Fact]
    public void A_daily_item_bought_rests_until_the_next_daily_reset()
    {
        // Item 1 has type 1, the daily kind, while item 2 keeps the default type and leaves the
        // row with a second cell.
        using var game = TestGame.Start(Saves.FirstTenant, SaleOf(Item(1, 1, type: 1), Item(2, 1)));
        var view = OpenSale(game);
        var cell = view.Page1Row1Root.Children.OfType<ItemShopSale>().First(cell => cell.PackageIdx == 1);
        var gems = game.Gems;

        game.Tap(cell.buyBtn);
        game.ConfirmPurchase();
        game.Wait(2);

        Assert.Equal(gems + 60, game.Gems);
        Assert.True(cell.isLock);
        Assert.False(cell.buyBtn.Active);
        Assert.True(cell.TomorrowRootObj.Active);
        // The time of the next reset is stored under the item's index, 1, and the cell's lock and
        // countdown go with it.
        Assert.Equal(ProjectUtility.GetNextResetTime(game.Now), game.Player.ShopData.ShopSalePackageTimes[1]);
        // Its wait reads in two units, even a whole number of hours.
        game.Player.ShopData.ShopSalePackageTimes[1] = game.Now.AddHours(2);
        // The stored time was changed by hand, so the shop must be told to work out the wait
        // again; two hours are 7200 seconds.
        game.Shop.SetShopSalePackageTime(1);
        Assert.Equal(ProjectUtility.GetTimeStringFormattingTwoDigit(7200), cell.TomorrowTimeObj.Text);
    }

    [Theory]
    // Opened with two days and some seconds left, the view closes as the second day from the end begins.
    [InlineData(2, "str_blackfriday_daily_toast")]
    // On the last day it closes only when the sale ends.
    [InlineData(0, "str_blackfriday_close_toast")]
    public void The_view_closes_with_its_notice_when_a_sale_day_or_the_sale_ends(int days, string notice)
    {
        // Twelve seconds beyond a whole number of days leave time to open the view before the
        // boundary comes.
        using var game = TestGame.Start(
            Saves.FirstTenant,
            SaleUntil(TimeSpan.FromDays(days).Add(TimeSpan.FromSeconds(12)), Item(1, 1))
        );
        var view = OpenSale(game);
        var left = game.Root.ShopSystem.RemainShopSaleTime.Value;
        // Opening the view uses up some of the twelve seconds, but the boundary must still lie
        // ahead. For two days it is at 172800 seconds.
        Assert.InRange(left - days * 86400, 1, 12);
        Assert.True(view.Active);

        // Waits until the countdown has dropped by at least two seconds, to show that a running
        // clock alone neither closes the view nor brings up a notice.
        game.WaitUntil(() => game.Root.ShopSystem.RemainShopSaleTime.Value < left - 1, timeout: 3);
        Assert.True(view.Active);
        Assert.False(game.Root.UISystem.GetUI<PopupToastmessage>() is { Active: true });

        game.WaitUntil(() => game.Root.UISystem.GetUI<PopupToastmessage>() is { Active: true }, timeout: 15);
        Assert.Equal(Localize.Text(notice), game.Root.UISystem.GetUI<PopupToastmessage>()!.Notice);
        // Exactly at the turn of the day, or at the end.
        Assert.Equal(days * 86400, Math.Max(0, game.Root.ShopSystem.RemainShopSaleTime.Value));
        // The page gets a second to close after its notice has appeared.
        game.Wait(1);
        Assert.False(game.Root.UISystem.GetUI<PagePackage>() is { Active: true });
    }
}
