namespace Purrloft.Core;

/// <summary>The office's own day: 18 real minutes, slow at work and fast at night, running on while the game is closed.</summary>
public sealed class DaySystem
{
    /// <summary>A part of the day. Its value is the game hour at which it begins.</summary>
    public enum DayStatus
    {
        NotSet = -1,
        Midnight = 0,
        GotoWork = 8,
        InWork = 9,
        InWorkSunset = 16,
        InWorkNight = 20,
        GetOffWorkTime = 23,
        Rest = 24,
    }

    /// <summary>Something far off that shows only at some parts of the day, or only outside them.</summary>
    /// <param name="On">Shown on the listed parts of the day when true, on every other part when false.</param>
    public sealed record FarsightedObject(IReadOnlyList<DayStatus> time, SceneObject obj, bool On);

    /// <summary>The game second at which a day's cycle starts.</summary>
    public const int DayStartTime = (int)DayStatus.GotoWork * Hour;

    // Real seconds.
    public const int work_one_hour_second = 60;
    public const int workoff_one_hour_second = 20;
    public const double work_one_min = work_one_hour_second / 60.0;
    public const double workoff_one_min = workoff_one_hour_second / 60.0;
    private const int WorkSpan = WorkHours * work_one_hour_second;
    private const int Cycle = WorkSpan + (24 - WorkHours) * workoff_one_hour_second;

    // Game seconds.
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    private const int WorkHours = DayStatus.GetOffWorkTime - DayStatus.GotoWork;

    private double timer;

    public ReactiveProperty<DayStatus> CurTimeStatus { get; } = new(DayStatus.NotSet);

    /// <summary>When the current cycle began, on the game clock. Empty while the clock is stopped.</summary>
    public DateTime CurDayStartTime { get; private set; }

    /// <summary>Game seconds since midnight, always a whole number of minutes.</summary>
    public int DayTime { get; private set; }

    public Dictionary<int, Action> TimeSubscribe { get; } = [];

    public Dictionary<int, Action> CompanyTimeSubscribe { get; } = [];

    /// <summary>Real seconds per game minute, at this time of day.</summary>
    public double one_min => isWorkTime() ? work_one_min : workoff_one_min;

    /// <summary>The game second at which a status begins.</summary>
    public static int StatusSeconds(DayStatus status) => (int)status * Hour;

    public static bool IsWorkStatus(DayStatus status) => status is >= DayStatus.GotoWork and <= DayStatus.InWorkNight;

    public bool isWorkTime() => IsWorkStatus(CurTimeStatus.Value);

    public void Init()
    {
        TimeSubscribe.Clear();
        CompanyTimeSubscribe.Clear();
        if (Game.UserData.FirstStartTime != default)
        {
            CalcCurTime();
            return;
        }

        CurDayStartTime = default;
        DayTime = DayStartTime;
        CurTimeStatus.Value = DayStatus.GotoWork;
    }

    /// <summary>Runs an action each day at a game second, which must be a whole minute.</summary>
    public void Subscribe(int time, Action timeevent) =>
        TimeSubscribe[time] = TimeSubscribe.GetValueOrDefault(time) + timeevent;

    /// <summary>Like <see cref="Subscribe"/>, in a list that the tenant companies clear on their own.</summary>
    public void CompanySubscribe(int time, Action timeevent) =>
        CompanyTimeSubscribe[time] = CompanyTimeSubscribe.GetValueOrDefault(time) + timeevent;

    public void ResetCompanySubscirbe() => CompanyTimeSubscribe.Clear();

    public void ResetTime() => DayTime = 0;

    /// <summary>Derives the time of day from the game clock.</summary>
    public void CalcCurTime()
    {
        var second = AlignCycle();
        var atWork = Math.Min(second, WorkSpan);
        var offWork = second - atWork;
        JumpTo(DayStartTime + atWork * Hour / work_one_hour_second + offWork * Hour / workoff_one_hour_second);
    }

    /// <summary>Sets the time of day, given as hours x 100 + minutes, until it is next derived.</summary>
    public void CalcCheatTime(int cheatTime)
    {
        AlignCycle();
        JumpTo(cheatTime / 100 * Hour + cheatTime % 100 * Minute);
    }

