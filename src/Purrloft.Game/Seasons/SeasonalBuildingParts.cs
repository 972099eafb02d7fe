using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

/// <summary>A facility of a building, on its level.</summary>
public sealed class SeasonalBuildingFacilityData
{
    public int FacilityIdx;

    /// <summary>Its place among the building's facilities, from 0.</summary>
    public int ShowIndex;
    public E_BuildingFacilityAbilityType FacilityAbilityType;

    /// <summary>0 until built.</summary>
    public ReactiveProperty<int> Level = new();
    public BigInteger CurLevelAbilityValue_PerMille;
    public BigInteger NextLevelCostValue_PerMile;

    /// <summary>Tells the facility's level each time its workshop works out its values again.</summary>
    public Subject<int> OnUpdatedFacilityData = new();
}

/// <summary>A building's worker counters.</summary>
public sealed class SeasonalBuildingWorkerData
{
    /// <summary>The facility that sets the worker limit; 0 when there is none.</summary>
    public int FacilityIdx;
    public ReactiveProperty<int> MaxWorkerCount = new();

    /// <summary>Workers hired into it; for a dormitory, its residents who work nowhere.</summary>
    public ReactiveProperty<int> HiredWorkerCount = new();

    /// <summary>A dormitory's residents present.</summary>
    public ReactiveProperty<int> ActiveWorkerCount = new();
}

/// <summary>A workshop's manager.</summary>
public sealed class SeasonalWorkshopManagerData
{
    /// <summary>0 or below when the workshop has none.</summary>
    public int ManagerIdx;
    public ReactiveProperty<int> Level = new();

    /// <summary>Thousandths: 1000 is a factor of one.</summary>
    public Dictionary<E_WorkshopManagerAbilityType, BigInteger> ManagerAbilityMap = [];
    public BigInteger LevelUpNeedCost;

    public bool IsMaxLevel => Level.Value >= SeasonalTableHelper.CalcManagerMaxLevel();

    public BigInteger GetManagerAbility_PerMile(E_WorkshopManagerAbilityType abilityType) =>
        ManagerAbilityMap.TryGetValue(abilityType, out var value) ? value : SeasonalHelper.MILE_FACTOR;

    public void PutManagerAbility(E_WorkshopManagerAbilityType abilityType, BigInteger value_PerMile) =>
        ManagerAbilityMap[abilityType] = value_PerMile;

    public void ClearAbilityMap() => ManagerAbilityMap.Clear();

    public bool IsValid() => ManagerIdx > 0;
}

/// <summary>A worker's bed, and the building and place it is hired into.</summary>
public sealed class SeasonalWorkerData
{
    /// <summary>Dormitory × 100 + place + 1.</summary>
    public int WorkerIdx;
    public int AssignedDormitoryIdx;
    public int AssignedDormitoryTransformIdx;

    /// <summary>0 when not hired.</summary>
    public int AssignedBuildingIdx;
    public int AssignedBuildingTransformIdx;
    public ReactiveProperty<E_EmployeeMoodState> MoodState = new();

    /// <summary>Its bed is within its dormitory's present capacity.</summary>
    public bool bActiveWorker;
    public DateTime LastRestaurantUseTime;
}
