using Purrloft.Office;
using static Purrloft.Core.Config;

namespace Purrloft.Companies;

// The working day: meetings in the morning, then turns in the activity rooms until late.
public sealed partial class CompanySystem
{
    /// <summary>The offices that have had today's meeting, or missed it.</summary>
    private readonly HashSet<int> MeetingStatusList = [];

    public bool EnableMeetingTime { get; private set; }
    public bool EnableActivityTime { get; private set; }

    private static int DayTime => Game.DaySystem.DayTime;

    /// <summary>Catches up with the windows that opened or closed during a pause.</summary>
    public void UpdateStatus()
    {
        if (EnableActivityTime)
            EnableActivityTime = DayTime >= activity_starttime && DayTime <= activity_endtime;
        else if (DayTime > activity_starttime && DayTime < activity_endtime)
            OpenActivityWindow();

        if (EnableMeetingTime)
            EnableMeetingTime = DayTime <= activity_starttime;
        else if (DayTime > meetingroom_use_time && DayTime < activity_starttime)
            OpenMeetingWindow();
    }

    /// <summary>Lets every free meeting room call one office of its floor.</summary>
    public void StartMeeting()
    {
        var isMeetingTime = DayTime >= meetingroom_use_time && DayTime <= activity_starttime;
        if (!isMeetingTime || !Game.DaySystem.isWorkTime() || Game.CurGameType == GameType.Seasonal)
            return;

        foreach (var room in Stage.Rooms(OfficeType.MeetingRoom).Where(room => Stage.Offices[room.office].IsOpen.Value))
            CallMeeting(room);
    }

    /// <summary>Gives the first turns; each employee whose turn comes hands the next one on.</summary>
    public void StartActivity()
    {
        if (!EnableActivityTime)
            return;

        var turns = Stage.Rooms().Max(room => room.floor) + activity_employee_count;
        for (var turn = 0; turn < turns; turn++)
            FindNextActivityEmployee()?.SetActivityTime(TimeSystem.GetCurTime());
    }

    /// <summary>Any cat at its desk that has no turn yet.</summary>
    public Employee? FindNextActivityEmployee() =>
        DayTime >= activity_endtime
            ? null
            : InGameOffice
                .Current?.GetEmployees(InGameOffice.EveryOffice)
                .Where(cat => cat.IsAtDesk && cat.ActivityStartTime == default)
                .PickRandom(1)
                .FirstOrDefault();

    public void ResetMeetingDone() => MeetingStatusList.Clear();

    private void InitSchedule()
    {
        var day = Game.DaySystem;
        // Both windows are rebuilt from the time of day, so that a flag left over from a pause past 22:00 never lasts.
        EnableMeetingTime = false;
        EnableActivityTime = day.isWorkTime() && DayTime >= activity_starttime && DayTime < activity_endtime;
        ResetMeetingDone();
        if (DayTime >= activity_starttime)
            CloseMeetingWindow();

        day.ResetCompanySubscirbe();
        day.CompanySubscribe(meetingroom_use_time, OpenMeetingWindow);
        day.CompanySubscribe(activity_starttime, OpenActivityWindow);
        day.CompanySubscribe(activity_endtime, () => EnableActivityTime = false);
        day.CompanySubscribe(DaySystem.DayStartTime, ResetMeetingDone);
    }

    private void OpenMeetingWindow()
    {
        EnableMeetingTime = true;
        StartMeeting();
    }

    private void CloseMeetingWindow()
    {
        EnableMeetingTime = false;
        MeetingStatusList.UnionWith(Stage.Rooms(OfficeType.Office).Select(room => room.office));
    }

    private void OpenActivityWindow()
    {
        CloseMeetingWindow();
        EnableActivityTime = true;
        StartActivity();
    }

    private void CallMeeting(StageOfficeData meetingRoom)
    {
        if (
            InGameOffice.Current is not { Stage: { } building } scene
            || building.GetOfficeRoom(meetingRoom.office) is not MeetingRoom place
        )
            return;
        if (
            place.isInUse()
            || scene.GetEmployees(InGameOffice.EveryOffice).Any(cat => cat.TargetOffice == meetingRoom.office)
        )
            return;

        var callable = Stage
            .Rooms(OfficeType.Office)
            .Where(room => room.floor == meetingRoom.floor && Stage.Offices[room.office].HasTenant)
            .Select(room => room.office)
            .Except(MeetingStatusList)
            .ToList();
        if (callable.Count == 0)
            return;

        var office = callable.PickRandom();
        var staff = scene.GetEmployees(office);
        if (staff.Count == 0 || !staff.All(cat => cat.IsAtDesk))
            return;

        MeetingStatusList.Add(office);
        foreach (var cat in staff)
            cat.GotoWaitingRoom(meetingRoom.office);
    }
}
