using System.Globalization;

namespace Quorvane.Engine.Text;

/// <summary>
/// Fills a text's placeholders. One written "{0:lower}" takes its name with a small first letter, for a language that
/// writes a common noun so inside a sentence while the name stands capitalised alone: "Montón de {0:lower}" reads
/// "Montón de fichas de juego". A first word all in capitals ("VIP", "PC") is a short form and stays.
/// </summary>
public sealed class InSentence : IFormatProvider, ICustomFormatter
{
    private const string Mark = ":lower}";

    private readonly IFormatProvider? numbers;

    private InSentence(IFormatProvider? numbers) => this.numbers = numbers;

    /// <summary>As <see cref="string.Format(IFormatProvider, string, object[])"/>, numbers written by the given forms.</summary>
    public static string Fill(IFormatProvider? numbers, string text, object?[] arguments) =>
        string.Format(
            text.Contains(Mark, StringComparison.Ordinal) ? new InSentence(numbers) : numbers,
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

    public string Format(string? format, object? arg, IFormatProvider? formatProvider) =>
        format == "lower" ? Lowered(arg?.ToString() ?? "")
        : arg is IFormattable formattable ? formattable.ToString(format, numbers)
        : arg?.ToString() ?? "";
}
