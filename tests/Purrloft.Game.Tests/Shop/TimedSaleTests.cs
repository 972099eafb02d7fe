/*
 * Drives the timed sales through a started game: the no-ads sale, the multi-revenue sale and the
 * level pass's sale. Most tests shorten the sales with ShortSales before the game starts, raise
 * the player to SaleLevel to set them off, and then move the clock with FastForward while reading
 * the shop system, the player's records and the open screens. Others restart the game to see which
 * sale an arrival shows, or check the once-a-day rule for the multi-revenue page by its recorded
 * time.
 */
using Purrloft.Shop;
using Purrloft.Shop.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.Tests.Shop;

public sealed class TimedSaleTests
{
    /// <summary>
    /// Lengths are in seconds. The two waits differ, so the ladder test can tell the wait before
    /// the second no-ads sale from the longer one before the third.
    /// </summary>
    private const int SaleLevel = 3;
    private const int SaleSeconds = 60;
    private const int FirstWait = 120;
    private const int SecondWait = 180;

    /// <summary>
    /// Meant for the arrange step, so the defines are in place before the level rises. Both sales
    /// share one start level, but the pass sale's tests also unlock gem_pass themselves; a test
    /// that wants only the no-ads sale passes this method alone.
    /// </summary>
    private static void ShortSales(TestGame game)
    {
        game.Tables.SetDefine("noads_sale_start_player_lv", SaleLevel);
        game.Tables.SetDefine("noads_sale_time", SaleSeconds);
        game.Tables.SetDefine("ads_sale_onemoretime", FirstWait);
        game.Tables.SetDefine("ads_sale_onemoretime2", SecondWait);
        game.Tables.SetDefine("playerlvpass_sale_start_player_lv", SaleLevel);
        game.Tables.SetDefine("playerlvpass_sale_time", SaleSeconds);
        game.Unlock(ContentsOpenType.no_ads);
        game.Unlock(ContentsOpenType.multi_revenue_sale);
    }

    private static long Record(TestGame game, RecordKeys key, params long[] args) =>
        game.Player.GetRecordValue(key, args);

    /// <summary>
    /// Counted in seconds from the level-up, the no-ads sales start at about 0, 180 and 420 and
    /// each lasts 60. The jumps land at about 62, 184, 428, 490 and 612, a few seconds past each
    /// change, so that the change has been taken up before it is read.
    /// </summary>
    [Fact]
    public void The_no_ads_ladder_runs_three_sales_with_a_multi_revenue_sale_between_the_first_two_and_after_the_last()
    {
        using var game = TestGame.Start(Saves.FirstTenant, ShortSales);
        var shop = game.Root.ShopSystem;
        Assert.False(shop.InNoAdsSale);

        game.Player.Level.Value = SaleLevel;
        var popup = game.WaitForScreen<PopupNoAdsOneDay>();
        Assert.True(shop.InNoAdsSale);
        // The record counts sales begun, so it tells the first, second and third apart where
        // InNoAdsSale alone would only say that one is running.
        Assert.Equal(1, Record(game, RecordKeys.NoAdsSale));
        Assert.False(popup.AgainObj.Active);
        game.Escape();

        game.FastForward(SaleSeconds + 2);
        Assert.False(shop.InNoAdsSale);
        Assert.True(shop.ExpireNoAdsSale);
        Assert.True(shop.InMultiRevenueSale);
        Assert.Equal(1, Record(game, RecordKeys.MultiRevenueSale));

        game.FastForward(FirstWait + 2);
        Assert.True(shop.InNoAdsSale);
        Assert.Equal(2, Record(game, RecordKeys.NoAdsSale));
        Assert.False(shop.InMultiRevenueSale);

        // One jump passes the second sale's end and the whole second wait: 60 + 180 + 4 = 244 s.
        game.FastForward(SaleSeconds + SecondWait + 4);
        Assert.Equal(3, Record(game, RecordKeys.NoAdsSale));
        Assert.True(shop.InNoAdsSale);

        game.FastForward(SaleSeconds + 2);
        Assert.True(shop.InMultiRevenueSale);
        // The count is 2 after three no-ads sales, which shows that the gap between the second and
        // third had no multi-revenue sale.
        Assert.Equal(2, Record(game, RecordKeys.MultiRevenueSale));
        game.FastForward(FirstWait + 2);
        Assert.False(shop.InMultiRevenueSale);
        // The ladder ends here: after the last multi-revenue sale no fourth no-ads sale begins.
        Assert.False(shop.InNoAdsSale);
    }

    [Fact]
    public void The_factorys_no_ads_badge_writes_the_sale_as_a_percentage_as_the_office_does()
    {
        // A one-day sale under way, with an hour of it gone.
        using var game = TestGame.Start(
            Saves.FactoryBusy.Then(game =>
            {
                game.Player.SetRecordValue(RecordKeys.NoAdsSale, 1);
                game.Player.ShopData.NoAdsSaleEndTime = game.Now.AddHours(23);
            })
        );
        game.Root.UISystem.ClosePopupAll();
        Assert.True(game.Root.ShopSystem.InNoAdsSale);
        // The office label is read before entering the factory, while its HUD is the one in use,
        // and kept as text for the comparison.
        var office = game.Root.UISystem.GetUI<Purrloft.Hud.Screens.HUDTotal>()!.NoAdsSaleObj.Label.Text;

        game.EnterFactory();

        var factory = game.Root.UISystem.GetUI<Purrloft.Factory.Screens.HUDFactory>()!.NoAdsSaleObj;
        Assert.True(factory.IsLive);
        Assert.EndsWith("%", office);
        Assert.Equal(office, factory.Label.Text);
    }

