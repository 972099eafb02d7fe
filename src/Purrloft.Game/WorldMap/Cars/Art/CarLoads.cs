/*
 * Paints the loads that cars carry, each as a small drawing around its own origin. The Iso passed
 * in is expected to have that origin where the load rests, with height 0 on the surface, so
 * nothing here depends on the car's size. Parts are stacked by fixed heights and painted from the
 * bottom up and from far to near.
 */
namespace Purrloft.WorldMap.Art;

/// <summary>What cars carry on their roofs and beds, each centred on where it rests.</summary>
internal static class CarLoads
{
    /// <summary>
    /// Returns a painter instead of being one, because the ears need a colour as well as the Iso.
    /// </summary>
    public static Action<Iso> Ears(SKColor colour) =>
        iso =>
        {
            iso.Slab(-20, -2, 0, 5, "M0 0L5-16L16 0ZM24 0L35-16L40 0Z", colour);
            // The slab runs from -2 to 3, so the pink lies on its front face. It is left out when
            // the back shows, as that face is then turned away.
            if (!iso.ShowsBack)
                iso.OnFront(-20, 3, 0, p => p.Path("M4-1L6-10L12-1ZM28-1L34-10L36-1Z", Palette.Pink));
        };

    public static void Catnip(Iso iso)
    {
        // Listed from far to near, so that the nearer plants cover those behind.
        foreach (var (x, y) in ((float, float)[])[(-9, -11), (9, -9), (-8, 10), (10, 11)])
        {
            iso.Taper(x, y, 0, 5, 7, 9, Palette.Clay);
            iso.Sphere(x, y, 17, 10, Palette.Leaf.Lighter(0.1f));
        }
    }

    public static void Bottle(Iso iso)
    {
        iso.Cylinder(0, 0, 0, 9, 16, Palette.White);
        // Each part starts where the last one ends: the body reaches 16, the neck 16 + 9 = 25.
        iso.Taper(0, 0, 16, 9, 4.5f, 9, Palette.White);
        iso.Cylinder(0, 0, 25, 5.5f, 4, Palette.Sky);
    }

    public static void Luggage(Iso iso)
    {
        iso.Soft(-16, -20, 0, 32, 22, 11, Palette.Walnut, 3).Top(p => p.Rect(13, 0, 5, 22, Palette.Gold));
        iso.Soft(-12, 5, 0, 24, 14, 8, Palette.Coral, 3);
    }

    public static void Surfboard(Iso iso)
    {
        iso.Box(-18, -20, 0, 36, 3, 4, Palette.Slate);
        iso.Box(-18, 18, 0, 36, 3, 4, Palette.Slate);
        // The darker oval at 4, on top of the bars, shows beneath the one at 7 as the board's
        // edge.
        iso.OnTop(0, 0, 4, p => p.Oval(0, 0, 12, 46, Palette.Coral.Darker()));
        iso.OnTop(0, 0, 7, p => p.Oval(0, 0, 12, 46, Palette.Coral));
        iso.OnTop(0, 0, 7, p => p.Oval(0, 0, 3, 44, Palette.Panel));
    }

    public static void IceCream(Iso iso)
    {
        iso.Taper(0, 0, 0, 2, 9, 22, Palette.Oak);
        // The scoop's middle is at 29, so with a radius of 14 it dips to 15, inside the cone that
        // ends at 22.
        iso.Sphere(0, 0, 29, 14, Palette.Mint);
        iso.Sphere(0, 0, 43, 10, Palette.Pink);
        iso.Sphere(0, 0, 54, 3.5f, Palette.Red);
    }

    public static void Sardine(Iso iso)
    {
        iso.Box(-2, -2, 0, 4, 4, 12, Palette.Slate);
        // Two flat fish 4 apart, the darker one first, give the sign its thickness.
        iso.OnSide(-2, 0, 20, p => p.Fish(0, 0, 32, Palette.Sky.Darker()));
        iso.OnSide(2, 0, 20, p => p.Fish(0, 0, 32, Palette.Sky));
    }

    public static void Skis(Iso iso)
    {
        foreach (var x in (float[])[-9, 7])
        {
            iso.Rod((x, -34, 4), (x, 28, 4), Palette.Gold, 5);
            // The tips bend upwards, rising 7 over the last 7 of their length.
            iso.Rod((x, 28, 4), (x, 35, 11), Palette.Gold, 5);
        }
        iso.Box(-15, -3, 3, 30, 4, 4, Palette.Charcoal);
    }

    public static void Tyre(Iso iso)
    {
        iso.Cylinder(0, 0, 0, 13, 7, Palette.Charcoal);
        iso.Disc(0, 0, 7, 6, Palette.Steel);
    }

    public static void Beacon(Iso iso)
    {
        iso.Cylinder(0, 0, 0, 5, 6, Palette.Orange);
        iso.Sphere(0, 0, 8, 6.5f, Palette.Gold);
    }

    public static void Grit(Iso iso) => iso.Cone(0, 0, 0, 19, 26, Palette.White);

    public static void Crown(Iso iso) =>
        iso.Upright(0, 0, 0, p => p.Path("M-15 0L-19-22L-8-12L0-27L8-12L19-22L15 0Q0 7-15 0Z", Palette.Gold));

    public static void Mascot(Iso iso) => iso.Upright(0, 0, 3, p => p.CatHead(0, 0, 6, Palette.Gold));

    public static void Pennant(Iso iso)
    {
        iso.Rod((0, 0, 0), (0, 0, 46), Palette.Slate);
        iso.Upright(0, 0, 46, p => p.Path("M0 0L22 7L0 14Z", Palette.Coral));
    }

    public static void Boosters(Iso iso)
    {
        // A circle of radius 8 resting on the surface, so its middle is at height 8, where the
        // nozzle is drawn.
        const string Barrel = "M-8-8a8 8 0 1 0 16 0a8 8 0 1 0-16 0Z";
        foreach (var x in (float[])[-9, 9])
        {
            iso.Slab(x, -13, 0, 26, Barrel, Palette.Steel);
            // The barrel runs from -13 to 13, which puts the nozzle on its end. It glows orange
            // only when the back of the car shows.
            iso.OnFront(x, 13, 8, p => p.Dot(0, 0, 5, iso.ShowsBack ? Palette.Orange : Palette.Slate));
        }
    }
}
