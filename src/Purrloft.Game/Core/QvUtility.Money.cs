using System.Globalization;

namespace Purrloft.Core;

public static partial class QvUtility
{
    private const int CharNumSize = 1000;
    private const int AlphabetLength = 26;
    private const string OneDecimal = "0.#";
    private const string TwoDecimals = "0.##";

    /// <summary>
    /// The named suffixes of 1000^1 to 1000^4 where no game runs; a running game reads them from its texts, so that a
    /// Spanish million reads "M" rather than the "m" of "mil", a thousand.
    /// </summary>
    private static readonly ImmutableArray<string> NumChar = ["k", "m", "b", "t"];

    private const string SuffixKey = "str_money_suffix_{0}";

    /// <summary>The money text with up to two decimals: 999, 12.35k, 1.23m, 45.6aa.</summary>
    public static string CalculateMoneyToString(BigInteger amount) => CalcCurrencyFormatString(amount, false);

    /// <summary>The money text with up to one decimal.</summary>
    public static string CalculateMoneyToShortString(BigInteger amount) => CalcCurrencyFormatString(amount, true);

    /// <summary>The money text of an amount kept in thousandths.</summary>
    public static string CalculateMoneyToString_PerMile(BigInteger amount) =>
        amount < CharNumSize * CharNumSize
            ? ((double)amount / CharNumSize).ToString(TwoDecimals, NumberForms.Current)
            : CalculateMoneyToString(amount / CharNumSize);

    // Every language reads 1.5k, with the decimal mark of its number forms (Spanish 1,5k) and its own suffixes.
    public static string CalcCurrencyFormatString(BigInteger value, bool bShortType)
    {
        if (value < CharNumSize)
            return value.ToString(NumberForms.Current);

        var step = 0;
        for (; value >= CharNumSize * CharNumSize; step++)
            value /= CharNumSize;

        var (whole, thousandths) = Math.DivRem((int)value, CharNumSize);
        var shown = whole + (float)thousandths / CharNumSize;
        return shown.ToString(bShortType ? OneDecimal : TwoDecimals, NumberForms.Current) + Suffix(step);
    }

    private static string Suffix(int step)
    {
        if (step < NumChar.Length)
            return Runtime.Running?.Find<Tables>() is null
                ? NumChar[step]
                : Localize.Text(string.Format(CultureInfo.InvariantCulture, SuffixKey, step + 1));
        var (first, second) = Math.DivRem(step - NumChar.Length, AlphabetLength);
        return $"{(char)('a' + first)}{(char)('a' + second)}";
    }
}