    [Fact]
    public void A_sale_that_runs_out_while_its_pop_up_is_open_closes_it_with_a_toast()
    {
        using var game = TestGame.Start(Saves.FirstTenant, ShortSales);
        game.Player.Level.Value = SaleLevel;
        var popup = game.WaitForScreen<PopupNoAdsOneDay>();

        // The jump stops two seconds short, so the sale runs out in ordinary play with the pop-up
        // open, and the toast is still up when it is looked for.
        game.FastForward(SaleSeconds - 2);
        game.WaitUntil(() => !popup.Active, timeout: 5);

        Assert.True(game.Root.UISystem.GetUI<PopupToastmessage>() is { Active: true });
    }

    [Fact]
    public void The_one_day_sale_strikes_one_old_price_written_as_the_store_writes_the_price_asked()
    {
        using var game = TestGame.Start(Saves.FirstTenant, ShortSales);
        game.Player.Level.Value = SaleLevel;
        var popup = game.WaitForScreen<PopupNoAdsOneDay>();

        // Only live prices count, since the pop-up may hold others out of sight. Comparing with a
        // list of one also rules out a second struck price.
        var struck = popup.FindAll<StruckPrice>().Where(price => price.IsLive).Select(price => price.Text.Text);
        var asked = popup.BuyBtn.Caption.Text;

        Assert.Equal("$2.49", asked);
        // The old price follows from the discount: $2.49 at 50% off was $4.98.
        Assert.Equal(["$4.98"], struck);
        Assert.Equal("50%", popup.Sale.Text);
    }

