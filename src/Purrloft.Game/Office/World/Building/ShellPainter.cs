/*
 * Paints one floor's fixed shell from the back to the front, each step covering what earlier ones
 * left. Paint lays the slab, then all the ground through LayFloors, then the back walls, the low
 * walls and at last the door posts. The isBuilt test decides between a room's finished look and
 * bare concrete, and also affects glass screens and the colour of door knobs.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Office;

/// <summary>Paints everything of a floor that never moves: slab, floors, runners, walls and doors.</summary>
internal sealed class ShellPainter(StagePlan stage, FloorPlan floor, Predicate<RoomPlan> isBuilt)
{
    /// <summary>
    /// The slab's box starts this far below zero, so that its top lies at height 0, where the
    /// floors are laid.
    /// </summary>
    public const float SlabHeight = 12;
    public const float SlabLip = 8;

    private const float Cell = Iso.Cell;

    /// <summary>
    /// Only its flooring and colour are used; the picture is there because the record asks for one.
    /// </summary>
    private static readonly RoomStyle Deck = new(Flooring.Planks, Rgb(0xdcb48e), WallArt.Clock);

    private readonly RegionStyle region = RegionStyle.Of(stage.Region);

    public BackWalls BackWalls { get; } = new(stage, floor);

    /// <summary>
    /// Edges that the back walls leave over, where the plan has a wall or where terrace meets
    /// anything else. The query runs anew each time it is walked, and keeps the order from back to
    /// front in which WallEdge.AllOf yields them.
    /// </summary>
    public IEnumerable<WallEdge> LowWalls =>
        WallEdge
            .AllOf(floor)
            .Where(edge => !BackWalls.StandsOn(edge))
            .Where(edge =>
                floor.HasWall(edge.Behind, edge.Before) || floor.IsTerrace(edge.Behind) != floor.IsTerrace(edge.Before)
            );

    public void Paint(Iso iso)
    {
        var (width, depth) = (floor.Area.Width * Cell, floor.Area.Depth * Cell);
        iso.Box(
            -SlabLip,
            -SlabLip,
            -SlabHeight,
            width + 2 * SlabLip,
            depth + 2 * SlabLip,
            SlabHeight,
            Grey.Lighter(0.35f)
        );
        iso.OnTop(0, 0, 0, LayFloors);
        BackWalls.Paint(iso.Pen, isBuilt);
        // Each edge gets an Iso of its own facing, because WallEdge.Start gives its place in that
        // facing's axes.
        foreach (var edge in LowWalls)
            LowWall(new Iso(iso.Pen, edge.Facing), edge);
        foreach (var room in floor.Rooms)
            DoorPosts(iso, room);
    }

    private void DoorPosts(Iso iso, RoomPlan room)
    {
        const float Side = 9;
        // The threshold is the line between door and doorstep, where the cell with the larger Y
        // begins: a door at 4 with its step at 3 gives 4, with its step at 5 gives 5.
        var y = Math.Max(room.Door.Y, room.Doorstep.Y) * Cell;
        foreach (var x in (float[])[room.Door.X * Cell, (room.Door.X + 1) * Cell])
        {
            iso.Box(x - Side / 2, y - Side / 2, 0, Side, Side, 23, BuildingSprites.Trim);
            iso.Sphere(x, y, 27, 5, isBuilt(room) ? region.Accent : Grey);
        }
    }

    /// <summary>
    /// Lobby, terrace, runners and rooms go down in this order, so that rooms and their doormats
    /// lie over the runners. Terrace and rooms are placed from cell 0,0 while Floorings.Lay counts
    /// from the area's corner, so the two agree only for a floor area that begins there.
    /// </summary>
    private void LayFloors(Pen pen)
    {
        var lobby = new RoomStyle(Flooring.Checks, region.Lobby, WallArt.Clock);
        Floorings.Lay(pen, floor.Area, lobby);
        // Half a unit of overlap closes the seams between cells. The patterns wait for a second
        // loop, as the next cell's coat would otherwise paint over their edges.
        foreach (var cell in floor.Area.Cells.Where(floor.IsTerrace))
            pen.Rect(cell.X * Cell - 0.5f, cell.Y * Cell - 0.5f, Cell + 1, Cell + 1, Deck.Colour);
        foreach (var cell in floor.Area.Cells.Where(floor.IsTerrace))
            pen.At(cell.X * Cell, cell.Y * Cell, tile => TerraceTile(tile, cell));

        // Three passes make a border, a pale stripe and the middle, 48, 40 and 36 wide. Each pass
        // covers the whole floor before the next, so no border cuts across a junction.
        LayRunners(pen, 0, region.Accent.Darker(0.06f));
        LayRunners(pen, 4, region.Accent.Lighter(0.55f));
        LayRunners(pen, 6, region.Accent.Lighter(0.12f));
        foreach (var room in floor.Rooms)
            pen.At(room.Area.X * Cell, room.Area.Y * Cell, corner => LayRoom(corner, room));
    }

    private void TerraceTile(Pen tile, Cell cell)
    {
        Floorings.Tile(tile, cell, Deck);
        // The bed hides the planks and reaches 4 over the cells behind it.
        if (floor.SignAt(cell) == MapSigns.Plant)
            tile.Rect(-4, -4, Cell + 4, Cell + 4, stage.Scenery.Land, 14);
    }

    private void LayRoom(Pen pen, RoomPlan room)
    {
        if (!isBuilt(room))
        {
            Floorings.Bare(pen, room.Area);
            return;
        }

        var style = RoomStyle.Of(room, region);
        Floorings.Lay(pen, room.Area, style);
        var matX = (room.Door.X - room.Area.X) * Cell;
        // The mat is 22 deep and lies across the threshold, 5 inside the room and 17 outside,
        // whether the door is in the first row or at the far end.
        var matY = room.Door.Y == room.Area.Y ? -17 : room.Area.Depth * Cell - 5;
        pen.Rect(matX + 7, matY, Cell - 14, 22, style.Colour.Darker(0.16f), 5);
        pen.Paw(matX + Cell / 2, matY + 11, 6, style.Colour.Lighter(0.5f));
    }

    /// <summary>A runner joins the corners at which four corridor cells meet.</summary>
    private void LayRunners(Pen pen, float inset, SKColor colour)
    {
        var half = 24 - inset;
        foreach (var corner in floor.Area.Cells.Where(IsOnRunner))
        {
            // Each corner reaches only towards +x and +y, so a link is drawn once, from its lower
            // end. The added Cell takes the strip to the far side of the next corner's square.
            var reachX = IsOnRunner(corner + new Cell(1, 0)) ? Cell : 0;
            var reachY = IsOnRunner(corner + new Cell(0, 1)) ? Cell : 0;
            var (x, y) = (corner.X * Cell - half, corner.Y * Cell - half);
            pen.Rect(x, y, 2 * half + reachX, 2 * half, colour, 3);
            pen.Rect(x, y, 2 * half, 2 * half + reachY, colour, 3);
        }
    }

    /// <summary>
    /// A corner is a point of the grid: 3,2 touches the cells 2 and 3 across and 1 and 2 down. All
    /// four must be walkable, so a passage one cell wide gets no runner. Corners on the floor's rim
    /// make it ask SignAt about cells outside.
    /// </summary>
    private bool IsOnRunner(Cell corner) =>
        new CellRect(corner.X - 1, corner.Y - 1, 2, 2).Cells.All(cell =>
            floor.SignAt(cell) is MapSigns.Corridor or MapSigns.Hall or MapSigns.Lift or MapSigns.Entrance
        );

    /// <summary>
    /// Glass goes on top where the wall parts two rooms, at least one of them built, or where a
    /// terrace ends at the floor's outer edge.
    /// </summary>
    private void LowWall(Iso iso, WallEdge edge)
    {
        var (along, across) = edge.Start;
        iso.At(along, across, 0, BuildingSprites.LowWall);
        var partsRooms =
            floor.RoomAt(edge.Behind) is { } left
            && floor.RoomAt(edge.Before) is { } right
            && (isBuilt(left) || isBuilt(right));
        var guardsTerrace =
            floor.Area.Contains(edge.Behind) != floor.Area.Contains(edge.Before)
            && (floor.IsTerrace(edge.Behind) || floor.IsTerrace(edge.Before));
        if (partsRooms || guardsTerrace)
            iso.OnFront(along, across, BuildingSprites.LowWallHeight, GlassScreen);
    }

    private static void GlassScreen(Pen pen)
    {
        pen.Rect(0, -28, Cell, 28, Glass.Lighter(0.4f).Faded(0.38f));
        pen.Line("M0-28H50M0-28V0M50-28V0", White.Faded(0.85f), 1.6f);
        pen.Line("M14-7l8-14M22-7l4-7", White.Faded(0.55f), 1.8f);
    }
}
