namespace Quorvane.Engine.Widgets;

/// <summary>A rectangle with Y up: <paramref name="Min"/> is its bottom-left corner.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Size)
{
    public Area(float left, float bottom, float width, float height)
        : this(new Vector2(left, bottom), new Vector2(width, height)) { }

    public Vector2 Max => Min + Size;
    public Vector2 Center => At(Anchor.Center);
    public float Left => Min.X;
    public float Right => Min.X + Size.X;
    public float Bottom => Min.Y;
    public float Top => Min.Y + Size.Y;
    public float Width => Size.X;
    public float Height => Size.Y;

    public static Area Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    /// <summary>The point at a share of the width and the height, such as an <see cref="Anchor"/>.</summary>
    public Vector2 At(Vector2 share) => Min + Size * share;

    /// <summary>The left and bottom edges are inside; the right and top edges are not.</summary>
    public bool Contains(Vector2 point) => point.X >= Left && point.X < Right && point.Y >= Bottom && point.Y < Top;

    public bool Overlaps(Area other) =>
        Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    public Area Inset(Insets insets) =>
        new(Min + new Vector2(insets.Left, insets.Bottom), Vector2.Max(Size - insets.Total, Vector2.Zero));

    public Area Inset(float all) => Inset(new Insets(all));

    /// <summary>The part that lies inside <paramref name="other"/>; empty, at the nearest point, where none does.</summary>
    public Area ClampedTo(Area other)
    {
        var min = Vector2.Clamp(Min, other.Min, other.Max);
        return Between(min, Vector2.Clamp(Max, min, other.Max));
    }

    public Area Moved(Vector2 offset) => this with { Min = Min + offset };

    /// <summary>A rectangle of <paramref name="size"/> that lies against <paramref name="anchor"/> of this one.</summary>
    public Area Place(Vector2 size, Vector2 anchor) => new(Min + (Size - size) * anchor, size);

    /// <summary>The box around this rectangle in another space.</summary>
    public Area Transformed(Matrix3x2 m)
    {
        var size = Vector2.Abs(new Vector2(m.M11, m.M12)) * Width + Vector2.Abs(new Vector2(m.M21, m.M22)) * Height;
        return new Area(Vector2.Transform(Center, m) - size / 2, size);
    }

    /// <summary>The same numbers for Skia, whose "top" is the smaller Y.</summary>
    public SKRect ToRect() => new(Left, Bottom, Right, Top);
}
