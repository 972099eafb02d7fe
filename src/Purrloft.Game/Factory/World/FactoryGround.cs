using Purrloft.Office;

namespace Purrloft.Factory.World;

/// <summary>
/// The factory's grounds: a lawn with a pond, vegetable fields and a path, strewn as the office's ground is, the yard
/// paved in flags with its lanes, and the road that the trucks take.
/// </summary>
public sealed class FactoryGround : Visual
{
    public const int Order = -20;

    /// <summary>Half the yard's side, in cells.</summary>
    public const float YardReach = 17;

    /// <summary>The line, in cells, along which the road passes in front of the yard.</summary>
    public const float RoadRow = 20;

    private const float LawnReach = 44;
    private const int Mottles = 220;
    private const int Tufts = 3200;

    /// <summary>The factory is seen from further off than an office, so its tufts stand larger.</summary>
    private const float TuftScale = 1.5f;

    /// <summary>The region whose lawn the factory stands on: the factory is offered in the first region only.</summary>
    private const int Region = 1;

    /// <summary>The ponds, as a middle and a reach along each axis, in cells.</summary>
    private static readonly (float X, float Y, float ReachX, float ReachY)[] Ponds =
    [
        (-8, 27, 5, 3.4f),
        (31, -24, 4, 3),
    ];

    /// <summary>The fields, from their top corner, in cells.</summary>
    private static readonly (float X, float Y, float Width, float Height)[] Fields =
    [
        (-30, -12, 9, 12),
        (-29, 6, 8, 9),
        (26, 6, 8, 11),
        (-4, -31, 12, 7),
    ];

    private static readonly Matrix3x2 Placement = Matrix3x2.CreateScale(1 / SpriteArt.PixelsPerUnit);

    /// <summary>
    /// As tiles that are each a sprite, rather than shapes on the canvas: a world that draws a shape there is drawn
    /// whole each frame, and the grounds lie under every truck and chain that moves.
    /// </summary>
    private readonly TiledArt art;

    public FactoryGround()
        : base(nameof(FactoryGround))
    {
        SortingOrder = Order;
        art = new TiledArt(
            Pen.Record(pen =>
            {
                var iso = new Iso(pen);
                iso.OnTop(0, 0, 0, top => top.At(0, 0, Paint, scale: Iso.Cell));
                var lawn = SKRect.Create(-LawnReach + 1, -LawnReach + 1, 2 * LawnReach - 2, 2 * LawnReach - 2);
                GroundTrinkets.Strew(iso, new(Region, Palette.Grass, lawn, Region, Mottles, Tufts, TuftScale), IsLawn);
            })
        );
    }

    protected override void Draw(Painter painter) => art.Draw(painter, Placement);

    private static void Paint(Pen cells)
    {
        cells.Rect(-LawnReach, -LawnReach, 2 * LawnReach, 2 * LawnReach, Palette.Grass, radius: 3);
        cells.Rect(
            -YardReach - 0.4f,
            -YardReach - 0.4f,
            2 * YardReach + 0.8f,
            2 * YardReach + 0.8f,
            Palette.Pavement.Darker(0.1f),
            radius: 1
        );
        cells.Rect(-YardReach, -YardReach, 2 * YardReach, 2 * YardReach, Palette.Pavement, radius: 0.8f);
        var joint = Palette.Pavement.Darker(0.07f);
        for (var line = -YardReach + 2; line < YardReach; line += 2)
        {
            cells.Line(line, -YardReach + 0.2f, line, YardReach - 0.2f, joint, 0.07f);
            cells.Line(-YardReach + 0.2f, line, YardReach - 0.2f, line, joint, 0.07f);
        }

        // The lanes between the rows of buildings, with their dashed middle lines.
        foreach (var lane in (ReadOnlySpan<float>)[-4.8f, 2.2f, 9.2f])
        {
            cells.Rect(lane, -YardReach, 1.6f, 2 * YardReach, Palette.Road.Lighter(0.25f));
            for (var y = -YardReach + 0.5f; y < YardReach; y += 2)
                cells.Line(lane + 0.8f, y, lane + 0.8f, y + 1, Palette.Panel, 0.1f);
        }

        // The road in front of the gate.
        cells.Rect(RoadRow - 2.6f, -LawnReach, 1.2f, 2 * LawnReach, Palette.Pavement);
        cells.Rect(RoadRow - 1.4f, -LawnReach, 4, 2 * LawnReach, Palette.Road);
        for (var y = -LawnReach + 1; y < LawnReach; y += 2.2f)
            cells.Line(RoadRow + 0.6f, y, RoadRow + 0.6f, y + 1.1f, Palette.Panel, 0.1f);
        cells.Rect(YardReach - 0.2f, 6, RoadRow - YardReach - 1.2f, 10, Palette.Road.Lighter(0.25f));
        Countryside(cells);
    }

