/*
 * Shows one product's icon and a live stock count, and hides itself while the count is zero. Set
 * picks the product and UpdateCount then follows that product's stock, so Set has to come first.
 * Each stock change rewrites the count, and ActiveCb tells the owner only when the cell flips
 * between shown and hidden.
 */
namespace Purrloft.Factory.Screens;

/// <summary>A product in the warehouse's list, shown while any of it is in stock.</summary>
public sealed class ItemFactoryStorage : CardButton
{
    private const float CardWidth = 150;

    private readonly CompositeDisposable disposables = [];
    private readonly Picture Icon = Theme.Icon(null, IconSize.Large);
    private readonly Label Count = Theme.Small();

    public ItemFactoryStorage()
        : base([])
    {
        Own(disposables);
        Card.With(Icon, Count).Gap(Space.None).Padded(Space.Small).Width(CardWidth);
        this.OnClick(OnClickSelect);
    }

    public int ProductIdx { get; private set; }

    public Action<int>? SelectCb { get; set; }

    /// <summary>Runs whenever the cell shows or hides, as its stock comes and goes.</summary>
    public Action? ActiveCb { get; set; }

    public void Set(int product)
    {
        ProductIdx = product;
        Icon.Sprite = Tables.Get<FactoryProductInfo>().Require(product).product_icon;
    }

    public void UpdateCount()
    {
        // Drops the earlier subscription, so a reused cell follows one product's stock and not
        // two.
        disposables.Clear();
        disposables.Add(
            FactorySystem
                .Stock(ProductIdx)
                .CountProperty.Subscribe(count =>
                {
                    var shown = count > 0;
                    Count.Text = ProjectUtility.GetThousandCommaText(count);
                    // A change from 5 to 4 only rewrites the text; one from 1 to 0 goes on to hide
                    // the cell and call ActiveCb.
                    if (shown == Active)
                        return;
                    Active = shown;
                    ActiveCb?.Invoke();
                })
        );
    }

    public void SetSelect(bool value) => Selected = value;

    public void ClearDisposable() => disposables.Clear();

    private void OnClickSelect() => SelectCb?.Invoke(ProductIdx);
}
