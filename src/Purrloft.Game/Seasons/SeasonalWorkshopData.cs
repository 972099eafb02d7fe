/*
 * Keeps a building's production figures, worker count and manager in step with its tables,
 * facilities and save. Init fills the fixed part from the building's row, OnBeforeOpen starts the
 * first cycle with a manager of level 1, and UpdateData puts saved values in place.
 * OnUpdateFacilityLevel derives output and cycle time from the facilities, and IsWorkshopActive
 * tells whether production may run.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

/// <summary>A workshop, or the restaurant, which makes food the same way.</summary>
public sealed class SeasonalWorkshopData : SeasonalBuildingData
{
    public ReactiveProperty<E_WorkshopState> WorkshopState = new();
    public SeasonalWorkshopManagerData ManagerData = new();

    /// <summary>The currencies it makes, its product first.</summary>
    public List<int> ProductionOutputIdxList = [];

    /// <summary>The start of the running production cycle.</summary>
    public DateTime LastProductionDataTime;

    /// <summary>Milliseconds a cycle takes; 0 until a facility sets it.</summary>
    public long ProductionCoolTimeMs;

    /// <summary>What one producing worker makes in one cycle.</summary>
    public BigInteger ProductionTotalOutputValue_PerMille;

    /// <summary>The manager experience one worker earns in one cycle.</summary>
    public BigInteger ManagerExpTotalOutputValue_PerMile;

    /// <summary>The stock limit of its product.</summary>
    public ReactiveProperty<int> MaxProductionValue_PerMile = new();
    public bool IsMaxProduction;
    public ReactiveProperty<int> ProductionWorkerCount = new();

    /// <summary>
    /// A cycle time of 0 counts as inactive, so nothing is produced before a facility has set the
    /// time.
    /// </summary>
    public bool IsWorkshopActive =>
        ProductionCoolTimeMs >= 1 && !IsMaxProduction && WorkshopState.Value == E_WorkshopState.WorkOn;

    public override void Init(Quorvane.SeasonalBuildingData? buildingTable)
    {
        if (buildingTable is null)
            return;
        ManagerData.ManagerIdx = buildingTable.manager_idx;
        ProductionOutputIdxList = [.. buildingTable.get_currency_idx];
        ManagerExpTotalOutputValue_PerMile = buildingTable.manager_currency_value * SeasonalHelper.MILE_FACTOR;
        base.Init(buildingTable);
        WorkshopState.Value = E_WorkshopState.WorkOn;
        ProductionWorkerCount.Value = WorkerData.HiredWorkerCount.Value;
    }

    public override void UpdateData(Quorvane.Data.SeasonalBuildingDataT saved)
    {
        base.UpdateData(saved);
        // Copied after the base has taken over the save, because the two counts are separate
        // properties.
        ProductionWorkerCount.Value = WorkerData.HiredWorkerCount.Value;
        // Only the level comes from the save; the manager's index must already be set, as Init
        // does from the table, or the level is ignored.
        if (saved.Managerdata is { } manager)
            setManagerLevelData(manager.Level);
    }

    public override void OnUpdateFacilityLevel()
    {
        base.OnUpdateFacilityLevel();
        foreach (var facility in FacilityDataMap.Values)
        {
            if (facility.FacilityAbilityType == E_BuildingFacilityAbilityType.IncProductionValue)
                ProductionTotalOutputValue_PerMille = facility.CurLevelAbilityValue_PerMille;
            else if (facility.FacilityAbilityType == E_BuildingFacilityAbilityType.DecProductionTime)
                ProductionCoolTimeMs = Math.Max(0, (long)facility.CurLevelAbilityValue_PerMille);
        }
        // A second loop, so that subscribers find both output and cycle time up to date, whichever
        // facility notifies first.
        foreach (var facility in FacilityDataMap.Values)
            facility.OnUpdatedFacilityData.OnNext(facility.Level.Value);
    }

    public override void OnBeforeOpen()
    {
        setOpenFacility();
        OnUpdateFacilityLevel();
        setManagerLevelData(1);
        LastProductionDataTime = TimeSystem.GetCurTime();
    }

    public void InitManagerData(int managerIdx) => ManagerData.ManagerIdx = managerIdx;

    /// <summary>
    /// Ignores a level below 1 and a workshop without a manager. The old abilities are cleared
    /// before the new one goes in, so those of two levels do not mix.
    /// </summary>
    public void setManagerLevelData(int level)
    {
        if (level < 1 || ManagerData.ManagerIdx < 1)
            return;
        ManagerData.Level.Value = level;
        if (Tables.Get<SeasonalManagerLevel>().GetData((SeasonThemeIdx, level)) is not { } row)
            return;
        ManagerData.ClearAbilityMap();
        ManagerData.PutManagerAbility((E_WorkshopManagerAbilityType)row.ability_type, row.ability_value);
        ManagerData.LevelUpNeedCost = row.need_upgrade_cost;
    }
}
