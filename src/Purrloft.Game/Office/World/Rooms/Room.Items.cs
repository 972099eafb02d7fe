using Purrloft.Companies;

namespace Purrloft.Office;

public abstract partial class Room
{
    private readonly List<RoomItemGroup> itemGroups = [];

    /// <summary>The furniture, one group for each item type, in the order of the room's table row.</summary>
    public IReadOnlyList<RoomItemGroup> ItemGroups => itemGroups;

    /// <summary>Null for what is no piece of furniture: the engineer.</summary>
    public OfficeItem? GetItem(int type, int idx) =>
        itemGroups.Find(group => group.Type == type)?.Items.ElementAtOrDefault(idx - 1);

    public void ShowItemPreview(int type, int idx, bool value) => GetItem(type, idx)?.ShowPreview(value);

    public void HideItemPreviews()
    {
        foreach (var item in itemGroups.SelectMany(group => group.Items))
            item.ShowPreview(false);
    }

    /// <summary>What the camera and the arrow point at for an item. An engineer is found at his desk.</summary>
    public OfficeItem GetItemTrans(int type, int idx) =>
        GetItem(type == Config.ENGINEER_ITEM_IDX ? Config.ENGINEER_SEAT_IDX : type, idx)
        ?? throw new ArgumentException($"Room {OfficeIdx} has no item {type} in slot {idx}.");

    /// <summary>Makes a piece whose places visitors use; a room without visitors has none.</summary>
    protected virtual OfficeItem CreateSeatItem(ItemPlan piece) => new(this, piece);

    private void Furnish()
    {
        foreach (var slots in Row.Slots().GroupBy(item => item.Type, item => item.Slot))
            if (slots.Key != Config.ENGINEER_ITEM_IDX)
                itemGroups.Add(CreateGroup(slots.Key, slots));

        // An item may call the room at once, so all must stand before the first starts.
        foreach (var item in itemGroups.SelectMany(group => group.Items))
            item.Init();
    }

    private RoomItemGroup CreateGroup(int type, IEnumerable<int> slots)
    {
        var useSeat = Tables.Get<OfficeItemInfo>().Require(type, 1).get_seat > 0;
        var items = slots
            .Select(slot => Plan.Item(type, slot))
            .Select(piece => UnLockObj.AddChild(useSeat ? CreateSeatItem(piece) : new OfficeItem(this, piece)));
        return new RoomItemGroup(type, useSeat, [.. items]);
    }

    /// <summary>The copies of one item type, by slot.</summary>
    /// <param name="UseSeat">Whether they offer places to visitors.</param>
    public sealed record RoomItemGroup(int Type, bool UseSeat, ImmutableArray<OfficeItem> Items);
}
