namespace Purrloft.Office;

/// <summary>The edge on the near side of a cell: towards +y when it faces south-west, else towards +x.</summary>
internal readonly record struct WallEdge(Cell Behind, Facing Facing)
{
    public bool RunsAlongX => Facing == Facing.SouthWest;

    public Cell Before => Behind + (RunsAlongX ? new Cell(0, 1) : new Cell(1, 0));

    /// <summary>Where it begins, as seen by an <see cref="Iso"/> of its facing, in which every edge runs along x.</summary>
    public (float Along, float Across) Start =>
        RunsAlongX ? (Before.X * Iso.Cell, Before.Y * Iso.Cell) : (Before.Y * Iso.Cell, Before.X * Iso.Cell);

    /// <summary>Every edge of a floor's cells, from the back to the front.</summary>
    public static IEnumerable<WallEdge> AllOf(FloorPlan floor) =>
        from cell in floor.Area.Grown(1).Cells
        from facing in (Facing[])[Facing.SouthWest, Facing.SouthEast]
        let edge = new WallEdge(cell, facing)
        where floor.Area.Contains(cell) || floor.Area.Contains(edge.Before)
        orderby edge.Before.X + edge.Before.Y
        select edge;
}
