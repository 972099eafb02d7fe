/*
 * Supplies CompanyLogos with the household signs. Reading All builds a fresh list that joins a
 * name, a tile colour and a painting method; the name comes from nameof, so it follows the method
 * when that is renamed. The methods are independent of each other and paint back to front around
 * (0, 0). Shapes passed to Twice are given for the right side only, which keeps the two halves of
 * a sign alike.
 */
using static Purrloft.Art.Palette;
using static Purrloft.Art.Pen;

namespace Purrloft.Art;

/// <summary>Emblems of things about the house.</summary>
internal static class HomeEmblems
{
    public static IEnumerable<Emblem> All =>
        [
            new(nameof(Yarn), Teal, Yarn),
            new(nameof(Box), Sky, Box),
            new(nameof(Broom), Green, Broom),
            new(nameof(Pillow), Plum, Pillow),
            new(nameof(Comb), Pink, Comb),
            new(nameof(Bell), Coral, Bell),
            new(nameof(Umbrella), Sky, Umbrella),
            new(nameof(Key), Plum, Key),
            new(nameof(House), Green, House),
            new(nameof(Bulb), Plum, Bulb),
            new(nameof(Book), Orange, Book),
            new(nameof(Bowtie), Gold, Bowtie),
            new(nameof(Glasses), Coral, Glasses),
            new(nameof(Mitten), Sky, Mitten),
            new(nameof(Hourglass), Teal, Hourglass),
            new(nameof(Flame), Plum, Flame),
        ];

    private static void Yarn(Pen pen)
    {
        // The loose end starts at (8, 20), about 23.3 from the ball's centre and so within its
        // radius of 24. Painting the ball afterwards hides the start, and the thread seems to come
        // out from under it.
        pen.Line("M8 20Q22 32 30 20", Coral, 3, 2);
        pen.Dot(-2, -1, 24, Coral, Outline);
        pen.Line("M-23-11Q0-10 16 14M-25 2Q-6 3 6 21M-12-22Q0-20 3-4M2-24Q12-16 11 3M14-17Q20-8 18 8", Ink, 2);
    }

    private static void Box(Pen pen)
    {
        // At radius 16 the chin comes down to about y 0, while the box front begins at -5. Painted
        // first, the head therefore seems to look out of the box.
        pen.CatHead(0, -13, 16, Orange, Outline);
        pen.Twice(p => p.Dot(6, -12, 2, Ink));
        pen.Rect(-22, -5, 44, 30, Cardboard, 2, Outline);
        pen.Twice(p => p.Path("M22-5L31 6H8L0-5Z", Tape, Outline));
        pen.Paw(0, 16, 6, Walnut);
    }

    private static void Broom(Pen pen)
    {
        pen.Line("M22-27L2 0", Walnut, 4, Outline);
        pen.Path("M-5-6L11 6Q8 20-2 29Q-18 24-27 10Q-14 4-5-6Z", Gold, Outline);
        pen.Line("M-7 9L-16 17M0 14L-7 22", Ink, 2);
        // The band is painted last of the broom's parts because it covers the joint between handle
        // and bristles.
        pen.Line("M-4-4L9 5", Coral, 4, 2);
        pen.Sparkle(23, 16, 7, White);
    }

    private static void Pillow(Pen pen)
    {
        pen.Path("M-28-16Q0-8 28-16Q22 3 28 22Q0 14-28 22Q-22 3-28-16Z", White, Outline);
        pen.Line("M-14 1Q-9 7-4 1M4 1Q9 7 14 1", Ink, 2.5f);
        pen.Twice(p => p.Oval(15, 9, 3.5f, 2, Pink));
        pen.Sparkle(0, -23, 7, Gold);
    }

    private static void Comb(Pen pen)
    {
        // The teeth start at y -4 and the spine reaches down to -2, so their upper ends vanish
        // under it. Raising the spine by more than 2 would leave a gap.
        pen.Line("M-22-4V17M-11-4V17M0-4V17M11-4V17M22-4V17", Teal, 4, 2.5f);
        pen.Rect(-27, -18, 54, 16, Teal, 7, Outline);
        pen.Line("M-18-11H4", Mint, 3);
    }

    private static void Bell(Pen pen)
    {
        pen.Line("M-27-22Q0-8 27-22", Red, 6, Outline);
        pen.Dot(0, 7, 20, Gold, Outline);
        // The corner radius is half the height of 7, which makes the ends of the band fully round.
        pen.Rect(-22, -3, 44, 7, Glow, 3.5f, Outline);
        pen.Dot(0, 14, 4, Ink);
        pen.Line("M0 14V26", Ink, Outline);
    }

