using Purrloft.Hud.Screens;
using Purrloft.Seasons.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>
/// A season's end in the office, for a player who reached ten steps and claimed one: the notice with its way to the
/// rewards left behind, their pop-up, and the season button's reminder while they wait; and the notice in the town,
/// which tells where those rewards wait.
/// </summary>
public sealed class SeasonEndGallery : GallerySet
{
    private const int ReachedSteps = 10;
    private const int ClaimedStep = 5;

    public SeasonEndGallery()
    {
        Screen<PopupSeasonalDone>("Rewards").From(Saves.FirstTenant).Do(PlayedAndEnded);
        Screen<PopupSeasonEndReward>()
            .From(Saves.FirstTenant)
            .Do(PlayedAndEnded)
            .Do(game => game.Tap(game.WaitForScreen<PopupSeasonalDone>().RewardPopupShortCutBtn));
        Screen<PopupSeasonalDone>("InTown").From(Saves.FirstTenant).Do(game => PlayedAndEnded(game, inTown: true));
        Screen<HUDTotal>("SeasonRewardsLeft").From(Saves.FirstTenant).Do(PlayedAndEnded).Do(LeaveTheRewards).After(2);
    }

    private static void PlayedAndEnded(TestGame game) => PlayedAndEnded(game, inTown: false);

    private static void PlayedAndEnded(TestGame game, bool inTown)
    {
        game.Unlock(Config.ContentsOpenType.seasonal_pre_open);
        game.Unlock(Config.ContentsOpenType.seasonal_open);
        game.Root.SeasonalSystem.Init();
        game.Wait(2);
        if (game.Root.UISystem.IsOpenUI<PopupSeasonalOpen>())
            game.PassSeasonNotice();
        game.SawStatueOffer();
        game.EnterTown();
        game.ReachMilestones(ReachedSteps);
        game.Season.ReqMilestoneRewardClaim(game.Town.MilestoneData.RewardTableIdxList[ClaimedStep - 1]);
        if (inTown)
        {
            // The claimed step's reward is shown in the town, one page a prize.
            game.Wait(1);
            Monkey.GoHome(game, leaveMode: false);
        }
        else
            game.LeaveTown();
        game.EndSeasonIn(1);
        game.Wait(3);
        game.Wait(0.5);
    }

    /// <summary>Closes the notice and the rewards unclaimed, and the next season's notice after them.</summary>
    private static void LeaveTheRewards(TestGame game)
    {
        game.Tap(game.WaitForScreen<PopupSeasonalDone>().RewardPopupShortCutBtn);
        var rewards = game.WaitForScreen<PopupSeasonEndReward>();
        game.Wait(0.5);
        rewards.Hide();
        game.WaitUntil(() => !rewards.Active);
        if (game.Root.UISystem.GetUI<PopupSeasonalOpen>() is { Active: true })
            game.PassSeasonNotice();
    }
}
