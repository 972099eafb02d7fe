/*
 * Checks how amounts of money become short text, with two decimals, with one, and from thousandths
 * of a unit.
 */
namespace Purrloft.Tests.Core;

public class MoneyTextTests
{
    /// <summary>
    /// The amount is digits times ten to the power of zeros. The suffix is chosen before rounding,
    /// so 999999 gives 1000k, not 1m, and negative amounts take none. From 10^15 the suffixes are
    /// letter pairs, one step per three zeros: 10^90 is 25 steps past aa, which is az, and 10^93
    /// moves on to ba.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0", "0")]
    [InlineData(999, 0, "999", "999")]
    [InlineData(-5, 6, "-5000000", "-5000000")]
    [InlineData(1, 3, "1k", "1k")]
    [InlineData(1001, 0, "1k", "1k")]
    [InlineData(15, 2, "1.5k", "1.5k")]
    [InlineData(1999, 0, "2k", "2k")]
    [InlineData(12345, 0, "12.35k", "12.3k")]
    [InlineData(999499, 0, "999.5k", "999.5k")]
    [InlineData(999999, 0, "1000k", "1000k")]
    // Worked in single precision, taken to seven digits before rounding: 2.675 is 2.67499995 as a single, and
    // 999.995 is 999.994995; both round up, where the exact decimals would round down.
    [InlineData(2675, 0, "2.68k", "2.7k")]
    [InlineData(999995, 0, "1000k", "1000k")]
    [InlineData(1, 6, "1m", "1m")]
    [InlineData(1005, 3, "1.01m", "1m")]
    [InlineData(1234567, 0, "1.23m", "1.2m")]
    [InlineData(1234567890, 0, "1.23b", "1.2b")]
    [InlineData(1, 12, "1t", "1t")]
    [InlineData(1, 15, "1aa", "1aa")]
    [InlineData(1, 18, "1ab", "1ab")]
    [InlineData(999, 15, "999aa", "999aa")]
    [InlineData(1, 90, "1az", "1az")]
    [InlineData(1, 93, "1ba", "1ba")]
    [InlineData(123456789, 9, "123.46aa", "123.5aa")]
    public void Amounts_are_rounded_and_suffixed(int digits, int zeros, string twoDecimals, string oneDecimal)
    {
        var amount = digits * BigInteger.Pow(10, zeros);

        Assert.Equal(twoDecimals, QvUtility.CalculateMoneyToString(amount));
        Assert.Equal(oneDecimal, QvUtility.CalculateMoneyToShortString(amount));
    }

    /// <summary>
    /// Dividing by 1000 comes first: 1234567 is 1234.567 units, hence 1.23k, and 1 is 0.001, which
    /// rounds to 0. Negative amounts keep their decimals here.
    /// </summary>
    [Theory]
    [InlineData(1, "0")]
    [InlineData(1500, "1.5")]
    [InlineData(999999, "1000")]
    [InlineData(1000000, "1k")]
    [InlineData(1234567, "1.23k")]
    [InlineData(-1500, "-1.5")]
    public void Thousandths_are_shown_as_units(int amount, string text) =>
        Assert.Equal(text, QvUtility.CalculateMoneyToString_PerMile(amount));
}
