namespace Purrloft.Shop;

// Special products, and calendar-sale items once bought.
public sealed partial class ShopSystem
{
    /// <summary>A package page that <see cref="ProjectUtility.ShowPagePackage"/> opened is up.</summary>
    public bool PackagePageLock { get; set; }

    /// <summary>What a special product does once it is owned.</summary>
    public void BuySpecial(int idx)
    {
        switch (idx)
        {
            case MultiRevenue_PackageIdx or MultiRevenueSale_PackageIdx:
                SetMultiRevenue(true);
                InMultiRevenueSale = false;
                Player.SetRecordValue(Config.RecordKeys.NoAdsSaleEndTime, Data.NoAdsSaleEndTime.Ticks);
                Game.RentalFeeSystem.CalculateRentalFee();
                if (Game.UISystem.GetUI<Hud.Screens.HUDTotal>() is { } hud)
                {
                    hud.SetMultiRevenue();
                    hud.SetMRSale();
                    hud.SetNoAds();
                }
                if (Game.UISystem.GetUI<Factory.Screens.HUDFactory>() is { } factory)
                {
                    factory.SetMultiRevenue();
                    factory.SetMRSale();
                    factory.SetNoAds();
                }
                break;
            case OfflineTimeAdd_PackageIdx:
                InMaxOfflineAddNew = true;
                break;
        }
    }

    /// <summary>A bought daily item waits for the next 09:00; any other may be bought again at once.</summary>
    public void RecordSaleItemBought(ShopSaleItemData info)
    {
        Data.ShopSalePackageTimes[info.idx] =
            info.type == 1 ? ProjectUtility.GetNextResetTime(TimeSystem.GetCurTime()) : DateTime.MinValue;
        SetShopSalePackageTime(info.idx);
        Player.Save(false);
    }
}
