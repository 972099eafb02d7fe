using Purrloft.Companies;

namespace Purrloft.Office;

public abstract partial class Room
{
    private RoomStatus beforeRoomStatus;

    public enum RoomStatus
    {
        None,

        /// <summary>A cat is on its way to mend the room, or at it.</summary>
        BookRepairing,
        Repairing,
        Repair,
        Maintenance,
        LvUp,

        /// <summary>The tenant's contract has run out.</summary>
        EndCompany,

        /// <summary>A vacant office with desks enough for a tenant.</summary>
        NewCompany,

        /// <summary>A room that lacks furniture.</summary>
        NewRoom,

        /// <summary>The first tenant ever to reach its top level.</summary>
        MaxLevel,
    }

    public RoomStatus CurRoomStatus { get; private set; }

    /// <summary>Holds the status still while the level-up lesson points at the bubble, until that is tapped.</summary>
    public bool isLevelUpTutorialTarget { get; set; }

    /// <summary>A cat has been sent to mend the room, and has not finished.</summary>
    public bool IsBooked => CurRoomStatus is RoomStatus.BookRepairing or RoomStatus.Repairing;

    private bool IsOutOfOrder => IsBooked || CurRoomStatus is RoomStatus.Repair or RoomStatus.Maintenance;

    private RoomStatus Breakdown =>
        Record.inRepair.Value ? RoomStatus.Repair
        : Record.inMaintenance.Value ? RoomStatus.Maintenance
        : RoomStatus.None;

    public bool IsState(RoomStatus status) => CurRoomStatus == status;

    public void UpdateStatus()
    {
        if (!IsOpened || isLevelUpTutorialTarget || IsBooked || Plan.Type == Config.OfficeType.CeoRoom)
            return;

        var previous = CurRoomStatus;
        ShowStatus(Record.HasTenant ? TenantStatus() : VacantStatus());
        if (CurRoomStatus == RoomStatus.Repair && previous != RoomStatus.Repair)
            UpsetStaff();
    }

    /// <summary>Books the room for a cat that is being sent to it.</summary>
    public void WaitRepairing()
    {
        beforeRoomStatus = CurRoomStatus;
        ShowStatus(RoomStatus.BookRepairing);
    }

    public void StartRepairing() => ShowStatus(RoomStatus.Repairing);

    public virtual void EndRepairing()
    {
        // A vacant office shows no breakdown, so work may have been booked under any status.
        var work = beforeRoomStatus is RoomStatus.Repair or RoomStatus.Maintenance ? beforeRoomStatus : Breakdown;
        if (work == RoomStatus.Repair)
            Game.ElectricWorkSystem.RepairComplete(OfficeIdx);
        else
            Game.ElectricWorkSystem.MaintenanceComplete(OfficeIdx);
        Release();
    }

    /// <summary>Cancels the booking; a room that is still out of order can be booked anew.</summary>
    public void ResetRepairing()
    {
        beforeRoomStatus = RoomStatus.None;
        Release();
    }

    private void Release()
    {
        if (isLevelUpTutorialTarget && !IsBooked)
            return;
        ShowStatus(RoomStatus.None);
        UpdateStatus();
    }

    private void ShowStatus(RoomStatus status)
    {
        CurRoomStatus = status;
        ShowClosedLook();
        RefreshWidgets();
    }

    private RoomStatus VacantStatus()
    {
        if (Plan.Type == Config.OfficeType.Office)
            return Record.DeskCount < Row.need_desk ? RoomStatus.NewRoom : RoomStatus.NewCompany;
        return Record.Items.Exists(item => item.Level > 0) ? Breakdown : RoomStatus.NewRoom;
    }

    private RoomStatus TenantStatus() =>
        Stage.TenantOf(Record) switch
        {
            _ when Record.IsOutOfOrder => Breakdown,
            { } tenant when tenant.IsEnableLevelUp() => RoomStatus.LvUp,
            { } tenant when tenant.IsFirstMaxLevel() => RoomStatus.MaxLevel,
            _ => Record.CompanyRemainTime.Value <= 0 ? RoomStatus.EndCompany : RoomStatus.None,
        };

    private void SubscribeRoomStatus()
    {
        var tenantChanges = Observable
            .Merge(Record.CompanyIdx.AsUnitObservable(), Stage.Companies.ObserveChanged())
            .Select(_ => ChangesOf(Stage.TenantOf(Record)))
            .Switch();
        var changes = Observable.Merge(
            tenantChanges,
            Record.ObserveItemLevels(),
            Record.inRepair.AsUnitObservable(),
            Record.inMaintenance.AsUnitObservable(),
            Record.CompanyRemainTime.AsUnitObservable()
        );
        Own(changes.Subscribe(_ => UpdateStatus()));
    }

    private static Observable<Unit> ChangesOf(CompanyData? tenant) =>
        tenant is null
            ? Observable.ReturnUnit()
            : Observable.Merge(tenant.ExpProperty.AsUnitObservable(), tenant.LevelProperty.AsUnitObservable());

    private void UpsetStaff()
    {
        foreach (var employee in InGameOffice.Current?.GetEmployees(OfficeIdx) ?? [])
            if (employee.IsState(Worker.E_State.Work))
                employee.SetEvaluation(false);
    }
}
