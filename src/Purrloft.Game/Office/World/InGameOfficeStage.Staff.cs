using Purrloft.Tutorial;
using static Purrloft.Office.Worker;

namespace Purrloft.Office;

// Who must be in the building at this time of day, and calling in those who are not.
public sealed partial class InGameOfficeStage
{
    /// <summary>Game seconds into the work day after which the bus has been, so staff are simply at their seats.</summary>
    private const int BusHour = 600;

    public OfficeBus Bus => field ??= AddChild(new OfficeBus(this));

    /// <summary>The cats who came together by bus and are still on their way, who keep their order as they go.</summary>
    internal List<Worker> Crowd { get; } = [];

    private static bool IsLateInDay => Game.DaySystem.DayTime > DaySystem.DayStartTime + BusHour;

    private bool IsCeoMissing => Game.UserData.CeoData.CeoIdx > 0 && Office.Ceo is not { IsLeaving: false };

    private bool IsSecretaryMissing => Secretary.IsEmployed && Office.Secretary is not { IsLeaving: false };

    private IEnumerable<int> EmptyEngineerSeats =>
        from item in Game.UserData.CurMode.StageData.Offices[TechnicalRoom.OfficeIdx].Items
        where item is { Type: Config.ENGINEER_ITEM_IDX, Level: > 0 }
        where Office.GetEngineer(item.Idx) is not { IsLeaving: false }
        select item.Idx;

    /// <summary>Off the bus, the CEO is simply at the desk: nobody sees the boss come in on foot.</summary>
    public SceneObject GetSpawnTrans(E_WorkerType type, E_AppearType appearType) =>
        appearType == E_AppearType.Bus ? VehicleDoorOf(type)
        : type == E_WorkerType.Ceo ? CeoRoom.CeoTrans
        : Street.EnterTrans;

    public SceneObject GetExitTrans(E_WorkerType type, E_AppearType appearType) =>
        appearType == E_AppearType.Bus ? VehicleDoorOf(type) : Street.ExitTrans;

    /// <summary>Calls the missing employees of every rented office, the offices in a random order.</summary>
    /// <returns>How many were called.</returns>
    public int CallEmployeeToWorkOn(E_AppearType appearType)
    {
        var order = 0;
        foreach (var office in QvUtility.ShuffleList([.. Game.UserData.CurMode.StageData.Offices.Keys]))
        foreach (var record in Office.Absentees(office))
            Office.LoadEmployee(office, record, appearType, order++);
        return order;
    }

    public void CallEngineerToWorkon(E_AppearType appearType, int startorder = 0)
    {
        foreach (var seat in EmptyEngineerSeats)
            Office.LoadEngineer(seat, appearType, startorder++);
    }

    /// <summary>Calls the managers of every rented office that are not at work, all with the same order.</summary>
    /// <returns>The order after them.</returns>
    public int CallManagerToWorkOn(E_AppearType appearType, int startorder = 0)
    {
        var count = startorder;
        foreach (var (office, room) in Game.UserData.CurMode.StageData.Offices)
            if (
                room is { HasTenant: true, Manager.Value: > 0 }
                && Office.GetManager(room.Manager.Value) is not { IsOnDuty: true }
            )
            {
                Office.LoadManager(room.Manager.Value, office, startorder, appearType);
                count++;
            }
        return count;
    }

    /// <summary>Calls one office's manager, walking in, once its company has moved in.</summary>
    public int CallManagerToWorkOn(int officeIdx, int startorder)
    {
        if (
            Game.UserData.CurMode.StageData.Offices.GetValueOrDefault(officeIdx) is
            { HasTenant: true, Manager.Value: > 0 } room
        )
            Office.LoadManager(room.Manager.Value, officeIdx, startorder++, E_AppearType.Walk);
        return startorder;
    }

    /// <summary>A manager just hired sits down at once, unless the morning bus is still to bring it.</summary>
    public void CallManagerToWorkOn(int managerIdx, int officeIdx, E_AppearType appearType, Action? loadCb)
    {
        var room = Game.UserData.CurMode.StageData.Offices.GetValueOrDefault(officeIdx);
        if (room is { HasTenant: false } || !Game.DaySystem.isWorkTime())
            return;
        if (!IsLateInDay)
        {
            if (Bus.CurStatus == OfficeBus.Status.Enter)
                return;
            // The bus has already let the morning's staff off: waiting for it would keep the manager away all day.
            appearType = E_AppearType.Walk;
        }
        Office.LoadManager(managerIdx, officeIdx, 0, appearType);
        loadCb?.Invoke();
    }

