/*
 * Runs the town's clock by mapping seconds of a 1120-second day to game hours, an activity and a
 * light status. Init or SetTodayTimeInfo takes the position from the current time and the stage's
 * anchor; Update then advances it by the frame's time and looks the schedules up again when the
 * hour changes. The hour and both statuses are derived from TodayElapsedTimeSec, so that is always
 * set first. SkipNight moves the anchor itself, then reads the position afresh.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

/// <summary>The town's day: 24 game hours in 1120 real seconds, anchored to the stage's day start so it runs on while the player is away.</summary>
public sealed class SeasonalDaySystem
{
    public static readonly int ONE_DAY_HOUR = 24;
    public static readonly int WORK_START_HOUR = 8;
    public static readonly int WORK_OFF_HOUR = 24;

    /// <summary>Real seconds per game hour from 08:00 to 24:00.</summary>
    public static readonly int WORK_ON_ONE_HOUR_REAL_SECOND = 60;

    /// <summary>Real seconds per game hour from 00:00 to 08:00.</summary>
    public static readonly int WORK_OFF_ONE_HOUR_REAL_SECOND = 20;
    /// <summary>
    /// Eight hours of 20 seconds make 160. Static fields are initialised from top to bottom, so
    /// each of these must stay below the ones it is computed from, or it would read them as 0.
    /// </summary>
    public static readonly int WORK_OFF_DAWN_TIME_SEC = WORK_START_HOUR * WORK_OFF_ONE_HOUR_REAL_SECOND;
    /// <summary>
    /// Sixteen hours of 60 seconds make 960.
    /// </summary>
    public static readonly int WORK_ON_TIME_SEC = (WORK_OFF_HOUR - WORK_START_HOUR) * WORK_ON_ONE_HOUR_REAL_SECOND;
    /// <summary>
    /// Zero because work ends at 24:00, which leaves no night hours before the day wraps.
    /// </summary>
    public static readonly int WORK_OFF_NIGHT_TIME_SEC = 0;
    public static readonly int ONE_DAY_REAL_SECOND =
        WORK_OFF_DAWN_TIME_SEC + WORK_ON_TIME_SEC + WORK_OFF_NIGHT_TIME_SEC;
    public static readonly int MORNING_WORK_START_TIME_SEC = WORK_OFF_DAWN_TIME_SEC;
    /// <summary>
    /// AtHour(12) is 160 + 4 × 60 = 400; the later marks fall at 520, 760, 880 and 1120.
    /// </summary>
    public static readonly int LAUNCH_START_TIME_SEC = AtHour(12);
    public static readonly int AFTERNOON_WORK_START_TIME_SEC = AtHour(14);
    public static readonly int DINNER_START_TIME_SEC = AtHour(18);
    public static readonly int NIGHT_WORK_START_TIME_SEC = AtHour(20);
    public static readonly int WORK_OFF_START_TIME_SEC = AtHour(24);

    private const int SecondsPerHour = 3600;

    /// <summary>(start second of the day, activity from then on), in order.</summary>
    public IReadOnlyList<(float Second, E_DayActivityStatus Status)> DayActivityScheduleList { get; } =
    [
        (0, E_DayActivityStatus.WorkOff),
        (MORNING_WORK_START_TIME_SEC, E_DayActivityStatus.Work),
        (LAUNCH_START_TIME_SEC, E_DayActivityStatus.GoToMeal),
        (LAUNCH_START_TIME_SEC + WORK_ON_ONE_HOUR_REAL_SECOND, E_DayActivityStatus.Meal),
        (AFTERNOON_WORK_START_TIME_SEC, E_DayActivityStatus.Work),
        (DINNER_START_TIME_SEC, E_DayActivityStatus.GoToMeal),
        (DINNER_START_TIME_SEC + WORK_ON_ONE_HOUR_REAL_SECOND, E_DayActivityStatus.Meal),
        (NIGHT_WORK_START_TIME_SEC, E_DayActivityStatus.Work),
        (WORK_OFF_START_TIME_SEC, E_DayActivityStatus.WorkOff),
        (ONE_DAY_REAL_SECOND, E_DayActivityStatus.WorkOff),
    ];

    /// <summary>The hours at which the town's light changes.</summary>
    public IReadOnlyList<DaySystem.DayStatus> DayViewScheduleList { get; } =
    [
        DaySystem.DayStatus.Midnight,
        DaySystem.DayStatus.GotoWork,
        DaySystem.DayStatus.InWorkSunset,
        DaySystem.DayStatus.InWorkNight,
        DaySystem.DayStatus.GetOffWorkTime,
        DaySystem.DayStatus.Rest,
    ];

    /// <summary>Seconds since the day's 00:00, in [0, 1120).</summary>
    public double TodayElapsedTimeSec { get; private set; }

    public ReactiveProperty<int> TodayElapsedTimeHour { get; } = new();

    public ReactiveProperty<E_DayActivityStatus> NowActivityStatus { get; } = new(E_DayActivityStatus.None);

    public ReactiveProperty<DaySystem.DayStatus> NowDayStatus { get; } = new(DaySystem.DayStatus.NotSet);

    /// <summary>The window of the current activity in day seconds; a meal's spans the walk there and the meal.</summary>
    public float StartActivityTime { get; private set; }

    public float EndActivityTime { get; private set; }

    public bool isActiveOvertimeWork { get; private set; }

    /// <summary>
    /// Holds only from 08:00 on, where an hour lasts 60 seconds; dawn hours pass at another rate.
    /// </summary>
    private static int AtHour(int hour) =>
        WORK_OFF_DAWN_TIME_SEC + (hour - WORK_START_HOUR) * WORK_ON_ONE_HOUR_REAL_SECOND;

    /// <summary>
    /// Stands for 08:00 of a game day, not for midnight. Without a stage the earliest date serves,
    /// so the clock still gives a position.
    /// </summary>
    private static DateTime DayStart => SeasonalHelper.SeasonalStageData?.DayStartDateTime ?? DateTime.MinValue;

    public void Init(bool bActiveOvertimeWork)
    {
        // Set before the time is worked out, because the activity lookup reads it.
        isActiveOvertimeWork = bActiveOvertimeWork;
        SetTodayTimeInfo();
    }

    public void SetTodayTimeInfo()
    {
        TodayElapsedTimeSec = CalcTodayElapsedTimeSec(TimeSystem.GetCurTime());
        TodayElapsedTimeHour.Value = (int)CalcTodayElapsedHour();
        NowActivityStatus.Value = FindCurActivityStatus(TodayElapsedTimeSec);
        NowDayStatus.Value = FindCurDayViewStatus(TodayElapsedTimeHour.Value);
    }

    /// <summary>The schedule is walked only when the whole hour changes; every boundary lies on one.</summary>
    public void Update()
    {
        TodayElapsedTimeSec += Time.Delta;
        // One subtraction is enough as long as a single frame adds less than a whole day.
        if (TodayElapsedTimeSec >= ONE_DAY_REAL_SECOND)
            TodayElapsedTimeSec -= ONE_DAY_REAL_SECOND;

        var hour = (int)CalcTodayElapsedHour();
        // The activity window is left alone too, and stays right because no activity begins within
        // an hour.
        if (hour == TodayElapsedTimeHour.Value)
            return;
        TodayElapsedTimeHour.Value = hour;
        NowActivityStatus.Value = FindCurActivityStatus(TodayElapsedTimeSec);
        NowDayStatus.Value = FindCurDayViewStatus(hour);
    }

    /// <summary>Jumps a dawn forward to 08:00 by moving the day's anchor back; at work hours it does nothing.</summary>
    public void SkipNight()
    {
        var hour = TodayElapsedTimeHour.Value;
        int skip;
        if (hour < WORK_OFF_HOUR)
        {
            if (hour >= WORK_START_HOUR)
                return;
            // At 02:00 the clock stands at 40 seconds, so 120 are skipped. Cutting the fraction
            // off the elapsed time makes the jump land on 08:00 or a fraction of a second past it,
            // not before it.
            skip = MORNING_WORK_START_TIME_SEC - (int)TodayElapsedTimeSec;
        }
        else
            skip = ONE_DAY_REAL_SECOND + MORNING_WORK_START_TIME_SEC - (int)TodayElapsedTimeSec;

        if (skip <= 0 || SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        // Elapsed time is counted from the anchor, so an anchor 120 seconds earlier puts the clock
        // 120 seconds further on, and the jump survives later recalculations.
        stage.DayStartDateTime = stage.DayStartDateTime.AddSeconds(-skip);
        SetTodayTimeInfo();
    }

    public void SetActiveOvertimeWork()
    {
        isActiveOvertimeWork = true;
        // Looked up at once, as Update would otherwise wait for the next hour; during the dawn
        // this turns WorkOff into Work.
        NowActivityStatus.Value = FindCurActivityStatus(TodayElapsedTimeSec);
    }

    /// <summary>The morning and afternoon blocks, and the dawn with overtime; the night block does not count.</summary>
    public bool IsWorkTime()
    {
        // NowActivityStatus also reads Work from 880 seconds on, so it cannot stand in for this
        // method.
        var t = TodayElapsedTimeSec;
        return (t >= MORNING_WORK_START_TIME_SEC && t < LAUNCH_START_TIME_SEC)
            || (t >= AFTERNOON_WORK_START_TIME_SEC && t < DINNER_START_TIME_SEC)
            || (t < MORNING_WORK_START_TIME_SEC && isActiveOvertimeWork);
    }

    /// <summary>Rounded to the second, so that 170 s reads 8:10 and not a hair under it.</summary>
    public string GetNowGameTimeString() =>
        ProjectUtility.GetTimeStringFormattingDayTimer((int)Math.Round(CalcTodayElapsedHour() * SecondsPerHour));

    /// <summary>
    /// During a meal or the walk to it, this counts to the end of the meal: at 430 seconds the
    /// window is 400 to 520, leaving 90.
    /// </summary>
    public float NowActivityRemainTimeSec() => EndActivityTime - (float)TodayElapsedTimeSec;

    public E_EmployeeWorkAnimType GetWorkAnimIndex()
    {
        var t = TodayElapsedTimeSec;
        if (t >= ONE_DAY_REAL_SECOND || t < MORNING_WORK_START_TIME_SEC)
            return isActiveOvertimeWork ? E_EmployeeWorkAnimType.Work_Common_Morning : E_EmployeeWorkAnimType.None;
        // Everything from 12:00 to the end of the day, meals and the night block included, gets
        // the afternoon animation.
        return t < LAUNCH_START_TIME_SEC
            ? E_EmployeeWorkAnimType.Work_Common_Morning
            : E_EmployeeWorkAnimType.Work_Common_Afternoon;
    }

    /// <summary>
    /// Adds 160 because the anchor is 08:00: 1000 seconds after it gives 1160, which wraps to 40,
    /// or 02:00. The remainder keeps its sign in C#, so a time before the anchor can come out
    /// negative and gets a day added: -40 becomes 1080.
    /// </summary>
    public double CalcTodayElapsedTimeSec(DateTime nowDateTime) =>
        ((nowDateTime - DayStart).TotalSeconds + MORNING_WORK_START_TIME_SEC) % ONE_DAY_REAL_SECOND is var t && t < 0
            ? t + ONE_DAY_REAL_SECOND
            : t;

    /// <summary>
    /// Converts piece by piece, since dawn hours are shorter than work hours: 40 seconds is 40 / 20
    /// = 2, and 430 is 8 + 270 / 60 = 12.5. At 160 both formulas give 8, so the hour does not jump
    /// where they meet.
    /// </summary>
    public double CalcTodayElapsedHour()
    {
        var t = TodayElapsedTimeSec;
        if (t <= WORK_OFF_DAWN_TIME_SEC)
            return t / WORK_OFF_ONE_HOUR_REAL_SECOND;
        var u = t - WORK_OFF_DAWN_TIME_SEC;
        if (u <= WORK_ON_TIME_SEC)
            return WORK_START_HOUR + u / WORK_ON_ONE_HOUR_REAL_SECOND;
        // With no night seconds, a position past the end of the day reads 24.
        var w = u - WORK_ON_TIME_SEC;
        return w <= WORK_OFF_NIGHT_TIME_SEC ? WORK_OFF_HOUR + w / WORK_OFF_ONE_HOUR_REAL_SECOND : WORK_OFF_HOUR;
    }

    /// <summary>
    /// Besides returning the status, this stores the activity's window in StartActivityTime and
    /// EndActivityTime. A time outside the schedule returns None and leaves the window as it was.
    /// </summary>
    public E_DayActivityStatus FindCurActivityStatus(double todayElapsedTimeSec)
    {
        var list = DayActivityScheduleList;
        var status = E_DayActivityStatus.None;
        for (var k = 0; k + 1 < list.Count; k++)
        {
            // Each entry holds from its own second up to, but not including, the next one's. The
            // last entry only closes the one before it.
            if (!(list[k].Second <= todayElapsedTimeSec && todayElapsedTimeSec < list[k + 1].Second))
                continue;
            // The walk and the meal share one window: 430 falls in the walk and 480 in the meal,
            // and both give 400 to 520.
            status = list[k].Status;
            (StartActivityTime, EndActivityTime) = status switch
            {
                E_DayActivityStatus.Meal => (list[k - 1].Second, list[k + 1].Second),
                E_DayActivityStatus.GoToMeal => (list[k].Second, list[Math.Min(k + 2, list.Count - 1)].Second),
                _ => (list[k].Second, list[k + 1].Second),
            };
            break;
        }
        // Overtime changes only the status returned; the window is still that of the time off.
        return isActiveOvertimeWork && status == E_DayActivityStatus.WorkOff ? E_DayActivityStatus.Work : status;
    }

    public DaySystem.DayStatus FindCurDayViewStatus(int todayElapsedTimeHour)
    {
        var list = DayViewScheduleList;
        // The enum values are compared as hours, so the list must rise, and its last entry serves
        // only as the end of the one before. An hour no range covers gives NotSet.
        for (var k = 0; k + 1 < list.Count; k++)
            if ((int)list[k] <= todayElapsedTimeHour && todayElapsedTimeHour < (int)list[k + 1])
                return list[k];
        return DaySystem.DayStatus.NotSet;
    }
}
