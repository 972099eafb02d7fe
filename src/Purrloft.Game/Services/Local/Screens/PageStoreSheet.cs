namespace Purrloft.Services.Local.Screens;

/// <summary>The local store's till: it names the price, says that nothing is charged, and completes the purchase.</summary>
public sealed class PageStoreSheet : UIBase
{
    private readonly Label PriceText = Theme.Display();
    private Action? completed;

    public LipButton BuyBtn { get; } = Theme.Button("str_store_confirm", Tone.Green, "Icon_Check");

    public override UIBaseType UIType => UIBaseType.Popup;

    /// <summary>The product this sheet sells; empty once it has been bought.</summary>
    public string ProductId { get; private set; } = "";

    /// <param name="completed">Runs once, on the frame after the tap.</param>
    public void Open(string productId, string priceText, Action completed)
    {
        (ProductId, this.completed) = (productId, completed);
        PriceText.Text = priceText;
        SortingOrder = Core.Screens.Loading.InFrontOrder;
        Show();
        Active = true;
    }

    protected override Widget Layout() =>
        Theme
            .Sheet(
                "str_store_title",
                // In a wide window the price stands beside what it means and the button that pays it.
                Theme.FrameColumns(
                    Row(
                            new CatWidget(CatLooks.Secretary, CatMove.Wave, Facing.SouthEast).Height(IconSize.Huge),
                            Column(
                                    Theme.Small("str_store_price").Colored(Theme.Muted),
                                    Theme.Card(
                                        Row(Theme.Icon("Icon_Shop", IconSize.Large), PriceText).Gap(Space.Medium)
                                    )
                                )
                                .Gap(Space.Small)
                                .Grow()
                        )
                        .Gap(Space.Large),
                    Theme.Part(Theme.Body("str_store_free").Left(), Theme.Buttons(BuyBtn.OnClick(Confirm)))
                )
            )
            .Spread()
            .WithoutClose()
            .Toned(Tone.Green);

    protected override void OnHideAfter()
    {
        base.OnHideAfter();
        Loader.Later(Destroy);
    }

    private void Confirm()
    {
        (var once, completed) = (completed, null);
        if (once is null)
            return;
        ProductId = "";
        Hide();
        Runtime.Current.Post(once);
    }
}
