using Purrloft.Office;
using Purrloft.Seasons.Art;
using static Purrloft.Core.DaySystem;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.World;

/// <summary>
/// The season's town, built from its one layout in the season's theme: its buildings, the walk grid, the points
/// where characters and visitors appear, the statue, the light of the day and the far things that follow it. Its
/// set-up routine takes it from loaded to playable; afterwards it answers lookups and follows the day clock.
/// </summary>
public sealed partial class InGameSeasonalStage : SceneObject
{
    public InGameSeasonalStage(int theme)
        : base("SeasonalStage001")
    {
        Theme = TownTheme.Of(theme);
        Astar = AddChild(new InGameAstar(TownPlan.Town));
        CharacterSpawnPoint = Point(nameof(CharacterSpawnPoint), TownPlan.Town.SpawnCell);
        NightSkipTrans = Point(nameof(NightSkipTrans), TownPlan.Town.NightSkipCell);
        VipEnterTrans = Point(nameof(VipEnterTrans), TownPlan.Town.VipEnterCell);
        VipEndTrans = Point(nameof(VipEndTrans), TownPlan.Town.VipEndCell);
        DayFilter = AddChild(new TownLight());
        Build();
    }

    public TownTheme Theme { get; }

    public InGameAstar Astar { get; }

    public SceneObject CharacterSpawnPoint { get; }

    public SceneObject NightSkipTrans { get; }

    public TownLight DayFilter { get; }

    public List<DayFilterInfo> DayFilterInfos { get; } = [];

    public List<FarsightedObject> FarsightedObjs { get; } = [];

    public float camOrthographicSize { get; init; } = 15;

    // The camera's bounds, in world units round the town's middle.
    public float cameraMinXPadding { get; init; } = -42;
    public float cameraMaxXPadding { get; init; } = 40;
    public float cameraMinYPadding { get; init; } = -19;
    public float cameraMaxYPadding { get; init; } = 27;

    public Vector2 BuildingFocusOffset { get; init; } = new(0, -3);

    public float BuildingFocusZoomSize { get; init; } = -5;

    public List<Workshop> WorkshopList { get; } = [];

    public List<Dormitory> DormitoryList { get; } = [];

    public Distributor? Distributor { get; private set; }

    public Restaurant? Restaurant { get; private set; }

    public ArcadeMachine? ArcadeMachine { get; private set; }

    public SceneObject VipEnterTrans { get; }

    public SceneObject VipEndTrans { get; }

    public SeasonalStatue? Statue { get; private set; }

    public SeasonalBus? Bus { get; private set; }

    public WeakReference<InGameSeasonal>? InGameSeasonalMode { get; private set; }

    /// <summary>Whether the set-up has lifted the loading screen.</summary>
    public bool IsReady { get; private set; }

    public BuildingBase? FindBuilding(E_BuildingType buildingType, int buildingIdx) =>
        buildingType switch
        {
            E_BuildingType.Workshop => WorkshopList.Find(workshop => workshop.BuildingIdx == buildingIdx),
            E_BuildingType.Distributor => Distributor,
            E_BuildingType.Dormitory => DormitoryList.Find(dormitory => dormitory.BuildingIdx == buildingIdx),
            E_BuildingType.Restaurant => Restaurant,
            E_BuildingType.ArcadeMachine => ArcadeMachine,
            _ => null,
        };

    public SceneObject? FindWorkshopEmployeeTransform(int workshopIdx, int workshopTransformIdx) =>
        FindBuilding(E_BuildingType.Workshop, workshopIdx) is ConstructableBuildingBase workshop
            ? workshop.CharTransObjList.ElementAtOrDefault(workshopTransformIdx)
            : null;

    /// <summary>Six points for each workshop number, counted from 1.</summary>
    public SceneObject? FindRestaurantEmployeeTransform(int workshopNumber, int workshopTransformIdx) =>
        Restaurant?.CharTransObjList.ElementAtOrDefault((workshopNumber - 1) * 6 + workshopTransformIdx);

    public List<InGameAstar.Node> GetVipPathNodes() =>
        [.. Astar.FindPath(VipEnterTrans.WorldPosition, VipEndTrans.WorldPosition) ?? []];

    public Vector2 EndVipPos() => VipEndTrans.WorldPosition;

    public InGameAstar GetStageAstar() => Astar;

    public SceneObject GetCharacterSpawnPoint() => CharacterSpawnPoint;

    /// <summary>The town's light of a part of the day, with how it tints the world.</summary>
    public readonly record struct DayFilterInfo(DayStatus status, SKColor color, int sortingOrder);

    private SceneObject Point(string name, Cell cell) =>
        AddChild(new SceneObject(name) { Position = TownPlan.At(cell) });
}
