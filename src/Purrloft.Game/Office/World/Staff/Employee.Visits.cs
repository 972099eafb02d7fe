using System.Globalization;
using Purrloft.Companies;
using static Purrloft.Core.Config;
using static Purrloft.Office.InGameEmployeeUI;

namespace Purrloft.Office;

// Meetings and breaks: to a room's waiting line, to one of its places, and back to the desk.
public sealed partial class Employee
{
    /// <summary>Seconds at an item before the cat has an opinion.</summary>
    private const float RemarkAfter = 1;

    private bool hasPassedTurnOn;
    private E_Direction TargetDir;
    private ItemInUse usedItem;
    private float usedFor;
    private bool ShowWaitingRoomMsg;

    /// <summary>The room this cat is heading for, using, or waiting to be built; -1 for none.</summary>
    public int TargetOffice { get; private set; } = -1;

    /// <summary>False from being called to a meeting until it is back at its desk.</summary>
    public bool IsDoneMeeting { get; private set; } = true;

    /// <summary>When this cat's turn for a break is due; empty when it has none.</summary>
    public DateTime ActivityStartTime { get; private set; }

    /// <summary>Set by a place that is kept for this cat: gives the place up.</summary>
    public Action? CancelUseWaitingItem { get; set; }

    /// <summary>Set by the place in use: runs when the time is up.</summary>
    public Action? EndUseWaitingItem { get; set; }

    // Every new turn is handed on again, even by a cat that dropped its last one, so that the turns never die out.
    public void SetActivityTime(DateTime time) => (ActivityStartTime, hasPassedTurnOn) = (time, false);

    public void ResetActivityTime() => SetActivityTime(default);

    public void SelectActivityAndGo()
    {
        var choices = Tables
            .Get<OfficeTypeInfo>()
            .DataList.Where(kind => kind.activity == 1)
            .SelectMany(kind => StageData.Rooms((OfficeType)kind.office_type).Where(IsInReach).Take(1));
        if (!HasOffice || choices.PickRandom(1).FirstOrDefault() is not { } chosen)
            return;

        if (Tables.Get<OfficeTypeInfo>().Require(chosen.type).debuff > 0)
            Game.MoodSystem.AddMoodBuff(OfficeIdx, SeatIdx, Game.MoodSystem.activity_debuff_idx);

        // At once, or as soon as the room has been built.
        TargetOffice = chosen.office;
        var opened = StageData.Offices[chosen.office].IsOpen.Where(open => open).Take(1);
        today.Add(opened.Subscribe(_ => GotoWaitingRoom(chosen.office)));
    }

    public void GotoWaitingRoom(int officeIdx)
    {
        if (!StageData.Offices[officeIdx].IsOpen.Value)
            return;
        TargetOffice = -1;
        if (IsLeaving || !Game.DaySystem.isWorkTime() || Stage.GetOfficeRoom(officeIdx) is not WaitingRoom room)
            return;

        var type = ProjectUtility.GetRoomType(Region, officeIdx);
        TargetOffice = officeIdx;
        IsDoneMeeting &= type != OfficeType.MeetingRoom;
        ShowActivity(type);
        var gait = type == OfficeType.RestRoom ? E_State.Run : E_State.Move;
        WalkTo(room.WaitStartTrans, ProjectUtility.GetOfficeFloor(officeIdx), () => JoinLine(room), gait);
    }

    /// <summary>Walks to an anchor, turns its way and acts. A cat that is going home ignores the call.</summary>
    public void MoveWithAction(SceneObject trans, int floor, Action nextAction)
    {
        if (IsLeaving)
            return;
        TargetDir = DirectionOf(trans);
        WalkTo(trans, floor, nextAction);
    }

    public void StartActivity(int itemtype, int itemidx, int itemLevel, bool enoughlevel, float activitytime)
    {
        usedItem = new(itemtype, itemidx, enoughlevel, activitytime);
        (usedFor, ShowWaitingRoomMsg) = (0, false);
        ChangeState(E_State.InWaitingRoom);

        var replacementType = Tables.Get<OfficeItemInfo>().Require(itemtype, itemLevel).replaceani_item_idx;
        var replacement = StageData
            .Offices.GetValueOrDefault(TargetOffice)
            ?.Items.Find(item => item.Type == replacementType && item.Idx == itemidx && item.Level > 0);
        var shown = replacement?.Type ?? itemtype;
        SetAni(string.Format(CultureInfo.InvariantCulture, ActivityAniFormat(itemtype), shown), TargetDir);
        UpdateEmployeeItem(shown, replacement?.Level ?? itemLevel);
    }

    public void ReturnToOffceAndWork(bool isfromMeetingroom)
    {
        if (IsLeaving)
            return;
        TargetOffice = -1;
        ResetActivityTime();
        UpdateEmployeeItem(-1, -1);
        if (HasOffice)
            WalkTo(MySeatTrans, MyFloor, () => ResumeWork(isfromMeetingroom));
        else
            base.WorkOut(0, outcompany: true);
    }

    /// <summary>The animator state of a room's item, by the room's type, before its facing.</summary>
    private static string ActivityAniFormat(int itemType) =>
        (OfficeType)(itemType / 100) switch
        {
            OfficeType.LoungeRoom => "Lounge_{0}",
            OfficeType.RecreationRoom => "Recreation_{0}",
            OfficeType.GymRoom => "Gym_{0}",
            OfficeType.SleepingRoom => "Sleeping_{0}",
            OfficeType.SupplyRoom => "Supply_{0}",
            OfficeType.RestaurantRoom => "Restaurant_{0}",
            OfficeType.PhoneBooth => "PhoneBooth_{0}",
            OfficeType.MusicRoom => "MusicRoom_{0}",
            OfficeType.Cafeteria => "Cafeteria_{0}",
            // Meeting chairs and rest-room stalls are drawn to be sat on, so their cats take a seat rather than stand.
            var other => other + "_{0}",
        };

