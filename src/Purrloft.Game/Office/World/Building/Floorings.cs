/*
 * Paints a room's or a whole floor's ground in layers, each covering the one before. Lay puts down
 * a flat coat, then one Tile per cell, then the borders and the rug, while Bare paints concrete
 * instead for rooms that are not built. Tile adds only the pattern, so whoever calls it directly,
 * as ShellPainter does for terraces, must lay the base coat first.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Office;

/// <summary>Paints floors, with a pen that lies on the ground at the room's top corner.</summary>
internal static class Floorings
{
    private const float Cell = Iso.Cell;

    private static readonly SKColor Concrete = Rgb(0xd3cac1);

    /// <summary>
    /// The tile's place is counted from the area's corner, but Tile gets the cell's own floor
    /// coordinates. With size.X at 3, cell 5 is painted two cells in and is still odd or even as on
    /// the floor, so patterns don't shift from room to room.
    /// </summary>
    public static void Lay(Pen pen, CellRect size, RoomStyle style)
    {
        var (width, depth) = (size.Width * Cell, size.Depth * Cell);
        pen.Rect(0, 0, width, depth, style.Colour);
        foreach (var cell in size.Cells)
            pen.At((cell.X - size.X) * Cell, (cell.Y - size.Y) * Cell, tile => Tile(tile, cell, style));

        if (style.Flooring is Flooring.Carpet)
            pen.Line($"M15 15H{width - 15}V{depth - 15}H15Z", style.Colour.Lighter(0.5f), 4);
        if (style.Flooring is Flooring.Hazard)
            Dashes(pen, width, depth, Gold, 7);
        if (style.Rug is { } rug)
        {
            pen.Dot(width / 2, depth / 2, 66, rug);
            pen.Ring(width / 2, depth / 2, 56, style.Colour, 3);
            pen.Paw(width / 2, depth / 2, 24, style.Colour);
        }
    }

    public static void Bare(Pen pen, CellRect size)
    {
        var (width, depth) = (size.Width * Cell, size.Depth * Cell);
        pen.Rect(0, 0, width, depth, Concrete);
        pen.Oval(width * 0.7f, depth * 0.3f, 30, 20, Concrete.Darker(0.04f));
        pen.Oval(width * 0.35f, depth * 0.72f, 22, 32, Concrete.Lighter(0.14f));
        // The paw prints climb 24 a step from the near edge and swing 15 sideways: 55, 70, 55, 70,
        // 55 from the right.
        for (var step = 0; step < 5; step++)
            pen.Paw(width - 55 - step % 2 * 15, depth - 50 - step * 24, 6, Concrete.Darker(0.1f));
        Dashes(pen, width, depth, White.Faded(0.85f), 3);
    }

    /// <summary>
    /// Draws in a square of 50 by 50, so the numbers in the paths hold only while Iso.Cell is 50.
    /// Even cells of Checks and Carpet match no case and keep the base coat.
    /// </summary>
    public static void Tile(Pen pen, Cell cell, RoomStyle style)
    {
        // Masking with 1 also finds odd sums below zero, where a remainder would give -1.
        var (colour, odd) = (style.Colour, ((cell.X + cell.Y) & 1) == 1);
        switch (style.Flooring)
        {
            case Flooring.Planks:
                // Odd cells have their joint in the upper row and even cells in the lower one,
                // which gives planks two cells long, staggered by one.
                pen.Rect(0, odd ? 0 : 25, 50, 25, colour.Lighter(0.09f));
                pen.Line(odd ? "M0 0H50M0 25H50M0 0V25" : "M0 0H50M0 25H50M0 25V50", colour.Darker(0.09f), 1.2f);
                break;
            case Flooring.Parquet:
                pen.Rect(0, 0, 50, 50, colour.Lighter(odd ? 0.12f : 0));
                pen.Line(odd ? "M0 0H50M0 17H50M0 33H50" : "M0 0V50M17 0V50M33 0V50", colour.Darker(0.1f), 1.2f);
                break;
            case Flooring.Checks when odd:
                pen.Rect(0, 0, 50, 50, colour.Lighter(0.3f));
                break;
            case Flooring.Diner:
                pen.Path("M0 0H25V25H0ZM25 25H50V50H25Z", Panel);
                break;
            case Flooring.Tiles:
                pen.Path("M0 0H25V25H0ZM25 25H50V50H25Z", colour.Lighter(0.2f));
                pen.Line("M0 0H50M0 25H50M0 0V50M25 0V50", colour.Lighter(0.6f), 1.4f);
                break;
            case Flooring.Carpet when odd:
                pen.Paw(25, 25, 7, colour.Lighter(0.3f));
                break;
            // The guarded case has to stand before the plain one, which takes the even cells that
            // are left.
            case Flooring.Stars when odd:
                pen.Star(25, 25, 9, colour.Lighter(0.45f));
                break;
            case Flooring.Stars:
                pen.Dot(25, 25, 3, Glow);
                break;
            case Flooring.Plate or Flooring.Hazard:
                pen.Rect(1.5f, 1.5f, 47, 47, colour.Lighter(odd ? 0.22f : 0.12f), 3);
                pen.Line("M7 7h.1M43 7h.1M7 43h.1M43 43h.1", colour.Darker(0.14f), 3.4f);
                break;
        }
    }

    /// <summary>
    /// A dash is drawn only if it ends within the inset. At a width of 200 they start at 20, 50,
    /// 80, 110 and 140; one at 170 would end at 185, past 180.
    /// </summary>
    private static void Dashes(Pen pen, float width, float depth, SKColor colour, float thickness)
    {
        const float Inset = 20;
        const float Pitch = 30;
        const float Dash = 15;
        for (var x = Inset; x + Dash <= width - Inset; x += Pitch)
            pen.Line($"M{x} {Inset}h{Dash}M{x} {depth - Inset}h{Dash}", colour, thickness);
        // Starts one dash further down, so that the two directions don't cross in the corner.
        for (var y = Inset + Dash; y + Dash <= depth - Inset; y += Pitch)
            pen.Line($"M{Inset} {y}v{Dash}M{width - Inset} {y}v{Dash}", colour, thickness);
    }
}
