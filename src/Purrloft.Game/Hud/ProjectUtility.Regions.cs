using static Purrloft.Core.Config;

namespace Purrloft.Hud;

public static partial class ProjectUtility
{
    private const int LastOfficeRegion = 10000;

    /// <summary>Whether a reward region names a season.</summary>
    public static bool IsSeasonalRegion(int rewardRegion) => rewardRegion > LastOfficeRegion;

    /// <summary>Whether each region has its own balance of the currency.</summary>
    public static bool IsRegional(CurrencyID currency) =>
        currency is CurrencyID.Money or CurrencyID.Power or CurrencyID.Point;

    /// <summary>The icon of the active region's own money, power or points.</summary>
    public static string? RegionalIcon(CurrencyID currency) =>
        GetRewardIconImg((int)RewardType.Currency, (int)currency, (int)RegionType.Active);

    /// <summary>The region that a reward or a price means; the active one unless it names another.</summary>
    public static int GetInGameRegionByRewardRegion(int rewardRegion)
    {
        var mode = Game.UserData.CurMode;
        if (rewardRegion == (int)RegionType.Max)
            return mode.MaxRegion;

        var isNamed =
            Tables.Get<RegionInfo>().GetData(rewardRegion) is not null
            || Tables.Get<SeasonalInfo>().GetData(rewardRegion) is not null;
        return isNamed ? rewardRegion : mode.ActiveRegion;
    }

    /// <summary>Turns money, power and points into the ids under which a region shows its own.</summary>
    public static int GetRewardIdxByRewardRegion(int rewardType, int rewardIdx, int rewardRegion)
    {
        if (rewardType != (int)RewardType.Currency)
            return rewardIdx;

        var currency = (GetInGameRegionByRewardRegion(rewardRegion), (CurrencyID)rewardIdx) switch
        {
            (2, CurrencyID.Money) => CurrencyID.Zone2Money,
            (2, CurrencyID.Power) => CurrencyID.Zone2Power,
            (2, CurrencyID.Point) => CurrencyID.Zone2Point,
            (3, CurrencyID.Money) => CurrencyID.Zone3Money,
            (3, CurrencyID.Power) => CurrencyID.Zone3Power,
            (3, CurrencyID.Point) => CurrencyID.Zone3Point,
            (_, var other) => other,
        };
        return (int)currency;
    }

    /// <summary>The region whose money a currency id is; the active one for any other id.</summary>
    public static int GetRegionByMoney(int idx) =>
        (CurrencyID)idx switch
        {
            CurrencyID.Money => 1,
            CurrencyID.Zone2Money => 2,
            CurrencyID.Zone3Money => 3,
            _ => Game.UserData.CurMode.ActiveRegion,
        };

    /// <summary>The region in which a world building stands.</summary>
    public static int GetBuildingRegion(int buildingIdx) =>
        Tables.Get<ZoneInfo>().Require(Tables.Get<BuildingInfo>().Require(buildingIdx).zone).region;
}
