namespace Purrloft.Office;

/// <summary>Where the staff of one office meet, and earn experience for their company.</summary>
public sealed class MeetingRoom(RoomPlan plan) : WaitingRoom(plan)
{
    /// <summary>What each employee earns by sitting through a meeting.</summary>
    public int EarnExp => Record.BoughtItemRows().Sum(row => row.value);

    public bool isInUse() => WaitingEmployees.Count > 0 || Places.Any(place => place.IsTaken);

    public override void Init()
    {
        base.Init();

        // A room built during the meeting hours is used at once.
        if (!IsOpened)
            Own(Record.IsOpen.Where(open => open).Take(1).Subscribe(_ => Game.CompanySystem.StartMeeting()));
    }

    public override void ResetInUseItem() => ResetPlaces();

    protected override OfficeItem CreateSeatItem(ItemPlan piece) => new MeetingRoomItem(this, piece);

    protected override IEnumerable<WaitingRoomItem> FreePlaces() => Places.Where(place => place.IsFree);
}
