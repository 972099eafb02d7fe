namespace Quorvane.Engine.Drawing;

/// <summary>
/// A picture too large for one sprite, drawn as square tiles that are each a sprite of their own: only the tiles in
/// view are painted, at the scale needed, and a world kept from frame to frame keeps them like any sprite.
/// </summary>
public sealed class TiledArt(SpriteArt whole)
{
    /// <summary>Art pixels along a tile's side.</summary>
    private const int Side = 256;

    private SpriteArt[]? tiles;

    /// <inheritdoc cref="Painter.DrawArt"/>
    public void Draw(Painter painter, in Matrix3x2 placement)
    {
        tiles ??= Cut();
        foreach (var tile in tiles)
            painter.DrawArt(tile, placement);
    }

    private SpriteArt[] Cut()
    {
        var cut = new List<SpriteArt>();
        var bounds = whole.Bounds;
        for (var top = bounds.Top; top < bounds.Bottom; top += Side)
        for (var left = bounds.Left; left < bounds.Right; left += Side)
            cut.Add(whole with { Bounds = SKRect.Intersect(bounds, SKRect.Create(left, top, Side, Side)) });
        return [.. cut];
    }
}
