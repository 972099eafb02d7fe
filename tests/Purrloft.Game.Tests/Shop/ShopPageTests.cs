/*
 * Covers the office shop and the small one shown on a shortage: payouts, cooldowns, saving,
 * banners and layout. Purchase tests open the page through the HUD with OpenFromHud, find a
 * product with Cell, note the balances, tap and compare. Some banner tests build the widget on its
 * own and call Init, for which the game's runtime must first be made current. Layout tests set the
 * window size before they open the page and then measure screen rectangles.
 */
using Purrloft.Companies.Screens;
using Purrloft.Hud.Screens;
using Purrloft.Shop;
using Purrloft.Shop.Screens;
using Purrloft.Shop.Screens.Cells;
using Purrloft.Shop.Screens.Sections;
using static Purrloft.Core.Config;

namespace Purrloft.Tests.Shop;

public sealed class ShopPageTests
{
    /// <summary>
    /// Rows of the ShopGoods table, by which Cell finds their cards on the page.
    /// </summary>
    private const int FreeGems = 7001;
    private const int GemPack = 7002;
    private const int MoneyWarp = 4001;

    [Fact]
    public void The_hud_button_opens_the_shop_at_money_and_the_free_gems_come_back_after_their_cooldown()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Unlock(ContentsOpenType.shop);
        var shop = OpenFromHud(game);
        Assert.Equal(PageShop.ShopContentsType.Money, shop.FocusContents);
        Assert.True(shop.ShopScroll.Offset > 0);
        // The section opens with its heading at the top of the view, with nothing above it cut across the edge.
        game.Wait(1);
        var section = (Widget)shop.contents[(int)PageShop.ShopContentsType.Money];
        // The space between the top of the view and the top of the section must be no more than
        // Space.Large and must not be negative.
        Assert.InRange(shop.ShopScroll.ScreenRect.Top - section.ScreenRect.Top, 0, Space.Large);
        var free = Cell(shop, FreeGems);
        var gems = game.Gems;
        var row = new[] { free, Cell(shop, GemPack) };
        var gemSection = (Widget)shop.contents[(int)PageShop.ShopContentsType.Gem];
        // Measured from the section, which the page's scroll may move.
        List<Area> Places() =>
            [
                .. row.SelectMany(cell => new Widget[] { cell, cell.iconImage, cell.rewardCnt })
                    .Select(part => part.ScreenRect.Moved(-gemSection.ScreenRect.Min)),
            ];
        // Six rectangles, three for each of the two cards, noted before the tap. Places measures
        // afresh at each call, so the later call shows any shift.
        var places = Places();

        game.Tap(free.freeBtn);
        game.Wait(2);

