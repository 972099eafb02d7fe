using Purrloft.Factory.Screens;
using Purrloft.Office;
using static Purrloft.Core.Config;

namespace Purrloft.Factory.World;

/// <summary>
/// The factory view, in front of the running office: the workplaces in three rows by kind, the warehouse and the
/// loading dock with its trucks. It binds each building to its record and moves the camera to one on request.
/// </summary>
public sealed class InGameFactory() : OutGameMode(GameType.Factory)
{
    private const float LoadingLingerSeconds = 2;
    private const float CameraSize = 24;
    private const float CameraReach = 22;

    /// <summary>A focused building stands this far above the middle of the view, above its pop-up.</summary>
    private const float FocusDrop = 3;

    private const float FocusZoomIn = 5;

    /// <summary>The cells of the workplaces of each kind, in the order of their rows in the table.</summary>
    private static readonly Vector2[] MaterialCells = [new(-8, -10.5f), new(-8, -3.5f), new(-8, 3.5f), new(-8, 10.5f)];

    private static readonly Vector2[] MakeCells = [new(-1, -7), new(-1, 0), new(-1, 7)];
    private static readonly Vector2[] AssembleCells = [new(6, -7), new(6, 0), new(6, 7)];
    private static readonly Vector2 StorageCell = new(13, -7);
    private static readonly Vector2 OrderCell = new(13, 4);
    private static readonly Vector2 ViewCentre = new(3, 0);

    public static InGameFactory? Current => Game.InGameSystem.CurOutGame as InGameFactory;

    public List<FactoryMaterial> MaterialFactories { get; } = [];

    public List<FactoryMake> MakeFactories { get; } = [];

    public List<FactoryAssemble> AssembleFactories { get; } = [];

    public FactoryStorage? Storage { get; private set; }

    public FactoryOrder? OrderBuilding { get; private set; }

    /// <summary>Whether the buildings are bound and the loading screen has been lifted.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Opens the factory: from the world map, the office's buttons or a quest.</summary>
    public static void Enter(string place) => Game.InGameSystem.GotoOutGame(GameType.Factory, null, place);

    public override void Load()
    {
        base.Load();
        StartRoutine(SetFactories());
    }

    public override void LoadUI()
    {
        base.LoadUI();
        Game.UISystem.SetFloatingUIActiveAll(false);
        Game.UISystem.OpenUI<HUDFactory>();
    }

    public override void UnLoad()
    {
        base.UnLoad();
        Game.UISystem.UnLoadFloatingUI(GameType.Factory);
        Game.UISystem.UnLoadUIAll(keepWorld: true);
    }

    public void FocusStorage(Action? action) => Focus(Storage, action);

    public void FocusOrder(Action? action) => Focus(OrderBuilding, action);

    /// <summary>Moves the camera to a workplace; for any other index the action runs at once.</summary>
    public void FocusFactory(int factory, Action? action)
    {
        SceneObject? target = (FactoryType)FactorySystem.TypeOf(factory) switch
        {
            FactoryType.Material => MaterialFactories.Find(building => building.FactoryIdx.Value == factory),
            FactoryType.Make => MakeFactories.Find(building => building.FactoryIdx.Value == factory),
            FactoryType.Assemble => AssembleFactories.Find(building => building.FactoryIdx.Value == factory),
            _ => null,
        };
        if (target is null)
            action?.Invoke();
        else
            Focus(target, action);
    }

    /// <summary>The workplace bound to a building index, once the scene is set up.</summary>
    public FactoryBuilding? BuildingOf(int factory) =>
        MaterialFactories
            .Concat<FactoryBuilding>(MakeFactories)
            .Concat(AssembleFactories)
            .FirstOrDefault(building => building.FactoryIdx.Value == factory);

    public void Focus(SceneObject? target, Action? action)
    {
        if (target is null)
        {
            action?.Invoke();
            return;
        }
        IngameCamera.OnFoucusEnd = action;
        IngameCamera.FocusPosition(
            target.WorldPosition - new Vector2(0, FocusDrop),
            IngameCamera.zoomOutSize - FocusZoomIn,
            isbackup: true
        );
    }

