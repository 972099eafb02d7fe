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

    /// <summary>Where each tile stands among <see cref="tiles"/> by its row and column of the cutting, or -1 for none.</summary>
    private int[,] grid = new int[0, 0];

    /// <summary>The whole picture's bounds in art pixels, from which it is cut.</summary>
    private SKRect bounds;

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
            var whole = Iso.Record(paint);
            tiles = [.. Cut(whole)];
            reaches = [.. tiles.Select(tile => Reach(tile.Bounds))];
            bounds = whole.Bounds;
        }
        // Redrawn in a small area, most tiles lie outside it.
        var shown = painter.Shown();
        if (shown is not { } area)
        {
            foreach (var tile in tiles)
                painter.DrawArt(tile, Placement);
            return;
        }
        // Only the tiles of the rows and columns round the area, in the order cut, can reach into it.
        var (rows, columns) = (grid.GetLength(0), grid.GetLength(1));
        var (firstRow, lastRow) = Around(
            -area.Bottom * SpriteArt.PixelsPerUnit - bounds.Top,
            -area.Top * SpriteArt.PixelsPerUnit - bounds.Top,
            rows
        );
        var (firstColumn, lastColumn) = Around(
            area.Left * SpriteArt.PixelsPerUnit - bounds.Left,
            area.Right * SpriteArt.PixelsPerUnit - bounds.Left,
            columns
        );
        for (var row = firstRow; row <= lastRow; row++)
        for (var column = firstColumn; column <= lastColumn; column++)
        {
            var i = grid[row, column];
            if (i >= 0 && area.IntersectsWith(reaches[i]))
                painter.DrawArt(tiles[i], Placement);
        }

        // The cells from one art distance to another along the cutting, with one to spare on each side.
        static (int First, int Last) Around(float from, float to, int cells) =>
            (
                (int)Math.Clamp(MathF.Floor(from / TileSide) - 1, 0, cells),
                (int)Math.Clamp(MathF.Floor(to / TileSide) + 1, -1, cells - 1)
            );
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
        grid = new int[cut.GetLength(0), cut.GetLength(1)];
        var count = 0;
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
            {
                grid[row, column] = -1;
                continue;
            }
            cut[row, column] = true;
            grid[row, column] = count++;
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
