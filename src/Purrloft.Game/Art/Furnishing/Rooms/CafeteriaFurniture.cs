/*
 * Draws the cafeteria pieces. Plans ties each item number and footprint map to its painters, which
 * get a Workshop and draw in a space where a cell is 50 wide and the far corner is the origin.
 * Painters branch on Humble and Luxurious, with a middle look when neither holds, and ByTier takes
 * its values in the order humble, middle, luxurious. Later strokes cover earlier ones, so the
 * order of calls matters.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The cafeteria.</summary>
internal static class CafeteriaFurniture
{
    private const float Top = Workshop.TableHeight;

    /// <summary>
    /// Each read builds new plans. In the map &gt;#&lt; the stools stand at x 25 and 125 and the
    /// table at 75, the middles of three cells.
    /// </summary>
    public static FurniturePlan[] Plans =>
        [
            new(1501, ">#<", w => w.Stool(25, 25)) { Front = CafeTable, Use = ItemUse.Seated(CatMove.Sip) },
            new(1502, "vv|##", w => RestaurantFurniture.Stools(w, 2))
            {
                Front = MilkBar,
                Use = ItemUse.Seated(CatMove.Milk),
            },
            new(1503, "##", CakeDisplay),
            new(1504, "#", VendingMachine),
        ];

    private static void CafeTable(Workshop w)
    {
        w.Shadow(75, 25, 21);
        if (w.Humble)
            w.Carton(61, 11, 0, 28, 28, Top - 3);
        else
        {
            w.Taper(75, 25, 0, 12, 3, 5, w.Luxurious ? w.Metal : Slate);
            // The foot ends at 5 and this post at Top - 3, where the tabletop begins.
            w.Cylinder(75, 25, 5, 2.5f, Top - 8, w.Luxurious ? w.Metal : Slate);
        }
        w.Cylinder(75, 25, Top - 3, 23, 3, w.Luxurious ? w.Metal : w.Wood);
        if (!w.Humble)
            w.Disc(75, 25, Top, w.Luxurious ? 21 : 15, w.Luxurious ? Iso.Top(w.Wood) : Panel);
        // From here things come in order of x + y, so nearer ones cover farther ones: mug 89,
        // sprout 95 or cake 98, mug 119, stool 150.
        w.Mug(62, 27, Top, w.Accent);
        if (w.Luxurious)
        {
            w.Cake(77, 21, Top, 9, w.Accent.Lighter(0.4f));
            w.Cake(77, 21, Top + 8, 5.5f, White);
        }
        else if (!w.Humble)
            w.Sprout(75, 20, Top);
        w.Mug(86, 33, Top, w.Second);
        w.Stool(125, 25);
    }

    private static void MilkBar(Workshop w)
    {
        w.Cabinet(3, 44, 94, 34, Top);
        if (!w.Humble)
        {
            w.OnFront(
                3,
                79,
                Top - 3,
                p =>
                {
                    // Eight scallops of 11.75 make 94, the width of the cabinet.
                    for (var scallop = 0; scallop < 8; scallop++)
                        p.Path(
                            $"M{scallop * 11.75f} 0h11.75v6a5.8 5.8 0 0 1-11.75 0Z",
                            scallop % 2 == 0 ? w.Accent : White
                        );
                }
            );
        }
        foreach (var x in (float[])[22, 66])
        {
            w.Taper(x, 58, Top, 5, 8, 3, w.Second);
            w.Disc(x, 58, Top + 3, 6.5f, White);
        }
        for (var bottle = 0; bottle < w.ByTier(1, 2, 2); bottle++)
            w.Bottle(40 + bottle * 9, 71, Top, bottle == 0 ? White : Pink, w.Accent);
        if (w.Humble)
            return;
        var churn = w.Luxurious ? w.Metal : Steel;
        w.Cylinder(87, 62, Top, 7.5f, 17, churn);
        w.Taper(87, 62, Top + 17, 7.5f, 4.5f, 5, churn);
        w.Cylinder(87, 62, Top + 22, 5.5f, 3, churn);
        w.Upright(87, 62, Top + 5, p => w.Emblem(p, -1, 0, 4.5f, White));
    }

    private static void CakeDisplay(Workshop w)
    {
        const float Counter = 24;
        var (x, width, height) = w.ByTier((22, 56, 0), (10, 80, 24), (3, 94, 42));
        w.Cabinet(x, 8, width, 32, Counter);
        for (var shelf = 0; shelf < (w.Luxurious ? 2 : 1); shelf++)
        {
            if (shelf > 0)
                w.Box(x + 2, 10, Counter + 19, width - 4, 22, 1, White);
            // Whole division gives 2 cakes for width 56 and 3 for 80 or 94. The outer ones sit 16
            // from the ends: width 80 at x 10 gives 26, 50 and 74. The width must be at least 48,
            // or the spacing divides by zero.
            for (var cake = 0; cake < width / 24; cake++)
                w.Cake(
                    x + 16 + cake * (width - 32f) / (width / 24 - 1),
                    27 - shelf * 6,
                    Counter + shelf * 20,
                    8,
                    w.Assorted(cake + shelf * 3).Lighter(0.35f)
                );
        }
        if (w.Humble)
            return;
        // The glass goes on after the cakes so that they show through it.
        w.Box(x + 1, 9, Counter, width - 2, 30, height, Glass.Faded(0.3f)).Front(p => Workshop.Gleam(p, width - 22, 3));
        w.OnTop(
            x + 1,
            9,
            Counter + height,
            p => p.Line($"M0 0H{width - 2}V30H0Z", w.Luxurious ? w.Metal : w.Accent, 2)
        );
        // The post at the far corner is left out: drawn now, it would go over the cakes.
        foreach (var (postX, postY) in ((float, float)[])[(x + 1, 39), (x + width - 1, 39), (x + width - 1, 9)])
            w.Rod((postX, postY, Counter), (postX, postY, Counter + height), w.Luxurious ? w.Metal : w.Accent, 1.8f);
    }

    private static void VendingMachine(Workshop w)
    {
        var (rows, height) = w.ByTier((2, 54), (3, 72), (4, 88));
        w.Shadow(4, 7, 42, 30);
        w.Box(4, 7, 0, 42, 30, height, w.ByTier(w.Wood, w.Accent, w.Shell))
            .Front(p =>
            {
                p.Rect(3, 5, 27, rows * 14 + 3, w.Humble ? w.Wood.Darker(0.5f) : Glass.Lighter(0.4f), 2);
                // Tin 4 is column 1 of row 1, at 13.5 and 23. Each row adds 14 to the window,
                // which with 4 rows ends at 64, above the tray at 74.
                for (var tin = 0; tin < rows * 3; tin++)
                    p.Rect(5.5f + tin % 3 * 8, 9 + tin / 3 * 14, 6, 10, w.Assorted(tin), 1.5f);
                p.Rect(33, 9, 6, 7, w.Luxurious ? Water : Charcoal, 1);
                p.Line("M36 21h.1M36 27h.1", Gold, 3.5f);
                p.Rect(5, height - 14, 23, 8, Charcoal, 2);
            })
            .Side(p => w.Emblem(p, 15, height / 2.5f, 9, w.ByTier(w.Accent.Darker(), White.Faded(0.7f), w.Metal)));
        if (w.Luxurious)
            w.Ears(5, 32, height, 40, w.Metal);
    }
}
