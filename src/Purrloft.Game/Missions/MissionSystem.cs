/*
 * Runs the mission chains: one saved MissionData per slot and one live subscription that keeps its
 * value current. Init creates missing data and subscribes the slots; SubscribeMission measures
 * through Progress and Changes. MissionRequests.Claim pays first and then calls ClearMission,
 * which moves the slot on and subscribes it again. The start time of each slot's mission is kept
 * in the user's records.
 */
using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Missions;

/// <summary>Keeps the progress of the active region's three chains of missions. It grants nothing.</summary>
public sealed partial class MissionSystem
{
    public const int MISSION_SLOT_CNT = StageData.MissionSlots;

    /// <summary>
    /// Region 1 begins at order 1, region 2 at 2001 and region 3 at 3001.
    /// </summary>
    private const int OrdersPerRegion = 1000;
    private const int NotStamped = 0;
    /// <summary>
    /// Sent as "x2" for a player without adverts, in place of 0 or 1.
    /// </summary>
    private const int DoubledByNoAds = 9;

    /// <summary>
    /// One per slot; assigning a new subscription disposes the one before.
    /// </summary>
    private readonly ImmutableArray<SerialDisposable> missionDisposables =
    [
        .. Enumerable.Range(0, MISSION_SLOT_CNT).Select(_ => new SerialDisposable()),
    ];

    private static StageData Stage => Game.UserData.CurMode.StageData;

    /// <summary>Where each of a region's chains begins.</summary>
    public static int FirstOrder(int region) => region < 2 ? 1 : region * OrdersPerRegion + 1;

    public void Init()
    {
        var region = Tables.Get<ZoneInfo>().Require(Stage.StageIdx).region;
        for (var slot = 1; slot <= MISSION_SLOT_CNT; slot++)
        {
            // Keeps saved progress and fills only empty slots. This must come before subscribing,
            // which does nothing for a slot without data.
            Stage.Missions[slot - 1] ??= new MissionData(slot, FirstOrder(region), 0);
            if (StartTicks(slot) < 0)
                SetStartTicks(slot, NotStamped);
        }
        foreach (var slot in MissionSlot.All)
            SubscribeMission(slot.Slot);
        Game.GameNotification.UpdateNotification(NotificationCategory.EnableMoneySafeOpen);
    }

    public void SubscribeMission(int slot)
    {
        // Ends the old subscription even if no mission follows. ClearMission reuses the same data
        // object, so the old one would write the last mission's progress into the next.
        missionDisposables[slot - 1].Disposable = null;
        if (new MissionSlot(slot) is not { Data: { } data, Mission: { } mission })
            return;

        // Stamped only once the mission is available, so waiting for a later stage is not timed;
        // subscribing again keeps the stamp.
        if (StartTicks(slot) == NotStamped)
            SetStartTicks(slot, TimeSystem.GetCurTime().Ticks);
        var stage = Stage;
        // Prepend forces a first reading even for kinds that never signal. Repeated totals are
        // dropped: readings of 2, 2, 3 write and save twice.
        missionDisposables[slot - 1].Disposable = Changes(mission, stage)
            .Prepend(Unit.Default)
            .Select(_ => Progress(mission, stage))
            .DistinctUntilChanged()
            .Subscribe(progress =>
            {
                data.Value.Value = progress;
                OnChanged();
            });
    }

    /// <summary>Reads a counter again that cannot be observed.</summary>
    public void UpdateMission(MissionType type)
    {
        // Subscribing again is what takes the new reading. Slots without a mission have a null
        // Kind and are passed over.
        foreach (var slot in MissionSlot.All.Where(slot => slot.Mission?.Kind == type))
            SubscribeMission(slot.Slot);
    }

    /// <summary>Moves a slot on to its next mission, whatever its progress.</summary>
    public void ClearMission(int slot, bool isdouble)
    {
        if (new MissionSlot(slot).Data is not { } data)
            return;

        // Reported first, because the report reads the order and the start time that the next
        // lines change.
        ReportClear(data, isdouble);
        data.Idx++;
        // A next mission that is not yet available gets no reading, so the old progress would
        // otherwise stay.
        data.Value.Value = 0;
        SetStartTicks(slot, NotStamped);
        SubscribeMission(slot);
        OnChanged();
    }

    private static void OnChanged()
    {
        Game.GameNotification.UpdateNotification(NotificationCategory.MissionReward);
        Game.UserData.Save(false);
    }

    private static long StartTicks(int slot) => Game.UserData.GetRecordValue(RecordKeys.MissionStartTime, slot);

    private static void SetStartTicks(int slot, long ticks) =>
        Game.UserData.SetRecordValue(RecordKeys.MissionStartTime, ticks, slot);

    private static void ReportClear(MissionData data, bool isdouble)
    {
        var now = TimeSystem.GetCurTime();
        // Without a stamp the mission counts as started now, which makes "time2" 0.
        var started = StartTicks(data.Slot) > NotStamped ? new DateTime(StartTicks(data.Slot)) : now;
        var doubled =
            data.Slot == MoneySafe.Slot ? 0
            : Game.OwnsNoAds ? DoubledByNoAds
            : Convert.ToInt32(isdouble);
        Analytics.Send(
            "m_mission_clear",
            [
                .. Analytics.Context,
                new("slot", data.Slot),
                new("order", data.Idx),
                new("time", (long)(now - Game.UserData.FirstStartTime).TotalSeconds),
                new("time2", (long)(now - started).TotalSeconds),
                new("x2", doubled),
            ]
        );
    }
}
