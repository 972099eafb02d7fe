using static Purrloft.Core.Config;

namespace Purrloft.Core;

/// <summary>Counts the seconds played in each stage, and reports how long a new player stays on the first day.</summary>
public sealed class TimerSystem
{
    private const int GraceSeconds = 10;

    /// <summary>Minutes of play that are reported, largest first.</summary>
    private static readonly int[] Marks = [40, 20, 10, 5];

    public bool IsFirstDay { get; private set; }

    public void UpdateOneSeconds()
    {
        var stage = Game.UserData.CurMode.StageData;
        stage.StagePlayTime = Counted(stage.StagePlayTime);
        if (Game.CurGameType == GameType.Main)
            stage.MainStagePlayTime = Counted(stage.MainStagePlayTime);
        if (IsFirstDay)
            CountFirstDay();
    }

    public void CheckFirstDay()
    {
        var start = Game.UserData.FirstStartTime;
        var age = TimeSystem.GetCurTime() - start;
        IsFirstDay = start != default && age >= TimeSpan.Zero && age <= TimeSpan.FromDays(1);
    }

    /// <summary>One more second on a record that reads -1 until it is first set.</summary>
    private static long Counted(long seconds) => Math.Max(seconds, 0) + 1;

    private void CountFirstDay()
    {
        var playTime = Counted(Game.UserData.GetRecordValue(RecordKeys.FirstDayPlayTime));
        Game.UserData.SetRecordValue(RecordKeys.FirstDayPlayTime, playTime);
        CheckPlayMin(playTime);
        if (playTime >= Marks[0] * 60 + GraceSeconds)
            IsFirstDay = false;
    }

    private static void CheckPlayMin(long playTime)
    {
        foreach (var minutes in Marks)
        {
            if (minutes * 60 < playTime && Game.UserData.GetRecordValue(RecordKeys.FirstDayLogTime) < minutes)
                LogPlayMin(minutes);
        }
    }

    private static void LogPlayMin(int min)
    {
        SessionEvents.PlayMinutes(min);
        Game.UserData.SetRecordValue(RecordKeys.FirstDayLogTime, min);
    }
}
