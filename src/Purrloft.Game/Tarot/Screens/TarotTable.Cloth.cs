namespace Purrloft.Tarot.Screens;

/// <summary>The table's velvet: a cloth with round corners that fills the widget, a felt inside it, a ring of gold dots and a few stars.</summary>
public sealed partial class TarotTable
{
    private static readonly SKColor Velvet = Palette.Rgb(0x5a3f9e);
    private static readonly SKColor Felt = Palette.Rgb(0x6b4fb8);

    /// <summary>How far the felt and the ring of dots lie inside the velvet's edge, in canvas units.</summary>
    private const float FeltInset = 40;
    private const float RingInset = 75;
    private const float DotSpacing = 24;
    private const float DotRadius = 3.5f;
    private const float ShadowDrop = 30;
    private const float StarRadius = 13;
    private const float SpeckRadius = 5;

    /// <summary>The round of the velvet's corners, in canvas units: the cards' corners stay on it, however wide it is.</summary>
    private const float VelvetRound = 120;

    /// <summary>Where the stars lie, as shares of the felt from its middle to its edge, and those of the smaller dots.</summary>
    private static readonly Vector2[] Stars =
    [
        new(-0.7f, 0.5f),
        new(0.72f, 0.55f),
        new(-0.78f, -0.45f),
        new(0.75f, -0.4f),
    ];

    private static readonly Vector2[] Specks =
    [
        new(-0.45f, 0.8f),
        new(0.48f, 0.82f),
        new(-0.5f, -0.82f),
        new(0.5f, -0.8f),
    ];

    /// <summary>A four-pointed star round the origin, a unit across its points.</summary>
    private static readonly SKPath Star = SKPath.ParseSvgPathData(
        "M0 1Q0.1 0.1 1 0Q0.1 -0.1 0 -1Q-0.1 -0.1 -1 0Q-0.1 0.1 0 1Z"
    );

    private SKPath shadow = new();
    private SKPath velvet = new();
    private SKPath felt = new();
    private readonly List<SKPoint> ring = [];
    private Vector2 clothFor;

    protected override void Draw(Painter painter)
    {
        var box = Rect.Inset(Theme.Outline / 2);
        if (box.Width <= 2 * RingInset || box.Height <= 2 * RingInset)
            return;
        Cut(box);
        var reach = SKRect.Inflate(Rect.ToRect(), 0, ShadowDrop);
        var canvas = painter.Noted(reach, this, new Vector4(box.Width, box.Height, 0, 0), smoothEdged: true);
        canvas.DrawPath(shadow, painter.Fill(Palette.Shade.Faded(0.25f)));
        canvas.DrawPath(velvet, painter.Fill(Velvet));
        canvas.DrawPath(velvet, painter.Stroke(Palette.Ink, Theme.Outline));
        canvas.DrawPath(felt, painter.Fill(Felt));
        var dots = painter.Fill(Palette.Gold);
        foreach (var dot in ring)
            canvas.DrawCircle(dot, DotRadius, dots);
        var inner = box.Inset(FeltInset);
        var (middle, half) = (inner.Center, inner.Size / 2);
        var sparkle = painter.Fill(Palette.Plum.Faded(0.55f));
        foreach (var share in Stars)
        {
            var at = middle + half * share;
            canvas.Save();
            canvas.Translate(at.X, at.Y);
            canvas.Scale(StarRadius);
            canvas.DrawPath(Star, sparkle);
            canvas.Restore();
        }
        foreach (var share in Specks)
        {
            var at = middle + half * share;
            canvas.DrawCircle(at.X, at.Y, SpeckRadius, sparkle);
        }
    }

    /// <summary>Shapes the cloth anew for a new size, and only then.</summary>
    private void Cut(Area box)
    {
        if (box.Size == clothFor)
            return;
        clothFor = box.Size;
        Recut(ref shadow, box.Moved(new Vector2(0, -ShadowDrop)));
        Recut(ref velvet, box);
        Recut(ref felt, box, FeltInset);
        ring.Clear();
        using var guide = Cushion(box, RingInset);
        using var measure = new SKPathMeasure(guide, forceClosed: true);
        var count = Math.Max(1, (int)(measure.Length / DotSpacing));
        for (var i = 0; i < count; i++)
        {
            if (measure.GetPosition(i * measure.Length / count, out var point))
                ring.Add(point);
        }
    }

    /// <summary>The velvet that fills a box, its corners rounded the less the further in it lies.</summary>
    private static SKPath Cushion(Area box, float inset = 0)
    {
        box = box.Inset(inset);
        var radius = Math.Max(VelvetRound - inset, Theme.CardRadius);
        using var path = new SKPathBuilder();
        path.AddRoundRect(new SKRoundRect(box.ToRect(), radius, radius));
        return path.Detach();
    }

    private static void Recut(ref SKPath path, Area box, float inset = 0)
    {
        path.Dispose();
        path = Cushion(box, inset);
    }

    protected override void OnDestroy()
    {
        shadow.Dispose();
        velvet.Dispose();
        felt.Dispose();
        base.OnDestroy();
    }
}
