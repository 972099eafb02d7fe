/*
 * Tests the world map as a whole: its panels, zones and regions, the factory plot, the chapter
 * page and the page that lists the regions. Longer tests play a route by tapping and then restart
 * the game to see what was kept. Shorter ones call WorldRequests or open a page directly to reach
 * a single rule. Levels and money are set to one side of a limit first, so that each check has one
 * cause. Table values are read only once a game has started, because the tables belong to it.
 */
using Purrloft.Badges;
using Purrloft.Companies;
using Purrloft.Rewards.Screens;
using Purrloft.WorldMap;
using Purrloft.WorldMap.Art;
using Purrloft.WorldMap.Screens;
using Purrloft.WorldMap.World;

namespace Purrloft.Tests.WorldMap;

public class WorldMapTests
{
    private const int Bank = InfraSystem.first_infra_building;
    private const int FactoryPlot = 40001;

    [Fact]
    public void The_collect_all_staff_names_the_level_it_waits_for_and_no_bare_padlock()
    {
        using var game = TestGame.Start(Saves.FullStage(1));
        game.Unlock(Config.ContentsOpenType.seasonal_open);
        game.OpenWorldMap();

        var staff = game.WaitForScreen<HUDWorldmap>().superStaffBtn;
        game.WaitUntil(() => staff.IsLive);
        // The button carries two locks. The one with the level's text must show, and the bare one
        // must not.
        Assert.True(staff.LockObj.IsLive);
        Assert.NotEmpty(staff.textUnlockLv.Text);
        Assert.False(staff.LockObj2.IsLive);
    }

    [Fact]
    public void The_building_panel_moves_to_another_building_without_popping_up_again()
    {
        const int StageBuilding = 1;
        using var game = TestGame.Start(Saves.FullStage(1));
        game.OpenWorldMap();
        var panel = game.TapBuilding(Bank);

        // Asks for the other building while the panel is still open, with no tap between.
        game.Map.ShowBuildingInfo(StageBuilding, game.Map.GetUITrans(StageBuilding)!);
        game.Step();
        // Checked after a single step: a panel that popped up again would still be growing and not
        // yet at full scale.
        Assert.Equal((StageBuilding, Vector2.One), (panel.BuildingIdx, panel.Children[0].Scale));

        panel.Hide();
        // The panel is asked for again right after Hide, with no time between. The wait shows that
        // the hiding does not win in the end.
        game.Map.ShowBuildingInfo(Bank, game.Map.GetUITrans(Bank)!);
        game.Wait(0.5);
        Assert.Equal((Bank, true, false), (panel.BuildingIdx, panel.Active, panel.IsHide));
    }

    [Fact]
    public void The_player_buys_a_bank_collects_opens_the_next_zone_and_moves_in()
    {
        // The tables are read once a game runs on this thread.
        static int GateLevel() => Tables.Get<ZoneInfo>().Require(2).need_lv;
        using var game = TestGame.Start(Saves.FullStage(1).Then(g => g.Player.Level.Value = GateLevel() - 1));
        var gateLevel = GateLevel();
        game.OpenWorldMap();

        game.Tap(game.TapBuilding(Bank).BuyBtn);
        game.TapAt(game.Runtime.Host.ScreenSize * new Vector2(0.5f, 0.1f));
        game.FastForward(62);
        // Money and revenue are read together just before the tap, so that the sum afterwards is
        // exact. The revenue is also checked to be above zero, since an empty collection would
        // satisfy the sum too.
        var (money, revenue) = (game.Money, game.Player.WorldmapData.BuildingData[0].Value.Value);
        game.Tap(game.SignOf(Bank).RevenueBtn);
        Assert.True(revenue > 0);
        Assert.Equal(money + revenue, game.Money);

        game.Map.FocusCamera(2);
        var gate = game.Map.Zones[1].ZoneUI!;
        // The player is one level short of the gate, so the lock shows. Raising the level by one
        // while the map is open has to swap it for the open button.
        Assert.Equal((false, true), (gate.OpenBtn.Active, gate.LockBtn.Active));
        game.Player.Level.Value = gateLevel;
        game.TapWhenReady(gate.OpenBtn);
        var panel = game.TapBuilding(2);
        // The house has no sign until the building of stage two is bought, and the same check
        // after the purchase expects one.
        Assert.Null(game.Map.GetBuilding(20001)?.Sign);
        game.Tap(panel.BuyBtn);
        game.Wait(1);
        Assert.NotNull(game.Map.GetBuilding(20001)?.Sign);
        game.TapWhenReady(panel.StageMoveBtn);
        game.WaitUntil(() => game.Stage.StageIdx == 2);
        game.WaitUntilLoaded();

        Assert.Null(InGameWorldmap.Current);
        // The clear is reported exactly once for the move to stage two.
        Assert.Single(game.Events("m_stage_clear_1_1"));
        game.OpenWorldMap();
        game.Tap(game.TapBuilding(2).StageMoveBtn);
        game.WaitUntil(() => InGameWorldmap.Current is null && !game.Root.IsLoadingShown);
        game.CloseWindowAndStartAgain();
        // Read after a restart, so both lists come from the save. Visiting the office again has
        // added nothing to them.
        Assert.Equal([Bank, 2], game.Player.WorldmapData.BuildingList);
        Assert.Equal([1, 2], game.Player.WorldmapData.ZoneList);
    }

