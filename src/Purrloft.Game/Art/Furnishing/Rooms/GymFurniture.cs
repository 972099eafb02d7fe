/*
 * Defines the gym's five pieces and paints them from boxes, rods and other solids. Plans ties an
 * id and a floor pattern to a base painter, to an optional Front or Loose painter, and to what a
 * cat does there. The painters keep no state: they read tier and colours from the Workshop, and
 * return early or switch values by tier. Pieces painted in two parts, such as the treadmill and
 * the weight bench, agree only through matching coordinates, so move both parts together.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The gym.</summary>
internal static class GymFurniture
{
    /// <summary>
    /// Shared by three places that must agree: the thickness of the belt, the foot of the console
    /// posts and the height given to the jogging cat.
    /// </summary>
    private const float Belt = 8;

    public static FurniturePlan[] Plans =>
        [
            new(901, "v|#", TreadmillBelt) { Front = TreadmillConsole, Use = new(CatMove.Jog, Belt, 12) },
            new(902, "#|v", WeightBench)
            {
                OnRug = true,
                Loose = Barbell,
                Use = new(CatMove.Lift),
            },
            new(903, "v|.", YogaMat) { Use = new(CatMove.Yoga, 2, 22) },
            new(904, "v|#")
            {
                OnRug = true,
                Front = PunchingBag,
                Use = new(CatMove.Punch, Forward: 8),
            },
            new(905, "##", Lockers),
        ];

    private static void TreadmillBelt(Workshop w)
    {
        w.Shadow(5, 6, 40, 84);
        w.Soft(5, 6, 0, 40, 84, Belt, w.ByTier(w.Wood, w.Accent, w.Metal), w.Humble ? 1 : 6)
            .Top(p =>
            {
                // The running surface is inset in a slab of 40 by 84, which leaves a border of 5
                // at the sides.
                p.Rect(5, 3, 30, 74, w.Humble ? w.Accent.Darker() : Charcoal, 3);
                p.Line("M8 14h24M8 28h24M8 42h24M8 56h24M8 70h24", White.Faded(0.18f), 1.5f);
            });
    }

    private static void TreadmillConsole(Workshop w)
    {
        var post = w.ByTier(Walnut, Steel, w.Metal);
        w.Box(6, 82, Belt, 3, 4, 32, post);
        w.Box(41, 82, Belt, 3, 4, 32, post);
        if (w.Humble)
        {
            w.Box(6, 82, 38, 38, 4, 3, post);
            w.Upright(25, 84, 40, p => p.Line("M0 0Q0-24 14-22V-14", Slate, 1.2f));
            w.Upright(25, 84, 48, p => p.At(14, 0, on => on.Fish(0, 0, 7, Sky), turn: 90));
            return;
        }
        w.Rod((42.5f, 84, 37), (42.5f, 58, 34), post, 3);
        var height = w.Luxurious ? 22 : 11;
        // The emblem is placed and sized from the panel's height, so it stays centred in both
        // tiers: height 11 gives a size of about 4, height 22 about 8.
        w.Soft(5, 81, 36, 40, 6, height, w.Shell, 2).Front(p => w.Emblem(p, 20, height / 2f, height * 0.36f, w.Accent));
        if (w.Luxurious)
            w.Ears(6, 82, 36 + height, 38, w.Metal);
    }

    private static void WeightBench(Workshop w)
    {
        var post = w.ByTier(Walnut, Steel, w.Metal);
        // The posts end at 42, just under the bar that Barbell draws at 43. Changing one height
        // without the other leaves the bar floating or sunk.
        w.Box(10, 10, 0, 3, 4, 42, post);
        w.Box(37, 10, 0, 3, 4, 42, post);
        if (w.Humble)
            w.Carton(15, 10, 0, 20, 38, 14);
        else
        {
            // The legs are 12 high and the padding starts at 12, which puts the top of the bench
            // at 17, or 20 for the luxurious tier.
            w.Legs(18, 12, 14, 34, 12, post);
            w.Soft(15, 8, 12, 20, 42, w.Luxurious ? 8 : 5, w.Accent);
        }
    }

    private static void Barbell(Workshop w)
    {
        var (radius, weight) = w.ByTier((6, w.Accent), (10, Slate), (13, Gold));
        // Two half-circle arcs make the disc: the path starts at -radius, goes 2 * radius to the
        // right and comes back. Radius 10 runs from -10 to 10 and back, so the shape is centred on
        // its origin.
        var plate = $"M{-radius} 0a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0Z";
        // Far plate, bar, near plate and bar end follow one another by rising x, so nearer pieces
        // are painted over farther ones.
        w.SideSlab(0, 12, 43, 6, plate, weight);
        w.Rod((6, 12, 43), (45, 12, 43), Steel.Darker(0.15f), 2.5f);
        w.SideSlab(44, 12, 43, 6, plate, weight);
        w.Rod((50, 12, 43), (54, 12, 43), Steel, 2.5f);
    }

    private static void YogaMat(Workshop w)
    {
        w.Shadow(6, 10, 38, 78);
        // The wider pad has to come before the mat. It is 1 thick against the mat's 2, so it shows
        // as a border around it.
        if (w.Luxurious)
            w.Soft(1, 2, 0, 48, 94, 1, w.Metal, 8);
        w.Soft(5, 10, 0, 40, 80, 2, w.Humble ? w.Wood : w.Accent, w.Humble ? 1 : 6)
            .Top(p =>
            {
                p.Line("M4 8h32M4 72h32", w.Humble ? w.Accent : White.Faded(0.6f), w.Humble ? 5 : 2);
                w.Emblem(p, 20, 40, 11, w.Humble ? w.Wood.Darker(0.25f) : White.Faded(0.7f));
            });
        // Tiers add up from here: humble stops at the mat, the middle tier adds a ball, and
        // luxurious goes on to the plant and the lit candle-like stack.
        if (w.Humble)
            return;
        w.Sphere(38, 8, 11, 12, w.Second);
        if (!w.Luxurious)
            return;
        w.Sprout(8, 7, 1);
        w.Cylinder(42, 88, 2, 3, 8, Panel);
        w.Halo(42, 88, 14, 8);
        w.Sphere(42, 88, 13, 2.2f, Orange);
    }

    private static void PunchingBag(Workshop w)
    {
        if (w.Humble)
        {
            w.Carton(15, 66, 0, 20, 20, 9);
            w.Cylinder(25, 76, 9, 1.5f, 22, Walnut);
            w.Sphere(25, 76, 40, 13, w.Accent);
            w.Upright(
                25,
                76,
                40,
                p => p.Line("M-10-5Q0-9 9 6M-11 2Q-2-2 4 11M-4-12Q6-8 12 0", w.Accent.Darker(0.3f), 1.2f)
            );
            return;
        }
        // The bag hangs together by sums: the body starts at 17 and is height - 7 tall, so it ends
        // at 10 + height, where the cap of 7 starts. With height 34 that is 44, and the top is 51,
        // or 17 + height, where the luxurious ears sit.
        var (radius, height) = w.Luxurious ? (11, 46) : (9, 34);
        w.Taper(25, 76, 0, 14, 10, 7, w.Luxurious ? w.Metal : Slate);
        w.Cylinder(25, 76, 7, 2.5f, 10, Steel);
        w.Cylinder(25, 76, 17, radius, height - 7, w.Accent);
        w.Cylinder(25, 76, 10 + height, radius, 7, w.Luxurious ? w.Metal : Panel);
        w.Upright(25, 76, 6 + height / 2f, p => w.Emblem(p, -1, 0, 7, White));
        if (w.Luxurious)
            w.Upright(25, 76, 17 + height, p => p.Twice(side => side.Dot(11, -6, 6.5f, w.Accent.Lighter(0.2f))));
    }

    private static void Lockers(Workshop w)
    {
        w.Shadow(4, 6, 92, 24);
        if (w.Humble)
        {
            // Columns are 30 apart for cartons 29 wide, and the second layer starts at 25 over
            // cartons 24 high. The last column has no second layer.
            foreach (var (x, z) in ((float, float)[])[(5, 0), (5, 25), (35, 0), (35, 25), (65, 0)])
                w.Carton(x, 6, z, 29, 24, 24).Front(p => p.Dot(23, 11, 2.5f, w.Accent.Darker()));
            return;
        }
        var height = w.Luxurious ? 80 : 66;
        w.Box(4, 6, 0, 92, 24, height, w.Luxurious ? w.Frame : Steel)
            .Front(p =>
            {
                for (var door = 0; door < 4; door++)
                {
                    // Doors are 20.5 wide at a pitch of 22, which leaves gaps of 1.5. The fourth
                    // starts at 68.5 and ends at 89, inside the front of 92.
                    var x = 2.5f + door * 22;
                    p.Rect(
                        x,
                        3,
                        20.5f,
                        height - 8,
                        w.Luxurious ? w.Wood
                            : door % 2 == 0 ? w.Accent
                            : w.Second,
                        2
                    );
                    p.Line($"M{x + 5} 9h10M{x + 5} 13h10", Shade.Faded(0.3f), 1.5f);
                    p.Rect(x + 15, height / 2f, 2.5f, 9, w.Luxurious ? w.Metal : White, 1);
                    w.Emblem(p, x + 10, 23, 4.5f, w.Luxurious ? w.Accent : White.Faded(0.7f));
                }
            });
        if (w.Luxurious)
            w.Box(2, 5, height, 96, 27, 3, w.Metal);
        // The folded white piece rests on the lockers, so it must rise by 3 when the luxurious lid
        // is there: 66 without it, 83 with it.
        w.Soft(62, 10, height + (w.Luxurious ? 3 : 0), 22, 15, 7, White, 4);
    }
}
