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

    public Vector2 Size => new(Bounds.Width, Bounds.Height);
}