    [Fact]
    public void Each_region_keeps_its_money_and_rooms_and_is_paid_once_for_the_time_away()
    {
        using var game = TestGame.Start(Saves.BareStage(6).Then(g => g.Player.Level.Value = 400));
        // Both objects belong to the first region and are held before the journey, because CurMode
        // and Stage point to the second region afterwards.
        var (valley, offline) = (game.Stage, game.Player.CurMode.OfflineData);
        var rooms = valley.Offices.Count;

        game.Travel(2);
        var (left, savings) = (offline.LastLoginTime, valley.Money.Value);
        Assert.Equal(7, game.Stage.StageIdx);
        // The new region starts with money of its own, less than a thousandth of the savings left
        // behind.
        Assert.True(game.Money < savings / 1000);
        Assert.Single(game.Events("m_region_clear"));
        game.LeaveMinimised(TimeSpan.FromMinutes(10));
        Collect(game);
        // The reward for ten minutes away went to the region being played, so the first region's
        // money has not moved.
        Assert.Equal(savings, valley.Money.Value);

        game.Travel(1);
        var away = (game.Now - left).TotalSeconds;
        var reward = offline.TotalOfflineReward;
        // The time away runs from leaving the first region to coming back, the ten minutes
        // included. Up to ten seconds may be missing, for the journey itself.
        Assert.InRange(offline.TotalOfflineTime, away - 10, away);
        Collect(game);
        // Rent may come in while the reward is collected, so up to twice the rent is allowed on
        // top of savings and reward. A reward paid twice would go beyond that when it is larger
        // than this margin.
        Assert.InRange(game.Money - savings - reward, 0, 2 * game.Rent);
        game.CloseWindowAndStartAgain();

        Assert.Equal((6, rooms), (game.Stage.StageIdx, game.Stage.Offices.Count));
        Assert.Equal(0, game.Player.CurMode.OfflineData.TotalOfflineReward);
        // Coming back to a region does not report it as cleared a second time.
        Assert.Single(game.Events("m_region_clear"));
    }

    [Fact]
    public void Requests_out_of_turn_change_nothing()
    {
        using var game = TestGame.Start(Saves.BareStage(2));
        // Asked first at the save's own level, where the level is the reason given. With the level
        // raised to 2000, the requests below are refused for other reasons.
        Assert.Equal(Refusal.PlayerLevelTooLow, WorldRequests.OpenZone(3));
        game.Player.Level.Value = 2000;
        game.Stage.Money.Value = 0;

        Assert.Equal(Refusal.OutOfReach, WorldRequests.OpenZone(4));
        Assert.Equal(Refusal.OutOfReach, WorldRequests.BuyBuilding(3));
        // Building 2 is already owned at this stage, as the list at the end shows, so it cannot be
        // bought again.
        Assert.Equal(Refusal.Unavailable, WorldRequests.BuyBuilding(2));
        Assert.Equal(Refusal.NotEnoughMoney, WorldRequests.BuyBuilding(Bank));
        Assert.Equal(Refusal.NeedsOtherBuilding, WorldRequests.MoveToNextStage());
        Assert.Equal(Refusal.OutOfReach, WorldRequests.MoveToRegion(2));
        // None of the refused requests has left a building behind.
        Assert.Equal([2], game.Player.WorldmapData.BuildingList);
    }

