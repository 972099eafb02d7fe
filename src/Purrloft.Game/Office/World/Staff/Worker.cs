using System.Collections.Concurrent;

namespace Purrloft.Office;

/// <summary>A cat that works in the building: it arrives, walks from floor to floor, sits at its seat and goes home.</summary>
public abstract partial class Worker : SceneObject
{
    public enum E_State
    {
        /// <summary>Called to work, but not yet in sight.</summary>
        None,

        /// <summary>Coming or leaving on foot, so the bus does not wait for it.</summary>
        WalkToWorkOn,
        Move,
        Idle,
        Work,
        Workoff,
        Run,
        WaitLine,
        InWaitingRoom,
        Repairing,
    }

    public enum E_Direction
    {
        Front_Left,
        Front_Right,
        Front,
        Back_Left,
        Back_Right,
        Back,
    }

    public enum E_AppearType
    {
        Seat,
        Bus,
        Walk,
        Tuto_Start,
    }

    public enum E_WorkerType
    {
        Ceo,
        Employee,
        Engineer,
        Secretary,
        Manager,
    }

    /// <summary>The floor of a cat in the street.</summary>
    public const int Outside = 0;

    private const int GroundFloor = 1;

    private static readonly ImmutableArray<string> Stems = [.. Enum.GetNames<E_State>()];

    private (string Stem, E_Direction Direction) pose;

    protected Worker(InGameOfficeStage stage, E_WorkerType type, string look)
    {
        (Stage, WorkerType) = (stage, type);
        MySeatTrans = this;
        Figure = AddChild(new CatFigure(look));
        ProgressTrans = Figure.AddChild(
            new SceneObject(nameof(ProgressTrans)) { Position = new(0, CatFigure.HeadRoom) }
        );
    }

    public E_WorkerType WorkerType { get; }

    public E_State State { get; private set; } = E_State.Workoff;

    public CatFigure Figure { get; }

    /// <summary>Where this cat's bubbles float.</summary>
    public SceneObject ProgressTrans { get; }

    public SceneObject MySeatTrans { get; private set; }

    /// <summary>The floor of the seat.</summary>
    public int MyFloor { get; private set; } = GroundFloor;

    public int Floor
    {
        get;
        protected set
        {
            (field, Layer) = (value, Storeys.LayerOf(value));

            // The street's night would all but swallow a cat.
            Figure.Glows = value == Outside;
            UpdateFloor();
        }
    } = GroundFloor;

    private static readonly ConcurrentDictionary<(string Stem, E_Direction Direction), string> AniNames = new();

    /// <summary>The animator state last asked for.</summary>
    public string LastAni { get; private set; } = "";

    /// <summary>The way it looks at its seat.</summary>
    protected E_Direction WorkDir => DirectionOf(MySeatTrans);

    protected InGameOfficeStage Stage { get; }

    protected static StageData StageData => Game.UserData.CurMode.StageData;

    public static E_Direction GetDir(Vector2 current, Vector2 next)
    {
        if (next.Y > current.Y)
            return next.X >= current.X ? E_Direction.Back_Right : E_Direction.Back_Left;
        var right = next.Y == current.Y ? next.X > current.X : next.X >= current.X;
        return right ? E_Direction.Front_Right : E_Direction.Front_Left;
    }

    /// <summary>The way a cat looks on an anchor, which the signs of the anchor's scale tell.</summary>
    public static E_Direction DirectionOf(SceneObject anchor) =>
        (anchor.Scale.X > 0, anchor.Scale.Y > 0) switch
        {
            (true, true) => E_Direction.Front_Right,
            (false, true) => E_Direction.Front_Left,
            (true, false) => E_Direction.Back_Right,
            (false, false) => E_Direction.Back_Left,
        };

    public bool IsState(E_State state) => State == state;

    /// <summary>Enters a state. A walk that has no path is reported, and the cat stays as it was.</summary>
    public void ChangeState(E_State state, bool isForce = false)
    {
        if ((state == State && !isForce) || (IsMoving(state) && !PlanWalk(state)))
            return;

        State = state;
        if (state is E_State.Idle or E_State.Work)
            SetAni(state, WorkDir);
        else if (state == E_State.Repairing)
            BeginRepair();
        OnStateChanged();
    }

    public void SetAni(E_State state, E_Direction direction) => SetAni(Stems[(int)state], direction);

    public void SetAni(string stem, E_Direction direction)
    {
        if (pose == (stem, direction))
            return;

        // Turning a corner must not restart the stride.
        var phase = pose.Stem == stem ? Figure.Animator.Phase : 0;
        pose = (stem, direction);
        LastAni = AniName(stem, direction);
        Figure.Animator.Play(LastAni, phase);
    }

    /// <summary>The animator state of a stem turned one way, named once for every cat: cats change pose all day.</summary>
    protected static string AniName(string stem, E_Direction direction) =>
        AniNames.TryGetValue((stem, direction), out var name)
            ? name
            : AniNames.GetOrAdd((stem, direction), static key => $"{key.Stem}_{key.Direction}");

    protected virtual void OnStateChanged() { }

    protected virtual void UpdateFloor() => RepairProgress?.SetFloor(Math.Max(Floor, GroundFloor));

    protected override void Update()
    {
        if (IsMoving(State))
            Walk();
        else if (State == E_State.Repairing)
            Repair();
    }

    protected override void LateUpdate() => ShowGait();

    private static bool IsMoving(E_State state) => state is E_State.WalkToWorkOn or E_State.Move or E_State.Run;
}
