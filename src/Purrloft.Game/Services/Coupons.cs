using static Purrloft.Core.Config;

namespace Purrloft.Services;

/// <summary>Codes that pay once in the life of a save.</summary>
public static class Coupons
{
    public enum Outcome
    {
        Invalid,
        AlreadyUsed,
        Granted,
    }

    /// <summary>The code counts exactly as typed, from its start to its end, both included.</summary>
    public static Outcome Redeem(string code)
    {
        var player = Game.UserData;
        if (player.CouponList.Contains(code))
            return Outcome.AlreadyUsed;

        var now = TimeSystem.GetCurTime();
        if (
            Tables.Get<CouponInfo>().GetData(code) is not { } row
            || now < TimeSystem.GetConvertUSTimeFromString(row.start_date)
            || now > TimeSystem.GetConvertUSTimeFromString(row.end_date)
        )
            return Outcome.Invalid;

        player.CouponList.Add(code);
        Gifts.Grant(new RewardItemData(row.reward_type, row.reward_idx, row.reward_value, (int)RegionType.Active));
        player.Save(true);
        return Outcome.Granted;
    }
}
