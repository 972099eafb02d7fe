namespace Purrloft.Office;

/// <summary>How a stage is dressed: its colours and what lies around it.</summary>
public sealed record Scenery
{
    public SKColor Walls { get; init; } = Palette.Sand;

    public SKColor Land { get; init; } = Palette.Grass;

    /// <summary>The sprite that floats through the air, if any.</summary>
    public string? Drift { get; init; }

    /// <summary>Sprites strewn over free ground; one listed twice is twice as common.</summary>
    public ImmutableArray<string> Scatter { get; init; } = [];

    public ImmutableArray<Patch> Patches { get; init; } = [];

    public ImmutableArray<Prop> Props { get; init; } = [];

    public enum PatchKind
    {
        Pond,
        Water,
        Ice,
        Plaza,
        Path,
        Deck,
        Flowers,
        Field,
        Lawn,
    }

    public readonly record struct Patch(PatchKind Kind, CellRect Area);

    /// <param name="At">In grid coordinates.</param>
    public readonly record struct Prop(string Sprite, Vector2 At);
}
