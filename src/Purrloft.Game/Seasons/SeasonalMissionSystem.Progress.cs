using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

// How a step counts, and how the board's progress is written into the stage's saved records.
public sealed partial class SeasonalMissionSystem
{
    /// <summary>(Re)starts a step's count from the value that it follows; a level or a count is read at once.</summary>
    public void UpdateAndSubscribeMissionEvent(SeasonalMissionData? mission, int slot, int position)
    {
        if (mission is null)
            return;
        mission.DisposeSubscribe();
        ConvertManagerExpTarget(mission);

        void OnValue(BigInteger value)
        {
            mission.TargetCurValue.Value = value;
            ConvertManagerExpTarget(mission);
            UpdateMissionSaveData(mission, position);
            if (!mission.bReadyToComplete)
                return;
            mission.DisposeSubscribe();
            OnMissionCompleteReady(slot, mission);
        }

        var stage = Stage;
        var buildings = SeasonalHelper.SeasonalBuildingData;
        switch (mission.MissionType)
        {
            case E_MissionType.ConstructWorkshop
            or E_MissionType.UpgradeWorkshop when buildings.GetValueOrDefault(mission.TargetIdx) is { } building:
                mission.Disposable_CompleteCondition = building.Level.Subscribe(level => OnValue(level));
                break;
            case E_MissionType.ConsumeCurrency
            or E_MissionType.GetCurrency
                when stage?.CurrencyUpdateEventMap.GetValueOrDefault(mission.TargetIdx) is { } changes:
                var spending = mission.MissionType == E_MissionType.ConsumeCurrency;
                mission.Disposable_CompleteCondition = changes.Subscribe(change =>
                {
                    if (spending ? change.change < 0 : change.change > 0)
                        OnValue(mission.TargetCurValue.Value + BigInteger.Abs(change.change));
                });
                break;
            case E_MissionType.UpgradeFacility
                when SeasonalHelper.FindWorkshopProductionFacility(mission.TargetIdx).facility is { } facility:
                mission.Disposable_CompleteCondition = facility.Level.Subscribe(level => OnValue(level));
                break;
            case E_MissionType.TotalWorkerCount when stage is not null:
                mission.Disposable_CompleteCondition = stage.ActiveWorkerCount.Subscribe(count => OnValue(count));
                break;
        }
        // A level or a count is delivered inside the subscribing itself, before its handle is kept.
        if (mission.bReadyToComplete)
            mission.DisposeSubscribe();
    }

    /// <summary>
    /// A target in seconds of the managers' experience becomes the experience that those seconds yield now. While
    /// nothing yields any, it stays in seconds and is tried again at the next gain, so that it is never free.
    /// </summary>
    private static void ConvertManagerExpTarget(SeasonalMissionData mission)
    {
        if (
            !mission.bNeedUpdateTargetRequireValue
            || SeasonalHelper.GetSeasonCurrencyType(mission.TargetIdx) != E_CurrencyType.ManagerExp
        )
            return;
        var perSecond = SeasonalFormulaHelper.CalcOneSecondManagerExpProduction_PerMile();
        if (perSecond <= 0)
            return;
        mission.TargetRequireValue = perSecond * mission.TargetRequireValue / SeasonalHelper.MILE_FACTOR;
        mission.bNeedUpdateTargetRequireValue = false;
    }

    /// <summary>Copies a step's state into its group's saved record, when the record has that position.</summary>
    public void UpdateMissionSaveData(SeasonalMissionData? mission, int position)
    {
        if (
            mission is null
            || Stage?.MissionSaveDataMap.GetValueOrDefault(mission.MissionIdx) is not { } record
            || position < 0
            || position >= record.MissionValueList.Count
            || position >= record.MissionNeedValueList.Count
            || position >= record.MissionCompleteList.Count
            || position >= record.bNeedUpdateTargetRequireValueList.Count
        )
            return;
        record.MissionValueList[position] = mission.TargetCurValue.Value;
        record.MissionNeedValueList[position] = mission.TargetRequireValue;
        record.MissionCompleteList[position] = mission.bComplete;
        record.bNeedUpdateTargetRequireValueList[position] = mission.bNeedUpdateTargetRequireValue;
    }

    /// <summary>Writes the whole board into the stage's saved records afresh.</summary>
    public void JustSyncMissionSaveData()
    {
        if (Stage is not { } stage)
            return;
        stage.MissionSaveDataMap.Clear();
        foreach (var slot in MissionSlotDataMap.Values)
        foreach (var group in slot.Groups)
            stage.MissionSaveDataMap[group.MissionIdx] = new SeasonalMissionSaveData
            {
                MissionIdx = group.MissionIdx,
                MissionValueList = [.. group.MissionData.Select(mission => mission.TargetCurValue.Value)],
                MissionNeedValueList = [.. group.MissionData.Select(mission => mission.TargetRequireValue)],
                MissionCompleteList = [.. group.MissionData.Select(mission => mission.bComplete)],
                bNeedUpdateTargetRequireValueList =
                [
                    .. group.MissionData.Select(mission => mission.bNeedUpdateTargetRequireValue),
                ],
            };
    }
}
