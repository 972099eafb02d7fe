/*
 * Plays the mission pop-up through a running game: shortcuts, claims, doubled rewards, the money
 * safe and the texts of single rows. Most tests start from a save with the mission lesson marked
 * as over by Met and open the pop-up through OpenMissions. They bring a mission to the wanted
 * state by playing or by writing to the stage's data, in the latter case before the pop-up opens
 * or with a refresh of the row. Rent keeps coming in meanwhile, so sums after longer waits are
 * checked as ranges.
 */
using Purrloft.Adverts.Screens;
using Purrloft.Hud;
using Purrloft.Hud.Screens;
using Purrloft.Missions;
using Purrloft.Missions.Screens;
using Purrloft.Office.Screens;
using Purrloft.Tutorial;

namespace Purrloft.Tests.Missions;

public sealed class MissionTests
{
    [Fact]
    public void A_player_who_left_the_first_region_without_the_lesson_still_reaches_the_missions()
    {
        // The kept save was played before the managers' lesson, which would otherwise greet the player first.
        using var game = TestGame.Start(
            Saves
                .Kept("middle")
                .Then(game => game.Player.Tutorial.Remove("4"))
                .Then(game => game.Player.Tutorial.Add("17"))
        );
        game.WaitUntilLoaded();
        game.Root.UISystem.ClosePopupAll();
        game.Wait(1);

        game.TapWhenReady(game.Root.UISystem.GetUI<HUDTotal>()!.MissionBtn);
        Assert.NotNull(game.WaitForScreen<PopupMission>());
        Assert.True(game.Root.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Mission));
    }

    [Fact]
    public void A_shortcut_leads_to_the_item_and_a_doubled_claim_pays_twice()
    {
        using var game = TestGame.Start(Saves.FirstTenant.Then(Met));
        game.Stage.Money.Value = 100_000;
        var popup = OpenMissions(game);
        // The pop-up's items count from 0 and MissionSlot counts from 1, so item 1 here and slot 2
        // below are the same mission.
        var chair = popup.MissionItems[1];
        Assert.True(chair.NaviBtn.Active);

        game.Tap(chair.NaviBtn);
        var room = game.WaitForScreen<PopupOfficeUpgrade>();
        game.Wait(1);
        // The shortcut must land on the very item the mission asks for, office 1 and item 102, so
        // that the purchase button buys it without another choice.
        Assert.Equal((1, 102), (room.OfficeIdx, room.selectItemType));
        game.Tap(room.PurchaseBtn);
        Assert.True(new MissionSlot(2).IsFinished);
        room.Hide();
        game.Wait(1);

        popup = OpenMissions(game);
        var money = game.Money;
        game.Tap(popup.MissionItems[1].RewardBtn);
        game.WaitUntil(() => game.Money == money + 300);

        var build = popup.MissionItems[0];
        game.Root.CompanySystem.OpenCompany(2);
        game.Wait(0.5);
        // This claim clears the slot's first mission, and the company opened next meets the one
        // that follows. The doubling offer is expected on that second claim.
        game.Tap(build.RewardBtn);
        game.Root.CompanySystem.OpenCompany(400);
        game.Wait(0.5);
        money = game.Money;
        game.Tap(build.RewardBtn);
        var offer = game.WaitForScreen<PopupReward2X>();
        game.Tap(offer.DoubleRewardBtn);
        game.WatchAdvert();
        game.WaitUntil(() => game.Money >= money + 2 * 470);
        // The single reward is 470, so the doubled one is 940. The upper bound leaves room for ten
        // times the rent that may arrive during the advert, yet would catch a third payment as
        // long as that rent stays below 470.
        Assert.InRange(game.Money - money, 2 * 470, 2 * 470 + 10 * game.Rent);
    }

    [Fact]
    public void A_mission_with_nowhere_to_go_reads_as_under_way_until_it_is_done()
    {
        using var game = TestGame.Start(Saves.FirstTenant.Then(Met));
        var contracts = OpenMissions(game).MissionItems[2];
        var claim = contracts.RewardBtn;

        Assert.False(contracts.NaviBtn.Active);
        Assert.Equal((true, false), (claim.Active, claim.Interactable));
        Assert.Equal(
            (Localize.Text("str_popup_mission_btn_wait"), "Icon_Hourglass"),
            (claim.Caption.Text, claim.IconSprite)
        );

        // The goal is written straight into the stored progress, so the row is told to read it
        // again through Set. Afterwards the button must have lost its hourglass as well as changed
        // its caption.
        game.Stage.Missions[2]!.Value.Value = new MissionSlot(3).Mission!.require_value;
        contracts.Set();

        Assert.True(claim.Interactable);
        Assert.Equal((Localize.Text("str_popup_mission_btn_2"), null), (claim.Caption.Text, claim.IconSprite));
    }

    [Fact]
    public void The_event_tokens_of_a_doubled_claim_land_on_the_missions_count()
    {
        using var game = TestGame.Start(
            Saves.FirstTenant.Then(Met),
            g =>
            {
                g.Unlock(Config.ContentsOpenType.onetimeevent);
                var now = g.Host.DeviceTime.DateTime;
                // The event began yesterday and ends in six days by the device's clock, so it is
                // running whenever the test is run.
                g.SetCalendar(TestGame.EventRow(7, now.AddDays(-1), now.AddDays(6), theme: 101));
            }
        );
        game.GreetOneTimeEvent();
        var popup = OpenMissions(game);
        var build = popup.MissionItems[0];
        game.Root.CompanySystem.OpenCompany(2);
        game.Wait(0.5);
        game.Tap(build.RewardBtn);
        game.Root.CompanySystem.OpenCompany(400);
        game.Wait(0.5);
        game.Tap(build.RewardBtn);
        var offer = game.WaitForScreen<PopupReward2X>();
        Assert.True(offer.OneTimeComponent.IsActive);
        game.Tap(offer.DoubleRewardBtn);
        game.WatchAdvert();
        // The tokens need time to arrive on the counter. The label is then compared with the
        // stored amount, so it must show the total after the doubling.
        game.Wait(3);

        var tokens = game.Player.OneTimeEventData.OneTimeCurrency.Value;
        Assert.True(tokens > 0);
        Assert.Equal($"{tokens}", popup.OneTimeComponent.oneTimeCurrencyCount.Text);
    }

    [Fact]
    public void The_safe_fills_with_the_third_slot_money_and_pays_three_times_after_an_advert()
    {
        using var game = TestGame.Start(Saves.FirstTenant.Then(Met));
        var safe = game.Stage.MoneySafeData;
        (safe.Count, safe.Money) = (MoneySafe.DepositsNeeded - 1, 1_000);
        game.Player.AddRecordCount(Config.RecordCountKeys.ContactCompany, 2);
        // The record was changed behind the mission system's back. Init runs again so that the
        // third mission counts it before the pop-up opens.
        game.Root.MissionSystem.Init();
        var popup = OpenMissions(game);

        var money = game.Money;
        game.Tap(popup.MissionItems[2].RewardBtn);
        game.Wait(1);
        Assert.Equal((MoneySafe.DepositsNeeded, 1_300), (safe.Count, (int)safe.Money));
        // The deposit is not taken out of the reward: the player still receives the full 300.
        Assert.Equal(money + 300, game.Money);
        Assert.Equal("3,900", popup.MoneySafeObj.MoneySafeNextMoney.Text);

        game.Tap(popup.MoneySafeObj.MoneySafeBtn);
        game.WatchAdvert();
        game.WaitUntil(() => safe.Count == 0);
        game.Wait(1);
        Assert.Equal(0, (int)safe.Money);
        // The claim's 300 and the safe's 3,900 make 4,200 at least, with rent allowed for on top.
        Assert.InRange(game.Money - money, 300 + 3_900, 300 + 3_900 + 10 * game.Rent);
    }

    [Fact]
    public void A_mission_met_beyond_its_goal_tells_the_progress_as_it_stands_over_a_full_bar()
    {
        using var game = TestGame.Start(Saves.FirstTenant.Then(Met));
        game.Stage.Missions[2]!.Idx = 3;
        game.Player.Level.Value = 17;
        game.Root.MissionSystem.Init();
        var popup = OpenMissions(game);

        var progress = popup.MissionItems[2].Progress;
        // The caption keeps the true 17 of 15, while the bar stops at 1 instead of running past
        // its end.
        Assert.Equal(("17 / 15", 1f), (progress.Caption.Text, progress.Value));
        Assert.True(popup.MissionItems[2].RewardBtn.Interactable);
    }

    [Fact]
    public void A_mission_about_a_grade_says_how_many_desks_that_grade_needs()
    {
        using var game = TestGame.Start(Saves.FirstTenant.Then(Met));
        var mission = game.Tables.GetTable<MissionInfo>().DataList.First(row => row is { slot: 3, type: 9 });
        // A slot finds its mission by order, so the order of the found row is stored and not its
        // index in the table.
        game.Stage.Missions[2]!.Idx = mission.order;
        var popup = OpenMissions(game);

        var grade = game.Tables.GetTable<CompanyGrade>().Require(mission.target_idx);
        var note = popup.MissionItems[2].DeskNote;
        Assert.True(note.Active);
        Assert.Equal(
            Localize.Format(
                "str_mission_grade_desks",
                ProjectUtility.GetCompanyGradeText(grade.grade),
                grade.need_desk
            ),
            note.Text
        );
        // The note belongs to grade missions, so the first slot's row must keep it hidden.
        Assert.False(popup.MissionItems[0].DeskNote.Active);
    }

    [Fact]
    public void The_move_shortcut_names_the_level_that_opens_the_world_map()
    {
        using var game = TestGame.Start(Saves.FirstTenant.Then(Met));
        var move = game.Tables.GetTable<MissionInfo>().DataList.First(row => row is { slot: 1, type: 7 });
        game.Stage.Missions[0]!.Idx = move.order;
        var popup = OpenMissions(game);
        var row = popup.MissionItems[0];
        Assert.True(row.NaviBtn.Active);

        game.Tap(row.NaviBtn);
        var toast = game.WaitForScreen<PopupToastmessage>();
        var level = game.Tables.GetTable<ContentsOpen>().Require((int)Config.ContentsOpenType.worldmap_bank_open);
        // Makes sure the player is below the needed level; otherwise the shortcut would have no
        // reason to name it.
        Assert.True(game.Player.Level.Value < level.type_value);
        Assert.Equal(Localize.Format("str_office_need_level", level.type_value), toast.Heading);
        Assert.Equal(Localize.Text("str_toast_mission_move_worldmap"), toast.Notice);
        // The tap may explain, but it must not open the map.
        Assert.Null(game.Root.InGameSystem.CurOutGame);
    }

    [Fact]
    public void On_the_last_stage_there_is_no_next_region_banner_to_read()
    {
        using var game = TestGame.Start(Saves.FullStage(12).Then(Met));
        var popup = OpenMissions(game);
        Assert.False(popup.NextRegionBanner.Active);
    }

    /// <summary>The lesson that brings the mission button is over.</summary>
    private static void Met(TestGame game) =>
        game.Root.TutorialSystem.TutoClear(Purrloft.Tutorial.TutorialSystem.Tutorial_Mission);

    /// <summary>
    /// Can be called again after the pop-up was closed. The tap waits for the button to be ready,
    /// and the half second lets the pop-up settle before its rows are tapped.
    /// </summary>
    private static PopupMission OpenMissions(TestGame game)
    {
        game.TapWhenReady(game.Hud.MissionBtn);
        var popup = game.WaitForScreen<PopupMission>();
        game.Wait(0.5);
        return popup;
    }
}
