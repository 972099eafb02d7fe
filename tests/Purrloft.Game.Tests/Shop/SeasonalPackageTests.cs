/*
 * Runs a simulated game through a season's shop: packages offered on a shortage or a slot bonus,
 * purchases refused after the season's end, the daily free coin and the money shown by the
 * shortage popup. A test starts a TestGame from a save, brings the player into a running season,
 * acts by taps or by direct shop calls, and then reads pages, shop data and player records.
 * ShopSystem.SeasonalShop, SeasonalHelper and Tables are static, so their answers follow the game
 * and season active at that moment. Screens and timers need game time to move, which makes the
 * waits between steps part of the sequence.
 */
using Purrloft.Rewards.Screens;
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using Purrloft.Shop;
using Purrloft.Shop.Screens;
using static Purrloft.Player.ContentsOpenSystem;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Shop;

/// <summary>
/// The season and the player both have Packages and ExpirePackage lists. The tests look at both,
/// because a seasonal package must be recorded in the season's lists and stay out of the player's
/// own.
/// </summary>
public sealed class SeasonalPackageTests
{
    /// <summary>
    /// The indices come from ShopSystem rather than being typed here, so the tests follow the shop
    /// if a package is renumbered.
    /// </summary>
    private const int Coins = ShopSystem.SeasonalCoinPackageIdx;
    private const int MoreCoins = ShopSystem.SeasonalCoinPackage2Idx;
    private const int Books = ShopSystem.SeasonalSkillPackageIdx;
    private const int Experience = ShopSystem.SeasonalManagerExpPackageIdx;

    /// <summary>
    /// Popups are closed after entry, so an offer that greets the player on arrival can't be
    /// mistaken for the one a test sets off. The caller owns the returned game and disposes it.
    /// </summary>
    private static TestGame InTown()
    {
        var game = TestGame.Start(Saves.FirstTenant);
        game.RunSeasonNow();
        game.EnterTown();
        game.Root.UISystem.ClosePopupAll();
        game.Wait(0.5);
        return game;
    }

    /// <summary>
    /// Looked up again on each use, so after a change of season it gives the new season's data. It
    /// may be used only while there is a season, since null is not handled.
    /// </summary>
    private static SeasonalShopData Season => ShopSystem.SeasonalShop!;

    /// <summary>
    /// A lazy query over the HUD's direct children, so each assertion sees the icons as they stand
    /// then. Inactive icons are included, and callers must test Active themselves.
    /// </summary>
    private static IEnumerable<HudPackageItem> Icons(HUDSeasonal hud) =>
        hud.PackageComp.PackageRoot.Children.OfType<HudPackageItem>();

    /// <summary>
    /// Being held is not enough: a package can still stand in Packages while its index is in
    /// ExpirePackage, and then it no longer counts as offered.
    /// </summary>
    private static bool Offered(int idx) =>
        Season.Packages.Exists(held => held.PackageIdx == idx) && !Season.ExpirePackage.Contains(idx);

    /// <summary>Taps through the reward page, reading each prize as it stands.</summary>
    private static List<(string Name, string Count)> ReadRewards(TestGame game)
    {
        var page = game.WaitForScreen<PageReward>();
        var read = new List<(string, string)>();
        // One prize is read per tap, and the page hiding after the last tap ends the loop. The
        // short wait after the tap gives the page time to start hiding; without it the last prize
        // could be read a second time.
        while (page.Active && !page.IsHiding)
        {
            game.WaitUntil(() => page.Stand.IsRevealed);
            game.Wait(1);
            read.Add((page.Stand.RewardName.Text, page.Stand.Count.Text));
            game.Tap(page.TextBtn);
            game.Wait(0.3);
        }
        return read;
    }