    [Fact]
    public void The_pass_sale_shows_both_discounts_and_strikes_the_passs_price_and_its_old_price()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            arrange: game =>
            {
                ShortSales(game);
                game.Unlock(ContentsOpenType.gem_pass);
            }
        );
        game.Player.Level.Value = SaleLevel;
        var page = game.WaitForScreen<PagePlayerLvPass>();

        var struck = page
            .DoubleSaleArea.FindAll<StruckPrice>()
            .Where(price => price.IsLive)
            .Select(p => p.Text.Text)
            .ToList();
        var discounts = page
            .DoubleSaleArea.FindAll<Label>()
            .Where(label => label.IsLive && label.Text.EndsWith('%'))
            .Select(label => label.Text)
            .ToList();

        // The double sale repeats the pass's own price and its struck price above its deeper one, each struck.
        Assert.Equal(("$9.99", "$4.99"), (page.PurchaseBtn.Caption.Text, page.DoubleSaleBtn.Caption.Text));
        // The first struck price is twice the pass's own, 2 × $9.99 = $19.98; the second is that
        // $9.99 itself, struck in favour of $4.99.
        Assert.Equal(["$19.98", "$9.99"], struck);
        Assert.Equal(2, discounts.Count);
    }

    /// <summary>
    /// A game started again with the no-ads sale and the level pass's sale both running and neither shown, as when
    /// they began while the player was away.
    /// </summary>
    private static TestGame ArrivalWithBothSalesUnseen()
    {
        var game = TestGame.Start(
            Saves.FirstTenant,
            arrange: game =>
            {
                ShortSales(game);
                // Written after ShortSales, so these replace its 60 seconds; an hour keeps both
                // sales running through the restart and the greetings that follow.
                game.Tables.SetDefine("noads_sale_time", 3600);
                game.Tables.SetDefine("playerlvpass_sale_time", 3600);
                game.Unlock(ContentsOpenType.gem_pass);
            }
        );
        try
        {
            game.Player.Level.Value = SaleLevel;
            // Waiting for both screens makes sure both sales have begun before their view records
            // are set back to -1, which makes them count as unseen at the next start.
            game.WaitForScreen<PopupNoAdsOneDay>();
            game.WaitForScreen<PagePlayerLvPass>();
            game.Player.SetRecordValue(RecordKeys.NoadsSalePopupView, -1);
            game.Player.SetRecordValue(RecordKeys.PlayerLvPassSalePopupView, -1);
            game.CloseWindowAndStartAgain();
            return game;
        }
        catch
        {
            // The caller owns the game only once it is returned, so a failure before that has to
            // dispose of it here.
            game.Dispose();
            throw;
        }
    }

    [Fact]
    public void An_arrival_shows_one_sale_and_keeps_the_next_for_the_arrival_after()
    {
        using var game = ArrivalWithBothSalesUnseen();

        var sale = game.WaitForScreen<PopupNoAdsOneDay>();
        game.Wait(1);
        game.Escape();
        game.WaitUntil(() => sale is not { Active: true });
        // The page's absence means something only when the greetings are over; checked earlier, it
        // might merely not have come yet.
        game.WaitUntil(() => !game.Root.InGameSystem.inInitPopups);
        Assert.False(game.Root.UISystem.IsOpenUI<PagePlayerLvPass>());

        // Starting again makes a new arrival, which should bring the pass page held back before
        // and not repeat the no-ads pop-up.
        game.CloseWindowAndStartAgain();
        game.WaitForScreen<PagePlayerLvPass>();
        Assert.False(game.Root.UISystem.IsOpenUI<PopupNoAdsOneDay>());
    }

    [Fact]
    public void Greetings_taken_up_again_after_a_view_show_no_second_sale_in_the_same_arrival()
    {
        using var game = ArrivalWithBothSalesUnseen();
        game.WaitForScreen<PopupNoAdsOneDay>();

        // The sale's own button may lead into a view before the greetings are over.
        game.Root.InGameSystem.GotoOutGame(GameType.Factory);
        // Both the view and the loading screen are waited for, on the way in and on the way out,
        // so the return happens from a finished view and the greetings resume from a finished
        // office.
        game.WaitUntil(() => game.Root.InGameSystem.CurOutGame is not null && !game.Root.IsLoadingShown);
        game.Root.InGameSystem.CloseOutGame();
        game.WaitUntil(() => game.Root.InGameSystem.CurOutGame is null && !game.Root.IsLoadingShown);
        game.WaitUntil(() => !game.Root.InGameSystem.inInitPopups, 60);

        Assert.False(game.Root.UISystem.IsOpenUI<PagePlayerLvPass>());
    }

    /// <summary>
    /// The offset goes straight to AddDays, so -1 is yesterday, when the page is due again, and 0
    /// is today, when it is not.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void The_multi_revenue_sale_page_opens_by_itself_once_a_day_by_the_whole_date(int daysAgo, bool due)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var shown = game.Now.AddDays(daysAgo);
        game.Player.SetRecordValue(RecordKeys.MultiRevenueSalePopupTime, shown.Ticks);

        Assert.Equal(due, !ShopSystem.WasMultiRevenueSaleShownToday());
    }

    [Fact]
    public void A_page_never_opened_counts_as_not_shown_today_even_on_the_first_of_a_month()
    {
        using var game = TestGame.Start(Saves.FirstTenant);

        Assert.False(ShopSystem.WasMultiRevenueSaleShownToday());
    }

    [Fact]
    public void A_record_of_the_same_day_last_month_does_not_hold_the_multi_revenue_page_back()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // Going back a month usually keeps the day number, say 15 May to 15 April, so a comparison
        // of day numbers alone would wrongly find the page shown today.
        game.Player.SetRecordValue(RecordKeys.MultiRevenueSalePopupTime, game.Now.AddMonths(-1).Ticks);

        Assert.False(ShopSystem.WasMultiRevenueSaleShownToday());
        // Noting the page as shown replaces the old record, and the same question then answers
        // yes.
        ShopSystem.NoteMultiRevenueSaleShown();
        Assert.True(ShopSystem.WasMultiRevenueSaleShownToday());
    }

    [Fact]
    public void The_pass_sale_starts_once_at_its_level_and_owning_the_pass_ends_it()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            arrange: game =>
            {
                ShortSales(game);
                game.Unlock(ContentsOpenType.gem_pass);
            }
        );
        var shop = game.Root.ShopSystem;

        game.Player.Level.Value = SaleLevel;
        var page = game.WaitForScreen<PagePlayerLvPass>();
        Assert.True(shop.InPlayerLvPassSale);
        Assert.True(page.DoubleSaleArea.Active);
        Assert.False(page.ButtonArea.Active);

        // Owning the pass ends the sale at once, without moving the clock. The remaining time
        // becomes -1, while the record stays at 1 because it counts the start.
        ProjectUtility.SetLvPass(1);
        Assert.False(shop.InPlayerLvPassSale);
        Assert.Equal(-1, shop.RemainPlayerLvPassSaleTime.Value);
        Assert.Equal(1, Record(game, RecordKeys.PlayerLvPassSale));
    }

    [Fact]
    public void The_first_money_advert_shows_the_no_ads_offer_once()
    {
        using var game = TestGame.Start(Saves.FirstTenant, game => game.Unlock(ContentsOpenType.no_ads));
        var adverts = game.Root.PluginSystem.ADProp;

        adverts.ShowRewardAD(Purrloft.Services.AdRewardType.AdSupply, _ => { });
        game.WatchAdvert();
        var popup = game.WaitForScreen<PopupNoAds>();
        Assert.Equal(1, Record(game, RecordKeys.NoadsPopupView));
        game.Escape();
        game.Wait(1);

        // The second advert is the same as the first, so only the view recorded in between can
        // keep the offer from coming back. The wait gives it time to appear if it were going to.
        adverts.ShowRewardAD(Purrloft.Services.AdRewardType.AdSupply, _ => { });
        game.WatchAdvert();
        game.Wait(1);
        Assert.False(popup.Active);
    }
}