    /// <summary>The lawn around the yard, which a wide window shows far out to both sides.</summary>
    private static void Countryside(Pen cells)
    {
        // A pond behind the yard's left corner, and another across the road.
        foreach (var (x, y, reachX, reachY) in Ponds)
        {
            cells.Oval(x, y, reachX + 0.6f, reachY + 0.6f, Palette.Sand.Darker(0.05f));
            cells.Oval(x, y, reachX, reachY, Palette.Water);
            cells.Oval(
                x - reachX * 0.3f,
                y - reachY * 0.3f,
                reachX * 0.35f,
                reachY * 0.2f,
                Palette.Water.Lighter(0.35f)
            );
        }

        // Fields in rows of furrows, brown soil with green shoots.
        foreach (var (x, y, width, height) in Fields)
        {
            cells.Rect(x, y, width, height, Palette.Clay.Faded(0.35f), radius: 0.6f);
            for (var row = x + 0.8f; row < x + width - 0.4f; row += 1.4f)
            {
                cells.Line(row, y + 0.6f, row, y + height - 0.6f, Palette.Clay.Darker(0.15f), 0.35f);
                for (var shoot = y + 1.1f; shoot < y + height - 0.8f; shoot += 1.3f)
                    cells.Dot(row + 0.35f, shoot, 0.28f, Palette.Leaf);
            }
        }

        // A sandy path from the road's far side out across the lawn.
        cells.Rect(RoadRow + 2.6f, -3.2f, LawnReach - RoadRow - 2.6f, 1.4f, Palette.Sand.Darker(0.08f), radius: 0.7f);
        cells.Rect(-LawnReach, 20, LawnReach - YardReach + 1, 1.4f, Palette.Sand.Darker(0.08f), radius: 0.7f);
    }

    /// <summary>Whether a point, in cells, lies on the lawn rather than the yard, the road, a pond, a field or a path.</summary>
    private static bool IsLawn(float x, float y)
    {
        const float Edge = 0.6f;
        var onYard = Math.Abs(x) < YardReach + Edge && Math.Abs(y) < YardReach + Edge;
        var onRoad = x > RoadRow - 2.6f - Edge && x < RoadRow + 2.6f + Edge;
        var onDrive = x > YardReach && x < RoadRow && y > 6 - Edge && y < 16 + Edge;
        var onPath =
            (x > RoadRow && Math.Abs(y + 2.5f) < 0.7f + Edge)
            || (x < -YardReach + 1 && Math.Abs(y - 20.7f) < 0.7f + Edge);
        var inPond = Ponds.Any(pond =>
            Square((x - pond.X) / (pond.ReachX + Edge + 0.6f)) + Square((y - pond.Y) / (pond.ReachY + Edge + 0.6f)) < 1
        );
        var inField = Fields.Any(field =>
            x > field.X - Edge
            && x < field.X + field.Width + Edge
            && y > field.Y - Edge
            && y < field.Y + field.Height + Edge
        );
        return !(onYard || onRoad || onDrive || onPath || inPond || inField);
    }

    private static float Square(float value) => value * value;
}
