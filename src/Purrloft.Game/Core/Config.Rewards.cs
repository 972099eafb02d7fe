namespace Purrloft.Core;

public sealed partial class Config
{
    /// <summary>The currency kinds. The zone members only name a region's money, power or points on screen.</summary>
    public enum CurrencyID
    {
        Money = 1,
        Cash = 2,
        Power = 3,
        Point = 4,
        Permission = 5,
        OneTime = 6,
        Zone2Money = 7,
        Zone2Power = 8,
        Zone2Point = 9,
        BasicTarotTicket = 10,
        SpecialTarotTicket = 11,
        AuctionStamina = 12,
        Zone3Money = 301,
        Zone3Power = 302,
        Zone3Point = 303,
        Zone4Money = 401,
        Zone4Power = 402,
        Zone4Point = 403,
        Zone5Money = 501,
        Zone5Power = 502,
        Zone5Point = 503,
        Zone6Money = 601,
        Zone6Power = 602,
        Zone6Point = 603,
    }

    /// <summary>The kinds of reward that the one grant path understands.</summary>
    public enum RewardType
    {
        Currency = 1,
        CompanyExp = 2,
        Item = 3,
        Plant = 4,
        BuffObjects = 5,
        Manager = 6,
        NoAds = 99,
        MultiRevenue = 100,
        ChapterPass = 101,
        Package = 102,
        Company = 103,
        Car = 104,
        FactorySlot = 105,
        CustomReward = 106,
        SpecialDayDeco = 107,
        Box = 992,
        Card = 994,
        SeasonalStatue = 12000,
    }

    /// <summary>Which game a currency in a top bar belongs to.</summary>
    public enum CurrencyGameType
    {
        Common = -1,
        None = 0,
        HighestRegion = 1,
        Seasonal = 2,
        OfficeRegion_1 = 3,
        OfficeRegion_2 = 4,
        OfficeRegion_3 = 5,
    }

    /// <summary>Stand-ins accepted wherever a region number is expected.</summary>
    public enum RegionType
    {
        None = -1,
        Active = 0,
        Max = 999,
    }

    /// <summary>Keys of the item table that the rules name.</summary>
    public enum ItemIdx
    {
        Factory_Battery = 1,
        Factory_Stopwatch1 = 2,
        Factory_Stopwatch2 = 3,
        Factory_Stopwatch3 = 4,
        Factory_AdBattery = 5,
        Factory_AdStopwatch = 6,
        Plant_Tonic1 = 101,
        Plant_Tonic2 = 102,
        Plant_Tonic3 = 103,
        Manager_Key1 = 201,
        Manager_Key2 = 202,
        SuperStaffCoin = 301,
    }

    /// <summary>Item kinds.</summary>
    public enum ItemType
    {
        SuitcaseKey = 1,
        Treat = 2,
        ClothEvent = 3,
    }

    /// <summary>Card packs; an event pack is the normal one plus 1,000,000.</summary>
    public enum CardType
    {
        ADPack = 100001,
        SilverPack = 100002,
        GoldPack = 100003,
        DeliveryPack = 100004,
        nocturnalPack = 100005,
        diurnalPack = 100006,
        EventADPack = 1100001,
        EventSilverPack = 1100002,
        EventGoldPack = 1100003,
        EventDeliveryPack = 1100004,
        EventNocturnalPack = 1100005,
        EventDiurnalPack = 1100006,
    }

    /// <summary>The card boxes of the shop.</summary>
    public enum ShopCardBoxType
    {
        NormalBox = 1,
        SpecialBox = 2,
        DutyBox = 16,
        AdsBox = 101,
    }

    /// <summary>Grades of a box reward.</summary>
    public enum BoxReward
    {
        Rare = 1,
        Epic = 2,
        Legend = 3,
        Material = 4,
        Cash = 5,
    }

    /// <summary>Reward kinds of an event pass.</summary>
    public enum EventPassRewardType
    {
        Card = 1,
    }

    /// <summary>The action that adds to the piggy bank.</summary>
    public enum E_PiggyGetType
    {
        None = 0,
        Normal = 1,
        ContactCompany = 2,
        Seasonal = 3,
    }
}