    private IEnumerator<Wait> SetFactories()
    {
        AddChild(new FactoryGround());
        SetCameraBound(-CameraReach, -CameraReach, CameraReach, CameraReach);
        SetCameraZoom(CameraSize);
        IngameCamera.FocusPositionImmediately(At(ViewCentre), CameraSize);

        var rows = Tables.Get<FactoryBuildingInfo>().DataList;
        Place(rows, FactoryType.Material, MaterialCells, MaterialFactories, () => new FactoryMaterial());
        Place(rows, FactoryType.Make, MakeCells, MakeFactories, () => new FactoryMake());
        Place(rows, FactoryType.Assemble, AssembleCells, AssembleFactories, () => new FactoryAssemble());
        Storage = AddChild(new FactoryStorage { Position = At(StorageCell) });
        OrderBuilding = AddChild(new FactoryOrder { Position = At(OrderCell) });
        OrderBuilding.Init();
        Plant();

        yield return Wait.Seconds(LoadingLingerSeconds);
        Game.Loading.Hide();
        IsReady = true;
    }

    private void Place<T>(
        ImmutableArray<FactoryBuildingInfoData> rows,
        FactoryType kind,
        Vector2[] cells,
        List<T> buildings,
        Func<T> create
    )
        where T : FactoryBuilding
    {
        foreach (var (index, row) in rows.Where(row => row.type == (int)kind).Index())
        {
            var building = AddChild(create());
            building.Position = At(cells[index]);
            buildings.Add(building);
            building.Init(row.idx);
        }
    }

    /// <summary>Trees round the yard and a few on the lawn across the road.</summary>
    private void Plant()
    {
        var reach = FactoryGround.YardReach + 1.6f;
        for (var along = -reach; along <= reach; along += 3.4f)
        {
            AddChild(new PropVisual("Tree_Green") { Position = At(new(-reach, along)) });
            AddChild(
                new PropVisual(along % 2 < 1 ? "Tree_Green" : "Tree_Blossom") { Position = At(new(along, -reach)) }
            );
        }
        foreach (var cell in (ReadOnlySpan<Vector2>)[new(24, -12), new(25, 3), new(23.5f, 14)])
            AddChild(new PropVisual("Tree_Green") { Position = At(cell) });
        Countryside();
    }

    /// <summary>What grows and stands on the lawn out beyond the yard, seen at the sides of a wide window.</summary>
    private void Countryside()
    {
        (string Prop, float X, float Y)[] props =
        [
            ("Street_Windmill", -22, 24),
            ("Tree_Lime", -16, 31),
            ("Tree_Green", -2, 33),
            ("Tree_Blossom", 4, 26),
            ("Bush_Flowers", -14, 22),
            ("Bush_Green", 2, 22.5f),
            ("Street_Bench", -12, 25),
            ("Tree_Green", -34, 18),
            ("Tree_Autumn", -36, 0),
            ("Tree_Green", -34, -20),
            ("Bush_Green", -26, -2),
            ("Street_Sunflowers", -20, -14),
            ("Street_Sunflowers", -20, -10),
            ("Street_Rock", -24, 12),
            ("Tree_Blossom", -22, -28),
            ("Tree_Lime", 6, -34),
            ("Tree_Green", 14, -26),
            ("Bush_Flowers", -10, -22),
            ("Tree_Green", 36, -32),
            ("Tree_Blossom", 36, -14),
            ("Tree_Lime", 30, -6),
            ("Bush_Flowers", 27, -17),
            ("Street_Rock", 34, -20),
            ("Tree_Autumn", 38, 4),
            ("Tree_Green", 36, 20),
            ("Bush_Green", 32, 16),
            ("Street_Crates", 28, 20),
            ("Street_Sunflowers", 30, 12),
            ("Tree_Blossom", 12, 34),
            ("Tree_Lime", 26, 28),
        ];
        foreach (var (prop, x, y) in props)
            AddChild(new PropVisual(prop) { Position = At(new(x, y)) });
        for (var along = -LampReach; along <= LampReach; along += LampSpacing)
            AddChild(new PropVisual("Street_Lamp") { Position = At(new(FactoryGround.RoadRow + 3.2f, along)) });
    }

    /// <summary>Cells along the road between its lamps, and how far to each side they stand.</summary>
    private const float LampSpacing = 9;

    private const float LampReach = 36;

    private static Vector2 At(Vector2 cell) => IsoGrid.ToWorld(cell.X, cell.Y);
}
