/*
 * Plays out the end of a season whose player has milestone rewards unclaimed, in the office and in
 * the town. PlayedSeason reaches step ten, claims step five and returns the game with the gems
 * that step ten still owes. EndAndOpenRewards then ends the season and goes through the done
 * notice to the reward pop-up, where tests claim, close or let the deadline pass. The caller owns
 * the returned game and disposes of it. The last two tests set up their own game, because they
 * need other steps or a season that ends inside the town.
 */
using Purrloft.Rewards.Screens;
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;

namespace Purrloft.Tests.Seasons;

public class SeasonEndRewardTests
{
    /// <summary>On the first theme's track the fifth and the tenth steps pay gems, the others the town's currencies.</summary>
    private const int FirstGemStep = 5;

    private const int SecondGemStep = 10;

    /// <summary>Plays the running season to its tenth step, claims the fifth, and goes back to the office.</summary>
    private static (TestGame Game, int Unclaimed) PlayedSeason()
    {
        // The statue offer is marked as seen before the town is entered, since a first visit would
        // otherwise open its page over the town.
        var game = SeasonGames.Open();
        game.PassSeasonNotice();
        game.SawStatueOffer();
        game.EnterTown();
        game.ReachMilestones(SecondGemStep);
        var track = game.Town.MilestoneData.RewardTableIdxList;
        // Steps are counted from 1 and the track from 0, so step five is read at index 4.
        game.Season.ReqMilestoneRewardClaim(track[FirstGemStep - 1]);
        // The reward row is keyed by theme and track entry, and is looked up while the town is
        // still entered.
        var unclaimed = Tables.Get<SeasonalReward>().GetData((game.Town.SeasonThemeIdx, track[SecondGemStep - 1]))!;
        game.LeaveTown();
        return (game, unclaimed.reward_value[0]);
    }

    private static PopupSeasonEndReward EndAndOpenRewards(TestGame game)
    {
        game.EndSeasonIn(1);
        game.Wait(3);
        var done = game.WaitForScreen<PopupSeasonalDone>();
        // With the player in the office and something left to claim, the notice leads straight to
        // the rewards, so the plain confirm button and the waiting text stay hidden.
        Assert.True(done.RewardPopupShortCutBtn.Active);
        Assert.False(done.ConfirmBtn.Active);
        Assert.False(done.RewardsWaitText.Active);
        game.Wait(0.5);
        game.Tap(done.RewardPopupShortCutBtn);
        var popup = game.WaitForScreen<PopupSeasonEndReward>();
        game.Wait(0.5);
        return popup;
    }

    [Fact]
    public void A_second_tap_on_claim_pays_the_rewards_left_behind_once()
    {
        var (game, unclaimed) = PlayedSeason();
        using var _ = game;
        var gems = game.Gems;
        var popup = EndAndOpenRewards(game);

        game.Tap(popup.RewardClaimBtn);
        // The handler is called directly, right after the tap, so the second claim arrives
        // whatever state the button is in by then.
        popup.OnClickedRewardClaimBtn();
        game.WaitForScreen<PageReward>();
        game.Wait(1);

        // An exact sum is what catches a double payment, which would give gems plus twice the
        // unclaimed amount.
        Assert.Equal(gems + unclaimed, game.Gems);
        Assert.False(game.Season.IsExistPrevSeasonReward.Value);
        Assert.False(game.Season.CheckPrevSeasonReward());
    }

    [Fact]
    public void Only_what_outlives_the_season_is_offered_and_a_claimed_step_is_not_offered_again()
    {
        var (game, unclaimed) = PlayedSeason();
        using var _ = game;

        var popup = EndAndOpenRewards(game);

        // Of the ten steps reached, step five is claimed and eight pay town currencies, which
        // leaves the gems of step ten.
        var offered = Assert.Single(popup.UnReceivedRewardItemList);
        var gems = Assert.IsType<Purrloft.Rewards.RewardItemData>(offered);
        Assert.Equal(((int)Config.RewardType.Currency, (int)Config.CurrencyID.Cash), (gems.rewardType, gems.rewardIdx));
        Assert.Equal(unclaimed, gems.rewardValue);
        Assert.Single(popup.RewardItemList, cell => cell.Active);
    }

