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
            // TODO(seasons): a seasonal currency shows the money that its count is worth
            var cell = new ItemArticle(side: side);
            cell.Set(
                reward.rewardType,
                reward.rewardIdx,
                reward.rewardRegion,
                int.CreateSaturating(reward.rewardValue)
            );
            return cell;
        }
    }
}
