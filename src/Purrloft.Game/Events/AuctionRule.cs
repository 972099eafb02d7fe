/*
 * Holds the auction's content tables against each other and reports mismatches through the
 * ContentCheck, with the table and row named in the message. Check goes from rounds to tiers,
 * levels and rivals, then hands each special day to CheckPass. It keeps no state of its own;
 * AuctionSystem draws its games from the same tables.
 */
namespace Purrloft.Events;

/// <summary>
/// The auction's tables agree: every lot has its pictures, every tier reaches each of its levels, every level has a
/// rival who bids and plays a CEO in every round, and each special day's pass climbs and holds the day's decorations.
/// </summary>
public sealed class AuctionRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        var rounds = check.Table<AuctionRoundInfo>().DataList;
        foreach (var (i, lot) in rounds.Index())
        {
            check.That(lot.round_idx == i + 1, $"AuctionRoundInfo {lot.round_idx}: rounds are numbered from 1.");
            for (var n = 1; n <= lot.random_max; n++)
                check.Sprite(string.Format(lot.auction_item_icon, n), $"AuctionRoundInfo {lot.round_idx}");
        }
        var levels = check.Table<AuctionLevelInfo>().DataList;
        var rivals = check.Table<AuctionNpc>().DataList;
        // One level with a rate above 0 is enough. SetAuctionLevel draws by that weight, and
        // without any it would leave the level undrawn.
        foreach (var tier in check.Table<AuctionTier>().DataList)
            check.That(
                levels.Any(level => level.tier == tier.tier && level.level_rate > 0),
                $"AuctionTier {tier.tier}: no level can be drawn."
            );
        // SetEnemyIdx draws among the rivals whose level matches; with none it would keep the old
        // value.
        foreach (var level in levels)
            check.That(rivals.Any(rival => rival.level == level.idx), $"AuctionLevelInfo {level.idx}: no rival.");
        foreach (var rival in rivals)
        {
            var user = $"AuctionNpc {rival.idx}";
            check.That(
                rival.ceo_idx.Length >= rounds.Length && rival.use_coin.Length >= rounds.Length,
                $"{user}: a round is missing."
            );
            // Entries beyond the number of rounds pass the length test but are still looked up
            // here.
            foreach (var ceo in rival.ceo_idx)
                check.Row<ManagerInfo>(ceo, user);
        }
        foreach (var day in check.Table<SpecialDayInfo>().DataList)
            CheckPass(check, day.idx);
    }

    private static void CheckPass(ContentCheck check, int day)
    {
        var steps = check.Table<AuctionPassInfo>().DataList.Where(row => row.special_day_idx == day).ToList();
        check.That(steps.Count > 0, $"SpecialDayInfo {day}: no auction pass.");
        foreach (var (i, step) in steps.Index())
        {
            check.That(step.idx == i + 1, $"AuctionPassInfo {day}/{step.idx}: steps are numbered from 1.");
            // Equal points fail too; the first step has nothing before it to compare.
            check.That(
                i == 0 || step.win_point > steps[i - 1].win_point,
                $"AuctionPassInfo {day}/{step.idx}: its points do not climb."
            );
        }
        // Whole-number division takes the day from the index: 305 / 100 is day 3.
        foreach (var deco in check.Table<SpecialDayDeco>().DataList.Where(deco => deco.deco_idx / 100 == day))
            check.That(
                steps.Any(step =>
                    step.basic_reward_type == (int)Config.RewardType.SpecialDayDeco
                    && step.basic_reward_idx == deco.deco_idx
                ),
                $"SpecialDayDeco {deco.deco_idx}: the free pass never pays it."
            );
    }
}
