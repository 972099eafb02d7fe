namespace Purrloft.Office;

public abstract partial class Worker
{
    // Seconds between two cats that arrive together.
    private const float BusStagger = 0.1f;
    private const float WalkStagger = 0.2f;

    /// <summary>The wait before stepping into sight, or before getting up to leave.</summary>
    private Tween? turn;

    /// <summary>Has been sent home, though it may still be in the building.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>Sends the cat home: by bus at the end of the day, on foot when its company moves out.</summary>
    /// <param name="order">Its place among those who leave together.</param>
    public virtual void WorkOut(int order, bool outcompany)
    {
        IsLeaving = true;
        if (State is E_State.None or E_State.Workoff)
        {
            Return();
            return;
        }

        var seated = State is E_State.Idle or E_State.Work;
        AbandonRepair();
        Interrupt(() => Leave(seated ? order : 0, outcompany));
    }

    /// <summary>Takes the cat out of the building at once.</summary>
    public virtual void Return()
    {
        IsLeaving = true;
        turn?.Kill();
        AbandonRepair();
        JoinCrowd(null);
        ChangeState(E_State.Workoff);
        Active = false;
    }

    /// <summary>Forgets whatever the cat was doing, and gives it its seat for the day.</summary>
    protected void WorkerInit(SceneObject seat, int officeIdx)
    {
        Return();
        (MySeatTrans, MyFloor) = (seat, ProjectUtility.GetOfficeFloor(officeIdx));
        (IsLeaving, isOut, Interruption) = (false, false, null);
        ChangeState(E_State.None);
    }

    /// <summary>Puts the cat on its seat, or has it walk there from the street when its turn comes.</summary>
    protected void Arrive(E_AppearType appearType, int order, Action seated)
    {
        if (appearType == E_AppearType.Seat)
        {
            Appear(MySeatTrans, MyFloor);
            seated();
            return;
        }

        var byBus = appearType == E_AppearType.Bus;
        Emerge(Stage.GetSpawnTrans(WorkerType, appearType), Outside);
        // Those who walk in together from the street keep behind one another as those off the bus do.
        JoinCrowd(order);
        IsAboard = byBus;
        AwaitTurn(
            order * (byBus ? BusStagger : WalkStagger),
            () =>
            {
                Active = true;
                WalkTo(MySeatTrans, MyFloor, seated, byBus ? E_State.Move : E_State.WalkToWorkOn);
            }
        );
    }

    /// <summary>Stands the cat on the ground floor, for the tutorial's opening scene.</summary>
    protected void StandAt(SceneObject spot, E_Direction direction)
    {
        Appear(spot, GroundFloor);
        ChangeState(E_State.Idle);
        SetAni(E_State.Idle, direction);
    }

    protected void StepOffBusTo(SceneObject spot, E_Direction direction)
    {
        Emerge(Stage.Street.CharSpawnTrans, Outside);
        JoinCrowd(null);
        Active = true;
        WalkTo(spot, GroundFloor, () => StandAt(spot, direction), E_State.Move);
    }

    protected void Leave(int order, bool outcompany)
    {
        var onFoot = outcompany || (WorkerType == E_WorkerType.Employee && State == E_State.WalkToWorkOn);
        AwaitTurn(
            order * Define.Value("get_off_work_delay") / 100f,
            () =>
            {
                isOut = true;
                var exit = Stage.GetExitTrans(WorkerType, onFoot ? E_AppearType.Walk : E_AppearType.Bus);
                WalkTo(exit, GroundFloor, Return, onFoot ? E_State.WalkToWorkOn : E_State.Move);
            }
        );
    }

    private void Appear(SceneObject spot, int floor)
    {
        (WorldPosition, Floor) = (spot.WorldPosition, floor);
        (Figure.Position, walkedSinceEmerging) = (Vector2.Zero, FadeDistance);
        JoinCrowd(null);
        Active = true;
    }

    private void AwaitTurn(float seconds, Action action)
    {
        turn?.Kill();
        if (seconds > 0)
            turn = this.Sequence().Wait(seconds).Call(action);
        else
            action();
    }
}
