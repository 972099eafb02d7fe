using Purrloft.Shop;
using Purrloft.Shop.Screens;

namespace Purrloft.Tests.Shop;

/// <summary>The small pieces of the package screens: the page dots of a group, and the confirmation of a loose product.</summary>
public sealed class PackageWidgetsTests
{
    [Fact]
    public void A_group_s_dots_bring_its_packages_into_view_and_light_the_one_chosen()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        foreach (var idx in (int[])[500, 501, 502])
            game.Offer(idx);
        game.Wait(0.5);
        var page = game.OpenPackage(501);
        var view = page.Package!;
        var dots = view.Navigators.Children.OfType<PackageScrollNavigator>().Where(dot => dot.Active).ToList();
        Assert.True(view.Navigators.Active);
        Assert.Equal(view.ItemPackageGroups.Count(cell => cell.Active), dots.Count);
        Assert.True(dots[0].IsFocused);

        game.Tap(dots[^1]);

        Assert.Equal([false, true], dots.Select(dot => dot.IsFocused).TakeLast(2));
        var scroll = view.FindAbove<ScrollView>()!;
        Assert.Equal(scroll.OffsetOf(view.ItemPackageGroups.Last(cell => cell.Active)), scroll.Offset);
    }

    [Fact]
    public void A_loose_product_is_bought_through_the_store_and_its_confirmation_closes()
    {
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
}
