/*
 * Builds one screen of boxes, a rounded clip, a text and a fading list in the constructor, then
 * checks that drawing only what changed gives the same pixels as drawing it all. Each test alters
 * a widget, calls Engine.Step and then draws, and reads the renderer's LastScreenFrame where it
 * must know how much was redrawn. AssertLikeWhole holds the stepped frame against a screenshot,
 * pixel by pixel. The last test instead measures what a drawn frame allocates.
 */
using Quorvane.Engine.Tests.Widgets;
using static Quorvane.Engine.Widgets.Layouts;

namespace Quorvane.Engine.Tests.Drawing;

/// <summary>The screen kept from frame to frame, and redrawn only where a widget changed, looks as it does drawn whole.</summary>
public sealed class KeptScreenTests : CanvasTest
{
    private readonly Box back = Rounded(SKColors.Teal.WithAlpha(200));
    private readonly Box front = Rounded(SKColors.Coral);
    private readonly Box inside = Rounded(SKColors.Gold);
    private readonly Label text = new(Plain) { Text = "Purr" };
    private readonly ScrollView list;

    public KeptScreenTests()
    {
        // The window reaches 150 either side of its middle, while the box inside spans 40 to 240
        // from there, so the clip cuts it from the start. Moved by 60 it spans 100 to 300, and
        // only a strip 50 wide is left in view.
        var window = new Box(SKColors.White) { Clips = true, CornerRadius = 40 }.Sized(300, 300);
        // Twelve boxes 150 high with gaps of 20 make a column of 2020 in a view of 500, so both an
        // offset of 130 and the far end are real scrolls.
        list = new ScrollView(Column([.. Enumerable.Range(0, 12).Select(_ => Rounded(SKColors.Plum))]).Gap(20))
        {
            FadeLength = 60,
        }.Sized(400, 500);
        Screen.With(
            Stack(
                back.Pin(Anchor.Center, new Vector2(-150, 300)),
                front.Pin(Anchor.Center, new Vector2(-80, 340)),
                window.With(inside.Pin(Anchor.Center, new Vector2(140, 0))).Pin(Anchor.Center, new Vector2(200, -400)),
                text.Pin(Anchor.Center, new Vector2(0, 700)),
                list.Pin(Anchor.Center, new Vector2(-250, -300))
            )
        );
    }

    [Fact]
    public void A_frame_that_nothing_changed_is_not_drawn_again()
    {
        using var kept = SKSurface.Create(new SKImageInfo(1080, 1920));
        Engine.Step();
        Assert.True(Engine.Runtime.DrawIfChanged(kept.Canvas));
        // The second frame that draws a box alike draws it again once, from then on as a copy.
        Engine.Step();
        Engine.Runtime.DrawIfChanged(kept.Canvas);
        Engine.Step();
        Assert.False(Engine.Runtime.DrawIfChanged(kept.Canvas));

        front.Color = SKColors.Red;
        Engine.Step();

        Assert.True(Engine.Runtime.DrawIfChanged(kept.Canvas));
        var (whole, _, pixels) = Engine.Runtime.Renderer.LastScreenFrame;
        Assert.False(whole);
        // A tenth of the screen is 207,360 pixels. The recoloured box covers 200 by 150, or
        // 30,000, which leaves room for margins but not for a redraw of everything.
        Assert.InRange(pixels, 1, 1080 * 1920 / 10);
    }

    /// <param name="threads">More than one draws the kept pictures in bands shared out by the pixels to draw.</param>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Every_kind_of_change_is_drawn_as_a_whole_redraw_would_draw_it(int threads)
    {
        Engine.Runtime.Renderer.RasterThreads = threads;
        (string When, Action Change)[] changes =
        [
            ("nothing", () => { }),
            ("a box moved by a fraction of a pixel", () => front.Position += new Vector2(0.37f, -0.21f)),
            ("a box moved half out of a rounded clip", () => inside.Position += new Vector2(60, 0)),
            ("a box faded", () => back.Alpha = 0.4f),
            ("a box turned", () => front.Rotation = 0.3f),
            ("two boxes traded places", () => front.MoveToFirst()),
            ("a text changed", () => text.Text = "Purrloft"),
            ("a list scrolled", () => list.Offset = 130),
            ("a list scrolled to its end", () => list.Progress = 1),
            ("a box hidden", () => back.Active = false),
            ("a box shown again", () => back.Active = true),
            ("a widget added", () => Screen.AddChild(Rounded(SKColors.SkyBlue).Pin(Anchor.Center, new(300, 300)))),
            ("the screen resized", () => Engine.Host.ScreenSize = new Vector2(1080, 1600)),
        ];
        // The changes add up on one screen, so their order matters: the box can only be shown
        // again after it was hidden, and the resize comes last, with all the others still in
        // force.
        foreach (var (when, change) in changes)
        {
            change();
            Engine.Step();
            AssertLikeWhole(when);
        }
    }

    [Fact]
    public void A_screen_drawn_in_bands_on_several_threads_makes_no_garbage()
    {
        // The first 30 frames only warm up and are not counted; the 30 after them are measured.
        const int Counted = 30;
        Engine.Runtime.Renderer.RasterThreads = 4;
        using var window = new SKBitmap(new SKImageInfo(1080, 1920));
        using var pixels = window.PeekPixels();
        using var canvas = new SKCanvas(window);
        var garbage = new List<long>();
        for (var frame = 0; frame < Counted * 2; frame++)
        {
            // Each frame moves enough of the screen to be shared out in bands, and scrolls a list cut with fades.
            front.Position += new Vector2(frame % 2 == 0 ? 90 : -90, 0);
            list.Offset = frame % 2 * 200;
            // Read after the widgets were changed, so that only the step and the draw are
            // measured, and only what this thread allocates.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Engine.Step();
            Engine.Runtime.DrawInPlace(canvas, holdsLastFrame: frame > 0, unlessUnchanged: false, pixels);
            if (frame >= Counted)
                garbage.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(Engine.Runtime.Renderer.LastScreenFrame.Pixels > 100_000, "Too little was drawn to share out.");
        // Element 15 of the 30 sorted values must be zero, so at least sixteen frames allocated
        // nothing, while a stray allocation in a few others does not fail the test.
        Assert.InRange(garbage.Order().ElementAt(Counted / 2), 0, 0);
    }

    private static Box Rounded(SKColor colour) =>
        new Box(colour)
        {
            CornerRadius = 36,
            BorderColor = SKColors.Black,
            BorderWidth = 7,
        }.Sized(200, 150);

    private void AssertLikeWhole(string when)
    {
        // Read anew in each call, since one of the changes resizes the screen and both pictures
        // must have the same number of pixels.
        var size = Engine.Host.ScreenSize;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        // The kept picture lives on from frame to frame, as a window's does.
        Engine.Runtime.Draw(surface.Canvas);
        using var drawn = surface.Snapshot();
        using var whole = Engine.Runtime.Renderer.Screenshot();
        using var left = drawn.PeekPixels();
        using var right = whole.PeekPixels();
        // Each uint is one whole pixel, so a difference of a single step in one channel counts;
        // there is no tolerance.
        var differing = 0;
        var a = left.GetPixelSpan<uint>();
        var b = right.GetPixelSpan<uint>();
        for (var i = 0; i < a.Length; i++)
            differing += a[i] == b[i] ? 0 : 1;
        Assert.True(differing == 0, $"With {when}, {differing} pixels differ.");
    }
}