    public void StartWorkOnBus()
    {
        if (Game.DaySystem.isWorkTime())
            Bus.StartBus();
    }

    public void ReturnBus() => Bus.Return();

    /// <summary>Clears the repair marks of every room, so that none left over from the day before holds a room.</summary>
    public void AllResetRepairingRoom()
    {
        foreach (var room in Rooms)
            room.ResetRepairing();
    }

    /// <summary>Frees the places of every room that has them, the booth, music room and cafeteria among them.</summary>
    public void AllResetInUseRoom()
    {
        foreach (var room in WaitingRooms)
            room.ResetInUseItem();
    }

    /// <summary>Starts the day afresh in a building that everybody was taken out of.</summary>
    public void DirectInit()
    {
        Bus.Init();
        AllResetRepairingRoom();
        AllResetInUseRoom();
        CallMissingStaff();
    }

    /// <summary>In work time, seats whoever is missing, or in the first minutes of the day sends the bus for them.</summary>
    public void CallMissingStaff()
    {
        if (!Game.DaySystem.isWorkTime())
            return;

        if (IsLateInDay)
        {
            CallEmployeeToWorkOn(E_AppearType.Seat);
            SeatCeoAndSecretary();
            CallEngineerToWorkon(E_AppearType.Seat);
            CallManagerToWorkOn(E_AppearType.Seat);
            return;
        }

        // Until the opening tutorials are over, it is they who send for the bus.
        var isSettledIn =
            Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Start1)
            && Game.TutorialSystem.IsClearTuto(TutorialSystem.Tutorial_Start2);
        if (Office.HaveToLoadChar() || (isSettledIn && (IsCeoMissing || EmptyEngineerSeats.Any())))
            Bus.StartBus();
    }

    /// <summary>Ends the opening scene, wherever it had got to.</summary>
    public void SettleIn()
    {
        if (!Secretary.IsEmployed)
            Office.RemoveSecretary();
        if (!Game.DaySystem.isWorkTime())
            return;
        Office.LoadCeo(E_AppearType.Seat);
        CallEmployeeToWorkOn(E_AppearType.Walk);
    }

    /// <summary>The morning bus has opened its doors.</summary>
    internal void CallStaffOffBus()
    {
        var order = CallEmployeeToWorkOn(E_AppearType.Bus);
        if (Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_Start1))
            Office.LoadCeo(E_AppearType.Tuto_Start, order++);
        else if (IsCeoMissing && !Game.TutorialSystem.IsActive(TutorialSystem.Tutorial_Start2))
            Office.LoadCeo(E_AppearType.Bus, order++);
        if (IsSecretaryMissing)
            Office.LoadSecretary(E_AppearType.Bus, order++);
        CallEngineerToWorkon(E_AppearType.Bus, order);
        CallManagerToWorkOn(E_AppearType.Bus, order);
    }

    private SceneObject VehicleDoorOf(E_WorkerType type) =>
        type == E_WorkerType.Ceo && Game.UserData.CurMode.RegionData.EquipCar > 0
            ? Street.CeoSpawnTrans
            : Street.CharSpawnTrans;

    private void SetStaff()
    {
        Bus.Init();
        if (Game.DaySystem.isWorkTime())
            SeatCeoAndSecretary();
        CallMissingStaff();
        Own(Game.DaySystem.CurTimeStatus.Skip(1).Subscribe(FollowWorkDay));
    }

    private void SeatCeoAndSecretary()
    {
        if (IsCeoMissing)
            Office.LoadCeo(E_AppearType.Seat);
        if (IsSecretaryMissing)
            Office.LoadSecretary(E_AppearType.Seat);
    }

    private void FollowWorkDay(DaySystem.DayStatus status)
    {
        if (status == DaySystem.DayStatus.GetOffWorkTime)
        {
            Bus.StartWorkOffBus();
        }
        else if (status == DaySystem.DayStatus.GotoWork)
        {
            AllResetRepairingRoom();
            AllResetInUseRoom();
            Bus.StartBus();
        }
    }
}
