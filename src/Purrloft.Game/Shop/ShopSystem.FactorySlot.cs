namespace Purrloft.Shop;

// The factory's paid order slot, offered once the factory has delivered a few orders.
public sealed partial class ShopSystem
{
    /// <summary>The slot's offer runs until this instant, however late it is first made.</summary>
    public static readonly DateTime FactorySlotOfferEnd = new(641791724420000000);

    /// <summary>
    /// Whether a held offer shows a countdown: one with an end, unless that end is the slot's, which stands for an offer
    /// made once for good rather than years to count down.
    /// </summary>
    public static bool CountsDown(PackageData held) => held.EndTime != default && held.EndTime != FactorySlotOfferEnd;

    /// <summary>Offers the slot package once, and shows its page.</summary>
    public void AllocFactorySlotPackage()
    {
        if (
            GetHeld(ShopPackageFactorySlotIdx) is not null
            || !Tables.Get<ShopPackage>().HasKey(ShopPackageFactorySlotIdx)
        )
            return;
        Data.Packages.Add(new PackageData(ShopPackageFactorySlotIdx, FactorySlotOfferEnd.Ticks, buyCount: 0));
        Player.Save(false);
        ProjectUtility.ShowPagePackage(
            InAppPurchaseLocation.popup,
            ShopPackageFactorySlotIdx,
            () =>
            {
                Game.UISystem.GetUI<Hud.Screens.HUDTotal>()?.UpdatePackage();
                Game.UISystem.GetUI<Factory.Screens.HUDFactory>()?.UpdatePackage();
                if (Game.UISystem.GetUI<Factory.Screens.PopupFactoryOrder>() is { Active: true } orders)
                    orders.RefreshSlot();
            },
            ignoreGroup: false
        );
    }
}
