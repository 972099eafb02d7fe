using Purrloft.Tutorial;

namespace Purrloft.Office;

public abstract partial class Worker
{
    /// <summary>World units a second.</summary>
    protected const float WalkingPace = 2;

    private const float TutorialSpeed = 3;

    /// <summary>World units from a cell within which a cat has reached it, so that it does not arrive a frame late.</summary>
    public const float ArrivalSlack = 0.001f;

    /// <summary>How far from a lift, a bus door or the end of the street a cat fades, in world units.</summary>
    private const float FadeDistance = 0.7f;

    private const int CellsBeforeLiftOpens = 2;
    private const float LaneWidth = 0.45f;
    private const float LaneChangePace = 1.5f;

    /// <summary>A cat of a crowd comes into full sight sooner, so that each is seen on its own.</summary>
    private const float CrowdFadeDistance = 0.3f;

    /// <summary>
    /// World units that a cat of a crowd keeps from those who came before it, so that where their ways meet, as at
    /// the bus door and the gate, they walk in a file rather than in a pile.
    /// </summary>
    private const float CrowdSpacing = 0.55f;

    /// <summary>Seconds that a cat of a crowd waits at most for a file that stands still, so that nothing holds it for good.</summary>
    private const float CrowdPatience = 6;

    private IReadOnlyList<InGameAstar.Node> MoveNodeList = [];
    private int nextNode;
    private Vector2 TargetPosition;
    private int TargetFloor = GroundFloor;
    private float speed = 1;
    private float walkedSinceEmerging = FadeDistance;

    /// <summary>Its place among those who came together, who go first; -1 outside a crowd.</summary>
    private int crowdTurn = -1;

    /// <summary>Seconds that it has waited for a file in front that did not move.</summary>
    private float heldFor;

    private bool held;

    /// <summary>The frame in which it last took a stride, so that those behind it see the file move.</summary>
    private long steppedFrame = -1;

    /// <summary>
    /// Called off the morning bus and not yet stepped out into full sight: waiting for its turn, or for the file
    /// ahead to clear the door. The bus stays at the stop while anyone is still aboard.
    /// </summary>
    public bool IsAboard { get; private set; }

    /// <summary>On the way out of the building, at a run.</summary>
    public bool isOut { get; private set; }

    /// <summary>The side of the path it keeps to, from -1 to 1, so that a pair is seen to walk side by side.</summary>
    protected float Lane { get; init; }

    /// <summary>What to do at the end of the walk.</summary>
    private Action? NextAction { get; set; }

    /// <summary>Ends the walk at the next cell, in place of <see cref="NextAction"/>.</summary>
    private Action? Interruption { get; set; }

    private bool NeedsLift => TargetFloor != Math.Max(Floor, GroundFloor);

    protected void WalkTo(SceneObject target, int floor, Action arrived, E_State gait = E_State.Move)
    {
        (TargetPosition, TargetFloor, NextAction) = (target.WorldPosition, floor, arrived);
        ChangeState(gait, isForce: true);
    }

    /// <summary>Acts at once, unless the cat is between two cells: then it finishes its step first.</summary>
    protected void Interrupt(Action action)
    {
        if (IsUnderway)
            Interruption = action;
        else
            action();
    }

    /// <summary>Whether the cat is in the middle of a step, which it finishes before it acts on an interruption.</summary>
    protected virtual bool IsUnderway => IsMoving(State);

    /// <summary>An interruption waits for the cat to finish its step.</summary>
    protected bool IsInterrupted => Interruption is not null;

    /// <summary>
    /// Takes up the last walk again in another gait, towards the cell where it ended, without planning a new one: a cat
    /// that stepped off its way, as into a waiting line, goes back to where the way left it.
    /// </summary>
    protected void WalkBackInto(E_State gait)
    {
        if (!IsMoving(gait) || MoveNodeList.Count == 0)
            return;
        State = gait;
        FaceNextNode(Gait);
    }

    /// <summary>Acts on the interruption that waited for the end of the step.</summary>
    protected void RunInterruption()
    {
        var interruption = Interruption;
        Interruption = null;
        interruption?.Invoke();
    }

