namespace Quorvane.Engine.Tests.Drawing;

/// <summary>
/// A sprite whose art fills only a corner of its bounds is kept as that corner alone, and still lands where its art is
/// painted, however it is drawn: copied at the world's scale, mirrored, scaled or turned, and kept as drawn whole.
/// </summary>
public sealed class SpriteTrimTests : IDisposable
{
    private readonly TestEngine engine = new(new Art());
    private readonly Camera camera;
    private SKSurface? kept;

    public SpriteTrimTests()
    {
        camera = engine.Root.AddChild(new Camera { Background = SKColors.White });
        engine.Step();
    }

    public void Dispose()
    {
        kept?.Dispose();
        engine.Dispose();
    }

    public static TheoryData<string, float, float, bool> Placements =>
        new()
        {
            { "copied", 1, 0, false },
            { "copied mirrored", 1, 0, true },
            { "scaled", 0.63f, 0, false },
            { "scaled up", 1.7f, 0, true },
            { "turned", 1.3f, 0.7f, false },
            { "turned back", 0.8f, -2.3f, true },
        };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_sprite_cut_to_its_art_lands_where_the_art_is_painted(
        string how,
        float scale,
        float turn,
        bool mirrored
    )
    {
        var placement =
            Matrix3x2.CreateScale(mirrored ? -scale : scale, scale)
            * Matrix3x2.CreateRotation(turn)
            * Matrix3x2.CreateScale(1 / SpriteArt.PixelsPerUnit);
        var corner = engine.Root.AddChild(new Placed(placement) { Position = new Vector2(0.37f, -1.21f) });
        engine.Step();
        DrawAndCompare(how);

        using var drawn = engine.Runtime.Renderer.Screenshot();
        using var painted = Painted(placement * corner.WorldMatrix * camera.View);
        var (a, inkA) = Ink(drawn);
        var (b, inkB) = Ink(painted);
        Assert.True(Vector2.Distance(a, b) <= 0.35f, $"{how}: the sprite's art is centred on {a}, painted on {b}.");
        Assert.InRange(inkA / inkB, 0.95f, 1.05f);

        // Moved by a fraction of a pixel a frame, it is kept as it is drawn whole.
        for (var frame = 0; frame < 6; frame++)
        {
            corner.Position += new Vector2(0.013f, 0.021f);
            engine.Step();
            DrawAndCompare($"{how}, frame {frame + 1} of a drift");
        }
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_still_sprite_whose_raster_was_let_go_of_changes_as_one_noted_before_its_raster_was_painted(
        string how,
        float scale,
        float turn,
        bool mirrored
    )
    {
        var placement =
            Matrix3x2.CreateScale(mirrored ? -scale : scale, scale)
            * Matrix3x2.CreateRotation(turn)
            * Matrix3x2.CreateScale(1 / SpriteArt.PixelsPerUnit);
        var at = new Vector2(0.37f, -1.21f);
        var size = engine.Host.ScreenSize;
        kept ??= SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        using var otherKept = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        // One stands still after a move noted with its raster painted, so that what it touches was worked out from that
        // raster, until the cache lets go of the raster as not drawn of late.
        var still = engine.Root.AddChild(new Placed(placement) { Position = at - new Vector2(0.013f, 0) });
        Draw(engine, kept);
        still.Position = at;
        Draw(engine, kept);
        engine.Runtime.Renderer.ForgetUnusedSprites();
        Draw(engine, kept, frames: 320);
        // The other comes into sight where no raster of it is painted yet.
        using var other = new TestEngine(new Art());
        other.Root.AddChild(new Camera { Background = SKColors.White });
        Draw(other, otherKept);
        var anew = other.Root.AddChild(new Placed(placement) { Position = at });
        Draw(other, otherKept);
        // A screenshot, drawn whole apart from the kept world, paints the raster again in both; then each moves.
        engine.Runtime.Renderer.Screenshot().Dispose();
        other.Runtime.Renderer.Screenshot().Dispose();
        still.Position += new Vector2(0.013f, 0);
        anew.Position += new Vector2(0.013f, 0);
        Draw(engine, kept);
        Draw(other, otherKept);

        var (held, fresh) = (engine.Runtime.Renderer.LastWorldFrame, other.Runtime.Renderer.LastWorldFrame);
        Assert.False(held.Whole || fresh.Whole, how);
        Assert.True(
            held.Pixels == fresh.Pixels,
            $"{how}: the sprite whose raster went changes {held.Pixels} pixels as it moves, the other {fresh.Pixels}."
        );
        engine.AssertKeptAsWhole(kept, $"{how}, moved");
    }

    private static void Draw(TestEngine drawn, SKSurface on, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            drawn.Step();
            drawn.Runtime.Draw(on.Canvas);
        }
    }

    private void DrawAndCompare(string when)
    {
        var size = engine.Host.ScreenSize;
        kept ??= SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        engine.Runtime.Draw(kept.Canvas);
        engine.AssertKeptAsWhole(kept, when);
    }

    /// <summary>The art painted straight onto a white screen as the sprite is placed, without a raster between.</summary>
    private SKImage Painted(Matrix3x2 toWorldScreen)
    {
        var size = engine.Host.ScreenSize;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        surface.Canvas.Clear(SKColors.White);
        var m = Matrix3x2.CreateScale(1, -1) * toWorldScreen;
        var device = new SKMatrix(m.M11, m.M21, m.M31, -m.M12, -m.M22, size.Y - m.M32, 0, 0, 1);
        surface.Canvas.SetMatrix(in device);
        Art.Corner.Paint(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>Where the art's colour lies over the white ground, and how much of it there is.</summary>
    private static (Vector2 Centre, float Amount) Ink(SKImage image)
    {
        using var pixels = image.PeekPixels();
        var (sum, weight) = (Vector2.Zero, 0f);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var amount = (255 - pixels.GetPixelColor(x, y).Blue) / 255f;
                sum += amount * new Vector2(x + 0.5f, y + 0.5f);
                weight += amount;
            }
        }
        Assert.True(weight > 0, "Nothing of the art was drawn.");
        return (sum / weight, weight);
    }

    private sealed class Placed(Matrix3x2 placement) : Visual
    {
        protected override void Draw(Painter painter) => painter.DrawSprite("corner", placement);
    }

    /// <summary>A small smooth square in one corner of wide bounds, the rest of them clear.</summary>
    private sealed class Art : ISpriteSource
    {
        public static readonly SpriteArt Corner = new(
            new SKRect(-40, -40, 40, 40),
            canvas =>
            {
                using var paint = new SKPaint { Color = SKColors.Black, IsAntialias = true };
                canvas.DrawRoundRect(new SKRect(17.3f, -36.2f, 31.9f, -19.6f), 3, 3, paint);
            }
        );

        public IEnumerable<string> Names => ["corner"];

        public SpriteArt? Find(string name) => name == "corner" ? Corner : null;
    }
}
