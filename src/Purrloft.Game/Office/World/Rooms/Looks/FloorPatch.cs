namespace Purrloft.Office;

/// <summary>A rectangle of cells painted on the floor around the origin, with a dashed line along its edge.</summary>
public sealed class FloorPatch : Visual
{
    /// <summary>Over the floors, and under everything that stands on them.</summary>
    public const int Order = -5;

    private const float Radius = 0.12f;
    private const float LineWidth = 0.045f;
    private const float DashPitch = 0.4f;

    private static readonly Matrix3x2 GridToWorld = new(1, -0.5f, -1, -0.5f, 0, 0);

    private readonly Vector2 half;

    public FloorPatch(Cell size)
    {
        half = new Vector2(size.X, size.Y) / 2;
        SortingOrder = Order;
    }

    public SKColor Fill { get; set; }

    public SKColor Dashes { get; set; }

    /// <summary>Cells by which the patch is smaller on every side.</summary>
    public float Inset { get; init; }

    protected override void Draw(Painter painter)
    {
        painter.Transform = GridToWorld * painter.Transform;
        var canvas = painter.Shapes();
        var (x, y) = (half.X - Inset, half.Y - Inset);
        if (Fill.Alpha > 0)
            canvas.DrawRoundRect(-x, -y, 2 * x, 2 * y, Radius, Radius, painter.Fill(Fill));
        if (Dashes.Alpha == 0)
            return;

        var pen = painter.Stroke(Dashes, LineWidth);
        DashAlong(canvas, pen, new(-x, -y), new(x, -y));
        DashAlong(canvas, pen, new(-x, y), new(x, y));
        DashAlong(canvas, pen, new(-x, -y), new(-x, y));
        DashAlong(canvas, pen, new(x, -y), new(x, y));
    }

    private static void DashAlong(SKCanvas canvas, SKPaint pen, Vector2 from, Vector2 to)
    {
        var count = MathF.Round(Vector2.Distance(from, to) / DashPitch);
        for (var dash = 0; dash < count; dash++)
            canvas.DrawLine(
                Vector2.Lerp(from, to, (dash + 0.25f) / count),
                Vector2.Lerp(from, to, (dash + 0.75f) / count),
                pen
            );
    }
}
