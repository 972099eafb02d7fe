namespace Purrloft.Interface;

/// <summary>Keeps the tiles of its picture drifting.</summary>
public sealed class TileComponent : Component
{
    /// <summary>Tiles a second.</summary>
    public float MoveSpeed { get; init; } = 0.1f;

    /// <summary>From the top left to the bottom right, unless set.</summary>
    public Vector2 Direction { get; init; } = new(1, -1);

    private Picture Target => (Picture)Owner;

    protected override void Update() => Target.TileOffset = Direction * (float)(Time.Now * MoveSpeed % 1);

    protected override void OnDisable() => Target.TileOffset = Vector2.Zero;
}
