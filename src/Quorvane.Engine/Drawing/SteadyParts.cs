namespace Quorvane.Engine.Drawing;

/// <summary>
/// Holds each part of a figure where it was last drawn until it has moved by a visible part of a screen pixel, so that
/// a slow sway, such as a sitting cat's breath, changes the kept picture only where and when it shows, rather than in
/// every frame. A part that changes its sprite, or a figure that changes how many parts it has, is drawn where it is.
/// </summary>
public sealed class SteadyParts(int mostParts)
{
    /// <summary>Screen pixels by which a part's corners may lag behind where it is.</summary>
    public const float MostDrift = 0.3f;

    private readonly object?[] arts = new object?[mostParts];
    private readonly Matrix3x2[] placements = new Matrix3x2[mostParts];
    private int count;

    /// <summary>Starts a drawing of this many parts; a figure of another count is drawn afresh.</summary>
    public void Begin(int parts)
    {
        if (parts != count)
            Array.Clear(arts);
        count = parts;
    }

    /// <summary>Where to draw a part now: where it is, or where it was if that differs by less than a visible shift.</summary>
    /// <param name="placement">From art pixels around the pivot, with Y up, to the painter's space.</param>
    public Matrix3x2 Place(Painter painter, int part, SpriteArt art, in Matrix3x2 placement) =>
        Place(painter, part, art, art.Bounds, placement);

    /// <summary>The same for a sprite by its name.</summary>
    public Matrix3x2 Place(Painter painter, int part, string sprite, in Matrix3x2 placement) =>
        Place(painter, part, sprite, Sprites.BoundsOf(sprite), placement);

    private Matrix3x2 Place(Painter painter, int part, object art, SKRect bounds, in Matrix3x2 placement)
    {
        if (
            Equals(arts[part], art)
            && placements[part] is var kept
            && Drift(bounds, kept * painter.Transform, placement * painter.Transform) < MostDrift
        )
            return kept;
        (arts[part], placements[part]) = (art, placement);
        return placement;
    }

    /// <summary>Forgets where the parts were, so that the next drawing places each where it is.</summary>
    public void Forget() => Array.Clear(arts);

    /// <summary>The farthest that a corner of the bounds moves between two placements, in the placements' units.</summary>
    private static float Drift(SKRect bounds, in Matrix3x2 from, in Matrix3x2 to)
    {
        // Art is drawn with Y down; the flip is the same for both and moves no corner apart.
        var most = 0f;
        foreach (
            var corner in (ReadOnlySpan<Vector2>)
                [
                    new(bounds.Left, -bounds.Top),
                    new(bounds.Right, -bounds.Top),
                    new(bounds.Left, -bounds.Bottom),
                    new(bounds.Right, -bounds.Bottom),
                ]
        )
            most = Math.Max(
                most,
                Vector2.DistanceSquared(Vector2.Transform(corner, from), Vector2.Transform(corner, to))
            );
        return MathF.Sqrt(most);
    }
}
