using System.Globalization;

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
            ? ((double)amount / CharNumSize).ToString(TwoDecimals, CultureInfo.InvariantCulture)
            : CalculateMoneyToString(amount / CharNumSize);

    // The culture is the invariant one (the game runs with invariant globalisation), so every language reads 1.5k.
    public static string CalcCurrencyFormatString(BigInteger value, bool bShortType)
    {
        if (value < CharNumSize)
            return value.ToString(CultureInfo.InvariantCulture);

        var step = 0;
        for (; value >= CharNumSize * CharNumSize; step++)
            value /= CharNumSize;

        var (whole, thousandths) = Math.DivRem((int)value, CharNumSize);
        var shown = whole + (float)thousandths / CharNumSize;
        return shown.ToString(bShortType ? OneDecimal : TwoDecimals, CultureInfo.InvariantCulture) + Suffix(step);
    }

    private static string Suffix(int step)
    {
        if (step < NumChar.Length)
            return NumChar[step];
        var (first, second) = Math.DivRem(step - NumChar.Length, AlphabetLength);
        return $"{(char)('a' + first)}{(char)('a' + second)}";
    }
}
