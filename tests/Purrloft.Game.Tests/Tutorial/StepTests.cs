/*
 * Runs short lesson scripts through RunSteps, which starts the steps in order and returns a map
 * whose curEntity is the step now holding the lesson. Most tests put ClickAny after the step under
 * test: it waits for a tap, so finding it in curEntity shows that the earlier step has ended, and
 * not finding it shows that the step still holds. Time passes only through the game's waiting
 * calls, so checks made straight after RunSteps see what a step does at once. Steps show their
 * mask, balloon and lock through the map's Props, and find targets by identifiers that Anchored
 * can bind to a test's own object.
 */
using Purrloft.Interface;
using Purrloft.Office.Screens;
using Purrloft.Shop.Screens;
using Purrloft.Tutorial;
using Purrloft.Tutorial.Screens;
using Purrloft.Tutorial.Steps;

namespace Purrloft.Tests.Tutorial;

/// <summary>How long the steps that wait by themselves hold a lesson.</summary>
public sealed class StepTests
{
    [Theory]
    [InlineData("WaitCustomer", 0.05)]
    [InlineData("WaitNothing", 0.1)]
    [InlineData("FocusZoom id=TutoStart_FirstOfficeDesk zoomedTime=0.5", 1.2)]
    [InlineData("FocusZoom", 0.05)]
    [InlineData("WaitTime waitTime=2", 2.1)]
    [InlineData("DefineWait", 0.05)]
    [InlineData("LoadEffect id=TutoStart_FirstOfficeDesk", 0.05)]
    [InlineData("Focus id=TutoStart_FirstOfficeDesk", 0.05)]
    [InlineData("WaitGacha", 0.05)]
    [InlineData("ShopFocus focusType=Gem", 0.05)]
    [InlineData("WorldPosition id=TutoStart_FirstOfficeDesk", 0.05)]
    [InlineData("OutGameCamera Immediately", 0.05)]
    [InlineData("SetMessage id=TutoStart_FirstOfficeDesk descKey=str_tuto_seasonal_enter_depot", 0.55)]
    public void A_step_that_waits_by_itself_ends_in_its_time_and_not_before(string line, double seconds)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var map = game.RunSteps(line, "ClickAny");
        // A longer step is checked from both sides: for 2.1 the test waits 1.6 seconds, finds the
        // step still running, then waits 0.5 more and finds it over. A time of 0.5 or less gets
        // only the upper bound, as there is no earlier moment to look at.
        if (seconds > 0.5)
        {
            game.Wait(seconds - 0.5);
            Assert.IsNotType<TutorialEntityClickAny>(map.curEntity);
        }

        game.Wait(Math.Min(seconds, 0.5));

