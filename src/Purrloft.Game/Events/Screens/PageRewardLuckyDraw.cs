/*
 * Shows what a lucky roulette spin brought, as a queue of rewards handed to the base page's
 * ShowList. ShowRouletteReward looks the spin's row up by key and turns it into either the single
 * replacement reward or the row's own list. It grants nothing itself, so calling it only changes
 * what is displayed.
 */
using Purrloft.Rewards;
using Purrloft.Rewards.Screens;

namespace Purrloft.Events.Screens;

/// <summary>The prize of a spin made on a full gauge, one reward at a time. The spin has paid already.</summary>
[UIPath("UI/Popup/PageRewardLuckyDraw")]
public sealed class PageRewardLuckyDraw : RewardQueuePage
{
    private readonly Chip LuckyMark = Theme.Chip("str_roulette_lucky_draw", Tone.Plum, "Icon_Sparkle");

    /// <param name="money">The money that the spin paid, which the page shows in place of its row's.</param>
    public void ShowRouletteReward(int rouletteIdx, bool isreplaceReward, BigInteger? money = null)
    {
        // Require is given the key the wheel stopped on, so the page shows the same table row that
        // the spin drew.
        var row = Tables.Get<RouletteReward>().Require(rouletteIdx);
        var active = (int)Config.RegionType.Active;
        // Type and value decide how many rewards there are: three types with two values give two
        // rewards. A shorter reward_idx or icon array drops none, as its gaps become the default
        // index and an empty icon name. The money paid is applied only to the row's own rewards,
        // not to a replacement.
        ShowList(
            isreplaceReward
                ?
                [
                    RewardRows.Timed(
                        row.replace_reward_type,
                        row.replace_reward_idx,
                        row.replace_reward_value,
                        ProjectUtility.GetRewardIconByRewardRegion(row.replace_reward_region, row.replace_reward_icon),
                        active
                    ),
                ]
                : Enumerable
                    .Range(0, Math.Min(row.reward_type.Length, row.reward_value.Length))
                    .Select(i =>
                        RewardRows.Timed(
                            row.reward_type[i],
                            row.reward_idx.ElementAtOrDefault(i),
                            row.reward_value[i],
                            ProjectUtility.GetRewardIconByRewardRegion(
                                row.reward_region,
                                row.icon.ElementAtOrDefault(i) ?? ""
                            ),
                            active
                        )
                    )
                    .Select(reward => RewardRows.AsPaid(reward, money))
        );
        Title.Key = "str_roulette_lucky_draw";
    }

    protected override Widget Extras() => LuckyMark.Hug();
}
