namespace Quorvane.Engine.Tests.Drawing;

/// <summary>Turned and scaled sprites drawn again in part, under the clip of a changed area that cuts them, look as they do drawn whole.</summary>
public sealed class TurnedSpriteTests : IDisposable
{
    private const int Columns = 7;
    private const int Rows = 11;

    /// <summary>Screen pixels a frame that a bar moves by; off the grid, so its edges fall at every phase.</summary>
    private const float Sweep = 1.37f;

    private readonly TestEngine engine = new(new Art());
    private readonly float unitPixels;
    private SKSurface? kept;

    public TurnedSpriteTests()
    {
        var camera = engine.Root.AddChild(new Camera { Background = SKColors.White });
        unitPixels = engine.Host.ScreenSize.Y / (2 * camera.Size);
        var half = engine.Host.ScreenSize / unitPixels / 2;
        for (var i = 0; i < Columns * Rows; i++)
        {
            var (column, row) = (i % Columns, i / Columns);
            var at = new Vector2(
                -half.X + (column + 0.5f) * 2 * half.X / Columns,
                -half.Y + (row + 0.5f) * 2 * half.Y / Rows
            );
            // Turned every way, at scales where the art's raster is tiny and where it is not.
            engine.Root.AddChild(new Turned(0.37f + i * 0.61f, 0.12f + i % 5 * 0.17f) { Position = at });
        }
        engine.Step();
    }

    public void Dispose()
    {
        kept?.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData("upright bar", 0)]
    [InlineData("level bar", 1)]
    public void Turned_sprites_whose_art_spills_past_its_bounds_are_kept_as_drawn_whole(string bar, int axis) =>
        SweepAndCompare(bar, axis);

    /// <summary>
    /// Upright sprites off the world's scale, as a breathing part is, are scaled from a raster of a near scale; a bar
    /// sweeping across them cuts them down their middle at every column, where each row of the drawing begins under
    /// the clip of the area drawn again.
    /// </summary>
    [Fact]
    public void Upright_sprites_scaled_off_the_world_s_scale_are_kept_as_drawn_whole()
    {
        for (var i = 0; i < 4; i++)
        {
            var scale = 2.1f + i * 0.13f;
            engine.Root.AddChild(new Turned(0, scale) { Position = new Vector2(0, (i - 1.5f) * 90 / unitPixels) });
        }
        engine.Step();
        SweepAndCompare("upright bar", 0);
    }

    /// <summary>
    /// Opaque art covers a margin round its bounds, which its raster holds to the edge; turned, it is still cut at a
    /// clear edge, as it comes out alike only there.
    /// </summary>
    [Fact]
    public void Turned_opaque_sprites_are_kept_as_drawn_whole()
    {
        for (var i = 0; i < 6; i++)
        {
            engine.Root.AddChild(
                new Turned(0.3f + i * 0.9f, 0.8f + i * 0.2f, "block")
                {
                    Position = new Vector2(0, (i - 2.5f) * 140 / unitPixels),
                }
            );
        }
        engine.Step();
        SweepAndCompare("upright bar", 0);
    }

    /// <summary>
    /// The game smooths the world's turned and scaled sprites onto the screen's pixels itself and copies them there:
    /// over one another, faded or tinted (which the library still draws), they come out to the byte as the drawing
    /// library draws them; and the kept picture, drawn again under the clips of a bar sweeping across them, as the one
    /// drawn whole.
    /// </summary>
    [Fact]
    public void Turned_sprites_smoothed_by_the_game_come_out_as_the_library_draws_them()
    {
        for (var i = 0; i < 24; i++)
        {
            var sprite = engine.Root.AddChild(
                new Turned(0.21f + i * 0.53f, 0.7f + i % 6 * 0.23f, i % 3 == 0 ? "block" : "ramp")
                {
                    Position = new Vector2((i % 4 - 1.5f) * 70, (i / 4 - 2.5f) * 60) / unitPixels,
                    Alpha = i % 2 == 0 ? 1 : 0.35f + i * 0.02f,
                    Tint = i % 5 == 0 ? new SKColor(250, 190, 120) : SKColors.White,
                }
            );
            sprite.SortingOrder = i % 3;
        }
        engine.Step();
        var sampled = engine.Runtime.Renderer.SpritesSampled;
        using var ours = engine.Runtime.Renderer.Screenshot();
        Assert.True(engine.Runtime.Renderer.SpritesSampled > sampled, "No sprite was smoothed by the game.");
        engine.Runtime.Renderer.SamplesSprites = false;
        using var theirs = engine.Runtime.Renderer.Screenshot();
        engine.Runtime.Renderer.SamplesSprites = true;

        using var left = ours.PeekPixels();
        using var right = theirs.PeekPixels();
        var a = left.GetPixelSpan<byte>();
        var b = right.GetPixelSpan<byte>();
        var differing = 0;
        for (var i = 0; i < a.Length; i++)
            differing += a[i] == b[i] ? 0 : 1;
        Assert.True(differing == 0, $"{differing} levels of {a.Length} differ.");
        SweepAndCompare("upright bar", 0);
    }

