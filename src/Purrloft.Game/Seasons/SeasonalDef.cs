/*
 * Names the states, kinds and conditions that the season's code compares, switches on and keeps in
 * its data classes. The employee system follows E_DayActivityStatus from one pass of the day to
 * the next, tells beds from work places by E_BuildingType, and marks characters with an
 * E_EmployeeState. The numbers are written out, so inserting a member leaves the other values
 * alone.
 */
namespace Purrloft.Seasons;

/// <summary>The enumerations of the seasons.</summary>
public static class SeasonalDef
{
    public enum E_SeasonalContentsOpenState
    {
        None = 0,
        NotOpen = 1,
        PreOpen = 2,
        Open = 3,
    }

    public enum E_CurrencyType
    {
        None = 0,
        Money = 1,
        ManagerExp = 2,
        ArcadeRouletteCoin = 3,
        SkillBook_Random = 4,
        SkillBook_IncWorkshopProduction = 5,
        SkillBook_IncManagerExpProduction = 6,
        SkillBook_IncDistributorIncome = 7,
        Food = 8,
        WorkshopProduct = 1001,
        SlotCoinBuff = 2001,
        MissionCoinBuff = 2002,
    }

    public enum E_MilestoneRewardType
    {
        None = 0,
        Money = 1,
        ManagerExp = 2,
    }

    public enum E_BuildingState
    {
        None = 0,
        UnConstructable = 1,
        Constructable = 2,
        InConstruction = 3,
        Upgrade = 4,
        Built = 5,
    }

    public enum E_BuildingType
    {
        None = 0,
        Workshop = 1,
        Distributor = 2,
        Dormitory = 3,
        Restaurant = 4,
        ArcadeMachine = 5,
    }

    public enum E_BuildingFacilityAbilityType
    {
        None = 0,
        IncProductionValue = 1,
        DecProductionTime = 2,
        IncMaxHiredWorker = 3,
        CreateNewWorker = 4,
    }

    public enum E_WorkshopManagerAbilityType
    {
        None = 0,
        IncProductionValue = 1,
        DecProductionTime = 2,
    }

    public enum E_EmployeeState
    {
        None = 0,
        Idle = 1,
        Move = 2,
        Work = 3,
        WorkOff = 4,
        Restaurant = 5,
    }

    /// <summary>
    /// GetWorkAnimIndex hands these on as plain int: 4 for the restaurant, 3 for the building
    /// marked as last opened, and otherwise whatever the day system picks for the hour.
    /// </summary>
    public enum E_EmployeeWorkAnimType
    {
        None = 0,
        Work_Common_Afternoon = 1,
        Work_Common_Morning = 2,
        Work_SpecialType = 3,
        Work_Restaurant = 4,
    }

    public enum E_EmployeeMoodState
    {
        None = 0,
        Good = 1,
        Bad = 2,
    }

    public enum E_WorkshopState
    {
        None = 0,
        WorkOn = 1,
        WorkOff = 2,
        BreakTime = 3,
    }

    /// <summary>
    /// These numbers are separate from the skill books in E_CurrencyType: the distributor income
    /// book is 7 there and its ability is 1003 here, so a cast cannot lead from one to the other.
    /// </summary>
    public enum E_SkillBookAbilityType
    {
        None = 0,
        DecWorkshopCost = 1001,
        IncManagerExpProduction = 1002,
        IncDistributorIncome = 1003,
    }

    public enum E_MissionType
    {
        None = 0,
        ConstructWorkshop = 1,
        ConsumeCurrency = 1001,
        GetCurrency = 1002,
        UpgradeWorkshop = 1003,
        UpgradeFacility = 1004,
        TotalWorkerCount = 1005,
    }

    public enum E_MissionOpenCondition
    {
        DirectOpen = -1,
        None = 0,
        PrevWorkshopIncProdFacilityLevel = 1,
        BuildingOpen = 2,
    }

    /// <summary>
    /// OnChangeDayActivityState runs a pass for Work, WorkOff and GoToMeal, and for Meal only when
    /// forced; None and EndMeal just refresh the mood flag.
    /// </summary>
    public enum E_DayActivityStatus
    {
        None = 0,
        Work = 1,
        WorkOff = 2,
        GoToMeal = 3,
        Meal = 4,
        EndMeal = 5,
    }

    /// <summary>How a milestone bonus of a facility applies to its value.</summary>
    public enum E_ValueSignType
    {
        /// <summary>
        /// Not the default value: a zeroed SeasonalProductionMassIncInfo holds 0, which names no
        /// member here, so a test against None does not detect a missing bonus.
        /// </summary>
        None = -1,
        Multiply = 1,
        Subtraction = 2,
        Add = 3,
    }

    public enum E_RankType
    {
        None = -1,
        Main = 1,
        Slot = 2,
        SlotRetry = 3,
    }

    public enum E_RankGraphType
    {
        None = 0,
        EaseIn = 1,
        EaseOut = 2,
        EaseInOut = 3,
        EaseOutIn = 4,
        EaseLinear = 5,
    }

    public enum E_RankGraphPower
    {
        None = 0,
        Linear = 1,
        Quadratic = 2,
        Cubic = 3,
        Quartic = 4,
        Quintic = 5,
    }

    public enum E_BuildingItemIdx
    {
        restaurant_stove = 1001,
    }
}
