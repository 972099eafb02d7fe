using System.Globalization;

namespace Purrloft.Shop;

/// <summary>How the shop writes prices: the store's own text, and what a product cost before its sale.</summary>
public static class ShopPrices
{
    private const float Percent = 100;

    /// <summary>The price before a sale of so many percent, one decimal, with the sign that the store's price text uses.</summary>
    public static string BeforeSale(string productId, int sale) =>
        sale is > 0 and < (int)Percent
            ? Sign(ShopSystem.GetPriceText(productId))
                + (ShopSystem.GetPrice(productId) / (1 - sale / Percent)).ToString("F1", CultureInfo.InvariantCulture)
            : "";

    /// <summary>The price before a sale, after the currency's code, as some offers write it.</summary>
    public static string BeforeSaleWithCode(string productId, int sale) =>
        sale is > 0 and < (int)Percent
            ? ShopSystem.GetCurrencyCode(productId)
                + (ShopSystem.GetPrice(productId) / (1 - sale / Percent)).ToString("F1", CultureInfo.InvariantCulture)
            : "";

    /// <summary>What a price text writes before its number, such as "$".</summary>
    private static string Sign(string priceText) => priceText[..priceText.TakeWhile(c => !char.IsDigit(c)).Count()];

    public static string SaleText(int sale) => $"{sale}%";
}
