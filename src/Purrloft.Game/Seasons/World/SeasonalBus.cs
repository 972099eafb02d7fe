using Purrloft.Office;

namespace Purrloft.Seasons.World;

/// <summary>
/// The town's bus at its stop on the road. It knows its route and how to come in and leave, but the town calls it
/// neither at the start nor at the end of work, so it waits where it stands.
/// </summary>
public sealed class SeasonalBus : SceneObject
{
    /// <param name="route">Along the road through the stop, which is where the bus stands, from there.</param>
    public SeasonalBus(int theme, IReadOnlyList<Vector2> route)
        : base(nameof(SeasonalBus))
    {
        var body = AddChild(new SceneObject(nameof(Bus)));
        body.AddChild(new SpriteVisual($"Bus_{Math.Clamp(theme, 1, 3)}_SE"));
        Bus = body;
        Path = AddChild(new InGamePath(new BezierPath([.. route]), route.Count));
        StopTrans = AddChild(new SceneObject(nameof(StopTrans)));
        CharSpawnTrans = AddChild(new SceneObject(nameof(CharSpawnTrans)) { Position = new(-1, 0.5f) });
    }

    public enum Status
    {
        None = 0,
        Enter_WorkOn = 1,
        Enter_WorkOff = 2,
        Wait_WorkOn = 3,
        Wait_WorkOff = 4,
        Wait_Exit = 5,
        Exit = 6,
    }

    public SceneObject Bus { get; }

    public InGamePath Path { get; }

    public SceneObject StopTrans { get; }

    public SceneObject CharSpawnTrans { get; }

    public bool bPlayGame { get; private set; }

    public int StopIndex { get; private set; }

    public int TargetIndex { get; private set; }

    public Status CurStatus { get; private set; }

    public float DeltaTime { get; private set; }

    public float WaitTime { get; init; } = 1;

    public Action? EndCallback { get; private set; }

    public CompositeDisposable Disposables { get; } = new();

    public void Init()
    {
        Bus.Position = Path.GetPathByTime(0);
        StopIndex = Path.GetRatioByIdx(StopTrans.Position);
        CurStatus = Status.None;
        Disposables.Clear();
        Game.SeasonalSystem.bPlaySeasonalGame.Subscribe(play => bPlayGame = play).AddTo(Disposables);
    }

    public void StartBus(bool bWorkOn, Action? endCallback)
    {
        CurStatus = bWorkOn ? Status.Enter_WorkOn : Status.Enter_WorkOff;
        EndCallback = endCallback;
        SetVisibleBus(true);
        SoundPlayer.Instance.SpacePlaySound("effect_bus_come", Bus);
        DeltaTime = 0;
        TargetIndex = StopIndex;
    }

    public void ExitBus()
    {
        CurStatus = Status.Exit;
        DeltaTime = Path.totalTime * Path.GetTimebyIdx(StopIndex);
        TargetIndex = Path.GetRatioByIdx(Path.GetPathLast());
    }

    public void SetVisibleBus(bool bActive) => Bus.Active = bActive;

    protected override void OnDestroy()
    {
        Disposables.Dispose();
        base.OnDestroy();
    }
}
