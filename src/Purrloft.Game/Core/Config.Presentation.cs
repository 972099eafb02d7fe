namespace Purrloft.Core;

public sealed partial class Config
{
    /// <summary>The text languages. The save stores the member name.</summary>
    public enum Language
    {
        en = 0,
        ko = 1,
        ja = 2,
        es = 3,
    }

    /// <summary>The sprite families.</summary>
    public enum AtlasType
    {
        None,
        Stage,
        Common,
        Character,
        Dynamic,
        DynamicShop,
        HUD,
        NewRoom,
        Avatar,
        WorldMap,
        Factory_UI,
        Factory_BG,
        Info,
        Garden,
        Roulette,
        OfficeItems,
        Piggy,
        BG,
        OneTime,
        Logo,
        Manager,
        Box,
        Car,
        SpecialDays,
        Furniture,
        Loading,
        Package,
        Seasonal_UI,
        Seasonal_BG,
        MagicTarot,
        Auction,
    }

    /// <summary>The widgets that float over the stage, back to front.</summary>
    public enum FloatingUIDepth
    {
        CompanyName = 0,
        ExclamationUI = 1,
        ItemValue = 2,
        PriceUp = 3,
        PlantRewardUI = 4,
        Progress = 5,
        LockUI = 6,
        ManagerFindUI = 7,
        CompanyUI = 8,
        EmployeeUI = 9,
        ArrowUI = 10,
        AddMachine = 11,
        ZoneUI = 12,
        BuildingUI = 13,
        BuildingInfoUI = 14,
    }

    /// <summary>The widgets that float over the factory, back to front.</summary>
    public enum FactoryUIDepth
    {
        OrderUI = 0,
        OpenFactoryUI = 1,
        ProductionUI = 2,
    }
}
