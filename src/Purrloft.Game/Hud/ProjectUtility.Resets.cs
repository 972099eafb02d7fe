namespace Purrloft.Hud;

public static partial class ProjectUtility
{
    private const int ResetHour = 9;
    private const int DaysPerWeek = 7;

    /// <summary>The first daily reset, at 09:00, after the given moment.</summary>
    public static DateTime GetNextResetTime(DateTime date) =>
        date.Date.AddDays(date.Hour < ResetHour ? 0 : 1).AddHours(ResetHour);

    /// <summary>The weekly reset: 09:00 on the first Monday after the given day, so a week on from any Monday.</summary>
    public static DateTime GetNextMonday(DateTime date)
    {
        var daysSinceMonday = (date.DayOfWeek - DayOfWeek.Monday + DaysPerWeek) % DaysPerWeek;
        return date.Date.AddDays(DaysPerWeek - daysSinceMonday).AddHours(ResetHour);
    }
}
