using static Purrloft.Core.Config;

namespace Purrloft.Services;

/// <summary>Grants what comes from outside the game's own rules. No limit cuts a gift short.</summary>
internal static class Gifts
{
    /// <summary>Money and experience are given in seconds of income.</summary>
    public static void Grant(RewardItemData gift)
    {
        if (ProjectUtility.IsSeasonalRegion(gift.rewardRegion))
        {
            GrantSeasonal(gift);
            return;
        }
        Game.UserData.SetReward(gift.rewardType, gift.rewardIdx, gift.rewardRegion, ValueOf(gift), limitignore: true);
    }

    /// <summary>What a gift of the office's is worth now, in its own unit: money and experience as amounts.</summary>
    public static BigInteger ValueOf(RewardItemData gift) =>
        ((RewardType)gift.rewardType, (CurrencyID)gift.rewardIdx) switch
        {
            (RewardType.CompanyExp, _) => ProjectUtility.GetOfflineExpValueWithBuff(Seconds(gift)),
            (RewardType.Currency, CurrencyID.Money) => ProjectUtility.GetOfflineValue(gift.rewardRegion, Seconds(gift)),
            _ => gift.rewardValue,
        };

    private static int Seconds(RewardItemData gift) => int.CreateSaturating(gift.rewardValue);

    /// <summary>A seasonal gift goes to the season's own currency of its kind; skill books are drawn at once.</summary>
    private static void GrantSeasonal(RewardItemData gift)
    {
        const int statue = 12000;
        var player = Game.UserData;
        if (gift.rewardType == statue)
        {
            player.SetReward(gift.rewardType, gift.rewardIdx, gift.rewardRegion, gift.rewardValue, limitignore: true);
            return;
        }
        var type = (Seasons.SeasonalDef.E_CurrencyType)gift.rewardType;
        if (type != Seasons.SeasonalDef.E_CurrencyType.SkillBook_Random)
        {
            var idx = Seasons.SeasonalHelper.GetSeasonCurrencyIdx(type);
            player.SetReward(gift.rewardType, idx, gift.rewardRegion, gift.rewardValue, limitignore: true);
            return;
        }
        var books = (int)BigInteger.Clamp(gift.rewardValue / Seasons.SeasonalHelper.MILE_FACTOR, 0, int.MaxValue);
        foreach (var (kind, count) in Seasons.SeasonalHelper.PickRandomSkillBooks(books) ?? [])
            player.SetReward(
                (int)kind,
                Seasons.SeasonalHelper.GetSeasonCurrencyIdx(kind),
                gift.rewardRegion,
                (BigInteger)count * Seasons.SeasonalHelper.MILE_FACTOR
            );
    }
}
