using Purrloft.Office;
using Purrloft.Seasons.World;
using static Purrloft.Seasons.SeasonalDef;
using static Purrloft.Seasons.World.WorkshopEmployee;

namespace Purrloft.Seasons;

/// <summary>
/// Places and moves the town's worker characters: one a worker, each in its dormitory slot and, once hired, in a
/// slot of a workshop or the restaurant. It follows the day clock and carries out the visible side of the season's
/// hire and fire requests. Who is hired, the food and the moods are the season's.
/// </summary>
public sealed partial class SeasonalEmployeeSystem
{
    public const int MAX_WORKER_COUNT = 10;

    /// <summary>Three game hours of 60 seconds: a worker who last ate longer ago goes to eat on the start of a visit.</summary>
    private const double HungryAfterSeconds = 180;

    public int EMPLOYEE_RESTAURANT_USE_TIME_SEC { get; private set; } = 5;

    public int RESTAURANT_SPEECH_BUBBLE_MAX_COUNT { get; private set; } = 10;

    /// <summary>Building → its slots; a slot holds the character standing in it, or none.</summary>
    public Dictionary<int, List<WorkshopEmployee?>> EmployeeMap { get; } = [];

    public bool IsInitSystem { get; private set; }

    /// <summary>Characters asked for and not yet made; the stage's set-up waits for none.</summary>
    public int AsyncLoadEmployeeCnt { get; private set; }

    public E_DayActivityStatus NowActivityStatus { get; private set; }

    /// <summary>Workers still walking home after work.</summary>
    public int ActivityStartEmployeeCnt { get; private set; }

    /// <summary>Runs once every worker sent home has arrived.</summary>
    public Action? OnEndAllEmployeeWorkOff { get; set; }

    public CompositeDisposable Disposables { get; } = new();

    private static SeasonalSystem Season => Game.SeasonalSystem;

    private static InGameSeasonalStage? Stage => SeasonalHelper.InGameSeasonalStage;

    public void Init()
    {
        Reset();
        var constants = Tables.Get<Define>();
        EMPLOYEE_RESTAURANT_USE_TIME_SEC =
            constants.GetData("seasonal_restaurant_use_time")?.value ?? EMPLOYEE_RESTAURANT_USE_TIME_SEC;
        RESTAURANT_SPEECH_BUBBLE_MAX_COUNT =
            constants.GetData("seasonal_restaurant_speachbubble_max_count")?.value
            ?? RESTAURANT_SPEECH_BUBBLE_MAX_COUNT;
        NowActivityStatus = Season.DaySystem.NowActivityStatus.Value;
        InitStageEmployee();
        Season.DaySystem.NowActivityStatus.Skip(1).Subscribe(OnChangeDayActivityState).AddTo(Disposables);
        IsInitSystem = true;
    }

    /// <summary>Forgets the characters, which go with the stage's scene.</summary>
    public void Reset()
    {
        OnEndAllEmployeeWorkOff = null;
        IsInitSystem = false;
        EmployeeMap.Clear();
        Disposables.Clear();
    }

    public bool IsUseRestaurantEmployee(WorkshopEmployee employee) =>
        employee.EmployeeActivityState == E_EmployeeState.Restaurant
        || employee.EmployeeState == E_EmployeeState.Restaurant;

    /// <summary>The stage's path, or a straight walk where it has none.</summary>
    public Queue<InGameAstar.Node> MakeMovePathQueue(Vector2 start, Vector2 end)
    {
        if (Stage?.GetStageAstar().FindPath(start, end) is { Count: > 0 } path)
            return new Queue<InGameAstar.Node>(path);
        var (from, to) = (
            new InGameAstar.Node(IsoGrid.CellAt(start), start),
            new InGameAstar.Node(IsoGrid.CellAt(end), end)
        );
        return new Queue<InGameAstar.Node>([from, to]);
    }

