using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Rewards;

/// <summary>What the waiting offline earnings come to, once the bonus and the building's cap are applied.</summary>
/// <param name="Bonus">In basis points.</param>
public readonly record struct OfflinePayout(BigInteger Reward, int Bonus, bool IsCapped)
{
    private const int StageBuilding = 1;
    private const int BasisPoints = 10_000;
    private const int Percent = 100;
    private const int UnreachableLevel = 9_999_999;

    public static int AdvertPercent => Define.Value("offline_reward_multiple");

    public static int AdvertMultiple => AdvertPercent / Percent;

    /// <summary>Whether moving on to the next building would raise the cap.</summary>
    public static bool CanRaiseCap =>
        Tables.Get<ZoneInfo>().GetData(StageIdx + 1) is { need_lv: not UnreachableLevel } next
        && next.region == Game.UserData.CurMode.ActiveRegion;

    public BigInteger AdvertReward => Reward * AdvertMultiple;

    /// <summary>The earnings with their bonus, in percent of the earnings without.</summary>
    public float TotalPercent => (float)Bonus / Percent + Percent;

    private static int StageIdx => Game.UserData.CurMode.StageData.StageIdx;

    public static OfflinePayout Current()
    {
        var bonus = (int)Game.AbilitySystem.GetAbilityBuffValue(Companies.AbilitySystem.AbilityType.OfflineValueMulti);
        var earned = Game.UserData.CurMode.OfflineData.TotalOfflineReward;
        var total = earned + earned * bonus / BasisPoints;
        var building = Tables
            .Get<BuildingInfo>()
            .DataList.FirstOrDefault(row => row.type == StageBuilding && row.zone == StageIdx);
        return building is { offline_profit_cap: var cap } && total >= cap
            ? new(cap, bonus, IsCapped: true)
            : new(total, bonus, IsCapped: false);
    }

    /// <summary>Pays as much of the value as the money limit leaves room for, and clears the earnings.</summary>
    // Never inlined: what paid a grant is told by this frame in its stack, as the grant watch reads it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public static void Collect(BigInteger value)
    {
        var player = Game.UserData;
        var offline = player.CurMode.OfflineData;
        var receivesAll = !ProjectUtility.CheckMoneyLimit(RegionType.Active, value);
        var room = BigInteger.Max(0, player.PhoneData.LimitMoney - player.CurMode.StageData.Money.Value);
        var paid = receivesAll ? value : BigInteger.Min(value, room);
        ProjectUtility.PlayGoodsEffect(
            ProjectUtility.GetScreenCenterPos(),
            (int)RewardType.Currency,
            (int)CurrencyID.Money,
            (int)RegionType.Active,
            paid,
            reward: true
        );
        // A collect at the limit pays no money, and so grants nothing that a watch over the payments would see.
        if (paid.IsZero && !value.IsZero)
            player.NoteLimitCut((int)RegionType.Active, value);
        if (!Game.OwnsNoAds)
            Analytics.Send(
                "m_offline_reward",
                [new("time", offline.TotalOfflineTime), .. Analytics.Context, new("receive_all", receivesAll ? 1 : 0)]
            );
        (offline.TotalOfflineReward, offline.TotalOfflineTime) = (0, 0);
        player.Save(false);
    }
}
