namespace Purrloft.Seasons;

/// <summary>
/// The town's mission board: four slots, each showing one mission at a time from chains of steps that pay the
/// arcade's coins. The board is built from the season's rows and its saved progress at every entry into the town;
/// its steps count from the town's own levels, currencies and workers, and keep counting after the player leaves.
/// </summary>
public sealed partial class SeasonalMissionSystem
{
    public const int MAX_SLOT_CNT = 4;

    /// <summary>The slots that the season's rows use, in the order their numbers first appear.</summary>
    public Dictionary<int, SeasonalMissionSlotData> MissionSlotDataMap { get; } = [];

    /// <summary>The mission shown in each slot, none for a slot with nothing left; slot n is at n - 1.</summary>
    public List<SeasonalMissionData?> SlotDisplayMissionDataList { get; } = [];

    private static SeasonalStageData? Stage => SeasonalHelper.SeasonalStageData;

    /// <summary>Builds the board on entry into the town, from the theme's rows and the saved records.</summary>
    public void InitAndSyncData(int themeIdx, Dictionary<int, SeasonalMissionSaveData>? saved)
    {
        var rows = Tables.Get<SeasonalMissionInfo>().DataList.Where(row => row.theme == themeIdx).ToList();
        if (rows.Count == 0)
            return;

        foreach (var old in MissionSlotDataMap.Values)
            old.Dispose();
        MissionSlotDataMap.Clear();
        var byPriority = Enumerable
            .Range(0, MAX_SLOT_CNT)
            .Select(_ => new SortedDictionary<int, List<SeasonalMissionGroupData>>())
            .ToList();
        foreach (var row in rows)
        {
            if (row.slot < 1 || row.slot > MAX_SLOT_CNT)
                continue;
            if (!MissionSlotDataMap.TryGetValue(row.slot, out var slot))
                MissionSlotDataMap[row.slot] = slot = MakeMissionSlotData(row);
            var group = MakeMissionGroupData(row);
            var lists = byPriority[row.slot - 1];
            if (!lists.TryGetValue(group.ShowPriority, out var list))
                lists[group.ShowPriority] = list = [];
            list.Add(group);
            slot.Disposable_MissionGroupOpen[row.idx] = null;
            group.MissionData = MakeMissionDataList(row, saved?.GetValueOrDefault(row.idx)) ?? [];
        }
        for (var number = 1; number <= MAX_SLOT_CNT; number++)
            if (MissionSlotDataMap.TryGetValue(number, out var slot))
                slot.MissionPriorityGroups =
                [
                    .. byPriority[number - 1].Values.Select(list => list.OrderBy(group => group.MissionIdx).ToList()),
                ];

        JustSyncMissionSaveData();
        SlotDisplayMissionDataList.Clear();
        foreach (var (number, slot) in MissionSlotDataMap)
        {
            StartSlot(number, slot);
            SlotDisplayMissionDataList.Add(PickSlotTopMission(number));
        }
    }

    private void StartSlot(int number, SeasonalMissionSlotData slot)
    {
        slot.LastActiveMissionGroupIndex = -1;
        for (var p = 0; p < slot.MissionPriorityGroups.Count; p++)
            foreach (var group in slot.MissionPriorityGroups[p])
            {
                if (!group.bSatisfiedOpenCondition.Value)
                {
                    var idx = group.MissionIdx;
                    slot.Disposable_MissionGroupOpen[idx] = group
                        .bSatisfiedOpenCondition.Skip(1)
                        .Subscribe(_ => OnOpenMissionGroup(number, idx));
                }
                else if (slot.LastActiveMissionGroupIndex < 0)
                    slot.LastActiveMissionGroupIndex = p;

                group.CurActiveMissionIndex = group.MissionData.Count;
                var first = group.MissionData.FindIndex(mission => !mission.bComplete);
                if (first < 0)
                    continue;
                group.CurActiveMissionIndex = first;
                if (!group.MissionData[first].bReadyToComplete)
                    UpdateAndSubscribeMissionEvent(group.MissionData[first], number, first);
            }
    }

    /// <summary>On leaving the town: nothing is shown and no group waits to open; the steps go on counting.</summary>
    public void Reset()
    {
        SlotDisplayMissionDataList.Clear();
        foreach (var slot in MissionSlotDataMap.Values)
        {
            slot.DisposeOpenSubscriptions();
            foreach (var group in slot.Groups)
                group.DisposeSubscribe();
        }
    }

    public SeasonalMissionData? GetSlotMission(int slot) =>
        slot >= 1 && slot <= SlotDisplayMissionDataList.Count ? SlotDisplayMissionDataList[slot - 1] : null;

    /// <summary>The first shown mission that can be claimed, with its slot; (0, none) when none can.</summary>
    public (int slot, SeasonalMissionData? mission) GetReadyToCompleteMission()
    {
        for (var i = 0; i < SlotDisplayMissionDataList.Count; i++)
            if (SlotDisplayMissionDataList[i] is { bReadyToComplete: true } mission)
                return (i + 1, mission);
        return (0, null);
    }

