/*
 * Turns the grid positions of a StreetPlan into child objects placed in the world, all of them in
 * the constructor. Single points go through Mark and become empty named objects, while routes go
 * through Road and become timed curves. Nothing here moves: other code reads the positions and
 * paths through the properties, or finds a mark by its tutorial ident.
 */
using Purrloft.Tutorial;

namespace Purrloft.Office;

/// <summary>The anchors and roads before the building. Every vehicle on them faces south-east.</summary>
public sealed class StageStreet : SceneObject
{
    /// <summary>
    /// The running time of a whole road whatever its length, so a longer route is driven faster.
    /// </summary>
    private const float DriveSeconds = 10;

    public StageStreet(StreetPlan plan)
    {
        Layer = Storeys.StreetLayer;
        BusPath = Road(plan.BusRoute);
        BusStopTrans = Mark(nameof(BusStopTrans), plan.BusStop);
        CharSpawnTrans = Mark(nameof(CharSpawnTrans), plan.BusDoor);
        CeoCarRoot = Mark(nameof(CeoCarRoot), plan.CeoBay);
        CeoSpawnTrans = Mark(nameof(CeoSpawnTrans), plan.CeoCarDoor);
        // Entry and exit are two separate objects that start on the same corner.
        EnterTrans = Mark(nameof(EnterTrans), plan.Corner);
        ExitTrans = Mark(nameof(ExitTrans), plan.Corner);
        VipCarPath = Road(plan.VisitorRoute);
        VipCarStopTrans = Mark(nameof(VipCarStopTrans), plan.VisitorBay);
        VipEnterTrans = Mark(nameof(VipEnterTrans), plan.VisitorCarDoor);
        VipEndTrans = Mark(nameof(VipEndTrans), plan.VisitorStand);
        NightSkipTrans = Mark(nameof(NightSkipTrans), plan.NightVisitorStand);
        NameTrans = Mark(nameof(NameTrans), plan.Sign).Anchored(TutorialIdent.TutoStart_CompanyNameObj);
        // These two marks are kept in no property; the tutorial ident given here is what tells
        // them apart for a lookup.
        Mark(nameof(plan.Greeter), plan.Greeter).Anchored(TutorialIdent.TutoStart_SecretaryTrans);
        Mark(nameof(plan.Greeted), plan.Greeted).Anchored(TutorialIdent.TutoStart_CeoTrans);
    }

    public InGamePath BusPath { get; }

    public SceneObject BusStopTrans { get; }

    /// <summary>Where staff step off the bus and board it.</summary>
    public SceneObject CharSpawnTrans { get; }

    /// <summary>The bay of the CEO's car.</summary>
    public SceneObject CeoCarRoot { get; }

    public SceneObject CeoSpawnTrans { get; }

    /// <summary>Where those who walk to work appear.</summary>
    public SceneObject EnterTrans { get; }

    public SceneObject ExitTrans { get; }

    public InGamePath VipCarPath { get; }

    public SceneObject VipCarStopTrans { get; }

    public SceneObject VipEnterTrans { get; }

    public SceneObject VipEndTrans { get; }

    public SceneObject NightSkipTrans { get; }

    public SceneObject NameTrans { get; }

    /// <summary>
    /// The route's points are grid coordinates and are used as they stand, without the half-cell
    /// shift that a Cell gets.
    /// </summary>
    private InGamePath Road(ImmutableArray<Vector2> route) =>
        AddChild(new InGamePath(new BezierPath([.. route.Select(at => IsoGrid.ToWorld(at.X, at.Y))]), DriveSeconds));

    /// <summary>
    /// Half a cell is added on both axes to reach the cell's centre, so cell (3, 4) is marked at
    /// grid point (3.5, 4.5).
    /// </summary>
    private SceneObject Mark(string name, Cell cell) => Mark(name, new Vector2(cell.X + 0.5f, cell.Y + 0.5f));

    private SceneObject Mark(string name, Vector2 grid) =>
        AddChild(new SceneObject(name) { Position = IsoGrid.ToWorld(grid.X, grid.Y) });
}
