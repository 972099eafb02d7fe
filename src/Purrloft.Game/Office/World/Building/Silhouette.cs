namespace Purrloft.Office;

/// <summary>The outline on screen of a box on a building's cells, in art pixels from the building's top corner.</summary>
internal readonly record struct Silhouette(CellRect Area, float Bottom, float Top)
{
    /// <summary>Room for what juts out: the plinth, an awning.</summary>
    private const float Margin = 40;

    private float Width => Area.Width * Iso.Cell;

    private float Depth => Area.Depth * Iso.Cell;

    public bool Touches(SKRect tile) =>
        tile.Bottom + tile.Right / 2 > -Top - Margin
        && tile.Bottom - tile.Left / 2 > -Top - Margin
        && tile.Top + tile.Left / 2 < Width - Bottom + Margin
        && tile.Top - tile.Right / 2 < Depth - Bottom + Margin;

    /// <summary>Whether its top face alone hides the whole tile.</summary>
    public bool Hides(SKRect tile) =>
        tile.Top + tile.Left / 2 > -Top
        && tile.Top - tile.Right / 2 > -Top
        && tile.Bottom + tile.Right / 2 < Width - Top
        && tile.Bottom - tile.Left / 2 < Depth - Top;
}
