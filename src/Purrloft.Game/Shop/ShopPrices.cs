using System.Globalization;

namespace Purrloft.Shop;

/// <summary>How the shop writes prices: the store's own text, and what a product cost before its sale.</summary>
public static class ShopPrices
{
    private const float Percent = 100;

    /// <summary>
    /// The price before a sale of so many percent, written as the store writes the price asked ("$4.98" beside
    /// "$2.49"), so that the two read alike; empty for no sale or a product the store does not sell.
    /// </summary>
    public static string BeforeSale(string productId, int sale)
    {
        var price = ShopSystem.GetPrice(productId);
        return sale is > 0 and < (int)Percent && price > 0
            ? Written(ShopSystem.GetPriceText(productId), price / (1 - sale / Percent))
            : "";
    }

    /// <summary>
    /// An amount in the shape of a store's price text: its sign and words kept, its number replaced by the amount
    /// with as many decimals and the same separators.
    /// </summary>
    public static string Written(string priceText, double amount)
    {
        var start = priceText.IndexOfAny(Digits);
        if (start < 0)
            return amount.ToString("F2", CultureInfo.InvariantCulture);
        var end = start;
        while (end < priceText.Length && (char.IsDigit(priceText[end]) || priceText[end] is '.' or ',' or ' '))
            end++;
        while (end > start && !char.IsDigit(priceText[end - 1]))
            end--;
        var number = priceText[start..end];
        var (decimalMark, groupMark) = Marks(number);
        var decimals = decimalMark is { } mark ? number.Length - number.LastIndexOf(mark) - 1 : 0;
        var format = new NumberFormatInfo
        {
            NumberDecimalSeparator = (decimalMark ?? '.').ToString(),
            NumberGroupSeparator = groupMark.ToString(),
        };
        return priceText[..start] + amount.ToString("N" + decimals, format) + priceText[end..];
    }

    public static string SaleText(int sale) => $"{sale}%";

    private static readonly char[] Digits = [.. "0123456789"];

    /// <summary>
    /// Which mark a price's number ends its whole part with, if any, and which it groups thousands with: a last
    /// mark followed by three digits groups them ("1,200"), any other ends the whole part ("4.99", "4,99").
    /// </summary>
    private static (char? Decimal, char Group) Marks(string number)
    {
        const int GroupDigits = 3;
        var last = number.LastIndexOfAny(['.', ',']);
        if (last < 0)
            return (null, number.Contains(' ') ? ' ' : ',');
        var mark = number[last];
        if (number.Length - last - 1 == GroupDigits)
            return (null, mark);
        return (
            mark,
            number.Contains(' ') ? ' '
            : mark == '.' ? ','
            : '.'
        );
    }
}