    [Fact]
    public void Closing_without_claiming_leaves_the_rewards_to_the_season_button_until_the_deadline()
    {
        var (game, unclaimed) = PlayedSeason();
        using var _ = game;
        var gems = game.Gems;
        var popup = EndAndOpenRewards(game);
        popup.Hide();
        game.WaitUntil(() => !popup.Active);
        // A season notice may open once the pop-up has gone, and it has to be passed before the
        // office button can be tapped.
        if (game.Root.UISystem.IsOpenUI<PopupSeasonalOpen>())
            game.PassSeasonNotice();

        var button = game.Hud.SeasonalEnterButton;
        game.WaitUntil(() => button.PrevSeasonRewardNoticeObj.IsLive);
        game.Tap(button.PrevSeasonRewardNoticeBtn);
        popup = game.WaitForScreen<PopupSeasonEndReward>();
        game.Wait(0.5);
        game.Tap(popup.RewardClaimBtn);
        game.WaitForScreen<PageReward>();

        Assert.Equal(gems + unclaimed, game.Gems);
        game.Wait(1.5);
        Assert.False(button.PrevSeasonRewardNoticeObj.Active);
    }

    [Fact]
    public void When_the_deadline_passes_the_pop_up_leaves_and_nothing_more_can_be_claimed()
    {
        var (game, _) = PlayedSeason();
        using var __ = game;
        var popup = EndAndOpenRewards(game);
        // Gems are counted after the pop-up is open, so the final comparison covers just the
        // passing of the deadline.
        var gems = game.Gems;

        // The season ended so long ago that its rewards have a second left.
        var ended = game.Seasons().SeasonalStageDataMap[popup.PrevSeasonInfoIdx];
        // Adding the limit to this end date gives now plus one second, so the two-second wait
        // below crosses the deadline.
        ended.SeasonEndDateTime = game.Now.AddSeconds(1 - SeasonalTableHelper.PREV_SEASON_REWARDS_GET_LIMIT_TIME_SEC);
        // The end date is held in the stage data and in the schedule of the last played season,
        // and both must agree.
        game.Season.PrevPlayedSeasonScheduleInfo!.Endtime = ended.SeasonEndDateTime;
        popup.Init(popup.PrevSeasonInfoIdx);
        game.Wait(2);

        Assert.False(popup.Active);
        Assert.False(game.Season.CheckPrevSeasonReward());
        Assert.Equal(gems, game.Gems);
    }

    [Fact]
    public void A_window_minimised_over_the_end_notice_comes_back_to_that_one_notice()
    {
        var (game, _) = PlayedSeason();
        using var __ = game;
        game.EndSeasonIn(1);
        game.Wait(3);
        var done = game.WaitForScreen<PopupSeasonalDone>();

        game.LeaveMinimised(TimeSpan.FromSeconds(30));
        game.Wait(1);

        // Coming back must not stack a second notice on the one that was already open.
        Assert.Single(game.Root.UISystem.OpenPopups, popup => popup is PopupSeasonalDone);
        game.Tap(done.RewardPopupShortCutBtn);
        var rewards = game.WaitForScreen<PopupSeasonEndReward>();
        game.Wait(0.5);
        rewards.Hide();
        game.WaitUntil(() => !rewards.Active);
        Assert.False(game.Root.UISystem.IsOpenUI<PopupSeasonalDone>());
        // Zero here means that no season is active once the rewards and the notice are closed.
        Assert.Equal(0, game.Seasons().ActiveSeasonIdx);
    }

    [Fact]
    public void A_season_that_ends_in_its_town_says_that_its_unclaimed_rewards_wait_in_the_office()
    {
        using var game = SeasonGames.Open();
        game.PassSeasonNotice();
        game.SawStatueOffer();
        game.EnterTown();
        game.ReachMilestones(SecondGemStep);

        game.EndSeasonIn(1);
        game.Wait(3);
        var done = game.WaitForScreen<PopupSeasonalDone>();

        Assert.True(done.RewardsWaitText.IsLive);
        Assert.True(done.ConfirmBtn.Active);
        Assert.False(done.RewardPopupShortCutBtn.Active);
        // The rewards are still claimable, though the notice offers no shortcut to them from the
        // town.
        Assert.True(game.Season.CheckPrevSeasonReward());
    }

    [Fact]
    public void A_season_left_with_only_its_own_currencies_unclaimed_offers_nothing_after_its_end()
    {
        using var game = SeasonGames.Open();
        game.PassSeasonNotice();
        game.SawStatueOffer();
        game.EnterTown();
        // Steps one to four pay nothing but town currencies, so no reward outlives the season.
        game.ReachMilestones(FirstGemStep - 1);
        game.LeaveTown();

        game.EndSeasonIn(1);
        game.Wait(3);
        var done = game.WaitForScreen<PopupSeasonalDone>();

        Assert.False(done.RewardPopupShortCutBtn.Active);
        Assert.Empty(SeasonalSystem.UnclaimedOfficeRewards(done.SeasonInfoIdx));
    }
}
