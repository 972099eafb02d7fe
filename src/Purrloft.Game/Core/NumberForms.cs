using System.Globalization;

namespace Purrloft.Core;

/// <summary>
/// How numbers and dates are written in the player's language: Spanish groups thousands with a point and writes
/// decimals after a comma ("1.200", "1,5k", "31/12/2026"); the other languages keep the invariant forms.
/// </summary>
public static class NumberForms
{
    private static readonly NumberFormatInfo Spanish = new()
    {
        NumberDecimalSeparator = ",",
        NumberGroupSeparator = ".",
        PercentDecimalSeparator = ",",
        PercentGroupSeparator = ".",
    };

    /// <summary>The running game's forms; the invariant ones where no game runs.</summary>
    public static NumberFormatInfo Current => In(Language);

    public static NumberFormatInfo In(Config.Language language) =>
        language == Config.Language.es ? Spanish : NumberFormatInfo.InvariantInfo;

    /// <summary>A day: "2026-12-31", in Spanish "31/12/2026".</summary>
    public static string Date(DateTime moment) =>
        moment.ToString(Language == Config.Language.es ? "dd/MM/yyyy" : "yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>A day and its time of day: "2026-12-31 18:05", in Spanish "31/12/2026 18:05".</summary>
    public static string DateAndTime(DateTime moment) =>
        moment.ToString(
            Language == Config.Language.es ? "dd/MM/yyyy HH:mm" : "yyyy-MM-dd HH:mm",
            CultureInfo.InvariantCulture
        );

    private static Config.Language Language => Runtime.Running?.Find<Tables>()?.Language() ?? Config.Language.en;
}