        Assert.Equal(gems + 5, game.Gems);
        Assert.False(free.freeBtn.Active);
        Assert.True(free.moreBtn.Active);
        // The countdown and the offer of more take the free button's room: the gem row stands where it stood.
        Assert.Equal(places, Places());
        Assert.Equal(free.freeBtn.ScreenRect, free.moreBtn.ScreenRect);
        Assert.Equal(["stage:1 main_stage:1 idx:7001 lv:0"], game.Events("m_free_prod"));
        // For the free gems, cost_value is the length of the cooldown and not a price. Two more
        // seconds carry the clock safely past its end.
        game.FastForward(Tables.Get<ShopGoods>().Require(FreeGems).cost_value + 2);
        Assert.True(free.freeBtn.Active);
        game.CloseWindowAndStartAgain();
        // The ended cooldown must also hold after loading, or a restart would make the player wait
        // again.
        Assert.True(game.Shop.IsFreeItemReady(FreeGems));
    }

    /// <summary>
    /// The plain amount is 80 gems. The first purchase pays 160 and uses up the bonus, the second
    /// pays 80, and the total gain is 240.
    /// </summary>
    [Fact]
    public void A_gem_pack_pays_double_while_its_chances_last_and_then_its_plain_amount()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Unlock(ContentsOpenType.shop);
        var cell = Cell(OpenFromHud(game), GemPack);
        var gems = game.Gems;
        Assert.True(cell.promotionObjs.Single().Active);

        game.Tap(cell.cashBtn);
        game.ConfirmPurchase();
        Assert.Equal(gems + 160, game.Gems);
        Assert.False(cell.promotionObjs.Single().Active);
        game.DeclineSavePrompt();

        game.TapWhenReady(cell.cashBtn);
        game.ConfirmPurchase();
        Assert.Equal(gems + 240, game.Gems);
        // Two purchases were made but only one was doubled, so the bonus event must appear once.
        Assert.Single(game.Events("m_purchase_gembonus"));
        Assert.Equal(["idx:7002 stage:1 main_stage:1 lv:0 place:shop"], game.Events("m_purchase_popup").Take(1));
    }

    [Fact]
    public void A_money_warp_costs_its_gems_and_pays_the_rent_of_so_many_seconds_as_it_stands_now()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Unlock(ContentsOpenType.shop);
        // The gems are added first so that the warp's price can be met. They are in the balance
        // noted below and do not disturb the comparison.
        game.Player.SetReward(CurrencyID.Cash, 100);
        var cell = Cell(OpenFromHud(game), MoneyWarp);
        var (money, gems) = (game.Money, game.Gems);
        var row = Tables.Get<ShopGoods>().Require(MoneyWarp);

        game.Tap(cell.gemBtn);

        Assert.Equal(gems - row.cost_value, game.Gems);
        // The payout equals the offline earnings for reward_value[0] seconds, worked out with the
        // game's own function at the present rent.
        Assert.Equal(money + ProjectUtility.GetOfflineValue(0, row.reward_value[0]), game.Money);
    }

    /// <summary>
    /// Gems spent in the game wait for the next save like any other change, and a kill before it takes back the spend
    /// and what it bought together; only a purchase with real money is written at once.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(35, true)]
    public void A_money_warp_reaches_the_disk_whole_with_the_next_save(double played, bool kept)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Unlock(ContentsOpenType.shop);
        game.Player.SetReward(CurrencyID.Cash, 100);
        // Time for a save before the purchase, so the added gems are already on disk. Otherwise
        // the kill would take them back too, and the unsaved case could not return to the noted
        // balance.
        game.Wait(35);
        var cell = Cell(OpenFromHud(game), MoneyWarp);
        var (money, gems) = (game.Money, game.Gems);
        // Worked out before the purchase, at the rent that the warp pays by.
        var warp = ProjectUtility.GetOfflineValue(0, Tables.Get<ShopGoods>().Require(MoneyWarp).reward_value[0]);
        game.Tap(cell.gemBtn);
        var spent = game.Gems;

        // Five seconds end before the next save and 35 seconds reach one, which separates the two
        // cases.
        game.Wait(played);
        game.Kill();
        game.LaunchAgain();
        game.WaitUntilLoaded();

        Assert.Equal(kept ? spent : gems, game.Gems);
        // Rent goes on coming in while the game runs, so the kept case asks for at least the
        // warp's amount and not an exact sum. The lost case relies on that rent staying below one
        // warp.
        Assert.Equal(kept, game.Money >= money + warp);
    }

    /// <summary>
    /// Unlike the tests above, no gems are added, so the save's own balance falls short of the
    /// price.
    /// </summary>
    [Fact]
    public void A_money_warp_short_of_gems_says_so_plainly_beside_its_card_and_buys_nothing()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Unlock(ContentsOpenType.shop);
        var cell = Cell(OpenFromHud(game), MoneyWarp);
        var (money, gems) = (game.Money, game.Gems);

        game.Tap(cell.gemBtn);
        var toast = game.WaitForScreen<PopupToastmessage>();
        game.Wait(0.5);

        Assert.Equal((money, gems), (game.Money, game.Gems));
        Assert.True(toast.IsShortage);
        // The first Card in the toast is taken as its box, which must leave the tapped product
        // card uncovered so that the player can still see what was refused.
        Assert.False(toast.FindAll<Card>().First().ScreenRect.Overlaps(cell.ScreenRect));
    }

    [Fact]
    public void Short_of_gems_the_player_is_offered_the_shop_in_small_with_the_offerwall_before_a_first_purchase()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Unlock(ContentsOpenType.shop);

        // CurrencyID.Cash stands for gems here, while CurrencyID.Money is the rent money.
        ProjectUtility.GotoInsufficientShop(CurrencyID.Cash);
        var popup = game.WaitForScreen<PopupShopInsufficient>();

        Assert.Equal(ShopSystem.InAppPurchaseLocation.nomoney, game.Shop.curLocation);
        Assert.True(popup.offerwallObj.Active);
        // The gem section starts with the paid packs: the free gems, 7001, are not among its first
        // three cells.
        Assert.Equal(
            [7002, 7003, 7006],
            popup.contents.OfType<ShopContentsGem>().Single().items.Take(3).Select(cell => cell.shopTd!.idx)
        );
        // The package desk is part of the popup but must be inactive in this state.
        Assert.False(popup.contents.OfType<ShopContentsPackageDesk>().Single().Active);
        Assert.True(popup.OnOfferwallReddot);
    }

    [Theory]
    [InlineData(CurrencyID.Money, true)]
    [InlineData(CurrencyID.Cash, false)]
    public void The_shop_in_small_offers_first_what_the_player_is_short_of(CurrencyID short_, bool hoursFirst)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Unlock(ContentsOpenType.shop);

        ProjectUtility.GotoInsufficientShop(short_);
        var popup = game.WaitForScreen<PopupShopInsufficient>();

        var hours = popup.contents.OfType<ShopContentsMoneyTimeWarp>().Single();
        var gems = popup.contents.OfType<ShopContentsGem>().Single();
        // The order on screen and the order in the contents list are held separately. Both are
        // checked, as a section moved in one alone would leave them at odds.
        Assert.Equal(hoursFirst, hours.SiblingIndex < gems.SiblingIndex);
        Assert.Equal(hoursFirst, popup.contents.IndexOf(hours) < popup.contents.IndexOf(gems));
    }

    /// <summary>
    /// Short of gems, the badge is lit at 5 and dark at 11. Short of money there is a lower edge as
    /// well: 45 lights it, while 39 and 50 do not.
    /// </summary>
    [Theory]
    [InlineData(CurrencyID.Cash, 5, true)]
    [InlineData(CurrencyID.Cash, 11, false)]
    [InlineData(CurrencyID.Money, 45, true)]
    [InlineData(CurrencyID.Money, 39, false)]
    [InlineData(CurrencyID.Money, 50, false)]
    public void The_shortage_pop_up_lights_the_offerwall_badge_for_a_player_low_on_gems(
        CurrencyID short_,
        int gems,
        bool lit
    )
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Unlock(ContentsOpenType.shop);
        // SetReward adds to the balance, so the difference brings it to exactly the wanted number.
        // The difference is negative when the save holds more.
        game.Player.SetReward(CurrencyID.Cash, gems - game.Gems);

        ProjectUtility.GotoInsufficientShop(short_);

        Assert.Equal(lit, game.WaitForScreen<PopupShopInsufficient>().OnOfferwallReddot);
    }

    [Fact]
    public void The_revenue_banner_doubles_the_rent_once_bought_and_then_leaves_the_shop()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Unlock(ContentsOpenType.shop);
        // The rent before the purchase is the base for both later checks, the one made at once and
        // the one after a restart.
        var rent = game.Root.RentalFeeSystem.RentalFeeValue.Value;
        var revenue = OpenFromHud(game).Section<ShopContentsRevenue>();
        var banner = revenue.Banners.OfType<ItemMultiRevenueBanner>().Single();

        game.Tap(banner.BuyBtn);
        var page = game.WaitForScreen<PagePackage>();
        // The item can contain several buttons, so the first that can really be tapped is used.
        game.Tap(page.Package!.PackageItem.FindAll<LipButton>().First(game.CanTap));
        game.ConfirmPurchase();
        game.Wait(1);

        Assert.True(game.Shop.InMultiRevenue);
        Assert.Equal(2 * rent, game.Root.RentalFeeSystem.RentalFeeValue.Value);
        Assert.False(banner.Active);
        game.CloseWindowAndStartAgain();
        Assert.Equal(2 * rent, game.Root.RentalFeeSystem.RentalFeeValue.Value);
    }

    /// <summary>A late company's hourly rent is a long figure: on a phone the doubled one goes under the arrow at
    /// its full size, where it shrank to a fraction of the figure beside it.</summary>
    [Fact]
    public void A_long_figure_on_a_revenue_banner_keeps_its_size_on_a_phone()
    {
        using var game = TestGame.Start(Saves.Kept("late"));
        // A narrow portrait window leaves the two figures little room side by side. It is set
        // before the page opens, so the page is laid out for it from the start.
        game.Host.ScreenSize = new Vector2(540, 960);
        game.Root.UISystem.OpenUI<PageShop>();
        var revenue = game.WaitForScreen<PageShop>().Section<ShopContentsRevenue>();
        var banners = revenue.Banners.Where(banner => banner.Active).ToList();
        Assert.NotEmpty(banners);
        game.Wait(0.5);

        foreach (var banner in banners)
        {
            // The two kinds of banner name their figures differently. An unknown kind throws, so a
            // new banner can't pass here without being measured.
            var (before, after) = banner switch
            {
                ItemMultiRevenueBanner rent => (rent.BeforeRentalFee, rent.AfterRentalFee),
                ItemOfflineTimeBanner time => (time.BeforeMaxOffline, time.AfterMaxOffline),
                _ => throw new InvalidOperationException(banner.GetType().Name),
            };
            // Makes sure the save really gives a long figure, at least 12 characters, or the size
            // check would prove little. The offline banner shows a duration and is exempt.
            Assert.True(after.Text.Length >= 12 || banner is ItemOfflineTimeBanner, after.Text);
            // Style.Size is the size asked for and FontSize the one in use, so a difference means
            // the text was shrunk to fit.
            Assert.Equal(before.Style.Size, before.FontSize, tolerance: 0.01f);
            Assert.Equal(after.Style.Size, after.FontSize, tolerance: 0.01f);
            Assert.False(after.IsClipped, after.Text);
            // The arrow leads the figure it points at, on its line, and never ends a line alone.
            var arrow = banner.FindAll<Picture>().Single(picture => picture.Sprite == "Icon_Arrow_Right").ScreenRect;
            Assert.InRange(arrow.Center.Y, after.ScreenRect.Min.Y, after.ScreenRect.Max.Y);
            Assert.True(arrow.Right <= after.ScreenRect.Left, $"the arrow at {arrow} stands after {after.Text}");
        }
    }

    /// <summary>
    /// The hour shown is 360 times RentalFeeValue: 1234 × 360 = 444,240, and twice that is 888,480.
    /// With no rent, both figures still print as 0/1h.
    /// </summary>
    [Theory]
    [InlineData(0, "0/1h", "0/1h")]
    [InlineData(1234, "444,240/1h", "888,480/1h")]
    public void The_multi_revenue_banner_shows_an_hour_of_rent_and_twice_that(int rent, string now, string bought)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // The banner is built without a page around it, so this game's runtime is made current
        // before the widget is created.
        game.Runtime.MakeCurrent();
        game.Root.RentalFeeSystem.RentalFeeValue.Value = rent;
        var banner = new ItemMultiRevenueBanner(inShop: true);

        banner.Init(ShopSystem.MultiRevenue_PackageIdx);

        Assert.Equal((now, bought), (banner.BeforeRentalFee.Text, banner.AfterRentalFee.Text));
    }

    /// <summary>
    /// The cap is in seconds: 28800 is 8 hours and doubles to 16. At 86400 the text gains a field
    /// for days, so one day reads 01:00:00:00.
    /// </summary>
    [Theory]
    [InlineData(28800, "08:00:00", "16:00:00")]
    [InlineData(86400, "01:00:00:00", "02:00:00:00")]
    public void The_offline_time_banner_shows_the_longest_absence_and_the_one_it_becomes(
        int cap,
        string now,
        string bought
    )
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Runtime.MakeCurrent();
        game.Tables.SetRows(new DefineData { index = "offline_reward_max_time", value = cap });
        // Guards the expected texts, since an ability that lengthens offline time would change the
        // figures on the banner.
        Assert.Equal(
            0,
            (int)game.Root.AbilitySystem.GetAbilityBuffValue(Purrloft.Companies.AbilitySystem.AbilityType.OfflineTime)
        );
        var banner = new ItemOfflineTimeBanner();

        banner.Init(ShopSystem.OfflineTimeAdd_PackageIdx);

        Assert.Equal((now, bought), (banner.BeforeMaxOffline.Text, banner.AfterMaxOffline.Text));
    }

    [Fact]
    public void The_revenue_banners_count_and_picture_the_rent_in_the_money_of_the_region_that_pays_it()
    {
        using var game = TestGame.Start(Saves.Kept("late"));
        game.Runtime.MakeCurrent();
        var region = game.Player.CurMode.ActiveRegion;
        // The save has to stand in a region other than the first, or the test could not tell the
        // region's own art from the first region's.
        Assert.NotEqual(1, region);
        var banner = new ItemMultiRevenueBanner(inShop: false);
        var absence = new ItemOfflineTimeBanner();

        banner.Init(ShopSystem.MultiRevenue_PackageIdx);
        absence.Init(ShopSystem.OfflineTimeAdd_PackageIdx);

        // Inactive pictures are searched too, so the count of two coins does not depend on what is
        // showing.
        var coins = banner
            .FindAll<Picture>(includeInactive: true)
            .Where(picture => picture.Sprite == CompanyLooks.Coin);
        Assert.Equal(2, coins.Count());
        Assert.Equal($"Shop_Banner_MultiRevenue_{region}", banner.Art.Sprite);
        Assert.Equal($"Shop_Banner_OfflineTime_{region}", absence.Art.Sprite);
        Assert.Equal(
            $"DynamicShop_Money_1_{region}",
            Purrloft.Shop.Art.ShopArt.OfRegion("DynamicShop_Money_1", region)
        );
        // Money art gets the region's number at its end, while experience art comes back under its
        // own name.
        Assert.Equal("DynamicShop_Exp_1", Purrloft.Shop.Art.ShopArt.OfRegion("DynamicShop_Exp_1", region));
    }

    /// <summary>
    /// A wide window's shop scrolled from its top to its foot glides its columns to a foot they reach together, and the
    /// picture kept from frame to frame on the way is the one drawn whole.
    /// </summary>
    [Fact]
    public void A_wide_shop_glides_its_columns_to_one_foot_and_keeps_its_picture_as_drawn_whole()
    {
        const int Steps = 12;
        using var game = TestGame.Start(Saves.FullStage(3));
        game.Host.ScreenSize = new Vector2(1600, 900);
        game.Offer(1101);
        var shop = OpenFromHud(game);
        using var drawing = new KeptDrawing(game.Host.ScreenSize);
        var scroll = shop.ShopScroll;

        // The loop draws 13 frames, from offset 0 to the full range, so the kept picture goes
        // through many partial scrolls before it is compared.
        for (var step = 0; step <= Steps; step++)
        {
            scroll.Offset = scroll.Range * step / Steps;
            game.Step();
            drawing.Draw(game);
        }
        drawing.Compare(game);

        var view = scroll.ScreenRect;
        // Sections with the same rounded left edge form a column. Its foot is the bottom edge
        // farthest from the top of the view, and the columns' feet must agree within 2 units.
        var feet = shop
            .contents.OfType<Widget>()
            .Where(section => section.Active)
            .GroupBy(section => MathF.Round(section.ScreenRect.Left))
            .Select(column => column.Max(section => Math.Abs(section.ScreenRect.Bottom - view.Top)))
            .ToList();
        // With a single column the comparison below would hold without testing anything.
        Assert.True(feet.Count > 1, "The wide shop lays its sections in one column.");
        Assert.InRange(feet.Max() - feet.Min(), 0, 2);
    }

    /// <summary>
    /// A wide shop of many offers, as a late game holds, keeps every banner and offer at its own height, its picture
    /// and words filling it, and glides its shorter columns to the tallest's foot rather than stretching their cards.
    /// </summary>
    [Fact]
    public void A_wide_shop_keeps_its_banners_and_offers_at_their_own_heights()
    {
        using var game = TestGame.Start(Saves.Kept("late"));
        // Set before the shop is opened, so that the sections are laid out in a wide window.
        game.Host.ScreenSize = new Vector2(1600, 900);
        game.Root.UISystem.ClosePopupAll();
        game.Root.UISystem.OpenUI<PageShop>();
        var shop = game.WaitForScreen<PageShop>();
        game.Wait(1.5);

        var cards = shop.Section<ShopContentsRevenue>()
            .Banners.Cast<Widget>()
            .Concat(shop.FindAll<ItemPackageGroup>())
            .Where(card => card.IsLive)
            .ToList();
        Assert.NotEmpty(cards);
        // MeasureHeight gives the height a card wants at its present width. A stretched or
        // squeezed card would differ from it by more than 1.
        Assert.All(cards, card => Assert.InRange(card.Size.Y - card.MeasureHeight(card.Size.X).Natural, -1, 1));

        // The shorter columns are due to meet the tallest at the end of the scroll, so the feet
        // are measured there.
        shop.ShopScroll.Offset = shop.ShopScroll.Range;
        game.Step();
        var view = shop.ShopScroll.ScreenRect;
        var feet = shop
            .contents.OfType<Widget>()
            .Where(section => section.IsLive)
            .GroupBy(section => MathF.Round(section.ScreenRect.Left))
            .Select(column => column.Max(section => Math.Abs(section.ScreenRect.Bottom - view.Top)))
            .ToList();
        Assert.True(feet.Count > 1, "The wide shop lays its sections in one column.");
        Assert.InRange(feet.Max() - feet.Min(), 0, 2);
    }

    /// <summary>An offer of another region stays listed, locked, with the region that sells it, as its page opens only there.</summary>
    [Fact]
    public void An_offer_of_another_region_is_locked_and_names_where_it_is_sold()
    {
        using var game = TestGame.Start(Saves.Kept("late"));
        game.Root.UISystem.ClosePopupAll();
        game.Root.UISystem.OpenUI<PageShop>();
        var shop = game.WaitForScreen<PageShop>();
        game.Wait(1.5);
        var region = game.Root.UserData.CurMode.ActiveRegion;

        var cells = shop.FindAll<ItemPackageGroup>().Where(cell => cell.IsLive).ToList();
        var elsewhere = cells.Where(cell => cell.SoldElsewhere).ToList();
        // Assert.All passes on an empty list, so this check makes sure that the save really has
        // offers from elsewhere.
        Assert.NotEmpty(elsewhere);
        Assert.All(
            elsewhere,
            cell =>
            {
                var sold = game.Tables.GetTable<ShopPackage>().Require(cell.PackageIdx).Region;
                Assert.NotEqual(region, sold);
                Assert.False(cell.buyBtn.Interactable);
                Assert.True(cell.RegionNote.IsLive);
                // The region's name is looked up through the same localization as the note, so the
                // check does not depend on the language.
                Assert.Contains(
                    Localize.Text(game.Tables.GetTable<RegionInfo>().Require(sold).name),
                    cell.RegionNote.Text
                );
            }
        );
        // At least one offer of the player's own region must remain open, which rules out a shop
        // that locks everything.
        Assert.Contains(cells, cell => !cell.SoldElsewhere && cell.buyBtn.Interactable && !cell.RegionNote.IsLive);
    }

    /// <summary>
    /// The shop content must be unlocked before this is called. SetShop then brings the HUD button
    /// up to date so that it can be tapped, and the final wait lets the page settle before anything
    /// is measured or tapped.
    /// </summary>
    private static PageShop OpenFromHud(TestGame game)
    {
        var hud = game.WaitForScreen<HUDTotal>();
        hud.SetShop();
        game.TapWhenReady(hud.ShopBtn);
        var shop = game.WaitForScreen<PageShop>();
        game.Wait(1.5);
        return shop;
    }

    /// <summary>
    /// Searches the sections in their order and takes the first match. It throws when no card has
    /// the index, so a missing product fails the test here.
    /// </summary>
    private static ItemShopProduct Cell(PageShop shop, int idx) =>
        shop.contents.SelectMany(section => section.items).First(cell => cell.TableIdx == idx);
}
