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
