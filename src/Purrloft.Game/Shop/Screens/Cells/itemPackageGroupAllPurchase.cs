namespace Purrloft.Shop.Screens.Cells;

/// <summary>The one cell that offers a whole group at once, for less than its packages one by one.</summary>
public sealed class itemPackageGroupAllPurchase : Widget
{
    public itemPackageGroupAllPurchase()
    {
        saleObj = Theme.Chip(null, Tone.Coral, "Icon_Fire");
        saleValueText = saleObj.Label;
        buyPriceText = buyBtn.Caption;
        bgSale = Theme.Card(Tone.Gold).Cover();
        this.With(
            Stack(
                bgSale,
                Theme.Card(
                    // The name over its discount, so that a long name keeps a readable size beside the price.
                    Row(
                            Theme.Icon("Icon_Gift", IconSize.Large),
                            Column(packageName.Left(), Row(saleObj.Hug(), saleOriginText).Gap(Space.Small).Hug().Left())
                                .Gap(Space.Tiny)
                                .Left()
                                .Grow(),
                            buyBtn.OnClick(OnClickBuy)
                        )
                        .Gap(Space.Medium)
                )
            )
        );
    }

    public Label packageName { get; } = Theme.Heading();
    public Chip saleObj { get; }
    public Label saleValueText { get; }
    public StruckPrice saleOriginText { get; } = new();
    public LipButton buyBtn { get; } = Theme.Button(null, Tone.Green).Compact();
    public Label buyPriceText { get; }
    public Card bgSale { get; }

    public Action<int>? ClickCb { get; set; }

    /// <summary>Kept for the placing view; the cell never runs it.</summary>
    public Action? HideCb { get; set; }

    public int packageIdx { get; private set; } = -1;

    public void Set(int packageIdx)
    {
        (ClickCb, HideCb, this.packageIdx) = (null, null, packageIdx);
        if (Tables.Get<ShopPackage>().GetData(packageIdx) is not { } row)
            return;
        packageName.Key = row.name;
        saleObj.Active = row.sale > 0;
        saleValueText.Text = ShopPrices.SaleText(row.sale);
        saleOriginText.Show(ShopPrices.BeforeSale(row.product_id, row.sale));
        buyPriceText.Text = ShopSystem.GetPriceText(row.product_id);
    }

    public void SetSale(bool on) => bgSale.Active = on;

    public void OnClickBuy() => ClickCb?.Invoke(packageIdx);
}
