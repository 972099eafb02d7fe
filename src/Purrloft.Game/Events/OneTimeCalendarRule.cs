namespace Purrloft.Events;

/// <summary>
/// The one-time events' windows follow each other without a gap or an overlap, so that a running game goes from one
/// event to the next; the first row would silently win an overlap. Two years of them must always lie ahead.
/// </summary>
public sealed class OneTimeCalendarRule : IContentRule
{
    private const int YearsAhead = 2;

    public void Check(ContentCheck check)
    {
        var rows = check.Table<OneTimeEventInfo>().DataList;
        var previous = default(OneTimeEventInfoData);
        foreach (var row in rows)
        {
            var (start, end) = (Parse(row.start_date), Parse(row.end_date));
            check.That(start != default && end > start, $"OneTimeEventInfo {row.idx}: its window does not parse.");
            if (previous is not null)
                check.That(
                    start == Parse(previous.end_date),
                    $"OneTimeEventInfo {row.idx}: it starts at {row.start_date}, not where {previous.idx} ends."
                );
            previous = row;
        }
        CheckLevels(
            check,
            "OneTimeEventReward",
            check.Table<OneTimeEventReward>().DataList.CastArray<IOneTimeLevelRow>()
        );
        CheckLevels(
            check,
            "OneTimeSpecialReward",
            check.Table<OneTimeSpecialReward>().DataList.CastArray<IOneTimeLevelRow>()
        );
        var last = previous is null ? default : Parse(previous.end_date);
        check.That(
            last >= DateTime.Now.AddYears(YearsAhead),
            $"OneTimeEventInfo: the calendar ends at {last:yyyy-MM-dd}; less than {YearsAhead} years are left."
        );
    }

    /// <summary>The badges read a level's row by its place, the pages by its key: the two must agree.</summary>
    private static void CheckLevels(ContentCheck check, string table, ImmutableArray<IOneTimeLevelRow> rows)
    {
        foreach (var (place, row) in rows.Index())
        {
            check.That(row.level == place, $"{table}: the row at {place} is level {row.level}.");
            check.That(
                row.reward_type.Length <= Screens.ItemOnetimeReward.Cells,
                $"{table} {row.level}: more rewards than a row of the track shows."
            );
            check.That(
                place == rows.Length - 1 || row.mission_count > 0,
                $"{table} {row.level}: a level below the top needs currency to pass."
            );
        }
        // Levels are taken in turn, so a paid level bars every level above it to whoever does not buy it.
        var main = rows.FirstOrDefault(row => row.reward_type.Contains(OneTimeEventSystem.MainRewardType));
        check.That(main is not null, $"{table}: no level holds the event's main reward.");
        if (main is not null)
            check.That(
                rows.All(row => row.level > main.level || row.shop_special_idx < 1),
                $"{table}: the main reward is paid, or lies above a paid level, and only buyers could reach it."
            );
    }

    private static DateTime Parse(string date) => TimeSystem.GetConvertInvariantTimeFromString(date);
}
