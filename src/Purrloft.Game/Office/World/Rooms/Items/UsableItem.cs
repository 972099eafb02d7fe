namespace Purrloft.Office;

/// <summary>A piece of furniture with places for visitors, which are open while it is bought.</summary>
public abstract class UsableItem : OfficeItem
{
    protected UsableItem(WaitingRoom room, ItemPlan piece)
        : base(room, piece)
    {
        Room = room;
        WaitingItems = [.. piece.Places.Select(spot => new WaitingRoomItem(this, room.Mark("Place", spot)))];
    }

    public WaitingRoom Room { get; }

    public ImmutableArray<WaitingRoomItem> WaitingItems { get; }

    /// <summary>The seconds that a use takes when it starts now. Only for a bought piece.</summary>
    public abstract float UseTime { get; }

    /// <summary>The piece that is seen in use: a bought replacement stands in for this one.</summary>
    private OfficeItem Shown =>
        Room.GetItem(Tables.Get<OfficeItemInfo>().Require(ItemType, 1).replaceani_item_idx, ItemIdx)
            is { Data.Level: > 0 } replacement
            ? replacement
            : this;

    public override void Init()
    {
        base.Init();
        Own(Data.LevelProperty.Subscribe(UpdateItem));
    }

    internal void ShowUse()
    {
        Furniture.InUse = false;
        Shown.Furniture.InUse = WaitingItems.Any(place => place.IsState(WaitingRoomItem.State.Process));
    }

    private void UpdateItem(int level)
    {
        foreach (var place in WaitingItems)
        {
            place.SetOpen(level > 0);
            place.UpdateUseEmployee();
        }

        // A call may fill only one place of this piece.
        foreach (var _ in WaitingItems)
            Room.CallNextEmployee();
    }
}

/// <summary>The meeting table.</summary>
public sealed class MeetingRoomItem(MeetingRoom room, ItemPlan piece) : UsableItem(room, piece)
{
    public override float UseTime => Game.CompanySystem.meetingroom_use_duration;
}

/// <summary>A piece for a break. Its own level sets how long that takes, and other furniture of the room shortens it.</summary>
public sealed class ActivityRoomItem(ActivityRoom room, ItemPlan piece) : UsableItem(room, piece)
{
    private const float ValuePerSecond = 100;

    public override float UseTime =>
        (Tables.Get<OfficeItemInfo>().Require(ItemType, Data.Level).value - Saved) / ValuePerSecond;

    private int Saved =>
        Room
            .Record.BoughtItemRows()
            .Where(row => row.ability_type == (int)Config.AbilityType.UseTimeDecrease)
            .Sum(row => row.value);
}
