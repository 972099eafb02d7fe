namespace Purrloft.Seasons;

/// <summary>A dormitory, which houses workers: its main facility's value is its number of beds.</summary>
public sealed class SeasonalDormitoryData : SeasonalBuildingData
{
    /// <summary>The beds it has at its main facility's highest level.</summary>
    public int WorkerFullCapacity;

    private int Capacity =>
        (int)((BuildingMainFacilityData?.CurLevelAbilityValue_PerMille ?? 0) / SeasonalHelper.MILE_FACTOR);

    public override void Init(Quorvane.SeasonalBuildingData? buildingTable)
    {
        if (buildingTable is null)
            return;
        base.Init(buildingTable);
        var capacity = Capacity;
        WorkerData.MaxWorkerCount.Value = capacity;
        WorkerData.HiredWorkerCount.Value = capacity;
        WorkerData.ActiveWorkerCount.Value = capacity;
        if (SeasonalTableHelper.GetFacilityLevelTable(BuildingIdx, MainFacilityIdx) is { } row)
            WorkerFullCapacity = (int)(
                SeasonalTableHelper.CalcFacilityTotalUpgradeValue_PerMile(BuildingIdx, MainFacilityIdx, row.max_level)
                / SeasonalHelper.MILE_FACTOR
            );
    }

    public override void UpdateFacilityData(Quorvane.Data.SeasonalBuildingDataT saved)
    {
        base.UpdateFacilityData(saved);
        WorkerData.MaxWorkerCount.Value = Capacity;
        WorkerData.ActiveWorkerCount.Value = WorkerData.MaxWorkerCount.Value;
    }

    public override void OnUpdateFacilityLevel()
    {
        base.OnUpdateFacilityLevel();
        var capacity = Capacity;
        var added = capacity - WorkerData.MaxWorkerCount.Value;
        if (added <= 0)
            return;
        // New residents arrive idle, and are present at once: the dormitory's residents are always its capacity.
        WorkerData.MaxWorkerCount.Value = capacity;
        WorkerData.ActiveWorkerCount.Value = capacity;
        WorkerData.HiredWorkerCount.Value += added;
    }
}
