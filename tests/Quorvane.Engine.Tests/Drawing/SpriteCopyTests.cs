using static Quorvane.Engine.Widgets.Layouts;

namespace Quorvane.Engine.Tests.Drawing;

/// <summary>
/// On the processor, the world's sprites at its own scale are copies of a raster painted at that scale, laid on whole
/// pixels where the scaled raster would have been drawn; and a zoom, drawn scaled, keeps the picture as drawn whole.
/// </summary>
public sealed class SpriteCopyTests : IDisposable
{
    private readonly TestEngine engine = new(new Art());
    private readonly Camera camera;
    private readonly SpriteVisual flag;
    private SKSurface? kept;

    public SpriteCopyTests()
    {
        camera = engine.Root.AddChild(new Camera { Background = SKColors.White });
        // Off the pixel grid, so that the copy is moved to it.
        flag = engine.Root.AddChild(new SpriteVisual("flag") { Position = new Vector2(1.37f, -2.21f) });
        engine.Step();
    }

    public void Dispose()
    {
        kept?.Dispose();
        engine.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_lies_within_half_a_pixel_of_the_scaled_sprite_mirrored_or_not(bool mirrored)
    {
        flag.FlipX = mirrored;
        engine.Step();

        using var copied = engine.Runtime.Renderer.Screenshot();
        using var scaled = camera.Snapshot(blur: false);

        foreach (var (colour, name) in new[] { (Art.Left, "left half"), (Art.Right, "right half") })
        {
            var (a, b) = (Centre(copied, colour), Centre(scaled, colour));
            Assert.True(
                Vector2.Distance(a, b) <= 0.75f,
                $"The copy's {name} is centred on {a}, the scaled sprite's on {b}."
            );
        }
    }

    [Fact]
    public void A_zoom_and_the_frames_after_it_keep_the_picture_as_drawn_whole()
    {
        // Still, so that only the frames drawn whole draw it again.
        engine.Root.AddChild(new SpriteVisual("flag") { Position = new Vector2(-3.6f, 1.8f) });
        engine.Step();
        DrawAndCompare("the first frame");
        float[] sizes = [10, 9.5f, 9.1f, 8.8f, 8.8f, 8.8f, 8.8f];
        for (var frame = 0; frame < sizes.Length; frame++)
        {
            camera.Size = sizes[frame];
            flag.Position += new Vector2(0.05f, 0);
            engine.Step();
            DrawAndCompare($"frame {frame + 1} of the zoom, at a size of {sizes[frame]}");
        }
        Assert.False(engine.Runtime.Renderer.LastWorldFrame.Whole, "The world was still drawn whole after the zoom.");
    }

    [Fact]
    public void A_sprite_of_the_interface_at_the_world_s_scale_is_drawn_whole_as_it_is_kept()
    {
        // As many screen pixels for each art pixel as the world's sprites have, off the pixel grid.
        var onScreen = engine.Host.ScreenSize.Y / Canvas.ReferenceSize.Y;
        var unit = engine.Host.ScreenSize.Y / (2 * camera.Size) / SpriteArt.PixelsPerUnit;
        engine
            .Root.AddChild(new Canvas())
            .With(new Picture("flag") { ArtScale = unit / onScreen }.Pin(Anchor.Center, new Vector2(31.3f, -17.7f)));
        engine.Step();

        DrawAndCompare("a flag in the interface");
    }

    /// <summary>Where the pixels nearest in colour to one lie, on average, from the top left.</summary>
    private static Vector2 Centre(SKImage image, SKColor colour)
    {
        using var pixels = image.PeekPixels();
        var (sum, weight) = (Vector2.Zero, 0f);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var pixel = pixels.GetPixelColor(x, y);
                // How much of the colour there is over the white ground, from the channel it lacks.
                var share = colour == Art.Left ? (255 - pixel.Blue) / 255f : (255 - pixel.Red) / 255f;
                var other = colour == Art.Left ? (255 - pixel.Red) / 255f : (255 - pixel.Blue) / 255f;
                var amount = Math.Max(0, share - other);
                (sum, weight) = (sum + new Vector2(x, y) * amount, weight + amount);
            }
        }
        Assert.True(weight > 0, $"Nothing of {colour} was drawn.");
        return sum / weight;
    }

    private void DrawAndCompare(string when)
    {
        var size = engine.Host.ScreenSize;
        kept ??= SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        engine.Runtime.Draw(kept.Canvas);
        engine.AssertKeptAsWhole(kept, when);
    }

    /// <summary>A flag whose pivot is off its middle: red to the left of a line, blue to the right of it.</summary>
    private sealed class Art : ISpriteSource
    {
        public static readonly SKColor Left = new(255, 0, 0);
        public static readonly SKColor Right = new(0, 0, 255);

        public IEnumerable<string> Names => ["flag"];

        public SpriteArt? Find(string name) =>
            new(
                new SKRect(-37.3f, -61.7f, 21.4f, 0),
                canvas =>
                {
                    using var paint = new SKPaint { IsAntialias = true, Color = Left };
                    canvas.DrawRect(new SKRect(-37.3f, -61.7f, 3.2f, 0), paint);
                    paint.Color = Right;
                    canvas.DrawRect(new SKRect(3.2f, -61.7f, 21.4f, -20.5f), paint);
                }
            );
    }
}
