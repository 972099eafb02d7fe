/*
 * Cuts lessons short by a skip, a closed window or an interfering screen, and checks that the game
 * can still be played and pays what it owes. Some tests play the opening lessons from a new game,
 * others reach a gallery scene by its name, and others run a few steps given as text to RunSteps,
 * where ClickAny holds the script until a tap or a skip. The tests on the skip button's place
 * compare screen areas and also look through the faults that CoverCheck reports for those that
 * name the button.
 */
using Purrloft.Factory;
using Purrloft.Office;
using Purrloft.Testing.Gallery;
using Purrloft.Tutorial;
using Purrloft.Tutorial.Steps;
using Purrloft.WorldMap;

namespace Purrloft.Tests.Tutorial;

/// <summary>Whatever the player cuts short, or closes the window on, leaves a game that plays on.</summary>
public sealed class SkipTests
{
    /// <summary>
    /// Each case gives the lesson to skip and the number of taps made in it first. With
    /// Tutorial_Start2 and 4, the first lesson is played through, the second gets four taps, and
    /// then it is skipped.
    /// </summary>
    [Theory]
    [InlineData(TutorialSystem.Tutorial_Start1, 0)]
    [InlineData(TutorialSystem.Tutorial_Start1, 2)]
    [InlineData(TutorialSystem.Tutorial_Start1, 5)]
    [InlineData(TutorialSystem.Tutorial_Start2, 0)]
    [InlineData(TutorialSystem.Tutorial_Start2, 4)]
    [InlineData(TutorialSystem.Tutorial_Start2, 8)]
    public void A_skip_anywhere_in_the_opening_seats_the_ceo_and_hands_the_game_back(int id, int taps)
    {
        using var game = TestGame.Start(Saves.NewGame);
        game.ChooseCeo();
        if (id == TutorialSystem.Tutorial_Start2)
            game.PlayTutorial(TutorialSystem.Tutorial_Start1);
        // Taps made before the lesson is active would not count towards the place where it is cut.
        game.WaitUntil(() => game.Root.TutorialSystem.ActiveTutorialKey == id);
        for (var tap = 0; tap < taps; tap++)
            game.TapTutorial();

        game.SkipTutorial();
        // The second lesson follows the first even when that was skipped, so a case that begins in
        // the first needs two skips to leave the opening.
        if (id == TutorialSystem.Tutorial_Start1)
            game.SkipTutorial();
        // An open pop-up would cover the buttons that are checked below.
        while (game.Root.UISystem.GetOpenPopupCount() > 0)
            game.Escape();
        game.Wait(3);

        Assert.False(game.Root.TutorialSystem.IsWaitTutorial());
        Assert.True(game.Cats.Ceo is { IsLeaving: false });
        Assert.Null(game.Cats.Secretary);
        Assert.Equal(1, Time.Scale);
        Assert.True(game.Hud.IsScreenAction);
        Assert.True(game.CanTap(game.Hud.CurrencyHud.LevelBtn));
        // This is the whole balance and not a difference: neither the skipped lessons nor a first
        // lesson played to its end leaves any gems.
        Assert.Equal(0, game.Gems);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1600, 900)]
    public void The_skip_button_keeps_off_the_spot_that_the_lesson_lights_and_the_huds_buttons(int width, int height)
    {
        // The factory's first shed stands at the top of the screen, where the skip button would be, and the side
        // buttons of a narrow window fill the corners below the top bar.
        using var game = TestGame.Start(
            Saves.FullStage(6),
            arrange: starting => starting.Host.ScreenSize = new(width, height)
        );
        game.BuyFactoryPlotUntaught();

        // Stops at the step that waits for a tap on the shed's button. The pattern is also false
        // while no lesson runs or another step is current, so the play goes on until then.
        game.PlayTutorial(
            TutorialSystem.Tutorial_Factory,
            until: () => game.Tutorial?.curEntity is TutorialEntityClickWait { id: TutorialIdent.TutoFactory_OpenBtn }
        );
        game.Wait(1);

        var props = game.Tutorial!.Props;
        Assert.True(game.CanTap(props.skipBtn));
        var skip = props.skipBtn.ScreenRect;
        // A negative inset widens the area, so the button must keep its own height away from the
        // lit spot: one 40 pixels high may not come within 40 pixels of it.
        Assert.False(skip.Overlaps(props.Mask.Hole!.Value.Area.Inset(-skip.Height)));
        // Only faults that name the skip button count here; others in the scene do not fail this
        // test.
        Assert.DoesNotContain(CoverCheck.Faults(game), fault => fault.Contains("skip button"));
    }

    [Fact]
    public void The_skip_button_keeps_off_the_huds_buttons_where_a_screen_over_them_takes_their_taps()
    {
        // At the top right of a wide window the skip button would stand on the piggy bank.
        using var game = TestGame.Start(
            Saves.FullStage(1),
            arrange: starting => starting.Host.ScreenSize = new(1600, 900)
        );
        game.Wait(1);
        game.Root.UISystem.ClosePopupAll();
        // A screen-wide widget on the topmost canvas takes the input, so the HUD's buttons stay
        // where they are but cannot be tapped. The skip button must still treat their places as
        // taken.
        game.Runtime.Scenes.Persistent.AddChild(
            new Canvas { SortingOrder = int.MaxValue }.With(new Widget { BlocksInput = true }.Cover())
        );

        game.RunSteps("ClickAny");
        game.Wait(1);

        var skip = game.Tutorial!.Props.skipBtn;
        // The cover lies in the way of taps, so this asks whether the button is live and not
        // whether it can be tapped.
        Assert.True(skip.IsLive);
        // Without any button areas to avoid, the check below would pass and prove nothing.
        Assert.NotEmpty(game.Root.UISystem.HudButtonAreas);
        Assert.DoesNotContain(CoverCheck.Faults(game), fault => fault.Contains("skip button"));
    }

    [Theory]
    [InlineData("Scene-Lesson-ManagerTalk")]
    [InlineData("Scene-Lesson-ManagerOpenBox")]
    public void In_a_wide_window_the_skip_button_keeps_to_a_corner_of_the_hud_rather_than_the_middle(string name)
    {
        // Both top corners hold side buttons there; the middle of the top is the far corner of the building.
        var entry = GallerySet.AllEntries().Single(entry => entry.Name == name);
        using var game = entry.Reach(Config.Language.en, GallerySet.Landscape);
        game.Wait(1);

        var skip = game.Tutorial!.Props.skipBtn;
        var width = game.Host.ScreenSize.X;
        Assert.True(game.CanTap(skip));
        // The button's centre as a share of the window's width. In a window 1600 wide, a centre
        // between 400 and 1200 fails.
        var across = skip.ScreenRect.Center.X / width;
        Assert.False(across is > 0.25f and < 0.75f, $"{skip.ScreenRect}");
        Assert.DoesNotContain(CoverCheck.Faults(game), fault => fault.Contains("skip button"));
    }

    [Theory]
    [InlineData(Config.Language.es, 540, 960)]
    [InlineData(Config.Language.ja, 1600, 900)]
    public void Over_a_pop_up_whose_close_button_takes_the_corner_the_skip_button_stands_wholly_on_it_or_off_it(
        Config.Language language,
        int width,
        int height
    )
    {
        var entry = GallerySet.AllEntries().Single(entry => entry.Name == "Scene-Lesson-FactoryDeliver");
        using var game = entry.Reach(language, new Vector2(width, height));
        game.Wait(1);

        var skip = game.Tutorial!.Props.skipBtn;
        Assert.True(game.CanTap(skip));
        Assert.DoesNotContain(CoverCheck.Faults(game), fault => fault.Contains("skip button"));
    }

    [Fact]
    public void A_remark_above_the_towns_first_lot_stays_below_the_skip_button_in_a_wide_window()
    {
        var entry = GallerySet.AllEntries().Single(entry => entry.Name == "Scene-Lesson-TownWorkshop");
        using var game = entry.Reach(Config.Language.ko, GallerySet.Landscape);
        game.Wait(1);

        var props = game.Tutorial!.Props;
        // Both must be in sight first, since the comparison of their areas says nothing about a
        // hidden one.
        Assert.True(props.Balloon.IsLive && props.skipBtn.IsLive);
        Assert.False(props.Balloon.ScreenRect.Overlaps(props.skipBtn.ScreenRect));
        Assert.True(game.CanTap(props.skipBtn));
    }

    [Fact]
    public void A_skip_button_that_a_tall_pop_up_pushed_down_goes_back_under_the_top_bar_once_it_has_gone()
    {
        // On a narrow window the options stand tall enough that their header takes the row under the top bar; the
        // remark on the rent then stands under the top bar, beside where the skip button belongs.
        using var game = TestGame.Start(
            Saves.FirstTenant,
            arrange: starting => starting.Host.ScreenSize = new(540, 960)
        );
        game.Wait(1);
        // The first two steps each wait for a tap, which leaves room to open the options during
        // the first. The first tap below moves on with the options still open, and the second lets
        // the script close them and show the remark on the rent.
        game.RunSteps(
            "ClickAny",
            "ClickAny",
            "CloseAllPopup",
            "WaitHUD",
            "ConversationPosition positionId=TutoStart_RentalFee TextKey=str_tuto2_rent"
        );
        game.Wait(1);
        var props = game.Tutorial!.Props;
        // Measured before the options open, as the place to which the button must return.
        var home = props.skipBtn.ScreenRect;
        game.Root.UISystem.OpenUI<Purrloft.Options.Screens.PopupOption>();
        game.Wait(1);
        game.TapTutorial();
        game.Wait(1);
        // Screen heights grow upwards, so a top edge below the old bottom edge means that the
        // button has wholly left its place. If it had not moved, the return checked below would
        // prove nothing.
        Assert.True(props.skipBtn.ScreenRect.Top < home.Bottom, $"the options left the skip button at {home}");

        game.TapTutorial();
        game.Wait(2);

        Assert.Equal(0, game.Root.UISystem.GetOpenPopupCount());
        // Only the height is compared, to a tenth of a pixel; the button may come back further to
        // one side.
        Assert.Equal(home.Top, props.skipBtn.ScreenRect.Top, precision: 1);
        var (rent, balloon) = (game.Hud.Rent.ScreenRect, props.Balloon.ScreenRect);
        // The gap is positive when the remark stands below the rent. With a rent 40 pixels high,
        // the remark may reach 20 pixels up into it or stand up to 100 canvas units below it,
        // which PixelsPerUnit turns into pixels.
        Assert.InRange(rent.Bottom - balloon.Top, -rent.Height / 2, Canvas.PixelsPerUnit * NearBelow);
        Assert.False(balloon.Overlaps(props.skipBtn.ScreenRect));
    }

    /// <summary>Canvas units between a thing and a remark that stands right under it.</summary>
    private const float NearBelow = 100;

    [Fact]
    public void Closing_the_window_in_a_lesson_neither_replays_it_nor_pays_it()
    {
        using var game = TestGame.Start(Saves.NewGame);
        game.ChooseCeo();
        game.PlayTutorial(TutorialSystem.Tutorial_Start1);
        game.PlayTutorialTo(TutorialSystem.Tutorial_Start2, line: 14);
        // Read at the moment of closing, so that whatever the lesson has already changed must stay
        // as it is after the restart.
        var money = game.Money;

        game.CloseWindowAndStartAgain();
        game.Wait(5);

        // Five seconds after the restart no lesson has begun again.
        Assert.Null(game.Tutorial);
        Assert.Equal((money, 0), (game.Money, game.Gems));
        Assert.True(game.Cats.Ceo is { IsLeaving: false });
        Assert.True(game.CanTap(game.Hud.CurrencyHud.LevelBtn));
    }

    [Fact]
    public void A_lesson_played_to_its_end_is_paid_though_the_window_closes_before_its_reward_shows()
    {
        using var game = TestGame.Start(Saves.NewGame);
        game.ChooseCeo();
        game.PlayTutorial(TutorialSystem.Tutorial_Start1);
        var gems = game.Gems;
        // No lesson may be on screen when the play begins, and then the condition would hold at
        // once. The flag turns true when a lesson is first seen and stays so, which makes a
        // missing lesson mean that it has ended.
        var started = false;
        game.PlayTutorial(
            TutorialSystem.Tutorial_Start2,
            until: () => (started |= game.Tutorial is not null) && game.Tutorial is null
        );
        // The reward's pop-up does not exist yet, so the payment found after the restart cannot
        // depend on the player closing it.
        Assert.Null(game.Root.UISystem.GetUI<Purrloft.Tutorial.Screens.PopupTutoReward>());

        game.CloseWindowAndStartAgain();

        var paid = Tables.Get<Quorvane.Tutorial>().Require(TutorialSystem.Tutorial_Start2).reward_value;
        // The gems from before the lesson are compared across the restart: the reward must arrive
        // in full and only once.
        Assert.Equal(paid, game.Gems - gems);
    }

    [Fact]
    public void A_skip_shows_what_later_steps_would_have_shown_and_passes_over_what_is_missing()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // Hidden beforehand, so that its being in sight at the end shows that the skip carried out
        // the last step, which lies beyond the waiting ClickAny.
        game.Hud.MissionBtn.Active = false;
        game.RunSteps(
            "ObjActive id=TutoStart_DeskItem active",
            "ClickAny",
            "ObjActive id=TutoMission_MissionBtn active"
        );

        game.SkipTutorial();

        Assert.True(game.Hud.MissionBtn.Active);
    }

    [Fact]
    public void The_speed_of_a_lesson_ends_with_it()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.RunSteps("TimeScale gameSpeedValue=0.5", "ClickAny");
        // The script has already moved on to ClickAny, so the speed outlasts the step that set it
        // and is given back only when the lesson ends.
        Assert.Equal(0.5f, Time.Scale);

        game.SkipTutorial();

        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void A_camera_move_that_something_else_takes_over_still_ends_its_step()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var map = game.RunSteps("InGameCamera id=TutoStart_FirstOfficeDesk", "ClickAny");
        // Takes the camera away while the step is moving it. A step that waited only for its own
        // target to be reached would hold the lesson here for good.
        game.Cats.IngameCamera.FollowCameraPos(game.Room(1), size: 12);

        game.Wait(0.5);

        Assert.IsType<Purrloft.Tutorial.Steps.TutorialEntityClickAny>(map.curEntity);
    }

    [Fact]
    public void A_screen_wait_outlasts_another_wait_for_a_screen()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var map = game.RunSteps("WaitUIBase uiBaseType=PopupMission", "ClickAny");
        // Asks for a different screen while the step still waits for the missions. This request
        // must not replace the step's own, or opening the missions would no longer end it.
        game.Root.UISystem.GetUI<Purrloft.Companies.Screens.PopupCompanyList>(_ => { });

        game.Root.UISystem.OpenUI<Purrloft.Missions.Screens.PopupMission>();
        game.Wait(1);

        Assert.IsType<Purrloft.Tutorial.Steps.TutorialEntityClickAny>(map.curEntity);
    }

    [Fact]
    public void An_anchor_outlives_a_second_claim_that_is_withdrawn()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var (first, second) = (new Widget(), new Widget());
        first.Anchored(TutorialIdent.TutoStart_DeskItem);
        // Both widgets now claim the same id. Destroying the second must withdraw its claim alone,
        // because clearing the id altogether would leave lessons unable to find the first, which
        // still exists.
        second.Anchored(TutorialIdent.TutoStart_DeskItem);

        second.Destroy();

        Assert.Same(first, game.Root.TutorialSystem.Resolve(TutorialIdent.TutoStart_DeskItem));
    }
}
