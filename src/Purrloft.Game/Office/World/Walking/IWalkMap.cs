namespace Purrloft.Office;

/// <summary>Where a walk can go on one level of the world: its cells, their place in the world, and the walls.</summary>
public interface IWalkMap
{
    /// <summary>Everything that a walk can touch.</summary>
    CellRect Extent { get; }

    bool IsWalkable(Cell cell);

    /// <summary>Whether a wall stands between two neighbouring cells.</summary>
    bool HasWall(Cell a, Cell b);

    Vector2 CentreOf(Cell cell);

    Cell CellAt(Vector2 world);
}
