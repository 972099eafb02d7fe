namespace Quorvane.Engine.Tests.Drawing;

/// <summary>The world kept from frame to frame, and redrawn only where it changes, looks as it does drawn whole.</summary>
public sealed class KeptWorldTests : IDisposable
{
    private readonly TestEngine engine = new(new Art());
    private readonly SpriteVisual wall;
    private readonly SpriteVisual flake;
    private SKSurface? kept;

    public KeptWorldTests()
    {
        engine.Root.AddChild(new Camera());
        wall = engine.Root.AddChild(new SpriteVisual("wall"));
        flake = engine.Root.AddChild(new SpriteVisual("flake") { SortingOrder = -1, Position = new Vector2(0, 2) });
        DrawAndCompare("the first frame");
    }

    public void Dispose()
    {
        kept?.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void What_moves_behind_an_opaque_sprite_draws_nothing_and_shows_where_it_comes_out()
    {
        (string When, Action Change, bool Hidden)[] changes =
        [
            ("a flake fell behind the wall", () => flake.Position += new Vector2(0.3f, -0.4f), true),
            ("it fell again", () => flake.Position += new Vector2(-0.2f, -0.5f), true),
            ("it came in front of the wall", () => flake.SortingOrder = 1, false),
            ("it went behind again", () => flake.SortingOrder = -1, false),
            ("it fell past the wall's edge", () => flake.Position += new Vector2(2.6f, 0), false),
            ("it fell back behind", () => flake.Position -= new Vector2(2.6f, 0), false),
            ("the wall moved off it", () => wall.Position += new Vector2(-4, 0), false),
            ("the wall moved back over it", () => wall.Position -= new Vector2(-4, 0), false),
            ("it fell behind the wall that came back", () => flake.Position += new Vector2(0, -0.3f), true),
        ];
        foreach (var (when, change, hidden) in changes)
        {
            change();
            engine.Step();
            DrawAndCompare(when);
            var (whole, areas, _) = engine.Runtime.Renderer.LastWorldFrame;
            Assert.False(whole, $"With {when}, the world was drawn whole.");
            Assert.True(hidden == (areas == 0), $"With {when}, the world was redrawn in {areas} areas.");
        }
    }

    private void DrawAndCompare(string when)
    {
        var size = engine.Host.ScreenSize;
        kept ??= SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        engine.Runtime.Draw(kept.Canvas);
        using var drawn = kept.Snapshot();
        using var whole = engine.Runtime.Renderer.Screenshot();
        using var left = drawn.PeekPixels();
        using var right = whole.PeekPixels();
        var a = left.GetPixelSpan<uint>();
        var b = right.GetPixelSpan<uint>();
        var differing = 0;
        for (var i = 0; i < a.Length; i++)
            differing += a[i] == b[i] ? 0 : 1;
        Assert.True(differing == 0, $"With {when}, {differing} pixels differ.");
    }

    /// <summary>A wide opaque wall, four units by three, and a round flake.</summary>
    private sealed class Art : ISpriteSource
    {
        private static readonly SpriteArt Wall = new(new SKRect(-100, -150, 100, 0), Paint(SKColors.Teal, round: false))
        {
            IsOpaque = true,
        };

        private static readonly SpriteArt Flake = new(new SKRect(-8, -8, 8, 8), Paint(SKColors.White, round: true));

        public IEnumerable<string> Names => ["wall", "flake"];

        public SpriteArt? Find(string name) =>
            name switch
            {
                "wall" => Wall,
                "flake" => Flake,
                _ => null,
            };

        private static Action<SKCanvas> Paint(SKColor colour, bool round) =>
            canvas =>
            {
                using var paint = new SKPaint { Color = colour, IsAntialias = true };
                if (round)
                    canvas.DrawCircle(0, 0, 8, paint);
                else
                    canvas.DrawRect(new SKRect(-110, -160, 110, 10), paint);
            };
    }
}