    private static void Umbrella(Pen pen)
    {
        pen.Line("M0-27V20Q0 27-6 27T-12 20", Ink, 4);
        pen.Path("M-29 3Q-26-23 0-23T29 3Q20-4 10 3Q0-4-10 3Q-20-4-29 3Z", Coral, Outline);
        // This panel repeats the canopy's middle scallop, from (10, 3) to (-10, 3), and its top
        // point (0, -23). If the canopy changes, change both paths, or the white panel no longer
        // meets the rim.
        pen.Path("M-10 3Q-10-16 0-23Q10-16 10 3Q0-4-10 3Z", White, Outline);
    }

    private static void Key(Pen pen)
    {
        pen.Path("M-4-2L3-8L27 17V26H18V19H11V12Z", Gold, Outline);
        // The shaft begins about 11.4 from this centre, inside the radius of 16, so the round head
        // has to be painted over it.
        pen.Dot(-11, -11, 16, Gold, Outline);
        pen.Paw(-11, -11, 9, Walnut);
    }

    private static void House(Pen pen)
    {
        pen.Rect(-19, -6, 38, 31, Panel, 2, Outline);
        pen.Path("M-28-1L0-26L28-1Z", Coral, Outline);
        pen.Rect(-11, 4, 22, 15, Glass, 3, 2.5f);
        // At radius 7 the head spans about y 5.7 to 17.6, which fits the window's 4 to 19.
        pen.CatHead(0, 12, 7, Ink);
    }

    private static void Bulb(Pen pen)
    {
        pen.Rect(-8, 12, 16, 15, Steel, 5, Outline);
        // The glass ends at y 15, below the socket's top at 12, and so covers it.
        pen.Path("M-9 15C-9 5-18 2-18-9A18 18 0 0 1 18-9C18 2 9 5 9 15Z", Gold, Outline);
        pen.Line("M0 14V0M-6-5L0 0L6-5", Walnut, 2.5f);
        pen.Twice(p => p.Line("M24-18L29-22M25-4H31", White, Outline));
    }

    private static void Book(Pen pen)
    {
        pen.Path("M-29-13H29V22H-29Z", Teal, Outline);
        pen.Twice(p => p.Path("M0-14Q12-23 25-18V15Q12 11 0 19Z", White, Outline));
        pen.Twice(p => p.Line("M7-8Q13-11 19-10M7 0Q13-3 19-2M7 8Q13 5 19 6", Grey, 2));
    }

    private static void Bowtie(Pen pen)
    {
        pen.Twice(p => p.Path("M0 0L23-17Q32 0 23 17Z", Red, Outline));
        pen.Twice(p => p.Dot(20, -6, 2.5f, White));
        pen.Twice(p => p.Dot(17, 5, 2.5f, White));
        // The two loops meet in a point at (0, 0); the knot goes on last to hide that point.
        pen.Rect(-7, -9, 14, 18, Coral, 5, Outline);
    }

    private static void Glasses(Pen pen)
    {
        pen.Line("M-5-4Q0-8 5-4", Ink, 4);
        // The frames start at x 4 and the bridge ends at 5, so painting the frames second hides
        // its ends.
        pen.Twice(p => p.Path("M4-4Q14-12 31-14Q30 14 16 14Q4 14 4-4Z", Gold, Outline));
        pen.Twice(p => p.Path("M9-1Q15-6 25-7Q24 9 16 9Q9 9 9-1Z", Navy));
        pen.Twice(p => p.Line("M14 2L18-2", White, 2));
    }

    private static void Mitten(Pen pen)
    {
        pen.Path("M-14 14Q-20-27 0-27Q15-27 14-7Q22-16 27-8Q28 0 13 14Z", Red, Outline);
        pen.Rect(-17, 13, 33, 13, White, 5, Outline);
        pen.Sparkle(-1, -6, 9, White);
    }

    private static void Hourglass(Pen pen)
    {
        pen.Path("M-15-22H15Q15-7 3 0Q15 7 15 22H-15Q-15 7-3 0Q-15-7-15-22Z", White, Outline);
        // One path holds both heaps of sand, the upper one pointing down to the neck and the lower
        // one resting near the base.
        pen.Path("M-9-11H9L0-2ZM-11 20Q0 3 11 20Z", Gold);
        pen.Rect(-21, -28, 42, 7, Walnut, 3, Outline);
        pen.Rect(-21, 21, 42, 7, Walnut, 3, Outline);
    }

    private static void Flame(Pen pen)
    {
        pen.Path("M0-29Q20-14 21 6A21 21 0 0 1-21 6Q-21-6-12-14Q-11-7-6-5Q0-14 0-29Z", Orange, Outline);
        pen.Path("M1 1Q11 9 10 15A10 9 0 0 1-10 15Q-9 8 1 1Z", Glow);
    }
}