    /// <summary>Marks the slot's shown mission claimed and moves the slot on; the caller pays the reward.</summary>
    public bool ReqCompleteMission(int slot)
    {
        if (
            GetSlotMission(slot) is not { bReadyToComplete: true } mission
            || !MissionSlotDataMap.ContainsKey(slot)
            || FindMissionGroupData(slot, mission.MissionIdx, out _) is not { } group
        )
            return false;

        mission.bComplete = true;
        UpdateMissionSaveData(mission, group.CurActiveMissionIndex);
        group.CurActiveMissionIndex++;
        if (group.bCompleteGroup && group.bRepeat)
            RestartChain(group);
        if (!group.bCompleteGroup && group.CurMissionData is { } next)
            UpdateAndSubscribeMissionEvent(next, slot, group.CurActiveMissionIndex);

        SlotDisplayMissionDataList[slot - 1] = PickSlotTopMission(slot);
        NotifyMissionRewardReady();
        return true;
    }

    // A repeating chain starts afresh from the table once its last step is claimed.
    private void RestartChain(SeasonalMissionGroupData group)
    {
        group.CurActiveMissionIndex = 0;
        var row = Stage is { } stage
            ? Tables.Get<SeasonalMissionInfo>().GetData((stage.SeasonThemeIdx, group.MissionIdx))
            : null;
        if (row is null)
            return;
        foreach (var old in group.MissionData)
            old.Dispose();
        group.MissionData = MakeMissionDataList(row, null) ?? [];
        for (var i = 0; i < group.MissionData.Count; i++)
            UpdateMissionSaveData(group.MissionData[i], i);
    }

    public SeasonalMissionGroupData? FindMissionGroupData(int slot, int missionIdx, out int priorityIndex)
    {
        priorityIndex = -1;
        if (!MissionSlotDataMap.TryGetValue(slot, out var data))
            return null;
        for (var p = 0; p < data.MissionPriorityGroups.Count; p++)
            if (data.MissionPriorityGroups[p].FirstOrDefault(group => group.MissionIdx == missionIdx) is { } group)
            {
                priorityIndex = p;
                return group;
            }
        return null;
    }

    /// <summary>A ready mission first; otherwise the least advanced chain of the first list that has one.</summary>
    public SeasonalMissionData? PickSlotTopMission(int slot)
    {
        if (!MissionSlotDataMap.TryGetValue(slot, out var data))
            return null;
        foreach (var group in data.Groups)
            if (!group.bCompleteGroup && group.CurMissionData is { bComplete: false, bReadyToComplete: true } ready)
                return ready;

        for (var p = Math.Max(0, data.LastActiveMissionGroupIndex); p < data.MissionPriorityGroups.Count; p++)
        {
            SeasonalMissionGroupData? least = null;
            foreach (var group in data.MissionPriorityGroups[p])
                if (
                    !group.bCompleteGroup
                    && (least is null || group.CurActiveMissionIndex < least.CurActiveMissionIndex)
                )
                    least = group;
            if (least?.CurMissionData is { } mission)
                return mission;
        }
        return null;
    }

    /// <summary>A group's open condition came true: the slot may show from an earlier list.</summary>
    public void OnOpenMissionGroup(int slot, int missionIdx)
    {
        if (
            !MissionSlotDataMap.TryGetValue(slot, out var data)
            || FindMissionGroupData(slot, missionIdx, out var position) is null
        )
            return;
        if (position < data.LastActiveMissionGroupIndex)
            data.LastActiveMissionGroupIndex = position;
        if (data.Disposable_MissionGroupOpen.TryGetValue(missionIdx, out var waiting))
        {
            waiting?.Dispose();
            data.Disposable_MissionGroupOpen[missionIdx] = null;
        }
        if (slot - 1 < SlotDisplayMissionDataList.Count)
            SlotDisplayMissionDataList[slot - 1] = PickSlotTopMission(slot);
    }

    /// <summary>A step has reached its target: a toast says so, once no pop-up is open, and the slot may show it.</summary>
    public void OnMissionCompleteReady(int slot, SeasonalMissionData? mission)
    {
        if (mission is null)
            return;
        Game.UISystem.OpenNotice<PopupToastmessage>(toast =>
            toast.Show("", Localize.Text("str_seasonal_mission_bubble_desc"), "Seasonal_Icon_Check")
        );
        if (slot >= 1 && slot - 1 < SlotDisplayMissionDataList.Count)
            SlotDisplayMissionDataList[slot - 1] = PickSlotTopMission(slot);
        NotifyMissionRewardReady();
    }

    public void NotifyMissionRewardReady() =>
        Game.GameNotification.UpdateNotification(NotificationCategory.SeasonalMissionReward);
}
