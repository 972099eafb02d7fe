using Purrloft.Hud.Screens;

namespace Purrloft.Office;

/// <summary>The building of one stage with its street: its floors, their walk grids and the ways in and out.</summary>
public sealed partial class InGameOfficeStage : SceneObject
{
    public InGameOfficeStage(InGameOffice office, StagePlan plan)
        : base($"Stage_{plan.Stage:D3}")
    {
        (Office, Plan) = (office, plan);
        Floors = [.. plan.Floors.Select(floor => AddChild(new FloorInfo(floor)))];
        Street = AddChild(new StageStreet(plan.Street));
        Dress();
    }

    public InGameOffice Office { get; }

    public StagePlan Plan { get; }

    public ImmutableArray<FloorInfo> Floors { get; }

    public StageStreet Street { get; }

    /// <summary>A cat that reaches one of these passes between the street (floor 0) and floor 1.</summary>
    public List<InGameAstar.Node> EnterNodes { get; } = [];

    public int MaxFloor { get; private set; } = 1;

    /// <summary>The floor in view.</summary>
    public int CurFloor { get; private set; } = 1;

    /// <summary>The street counts as floor 1.</summary>
    public FloorInfo GetFloor(int floor) => Floors[Math.Max(floor, 1) - 1];

    public InGameAstar GetAstar(int floor) => GetFloor(floor).Astar;

    public SceneObject GetElavatorTrans(int floor) => GetFloor(floor).ElevatorTrans;

    /// <summary>The highest floor is the highest that a room of the stage stands on; floor 1 comes into view.</summary>
    public void InitFloor()
    {
        MaxFloor = Tables
            .Get<StageOffice>()
            .DataList.Where(row => row.stage == Plan.Stage)
            .Select(row => row.floor)
            .DefaultIfEmpty(1)
            .Max();
        GotoFloor(1);
    }

    /// <summary>A floor below 1 shows the current floor again.</summary>
    public void GotoFloor(int floor)
    {
        if (floor > 0)
        {
            // The camera rides up with the floors, so that one takes the other's place on the screen.
            Office.MainCamera.Position += Storeys.OriginOf(floor) - Storeys.OriginOf(CurFloor);
            CurFloor = floor;
        }
        UpdateCameraCullingMask();
        ShowStoreysBelow();
        Game.UISystem.ShownFloor = CurFloor;

        Game.UISystem.GetUI<HUDTotal>()?.UpdateFloor();
    }

    public void FloorUp() => GotoFloor(CurFloor + 1);

    public void FloorDown() => GotoFloor(CurFloor - 1);

    /// <summary>The floors out of view stay awake, so that life on them goes on; the camera just does not see them.</summary>
    public void UpdateCameraCullingMask()
    {
        var camera = Office.MainCamera;
        foreach (var floor in Floors)
            camera.LayerMask &= ~(1u << floor.Layer);
        camera.LayerMask |= 1u << Street.Layer | 1u << Storeys.LayerOf(CurFloor);
    }

    public IReadOnlyList<InGameAstar.Node> GetVipPathNodes() =>
        GetAstar(1).FindPath(Street.VipEnterTrans.WorldPosition, EndVipPos()) ?? [];

    public Vector2 EndVipPos() => Street.VipEndTrans.WorldPosition;

    /// <summary>One floor: the parent of its rooms, on that floor's layer. Its origin is the world's.</summary>
    public sealed class FloorInfo : SceneObject
    {
        public FloorInfo(FloorPlan plan)
            : base($"Floor{plan.Number}")
        {
            Plan = plan;
            Layer = Storeys.LayerOf(plan.Number);
            Astar = AddChild(new InGameAstar(plan));
            Doors = AddChild(new LiftDoors(plan));
            ElevatorTrans = AddChild(
                new SceneObject(nameof(ElevatorTrans)) { Position = Storeys.CentreOf(plan.Number, plan.Lift) }
            );
        }

        public FloorPlan Plan { get; }

        public InGameAstar Astar { get; }

        public SceneObject ElevatorTrans { get; }

        public LiftDoors Doors { get; }
    }
}
