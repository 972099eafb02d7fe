namespace Purrloft.Art;

/// <summary>
/// One instant of a cat that faces left, in art pixels and anticlockwise degrees with y up.
/// Paws and feet are offsets from where they rest; the lead one is on the side that the cat faces.
/// </summary>
public record struct CatPose
{
    public Stance Stance { get; set; }

    public Expression Face { get; set; }

    /// <summary>Moves the whole cat, but not its shadow.</summary>
    public Vector2 Shift { get; set; }

    public float Lean { get; set; }

    /// <summary>Above zero taller and thinner, below zero squat.</summary>
    public float Stretch { get; set; }

    public Vector2 Head { get; set; }

    public float HeadTilt { get; set; }

    public Vector2 LeadPaw { get; set; }

    public Vector2 RearPaw { get; set; }

    public Vector2 LeadFoot { get; set; }

    public Vector2 RearFoot { get; set; }

    public float Tail { get; set; }

    /// <summary>A sprite of <see cref="CatProps"/>.</summary>
    public string? Prop { get; set; }

    public Grip Grip { get; set; }

    public float PropTurn { get; set; }

    /// <summary>A sprite that rises beside the head as <see cref="SignAge"/> goes from 0 to 1.</summary>
    public string? Sign { get; set; }

    public float SignAge { get; set; }
}

public enum Stance
{
    Standing,
    Sitting,
    Curled,
}

/// <summary>Where a prop is held.</summary>
public enum Grip
{
    LeadPaw,
    RearPaw,
    BetweenPaws,
    OneInEachPaw,
}
