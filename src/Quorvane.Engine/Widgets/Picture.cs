/*
 * Draws one sprite inside the widget's inner rectangle, in one of five modes, and lets the
 * sprite's shape influence layout. Measuring runs first: only in Fit mode does the art ask for
 * room, and the rectangle that results is what Draw fills. Draw then clips to the filled share if
 * it is below one, and Paint picks the routine for the mode. Setters that can alter the measured
 * size trigger a new layout, while the rest only mark the drawing as changed.
 */
namespace Quorvane.Engine.Widgets;

/// <summary>Shows a sprite. Without a size of its own it asks for the sprite's.</summary>
[DrawnFromItsValues]
public class Picture : Widget
{
    /// <summary>What the clockwise fill's clip is noted as: it follows from the rectangle and the share alone.</summary>
    private static readonly object Wedge = new();

    public Picture(string? sprite = null) => Sprite = sprite;

    /// <summary>None shows nothing, but keeps the picture's room.</summary>
    public string? Sprite
    {
        get;
        set
        {
            // With both sides fixed, a new sprite cannot alter the size, so redrawing is enough.
            if (field != value && (Width is null || Height is null))
                InvalidateLayout();
            DrawingChanged(ref field, Sprites.Check(value));
        }
    }

    public PictureMode Mode
    {
        get;
        // Only Fit lets the art ask for room, so a change of mode can change the measured size.
        set => Relayout(ref field, value);
    }

    /// <summary>Canvas units for each art pixel: of the natural size, of tiles and of sliced corners.</summary>
    public float ArtScale
    {
        get;
        set => Relayout(ref field, value);
    } = 1.5f;

    /// <summary>The art pixels along each edge that slicing does not stretch.</summary>
    public Insets Slices
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    /// <summary>How far the tiles are shifted, in tiles.</summary>
    public Vector2 TileOffset
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    /// <summary>The share of the picture that is shown.</summary>
    public float FillAmount
    {
        get;
        set => DrawingChanged(ref field, value);
    } = 1;

    public FillDirection FillDirection
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    /// <summary>
    /// Zero stands for no sprite or empty art; measuring and drawing both test for it before
    /// dividing by it.
    /// </summary>
    private Vector2 ArtSize =>
        Sprite is not null && Sprites.BoundsOf(Sprite) is { IsEmpty: false } art
            ? new Vector2(art.Width, art.Height)
            : Vector2.Zero;

    /// <summary>Whether the sprite's proportions have a say in the picture's size.</summary>
    private bool KeepsShape => Mode == PictureMode.Fit && ArtSize != Vector2.Zero;

    protected override Extent MeasureContentWidth()
    {
        // An unset Height makes the whole product null, which selects the scaled art width. Art of
        // 40 by 20 asks for 180 when Height less padding is 90, and for 60 at a scale of 1.5
        // without a Height.
        var natural = !KeepsShape ? 0 : (Height - Padding.Total.Y) * ArtSize.X / ArtSize.Y ?? ArtSize.X * ArtScale;
        return Extent.Max(base.MeasureContentWidth(), new Extent(natural / 2, natural));
    }

    protected override Extent MeasureContentHeight(float width)
    {
        // Without a Width of its own the picture does not outgrow its scaled art: 40 by 20 art at
        // 1.5, offered 300, counts 60 and becomes 30 high. With a Width set, all 300 count, giving
        // 150.
        var natural = !KeepsShape
            ? 0
            : (Width is null ? Math.Min(width, ArtSize.X * ArtScale) : width) * ArtSize.Y / ArtSize.X;
        return Extent.Max(base.MeasureContentHeight(width), new Extent(natural / 2, natural));
    }

    protected override void Draw(Painter painter)
    {
        // Art of zero size would also make Paint divide by zero and leave PaintTiles stepping by
        // nothing.
        if (Sprite is null || FillAmount <= 0 || ArtSize == Vector2.Zero)
            return;
        if (FillAmount < 1)
            ClipToFill(painter);
        Paint(painter, Sprite, InnerRect);
        // ClipToFill pushes exactly one clip whatever the direction, so one pop balances it.
        if (FillAmount < 1)
            painter.PopClip();
    }

