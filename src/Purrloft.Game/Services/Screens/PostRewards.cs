namespace Purrloft.Services.Screens;

/// <summary>The reward cells of a post. Those of the custom table join when they have been read.</summary>
internal sealed class PostRewards : Widget
{
    private const int CellsPerRow = 3;

    public PostRewards(Post post, float side)
    {
        Fill();
        post.ReadCustomRows(_ => Fill());

        void Fill()
        {
            if (!IsDestroyed)
                this.Refill(Column(post.Rewards.Select(Cell).Chunk(CellsPerRow).Select(cells => Row(cells))).Hug());
        }

        ItemArticle Cell(Config.RewardItemData reward)
        {
            var cell = new ItemArticle(side: side);
            cell.Set(reward.rewardType, reward.rewardIdx, reward.rewardRegion, Shown(reward));
            return cell;
        }
    }

    /// <summary>The season's money is sent as seconds of the town's income, and reads as what they are worth now.</summary>
    private static BigInteger Shown(Config.RewardItemData reward) =>
        ProjectUtility.IsSeasonalRegion(reward.rewardRegion)
        && reward.rewardType == (int)Seasons.SeasonalDef.E_CurrencyType.Money
            ? Seasons.SeasonalFormulaHelper.CalcBonusRewardMoneyRevenue_PerMile(
                (int)BigInteger.Clamp(reward.rewardValue / Seasons.SeasonalHelper.MILE_FACTOR, 0, int.MaxValue)
            )
            : int.CreateSaturating(reward.rewardValue);
}
