/*
 * Defines the meeting room's five pieces and paints them by tier. The table group is split: seats
 * behind and at the left end are the base painter, while the table, its contents and the
 * right-hand stool are the Front painter. Both halves share one coordinate space, in which a cell
 * of the floor pattern is 50 wide. The other pieces have a single painter and stack their parts by
 * adding heights, so a changed height has to be carried through to whatever rests on it.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The meeting table and what makes meetings worth attending.</summary>
internal static class MeetingFurniture
{
    private const float Top = Workshop.TableHeight;

    public static FurniturePlan[] Plans =>
        [
            new(301, ".vvv.|>###<", FarStools)
            {
                OnRug = true,
                Front = Table,
                Use = ItemUse.Seated(CatMove.Chat),
            },
            new(302, "##", Screen),
            new(303, "#", FlipChart),
            new(304, "#", Trolley),
            new(305, "#", TrophyCabinet),
        ];

    /// <summary>
    /// Seats sit at cell centres, 50 * column + 25. The three v cells in columns 1 to 3 give x =
    /// 75, 125 and 175, and the &gt; cell in column 0 of the second row gives (25, 75).
    /// </summary>
    private static void FarStools(Workshop w)
    {
        w.Chair(75, 25);
        w.Chair(125, 25);
        w.Chair(175, 25);
        w.Stool(25, 75);
    }

    private static void Table(Workshop w)
    {
        // The top reaches 6 past the three # cells on either side: they span 50 to 200, the table
        // 44 to 206.
        w.Table(44, 44, 162, 52);
        w.Papers(68, 50, Top);
        w.Papers(120, 50, Top);
        w.Papers(170, 50, Top);
        w.Mug(56, 84, Top, w.Accent);
        if (w.Luxurious)
        {
            w.Cylinder(104, 78, Top, 11, 3, w.Metal);
            w.Taper(104, 78, Top + 3, 8, 15, 18, Water.Faded(0.35f));
            w.Upright(104, 78, Top + 22, p => p.Fish(0, 0, 13, Water));
        }
        else if (!w.Humble)
            w.Sprout(104, 78, Top);
        w.Mug(150, 84, Top, w.Second);
        // This is the < cell in column 4, at 4 * 50 + 25 = 225. It comes after the table because
        // it belongs in front of it.
        w.Stool(225, 75);
    }

    private static void Screen(Workshop w)
    {
        // The board stays centred on 50 in all tiers, as 16 + 68 / 2, 6 + 88 / 2 and 2 + 96 / 2
        // show.
        var (x, width, height) = w.ByTier((16, 68, 44), (6, 88, 54), (2, 96, 60));
        w.Board(x, 12, width, height, 26, w.ByTier(Panel, Rgb(0xe6f5ff), Rgb(0x26305c)))
            .Front(p =>
            {
                p.Dot(24, height / 2f, height * 0.28f, w.Accent);
                // The slice has a radius of 10 before scaling. At height 44 it grows by 1.32 to
                // 13.2, a little past the disc's 12.3, so it stands out from the pie.
                p.At(24, height / 2f, on => on.Path("M0 0V-10A10 10 0 0 1 10 0Z", Gold), height * 0.03f);
                p.Line(
                    $"M46 15H{width - 10}M46 23H{width - 18}M46 31H{width - 12}",
                    w.Luxurious ? Water : Steel.Darker(0.1f),
                    3
                );
                p.Dot(width - 14, height - 10, 2.5f, Red);
            });
        if (!w.Humble)
            w.Soft(x - 2, 10, 26 + height, width + 4, 7, 5, w.Metal, 3);
        if (w.Humble)
            w.Carton(38, 30, 0, 24, 17, 12);
        else
            w.Cabinet(36, 29, 28, 19, 14);
        // The device rests on its support, so its height repeats the carton's 12 or the cabinet's
        // 14.
        w.Soft(41, 32, w.Humble ? 12 : 14, 18, 13, 7, w.Shell, 3).Top(p => p.Dot(9, 6, 3, Water));
    }

    private static void FlipChart(Workshop w)
    {
        var (leg, height) = (w.ByTier(Walnut, w.Wood, w.Metal), w.ByTier(32, 42, 50));
        w.Shadow(8, 10, 34, 22);
        // The back leg is drawn first and in a darker shade, then the two front legs, then the
        // board at y = 26 that covers their upper parts.
        w.Rod((25, 8, 0), (25, 24, 60), leg.Darker(), 3);
        w.Rod((8, 30, 0), (16, 25, 50), leg, 3);
        w.Rod((42, 30, 0), (34, 25, 50), leg, 3);
        w.Box(7, 26, 26, 36, 2, height, w.ByTier(w.Wood, w.Accent, w.Frame))
            .Front(p =>
            {
                p.Rect(3, 5, 30, height - 8, White, 1);
                p.Rect(6, 1, 24, 5, w.Metal, 2);
                if (w.Humble)
                    w.Emblem(p, 18, 18, 8, w.Accent);
                else
                    w.Bars(p, 7, height - 7, 24, 18);
                // This is not part of the else above: the luxurious tier gets the trend line on
                // top of the bars.
                if (w.Luxurious)
                    p.Line("M7 22l8-6l4 3l10-9", w.Accent, 2);
            });
        if (w.Luxurious)
            w.Ears(7, 24, 26 + height, 36, w.Metal);
    }

    private static void Trolley(Workshop w)
    {
        if (w.Humble)
        {
            w.Cabinet(7, 10, 36, 30, 24);
            w.Mug(37, 16, 24, w.Accent);
            w.Dish(20, 27, 24, Orange);
            return;
        }
        w.Shadow(4, 10, 42, 28);
        w.Legs(5, 11, 40, 26, 34, w.Metal, 2);
        w.Box(5, 11, 8, 40, 26, 2, w.Accent);
        w.Bottle(18, 31, 10, White, Sky);
        w.Bottle(30, 31, 10, White, Coral);
        // Repeats the near corner leg, at 5 + 40 - 2 = 43 and 11 + 26 - 2 = 35. Legs has drawn it
        // already, but the shelf and bottles came after, so it is needed again in front of them.
        w.Box(43, 35, 0, 2, 2, 34, w.Metal);
        // The wheel at the far corner is left out; these are the other three.
        foreach (var (x, y) in ((float, float)[])[(6, 37), (44, 37), (45, 12)])
            w.Sphere(x, y, 2, 3.5f, Charcoal);
        // The top spans 34 to 37, so the cake and mugs start at 37. The cake's upper layers follow
        // in steps of 8, at 45 and 53.
        w.Soft(4, 10, 34, 42, 28, 3, w.Luxurious ? w.Wood : w.Accent, 3);
        w.Cake(17, 23, 37, 9, Pink);
        if (w.Luxurious)
        {
            w.Cake(17, 23, 45, 6, White);
            w.Cake(17, 23, 53, 3.5f, w.Accent);
        }
        w.Mug(37, 18, 37, w.Second);
        w.Mug(37, 31, 37, White);
    }

    private static void TrophyCabinet(Workshop w)
    {
        var height = w.ByTier(26, 62, 84);
        w.Shelves(
            3,
            6,
            44,
            22,
            height,
            w.ByTier(1, 2, 3),
            (p, board) =>
            {
                Cup(p, 9, w.Humble ? Steel : Gold);
                Cup(
                    p,
                    27,
                    board == 1 ? Gold
                        : w.Humble ? w.Accent
                        : Steel
                );
            }
        );
        if (!w.Humble)
        {
            // The pane lies on the front plane, 6 + 22 = 28, and has to follow Shelves, so that it
            // tints the cups behind it.
            w.OnFront(6, 28, height - 3, p => p.Rect(0, 0, 38, height - 6, Glass.Faded(0.25f)));
            w.OnFront(6, 28, height - 3, p => Workshop.Gleam(p, 22, 3));
        }
        w.Upright(
            25,
            17,
            height + 2,
            p => p.At(0, 0, on => Cup(on, 0, w.ByTier(Clay, w.Accent, Gold)), w.Luxurious ? 1.4f : 1)
        );
    }

    /// <summary>
    /// The foot stands at y = 0 and the cup grows upward to -18, centred on x. That lets it stand
    /// on a shelf or on the cabinet's top, and be scaled without leaving the surface.
    /// </summary>
    private static void Cup(Pen pen, float x, SKColor metal) =>
        pen.At(
            x,
            0,
            p =>
            {
                p.Twice(side => side.Ring(5.5f, -14, 2.6f, metal.Darker(0.12f), 1.3f));
                p.Path("M-6-18H6Q6-8 1.5-7V-3H5V0H-5V-3H-1.5V-7Q-6-8-6-18Z", metal);
                p.Line("M-3-16v4", White.Faded(0.7f), 1.2f);
            }
        );
}
