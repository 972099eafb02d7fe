/*
 * Draws the restaurant tables and the kitchen pieces. For the two tables the back drawing is a row
 * of stools and the Front drawing is the table itself, so the seats stay behind it. Dishes, plates
 * and lamps are placed relative to Top, the shared table height. The kitchen pieces are single
 * drawings that switch shape by tier, and their methods depend on nothing but the Workshop passed
 * in.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The restaurant and its kitchen.</summary>
internal static class RestaurantFurniture
{
    private const float Top = Workshop.TableHeight;

    public static FurniturePlan[] Plans =>
        [
            new(1201, "vv|##", w => Stools(w, 2)) { Front = DiningTable, Use = ItemUse.Seated(CatMove.Eat) },
            new(1202, "vvv|###", w => Stools(w, 3)) { Front = SushiCounter, Use = ItemUse.Seated(CatMove.Eat) },
            new(1203, "##", Stove),
            new(1204, "#", Fridge),
            new(1205, "#", DishRack),
        ];

    /// <summary>A stool in each of the first cells of the back row.</summary>
    public static void Stools(Workshop w, int count)
    {
        for (var stool = 0; stool < count; stool++)
            w.Stool((stool + 0.5f) * Iso.Cell, Iso.Cell / 2);
    }

    private static void DiningTable(Workshop w)
    {
        w.Table(3, 42, 94, 44);
        if (!w.Humble)
        {
            w.OnTop(3, 52, Top, p => p.Rect(0, 0, 94, 24, w.Luxurious ? w.Accent : Panel));
            w.OnTop(3, 52, Top, p => p.Line("M1 4h92M1 20h92", w.Luxurious ? w.Metal : w.Accent, 2));
        }
        w.Dish(24, 62, Top, w.ByTier(Steel.Darker(), Sky, Coral));
        if (w.Luxurious)
        {
            w.Taper(50, 68, Top, 4, 1.5f, 8, w.Metal);
            // The candle stands on its holder, from 8 to 18 above the table. The flame, centred at
            // 21 with radius 2.4, sits just over it.
            w.Cylinder(50, 68, Top + 8, 1.8f, 10, Panel);
            w.Halo(50, 68, Top + 22, 9);
            w.Sphere(50, 68, Top + 21, 2.4f, Orange);
        }
        else
            w.Bottle(50, 70, Top, White, w.Accent);
        w.Dish(76, 62, Top, Orange);
    }

    private static void SushiCounter(Workshop w)
    {
        if (w.Humble)
            w.Table(4, 42, 142, 40);
        else
            w.Cabinet(4, 42, 142, 40, Top);
        if (w.Luxurious)
            w.Soft(8, 52, Top, 134, 24, 1.5f, Steel, 11).Top(p => p.Rect(8, 10, 118, 4, Slate, 2));
        var plates = w.ByTier(3, 4, 5);
        for (var plate = 0; plate < plates; plate++)
        {
            // Spreads the plates evenly from 24 to 126 whatever their number: four stand at 24,
            // 58, 92 and 126. Dividing by plates - 1 needs at least two plates, and the smallest
            // tier has three.
            var x = 24 + plate * 102f / (plates - 1);
            w.Cylinder(x, 64, Top + 1, 9.5f, 1.5f, w.Assorted(plate));
            // Layers rest on each other: the plate ends at Top + 2.5, the rice at Top + 6.5, and
            // the topping starts there.
            w.Soft(x - 6, 60, Top + 2.5f, 12, 8, 4, White, 3);
            w.Soft(x - 7, 59.5f, Top + 6.5f, 14, 9, 2, plate % 2 == 0 ? Orange : Coral, 3)
                .Top(p => p.Rect(5.5f, 0, 3, 9, Charcoal));
        }
        if (w.Humble)
            return;
        // The hook goes up 46, out 10 and down 5, ending at Top + 41. That is the top of the
        // lantern, which is centred at Top + 31.
        w.Upright(141, 47, Top, p => p.Line("M0 0V-46H10v5", w.Luxurious ? w.Metal : Walnut, 2));
        w.Upright(141, 47, Top + 31, p => p.Oval(10, 0, 8, 10, Coral));
        w.Upright(141, 47, Top + 31, p => p.Fish(10, 0, 5, Panel));
    }

    private static void Stove(Workshop w)
    {
        // Left edge and width change together to keep the stove centred on 50, the middle of its
        // two cells.
        var (x, width) = w.ByTier((24, 52), (12, 76), (3, 94));
        if (w.Luxurious)
        {
            w.Box(x, 5, 0, width, 3, 70, White).Front(p => p.Line("M1 12h92M1 24h92", Steel, 1));
            // The hood starts at 70, the top of the tiled back, and the flue starts at 78, where
            // the hood ends.
            w.Box(x + 6, 5, 70, width - 12, 20, 8, w.Metal);
            w.Box(36, 5, 78, 28, 14, 16, w.Shell);
        }
        w.Cabinet(x, 8, width, 34, 30);
        if (!w.Humble)
        {
            w.OnFront(30, 42, 26, p => p.Rect(0, 0, 40, 22, w.Accent, 2));
            w.OnFront(30, 42, 26, p => p.Rect(5, 7, 30, 12, Charcoal, 2));
            w.OnFront(30, 42, 26, p => p.Fish(20, 13, 7, Orange));
            w.Box(x + 4, 11, 30, width - 8, 28, 1.5f, Slate);
            w.Cylinder(x + 19, 24, 31, 9, 14, w.Luxurious ? w.Metal : w.Second);
            w.Sphere(x + 19, 24, 47, 2.5f, Ink);
        }
        // The humble stove has one burner at its centre. The others keep the pan 22 from the right
        // edge, at 66 or 75, which leaves the left side for the pot.
        var pan = w.Humble ? 50 : x + width - 22;
        w.Cylinder(pan, 25, 30, 8, 5, w.Humble ? w.Accent : Orange);
        w.Rod((pan, 35, 38), (pan, 48, 39), Ink, 3);
        w.Cylinder(pan, 25, 35, 11, 3, Charcoal);
        w.OnTop(pan, 25, 38, p => p.Fish(0, 0, 8.5f, Water));
        w.Upright(pan, 25, 46, p => p.Line("M-4 0q4-4 0-8t0-7M5-1q4-4 0-8", White.Faded(0.8f), 2));
    }

    private static void Fridge(Workshop w)
    {
        w.Shadow(5, 6, 40, 34);
        if (w.Humble)
        {
            w.Carton(6, 7, 0, 38, 32, 14);
            w.Soft(8, 9, 14, 34, 27, 19, w.Accent, 4).Front(p => p.Fish(17, 10, 8, Panel));
            w.Soft(7, 8, 33, 36, 29, 5, White, 4).Top(p => p.Rect(10, 12, 16, 4, Steel, 2));
            return;
        }
        // The door lines and handles below are fixed paths drawn for these sizes, such as the
        // 32-long split on the 36-wide door, so a new width needs new paths.
        var (x, width, height) = w.Luxurious ? (2, 46, 86) : (7, 36, 68);
        w.Soft(x, 7, 0, width, 32, height, w.Luxurious ? w.Shell : w.Accent.Lighter(0.4f), 5)
            .Front(p =>
            {
                p.Line(w.Luxurious ? "M23 2v58M2 60h42" : "M2 23h32", Shade.Faded(0.3f), 1.2f);
                p.Line(
                    w.Luxurious ? "M19 22v20M27 22v20M14 67h18" : "M7 9v9M7 29v14",
                    w.Luxurious ? w.Metal : White,
                    2.6f
                );
                p.Rect(width - 15, w.Luxurious ? 12 : 32, 10, 13, w.Luxurious ? Water : White, 1);
                p.Fish(w.Luxurious ? 10 : 22, 12, 6, w.Second);
            });
        if (w.Luxurious)
            w.Ears(x + 2, 32, height, width - 4, w.Metal);
    }

    private static void DishRack(Workshop w)
    {
        const float Counter = 28;
        if (w.Luxurious)
        {
            w.Shelves(
                3,
                5,
                44,
                14,
                82,
                4,
                (p, board) =>
                {
                    for (var plate = 0; plate < 3; plate++)
                    {
                        p.Dot(6 + plate * 12, -6.5f, 6, White);
                        p.Ring(6 + plate * 12, -6.5f, 3.5f, board % 2 == 0 ? w.Accent : Gold, 1.2f);
                    }
                }
            );
        }
        // The luxurious cabinet moves forward to y 19, where the 14-deep shelves that start at 5
        // end.
        w.Cabinet(3, w.Luxurious ? 19 : 8, 44, w.Luxurious ? 24 : 32, Counter);
        // Only the middle tier goes on to the rack of upright plates; both others finish with a
        // stack of bowls.
        if (w.Humble || w.Luxurious)
        {
            for (var bowl = 0; bowl < 3 + w.Step; bowl++)
                w.Taper(22 + bowl % 2 * 1.5f, 30, Counter + bowl * 4, 6, 9, 5, bowl % 2 == 0 ? White : w.Accent);
            return;
        }
        w.Box(7, 13, Counter, 36, 22, 3, w.Metal);
        for (var plate = 0; plate < 5; plate++)
            w.SideSlab(
                11 + plate * 6.5f,
                24,
                Counter + 12,
                1.5f,
                "M-10 0a10 10 0 1 0 20 0a10 10 0 1 0-20 0Z",
                (plate % 2 == 0 ? White : w.Accent).Lighter(0.2f)
            );
        w.OnFront(7, 35, Counter + 9, p => p.Line("M0 6V0H36V6M9 0v6M18 0v6M27 0v6", w.Metal, 1.3f));
    }
}