    /// <summary>
    /// At stage 2, building 1 lies one stage back, and at stage 6, building 3 lies further back;
    /// each case has its own message.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "str_toast_world_move_next")]
    [InlineData(6, 3, "str_toast_world_move_last")]
    public void Moving_from_an_earlier_building_says_why_the_office_stays(int stage, int building, string toast)
    {
        using var game = TestGame.Start(Saves.BareStage(stage));
        game.OpenWorldMap();
        // A map drawn afresh gives a building behind the office no sign, so its panel is opened as a sign would open it.
        game.Map.FocusCamera(building);
        game.Map.ShowBuildingInfo(building, game.Map.GetUITrans(building)!);
        game.Wait(0.5);

        game.Tap(game.Map.InfoPopup!.StageMoveBtn);

        Assert.Equal(Localize.Text(toast), game.WaitForScreen<PopupToastmessage>().Notice);
        Assert.Equal(stage, game.Stage.StageIdx);
        Assert.NotNull(InGameWorldmap.Current);
    }

    [Fact]
    public void The_factory_plot_is_bought_on_the_map_and_visited_from_it()
    {
        using var game = TestGame.Start(Saves.FullStage(6));
        game.Player.Level.Value = 2000;
        game.Stage.Money.Value = BigInteger.Pow(10, 12);
        game.OpenWorldMap();
        var badges = game.Root.GameNotification;
        // Refreshes the badge at once after level and money were set. It is not refreshed by hand
        // after the purchase, so buying the plot has to put it out.
        badges.UpdateNotification(GameNotificationSystem.NotificationCategory.EnableFactoryOpen);
        Assert.True(badges.Entry(GameNotificationSystem.NotificationCategory.EnableFactoryOpen).on.Value);

        var panel = game.TapBuilding(FactoryPlot);
        Assert.Equal(FactoryPlot, panel.BuildingIdx);
        Assert.True(panel.FactoryPreView.Active);
        game.Tap(panel.BuyBtn);

        Assert.Contains(FactoryPlot, game.Player.WorldmapData.BuildingList);
        Assert.True(game.Root.FactorySystem.isFactoryOpen);
        Assert.False(badges.Entry(GameNotificationSystem.NotificationCategory.EnableFactoryOpen).on.Value);
        game.Wait(1);
        game.TapWhenReady(panel.StageMoveBtn);
        game.WaitUntil(() => Purrloft.Factory.World.InGameFactory.Current is { IsReady: true });
    }

    [Fact]
    public void The_factory_button_shows_its_plot_and_then_calls_while_the_plot_can_be_paid()
    {
        using var game = TestGame.Start(Saves.FullStage(6));
        var plot = Tables.Get<BuildingInfo>().Require(FactoryPlot);
        // One level short but with exactly the price in hand: the dot depends on the money and on
        // the plot having been looked at, not on the level.
        game.Player.Level.Value = plot.need_lv - 1;
        game.Stage.Money.Value = plot.cost_value;
        game.OpenWorldMap();
        var hud = game.MapHud;
        game.WaitUntil(() => hud.FactoryBtn.IsLive);
        Assert.False(hud.FactoryReddot.IsLit);

        game.Tap(hud.FactoryBtn);
        game.Wait(1);

        var camera = InGameWorldmap.Current!.IngameCamera;
        // The camera has come to rest on the plot itself, within a tenth of a unit.
        Assert.True(Vector2.Distance(game.Map.GetUITrans(FactoryPlot)!.WorldPosition, camera.cam.WorldPosition) < 0.1f);
        Assert.Equal(FactoryPlot, game.Map.InfoPopup?.BuildingIdx);
        // Opening the panel leaves this record, and the dot, dark a moment ago, is lit from then
        // on.
        Assert.Equal(1, game.Player.GetRecordValue(Config.RecordKeys.BuildingUIOpen, FactoryPlot));
        Assert.True(hud.FactoryReddot.IsLit);

        // A reward of -1 takes one unit of the plot's currency away. The money was set to exactly
        // the price, so this is enough to put the dot out.
        game.Player.SetReward((int)Config.RewardType.Currency, plot.cost_idx, Config.RegionType.Active, -1);
        Assert.False(hud.FactoryReddot.IsLit);
    }

