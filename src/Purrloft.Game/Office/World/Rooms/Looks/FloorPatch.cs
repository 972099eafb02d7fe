namespace Purrloft.Office;

/// <summary>
/// A rectangle of cells painted on the floor around the origin, with a dashed line along its edge. It is a sprite of
/// its own, painted again only when its colours change, so the world can keep its picture around it.
/// </summary>
public sealed class FloorPatch : Visual
{
    /// <summary>Over the floors, and under everything that stands on them.</summary>
    public const int Order = -5;

    private const float Radius = 0.12f;
    private const float LineWidth = 0.045f;
    private const float DashPitch = 0.4f;
    private const float Unit = SpriteArt.PixelsPerUnit;

    /// <summary>From cells, y up, to art pixels, y down: a cell is 100 pixels wide and 50 high.</summary>
    private static readonly SKMatrix GridToArt = new(Unit, -Unit, 0, Unit / 2, Unit / 2, 0, 0, 0, 1);

    private static readonly Matrix3x2 Placement = Matrix3x2.CreateScale(1 / Unit);

    private readonly Vector2 half;
    private SpriteArt? art;

    /// <summary>Counts the changes of its colours, which alone change what it draws where it stands.</summary>
    private int colours;

    public FloorPatch(Cell size)
    {
        half = new Vector2(size.X, size.Y) / 2;
        SortingOrder = Order;
    }

    public SKColor Fill
    {
        get;
        set
        {
            if (value == field)
                return;
            (field, art) = (value, null);
            Recoloured();
        }
    }

    public SKColor Dashes
    {
        get;
        set
        {
            if (value == field)
                return;
            (field, art) = (value, null);
            Recoloured();
        }
    }

    protected override int? DrawingVersion => colours;

    /// <summary>Cells by which the patch is smaller on every side.</summary>
    public float Inset { get; init; }

    protected override void Draw(Painter painter)
    {
        if (Fill.Alpha > 0 || Dashes.Alpha > 0)
            painter.DrawArt(art ??= Paint(half - new Vector2(Inset), Fill, Dashes), Placement);
    }

    private void Recoloured()
    {
        colours++;
        DrawingChanged();
    }

    private static SpriteArt Paint(Vector2 half, SKColor fill, SKColor dashes)
    {
        var reach = (half.X + half.Y + LineWidth * 2) * Unit;
        var bounds = new SKRect(-reach, -reach / 2, reach, reach / 2);
        return new SpriteArt(
            bounds,
            canvas =>
            {
                canvas.Concat(in GridToArt);
                using var paint = new SKPaint { IsAntialias = true, Color = fill };
                var (x, y) = (half.X, half.Y);
                if (fill.Alpha > 0)
                    canvas.DrawRoundRect(-x, -y, 2 * x, 2 * y, Radius, Radius, paint);
                if (dashes.Alpha == 0)
                    return;
                paint.Color = dashes;
                (paint.Style, paint.StrokeWidth, paint.StrokeCap) = (SKPaintStyle.Stroke, LineWidth, SKStrokeCap.Round);
                DashAlong(canvas, paint, new(-x, -y), new(x, -y));
                DashAlong(canvas, paint, new(-x, y), new(x, y));
                DashAlong(canvas, paint, new(-x, -y), new(-x, y));
                DashAlong(canvas, paint, new(x, -y), new(x, y));
            }
        );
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
