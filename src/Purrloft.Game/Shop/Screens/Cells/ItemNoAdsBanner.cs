namespace Purrloft.Shop.Screens.Cells;

/// <summary>No adverts, offered in the shop only while the multi-revenue sale runs.</summary>
public sealed class ItemNoAdsBanner() : ItemShopSpecialBanner("Shop_Banner_NoAds", Tone.Sky)
{
    public override void Init(int idx)
    {
        base.Init(idx);
        var shop = Game.ShopSystem;
        Active = !shop.NoAds && shop.InMultiRevenueSale;
    }
}
