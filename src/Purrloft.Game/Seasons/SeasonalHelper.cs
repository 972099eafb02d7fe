using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

/// <summary>
/// The way to the current season: its objects, its buildings, and its currencies in thousandths, which every grant
/// and charge goes through.
/// </summary>
public static partial class SeasonalHelper
{
    public const int TEN_FACTOR = 10;
    public const int HUNDRED_FACTOR = 100;

    /// <summary>The unit of every amount in thousandths.</summary>
    public const int MILE_FACTOR = 1000;

    private const int WorkersPerDormitory = 100;
    private const int SeasonalResourceBase = 10000;

    public static SeasonalSystem SeasonalSystem => Game.SeasonalSystem;

    public static InGameSeasonalData? SeasonalData => Game.UserData.CurMode.SeasonalData;

    /// <summary>The active season's stage; outside the stage, the current season's.</summary>
    public static SeasonalStageData? SeasonalStageData
    {
        get
        {
            if (SeasonalData is not { } data)
                return null;
            if (data.SeasonalStageData is { } active)
                return active;
            var now = SeasonalSystem.NowSeasonInfoIdx.Value;
            return now >= 1 ? data.SeasonalStageDataMap.GetValueOrDefault(now) : null;
        }
    }

    /// <summary>The active season's shop; outside the stage, the current season's.</summary>
    public static SeasonalShopData? SeasonalShopData
    {
        get
        {
            if (SeasonalData is not { } data)
                return null;
            if (data.SeasonalShopData is { } active)
                return active;
            var now = SeasonalSystem.NowSeasonInfoIdx.Value;
            return now >= 1 ? data.SeasonalShopDataMap.GetValueOrDefault(now) : null;
        }
    }

    public static IReadOnlyDictionary<int, SeasonalBuildingData> SeasonalBuildingData =>
        SeasonalStageData?.BuildingDataMap ?? new Dictionary<int, SeasonalBuildingData>();

    public static List<T> GetBuildingDataOfType<T>()
        where T : SeasonalBuildingData => [.. SeasonalBuildingData.Values.OfType<T>()];

    /// <summary>The workshop that opens just before this one; -1 for the first or one outside the order.</summary>
    public static int GetPrevOrderBuildingIdx(int curBuildingIdx)
    {
        if (SeasonalStageData?.GetBuildingOpenOrder(E_BuildingType.Workshop) is not { } order)
            return -1;
        var at = order.ToList().IndexOf(curBuildingIdx);
        return at >= 1 ? order[at - 1] : -1;
    }

    public static SeasonalWorkshopData? FindProductionWorkshop(int productIdx) =>
        SeasonalStageData is { } stage && stage.ProductWorkshopIdxMap.TryGetValue(productIdx, out var idx)
            ? stage.BuildingDataMap.GetValueOrDefault(idx) as SeasonalWorkshopData
            : null;

    public static (
        SeasonalWorkshopData? workshop,
        SeasonalBuildingFacilityData? facility
    ) FindWorkshopProductionFacility(int facilityIdx)
    {
        foreach (var building in SeasonalBuildingData.Values)
            if (
                building is SeasonalWorkshopData { BuildingType: E_BuildingType.Workshop } workshop
                && workshop.FacilityDataMap.TryGetValue(facilityIdx, out var facility)
            )
                return (workshop, facility);
        return (null, null);
    }

    /// <summary>The last workshop of an unbroken run of open ones; none when the first is shut or all are open.</summary>
    public static SeasonalWorkshopData? FindLastOpenedWorkshop()
    {
        if (SeasonalStageData?.GetBuildingOpenOrder(E_BuildingType.Workshop) is not { } order)
            return null;
        for (var i = 0; i < order.Count; i++)
            if (!SeasonalBuildingData[order[i]].IsOpen.Value)
                return i == 0 ? null : SeasonalBuildingData[order[i - 1]] as SeasonalWorkshopData;
        return null;
    }

    public static int GetTotalWorkingWorkers() =>
        SeasonalBuildingData
            .Values.Where(building =>
                building.IsOpen.Value && building.BuildingType is E_BuildingType.Workshop or E_BuildingType.Restaurant
            )
            .Sum(building => building.WorkerData.HiredWorkerCount.Value);

    public static bool IsAllDormitoryMaxLevel() =>
        SeasonalBuildingData
            .Values.Where(building => building.BuildingType == E_BuildingType.Dormitory)
            .All(building => building.IsMaxLevel);

    public static int MakeWorkerIdx(int buildingIdx, int workerTransformIdx) =>
        buildingIdx * WorkersPerDormitory + workerTransformIdx + 1;

    public static E_WorkshopManagerAbilityType ParseToManagerAbility(E_BuildingFacilityAbilityType facilityType) =>
        facilityType switch
        {
            E_BuildingFacilityAbilityType.IncProductionValue => E_WorkshopManagerAbilityType.IncProductionValue,
            E_BuildingFacilityAbilityType.DecProductionTime => E_WorkshopManagerAbilityType.DecProductionTime,
            _ => E_WorkshopManagerAbilityType.None,
        };

    /// <summary>Whether a reward of this type counts seconds.</summary>
    public static bool IsTimeValue(int type) =>
        (E_CurrencyType)type is E_CurrencyType.Money or E_CurrencyType.ManagerExp or E_CurrencyType.SlotCoinBuff;

    /// <summary>The season resource number of a reward region above 10000.</summary>
    public static int ParseToSeasonResourceIndex(int resourceIdx) => resourceIdx - SeasonalResourceBase;

    public static string GetHasCurrencyTextColorKey(bool bEnough) => bEnough ? "Default_Black" : "Default_Red";
}
