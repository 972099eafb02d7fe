namespace Purrloft.Services;

/// <summary>Sells real-money products by their identifiers.</summary>
public interface IStore
{
    /// <summary>The product's price, there from start-up; null for a product the store does not sell.</summary>
    StoreProduct? GetProduct(string productId);

    /// <summary>Completes every purchase exactly once, on a later frame, on the main thread.</summary>
    void Purchase(string productId, Action completed);
}

/// <param name="Price">The price as a number, in the currency's own unit.</param>
/// <param name="CurrencyCode">ISO 4217.</param>
public sealed record StoreProduct(string ProductId, string PriceText, float Price, string CurrencyCode);
