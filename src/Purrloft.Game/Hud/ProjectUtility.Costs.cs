using static Purrloft.Core.Config;

namespace Purrloft.Hud;

public static partial class ProjectUtility
{
    /// <summary>A region's money; 0 for a region that has not been reached.</summary>
    public static BigInteger GetMoneyByRegion(int region) =>
        Game.UserData.CurMode.RegionDatas.TryGetValue(GetInGameRegionByRewardRegion(region), out var data)
            ? data.StageData.Money.Value
            : 0;

    public static BigInteger GetMoneyByRegion(RegionType region) => GetMoneyByRegion((int)region);

    /// <summary>Whether the player can pay a price. Only money and gems can pay.</summary>
    public static bool CheckCost(int type, int idx, int region, BigInteger cost) =>
        ((RewardType)type, (CurrencyID)idx) switch
        {
            (RewardType.Currency, CurrencyID.Cash) => Game.UserData.Cash.Value >= cost,
            (RewardType.Currency, CurrencyID.Money) => GetMoneyByRegion(region) >= cost,
            _ => false,
        };

    public static bool CheckCost(int type, int idx, RegionType region, BigInteger cost) =>
        CheckCost(type, idx, (int)region, cost);

    /// <summary>Whether the player can pay a price in gems or in the active region's money.</summary>
    public static bool CheckCost(CurrencyID currency, BigInteger cost) =>
        CheckCost((int)RewardType.Currency, (int)currency, RegionType.Active, cost);

    /// <summary>Whether a gain would take a region's money to its limit.</summary>
    public static bool CheckMoneyLimit(int region, BigInteger revenue) =>
        Game.UserData.PhoneData.LimitMoneys.TryGetValue(GetInGameRegionByRewardRegion(region), out var limit)
        && GetMoneyByRegion(region) + revenue >= limit;

    public static bool CheckMoneyLimit(RegionType region, BigInteger revenue) => CheckMoneyLimit((int)region, revenue);
}
