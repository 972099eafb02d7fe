namespace Purrloft.Office;

/// <summary>
/// What lies before a building's last row: a strip of garden, the pavement with two parking bays, the road and
/// the far pavement. Numbers are grid coordinates.
/// </summary>
/// <param name="entrance">The right-hand one of the two entrance cells.</param>
public sealed class StreetPlan(CellRect building, Cell entrance)
{
    /// <summary>How many cells beyond the building a cat may walk.</summary>
    public const int Reach = 12;

    public const int GardenDepth = 2;
    public const int PavementDepth = 2;
    public const int RoadDepth = 4;
    public const float BayLength = 3;

    /// <summary>How far from the entrance traffic appears and vanishes, well out of sight.</summary>
    private const float RoadReach = 48;

    private const float BayApproach = 3.5f;

    /// <summary>The middle of the footpath to the door.</summary>
    public int GateX => entrance.X;

    public int PavementY => building.EndY + GardenDepth;

    public int RoadY => PavementY + PavementDepth;

    public int FarPavementY => RoadY + RoadDepth;

    public CellRect Footpath => new(GateX - 1, building.EndY, 2, GardenDepth + PavementDepth);

    public IEnumerable<Cell> Footways =>
        Footpath.Cells.Concat(new CellRect(-Reach, PavementY, building.Width + 2 * Reach, 1).Cells);

    /// <summary>The middle of the bay for the CEO's car.</summary>
    public Vector2 CeoBay => new(GateX - 5.5f, RoadY - 0.5f);

    /// <summary>The middle of the visitor's bay.</summary>
    public Vector2 VisitorBay => new(GateX + 6.5f, RoadY - 0.5f);

    /// <summary>The bus stands so that it does not hide the cats at its door.</summary>
    public Vector2 BusStop => new(GateX - 0.8f, NearLane);

    public Cell BusDoor => new(GateX, RoadY - 1);

    /// <summary>Where the secretary greets a new CEO, who stands beside her as the camera sees it.</summary>
    public Cell Greeter => new(GateX - 1, building.EndY + 1);

    public Cell Greeted => new(GateX, building.EndY);

    public Cell CeoCarDoor => new((int)CeoBay.X + 1, PavementY);

    public Cell VisitorCarDoor => new((int)VisitorBay.X, PavementY);

    public Cell VisitorStand => new(GateX + 2, PavementY);

    public Cell NightVisitorStand => new(GateX - 2, PavementY);

    /// <summary>Where those who come and go on foot do so.</summary>
    public Cell Corner => new(GateX + 10, PavementY);

    /// <summary>The name board, on the lawn by the footpath.</summary>
    public Vector2 Sign => new(GateX + 4.4f, building.EndY + 1.2f);

    /// <summary>The hoarding, on the verge just left of the building.</summary>
    public Vector2 Hoarding => new(-2.2f, building.EndY + 1.4f);

    /// <summary>The garden's places for ornaments, from the footpath outwards.</summary>
    public ImmutableArray<Cell> OrnamentCells =>
        [new(GateX - 3, building.EndY + 1), new(GateX - 5, building.EndY + 1), new(GateX - 7, building.EndY + 1)];

    /// <summary>
    /// The garden's places for plants: a bed along the wall left of the footpath, from the footpath outwards, clear of
    /// the name board, the bench and the postbox on its right. Every building leaves room for all of them.
    /// </summary>
    public ImmutableArray<Cell> PlantCells =>
        [.. Enumerable.Range(0, PlantPots.Plants).Select(place => new Cell(GateX - 3 - place, building.EndY))];

    public ImmutableArray<Vector2> BusRoute => [new(GateX - RoadReach, NearLane), new(GateX + RoadReach, NearLane)];

    public ImmutableArray<Vector2> VisitorRoute =>
        [
            new(GateX - RoadReach, NearLane),
            new(VisitorBay.X - BayApproach, NearLane),
            VisitorBay,
            new(VisitorBay.X + BayApproach, NearLane),
            new(GateX + RoadReach, NearLane),
        ];

    /// <summary>Passing traffic keeps to the far lane, and drives the other way.</summary>
    public (Vector2 From, Vector2 To) FarRoute =>
        (new(GateX + RoadReach, FarPavementY - 1), new(GateX - RoadReach, FarPavementY - 1));

    private float NearLane => RoadY + 1;
}
