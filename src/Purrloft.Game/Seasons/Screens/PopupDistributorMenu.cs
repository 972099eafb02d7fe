/*
 * Fills a menu for the season's distributor building from the current stage data. Init takes the
 * building's index and selling interval, grows a pool of product lines and fills them, then writes
 * the header for what is on sale. Each line is handed this menu when it is made, and
 * RedrawProductList passes a redraw on to the lines. Header and lines both use the interval kept
 * here, so it is read before either is filled.
 */
namespace Purrloft.Seasons.Screens;

/// <summary>
/// The distributor's menu: every product it can sell, each to unlock, to sell or stop selling and to raise in
/// level; and above them the product on sale with its income per batch.
/// </summary>
[UIPath("UI/Seasonal/PopupDockList")]
public sealed class PopupDistributorMenu : UIBase
{
    private readonly Label title = Theme.Title();

    public Picture CurDistributeProductIconImage { get; } = Theme.Icon(side: IconSize.Small);

    public Label CurDistributeProductIncomeValueText { get; } = Theme.Gain();

    public LineBox DistributorProductListObject { get; } = Column().Gap(Space.Medium);

    public List<ItemDistributorProduct> ItemDistributorProductList { get; } = [];

    /// <summary>
    /// The same label as the pop-up's title, so the key that Init sets on it heads the whole menu.
    /// </summary>
    public Label BuildingNameText => title;

    public int BuildingIdx { get; private set; }

    public int ProductDistributeCoolTimeSec { get; private set; }

    protected override Widget Layout() =>
        Theme.Popup(
            title,
            Theme.Card(
                Tone.Gold,
                Row(
                        Theme.Small("str_seasonal_distributor_selling"),
                        Spacer(),
                        CurDistributeProductIconImage,
                        CurDistributeProductIncomeValueText
                    )
                    .Gap(Space.Small)
            ),
            Theme.Scroll(DistributorProductListObject).Grow()
        );

    /// <summary>Fills the lines in their sort order; lines beyond the products keep what they showed.</summary>
    public void Init()
    {
        if (SeasonalHelper.SeasonalStageData?.DistributorData is not { } distributor)
            return;
        BuildingIdx = distributor.BuildingIdx;
        if (SeasonalTableHelper.GetBuildingTable(BuildingIdx) is not { } row)
            return;
        ProductDistributeCoolTimeSec = distributor.ProductSellingCoolTimeSec.Value;
        BuildingNameText.Key = row.name;
        var products = distributor.SaleProductsMap.Values.OrderBy(product => product.productSortOrder).ToList();
        // Lines are kept between calls and only added when short: with 3 lines and 5 products, 2
        // more are made. Each goes into both the column and the list, which keeps the two in step.
        while (ItemDistributorProductList.Count < products.Count)
        {
            var line = new ItemDistributorProduct(this);
            DistributorProductListObject.With(line);
            ItemDistributorProductList.Add(line);
        }
        for (var i = 0; i < products.Count; i++)
            ItemDistributorProductList[i]
                .Init(products[i].productIdx, products[i].isSelling.Value, ProductDistributeCoolTimeSec);
        // Each call overwrites the header, so with several indices the last one stands.
        foreach (var selling in distributor.GetSellingIdxList())
            WriteHeader(selling);
    }

    public void RedrawProductList()
    {
        foreach (var line in ItemDistributorProductList)
            line.RedrawUpgradeValue();
    }

    /// <summary>
    /// Picture and figure show or vanish together, and only for a positive index with a currency
    /// row and an income above zero. That check is also why the icon can be read below without a
    /// null test.
    /// </summary>
    private void WriteHeader(int productIdx)
    {
        var revenue = SeasonalFormulaHelper.CalcProductOnceDistributeRevenue_PerMile(productIdx);
        var shown =
            productIdx > 0 && SeasonalTableHelper.GetSeasonalCurrencyData(productIdx) is not null && revenue > 0;
        CurDistributeProductIconImage.Active = CurDistributeProductIncomeValueText.Active = shown;
        if (!shown)
            return;
        CurDistributeProductIconImage.Sprite = SeasonalTableHelper.GetSeasonalCurrencyData(productIdx)!.icon;
        CurDistributeProductIncomeValueText.Text = ItemDistributorProduct.IncomeText(
            revenue,
            ProductDistributeCoolTimeSec
        );
    }
}
