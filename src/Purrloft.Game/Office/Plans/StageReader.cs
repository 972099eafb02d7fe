/*
 * Turns a stage file into a StagePlan, on behalf of StagePlan.Of, which keeps the result. Floor
 * sections become FloorPlans, numbered from 1 in file order, and the other sections are folded
 * into one Scenery. For each floor, ReadFloor checks the map's signs, ReadRoom finds the cells of
 * each room in the legend, and RoomPattern furnishes it. Faults found in the file are thrown as
 * ContentException.
 */
namespace Purrloft.Office;

/// <summary>Reads a stage's file; <c>content/stages/README.md</c> describes the format.</summary>
internal static class StageReader
{
    private const string Floor = "floor";

    /// <summary>A plan outlives the game that first asks for it, so it cannot rest on that game's own tables.</summary>
    private static readonly Tables Shipped = new();

    public static StagePlan Read(int stage)
    {
        var file = $"stage_{stage:D2}.txt";
        var sections = MapSection.ReadAll(file, Floor, "walls", "land", "drift", "scatter", "patch", "put");
        ImmutableArray<FloorPlan> floors =
        [
            .. sections.Where(line => line.Keyword == Floor).Select((map, index) => ReadFloor(stage, index + 1, map)),
        ];
        // Only floor 1 has a street, so the street is null here just when the file has no floor
        // section.
        return new StagePlan(
            stage,
            Shipped.GetTable<StageSet>().Require(stage).region,
            floors,
            floors.FirstOrDefault()?.Street ?? throw new ContentException(file, 1, Floor, "is missing."),
            sections.Where(line => line.Keyword != Floor).Aggregate(new Scenery(), Dress)
        );
    }

    private static FloorPlan ReadFloor(int stage, int number, MapSection map)
    {
        // A floor without rows has a count of 0 and fails here, before its first row is measured.
        if (map.Rows.Select(row => row.Length).Distinct().Count() != 1)
            throw map.Fault(Floor, "needs rows of one length.");
        // FloorPlan takes the last entrance cell of floor 1 to place the street, and would fail
        // without one.
        var signs = string.Concat(map.Rows);
        if (number == 1 && !signs.Contains(MapSigns.Entrance))
            throw map.Fault(Floor, "has no entrance.");

        // The entries after the keyword, such as A=3: the capital marks the room's cells on the
        // map, the number is its office.
        var legend = map.Words[1..];
        // A door's small letter counts as its room's capital. A space is not a known sign, so a
        // gap in the map is refused.
        foreach (var sign in signs.Distinct().Where(sign => !MapSigns.IsKnown(sign)))
        {
            if (!legend.Any(entry => entry[0] == char.ToUpperInvariant(sign)))
                throw map.Fault($"{sign}", "is neither a sign nor a room.");
        }
        return new FloorPlan(number, [.. map.Rows], [.. legend.Select(entry => ReadRoom(stage, number, map, entry))]);
    }

    private static RoomPlan ReadRoom(int stage, int floor, MapSection map, string entry)
    {
        // An entry that does not end in a number gives null and meets the same fault as a room of
        // another floor.
        var row = int.TryParse(entry.Split('=')[^1], out var office)
            ? Shipped.GetTable<StageOffice>().GetData(stage, office)
            : null;
        if (row is null || row.floor != floor)
            throw map.Fault(entry, "is not a room of this floor.");

        // The cells come in reading order, so in a rectangle the first is the top corner and the
        // last the opposite one.
        var cells = new CellRect(0, 0, map.Rows[0].Length, map.Rows.Count)
            .Cells.Where(cell => char.ToUpperInvariant(map.Rows[cell.Y][cell.X]) == entry[0])
            .ToList();
        // A letter that is missing from the map has no door either, so past this point there is at
        // least one cell.
        if (cells.FindAll(cell => char.IsLower(map.Rows[cell.Y][cell.X])) is not [var door])
            throw map.Fault(entry, "needs exactly one door.");

        // Cells from (2, 1) to (5, 3) span (3, 2), which makes an area of 4 by 3. Comparing its 12
        // cells with those found rejects L shapes, holes and scattered letters.
        var span = cells[^1] - cells[0];
        var area = new CellRect(cells[0].X, cells[0].Y, span.X + 1, span.Y + 1);
        if (!area.Cells.SequenceEqual(cells))
            throw map.Fault(entry, "is not a rectangle.");
        return RoomPattern.Furnish(row, area, door) ?? throw map.Fault(entry, "fits no plan in rooms.txt.");
    }

    /// <summary>
    /// Runs once per line in file order: a later "walls" replaces an earlier one, while patches and
    /// props add up. Rows are tested first, because a line with an unknown keyword ends up as a row
    /// of the section before it. The last arm is "put", the only keyword left.
    /// </summary>
    private static Scenery Dress(Scenery scenery, MapSection line) =>
        line.Keyword switch
        {
            _ when line.Rows.Count > 0 => throw line.Fault(line.Rows[0], "is not a keyword."),
            "walls" => scenery with { Walls = line.Colour(1) },
            "land" => scenery with { Land = line.Colour(1) },
            "drift" => scenery with { Drift = $"Drift_{line.Word(1)}" },
            "scatter" => scenery with { Scatter = line.Words[1..] },
            "patch" => scenery with { Patches = scenery.Patches.Add(ReadPatch(line)) },
            _ => scenery with { Props = scenery.Props.Add(new(line.Word(1), new(line.Number(2), line.Number(3)))) },
        };

    /// <summary>
    /// After the kind come column, row, width and depth: 3 4 5 2 covers columns 3 to 7 and rows 4
    /// to 5. Fractions are cut off.
    /// </summary>
    private static Scenery.Patch ReadPatch(MapSection line) =>
        new(
            line.Name<Scenery.PatchKind>(1),
            new CellRect((int)line.Number(2), (int)line.Number(3), (int)line.Number(4), (int)line.Number(5))
        );
}
