namespace Purrloft.Seasons;

// The timed buffs of a season: a cheaper spin and a richer mission reward.
public sealed partial class SeasonalSystem
{
    public void CheckBuffTime(DateTime curTime)
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        CheckBuff(curTime, stage.SlotCoinBuffEndTime, SlotCoinBuff, SlotCoinBuffRemainTime);
        CheckBuff(curTime, stage.MissionBuffEndTime, MissionCoinBuff, MissionCoinBuffRemainTime);
    }

    private static void CheckBuff(
        DateTime curTime,
        DateTime end,
        ReactiveProperty<bool> flag,
        ReactiveProperty<int> remain
    )
    {
        // A season that never granted the buff has it off: a flag left on by another season must not stay on.
        var rest = end.Ticks == 0 ? -1 : (end - curTime).TotalSeconds;
        if (rest >= 0)
        {
            flag.Value = true;
            remain.Value = (int)rest;
            return;
        }
        flag.Value = false;
        if (remain.Value >= 0)
            remain.Value = -1;
    }
}
