namespace Quorvane.Engine.Widgets;

/// <summary>The length a widget would like along one axis, and the least that it can be squeezed to.</summary>
public readonly record struct Extent(float Least, float Natural)
{
    public Extent(float exact)
        : this(exact, exact) { }

    public static Extent operator +(Extent a, Extent b) => new(a.Least + b.Least, a.Natural + b.Natural);

    public static Extent operator +(Extent a, float length) => new(a.Least + length, a.Natural + length);

    public static Extent operator *(Extent a, float factor) => new(a.Least * factor, a.Natural * factor);

    public static Extent Max(Extent a, Extent b) => new(Math.Max(a.Least, b.Least), Math.Max(a.Natural, b.Natural));

    public Extent Clamp(float min, float max) =>
        new(Math.Max(min, Math.Min(Least, max)), Math.Max(min, Math.Min(Natural, max)));

    /// <summary>The natural length, squeezed as far as it can be towards <paramref name="room"/>.</summary>
    public float Within(float room) => Math.Max(Least, Math.Min(Natural, room));
}