    /// <summary>
    /// The shortage is reported straight to the shop, so this covers the path from the offer to the
    /// payout. The next test reaches the same offer through play.
    /// </summary>
    [Fact]
    public void A_shortage_of_experience_offers_its_package_in_the_town_and_buying_it_pays_what_the_page_lists()
    {
        using var game = InTown();
        var hud = game.WaitForScreen<HUDSeasonal>();

        game.Shop.AddSeasonalPackage(OpenConditionSeasonalExceptionType.NeedManagerExp);

        var page = game.WaitForScreen<PagePackage>();
        Assert.Equal(Experience, page.PackageIdx);
        Assert.True(Offered(Experience));
        Assert.DoesNotContain(game.Player.ShopData.Packages, held => held.PackageIdx == Experience);
        Assert.Contains(Icons(hud), icon => icon.Active && icon.PackageIdx == Experience);
        var row = Tables.Get<ShopPackage>().Require(Experience);
        // The expected amount comes from a reward item built on the table row, because that one
        // object gives both the per-mile amount to be credited and the text the reward page should
        // print.
        var shown = new Purrloft.Rewards.RewardItemData_Seasonal(
            SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.ManagerExp),
            row.reward_value[0],
            isOfflineReward: true
        );
        var expected = shown.Amount_PerMile;
        // Read before the tap, so the later comparison measures the purchase alone.
        var held = SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ManagerExp);

        game.Tap(page.Package!.ItemPackageGroups.Single().buyBtn);
        game.ConfirmPurchase();
        game.DeclineSavePrompt();

        // The balance and the expiry are checked before the reward page is tapped through, which
        // shows that the payout does not wait for the player to finish reading.
        Assert.Equal(held + expected, SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ManagerExp));
        Assert.Contains(Experience, Season.ExpirePackage);
        Assert.DoesNotContain(Experience, game.Player.ShopData.ExpirePackage);
        var listed = ReadRewards(game);
        // The package pays two prizes. Only the experience is matched by name and count.
        Assert.Equal(2, listed.Count);
        Assert.Contains((Localize.Text("str_seasonal_currency_manager_exp"), shown.CountText), listed);
        game.Wait(1);
        // The icon seen on the HUD before the purchase must be gone, once the HUD has had a second
        // to catch up.
        Assert.DoesNotContain(Icons(hud), icon => icon.Active && icon.PackageIdx == Experience);
    }

    /// <summary>
    /// The stock covers exactly one level, so holding the button buys that level and then runs
    /// short. The offer must wait behind the open popup and appear after it closes.
    /// </summary>
    [Fact]
    public void Raising_a_manager_until_the_experience_runs_out_offers_the_experience_package_once_the_pop_up_closes()
    {
        using var game = InTown();
        game.Hold(E_CurrencyType.Money, 1_000_000_000);
        // This index must belong to a building whose data is SeasonalWorkshopData, because the
        // cast that fetches the manager depends on it.
        const int workshop = 1101;
        game.Season.ReqConstructBuilding(workshop);
        game.Season.ReqBuildingUpgradeImmediatelyComplete(workshop);
        game.WaitUntil(() => game.Town.BuildingDataMap[workshop].IsOpen.Value);
        var manager = ((SeasonalWorkshopData)game.Town.BuildingDataMap[workshop]).ManagerData;
        // Balances are kept in per-mile units and the cost in whole ones, hence the factor.
        // Casting to BigInteger before multiplying keeps a large cost from overflowing.
        game.Hold(E_CurrencyType.ManagerExp, (BigInteger)manager.LevelUpNeedCost * SeasonalHelper.MILE_FACTOR);
        game.Root.UISystem.OpenUI<PopupManagerLevelUp>(popup => popup.SetWorkShopManager(workshop));
        var popup = game.WaitForScreen<PopupManagerLevelUp>();
        game.Wait(0.5);
        // Given a button, Hold keeps it pressed; given a currency, as above, it sets the balance.
        // The press has to last long enough to use up the one level and ask for another.
        game.Hold(popup.LvUpBtnPressed, 2);
        // The shortage has already happened, yet nothing is added to the season's packages while
        // the level popup is still up.
        Assert.False(Season.Packages.Exists(held => held.PackageIdx == Experience));

        game.Root.UISystem.ClosePopupAll();

        Assert.Equal(Experience, game.WaitForScreen<PagePackage>().PackageIdx);
        Assert.True(Offered(Experience));
    }

    /// <summary>
    /// Which books come out can't be foreseen, so the test adds up the balances of the book types
    /// and compares totals before and after the purchase.
    /// </summary>
    [Fact]
    public void Random_books_are_drawn_at_the_purchase_and_the_reward_page_lists_the_books_granted()
    {
        using var game = InTown();
        game.Shop.AddSeasonalPackage(OpenConditionSeasonalExceptionType.NeedSkillBook);
        var page = game.WaitForScreen<PagePackage>();
        var bookTypes = SeasonalHelper.GetSkillBookTypes(false);
        var before = bookTypes.Sum(type => (long)SeasonalHelper.GetHasCurrencyValue_PerMile(type));

        game.Tap(page.Package!.ItemPackageGroups.Single().buyBtn);
        game.ConfirmPurchase();
        game.DeclineSavePrompt();

        var row = Tables.Get<ShopPackage>().Require(Books);
        var after = bookTypes.Sum(type => (long)SeasonalHelper.GetHasCurrencyValue_PerMile(type));
        // The table value and the balances are both in per-mile units here, so they compare
        // directly.
        Assert.Equal(row.reward_value[0], after - before);
        // The random kind is a ticket for the draw and must not remain in the balance once real
        // books have been granted.
        Assert.Equal(0, SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.SkillBook_Random));
        var bookNames = bookTypes
            .Select(type => SeasonalHelper.GetSeasonCurrencyIdx(type))
            .Select(idx => Localize.Text(SeasonalTableHelper.GetSeasonalCurrencyData(idx)!.name))
            .ToHashSet();
        // The reward page offers only text, so books are picked out by their localized names.
        // Other prizes on the page are left aside.
        var listedBooks = ReadRewards(game).Where(reward => bookNames.Contains(reward.Name)).ToList();
        Assert.NotEmpty(listedBooks);
        // The page counts whole books while the row counts per-mile units, so the row is divided
        // by MILE_FACTOR before the sums are compared.
        Assert.Equal(
            row.reward_value[0] / SeasonalHelper.MILE_FACTOR,
            listedBooks.Sum(reward => int.Parse(reward.Count, System.Globalization.CultureInfo.InvariantCulture))
        );
    }

    /// <summary>
    /// One condition serves two packages in order. While the first is held and not expired, neither
    /// a repeated trigger nor a new entry into town may bring the second.
    /// </summary>
    [Fact]
    public void The_second_coin_package_waits_until_the_first_has_expired()
    {
        using var game = InTown();

        game.Shop.AddSeasonalPackage(OpenConditionSeasonalExceptionType.FirstSlotCoinBuff);
        game.WaitForScreen<PagePackage>().Hide();
        game.Wait(1);
        Assert.True(Offered(Coins));
        Assert.DoesNotContain(Season.Packages, held => held.PackageIdx == MoreCoins);

        // Reported directly to the shop a second time, the condition opens no page. The repeat
        // showing on a later slot bonus comes through Player.SetReward, as the next test checks.
        game.Shop.AddSeasonalPackage(OpenConditionSeasonalExceptionType.FirstSlotCoinBuff);
        game.Wait(1);
        Assert.False(game.Root.UISystem.IsOpenUI<PagePackage>());

        // Their shared gate stands open once a slot bonus has been had; the town's offers are looked over on entry.
        game.Player.SetRecordValue(Config.RecordKeys.SeasonalFirstSlotCoinBuff, 1);
        game.LeaveTown();
        game.EnterTown();
        game.Root.UISystem.ClosePopupAll();
        game.Wait(1);
        Assert.DoesNotContain(Season.Packages, held => held.PackageIdx == MoreCoins);

        // The first package is put on the expired list by hand, with no purchase, so expiry alone
        // accounts for the second one appearing.
        Season.ExpirePackage.Add(Coins);
        game.Shop.AddSeasonalPackage(OpenConditionSeasonalExceptionType.FirstSlotCoinBuff);
        Assert.Equal(MoreCoins, game.WaitForScreen<PagePackage>().PackageIdx);
        Assert.True(Offered(MoreCoins));
    }

    /// <summary>
    /// The bonus is granted through SetReward, not reported to the shop, so both the record and the
    /// offer have to follow from the grant itself.
    /// </summary>
    [Fact]
    public void The_first_slot_coin_bonus_offers_the_coin_package_and_later_ones_show_it_again_while_it_runs()
    {
        using var game = InTown();
        const int region = 10001;

        game.Player.SetReward((int)E_CurrencyType.SlotCoinBuff, -1, region, 60_000);

        Assert.Equal(Coins, game.WaitForScreen<PagePackage>().PackageIdx);
        Assert.Equal(1, game.Player.GetRecordValue(Config.RecordKeys.SeasonalFirstSlotCoinBuff));
        // The page must be closed before the second bonus, or the next WaitForScreen would be
        // satisfied by the page still open from the first.
        game.Root.UISystem.GetUI<PagePackage>()!.Hide();
        game.Wait(1);

        game.Player.SetReward((int)E_CurrencyType.SlotCoinBuff, -1, region, 60_000);

        Assert.Equal(Coins, game.WaitForScreen<PagePackage>().PackageIdx);
        Assert.DoesNotContain(Season.Packages, held => held.PackageIdx == MoreCoins);
    }

    /// <summary>
    /// Seasonal shop data is kept per season in SeasonalShopDataMap. The test looks the old season
    /// up by its index after a restart, then switches season and reads the active shop again.
    /// </summary>
    [Fact]
    public void A_seasonal_offer_lives_in_its_season_survives_a_restart_and_a_new_season_starts_without_it()
    {
        using var game = InTown();
        game.Shop.AddSeasonalPackage(OpenConditionSeasonalExceptionType.NeedSkillBook);
        game.WaitForScreen<PagePackage>();
        var season = game.Season.NowSeasonInfoIdx.Value;

        game.CloseWindowAndStartAgain();
        game.WaitUntilLoaded();

        // Taken from the player after the restart, so the check is made on loaded data and not on
        // objects held from the first run.
        var seasons = game.Player.CurMode.SeasonalData!;
        Assert.Contains(seasons.SeasonalShopDataMap[season].Packages, held => held.PackageIdx == Books);
        Assert.DoesNotContain(game.Player.ShopData.Packages, held => held.PackageIdx == Books);
        var next = Tables.Get<SeasonalInfo>().DataList.First(row => row.idx != season).idx;
        // The new season is added first and made active second, and both calls must report success
        // before SeasonalShop is read as the new season's.
        Assert.True(seasons.AddNewSeason(next, bUseAbTest: false, abTestType: false));
        Assert.True(seasons.ChangeActiveSeason(next));
        Assert.Empty(ShopSystem.SeasonalShop!.Packages);
        Assert.False(ShopSystem.IsOffered(Books));
    }

    /// <summary>
    /// The three cases differ in how the player is away for five days: closing the game from the
    /// office, minimising it there, or minimising it in the town. All must end with the start
    /// package offered in the new season.
    /// </summary>
    [Theory]
    [InlineData("restarted")]
    [InlineData("minimised in the office")]
    [InlineData("minimised in the town")]
    public void A_later_seasons_first_visit_offers_its_new_start_package_as_the_first_seasons_did(string away)
    {
        // InTown is not used because it closes the popups on arrival, and the offer made on
        // arrival is what this test looks for.
        using var game = TestGame.Start(arrange: game =>
        {
            game.Unlock(Config.ContentsOpenType.seasonal_pre_open);
            game.Unlock(Config.ContentsOpenType.seasonal_open);
        });
        game.SawStatueOffer();
        // Gives null when there is no package page and also when one exists but is inactive, so a
        // page left over from the first visit does not count. Inside this test it hides the
        // class's method of the same name.
        int? Offered() => game.Root.UISystem.GetUI<PagePackage>() is { Active: true } page ? page.PackageIdx : null;
        void VisitTown()
        {
            // The office greets the player first: the time away, a season's end and the next one's notice.
            game.WaitUntil(() =>
            {
                // A pass deals with the topmost popup alone, and only when its button can be
                // tapped. One that is still opening is left for a later pass.
                switch (game.Root.UISystem.GetOpenPopupLastUI())
                {
                    case PopupOfflineReward earnings when game.CanTap(earnings.LaterBtn):
                        game.Tap(earnings.LaterBtn);
                        break;
                    case PopupSeasonalDone done when game.CanTap(done.ConfirmBtn):
                        game.Tap(done.ConfirmBtn);
                        break;
                    case PopupSeasonalOpen notice when game.CanTap(notice.ConfirmBtn):
                        game.Tap(notice.ConfirmBtn);
                        break;
                }
                // An empty screen is not proof enough, since there can be a gap between two
                // greeting popups. The inInitPopups flag must also have cleared.
                return game.Root.CurGameType == GameType.Main
                    && !game.Root.IsLoadingShown
                    && !game.Root.InGameSystem.inInitPopups
                    && game.Root.UISystem.GetOpenPopupLastUI() is null;
            });
            // The index is read at each visit, so the second visit enters the season running by
            // then.
            game.Season.ReqEnterSeasonalStage(game.Season.NowSeasonInfoIdx.Value);
            game.WaitUntil(() => game.Season.bPlaySeasonalGame.Value && !game.Root.IsLoadingShown);
            game.Wait(3);
        }

        VisitTown();
        Assert.Equal(ShopSystem.SeasonalNewStartPackageIdx, Offered());
        game.Root.UISystem.ClosePopupAll();
        var first = game.Season.NowSeasonInfoIdx.Value;
        // In the other two cases the player goes back to the office before the absence begins.
        if (away != "minimised in the town")
            game.LeaveTown();

        if (away == "restarted")
            game.CloseWindowAndStartAgain(away: TimeSpan.FromDays(5));
        else
            game.LeaveMinimised(TimeSpan.FromDays(5));
        VisitTown();
        // Guards the check below: if five days did not bring another season, the second offer
        // would say nothing about a new one.
        Assert.NotEqual(first, game.Season.NowSeasonInfoIdx.Value);

        Assert.Equal(ShopSystem.SeasonalNewStartPackageIdx, Offered());
    }

    /// <summary>
    /// Checks both sides of the reset: a bought package stays expired while the reset lies ahead
    /// and is offered again once it has passed.
    /// </summary>
    [Fact]
    public void A_bought_daily_package_comes_back_after_the_daily_reset()
    {
        using var game = InTown();
        game.Shop.AddSeasonalPackage(OpenConditionSeasonalExceptionType.NeedSkillBook);
        game.WaitForScreen<PagePackage>().Hide();
        game.Wait(1);
        // Buying on the held package directly leaves out the store sheet and the reward page,
        // which play no part in the reset.
        ShopSystem.GetHeld(Books)!.BuyPackage();
        Assert.Contains(Books, Season.ExpirePackage);
        game.Wait(1.5);
        Assert.Contains(Books, Season.ExpirePackage);

        // Each package has its own reset time, keyed by its index. Setting this one a second into
        // the past makes it due while the clock runs on normally.
        game.Player.SetRecordValue(Config.RecordKeys.SeasonalPackageResetTime, game.Now.AddSeconds(-1).Ticks, Books);
        game.Wait(1.5);

        Assert.True(Offered(Books));
        // The reset also clears the first-view record to 0 and puts the reset time at -1, so a
        // package that is back on offer has no reset pending.
        Assert.Equal(0, game.Player.GetRecordValue(Config.RecordKeys.PackagePopupFirstView, Books));
        Assert.Equal(-1, game.Player.GetRecordValue(Config.RecordKeys.SeasonalPackageResetTime, Books));
    }

    /// <summary>The coins and books go to the season that sold them, which is gone once its end has passed.</summary>
    [Fact]
    public void A_package_whose_season_ends_while_its_sheet_waits_is_refused_unpaid_and_the_game_says_why()
    {
        using var game = InTown();
        ProjectUtility.ShowPagePackage(
            ShopSystem.InAppPurchaseLocation.popup,
            ShopSystem.SeasonalNewStartPackageIdx,
            null,
            ignoreGroup: true
        );
        var page = game.WaitForScreen<PagePackage>();
        // Taken before the buy button is tapped, to show later that the refusal neither paid gems
        // nor counted as a purchase.
        var (gems, purchases) = (game.Gems, game.Player.GetRecordCount(Config.RecordCountKeys.BuyInAppCountTotal));
        game.TapWhenReady(page.Package!.ItemPackageGroups.Single().buyBtn);
        game.WaitUntil(() => game.StoreSheet is not null);

        // The season is ended only after the store sheet is up, so the purchase starts validly and
        // goes stale while it waits. Two seconds outlast the one second left.
        game.EndSeasonIn(1);
        game.Wait(2);
        game.Tap(game.StoreSheet!.BuyBtn);

        Assert.Equal(Localize.Text("str_seasonal_done_popup_title"), game.WaitForScreen<PopupToastmessage>().Notice);
        // A refusal must also bring the shop back to its idle state and close the sheet, so that
        // it does not stay in the middle of a purchase.
        game.WaitUntil(() => game.Shop.state == ShopSystem.ShopState.None && game.StoreSheet is null);
        Assert.Equal(gems, game.Gems);
        Assert.Equal(purchases, game.Player.GetRecordCount(Config.RecordCountKeys.BuyInAppCountTotal));
        Assert.DoesNotContain("purrloft_12002_seasonal_newstart", game.Player.BuyInappIds);
    }

    /// <summary>So too the town shop's sacks of arcade coins that are sold for money.</summary>
    [Fact]
    public void A_sack_of_the_towns_coins_whose_season_ends_while_its_sheet_waits_is_refused_unpaid()
    {
        using var game = InTown();
        game.Root.UISystem.OpenUI<PageSeasonalShop>(page => page.SetEnterPlace(PageSeasonalShop.ShopEnterPlace.hud));
        var page = game.WaitForScreen<PageSeasonalShop>();
        game.Wait(1);
        // Takes the first cell with an active cash button, so the test depends on no particular
        // product. Its product id is then read from the table.
        var cell = page.contents[(int)PageSeasonalShop.ShopContentsType.SlotMachineCoin]
            .items.First(cell => cell.cashBtn.Active);
        var product = Tables.Get<ShopGoods>().Require(cell.TableIdx).product_id;
        var coins = SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ArcadeRouletteCoin);
        var purchases = game.Player.GetRecordCount(Config.RecordCountKeys.BuyInAppCountTotal);
        game.TapWhenReady(cell.cashBtn);
        game.WaitUntil(() => game.StoreSheet is not null);

        game.EndSeasonIn(1);
        game.Wait(2);
        game.Tap(game.StoreSheet!.BuyBtn);

        Assert.Equal(Localize.Text("str_seasonal_done_popup_title"), game.WaitForScreen<PopupToastmessage>().Notice);
        game.WaitUntil(() => game.Shop.state == ShopSystem.ShopState.None && game.StoreSheet is null);
        Assert.Equal(coins, SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ArcadeRouletteCoin));
        Assert.Equal(purchases, game.Player.GetRecordCount(Config.RecordCountKeys.BuyInAppCountTotal));
        Assert.DoesNotContain(product, game.Player.BuyInappIds);
    }
}

