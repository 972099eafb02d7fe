namespace Purrloft.Shop;

/// <summary>How the piggy bank looks at its level and fill, wherever it is shown.</summary>
public static class PiggyBankLooks
{
    private const int LevelsPerItem = 3;
    private const int MaxItems = 4;

    /// <summary>The HUD picture: below the minimum, from it, and full.</summary>
    public static string HudImage(CatBankInfoData row, int value) =>
        value < row.min_gem_count ? row.img_1
        : value < row.max_gem_count ? row.img_2
        : row.img_3;

    /// <summary>A level reached whose reward is still to be taken.</summary>
    public static bool IsRewardWaiting()
    {
        var bank = Game.UserData.ShopData;
        foreach (var reward in Tables.Get<CatBankReward>().DataList)
        {
            if (reward.level > bank.PiggyLevel)
                return false;
            if (!bank.ReceivePiggyReward.Contains(reward.level))
                return true;
        }
        return false;
    }

    /// <summary>How many of the four accessories the piggy wears: one more every three levels.</summary>
    public static int ItemCount(int level) =>
        level < 1 ? 0 : Math.Min((level + LevelsPerItem - 1) / LevelsPerItem, MaxItems);
}
