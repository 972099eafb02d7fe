using static Quorvane.Engine.Widgets.Layouts;

namespace Quorvane.Engine.Tests.Drawing;

/// <summary>
/// The interface is kept in a picture of its own, laid over the world's: what moves in the world beneath it draws no
/// widget again, and what changes in it shows, each frame as a whole redraw would draw it.
/// </summary>
public sealed class KeptLayersTests : IDisposable
{
    private readonly TestEngine engine = new(new Art());
    private readonly SpriteVisual flake;
    private readonly Box pill = Rounded(SKColors.Teal.WithAlpha(160), 500, 300);
    private readonly Box badge = Rounded(SKColors.Coral, 160, 120);
    private SKSurface? kept;

    public KeptLayersTests()
    {
        engine.Host.ScreenSize = Canvas.ReferenceSize;
        engine.Root.AddChild(new Camera());
        flake = engine.Root.AddChild(new SpriteVisual("flake") { Position = new Vector2(0, 1) });
        // Two see-through shapes that overlap, as the bar's pills and the level's badge do.
        engine
            .Root.AddChild(new Canvas())
            .With(Stack(pill.Pin(Anchor.Center), badge.Pin(Anchor.Center, new Vector2(230, 130))));
        engine.Step();
        DrawAndCompare("the first frame");
        // The second frame that draws a box alike draws it again once, from then on as a copy.
        engine.Step();
        DrawAndCompare("the second frame");
    }

