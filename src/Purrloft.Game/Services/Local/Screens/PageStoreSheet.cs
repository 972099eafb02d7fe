namespace Purrloft.Services.Local.Screens;

/// <summary>
/// The local store's till: it names the price, says that nothing is charged, and completes the purchase, or backs out
/// of it by its cancel button or the back key, unpaid.
/// </summary>
public sealed class PageStoreSheet : UIBase
{
    private readonly Label PriceText = Theme.Display();
    private Func<bool> isSold = () => true;
    private Action? completed;
    private Action? refused;

    public LipButton BuyBtn { get; } = Theme.Button("str_store_confirm", Tone.Green, "Icon_Check");

    public LipButton CancelBtn { get; } = Theme.Button("str_cancel", Tone.Cream);

    public override UIBaseType UIType => UIBaseType.Popup;

    /// <summary>The product this sheet sells; empty once it has been bought.</summary>
    public string ProductId { get; private set; } = "";

    /// <param name="isSold">Asked at the tap: a product that the game has stopped selling meanwhile is not paid for.</param>
    /// <param name="completed">Runs once, on the frame after the tap, for a product still sold.</param>
    /// <param name="refused">Runs once, on the frame after the tap or the cancel, in place of the purchase.</param>
    public void Open(string productId, string priceText, Func<bool> isSold, Action completed, Action refused)
    {
        (ProductId, this.isSold, this.completed, this.refused) = (productId, isSold, completed, refused);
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
                    Theme.Part(
                        Theme.Body("str_store_free").Left(),
                        Theme.Buttons(CancelBtn.OnClick(Cancel), BuyBtn.OnClick(Confirm))
                    )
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

    /// <summary>Backs out of the sheet that waits for the player, if one does; true when one did.</summary>
    public static bool CancelShown(Widget root)
    {
        if (
            root.FindAll<PageStoreSheet>().FirstOrDefault(sheet => sheet is { IsShown: true, Active: true })
            is not { } sheet
        )
            return false;
        sheet.Cancel();
        return true;
    }

    private void Confirm() => Answer(paid: true);

    private void Cancel() => Answer(paid: false);

    private void Answer(bool paid)
    {
        var (done, refusal) = (completed, refused);
        (completed, refused) = (null, null);
        if (done is null || refusal is null)
            return;
        ProductId = "";
        Hide();
        Runtime.Current.Post(paid && isSold() ? done : refusal);
    }
}
