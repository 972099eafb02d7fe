namespace Purrloft.Services;

/// <summary>Sells real-money products by their identifiers.</summary>
public interface IStore
{
    /// <summary>The product's price, there from start-up; null for a product the store does not sell.</summary>
    StoreProduct? GetProduct(string productId);

    /// <summary>
    /// Completes every purchase exactly once, on a later frame, on the main thread; or, when the game no longer sells
    /// the product by the time the player would pay for it, refuses it once instead, charging nothing.
    /// </summary>
    /// <param name="isSold">Asked as the player pays.</param>
    void Purchase(string productId, Func<bool> isSold, Action completed, Action refused);
}

/// <param name="Price">The price as a number, in the currency's own unit.</param>
/// <param name="CurrencyCode">ISO 4217.</param>
public sealed record StoreProduct(string ProductId, string PriceText, float Price, string CurrencyCode);
