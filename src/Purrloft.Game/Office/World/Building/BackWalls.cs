/*
 * Divides a floor's two back walls into stretches and paints each one: body, plaster, then
 * windows, pictures, a clock or the lift. Stretches merges wall edges that share a facing and a
 * room, and Bays cuts a room's stretch into window and picture slots. Paint and Windows both go
 * through these two, which keeps the night overlays placed from Windows in line with the painted
 * panes. Nothing is cached, so the stretches are worked out anew for each Paint and each
 * enumeration of Windows.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Office;

/// <summary>The two tall walls of a floor, with their windows, pictures and the lift.</summary>
internal sealed class BackWalls(StagePlan stage, FloorPlan floor)
{
    private const float Height = BuildingSprites.WindowTop;
    private const float Thickness = 8;
    private const float Cell = Iso.Cell;

    /// <summary>Cells of wall for each window or picture.</summary>
    private const int BayCells = 2;

    private readonly RegionStyle region = RegionStyle.Of(stage.Region);

    /// <summary>The left edge of each window, in cells along its wall.</summary>
    public IEnumerable<(Facing Facing, float Along)> Windows =>
        from stretch in Stretches()
        from bay in Bays(stretch)
        where bay.IsWindow
        select (stretch.Facing, bay.Along);

    public bool StandsOn(WallEdge edge) => !floor.Area.Contains(edge.Behind) && !floor.IsTerrace(edge.Before);

    public void Paint(Pen pen, Predicate<RoomPlan> isBuilt)
    {
        foreach (var stretch in Stretches())
        {
            var iso = new Iso(pen, stretch.Facing);
            var (start, length) = (stretch.Start * Cell, stretch.Cells * Cell);
            // A corridor stretch has no room to ask about, so it counts as built and keeps its
            // full colour.
            var built = stretch.Room is null || isBuilt(stretch.Room);
            var colour = built ? WallColour(stretch.Room) : stage.Scenery.Walls.Mix(Grey.Lighter(), 0.75f);
            var face = stretch.Facing == Facing.SouthWest ? colour.Lighter(0.12f) : colour.Darker(0.05f);

            iso.Box(start, -Thickness, 0, length + 0.6f, Thickness, Height, BuildingSprites.Trim);
            iso.Quad(start - Thickness, -Thickness, Height, length + Thickness, Thickness, Panel);
            iso.Quad(start, 0, 0, length, 9, Shade.Faded(0.07f));
            iso.OnFront(start, 0, Height, wall => Plaster(wall, length + 0.6f, face));
            // Hung from 0, not from start like the plaster, because bay positions already include
            // stretch.Start. It must follow the plaster, which would otherwise cover the fittings.
            iso.OnFront(0, 0, Height, wall => Hang(wall, stretch, built));
        }
    }

    private static void Plaster(Pen wall, float length, SKColor colour)
    {
        wall.Rect(0, 0, length, Height, colour);
        wall.Rect(0, Height - 28, length, 28, colour.Darker(0.07f));
        wall.Rect(0, Height - 30, length, 3, colour.Lighter(0.5f));
        wall.Rect(0, Height - 6, length, 6, colour.Lighter(0.6f));
    }

    private static IEnumerable<(float Along, bool IsWindow)> Bays(Stretch stretch)
    {
        // A room's stretch of 5 cells gets 2 bays at a pitch of 2.5, with left edges 0.25 and 2.75
        // cells from its start, so the spare cell is spread around them. The second bay holds the
        // picture, the others windows. A single cell gets no bay, and Math.Max then keeps the
        // divisor above zero.
        var count = stretch.Room is null ? 0 : stretch.Cells / BayCells;
        var pitch = (float)stretch.Cells / Math.Max(count, 1);
        for (var bay = 0; bay < count; bay++)
            yield return (stretch.Start + (bay + 0.5f) * pitch - BayCells / 2f, bay != 1);
    }

    private SKColor WallColour(RoomPlan? room) =>
        room is null ? stage.Scenery.Walls : stage.Scenery.Walls.Mix(RoomStyle.Of(room, region).Colour, 0.35f);

    private void Hang(Pen wall, Stretch stretch, bool built)
    {
        if (stretch.Room is not { } room)
        {
            wall.At((stretch.Start + stretch.Cells / 2f) * Cell, 0, middle => HangInCorridor(middle, stretch));
            return;
        }

        foreach (var (along, isWindow) in Bays(stretch))
        {
            if (isWindow)
                wall.At(along * Cell, 0, bay => WallFittings.Window(bay, Glass, region.Accent));
            else if (built)
                wall.At((along + 1) * Cell, 40, bay => WallFittings.Picture(bay, RoomStyle.Of(room, region).Picture));
        }
    }

    private void HangInCorridor(Pen wall, Stretch stretch)
    {
        var liftOffset = floor.Lift.Y - stretch.Start;
        var hasLift = stage.Floors.Length > 1 && stretch.Facing == Facing.SouthEast;
        if (hasLift && liftOffset >= 0 && liftOffset < stretch.Cells)
        {
            // The pen stands at the middle of the stretch, so half the length comes off. With
            // Start 4, 6 cells and Lift.Y 5, the result is 1 + LiftDoors.Middle - 3 cells.
            var middle = (liftOffset + LiftDoors.Middle - stretch.Cells / 2f) * Cell;
            wall.At(middle, Height, lift => WallFittings.Lift(lift, region.Accent, floor.Number, stage.Floors.Length));
        }
        else if (stretch.Cells >= BayCells)
        {
            wall.At(0, 40, middle => WallFittings.Picture(middle, WallArt.Clock));
        }
    }

    /// <summary>Each length of wall that belongs to one room, or to none.</summary>
    private List<Stretch> Stretches()
    {
        List<Stretch> stretches = [];
        // An edge can join only the last stretch, so edges of one facing must be adjacent and run
        // upwards along the wall. OrderBy is stable and keeps AllOf's order within a facing. Room
        // cells 0 to 2 followed by corridor cell 3 become (Start 0, Cells 3) and (Start 3, Cells
        // 1).
        foreach (var edge in WallEdge.AllOf(floor).Where(StandsOn).OrderBy(edge => edge.Facing))
        {
            var (along, room) = (edge.RunsAlongX ? edge.Before.X : edge.Before.Y, floor.RoomAt(edge.Before));
            if (
                stretches is [.., var last]
                && (last.Facing, last.Room, last.Start + last.Cells) == (edge.Facing, room, along)
            )
                stretches[^1] = last with { Cells = last.Cells + 1 };
            else
                stretches.Add(new Stretch(edge.Facing, room, along, 1));
        }
        return stretches;
    }

    private readonly record struct Stretch(Facing Facing, RoomPlan? Room, int Start, int Cells);
}
