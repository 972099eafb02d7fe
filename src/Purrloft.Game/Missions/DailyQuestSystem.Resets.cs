namespace Purrloft.Missions;

// The day begins at 09:00, the week on Monday at 09:00.
public sealed partial class DailyQuestSystem
{
    private readonly Subject<Unit> resets = new();

    /// <summary>Seconds; -1 until first computed.</summary>
    public ReactiveProperty<int> RemainDailyResetTime { get; } = new(-1);

    /// <summary>Seconds; -1 until first computed.</summary>
    public ReactiveProperty<int> RemainWeekResetTime { get; } = new(-1);

    /// <summary>Signals that either track has begun anew.</summary>
    public Observable<Unit> Resets => resets;

    private void RunDueResets()
    {
        var now = TimeSystem.GetCurTime();
        // Due once the moment has passed, not when under a second is left: a reset a fraction early would set the
        // same 09:00 again and reset a second time a tick later, taking the points claimed in between.
        var (isNewDay, isNewWeek) = (Data.QuestResetTime <= now, Data.NextWeekResetTime <= now);
        if (isNewDay)
            ResetDay(now);
        if (isNewWeek)
            ResetWeek(now);
        if (!isNewDay && !isNewWeek)
            return;
        OnChanged();
        resets.OnNext(Unit.Default);
    }

    private void CountDown()
    {
        RemainDailyResetTime.Value = ProjectUtility.SecondsUntil(Data.QuestResetTime);
        RemainWeekResetTime.Value = ProjectUtility.SecondsUntil(Data.NextWeekResetTime);
    }

    private static void ResetDay(DateTime now)
    {
        (Data.DayPoint, Data.QuestResetTime) = (0, ProjectUtility.GetNextResetTime(now));
        Data.CompleteQuests.Clear();
        Data.GetDailyRewards.Clear();
        Data.Quests.ForEach(quest => quest.Value.Value = 0);
        Game.UserData.ResetDaily();
    }

    private static void ResetWeek(DateTime now)
    {
        (Data.WeekPoint, Data.NextWeekResetTime) = (0, ProjectUtility.GetNextMonday(now));
        Data.GetWeekRewards.Clear();
        Data.GetWeekReplaces.Clear();
    }
}
