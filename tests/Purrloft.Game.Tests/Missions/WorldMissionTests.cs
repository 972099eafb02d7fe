/*
 * Checks the world mission page: goals are claimed in list order, claims count toward prizes, a
 * region shows its own goals, and the list opens at the next goal to claim. The tests write the
 * needed state into the player's data first and open the page afterwards, from the map's button or
 * directly through UISystem, because they check what it shows on opening.
 */
using Purrloft.Missions;
using Purrloft.Missions.Screens;
using Purrloft.Rewards.Screens;
using Purrloft.WorldMap;

namespace Purrloft.Tests.Missions;

public sealed class WorldMissionTests
{
    private const int Bank = InfraSystem.first_infra_building;

    [Fact]
    public void A_met_goal_is_claimed_in_order_and_its_count_opens_the_first_prize()
    {
        using var game = TestGame.Start(Saves.FullStage(4), Open);
        game.Player.RichAchieveData.isGuideShow = game.Player.RichAchieveData.isPageInfoShow = true;
        // The bank, the money and the house bought with it together meet the first two goals
        // before the page opens, so only the claiming order can hold the second one back.
        game.Player.WorldmapData.BuildingList.Add(Bank);
        game.Stage.Money.Value = 3_000_000;
        HouseRequests.BuyHouse(20001);
        game.OpenWorldMap();
        game.TapWhenReady(game.MapHud.WorldMissionBtn);
        var page = game.WaitForScreen<PageRichAchieve>();
        var (first, second, third) = (page.list_missionItems[0], page.list_missionItems[1], page.list_missionItems[2]);
        Assert.True(first.btn_clear.Active);
        Assert.True(third.obj_lock.Active);
        // The second goal is met already, but waits for the first: its button shows, held shut.
        Assert.Equal(
            (true, false, true),
            (second.btn_clear.Active, second.btn_clear.Interactable, second.obj_lock.Active)
        );

        game.Tap(first.btn_clear);
        game.Wait(1.5);
        Assert.True(first.obj_recevied.Active);
        Assert.True(second.btn_clear.Active);
        game.Tap(second.btn_clear);
        game.Wait(1.5);
        Assert.Equal(2, game.Root.RichAchieveSystem.GetAchieveCount(1));

        var gems = game.Gems;
        var prize = page.list_rewardItems[0];
        Assert.Equal("x20", prize.text_reward_count.Text);
        game.Tap(prize.btn_reward);
        game.TapThroughRewards<PageReward>();
        Assert.Equal(gems + 20, game.Gems);
        Assert.True(prize.obj_after.Active);
        Assert.Equal(Purrloft.Companies.Refusal.Unavailable, game.Root.RichAchieveSystem.ClaimReward(prize.idx));
    }

    [Fact]
    public void The_other_region_shows_only_its_own_goals()
    {
        using var game = TestGame.Start(Saves.SecondRegion, Open);
        game.Player.RichAchieveData.isPageInfoShow = true;
        game.Root.UISystem.OpenUI<PageRichAchieve>();
        var page = game.WaitForScreen<PageRichAchieve>();
        // Items of other regions may remain in the list while inactive, so only active ones are
        // counted.
        var shown = page.list_missionItems.Where(item => item.Active).Select(item => item.regionIdx).Distinct();
        Assert.Equal([2], shown);
        Assert.Equal(12, page.list_missionItems.Count(item => item.Active));
    }

    [Fact]
    public void The_list_opens_at_the_focus_goal_its_share_of_the_list_down()
    {
        using var game = TestGame.Start(Saves.FullStage(4), Open);
        game.Player.RichAchieveData.isPageInfoShow = true;
        var missions = RichAchieveSystem.MissionsOf(1).ToList();
        const int Claimed = 5;
        game.Player.RichAchieveData.missionReceivedIdxs.AddRange(missions.Take(Claimed).Select(row => row.idx));

        game.Root.UISystem.OpenUI<PageRichAchieve>();
        var page = game.WaitForScreen<PageRichAchieve>();
        game.Wait(0.1);

        // The page may hold several scroll views; the right one has as many mission items as
        // region 1 has rows.
        var scroll = page.FindAll<ScrollView>()
            .Single(view => view.FindAll<ItemWorldMission>().Count() == missions.Count);
        // One row's height times the five claimed rows puts the sixth at the top. A content height
        // of 2000 with 20 rows would give 500, capped at the furthest the view can scroll.
        var expected = Math.Min(scroll.Content.Rect.Height / missions.Count * Claimed, scroll.Range);
        Assert.True(expected > 0, "the focus goal lies below the first screen of the list");
        Assert.Equal(expected, scroll.Offset, 1);
    }

    private static void Open(TestGame game) => game.Unlock(Config.ContentsOpenType.rich_achieve);
}
