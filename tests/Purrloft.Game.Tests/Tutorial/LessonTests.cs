/*
 * Plays single lessons from their trigger and checks the game where they stop or end. Most tests
 * take a game from Untaught, which leaves one lesson to learn and can tie features to
 * OpeningLevel, and then cause the trigger: a level, a power cut, a new tenant or a move to the
 * next building. PlayTutorial plays a lesson through and tells whether it was finished;
 * PlayTutorialTo and an until condition stop it at a step, so that the balloon can be measured
 * against the screen beneath it.
 */
using Purrloft.Adverts.Screens;
using Purrloft.Companies;
using Purrloft.Companies.Screens;
using Purrloft.Events.Screens;
using Purrloft.Office.Screens;
using Purrloft.Player;
using Purrloft.Tutorial;
using Purrloft.WorldMap.World;
using static Purrloft.Core.Config;

namespace Purrloft.Tests.Tutorial;

/// <summary>The lessons that come with a feature, each played by taps from the moment it starts.</summary>
public sealed class LessonTests
{
    /// <summary>
    /// Serves both as the level written into the feature rows by Untaught and as the level the
    /// tests give the player, so the two meet exactly.
    /// </summary>
    private const int OpeningLevel = 30;

    [Fact]
    public void The_bank_lesson_leads_to_the_world_map_and_ends_there()
    {
        using var game = Untaught(TutorialSystem.Tutorial_WorldmapBank, ContentsOpenType.worldmap_bank_open);
        game.Player.Level.Value = OpeningLevel;

        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_WorldmapBank));

        Assert.IsType<InGameWorldmap>(game.Root.InGameSystem.CurOutGame);
    }

    [Fact]
    public void In_the_bank_lesson_a_tap_on_buy_buys_the_bank()
    {
        using var game = Untaught(TutorialSystem.Tutorial_WorldmapBank, ContentsOpenType.worldmap_bank_open);
        game.Player.Level.Value = OpeningLevel;
        // Stops the lesson at the step that remarks on the buy button, so that the test can make
        // the tap itself.
        game.PlayTutorialTo(TutorialSystem.Tutorial_WorldmapBank, line: 10);
        // The signs are looked for in all scenes, and Single also demands that just one of them
        // has a live buy button at this point.
        var sign = game
            .Runtime.Scenes.All.SelectMany(scene => scene.FindAll<InGameWorldBuildingInfo>())
            .Single(info => info.BuyBtn.IsLive);
        // A billion is put in hand so that the price cannot be what keeps the purchase from going
        // through.
        game.Stage.Money.Value = 1_000_000_000;
        game.Wait(3);

        game.TapAt(sign.BuyBtn.ScreenRect.Center);
        game.WaitUntil(() => game.Player.WorldmapData.BuildingList.Count > 0);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void In_the_bank_lesson_the_remark_on_buy_stands_clear_of_the_bank_s_card(int width, int height)
    {
        // The window's size goes in before the game starts, so the lesson is laid out for a tall
        // screen in one case and a wide one in the other.
        using var game = Untaught(
            new Vector2(width, height),
            TutorialSystem.Tutorial_WorldmapBank,
            ContentsOpenType.worldmap_bank_open
        );
        game.Player.Level.Value = OpeningLevel;
        game.PlayTutorialTo(TutorialSystem.Tutorial_WorldmapBank, line: 10);
        game.Wait(1);
        var sign = game
            .Runtime.Scenes.All.SelectMany(scene => scene.FindAll<InGameWorldBuildingInfo>())
            .Single(info => info.BuyBtn.IsLive);

        var (balloon, card) = (game.Tutorial!.Props.Balloon.ScreenRect, sign.Drawn);
        // A balloon that is not showing could pass the overlap check without proving anything, so
        // it has to be live as well.
        Assert.True(game.Tutorial.Props.Balloon.IsLive);
        Assert.False(balloon.Overlaps(card), $"The remark at {balloon} covers the card at {card}");
        // Keeping clear of the card must not be won by pushing the remark off the screen: its
        // lower edge has to lie between 0 and the window's height.
        Assert.InRange(balloon.Bottom, 0, height);
    }

    [Fact]
    public void The_map_lessons_that_waited_behind_a_pop_up_come_after_the_window_is_closed_and_opened_again()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // Both lessons are made unlearned, since the level set below opens the bank and the second
        // zone together.
        game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_WorldmapBank}");
        game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Worldmap}");
        game.Root.UISystem.OpenUI<Purrloft.Options.Screens.PopupOption>();
        game.Wait(1);

        // The level that opens the bank and the map comes while a pop-up is open, and the lessons wait for it to close.
        game.Player.Level.Value = Tables.Get<ZoneInfo>().Require(2).need_lv;
        game.Wait(2);
        Assert.Null(game.Tutorial);
        game.CloseWindowAndStartAgain();

        // Nothing raises the level after the restart, so the lesson has to come from the state
        // that was kept, not from a change of level.
        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_WorldmapBank));
        // The bank's lesson ends on the map; the map's own lesson waits for the office.
        game.Tap((Widget)game.Root.TutorialSystem.Resolve(TutorialIdent.TutoWorldmap_HudBackBtn)!);
        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_Worldmap));
        Assert.Contains(2, game.Player.WorldmapData.ZoneList);
    }

    [Fact]
    public void The_world_map_lesson_opens_a_zone_and_returns_to_the_office()
    {
        // Both the bank and the map open at the same level here, but the bank's lesson counts as
        // learned, so only the map's is left to come.
        using var game = Untaught(
            TutorialSystem.Tutorial_Worldmap,
            ContentsOpenType.worldmap_bank_open,
            ContentsOpenType.worldmap_open
        );
        game.Player.Level.Value = OpeningLevel;

        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_Worldmap));

        // CurOutGame is null when no outside place such as the world map is shown, which is how
        // the return to the office is seen.
        game.WaitUntil(() => game.Root.InGameSystem.CurOutGame is null);
    }

    [Fact]
    public void The_world_map_lesson_comes_with_the_level_that_opens_the_second_zone()
    {
        // It tells that new zones are open and points at the second zone's button: levels later, a player who found
        // that button alone may have opened the zone, and the button it points at is gone.
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Player.Tutorial.Remove($"{TutorialSystem.Tutorial_Worldmap}");
        // The bank's lesson is marked as cleared so that it cannot take its turn ahead of the
        // map's.
        game.Player.Tutorial.AddUnique($"{TutorialSystem.Tutorial_WorldmapBank}");
        // Guards the test's own premise: the save must start below the zone's level, or the
        // assignment that follows would not cross it.
        Assert.True(game.Player.Level.Value < Tables.Get<ZoneInfo>().Require(2).need_lv);

        game.Player.Level.Value = Tables.Get<ZoneInfo>().Require(2).need_lv;

        game.WaitUntil(() => game.Root.TutorialSystem.ActiveTutorialKey == TutorialSystem.Tutorial_Worldmap);
        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_Worldmap));
        Assert.Contains(2, game.Player.WorldmapData.ZoneList);
    }

    [Fact]
    public void A_first_level_up_is_explained_on_its_page()
    {
        using var game = Untaught(TutorialSystem.Tutorial_Levelup);
        game.ReadyForLevelUp();
        TenantRequests.LevelUp(1);
        game.PlayTutorialTo(TutorialSystem.Tutorial_Levelup, line: 4);

        // The remark on the rent leaves the company's new star in sight, and the player levels that come with it.
        var page = game.WaitForScreen<PageCompanyLevelUp>();
        var balloon = game.Tutorial!.Props.Balloon.ScreenRect;
        // The stars and the live labels are measured while the lesson is held at its remark; only
        // then is it played on to its end.
        Assert.False(balloon.Overlaps(page.FindAll<StarRow>().Single().ScreenRect));
        Assert.All(page.FindAll<Label>(), label => Assert.False(label.IsLive && balloon.Overlaps(label.ScreenRect)));
        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_Levelup));
    }

    [Fact]
    public void The_repair_lesson_sends_the_ceo_and_ends_when_the_room_is_mended()
    {
        using var game = Untaught(TutorialSystem.Tutorial_Maintenance);
        // The room is broken by hand and its bubble tapped, which is what brings the lesson; the
        // room must be whole again when the lesson is over.
        game.Stage.Offices[1].inMaintenance.Value = true;

        game.TapBubble(1);

        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_Maintenance));
        Assert.False(game.Stage.Offices[1].inMaintenance.Value);
        Assert.Equal(-1, game.Cats.Ceo!.TutoRepairOfficeIdx);
    }

    [Fact]
    public void The_first_move_is_welcomed_in_the_new_building_and_only_once()
    {
        using var game = Untaught(TutorialSystem.Tutorial_NextStage2);

        game.Root.InGameSystem.NextGameStage();
        game.WaitUntil(() => game.Stage.StageIdx == 2);

        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_NextStage2));
        // A restart shows that the clearing was saved: three seconds into the new run no lesson
        // has come back.
        game.CloseWindowAndStartAgain();
        game.Wait(3);
        Assert.Null(game.Tutorial);
    }

    [Fact]
    public void The_event_that_opens_with_the_second_building_greets_after_its_welcome()
    {
        using var game = Untaught(TutorialSystem.Tutorial_NextStage2);
        var greeted = false;

        game.Root.InGameSystem.NextGameStage();
        game.WaitUntil(() => game.Stage.StageIdx == 2);
        Assert.True(
            game.PlayTutorial(
                TutorialSystem.Tutorial_NextStage2,
                until: () =>
                {
                    // This condition returns false on each call, so it never stops the lesson. It
                    // only watches, and the |= keeps a single sighting of the greeting even if the
                    // pop-up is gone by the next look.
                    greeted |= game.Root.UISystem.IsOpenUI<PopupOneTimeEventOpen>();
                    return false;
                }
            )
        );

        // Under the welcome, its greeting hid the offices that the lesson points at, and its button sat under a chat.
        Assert.False(greeted);
        // Opening pop-ups may stand ahead of the greeting. Each round closes at most one and waits
        // a second, for up to ten rounds, and the greeting must not be open at the start of a
        // round while that opening sequence lasts.
        for (var tries = 0; tries < 10 && game.Root.InGameSystem.inInitPopups; tries++)
        {
            Assert.False(game.Root.UISystem.IsOpenUI<PopupOneTimeEventOpen>());
            if (game.Root.UISystem.GetOpenPopupCount() > 0)
                game.Escape();
            game.Wait(1);
        }
        game.GreetOneTimeEvent();
    }

    [Fact]
    public void A_finer_tenant_is_followed_by_a_lesson_on_moods()
    {
        using var game = Untaught(TutorialSystem.Tutorial_C_GradeCompany);
        var finer = Tables.Get<CompanyInfo>().DataList.First(row => row.region == 1 && row.grade > 1);
        // Office 1 has to be free before the finer company, the first row of region 1 with a grade
        // above 1, can move in.
        game.EndContract();

        game.Root.CompanySystem.ContractCompany(office: 1, company: finer.idx);

        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_C_GradeCompany));
    }

    [Fact]
    public void The_advert_visitor_is_heard_out_in_his_pop_up_and_his_first_offer_is_free()
    {
        using var game = Untaught(TutorialSystem.Tutorial_Adsupply, ContentsOpenType.supply_ad);
        // Noted before the level brings the visitor, so that the gain can be compared with the
        // rent at the end.
        var money = game.Money;

        game.Player.Level.Value = OpeningLevel;
        game.PlayTutorialTo(TutorialSystem.Tutorial_Adsupply, line: 13);

        // The remark on his button waits for his pop-up, and hangs below the button, leaving the offer in sight.
        var popup = game.WaitForScreen<PopupAdsSupply>();
        Assert.True(popup.IsShown);
        var balloon = game.Tutorial!.Props.Balloon.ScreenRect;
        Assert.True(balloon.Overlaps(popup.ScreenRect));
        // Heights on the screen grow upwards, so a smaller Top means that the balloon starts lower
        // than the button does.
        Assert.True(balloon.Top < popup.RewardBtn.ScreenRect.Top);
        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_Adsupply));

        game.WaitUntil(() => !popup.Active);
        Assert.Null(game.Advert);
        // The gain must be more than one full RentalFeeValue, and no advert may be showing, which
        // together bear out that the first offer pays without one.
        Assert.True(game.Money > money + game.Root.RentalFeeSystem.RentalFeeValue.Value);
        Assert.False(game.Root.AdSupplySystem.IsMoneyOffered);
    }

    [Fact]
    public void The_third_building_has_its_own_welcome()
    {
        using var game = Untaught(TutorialSystem.Tutorial_NextStage3);
        foreach (var stage in new[] { 2, 3 })
        {
            game.Root.InGameSystem.NextGameStage();
            // Each move has to arrive before the next is asked for: the building is 2 first, and
            // only then is 3 requested.
            game.WaitUntil(() => game.Stage.StageIdx == stage);
        }

        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_NextStage3));
    }

    [Fact]
    public void A_power_cut_leads_to_the_power_room()
    {
        using var game = Untaught(TutorialSystem.Tutorial_LeakPower);

        game.Root.ElectricWorkSystem.SetRoomsRepairState();

        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_LeakPower));
        Assert.Equal(600, game.WaitForScreen<PopupOfficeUpgrade>().OfficeIdx);
    }

    [Fact]
    public void The_advert_visitor_waits_until_the_screen_that_raised_the_level_is_closed()
    {
        using var game = Untaught(TutorialSystem.Tutorial_Adsupply, ContentsOpenType.supply_ad);
        game.OpenOptions();

        game.Player.Level.Value = OpeningLevel;
        game.Wait(2);

        // While the options are open the lesson is not even queued and no money is offered; both
        // wait for the Escape that follows.
        Assert.False(game.Root.TutorialSystem.IsWaitTutorial());
        Assert.False(game.Root.AdSupplySystem.IsMoneyOffered);
        game.Escape();
        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_Adsupply));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void The_factory_lessons_call_to_deliver_leaves_the_order_its_reward_and_the_other_buttons_in_sight(
        int width,
        int height
    )
    {
        using var game = TestGame.Start(Saves.FullStage(6));
        // This test starts from a full sixth stage instead of Untaught, so it sets the window's
        // size itself, before the plot is bought and the lesson laid out.
        game.Host.ScreenSize = new Vector2(width, height);
        game.BuyFactoryPlotUntaught();

        // The lesson is halted as soon as its current step waits for the order button, and the
        // pause after it gives the balloon time to appear.
        game.PlayTutorial(
            TutorialSystem.Tutorial_Factory,
            until: () =>
                game.Tutorial?.curEntity
                    is Purrloft.Tutorial.Steps.TutorialEntityClickWait { id: TutorialIdent.TutoFactory_CompOrderBtn }
        );
        game.Wait(1.5);

        var balloon = game.Tutorial!.Props.Balloon;
        Assert.True(balloon.IsLive);
        var order = game.WaitForScreen<Purrloft.Factory.Screens.PopupFactoryOrder>().OrderInfoObj.Children[0];
        Assert.False(balloon.ScreenRect.Overlaps(((Widget)order).ScreenRect));
        var popup = game.WaitForScreen<Purrloft.Factory.Screens.PopupFactoryOrder>();
        // Collects the names of live buttons under the balloon, so a failing check tells which
        // ones are covered.
        var hidden = popup
            .FindAll<Button>()
            .Where(button => button.IsLive && button.ScreenRect.Overlaps(balloon.ScreenRect))
            .Select(button => button.Name);
        Assert.Empty(hidden);
    }

    [Fact]
    public void The_factory_lesson_names_its_visit_button_as_the_button_reads_in_every_language()
    {
        using var game = TestGame.Start(Saves.FullStage(6));
        game.BuyFactoryPlotUntaught();

        game.PlayTutorial(
            TutorialSystem.Tutorial_Factory,
            until: () =>
                game.Tutorial?.curEntity
                    is Purrloft.Tutorial.Steps.TutorialEntityClickWait { id: TutorialIdent.TutoFactory_EnterBtn }
        );

        // The cast holds because the lesson was stopped on a step of this very type.
        var step = (Purrloft.Tutorial.Steps.TutorialEntityClickWait)game.Tutorial!.curEntity!;
        var button = game.Map.InfoPopup!.StageMoveBtn;
        Assert.True(button.IsLive);
        var texts = game.Tables.GetTable<Localize>();
        // In each language the button's caption must occur word for word inside the lesson's text,
        // so a change to either translation alone can break the match.
        foreach (var language in Enum.GetValues<Language>())
            Assert.Contains(texts.Require(button.Caption.Key!).In(language), texts.Require(step.TextKey).In(language));
    }

    [Fact]
    public void A_lesson_that_waits_for_the_pop_ups_lets_the_back_key_close_them()
    {
        using var game = Untaught(TutorialSystem.Tutorial_LeakPower);
        game.OpenOptions();

        // The power cut comes while the options are open, so the lesson has to wait; Escape must
        // still reach the pop-up during that wait.
        game.Root.ElectricWorkSystem.SetRoomsRepairState();
        game.Wait(1);
        game.Escape();
        game.Wait(1);

        Assert.Null(game.Root.UISystem.GetOpenPopupLastUI());
        Assert.True(game.PlayTutorial(TutorialSystem.Tutorial_LeakPower));
    }

    /// <summary>A first tenant, with one lesson still to learn, and features that open at the next level.</summary>
    private static TestGame Untaught(int id, params ContentsOpenType[] contents) =>
        Untaught(new Vector2(540, 960), id, contents);

    private static TestGame Untaught(Vector2 window, int id, params ContentsOpenType[] contents)
    {
        // The window's size and the feature rows are handed over as setup for Start, so they are
        // in place when the game begins. With no contents named, the list of rows is empty.
        var game = TestGame.Start(
            Saves.FirstTenant,
            game =>
            {
                game.Host.ScreenSize = window;
                game.Tables.SetRows([
                    .. contents.Select(content => new ContentsOpenData
                    {
                        idx = (int)content,
                        type = (int)ContentsOpenSystem.OpenConditionType.Level,
                        type_value = OpeningLevel,
                    }),
                ]);
            }
        );
        // The save counts its lessons as learned, and taking this one id out, written as text like
        // the entries, leaves just that lesson to come.
        game.Player.Tutorial.Remove($"{id}");
        return game;
    }
}
