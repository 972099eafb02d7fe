namespace Purrloft.Shop.Screens.Cells;

/// <summary>
/// A boost of the boost table: its name and picture, what it brings, and its price in gems. A money boost tells the
/// rent it brings in the active region, and stands aside where that is nothing; any other tells its minutes. The cell
/// only tells the screen that holds it which row was tapped.
/// </summary>
public abstract class BoostOfferCell : Widget
{
    /// <summary>The boost of rent, whose time is told as the money it brings.</summary>
    public const int MoneyBoost = 1;

    private const int SecondsAMinute = 60;

    protected BoostOfferCell()
    {
        this.With(
            Theme
                .Card(
                    NameText,
                    Theme.Glow(Icon),
                    Row(Theme.Icon("Common_Icon_Time", IconSize.Tiny), TimeText).Gap(Space.Tiny).Hug(),
                    BuyBtn.OnClick(OnClick)
                )
                .Gap(Space.Small)
        );
        FieldNames.Apply(this);
    }

    public Label NameText { get; } = new Label(TextStyles.Subheading with { Wraps = true }).Centered();
    public Picture Icon { get; } = Theme.Icon(null, IconSize.Huge);
    public Label TimeText { get; } = Theme.Value();
    public PriceButton BuyBtn { get; } = Theme.PriceButton(null, Config.CurrencyID.Cash).Compact();

    /// <summary>Hears the row of a tap.</summary>
    public Action<int>? ClickAction { get; set; }

    public int Idx { get; private set; } = -1;

    public void Init(int idx)
    {
        if (Tables.Get<ShopBoost>().GetData(idx) is not { } row)
            return;
        Idx = idx;
        NameText.Key = row.name;
        Icon.Sprite = row.icon;
        if (row.type == MoneyBoost)
        {
            var income = ProjectUtility.GetOfflineValue(Config.RegionType.Active, row.active_time);
            TimeText.Text = QvUtility.CalculateMoneyToString(income);
            Active = income > 0;
        }
        else
        {
            var minutes = row.active_time / SecondsAMinute;
            TimeText.Compose(() => ProjectUtility.GetThousandCommaText(minutes) + Localize.Text("str_time_minute"));
        }
        BuyBtn.Price = row.price;
    }

    private void OnClick()
    {
        if (Idx >= 0)
            ClickAction?.Invoke(Idx);
    }
}
