using Purrloft.Shop.Screens;
using static Purrloft.Shop.ShopSystem;

namespace Purrloft.Shop;

/// <summary>Opens the shop's pages for rules and buttons that are not screens themselves.</summary>
public static class ShopPages
{
    /// <param name="onClose">Runs when the page starts to close.</param>
    public static void ShowSpecial(InAppPurchaseLocation location, int idx, Action? onClose = null) =>
        Game.UISystem.OpenUI<PagePackage>(page => page.ShowSpecial(location, idx), onClose);

    /// <inheritdoc cref="ShowSpecial"/>
    public static void ShowSaleList(InAppPurchaseLocation location, Action? onClose = null) =>
        Game.UISystem.OpenUI<PagePackage>(page => page.ShowSaleList(skipLog: false), onClose);

    // TODO(shop): OpenShop(location) opens PageShop with its entry place, and OpenShopAtGems() at its gem section
}
