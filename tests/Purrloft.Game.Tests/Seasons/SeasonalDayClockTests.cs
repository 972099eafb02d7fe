/*
 * Checks the season's day clock, which turns the seconds since an anchor time into an hour, an
 * activity and a light. SetClock moves the anchor instead of waiting, and each test then reads the
 * values that DaySystem has recomputed. The tests cover the day's boundaries, the wrap at
 * midnight, the night skip and overtime.
 */
using Purrloft.Seasons;
using static Purrloft.Core.DaySystem;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

public class SeasonalDayClockTests
{
    /// <summary>
    /// The anchor marks the start of morning work, not midnight, so for a time before then it lies
    /// in the future. The values are recomputed at once, without waiting for a frame.
    /// </summary>
    private static void SetClock(TestGame game, double seconds)
    {
        game.Town.DayStartDateTime = game.Now.AddSeconds(SeasonalDaySystem.MORNING_WORK_START_TIME_SEC - seconds);
        game.Season.DaySystem.SetTodayTimeInfo();
    }

    [Fact]
    public void The_hour_the_activity_and_the_light_follow_the_seconds_of_the_day()
    {
        using var game = TestGame.Start(arrange: game => game.RunSeasonNow());
        game.EnterTown();
        var day = game.Season.DaySystem;
        (double Seconds, int Hour, E_DayActivityStatus Status, DayStatus View)[] cases =
        [
            (0, 0, E_DayActivityStatus.WorkOff, DayStatus.Midnight),
            (159.9, 7, E_DayActivityStatus.WorkOff, DayStatus.Midnight),
            (160, 8, E_DayActivityStatus.Work, DayStatus.GotoWork),
            (400, 12, E_DayActivityStatus.GoToMeal, DayStatus.GotoWork),
            (460, 13, E_DayActivityStatus.Meal, DayStatus.GotoWork),
            (760, 18, E_DayActivityStatus.GoToMeal, DayStatus.InWorkSunset),
            (880, 20, E_DayActivityStatus.Work, DayStatus.InWorkNight),
            (1119, 23, E_DayActivityStatus.Work, DayStatus.GetOffWorkTime),
        ];
        foreach (var (seconds, hour, status, view) in cases)
        {
            SetClock(game, seconds);
            Assert.Equal(
                (hour, status, view),
                (day.TodayElapsedTimeHour.Value, day.NowActivityStatus.Value, day.NowDayStatus.Value)
            );
        }

        // Going to the meal and eating it share one span, so both times report 400 to 520.
        SetClock(game, 400);
        Assert.Equal((400f, 520f), (day.StartActivityTime, day.EndActivityTime));
        SetClock(game, 460);
        Assert.Equal((400f, 520f), (day.StartActivityTime, day.EndActivityTime));
        // The activity at 880 is Work, yet it does not count as work time.
        SetClock(game, 880);
        Assert.False(day.IsWorkTime());
        // Ten seconds past 160, at 60 seconds an hour, is ten minutes past eight.
        SetClock(game, 170);
        Assert.Equal("8:10", day.GetNowGameTimeString());
    }

    [Fact]
    public void The_day_wraps_at_midnight_and_the_night_skip_jumps_a_dawn_to_eight()
    {
        using var game = TestGame.Start(arrange: game => game.RunSeasonNow());
        game.EnterTown();
        var day = game.Season.DaySystem;

        // Half a second before the day's end, so the one-second wait crosses midnight.
        SetClock(game, SeasonalDaySystem.ONE_DAY_REAL_SECOND - 0.5);
        game.Wait(1);
        Assert.Equal(
            (0, E_DayActivityStatus.WorkOff, DayStatus.Midnight),
            (day.TodayElapsedTimeHour.Value, day.NowActivityStatus.Value, day.NowDayStatus.Value)
        );

        SetClock(game, 60);
        var anchor = game.Town.DayStartDateTime;
        day.SkipNight();
        // From 60 to the 160 of eight o'clock is 100 seconds; moving the anchor back by that much
        // advances the clock.
        Assert.Equal(anchor.AddSeconds(-100), game.Town.DayStartDateTime);
        Assert.Equal(8, day.TodayElapsedTimeHour.Value);

        // By 220 it is already nine, so the skip must leave the anchor alone.
        SetClock(game, 220);
        anchor = game.Town.DayStartDateTime;
        day.SkipNight();
        Assert.Equal(anchor, game.Town.DayStartDateTime);
    }

    [Fact]
    public void Overtime_turns_the_dawn_into_work_but_leaves_a_meal_alone()
    {
        using var game = TestGame.Start(arrange: game => game.RunSeasonNow());
        game.EnterTown();
        var day = game.Season.DaySystem;

        SetClock(game, 460);
        day.SetActiveOvertimeWork();
        Assert.Equal(E_DayActivityStatus.Meal, day.NowActivityStatus.Value);

        // Overtime is still on from the meal. This hour would otherwise be WorkOff.
        SetClock(game, 60);
        Assert.Equal(E_DayActivityStatus.Work, day.NowActivityStatus.Value);
        Assert.True(day.IsWorkTime());
        Assert.Equal(E_EmployeeWorkAnimType.Work_Common_Morning, day.GetWorkAnimIndex());
    }
}
