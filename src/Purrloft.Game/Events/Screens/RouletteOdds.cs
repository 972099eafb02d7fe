/*
 * Turns the wheels' reward tables into lists of icon, name key and percent chance, highest chance
 * first. Both builders sum the weights of the whole table before dividing each row by that sum, so
 * the weights need not add up to 100. A row that shows its replacement prize keeps its own weight,
 * and nothing is cached between calls.
 */
using RewardInfo = Purrloft.Events.Screens.PopupRatioInfo.RewardInfo;

namespace Purrloft.Events.Screens;

/// <summary>The chances of a wheel's prizes, in percent, as its odds pop-up and a wide window's wheel list them.</summary>
public static class RouletteOdds
{
    private const float Hundred = 100;

    /// <summary>The odds of the lucky wheel, or of its lucky draw, best chance first.</summary>
    public static List<RewardInfo> Of(bool isluckydraw)
    {
        var rewards = new List<RewardInfo>();
        var rows = Tables.Get<RouletteReward>().DataList;
        // The sum and the shares both go through this one choice of column, so they can't mix the
        // two draws.
        float Weight(RouletteRewardData row) => isluckydraw ? row.lucky_draw_ratio : row.roulette_ratio;
        var sum = rows.Sum(Weight);
        foreach (var row in rows)
        {
            // The plant test comes first, so reward_idx[0] is read only on rows that list a plant.
            var owned =
                row.reward_type.Contains((int)Config.RewardType.Plant) && RouletteSystem.OwnsPlant(row.reward_idx[0]);
            var (type, idx, region, icon, name) = owned
                ? (
                    row.replace_reward_type,
                    row.replace_reward_idx,
                    row.replace_reward_region,
                    row.replace_reward_icon,
                    row.replace_ratio_info_name
                )
                : (
                    row.reward_type.FirstOrDefault(),
                    row.reward_idx.FirstOrDefault(),
                    row.reward_region,
                    row.icon.FirstOrDefault() ?? "",
                    row.ratio_info_name
                );
            // Weights 30, 10 and 10 sum to 50 and give 60, 20 and 20 percent; a zero sum gives 0
            // instead of NaN.
            rewards.Add(
                new RewardInfo(
                    ItemRoulette.SlotIcon(type, idx, region, icon),
                    name,
                    sum > 0 ? Weight(row) / sum * Hundred : 0
                )
            );
        }
        // List.Sort is not stable, so prizes of equal chance may come out in any order.
        rewards.Sort((a, b) => b.ratio.CompareTo(a.ratio));
        return rewards;
    }

    /// <summary>The odds of the event wheel, best chance first; equal chances keep the table's order of kinds.</summary>
    public static List<RewardInfo> Special()
    {
        var rewards = new List<RewardInfo>();
        var rows = Tables.Get<OneTimeSpecialRoulette>().DataList;
        // A float sum keeps the fraction in the division below even for whole-number weights: 1 of
        // 8 gives 12.5.
        float sum = rows.Sum(row => row.roulette_ratio);
        // Read once, so all rows switch to their replacements together.
        var complete = Game.OneTimeEventSystem.CheckMaxLevel();
        foreach (var row in rows)
        {
            var ratio = sum > 0 ? row.roulette_ratio / sum * Hundred : 0;
            rewards.Add(
                complete
                    ? new RewardInfo(
                        ItemRoulette.SlotIcon(
                            row.replace_reward_type,
                            row.replace_reward_idx,
                            row.replace_reward_region,
                            row.replace_reward_icon
                        ),
                        row.replace_ratio_info_name,
                        ratio,
                        row.replace_reward_type,
                        row.replace_reward_idx
                    )
                    : new RewardInfo(
                        ItemRoulette.SpecialIcon(row),
                        row.ratio_info_name1,
                        ratio,
                        row.reward_type,
                        row.reward_idx
                    )
            );
        }
        // Only the ratios are swapped between the sides, so chance falls while type, then idx,
        // rise among equals.
        rewards.Sort((a, b) => (b.ratio, a.type, a.idx).CompareTo((a.ratio, b.type, b.idx)));
        return rewards;
    }
}