    public void Update()
    {
        if (CurDayStartTime == default)
            return;

        timer += Time.Delta;
        if (timer <= one_min)
            return;

        // What a frame brings beyond the minute counts towards the next one: dropped, it made the day lag its own
        // clock by part of a frame a minute, some eight game hours a day in a window at four frames a second.
        timer = Math.Max(0, timer - one_min);
        DayTime += Minute;
        AdvanceStatus();
        RunSubscriptions();
    }

    /// <summary>Starts the clock, once the player has chosen a CEO.</summary>
    public void SetDayFirstStart()
    {
        CurDayStartTime = Game.UserData.FirstStartTime = TimeSystem.GetCurTime();
        DayTime = DayStartTime;
        Game.TimerSystem.CheckFirstDay();
        CurTimeStatus.Value = DayStatus.GotoWork;
        Init();
        // The clock's start has cleared the night-skip offer's subscription with every other.
        Game.AdSupplySystem.Init();
        Game.CompanySystem.Init(false);
        Game.UserData.Save(false);
    }

    /// <summary>Jumps to the next morning, moving the clock's anchor so that a restart agrees.</summary>
    public void SkipNight()
    {
        var skipped = DayTime < DayStartTime ? DayStartTime - DayTime : Day + DayStartTime - DayTime;
        Game.UserData.FirstStartTime -= TimeSpan.FromSeconds(workoff_one_min * (skipped / Minute));
        CurDayStartTime = TimeSystem.GetCurTime();
        DayTime = DayStartTime;
        CurTimeStatus.Value = DayStatus.GotoWork;
        RunSubscriptions();
        Game.UserData.Save(false);
    }

    /// <summary>Finds the start of the running cycle, and answers the real seconds since then.</summary>
    private int AlignCycle()
    {
        var now = TimeSystem.GetCurTime();
        var elapsed = (long)(now - Game.UserData.FirstStartTime).TotalSeconds;
        // A clock that was set back gives a negative span, which still has to land inside the cycle.
        var second = (int)((elapsed % Cycle + Cycle) % Cycle);
        CurDayStartTime = now.AddSeconds(-second);
        return second;
    }

    private void JumpTo(int dayTime)
    {
        DayTime = dayTime % Day;
        CurTimeStatus.Value = DayTime switch
        {
            < DayStartTime => DayStatus.Midnight,
            > (int)DayStatus.GetOffWorkTime * Hour => DayStatus.Rest,
            > (int)DayStatus.InWorkNight * Hour => DayStatus.InWorkNight,
            > (int)DayStatus.InWorkSunset * Hour => DayStatus.InWorkSunset,
            _ => DayStatus.InWork,
        };
    }

    private void AdvanceStatus()
    {
        var next = CurTimeStatus.Value switch
        {
            DayStatus.GotoWork => DayStatus.InWork,
            DayStatus.InWork when Reached(DayStatus.InWorkSunset) => DayStatus.InWorkSunset,
            DayStatus.InWorkSunset when Reached(DayStatus.InWorkNight) => DayStatus.InWorkNight,
            DayStatus.InWorkNight when Reached(DayStatus.GetOffWorkTime) => DayStatus.GetOffWorkTime,
            DayStatus.GetOffWorkTime => DayStatus.Rest,
            DayStatus.Rest when DayTime >= Day => DayStatus.Midnight,
            DayStatus.Midnight when Reached(DayStatus.GotoWork) => DayStatus.GotoWork,
            var unchanged => unchanged,
        };
        if (next == CurTimeStatus.Value)
            return;

        if (next == DayStatus.Midnight)
            ResetTime();
        else if (next == DayStatus.GotoWork)
            CurDayStartTime = TimeSystem.GetCurTime();
        CurTimeStatus.Value = next;
    }

    private bool Reached(DayStatus status) => DayTime >= StatusSeconds(status);

    private void RunSubscriptions()
    {
        TimeSubscribe.GetValueOrDefault(DayTime)?.Invoke();
        CompanyTimeSubscribe.GetValueOrDefault(DayTime)?.Invoke();
    }
}
