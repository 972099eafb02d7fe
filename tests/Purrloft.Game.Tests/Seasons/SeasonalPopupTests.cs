/*
 * Drives the town's pop-ups and shop as a player would and checks that each purchase or reward
 * happens once and at the amount shown. A test starts the game with a running season, enters the
 * town, sets the balances it needs, opens a screen and waits for it, then taps. Where a double
 * action matters, the button's handler is called again directly, since a hidden or closing button
 * may no longer take a tap. The waits let animations, adverts and purchases finish before the
 * balances are read.
 */
using Purrloft.Adverts;
using Purrloft.Rewards.Screens;
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public class SeasonalPopupTests
{
    /// <summary>
    /// Written into the table's define before the game starts, so the price in the pop-up and the
    /// gems charged can both be compared with one known number.
    /// </summary>
    private const int RemotePrice = 300;

    [Fact]
    public void Overtime_shows_the_price_it_charges_and_is_bought_once()
    {
        using var game = TestGame.Start(arrange: game =>
        {
            game.RunSeasonNow();
            game.Tables.SetDefine("seasonal_overtime_gem", RemotePrice);
        });
        game.EnterTown();
        // SetReward adds to what is held, so the difference is passed: with 50 gems in hand it
        // gives 550 to reach 600. That is enough for two purchases, so a second charge would go
        // through and leave 0 instead of 300.
        game.Player.SetReward(Config.CurrencyID.Cash, 2 * RemotePrice - game.Gems);

        game.Root.UISystem.OpenUI<PopupOvertime>();
        var popup = game.WaitForScreen<PopupOvertime>();
        Assert.Equal($"{RemotePrice}", popup.OvertimeCostText.Text);

        game.Tap(popup.OvertimeBtn);
        // Repeats the press at once, before the pop-up has had time to finish closing.
        popup.OnClickedOvertimeButton();
        game.Wait(1);

        Assert.True(game.Town.IsActiveOvertimeWork.Value);
        Assert.Equal(RemotePrice, game.Gems);
    }

    [Fact]
    public void The_offline_gains_are_received_once_even_when_tapped_again_while_hiding()
    {
        using var game = TestGame.Start(arrange: game => game.RunSeasonNow());
        game.EnterTown();
        var money = SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Money);
        var before = SeasonalHelper.GetHasCurrencyValue_PerMile(money);
        // The gain is in thousandths, as the balance is, so the two can be added without
        // conversion.
        var gain = new Dictionary<int, BigInteger> { [money] = 5000 };

        game.Root.UISystem.OpenUI<PopupSeasonalOffline>(popup => popup.Init(600, gain));
        var popup = game.WaitForScreen<PopupSeasonalOffline>();
        game.Wait(0.5);
        game.Tap(popup.MultipleRewardReceiveBtn);
        // The first receipt must be recorded before the handler is called again, with each of its
        // two arguments. Either call paying again would lift the balance above the single
        // multiplied gain.
        game.WaitUntil(() => popup.isRewarded);
        popup.OnClickedRewardReceiveBtn(true);
        popup.OnClickedRewardReceiveBtn(false);
        game.Wait(2);

        var multiple = SeasonalTableHelper.OFFLINE_REWARD_AD_MULTIPLE;
        Assert.Equal(before + 5000 * multiple, SeasonalHelper.GetHasCurrencyValue_PerMile(money));
        Assert.False(popup.Active);
    }

    [Fact]
    public void A_declined_supply_counts_after_an_earlier_one_was_watched_on_the_same_pop_up()
    {
        using var game = TestGame.Start(arrange: game =>
        {
            game.RunSeasonNow();
            game.Unlock(Config.ContentsOpenType.seasonal_adsupply);
        });
        game.EnterTown();
        var offer = game.Root.AdSupplySystem;
        // Puts the next supply time a second into the past so that Create makes an offer now, and
        // checks that it is the money offer. It is called before each opening, since the offer is
        // used up when the pop-up is answered.
        void Offer()
        {
            game.Town.NextAdsupplyTime = game.Now.AddSeconds(-1);
            offer.Create();
            Assert.True(offer.IsMoneyOffered);
        }

        Offer();
        game.Root.UISystem.OpenUI<PopupSeasonalAdsSupply>(popup => popup.Init(AdSupplySystem.ShowType.HUD));
        var popup = game.WaitForScreen<PopupSeasonalAdsSupply>();
        game.Wait(0.5);
        game.Tap(popup.RewardBtn);
        game.WaitUntil(() => !popup.Active);
        // Taken after the watched advert, so that the increase of one at the end belongs to the
        // refusal alone. State left from the first showing must not keep the second answer from
        // counting.
        var watched = game.Town.AdsupplyShowCount;

        Offer();
        game.Root.UISystem.OpenUI<PopupSeasonalAdsSupply>(popup => popup.Init(AdSupplySystem.ShowType.HUD));
        game.Wait(0.5);
        game.Tap(popup.RejectBtn);
        game.WaitUntil(() => !popup.Active);

        Assert.Equal(watched + 1, game.Town.AdsupplyShowCount);
        Assert.False(offer.IsMoneyOffered);
    }

    [Fact]
    public void Holding_level_up_raises_the_manager_while_the_experience_lasts_then_names_what_is_missing()
    {
        using var game = TestGame.Start(arrange: game => game.RunSeasonNow());
        game.EnterTown();
        game.Hold(E_CurrencyType.Money, 1_000_000_000);
        const int workshop = 1101;
        game.Season.ReqConstructBuilding(workshop);
        // Skips the construction time; the manager's data is read only once the workshop is open.
        game.Season.ReqBuildingUpgradeImmediatelyComplete(workshop);
        game.WaitUntil(() => game.Town.BuildingDataMap[workshop].IsOpen.Value);
        var manager = ((SeasonalWorkshopData)game.Town.BuildingDataMap[workshop]).ManagerData;
        var level = manager.Level.Value;
        // Adds the cost of the present level to those of the next two. From level 1, that is
        // LevelUpNeedCost plus the rows for levels 2 and 3. The sum is then multiplied into
        // thousandths, the unit in which experience is held.
        BigInteger threeLevels = manager.LevelUpNeedCost;
        for (var next = level + 1; next < level + 3; next++)
            threeLevels += SeasonalTableHelper.GetManagerLevelTable(next)!.need_upgrade_cost;
        game.Hold(E_CurrencyType.ManagerExp, threeLevels * SeasonalHelper.MILE_FACTOR);

        game.Root.UISystem.OpenUI<PopupManagerLevelUp>(popup => popup.SetWorkShopManager(workshop));
        var popup = game.WaitForScreen<PopupManagerLevelUp>();
        game.Wait(0.5);
        // One unbroken press lasts long enough for the three paid levels and a fourth attempt,
        // which finds nothing left and opens the shortage pop-up with the price of the level now
        // wanted.
        game.Hold(popup.LvUpBtnPressed, 4);

        Assert.Equal(level + 3, manager.Level.Value);
        var shortage = game.WaitForScreen<PopupSeasonalInsufficient>();
        Assert.Equal(QvUtility.CalculateMoneyToShortString(manager.LevelUpNeedCost), shortage.NeedCount.Text);
    }

    [Fact]
    public void Finishing_a_town_construction_for_gems_charges_the_price_shown_once()
    {
        using var game = TestGame.Start(arrange: game => game.RunSeasonNow());
        game.EnterTown();
        game.Hold(E_CurrencyType.Money, 1_000_000_000);
        // Brings the gems to exactly 100, so that the final balance shows how much was charged and
        // whether it was charged once.
        game.Player.SetReward(Config.CurrencyID.Cash, 100 - game.Gems);
        const int workshop = 1102;
        game.Season.ReqConstructBuilding(workshop);
        var building = game.Town.BuildingDataMap[workshop];

        // The pop-up takes the payment, and the callback passed to it completes the building; both
        // effects are checked at the end.
        game.Root.UISystem.OpenUI<Purrloft.Office.Screens.PopupBuildFast>(popup =>
            popup.SetTimer(
                building.ConstructionCompleteDateTime,
                60,
                false,
                () => game.Season.ReqBuildingUpgradeImmediatelyComplete(workshop)
            )
        );
        var popup = game.WaitForScreen<Purrloft.Office.Screens.PopupBuildFast>();
        game.Wait(0.5);
        // Read before the tap, because the comparison is with the price on show at that moment.
        var price = popup.Btn.Price;
        Assert.True(price > 0);
        game.Tap(popup.Btn);
        game.Wait(1);

        Assert.True(building.IsOpen.Value);
        Assert.Equal(100 - price, game.Gems);
    }

    [Fact]
    public void Coins_bought_for_gems_or_money_in_the_town_shop_reach_the_coins_held()
    {
        using var game = TestGame.Start(arrange: game => game.RunSeasonNow());
        game.EnterTown();
        game.Player.SetReward(Config.CurrencyID.Cash, 100 - game.Gems);
        var coins = SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ArcadeRouletteCoin);

        game.Root.UISystem.OpenUI<PageSeasonalShop>(page => page.SetEnterPlace(PageSeasonalShop.ShopEnterPlace.hud));
        var page = game.WaitForScreen<PageSeasonalShop>();
        game.Wait(1);
        var cells = page.contents[(int)PageSeasonalShop.ShopContentsType.SlotMachineCoin].items;
        game.Tap(cells[0].gemBtn);
        game.Wait(2);
        // The reward page opened by the first purchase has to be closed before the shop's next
        // cell can be tapped.
        game.Tap(game.WaitForScreen<PageReward>().TextBtn);
        game.Wait(2);
        game.Tap(cells[1].cashBtn);
        game.ConfirmPurchase();
        game.Wait(2);

        // The goods' reward values are already in thousandths, so they are added to the balance as
        // they are; only the figure shown on the page is divided by 1000.
        var bought =
            Tables.Get<ShopGoods>().Require(cells[0].TableIdx).reward_value[0]
            + Tables.Get<ShopGoods>().Require(cells[1].TableIdx).reward_value[0];
        Assert.Equal(coins + bought, SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ArcadeRouletteCoin));
        Assert.Equal(QvUtility.CalculateMoneyToString((coins + bought) / 1000), page.MachineCoinText.Text);
        // The exact price is left open; it is enough that the first purchase did cost gems.
        Assert.True(game.Gems < 100);
    }

    /// <summary>
    /// The shortage pop-up's shop button opens the town shop on its tokens, and the shop shows its goods then and at
    /// every later opening, as from the town's shop button, where the glide to a section already at the top had left the
    /// page blank for good.
    /// </summary>
    [Fact]
    public void The_town_shop_opened_on_its_tokens_shows_its_goods_then_and_at_the_next_opening()
    {
        using var game = TestGame.Start(arrange: game => game.RunSeasonNow());
        game.EnterTown();
        game.Root.UISystem.OpenUI<PopupSeasonalInsufficient>(popup => popup.Set(5));
        var shortage = game.WaitForScreen<PopupSeasonalInsufficient>();
        game.Wait(1);

        game.Tap(shortage.GotoShopBtn);
        var page = game.WaitForScreen<PageSeasonalShop>();
        game.Wait(2);
        var tokens = page.contents[(int)PageSeasonalShop.ShopContentsType.SlotMachineCoin].items[0];
        // Recorded now but asserted after the second opening, so that a failure can be told apart
        // by which opening lost the goods.
        var shownFirst = game.CanTap(tokens.gemBtn);
        // Both the shop and the shortage pop-up beneath it are closed, so the next opening starts
        // from the town itself and goes in by the other entry.
        game.Tap(page.CloseBtn!);
        game.Tap(shortage.CloseBtn!);
        game.Wait(3);
        game.Root.UISystem.OpenUI<PageSeasonalShop>(page => page.SetEnterPlace(PageSeasonalShop.ShopEnterPlace.hud));
        game.WaitForScreen<PageSeasonalShop>();
        game.Wait(2);

        Assert.True(shownFirst, $"the tokens stood at {tokens.WorldPosition}");
        Assert.True(game.CanTap(tokens.gemBtn), $"the tokens stood at {tokens.WorldPosition}");
    }
}
