/*
 * Keeps the live state of one building: its levels, facilities, construction flags and worker
 * counters. Init fills it from a table row, and UpdateData then lays a save over it; that order
 * matters, because saved facility levels are applied only to facilities Init has already
 * registered. Opening and loading both set facility levels through SetProductionFacilityLevelData
 * and afterwards derive the worker limit from them in OnUpdateFacilityLevel. Subclasses can extend
 * most of these steps by overriding them.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

/// <summary>A building of a season's stage: a workshop, the restaurant or a dormitory.</summary>
public class SeasonalBuildingData
{
    private readonly Dictionary<int, SeasonalBuildingFacilityData> facilityDataMap = [];

    public int SeasonThemeIdx;
    public int BuildingIdx;

    /// <summary>The place in the open order of its type.</summary>
    public int BuildingNumber;

    /// <summary>The facility shown as the building's own; 0 when it has none.</summary>
    public int MainFacilityIdx;
    public E_BuildingType BuildingType;
    public bool IsLastOpenBuilding;

    /// <summary>When the running construction or upgrade completes.</summary>
    public DateTime ConstructionCompleteDateTime;
    public ReactiveProperty<bool> IsOpen = new();
    public ReactiveProperty<bool> IsConstruction = new();
    public bool bNeedCompleteNotice;

    /// <summary>0 until open.</summary>
    public ReactiveProperty<int> Level = new();
    public int MaxLevel;
    public SeasonalBuildingWorkerData WorkerData = new();

    /// <summary>Input currency → what one production needs of it.</summary>
    public Dictionary<int, int> ProductionNeedInfoMap = [];

    /// <summary>Every facility but the one that sets the worker limit.</summary>
    public IReadOnlyDictionary<int, SeasonalBuildingFacilityData> FacilityDataMap => facilityDataMap;

    /// <summary>
    /// Also true before Init has run, when both levels are 0.
    /// </summary>
    public bool IsMaxLevel => Level.Value >= MaxLevel;

    /// <summary>
    /// Null when the first listed facility is the one that sets the worker limit or has no row,
    /// since neither enters the map.
    /// </summary>
    public SeasonalBuildingFacilityData? BuildingMainFacilityData => facilityDataMap.GetValueOrDefault(MainFacilityIdx);

    public virtual void Init(Quorvane.SeasonalBuildingData? buildingTable)
    {
        // Without a row the building keeps its defaults and stays closed.
        if (buildingTable is null)
            return;
        SeasonThemeIdx = buildingTable.theme;
        BuildingIdx = buildingTable.idx;
        BuildingNumber = buildingTable.number;
        BuildingType = (E_BuildingType)buildingTable.type;
        MainFacilityIdx = buildingTable.seasonal_building_item_idx.FirstOrDefault();
        MaxLevel = buildingTable.building_max_level;
        var needs = buildingTable.need_currency_idx;
        // A first currency of 0 or below means the building consumes nothing. The loop stops at
        // the shorter of the two arrays, and Add throws on a repeated currency, so a row must not
        // list one twice and Init must not run twice on the same object.
        if (needs.Length > 0 && needs[0] > 0)
            for (var i = 0; i < needs.Length && i < buildingTable.need_currency_value.Length; i++)
                ProductionNeedInfoMap.Add(needs[i], buildingTable.need_currency_value[i]);
        // Has to come before SetOpen, which raises the facilities found in the map to level 1.
        InitFacilityData(buildingTable);
        // A negative build time marks a building that is open from the start; a time of 0 does
        // not.
        if (buildingTable.building_need_time < 0)
            SetOpen();
    }

    public void InitFacilityData(Quorvane.SeasonalBuildingData buildingTable)
    {
        // Calling this again replaces the records with new ones at level 0, so anything still
        // holding an old record no longer follows the building.
        facilityDataMap.Clear();
        foreach (var itemIdx in buildingTable.seasonal_building_item_idx)
        {
            if (Tables.Get<SeasonalBuildingItem>().GetData((SeasonThemeIdx, itemIdx)) is not { } item)
                continue;
            var ability = (E_BuildingFacilityAbilityType)item.ability_type;
            if (ability == E_BuildingFacilityAbilityType.IncMaxHiredWorker)
            {
                WorkerData.FacilityIdx = itemIdx;
                continue;
            }
            // ShowIndex takes the map's size before the insertion, so skipped facilities leave no
            // gap: of three facilities where the second sets the worker limit, the others get 0
            // and 1.
            facilityDataMap.Add(
                itemIdx,
                new()
                {
                    FacilityIdx = itemIdx,
                    FacilityAbilityType = ability,
                    ShowIndex = facilityDataMap.Count,
                }
            );
        }
    }

    /// <summary>Overlays a saved building on one just built from its row.</summary>
    public virtual void UpdateData(Quorvane.Data.SeasonalBuildingDataT saved)
    {
        Level.Value = saved.Level;
        ConstructionCompleteDateTime = new DateTime(saved.Constructioncompletetimeticks);
        bNeedCompleteNotice = saved.Needcompletenotice;
        IsOpen.Value = saved.Isopen;
        IsConstruction.Value = saved.Isconstruction;
        UpdateFacilityData(saved);
        if (saved.Workerdata is { } workers)
            WorkerData.HiredWorkerCount.Value = workers.Hiredcount;
        // The limit is worked out from the levels just restored, not read from the save, so it
        // must come after UpdateFacilityData. The saved hired count is not clamped to it.
        OnUpdateFacilityLevel();
    }

    public virtual void UpdateFacilityData(Quorvane.Data.SeasonalBuildingDataT saved)
    {
        // A missing list counts as empty. Saved facilities the tables no longer list are dropped,
        // and facilities absent from the save keep their present level.
        foreach (var facility in saved.Facilitydata ?? [])
            if (facilityDataMap.TryGetValue(facility.Facilityidx, out var record))
                SetProductionFacilityLevelData(facility.Level, record);
    }

    /// <summary>Works out the worker limit from the facility levels.</summary>
    public virtual void OnUpdateFacilityLevel()
    {
        // Without a worker facility row the limit keeps its earlier value.
        if (SeasonalTableHelper.GetFacilityLevelTable(BuildingIdx, WorkerData.FacilityIdx) is not { } workerRow)
            return;
        var limit = workerRow.ability_default_value / SeasonalHelper.MILE_FACTOR;
        // Each worker level reached adds one place: levels 10, 25 and 50 with the facility at 30
        // add two. The pattern passes over empty lists and those starting below 1.
        foreach (var facility in facilityDataMap.Values)
            if (
                SeasonalTableHelper.GetFacilityLevelTable(BuildingIdx, facility.FacilityIdx) is { } row
                && row.add_worker_level is [>= 1, ..] levels
            )
                limit += levels.Count(level => facility.Level.Value >= level);
        WorkerData.MaxWorkerCount.Value = limit;
    }

    public virtual void SetOpen()
    {
        // Level and facilities are set before IsOpen, so whoever reacts to the opening finds them
        // filled in.
        Level.Value = 1;
        OnBeforeOpen();
        IsOpen.Value = true;
    }

    public virtual void OnBeforeOpen()
    {
        setOpenFacility();
        OnUpdateFacilityLevel();
    }

    public void SetProductionFacilityLevelData(int level, SeasonalBuildingFacilityData? facilityData)
    {
        // Levels of 0 or below are ignored, so this cannot return a facility to its unbuilt state.
        if (level <= 0 || facilityData is null)
            return;
        var facility = facilityData.FacilityIdx;
        facilityData.CurLevelAbilityValue_PerMille = SeasonalTableHelper.CalcFacilityTotalUpgradeValue_PerMile(
            BuildingIdx,
            facility,
            level
        );
        facilityData.NextLevelCostValue_PerMile = SeasonalTableHelper.CalcFacilityTotalUpgradeCost_PerMile(
            BuildingIdx,
            facility,
            level
        );
        // Set last, so that observers of the level read the ability value and next cost that
        // belong to it.
        facilityData.Level.Value = level;
    }

    public void setOpenFacility()
    {
        foreach (var facility in facilityDataMap.Values)
            SetProductionFacilityLevelData(1, facility);
    }

    public int GetBuildingWorkerCount() => WorkerData.HiredWorkerCount.Value;

    public void setWorkerFacilityLevelData(int hiredCount) => WorkerData.HiredWorkerCount.Value = hiredCount;
}