    [Fact]
    public void The_regions_button_wears_the_emblem_of_the_region_in_view_and_other_pictures_keep_their_own()
    {
        using var game = TestGame.Start(Saves.SecondRegion);
        game.OpenWorldMap();
        Assert.Equal(Tables.Get<RegionInfo>().Require(2).icon, game.MapHud.RegionMoveBtn.Icon.Sprite);

        var picture = game.MapHud.AddChild(new Picture("Icon_Globe"));
        // The changer knows a picture for region 1 only, while region 2 is in view. With no entry
        // to use, it must leave the globe alone.
        picture.Attach(new RegionImageChanger(new Dictionary<int, string> { [1] = "Icon_House" }));
        game.Step();
        Assert.Equal("Icon_Globe", picture.Sprite);
    }

    [Fact]
    public void Every_building_has_a_lot_on_its_map()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        foreach (var region in Tables.Get<RegionInfo>().DataList)
            Assert.Equal(
                region.Zones.Select(zone => zone.Buildings.Count()),
                RegionMaps.Of(region.idx).Zones.Select(lots => lots.Count('*'))
            );
    }

    /// <summary>
    /// From stage 2 the office moves on within region 1, while stage 6 is the last of its region
    /// and leads to stage 7 in region 2.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(6, 2)]
    public void The_chapter_page_in_clear_mode_moves_on(int stage, int region)
    {
        using var game = TestGame.Start(Saves.BareStage(stage));
        game.Player.Level.Value = 400;

        game.Root.UISystem.OpenUI<PageStageWorldMap>(page => page.SetClearMode(true));
        game.WaitUntil(() => game.Stage.StageIdx == stage + 1);
        game.WaitUntilLoaded();

        Assert.Equal(region, game.Player.CurMode.ActiveRegion);
    }

    [Fact]
    public void Clearing_a_stage_zooms_in_on_the_bus_and_keeps_it_in_the_middle_of_the_map_as_it_drives()
    {
        using var game = TestGame.Start(Saves.BareStage(2));
        game.Root.UISystem.OpenUI<PageStageWorldMap>(page => page.SetClearMode(true));
        var page = game.WaitForScreen<PageStageWorldMap>();
        var middle = page.FindAll<ScrollView>().First().ScreenRect.Center;

        // The bus is looked at after 2.1, 2.6 and 3.1 seconds, so the view must follow it and not
        // just find it once. The middle of the scroll view was measured before and stays the
        // yardstick.
        foreach (var seconds in new[] { 2.1, 0.5, 0.5 })
        {
            game.Wait(seconds);
            Assert.Equal(2, page.CurChapter.Scale.X, 3);
            Assert.True(Vector2.Distance(middle, page.CurChapter.Bus.ScreenRect.Center) < 2);
        }
    }

    [Fact]
    public void The_chapter_page_picks_only_stages_that_are_behind()
    {
        using var game = TestGame.Start(Saves.BareStage(2));
        game.Root.UISystem.OpenUI<PageStageWorldMap>();
        var page = game.WaitForScreen<PageStageWorldMap>();
        // The arrows stand on the map's corner, which runs down to the page's foot.
        Assert.True(page.FindAll<ScrollView>().First().ScreenRect.Contains(page.NextBtn.ScreenRect.Center));

        // Spots count from zero, so this one is stage 1, and the spot at index 2 is stage 3, which
        // is still ahead and takes no tap. The first chapter has no page before it, so its back
        // arrow is hidden.
        game.Tap(page.CurChapter.spotList[0].stageBtn);
        Assert.Equal(1, page.EnterUI.targetStage);
        Assert.False(game.CanTap(page.CurChapter.spotList[2].stageBtn) || page.PrevBtn.Active);

        game.Tap(page.NextBtn);
        game.TapWhenReady(page.PrevBtn);
        game.Wait(1.5);
        // Back on the first chapter, this spot is stage 2, where the office already stands, so the
        // tap just closes the page.
        game.Tap(page.CurChapter.spotList[1].stageBtn);
        Assert.True(page.IsHiding);
    }

    [Fact]
    public void The_back_key_closes_a_building_panel_before_it_asks_to_quit()
    {
        using var game = TestGame.Start(Saves.FullStage(1).Then(g => g.Player.Level.Value = 30));
        game.OpenWorldMap();
        var panel = game.TapBuilding(Bank);

        game.Escape();
        game.Wait(1);
        Assert.True(panel.IsHide);
        // The panel is no pop-up, so the first press must hide it without opening the question
        // that the second press brings.
        Assert.Equal(0, game.Root.UISystem.GetOpenPopupCount());

        game.Escape();
        game.Wait(1);
        Assert.IsType<PopupMessage>(game.Root.UISystem.GetOpenPopupLastUI());
    }

    /// <summary>
    /// Takes the offline reward and waits two seconds for it to reach the money before the caller
    /// compares sums.
    /// </summary>
    private static void Collect(TestGame game)
    {
        game.TapWhenReady(game.WaitForScreen<PopupOfflineReward>().GetBtn);
        game.Wait(2);
    }

    /// <summary>
    /// The two levels lie on either side of what region 2 asks for. Its requirement is shown in
    /// both cases, and only the button to go there depends on the level.
    /// </summary>
    [Theory]
    [InlineData(400, true)]
    [InlineData(100, false)]
    public void A_region_whose_predecessor_is_done_names_its_level_met_or_not_and_the_list_ends_with_lands_to_come(
        int level,
        bool canGo
    )
    {
        using var game = TestGame.Start(Saves.BareStage(6));
        game.Player.Level.Value = level;
        game.OpenWorldMap();
        game.Tap(game.MapHud.RegionMoveBtn);
        var rows = game.WaitForScreen<PageRegionMove>().itemLists;
        // Rows count from zero and regions from one. Only live labels are read, so hidden texts of
        // a row do not count.
        string[] Shown(int region) =>
            [.. rows[region - 1].FindAll<Label>().Where(label => label.IsLive).Select(label => label.Text)];
        var need = Tables.Get<RegionInfo>().Require(2).need_lv;

        Assert.Equal(canGo, rows[1].GoBtn.IsLive);
        Assert.Contains(Localize.Format("str_world_need_level", need), Shown(2));
        // Region 2 is not finished yet, so row 3 keeps back its level and, as the last check
        // shows, names the final zone of region 2 as its condition.
        Assert.DoesNotContain(
            Localize.Format("str_world_need_level", Tables.Get<RegionInfo>().Require(3).need_lv),
            Shown(3)
        );
        Assert.Equal([.. Enumerable.Repeat(false, rows.Length - 1), true], rows.Select(row => row.commingRegion));
        Assert.Equal((false, false), (rows[^1].GoBtn.IsLive, rows[^1].InfoBtn.IsLive));
        // Compared as a whole and in order, so the closing row may show these three texts and
        // nothing else.
        Assert.Equal(
            [
                Localize.Text("str_region_name_soon"),
                Localize.Text("str_region_desc_soon"),
                Localize.Text("str_toast_popup_lock_update"),
            ],
            Shown(rows.Length)
        );
        Assert.Contains(
            Shown(3),
            text =>
                text
                == Localize.Format(
                    "str_desc_region_open_condition",
                    Localize.Text("str_region_name_2"),
                    Localize.Text(Tables.Get<RegionInfo>().Require(2).Zones.Last().name)
                )
        );
    }
}
