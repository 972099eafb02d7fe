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

    /// <summary>Opens the shop as the HUDs' shop buttons do; a location other than the HUD's sets no entry place.</summary>
    public static void OpenShop(InAppPurchaseLocation location) =>
        OpenShop(location == InAppPurchaseLocation.hud ? PageShop.ShopEnterPlace.hud : null);

    /// <param name="place">Where the shop was entered from; none leaves the purchase location as it was.</param>
    /// <param name="focus">The section to scroll to; none keeps what the page would scroll to anyway.</param>
    public static void OpenShop(
        PageShop.ShopEnterPlace? place,
        PageShop.ShopContentsType? focus = null,
        Action? onClose = null
    ) =>
        Game.UISystem.OpenUI<PageShop>(
            page =>
            {
                if (focus is { } section)
                    page.SetFocusContents(section);
                if (place is { } entry)
                    page.SetEnterPlace(entry);
            },
            onClose
        );

    /// <summary>Opens the shop at its managers, with the arrow pointing at them.</summary>
    public static void ShowManagers(Action? onClose = null) =>
        Game.UISystem.OpenUI<PageShop>(
            page =>
            {
                page.SetFocusContents(PageShop.ShopContentsType.Manager);
                page.ShowArrow(PageShop.ShopContentsType.Manager);
            },
            onClose
        );

    /// <summary>Opens the shop at its gems, as a gem counter's button does.</summary>
    public static void OpenShopAtGems() => OpenShop(PageShop.ShopEnterPlace.gem, PageShop.ShopContentsType.Gem);
}
