namespace Purrloft.Hud;

public static partial class ProjectUtility
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;
    private const int MillisecondsPerSecond = 1000;

    public static string Str_minute_long => Localize.Text("str_time_minute_long");

    /// <summary>The two largest units, or one when it is exact: "1d 1h", "2h", "2m 5s", "45s".</summary>
    public static string GetTimeStringFormattingShort(int seconds) =>
        seconds < Minute || IsWholeInLargestUnit(seconds)
            ? GetTimeStringFormattingOneDigit(seconds)
            : GetTimeStringFormattingTwoDigit(seconds);

    /// <summary>As <see cref="GetTimeStringFormattingShort"/> with a fuller word for hours, and "0m 45s".</summary>
    public static string GetTimeStringFormattingShort2(int seconds)
    {
        var hours = HoursOf(seconds, "str_time_hour_2");
        return seconds switch
        {
            >= Day when seconds % Day != 0 => Units(DaysOf(seconds), hours),
            >= Hour and < Day => seconds % Hour == 0 ? hours : Units(hours, MinutesOf(seconds)),
            _ when seconds % Minute == 0 => GetTimeStringFormattingOneDigit(seconds),
            _ => GetTimeStringFormattingTwoDigit(seconds),
        };
    }

    /// <summary>A production time: "12.5s", "60s", "2m", "1h 30m".</summary>
    public static string GetTimeStringFormattingShort3(int milliseconds)
    {
        var total = (double)milliseconds / MillisecondsPerSecond;
        var seconds = (int)total;
        if (total <= Minute)
            return total.ToString("0.#", NumberForms.Current) + Localize.Text("str_time_second");

        return seconds < Hour || (total == seconds && IsWholeInLargestUnit(seconds))
            ? GetTimeStringFormattingOneDigit(seconds)
            : GetTimeStringFormattingTwoDigit(seconds);
    }

    /// <summary>Every unit from the largest down: "1d 1h 1m 1s", "1h 0m 0s", "5s".</summary>
    public static string GetTimeStringFormattingLong(int seconds) =>
        seconds switch
        {
            >= Day => Units(DaysOf(seconds), HoursOf(seconds), MinutesOf(seconds), SecondsOf(seconds)),
            >= Hour => Units(HoursOf(seconds), MinutesOf(seconds), SecondsOf(seconds)),
            >= Minute => Units(MinutesOf(seconds), SecondsOf(seconds)),
            _ => SecondsOf(seconds),
        };

    /// <summary>"01:02:05", with the days in front from one day on.</summary>
    public static string GetTimeStringFormattingLong(int seconds, char separator)
    {
        var clock = GetAddDayTimeStringFormattingLong(seconds % Day, separator);
        return seconds < Day ? clock : $"{seconds / Day:D2}{separator}{clock}";
    }

    /// <summary>"27:00:05": the hours run past 23.</summary>
    public static string GetAddDayTimeStringFormattingLong(int seconds, char separator = ':') =>
        $"{seconds / Hour:D2}{separator}{GetTimeStringFormattingMinSec(seconds % Hour, separator)}";

    /// <summary>"62:05": the minutes run past 59.</summary>
    public static string GetTimeStringFormattingMinSec(int seconds, char separator = ':') =>
        $"{seconds / Minute:D2}{separator}{seconds % Minute:D2}";

    /// <summary>Always two units: "1d 0h", "1h 0m", "0m 45s".</summary>
    public static string GetTimeStringFormattingTwoDigit(int seconds) =>
        seconds switch
        {
            >= Day => Units(DaysOf(seconds), HoursOf(seconds)),
            >= Hour => Units(HoursOf(seconds), MinutesOf(seconds)),
            _ => Units(MinutesOf(seconds), SecondsOf(seconds)),
        };

    /// <summary>Up to two units in long words: "1min 30sec", "2min", "45 sec".</summary>
    public static string GetTimeStringFormattingTwoDigitLong(int seconds)
    {
        var hours = HoursOf(seconds, "str_time_hour_long");
        var minutes = MinutesOf(seconds, "str_time_minute_long");
        return seconds switch
        {
            >= Day => Units(DaysOf(seconds, "str_time_day_long"), hours),
            >= Hour => seconds % Hour < Minute ? hours : Units(hours, minutes),
            >= Minute => seconds % Minute == 0 ? minutes : Units(minutes, SecondsOf(seconds, "str_time_second_long")),
            // Korean and Japanese write no space between a number and its unit.
            _ => Localize.Format("str_time_second_alone", seconds % Minute),
        };
    }

    /// <summary>
    /// How long something lasts, as a player says it: "3 days", "1 hour"; a span of no whole days or hours keeps
    /// its units: "1d 12hr", "90min".
    /// </summary>
    public static string GetSpanText(int seconds) =>
        seconds switch
        {
            >= Day when seconds % Day == 0 => Counted(seconds / Day, "str_time_span_day", "str_time_span_days"),
            >= Hour and < Day when seconds % Hour == 0 => Counted(
                seconds / Hour,
                "str_time_span_hour",
                "str_time_span_hours"
            ),
            _ => GetTimeStringFormattingTwoDigitLong(seconds),
        };

    private static string Counted(int count, string one, string many) =>
        count == 1 ? Localize.Text(one) : Localize.Format(many, GetThousandCommaText(count));

    /// <summary>The largest unit alone: "1h".</summary>
    public static string GetTimeStringFormattingOneDigit(int seconds) =>
        seconds switch
        {
            >= Day => DaysOf(seconds),
            >= Hour => HoursOf(seconds),
            >= Minute => MinutesOf(seconds),
            _ => SecondsOf(seconds),
        };

    /// <summary>A time of day: "8:30".</summary>
    public static string GetTimeStringFormattingDayTimer(int seconds) =>
        $"{seconds % Day / Hour}:{seconds % Hour / Minute:D2}";

    /// <summary>The seconds past the minute: "15s".</summary>
    public static string GetTimeStringFormattingBoost(int seconds) => SecondsOf(seconds);

    private static bool IsWholeInLargestUnit(int seconds) =>
        seconds switch
        {
            >= Day => seconds % Day == 0,
            >= Hour => seconds % Hour == 0,
            _ => seconds % Minute == 0,
        };

    private static string DaysOf(int seconds, string word = "str_time_day") => WithUnit(seconds / Day, word);

    private static string HoursOf(int seconds, string word = "str_time_hour") => WithUnit(seconds % Day / Hour, word);

    private static string MinutesOf(int seconds, string word = "str_time_minute") =>
        WithUnit(seconds % Hour / Minute, word);

    private static string SecondsOf(int seconds, string word = "str_time_second") => WithUnit(seconds % Minute, word);

    private static string WithUnit(int count, string word) => GetThousandCommaText(count) + Localize.Text(word);

    /// <summary>Amounts of several units, one after another: with a space between them, and none in Japanese.</summary>
    private static string Units(params string[] parts) =>
        parts.Aggregate((before, next) => Localize.Format("str_time_units", before, next));
}
