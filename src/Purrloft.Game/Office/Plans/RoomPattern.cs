/*
 * Picks a furnishing pattern for a room and turns it into a RoomPlan. The patterns are read from
 * rooms.txt on first use and then shared. Furnish takes the first one, in file order, that Suits
 * accepts, and Apply moves its cells by the room's corner to get places on the floor's map.
 */
namespace Purrloft.Office;

/// <summary>One way to furnish a type of room, from <c>rooms.txt</c>.</summary>
internal sealed class RoomPattern
{
    /// <summary>
    /// An item's number is its room type times 100 plus its position from 1: the third item of type
    /// 2 is 203, and 203 % 100 gives the token 3 that marks its slots.
    /// </summary>
    private const int ItemsPerRoomType = 100;
    private const string Plant = "*";
    private const string Secretary = "s";
    private const string Ornament = "o";
    private const char FacesRight = '>';

    private static readonly Lazy<ImmutableArray<RoomPattern>> All = new(() =>
        [.. MapSection.ReadAll("rooms.txt", "plan").Select(section => new RoomPattern(section))]
    );

    private readonly Config.OfficeType type;
    private readonly CellRect size;
    private readonly ImmutableArray<ImmutableArray<string>> tokens;

    private RoomPattern(MapSection section)
    {
        type = section.Name<Config.OfficeType>(1);
        tokens = [.. section.Rows.Select(MapSection.Split)];
        // A plan without rows has a count of 0 and is refused here too, before tokens[0] is read.
        if (tokens.Select(row => row.Length).Distinct().Count() != 1)
            throw section.Fault(section.Keyword, "needs rows of one length.");
        size = new CellRect(0, 0, tokens[0].Length, tokens.Length);
    }

    /// <summary>Null when no pattern of that size holds the room's furniture.</summary>
    public static RoomPlan? Furnish(StageOfficeData row, CellRect area, Cell door) =>
        All.Value.FirstOrDefault(pattern => pattern.Suits(row, area))?.Apply(row, area, door);

    /// <summary>The row's items that take up room, with their number of copies.</summary>
    private static IEnumerable<(FurniturePlan Piece, int Copies)> PiecesOf(StageOfficeData row) =>
        row
            .items.Select((copies, index) => (Piece: Furniture.Plan(row.type * ItemsPerRoomType + index + 1), copies))
            .Where(entry => entry.Piece.Size != default);

    /// <summary>
    /// Patterns are not turned: a room 4 wide and 3 deep does not take one that is 3 wide and 4
    /// deep. Spare slots are allowed, missing ones are not.
    /// </summary>
    private bool Suits(StageOfficeData row, CellRect area) =>
        (int)type == row.type
        && (area.Width, area.Depth) == (size.Width, size.Depth)
        && PiecesOf(row).All(entry => SlotsFor(entry.Piece).Count() >= entry.Copies);

    private RoomPlan Apply(StageOfficeData row, CellRect area, Cell door)
    {
        // Copies fill the slots in reading order, so 2 copies in a pattern with 3 slots leave the
        // last one empty.
        var bought = PiecesOf(row).SelectMany(entry => Place(entry.Piece, SlotsFor(entry.Piece).Take(entry.Copies)));
        // Pattern cells count from the pattern's own corner, hence the added area.Corner. The cast
        // to Cell? makes a pattern without an ornament give null instead of cell (0, 0).
        return new RoomPlan
        {
            Office = row.office,
            Type = type,
            Floor = row.floor,
            Area = area,
            Door = door,
            Items = [.. bought, .. Place(Furniture.Plan(Furniture.SecretaryDesk), CellsOf(Secretary))],
            Plants = [.. CellsOf(Plant).Select(cell => area.Corner + cell)],
            Ornament = CellsOf(Ornament).Select(cell => (Cell?)(area.Corner + cell)).FirstOrDefault(),
        };

        // Slot numbers start again at 1 with each call, so they count the copies of one piece.
        IEnumerable<ItemPlan> Place(FurniturePlan piece, IEnumerable<Cell> cells) =>
            cells.Select(
                (cell, index) =>
                    new ItemPlan(
                        index + 1,
                        tokens[cell.Y][cell.X].EndsWith(FacesRight) ? piece.Mirrored : piece,
                        area.Corner + cell,
                        row.floor
                    )
            );
    }

    private IEnumerable<Cell> SlotsFor(FurniturePlan piece) => CellsOf($"{piece.Item % ItemsPerRoomType}");

    /// <summary>
    /// Trimming the mark lets "3" and "3&gt;" both count as slots of item 3; Place looks at the
    /// mark again to choose the mirrored piece.
    /// </summary>
    private IEnumerable<Cell> CellsOf(string token) =>
        size.Cells.Where(cell => tokens[cell.Y][cell.X].TrimEnd(FacesRight) == token);
}
