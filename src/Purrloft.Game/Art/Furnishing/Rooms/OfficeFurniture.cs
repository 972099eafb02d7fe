/*
 * Defines five pieces of office furniture with ten levels each and paints them by tier. Tiers
 * change the shape and the materials, while the bookshelf and the plant also use the step to look
 * fuller within a tier. Painters work upward from the floor, with each part's height derived from
 * the one below. The luxurious plant and water cooler differ so much that Topiary and Fountain
 * take over, the first for what grows above the pot, the second for the whole piece.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>What a tenant's office holds besides its desks.</summary>
internal static class OfficeFurniture
{
    public static FurniturePlan[] Plans =>
        [
            new(102, "#", Bookshelf) { Levels = 10 },
            new(103, "#", Plant) { Levels = 10 },
            new(104, "#", Printer) { Levels = 10 },
            new(105, "##", Whiteboard) { Levels = 10 },
            new(106, "#", WaterCooler) { Levels = 10 },
        ];

    private static void Bookshelf(Workshop w)
    {
        var height = w.ByTier(44, 68, 88);
        // A humble shelf fills up with the step, by 9 in width for each one from a start of 18;
        // higher tiers use the full 38. Adding the step to the board number makes the last
        // argument differ between neighbouring boards and steps.
        w.Shelves(
            2,
            6,
            46,
            22,
            height,
            w.ByTier(2, 3, 4),
            (p, board) => w.Books(p, w.Humble ? 18 + 9 * w.Step : 38, 14, board + w.Step)
        );
        if (w.Luxurious)
            w.Ears(3, 22, height + 3, 44, w.Wood);
        else if (!w.Humble)
            w.Sprout(14, 17, height + 3);
    }

    private static void Plant(Workshop w)
    {
        w.Shadow(25, 25, w.ByTier(11, 14, 17));
        if (w.Humble)
        {
            w.Cylinder(25, 25, 0, 9, 17, Steel);
            // The band is 0.1 wider than the can, so it wraps around it as a label from 3 to 13.
            // The cylinder after it restores the bare metal from 13 to the rim at 17.
            w.Taper(25, 25, 3, 9.1f, 9.1f, 10, w.Accent);
            w.Cylinder(25, 25, 13, 9, 4, Steel);
            w.Disc(25, 25, 17, 7.5f, Walnut.Darker());
            w.Leaves(25, 25, 16, 0.6f + 0.1f * w.Step, 2 + w.Step);
            return;
        }
        // The pot ends at rim - 4, the collar of 4 brings it to rim, and the soil lies there.
        // Foliage starts from the same value, so the two pots need no separate offsets.
        var rim = w.Luxurious ? 28 : 22;
        w.Taper(25, 25, 0, 8.5f, 12.5f, rim - 4, w.Luxurious ? w.Frame : Clay);
        w.Cylinder(25, 25, rim - 4, 13.5f, 4, w.Luxurious ? w.Metal : w.Accent);
        w.Disc(25, 25, rim, 11, Walnut.Darker());
        w.Upright(25, 25, 2, p => w.Emblem(p, -2, 0, 4.5f, w.Luxurious ? w.Metal : Panel));
        // For the middle tier, halving and doubling the whole-numbered step keeps the leaf count
        // odd: steps 2 and 3 both give 5 + 2 = 7, and only the size still grows.
        if (w.Luxurious)
            Topiary(w, rim);
        else
            w.Leaves(25, 25, rim - 2, 1.05f + 0.07f * w.Step, 5 + w.Step / 2 * 2);
    }

    private static void Topiary(Workshop w, float soil)
    {
        // The trunk reaches soil + 26, while the ball, centred at soil + 44 with radius 24, starts
        // at soil + 20. The overlap of 6 hides the joint.
        w.Cylinder(25, 25, soil, 2, 26, Walnut);
        // The ears come before the ball so that it covers their bases.
        w.Upright(25, 25, soil + 44, p => p.Twice(side => side.Path("M22-6L20-30L3-19Z", Leaf)));
        w.Sphere(25, 25, soil + 44, 24, Leaf);
        w.Upright(
            25,
            25,
            soil + 44,
            p =>
            {
                // Offsets are from the ball's centre and must keep the flowers on it: the
                // farthest, (15, -12), is about 19.2 out, and 4 more for its radius stays under
                // 24.
                foreach (var (x, y) in ((float, float)[])[(-14, 4), (2, -12), (13, 2), (-2, 12), (-12, -12), (15, -12)])
                {
                    p.Dot(x, y, 4, w.Accent.Lighter(0.3f));
                    p.Dot(x, y, 1.5f, Glow);
                }
            }
        );
    }

    private static void Printer(Workshop w)
    {
        var (top, height) = (w.ByTier(20, 26, 26), w.ByTier(10, 15, 26));
        w.Cabinet(5, 6, 40, 34, top);
        // The sheet starts 2 below the top of the body and is drawn first, so the body covers its
        // lower edge and it seems to stick out of the feeder.
        w.Box(15, 10, top + height - 2, 20, 1.5f, 13, White);
        w.Soft(8, 11, top, 34, 25, height, w.Luxurious ? White : w.Shell, 3)
            .Front(p =>
            {
                p.Rect(6, height - 7, 22, 4, Charcoal, 1);
                if (!w.Humble)
                    p.Rect(2, 2, 30, 3, w.Accent, 1);
                // Only the luxurious body has room for this screen: at height 26 the slot starts
                // at 19, below the screen's end at 16. At height 15 the slot starts at 8 and would
                // collide with it.
                if (w.Luxurious)
                    p.Rect(16, 8, 14, 8, Water, 2);
            })
            .Top(p => p.Dot(29, 20, 2, w.Humble ? w.Accent : Green));
        // The tray begins at the body's front, 11 + 25 = 36, and lies at top + 3, level with the
        // lower edge of the slot.
        w.Box(16, 36, top + 3, 18, 11, 1, White).Top(p => w.Emblem(p, 9, 5.5f, 4, w.Accent));
        if (w.Luxurious)
            w.Soft(8, 11, top + height, 34, 16, 4, w.Accent, 3);
    }

    private static void Whiteboard(Workshop w)
    {
        // As x grows smaller the width grows to match, so the board stays centred on 50: 20 + 60 /
        // 2, 9 + 82 / 2, 4 + 92 / 2.
        var (x, width, height) = w.ByTier((20, 60, 38), (9, 82, 46), (4, 92, 54));
        w.Board(x, 16, width, height, 28, w.ByTier(Panel, White, Rgb(0x26305c)))
            .Front(p =>
            {
                // The return leaves only this drawing callback, so a humble board still gets the
                // ledge below.
                if (w.Humble)
                {
                    p.Line("M9 29l10-9l7 5l12-14", w.Accent.Darker(), 2.2f);
                    p.Fish(47, 22, 7, Sky);
                    p.Line("M1 7l8-6M52 1l7 6", Tape, 4);
                    return;
                }
                w.Bars(p, 9, height - 8, 38, height - 18);
                p.Ring(width - 19, 17, 7, w.Second, 5);
                p.Line($"M{width - 28} 32h19M{width - 28} 37h12", w.Luxurious ? Water : Steel, 2);
                if (w.Luxurious)
                    p.Line("M9 26l10-8l7 3l12-12", White, 1.5f);
            });
        if (w.Luxurious)
            w.Ears(x + 2, 15, 28 + height, width - 4, w.Metal);
        else
            w.Box(x + 12, 19, 27, width - 24, 4, 2, w.Metal);
    }

    private static void WaterCooler(Workshop w)
    {
        if (w.Luxurious)
        {
            Fountain(w);
            return;
        }
        // Two cases are enough, since the luxurious tier has already returned. The bottle, its
        // neck and the highlight all stand on this height.
        var top = w.Humble ? 22 : 42;
        if (w.Humble)
            w.Cabinet(9, 9, 32, 30, top);
        else
        {
            w.Shadow(12, 11, 26, 26);
            w.Soft(12, 11, 0, 26, 26, top, w.Shell, 4)
                .Front(p =>
                {
                    p.Rect(5, 7, 16, 16, Slate, 3);
                    p.Rect(8, 8, 3.5f, 6, Sky, 1);
                    p.Rect(14.5f, 8, 3.5f, 6, Coral, 1);
                    w.Emblem(p, 13, 32, 5, w.Accent);
                });
        }
        w.Cylinder(24, 23, top, 9.5f, 20, Water);
        w.Taper(24, 23, top + 20, 9.5f, 6, 5, Glass);
        w.Upright(24, 23, top, p => p.Line("M-8-14v11", White.Faded(0.7f), 2.4f));
        // Here the middle tier is the one that stops. The humble one goes on to its cap, at top +
        // 20 + 5, and a mug on the cabinet.
        if (!w.Humble)
            return;
        w.Cylinder(24, 23, top + 25, 3, 4, w.Accent);
        w.Mug(36, 35, top, w.Accent, Water);
    }

    private static void Fountain(Workshop w)
    {
        w.Shadow(25, 25, 19);
        w.Taper(25, 25, 0, 13, 8, 16, w.Frame);
        // The lower basin comes first, so the upper one is painted over it. Water lies 8 above the
        // basin's foot, at 24 and 47, and its disc is 2 smaller than the metal one, which leaves a
        // rim.
        foreach (var (z, radius) in ((float, float)[])[(16, 20), (39, 12)])
        {
            w.Taper(25, 25, z, radius * 0.65f, radius, 8, White);
            w.Disc(25, 25, z + 8, radius, w.Metal);
            w.Disc(25, 25, z + 8, radius - 2, Water);
            w.Cylinder(25, 25, z + 8, 2.5f, 13, w.Metal);
        }
        // One path gives the falling water on both sides, measured from a point 62 up, just above
        // the upper column's end at 47 + 13 = 60.
        w.Upright(25, 25, 62, p => p.Twice(side => side.Line("M0 0Q11-9 12 13M16 16Q22 20 21 36", Glass, 2.2f)));
        w.Upright(25, 25, 68, p => p.At(0, 0, on => on.Fish(0, 0, 10, w.Accent), turn: 60));
    }
}
