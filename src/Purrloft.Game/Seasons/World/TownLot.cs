using Purrloft.Office;

namespace Purrloft.Seasons.World;

/// <summary>What stands on a lot of the town.</summary>
public enum TownLotKind
{
    Workshop,
    Dormitory,
    Restaurant,
    Distributor,
}

/// <summary>
/// One building's ground in the town: a rectangle of cells with its door on the front edge, where the walk leaves
/// towards the street, and the places inside where its workers stand, each with the cell of its furniture.
/// </summary>
/// <param name="Corner">The top corner, in cells.</param>
/// <param name="Door">The cell just inside the door, counted from the corner.</param>
public sealed record TownLot(TownLotKind Kind, Cell Corner, int Width, int Depth, Cell Door)
{
    public CellRect Area => new(Corner.X, Corner.Y, Width, Depth);

    public Cell DoorCell => Corner + Door;

    /// <summary>The worker places, in slot order: where the cat stands and where its furniture stands.</summary>
    public ImmutableArray<(Cell Spot, Cell Item)> Places { get; init; } = [];

    /// <summary>The restaurant's seats at its tables, in seat order.</summary>
    public ImmutableArray<(Cell Spot, Cell Item)> Seats { get; init; } = [];

    public bool Contains(Cell cell) => Area.Contains(cell);

    /// <summary>The furniture blocks its cells; the cats' own spots stay open.</summary>
    public bool Blocks(Cell cell) =>
        Places.Any(place => Corner + place.Item == cell) || Seats.Any(seat => Corner + seat.Item == cell);
}
