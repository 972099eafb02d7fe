using Purrloft.Shop;
using Purrloft.Shop.Screens;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    /// <summary>Puts a package on offer now, as its gate would, with its full time to run.</summary>
    public PackageData Offer(int packageIdx)
    {
        var shop = Player.ShopData;
        shop.ExpirePackage.Remove(packageIdx);
        shop.Packages.RemoveAll(held => held.PackageIdx == packageIdx);
        var row = Tables.Get<ShopPackage>().Require(packageIdx);
        var held = new PackageData(packageIdx, ShopSystem.EndTimeOf(row).Ticks, buyCount: 0);
        shop.Packages.Add(held);
        Root.UISystem.GetUI<Purrloft.Hud.Screens.HUDTotal>()?.UpdatePackage();
        return held;
    }

    /// <summary>Opens a package's page from the HUD, and waits until it is up.</summary>
    public PagePackage OpenPackage(int packageIdx)
    {
        ProjectUtility.ShowPagePackage(ShopSystem.InAppPurchaseLocation.hud, packageIdx, null, ignoreGroup: false);
        return WaitForScreen<PagePackage>();
    }
}
