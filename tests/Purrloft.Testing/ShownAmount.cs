using System.Globalization;

namespace Purrloft.Testing;

/// <summary>
/// Reads an amount as the game shows it in any of its languages, as a person reads it: "1,340" or "1.340", "12.5k" or
/// "12,5k", "3.21b" or "3,21kM". After a suffix the last mark is the decimal one; without one, marks that each set off
/// three digits group thousands. Minus one for a text that is no amount.
/// </summary>
public static class ShownAmount
{
    private const decimal Thousand = 1000;
    private const int Alphabet = 26;

    /// <summary>Each language's suffix and the thousands it stands for; those past the last are two letters, "aa" on.</summary>
    private static readonly (string Suffix, int Thousands)[] Named =
    [
        ("kM", 3),
        ("k", 1),
        ("m", 2),
        ("M", 2),
        ("b", 3),
        ("t", 4),
        ("B", 4),
    ];

    private const int LastNamed = 4;

    public static BigInteger Read(string text)
    {
        var plain = string.Concat(text.Where(letter => !char.IsWhiteSpace(letter)));
        var (number, thousands) = WithoutSuffix(plain);
        if (
            !decimal.TryParse(
                Marked(number, thousands > 0),
                NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint,
                CultureInfo.InvariantCulture,
                out var value
            )
        )
            return BigInteger.MinusOne;
        for (var step = 0; step < thousands; step++)
            value *= Thousand;
        return new BigInteger(value);
    }

    private static (string Number, int Thousands) WithoutSuffix(string text)
    {
        if (text.Length > 2 && char.IsAsciiLetterLower(text[^2]) && char.IsAsciiLetterLower(text[^1]))
            return (text[..^2], LastNamed + 1 + (text[^2] - 'a') * Alphabet + (text[^1] - 'a'));
        foreach (var (suffix, thousands) in Named)
        {
            if (text.Length > suffix.Length && text.EndsWith(suffix, StringComparison.Ordinal))
                return (text[..^suffix.Length], thousands);
        }
        return (text, 0);
    }

    /// <summary>The number with a point for its decimal mark, if it has one, and no marks between thousands.</summary>
    private static string Marked(string number, bool suffixed)
    {
        var last = number.LastIndexOfAny([',', '.']);
        if (last < 0)
            return number;
        var groups = number.Split(',', '.');
        var grouped =
            !suffixed
            && number.Count(letter => letter == number[last]) == groups.Length - 1
            && groups.Skip(1).All(group => group.Length == 3);
        var digits = number.Replace(",", "", StringComparison.Ordinal).Replace(".", "", StringComparison.Ordinal);
        return grouped ? digits : digits.Insert(last - (groups.Length - 2), ".");
    }
}
