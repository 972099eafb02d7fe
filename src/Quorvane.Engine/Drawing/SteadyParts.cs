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

    /// <summary>
    /// The corners of each part's bounds where it was drawn, on the screen of the painter's transform that they were
    /// found under: a part held over many frames is compared with them without placing them again.
    /// </summary>
    private readonly Corners[] drawn = new Corners[mostParts];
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
        var transform = painter.Transform;
        var now = new Corners(bounds, placement * transform, transform);
        if (Equals(arts[part], art))
        {
            ref var kept = ref drawn[part];
            if (kept.Transform != transform)
                kept = new Corners(bounds, placements[part] * transform, transform);
            if (kept.Drift(now) < MostDrift)
                return placements[part];
        }
        (arts[part], placements[part], drawn[part]) = (art, placement, now);
        return placement;
    }

    /// <summary>Forgets where the parts were, so that the next drawing places each where it is.</summary>
    public void Forget() => Array.Clear(arts);

    /// <summary>The corners of a part's bounds, placed on the screen, and the painter's transform that placed them.</summary>
    private readonly struct Corners(SKRect bounds, in Matrix3x2 onScreen, in Matrix3x2 transform)
    {
        // Art is drawn with Y down; the flip is the same for every placement and moves no corner apart.
        private readonly Vector2 a = Vector2.Transform(new(bounds.Left, -bounds.Top), onScreen);
        private readonly Vector2 b = Vector2.Transform(new(bounds.Right, -bounds.Top), onScreen);
        private readonly Vector2 c = Vector2.Transform(new(bounds.Left, -bounds.Bottom), onScreen);
        private readonly Vector2 d = Vector2.Transform(new(bounds.Right, -bounds.Bottom), onScreen);

        public Matrix3x2 Transform { get; } = transform;

        /// <summary>The farthest that a corner moves from here to there, in the screen's units.</summary>
        public float Drift(in Corners to)
        {
            var most = Vector2.DistanceSquared(a, to.a);
            most = Math.Max(most, Vector2.DistanceSquared(b, to.b));
            most = Math.Max(most, Vector2.DistanceSquared(c, to.c));
            most = Math.Max(most, Vector2.DistanceSquared(d, to.d));
            return MathF.Sqrt(most);
        }
    }
}
