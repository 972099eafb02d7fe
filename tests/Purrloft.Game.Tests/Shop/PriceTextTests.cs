/*
 * Checks that ShopPrices.Written takes the currency sign's place, the separators and the decimals
 * from a sample price: "4,99 €" with 9.98 gives "9,98 €", and "$19.99" with 1332.6667 rounds to
 * "$1,332.67".
 */
using Purrloft.Shop;

namespace Purrloft.Tests.Shop;

public sealed class PriceTextTests
{
    [Theory]
    [InlineData("$2.49", 4.98, "$4.98")]
    [InlineData("$9.99", 19.98, "$19.98")]
    [InlineData("$19.99", 1332.6667, "$1,332.67")]
    [InlineData("₩5,900", 11800, "₩11,800")]
    [InlineData("¥700", 1400, "¥1,400")]
    [InlineData("4,99 €", 9.98, "9,98 €")]
    [InlineData("1 234,50 kr", 2469, "2 469,00 kr")]
    [InlineData("", 4.5, "4.50")]
    public void An_old_price_is_written_in_the_shape_of_the_price_asked(string asked, double amount, string written)
    {
        Assert.Equal(written, ShopPrices.Written(asked, amount));
    }
}
