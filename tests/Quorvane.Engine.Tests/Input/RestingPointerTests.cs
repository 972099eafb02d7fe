/*
 * Puts the pointer down once and then changes the scene beneath it, checking that hover, wheel and
 * press agree on what lies there. The constructor builds a centred column holding a block and a
 * target, with a hidden cover beside it, and stores the target's centre as the resting point. Two
 * tests walk through tables of changes, one for widgets of the screen and one for a widget seen
 * through a camera. Their rows go to AssertMetAtOnce, which makes the change, steps the engine and
 * compares the expected name with what the spots wrote into the shared Heard. A row starts from
 * the scene the row before it left, so the order of the rows matters.
 */
using Quorvane.Engine.Tests.Widgets;
using static Quorvane.Engine.Widgets.Layouts;

namespace Quorvane.Engine.Tests.Input;

/// <summary>
/// A look under a resting pointer passes over what did not change since the last, yet whatever decides what lies
/// there, changed, is seen in that very frame: by the hover, the press and the wheel alike.
/// </summary>
public sealed class RestingPointerTests : CanvasTest
{
    private readonly Heard heard = new();
    private readonly Spot target;
    private readonly Widget above;
    private readonly Widget column;
    private readonly Spot cover;
    /// <summary>
    /// The screen point at which the pointer rests. It is set once in the constructor and stays put
    /// while the scene changes, even when the screen itself is resized.
    /// </summary>
    private Vector2 rest;

    public RestingPointerTests()
    {
        target = new Spot("target", heard).Sized(100);
        above = Block(100, 100);
        column = Screen.AddChild(Column(above, target));
        (column.AlignX, column.AlignY) = (0.5f, 0.5f);
        // Added after the column, so it lies in front of it as soon as it is shown, and at 300 it
        // is large enough to cover the target.
        cover = Screen.AddChild(new Spot("cover", heard).Sized(300).Hidden());
        // The layout has to run before the target's screen rectangle is read, or the resting point
        // would not be the target's centre.
        Engine.Step();
        rest = target.ScreenRect.Center;
        Send(new PointerMoved(rest));
    }

    [Fact]
    public void Each_change_to_what_lies_under_the_resting_pointer_is_met_in_its_own_frame()
    {
        // Filled in by a row of the table and used by the rows after it, as is the spot below, so
        // those rows cannot be moved ahead of the one that creates the object.
        Canvas? front = null;
        Spot? added = null;
        (string When, Action Change, string? Under)[] changes =
        [
            ("the target moved off", () => target.Position += new Vector2(0, 150), null),
            ("it moved back", () => target.Position -= new Vector2(0, 150), "target"),
            ("its column moved off", () => column.Position += new Vector2(150, 0), null),
            ("the column moved back", () => column.Position -= new Vector2(150, 0), "target"),
            ("its column was scaled to nothing", () => column.Scale = Vector2.Zero, null),
            ("the column was scaled back", () => column.Scale = Vector2.One, "target"),
            ("the block above it grew and pushed it down", () => above.Height = 400, null),
            ("the block shrank again", () => above.Height = 100, "target"),
            ("it was turned about its corner", () => (target.Pivot, target.Rotation) = (Vector2.Zero, 180), null),
            ("it was turned back", () => (target.Pivot, target.Rotation) = (Anchor.Center, 0), "target"),
            ("it shrank to its left edge", () => (target.Width, target.AlignX) = (10, 0), null),
            ("it grew back", () => (target.Width, target.AlignX) = (100, null), "target"),
            ("it stepped aside", () => target.Position += new Vector2(70, 0), null),
            ("it was left to fill its column", () => target.Width = null, null),
            ("its column widened, and it with it", () => above.Width = 300, "target"),
            (
                "they narrowed and it stepped back",
                () => (above.Width, target.Width, target.Position) = (100, 100, default),
                "target"
            ),
            (
                "its column moved off, leaving it",
                () => (column.Position, target.Position) = (new(300, 0), new(-300, 0)),
                "target"
            ),
            ("the column clipped it", () => column.Clips = true, null),
            ("the column stopped clipping", () => column.Clips = false, "target"),
            ("they came back", () => (column.Position, target.Position) = (default, default), "target"),
            ("it let the pointer through", () => target.IgnoresInput = true, null),
            ("it took it again", () => target.IgnoresInput = false, "target"),
            ("it stopped blocking it", () => target.BlocksInput = false, null),
            ("it blocked it again", () => target.BlocksInput = true, "target"),
            ("it was hidden", () => target.Active = false, null),
            ("it was shown", () => target.Active = true, "target"),
            ("a cover was shown over it", () => cover.Active = true, "cover"),
            ("the cover went behind the column", () => cover.MoveToFirst(), "target"),
            ("the cover came in front again", () => cover.MoveToLast(), "cover"),
            ("the cover was taken away", () => cover.SetParent(null), "target"),
            ("the cover came back", () => Screen.AddChild(cover), "cover"),
            ("the cover was hidden", () => cover.Active = false, "target"),
            ("a spot was added inside it", () => added = target.AddChild(new Spot("added", heard).Sized(50)), "added"),
            ("the spot was destroyed", () => added!.Destroy(), "target"),
            ("a canvas in front came", () => front = AddCanvasInFront(), "front"),
            ("it went behind", () => front!.SortingOrder = -1, "target"),
            ("it came in front again", () => front!.SortingOrder = 1, "front"),
            ("it let the pointer through", () => front!.IgnoresInput = true, "target"),
            ("it took it again", () => front!.IgnoresInput = false, "front"),
            ("the screen grew", () => Engine.Host.ScreenSize = Canvas.ReferenceSize * 2, null),
            ("the screen shrank back", () => Engine.Host.ScreenSize = Canvas.ReferenceSize, "front"),
        ];
        // The sizes decide what is met. Stepping aside by 70 puts the target, which reaches 50 to
        // either side, 20 past the pointer. Filling a column 300 wide it reaches 150, so it covers
        // the pointer again from the same place. Where the column moves by 300 and the target by
        // -300, the two cancel out and the target stays under the pointer, until the column clips
        // and cuts off what lies outside it.
        foreach (var (when, change, under) in changes)
            AssertMetAtOnce(when, change, under);
    }

