using static Purrloft.Core.Config;

namespace Purrloft.Services;

/// <summary>Grants what comes from outside the game's own rules. No limit cuts a gift short.</summary>
internal static class Gifts
{
    /// <summary>Money and experience are given in seconds of income.</summary>
    public static void Grant(RewardItemData gift)
    {
        // TODO(seasons): in a seasonal region, draw skill books and look up the season's currency index
        var value = ((RewardType)gift.rewardType, (CurrencyID)gift.rewardIdx) switch
        {
            (RewardType.CompanyExp, _) => ProjectUtility.GetOfflineExpValueWithBuff(Seconds()),
            (RewardType.Currency, CurrencyID.Money) => ProjectUtility.GetOfflineValue(gift.rewardRegion, Seconds()),
            _ => gift.rewardValue,
        };
        Game.UserData.SetReward(gift.rewardType, gift.rewardIdx, gift.rewardRegion, value, limitignore: true);

        int Seconds() => int.CreateSaturating(gift.rewardValue);
    }
}
