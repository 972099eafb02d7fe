/*
 * Draws two power machines, Big on four cells and Small on one. Each has three looks, and both
 * share Core and Battery, sized by their arguments. Parts are stacked by fixed heights, so
 * changing one means moving what stands on it. Step adds batteries or a taller core, except in the
 * middle look of Small, which does not read it.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The power room's machines: from a mouse wheel to a reactor.</summary>
internal static class Generators
{
    public static FurniturePlan[] Plans =>
        [new(601, "##|##", Big) { Levels = 10 }, new(602, "#", Small) { Levels = 10 }];

    private static void Big(Workshop w)
    {
        w.Shadow(8, 10, 84, 78);
        w.Box(8, 10, 0, 84, 78, 6, w.Humble ? w.Frame : Slate).Front(p => Hazard(p, 84)).Side(p => Hazard(p, 78));
        if (w.Humble)
            Wheel(w);
        else if (w.Luxurious)
            Reactor(w);
        else
            Engine(w);
        // Step 0 still has one battery. They come last because they stand in front of the machine,
        // at y 80.
        for (var cell = 0; cell <= w.Step; cell++)
            Battery(w, 20 + cell * 15, 80, 6, 5, 14);
    }

    private static void Hazard(Pen pen, float width)
    {
        // A stripe is 10 wide, so the limit keeps it on the face: at width 84 the last one starts
        // at 74 and ends at 84.
        for (var x = 2; x < width - 9; x += 12)
            pen.Path($"M{x} 6l4-6h6l-4 6z", Gold);
    }

    private static void Wheel(Workshop w)
    {
        w.Slab(42, 24, 6, 3, "M-18 0L0-38L18 0Z", w.Frame);
        // Rings one unit apart, from far to near, merge into a drum with darker bands at y 28, 35,
        // 42 and 49. The painter captures the shared y, so the bands come out right only if it
        // runs before y moves on.
        for (var y = 28; y < 50; y++)
            w.OnFront(
                42,
                y,
                40,
                p => p.Ring(0, 0, 29, y % 7 == 0 ? w.Accent.Darker(0.3f) : w.Accent.Darker(0.12f), 2.5f)
            );
        // Stands at y 42, inside the drum, but is drawn after the rings so that the nearer ones do
        // not hide it. The spokes and front rim then go over it.
        w.OnFront(
            42,
            42,
            14,
            p =>
            {
                p.Line("M9-4q9 0 9-8", Pink, 1.5f);
                p.Path("M-14-3Q-4-17 7-11Q13-4 8 0H-8Z", Grey);
                p.Dot(-4, -12, 4, Pink);
                p.Dot(-8, -5, 1, Ink);
            }
        );
        w.OnFront(42, 50, 40, p => p.Line("M-29 0H29M-14-25L0 0L14-25", w.Metal, 1.5f));
        w.OnFront(42, 50, 40, p => p.Ring(0, 0, 29, w.Accent, 4));
        w.Carton(68, 50, 6, 21, 24, 24).Front(p => p.Bolt(14, 9, 7, Gold));
        w.Halo(78, 62, 40, 14);
        w.Sphere(78, 62, 38, 7, Glow);
    }

    private static void Engine(Workshop w)
    {
        w.Soft(14, 18, 6, 70, 50, 44, w.Accent, 6)
            .Front(p =>
            {
                p.Dot(20, 19, 13, Panel);
                p.Bolt(20, 19, 10, Orange);
                p.Line("M41 10h20M41 16h20M41 22h20M41 28h20", w.Accent.Darker(0.45f), 2.6f);
            })
            .Side(p =>
            {
                p.Dot(25, 20, 15, Charcoal);
                p.Line("M14 20h22M25 9v22M17 12l16 16M33 12l-16 16", Steel, 3);
            });
        w.Cylinder(28, 32, 50, 6, 26, Steel);
        w.Disc(28, 32, 76, 4.5f, Charcoal);
        w.Soft(44, 28, 50, 32, 30, 8, w.Shell).Top(p => w.Emblem(p, 16, 15, 9, w.Accent));
    }

    private static void Reactor(Workshop w)
    {
        w.Cylinder(20, 22, 6, 7, 58, w.Accent);
        w.Sphere(20, 22, 69, 8, w.Metal);
        w.Cylinder(80, 22, 6, 7, 46, w.Accent);
        w.Sphere(80, 22, 57, 8, w.Metal);
        Core(w, 50, 47, 6, 25, 42);
    }

    /// <summary>
    /// Stacks its parts from z up to z + foot + height + 8. In the reactor foot is 15, so the lit
    /// part runs from 23 to 65, the upper band from 63 to 65 and the cap from 65 to 71.
    /// </summary>
    private static void Core(Workshop w, float x, float y, float z, float radius, float height)
    {
        var light = Rgb(0x8ff5e6);
        var foot = radius * 0.6f;
        w.Taper(x, y, z, radius + 2, radius, foot, w.Shell);
        w.Cylinder(x, y, z + foot, radius, 2, w.Metal);
        w.Cylinder(x, y, z + foot + 2, radius - 3, height, light);
        w.Halo(x, y, z + foot + height * 0.3f, radius * 0.9f);
        w.Upright(x, y, z + foot + height * 0.26f, p => p.Bolt(0, 0, height * 0.33f, White));
        w.Cylinder(x, y, z + foot + height, radius, 2, w.Metal);
        w.Taper(x, y, z + foot + height + 2, radius, radius * 0.7f, 6, w.Shell);
        w.OnTop(x, y, z + foot + height + 8, p => w.Emblem(p, 0, 0, radius * 0.45f, w.Accent));
    }

    private static void Small(Workshop w)
    {
        w.Shadow(6, 8, 38, 34);
        if (w.Luxurious)
        {
            Core(w, 25, 25, 0, 15, 26 + 4 * w.Step);
            return;
        }
        if (w.Humble)
        {
            w.Carton(6, 8, 0, 38, 34, 10);
            // Batteries fill rows of two on the carton: the first pair has x 16 and 34 at y 17,
            // the next the same x at y 33.
            for (var cell = 0; cell < 2 + w.Step; cell++)
                Battery(w, 16 + cell % 2 * 18, 17 + cell / 2 * 16, 10, 7, 24);
            return;
        }
        w.Legs(8, 10, 34, 30, 5, Charcoal, 5);
        w.Soft(6, 8, 5, 38, 34, 26, w.Accent)
            .Front(p => p.Dot(19, 13, 10, Panel))
            .Front(p => p.Bolt(19, 13, 8, Orange))
            .Side(p => p.Line("M8 7h18M8 13h18M8 19h18", w.Accent.Darker(0.5f), 2.4f));
        w.Cylinder(14, 15, 31, 3.5f, 8, Steel);
        w.OnFront(12, 27, 31, p => p.Line("M2 0v-9h24v9", Slate, 3));
    }

    /// <summary>
    /// The body takes 0.7 of the height and the gold cap the rest, and the terminal adds 2 on top:
    /// with height 14 the cap runs from 9.8 to 14 and the whole ends at 16 above z.
    /// </summary>
    private static void Battery(Workshop w, float x, float y, float z, float radius, float height)
    {
        w.Cylinder(x, y, z, radius, height * 0.7f, w.Humble ? w.Accent : Green);
        w.Cylinder(x, y, z + height * 0.7f, radius, height * 0.3f, Gold);
        w.Cylinder(x, y, z + height, radius * 0.35f, 2, Steel);
        w.Upright(x, y, z + height * 0.2f, p => p.Bolt(-1, 0, height * 0.24f, White));
    }
}
