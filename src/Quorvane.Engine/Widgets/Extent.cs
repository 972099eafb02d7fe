namespace Quorvane.Engine.Widgets;

/// <summary>What a widget asks for along one axis.</summary>
/// <param name="Least">What it can be squeezed to by shrinking its text and pictures.</param>
/// <param name="Snug">What it can be squeezed to at no such cost, by wrapping or scrolling.</param>
/// <param name="Natural">What it would like.</param>
public readonly record struct Extent(float Least, float Snug, float Natural)
{
    public Extent(float exact)
        : this(exact, exact, exact) { }

    public Extent(float least, float natural)
        : this(least, natural, natural) { }

    public static Extent operator +(Extent a, Extent b) =>
        new(a.Least + b.Least, a.Snug + b.Snug, a.Natural + b.Natural);

    public static Extent operator +(Extent a, float length) => a + new Extent(length);

    public static Extent operator *(Extent a, float factor) =>
        new(a.Least * factor, a.Snug * factor, a.Natural * factor);

    public static Extent Max(Extent a, Extent b) =>
        new(Math.Max(a.Least, b.Least), Math.Max(a.Snug, b.Snug), Math.Max(a.Natural, b.Natural));

    public Extent Clamp(float min, float max) =>
        Max(new Extent(min), new Extent(Math.Min(Least, max), Math.Min(Snug, max), Math.Min(Natural, max)));

    /// <summary>The natural length, squeezed as far as it can be towards <paramref name="room"/>.</summary>
    public float Within(float room) => Math.Max(Least, Math.Min(Natural, room));
}
