namespace Purrloft.Office;

/// <summary>A room that employees visit: they stand in line outside until one of its places is free.</summary>
public abstract class WaitingRoom : Room
{
    private readonly List<Employee> line = [];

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

    /// <summary>Head first.</summary>
    public IReadOnlyList<Employee> WaitingEmployees => line;

    /// <summary>Every place of every piece of furniture, bought or not.</summary>
    public IEnumerable<WaitingRoomItem> Places => PiecesOf(ItemGroups).SelectMany(piece => piece.WaitingItems);

    public override void Init()
    {
        base.Init();
        Own(Game.DaySystem.CurTimeStatus.Where(now => !DaySystem.IsWorkStatus(now)).Subscribe(_ => line.Clear()));
    }

    public void AddToWaitLine(Employee employee)
    {
        line.AddUnique(employee);
        CallNextEmployee();
    }

    public void RemoveFromWaitLine(Employee employee)
    {
        if (line.Remove(employee))
            UpdateWaitNum();
    }

    /// <summary>Hands out free places unless the room is out of order, and lets the line move up.</summary>
    public void CallNextEmployee()
    {
        if (!Record.IsOutOfOrder && line.Count > 0)
            foreach (var place in FreePlaces().Take(line.Count).ToList())
                SendHeadTo(place);
        UpdateWaitNum();
    }

    /// <summary>Frees the places at the start of a day, in the rooms that do so.</summary>
    public virtual void ResetInUseItem() { }

    public override void EndRepairing()
    {
        base.EndRepairing();
        for (var calls = 0; calls < line.Count; calls++)
            CallNextEmployee();
    }

    protected static IEnumerable<UsableItem> PiecesOf(IEnumerable<RoomItemGroup> groups) =>
        groups.SelectMany(group => group.Items).OfType<UsableItem>();

    /// <summary>The places that one call may hand out, in the order in which it does.</summary>
    protected abstract IEnumerable<WaitingRoomItem> FreePlaces();

    protected void ResetPlaces()
    {
        foreach (var place in Places)
            place.ResetWaitingRoom();
    }

    private void SendHeadTo(WaitingRoomItem place)
    {
        var employee = line[0];
        line.RemoveAt(0);
        place.WaitEnter(employee);
        employee.HideActivity();
        employee.MoveWithAction(place.CharTrans, OfficeFloor, place.StartWaitingRoom);
    }

    private void UpdateWaitNum()
    {
        for (var number = 0; number < line.Count; number++)
            line[number].SetWaitNum(number);
    }
}
