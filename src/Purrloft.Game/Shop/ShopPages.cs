using static Purrloft.Shop.ShopSystem;

namespace Purrloft.Shop;

/// <summary>Opens the shop's pages for rules and buttons that are not screens themselves.</summary>
public static class ShopPages
{
    // LOCAL STUB bodies until the shop and package pages land.
    public static void ShowSpecial(InAppPurchaseLocation location, int idx, Action? onClose = null) =>
        onClose?.Invoke();

    public static void ShowSaleList(InAppPurchaseLocation location, Action? onClose = null) => onClose?.Invoke();

    public static void OpenShop(InAppPurchaseLocation location) { }
}