    [Fact]
    public void A_widget_of_the_world_comes_under_the_resting_pointer_as_the_camera_moves()
    {
        var camera = Engine.Root.AddChild(new Camera());
        var world = Engine.Root.AddChild(new Canvas { IsWorldSpace = true });
        var sign = world.AddChild(new Spot("sign", heard).Sized(100));
        // Takes the screen's own target away from the resting point, so that the sign can be what
        // is found there.
        column.Active = false;
        // The sign starts 3 world units to the right of the resting point, so moving the camera by
        // 3 brings it exactly under the pointer.
        sign.WorldPosition = camera.ScreenToWorld(rest) + new Vector2(3, 0);
        Engine.Step();
        (string When, Action Change, string? Under)[] changes =
        [
            ("the camera moved over the sign", () => camera.Position += new Vector2(3, 0), "sign"),
            ("the camera moved off it", () => camera.Position -= new Vector2(3, 0), null),
            ("the camera moved back", () => camera.Position += new Vector2(3, 0), "sign"),
            ("it zoomed out", () => camera.Size = 40, null),
            ("it zoomed in again", () => camera.Size = 10, "sign"),
            ("the sign walked off", () => sign.Position += new Vector2(200, 0), null),
            ("it walked back", () => sign.Position -= new Vector2(200, 0), "sign"),
            ("the world's canvas went out of the camera's sight", () => camera.Enabled = false, null),
            ("it came back in", () => camera.Enabled = true, "sign"),
        ];
        // Zooming out loses the sign because the pointer rests below the middle of the screen, on
        // the lower of the column's two widgets. The world point under it moves away from the
        // camera as the view widens.
        foreach (var (when, change, under) in changes)
            AssertMetAtOnce(when, change, under);
    }

    /// <summary>
    /// Changes the scene and, in the same frame, turns the wheel and presses at the resting pointer: the hover, the
    /// wheel and the press must all find the same widget, and the look find it too, in that frame and the next.
    /// </summary>
    private void AssertMetAtOnce(string when, Action change, string? under)
    {
        change();
        // Drops whatever the change itself caused to be heard. Hovered is kept, since a widget
        // that stays under the pointer need not be entered again.
        heard.Lines.Clear();
        // The wheel and the press both name the resting point and no move is sent, so the hover
        // has to be brought up to date by the frame itself.
        Engine.Runtime.Input.Enqueue(new WheelTurned(rest, 1));
        Engine.Runtime.Input.Enqueue(new PointerPressed(rest));
        Engine.Step();
        // A hit on a widget that is not a Spot, such as the block or the column, also gives null
        // here and counts as nothing.
        var found = (Engine.Runtime.Input.HitTest(rest) as Spot)?.Name;
        // The wheel was queued first, so it must be heard first. With nothing under the pointer,
        // the list has to stay empty.
        var expected = under is null ? [] : new[] { $"wheel {under}", $"down {under}" };
        Assert.True(
            under == found && under == heard.Hovered && expected.SequenceEqual(heard.Lines),
            $"With {when}, the pointer met {found ?? "nothing"}, hovered {heard.Hovered ?? "nothing"} and {string.Join(", ", heard.Lines)} was heard."
        );
        // Ends the press without a click, so that the next row does not begin with a button held
        // down.
        Send(new PointerCancelled());
        Engine.Step();
        // Looks again after a frame in which the scene did not change, where an answer remembered
        // from before the change would show up.
        Assert.Equal(under, (Engine.Runtime.Input.HitTest(rest) as Spot)?.Name);
    }

    private Canvas AddCanvasInFront()
    {
        // Sorting order 1 puts this canvas in front of the screen's, and the table later sends it
        // behind with -1.
        var canvas = Engine.Root.AddChild(new Canvas { SortingOrder = 1 });
        canvas.AddChild(new Spot("front", heard).Sized(200));
        return canvas;
    }

    /// <summary>
    /// Shared by the spots of one test, so that the order of events across different widgets can be
    /// checked.
    /// </summary>
    private sealed class Heard
    {
        public List<string> Lines { get; } = [];
        public string? Hovered { get; set; }
    }

    /// <summary>A widget that stops the pointer and tells what reaches it.</summary>
    private sealed class Spot : Widget, IPointerTarget, IWheelTarget
    {
        private readonly Heard heard;

        /// <summary>
        /// Blocking input makes the spot stop the pointer. The table turns this off and on again to
        /// let the pointer pass.
        /// </summary>
        public Spot(string name, Heard heard)
        {
            (Name, this.heard, BlocksInput) = (name, heard, true);
        }

        void IPointerTarget.OnPointerEnter() => heard.Hovered = Name;

        void IPointerTarget.OnPointerExit()
        {
            // Clears the name only if it is still this spot's own. When the pointer goes from the
            // target to the cover and the cover is entered first, the target's late exit must not
            // wipe out "cover".
            if (heard.Hovered == Name)
                heard.Hovered = null;
        }

        void IPointerTarget.OnPointerDown(Vector2 point) => heard.Lines.Add($"down {Name}");

        bool IWheelTarget.TryWheel(float notches)
        {
            heard.Lines.Add($"wheel {Name}");
            return true;
        }
    }
}
