using System.Globalization;

namespace Quorvane.Engine.Text;

/// <summary>
/// Fills a text's placeholders. One written "{0:lower}" takes its name with a small first letter, for a language that
/// writes a common noun so inside a sentence while the name stands capitalised alone: "Montón de {0:lower}" reads
/// "Montón de fichas de juego". A first word all in capitals ("VIP", "PC") is a short form and stays.
/// One written with two forms, "{0:floor|floors}", writes the first where its number is one and the second
/// otherwise, so that a count agrees with its noun: "{0} {0:floor|floors} to go" reads "1 floor to go" and
/// "3 floors to go".
/// </summary>
public sealed class InSentence : IFormatProvider, ICustomFormatter
{
    private const string Mark = ":lower}";

    /// <summary>Parts the singular form of a count's noun from the plural one.</summary>
    public const char FormsMark = '|';

    private readonly IFormatProvider? numbers;

    private InSentence(IFormatProvider? numbers) => this.numbers = numbers;

    /// <summary>As <see cref="string.Format(IFormatProvider, string, object[])"/>, numbers written by the given forms.</summary>
    public static string Fill(IFormatProvider? numbers, string text, object?[] arguments) =>
        string.Format(
            text.Contains(Mark, StringComparison.Ordinal) || text.Contains(FormsMark)
                ? new InSentence(numbers)
                : numbers,
            text,
            arguments
        );

    public static string Lowered(string name)
    {
        var word = name.Split(' ', 2)[0];
        if (name.Length == 0 || !char.IsUpper(name[0]) || (word.Length > 1 && word.All(char.IsUpper)))
            return name;
        return char.ToLower(name[0], CultureInfo.InvariantCulture) + name[1..];
    }

    public object? GetFormat(Type? formatType) =>
        formatType == typeof(ICustomFormatter) ? this : numbers?.GetFormat(formatType);

    /// <summary>The form of a count's noun that agrees with the count: the first of two for one, else the second.</summary>
    public static string FormFor(object? count, string forms)
    {
        var (one, other) = forms.IndexOf(FormsMark) is var mark and >= 0
            ? (forms[..mark], forms[(mark + 1)..])
            : (forms, forms);
        return IsOne(count) ? one : other;
    }

    /// <summary>A count given as a number, or as the text of one written in any of the game's forms.</summary>
    private static bool IsOne(object? count) =>
        count switch
        {
            null => false,
            string text => text.Trim() is "1" or "+1" or "-1",
            IFormattable number => number.ToString(null, CultureInfo.InvariantCulture) is "1" or "-1",
            _ => false,
        };

    public string Format(string? format, object? arg, IFormatProvider? formatProvider) =>
        format == "lower" ? Lowered(arg?.ToString() ?? "")
        : format is not null && format.Contains(FormsMark) ? FormFor(arg, format)
        : arg is IFormattable formattable ? formattable.ToString(format, numbers)
        : arg?.ToString() ?? "";
}
