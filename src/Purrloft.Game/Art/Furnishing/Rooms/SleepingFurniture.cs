/*
 * Draws the nap room: bed, hammock, night light and heater. The bed and hammock give a resting
 * height to their Use entry from the same constants that place their surfaces, so the sleeper
 * follows when those change. The hammock is split between Hammock, for the far cloth and left
 * post, and HammockEdge, for the near cloth and right post. Each method branches on tier, and most
 * branches are separate designs that end in an early return.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The nap room.</summary>
internal static class SleepingFurniture
{
    /// <summary>
    /// Bed parts are sized to reach this height, or close to it, in each tier; Plans rests the cat
    /// 5 below it, sunk into the bedding.
    /// </summary>
    private const float Mattress = 12;
    private const float Sling = 22;

    public static FurniturePlan[] Plans =>
        [
            new(1001, "v", Bed) { Use = new(CatMove.Sleep, Mattress - 5) },
            new(1002, "#v#", Hammock) { Front = HammockEdge, Use = new(CatMove.Sleep, Sling) },
            new(1003, "#", NightLight),
            new(1004, "#", Heater),
        ];

    private static void Bed(Workshop w)
    {
        w.Shadow(0, 0, 50, 50);
        if (w.Humble)
        {
            w.Box(0, 0, 0, 50, 2, 26, w.Wood);
            w.Box(0, 2, 0, 2, 48, 26, w.Wood);
            // The carton is 9 high and the 3-thick cushion on it brings the surface to Mattress.
            w.Carton(2, 2, 0, 48, 48, Mattress - 3);
            w.Soft(5, 5, Mattress - 3, 42, 42, 3, w.Accent, 9)
                .Top(p => p.Line("M14 3v36M28 3v36M3 14h36M3 28h36", Panel.Faded(0.5f), 3));
            return;
        }
        if (!w.Luxurious)
        {
            w.Upright(25, 25, Mattress + 8, p => p.Twice(side => side.Path("M33 0L29-30L8-14Z", w.Accent)));
            w.Upright(25, 25, Mattress + 8, p => p.Twice(side => side.Path("M29-6L27-23L15-14Z", Pink)));
            // The basket's rim is 2 above Mattress while the cushion lies 1 above, so the cushion
            // looks sunk in.
            w.Taper(25, 25, 0, 24, 28, Mattress + 2, w.Accent);
            w.Disc(25, 25, Mattress + 2, 22, w.Accent.Darker(0.2f));
            w.Disc(26.5f, 26.5f, Mattress + 1, 20, Panel);
            w.OnTop(26, 26, Mattress, p => w.Emblem(p, 0, 0, 9, w.Second));
            return;
        }
        w.Slab(-1, -1, 0, 3, "M0 0V-44L4-60L16-51L26-64L36-51L48-60L52-44V0Z", w.Metal);
        w.OnFront(-1, 2, 0, p => p.Rect(5, -46, 42, 36, w.Accent, 7));
        w.OnFront(-1, 2, 0, p => w.Emblem(p, 26, -35, 7, w.Metal));
        w.Box(-1, 2, 0, 52, 50, 6, w.Frame);
        w.Soft(0, 2, 6, 50, 49, Mattress - 6, White);
        w.Soft(9, 5, Mattress, 32, 13, 5, Panel, 6);
        // The blanket runs from 5 to 13 while the mattress fills 6 to 12, so it wraps 1 past it
        // above and below.
        w.Soft(-0.5f, 24, 5, 51.5f, 28, Mattress - 4, w.Accent, 4).Top(p => p.Line("M1 4h49", w.Metal, 3));
    }

    private static void Hammock(Workshop w)
    {
        w.Shadow(18, 14, 114, 22);
        Post(w, 16);
        // Both cloth halves start and end at 58 either side of 75 and 34 above Sling, so they join
        // at the posts. Near the middle this edge is about 18 above Sling and the near one about
        // 3, which leaves the opening for the sleeper.
        w.OnFront(75, 27, Sling, p => p.Path("M-58-34Q5-2 58-34Q36 12 0 12Q-36 12-58-34Z", w.Accent.Darker(0.25f)));
    }

    private static void HammockEdge(Workshop w)
    {
        w.OnFront(
            75,
            27,
            Sling,
            p =>
            {
                p.Path("M-58-34Q0 28 58-34Q38 14 0 14Q-38 14-58-34Z", w.Accent);
                p.Line("M-44-14Q0 24 44-14", w.Luxurious ? w.Metal : Panel, w.Humble ? 1 : 3);
                if (w.Luxurious)
                    p.Line("M-30 8v6M-15 13v6M0 15v6M15 13v6M30 8v6", w.Metal, 2.5f);
            }
        );
        // Posts at 16 and 134 are both 59 from the centre at 75; move them together with the cloth
        // ends.
        Post(w, 134);
    }

    private static void Post(Workshop w, float x)
    {
        if (w.Humble)
            w.Carton(x - 9, 16, 0, 18, 18, 14);
        else
            w.Cylinder(x, 25, 0, 10, 4, w.Frame);
        // The pole starts on top of its foot and ends at 60 or 62, above the cloth's ends at 56.
        w.Cylinder(x, 25, w.Humble ? 14 : 4, 2.8f, w.Humble ? 46 : 58, w.ByTier(Walnut, w.Wood, w.Metal));
        if (w.Luxurious)
            w.Leaves(x, 25, 60, 0.7f);
        else if (!w.Humble)
            w.Sphere(x, 25, 64, 5, w.Second);
    }

    private static void NightLight(Workshop w)
    {
        const float Top = 22;
        w.Cabinet(10, 10, 30, 28, Top);
        // The glow is centred roughly on the light itself: the middle tier's moon is about 14
        // above its base at Top + 3, so 18 suits it.
        w.Halo(25, 24, Top + w.ByTier(14, 18, 25), w.ByTier(15, 24, 32));
        w.Cylinder(25, 24, Top, 7, 3, w.Luxurious ? w.Metal : w.Accent);
        if (w.Humble)
        {
            w.Cylinder(25, 24, Top + 3, 3, 11, Panel);
            // The flame's path dips 1 below its origin, to Top + 14, where the candle ends.
            w.Upright(25, 24, Top + 15, p => p.Path("M0-9Q7 0 0 1Q-7 0 0-9Z", Orange));
            return;
        }
        w.Upright(
            25,
            24,
            Top + 3,
            p =>
                p.At(
                    0,
                    0,
                    on => on.Path("M-1-28A14 14 0 1 0 14-10A11 11 0 0 1-1-28Z", Gold.Lighter(0.35f)),
                    w.Luxurious ? 1.55f : 1
                )
        );
        if (!w.Luxurious)
            return;
        foreach (var (x, y) in ((float, float)[])[(12, -36), (24, -48), (-24, -48)])
            w.Upright(25, 24, Top, p => p.Star(x, y, 5.5f, w.Accent.Lighter(0.3f)));
    }

    private static void Heater(Workshop w)
    {
        w.Shadow(5, 12, 40, 22);
        if (w.Humble)
        {
            w.Soft(10, 14, 0, 30, 18, 28, w.Accent, 3)
                .Front(p => p.Rect(4, 4, 22, 18, Charcoal, 2))
                .Front(p => p.Line("M7 8h16M7 13h16M7 18h16", Orange, 2));
        }
        else if (!w.Luxurious)
        {
            w.Legs(8, 15, 34, 16, 5, Slate);
            // Fins are 5.5 wide and 8 apart, leaving gaps of 2.5; the last ends at 43.5.
            for (var fin = 0; fin < 5; fin++)
                w.Soft(6 + fin * 8, 14, 5, 5.5f, 18, 34, w.Accent.Lighter(0.3f), 2.5f);
        }
        else
        {
            w.Box(3, 8, 0, 44, 26, 48, w.Frame)
                .Front(p =>
                {
                    p.Path("M7 46V24a15 15 0 0 1 30 0V46Z", Charcoal.Darker(0.5f));
                    p.Sprite("Icon_Fire", 22, 32, 0.42f);
                    // Drawn after the fire so the arch's trim lies over it; the path is left open,
                    // so no trim crosses the hearth.
                    p.Line("M7 46V24a15 15 0 0 1 30 0V46", w.Metal, 2);
                });
            w.Box(1, 7, 48, 48, 30, 4, w.Wood);
            w.Bottle(12, 20, 52, w.Accent, w.Metal);
            w.Sprout(36, 22, 52);
            // Leaves before the heat waves, which only the two smaller heaters get, starting 10 or
            // 11 above their tops at 28 and 39.
            return;
        }
        w.Upright(
            25,
            23,
            w.Humble ? 38 : 50,
            p => p.Line("M-9 0q4-4 0-8t0-8M0 2q4-4 0-8t0-8M9 4q4-4 0-8t0-8", Orange.Faded(0.6f), 2)
        );
    }
}
