/*
 * Draws the litter stall, washbasin, dryer and mirror. The stall comes in two halves: Stall draws
 * the back and far side with the tray, StallDoor the near side and door, and Partition gives both
 * the same colour. The other pieces are single drawings, where the humble dryer and mirror return
 * early with a simpler object. Parts that rest on one another repeat the same base height, so a
 * change to one has to be carried through the rest.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The litter stall and what goes with it.</summary>
internal static class RestRoomFurniture
{
    public static FurniturePlan[] Plans =>
        [
            new(201, "v", Stall) { Front = StallDoor, Use = new(CatMove.Relax, 10) },
            new(202, "#", Washbasin),
            new(203, "#", Dryer),
            new(204, "#", Mirror),
        ];

    private static SKColor Partition(Workshop w) => w.ByTier(w.Wood, w.Accent.Lighter(0.35f), w.Frame);

    private static void Stall(Workshop w)
    {
        var height = w.ByTier(46, 62, 70);
        w.Shadow(1, 1, 48, 48);
        w.Box(1, 1, 0, 48, 2.5f, height, Partition(w)).Front(p => p.Rect(33, 14, 9, 13, White, 2));
        // Starts at y 3.5, where the back wall ends (1 + 2.5), so the two meet without
        // overlapping.
        w.Box(1, 3.5f, 0, 2.5f, 45, height, Partition(w));
        if (w.Luxurious)
            w.Ears(3, 0, height, 44, w.Metal);
        w.Soft(7, 7, 0, 37, 37, 10, w.ByTier(w.Frame, w.Second, w.Metal), 8).Top(p => p.Rect(3, 3, 31, 31, Sand, 6));
    }

    private static void StallDoor(Workshop w)
    {
        w.Box(46.5f, 3.5f, 0, 2.5f, 43, 30, Partition(w));
        // The door hangs 4 above the ground. Its front face is at 46.5 + 2.5 = 49, the y used for
        // the emblem and handle.
        w.Slab(2, 46.5f, 4, 2.5f, w.Humble ? "M0 0V-28H46V0Z" : "M0 0V-27Q23-42 46-27V0Z", w.Accent);
        w.OnFront(
            2,
            49,
            4,
            p =>
            {
                w.Emblem(p, 22, -16, 8, w.Luxurious ? w.Metal : Panel);
                p.Dot(40, -14, 2, w.Metal);
            }
        );
    }

    private static void Washbasin(Workshop w)
    {
        const float Top = 28;
        w.Cabinet(3, 5, 44, 34, Top);
        if (!w.Humble)
        {
            w.Box(3, 5, Top, 44, 2, w.Luxurious ? 32 : 12, w.Accent.Lighter(0.4f))
                .Front(p => p.Line("M11 0v12M22 0v12M33 0v12", White.Faded(0.6f), 1));
        }
        w.Taper(25, 24, Top, 8, 12.5f, w.Humble ? 12 : 7, w.ByTier(w.Accent, White, w.Metal));
        // Repeats the basin's height so the water lies level with the rim; its radius of 10 leaves
        // part of the 12.5 rim showing.
        w.Disc(25, 24, Top + (w.Humble ? 12 : 7), 10, Water);
        if (!w.Humble)
            w.OnSide(25, 9, Top, p => p.Line("M0 0V-18Q-5-27-11-18", w.Metal.Darker(0.1f), 3));
        w.Soft(38, 30, Top, 7, 6, 3, Pink, 2);
        if (w.Luxurious)
            w.Bottle(42, 13, Top, w.Second, w.Metal);
    }

    private static void Dryer(Workshop w)
    {
        if (w.Humble)
        {
            w.Board(5, 20, 40, 8, 38, w.Wood);
            w.OnFront(5, 24, 46, p => p.Rect(8, 0, 24, 30, w.Accent, 2));
            w.OnFront(5, 24, 46, p => p.Line("M9 22h22M9 26h22", Panel, 1.5f));
            return;
        }
        var height = w.Luxurious ? 62 : 54;
        w.Shadow(10, 10, 30, 24);
        w.Soft(10, 10, 0, 30, 24, w.Luxurious ? 26 : 3, w.Luxurious ? w.Shell : w.Metal);
        // The column starts at 3 and is height - 20 long, so it runs 3 into the head and leaves no
        // gap.
        w.Box(w.Luxurious ? 12 : 22, 11, 3, w.Luxurious ? 26 : 6, 5, height - 20, w.Metal);
        w.OnFront(25, 28, height - 20, p => p.Line("M-7 3q3 4 0 9M0 3q3 5 0 11M7 3q3 4 0 9", Water, 1.8f));
        // The head is 20 high from height - 20, which makes height the top of the whole dryer and
        // the level for the ears.
        w.Soft(10, 10, height - 20, 30, 20, 20, w.Shell).Front(p => w.Emblem(p, 15, 9, 6.5f, w.Accent));
        if (w.Luxurious)
            w.Ears(12, 20, height, 26, w.Metal);
    }

    private static void Mirror(Workshop w)
    {
        if (w.Humble)
        {
            w.Board(8, 18, 34, 42, 14, Glass)
                .Front(p => Workshop.Gleam(p, 8, 8))
                .Front(p => p.Line("M22 38l9-11", w.Accent, 4));
            return;
        }
        // The mirror, its glass, the bulbs and the bottle are all raised by foot, so swapping the
        // low base for a cabinet moves them together.
        var foot = w.Luxurious ? 26 : 4;
        if (w.Luxurious)
            w.Cabinet(2, 8, 46, 28, foot);
        else
        {
            w.Shadow(8, 10, 34, 18);
            w.Soft(8, 10, 0, 34, 18, foot, w.Wood);
        }
        w.Slab(6, 13, foot, 3, "M0 0V-46L1-66L12-58H26L37-66L38-46V0Z", w.Luxurious ? w.Metal : w.Accent);
        w.OnFront(6, 16, foot, p => p.Rect(4, -54, 30, 50, Glass, 8));
        w.OnFront(6, 16, foot, p => Workshop.Gleam(p, 10, -46));
        if (!w.Luxurious)
            return;
        // Eight bulbs make four rows of two. Bulb 5 lands at x 42 and foot + 34; x 8 and 42 are
        // the middles of the 4-wide frame strips beside the glass.
        for (var bulb = 0; bulb < 8; bulb++)
            w.Sphere(8 + bulb % 2 * 34, 17, foot + 10 + bulb / 2 * 12, 2.8f, Glow);
        w.Bottle(14, 29, foot, w.Accent, w.Metal);
    }
}
