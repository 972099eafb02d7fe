using ContentsOpenType = Purrloft.Core.Config.ContentsOpenType;
using CurrencyID = Purrloft.Core.Config.CurrencyID;
using RegionType = Purrloft.Core.Config.RegionType;
using RewardType = Purrloft.Core.Config.RewardType;

namespace Purrloft.Rewards;

/// <summary>Reads the rewards out of table rows. In all of them money and experience count seconds of income.</summary>
public static class RewardRows
{
    private const int NoRegion = (int)RegionType.None;

    /// <param name="replaced">The row's consolation prize, for a player who already has its plant.</param>
    public static List<RewardItemData> Of(DailyQuestRewardData row, bool replaced)
    {
        List<RewardItemData> rewards = replaced
            ? [Timed(row.replace_reward_type, row.replace_reward_idx, row.replace_reward_value, row.replace_icon)]
            : [.. Listed(row.reward_type, row.reward_idx, row.reward_value, row.reward_icon).Where(Exists)];
        if (
            row is { reward_key_type: > 0, reward_key_value: > 0 }
            && Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.manager)
        )
            rewards.Add(Timed((int)RewardType.Item, row.reward_key_type, row.reward_key_value));
        return rewards;
    }

    /// <summary>Joins the parallel list columns of a row.</summary>
    public static IEnumerable<RewardItemData> Listed(
        IReadOnlyList<int> types,
        IReadOnlyList<int> indices,
        IReadOnlyList<int> values,
        IReadOnlyList<string>? icons = null,
        IReadOnlyList<int>? regions = null
    ) =>
        Enumerable
            .Range(0, Math.Min(types.Count, values.Count))
            .Select(i =>
                Timed(
                    types[i],
                    indices[i],
                    values[i],
                    icons?.ElementAtOrDefault(i) ?? "",
                    i < regions?.Count ? regions[i] : NoRegion
                )
            );

    /// <summary>A level of a one-time event, with its main reward in place of the type that stands for it.</summary>
    public static IEnumerable<RewardItemData> OneTimeRewards(
        IReadOnlyList<int> types,
        IReadOnlyList<int> indices,
        IReadOnlyList<int> values,
        IReadOnlyList<string> icons,
        IReadOnlyList<int> regions
    ) =>
        Listed(types, indices, values, icons, regions)
            .Select(reward =>
            {
                if (reward.rewardType != Events.OneTimeEventSystem.MainRewardType)
                    return reward;
                Game.OneTimeEventSystem.GetOneTimeMainRewards(out var type, out var idx, out var value, out var icon);
                return Timed(type, idx, value, icon, reward.rewardRegion);
            })
            .Where(FitsRewardPage);

    public static RewardItemData Timed(int type, int idx, int value, string icon = "", int region = NoRegion) =>
        new(type, idx, value, region, icon, isOfflineReward: true);

    /// <summary>A money row as it was paid, when the bank's limit let less in than the row's seconds are worth.</summary>
    public static RewardItemData AsPaid(RewardItemData reward, BigInteger? money) =>
        money is { } paid && reward is { rewardType: (int)RewardType.Currency, rewardIdx: (int)CurrencyID.Money }
            ? reward with
            {
                rewardValue = paid,
                isOfflineReward = false,
            }
            : reward;

    public static RewardItemData RichPoints(int points, string picture = "") =>
        new((int)RewardType.Currency, (int)CurrencyID.Point, points, (int)RegionType.Active, picture);

    /// <summary>Unused places of a row hold a negative type.</summary>
    public static bool Exists(RewardItemData reward) => reward.rewardType >= 0;

    /// <summary>Company experience has a page of its own.</summary>
    public static bool FitsRewardPage(RewardItemData reward) =>
        Exists(reward) && reward.rewardType != (int)RewardType.CompanyExp;
}
