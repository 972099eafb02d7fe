/*
 * Covers the two things the town sells for real money, the statue and the coin bank, from their
 * HUD buttons and pages to what a purchase changes. InTown starts a game with a running season and
 * enters the town, and BuyOnPage carries a purchase through. Shop and Camera look up the current
 * season and town at each read, so they need a town that has been entered. Two tests end the
 * season while the store sheet is open and expect no payment and no goods.
 */
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using Purrloft.Seasons.World;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public class SeasonalBankTests
{
    private static TestGame InTown(bool sawStatueOffer = true)
    {
        // The season has to run before the town can be entered. Passing false for sawStatueOffer
        // lets the first visit open the statue page by itself.
        var game = TestGame.Start(Saves.FirstTenant);
        game.RunSeasonNow();
        if (sawStatueOffer)
            game.SawStatueOffer();
        game.EnterTown();
        return game;
    }

    private static PanAndZoom Camera => InGameSeasonal.Current!.IngameCamera;

    private static SeasonalShopData Shop => SeasonalHelper.SeasonalShopData!;

    /// <summary>
    /// The steps follow the order in which the game asks: the page's button, the store's
    /// confirmation, then the prompt to save, which is declined so that it does not cover the page.
    /// </summary>
    private static void BuyOnPage(TestGame game, LipButton button)
    {
        game.TapWhenReady(button);
        game.ConfirmPurchase();
        game.DeclineSavePrompt();
    }

    [Fact]
    public void The_first_visit_offers_the_statue_once_and_buying_it_raises_the_statue_in_the_square()
    {
        using var game = InTown(sawStatueOffer: false);
        var page = game.WaitForScreen<PageSeasonalStatue>();
        var statue = InGameSeasonal.Current!.SeasonalStage!.Statue!;
        var hud = game.WaitForScreen<HUDSeasonal>();
        Assert.True(statue.LockObj.Active);
        Assert.True(hud.StatueBtn.Active);

        BuyOnPage(game, page.PurchaseBtn);

        Assert.True(Shop.IsStatueActive.Value);
        // A default time would mean that the purchase was never stamped.
        Assert.NotEqual(default, Shop.StatueBuyTime);
        Assert.True(page.PurchaseDoneObj.Active);
        Assert.False(page.PurchaseBtn.Active);
        Assert.True(statue.UnlockObj.Active);
        Assert.False(statue.LockObj.Active);
        Assert.False(hud.StatueBtn.Active);

        game.LeaveTown();
        game.EnterTown();
        // The offer gets a second to open, since checking at once could pass before it had the
        // chance.
        game.Wait(1);
        Assert.False(game.Root.UISystem.IsOpenUI<PageSeasonalStatue>());
    }

    [Fact]
    public void A_statue_whose_season_ends_while_its_sheet_waits_is_refused_unpaid_and_the_game_says_why()
    {
        using var game = InTown(sawStatueOffer: false);
        var page = game.WaitForScreen<PageSeasonalStatue>();
        // The shop data is held from before the season ends, because the Shop property would look
        // it up again through the season that runs at that moment.
        var selling = Shop;
        var purchases = game.Player.GetRecordCount(Config.RecordCountKeys.BuyInAppCountTotal);
        game.TapWhenReady(page.PurchaseBtn);
        // The sheet must be open before the season ends, so that the end falls between the request
        // and the payment.
        game.WaitUntil(() => game.StoreSheet is not null);

        game.EndSeasonIn(1);
        game.Wait(2);
        game.Tap(game.StoreSheet!.BuyBtn);

        Assert.Equal(Localize.Text("str_seasonal_done_popup_title"), game.WaitForScreen<PopupToastmessage>().Notice);
        // The shop has to be idle again and the sheet closed before the checks, or a late payment
        // could be missed.
        game.WaitUntil(() => game.Shop.state == Purrloft.Shop.ShopSystem.ShopState.None && game.StoreSheet is null);
        Assert.False(selling.IsStatueActive.Value);
        Assert.Equal(purchases, game.Player.GetRecordCount(Config.RecordCountKeys.BuyInAppCountTotal));
        Assert.DoesNotContain(Purrloft.Shop.ShopSystem.Seasonal_Statue_productID, game.Player.BuyInappIds);
        // The offer still shows its buy button, as nothing was bought.
        Assert.True(page.PurchaseBtn.Active);
    }

    [Fact]
    public void An_offer_closed_unbought_is_not_shown_again_and_the_camera_comes_straight_back()
    {
        using var game = InTown(sawStatueOffer: false);
        var page = game.WaitForScreen<PageSeasonalStatue>();
        // The opening camera move has to finish first, otherwise the focusing seen below could be
        // that move and not the way back.
        game.WaitUntil(() => !Camera.focusing);
        page.Hide();
        game.Wait(0.5);
        Assert.True(Camera.focusing);

        game.LeaveTown();
        game.EnterTown();
        game.Wait(1);
        Assert.False(game.Root.UISystem.IsOpenUI<PageSeasonalStatue>());
        Assert.False(Shop.IsStatueActive.Value);
    }

    [Fact]
    public void Tapping_the_statue_shows_it_and_after_a_purchase_the_camera_lingers_a_second_on_it()
    {
        using var game = InTown();
        var statue = InGameSeasonal.Current!.SeasonalStage!.Statue!;
        // The statue is brought into view first, so that a tap at its place in the world lands on
        // it.
        Camera.FocusPositionImmediately(statue.WorldPosition, Camera.zoomOutSize);
        game.Wait(0.5);
        game.TapInWorld(statue);
        var page = game.WaitForScreen<PageSeasonalStatue>();
        Assert.Equal(Purrloft.Shop.ShopSystem.InAppPurchaseLocation.popup, game.Shop.curLocation);
        BuyOnPage(game, page.PurchaseBtn);
        game.WaitUntil(() => !Camera.focusing);

        page.Hide();
        game.Wait(0.6);
        // After a purchase the camera is still at rest 0.6 seconds after closing and moves by 1.4
        // seconds. Without one it already moves after 0.5 seconds, as the test above shows.
        Assert.False(Camera.focusing);
        game.Wait(0.8);
        Assert.True(Camera.focusing);
    }

    [Fact]
    public void The_statue_page_writes_its_effects_and_the_price_before_its_sale()
    {
        using var game = InTown();
        // The statue gets its own product id so that it finds the catalogue row below. The
        // catalogue price is the one after the sale, so the page must work back: 7.00 / (1 - 0.30)
        // = 10.00.
        game.Tables.SetRows(
            Tables.Get<ShopSpecial>().Require(PageSeasonalStatue.StatuePackageIdx) with
            {
                product_id = "purrloft_test_statue",
                Sale = 30,
            }
        );
        game.Tables.SetRows(
            new StoreCatalogData
            {
                product_id = "purrloft_test_statue",
                price = 7,
                currency = "USD",
                price_text = "$7.00",
            }
        );
        // 5400 seconds is the 1hr 30min expected in the text.
        game.Tables.SetRows(Tables.Get<Define>().Require("seasonal_statue_buff_duration") with { value = 5400 });
        // The season is set up again after the rows change, and before the page that shows them is
        // opened.
        game.Season.Init();

        game.Tap(game.WaitForScreen<HUDSeasonal>().StatueBtn);
        var page = game.WaitForScreen<PageSeasonalStatue>();

        Assert.Equal("$10.00", page.BeforePriceText.Text);
        Assert.Equal("$7.00", page.AfterPriceText.Text);
        Assert.Equal("30%", page.SaleText.Text);
        Assert.Contains("1hr 30min", page.AbilityBookText.Text);
        var money = Localize.Text(SeasonalTableHelper.GetSeasonalCurrencyData(E_CurrencyType.Money)!.name);
        Assert.Contains(money, page.AbilityMoneyText.Text);
        Assert.Equal(Purrloft.Shop.ShopSystem.InAppPurchaseLocation.hud, game.Shop.curLocation);
    }

    [Fact]
    public void The_coin_bank_explains_its_levels_the_first_time_and_a_full_bank_is_bought_for_its_tokens()
    {
        using var game = InTown();
        var first = Tables.Get<SeasonalCoinBankInfo>().Require(1);
        var second = Tables.Get<SeasonalCoinBankInfo>().Require(2);
        var hud = game.WaitForScreen<HUDSeasonal>();
        // One coin short of full is the edge at which the bank must not yet be for sale. The value
        // is written straight into the data, so the HUD is refreshed by hand.
        Shop.CoinBankValue = first.max_coin_count - 1;
        hud.UpdateCoinBankValue();
        Assert.False(hud.CoinBankReddot.Active);

        game.Tap(hud.CoinBankBtn);
        var page = game.WaitForScreen<PageSeasonalCoinBank>();
        var levels = game.WaitForScreen<PageCoinBankLvUpInfo>();
        Assert.False(page.coinComp.PurchaseBtn.Interactable);
        // The explanation of the levels lies over the bank page, so it is closed first.
        levels.Hide();
        page.Hide();
        game.Wait(1);

        Shop.CoinBankValue = first.max_coin_count;
        hud.UpdateCoinBankValue();
        Assert.True(hud.CoinBankReddot.Active);
        Assert.Equal(first.img_3, hud.CoinBankIcon.Sprite);
        Assert.Equal($"{first.max_coin_count}/{first.max_coin_count}", hud.CoinBankValueText.Text);
        game.Tap(hud.CoinBankBtn);
        page = game.WaitForScreen<PageSeasonalCoinBank>();
        game.Wait(1);
        // The explanation was seen at the first opening and must not come back at the second.
        Assert.False(game.Root.UISystem.IsOpenUI<PageCoinBankLvUpInfo>());
        var held = SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ArcadeRouletteCoin);

        BuyOnPage(game, page.coinComp.PurchaseBtn);

        // Balances are held per mile, so the bank's whole coins are multiplied by MILE_FACTOR. The
        // cast comes before the multiplication, which is then done in BigInteger and cannot
        // overflow an int.
        Assert.Equal(
            held + (BigInteger)first.max_coin_count * SeasonalHelper.MILE_FACTOR,
            SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ArcadeRouletteCoin)
        );
        // A purchase raises the level and empties the bank, so page and HUD must now show the
        // second level's capacity.
        Assert.Equal((2, 0), (Shop.CoinBankLevel, Shop.CoinBankValue));
        Assert.Equal($"{second.max_coin_count}", page.CurMaxFullCountText.Text);
        Assert.Equal($"0/{second.max_coin_count}", hud.CoinBankValueText.Text);
        Assert.False(hud.CoinBankReddot.Active);
    }

    [Fact]
    public void The_coin_bank_s_count_shows_the_slot_coins_it_holds_where_the_piggy_bank_s_shows_gems()
    {
        using var game = InTown();
        var hud = game.WaitForScreen<HUDSeasonal>();

        var coin = SeasonalTableHelper.GetCurrencyResourceInfo(E_CurrencyType.ArcadeRouletteCoin).icon!;
        Assert.True(hud.CoinBankBtn.CountIcon.IsLive);
        Assert.Equal(SeasonalSprites.Named(coin), hud.CoinBankBtn.CountIcon.Sprite);
        // Both buttons show a count, so the icons have to differ for the player to tell coins from
        // gems.
        Assert.NotEqual(hud.PiggyBankComponent.Button.CountIcon.Sprite, hud.CoinBankBtn.CountIcon.Sprite);
        Assert.Equal("Dynamic_Icon_Goods_Gem", hud.PiggyBankComponent.Button.CountIcon.Sprite);
    }

    [Fact]
    public void At_the_top_level_the_bank_shows_no_next_level_and_a_purchase_only_empties_it()
    {
        using var game = InTown();
        var top = Tables.Get<SeasonalCoinBankInfo>().DataList.Max(row => row.level);
        // The highest level is taken from the table, so the test holds when levels are added.
        // SetPiggyBankLevel sets the level that CoinBankLevel reads.
        Shop.SetPiggyBankLevel(top);
        Shop.CoinBankValue = Tables.Get<SeasonalCoinBankInfo>().Require(top).max_coin_count;
        // This record marks the explanation of the levels as seen, which keeps it from opening
        // over the bank page.
        game.Root.UserData.SetRecordValue(Config.RecordKeys.SeasonalShowCoinBankLvInfo, 1);
        game.Root.UISystem.OpenUI<PageSeasonalCoinBank>();
        var page = game.WaitForScreen<PageSeasonalCoinBank>();
        Assert.False(page.NextLevelRoot.Active);

        BuyOnPage(game, page.coinComp.PurchaseBtn);

        Assert.Equal((top, 0), (Shop.CoinBankLevel, Shop.CoinBankValue));
    }

    [Fact]
    public void A_full_bank_whose_season_ends_while_its_sheet_waits_is_refused_unpaid_and_stays_full()
    {
        using var game = InTown();
        var first = Tables.Get<SeasonalCoinBankInfo>().Require(1);
        Shop.CoinBankValue = first.max_coin_count;
        game.Root.UserData.SetRecordValue(Config.RecordKeys.SeasonalShowCoinBankLvInfo, 1);
        game.Root.UISystem.OpenUI<PageSeasonalCoinBank>();
        var page = game.WaitForScreen<PageSeasonalCoinBank>();
        // The token balance is read before the sheet opens, so that any tokens handed out by the
        // refused purchase would show.
        var held = SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ArcadeRouletteCoin);
        game.TapWhenReady(page.coinComp.PurchaseBtn);
        game.WaitUntil(() => game.StoreSheet is not null);

        game.EndSeasonIn(1);
        game.Wait(2);
        game.Tap(game.StoreSheet!.BuyBtn);

        Assert.Equal(Localize.Text("str_seasonal_done_popup_title"), game.WaitForScreen<PopupToastmessage>().Notice);
        game.WaitUntil(() => game.Shop.state == Purrloft.Shop.ShopSystem.ShopState.None && game.StoreSheet is null);
        Assert.Equal(held, SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ArcadeRouletteCoin));
        // A refused purchase must leave the level and the coins as they were, so the player loses
        // nothing collected.
        Assert.Equal((1, first.max_coin_count), (Shop.CoinBankLevel, Shop.CoinBankValue));
    }

    [Fact]
    public void The_coin_bank_widget_opens_its_explanation()
    {
        using var game = InTown();
        game.Root.UserData.SetRecordValue(Config.RecordKeys.SeasonalShowCoinBankLvInfo, 1);
        game.Root.UISystem.OpenUI<PageSeasonalCoinBank>();
        var page = game.WaitForScreen<PageSeasonalCoinBank>();

        game.TapWhenReady(page.coinComp.InfoBtn);

        game.WaitForScreen<PageCoinBankInfo>();
    }

    [Fact]
    public void The_slot_machine_shows_the_bank_filling_and_leads_to_it()
    {
        using var game = InTown();
        game.Root.UserData.SetRecordValue(Config.RecordKeys.SeasonalShowCoinBankLvInfo, 1);
        var first = Tables.Get<SeasonalCoinBankInfo>().Require(1);
        Shop.CoinBankValue = first.max_coin_count;
        game.Root.UISystem.OpenUI<PageArcadeSlotMachine>(page => page.Init());
        var machine = game.WaitForScreen<PageArcadeSlotMachine>();
        // The machine shows the same full-bank sign and icon as the HUD, read from the same shop
        // data.
        Assert.True(machine.CoinBankReddot.Active);
        Assert.Equal(first.img_3, machine.CoinBankIcon.Sprite);

        game.TapWhenReady(machine.CoinBankBtn);

        game.WaitForScreen<PageSeasonalCoinBank>();
        // The shop records where a purchase page was opened from: other for the slot machine, hud
        // for the HUD button and popup for the statue in the square.
        Assert.Equal(Purrloft.Shop.ShopSystem.InAppPurchaseLocation.other, game.Shop.curLocation);
    }

    /// <summary>
    /// The count does not simply follow the level: levels 2 and 3 share two trinkets, and level 7
    /// is back to one.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(5, 4)]
    [InlineData(7, 1)]
    public void The_bank_wears_the_trinkets_of_its_level(int level, int trinkets) =>
        Assert.Equal(trinkets, Purrloft.Seasons.Art.SeasonalCoinBankArt.TrinketCount(level));
}
