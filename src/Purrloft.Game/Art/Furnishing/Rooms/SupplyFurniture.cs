/*
 * Models the furniture of a supply room: a photocopier, stationery shelves, a shredder and a stack
 * of boxes. Plans ties an id and a footprint string to the painter of a piece, which builds it
 * from Workshop solids and takes its sizes and colours from the tier. Later strokes cover earlier
 * ones, so a painter has to go from far to near and from the floor up. Supplies and Present draw
 * one repeated item for the painter above them.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The supply room.</summary>
internal static class SupplyFurniture
{
    public static FurniturePlan[] Plans =>
        [
            new(1101, "#|^", Photocopier) { Use = new(CatMove.Reach, Forward: 6) },
            new(1102, "##|v.", Stationery) { Use = new(CatMove.Read) },
            new(1103, "v|#") { Front = Shredder, Use = new(CatMove.Read, Forward: 8) },
            new(1104, "#", Boxes),
        ];

    private static void Photocopier(Workshop w)
    {
        // Foot is the cabinet's height and height that of the machine on it, so the glass lies at
        // 32, 42 or 52 by tier.
        var (foot, height) = w.ByTier((20, 12), (24, 18), (26, 26));
        var top = foot + height;
        w.Cabinet(3, 6, 42, 36, foot);
        // The raised lid is only 2.5 deep and stands behind the body, so it must be painted before
        // it.
        w.Box(4, 6, top, 40, 2.5f, w.ByTier(18, 24, 28), w.Accent)
            .Front(p => p.Rect(3, 3, 34, w.ByTier(13, 19, 23), White, 1));
        w.Soft(4, 8, foot, 40, 33, height, w.Luxurious ? White : w.Shell, 3)
            .Top(p =>
            {
                p.Rect(4, 3, 32, 20, Water, 2);
                p.Paw(20, 13, 7, White);
                p.Line("M26 28h.1M33 28h.1", Green, 4);
            })
            .Front(p => p.Rect(4, 4, w.ByTier(10, 20, 32), w.ByTier(4, 5, 12), w.Luxurious ? w.Accent : Slate, 2));
        // Trays start at x 44, where the body's right side ends (4 + 40). The highest stays below
        // the glass: with three, it ends 18.5 above the foot, against a body of 26.
        for (var tray = 0; tray < w.ByTier(1, 2, 3); tray++)
            w.Box(44, 14, foot + 3 + tray * 7, 9, 20, 1.5f, White);
    }

    private static void Stationery(Workshop w)
    {
        var (x, width, height) = w.ByTier((6, 62, 40), (5, 90, 62), (3, 94, 82));
        w.Shelves(
            x,
            6,
            width,
            22,
            height,
            w.ByTier(2, 3, 4),
            (p, board) =>
            {
                // Whole-number division gives 3, 4 or 5 slots for widths 62, 90 and 94. Adding
                // board to slot shifts the pattern, so the same kind never sits directly above
                // itself.
                for (var slot = 0; slot < (width - 6) / 17; slot++)
                    p.At(1 + slot * 17, 0, on => Supplies(on, (slot + board) % 3, w.Assorted(slot + board * 2)));
            }
        );
        // Shelves adds a top board 3 thick except in the humble tier, so things on top stand 3
        // higher there.
        w.Papers(x + 10, 9, height + (w.Humble ? 0 : 3), 6);
        if (w.Luxurious)
            w.Sprout(78, 17, height + 3);
    }

    private static void Supplies(Pen pen, int kind, SKColor colour)
    {
        switch (kind)
        {
            case 0:
                // Pencils go first so that the pot hides their lower ends. The tips reach 14 above
                // the board, within the 15 that the humble shelves leave open.
                pen.Line("M4-6l-1-7M7-6v-8M10-6l2-7", Gold, 1.8f);
                pen.Rect(2, -8, 10, 8, colour, 1.5f);
                break;
            case 1:
                pen.Line("M1-2h13M1-6h13M2-10h12", White, 3);
                pen.Rect(6, -11.5f, 4, 11.5f, colour);
                break;
            default:
                pen.Ring(7, -6, 4.2f, colour, 3.5f);
                break;
        }
    }

    private static void Shredder(Workshop w)
    {
        var height = w.ByTier(20, 28, 36);
        w.Shadow(9, 56, 32, 28);
        if (w.Humble)
            w.Carton(10, 57, 0, 30, 26, height);
        else
        {
            w.Soft(10, 57, 0, 30, 26, height, w.Shell, 4)
                .Front(p => p.Rect(5, 5, 20, height - 10, Glass.Darker(0.15f), 3))
                .Front(p => p.Line("M9 6q2 5 0 12M13 6q-2 6 0 14M17 6q2 5 0 11M21 6q-2 6 0 14", White, 1.6f));
        }
        w.Soft(9, 56, height, 32, 28, 6, w.Accent, 4).Top(p => p.Rect(5, 12, 22, 3, Charcoal, 1));
        // The sheet spans y 69 to 69.8, inside the slot drawn on the lid, which runs from 56 + 12
        // to 71.
        w.Box(17, 69, height + 6, 16, 0.8f, 13, White).Front(p => p.Line("M3 4h10M3 8h7", Steel, 1.2f));
        if (w.Luxurious)
            w.Ears(9, 80, height + 6, 32, w.Metal);
        w.OnTop(10, 87, 0, p => p.Line("M2 2q4 4 8 0M16 5q3-4 8 0M33-8q4 3 3 8", White, 1.6f));
    }

    private static void Boxes(Workshop w)
    {
        w.Shadow(3, 5, 44, 40);
        if (w.Luxurious)
        {
            // Sides shrink by 10 while the corner moves in by 5, so all three share the centre
            // (24, 26). Heights add up to 62, where the bow is tied.
            Present(w, 4, 6, 0, 40, 26, w.Accent);
            Present(w, 9, 11, 26, 30, 20, w.Wood);
            Present(w, 14, 16, 46, 20, 16, w.Second);
            w.Upright(24, 26, 62, p => p.Twice(side => side.Line("M0 0Q14-4 10-10Q3-12 0 0", Gold, 2.5f)));
            return;
        }
        if (!w.Humble)
            w.Box(2, 4, 0, 46, 42, 5, w.Wood).Front(p => p.Line("M8 3h10M28 3h10", Ink.Faded(0.6f), 2.5f));
        var floor = w.Humble ? 0 : 5;
        w.Carton(5, 7, floor, 38, 36, 24).Front(p => w.Emblem(p, 28, 11, 5.5f, w.Accent.Darker()));
        // Its top is at floor + 38 + 5 * Step, which the box below repeats as its own base; change
        // both together.
        w.Carton(8, 10, floor + 24, 24 + 4 * w.Step, 26, 14 + 5 * w.Step);
        if (!w.Humble)
            w.Box(11, 13, floor + 38 + 5 * w.Step, 19, 19, 15, w.Accent).Top(p => p.Rect(0, 7, 19, 5, Tape));
    }

    /// <summary>
    /// Box shades the paper for each face, but the ribbon is drawn by pen and must be shaded here.
    /// On a side of 40 it covers 18 to 22.
    /// </summary>
    private static void Present(Workshop w, float x, float y, float z, float side, float height, SKColor paper) =>
        w.Box(x, y, z, side, side, height, paper)
            .Top(p => p.Path($"M{side / 2 - 2} 0h4v{side}h-4zM0 {side / 2 - 2}h{side}v4H0z", Gold))
            .Front(p => p.Rect(side / 2 - 2, 0, 4, height, w.FrontOf(Gold)))
            .Side(p => p.Rect(side / 2 - 2, 0, 4, height, w.SideOf(Gold)));
}