/// <summary>
/// In the free coin's row, cost_value is the number of coins a day and not a price, which is why
/// the button text prints it on both sides of the slash before the first advert.
/// </summary>
public sealed class SeasonalFreeCoinTests
{
    [Fact]
    public void The_free_coin_comes_after_each_advert_until_the_days_last_then_at_the_reset()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.RunSeasonNow();
        game.EnterTown();
        game.Root.UISystem.OpenUI<PageSeasonalShop>(page => page.SetEnterPlace(PageSeasonalShop.ShopEnterPlace.hud));
        var page = game.WaitForScreen<PageSeasonalShop>();
        game.Wait(1);
        var cell = page.contents[(int)PageSeasonalShop.ShopContentsType.SlotMachineCoin]
            .items.Single(cell => cell.TableIdx == ShopSystem.SeasonalFreeCoinGoodsIdx);
        var row = Tables.Get<ShopGoods>().Require(ShopSystem.SeasonalFreeCoinGoodsIdx);
        var coins = SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ArcadeRouletteCoin);
        Assert.Equal($"{row.cost_value}/{row.cost_value}", cell.adsBtnText.Text);

        game.Tap(cell.adsBtn);
        game.Tap(game.WaitForScreen<PageReward>().TextBtn);
        game.Wait(1);

        Assert.Equal(
            coins + row.reward_value[0],
            SeasonalHelper.GetHasCurrencyValue_PerMile(E_CurrencyType.ArcadeRouletteCoin)
        );
        Assert.False(cell.adsBtn.Interactable);
        var pause = game.Shop.seasonal_shop_free_coin_cooltime;
        // The countdown starts at the full pause and has been running for about a second, so a
        // value up to two seconds lower is accepted.
        Assert.InRange(game.Shop.RemainSeasonalCoinTime.Value, pause - 2, pause);

        // The advert above already took one, so counting starts at 1. With a limit of 5 the loop
        // would take four more and reach the last of the day.
        for (var taken = 1; taken < row.cost_value; taken++)
            game.Shop.ConsumeSeasonalFreeCoin();
        // Each advert refills the cell, as the first one did.
        cell.Set(0);
        var reset = ProjectUtility.GetNextResetTime(game.Now);
        // After the day's last coin the next one is due at the daily reset, not after the usual
        // pause.
        Assert.Equal(reset, game.Shop.SeasonalNextTime);
        Assert.False(cell.adsBtn.Interactable);

        // The day turns: the count starts again and a coin is ready at once.
        game.Player.SetRecordValue(Config.RecordKeys.SeasonalFreeCoinResetTime, game.Now.AddSeconds(-5).Ticks);
        game.Shop.SeasonalResetTime = game.Now.AddSeconds(-5);
        game.Shop.SeasonalNextTime = game.Now.AddSeconds(-5);
        game.Wait(1.5);

        Assert.Equal(0, game.Player.GetRecordValue(Config.RecordKeys.SeasonalFreeCoinViewCount));
        // A negative remainder means the next coin is already due. SeasonalResetTime must have
        // moved on to a later reset, or the day would turn again at once.
        Assert.True(game.Shop.RemainSeasonalCoinTime.Value < 0);
        Assert.True(game.Shop.SeasonalResetTime > game.Now);

        // The shop, open across the reset, offers the day's coins again without being opened anew.
        Assert.True(cell.adsBtn.Interactable);
        Assert.Equal($"{row.cost_value}/{row.cost_value}", cell.adsBtnText.Text);
    }
}

