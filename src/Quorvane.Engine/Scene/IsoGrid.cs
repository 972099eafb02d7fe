namespace Quorvane.Engine.Scene;

/// <summary>A cell of the isometric grid. On screen X runs down to the right and Y down to the left.</summary>
public readonly record struct Cell(int X, int Y)
{
    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Y + b.Y);

    public static Cell operator -(Cell a, Cell b) => new(a.X - b.X, a.Y - b.Y);
}

/// <summary>Converts between the isometric grid and the world, where a cell is 2 units wide and 1 high.</summary>
public static class IsoGrid
{
    /// <summary>Whole coordinates are the top corners of cells.</summary>
    public static Vector2 ToWorld(float x, float y) => new(x - y, -(x + y) / 2);

    public static Vector2 ToGrid(Vector2 world) => new(world.X / 2 - world.Y, -world.X / 2 - world.Y);

    public static Vector2 CentreOf(Cell cell) => ToWorld(cell.X + 0.5f, cell.Y + 0.5f);

    public static Cell CellAt(Vector2 world)
    {
        var grid = ToGrid(world);
        return new Cell((int)MathF.Floor(grid.X), (int)MathF.Floor(grid.Y));
    }
}
