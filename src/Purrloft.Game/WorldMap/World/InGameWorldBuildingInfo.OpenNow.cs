using Purrloft.Shop;
using Purrloft.Shop.Screens;
using static Purrloft.Core.Config;

namespace Purrloft.WorldMap.World;

// The open-now package: a stage building of a later zone, sold through the store instead of for money.
public sealed partial class InGameWorldBuildingInfo
{
    public LipButton IAPBtn { get; } = Theme.Button(null, Tone.Gold, "Icon_Unlock").Compact();

    public StruckPrice IAPBeforePriceText { get; } = new();

    public Chip IAPSaleObj { get; } = Theme.Chip(null, Tone.Coral, "Icon_Fire");

    private Label IAPPriceText => IAPBtn.Caption;

    private Label IAPSaleText => IAPSaleObj.Label;

    /// <summary>The special product that the panel offers; -1 for none.</summary>
    public int ShopSpecialIdx { get; private set; } = -1;

    private Widget OpenNowRow() =>
        Row(IAPSaleObj.Hidden(), IAPBeforePriceText.Hidden(), IAPBtn.OnClick(OnClickIAP).Hidden())
            .Gap(Space.Small)
            .Named("IAPRoot");

    /// <summary>An unowned stage building beyond the next shows its package, when the store has a price for it.</summary>
    private void SetOpenNowFor(BuildingInfoData row, bool isForSale)
    {
        ShopSpecialIdx =
            row.Kind == BuildingType.Stage && isForSale && !row.IsOwned ? WorldRequests.OpenNowPackage(row.zone) : -1;
        SetOpenNow();
    }

    public void SetOpenNow()
    {
        var package = ShopSpecialIdx >= 0 ? Tables.Get<ShopSpecial>().GetData(ShopSpecialIdx) : null;
        var price = package is null ? "" : ShopSystem.GetPriceText(package.product_id);
        IAPBtn.Active = price.Length > 0;
        IAPSaleObj.Active = IAPBtn.Active && package!.Sale > 0;
        IAPBeforePriceText.Active = IAPSaleObj.Active;
        if (!IAPBtn.Active)
            return;
        IAPPriceText.Text = price;
        IAPSaleText.Text = ShopPrices.SaleText(package!.Sale);
        IAPBeforePriceText.Show(ShopPrices.BeforeSale(package.product_id, package.Sale));
    }

    private void OnClickIAP()
    {
        var row = Tables.Get<BuildingInfo>().Require(BuildingIdx);
        if (row.IsOwned)
        {
            Hide();
            return;
        }
        var building = BuildingIdx;
        WorldRequests.BuyOpenNow(
            building,
            () =>
            {
                if (IsDestroyed || BuildingIdx != building)
                    return;
                RefreshText();
                HideForParticle(row.zone);
            }
        );
    }
}
