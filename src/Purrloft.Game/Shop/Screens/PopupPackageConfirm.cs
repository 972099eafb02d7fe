namespace Purrloft.Shop.Screens;

/// <summary>Asks once more before a product that is no package row is bought through the store.</summary>
[UIPath("UI/Popup/PopupPackageConfirm")]
public sealed class PopupPackageConfirm : UIBase
{
    private readonly Label titleText = Theme.Title("str_package_confirm_title");
    private readonly Label descText = Theme.Body("str_package_confirm_desc");
    private readonly Chip SaleText = Theme.Chip(null, Tone.Coral, "Icon_Fire");
    private readonly StruckPrice BeforePriceText = new();
    private const string AnyProduct = "Shop_Banner_Special";
    private readonly Picture Item = Theme.Icon(AnyProduct, IconSize.Feature);

    private int pid = -1;
    private ShopSystem.InAppPurchaseLocation location = ShopSystem.InAppPurchaseLocation.none;

    public LipButton buyBtn { get; } = Theme.Button(null, Tone.Green);

    private Label priceText => buyBtn.Caption;

    /// <summary>
    /// The product beside the question, and its price under them: a short question, so that even in a wide window it
    /// keeps to a dialog's width rather than spreading over two columns that it could not fill.
    /// </summary>
    protected override Widget Layout() =>
        Theme.Popup(
            titleText,
            Theme.Card(Row(Theme.Rays(Item), descText.Left().Grow()).Gap(Space.Medium)).Named("Root"),
            BuyRow()
        );

    private LineBox BuyRow() =>
        Row(SaleText.Hidden(), BeforePriceText.Hidden(), buyBtn.OnClick(OnClickBuy).Grow()).Gap(Space.Medium);

    public void Show(ShopSystem.InAppPurchaseLocation location, int PackageIdx)
    {
        (this.location, pid) = (location, PackageIdx);
        var row = Tables.Get<ShopEtc>().GetData(pid);
        var product = row?.product_id ?? "";
        // The product's own picture, where its row names one, so that the player sees what is bought.
        Item.Sprite = row is { icon.Length: > 0 } ? row.icon : AnyProduct;
        var price = ShopSystem.GetPriceText(product);
        buyBtn.Interactable = price.Length > 0;
        if (buyBtn.Interactable)
            priceText.Text = price;
        else
            priceText.Key = "str_world_buy";
    }

    private void OnClickBuy()
    {
        if (Tables.Get<ShopPackage>().GetData(pid) is null && Tables.Get<ShopEtc>().GetData(pid) is { } row)
            Game.ShopSystem.InappPurchase(row.product_id, row.idx, Hide, null);
        if (location == ShopSystem.InAppPurchaseLocation.shop)
            Game.UISystem.GetUI<PageShop>()?.RefreshItems();
    }
}
