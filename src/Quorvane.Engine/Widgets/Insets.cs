namespace Quorvane.Engine.Widgets;

/// <summary>A distance from each edge of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all)
        : this(all, all, all, all) { }

    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    /// <summary>What the insets add to a width and to a height.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);
}
