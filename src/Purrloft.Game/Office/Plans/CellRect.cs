namespace Purrloft.Office;

/// <summary>A rectangle of cells, from its top corner.</summary>
public readonly record struct CellRect(int X, int Y, int Width, int Depth)
{
    public Cell Corner => new(X, Y);

    /// <summary>One past the last column.</summary>
    public int EndX => X + Width;

    /// <summary>One past the last row.</summary>
    public int EndY => Y + Depth;

    /// <summary>In grid coordinates.</summary>
    public Vector2 Middle => new(X + Width / 2f, Y + Depth / 2f);

    /// <summary>In reading order, which is also from the back to the front.</summary>
    public IEnumerable<Cell> Cells
    {
        get
        {
            for (var y = Y; y < EndY; y++)
            for (var x = X; x < EndX; x++)
                yield return new Cell(x, y);
        }
    }

    public bool Contains(Cell cell) => cell.X >= X && cell.X < EndX && cell.Y >= Y && cell.Y < EndY;

    public CellRect Grown(int cells) => new(X - cells, Y - cells, Width + 2 * cells, Depth + 2 * cells);
}
