/*
 * Puts widgets on one topmost canvas and checks the kept picture against a whole redraw after
 * every frame stepped. Play steps and compares; Settle does the same and then reads the renderer's
 * counts to see that the last frame noted nothing but the canvas. Most tests let their widgets
 * settle, then make named changes one by one, and the name and frame number go into any failure
 * message. The test framework makes a new instance for each test, so the game, canvas and kept
 * picture are not shared between them.
 */
using Purrloft.Companies.Screens;
using Purrloft.Office.Screens;
using Purrloft.Seasons.Screens;
using Purrloft.Tutorial.Screens;
using static Quorvane.Engine.Widgets.Layouts;

namespace Purrloft.Tests.Interface;

/// <summary>
/// The interface's controls and frames are measured without them while they change nothing, and each value that one
/// draws from shows in the kept picture as the screen drawn whole shows it, in the frame of the change and after.
/// </summary>
public sealed class UnchangedControlsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the game has already started when
    /// the constructor hides the other canvases.
    /// </summary>
    private readonly TestGame game = TestGame.Start();
    private readonly KeptDrawing kept;
    private readonly Canvas canvas = new() { SortingOrder = int.MaxValue };

    public UnchangedControlsTests()
    {
        // Only these widgets are on the screen, so that one left noted in a frame that changes nothing shows.
        foreach (var other in game.Runtime.Scenes.Persistent.Children.OfType<Canvas>())
            other.Active = false;
        game.Runtime.Scenes.Persistent.AddChild(canvas);
        kept = new KeptDrawing(game.Host.ScreenSize);
        // Draws once while the canvas is still empty, so that the widgets a test adds are
        // themselves a change that the kept picture has to follow.
        kept.Draw(game);
    }

    public void Dispose()
    {
        // Released in the reverse order of their making, the kept picture while its game is still
        // there.
        kept.Dispose();
        game.Dispose();
    }

    [Fact]
    public void Each_value_that_a_control_draws_from_shows_when_it_changes()
    {
        var grade = new GradeChip { Grade = 1 };
        var card = Theme.CardButton(Theme.Subheading().Showing("Tuna"));
        var field = new InputField(Theme.Subheading().Showing("Name"));
        var knob = new KnobSlider(Tone.Teal) { Value = 0.2f };
        var cell = new RewardCell("Icon_Gift", Tone.Sky) { Side = 160 };
        var tabs = new TabBar(["str_shop_title", "str_cancel"]);
        var choice = new Dropdown { Options = ["One", "Two", "Three"] };
        var toggle = new ToggleController();
        // With this type the button latches when held long enough, which the last three changes in
        // the table rely on.
        var hold = new ButtonLongPress(Tone.Green) { ToggleLongPressType = true };
        hold.Caption.Text = "Hold";
        canvas.With(
            Theme
                .Panel(
                    Row(grade, card.Grow(), cell).Gap(Space.Large),
                    field,
                    knob,
                    tabs,
                    Row(choice, toggle, hold).Gap(Space.Large)
                )
                .Width(960)
                .Pin(Anchor.Center)
        );
        // The controls must be still before the first change, so that a failure further down
        // belongs to the change it names.
        Settle("the controls came");

        (string When, Action Change, double Seconds)[] changes =
        [
            ("the grade rose", () => grade.Grade = 4, 0),
            ("the card was selected", () => card.Selected = true, 0),
            ("the field took text", () => field.Text = "Mochi", 0),
            ("the knob slid", () => knob.Value = 0.8f, 0),
            ("the cell turned plum", () => cell.Tone = Tone.Plum, 0),
            ("the cell shrank", () => cell.Side = 120, 0),
            ("the second tab was chosen", () => tabs.Selected = 1, 0),
            ("another option was chosen", () => choice.Value = 2, 0),
            ("the switch was flipped", toggle.Click, 0.4),
            ("the switch was set back", () => toggle.Init(false), 0),
            ("the button was held until it latched", () => hold.OnPointerDown(hold.ScreenRect.Center), 1.2),
            ("the held button was let go", () => hold.OnPointerUp(hold.ScreenRect.Center), 0),
            ("the latch was undone", hold.ResetToNormal, 0),
        ];
        // The rows run in order on the same controls and build on each other: the button has to be
        // held before it can be let go, and latched before the latch can be undone. A row with 0
        // seconds steps no frame in Play, so its first frames are those of Settle.
        foreach (var (when, change, seconds) in changes)
        {
            change();
            Play(when, seconds);
            Settle(when);
        }

        // The caret blinks while the field is being edited.
        field.Focus();
        // Only the pictures are compared while the caret blinks; a still frame can be asked for
        // again once the focus is gone.
        Play("the field edited", 1.2);
        game.Runtime.Input.Focus = null;
        Settle("the field let go");
    }

    [Fact]
    public void Each_value_that_a_frame_a_gauge_and_a_machine_draw_from_shows_when_it_changes()
    {
        var ground = new Backdrop(Tone.Cream).Cover();
        var ribbon = Theme.Ribbon("str_shop_title");
        var gauge = new PowerGauge();
        gauge.Show(left: 40, total: 100);
        gauge.Settle();
        var graph = new InvestGraph();
        graph.Set(0.3f, 1200, isRising: false);
        var reels = new SlotMachineReels();
        reels.Rest();
        var popup = new PopupFrame(Theme.Title("str_shop_title"), [gauge, graph, reels], isSheet: false);
        var mask = new TutorialMask().Cover();
        canvas.With(ground, ribbon.Pin(Anchor.Top, new Vector2(0, -40)), popup.Pin(Anchor.Center), mask);
        // Half a second in place of the usual 0.1 gives the frames time to come to rest before a
        // still one is demanded.
        Settle("the frames came", seconds: 0.5);

        (string When, Action Change, double Seconds)[] changes =
        [
            ("the ground turned gold", () => ground.Tone = Tone.Gold, 0),
            ("the ground was dressed", () => ground.Dress("Theme_Pattern_Paws", SKColors.Pink), 0),
            ("the ribbon turned sky blue", () => ribbon.Tone = Tone.Sky, 0),
            ("the pop-up turned coral", () => popup.Tone = Tone.Coral, 0),
            ("more power was used", () => gauge.Show(left: 5, total: 100), 1.2),
            ("the graph climbed", () => graph.Set(0.8f, 5000, isRising: false), 0),
            ("the reels spun to three alike", () => reels.Animator.Play(SlotMachineReels.ThreeMatch), 3),
            ("the reels were put to rest", reels.Rest, 0),
            ("the lesson lit a hole", () => mask.Hole = new Spotlight(graph), 0.6),
        ];
        // The order matters here too. Putting the reels to rest ends their glow, so that row can
        // be settled again, and the hole is lit last because its rim keeps glowing until the hole
        // is closed after the loop.
        foreach (var (when, change, seconds) in changes)
        {
            change();
            Play(when, seconds);
            // Three alike glow on the line until the next spin, and a lesson's rim glows round its hole.
            if (when is not ("the reels spun to three alike" or "the lesson lit a hole"))
                Settle(when);
        }
        mask.Hole = null;
        Settle("the lesson's hole closed");
    }

    [Fact]
    public void Rays_scrolled_out_of_a_list_are_measured_without_them_and_turn_again_as_they_come_back()
    {
        // Each card is 700 high in a list of 900, so at either end of the list one card shows
        // whole and at most 200 of its neighbour, which is too little to bring the neighbour's
        // rays into sight.
        var cards = Enumerable
            .Range(0, 4)
            .Select(_ => Theme.Panel(Theme.Rays(Theme.Icon("Icon_Gift", IconSize.Large))).Height(700))
            .ToArray();
        var list = Theme.Scroll(cards).Height(900);
        canvas.With(list.Width(800).Pin(Anchor.Center));
        Play("the rays came", 0.5);
        list.Offset = list.Range;
        // Only the last card's rays are in sight, and only they are noted as they turn, as one card alone would be.
        Play("the list scrolled to its end", 0.5);
        // The count at the end of the list serves as the measure for the other two, so the test
        // need not know how many widgets a card with turning rays notes.
        var turning = game.Runtime.Renderer.LastLayersNoted.Noted;
        list.Offset = 0;
        Play("the list scrolled back", 0.5);
        // An equal count means that the first card's rays turn again and the last card's have
        // dropped out.
        Assert.Equal(turning, game.Runtime.Renderer.LastLayersNoted.Noted);
        foreach (var card in cards.Skip(1))
            card.Active = false;
        Play("the first card left alone", 0.3);
        // With the other cards inactive the count stays the same, so their hidden rays had added
        // nothing to it.
        Assert.Equal(turning, game.Runtime.Renderer.LastLayersNoted.Noted);
    }

    [Fact]
    public void A_page_drawn_as_a_sheet_in_a_wide_window_shows_its_tone_and_its_margins()
    {
        var page = Theme.Page("str_shop_title", Theme.Panel(Theme.Subheading().Showing("Tuna")));
        canvas.With(page.Cover());
        Settle("the page came");
        page.Tone = Tone.Plum;
        Settle("the page turned plum");
        // The kept picture was made for the first screen size, so the comparison also has to hold
        // across each resize. The tone is changed once before the window widens and once after, to
        // cover the page in both of its shapes.
        game.Host.ScreenSize = new Vector2(1600, 900);
        Settle("the window widened");
        page.Tone = Tone.Gold;
        Settle("the sheet turned gold");
        game.Host.ScreenSize = new Vector2(540, 960);
        Settle("the window narrowed");
    }

    /// <summary>
    /// The anchors put the target in a corner, at the middle of the right side and at the middle of
    /// the top.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0.5f)]
    [InlineData(0.5f, 1)]
    public void A_lessons_hole_kept_inside_a_mask_smaller_than_the_screen_shows_as_drawn_whole(float x, float y)
    {
        // Its target lies at the screen's rim, outside the mask, where the hole is kept to nothing at the mask's edge.
        var target = new Box(SKColors.Teal).Sized(60, 60).Pin(new Vector2(x, y));
        var mask = new TutorialMask().Sized(800, 1400).Pin(Anchor.Center);
        canvas.With(Theme.Panel(Theme.Subheading().Showing("Tuna")).Cover(), target, mask);
        Play("the mask came", 0.5);

        mask.Hole = new Spotlight(target);
        // The rim glows for as long as the hole is open, so the frames are compared without asking
        // for a still one.
        Play("the lesson lit a hole at the rim", 1);
        mask.Hole = null;
        Play("the lesson's hole closed", 0.2);
    }

    private void Play(string when, double seconds)
    {
        // Part of a frame counts as a whole one: a time worth 6.5 frames steps seven, and zero
        // steps none.
        for (var frame = 0; frame < seconds / HeadlessHost.FrameSeconds; frame++)
        {
            game.Step();
            Compare($"{when}, frame {frame + 1}");
        }
    }

    /// <summary>
    /// Plays the frames that a change takes to settle, each against a whole redraw; then a frame that changes nothing
    /// notes no widget but the canvas.
    /// </summary>
    private void Settle(string when, double seconds = 0.1)
    {
        Play(when, seconds);
        // The counts are those of the last frame alone. Exactly one noted widget is the canvas,
        // and more than ten repeated ones rule out a pass on a screen where nothing was drawn.
        var (noted, repeated) = game.Runtime.Renderer.LastLayersNoted;
        Assert.True(noted == 1 && repeated > 10, $"With {when}, {noted} widgets were noted and {repeated} repeated.");
    }

    private void Compare(string when)
    {
        try
        {
            kept.Compare(game);
        }
        catch (TestFailure failure)
        {
            // Only a failed comparison is given the name of the change; other exceptions pass
            // through as they are.
            throw new TestFailure($"With {when}: {failure.Message}");
        }
    }
}