    public void Dispose()
    {
        kept?.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void The_world_moving_under_the_interface_draws_no_widget_and_an_unchanged_frame_draws_nothing()
    {
        for (var step = 0; step < 4; step++)
        {
            flake.Position += new Vector2(0.3f, -0.2f);
            engine.Step();
            DrawAndCompare($"the flake's fall {step + 1}");
            Assert.Equal((0, 0L), engine.Runtime.Renderer.LastLayersFrame);
            var (whole, _, pixels) = engine.Runtime.Renderer.LastScreenFrame;
            Assert.False(whole);
            // The flake, some 20 pixels square where it was and where it is.
            Assert.InRange(pixels, 1, 4 * 40 * 40);
        }

        engine.Step();
        Assert.False(DrawIfChanged(), "A frame that changed nothing was drawn.");
    }

    [Fact]
    public void A_widget_that_changes_over_the_world_is_drawn_again_and_shows()
    {
        (string When, Action Change)[] changes =
        [
            ("the badge turned red", () => badge.Color = SKColors.Red),
            ("the pill faded", () => pill.Alpha = 0.5f),
            ("the badge moved by a fraction of a pixel", () => badge.Position += new Vector2(0.4f, 0.3f)),
            ("the badge hid", () => badge.Active = false),
            ("the flake fell while the badge came back", () => (badge.Active, flake.Position) = (true, new(1, 0))),
        ];
        foreach (var (when, change) in changes)
        {
            change();
            engine.Step();
            DrawAndCompare(when);
            var (areas, pixels) = engine.Runtime.Renderer.LastLayersFrame;
            Assert.True(areas > 0, $"With {when}, the interface's picture was not drawn again.");
            Assert.True(pixels < 1080 * 1920 / 4, $"With {when}, {pixels} pixels of the interface were drawn again.");
        }
    }

    [Fact]
    public void Widgets_that_trade_places_are_drawn_again_where_they_overlap_rather_than_the_whole_screen()
    {
        // Far from both shapes, a third widget that keeps its place among them whatever they do.
        var corner = engine
            .Root.FindAll<Canvas>()
            .Single()
            .AddChild(Rounded(SKColors.Gold, 80, 80).Pin(Anchor.TopLeft));
        engine.Step();
        DrawAndCompare("the corner came");
        (string When, Action Change)[] changes =
        [
            ("the badge went behind the pill", () => badge.MoveToFirst()),
            ("the badge came back in front", () => badge.MoveToLast()),
            ("the corner went from last to first", () => corner.MoveToFirst()),
            ("the badge went behind the pill as the pill faded", () => (badge.SiblingIndex, pill.Alpha) = (0, 0.7f)),
        ];
        foreach (var (when, change) in changes)
        {
            change();
            engine.Step();
            DrawAndCompare(when);
            var (whole, _, pixels) = engine.Runtime.Renderer.LastScreenFrame;
            Assert.False(whole, $"With {when}, the whole screen was drawn again.");
            Assert.True(pixels <= 2 * 600 * 400, $"With {when}, {pixels} pixels of the screen were drawn again.");
        }
    }

    [Fact]
    public void A_widget_that_changes_deep_in_groups_that_draw_nothing_themselves_is_drawn_again()
    {
        // Each group reaches no pixel by itself: only through what it holds, far from the shapes that change each time.
        var dot = Rounded(SKColors.Gold, 80, 80);
        var far = Rounded(SKColors.Purple, 60, 60);
        engine
            .Root.FindAll<Canvas>()
            .Single()
            .AddChild(
                Stack(
                        Stack(dot.Pin(Anchor.Center)).Sized(300, 300).Pin(Anchor.Center, new Vector2(-300, 350)),
                        far.Pin(Anchor.Center, new Vector2(300, -380))
                    )
                    .Sized(900, 900)
                    .Pin(Anchor.Center)
            );
        engine.Step();
        DrawAndCompare("the groups came");
        (string When, Action Change)[] changes =
        [
            ("the dot turned red", () => dot.Color = SKColors.Red),
            ("the dot and the badge changed together", () => (dot.Color, badge.Color) = (SKColors.Teal, SKColors.Red)),
            ("the far shape faded", () => far.Alpha = 0.4f),
        ];
        foreach (var (when, change) in changes)
        {
            change();
            engine.Step();
            DrawAndCompare(when);
            Assert.True(engine.Runtime.Renderer.LastLayersFrame.Areas > 0, $"With {when}, no widget was drawn again.");
        }
    }

    [Fact]
    public void A_change_within_a_rounded_box_draws_it_again_only_there_and_the_box_lies_where_it_is_painted()
    {
        // Off the pixel grid, and as far from the pill's edges as its corners are.
        var spot = new Box(SKColors.Gold).Sized(24, 24);
        var odd = Rounded(SKColors.Coral, 201.3f, 99.7f);
        engine
            .Root.FindAll<Canvas>()
            .Single()
            .AddChild(
                Stack(
                    spot.Pin(Anchor.Center, new Vector2(-80, 20)),
                    odd.Pin(Anchor.Center, new Vector2(-240.37f, 500.61f))
                )
            );
        engine.Step();
        DrawAndCompare("the spot came");
        // A box is copied from the second frame that draws it alike, and drawn again whole once as it comes to be.
        engine.Step();
        DrawAndCompare("the boxes stayed");
        for (var step = 0; step < 4; step++)
        {
            spot.Position += new Vector2(7.3f, 3.1f);
            engine.Step();
            DrawAndCompare($"the spot's move {step + 1}");
            // The spot where it was and where it is, not the pill round it.
            var (areas, pixels) = engine.Runtime.Renderer.LastLayersFrame;
            Assert.True(
                pixels <= 2 * 40 * 40,
                $"Moved {step + 1} times, the spot drew {pixels} pixels again in {areas} areas."
            );
        }

        // Painted straight where the box is placed, without a raster between, it comes out within a shade.
        var centre = engine.Host.ScreenSize / 2;
        var area = SKRect.Create(centre.X - 240.37f - 201.3f / 2, centre.Y - 500.61f - 99.7f / 2, 201.3f, 99.7f);
        using var painted = SKSurface.Create(
            new SKImageInfo((int)engine.Host.ScreenSize.X, (int)engine.Host.ScreenSize.Y)
        );
        using var drawn = engine.Runtime.Renderer.Screenshot();
        painted.Canvas.DrawImage(drawn, 0, 0, SKSamplingOptions.Default);
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.Coral })
        {
            painted.Canvas.Save();
            painted.Canvas.ClipRect(SKRect.Inflate(area, 4, 4));
            painted.Canvas.Clear(SKColors.Black);
            painted.Canvas.DrawRoundRect(SKRect.Inflate(area, -3, -3), 37, 37, paint);
            (paint.Color, paint.Style, paint.StrokeWidth) = (SKColors.Black, SKPaintStyle.Stroke, 6);
            painted.Canvas.DrawRoundRect(SKRect.Inflate(area, -3, -3), 37, 37, paint);
            painted.Canvas.Restore();
        }
        using var expected = painted.Snapshot();
        using var a = drawn.PeekPixels();
        using var b = expected.PeekPixels();
        var worst = 0;
        for (var y = (int)area.Top - 4; y < area.Bottom + 4; y++)
        {
            for (var x = (int)area.Left - 4; x < area.Right + 4; x++)
            {
                var (p, q) = (a.GetPixelColor(x, y), b.GetPixelColor(x, y));
                worst = Math.Max(
                    worst,
                    Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue)))
                );
            }
        }
        Assert.InRange(worst, 0, 48);
    }

    [Fact]
    public void A_change_inside_a_rounded_panel_draws_that_much_again_and_one_at_its_edge_the_panel_whole()
    {
        // A pop-up's panel that clips what it holds to its rounded corners, and what changes on it: a dot well
        // inside, one close to the edge's inside, one across the edge and one over a corner's curve.
        var panel = Rounded(SKColors.Beige, 800, 1000);
        panel.Clips = true;
        var dots = new[] { (200f, 0f), (-348f, 0f), (-400f, 100f), (-385f, 485f) }
            .Select(at => (Dot: new Box(SKColors.Plum).Sized(40, 40), At: new Vector2(at.Item1, at.Item2)))
            .ToArray();
        engine
            .Root.FindAll<Canvas>()
            .Single()
            .AddChild(panel.With([.. dots.Select(dot => dot.Dot.Pin(Anchor.Center, dot.At))]).Pin(Anchor.Center));
        engine.Step();
        DrawAndCompare("the panel came");
        var panelPixels = 800 * 1000;
        for (var i = 0; i < dots.Length; i++)
        {
            foreach (var step in new[] { new Vector2(0.4f, 0.3f), new Vector2(3, -2) })
            {
                dots[i].Dot.Position += step;
                dots[i].Dot.Color = dots[i].Dot.Color == SKColors.Plum ? SKColors.Red : SKColors.Plum;
                engine.Step();
                DrawAndCompare($"dot {i} moved by {step}");
            }
            var pixels = engine.Runtime.Renderer.LastLayersFrame.Pixels;
            if (i < 2)
                Assert.True(pixels < panelPixels / 20, $"Dot {i}, inside the panel, drew {pixels} pixels again.");
            else
                Assert.True(
                    pixels >= panelPixels,
                    $"Dot {i}, across the panel's edge, drew only {pixels} pixels again."
                );
        }
    }

    [Fact]
    public void A_child_that_reaches_beyond_its_parent_is_drawn_again_where_a_change_beside_it_cuts_it()
    {
        // A small icon whose counter strip reaches far past it, and a dot that changes over the strip's far end.
        var strip = Rounded(SKColors.SlateGray, 300, 80);
        var icon = new Box(SKColors.Gold).Sized(40, 40).With(strip.Pin(Anchor.Center, new Vector2(300, 0)));
        var dot = new Box(SKColors.Plum).Sized(30, 30);
        engine
            .Root.FindAll<Canvas>()
            .Single()
            .AddChild(
                Stack(icon.Pin(Anchor.Center, new Vector2(-300, -600)), dot.Pin(Anchor.Center, new Vector2(120, -600)))
            );
        engine.Step();
        DrawAndCompare("the icon came");
        engine.Step();
        DrawAndCompare("the strip came to be copied");
        for (var step = 0; step < 3; step++)
        {
            dot.Color = dot.Color == SKColors.Plum ? SKColors.Red : SKColors.Plum;
            engine.Step();
            DrawAndCompare($"the dot's change {step + 1}");
        }
    }

    [Fact]
    public void A_steady_widget_that_swells_slowly_is_drawn_again_only_once_it_has_moved_by_a_visible_shift()
    {
        // Some 100 to 200 pixels from where it swells from to a corner, a corner moves a twentieth to a tenth of a pixel
        // each frame: it shows every three to six.
        int Redrawn(int frames)
        {
            var redrawn = 0;
            for (var frame = 0; frame < frames; frame++)
            {
                badge.Scale += new Vector2(0.0005f);
                engine.Step();
                DrawAndCompare($"the badge swelling, frame {frame + 1}");
                if (engine.Runtime.Renderer.LastLayersFrame.Areas > 0)
                    redrawn++;
            }
            return redrawn;
        }

        Assert.Equal(10, Redrawn(10));
        badge.Steady = true;
        var held = Redrawn(60);
        Assert.InRange(held, 60 / 6, 60 / 3);

        // Let go, it is drawn where it is at once, and then with every change.
        badge.Steady = false;
        engine.Step();
        DrawAndCompare("the badge let go");
        Assert.Equal(5, Redrawn(5));
    }

    [Fact]
    public void A_box_that_breathes_back_through_its_sizes_is_smoothed_in_place_and_one_that_holds_is_copied()
    {
        // A new size in every frame, each of them met again a few frames later, as a breathing badge's are.
        float[] widths = [163.5f, 167, 170.5f, 167];
        var kept = engine.Runtime.Renderer.SpriteBytes;
        for (var frame = 0; frame < 3 * widths.Length; frame++)
        {
            badge.Width = widths[frame % widths.Length];
            engine.Step();
            DrawAndCompare($"the badge breathing, frame {frame + 1}");
        }
        Assert.Equal(kept, engine.Runtime.Renderer.SpriteBytes);

        // Held for a frame, it is copied from then on.
        engine.Step();
        DrawAndCompare("the badge held");
        engine.Step();
        DrawAndCompare("the badge held on");
        Assert.True(engine.Runtime.Renderer.SpriteBytes > kept, "A box held from frame to frame was not kept.");
    }

    [Fact]
    public void A_steady_badge_that_breathes_paints_no_box_for_any_of_its_sizes_and_makes_no_garbage()
    {
        // Swells by a tenth and back once a second, as the level's badge does until it is first tapped: held at each
        // size for a few frames, it meets each for one step alone.
        badge.Steady = true;
        var frame = 0;
        void Breathe() => badge.Scale = new Vector2(1.05f - 0.05f * MathF.Cos(frame++ * MathF.Tau / 60));
        for (var step = 0; step < 60; step++)
        {
            Breathe();
            engine.Step();
            DrawAndCompare($"the badge breathing, frame {step + 1}");
        }

        // Two more breaths, through sizes met a second before to a fraction of a pixel: the least of a few such runs,
        // as the runtime's own work on a loaded machine now and then lands in one.
        var kept = engine.Runtime.Renderer.SpriteBytes;
        var garbage = Garbage.LeastOf(() =>
        {
            for (var step = 0; step < 120; step++)
            {
                Breathe();
                engine.Step();
                DrawIfChanged();
            }
        });

        Assert.Equal(kept, engine.Runtime.Renderer.SpriteBytes);
        Assert.Equal(0, garbage);
        badge.Steady = false;
        engine.Step();
        DrawAndCompare("the badge let go");
    }

    [Fact]
    public void A_steady_bubble_of_the_world_that_bobs_is_drawn_again_only_as_it_shows_and_goes_with_its_parent_at_once()
    {
        // Some 1.2 pixels a unit: a bob of 0.03 units a frame shows every eight or nine.
        var bubble = Rounded(SKColors.Gold, 100, 80);
        var holder = new Widget().Sized(200, 200).With(bubble.Pin(Anchor.Center));
        holder.Position = new Vector2(-300, -500);
        engine.Root.AddChild(new Canvas { IsWorldSpace = true }).With(holder);
        bubble.Steady = true;
        engine.Step();
        DrawAndCompare("the bubble came");
        engine.Step();
        DrawAndCompare("the bubble came to be copied");

        // The widgets noted in the frames that drew the layers again, and in those that held them.
        var (shown, held) = (new List<int>(), new List<int>());
        int Redrawn(int frames, Action move)
        {
            var redrawn = 0;
            for (var frame = 0; frame < frames; frame++)
            {
                move();
                engine.Step();
                DrawAndCompare($"frame {frame + 1}");
                var drew = engine.Runtime.Renderer.LastLayersFrame.Areas > 0;
                (drew ? shown : held).Add(engine.Runtime.Renderer.LastLayersNoted.Noted);
                if (drew)
                    redrawn++;
            }
            return redrawn;
        }

        Assert.InRange(Redrawn(60, () => bubble.Position += new Vector2(0, 0.03f)), 60 / 12, 60 / 5);
        // Held, it draws as it did, and counts so without being noted, and so does its parent, which holds it where it
        // was drawn: only the two canvases are noted, as in every frame.
        Assert.True(held.Max() < shown.Min(), $"Held frames noted {held.Max()} widgets, those shown {shown.Min()}.");
        Assert.Equal(2, held.Max());
        // Held within its parent, it goes with a parent that slides by less than it would show by itself.
        Assert.Equal(10, Redrawn(10, () => holder.Position += new Vector2(0.1f, 0)));

        // So too on a canvas of the screen.
        bubble.Steady = false;
        var dot = Rounded(SKColors.Plum, 60, 60);
        var group = new Widget().Sized(100, 100).With(dot.Pin(Anchor.Center));
        engine.Root.FindAll<Canvas>().First(canvas => !canvas.IsWorldSpace).AddChild(group.Pin(Anchor.TopLeft));
        dot.Steady = true;
        engine.Step();
        DrawAndCompare("the dot came");
        Assert.Equal(10, Redrawn(10, () => group.Position += new Vector2(0.1f, 0.05f)));
    }

    private static Box Rounded(SKColor colour, float width, float height) =>
        new Box(colour)
        {
            CornerRadius = 40,
            BorderColor = SKColors.Black,
            BorderWidth = 6,
        }.Sized(width, height);

    private bool DrawIfChanged()
    {
        var size = engine.Host.ScreenSize;
        kept ??= SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        return engine.Runtime.DrawIfChanged(kept.Canvas);
    }

    private void DrawAndCompare(string when)
    {
        var size = engine.Host.ScreenSize;
        kept ??= SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        engine.Runtime.Draw(kept.Canvas);
        engine.AssertKeptAsWhole(kept, when);
    }

    /// <summary>A round flake on a plain ground.</summary>
    private sealed class Art : ISpriteSource
    {
        private static readonly SpriteArt Flake = new(
            new SKRect(-8, -8, 8, 8),
            canvas =>
            {
                using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
                canvas.DrawCircle(0, 0, 8, paint);
            }
        );

        public IEnumerable<string> Names => ["flake"];

        public SpriteArt? Find(string name) => name == "flake" ? Flake : null;
    }
}
