/*
 * Runs the UI system in a started game and checks its stack of pop-ups, the back key, toasts,
 * pages, caching and the floating widgets that follow things in the world. The small screens at
 * the end of the class are the subjects; they are separate types because the system keeps one
 * instance per type. Open requests a screen, lets time pass and fetches it, so a short wait
 * catches it halfway through opening. Hiding takes time as well: a pop-up leaves the stack at once
 * but stays active until it has faded.
 */
using Purrloft.Testing;

namespace Purrloft.Tests.Interface;

public class ScreenManagerTests
{
    private static UISystem UI => Game.UISystem;

    [Fact]
    public void Popups_stack_dip_the_music_and_close_one_by_one_on_escape()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        SoundPlayer.Instance.PlayBGM("bgm");
        var (lower, upper) = (Open<Note>(game), Open<OtherNote>(game));
        // The first pop-up starts at 10000 and the next stands 100 above it.
        Assert.Equal((10000, 10100), (lower.SortingOrder, upper.SortingOrder));
        Assert.Equal(SoundPlayer.BGM_VOLUME * 0.8f, SoundPlayer.Instance.BGMSource!.Volume);
        Assert.False(game.CanTap(lower.OkBtn));
        // Only the top pop-up is visible; the one beneath is faded out but stays on the stack.
        Assert.Equal((0, 1), (lower.Alpha, upper.Alpha));

        game.Escape();
        // The bottom of the pop-up layer: below the open pop-ups, still over the pages and the HUD while it hides.
        Assert.InRange(upper.SortingOrder, UISystem.START_PAGE_SORTING_NUMBER + 1, lower.SortingOrder - 1);
        Assert.Same(lower, UI.GetOpenPopupLastUI());
        game.Wait(0.5);
        Assert.Equal(1, lower.Alpha);
        game.Escape();

