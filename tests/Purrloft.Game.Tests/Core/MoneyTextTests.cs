namespace Purrloft.Tests.Core;

public class MoneyTextTests
{
    [Theory]
    [InlineData(999, 0, "999", "999")]
    [InlineData(-5, 6, "-5000000", "-5000000")]
    [InlineData(1001, 0, "1k", "1k")]
    [InlineData(1999, 0, "2k", "2k")]
    [InlineData(12345, 0, "12.35k", "12.3k")]
    [InlineData(999999, 0, "1000k", "1000k")]
    [InlineData(1005, 3, "1.01m", "1m")]
    [InlineData(1234567890, 0, "1.23b", "1.2b")]
    [InlineData(1, 12, "1t", "1t")]
    [InlineData(999, 15, "999aa", "999aa")]
    [InlineData(1, 90, "1az", "1az")]
    [InlineData(1, 93, "1ba", "1ba")]
    public void Amounts_are_rounded_and_suffixed(int digits, int zeros, string twoDecimals, string oneDecimal)
    {
        var amount = digits * BigInteger.Pow(10, zeros);

        Assert.Equal(twoDecimals, QvUtility.CalculateMoneyToString(amount));
        Assert.Equal(oneDecimal, QvUtility.CalculateMoneyToShortString(amount));
    }

    [Theory]
    [InlineData(1, "0")]
    [InlineData(1500, "1.5")]
    [InlineData(999999, "1000")]
    [InlineData(1234567, "1.23k")]
    public void Thousandths_are_shown_as_units(int amount, string text) =>
        Assert.Equal(text, QvUtility.CalculateMoneyToString_PerMile(amount));
}
