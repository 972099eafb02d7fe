/*
 * Draws the games room: arcade cabinet, pool table, claw machine, scratching post and jukebox.
 * Plans pairs layouts with drawing methods; the pool table and the scratching post are passed only
 * as Front, so they have no separate back drawing. Each method picks sizes and colours by tier,
 * then stacks solids upwards, with later heights worked out from earlier ones. Prizes serves two
 * faces of the claw machine, and Rope builds the post's winding from rings.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The games room.</summary>
internal static class RecreationFurniture
{
    /// <summary>
    /// Kept as a field because it is mixed from a raw value, while the other colours come from the
    /// palette or the Workshop.
    /// </summary>
    private static readonly SKColor Night = Rgb(0x26305c);

    public static FurniturePlan[] Plans =>
        [
            new(801, "#|^", Arcade) { Use = new(CatMove.Play, Forward: 6) },
            new(802, "v.|##") { Front = PoolTable, Use = new(CatMove.Cue, 8, 4) },
            new(803, "#|^", ClawMachine) { Use = new(CatMove.Play, Forward: 6) },
            new(804, "v|#")
            {
                OnRug = true,
                Front = ScratchingPost,
                Use = new(CatMove.Scratch, Forward: 14),
            },
            new(805, "#", Jukebox),
        ];

    /// <summary>A post wound with sisal.</summary>
    public static void Rope(Workshop w, float x, float y, float z, float radius, float height)
    {
        // Rings are laid while their lower edge is under height, so a height that isn't a multiple
        // of 3 overshoots: 46 gives 16 rings reaching 48. The 45 and 57 used for the scratching
        // post divide evenly, and zero or less draws nothing.
        const float Turn = 3;
        for (var up = 0; up * Turn < height; up++)
            w.Cylinder(x, y, z + up * Turn, radius, Turn, up % 2 == 0 ? Tape : Cardboard);
    }

    private static void Arcade(Workshop w)
    {
        var (body, height) = (w.ByTier(w.Wood, w.Accent, w.Shell), w.ByTier(62, 80, 90));
        w.Shadow(6, 6, 38, 38);
        w.Box(6, 6, 0, 38, 26, height, body)
            .Front(p =>
            {
                // Counted from the bottom of the face, the screen spans 58 down to 33 in every
                // tier, which keeps it clear of the control desk, 30 high.
                p.Rect(4, height - 58, 30, 25, Night, 3);
                p.Fish(25, height - 50, 4.5f, Water);
                p.CatHead(12, height - 41, 4.5f, Gold);
                p.Line($"M21 {height - 39}h.1M26 {height - 39}h.1M31 {height - 39}h.1", White, 2);
            })
            .Side(p => p.Bolt(13, height / 2f, 13, w.Humble ? w.Accent : Gold));
        w.Box(6, 32, 0, 38, 12, 30, body).Front(p => p.Rect(14, 10, 10, 11, w.Luxurious ? w.Metal : Charcoal, 2));
        w.Rod((15, 38, 30), (15, 38, 37), Slate);
        w.Sphere(15, 38, 38, 3, Red);
        w.Disc(28, 38, 30.5f, 2.5f, Gold);
        w.Disc(36, 38, 30.5f, 2.5f, Sky);
        // Starting 15 below the top and standing 15 high, the sign ends level with the cabinet,
        // where the ears are then placed.
        if (!w.Humble)
            w.Box(6, 32, height - 15, 38, 6, 15, w.Luxurious ? w.Accent : w.Second)
                .Front(p => w.Emblem(p, 19, 7.5f, 5.5f, White));
        if (w.Luxurious)
            w.Ears(6, 33, height, 38, w.Metal);
    }

    private static void PoolTable(Workshop w)
    {
        const float Top = 26;
        w.Shadow(2, 44, 96, 52);
        var felt = w.ByTier(w.Accent, Green.Mix(Teal, 0.5f * w.Step), w.Accent.Darker(0.1f));
        if (w.Humble)
            w.Carton(10, 48, 0, 80, 42, Top - 6);
        else
            w.Legs(7, 49, 86, 42, Top - 8, w.Luxurious ? w.Metal : w.Wood.Darker(), 8);
        // Starts at Top - 8 and is 8 thick, so the playing surface is exactly Top, the height the
        // balls are placed from.
        w.Soft(2, 44, Top - 8, 96, 52, 8, w.Luxurious ? w.Frame : w.Wood, w.Humble ? 1 : 5)
            .Top(p =>
            {
                p.Rect(5, 5, 86, 42, felt, 2);
                p.Line("M6 6h.1M48 5h.1M90 6h.1M6 46h.1M48 47h.1M90 46h.1", w.Luxurious ? w.Metal : Charcoal, 7);
            });
        w.Sphere(26, 68, Top + 3, 3.2f, White);
        (float X, float Y, SKColor Colour)[] rack =
        [
            (62, 70, Gold),
            (69, 65, Red),
            (69, 75, Navy),
            (76, 60, Orange),
            (76, 70, Charcoal),
            (76, 80, Plum),
        ];
        // The rack is listed from its tip backwards in rows of one, two and three. Taking the
        // first 3 therefore still leaves a proper triangle; keep that order when changing the
        // balls.
        foreach (var (x, y, colour) in rack.Take(w.Humble ? 3 : rack.Length))
            w.Sphere(x, y, Top + 3, 3.2f, colour);
    }

    private static void ClawMachine(Workshop w)
    {
        var (body, glass) = (w.ByTier(w.Wood, w.Accent, w.Shell), w.ByTier(26, 38, 46));
        w.Shadow(5, 6, 40, 36);
        w.Box(5, 6, 0, 40, 36, 28, body)
            .Front(p => p.Rect(5, 10, 14, 13, Charcoal, 2))
            .Front(p => p.Dot(30, 9, 3.5f, Red));
        w.Box(6, 7, 28, 38, 34, glass, Glass.Lighter(0.4f))
            .Front(p =>
            {
                // The pane's height is passed as the floor because the pen counts downwards, which
                // rests the prizes on the bottom of the case in all tiers.
                Prizes(w, p, glass);
                // The cable takes 30 percent of the pane, 11.4 of 38 in the middle tier. The pen
                // then moves out to one claw tip, 8 lower, and curves back through the cable's end
                // to the other.
                p.Line($"M20 0V{glass * 0.3f}m-6 8q-1-8 6-8t6 8", Slate, 1.8f);
            })
            .Side(p => Prizes(w, p, glass));
        // Posts stand on three corners; the far one, at 5, 6, is left out.
        foreach (var (x, y) in ((float, float)[])[(5, 39.5f), (42.5f, 6), (42.5f, 39.5f)])
            w.Box(x, y, 28, 2.5f, 2.5f, glass, w.Luxurious ? w.Metal : body);
        // Everything above the case is measured from 28 + glass. The luxurious head is 10 high,
        // hence the ears at 38 + glass.
        w.Box(4, 5, 28 + glass, 42, 38, w.Humble ? 3 : 10, w.Luxurious ? w.Accent : body)
            .Front(p => p.Line(w.Humble ? "M17 1.5h8" : "M6 5h.1M13.5 5h.1M21 5h.1M28.5 5h.1M36 5h.1", Glow, 3));
        if (w.Luxurious)
            w.Ears(5, 38, 38 + glass, 40, w.Metal);
    }

    private static void Prizes(Workshop w, Pen pen, float floor)
    {
        // The x positions must suit both callers: the star reaches 34, which is the full width of
        // the side face, while the front has 38.
        pen.Fish(17, floor - 11, 7, w.Second);
        pen.CatHead(9, floor - 5, 6, Orange);
        pen.Dot(19, floor - 4, 4, Pink);
        pen.Star(28, floor - 6, 6, Gold);
    }

    private static void ScratchingPost(Workshop w)
    {
        w.Shadow(25, 73, 15);
        if (w.Humble)
        {
            w.Carton(14, 62, 0, 22, 22, 44)
                .Front(p => p.Line("M8 5l-2 13M13 5l-2 13M18 5l-2 13", w.Wood.Darker(0.45f), 1.3f));
            return;
        }
        var height = w.Luxurious ? 57 : 45;
        w.Cylinder(25, 73, 0, 16, 4, w.Luxurious ? w.Metal : w.Accent);
        Rope(w, 25, 73, 4, w.Luxurious ? 7.5f : 6, height);
        // The cap sits at 4 + height, where the winding ends, and is 3 thick, so the string above
        // is tied at 7 + height.
        w.Cylinder(25, 73, 4 + height, 8.5f, 3, w.Luxurious ? w.Metal : w.Accent);
        w.Upright(25, 73, 7 + height, p => p.Line("M0 0Q-8-16-19-6V6", Slate, 1.2f));
        // The string ends 19 to the left at height + 1. The fish uses the same offset, 7 lower,
        // and is turned 90 degrees to hang from it.
        w.Upright(25, 73, height - 6, p => p.At(-19, 0, on => on.Fish(0, 0, 8, w.Accent), turn: 90));
        if (w.Luxurious)
            w.Sphere(25, 73, height + 14, 8, w.Accent);
    }

    private static void Jukebox(Workshop w)
    {
        if (w.Humble)
        {
            w.Cabinet(6, 9, 38, 30, 20);
            w.Rod((36, 20, 38), (42, 16, 56), Slate, 1.5f);
            w.Soft(9, 16, 20, 32, 14, 19, w.Accent, 3)
                .Front(p => MusicFurniture.Cone(p, 11, 10, 7, Panel))
                .Front(p => p.Rect(21, 4, 8, 5, Panel, 1));
            return;
        }
        var height = w.Luxurious ? 56 : 42;
        w.Shadow(4, 9, 42, 26);
        // The arch has a radius of 21, half the 42 width, so the jukebox stands height + 21 tall:
        // 63 or 77. Height is negated in the path because up is negative there.
        w.Slab(4, 9, 0, 26, $"M0 0V{-height}a21 21 0 0 1 42 0V0Z", w.Luxurious ? w.Frame : w.Wood);
        w.OnFront(
            4,
            35,
            0,
            p =>
            {
                // Both light tubes and the speaker share the centre 21, -height (4 + 17 and 8 + 13
                // are both 21), which keeps the arches concentric with the case.
                p.Line($"M4-3V{-height}a17 17 0 0 1 34 0V-3", w.Accent, 4.5f);
                p.Line($"M8-3V{-height}a13 13 0 0 1 26 0V-3", Glow, 2);
                MusicFurniture.Cone(p, 21, -height, 9, Coral);
                p.Rect(12, -height + 12, 18, 6, Panel, 1);
                p.Line("M14-5v-14M18.7-5v-14M23.3-5v-14M28-5v-14", w.Metal, 2);
            }
        );
        if (w.Luxurious)
            w.Upright(25, 25, height + 34, p => p.Sprite(CatProps.Note, 6));
    }
}