        // No time has passed since the key, so the pop-up is still fading, yet it no longer counts
        // as open and the music is back at full volume.
        Assert.Equal(0, UI.GetOpenPopupCount());
        Assert.Equal(SoundPlayer.BGM_VOLUME, SoundPlayer.Instance.BGMSource!.Volume);
    }

    [Fact]
    public void A_popup_uncovered_and_covered_again_before_it_has_faded_in_stays_out_of_sight()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var (lower, upper) = (Open<Note>(game), Open<OtherNote>(game));
        Assert.Equal(0, lower.Alpha);

        // One offer closes and the next opens in the same breath, as a greeting's queue of offers does.
        upper.Hide();
        var next = Open<ThirdNote>(game);

        Assert.Equal([lower, next], UI.OpenPopups);
        // Open has let a second pass, so a fade-in still running from the brief uncovering would
        // have made the lower pop-up visible by now.
        Assert.Equal((0, 1), (lower.Alpha, next.Alpha));
        next.Hide();
        game.Wait(1);
        // Being covered again must not leave it hidden for good.
        Assert.Equal(1, lower.Alpha);
    }

    [Fact]
    public void Closing_every_popup_leaves_one_that_will_not_close_at_the_bottom_with_the_music_low()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        SoundPlayer.Instance.PlayBGM("bgm");
        var (first, staying, last) = (Open<Note>(game), Open<OtherNote>(game), Open<ThirdNote>(game));
        staying.DontCloseInteraction = true;

        UI.ClosePopupAll();

        Assert.Equal((true, false, true), (first.IsHiding, staying.IsHiding, last.IsHiding));
        Assert.Equal([staying], UI.OpenPopups);
        // It was second in the stack and moves down to the lowest place once the one beneath it
        // goes.
        Assert.Equal(UISystem.START_POPUP_SORTING_NUMBER, staying.SortingOrder);
        Assert.Equal(SoundPlayer.BGM_VOLUME * 0.8f, SoundPlayer.Instance.BGMSource!.Volume);
        game.Escape();
        // The flag holds against the back key as well as against closing everything.
        Assert.False(staying.IsHiding);
    }

    [Fact]
    public void The_back_key_waits_only_for_the_top_popup_to_appear()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var lower = Open<Note>(game);
        // After 0.05 seconds the pop-up is still appearing, so the back key below must leave it
        // open.
        var upper = Open<OtherNote>(game, seconds: 0.05);
        UI.ClosePopupBackBtn();
        Assert.Same(upper, UI.GetOpenPopupLastUI());

        upper.Hide();
        UI.ClosePopupBackBtn();

        // The lower pop-up had been fully shown before it was covered, so the key closes it at
        // once, without waiting for it to fade back in.
        Assert.True(lower.IsHiding);
    }

    [Fact]
    public void A_popup_opened_while_another_closes_stands_over_it_and_takes_the_back_key()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var closes = 0;
        UI.OpenUI<Note>(onClose: () => closes++);
        game.Wait(1);
        var closing = UI.GetUI<Note>()!;
        closing.Hide();
        var opening = Open<OtherNote>(game, seconds: 0.05);

        Assert.True(opening.SortingOrder > closing.SortingOrder);
        // The closing pop-up is still fading on screen but has already left the stack.
        Assert.Equal([opening], UI.OpenPopups);
        game.Wait(1);
        Assert.Equal((false, 1f, 1), (closing.Active, opening.Alpha, closes));

        game.Escape();
        Assert.True(opening.IsHiding);
        // The back key went to the new pop-up, so the first one's callback has still run only
        // once.
        Assert.Equal(1, closes);
    }

    [Fact]
    public void A_toast_over_a_popup_leaves_it_in_sight_and_the_back_key_to_it()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var note = Open<Note>(game);
        var told = 0;
        UI.OpenUI<PopupToastmessage>(toast => toast.SetText("str_yes"), () => told++);
        game.Wait(0.5);
        var shown = UI.GetUI<PopupToastmessage>()!;

        // A toast is kept out of the stack, which is why the pop-up under it neither fades out nor
        // loses the back key.
        Assert.Equal([note], UI.OpenPopups);
        Assert.Equal(1, note.Alpha);
        Assert.True(shown.SortingOrder > note.SortingOrder);
        game.Escape();
        // The key hides the pop-up; the toast stays up and leaves later in its own time.
        Assert.Equal((true, true, 0), (note.IsHiding, shown.Active, told));
        game.Wait(5);
        Assert.Equal((false, 1), (shown.Active, told));
    }

    [Fact]
    public void A_hiding_screen_takes_no_second_click()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var note = Open<Note>(game);

        game.Tap(note.OkBtn);

        // Checked with no wait after the tap: the button is still on screen while the pop-up
        // fades, but takes no more input.
        Assert.False(game.CanTap(note.OkBtn));
        // Note never names its button, so the name must have been taken from the property.
        Assert.Equal(nameof(Note.OkBtn), note.OkBtn.Name);
    }

    [Fact]
    public void Opening_an_open_page_closes_it_once_and_one_on_its_way_out_comes_back()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var closes = 0;
        UI.OpenUI<Display>(onClose: () => closes++);
        game.Wait(seconds: 1);
        // The page is already open, so this ends the first opening and runs its callback before
        // the page is shown again.
        var page = Open<Display>(game);
        Assert.Equal(1, closes);

        Open<Note>(game);
        // Opening a pop-up over the page tells it once that it has lost the foreground.
        Assert.Equal([false], page.Actions);

        // The page is asked for again with no time in between, so it has to turn back from hiding.
        page.Hide();
        Open<Display>(game);
        Assert.True(page.IsShown);
    }

    [Fact]
    public void An_uncached_popup_stays_cached_until_it_really_closes()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var note = Open<Note>(game, caching: false);
        note.Hide();
        // The pop-up is still fading out, so the same instance comes back instead of being
        // destroyed. The next line asks for it while it is open and must get it too.
        Assert.Same(note, Open<Note>(game, caching: false));
        Assert.Same(note, Open<Note>(game, seconds: 0.05, caching: false));

        note.Hide();
        game.Wait(seconds: 1);

        // The instance is destroyed, and forgotten by GetUI, only once the hiding has run to its
        // end.
        Assert.True(note.IsDestroyed);
        Assert.Null(UI.GetUI<Note>());
    }

    [Fact]
    public void The_world_is_not_drawn_behind_the_office_order_page_until_it_closes()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var page = Open<Purrloft.Office.Screens.PageOrder>(game);
        Assert.False(Camera.Main!.Enabled);

        page.Hide();

        // The camera is back as soon as the page starts to hide, so the world is there behind it
        // as it fades.
        Assert.True(Camera.Main.Enabled);
    }

    [Fact]
    public void A_screen_that_loads_after_its_mode_has_gone_is_never_shown()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var shown = false;
        UI.OpenUI<Note>(_ => shown = true);

        // No frame has passed since the request, so the screen is still loading and its callback
        // must be dropped.
        UI.UnLoadUIAll();
        game.Wait(seconds: 1);

        Assert.False(shown);
        Assert.False(UI.LockScreen.Active);
    }

    [Fact]
    public void Floating_widgets_follow_their_target_on_their_floor_and_leave_with_their_mode()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var target = Runtime.Current.Scenes.Active.AddChild(new SceneObject());
        var signs = new List<Sign>();
        foreach (var mode in new[] { GameType.Main, GameType.WorldMap })
        {
            // Each turn of the loop has its own mode variable, so a callback that runs later still
            // sees the mode it was loaded for.
            UI.LoadFloatingUI<Sign>(sign =>
            {
                sign.Init(target, mode);
                signs.Add(sign);
            });
        }
        // Moved after the signs were requested, so the match below shows that they follow.
        target.Position = new Vector2(2, 3);
        game.Wait(seconds: 1);
        Assert.True(Vector2.Distance(target.Position, signs[0].WorldPosition) < 0.01f);

        signs[0].SetFloor(2);
        UI.UnLoadFloatingUI(GameType.WorldMap);

        // The target has not moved; the change of floor alone puts the sign far away.
        Assert.True(signs[0].WorldPosition.Y > 1000);
        Assert.Equal([false, true], signs.Select(sign => sign.IsDestroyed));
    }

    [Fact]
    public void Floating_groups_are_layered_by_depth_and_unordered_ones_keep_their_place()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        UI.LoadFloatingUI<Sign>(_ => { });
        game.Wait(seconds: 0.2);
        // A plain widget added between the loads marks a place in the drawing order that the
        // groups can be compared with.
        var worldThing = UI.WorldCanvas.AddChild(new Widget());
        UI.LoadFloatingUI<Bubble>(_ => { });
        game.Wait(seconds: 0.2);
        UI.LoadFloatingUI<Plate>(_ => { });
        game.Wait(seconds: 0.2);

        // Each group is a child of the world canvas named after its widget type. With the plain
        // widget put in front, the array holds widget, Sign, Plate, Bubble.
        var order = new[] { typeof(Sign), typeof(Plate), typeof(Bubble) }
            .Select(type => UI.WorldCanvas.Children.Single(child => child.Name == type.FullName).SiblingIndex)
            .Prepend(worldThing.SiblingIndex)
            .ToArray();
        // The unordered group stays under what came after it; depth 9 is drawn over depth 8 whatever the load order.
        Assert.True(order[1] < order[0] && order[0] < order[2] && order[2] < order[3], string.Join(", ", order));
    }

    [Fact]
    public void Unloading_a_mode_takes_only_its_widgets_and_keeps_a_group_still_in_use()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);
        var signs = new List<Sign>();
        // One sign belongs to the mode that stays and two to the mode that is unloaded, so their
        // shared group must outlive the unloading.
        foreach (var mode in new[] { GameType.Main, GameType.Factory, GameType.Factory })
            UI.LoadFloatingUI<Sign>(sign =>
            {
                sign.Init(UI.WorldCanvas, mode);
                signs.Add(sign);
            });
        UI.LoadFloatingUI<Plate>(plate => plate.Init(UI.WorldCanvas, GameType.Factory));
        game.Wait(seconds: 0.2);

        UI.UnLoadFloatingUI(GameType.Factory);

        Assert.Equal([false, true, true], signs.Select(sign => sign.IsDestroyed));
        Assert.Equal((1, 0), (UI.GetFloatingUICount<Sign>(), UI.GetFloatingUICount<Plate>()));
        // The only plate has gone, so its empty group is removed from the canvas too.
        Assert.DoesNotContain(UI.WorldCanvas.Children, child => child.Name == typeof(Plate).FullName);
    }

    /// <summary>
    /// A pop-up swells from four fifths of its size to its own, and a sheet rises from below to its place, through the
    /// sizes and heights between, frame by frame over the show, rather than standing still and snapping in at its end.
    /// </summary>
    [Fact]
    public void A_pop_up_swells_and_a_sheet_rises_through_the_poses_between_as_they_open()
    {
        using var game = TestGame.Start(Saves.EmptyOffice);

        var scales = Showing<Note>(game, content => content.Scale.X);
        var heights = Showing<SheetNote>(game, content => content.Position.Y);

        // The upper limit leaves room for the scale to overshoot its full size slightly before it
        // settles at 1.
        Assert.All(scales, scale => Assert.InRange(scale, 0.8f, 1.05f));
        // A value well inside the range shows movement; a pop-up that stood still and then snapped
        // to full size would have none.
        Assert.Contains(scales, scale => scale is > 0.85f and < 0.98f);
        Assert.Equal(1, scales[^1], 0.001f);
        // Heights count upwards, so a negative one lies below the final place at 0.
        Assert.All(heights, height => Assert.InRange(height, -500, 0));
        Assert.Contains(heights, height => height is > -400 and < -50);
        Assert.Equal(0, heights[^1], 0.001f);
    }

    /// <summary>The pose of a screen's content at each frame from its opening until it is shown.</summary>
    private static List<float> Showing<T>(TestGame game, Func<Widget, float> pose)
        where T : Note, new()
    {
        UI.OpenUI<T>();
        game.WaitUntil(() => UI.GetUI<T>() is { Active: true });
        var screen = UI.GetUI<T>()!;
        // Climbs from the button to the direct child of the screen, the part that moves as a
        // whole. In a sheet the button lies deeper, so its own pose would not show the movement.
        Widget content = screen.OkBtn;
        while (content.Parent != screen)
            content = (Widget)content.Parent!;
        var poses = new List<float>();
        while (!screen.IsShown)
        {
            game.Step();
            poses.Add(pose(content));
        }
        // An opening that takes only a few frames would give too few poses to judge.
        Assert.True(poses.Count > 5, $"shown in {poses.Count} frames");
        return poses;
    }

    /// <summary>
    /// The default second is enough for a screen to finish opening; tests pass 0.05 to act while it
    /// is still appearing.
    /// </summary>
    private static T Open<T>(TestGame game, double seconds = 1, bool caching = true)
        where T : UIBase, new()
    {
        UI.OpenUI<T>(caching: caching);
        game.Wait(seconds);
        return UI.GetUI<T>()!;
    }

    /// <summary>
    /// Left unsealed because the other notes derive from it to get the same button under a type,
    /// and so an instance, of their own.
    /// </summary>
    [UIPath("Test/Note")]
    private class Note : UIBase
    {
        public Button OkBtn { get; } = new Button().Sized(200);

        protected override Widget Layout() => OkBtn.OnClick(Hide);
    }

    [UIPath("Test/SheetNote")]
    private sealed class SheetNote : Note
    {
        protected override Widget Layout() => Theme.Sheet("str_get", OkBtn.OnClick(Hide));
    }

    [UIPath("Test/OtherNote")]
    private sealed class OtherNote : Note;

    [UIPath("Test/ThirdNote")]
    private sealed class ThirdNote : Note;

    /// <summary>
    /// A page that records what it is told about gaining or losing the foreground.
    /// </summary>
    [UIPath("Test/Display", hud: true)]
    private sealed class Display : UIBase, IScreenAction
    {
        public List<bool> Actions { get; } = [];

        public override UIBaseType UIType => UIBaseType.Page;

        public HUDType[] HudType => [HUDType.All];

        /// <summary>
        /// True unless the last recorded value is false: an empty list gives true, [false] gives
        /// false and [false, true] gives true.
        /// </summary>
        public bool IsScreenAction => Actions is not [.., false];

        public void ScreenAction(bool value) => Actions.Add(value);

        public bool IsScreenTopOn() => false;

        public void ScreenTopOn(bool value) { }

        protected override Widget Layout() => new();
    }

    /// <summary>
    /// Loaded after Bubble in the layering test, yet its lower depth must put it underneath.
    /// </summary>
    [FloatUIPath("Test/Plate")]
    [FloatingDepth(8)]
    private sealed class Plate : InGameFloatingUI
    {
        protected override Widget Layout() => new Widget().Sized(100);
    }

    [FloatUIPath("Test/Bubble")]
    [FloatingDepth(9)]
    private sealed class Bubble : InGameFloatingUI
    {
        protected override Widget Layout() => new Widget().Sized(100);
    }

    /// <summary>
    /// Has no depth attribute, so its group keeps the place it was loaded in.
    /// </summary>
    [FloatUIPath("Test/Sign")]
    private sealed class Sign : InGameFloatingUI
    {
        protected override Widget Layout() => new Widget().Sized(100);
    }
}
