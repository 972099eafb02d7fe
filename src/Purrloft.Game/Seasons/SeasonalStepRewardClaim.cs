using Purrloft.Rewards;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

/// <summary>What one step of the ladder paid: the rewards to show, and whether they started the cheaper spins.</summary>
public sealed record SeasonalStepRewardResult(List<IRewardItemData> Rewards, bool SlotCoinBuff);

/// <summary>
/// The season's ladder, climbed with season points: a step is received once, marked before it is paid, and pays
/// exactly what its cells show.
/// </summary>
public static class SeasonalStepRewardClaim
{
    public static SeasonalStepRewardData? Row(int level) =>
        SeasonalHelper.SeasonalStageData is { } stage
            ? Tables.Get<SeasonalStepReward>().GetData((stage.SeasonThemeIdx, level))
            : null;

    /// <summary>The theme's steps, in table order.</summary>
    public static List<SeasonalStepRewardData> Rows() =>
        SeasonalHelper.SeasonalStageData is { } stage
            ? [.. Tables.Get<SeasonalStepReward>().DataList.Where(row => row.theme == stage.SeasonThemeIdx)]
            : [];

    public static bool IsReceived(int level) =>
        SeasonalHelper.SeasonalStageData?.CompleteLvList.Contains(level) == true;

    public static bool CanReceive(int level) =>
        !IsReceived(level)
        && Row(level) is { } row
        && SeasonalHelper.SeasonalStageData is { } stage
        && stage.SeasonPoint.Value >= row.misson_count;

    /// <summary>Marks the step received and grants its rewards; none when it was received already or has no row.</summary>
    public static SeasonalStepRewardResult? Receive(int level)
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage || stage.CompleteLvList.Contains(level))
            return null;
        stage.CompleteLvList.Add(level);
        SeasonalLogHelper.SendAnalytics_SeasonalStepRewardReceive(level);
        if (Row(level) is not { } row)
            return null;

        var shown = new List<IRewardItemData>();
        var slotBuff = false;
        for (var i = 0; i < row.reward_type.Length; i++)
        {
            var (type, idx, value, region) = (
                row.reward_type[i],
                row.reward_idx.ElementAtOrDefault(i),
                row.reward_value.ElementAtOrDefault(i),
                row.reward_region.ElementAtOrDefault(i)
            );
            if (!ProjectUtility.IsSeasonalRegion(region))
            {
                // Money and company experience count seconds of income: the page shows that income, so it is paid.
                var reward = new RewardItemData(type, idx, value, region, isOfflineReward: true);
                shown.Add(reward);
                Game.UserData.SetReward(type, idx, region, reward.Amount, hudRefresh: true, limitignore: false);
            }
            else if (type == (int)E_CurrencyType.SkillBook_Random)
                foreach (
                    var (book, count) in SeasonalHelper.PickRandomSkillBooks(value / SeasonalHelper.MILE_FACTOR) ?? []
                )
                {
                    var bookIdx = SeasonalHelper.GetSeasonCurrencyIdx(book);
                    var amount = (BigInteger)count * SeasonalHelper.MILE_FACTOR;
                    shown.Add(new RewardItemData_Seasonal(bookIdx, amount));
                    Game.UserData.SetReward((int)book, bookIdx, region, amount, hudRefresh: true, limitignore: false);
                }
            else
            {
                shown.Add(new RewardItemData_Seasonal(idx, value, isOfflineReward: SeasonalHelper.IsTimeValue(type)));
                Game.UserData.SetReward(type, idx, region, value, hudRefresh: true, limitignore: false);
                slotBuff |= type == (int)E_CurrencyType.SlotCoinBuff;
            }
        }
        Game.UserData.Save(false);
        return new(shown, slotBuff);
    }
}
