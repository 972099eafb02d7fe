using Purrloft.Office;

namespace Purrloft.Seasons.World;

/// <summary>
/// The one layout of every season's town, in cells: three dormitories at the back, six workshops in two rows, the
/// restaurant and the square with the statue and the arcade machine beside them, and the distributor by the road.
/// Walls stand round each building but for its door; everything else is open ground.
/// </summary>
public sealed class TownPlan : IWalkMap
{
    public const int Workshops = 6;
    public const int Dormitories = 3;
    public const int PlacesPerBuilding = 10;
    public const int RestaurantSeats = 30;
    public const int Docks = 6;

    /// <summary>The lane of the road, in cells along y, on which the bus stands.</summary>
    public const float RoadRow = 13;

    private TownPlan()
    {
        WorkshopLots = [.. WorkshopCorners.Select(corner => Workshop(corner))];
        DormitoryLots = [.. DormitoryCorners.Select(corner => Dormitory(corner))];
        RestaurantLot = Restaurant(new Cell(2, -23));
        DistributorLot = new TownLot(TownLotKind.Distributor, new Cell(-20, 5), 14, 4, new Cell(0, 3));
        Lots = [.. WorkshopLots, .. DormitoryLots, RestaurantLot, DistributorLot];
    }

    private static readonly Cell[] WorkshopCorners =
    [
        new(-20, -12),
        new(-13, -12),
        new(-6, -12),
        new(-20, -4),
        new(-13, -4),
        new(-6, -4),
    ];

    private static readonly Cell[] DormitoryCorners = [new(-20, -20), new(-13, -20), new(-6, -20)];

    // After the corners, which it is built from.
    public static readonly TownPlan Town = new();

    public ImmutableArray<TownLot> WorkshopLots { get; }

    public ImmutableArray<TownLot> DormitoryLots { get; }

    public TownLot RestaurantLot { get; }

    public TownLot DistributorLot { get; }

    public ImmutableArray<TownLot> Lots { get; }

    public CellRect Extent => new(-24, -26, 42, 44);

    /// <summary>The grounds, in cells: the lawn that the town stands on.</summary>
    public CellRect Grounds => new(-23, -25, 40, 42);

    public Cell StatueCell => new(7, -6);

    public Cell ArcadeCell => new(11, -1);

    public Cell SpawnCell => new(4, 9);

    /// <summary>Where the camera first looks: the first workshops, with the square beside them.</summary>
    public Cell StartView => new(-17, -14);

    /// <summary>Where the visitors come from and where the money visitor stops.</summary>
    public Cell VipEnterCell => new(14, 10);

    public Cell VipEndCell => new(5, 3);

    public Cell NightSkipCell => new(1, 4);

    public Cell BusCell => new(2, 12);

    /// <summary>Where the money visitor's car waits, in cells: at the kerb before his way into the town.</summary>
    public Vector2 VipCarBay => new(VipEnterCell.X + 0.5f, RoadRow - 0.9f);

    /// <summary>
    /// The car's road, in cells: in along the far lane, clear of the bus at its stop, to the bay and out again,
    /// driving the way that the town's vehicles face.
    /// </summary>
    public ImmutableArray<Vector2> VipCarRoute =>
        [
            new(-RoadReach, FarLane),
            new(VipCarBay.X - BayApproach, FarLane),
            VipCarBay,
            new(VipCarBay.X + BayApproach, FarLane),
            new(RoadReach, FarLane),
        ];

    private const float RoadReach = 40;
    private const float BayApproach = 4;
    private const float FarLane = RoadRow + 2.6f;

    public bool IsWalkable(Cell cell) =>
        Extent.Contains(cell)
        && !Lots.Any(lot => lot.Blocks(cell))
        && cell != StatueCell
        && cell != ArcadeCell
        && cell.Y < RoadRow - 1;

    public bool HasWall(Cell a, Cell b)
    {
        var (inA, inB) = (LotAt(a), LotAt(b));
        if (inA == inB)
            return false;
        return !(IsDoorStep(inA, a, b) || IsDoorStep(inB, b, a));
    }

    public Vector2 CentreOf(Cell cell) => IsoGrid.CentreOf(cell);

    public Cell CellAt(Vector2 world) => IsoGrid.CellAt(world);

    public TownLot? LotAt(Cell cell) => Lots.FirstOrDefault(lot => lot.Contains(cell));

    public static Vector2 At(Cell cell) => IsoGrid.CentreOf(cell);

    public static Vector2 At(float x, float y) => IsoGrid.ToWorld(x, y);

    /// <summary>A door leads out of its front edge, towards the street.</summary>
    private static bool IsDoorStep(TownLot? lot, Cell inside, Cell outside) =>
        lot is not null && inside == lot.DoorCell && outside == inside + new Cell(0, 1);

    /// <summary>Ten benches in two rows, each with its seat behind it; the right-hand column is the aisle.</summary>
    private static TownLot Workshop(Cell corner) =>
        new(TownLotKind.Workshop, corner, 6, 6, new Cell(5, 5))
        {
            Places =
            [
                .. from row in (int[])[0, 3]
                from x in Enumerable.Range(0, 5)
                select (new Cell(x, row), new Cell(x, row + 1)),
            ],
        };

    /// <summary>Ten beds in two rows with an aisle before each.</summary>
    private static TownLot Dormitory(Cell corner) =>
        new(TownLotKind.Dormitory, corner, 6, 4, new Cell(5, 3))
        {
            Places =
            [
                .. from row in (int[])[0, 2]
                from x in Enumerable.Range(0, 5)
                select (new Cell(x, row), new Cell(x, row)),
            ],
        };

    /// <summary>Ten cooks at the stoves along the back wall, and thirty seats at three rows of tables before them.</summary>
    private static TownLot Restaurant(Cell corner) =>
        new(TownLotKind.Restaurant, corner, 12, 10, new Cell(11, 9))
        {
            Places = [.. Enumerable.Range(0, PlacesPerBuilding).Select(x => (new Cell(x, 1), new Cell(x, 0)))],
            Seats =
            [
                .. from row in (int[])[2, 5, 8]
                from x in Enumerable.Range(0, PlacesPerBuilding)
                select (new Cell(x, row), new Cell(x, row + 1)),
            ],
        };
}
