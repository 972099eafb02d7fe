namespace Purrloft.Shop.Screens.Cells;

/// <summary>A banner that advertises one special product. It only shows and reports a tap; the placing screen buys.</summary>
public class ItemShopSpecialBanner : Widget
{
    public ItemShopSpecialBanner(string picture, Tone tone, params IEnumerable<Widget> details)
    {
        Art = Theme.Icon(picture, IconSize.Feature);
        SaleRoot = Theme.Chip(null, Tone.Coral, "Icon_Fire");
        SaleText = SaleRoot.Label;
        Price = BuyBtn.Caption;
        this.With(
            Theme
                .Card(
                    tone,
                    // A banner drawn taller than it needs, as in a short column of a wide shop, gives the room to
                    // its picture and words and keeps its price at the bottom.
                    Row(
                            Theme.Glow(Art).Sized(IconSize.Feature),
                            Column([Row(TitleText.Left().Grow(), SaleRoot.Hug()), DescText.Left(), .. details])
                                .Gap(Space.Small)
                                .Grow()
                        )
                        .Gap(Space.Medium)
                        .Grow(),
                    Row(listItemsRoot, Spacer(), SalePrice, BuyBtn.OnClick(OnClickBtn)).Gap(Space.Medium)
                )
                .Named("Frame")
        );
    }

    /// <summary>The picture of what the product sells.</summary>
    public Picture Art { get; }

    public Chip SaleRoot { get; }
    public Label SaleText { get; }
    public StruckPrice SalePrice { get; } = new();
    public Label Price { get; }
    public LipButton BuyBtn { get; } = Theme.Button(null, Tone.Green).Compact();
    public Label TitleText { get; } = Theme.Heading();
    public Label DescText { get; } = Theme.Note();

    /// <summary>Reward cells, for the banners that list what they hold.</summary>
    public List<ItemArticle> listItems { get; } = [];

    public int Idx { get; private set; }

    public Action<int>? ClickCb { get; set; }

    /// <summary>Set by the placing screen; the banner itself never runs it.</summary>
    public Action? HideCb { get; set; }

    private LineBox listItemsRoot { get; } = Row().Gap(Space.Small);

    /// <summary>Shows a special product's row.</summary>
    public virtual void Init(int idx)
    {
        Idx = idx;
        var row = Tables.Get<ShopSpecial>().Require(idx);
        SaleRoot.Active = row.Sale > 0;
        SalePrice.Show(ShopPrices.BeforeSale(row.product_id, row.Sale));
        SaleText.Text = ShopPrices.SaleText(row.Sale);
        TitleText.Key = row.title;
        DescText.Key = row.desc;
        Price.Text = ShopSystem.GetPriceText(row.product_id);
    }

    /// <summary>Lays out so many reward cells, filled in later by <see cref="SetRewardInfo"/>.</summary>
    public ItemShopSpecialBanner WithRewardCells(int count)
    {
        for (var i = 0; i < count; i++)
            listItems.Add(listItemsRoot.AddChild(new ItemArticle(side: RewardCell.UsualSide * 0.7f)));
        return this;
    }

    public void SetRewardInfo(int[] rewardType, int[] rewardIdx, int[] rewardRegion, int[] rewardValue)
    {
        var count = rewardType.Length;
        if (count < 1 || listItems.Count < count)
            return;
        for (var i = 0; i < count; i++)
            listItems[i].Set(rewardType[i], rewardIdx[i], rewardRegion[i], rewardValue[i]);
    }

    public void OnClickBtn() => ClickCb?.Invoke(Idx);
}
