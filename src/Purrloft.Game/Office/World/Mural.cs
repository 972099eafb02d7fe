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

    /// <summary>Has the picture painted afresh before it is next drawn.</summary>
    public void Repaint() => tiles = null;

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
        // Every tile answers for the whole picture, so that an area across the seams of tiles can be found covered.
        Func<SKRect, bool>? covering = Covers is { } covers
            ? part => covers(SKRect.Inflate(part, TileBleed, TileBleed))
            : null;
        for (var top = whole.Bounds.Top; top < whole.Bounds.Bottom; top += TileSide)
        for (var left = whole.Bounds.Left; left < whole.Bounds.Right; left += TileSide)
        {
            var area = SKRect.Intersect(whole.Bounds, SKRect.Create(left, top, TileSide, TileSide));
            if (!needsTile(area))
                continue;
            yield return whole with
            {
                Bounds = area,
                IsOpaque = covering?.Invoke(area) == true,
                Covers = covering,
            };
        }
    }
}
