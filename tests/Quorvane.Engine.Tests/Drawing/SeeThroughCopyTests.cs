using static Quorvane.Engine.Widgets.Layouts;

namespace Quorvane.Engine.Tests.Drawing;

/// <summary>
/// The kept picture lays its see-through copies on the world, and the interface's picture over the world, row by row
/// on the processor: every level of alpha comes out to the byte as the picture drawn whole by the drawing library.
/// </summary>
public sealed class SeeThroughCopyTests : IDisposable
{
    private readonly TestEngine engine = new(new Art());
    private SKSurface? kept;

    public void Dispose()
    {
        kept?.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void Ramps_of_every_alpha_copied_over_one_another_and_under_the_interface_are_kept_as_drawn_whole()
    {
        engine.Root.AddChild(new Camera { Background = new SKColor(40, 120, 200) });
        engine.Root.AddChild(new SpriteVisual("ramp") { Position = new Vector2(-1.3f, 0.4f) });
        // Off the pixel grid, in front of the other, and moving under the interface's ramp.
        var front = engine.Root.AddChild(new SpriteVisual("ramp") { Position = new Vector2(0.61f, -0.37f) });
        front.SortingOrder = 1;
        engine
            .Root.AddChild(new Canvas())
            .With(new Picture("ramp") { ArtScale = 0.9f }.Pin(Anchor.Center, new Vector2(13.3f, 21.7f)));
        engine.Step();
        DrawAndCompare("the first frame");
        for (var frame = 1; frame <= 8; frame++)
        {
            front.Position += new Vector2(0.071f, 0.033f);
            engine.Step();
            DrawAndCompare($"frame {frame}");
        }
        Assert.False(engine.Runtime.Renderer.LastWorldFrame.Whole, "The world was drawn whole in every frame.");
    }

    private void DrawAndCompare(string when)
    {
        var size = engine.Host.ScreenSize;
        kept ??= SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        engine.Runtime.Draw(kept.Canvas);
        engine.AssertKeptAsWhole(kept, when);
    }

    /// <summary>Two crossed ramps from clear to full: one orange across, one green down, with soft round ends.</summary>
    private sealed class Art : ISpriteSource
    {
        private static readonly SKRect Bounds = new(-128, -90, 128, 0);

        public IEnumerable<string> Names => ["ramp"];

        public SpriteArt? Find(string name) =>
            new(
                Bounds,
                canvas =>
                {
                    using var paint = new SKPaint { IsAntialias = true };
                    paint.Shader = SKShader.CreateLinearGradient(
                        new SKPoint(Bounds.Left, 0),
                        new SKPoint(Bounds.Right, 0),
                        [new SKColor(250, 140, 20, 0), new SKColor(250, 140, 20, 255)],
                        SKShaderTileMode.Clamp
                    );
                    canvas.DrawRoundRect(Bounds, 30, 30, paint);
                    paint.Shader = SKShader.CreateLinearGradient(
                        new SKPoint(0, Bounds.Top),
                        new SKPoint(0, Bounds.Bottom),
                        [new SKColor(30, 200, 90, 230), new SKColor(30, 200, 90, 0)],
                        SKShaderTileMode.Clamp
                    );
                    canvas.DrawOval(SKRect.Inflate(Bounds, -20, -10), paint);
                }
            );
    }
}
