namespace Quorvane.Engine.Drawing;

/// <summary>How to paint one sprite: in art pixels, y down, with the origin on its pivot.</summary>
/// <param name="Bounds">Encloses everything that <paramref name="Paint"/> draws.</param>
/// <param name="Paint">Depends on nothing but its sprite's name; it may run on any thread.</param>
public sealed record SpriteArt(SKRect Bounds, Action<SKCanvas> Paint)
{
    /// <summary>Art pixels in one world unit, so an isometric cell is painted 100 x 50.</summary>
    public const float PixelsPerUnit = 50;

    /// <summary>It covers its bounds and a margin round them completely, so it can be drawn without blending.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>
    /// For a tile cut from a larger picture, whose tiles are all drawn together in one placement: whether that picture
    /// covers an area of their art pixels, and a margin round it, completely, so that nothing beneath shows there. The
    /// area may reach across the tile's edges into others.
    /// </summary>
    public Func<SKRect, bool>? Covers { get; init; }

    /// <summary>Whether it may cover something beneath it completely, in all or in part.</summary>
    public bool MayHide => IsOpaque || Covers is not null;

    public Vector2 Size => new(Bounds.Width, Bounds.Height);
}
