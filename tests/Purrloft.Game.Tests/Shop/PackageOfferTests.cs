/*
 * Follows package offers from being made and queued to being shown, bought, swapped or run out.
 * Player.ShopData holds the state: Packages lists what has been offered and ExpirePackage what is
 * closed, while Shop.WaitPackagePopups queues the pages still to show. Some tests unlock content
 * and let UpdatePackage make offers from the shipped rows; others replace the table with rows from
 * Package and offer them by hand. Tables must be replaced before the offer is made, and a page
 * must be closed before the next one can come up.
 */
using Purrloft.Hud.Screens;
using Purrloft.Rewards.Screens;
using Purrloft.Shop;
using Purrloft.Shop.Screens;
using Purrloft.Shop.Screens.Cells;
using static Purrloft.Core.Config;

namespace Purrloft.Tests.Shop;

public sealed class PackageOfferTests
{
    /// <summary>
    /// The content number carried by the rows that Package builds. The sequence test unlocks it so
    /// that UpdatePackage makes the offers; other tests make theirs directly.
    /// </summary>
    private const int Open = 900;

    [Fact]
    public void The_move_offers_of_stages_already_passed_are_closed_at_the_start_and_a_group_once_offered_is_left_alone()
    {
        const int Stage3 = 1101,
            Stage4 = 1102,
            Stage5 = 1103,
            Stage6 = 1104,
            HighStage3 = 1201,
            Stage9 = 1111;
        using var game = TestGame.Start(Saves.BareStage(5));
        var shop = game.Player.ShopData;
        // Starting the save may already have settled these offers, so both lists are emptied for
        // 1100 to 1299 and the check below works from nothing.
        shop.Packages.RemoveAll(held => held.PackageIdx is >= 1100 and < 1300);
        shop.ExpirePackage.RemoveAll(idx => idx is >= 1100 and < 1300);
        // Marks this one offer as already seen, so the assertions can tell a kept record of 1 from
        // the 0 of an offer that was closed without being shown.
        game.Player.SetRecordValue(RecordKeys.PackagePopupFirstView, 1, Stage4);

        game.Shop.CheckSequencePackage();

        int[] passed = [Stage3, Stage4, Stage5, HighStage3];
        Assert.All(passed, idx => Assert.Contains(idx, shop.ExpirePackage));
        // A closed offer is still held, with an end that already lies in the past.
        Assert.All(passed, idx => Assert.True(ShopSystem.GetHeld(idx)!.EndTime < TimeSystem.GetCurTime()));
        Assert.Equal(0, game.Player.GetRecordValue(RecordKeys.PackagePopupFirstView, Stage3));
        Assert.Equal(1, game.Player.GetRecordValue(RecordKeys.PackagePopupFirstView, Stage4));
        // The save stands at stage 5, so the offers of later stages must not be held at all, not
        // even as closed.
        Assert.All([Stage6, Stage9], idx => Assert.Null(ShopSystem.GetHeld(idx)));

        // Stage5 is still held but no longer listed as closed. A second check must not close it
        // again, nor add a second entry for Stage3.
        shop.ExpirePackage.Remove(Stage5);
        game.Shop.CheckSequencePackage();
        Assert.DoesNotContain(Stage5, shop.ExpirePackage);
        Assert.Single(shop.Packages, held => held.PackageIdx == Stage3);
    }

    [Fact]
    public void A_starter_bought_from_the_hud_pays_before_the_pages_close_and_its_whole_group_goes()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Unlock(ContentsOpenType.starterPackage);
        game.Shop.UpdatePackage();
        var hud = game.WaitForScreen<HUDTotal>();
        game.Wait(0.5);
        var icon = hud.PackageComp.PackageRoot.Children.OfType<HudPackageItem>().Single();
        Assert.Equal(501, icon.PackageIdx);
        var gems = game.Gems;

        game.Tap(icon);
        var page = game.WaitForScreen<PagePackage>();
        var cell = page.Package!.ItemPackageGroups.Single(cell => cell.PackageIdx == 501);
        game.Tap(cell.buyBtn);
        game.ConfirmPurchase();

