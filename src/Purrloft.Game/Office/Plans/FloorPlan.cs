namespace Purrloft.Office;

/// <summary>One floor of a building: its map, its rooms, and where a cat can walk.</summary>
public sealed class FloorPlan : IWalkMap
{
    private const int LineCells = 16;

    /// <summary>In world units.</summary>
    private const float BubbleClearance = 2.5f;

    private static readonly ImmutableArray<Cell> Steps = [new(-1, 0), new(0, 1), new(1, 0), new(0, -1)];

    private readonly ImmutableArray<string> map;
    private readonly Dictionary<Cell, RoomPlan> roomAt = [];
    private readonly HashSet<Cell> walkable;

    public FloorPlan(int number, ImmutableArray<string> map, ImmutableArray<RoomPlan> rooms)
    {
        (Number, this.map, Rooms) = (number, map, rooms);
        Area = new CellRect(0, 0, map[0].Length, map.Length);
        foreach (var room in rooms)
        foreach (var cell in room.Area.Cells)
            roomAt[cell] = room;

        walkable = [.. Area.Cells.Where(cell => SignAt(cell) is not (MapSigns.Plant or MapSigns.Seat))];
        walkable.ExceptWith(rooms.SelectMany(room => room.Taken));
        if (number == 1)
        {
            Street = new StreetPlan(Area, CellsOf(MapSigns.Entrance).Last());
            walkable.UnionWith(Street.Footways);
        }

        foreach (var room in rooms)
        {
            room.Repair = RepairSpotIn(room);
            room.WaitStart = Storeys.CentreOf(Number, CorridorBefore(room));
            room.WaitingLine = LineOutside(room);
        }
    }

    public int Number { get; }

    public CellRect Area { get; }

    public ImmutableArray<RoomPlan> Rooms { get; }

    /// <summary>The ground floor's walks go on outside.</summary>
    public StreetPlan? Street { get; }

    /// <summary>Everything that a walk can touch.</summary>
    public CellRect Extent => Area.Grown(Street is null ? 0 : StreetPlan.Reach);

    /// <summary>A building of one floor has no lift; its entrance stands in.</summary>
    public Cell Lift => CellsOf(MapSigns.Lift).Concat(CellsOf(MapSigns.Entrance)).First();

    public char SignAt(Cell cell) => Area.Contains(cell) ? map[cell.Y][cell.X] : MapSigns.Outside;

    public IEnumerable<Cell> CellsOf(char sign) => Area.Cells.Where(cell => SignAt(cell) == sign);

    public RoomPlan? RoomAt(Cell cell) => roomAt.GetValueOrDefault(cell);

    /// <summary>Plants and seats count as terrace where they stand on it.</summary>
    public bool IsTerrace(Cell cell) =>
        SignAt(cell) == MapSigns.Terrace
        || SignAt(cell) is MapSigns.Plant or MapSigns.Seat && SignAt(cell - new Cell(0, 1)) == MapSigns.Terrace;

    public bool IsWalkable(Cell cell) => walkable.Contains(cell);

    public Vector2 CentreOf(Cell cell) => Storeys.CentreOf(Number, cell);

    public Cell CellAt(Vector2 world) => Storeys.CellAt(Number, world);

    /// <summary>Walls stand between cells: round each room but for its door, and round the building.</summary>
    public bool HasWall(Cell a, Cell b)
    {
        if (Area.Contains(a) != Area.Contains(b))
            return SignAt(a) != MapSigns.Entrance && SignAt(b) != MapSigns.Entrance;
        return RoomAt(a) != RoomAt(b) && !IsDoorway(a, b);
    }

    public bool IsDoorway(Cell a, Cell b) => LeadsOut(a, b) || LeadsOut(b, a);

    /// <summary>Every cell at which a walk from here can end: the free ones, and the seats beside them.</summary>
    public HashSet<Cell> ReachableFrom(Cell start, CellRect within)
    {
        HashSet<Cell> reached = [start];
        Queue<Cell> frontier = new([start]);
        while (frontier.TryDequeue(out var cell))
        {
            foreach (var step in Steps)
            {
                var next = cell + step;
                if (within.Contains(next) && !HasWall(cell, next) && reached.Add(next) && IsWalkable(next))
                    frontier.Enqueue(next);
            }
        }
        return reached;
    }

    private bool LeadsOut(Cell from, Cell to) => RoomAt(from) is { } room && room.Door == from && room.Doorstep == to;

    /// <summary>Near the middle, but beside the room's bubble, which would hide the cat and its bar.</summary>
    private Spot RepairSpotIn(RoomPlan room)
    {
        var spot = ReachableFrom(room.Door, room.Area)
            .Where(IsWalkable)
            .DefaultIfEmpty(room.Door)
            .Select(free => Storeys.CentreOf(Number, free))
            .MinBy(at =>
                (-Math.Min(Math.Abs(at.X - room.Centre.X), BubbleClearance), Vector2.Distance(at, room.Centre))
            );
        return new Spot(spot, spot.X < room.Centre.X ? Facing.SouthEast : Facing.SouthWest);
    }

    /// <summary>The doorstep or, for a room set back behind a lobby, the first cell of the corridor.</summary>
    private Cell CorridorBefore(RoomPlan room)
    {
        var cell = room.Doorstep;
        while (SignAt(cell) == MapSigns.Lobby)
            cell += room.Doorstep - room.Door;
        return cell;
    }

    /// <summary>From beside the door along the longer stretch of corridor, and back on its other side if need be.</summary>
    private ImmutableArray<Vector2> LineOutside(RoomPlan room)
    {
        var across = room.Doorstep - room.Door;
        var lane = CorridorBefore(room);
        var there = ((int[])[1, -1]).Select(way => Stretch(lane, new Cell(way, 0))).MaxBy(cells => cells.Count) ?? [];
        var back = there.AsEnumerable().Reverse().Select(cell => cell + across).Where(IsWalkable);
        return
        [
            .. there.Concat(back).Take(LineCells).DefaultIfEmpty(lane).Select(cell => Storeys.CentreOf(Number, cell)),
        ];
    }

    private List<Cell> Stretch(Cell from, Cell step)
    {
        List<Cell> cells = [];
        for (var cell = from + step; SignAt(cell) == MapSigns.Corridor; cell += step)
            cells.Add(cell);
        return cells;
    }
}