    /// <summary>Every floor has its own everyday rooms; the others are worth the lift.</summary>
    private bool IsInReach(StageOfficeData room) =>
        room.floor == MyFloor
        || room.Kind is not (OfficeType.RestRoom or OfficeType.LoungeRoom or OfficeType.SupplyRoom);

    private void TakeActivityTurn()
    {
        if (ActivityStartTime == default || IsLeaving || TimeSystem.GetCurTime() < ActivityStartTime)
            return;

        PassTurnOn();
        if (Rng.Range(0, Percent) >= Game.CompanySystem.activity_probability)
            ResetActivityTime();
        else if (TargetOffice < 0)
            SelectActivityAndGo();
    }

    private void PassTurnOn()
    {
        if (hasPassedTurnOn || Game.CompanySystem.FindNextActivityEmployee() is not { } next)
            return;
        hasPassedTurnOn = true;
        next.SetActivityTime(ActivityStartTime.AddSeconds(Game.CompanySystem.activity_cooltime));
    }

    private void UseItem()
    {
        if (!ShowWaitingRoomMsg && usedFor > RemarkAfter)
        {
            ShowWaitingRoomMsg = true;
            if (Rng.Range(0, Percent) < Game.CompanySystem.speachbubble_view_percent)
                RemarkOnVisit();
        }
        if (usedFor >= usedItem.Seconds)
            EndUseWaitingItem?.Invoke();
        usedFor += Time.Delta;
    }

    private void RemarkOnVisit()
    {
        var itemWeight = Game.CompanySystem.speachbubble_type_1_rate;
        var roomWeight = Game.CompanySystem.speachbubble_type_2_rate;
        if (FindMissingRoom() is { } missing && Rng.Range(0, itemWeight + roomWeight) >= itemWeight)
        {
            var wish = DrawLine("roomopen", Game.CompanySystem.speachbubble_roomopen_max_count);
            Say(() => Localize.Format(wish, Localize.Text(missing.name)), Remark.Plain);
            return;
        }

        // The item is named as it stands now: it may have been upgraded while in use.
        var item = StageData
            .Offices.GetValueOrDefault(TargetOffice)
            ?.Items.Find(kept => kept.Type == usedItem.Type && kept.Idx == usedItem.Idx && kept.Level > 0);
        if (TargetOffice < 1 || item is null)
            return;

        var verdict = usedItem.IsGoodEnough ? "good" : "bad";
        var topic = (OfficeType)(usedItem.Type / 100) == OfficeType.RestaurantRoom ? $"restaurant_{verdict}" : verdict;
        var tuning = Game.CompanySystem;
        var line = DrawLine(
            topic,
            usedItem.IsGoodEnough ? tuning.speachbubble_good_max_count : tuning.speachbubble_bad_max_count
        );
        var (type, level) = (item.Type, item.Level);
        Say(
            () => Localize.Format(line, NameOf(type, level)),
            usedItem.IsGoodEnough ? Remark.Pleased : Remark.Displeased
        );
    }

    private static string DrawLine(string topic, int count) =>
        $"str_toast_speechbubble_{topic}_{Rng.Range(1, count + 1):D2}";

    /// <summary>A room of the first kind that the stage has space for, but none of yet.</summary>
    private static StageOfficeData? FindMissingRoom() =>
        Tables
            .Get<OfficeTypeInfo>()
            .DataList.Where(kind => kind.speachbubble_room_open == 1)
            .Select(kind => StageData.Rooms((OfficeType)kind.office_type).ToList())
            .Where(rooms => !rooms.Exists(room => StageData.Offices[room.office].IsOpen.Value))
            .SelectMany(rooms => rooms)
            .FirstOrDefault();

    private void ResumeWork(bool fromMeeting)
    {
        WorkStart();
        IsDoneMeeting |= fromMeeting;
        if (Stage.Office.GetEmployees(OfficeIdx).All(cat => cat.IsDoneMeeting || cat.IsState(E_State.WalkToWorkOn)))
            Game.CompanySystem.StartMeeting();
    }

    /// <summary>Gives up the turn, the place in a line and any item kept for this cat, which is going home.</summary>
    private void EndVisit()
    {
        DropVisitDebuff();
        var giveUp = CancelUseWaitingItem;
        (CancelUseWaitingItem, EndUseWaitingItem, TargetOffice) = (null, null, -1);
        ResetActivityTime();
        UpdateEmployeeItem(-1, -1);
        LeaveLine();
        giveUp?.Invoke();
    }

    /// <summary>
    /// The mood lost on setting off for a room is the place's to give back; a visit broken off before it gives none
    /// back, so that a cat sent home on the way, or taken off the stage, does not carry it on at its desk.
    /// </summary>
    private void DropVisitDebuff()
    {
        if (HasOffice)
            Game.MoodSystem.RemoveMoodbuff(OfficeIdx, SeatIdx, Game.MoodSystem.activity_debuff_idx);
    }

    private readonly record struct ItemInUse(int Type, int Idx, bool IsGoodEnough, float Seconds);
}
