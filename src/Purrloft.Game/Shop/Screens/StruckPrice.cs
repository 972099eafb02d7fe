namespace Purrloft.Shop.Screens;

/// <summary>A price as it stood before a sale, struck through.</summary>
public sealed class StruckPrice : Widget
{
    private const float LineThickness = 5;

    public StruckPrice()
    {
        var line = new Box(Theme.Bad) { CornerRadius = LineThickness / 2 }.Height(LineThickness);
        line.AlignY = 0.5f;
        this.With(Text, line).Hug();
    }

    public Label Text { get; } = Theme.Value().Colored(Theme.Muted);

    /// <summary>Shows what a product cost before a sale of <paramref name="salePercent"/>; nothing without a price.</summary>
    public void SetBefore(string productId, int salePercent) => Show(ShopPrices.BeforeSale(productId, salePercent));

    /// <summary>Shows a text as it stands, such as an old percentage; nothing for an empty one.</summary>
    public void Show(string text)
    {
        Text.Text = text;
        Active = text.Length > 0;
    }
}
