/*
 * Gives an object a polygon that moves with the object's transform, and lists itself with the
 * running game's Colliders while it is live, which is where Colliders.At looks for it.
 */
namespace Quorvane.Engine.Scene;

/// <summary>An outline, in its object's space, by which a tap in the world finds that object.</summary>
public sealed class Collider(params IReadOnlyList<Vector2> outline) : Component
{
    public IReadOnlyList<Vector2> Outline { get; set; } = outline;

    public int Priority { get; set; }

    public Vector2 WorldCentre => Owner.ToWorld(Outline.Aggregate(Vector2.Add) / Outline.Count);

    public static Collider Box(Vector2 centre, Vector2 size)
    {
        var (min, max) = (centre - size / 2, centre + size / 2);
        return new Collider(min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y));
    }

    public bool Contains(Vector2 worldPoint)
    {
        var point = Owner.ToLocal(worldPoint);
        var inside = false;
        var from = Outline[^1];
        foreach (var to in Outline)
        {
            // An odd number of edges crossed towards larger X means inside: in a box from (0, 0)
            // to (2, 2), point (1, 1) crosses only the edge at X 2. Level edges never straddle,
            // which keeps the division below from zero.
            var straddles = from.Y > point.Y != to.Y > point.Y;
            if (straddles && point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y)))
                inside = !inside;
            from = to;
        }
        return inside;
    }

    private protected override void OnLiveChanged()
    {
        var live = Runtime.Current.Require<Colliders>().Live;
        if (IsLive)
            live.Add(this);
        else
            live.Remove(this);
    }
}