        // Read straight after the confirmation, with no wait between, so the payment cannot depend
        // on the reward pages being closed.
        Assert.Equal(gems + 300, game.Gems);
        Assert.All([500, 501, 502], idx => Assert.Contains(idx, game.Player.ShopData.ExpirePackage));
        game.WaitForScreen<PageRewardExp>();
        // Killed while the reward page is still up: the gems and the closed group must already be
        // in the save.
        game.Kill();
        game.LaunchAgain();
        game.WaitUntilLoaded();
        Assert.Equal(gems + 300, game.Gems);
        Assert.Empty(game.WaitForScreen<HUDTotal>().PackageComp.PackageRoot.Children.OfType<HudPackageItem>());
    }

    [Fact]
    public void Once_no_ads_is_owned_the_high_starter_takes_its_turn_before_the_later_offers_that_wait()
    {
        const int HighStarter = 502,
            Later = 1101;
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Unlock(ContentsOpenType.starterPackage);
        game.Shop.UpdatePackage();
        Assert.True(ShopSystem.IsOffered(ShopSystem.StartPackageIdx));
        // Leaves Later as the one waiting entry, so the high starter can come first only by being
        // put ahead of it.
        game.Shop.WaitPackagePopups.Clear();
        game.Player.ShopData.Packages.Add(new PackageData(Later, 0, buyCount: 0));
        game.Shop.WaitPackagePopups.Enqueue(Later);

        ProjectUtility.SetNoAds();

        Assert.Equal(HighStarter, game.WaitForScreen<PagePackage>().PackageIdx);
    }

    [Fact]
    public void Once_no_ads_is_owned_the_starter_offers_show_once_and_the_plain_starter_waits_no_more()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Unlock(ContentsOpenType.starterPackage);
        game.Shop.UpdatePackage();
        Assert.Contains(501, game.Shop.WaitPackagePopups);

        ProjectUtility.SetNoAds();
        var page = game.WaitForScreen<PagePackage>();
        // The high starter stands first although its number is larger. Inactive cells are left
        // out, since the page may hold cells that it does not show.
        Assert.Equal(
            [502, 501],
            page.Package!.Root.Children.OfType<ItemPackageGroup>()
                .Where(cell => cell.Active)
                .Select(cell => cell.PackageIdx)
        );
        game.TapWhenReady(page.CloseBtn!);
        game.Wait(1);

        Assert.False(page.Active);
        // 501 was queued for a page of its own, but it has been shown beside 502, so nothing may
        // be left waiting.
        Assert.False(game.Shop.HasWaitingPackage);
    }

    [Fact]
    public void With_the_high_starter_bought_a_move_offer_that_opens_is_offered_as_its_high_partner_whose_page_waits()
    {
        const int Move = 1101,
            High = 1201;
        using var game = TestGame.Start(Saves.FirstTenant);
        // A buy count of 1 makes the high starter count as bought without going through a
        // purchase; the next call makes the shop act on it.
        game.Player.ShopData.Packages.Add(new PackageData(ShopSystem.StartHighPackageIdx, 0, buyCount: 1));
        game.Shop.ChangeHighStarterPackage();
        // Emptied so that whatever waits later was put there by UpdatePackage.
        game.Shop.WaitPackagePopups.Clear();

        // The content that opens the offer is read from its own row, so no number has to be kept
        // in step with the table.
        game.Unlock((ContentsOpenType)Tables.Get<ShopPackage>().Require(Move).contents_open);
        game.Shop.UpdatePackage();

        Assert.True(ShopSystem.IsExpired(Move));
        Assert.True(ShopSystem.IsOffered(High));
        Assert.True(game.Shop.HasWaitingPackage);
        Assert.Contains(High, game.Shop.WaitPackagePopups);
        // The partner is queued but has not been shown, so its first view must not be recorded
        // yet.
        Assert.Equal(0, game.Player.GetRecordValue(RecordKeys.PackagePopupFirstView, High));
    }

    [Fact]
    public void Buying_the_high_starter_swaps_the_move_offer_for_its_high_partner_and_shows_it_after_the_rewards()
    {
        const int Move = 1101,
            High = 1201,
            HighStarter = 502;
        using var game = TestGame.Start(Saves.FirstTenant);
        ProjectUtility.SetNoAds();
        game.Unlock(ContentsOpenType.starterPackage);
        game.Unlock((ContentsOpenType)Tables.Get<ShopPackage>().Require(Move).contents_open);
        game.Shop.UpdatePackage();
        // The starting point of the swap: the move offer and the high starter have to be open
        // together before the purchase.
        Assert.True(ShopSystem.IsOffered(Move) && ShopSystem.IsOffered(HighStarter));

        ProjectUtility.ShowPagePackage(ShopSystem.InAppPurchaseLocation.hud, HighStarter, null, ignoreGroup: false);
        var page = game.WaitForScreen<PagePackage>();
        game.Tap(page.Package!.ItemPackageGroups.Single(cell => cell.PackageIdx == HighStarter).buyBtn);
        game.ConfirmPurchase();

        Assert.True(ShopSystem.IsExpired(Move));
        var high = ShopSystem.GetHeld(High)!;
        Assert.False(ShopSystem.IsExpired(High));
        var limit = Tables.Get<ShopPackage>().Require(High).limit_time;
        // The partner gets its full time from the moment of the purchase and not what was left of
        // the move offer; two seconds are allowed for the steps in between.
        Assert.InRange(high.RemainTimeProperty.Value, limit - 2, limit);

        game.DeclineSavePrompt();
        var experience = game.WaitForScreen<PageRewardExp>();
        // The page refuses to close while this flag is set, so a tap before then would be lost.
        game.WaitUntil(() => !experience.DontCloseInteraction);
        game.Tap(experience.CloseBtn!);
        var rewards = game.WaitForScreen<PageReward>();
        // The page tells the package's rewards one by one; the swapped offer's page follows the last.
        game.WaitUntil(() =>
        {
            if (rewards.Active && game.CanTap(rewards.TextBtn))
                game.Tap(rewards.TextBtn);
            return page is { Active: true, PackageIdx: High };
        });
    }

    [Fact]
    public void A_sequence_offers_one_row_at_a_time_and_the_next_once_the_last_is_bought()
    {
        using var game = TestGame.Start();
        game.Unlock((ContentsOpenType)Open);
        // Three rows of one group are open at once, yet only the lowest may be offered at first.
        game.Tables.ReplaceRows(Package(110, group: 101), Package(111, group: 101), Package(112, group: 101));
        game.Shop.UpdatePackage();
        Assert.Equal([110], Offered(game));

        // Buys on the held record itself, with no page and no payment step.
        ShopSystem.GetHeld(110)!.BuyPackage();

        Assert.Equal([111], Offered(game));
        // The purchase does not take 110 out of the queue; it still stands ahead of 111.
        Assert.Equal([110, 111], game.Shop.WaitPackagePopups);
    }

    /// <summary>
    /// Package 1 is bought each time and the group number decides what closes. Group 1 closes all
    /// three rows, -1 only the bought one, and 100 none. With 2000 the bought row goes together
    /// with row 3, the bundle that contains it, while row 2 stays.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2, 3 }, new int[0])]
    [InlineData(-1, new[] { 1 }, new[] { 2, 3 })]
    [InlineData(100, new int[0], new[] { 1, 2, 3 })]
    [InlineData(2000, new[] { 1, 3 }, new[] { 2 })]
    public void A_purchase_closes_what_its_group_says(int group, int[] closed, int[] stillOffered)
    {
        using var game = TestGame.Start();
        // Row 3 grants package 1 as its reward, which is what ties it to the purchase in the 2000
        // case.
        var bundle = Package(3, group: group) with { reward_type = [(int)RewardType.Package], reward_idx = [1] };
        game.Tables.ReplaceRows(Package(1, group: group), Package(2, group: group), bundle);
        foreach (var idx in new[] { 1, 2, 3 })
            game.Offer(idx);

        ShopSystem.GetHeld(1)!.BuyPackage();

        Assert.Equal(closed, game.Player.ShopData.ExpirePackage.Order());
        Assert.Equal(stillOffered, new[] { 1, 2, 3 }.Where(ShopSystem.IsOffered));
        // The count goes up and the end is cleared in every case, even for group 100, where the
        // bought row stays on offer.
        Assert.Equal(1, ShopSystem.GetHeld(1)!.BuyCount);
        Assert.Equal(default, ShopSystem.GetHeld(1)!.EndTime);
    }

    [Fact]
    public void An_offer_runs_out_only_once_a_whole_second_has_passed_its_end()
    {
        using var game = TestGame.Start();
        game.Tables.ReplaceRows(Package(1, group: -1));
        // The end lies half a second back, so the time left reads 0 while the offer still stands.
        // One second later it is 1.5 seconds past its end, and then it goes.
        var held = new PackageData(1, game.Now.AddSeconds(-0.5).Ticks, 0);
        game.Player.ShopData.Packages.Add(held);

        game.Shop.UpdateOneSecond();
        Assert.Equal(0, held.RemainTimeProperty.Value);
        Assert.True(ShopSystem.IsOffered(1));

        game.FastForward(1);
        game.Shop.UpdateOneSecond();
        Assert.False(ShopSystem.IsOffered(1));
    }

    [Fact]
    public void Waiting_offers_show_in_order_skip_the_expired_and_wait_behind_a_page_already_up()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Tables.ReplaceRows(Package(7, group: -1), Package(5, group: -1), Package(6, group: -1));
        foreach (var idx in new[] { 7, 5, 6 })
            game.Offer(idx);
        game.Shop.WaitPackagePopups.Enqueue(7);
        game.Shop.WaitPackagePopups.Enqueue(5);
        game.Shop.WaitPackagePopups.Enqueue(6);
        // Expired after it was queued, so it has to be skipped when its turn comes. The expected
        // run is 6, already up, then 7, then 6 from the queue, and only then the callback.
        game.Player.ShopData.ExpirePackage.Add(5);
        game.OpenPackage(6);
        var ended = 0;

        game.Shop.ShowNextWaitPackagePopup(() => ended++);
        game.Wait(0.5);
        var page = game.WaitForScreen<PagePackage>();
        Assert.Equal(6, page.PackageIdx);

        // One page object serves the offers in turn, so this same button closes whichever is up.
        game.Tap(page.CloseBtn!);
        game.Wait(1);
        Assert.Equal(7, game.WaitForScreen<PagePackage>().PackageIdx);
        game.Tap(page.CloseBtn!);
        game.Wait(1);
        Assert.Equal(6, game.WaitForScreen<PagePackage>().PackageIdx);
        game.Tap(page.CloseBtn!);
        game.Wait(1);

        // The callback runs once for the whole queue, not once for each page.
        Assert.Equal(1, ended);
        Assert.False(PagePackage.showLock);
    }

    [Fact]
    public void A_bundle_grants_every_row_and_the_experience_at_once_in_a_big_integer()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.MoveTenantsIn(2);
        var gems = game.Gems;
        var companies = game.Stage.Tenants().Select(tenant => tenant.Company).ToList();
        // Added up as long, because the total passes what an int can hold.
        var before = companies.Sum(company => (long)company.Exp);
        // Pays 50 of the currency that game.Gems counts, and company experience of int.MaxValue.
        // The four arrays are read side by side, so entry 1 of each describes the experience.
        var rich = Package(2, group: -1) with
        {
            reward_type = [(int)RewardType.Currency, (int)RewardType.CompanyExp],
            reward_idx = [(int)CurrencyID.Cash, 0],
            reward_region = [0, 0],
            reward_value = [50, int.MaxValue],
        };
        // Contains no goods of its own, only packages 1 and 2, so whatever is paid must come from
        // opening both.
        var bundle = Package(3, group: -1) with
        {
            reward_type = [(int)RewardType.Package, (int)RewardType.Package],
            reward_idx = [1, 2],
            reward_region = [0, 0],
            reward_value = [1, 1],
        };
        game.Tables.ReplaceRows(Package(1, group: -1), rich, bundle);
        game.Offer(3);

        game.Tap(game.OpenPackage(3).Package!.ItemPackageGroups.Single().buyBtn);
        game.ConfirmPurchase();

        // 100 from the plain row 1 and 50 from row 2, both reached through the bundle.
        Assert.Equal(gems + 100 + 50, game.Gems);
        // The gain over all the companies is larger than one int can carry, so a sum kept in an
        // int on the way would overflow and fail here.
        Assert.True(companies.Sum(company => (long)company.Exp) - before > int.MaxValue);
        game.WaitForScreen<PageReward>();
    }

    [Fact]
    public void A_factory_slot_bought_without_the_order_screen_is_opened_all_the_same()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // The slot that the package grants must have a row of its own, as reward_idx 6 points to
        // it.
        game.Tables.ReplaceRows(new FactoryOrderSlotInfoData { idx = 6 });
        var slot = Package(ShopSystem.ShopPackageFactorySlotIdx, group: -1) with
        {
            reward_type = [(int)RewardType.FactorySlot],
            reward_idx = [6],
            reward_region = [0],
            reward_value = [1],
        };
        game.Tables.ReplaceRows(slot);
        game.Offer(slot.idx);

        game.Tap(game.OpenPackage(slot.idx).Package!.ItemPackageGroups.Single().buyBtn);
        game.ConfirmPurchase();

        // The order screen is never opened in this test, so the slot has to be opened by the
        // reward itself.
        Assert.Contains(game.Player.FactoryData.OrderSlots, held => held is { Idx: 6, IsOpen: true });
        Assert.False(ShopSystem.IsOffered(slot.idx));
    }

    [Fact]
    public void The_factory_slot_is_offered_once_until_its_fixed_end_and_counts_no_years_down()
    {
        using var game = TestGame.Start(Saves.FirstTenant);

        game.Shop.AllocFactorySlotPackage();
        var page = game.WaitForScreen<PagePackage>();
        // The cell hides its clock, because the end is a fixed date and not a limit counted from
        // the offer.
        Assert.False(page.Package!.ItemPackageGroups.Single().TimeRoot.Active);
        game.TapWhenReady(page.CloseBtn!);
        game.Wait(1);
        // The second call must do nothing: the offer is already held, so the page stays closed.
        game.Shop.AllocFactorySlotPackage();
        game.Wait(1);

        Assert.Equal(ShopSystem.FactorySlotOfferEnd, ShopSystem.GetHeld(ShopSystem.ShopPackageFactorySlotIdx)!.EndTime);
        Assert.False(game.Root.UISystem.GetUI<PagePackage>()!.Active);
    }

    [Fact]
    public void The_factory_slot_s_hud_button_has_a_caption_of_its_own_where_it_counts_nothing_down()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Shop.AllocFactorySlotPackage();
        // The page has to be closed before the HUD icon is looked at.
        game.TapWhenReady(game.WaitForScreen<PagePackage>().CloseBtn!);
        game.Wait(1);

        var icon = game.WaitForScreen<HUDTotal>()
            .PackageComp.PackageRoot.Children.OfType<HudPackageItem>()
            .Single(icon => icon.PackageIdx == ShopSystem.ShopPackageFactorySlotIdx);
        // The clock's place stays visible on the HUD, unlike on the page, and carries a caption
        // where the time would be.
        Assert.True(icon.TimeRoot.Active);
        Assert.Equal("Loading\nbay", icon.TimeText.Text);
    }

    [Fact]
    public void An_offer_alone_on_its_page_names_what_is_in_its_box_and_offers_side_by_side_leave_that_to_a_tap()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Shop.AllocFactorySlotPackage();
        var alone = game.WaitForScreen<PagePackage>().Package!.ItemPackageGroups.Single();
        var named = alone.articleRoot.Children.OfType<ItemArticle>().Where(cell => cell.Active).ToList();

        Assert.True(alone.Alone);
        Assert.NotEmpty(named);
        Assert.All(named, cell => Assert.True(cell.NameText.Active && cell.NameText.Text.Length > 0));

        game.TapWhenReady(game.WaitForScreen<PagePackage>().CloseBtn!);
        game.Unlock(ContentsOpenType.starterPackage);
        game.Shop.UpdatePackage();
        game.Wait(0.5);
        var icons = game.WaitForScreen<HUDTotal>().PackageComp.PackageRoot.Children.OfType<HudPackageItem>();
        game.Tap(icons.Single(icon => icon.PackageIdx == 501));
        var group = game.WaitForScreen<PagePackage>().Package!.ItemPackageGroups.Where(cell => cell.Active).ToList();

        // Assert.All passes on an empty list, so the count is checked first to give the checks
        // below something to look at.
        Assert.True(group.Count > 1);
        Assert.All(group, cell => Assert.False(cell.Alone));
        Assert.All(
            group.SelectMany(cell => cell.articleRoot.Children.OfType<ItemArticle>()),
            cell => Assert.False(cell.NameText.Active)
        );
    }

    [Fact]
    public void The_sale_list_forgets_the_close_callback_of_the_package_shown_before()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Offer(501);
        var page = game.OpenPackage(501);
        // Stands for the callback left by the package shown before; if it were kept, closing the
        // sale list would run it.
        page.OnDirectionEnd = () => { };

        page.ShowSaleList(skipLog: true);

        Assert.Null(page.OnDirectionEnd);
    }

    [Fact]
    public void A_package_of_another_region_runs_its_hide_action_and_leaves_no_lock()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Tables.ReplaceRows(Package(1, group: -1) with { Region = 2 });
        var hidden = 0;

        // Row 1 belongs to another region and 404 has no row at all. Together the two calls run
        // the action once, and neither may leave showLock set, as the flag is static and would
        // outlive the page.
        ProjectUtility.ShowPagePackage(ShopSystem.InAppPurchaseLocation.hud, 1, () => hidden++, ignoreGroup: false);
        ProjectUtility.ShowPagePackage(ShopSystem.InAppPurchaseLocation.hud, 404, () => hidden++, ignoreGroup: false);
        game.Wait(1);

        Assert.Equal(1, hidden);
        Assert.False(PagePackage.showLock);
    }

    [Theory]
    // Two short offers leave a fifth of a phone bare below them: they float over the world instead.
    [InlineData(new[] { 500, 501, 502 }, 501, true)]
    // Two offers of many rows fill the phone's height, so the page keeps it.
    [InlineData(new[] { 600, 601 }, 601, false)]
    public void A_short_group_of_offers_floats_over_the_world_on_a_phone_and_a_tall_one_keeps_the_page(
        int[] offers,
        int opened,
        bool floats
    )
    {
        // The phone's size is set while the game is being arranged, before any page is laid out.
        using var game = TestGame.Start(
            Saves.FullStage(3),
            arrange: starting => starting.Host.ScreenSize = new(540, 960)
        );
        foreach (var idx in offers)
            game.Offer(idx);
        game.Wait(0.5);

        var page = game.OpenPackage(opened);
        game.Wait(1);

        // IsSheet tells a page that floats over the world from one that fills the screen.
        Assert.Equal(floats, page.FindAll<Purrloft.Interface.PageFrame>().Single().IsSheet);
    }

    [Theory]
    // A package in a cell of the plain view.
    [InlineData(1101)]
    // The new region's package, in a view of its own.
    [InlineData(1301)]
    public void A_package_shows_its_money_and_experience_as_what_they_are_worth_now(int idx)
    {
        using var game = TestGame.Start(Saves.SecondRegion);
        var row = game.Tables.GetTable<ShopPackage>().Require(idx);
        game.Offer(idx);
        var page = game.OpenPackage(idx);
        game.Wait(0.5);

        // Finds the position of the money reward, which then picks its region and value from the
        // parallel arrays. Single fails the test if the row has no money or has it twice.
        var money = Enumerable
            .Range(0, row.reward_type.Length)
            .Single(i => row.reward_type[i] == (int)RewardType.Currency && row.reward_idx[i] == (int)CurrencyID.Money);
        // Searches the whole view, since one of the packages has a view of its own; IsLive leaves
        // out cells that are not showing.
        var cell = page.Package!.Tree()
            .OfType<ItemArticle>()
            .Single(cell => cell.IsLive && cell.Type == (int)RewardType.Currency && cell.Idx == (int)CurrencyID.Money);
        // The row's value is not the sum shown: GetOfflineValue turns it into money for the region
        // as the game stands now, so the expected text is worked out here and not written down.
        var worth = ProjectUtility.GetOfflineValue(row.reward_region[money], row.reward_value[money]);
        Assert.Equal(ProjectUtility.GetThousandCommaText(worth), cell.Count.Text);
    }

    /// <summary>
    /// Keeps the order in which the packages are held. A closed package remains in the list but is
    /// filtered out here.
    /// </summary>
    private static IEnumerable<int> Offered(TestGame game) =>
        game.Player.ShopData.Packages.Select(held => held.PackageIdx).Where(ShopSystem.IsOffered);

    /// <summary>
    /// A plain offer of 100 gems that lasts an hour, for tests to vary with a with-expression. The
    /// reward arrays are read by the same index, so a test that changes the number of rewards must
    /// replace all four. Region -1 lets the row open in the saves used here, where Region 2 is
    /// turned away.
    /// </summary>
    private static ShopPackageData Package(int idx, int group) =>
        new()
        {
            idx = idx,
            Region = -1,
            contents_open = Open,
            show_type = (int)ShopSystem.PackageShowType.ShopAndHud,
            package_group = group,
            reward_type = [(int)RewardType.Currency],
            reward_idx = [(int)CurrencyID.Cash],
            reward_region = [0],
            reward_value = [100],
            limit_time = 3600,
            name = "str_package_name_500",
            hud_icon = "HUD_Icon_Package_Starter",
            img = "Package_Starter_1",
            prefab = "PackageComponent",
            product_id = "purrloft_500_starter_01",
        };
}
