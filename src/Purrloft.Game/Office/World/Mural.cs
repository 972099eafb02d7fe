namespace Purrloft.Office;

/// <summary>
/// A large still picture, drawn as square tiles: only those in view are ever painted, at any zoom, and those
/// that are empty or hidden cost nothing. It is not painted at all in a game that is never drawn.
/// </summary>
/// <param name="needsTile">Told a tile's area in art pixels.</param>
public sealed class Mural(string name, Action<Iso> paint, Func<SKRect, bool> needsTile) : Visual(name)
{
    private const int TileSide = 256;
    private const int TileBleed = 12;

    private static readonly Matrix3x2 Placement = Matrix3x2.CreateScale(1 / SpriteArt.PixelsPerUnit);

    private SpriteArt[]? tiles;

    /// <summary>What each tile covers in the mural's own space, Y up.</summary>
    private SKRect[] reaches = [];

    /// <summary>
    /// Whether the picture covers all of an area: such tiles are cheaper to draw, and in the rest, what lies beneath
    /// the part that it covers is not drawn again when it changes, as snow falling behind a building.
    /// </summary>
    public Func<SKRect, bool>? Covers { get; init; }

    /// <summary>Counts the pictures painted, for the kept world: between two, it draws the same tiles where it stands.</summary>
    private int version;

    /// <summary>Has the picture painted afresh before it is next drawn.</summary>
    public void Repaint()
    {
        tiles = null;
        version++;
        DrawingChanged();
    }

    protected override int? DrawingVersion => version;

    protected override void Draw(Painter painter)
    {
        if (tiles is null)
        {
            tiles = [.. Cut(Iso.Record(paint))];
            reaches = [.. tiles.Select(tile => Reach(tile.Bounds))];
        }
        // Redrawn in a small area, most tiles lie outside it.
        var shown = painter.Shown();
        for (var i = 0; i < tiles.Length; i++)
        {
            if (shown is not { } area || area.IntersectsWith(reaches[i]))
                painter.DrawArt(tiles[i], Placement);
        }
    }

    private static SKRect Reach(SKRect art)
    {
        var scale = 1 / SpriteArt.PixelsPerUnit;
        return new SKRect(art.Left * scale, -art.Bottom * scale, art.Right * scale, -art.Top * scale);
    }

    private IEnumerable<SpriteArt> Cut(SpriteArt whole)
    {
        // Asked of many areas in every frame, by row and column.
        var cut = new bool[Cells(whole.Bounds.Top, whole.Bounds.Bottom), Cells(whole.Bounds.Left, whole.Bounds.Right)];
        // Every tile answers for the whole picture where tiles of it are drawn, so that an area across the seams of
        // tiles can be found covered; a tile left out, as one that the building hides, covers nothing.
        Func<SKRect, bool>? covering = Covers is { } covers
            ? part =>
                SKRect.Inflate(part, TileBleed, TileBleed) is var reach
                && AllCut(whole.Bounds, cut, reach)
                && covers(reach)
            : null;
        for (var row = 0; whole.Bounds.Top + row * TileSide < whole.Bounds.Bottom; row++)
        for (var column = 0; whole.Bounds.Left + column * TileSide < whole.Bounds.Right; column++)
        {
            var corner = new SKPoint(whole.Bounds.Left + column * TileSide, whole.Bounds.Top + row * TileSide);
            var area = SKRect.Intersect(whole.Bounds, SKRect.Create(corner, new SKSize(TileSide, TileSide)));
            if (!needsTile(area))
                continue;
            cut[row, column] = true;
            yield return whole with
            {
                Bounds = area,
                IsOpaque = Covers is { } opaque && opaque(SKRect.Inflate(area, TileBleed, TileBleed)),
                Covers = covering,
            };
        }
    }

    /// <summary>How many tiles the rows or the columns of the cutting take, from one edge to the other.</summary>
    private static int Cells(float from, float to)
    {
        var cells = 0;
        while (from + cells * TileSide < to)
            cells++;
        return cells;
    }

    /// <summary>Whether an area lies within the picture, on tiles that were all cut from it.</summary>
    private static bool AllCut(SKRect bounds, bool[,] cut, SKRect area)
    {
        if (!bounds.Contains(area))
            return false;
        var (firstRow, lastRow) = (Cell(area.Top - bounds.Top), Cell(area.Bottom - bounds.Top));
        var (firstColumn, lastColumn) = (Cell(area.Left - bounds.Left), Cell(area.Right - bounds.Left));
        for (var row = firstRow; row <= lastRow; row++)
        for (var column = firstColumn; column <= lastColumn; column++)
        {
            if (row >= cut.GetLength(0) || column >= cut.GetLength(1) || !cut[row, column])
                return false;
        }
        return true;

        static int Cell(float along) => (int)MathF.Floor(along / TileSide);
    }
}
