/*
 * Shows three banners for special products and opens the purchase page of the one clicked. Init
 * pairs each banner with its product index and sets the callbacks, then RefreshActive hides the
 * section if no banner is left. When a page's callback finds the product owned, the matching
 * banner is hidden and the section checked again.
 */
using Purrloft.Shop.Screens.Cells;

namespace Purrloft.Shop.Screens.Sections;

/// <summary>The products that raise every earning for good: multi revenue, no adverts and a longer absence.</summary>
public sealed class ShopContentsRevenue : IShopContents
{
    /// <summary>
    /// Must keep the order of the banners in Root, since Init pairs the two by position.
    /// </summary>
    private static readonly int[] Specials =
    [
        ShopSystem.MultiRevenue_PackageIdx,
        ShopSystem.NoAds_PackageIdx,
        ShopSystem.OfflineTimeAdd_PackageIdx,
    ];

    public ShopContentsRevenue()
        : base("str_shop_section_revenue", Tone.Gold)
    {
        // The banners keep their own heights: a wide shop's shorter column glides beside the others to their foot,
        // where banners stretched to its height stood as empty panels.
        Root = Column(new ItemMultiRevenueBanner(inShop: true), new ItemNoAdsBanner(), new ItemOfflineTimeBanner())
            .Gap(Space.Medium);
        this.With(Root);
    }

    public LineBox Root { get; }

    public IEnumerable<ItemShopSpecialBanner> Banners => Root.Children.OfType<ItemShopSpecialBanner>();

    public override void Init(int region)
    {
        base.Init(region);
        var shop = Game.ShopSystem;
        // Hidden only when multi revenue is owned and neither offline flag is set; with either
        // flag set, or without multi revenue, the banners decide.
        Active = !(shop.InMultiRevenue && !shop.InMaxOfflineAdd && !shop.InMaxOfflineAddNew);
        foreach (var (banner, idx) in Banners.Zip(Specials))
        {
            banner.Init(idx);
            banner.ClickCb = OpenPackageUI;
            banner.HideCb = RefreshActive;
        }
        RefreshActive();
    }

    /// <summary>
    /// The &amp;= can only turn the section off, so Init has to set Active before calling this, and
    /// a section once hidden comes back only through Init.
    /// </summary>
    public void RefreshActive() => Active &= Banners.Any(banner => banner.Active);

    public void OpenPackageUI(int idx)
    {
        if (Tables.Get<ShopSpecial>().GetData(idx) is not { } row)
            return;
        // Both callbacks work out ownership when they run, not when the page opens, so a purchase
        // made on the page counts.
        if (idx == ShopSystem.NoAds_PackageIdx)
            Game.UISystem.OpenUI<PopupNoAds>(
                _ => Game.ShopSystem.curLocation = ShopSystem.InAppPurchaseLocation.shop,
                () => HideOnceOwned(idx, Game.ShopSystem.NoAds)
            );
        else
            Game.UISystem.OpenUI<PagePackage>(
                page => page.ShowSpecial(ShopSystem.InAppPurchaseLocation.shop, idx),
                () => HideOnceOwned(idx, Game.UserData.BuyInappIds.Contains(row.product_id))
            );
    }

    private void HideOnceOwned(int idx, bool owned)
    {
        if (!owned)
            return;
        // Matched by index, so the other banners stay as they are.
        foreach (var banner in Banners.Where(banner => banner.Idx == idx))
            banner.Active = false;
        RefreshActive();
    }
}
