/*
 * Pins the wording of the time and count texts that ProjectUtility and the roulette's CountText
 * write, and the moments at which daily and weekly resets fall. The format test starts one game
 * and passes durations through Check, which runs a formatter over every case listed for it. It
 * then switches that game's language, so each later check depends on the SetLanguage call above
 * it. The reset test needs no game and works on parsed dates alone.
 */
using System.Globalization;
using static Purrloft.Hud.ProjectUtility;

namespace Purrloft.Tests.Hud;

public sealed class TimeTextTests
{
    [Fact]
    public void Each_format_changes_units_at_its_own_boundaries()
    {
        using var game = TestGame.Start();

        // The second unit is left out only when nothing remains: 7200 gives "2h", while the one
        // spare second of 3601 brings in "0m".
        Check(
            GetTimeStringFormattingShort,
            (59, "59s"),
            (60, "1m"),
            (125, "2m 5s"),
            (3601, "1h 0m"),
            (7200, "2h"),
            (86460, "1d 0h"),
            (172800, "2d")
        );
        Check(
            GetTimeStringFormattingShort2,
            (0, "0s"),
            (45, "0m 45s"),
            (120, "2m"),
            (3600, "1hr"),
            (5400, "1hr 30m"),
            (86400, "1d"),
            (90000, "1d 1hr")
        );
        // A whole number of one unit is spelled out, singular or plural; a mixed span falls back
        // to two short units.
        Check(
            GetSpanText,
            (259200, "3 days"),
            (86400, "1 day"),
            (3600, "1 hour"),
            (7200, "2 hours"),
            (5400, "1hr 30min"),
            (90000, "1d 1hr")
        );
        // This format takes milliseconds. 60000 still reads in seconds, minutes begin one
        // millisecond later, and 150500 (2.5 minutes) is cut to "2m".
        Check(
            GetTimeStringFormattingShort3,
            (500, "0.5s"),
            (60000, "60s"),
            (60001, "1m"),
            (150500, "2m"),
            (3600000, "1h"),
            (3600500, "1h 0m")
        );
        Check(GetTimeStringFormattingLong, (5, "5s"), (61, "1m 1s"), (3600, "1h 0m 0s"), (90061, "1d 1h 1m 1s"));
        Check(
            time => GetTimeStringFormattingLong(time, ':'),
            (0, "00:00:00"),
            (3725, "01:02:05"),
            (86400, "01:00:00:00")
        );
        // 97205 is 27 * 3600 + 5: the hours run on past 24 instead of turning into a day.
        Check(time => GetAddDayTimeStringFormattingLong(time), (97205, "27:00:05"));
        Check(time => GetTimeStringFormattingMinSec(time), (3725, "62:05"));
        Check(GetTimeStringFormattingTwoDigit, (45, "0m 45s"), (3600, "1h 0m"), (86400, "1d 0h"));
        // 3659 is an hour and 59 seconds; the seconds are dropped because the second unit after
        // hours is minutes.
        Check(
            GetTimeStringFormattingTwoDigitLong,
            (59, "59 sec"),
            (60, "1min"),
            (90, "1min 30sec"),
            (3659, "1hr"),
            (3660, "1hr 1min"),
            (90000, "1d 1hr")
        );
        Check(GetTimeStringFormattingOneDigit, (59, "59s"), (7199, "1h"));
        // Only the hours within the day are written: 90000 is 25 hours and reads "1:00".
        Check(GetTimeStringFormattingDayTimer, (30600, "8:30"), (90000, "1:00"));

        game.Root.SetLanguage(Config.Language.ko);
        Check(GetTimeStringFormattingShort, (125, "2분 5초"));
        Check(GetTimeStringFormattingTwoDigitLong, (55, "55초"), (150, "2분 30초"));

        game.Root.SetLanguage(Config.Language.ja);
        Check(GetTimeStringFormattingShort, (125, "2分5秒"));
        Check(GetTimeStringFormattingLong, (90061, "1日1時間1分1秒"));

        // A count of a unit reads in the language's number forms, as every other count does.
        game.Root.SetLanguage(Config.Language.es);
        Check(GetTimeStringFormattingOneDigit, (1000 * 86400, "1.000d"));
        Check(GetSpanText, (1200 * 86400, "1.200 días"));
        // A money reward's count is taken as seconds and written in minutes: 86400 / 60 = 1440,
        // grouped with a Spanish point.
        var money = (int)Config.CurrencyID.Money;
        Assert.Equal(
            "1.440min",
            Purrloft.Events.Screens.ItemRoulette.CountText((int)Config.RewardType.Currency, money, 86400)
        );
        Assert.Equal(
            "240min",
            Purrloft.Events.Screens.ItemRoulette.CountText((int)Config.RewardType.Currency, money, 14400)
        );
    }

    /// <summary>
    /// Nine o'clock itself belongs to the new period, so a time of exactly 09:00 on a Monday gives
    /// the next day and the next week.
    /// </summary>
    [Theory]
    [InlineData("2027-01-04 08:59", "2027-01-04 09:00", "2027-01-11 09:00")] // A Monday.
    [InlineData("2027-01-04 09:00", "2027-01-05 09:00", "2027-01-11 09:00")]
    [InlineData("2027-01-10 23:59", "2027-01-11 09:00", "2027-01-11 09:00")]
    public void Resets_come_at_nine(string now, string daily, string weekly)
    {
        Assert.Equal(Parse(daily), GetNextResetTime(Parse(now)));
        Assert.Equal(Parse(weekly), GetNextMonday(Parse(now)));

        static DateTime Parse(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Pairs each time with its text and compares whole sequences, so a failure shows which time
    /// was misread.
    /// </summary>
    private static void Check(Func<int, string> format, params (int Time, string Text)[] cases) =>
        Assert.Equal(cases, cases.Select(example => (example.Time, format(example.Time))));
}
