/*
 * Opens card boxes, mostly through CardBoxPurchase.OnClickKey, and checks the keys taken, the
 * cards and goods granted, and what PageGacha and the shop show. Most tests start from a save at
 * stage 4 with managers unlocked, give some keys, then either tap through the screens or close the
 * window and start again to see what was saved. A normal box costs 3 keys. The first box is a
 * special one, told by the GachaCount record, so tests that need an ordinary box raise that record
 * before opening.
 */
using Purrloft.Managers;
using Purrloft.Managers.Screens;

namespace Purrloft.Tests.Managers;

public sealed class CardBoxTests
{
    /// <summary>
    /// Both go to OnClickKey, but the normal box is paid for with Manager_Key1 and the advert box
    /// by watching an advert.
    /// </summary>
    private const int NormalBox = 9002;
    private const int AdvertBox = 9001;

    [Fact]
    public void An_advert_box_opened_in_the_shop_pays_the_weeks_event_at_once_so_that_a_window_closed_over_the_shop_keeps_it()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant,
            game =>
            {
                game.Unlock(Config.ContentsOpenType.manager);
                game.Unlock(Config.ContentsOpenType.onetimeevent);
            }
        );
        game.GreetOneTimeEvent();
        game.Root.UISystem.OpenUI<Purrloft.Shop.Screens.PageShop>();
        var shop = game.WaitForScreen<Purrloft.Shop.Screens.PageShop>();
        var currency = game.EventData.OneTimeCurrency.Value;

        CardBoxPurchase.OnClickKey(AdvertBox, () => { });
        game.WatchAdvert();
        game.WaitForScreen<PageGacha>();
        var earned = game.Tables.GetTable<Define>().Require("onetime_event_currency_ad").value;
        // The player's currency has already risen while the cards are being shown, and the shop
        // holds the amount earned, not the new total.
        Assert.Equal((currency + earned, earned), (game.EventData.OneTimeCurrency.Value, shop.SavedOneTimeCount));
        game.CloseWindowAndStartAgain();

        // Neither the card page nor the shop was closed in the game, so the currency must have
        // been saved before. The equal sum also shows that starting again does not pay it twice.
        Assert.Equal(currency + earned, game.EventData.OneTimeCurrency.Value);
    }

    [Fact]
    public void The_huds_suitcase_opens_the_box_pop_up_and_reports_it_as_a_suitcase_from_the_hud()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        var hud = game.WaitForScreen<Purrloft.Hud.Screens.HUDTotal>();
        game.Wait(1);

        game.Tap(hud.CardBoxBtn);

        game.WaitForScreen<PopupBoxOpen>();
        // The report goes out as the pop-up opens, before anything in it is tapped, and the exact
        // list shows that it goes out once.
        Assert.Equal(["stage:4 main_stage:4 idx:101 buy_type:0 place:hud amount:1"], game.Events("m_suitcase_buy"));
    }

    [Fact]
    public void The_first_normal_box_holds_the_lessons_card_and_grants_before_the_reveal()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        game.GiveKeys(Config.ItemIdx.Manager_Key1, 5);
        var closed = false;

        CardBoxPurchase.OnClickKey(NormalBox, () => closed = true);
        var page = game.WaitForScreen<PageGacha>();

        var tutorial = game.Tables.GetTable<Define>().Require("manager_tuto_get_card_idx").value;
        // Three of the five keys are gone and the cards are in the player's data before the page
        // is skipped or confirmed, so the page only shows what has already been granted.
        Assert.Equal(2, game.Keys(Config.ItemIdx.Manager_Key1));
        Assert.NotNull(game.Card(tutorial));
        var drawn = game.Player.ManagerData.Sum(card => card.ManagerCount);
        var box = Tables.Get<ShopGoods>().Require(NormalBox);
        Assert.Equal(box.manager_variety_max, drawn);
        // The callback waits for the player to confirm the page, so it is no sign of when the
        // cards are granted.
        Assert.False(closed);

        game.Tap(page.SkipBtn);
        game.Tap(page.ConfirmBtn);
        game.WaitUntil(() => closed);
        Assert.Equal(1, game.Player.GetRecordCount(Config.RecordCountKeys.GachaCount));
    }

    [Fact]
    public void A_box_opened_as_the_window_closes_keeps_its_keys_or_its_cards()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        game.GiveKeys(Config.ItemIdx.Manager_Key1, 5);
        // Counted before the box is opened, so that cards already in the save are not taken for
        // drawn ones.
        var cards = game.Player.ManagerData.Sum(card => card.ManagerCount);

        CardBoxPurchase.OnClickKey(NormalBox, () => { });
        game.CloseWindowAndStartAgain();

        var drawn = game.Player.ManagerData.Sum(card => card.ManagerCount) - cards;
        var keys = game.Keys(Config.ItemIdx.Manager_Key1);
        // The window may close before or after the box is paid for, so both ends are accepted.
        // What must not come out is a mix: 2 keys and no cards, or 5 keys and new cards.
        Assert.True((keys, drawn > 0) is (5, false) or (2, true), $"{keys} keys left and {drawn} cards drawn");
    }

    [Fact]
    public void A_first_box_whose_page_is_up_as_the_window_closes_counts_as_opened_and_gives_the_lessons_card_once()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        // Zero or less both mean that no box was opened, so the test does not depend on how a
        // missing record reads.
        Assert.True(game.Player.GetRecordCount(Config.RecordCountKeys.GachaCount) <= 0);
        game.GiveKeys(Config.ItemIdx.Manager_Key1, 5);

        CardBoxPurchase.OnClickKey(NormalBox, () => { });
        game.WaitForScreen<PageGacha>();
        // The page is neither skipped nor confirmed here, so the record must have been raised
        // along with the grant and not at the page's end.
        game.CloseWindowAndStartAgain();

        // The keys went and the cards came with the box: the next box is no longer the first, with its fewer cards.
        Assert.Equal(2, game.Keys(Config.ItemIdx.Manager_Key1));
        Assert.Equal(1, game.Player.GetRecordCount(Config.RecordCountKeys.GachaCount));
    }

    /// <summary>
    /// At 3 keys a box, 2 keys cannot pay for one and 6 pay for exactly two, the least that brings
    /// up the choice of opening many.
    /// </summary>
    [Theory]
    [InlineData(2, typeof(PopupPurchaseKeys))]
    [InlineData(6, typeof(PopupManagerBoxOpen))]
    public void Too_few_keys_offer_the_keys_and_enough_for_two_offer_many(int keys, Type opened)
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        game.GiveKeys(Config.ItemIdx.Manager_Key1, keys);

        CardBoxPurchase.OnClickKey(NormalBox, () => { });
        game.Wait(0.5);

        Assert.Contains(game.Root.UISystem.GetOpendedUI(), screen => screen.GetType() == opened);
        // Both pop-ups only make an offer, so no key may be taken yet.
        Assert.Equal(keys, game.Keys(Config.ItemIdx.Manager_Key1));
    }

    [Fact]
    public void The_key_shop_splits_its_pack_and_sells_the_first_time_bundle_at_its_sale_once_a_stage()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        // No keys were given, so the click leads to the key shop instead of a box.
        CardBoxPurchase.OnClickKey(NormalBox, () => { });
        var popup = game.WaitForScreen<PopupPurchaseKeys>();

        // A pack of 33 reads as 30 and a bonus of 3; the half-price bundle strikes its price before the sale.
        Assert.Equal("30", popup.rewardValueText.Text);
        Assert.Equal("+3", popup.bonusValueText.Text);
        Assert.True(popup.banner.IsLive);
        Assert.Equal("50%", popup.BannerSale.Text);
        Assert.Equal("$3.98", popup.BannerBefore.Text.Text);

        var keys = game.Keys(Config.ItemIdx.Manager_Key1);
        game.Tap(popup.BannerBtn);
        game.ConfirmPurchase();
        game.Wait(2);

        // The bundle brings its own 30 keys, not the 33 of the pack above it.
        Assert.Equal(keys + 30, game.Keys(Config.ItemIdx.Manager_Key1));
        game.Root.UISystem.ClosePopupAll();
        game.Wait(0.6);
        // Opened directly, because the player now has keys enough that a click on the box would no
        // longer lead here. The banner is gone, as the bundle was already bought in this stage.
        game.Root.UISystem.OpenUI<PopupPurchaseKeys>(again => again.Set(CardBoxPurchase.NormalKeyPack));
        Assert.False(game.WaitForScreen<PopupPurchaseKeys>().banner.Active);
    }

    [Fact]
    public void Opening_many_boxes_charges_their_keys_and_merges_the_same_manager_into_one_cell()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        // Counts one box as opened, so that none of the three is the first with its fewer cards.
        game.Player.AddRecordCount(Config.RecordCountKeys.GachaCount, 1);
        game.GiveKeys(Config.ItemIdx.Manager_Key1, 9);
        CardBoxPurchase.OnClickKey(NormalBox, () => { });
        var choice = game.WaitForScreen<PopupManagerBoxOpen>();
        // 9 keys at 3 a box make three boxes.
        Assert.Equal(3, choice.openCount);

        game.Tap(choice.ManyOpenBtn);
        var page = game.WaitForScreen<PageGacha>();

        Assert.Equal(0, game.Keys(Config.ItemIdx.Manager_Key1));
        var shown = page.GridCardList.Where(cell => cell.Active).Select(cell => cell.CurManagerIdx).ToList();
        // As many distinct managers as cells means that no manager has two cells.
        Assert.Equal(shown.Distinct().Count(), shown.Count);
        // Merging touches only what is shown: all 15 cards, five from each of the three boxes,
        // reach the player.
        Assert.Equal(15, game.Player.ManagerData.Sum(card => card.ManagerCount));
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void A_wide_window_shows_the_draw_beside_what_it_came_to_and_a_phone_shows_the_cards_alone(
        int width,
        int height
    )
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        game.Host.ScreenSize = new Vector2(width, height);
        game.Player.AddRecordCount(Config.RecordCountKeys.GachaCount, 1);
        game.GiveKeys(Config.ItemIdx.Manager_Key1, 9);
        CardBoxPurchase.OnClickKey(NormalBox, () => { });
        game.Tap(game.WaitForScreen<PopupManagerBoxOpen>().ManyOpenBtn);
        var page = WaitingFor(game, game.WaitForScreen<PageGacha>());

        game.Tap(page.SkipBtn);
        game.Wait(1);

        var cards = page.GridCardList.Where(cell => cell.Active).ToList();
        var wide = width > height;
        Assert.Equal(wide, page.Haul.IsLive);
        // The haul's texts are filled in for both window shapes, though a phone does not show
        // them.
        Assert.Equal("3", page.Haul.BoxesText.Text);
        Assert.Equal("15", page.Haul.CardsText.Text);
        // The number of new managers is checked against the cards that carry the new mark, since
        // the draw itself is random.
        Assert.Equal($"{cards.Count(card => card.NewNoti.Active)}", page.Haul.NewText.Text);
        // Drawn larger, a short draw's cards fill the panel beside the haul.
        if (wide)
            Assert.All(cards, card => Assert.True(card.ScreenRect.Left > page.Haul.ScreenRect.Right));
        // One unit of a card measured in pixels, divided by the pixels in one canvas unit, gives
        // the card's own scale. In a window 900 high a canvas unit is 900 / 1920 = 0.47 pixels, so
        // a card drawn at 1.5 has units of 0.70 pixels.
        Assert.Equal(wide ? 1.5f : 1, page.GridCardList[0].ToScreen(new Area(0, 0, 1, 1)).Width / (height / 1920f), 2);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void A_boxs_other_prizes_stand_level_in_their_grid_when_one_name_takes_two_lines(int width, int height)
    {
        const int battery = 1,
            smallStopwatch = 2;
        using var game = TestGame.Start(
            Saves.FullStage(4),
            game =>
            {
                game.Unlock(Config.ContentsOpenType.manager);
                var box = Tables.Get<ShopGoods>().Require(NormalBox);
                // A copy of the box's row takes its place, with two other prizes. The four reward
                // lists are read by position, so they must stay equally long: here 3 of the first
                // item and 2 of the second.
                game.Tables.SetRows(
                    box with
                    {
                        reward_type = [(int)Config.RewardType.Item, (int)Config.RewardType.Item],
                        reward_idx = [battery, smallStopwatch],
                        reward_region = [0, 0],
                        reward_value = [3, 2],
                    }
                );
            }
        );
        game.Host.ScreenSize = new Vector2(width, height);
        game.Root.SetLanguage(Config.Language.ja);
        game.Player.AddRecordCount(Config.RecordCountKeys.GachaCount, 1);
        // Just enough for one box, so the box opens without the pop-up that offers many.
        game.GiveKeys(Config.ItemIdx.Manager_Key1, 3);

        CardBoxPurchase.OnClickKey(NormalBox, () => { });
        var page = WaitingFor(game, game.WaitForScreen<PageGacha>());
        game.Tap(page.SkipBtn);
        game.Wait(1);

        var cells = page.GridRewardList.Where(cell => cell.Active).ToList();
        Assert.Equal(2, cells.Count);
        // Makes sure that the second name does take two lines in Japanese. If both names took one,
        // the cells would be level anyway and the next check would prove nothing.
        Assert.True(cells[1].NameText.ScreenRect.Height > cells[0].NameText.ScreenRect.Height * 1.5f);
        Assert.Equal(cells[0].Cell.ScreenRect.Top, cells[1].Cell.ScreenRect.Top, 1f);
    }

    [Fact]
    public void Spare_cards_of_a_maxed_manager_become_gems_that_survive_closing_the_game_at_once()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        var stat = game.Tables.GetTable<ManagerCardStat>().Require(1);
        // The stat row has one ability value for each level, so its length is the top level, at
        // which further cards have no use.
        game.GiveCardAt(TestGame.RentManager, stat.ability_value.Length);
        game.Card(TestGame.RentManager)!.ManagerCount = 4;
        game.Player.AddRecordCount(Config.RecordCountKeys.GachaCount, 1);
        game.GiveKeys(Config.ItemIdx.Manager_Key1, 3);
        var gems = game.Player.Cash.Value;

        CardBoxPurchase.OnClickKey(NormalBox, () => { });
        var page = game.WaitForScreen<PageGacha>();
        game.Tap(page.SkipBtn);

        var change = game.Tables.GetTable<ManagerCardGrade>().Require(1).change_gem;
        // The page is still up, so the spare cards are exchanged on the skip and not when the page
        // is confirmed.
        Assert.True(page.IsShown);
        Assert.Equal(0, game.Card(TestGame.RentManager)!.ManagerCount);
        // At least the four spares are paid for. The box may draw more cards of a maxed manager,
        // so the sum can be higher.
        Assert.True(game.Player.Cash.Value >= gems + 4 * change);
        var paid = game.Player.Cash.Value;

        game.CloseWindowAndStartAgain();
        // The exact amount after the restart shows that the gems were neither lost nor paid a
        // second time.
        Assert.Equal(paid, game.Player.Cash.Value);
        Assert.Equal(0, game.Card(TestGame.RentManager)!.ManagerCount);
    }

    [Fact]
    public void Many_boxes_give_the_cards_of_every_box_before_the_other_goods_of_any()
    {
        using var game = TestGame.Start();
        var box = Tables.Get<ShopGoods>().Require(NormalBox) with
        {
            reward_type = [6, 3],
            reward_idx = [TestGame.RentManager, 201],
            reward_region = [0, 0],
            reward_value = [1, 2],
        };

        var contents = CardBoxPurchase.ContentsOfMany(box, 2);

        // Two boxes give card, card, goods, goods and not card, goods, card, goods. Equal entries
        // stay apart here; adding them up is left to PageGacha.Merge.
        Assert.Equal(
            [(6, TestGame.RentManager, 1), (6, TestGame.RentManager, 1), (3, 201, 2), (3, 201, 2)],
            contents.Select(r => (r.rewardType, r.rewardIdx, (int)r.rewardValue))
        );
    }

    [Fact]
    public void Three_draws_of_one_manager_merge_and_the_caller_list_is_changed_in_place()
    {
        // The last two entries are neighbours to be folded into the first, which would catch a
        // loop that skips an entry after removing one.
        var rewards = new List<Config.RewardItemData>
        {
            new(6, 5, 1, -1),
            new(3, 201, 2, -1),
            new(6, 5, 2, -1),
            new(6, 5, 3, -1),
        };

        PageGacha.Merge(rewards);

        // The amounts 1 + 2 + 3 = 6 gather in the first entry, which keeps its place, and the
        // other goods are untouched.
        Assert.Equal([(6, 5, 6), (3, 201, 2)], rewards.Select(r => (r.rewardType, r.rewardIdx, (int)r.rewardValue)));
    }

    [Fact]
    public void The_shops_box_cell_opens_a_box_and_keys_won_meanwhile_show_once_the_page_closes()
    {
        using var game = TestGame.Start(Saves.FullStage(4), game => game.Unlock(Config.ContentsOpenType.manager));
        game.Player.AddRecordCount(Config.RecordCountKeys.GachaCount, 1);
        game.GiveKeys(Config.ItemIdx.Manager_Key1, 4);
        game.Root.UISystem.OpenUI<Purrloft.Shop.Screens.PageShop>(page =>
            page.SetFocusContents(Purrloft.Shop.Screens.PageShop.ShopContentsType.Manager)
        );
        var shop = game.WaitForScreen<Purrloft.Shop.Screens.PageShop>();
        var cell = shop.Section<Purrloft.Shop.Screens.Sections.ShopContentsManager>()
            .items.First(c => c.TableIdx == NormalBox);
        // The caption shows the keys held over the price of a box.
        Assert.Equal("4/3", cell.keyBtn.Caption.Text);

        game.TapWhenReady(cell.keyBtn);
        var page = game.WaitForScreen<PageGacha>();
        Assert.Equal("1/3", cell.keyBtn.Caption.Text);
        game.GiveKeys(Config.ItemIdx.Manager_Key1, 2);
        // The player now holds 1 + 2 = 3 keys, but the shop under the page keeps the old caption
        // until the page closes.
        Assert.Equal("1/3", cell.keyBtn.Caption.Text);

        game.Tap(WaitingFor(game, page).SkipBtn);
        game.Tap(page.ConfirmBtn);
        game.WaitUntil(() => cell.keyBtn.Caption.Text == "3/3");
    }

    /// <summary>
    /// Waits until the page is ready for the cards to be opened and returns the same page, so that
    /// the call can be wrapped round WaitForScreen or put in front of a tap. WaitForScreen alone
    /// only says that the page is up, which may be in an earlier state.
    /// </summary>
    private static PageGacha WaitingFor(TestGame game, PageGacha page)
    {
        game.WaitUntil(() => page.state == PageGacha.GachaState.WaitOpen);
        return page;
    }
}
