namespace Quorvane.Engine.Text;

/// <summary>How a label looks and how it copes with too little room.</summary>
/// <param name="Size">The font size, in canvas units.</param>
public sealed record TextStyle(float Size, SKColor Color)
{
    /// <summary>How far the outline reaches beyond the letters, in ems.</summary>
    public float Outline { get; init; }

    public SKColor OutlineColor { get; init; }

    /// <summary>Whether long text breaks into lines. Text that may not, or that still does not fit, shrinks.</summary>
    public bool Wraps { get; init; }

    /// <summary>The smallest share of <see cref="Size"/> that the text shrinks to before it counts as clipped.</summary>
    public float MinScale { get; init; } = 0.55f;

    /// <summary>The font size, in canvas units, below which the text never shrinks, whatever <see cref="MinScale"/> allows.</summary>
    public float Floor { get; init; }

    /// <summary>The least size that the text shrinks to.</summary>
    public float SmallestSize => Math.Min(Size, Math.Max(Size * MinScale, Floor));

    /// <summary>From one baseline to the next, in ems.</summary>
    public float LineHeight { get; init; } = 1.25f;
}
