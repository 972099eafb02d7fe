/*
 * Assembles the visible shell of one floor: a painted mural, low walls repeated in front of
 * furniture, night skies over the windows, plants, seats and the street gate. The constructor adds
 * what does not depend on rooms opening. OnCreate then adds the rooms' own plants and subscribes
 * to each recorded room's IsOpen, which repaints the shell and shows or hides those plants.
 * ShellPainter reads the same state through RecordOf, so walls and plants follow one source.
 */
namespace Purrloft.Office;

/// <summary>What is seen of a floor besides its furniture and cats. A room is bare concrete until it opens.</summary>
public sealed class FloorView : SceneObject
{
    private const int PlantKinds = 3;
    private const float WallReach = 130;

    /// <summary>From a wall's start to just past its middle: nearer than what stands behind, short of a cat before it.</summary>
    private const float WallDepth = 0.35f;

    /// <summary>
    /// Indexed by (X / 2 + Y) % 4: cells (4, 2) and (5, 2) both give 0, a bench, and (6, 2) gives
    /// 1, a parasol.
    /// </summary>
    private static readonly ImmutableArray<string> TerraceSeats =
    [
        "Street_Bench",
        "Street_Parasol_Coral",
        "Street_Bench",
        "Street_Parasol_Teal",
    ];

    private readonly FloorPlan floor;
    private readonly Mural shell;

    public FloorView(StagePlan stage, FloorPlan floor)
    {
        this.floor = floor;
        Position = Storeys.OriginOf(floor.Number);
        // The state is looked up when the painter asks, not now, so a repaint sees the current
        // value. A room without a record counts as closed.
        var painter = new ShellPainter(stage, floor, room => RecordOf(room)?.IsOpen.Value == true);
        var outline = new Silhouette(floor.Area, 0, WallReach);
        shell = AddChild(
            new Mural("Shell", painter.Paint, outline.Touches)
            {
                SortingOrder = StageOrder.Shell,
                Covers = new Silhouette(floor.Area, 0, 0).Hides,
            }
        );

        AddWallsBeforeFurniture(painter);
        AddNightSky(painter.BackWalls);
        foreach (var cell in floor.CellsOf(MapSigns.Plant))
            AddPlant(cell);
        // A seat is mirrored when there is no room at Y - 1 but there is one at X - 1. With rooms
        // on both sides it stays unmirrored.
        foreach (var cell in floor.CellsOf(MapSigns.Seat))
            AddSeat(stage.Region, cell);
        if (floor.Street is { } street)
        {
            var threshold = IsoGrid.ToWorld(street.GateX, floor.Area.EndY);
            AddChild(new SpriteVisual($"Building_Gate_{stage.Region}") { Position = threshold });
        }
    }

    protected override void OnCreate()
    {
        foreach (var room in floor.Rooms)
        {
            // Without a record there is nothing to subscribe to, so such a room gets no plants
            // either.
            if (RecordOf(room) is not { } record)
                continue;
            var plants = room.Plants.Select(AddPlant).ToList();
            Own(
                record.IsOpen.Subscribe(open =>
                {
                    shell.Repaint();
                    plants.ForEach(plant => plant.Active = open);
                })
            );
        }
    }

    private static OfficeData? RecordOf(RoomPlan room) =>
        Game.UserData.CurMode.StageData.Offices.TryGetValue(room.Office, out var record) ? record : null;

    /// <summary>The shell lies under all furniture, so a low wall is drawn once more where it must hide a piece's feet.</summary>
    private void AddWallsBeforeFurniture(ShellPainter painter)
    {
        // Collects the cells that furniture occupies, since a low wall is repeated only where the
        // cell behind it is one of them.
        var taken = floor.Rooms.SelectMany(room => room.Items).SelectMany(item => item.Taken).ToHashSet();
        foreach (var edge in painter.LowWalls.Where(edge => taken.Contains(edge.Behind)))
        {
            var start = IsoGrid.ToWorld(edge.Before.X, edge.Before.Y);
            AddChild(
                new SpriteVisual($"Building_Wall_{edge.Facing.Suffix()}") { Position = start, DepthBias = WallDepth }
            );
        }
    }

    private void AddNightSky(BackWalls walls)
    {
        foreach (var (facing, along) in walls.Windows)
        {
            // Windows gives distances along a wall: the south-west one runs along x at y 0, the
            // other along y at x 0. Unopened rooms are included, as their windows are painted too.
            var start = facing == Facing.SouthWest ? IsoGrid.ToWorld(along, 0) : IsoGrid.ToWorld(0, along);
            AddChild(
                new NightSprite($"Building_Stars_{facing.Suffix()}")
                {
                    Position = start,
                    SortingOrder = StageOrder.Shell + 1,
                }
            );
        }
    }

    /// <summary>
    /// The kind follows from the cell, so it stays the same between runs and differs between direct
    /// neighbours: (4, 3) gives 7 % 3 + 1 = 2. PlantKinds must match the plants BuildingSprites
    /// registers.
    /// </summary>
    private SpriteVisual AddPlant(Cell cell) =>
        AddChild(
            new SpriteVisual($"Building_Plant_{(cell.X + cell.Y) % PlantKinds + 1}")
            {
                Position = IsoGrid.CentreOf(cell),
            }
        );

    /// <summary>A seat turns its back on the room beside it.</summary>
    private void AddSeat(int region, Cell cell) =>
        AddChild(
            new SpriteVisual(
                floor.IsTerrace(cell)
                    ? TerraceSeats[(cell.X / 2 + cell.Y) % TerraceSeats.Length]
                    : $"Building_Seat_{region}"
            )
            {
                Position = IsoGrid.CentreOf(cell),
                FlipX = floor.RoomAt(cell - new Cell(0, 1)) is null && floor.RoomAt(cell - new Cell(1, 0)) is not null,
            }
        );
}
