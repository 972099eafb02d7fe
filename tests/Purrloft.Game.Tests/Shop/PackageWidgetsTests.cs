/*
 * Drives the package page through a running TestGame: packs are offered, the page is opened on one
 * of them, and its widgets are read back. The dots are checked in both directions, shown and
 * tappable when the group scrolls, hidden when a wide window sets the packs side by side or a
 * phone page holds them all. The other tests follow a loose product from its confirmation popup
 * through the store, and compare a manager pack's texts with the table rows they are built from.
 * Each test offers its packs and waits before opening the page, and sets a screen size, where it
 * needs one, before that.
 */
using Purrloft.Managers;
using Purrloft.Shop;
using Purrloft.Shop.Screens;
using Purrloft.Shop.Screens.Cells;

namespace Purrloft.Tests.Shop;

/// <summary>
/// The small pieces of the package screens: the page dots of a group, the manager block of a manager pack, and the
/// confirmation of a loose product.
/// </summary>
public sealed class PackageWidgetsTests
{
    [Fact]
    public void A_group_s_dots_bring_its_packages_into_view_and_light_the_one_chosen()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // Three desk packs: more than a phone's page holds at once.
        foreach (var idx in (int[])[1402, 1403, 1404])
            game.Offer(idx);
        game.Wait(0.5);
        var page = game.OpenPackage(1402);
        var view = page.Package!;
        // The list is fixed here, so the same dot objects are looked at again after the tap.
        // Inactive navigators are left out, and the count must match the active package cells one
        // for one.
        var dots = view.Navigators.Children.OfType<PackageScrollNavigator>().Where(dot => dot.Active).ToList();
        Assert.True(view.Navigators.Active);
        Assert.Equal(view.ItemPackageGroups.Count(cell => cell.Active), dots.Count);
        Assert.True(dots[0].IsFocused);

        game.Tap(dots[^1]);

        // TakeLast keeps the last two dots: the tapped one must be lit and its neighbour dark.
        Assert.Equal([false, true], dots.Select(dot => dot.IsFocused).TakeLast(2));
        var scroll = view.FindAbove<ScrollView>()!;
        // Lighting the dot is not enough; the scroll view must also have come to rest at the
        // offset of the last active package.
        Assert.Equal(scroll.OffsetOf(view.ItemPackageGroups.Last(cell => cell.Active)), scroll.Offset);
    }

    [Fact]
    public void A_wide_window_that_lays_a_group_s_packages_side_by_side_shows_no_dots()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Host.ScreenSize = new Vector2(1600, 900);
        foreach (var idx in (int[])[500, 501])
            game.Offer(idx);
        game.Wait(0.5);
        var view = game.OpenPackage(501).Package!;
        game.Wait(1);

        var cells = view.ItemPackageGroups.Where(cell => cell.Active).ToList();
        Assert.Equal(2, cells.Count);
        // Equal tops, give or take one unit, are what proves the two cells share a row.
        Assert.Equal(cells[0].ScreenRect.Top, cells[1].ScreenRect.Top, tolerance: 1);
        Assert.False(view.Navigators.Active);
    }

    [Fact]
    public void A_phone_page_that_holds_two_packages_without_scrolling_shows_no_dots()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Host.ScreenSize = new Vector2(540, 960);
        foreach (var idx in (int[])[500, 501])
            game.Offer(idx);
        game.Wait(0.5);
        var view = game.OpenPackage(501).Package!;
        game.Wait(1);

        var scroll = view.FindAbove<ScrollView>()!;
        // Both cells must be there, or the missing dots would only show that the group has a
        // single package.
        Assert.Equal(2, view.ItemPackageGroups.Count(cell => cell.Active));
        // A range of up to one unit still counts as a page that does not scroll.
        Assert.True(scroll.Range <= 1, $"the page scrolls {scroll.Range}");
        Assert.False(view.Navigators.Active);
    }

    [Fact]
    public void A_loose_product_is_bought_through_the_store_and_its_confirmation_closes()
    {
        // The row is put in by the test so that index 9101 leads to a known product id, the one
        // looked for among the owned products at the end.
        using var game = TestGame.Start(
            Saves.FirstTenant,
            g => g.Tables.ReplaceRows(new ShopEtcData { idx = 9101, product_id = "purrloft_shop_noads" })
        );
        game.Root.UISystem.OpenUI<PopupPackageConfirm>(popup =>
            popup.Show(ShopSystem.InAppPurchaseLocation.popup, 9101)
        );
        var popup = game.WaitForScreen<PopupPackageConfirm>();

        game.Tap(popup.buyBtn);
        game.ConfirmPurchase();
        game.Wait(1);

        Assert.Contains("purrloft_shop_noads", game.Player.BuyInappIds);
        Assert.False(popup.IsShown);
    }

    /// <summary>An opening pack's cards take the manager to level 2, a level-up pack's to level 5.</summary>
    [Theory]
    [InlineData(601, 2)]
    [InlineData(1421, 5)]
    public void A_manager_pack_shows_its_cards_and_what_the_manager_does_at_the_level_they_reach(int pack, int level)
    {
        using var game = TestGame.Start(Saves.FullStage(3));
        foreach (var idx in (int[])[600, pack])
            game.Offer(idx);
        game.Wait(0.5);
        var cells = game.OpenPackage(pack).Package!.ItemPackageGroups.Cast<ItemPackageGroupManager>().ToList();
        var row = Tables.Get<ShopPackage>().Require(pack);
        // In a manager pack's row the first reward index is the manager and the first reward value
        // the number filled into the description, so the expected texts follow the table.
        var manager = Tables.Get<ManagerInfo>().Require(row.reward_idx[0]);
        var stat = ManagerCardSystem.StatOf(manager.idx)!;
        var cell = cells.Single(cell => cell.PackageIdx == pack);

        Assert.True(cell.ManagerRoot.Active);
        Assert.Equal(
            Localize.Format("str_manager_open_pack_desc_3", Localize.Text(manager.name), row.reward_value[0]),
            cell.boonText.Text
        );
        Assert.Contains($"{level}", cell.lvDescText.Text);
        Assert.Equal(
            ProjectUtility.GetAbilityValueString(
                stat.ability_type,
                ManagerCardSystem.GetManagerTableAbilityValue(manager.idx, level)
            ),
            cell.buffText.Text
        );
        // If the ability had the same value at levels 2 and 5, the buff text above could not tell
        // a right level from a wrong one.
        Assert.NotEqual(
            ManagerCardSystem.GetManagerTableAbilityValue(manager.idx, 2),
            ManagerCardSystem.GetManagerTableAbilityValue(manager.idx, 5)
        );
        // The starter pack of the same group holds no cards, and shows no manager.
        Assert.All(cells.Where(cell => cell.PackageIdx == 600), cell => Assert.False(cell.ManagerRoot.Active));
    }
}
