/*
 * Builds the event table as 522 weekly CSV rows behind a `calendar` command. Run first reads back
 * the rows whose start has passed, then walks the weeks in order, building a fresh row for each
 * and writing the old row instead where one was kept. A kept row is matched to its week by
 * position alone, so First and the weekly step must stay as they are for old and new rows to line
 * up.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;

namespace Purrloft.Tools;

/// <summary>
/// Writes the one-time events' calendar: adjoining weekly windows from Monday 09:00, the special themes every fourth
/// week. A week that has begun keeps the row it has, since a save names its running event by the row.
/// </summary>
internal static class CalendarVerb
{
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";
    private const int Weeks = 522;
    private const int SpecialEvery = 4;
    private const int SpecialMainGems = 500;

    private static readonly DateTime First = new(2024, 1, 1, 9, 0, 0);

    /// <summary>
    /// Indexed by theme number less one, as NormalMainRewards is, so both arrays need the same
    /// length and order; this one's length sets the rotation.
    /// </summary>
    private static readonly (string Title, string Sub, string Reward)[] Normal =
    [
        ("str_onetime_title_1", "", ""),
        ("str_onetime_title_2", "", ""),
        ("str_onetime_title_3", "", ""),
        ("str_onetime_title_4", "", ""),
        ("str_onetime_title_5", "", ""),
    ];

    /// <summary>What each normal theme crowns its tower with: an ornament, or gems for the theme without one.</summary>
    private static readonly (int Type, int Idx, int Value)[] NormalMainRewards =
    [
        (5, 1, 1),
        (5, 2, 1),
        (5, 3, 1),
        (1, 2, 300),
        (5, 4, 1),
    ];

    private static readonly int[] SpecialThemes = [101, 102];

    public static Command Create()
    {
        var command = new Command("calendar", "Writes content/tables/OneTimeEventInfo.csv.");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        var csv = new StringBuilder(
            "idx,theme_index,main_title,sub_title,icon_name,hud_icon,start_date,end_date,main_reward_type,main_reward_idx,"
                + "main_reward_value,theme_img,main_reward_icon,need_currency_idx\n"
        );
        var path = Path.Combine(ContentFolder.Root, "tables", "OneTimeEventInfo.csv");
        // Must be read before the write below, which replaces the file these rows come from.
        var begun = BegunWeeks(path, DateTime.Now);
        var (normal, special) = (0, 0);
        for (var week = 0; week < Weeks; week++)
        {
            var start = First.AddDays(7 * week);
            var end = start.AddDays(7);
            // Weeks 0, 1 and 2 take themes 1, 2 and 3, week 3 takes 101, week 4 goes on with theme
            // 4, and week 7 takes 102. The row is built even where a kept one replaces it, because
            // building it moves the counters on; skipping it would shift the themes of later
            // weeks.
            var row =
                week % SpecialEvery == SpecialEvery - 1
                    ? SpecialRow(week + 1, SpecialThemes[special++ % SpecialThemes.Length], start, end)
                    : NormalRow(week + 1, normal++ % Normal.Length + 1, start, end);
            csv.AppendLine(week < begun.Count ? begun[week] : row);
        }
        File.WriteAllText(path, csv.ToString());
        Console.WriteLine($"Wrote {Weeks} weeks to {path}, {begun.Count} of them begun and kept as they were.");
        return 0;
    }

    /// <summary>The rows of the weeks that began before now, in order, as the file has them.</summary>
    private static List<string> BegunWeeks(string path, DateTime now)
    {
        const int StartColumn = 6;
        if (!File.Exists(path))
            return [];
        // Stops at the first row that starts after now or has too few cells, so the result is an
        // unbroken run from week 0. A start in another format throws before anything is written.
        return
        [
            .. File.ReadLines(path)
                .Skip(1)
                .TakeWhile(line =>
                    line.Split(',') is { Length: > StartColumn } cells
                    && DateTime.ParseExact(cells[StartColumn], DateFormat, CultureInfo.InvariantCulture) <= now
                ),
        ];
    }

    private static string NormalRow(int idx, int theme, DateTime start, DateTime end)
    {
        var (type, rewardIdx, value) = NormalMainRewards[theme - 1];
        return string.Join(
            ',',
            idx,
            theme,
            Normal[theme - 1].Title,
            "",
            $"Onetime_Icon_Goods_{theme:D2}",
            $"HUD_Icon_Onetime_{theme:D2}",
            Date(start),
            Date(end),
            type,
            rewardIdx,
            value,
            $"Onetime_Title_{theme:D2}",
            "",
            6
        );
    }

    private static string SpecialRow(int idx, int theme, DateTime start, DateTime end)
    {
        // Theme 101 gives 1, written bare in the text keys and as 01 in the picture names.
        var k = theme % 100;
        return string.Join(
            ',',
            idx,
            theme,
            $"str_onetime_special_title_{k}",
            $"str_onetime_special_subtitle_{k}",
            $"Dynamic_Icon_Event01_{k:D2}",
            $"HUD_Icon_OnetimeSpecial_{k:D2}",
            Date(start),
            Date(end),
            1,
            2,
            SpecialMainGems,
            $"SpecialDayOneTime_Title_{k:D2}",
            $"SpecialDayOneTime_Reward_{k:D2}",
            6
        );
    }

    /// <summary>
    /// The invariant culture keeps the text in the form BegunWeeks parses back, whatever the
    /// machine's settings.
    /// </summary>
    private static string Date(DateTime time) => time.ToString(DateFormat, CultureInfo.InvariantCulture);
}
