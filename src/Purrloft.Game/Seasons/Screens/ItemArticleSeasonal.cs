using static Purrloft.Core.Config;

namespace Purrloft.Seasons.Screens;

/// <summary>The reward cell of a milestone step: the first reward of its row.</summary>
public sealed class ItemArticleSeasonal : Widget
{
    /// <summary>The one item whose details a step cell offers.</summary>
    private const int ItemWithDetails = 301;

    public ItemArticleSeasonal(float side = RewardCell.UsualSide)
    {
        Article = new ItemArticle(side: side);
        this.With(Article).Hug();
    }

    public ItemArticle Article { get; }

    public GameButton InfoBtn => Article.InfoBtn;

    /// <summary>Money and experience are seconds of income, and read as a duration.</summary>
    public void SetRewardItem(SeasonalRewardData? rewardData)
    {
        if (
            rewardData
            is not {
                reward_type.Length: > 0,
                reward_idx.Length: > 0,
                reward_value.Length: > 0,
                reward_region.Length: > 0
            }
        )
            return;
        Article.Set(rewardData);
        ShowInfoBtn(true);
    }

    public void ShowInfoBtn(bool value) =>
        InfoBtn.Active = value && Article.Type == (int)RewardType.Item && Article.Idx == ItemWithDetails;
}
