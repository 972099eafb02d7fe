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

    /// <summary>A crowd fans out faster, and its cats come into full sight sooner, so that each is seen on its own.</summary>
    private const float CrowdLanePace = 3.5f;

    private const float CrowdFadeDistance = 0.3f;

    private IReadOnlyList<InGameAstar.Node> MoveNodeList = [];
    private int nextNode;
    private Vector2 TargetPosition;
    private int TargetFloor = GroundFloor;
    private float speed = 1;
    private float walkedSinceEmerging = FadeDistance;

    /// <summary>On the way out of the building, at a run.</summary>
    public bool isOut { get; private set; }

    /// <summary>The side of the path it keeps to, from -1 to 1, so that a pair is seen to walk side by side.</summary>
    protected float Lane { get; init; }

    /// <summary>
    /// The side of the path taken by a cat that came with others by bus or lift, so that they fan out one beside
    /// another instead of walking in a pile; none outside such a crowd.
    /// </summary>
    private float? crowdLane;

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
        if (IsMoving(State))
            Interruption = action;
        else
            action();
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
        FaceNextNode();
        return true;
    }

    /// <summary>What is left of a frame's stride at one cell goes into the next, so the pace is even at any frame rate.</summary>
    private void Walk()
    {
        var stride = WalkingPace * speed * Time.Delta;
        walkedSinceEmerging += stride;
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

        if (Interruption is { } interruption)
        {
            Interruption = null;
            interruption();
        }
        else if (nextNode + 1 < MoveNodeList.Count)
        {
            nextNode++;
            FaceNextNode();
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
            arrived?.Invoke();
        }
        return false;
    }

    private void FaceNextNode() =>
        SetAni(speed > 1 ? E_State.Run : E_State.Move, GetDir(WorldPosition, MoveNodeList[nextNode].WorldPos));

    private void Emerge(SceneObject from, int floor)
    {
        (WorldPosition, Floor) = (from.WorldPosition, floor);
        walkedSinceEmerging = 0;
    }

    /// <summary>A pair keeps apart sideways on the screen; a crowd across its way, to either side of the path.</summary>
    private Vector2 LaneOffset()
    {
        if (crowdLane is not { } lane)
            return new Vector2(Lane * LaneWidth, 0);
        var way = MoveNodeList[nextNode].WorldPos - WorldPosition;
        return way.LengthSquared() > 0 ? new Vector2(-way.Y, way.X) / way.Length() * lane * LaneWidth : Figure.Position;
    }

    /// <summary>Places a cat of a crowd, by its turn, in one of the lanes across the path; none for a cat alone.</summary>
    private void JoinCrowd(int? order) => crowdLane = order is { } turn ? CrowdLanes[turn % CrowdLanes.Length] : null;

    /// <summary>Across the path, from the middle outwards, alternating sides.</summary>
    private static readonly float[] CrowdLanes = [0, 1.6f, -1.6f, 0.8f, -0.8f];

    private void ShowGait()
    {
        var moving = IsMoving(State);
        var left = moving ? Vector2.Distance(WorldPosition, MoveNodeList[^1].WorldPos) : 0;
        var vanishes = isOut || NeedsLift;
        var inSight = vanishes ? Math.Min(walkedSinceEmerging, left) : walkedSinceEmerging;
        Figure.Alpha = moving ? Math.Min(1, inSight / (crowdLane is null ? FadeDistance : CrowdFadeDistance)) : 1;

        // Back to the middle of the path in time to sit down squarely.
        var drift = (left > FadeDistance ? LaneOffset() : Vector2.Zero) - Figure.Position;
        if (drift != Vector2.Zero)
            Figure.Position +=
                drift * Math.Min(1, (crowdLane is null ? LaneChangePace : CrowdLanePace) * Time.Delta / drift.Length());
    }
}
