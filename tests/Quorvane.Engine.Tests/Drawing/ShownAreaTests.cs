namespace Quorvane.Engine.Tests.Drawing;

/// <summary>
/// A visual of many sprites that passes over those outside the area being drawn again, as the ground's tiles and the
/// weather's flakes do, looks as it does drawn whole, and asks for few of them in a small area; one of a few sprites
/// is drawn again there from the frame's notes, and not asked again at all.
/// </summary>
public sealed class ShownAreaTests : IDisposable
{
    private readonly TestEngine engine = new(new Art());
    private readonly Field field;
    private SKSurface? kept;

    public ShownAreaTests()
    {
        engine.Root.AddChild(new Camera());
        field = engine.Root.AddChild(new Field());
        engine.Step();
        DrawAndCompare("the first frame");
    }

    public void Dispose()
    {
        kept?.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void Turned_flakes_at_the_edge_of_a_small_area_are_drawn_and_those_far_from_it_are_not_asked_for()
    {
        // Each change redraws the area round one flake, whose turned neighbours reach into it from every side.
        (string When, Action Change)[] changes =
        [
            ("one flake fell a little", () => field.Nudge(44, new Vector2(0.05f, -0.1f))),
            ("it turned", () => field.Turn(44, 0.6f)),
            ("another, near the screen's edge, fell", () => field.Nudge(0, new Vector2(-0.1f, 0.05f))),
            ("a flake came close to a turned neighbour", () => field.Nudge(45, new Vector2(-0.35f, 0))),
        ];
        foreach (var (when, change) in changes)
        {
            change();
            engine.Step();
            field.Asked = 0;
            field.Passed = 0;
            var size = engine.Host.ScreenSize;
            kept ??= SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
            engine.Runtime.Draw(kept.Canvas);
            var (whole, areas, _) = engine.Runtime.Renderer.LastWorldFrame;
            Assert.False(whole, $"With {when}, the world was drawn whole.");
            Assert.True(areas > 0, $"With {when}, nothing was drawn again.");
            // The frame notes all of them once; the redraw asks for a few neighbours, not the whole field again.
            Assert.True(field.Passed > 0, $"With {when}, no flake was passed over.");
            Assert.True(field.Asked < field.Count * 3 / 2, $"With {when}, {field.Asked} flakes were asked for.");
            Compare(when);
        }
    }

    [Fact]
    public void A_visual_of_a_few_sprites_is_drawn_again_from_its_notes_without_being_asked()
    {
        field.Active = false;
        var few = engine.Root.AddChild(new Field(rows: 2));
        engine.Step();
        DrawAndCompare("a few flakes came");
        (string When, Action Change)[] changes =
        [
            ("one flake fell a little", () => few.Nudge(5, new Vector2(0.05f, -0.1f))),
            ("it turned", () => few.Turn(5, 0.6f)),
            ("another, near the screen's edge, fell", () => few.Nudge(0, new Vector2(-0.1f, 0.05f))),
        ];
        foreach (var (when, change) in changes)
        {
            change();
            engine.Step();
            few.Asked = 0;
            engine.Runtime.Draw(kept!.Canvas);
            var (whole, areas, _) = engine.Runtime.Renderer.LastWorldFrame;
            Assert.False(whole, $"With {when}, the world was drawn whole.");
            Assert.True(areas > 0, $"With {when}, nothing was drawn again.");
            // Noted once in the frame, each flake is drawn again from its note.
            Assert.Equal(few.Count, few.Asked);
            Compare(when);
        }
    }

    private void DrawAndCompare(string when)
    {
        var size = engine.Host.ScreenSize;
        kept ??= SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        engine.Runtime.Draw(kept.Canvas);
        Compare(when);
    }

    /// <summary>The frame last drawn on the kept surface against one drawn whole.</summary>
    private void Compare(string when)
    {
        engine.AssertKeptAsWhole(kept!, when);
    }

    /// <summary>A grid of long, turned flakes close enough to overlap, drawn by one visual.</summary>
    private sealed class Field : Visual
    {
        public const int Columns = 12;

        /// <summary>From the pivot to the farthest corner of a flake, in world units.</summary>
        private static readonly float Reach = new Vector2(20, 4).Length() / 50;

        private readonly Vector2[] places;
        private readonly float[] turns;

        public Field(int rows = 8)
        {
            Count = Columns * rows;
            (places, turns) = (new Vector2[Count], new float[Count]);
            for (var i = 0; i < Count; i++)
            {
                places[i] = new Vector2(-2.5f + i % Columns * 0.45f, 1.6f - i / Columns * 0.45f);
                turns[i] = i * 0.7f;
            }
        }

        public int Count { get; }

        public int Asked { get; set; }

        public int Passed { get; set; }

        public void Nudge(int flake, Vector2 by) => places[flake] += by;

        public void Turn(int flake, float by) => turns[flake] += by;

        protected override void Draw(Painter painter)
        {
            var shown = painter.Shown();
            for (var i = 0; i < Count; i++)
            {
                var (x, y) = (places[i].X, places[i].Y);
                if (
                    shown is { } area
                    && !(
                        x + Reach > area.Left
                        && x - Reach < area.Right
                        && y + Reach > area.Top
                        && y - Reach < area.Bottom
                    )
                )
                {
                    Passed++;
                    continue;
                }
                Asked++;
                painter.DrawSprite(
                    "flake",
                    Matrix3x2.CreateRotation(turns[i])
                        * Matrix3x2.CreateScale(1 / 50f)
                        * Matrix3x2.CreateTranslation(places[i])
                );
            }
        }
    }

    /// <summary>A long, thin flake, smoothly edged, so that its turned corners reach far from its pivot.</summary>
    private sealed class Art : ISpriteSource
    {
        private static readonly SpriteArt Flake = new(
            new SKRect(-20, -4, 20, 4),
            canvas =>
            {
                using var paint = new SKPaint { Color = SKColors.SteelBlue, IsAntialias = true };
                canvas.DrawRoundRect(new SKRect(-20, -4, 20, 4), 3, 3, paint);
            }
        );

        public IEnumerable<string> Names => ["flake"];

        public SpriteArt? Find(string name) => name == "flake" ? Flake : null;
    }
}
