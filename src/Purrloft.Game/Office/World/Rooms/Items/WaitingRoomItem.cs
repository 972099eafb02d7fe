using Purrloft.Companies;

namespace Purrloft.Office;

/// <summary>One place at a piece of furniture, and the visit that is under way there.</summary>
public sealed class WaitingRoomItem(UsableItem item, SceneObject charTrans)
{
    public enum State
    {
        /// <summary>The furniture is not bought.</summary>
        Close,
        Empty,

        /// <summary>Its user is walking to it.</summary>
        Wait,
        Process,
    }

    public State CurState { get; private set; }

    public Employee? InUseEmployee { get; private set; }

    /// <summary>Where its user sits or stands.</summary>
    public SceneObject CharTrans => charTrans;

    public bool IsFree => CurState == State.Empty;

    public bool IsTaken => CurState is State.Wait or State.Process;

    private WaitingRoom Room => item.Room;

    private int Level => item.Data.Level;

    public bool IsState(State state) => CurState == state;

    public void SetOpen(bool value)
    {
        if (!value)
        {
            SendBack(Vacate());
            CurState = State.Close;
        }
        else if (CurState == State.Close)
        {
            CurState = State.Empty;
        }
    }

    public void WaitEnter(Employee employee)
    {
        (InUseEmployee, CurState) = (employee, State.Wait);
        employee.CancelUseWaitingItem = Cancel;
    }

    /// <summary>The user has arrived.</summary>
    public void StartWaitingRoom()
    {
        if (InUseEmployee is not { } user)
            return;
        // A cat whose company left on its way here has no break to take, and goes on its way out.
        if (user.OfficeIdx < 0)
        {
            EndInWaitingRoom();
            return;
        }

        CurState = State.Process;
        item.ShowUse();
        user.EndUseWaitingItem = EndInWaitingRoom;
        user.StartActivity(item.ItemType, item.ItemIdx, Level, IsGoodEnoughFor(user), item.UseTime);
    }

    /// <summary>Frees the place; its user goes back to work with nothing gained.</summary>
    public void ResetWaitingRoom()
    {
        if (CurState == State.Close)
            return;
        SendBack(Vacate());
        Room.CallNextEmployee();
    }

    /// <summary>An instrument in a cat's paws follows the level of its stand.</summary>
    public void UpdateUseEmployee()
    {
        if (CurState == State.Process)
            InUseEmployee?.UpdateEmployeeItem(item.ItemType, Level);
    }

    private void EndInWaitingRoom()
    {
        if (Vacate() is not { } user)
            return;

        GiveBuffs(user);
        SendBack(user);
        if (Room is MeetingRoom meeting)
            user.GetExp(meeting.EarnExp);
        user.ResetActivityTime();

        if (!Game.ElectricWorkSystem.IsNeedMaintenance(Room.OfficeIdx))
            Room.CallNextEmployee();
    }

    /// <summary>The user has been called away, and finds its own way from here.</summary>
    private void Cancel()
    {
        Vacate();
        Room.CallNextEmployee();
    }

    /// <summary>Cuts every tie between the place and its user, and answers who that was.</summary>
    private Employee? Vacate()
    {
        if (InUseEmployee is not { } user)
            return null;
        (InUseEmployee, CurState) = (null, State.Empty);
        user.CancelUseWaitingItem = user.EndUseWaitingItem = null;
        item.ShowUse();
        return user;
    }

    private void SendBack(Employee? user) => user?.ReturnToOffceAndWork(Room is MeetingRoom);

    private bool IsGoodEnoughFor(Employee user) =>
        Game.UserData.CurMode.StageData.TenantOf(user.OfficeIdx) is { } company
        && Tables.Get<RequireItem>().GetData(company.Grade, item.ItemType) is { } required
        && Level >= required.require_lv;

    private void GiveBuffs(Employee user)
    {
        var (moods, buffs) = (Game.MoodSystem, Tables.Get<ActivityBuffInfo>());
        moods.RemoveMoodbuff(user.OfficeIdx, user.SeatIdx, moods.activity_debuff_idx);
        if (buffs.GetData(item.ItemType, Level) is not { } own)
            return;

        moods.AddMoodBuff(user.OfficeIdx, user.SeatIdx, own.buff_idx);
        if (buffs.GetData(own.add_buff_office_item_idx, Level) is { } second)
            moods.AddMoodBuff(user.OfficeIdx, user.SeatIdx, second.buff_idx);
    }
}