    /// <summary>The work animation of a building: the kitchen's, the newest workshop's, or the hour's.</summary>
    public static int GetWorkAnimIndex(int buildingIdx)
    {
        var data = SeasonalHelper.SeasonalBuildingData?.GetValueOrDefault(buildingIdx);
        return data?.BuildingType == E_BuildingType.Restaurant ? (int)E_EmployeeWorkAnimType.Work_Restaurant
            : data?.IsLastOpenBuilding == true ? (int)E_EmployeeWorkAnimType.Work_SpecialType
            : (int)Season.DaySystem.GetWorkAnimIndex();
    }

    private void InitStageEmployee()
    {
        if (Stage is null || SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        var spawn = 0;
        foreach (var (buildingIdx, data) in stage.BuildingDataMap)
        {
            EmployeeMap[buildingIdx] = [.. Enumerable.Repeat<WorkshopEmployee?>(null, MAX_WORKER_COUNT)];
            if (data.BuildingType != E_BuildingType.Dormitory)
                continue;
            for (var s = 0; s < data.WorkerData.MaxWorkerCount.Value; s++)
                SpawnNewWorker(SeasonalHelper.MakeWorkerIdx(buildingIdx, s), spawn++, true, null);
            var dormitory = buildingIdx;
            data.WorkerData.MaxWorkerCount.Pairwise()
                .Subscribe(pair => OnChangedBuildingWorkerCount(dormitory, pair.Previous, pair.Current))
                .AddTo(Disposables);
        }
    }

    private void OnChangedBuildingWorkerCount(int dormitoryIdx, int previous, int current)
    {
        if (!IsDormitory(dormitoryIdx))
            return;
        for (var k = 0; k < current - previous; k++)
            SpawnNewWorker(
                SeasonalHelper.MakeWorkerIdx(dormitoryIdx, previous + k),
                k,
                false,
                employee =>
                {
                    // The dormitory counts a new bed's resident as soon as the bed is there; the town's counts take
                    // it in once its character stands in the bed, which a second count would make one too many.
                    employee.WaitActivate = false;
                    SeasonalHelper.SeasonalStageData?.UpdateWorkerCount();
                }
            );
    }

    /// <summary>The point of a slot of a building: a work place, a bed, or a cook's place.</summary>
    private static SceneObject? PointOf(int buildingIdx, int slot) =>
        SeasonalHelper.SeasonalBuildingData?.GetValueOrDefault(buildingIdx) is { } data
        && Stage?.FindBuilding(data.BuildingType, buildingIdx) is ConstructableBuildingBase building
            ? building.CharTransObjList.ElementAtOrDefault(slot)
            : null;

    private static BuildingFacilityInteractiveItem? SeatOf(int seat) =>
        Stage?.Restaurant?.InteractiveItemList.ElementAtOrDefault(seat);

    private static bool IsDormitory(int buildingIdx) =>
        SeasonalHelper.SeasonalBuildingData?.GetValueOrDefault(buildingIdx)?.BuildingType == E_BuildingType.Dormitory;

    private WorkshopEmployee? At(int buildingIdx, int slot) =>
        EmployeeMap.GetValueOrDefault(buildingIdx) is { } slots && slot >= 0 && slot < slots.Count ? slots[slot] : null;

    private bool Put(int buildingIdx, int slot, WorkshopEmployee? employee)
    {
        if (EmployeeMap.GetValueOrDefault(buildingIdx) is not { } slots || slot < 0 || slot >= slots.Count)
            return false;
        slots[slot] = employee;
        return true;
    }

    /// <summary>Every character of the map, building by building.</summary>
    private IEnumerable<(int Building, List<WorkshopEmployee> Characters)> Lists() =>
        EmployeeMap.Select(entry => (entry.Key, entry.Value.OfType<WorkshopEmployee>().ToList()));

    private static EmployeeActivityData RestOrWork(int buildingIdx, SceneObject point, WorkshopEmployee employee)
    {
        if (IsDormitory(buildingIdx))
        {
            employee.EmployeeActivityState = E_EmployeeState.WorkOff;
            return EmployeeActivityData.MakeWorkOffState(point);
        }
        employee.EmployeeActivityState = E_EmployeeState.Work;
        return EmployeeActivityData.MakeWorkState(GetWorkAnimIndex(buildingIdx), point);
    }
}
