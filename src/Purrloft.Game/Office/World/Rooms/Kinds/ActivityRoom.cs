namespace Purrloft.Office;

/// <summary>A room for a break. One call gives each piece of furniture one visitor at most.</summary>
public abstract class ActivityRoom(RoomPlan plan) : WaitingRoom(plan)
{
    protected override OfficeItem CreateSeatItem(ItemPlan piece) => new ActivityRoomItem(this, piece);

    protected override IEnumerable<WaitingRoomItem> FreePlaces() =>
        PiecesOf(GroupsInTurn()).SelectMany(piece => piece.WaitingItems.Where(place => place.IsFree).Take(1));

    /// <summary>Drawn anew for each call, so that every kind of furniture gets used.</summary>
    protected virtual IEnumerable<RoomItemGroup> GroupsInTurn() =>
        QvUtility.ShuffleList(ItemGroups.Where(group => group.UseSeat).ToList());
}

/// <summary>The lounge, the supply room, the music room and the cafeteria.</summary>
public sealed class LoungeRoom(RoomPlan plan) : ActivityRoom(plan);

/// <summary>The gym and the phone booths.</summary>
public sealed class GymRoom(RoomPlan plan) : ActivityRoom(plan);

/// <summary>The room for naps.</summary>
public sealed class SleepingRoom(RoomPlan plan) : ActivityRoom(plan);

/// <summary>The games room and the restaurant.</summary>
public sealed class RecreationRoom(RoomPlan plan) : ActivityRoom(plan)
{
    public override void ResetInUseItem() => ResetPlaces();
}

/// <summary>The rest room, which always offers its first free place.</summary>
public sealed class RestRoom(RoomPlan plan) : ActivityRoom(plan)
{
    public override void ResetInUseItem() => ResetPlaces();

    protected override IEnumerable<RoomItemGroup> GroupsInTurn() => ItemGroups;
}