    /// <summary>
    /// Sprites of one raster that turn back and forth through a few poses, each held for a frame or two, as a typing
    /// cat's paws do: a pose comes back after its smoothed copy was let go of and its memory given to another, and each
    /// frame drawn only where they moved is the one drawn whole.
    /// </summary>
    [Fact]
    public void Sprites_turning_back_to_poses_they_held_before_are_kept_as_drawn_whole()
    {
        var swaying = Enumerable
            .Range(0, 6)
            .Select(i =>
                engine.Root.AddChild(
                    new Turned(0, 0.9f, "ramp")
                    {
                        Position = new Vector2((i % 3 - 1) * 130, (i / 3 - 0.5f) * 160) / unitPixels,
                    }
                )
            )
            .ToList();
        engine.Step();
        DrawAndCompare("the ramps came");
        float[] poses = [0, 11, 23, 11, -7, -19, -7];
        for (var frame = 0; frame < 60; frame++)
        {
            for (var i = 0; i < swaying.Count; i++)
                swaying[i].Rotation = poses[(frame / (1 + i % 2) + i) % poses.Length];
            engine.Step();
            DrawAndCompare($"the ramps swayed to frame {frame}");
        }
        Assert.False(engine.Runtime.Renderer.LastWorldFrame.Whole);
    }

    private void SweepAndCompare(string bar, int axis)
    {
        var mover = engine.Root.AddChild(new SpriteVisual(bar) { SortingOrder = 1 });
        DrawAndCompare("the bar came");
        var across = engine.Host.ScreenSize[axis];
        for (var moved = 0f; moved < across; moved += Sweep)
        {
            var offset = -across / 2 + moved;
            mover.Position = axis == 0 ? new Vector2(offset / unitPixels, 0) : new Vector2(0, offset / unitPixels);
            engine.Step();
            DrawAndCompare($"the {bar} {moved} pixels on");
        }
        Assert.False(engine.Runtime.Renderer.LastWorldFrame.Whole);
    }

    private void DrawAndCompare(string when)
    {
        var size = engine.Host.ScreenSize;
        kept ??= SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        engine.Runtime.Draw(kept.Canvas);
        engine.AssertKeptAsWhole(kept, when);
    }

    /// <summary>One sprite, turned and scaled.</summary>
    private sealed class Turned(float turn, float scale, string sprite = "spill") : Visual
    {
        protected override void Draw(Painter painter) =>
            painter.DrawSprite(sprite, Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateScale(scale / 50));
    }

    /// <summary>
    /// A round sprite whose smoothed edge reaches a little past its bounds, as an outline's may; an opaque square,
    /// painted past its bounds; and two thin bars as long as the screen, whose areas drawn again cut the sprites.
    /// </summary>
    private sealed class Art : ISpriteSource
    {
        private static readonly SpriteArt Spill = new(new SKRect(-40, -40, 40, 40), Circle(SKColors.Teal, 41.5f));
        private static readonly SpriteArt Upright = Bar(new SKRect(-2, -1100, 2, 1100));
        private static readonly SpriteArt Level = Bar(new SKRect(-1100, -2, 1100, 2));

        private static readonly SpriteArt Block = new(new SKRect(-40, -40, 40, 40), Square(SKColors.Teal, 44))
        {
            IsOpaque = true,
        };

        /// <summary>Clear to full across, and a softer round patch down it, with round ends: every level of alpha.</summary>
        private static readonly SpriteArt Ramp = new(
            new SKRect(-60, -30, 60, 30),
            canvas =>
            {
                using var paint = new SKPaint { IsAntialias = true };
                paint.Shader = SKShader.CreateLinearGradient(
                    new SKPoint(-60, 0),
                    new SKPoint(60, 0),
                    [new SKColor(250, 140, 20, 0), new SKColor(250, 140, 20, 255)],
                    SKShaderTileMode.Clamp
                );
                canvas.DrawRoundRect(new SKRect(-60, -30, 60, 30), 14, 14, paint);
                paint.Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, -30),
                    new SKPoint(0, 30),
                    [new SKColor(30, 200, 90, 230), new SKColor(30, 90, 200, 0)],
                    SKShaderTileMode.Clamp
                );
                canvas.DrawOval(new SKRect(-50, -24, 50, 24), paint);
            }
        );

        public IEnumerable<string> Names => ["spill", "block", "upright bar", "level bar", "ramp"];

        public SpriteArt? Find(string name) =>
            name switch
            {
                "spill" => Spill,
                "block" => Block,
                "upright bar" => Upright,
                "level bar" => Level,
                "ramp" => Ramp,
                _ => null,
            };

        private static SpriteArt Bar(SKRect bounds) =>
            new(
                bounds,
                canvas =>
                {
                    using var paint = new SKPaint { Color = SKColors.Coral };
                    canvas.DrawRect(bounds, paint);
                }
            );

        private static Action<SKCanvas> Square(SKColor colour, float half) =>
            canvas =>
            {
                using var paint = new SKPaint { Color = colour, IsAntialias = true };
                canvas.DrawRect(new SKRect(-half, -half, half, half), paint);
            };

        private static Action<SKCanvas> Circle(SKColor colour, float radius) =>
            canvas =>
            {
                using var paint = new SKPaint { Color = colour, IsAntialias = true };
                canvas.DrawCircle(0, 0, radius, paint);
            };
    }
}
