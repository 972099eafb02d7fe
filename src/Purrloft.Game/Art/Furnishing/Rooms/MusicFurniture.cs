/*
 * Defines the music room's pieces and paints them by tier. Plans gives the piano and the drums a
 * stool as base and the instrument as Front, and gives both amplifiers the same base with a
 * different instrument as Loose. Those instruments come from Guitars, through OnStand, so they
 * match the sprites of the same tier. Small helpers such as Cone, Keys, Drum and Cymbal are reused
 * at several sizes and work out their details from the size passed in.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The music room.</summary>
internal static class MusicFurniture
{
    public static FurniturePlan[] Plans =>
        [
            new(1401, "v.|##", w => w.Stool(25, 25)) { Front = Piano, Use = ItemUse.Seated(CatMove.Piano) },
            new(1402, "v.|##", w => w.Stool(25, 25))
            {
                OnRug = true,
                Front = Drums,
                Use = ItemUse.Seated(CatMove.Drum),
            },
            new(1403, "v", Podium) { Front = Microphone, Use = new(CatMove.Sing, 5) },
            new(1404, "#", Speakers),
            new(1405, "#|v", Amplifier)
            {
                OnRug = true,
                Loose = w => OnStand(w, Guitars.Guitar),
                Use = new(CatMove.Strum),
            },
            new(1406, "#|v", Amplifier)
            {
                OnRug = true,
                Loose = w => OnStand(w, Guitars.Bass),
                Use = new(CatMove.Strum),
            },
        ];

    /// <summary>A loudspeaker's cone.</summary>
    public static void Cone(Pen pen, float x, float y, float radius, SKColor centre)
    {
        // Ring and centre scale with the radius, and the order matters because the dark disc would
        // cover them. At radius 13 the ring is drawn at 9.1 and about 2 wide, and the centre has a
        // radius of about 4.2.
        pen.Dot(x, y, radius, Charcoal.Darker(0.4f));
        pen.Ring(x, y, radius * 0.7f, Slate, radius * 0.16f);
        pen.Dot(x, y, radius * 0.32f, centre);
    }

    private static void Piano(Workshop w)
    {
        const float Top = 30;
        // The luxurious piano is a different shape altogether, so Grand paints all of it, and the
        // code below handles only the two lower tiers.
        if (w.Luxurious)
        {
            Grand(w);
            return;
        }
        var width = w.Humble ? 52 : 84;
        if (w.Humble)
            w.Cabinet(4, 44, width, 30, Top - 6);
        else
        {
            w.Shadow(2, 44, width, 28);
            // Two rods with swapped ends make the crossed stand, and both end at Top - 6, where
            // the keyboard's body begins.
            w.Rod((12, 58, 0), (74, 58, Top - 6), Slate, 3.5f);
            w.Rod((74, 58, 0), (12, 58, Top - 6), Slate, 3.5f);
        }
        w.Soft(w.Humble ? 4 : 2, 44, Top - 6, width, 28, 6, w.Accent, 3)
            .Top(p => Keys(p, width))
            .Top(p => p.Line($"M8 22h.1M15 22h.1M{width - 18} 22h10", w.Second.Lighter(), 4));
    }

    private static void Grand(Workshop w)
    {
        const string Case = "M0 0H84V18Q84 30 64 32Q46 34 42 44Q36 54 18 54Q0 54 0 38Z";
        w.Shadow(4, 44, 80, 44);
        foreach (var (x, y) in ((float, float)[])[(8, 48), (80, 50), (22, 88)])
            w.Taper(x, y, 0, 2, 3.5f, 22, w.Metal);
        // Stacks 24 outlines, from 20 to 31.5, to give the curved case its thickness. The bounds
        // are exclusive, so only the slices at 21.5, 22 and 22.5 are metal and form a thin band.
        // Steps of 0.5 are exact in a float, so the count doesn't drift.
        for (var z = 20f; z < 32; z += 0.5f)
            w.OnTop(2, 42, z, p => p.Path(Case, z is > 21 and < 23 ? w.Metal : Iso.Right(w.Wood)));
        // The lid closes the stack at 32, and keys, plate and strings are then painted on that
        // same plane. They must come after it, or the lid would hide them.
        w.OnTop(2, 42, 32, p => p.Path(Case, Iso.Top(w.Wood)));
        w.OnTop(2, 42, 32, p => Keys(p, 84));
        w.OnTop(2, 42, 32, p => p.Path("M5 20H76Q72 26 60 27Q42 29 37 41Q32 49 18 49Q5 49 5 38Z", w.Metal));
        w.OnTop(
            2,
            42,
            32,
            p => p.Line("M12 22v22M19 22v24M26 22v22M33 22v16M40 22v8M47 22v5", w.Accent.Darker(), 1.2f)
        );
        w.Sprout(76, 66, 32);
    }

    private static void Keys(Pen pen, float width)
    {
        pen.Rect(3, 1, width - 6, 15, White, 1);
        // Draws the lines between white keys, 6 apart. Width 84 gives 12 lines and so 13 keys;
        // width 52 gives 7 lines and 8 keys, the last one narrower.
        for (var key = 1; key < (width - 8) / 6; key++)
        {
            pen.Line(3 + key * 6, 1.5f, 3 + key * 6, 15, Steel, 0.7f);
            if (key % 7 is not (0 or 3))
                pen.Rect(1.4f + key * 6, 7, 3.2f, 9, Charcoal);
        }
    }

    private static void Drums(Workshop w)
    {
        if (w.Humble)
        {
            w.Taper(14, 62, 0, 13, 10, 24, w.Accent);
            w.Carton(32, 56, 0, 26, 26, 22);
            w.Cylinder(74, 60, 0, 11, 18, Steel);
            w.Sphere(74, 60, 20, 2.5f, Ink);
            return;
        }
        // Painted from back to front: the rear cymbal, the left drum, the bass drum, then the
        // nearer pieces. The luxurious extras slot into that order, not at the end.
        Cymbal(w, 82, 40, 50);
        Drum(w, 8, 56, 18, 10);
        // The circle is centred on its origin, so z = 17 with radius 17 makes the drum touch the
        // floor. Starting at y = 60 and 18 deep, its face is at 78, where the next three calls
        // paint.
        w.Slab(36, 60, 17, 18, "M-17 0a17 17 0 1 0 34 0a17 17 0 1 0-34 0Z", w.Accent);
        w.OnFront(36, 78, 17, p => p.Dot(0, 0, 16, w.Metal));
        w.OnFront(36, 78, 17, p => p.Dot(0, 0, 14, Panel));
        w.OnFront(36, 78, 17, p => w.Emblem(p, 0, 0, 8, w.Accent));
        if (w.Luxurious)
            Drum(w, 48, 60, 32, 7);
        Drum(w, 72, 62, 12, 12);
        if (w.Luxurious)
            Cymbal(w, 4, 84, 42);
    }

    /// <summary>
    /// The radius also serves as the shell's height. With z = 18 and radius 10, the rim starts at
    /// 28 and the skin lies at 29.5.
    /// </summary>
    private static void Drum(Workshop w, float x, float y, float z, float radius)
    {
        w.Rod((x, y, 0), (x, y, z), w.Metal);
        w.Cylinder(x, y, z, radius, radius, w.Accent);
        w.Cylinder(x, y, z + radius, radius + 0.4f, 1.5f, w.Metal);
        w.Disc(x, y, z + radius + 1.5f, radius - 1, Panel);
    }

    private static void Cymbal(Workshop w, float x, float y, float z)
    {
        w.Taper(x, y, 0, 5, 1, 3, Slate);
        // The rod starts at 2, inside the foot of height 3, so no gap shows between them.
        w.Rod((x, y, 2), (x, y, z), Steel.Darker());
        w.Taper(x, y, z, 11, 2.5f, 2.5f, Gold);
    }

    private static void Podium(Workshop w)
    {
        w.Shadow(25, 25, 22);
        if (w.Humble)
        {
            w.Carton(5, 5, 0, 40, 40, 5);
            return;
        }
        if (w.Luxurious)
        {
            // The larger metal star goes under the smaller one and shows as its outline. Both
            // precede the stage, as they stand behind it.
            w.OnFront(25, 2, 50, p => p.Star(0, 0, 40, w.Metal));
            w.OnFront(25, 2, 50, p => p.Star(0, 0.5f, 32, w.Accent));
            w.Box(23, 0, 0, 4, 2, 26, w.Metal);
        }
        // The stage is 5 high in all tiers, like the humble carton. The plan's height for the
        // singing cat and the foot of the microphone repeat that 5.
        w.Cylinder(25, 25, 0, 24, 5, w.Luxurious ? w.Metal : w.Wood);
        w.Disc(25, 25, 5, 20, w.Accent);
    }

    private static void Microphone(Workshop w)
    {
        var stand = w.ByTier(Walnut, Slate, w.Metal);
        w.Taper(20, 43, 5, 5.5f, 1.5f, 3, stand);
        w.Rod((20, 43, 7), (20, 43, 42), stand, 2.2f);
        w.Rod((20, 45, 41), (22, 41, 47), w.Humble ? w.Accent : Charcoal, 4);
        w.Sphere(23, 40, 49, w.Luxurious ? 6 : 5, w.Luxurious ? Gold : Steel);
    }

    private static void Speakers(Workshop w)
    {
        if (w.Humble)
        {
            w.Cabinet(6, 9, 38, 30, 18);
            foreach (var x in (float[])[8, 27])
                w.Box(x, 16, 18, 15, 14, 21, w.Accent).Front(p => Cone(p, 7.5f, 12, 5.5f, Panel));
            return;
        }
        w.Shadow(7, 9, 36, 28);
        // The luxurious tier stacks two boxes of 40 at 0 and 41, which puts the top at 81, where
        // the ears go. Otherwise there is one box of 56, with room for a second, smaller cone.
        for (var box = 0; box < (w.Luxurious ? 2 : 1); box++)
        {
            var height = w.Luxurious ? 40 : 56;
            w.Soft(7, 9, box * 41, 36, 28, height, w.Luxurious ? w.Shell : w.Wood, 3)
                .Front(p =>
                {
                    p.Rect(3, 3, 30, height - 6, w.Luxurious ? w.Metal : Slate, 3);
                    Cone(p, 18, height - 19, 13, w.Accent);
                    if (!w.Luxurious)
                        Cone(p, 18, 13, 7, w.Second);
                });
        }
        if (w.Luxurious)
            w.Ears(8, 31, 81, 34, w.Accent);
    }

    private static void Amplifier(Workshop w)
    {
        var height = w.ByTier(18, 30, 48);
        w.Soft(4, 6, 0, 28, 20, height, w.ByTier(w.Wood, w.Accent, w.Shell), 2)
            .Front(p =>
            {
                Cone(p, 14, height - 10, w.Humble ? 6 : 8.5f, w.Metal);
                if (!w.Humble)
                    p.Line("M7 5h.1M14 5h.1M21 5h.1", w.Luxurious ? Gold : Panel, 3.2f);
            });
        // This rod and foot are the instrument's stand. They belong to the base, while OnStand
        // draws the instrument itself in front of them.
        w.Rod((38, 30, 0), (38, 30, 30), Slate);
        w.Taper(38, 32, 0, 7, 2, 4, Slate);
    }

    /// <summary>
    /// The instrument's origin is the middle of its body, not its foot, so it is raised to 19 to
    /// hang clear of the floor at 1.1 times its size.
    /// </summary>
    private static void OnStand(Workshop w, Action<Pen, Tier> instrument) =>
        w.Upright(38, 34, 19, p => p.At(0, 0, on => instrument(on, w.Tier), 1.1f, 6));
}