        Assert.IsType<TutorialEntityClickAny>(map.curEntity);
    }

    [Fact]
    public void A_fade_fades_a_picture_of_the_world_in_its_time_and_then_goes_on()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        // The picture borrows the factory's identifier so that the step's id leads to it.
        var picture = game
            .Runtime.Scenes.Persistent.AddChild(new SpriteVisual("Common_Icon_EXP"))
            .Anchored(TutorialIdent.TutoFactory_FirstFactory);
        var map = game.RunSteps("FadeInOut id=TutoFactory_FirstFactory type=Out FadeTime=1", "ClickAny");

        game.Wait(0.5);
        // Halfway through the one-second fade the picture must be partly clear; a fade that jumped
        // to either end would fall outside this range. At 1.1 seconds it has to be exactly 0.
        Assert.InRange(picture.Alpha, 0.05f, 0.95f);
        Assert.IsNotType<TutorialEntityClickAny>(map.curEntity);
        game.Wait(0.6);

        Assert.Equal(0, picture.Alpha);
        Assert.IsType<TutorialEntityClickAny>(map.curEntity);
    }

    [Fact]
    public void A_tap_wait_with_nothing_to_point_at_darkens_the_screen()
    {
        using var game = TestGame.Start(Saves.FirstTenant);

        var map = game.RunSteps("ClickWait", "ClickAny");

        // No time has passed since the step began, so the mask must come up at once and not after
        // a delay.
        Assert.True(map.Props.Mask.Active);
    }

    [Fact]
    public void A_real_time_wait_ignores_the_speed_of_the_game()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var map = game.RunSteps("TimeScale gameSpeedValue=0.25", "WaitTime waitTime=1", "ClickAny");

        // At a quarter of the speed these 1.1 seconds are only 0.275 seconds of game time, so the
        // one-second wait can be over only if it counts real time.
        game.Wait(1.1);

        Assert.IsType<TutorialEntityClickAny>(map.curEntity);
    }

    [Theory]
    [InlineData("InGameCamera", 1 / 1.2)]
    [InlineData("OutGameCamera", 1 / 1.2)]
    [InlineData("InGameCamera basicZoom", 1 / 1.2)]
    [InlineData("OutGameCamera basicZoom", 1)]
    [InlineData("OutGameCamera zoomOut noZoom", 1 / 1.2)]
    public void The_camera_in_front_keeps_its_usual_size_on_a_target_only_when_asked(string kind, double share)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var camera = game.Cats.IngameCamera;

        // Immediately skips the glide, so the camera's final size can be read with no wait. A
        // share of 1 / 1.2 means a closer view than usual. With a target, basicZoom keeps the
        // usual size for OutGameCamera but not for InGameCamera.
        game.RunSteps($"{kind} id=TutoStart_FirstOfficeDesk Immediately", "ClickAny");

        Assert.Equal(camera.zoomOutSize * share, camera.cam.Size, 3);
    }

    /// <summary>With nothing to look at the camera stays where it is: 1.2 times wider, its usual size, or its widest.</summary>
    [Theory]
    [InlineData("InGameCamera", 1.2, false)]
    [InlineData("InGameCamera basicZoom", 1, false)]
    [InlineData("InGameCamera zoomOut basicZoom", 0, true)]
    [InlineData("ZoomOut", 0, true)]
    [InlineData("OutGameCamera", 1.2, false)]
    [InlineData("OutGameCamera basicZoom", 1, false)]
    public void The_camera_with_no_target_widens_where_it_stands(string kind, double share, bool widest)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var camera = game.Cats.IngameCamera;
        // Both values are taken before the step runs, since it changes the camera they are
        // compared with.
        var (usual, place) = (camera.zoomOutSize, camera.cam.WorldPosition);

        game.RunSteps($"{kind} Immediately", "ClickAny");

        // The widest rows are measured against the camera's own limit, so their share of 0 is not
        // used.
        Assert.Equal(widest ? camera.maxZoomOutSize : usual * share, camera.cam.Size, 3);
        Assert.True(Vector2.Distance(place, camera.cam.WorldPosition) < 0.01f, "the camera moved");
    }

    [Fact]
    public void A_note_waits_for_the_camera_to_near_its_target_before_it_stands_on_it()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var map = game.RunSteps(
            "SetMessage id=TutoStart_FirstOfficeDesk descKey=str_tuto_seasonal_enter_depot",
            "ClickAny"
        );
        var balloon = map.Props.Balloon;
        Assert.True(game.Cats.IngameCamera.focusing);

        // The note is still hidden at 0.4 seconds and the step is over at 0.6, so the balloon may
        // not appear while the camera is still far off.
        game.Wait(0.4);
        Assert.False(balloon.Active);
        Assert.False(map.curEntity!.Complete);

        game.Wait(0.2);
        Assert.IsType<TutorialEntityClickAny>(map.curEntity);
    }

    [Theory]
    [InlineData("ClickWait", false)]
    [InlineData("EventClickWait", true)]
    public void An_event_s_remark_stands_above_what_it_points_at_whatever_side_is_asked(string kind, bool above)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var map = game.RunSteps($"{kind} id=TutoStart_Office2 TextKey=str_tuto2_tap_desk balloonDir=Top");
        game.Wait(0.5);

        var balloon = map.Props.Balloon.ScreenRect;
        // No tap is made, so the only step is still the current one and the cast holds. ClickAble
        // is the area the step accepts taps in, and it must be set by now.
        var button = ((TutorialEntityClickWait)map.curEntity!).ClickAble!.Value;
        // The balloon counts as above when its lower edge is at or over the button's centre. Both
        // rows ask for Top, yet only the event's kind ends up there.
        Assert.Equal(above, balloon.Bottom >= button.Center.Y);
    }

    [Fact]
    public void A_tap_held_to_one_thing_waits_out_its_lock_and_counts_only_on_that_thing()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var map = game.RunSteps("ClickAny ClickAbleId=TutoStart_RentalFee", "WaitTime waitTime=100");
        var rent = ((Widget)Game.TutorialSystem.Resolve(TutorialIdent.TutoStart_RentalFee)!).ScreenRect;

        game.Wait(0.5);
        // This tap is on the right thing but comes at 0.5 seconds, while the lock still holds. The
        // next comes at 1.1 seconds, after the lock, but two pixels below the thing. The check
        // after both shows that neither counted.
        game.TapAt(rent.Center);
        game.Wait(0.6);
        game.TapAt(new Vector2(rent.Center.X, rent.Bottom - 2));
        Assert.IsType<TutorialEntityClickAny>(map.curEntity);
        // The very corner of the thing still counts, so the edge belongs to the target. The long
        // wait that follows cannot run out by itself and hide which tap moved the lesson on.
        game.TapAt(new Vector2(rent.Left, rent.Bottom));

        Assert.IsType<TutorialEntityWaitTime>(map.curEntity);
    }

    [Fact]
    public void A_list_glides_its_item_into_view_after_the_pause_and_only_then_the_lesson_goes_on()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Root.UISystem.OpenUI<PageShop>();
        var shop = game.WaitForScreen<PageShop>();
        game.WaitUntil(() => shop.IsShown);
        // The page glides to the part it opens on by itself first.
        game.Wait(1);
        // Only a list with some range can scroll. The item is the last button whose centre is out
        // of view, so the list has to move to show it; with no such button, Last throws.
        var list = shop.FindAll<ScrollView>().First(view => view.Range > 0);
        var item = list
            .Content.FindAll<LipButton>()
            .Last(button => !list.ScreenRect.Contains(button.ScreenRect.Center));
        item.Anchored(TutorialIdent.TutoFactory_FirstFactory);
        var before = list.Offset;

        var map = game.RunSteps(
            "WaitAutoScroll popup=PageShop TargetTr=TutoFactory_FirstFactory delay=0.5 duration=0.5",
            "ClickAny"
        );
        // With a pause of 0.5 and a glide of 0.5 seconds, the list must be still at 0.45, the step
        // must still hold at 0.85 in mid-glide, and the lesson must have gone on by 1.15.
        game.Wait(0.45);
        Assert.Equal(before, list.Offset);
        game.Wait(0.4);
        Assert.IsType<TutorialEntityWaitAutoScroll>(map.curEntity);
        game.Wait(0.3);

        Assert.IsType<TutorialEntityClickAny>(map.curEntity);
        Assert.True(list.ScreenRect.Contains(item.ScreenRect.Center));
    }

    [Fact]
    public void Choosing_the_shop_s_part_while_its_page_is_closed_leaves_the_world_drawn()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        game.Root.UISystem.OpenUI<PageShop>();
        var shop = game.WaitForScreen<PageShop>();
        shop.Hide();
        // The page is opened once so that there is a shop to ask, then fully closed before the
        // step, which must note the chosen part without taking the world off the screen.
        game.WaitUntil(() => !shop.Active);

        var map = game.RunSteps("ShopFocus focusType=Gem", "ClickAny");

        Assert.IsType<TutorialEntityClickAny>(map.curEntity);
        Assert.Equal(PageShop.ShopContentsType.Gem, shop.FocusContents);
        // A missing main camera gives null here, which fails the check as well.
        Assert.True(Camera.Main?.Enabled);
    }

    [Theory]
    [InlineData(1.0, 2)]
    [InlineData(2.2, 1)]
    public void A_remark_shown_whole_at_once_is_tapped_away_only_once_it_has_stood_a_while(double read, int taps)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var map = game.RunSteps("ConversationPosition TextKey=str_tuto8_rent bTextAni=false", "ClickAny");
        var balloon = map.Props.Balloon;
        // VisibleLetters may be larger than the text is long, so it is capped before the
        // comparison.
        Assert.Equal(
            balloon.context.LetterCount,
            Math.Min(balloon.context.VisibleLetters, balloon.context.LetterCount)
        );
        game.Wait(read);

        // After one second the first tap only brings up the prompt and the second ends the step,
        // so the loop runs once. After 2.2 seconds a single tap is enough and the loop is skipped.
        for (var tap = 1; tap < taps; tap++)
        {
            game.TapAt(balloon.ScreenRect.Center);
            Assert.IsType<TutorialEntityConversationPosition>(map.curEntity);
            Assert.True(balloon.IsPrompting);
        }
        game.TapAt(balloon.ScreenRect.Center);

        Assert.IsType<TutorialEntityClickAny>(map.curEntity);
    }

    [Theory]
    [InlineData("str_tuto8_rent")]
    [InlineData("str_tuto_seasonal_enter_depot")]
    [InlineData("str_tuto2_tap_desk")]
    public void A_remark_s_lines_run_the_balloon_s_whole_width_beside_the_face_with_the_arrow_under_them(string key)
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var map = game.RunSteps($"ConversationPosition TextKey={key} bTextAni=false", "ClickAny");
        // Long enough for the prompt to come up without a tap, so the text is measured with the
        // arrow showing.
        game.Wait(2.5);
        var balloon = map.Props.Balloon;
        Assert.True(balloon.IsPrompting);

        // Any room kept beside the text, as for the arrow once was, wraps a text that two lines would hold onto a third.
        var pixels = balloon.ScreenRect.Width / balloon.Size.X;
        var spare = balloon.ScreenRect.Right - balloon.context.ScreenRect.Right;
        // Less than 0 would mean text sticking out of the balloon. The upper limit is the right
        // padding turned into pixels, plus one for rounding.
        Assert.InRange(spare, 0, balloon.Padding.Right * pixels + 1);
    }

    [Fact]
    public void A_wait_for_a_screen_to_close_lets_one_already_open_pass_when_asked_and_waits_out_a_hide_under_way()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        PopupOfficeUpgrade.Open(1);
        var popup = game.WaitForScreen<PopupOfficeUpgrade>();

        var passing = game.RunSteps("WaitUIBase uiBaseType=PopupOfficeUpgrade showWait=false openskip", "ClickAny");
        Assert.IsType<TutorialEntityClickAny>(passing.curEntity);
        // The first lesson is removed so that only the second one is running when the popup
        // closes.
        passing.Destroy();

        popup.Hide();
        var waiting = game.RunSteps("WaitUIBase uiBaseType=PopupOfficeUpgrade showWait=false", "ClickAny");
        // Hiding takes time: the popup is still active here, and the step must wait until that
        // ends. The extra frame after the wait lets the lesson notice it.
        Assert.True(popup.Active);
        Assert.IsType<TutorialEntityWaitUIBase>(waiting.curEntity);
        game.WaitUntil(() => !popup.Active);
        game.Step();

        Assert.IsType<TutorialEntityClickAny>(waiting.curEntity);
    }

    [Fact]
    public void The_tapping_paw_stays_on_its_target_through_the_steps_after_it_until_the_player_taps()
    {
        using var game = TestGame.Start(Saves.FirstTenant);
        var desk = game.Root.TutorialSystem.Resolve(TutorialIdent.TutoStart_FirstOfficeDesk)!;

        var map = game.RunSteps("LoadEffect id=TutoStart_FirstOfficeDesk", "ClickAny");
        game.Wait(1.2);

        var paw = game.Root.EffectSystem.Get<ClickHandsEffect>();
        // Get may find no paw, so the pattern checks for null and for activity together.
        // LoadEffect ended long before, which shows that the paw outlives its own step.
        Assert.True(paw is { Active: true });
        Assert.IsType<TutorialEntityClickAny>(map.curEntity);
        Assert.True(Vector2.Distance(new Spotlight(desk).Area.Center, paw.WorldPosition) < 1);
        game.TapAt(map.Props.Lock.ScreenRect.Center);
        // The paw has one frame after the tap to go away.
        game.Step();
        Assert.False(paw.Active);
    }
}