/// <summary>
/// The same popup is opened with the same arguments in both places, so any difference in the money
/// display comes from where the player is.
/// </summary>
public sealed class SeasonalShortageShopTests
{
    [Fact]
    public void The_shortage_shop_shows_the_towns_money_in_the_town_and_the_offices_again_back_home()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.RunSeasonNow();
        game.EnterTown();
        game.Root.UISystem.ClosePopupAll();
        // Hold sets a per-mile balance, and the popup is expected to print it through the per-mile
        // formatter.
        game.Hold(E_CurrencyType.Money, 12_345_000);

        void Open() =>
            game.Root.UISystem.OpenUI<PopupShopInsufficient>(popup =>
                popup.Set(Config.CurrencyID.Cash, 0, packageMode: false, packageIdx: -1)
            );
        Open();
        var popup = game.WaitForScreen<PopupShopInsufficient>();
        var money = popup.FindAll<Purrloft.Hud.Screens.HudTopComponent>().Single().MoneyRoot;
        Assert.True(money.ReadOut.Active);
        Assert.Equal(QvUtility.CalculateMoneyToString_PerMile(12_345_000), money.ReadOut.Text);
        game.Root.UISystem.ClosePopupAll();
        game.LeaveTown();

        // The popup and its money display are fetched again after this, so the check does not rest
        // on widgets of the popup that was closed.
        Open();
        popup = game.WaitForScreen<PopupShopInsufficient>();
        money = popup.FindAll<Purrloft.Hud.Screens.HudTopComponent>().Single().MoneyRoot;
        Assert.False(money.ReadOut.Active);
    }
}
