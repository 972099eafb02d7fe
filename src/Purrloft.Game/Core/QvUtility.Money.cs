namespace Purrloft.Core;

public static partial class QvUtility
{
    private const int CharNumSize = 1000;
    private const int AlphabetLength = 26;
    private const string OneDecimal = "0.#";
    private const string TwoDecimals = "0.##";

    private static readonly ImmutableArray<string> NumChar = ["k", "m", "b", "t"];

    /// <summary>The money text with up to two decimals: 999, 12.35k, 1.23m, 45.6aa.</summary>
    public static string CalculateMoneyToString(BigInteger amount) => CalcCurrencyFormatString(amount, false);

    /// <summary>The money text with up to one decimal.</summary>
    public static string CalculateMoneyToShortString(BigInteger amount) => CalcCurrencyFormatString(amount, true);

    /// <summary>The money text of an amount kept in thousandths.</summary>
    public static string CalculateMoneyToString_PerMile(BigInteger amount) =>
        amount < CharNumSize * CharNumSize
            ? ((double)amount / CharNumSize).ToString(TwoDecimals, NumberForms.Current)
            : CalculateMoneyToString(amount / CharNumSize);

    // Every language reads 1.5k, with the decimal mark of its number forms (Spanish 1,5k).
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
            return NumChar[step];
        var (first, second) = Math.DivRem(step - NumChar.Length, AlphabetLength);
        return $"{(char)('a' + first)}{(char)('a' + second)}";
    }
}
