using static Purrloft.Office.Worker;
using SecretaryRole = Purrloft.Office.Secretary;

namespace Purrloft.Office;

// Starting work together, and going home in order.
public sealed partial class InGameOffice
{
    /// <summary>An office starts once the last of its cats has come from the bus.</summary>
    public void WorkStartEmployee(int office)
    {
        var staff = GetEmployees(office);
        if (!staff.All(cat => cat.isWorkOnComp))
            return;
        foreach (var cat in staff.Where(cat => cat.IsState(E_State.Idle) && !cat.IsLeaving))
            cat.WorkStart();
    }

    /// <summary>Sends off a company that moves out or, for <see cref="EveryOffice"/>, the whole building.</summary>
    public void WorkOffEmployee(int office)
    {
        if (office != EveryOffice)
        {
            // The manager follows once the last of its office's cats has gone.
            SendOffManager(office, SendOffInPairs(office, outcompany: true), outcompany: true);
            return;
        }

        // A manager waits for the largest office seen so far, so none leaves before a bigger office ahead of it.
        var most = 0;
        foreach (var rented in StageData.Offices.Keys)
        {
            most = Math.Max(most, SendOffInPairs(rented, outcompany: false));
            SendOffManager(rented, most, outcompany: false);
        }
        var order = most / 2;
        Ceo?.WorkOut(order++, outcompany: false);
        // On the first stage the secretary is only the opening lesson's: the lesson sees her off, not the bus.
        if (SecretaryRole.IsEmployed)
            Secretary?.WorkOut(order++, outcompany: false);
        foreach (var engineer in EngineerList)
            engineer.WorkOut(order++, outcompany: false);
    }

    /// <summary>A company has given up its office: its cats walk out, and the secretary forgets about it.</summary>
    public void DismissStaff(int office, int company)
    {
        WorkOffEmployee(office);
        foreach (var cat in EmployeeList.Where(cat => cat.OfficeIdx == office))
            cat.RemoveOffice();
        Secretary?.DelMaxOffice(office, company);
        Secretary?.DelNotEnoughItemOffice(office);
    }

    /// <summary>Lets the evening bus go once nobody is left to board it.</summary>
    public void WorkOffStartBus()
    {
        var cast = CharacterRoot.Children;
        for (var i = 0; i < cast.Count; i++)
            if (cast[i] is Worker { State: not (E_State.Workoff or E_State.WalkToWorkOn) } worker && IsAwaited(worker))
                return;

        Game.AdSupplySystem.UpdateDaySkipStatus();
        Building.Bus.StartWaitCounting();
    }

    public void WaitAllWorkOff(Action completion) =>
        After(
            Wait.Until(() => Workers.All(worker => worker.IsState(E_State.Workoff) || !IsAwaited(worker))),
            completion
        );

    /// <summary>Whether the office waits for this cat to have gone before the day is over.</summary>
    private static bool IsAwaited(Worker worker) =>
        worker.WorkerType != E_WorkerType.Secretary || SecretaryRole.IsEmployed;

    /// <returns>How many cats that sent off.</returns>
    private int SendOffInPairs(int office, bool outcompany)
    {
        // A company that moves out counts its cats already at home too: they keep their places in the pairs.
        var staff = outcompany ? EmployeeList.FindAll(cat => cat.OfficeIdx == office) : GetEmployees(office);
        for (var i = 0; i < staff.Count; i++)
            staff[i].WorkOut(i / 2, outcompany);
        return staff.Count;
    }

    private void SendOffManager(int office, int order, bool outcompany)
    {
        if (StageData.Offices.GetValueOrDefault(office) is { Manager.Value: > 0 } room)
            GetManager(room.Manager.Value)?.WorkOut(order, outcompany);
    }
}
