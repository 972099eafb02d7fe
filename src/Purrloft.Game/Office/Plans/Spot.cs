namespace Purrloft.Office;

/// <summary>A place in the world where a cat stands or sits, and the way it looks there.</summary>
public readonly record struct Spot(Vector2 Position, Facing Facing = Facing.SouthWest)
{
    /// <summary>An anchor for a parent that lies at the world's origin. The signs of its scale tell the facing.</summary>
    public SceneObject ToAnchor(string name) =>
        new(name) { Position = Position, Scale = new(Facing.IsEast() ? 1 : -1, Facing.ShowsBack() ? -1 : 1) };
}
