/*
 * Checks the screens that show a player's progress in a season: the milestone track with its
 * claimable steps, and the page that closes a ranking. The track tests open a season through
 * SeasonOpen, reach a number of steps, open PageMilestone and read the state of its cells. A cell
 * goes from UnAchieve to Achieved when its step is reached, and to Received when its reward is
 * claimed. The ranking test passes a place to its page and compares what is shown with the reward
 * table.
 */
using Purrloft.Interface;
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;

namespace Purrloft.Tests.Seasons;

public class SeasonalTrackTests
{
    /// <summary>
    /// This has to equal the number of steps on the season's track, since the first test expects
    /// 20/20 and a full slider.
    /// </summary>
    private const int Steps = 20;

    /// <summary>
    /// The season notice is dismissed and given a second to go, so that it does not cover the track
    /// page.
    /// </summary>
    private static TestGame SeasonOpen()
    {
        var game = SeasonGames.Open();
        game.PassSeasonNotice();
        game.Wait(1);
        return game;
    }

    [Fact]
    public void With_every_step_reached_the_track_is_full_and_every_unclaimed_step_waits_to_be_claimed()
    {
        using var game = SeasonOpen();
        game.ReachMilestones(Steps);
        var milestone = game.Town.MilestoneData;
        // Claiming one step before the page opens gives the list both states to show: the first
        // cell Received, the others Achieved.
        game.Season.ReqMilestoneRewardClaim(milestone.RewardTableIdxList[0]);
        game.Root.UISystem.OpenUI<PageMilestone>(page => page.Init());
        var page = game.WaitForScreen<PageMilestone>();
        var list = page.MilestoneProgressList;

        Assert.Equal($"{Steps}/{Steps}", list.MilestoneProgressText.Text);
        Assert.Equal(1, list.MilestoneProgressSlider.Value);
        // The list may hold inactive cells, so only the active ones are counted.
        var cells = list.MilestoneRewardSlotList.Where(cell => cell.Active).ToList();
        Assert.Equal(Steps, cells.Count);
        Assert.Equal(ItemMilestoneReward.E_MilestoneRewardSlotState.Received, cells[0].State);
        Assert.All(
            cells.Skip(1),
            cell => Assert.Equal(ItemMilestoneReward.E_MilestoneRewardSlotState.Achieved, cell.State)
        );
        // A cell's slider leads on to the next step, so the last cell has none to show.
        Assert.All(cells.SkipLast(1), cell => Assert.Equal(1, cell.MilestoneProgressSlider.Value));
        Assert.False(cells[^1].MilestoneProgressSlider.Active);
    }

    [Fact]
    public void A_reached_step_with_its_claim_chip_stands_level_with_the_steps_not_reached()
    {
        using var game = SeasonOpen();
        game.ReachMilestones(1);
        game.Root.UISystem.OpenUI<PageMilestone>(page => page.Init());
        var cells = game.WaitForScreen<PageMilestone>().MilestoneProgressList.MilestoneRewardSlotList;
        Assert.Equal(ItemMilestoneReward.E_MilestoneRewardSlotState.Achieved, cells[0].State);
        Assert.Equal(ItemMilestoneReward.E_MilestoneRewardSlotState.UnAchieve, cells[1].State);

        // With one step reached, these neighbours differ in state. Their rewards' top edges must
        // agree within half a unit, so the claim chip may not push its cell out of line.
        Assert.Equal(cells[0].Reward.ScreenRect.Max.Y, cells[1].Reward.ScreenRect.Max.Y, 0.5f);
    }

    [Fact]
    public void A_money_step_that_would_pass_the_phones_limit_asks_first_and_a_no_leaves_it_claimable()
    {
        using var game = SeasonOpen();
        var milestone = game.Town.MilestoneData;
        var step = Tables.Get<SeasonalReward>().Require((game.Town.SeasonThemeIdx, milestone.RewardTableIdxList[0]));
        const int hour = 3600;
        // The copy keeps the key of the track's first step, so the milestone still finds it, now
        // paying an hour of office income as money.
        game.Tables.ReplaceRows(
            step with
            {
                reward_region = [(int)Config.RegionType.Max],
                reward_type = [(int)Config.RewardType.Currency],
                reward_idx = [(int)Config.CurrencyID.Money],
                reward_value = [hour],
            }
        );
        game.ReachMilestones(1);
        var limit = game.Player.PhoneData.LimitMoney;
        // One below the limit leaves room for a single unit, so the hour's income must overflow
        // and bring up the question.
        game.Stage.Money.Value = limit - 1;
        game.Root.UISystem.OpenUI<PageMilestone>(page => page.Init());
        var first = game.WaitForScreen<PageMilestone>().MilestoneProgressList.MilestoneRewardSlotList[0];
        Assert.Equal(ItemMilestoneReward.E_MilestoneRewardSlotState.Achieved, first.State);

        game.Tap(first.GetButton);
        game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().NoBtn);
        game.Wait(1);
        // Answering no changes neither the step nor the money, so the same cell can be tapped
        // again.
        Assert.Equal(ItemMilestoneReward.E_MilestoneRewardSlotState.Achieved, first.State);
        Assert.Equal(limit - 1, game.Money);

        game.Tap(first.GetButton);
        game.TapWhenReady(game.WaitForScreen<PopupMessageTwoButton>().YesBtn);
        game.Wait(1);
        Assert.Equal(ItemMilestoneReward.E_MilestoneRewardSlotState.Received, first.State);
        // Answering yes pays up to the limit: the balance rises by 1, the rest of the income is
        // not added, and the step still counts as claimed.
        Assert.Equal(limit, game.Money);
    }

    /// <summary>
    /// Places 1 to 3 have their own icon and prize band. Place 9 shares icon and band with place 4,
    /// yet the text must still say 9.
    /// </summary>
    [Theory]
    [InlineData(1, "Seasonal_Icon_Rank_Grade_1", 1)]
    [InlineData(2, "Seasonal_Icon_Rank_Grade_2", 2)]
    [InlineData(3, "Seasonal_Icon_Rank_Grade_3", 3)]
    [InlineData(4, "Seasonal_Icon_Rank_Grade_4", 4)]
    [InlineData(9, "Seasonal_Icon_Rank_Grade_4", 4)]
    public void The_end_of_a_ranking_shows_the_place_as_it_stands_and_the_prizes_of_its_band(
        int rank,
        string sprite,
        int band
    )
    {
        using var game = SeasonGames.Open();
        game.PassSeasonNotice();
        game.SawStatueOffer();
        game.EnterTown();
        game.Root.UISystem.OpenUI<PageSeasonalSlotRankDone>(page => page.Set(rank));
        var page = game.WaitForScreen<PageSeasonalSlotRankDone>();

        Assert.Equal(sprite, page.imgRankIcon.Sprite);
        Assert.Equal(Localize.Format("str_seasonal_rank_number", rank), page.textRank.Text);
        // A band is found by its rank_high, the place it starts from, so place 9 is compared with
        // the row whose rank_high is 4.
        var row = SeasonalTableHelper
            .GetCoinRankRewardRows(
                game.Town.SeasonThemeIdx,
                SeasonalTableHelper.GetCoinRankType(game.Town.CoinRankData)
            )
            .First(row => row.rank_high == band);
        Assert.Equal(row.reward_type.Length, page.listRewards.Count(cell => cell.Active));
        Assert.Equal(row.reward_type[0], page.listRewards[0].Type);
    }
}
