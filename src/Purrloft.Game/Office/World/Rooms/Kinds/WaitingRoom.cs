namespace Purrloft.Office;

/// <summary>A room that employees visit: they stand in line outside until one of its places is free.</summary>
public abstract class WaitingRoom : Room
{
    protected WaitingRoom(RoomPlan plan)
        : base(plan)
    {
        WaitStartTrans = Mark(nameof(WaitStartTrans), new Spot(plan.WaitStart));
        WaitingLine = AddChild(new InGamePath(new BezierPath(plan.WaitingLine)));
    }

    /// <summary>Where a visitor walks to join the line.</summary>
    public SceneObject WaitStartTrans { get; }

    /// <summary>Starts at the head of the line.</summary>
    public InGamePath WaitingLine { get; }

    // WIRE(Employee): the line and the places
}