    private static void DrawCropped(Painter painter, string sprite, Area whole, Area visible, float radius = 0)
    {
        painter.PushClip(visible, radius);
        painter.DrawSprite(sprite, whole);
        painter.PopClip();
    }

    private void Paint(Painter painter, string sprite, Area area)
    {
        var ratio = area.Size / ArtSize;
        var anchor = new Vector2(Gravity, ContentY);
        switch (Mode)
        {
            case PictureMode.Fit:
                // The smaller ratio fits the whole sprite and the larger one covers the area: 40
                // by 40 art in 200 by 100 becomes 100 or 200 square.
                painter.DrawSprite(sprite, area.Place(ArtSize * Math.Min(ratio.X, ratio.Y), anchor));
                break;
            case PictureMode.Cover:
                DrawCropped(
                    painter,
                    sprite,
                    area.Place(ArtSize * Math.Max(ratio.X, ratio.Y), anchor),
                    area,
                    CornerRadius
                );
                break;
            case PictureMode.Stretch:
                painter.DrawSprite(sprite, area);
                break;
            case PictureMode.Sliced:
                PaintSlices(painter, sprite, area);
                break;
            case PictureMode.Tiled:
                PaintTiles(painter, sprite, area);
                break;
        }
    }

    private void PaintSlices(Painter painter, string sprite, Area area)
    {
        Vector2 low = new(Slices.Left, Slices.Bottom),
            high = new(Slices.Right, Slices.Top);
        // Four borders on each axis, from the left and from the bottom, bound the three columns
        // and rows.
        ReadOnlySpan<Vector2> from = [Vector2.Zero, low, ArtSize - high, ArtSize];
        ReadOnlySpan<Vector2> to = [area.Min, area.Min + low * ArtScale, area.Max - high * ArtScale, area.Max];
        for (var cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            var source = Area.Between(new(from[column].X, from[row].Y), new(from[column + 1].X, from[row + 1].Y));
            var target = Area.Between(new(to[column].X, to[row].Y), new(to[column + 1].X, to[row + 1].Y));
            var scale = target.Size / source.Size;
            // The whole sprite is scaled and shifted until this cell's art lands on its target,
            // and the clip hides the rest. With 30 wide art, slices of 10 and borders at 15 and
            // 105, the middle scales by 9 and the sprite starts at -75. Cells without art are
            // skipped.
            if (source is { Width: > 0, Height: > 0 })
                DrawCropped(painter, sprite, new Area(target.Min - source.Min * scale, ArtSize * scale), target);
        }
    }

    private void PaintTiles(Painter painter, string sprite, Area area)
    {
        var tile = ArtSize * ArtScale;
        // Dropping whole tiles leaves a shift between -1 and 1, and one tile less starts at or
        // before the area's edge, so no gap opens: 2.25 starts at -0.75 tiles, -0.25 at -1.25.
        var first = area.Min + (TileOffset - Vector2.Truncate(TileOffset) - Vector2.One) * tile;
        painter.PushClip(area, CornerRadius);
        for (var y = first.Y; y < area.Top; y += tile.Y)
        {
            for (var x = first.X; x < area.Right; x += tile.X)
                painter.DrawSprite(sprite, new Area(new Vector2(x, y), tile));
        }
        painter.PopClip();
    }

    private void ClipToFill(Painter painter)
    {
        var share = FillDirection switch
        {
            FillDirection.Rightwards => new Vector2(FillAmount, 1),
            FillDirection.Upwards => new Vector2(1, FillAmount),
            _ => Vector2.One,
        };
        painter.PushClip(InnerRect with { Size = InnerRect.Size * share });
        if (FillDirection != FillDirection.Clockwise)
            return;
        using var wedge = new SKPathBuilder();
        wedge.MoveTo(InnerRect.Center.X, InnerRect.Center.Y);
        // The oval is grown by the diagonal so that its arc passes outside the corners. The sweep
        // starts at the top, and a quarter fill turns it by -90 degrees, to the right.
        wedge.ArcTo(InnerRect.Inset(-Size.Length()).ToRect(), 90, -360 * FillAmount, forceMoveTo: false);
        using var path = wedge.Detach();
        painter.Noted(InnerRect.ToRect(), Wedge, new Vector4(FillAmount, 0, 0, 0)).ClipPath(path, antialias: true);
    }
}
