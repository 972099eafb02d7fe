namespace Purrloft.Shop.Screens.Cells;

/// <summary>
/// A gem product of the currency table: its name, picture and count, its price, and how many of its purchases still
/// come doubled. The cell only tells the screen that holds it which row was tapped.
/// </summary>
public sealed class ItemShopCash : Widget
{
    public ItemShopCash()
    {
        promotionObjs = [promotionBadge, PromotionCount, LimitText];
        promotionBadge.Text = "x2";
        this.With(
            Theme
                .Card(
                    NameText,
                    Stack(Theme.Glow(Icon), promotionBadge.Pin(Anchor.TopLeft, new Vector2(0, -Space.Small)).Hidden())
                        .Sized(IconSize.Feature),
                    Row(CountText, PromotionCount.Hidden()).Gap(Space.Small).Hug(),
                    LimitText.Hidden(),
                    BuyBtn.OnClick(OnClick)
                )
                .Gap(Space.Small)
        );
        FieldNames.Apply(this);
    }

    public Label NameText { get; } = new Label(TextStyles.Subheading with { Wraps = true }).Centered();
    public Picture Icon { get; } = Theme.Icon(null, IconSize.Huge);
    public Label CountText { get; } = Theme.Value();

    /// <summary>The count that a doubled purchase gives.</summary>
    public Label PromotionCount { get; } = Theme.Bright();

    /// <summary>How many doubled purchases remain.</summary>
    public Label LimitText { get; } = Theme.Small();

    public LipButton BuyBtn { get; } = Theme.Button(null, Tone.Green).Compact();

    /// <summary>Shown exactly while doubled purchases remain.</summary>
    public List<Widget> promotionObjs { get; }

    /// <summary>Hears the row of a tap.</summary>
    public Action<int>? ClickAction { get; set; }

    public int Idx { get; private set; } = -1;

    private readonly Chip promotionBadge = Theme.Chip(null, Tone.Coral, "Icon_Sparkle");

    public void Init(int idx)
    {
        if (Tables.Get<ShopCurrency>().GetData(idx) is not { } row)
            return;
        Idx = idx;
        NameText.Key = row.name;
        Icon.Sprite = row.icon;
        var remaining = ProjectUtility.GetShopCashPromotionCount(row.product_id, row.double_chance_count);
        var doubled = remaining > 0;
        // A doubled offer makes room beside its count for the count it really gives.
        CountText.Style = doubled ? TextStyles.Small : TextStyles.Subheading;
        CountText.Text = ProjectUtility.GetThousandCommaText(row.count);
        PromotionCount.Text = ProjectUtility.GetThousandCommaText(2 * (BigInteger)row.count);
        BuyBtn.Caption.Text = row.product_id.Length == 0 ? "" : ShopSystem.GetPriceText(row.product_id);
        LimitText.Format("str_shop_gem_limit", remaining);
        promotionObjs.ForEach(shown => shown.Active = doubled);
    }

    private void OnClick()
    {
        if (Idx >= 0)
            ClickAction?.Invoke(Idx);
    }
}
