/*
 * Reports the one-time event's milestones to analytics: its opening, page visits, level-ups,
 * rewards taken and purchases. All but the purchases carry the player's progress and the current
 * event's idx, so CurIdx must be set before they are sent. Two record counters in the player data
 * supply the counts, and saving them is left to the callers.
 */
using Purrloft.Services;

namespace Purrloft.Events;

// What the event reports.
public sealed partial class OneTimeEventSystem
{
    /// <summary>
    /// Built anew on each read, so it follows CurIdx, which is -1 while no event is current.
    /// </summary>
    private QvParameter EventType => new("event_type", CurIdx);

    public void LogOpenOneTime()
    {
        // Raised before the send, so the reported count includes this opening.
        Player.AddRecordCount(Config.RecordCountKeys.OneTimeEventCount, 1);
        Analytics.Send(
            "m_onetime_event_start",
            Analytics.Stage,
            Analytics.MainStage,
            Analytics.Level,
            new("count", Player.GetRecordCount(Config.RecordCountKeys.OneTimeEventCount)),
            EventType
        );
    }

    /// <summary>
    /// Takes the level just reached, capped at MaxLevel; reaching the top sends this first and
    /// LogLevelMax after it.
    /// </summary>
    public void LogLevelUp(int level) =>
        Analytics.Send(
            "m_onetime_lv_up",
            Analytics.Stage,
            Analytics.MainStage,
            Analytics.Level,
            EventType,
            new("idx", level)
        );

    public void LogLevelMax() =>
        Analytics.Send("m_onetime_lv_max", Analytics.Stage, Analytics.MainStage, Analytics.Level, EventType);

    /// <summary>Each showing of the event's page counts as a visit.</summary>
    public void LogEnterPage()
    {
        // DoneOneTimeEvent takes this counter back to 0 by adding its negative, so visits are
        // counted per event.
        Player.AddRecordCount(Config.RecordCountKeys.OneTimeEventPageCount, 1);
        Analytics.Send(
            "m_onetime_enter_day",
            Analytics.Stage,
            Analytics.MainStage,
            Analytics.Level,
            EventType,
            new("count", Player.GetRecordCount(Config.RecordCountKeys.OneTimeEventPageCount))
        );
    }

    public void LogGetReward(int level, bool isPurchase) =>
        Analytics.Send(
            "m_onetime_mission_clear",
            Analytics.Stage,
            Analytics.MainStage,
            Analytics.Level,
            EventType,
            new("idx", level),
            new("type", isPurchase ? "1" : "0"),
            new("value", ProjectUtility.GetInGameRegionByRewardRegion((int)Config.RegionType.Max))
        );

    /// <summary>
    /// Follows LogGetReward once the level taken reaches MaxLevel; the count is of page visits, not
    /// rewards.
    /// </summary>
    public void LogGetAllReward() =>
        Analytics.Send(
            "m_onetime_mission_all_clear",
            Analytics.Stage,
            Analytics.MainStage,
            Analytics.Level,
            EventType,
            new("count", Player.GetRecordCount(Config.RecordCountKeys.OneTimeEventPageCount))
        );

    /// <summary>Each paid level of either kind reports its own purchase.</summary>
    private static void LogPurchase(int shopSpecialIdx)
    {
        // The two kinds share names: 8 and 15 both give "m_onetime_purchase_1". An index not
        // listed gives null and sends nothing, yet its rewards are still granted.
        var name = shopSpecialIdx switch
        {
            8 or 15 => "m_onetime_purchase_1",
            9 or 16 => "m_onetime_purchase_2",
            17 => "m_onetime_purchase_3",
            18 => "m_onetime_purchase_4",
            _ => null,
        };
        if (name is not null)
            Analytics.Send(name);
    }
}
