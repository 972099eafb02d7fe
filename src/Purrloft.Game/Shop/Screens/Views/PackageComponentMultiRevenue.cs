/*
 * Presents the multi revenue product through the template's banner and, for a sale product, a card
 * with its prices, discounts and countdown. SetSpecial lets the base set up the banner, restarts
 * the countdown through WatchSale, then fills the prices and chooses between the sale card and the
 * plain note. The countdown subscription lives in disposables until the next SetSpecial, the end
 * of the sale or the view's destruction.
 */
using Purrloft.Shop.Screens.Cells;

namespace Purrloft.Shop.Screens.Views;

/// <summary>Multi revenue: the plain offer, or the sale with both earlier prices and the sale's countdown.</summary>
public sealed class PackageComponentMultiRevenue : PackageComponent
{
    private readonly CompositeDisposable disposables = [];

    public PackageComponentMultiRevenue()
        : base(() => new ItemMultiRevenueBanner(inShop: false))
    {
        remainTimeText = remainTime.Label;
        doubleSale = Theme.Card(
            Row(
                Theme.Chip("str_package_sale", Tone.Coral, "Icon_Fire").Hug(),
                saleText,
                beforeSaleText,
                Spacer(),
                remainTime.Hug()
            ),
            Row(
                    beforeBeforePriceText,
                    Theme.Icon("Icon_Arrow_Right", IconSize.Tiny),
                    beforePriceText,
                    Spacer(),
                    priceText
                )
                .Gap(Space.Small)
        );
        orignSale = Theme.Note("str_package_multirevenue_forever");
        this.With(doubleSale.Hidden(), orignSale, buyBtn.OnClick(OnClickBuy).Hidden());
    }

    public Widget doubleSale { get; }
    public Widget orignSale { get; }
    public StruckPrice beforePriceText { get; } = new();
    public StruckPrice beforeBeforePriceText { get; } = new();
    public Label priceText { get; } = Theme.Heading();
    public Label saleText { get; } = Theme.Heading().Colored(Theme.Bad);
    public StruckPrice beforeSaleText { get; } = new();
    public Label remainTimeText { get; }
    public LipButton buyBtn { get; } = Theme.Button(null, Tone.Green);

    private Chip remainTime { get; } = Theme.Chip(null, Tone.Cream, "Common_Icon_Time");

    public override void SetSpecial(int packageIdx)
    {
        base.SetSpecial(packageIdx);
        WatchSale();
        var row = Tables.Get<ShopSpecial>().Require(packageIdx);
        // Without a store product there is no price to derive from, so all three price texts are
        // left blank.
        var hasProduct = Game.Outside.Store.GetProduct(row.product_id) is not null;
        priceText.Text = hasProduct ? ShopSystem.GetPriceText(row.product_id) : "";
        // The nearer struck price comes from Double_Sale and the one before it from Sale; keep the
        // pairs in step with saleText and beforeSaleText below.
        beforePriceText.Show(hasProduct ? ShopPrices.BeforeSale(row.product_id, row.Double_Sale) : "");
        beforeBeforePriceText.Show(hasProduct ? ShopPrices.BeforeSale(row.product_id, row.Sale) : "");
        var isSale = packageIdx != ShopSystem.MultiRevenue_PackageIdx;
        doubleSale.Active = isSale;
        orignSale.Active = !isSale;
        if (!isSale)
            return;
        saleText.Text = ShopPrices.SaleText(row.Sale);
        beforeSaleText.Show(ShopPrices.SaleText(row.Double_Sale));
        // Only the sale counts as a time-limited showing; PackageIdx was set by base.SetSpecial
        // above.
        FirstView(PackageIdx);
    }

    protected override void OnDestroy()
    {
        disposables.Dispose();
        base.OnDestroy();
    }

    private void WatchSale()
    {
        // Drops the countdown of an earlier SetSpecial, so that repeated calls leave one
        // subscription.
        disposables.Clear();
        if (!Game.ShopSystem.InMultiRevenueSale)
            return;
        disposables.Add(
            Game.ShopSystem.RemainMRSaleTime.Subscribe(left =>
            {
                remainTimeText.Text = ProjectUtility.GetTimeStringFormattingShort(Math.Max(0, left));
                // At 0 the text shows no time left but the page stays; only a value below 0 ends
                // the sale.
                if (left >= 0)
                    return;
                disposables.Clear();
                // The subscription goes on while the view is disabled, so the page may already be
                // closed when the sale ends; then there is neither a hide nor a toast.
                if (Game.UISystem.GetUI<PagePackage>() is { Active: true } page)
                {
                    page.Hide();
                    Game.UISystem.OpenUI<PopupToastmessage>(toast => toast.SetText("str_no_ads_sale_toast"));
                }
            })
        );
    }

    private void OnClickBuy()
    {
        if (PackageItem is ItemShopSpecialBanner banner)
            banner.OnClickBtn();
    }
}