    private bool PlanWalk(E_State gait)
    {
        var goal = NeedsLift ? Stage.GetElavatorTrans(Floor).WorldPosition : TargetPosition;
        if (Stage.GetAstar(Floor).FindPath(WorldPosition, goal) is not { } found)
        {
            Log.Error($"{Name} finds no path on floor {Floor} from {WorldPosition} to {goal}.");
            return false;
        }

        // The first cell is the one the cat stands on.
        (MoveNodeList, nextNode) = (found, Math.Min(1, found.Count - 1));
        speed = gait == E_State.Run || isOut ? Define.Value("run_speed") / 100f : 1;
        if (Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_Maintenance))
            speed = TutorialSpeed;
        // A cat sets off at a run when it runs or heads home, and only one that runs keeps running past the first cell.
        FaceNextNode(gait == E_State.Run || isOut ? E_State.Run : E_State.Move);
        return true;
    }

    /// <summary>What is left of a frame's stride at one cell goes into the next, so the pace is even at any frame rate.</summary>
    private void Walk()
    {
        if (HeldBackBy() is { } ahead)
        {
            if (!held)
                SetAni(E_State.Idle, GetDir(WorldPosition, MoveNodeList[nextNode].WorldPos));
            held = true;
            // A long file at the bus door is slow, not stuck: patience runs out only while the one in front stands.
            heldFor = ahead.steppedFrame >= Time.Frame - 1 ? 0 : heldFor + Time.Delta;
            return;
        }
        if (held)
        {
            held = false;
            FaceNextNode(Gait);
        }
        var stride = WalkingPace * speed * Time.Delta;
        walkedSinceEmerging += stride;
        steppedFrame = Time.Frame;
        IsAboard &= walkedSinceEmerging < CrowdFadeDistance;
        while (true)
        {
            var node = MoveNodeList[nextNode];
            (WorldPosition, var left) = StepTowards(WorldPosition, node.WorldPos, stride);
            if (left is not { } rest)
                return;
            stride = rest;
            if (!PassNode(node))
                return;
        }
    }

    /// <summary>
    /// One stride towards a cell: the place reached, and what is left of the stride once the cell is reached; none
    /// while the cell is still further than <see cref="ArrivalSlack"/> away.
    /// </summary>
    public static (Vector2 Position, float? Left) StepTowards(Vector2 from, Vector2 cell, float stride)
    {
        var way = cell - from;
        var distance = way.Length();
        if (distance - stride > ArrivalSlack)
            return (from + way * (stride / distance), null);
        return (cell, Math.Max(0, stride - distance));
    }

    /// <returns>Whether the same path goes on.</returns>
    private bool PassNode(InGameAstar.Node node)
    {
        if (Floor <= GroundFloor && Stage.EnterNodes.Contains(node))
            Floor = isOut ? Outside : GroundFloor;

        if (IsInterrupted)
            RunInterruption();
        else if (nextNode + 1 < MoveNodeList.Count)
        {
            nextNode++;
            FaceNextNode(Gait);
            if (NeedsLift && nextNode + CellsBeforeLiftOpens >= MoveNodeList.Count)
                Stage.GetFloor(Floor).Doors.HoldOpen();
            return true;
        }
        else if (NeedsLift)
        {
            Emerge(Stage.GetElavatorTrans(TargetFloor), TargetFloor);
            Stage.GetFloor(Floor).Doors.HoldOpen();
            ChangeState(State, isForce: true);
        }
        else
        {
            var arrived = NextAction;
            NextAction = null;
            JoinCrowd(null);
            arrived?.Invoke();
        }
        return false;
    }

    /// <summary>
    /// One who came before it in its crowd, on its floor and still walking, within the spacing: it waits for them to
    /// go on. Those who came first never wait for those after, so the file always moves.
    /// </summary>
    private Worker? HeldBackBy()
    {
        if (crowdTurn < 0 || heldFor >= CrowdPatience)
            return null;
        var crowd = Stage.Crowd;
        for (var i = 0; i < crowd.Count; i++)
        {
            var other = crowd[i];
            if (
                other.crowdTurn < crowdTurn
                // The street and the ground floor are one level: at the gate one cat is in and the next still out.
                && Math.Max(other.Floor, GroundFloor) == Math.Max(Floor, GroundFloor)
                && other.Active
                && IsMoving(other.State)
                && (
                    Vector2.DistanceSquared(other.WorldPosition, WorldPosition) < CrowdSpacing * CrowdSpacing
                    // A cat walks a little to one side of its path: where the way turns, the figures keep apart too.
                    || Vector2.DistanceSquared(other.Feet, Feet) < CrowdSpacing * CrowdSpacing
                )
            )
                return other;
        }
        return null;
    }

    /// <summary>Where the cat is drawn standing: off its cell by the side of the path that it keeps to.</summary>
    private Vector2 Feet => WorldPosition + Figure.Position;

    private E_State Gait => State == E_State.Run ? E_State.Run : E_State.Move;

    private void FaceNextNode(E_State gait) => SetAni(gait, GetDir(WorldPosition, MoveNodeList[nextNode].WorldPos));

    private void Emerge(SceneObject from, int floor)
    {
        (WorldPosition, Floor) = (from.WorldPosition, floor);
        (walkedSinceEmerging, heldFor) = (0, 0);
    }

    /// <summary>
    /// Joins the cats who came together, by its turn, so that it keeps behind those before it; leaves them for none.
    /// </summary>
    private void JoinCrowd(int? order)
    {
        crowdTurn = order ?? -1;
        (held, heldFor) = (false, 0);
        IsAboard &= order is not null;
        if (order is null)
            Stage.Crowd.Remove(this);
        else if (!Stage.Crowd.Contains(this))
            Stage.Crowd.Add(this);
    }

    private void ShowGait()
    {
        var moving = IsMoving(State);
        var left = moving ? Vector2.Distance(WorldPosition, MoveNodeList[^1].WorldPos) : 0;
        var vanishes = isOut || NeedsLift;
        var inSight = vanishes ? Math.Min(walkedSinceEmerging, left) : walkedSinceEmerging;
        Figure.Alpha = moving ? Math.Min(1, inSight / (crowdTurn < 0 ? FadeDistance : CrowdFadeDistance)) : 1;
        if (held)
            return;

        // Back to the middle of the path in time to sit down squarely.
        // A pair keeps apart sideways on the screen.
        var drift = (left > FadeDistance ? new Vector2(Lane * LaneWidth, 0) : Vector2.Zero) - Figure.Position;
        if (drift != Vector2.Zero)
            Figure.Position += drift * Math.Min(1, LaneChangePace * Time.Delta / drift.Length());
    }
}
