namespace Purrloft.Office;

public abstract partial class Worker
{
    private float d_repair;

    /// <summary>The room this cat is mending, or on its way to.</summary>
    public Room? TargetRepairRoom { get; private set; }

    /// <summary>Seconds that one repair takes.</summary>
    public float RepairTime { get; protected set; }

    public InGameProgress? RepairProgress { get; private set; }

    /// <summary>In the building and not on the way home.</summary>
    public bool IsOnDuty => !IsLeaving && State is not (E_State.None or E_State.Workoff);

    public int GetRepairRoomIdx() => TargetRepairRoom?.OfficeIdx ?? -1;

    /// <summary>Books a room and goes to mend it, unless the cat is off duty or has a job already.</summary>
    public virtual void GotoRepairOffice(int officeIdx)
    {
        if (!IsOnDuty || TargetRepairRoom is not null || Stage.GetOfficeRoom(officeIdx) is not { } room)
            return;

        TargetRepairRoom = room;
        room.WaitRepairing();
        Interrupt(() => WalkTo(room.RepairTrans, ProjectUtility.GetOfficeFloor(officeIdx), RepairStart));
    }

    protected void LoadRepairProgress() =>
        Game.UISystem.LoadFloatingUI<InGameProgress>(bar =>
        {
            RepairProgress = bar;
            bar.Init(ProgressTrans);
            bar.Active = State == E_State.Repairing;
            UpdateFloor();
        });

    protected void SitDown() => ChangeState(E_State.Work);

    private void RepairStart() => ChangeState(E_State.Repairing);

    private void BeginRepair()
    {
        d_repair = 0;
        RepairProgress?.UpdateValue(0);
        RepairProgress?.Show();
        SetAni(E_State.Repairing, DirectionOf(TargetRepairRoom?.RepairTrans ?? this));
    }

    private void Repair()
    {
        if (d_repair < RepairTime)
        {
            RepairProgress?.UpdateValue(d_repair / RepairTime);
            d_repair += Time.Delta;
            return;
        }

        // The job is held until the cat has set off, so that mending the room cannot hand it the next one too early.
        TargetRepairRoom?.EndRepairing();
        RepairProgress?.Hide();
        WalkTo(MySeatTrans, MyFloor, SitDown);
        TargetRepairRoom = null;
        Game.ElectricWorkSystem.CallEngineer();
    }

    private void AbandonRepair()
    {
        TargetRepairRoom?.ResetRepairing();
        TargetRepairRoom = null;
        RepairProgress?.Hide();
    }
}
