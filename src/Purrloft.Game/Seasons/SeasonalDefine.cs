using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

/// <summary>One season of the schedule.</summary>
public sealed class SeasonScheduleInfo
{
    public int ScheduleIndex;
    public int SeasonIdx;
    public int ThemeIdx;
    public int ResourceIdx;
    public DateTime StartTime;
    public DateTime Endtime;
}

/// <summary>What one worker of a workshop takes of one input in one production cycle.</summary>
public sealed class SeasonalProductionCostInfo
{
    public int NeedProductIdx;

    /// <summary>Thousandths.</summary>
    public BigInteger ProductionOnceNeedCost_PerMile;

    /// <summary>The stock covers at least one worker's share.</summary>
    public bool bEnoughCost;
}

/// <summary>What a workshop's next production cycle takes, and how many of its workers can take part.</summary>
public sealed class SeasonalWorkShopProductionCostInfo
{
    public List<SeasonalProductionCostInfo> ProductionCostInfos = [];
    public int ProductionWorkerCount;
    public bool bPossibleProduction;
}

/// <summary>The next milestone bonus of a facility above some level; all zero when there is none.</summary>
public struct SeasonalProductionMassIncInfo
{
    public int NextIncLevel;
    public float IncValue;
    public E_ValueSignType IncValueSignType;
    public E_BuildingFacilityAbilityType IncAbilityType;
}
