using Purrloft.Rewards.Screens;
using Purrloft.Seasons;

namespace Purrloft.Tests.Seasons;

public class SeasonalClaimTests
{
    /// <summary>The first theme's second step pays a random skill book, a currency of the town.</summary>
    private const int BookStep = 2;

    [Fact]
    public void A_step_that_pays_a_currency_of_the_town_shows_that_currency_on_the_reward_page()
    {
        using var game = TestGame.Start(arrange: game => game.RunSeasonNow());
        game.SawStatueOffer();
        game.EnterTown();
        game.ReachMilestones(BookStep);
        var step = game.Town.MilestoneData.RewardTableIdxList[BookStep - 1];
        var row = SeasonalTableHelper.GetSeasonalRewardTable(step)!;

        game.Season.ReqMilestoneRewardClaim(step);
        var page = game.WaitForScreen<PageReward>();
        game.WaitUntil(() => page.Stand.IsRevealed);

        Assert.Equal(SeasonalTableHelper.GetSeasonalCurrencyData(row.reward_idx[0])!.icon, page.Stand.RewardImg.Sprite);
        Assert.Equal(QvUtility.CalculateMoneyToString_PerMile(row.reward_value[0]), page.Stand.Count.Text);
    }
}
