namespace Purrloft.Office;

/// <summary>Where a room lies and where everything in it stands. Positions are in the world.</summary>
public sealed class RoomPlan
{
    private const float BubbleHeight = 0.6f;

    public required int Office { get; init; }

    public required Config.OfficeType Type { get; init; }

    public required int Floor { get; init; }

    public required CellRect Area { get; init; }

    /// <summary>The room's cell just inside its door.</summary>
    public required Cell Door { get; init; }

    /// <summary>The furniture of its table row, and in the CEO's room <see cref="Furniture.SecretaryDesk"/>.</summary>
    public required ImmutableArray<ItemPlan> Items { get; init; }

    /// <summary>Pot plants that come with the room.</summary>
    public required ImmutableArray<Cell> Plants { get; init; }

    public required Cell? Ornament { get; init; }

    /// <summary>The corridor's cell just outside the door.</summary>
    public Cell Doorstep => Door + new Cell(0, Door.Y == Area.Y ? -1 : 1);

    public Vector2 Centre => Storeys.ToWorld(Floor, Area.Middle.X, Area.Middle.Y);

    /// <summary>The corners of its floor, measured from <see cref="Centre"/>: the outline of a collider.</summary>
    public Vector2[] Outline =>
        [
            IsoGrid.ToWorld(-Area.Width / 2f, -Area.Depth / 2f),
            IsoGrid.ToWorld(Area.Width / 2f, -Area.Depth / 2f),
            IsoGrid.ToWorld(Area.Width / 2f, Area.Depth / 2f),
            IsoGrid.ToWorld(-Area.Width / 2f, Area.Depth / 2f),
        ];

    /// <summary>Where its status bubble and its opening widget float.</summary>
    public Vector2 Bubble => Centre + new Vector2(0, BubbleHeight);

    /// <summary>
    /// Where a sign that stands on the floor with its bottom edge, <paramref name="width"/> wide, is put: as far as
    /// <paramref name="drop"/> below the middle, but no lower than where both ends of its edge, and
    /// <paramref name="margin"/> beyond them, are on this room's floor. A narrow room's floor tapers quickly below its
    /// middle, and a sign that reached past its walls would seem to lock the room beside it. All in world units.
    /// </summary>
    public Vector2 SignStand(float width, float drop, float margin)
    {
        // Along a level line a half-width w, taken t below the middle, runs w / 2 + t cells across and down the room.
        var lowest = (Math.Min(Area.Width, Area.Depth) - width) / 2 - margin;
        return Centre - new Vector2(0, Math.Min(drop, lowest));
    }

    /// <summary>Where a cat stands to mend the room.</summary>
    public Spot Repair { get; internal set; }

    /// <summary>Where a visitor joins the line.</summary>
    public Vector2 WaitStart { get; internal set; }

    /// <summary>The waiting line along the corridor, head first.</summary>
    public ImmutableArray<Vector2> WaitingLine { get; internal set; }

    public IEnumerable<Cell> Taken =>
        Items.SelectMany(item => item.Taken).Concat(Plants).Concat(Ornament is { } cell ? [cell] : []);

    public ItemPlan Item(int type, int slot = 1) => Items.First(item => item.Type == type && item.Slot == slot);

    /// <summary>The places of every copy of an item, by slot: the seats of the desks, say.</summary>
    public IEnumerable<Spot> PlacesAt(int type) =>
        Items.Where(item => item.Type == type).SelectMany(item => item.Places);
}
