/*
 * Supplies CompanyLogos with the signs of plants, creatures and weather. All ties a name, a tile
 * colour and a painting method together, and nameof keeps the name equal to the method's. The
 * method Leaf hides the imported colour of the same name, so code here has to write Palette.Leaf
 * to get the colour. The methods share nothing and paint from back to front around (0, 0).
 */
using static Purrloft.Art.Palette;
using static Purrloft.Art.Pen;

namespace Purrloft.Art;

/// <summary>Emblems of plants, creatures and weather.</summary>
internal static class NatureEmblems
{
    public static IEnumerable<Emblem> All =>
        [
            new(nameof(Feather), Gold, Feather),
            new(nameof(Leaf), Gold, Leaf),
            new(nameof(Mouse), Coral, Mouse),
            new(nameof(Moon), Navy, Moon),
            new(nameof(Sun), Sky, Sun),
            new(nameof(Star), Navy, Star),
            new(nameof(Shell), Teal, Shell),
            new(nameof(Crab), Sky, Crab),
            new(nameof(Wave), Gold, Wave),
            new(nameof(Palm), Coral, Palm),
            new(nameof(Pine), Pink, Pine),
            new(nameof(Snowflake), Sky, Snowflake),
            new(nameof(Mountain), Orange, Mountain),
            new(nameof(Cloud), Teal, Cloud),
            new(nameof(Planet), Plum, Planet),
        ];

    private static void Feather(Pen pen)
    {
        pen.Path("M-17 18Q-22-20 25-27Q26-14 19-6L11-5L15 0Q5 17-17 18Z", Plum, Outline);
        // The quill runs on past the vane to (-24, 27) and is painted over it, so that it shows
        // along its whole length.
        pen.Line("M-24 27Q-8 0 13-15", Ink, Outline);
        pen.Line("M-8 4L-9-5M0-4L0-12", Ink, 2);
    }

    private static void Leaf(Pen pen)
    {
        pen.Line("M0 27V0", Palette.Leaf, 3, 2.5f);
        pen.Twice(p => p.Path("M0 15Q6-6 29-2Q26 21 0 15Z", Palette.Leaf, Outline));
        // The middle leaf overlaps the inner ends of the side leaves and the top of the stem, so
        // it is painted after them.
        pen.Path("M0 6Q-21-10 0-29Q21-10 0 6Z", Green, Outline);
        pen.Line("M0 4V-15M3 14L18 5M-3 14L-18 5", Ink, 2);
    }

    private static void Mouse(Pen pen)
    {
        // The mouse is seen from the side, so nothing here is mirrored. The tail starts inside the
        // body, which then covers its root.
        pen.Line("M20 15Q33 8 25-4Q20-12 27-18", Pink, 2.5f, 2);
        pen.Path("M-26 15Q-12-12 6-10Q24-7 22 18H-23Z", Steel, Outline);
        pen.Dot(-5, -10, 10, Steel, Outline);
        pen.Dot(-5, -10, 5, Pink);
        pen.Dot(-13, 7, 2.3f, Ink);
        pen.Dot(-26, 15, 3.5f, Pink, 2);
    }

    private static void Moon(Pen pen)
    {
        // The first arc goes the long way round a circle of radius 26; the second, of radius 20,
        // returns to the start and cuts the hollow out of the crescent.
        pen.Path("M0-26A26 26 0 1 0 25 10A20 20 0 0 1 0-26Z", Gold, Outline);
        pen.Line("M-19 3Q-15 8-11 4", Ink, 2.5f);
        pen.Sparkle(16, -11, 9, White);
    }

    private static void Sun(Pen pen)
    {
        // Four lines through the centre make eight rays. The disc of radius 18 covers their
        // middle, which leaves about 11 of each ray showing.
        pen.Line("M0-29V29M-29 0H29M-21-21L21 21M21-21L-21 21", Orange, 4, 2);
        pen.Dot(0, 0, 18, Gold, Outline);
        pen.Twice(p => p.Line("M3-2Q7-7 11-2", Ink, 2.5f));
        pen.Line("M-5 6Q-2 10 0 6Q2 10 5 6", Ink, 2);
    }

    private static void Star(Pen pen)
    {
        pen.Star(0, -1, 27, Gold, Outline);
        pen.Twice(p => p.Dot(5, -1, 2.2f, Ink));
        pen.Line("M-3 5Q0 8 3 5", Ink, 2);
        pen.Sparkle(21, -21, 6, White);
    }

    private static void Shell(Pen pen)
    {
        // The base reaches up to y 15 and the fan comes down to 22, so the fan is painted second
        // to overlap it.
        pen.Rect(-11, 15, 22, 10, Pink, 3, Outline);
        pen.Path("M0 22L-25 2Q-32-10-19-14Q-18-25-7-21Q0-29 7-21Q18-25 19-14Q32-10 25 2Z", Pink, Outline);
        pen.Twice(p => p.Line("M2 15L7-18M5 15L18-12", Coral, 2.5f));
    }

    private static void Crab(Pen pen)
    {
        // The last stroke, from (6, 0) up to (6, -9), is the eye stalk. The body hides its foot
        // and the eye, centred on (6, -9), hides its end, so all three must move together.
        pen.Twice(p => p.Line("M14 12L27 15M12 17L22 25M14 4L22-8M6 0V-9", Ink, Outline));
        pen.Twice(p => p.Path("M21-25L22-15L28-22Q34-6 21-6Q9-10 21-25Z", Coral, Outline));
        pen.Oval(0, 10, 19, 13, Coral, Outline);
        pen.Twice(p => p.Dot(6, -9, 4.5f, White, 2));
        pen.Twice(p => p.Dot(6, -9, 1.8f, Ink));
        pen.Line("M-5 10Q0 15 5 10", Ink, 2.5f);
    }

    private static void Wave(Pen pen)
    {
        pen.Path("M-28 22Q-26-22 3-24Q24-24 25-6Q14-12 8-4Q2 14 28 14V22Z", Sky, Outline);
        pen.Line("M-17 6Q-12-16 6-17Q14-17 18-13", White, 4);
        pen.Dot(27, 2, 2.5f, White, 1.5f);
    }

    private static void Palm(Pen pen)
    {
        pen.Line("M1-10Q6 6 1 22", Walnut, 5, Outline);
        // The mound's top is at y 19.5 and the trunk ends at 22, so the trunk seems to grow out of
        // the sand.
        pen.Path("M-22 27Q0 12 22 27Z", Gold, Outline);
        pen.Twice(p => p.Path("M0-11Q22-20 28 4Q14-6 0-11Z", Palette.Leaf, Outline));
        pen.Twice(p => p.Path("M0-11Q6-33 25-21Q12-18 0-11Z", Green, Outline));
        // The fronds all start at (0, -11); this dot goes last to cover the place where they meet.
        pen.Dot(0, -9, 4.5f, Walnut, 2);
    }

    private static void Pine(Pen pen)
    {
        pen.Rect(-5, 17, 10, 11, Walnut, 1, Outline);
        pen.Path("M0-23L14-7H8L20 6H13L25 19H-25L-13 6H-20L-8-7H-14Z", Palette.Leaf, Outline);
        pen.Star(0, -23, 8, Gold, 2);
        pen.Dot(-7, 10, 3, Red);
        pen.Dot(5, -1, 3, Gold);
        pen.Dot(11, 13, 3, White);
    }

    private static void Snowflake(Pen pen)
    {
        // Three bars cross at the centre, and each of the six V-shaped barbs has its point on a
        // bar. At x 14, for example, the falling bar is at y 14 * 14 / 24, or about 8.2, and the
        // barb's point is at 8. Moving a barb means moving its mirror images as well.
        pen.Line(
            "M0-28V28M-24-14L24 14M24-14L-24 14M-7-23L0-16L7-23M-7 23L0 16L7 23M-23-5L-14-8L-16-18M23 5L14 8L16 18M23-5L14-8L16-18M-23 5L-14 8L-16 18",
            White,
            3.5f,
            2.2f
        );
    }

    private static void Mountain(Pen pen)
    {
        // The pole ends at y -14, just below the summit at -16, so the front mountain hides its
        // foot.
        pen.Line("M-4-14V-30", Ink, Outline);
        pen.Path("M-4-30L10-26L-4-21Z", Red, 2);
        pen.Path("M3 22L16-3L30 22Z", Slate, Outline);
        pen.Path("M-29 22L-4-16L21 22Z", Plum, Outline);
        // The snow starts at the summit (-4, -16) and follows the slopes: at y 1 they are at about
        // x -15.2 and 7.2, and the snow stops at -15 and 7.
        pen.Path("M-4-16L7 1L0-1L-4 4L-8-1L-15 1Z", White, 2.5f);
    }

    private static void Cloud(Pen pen)
    {
        pen.Path("M-17 17A12 12 0 0 1-18-7A17 17 0 0 1 14-9A13 13 0 0 1 17 17Z", White, Outline);
        pen.Twice(p => p.Line("M4 2Q8 7 12 2", Ink, 2.5f));
        pen.Twice(p => p.Oval(15, 9, 3.5f, 2, Pink));
    }

    private static void Planet(Pen pen)
    {
        pen.Dot(0, 0, 20, Water, Outline);
        pen.Path("M-13-10Q-4-20 4-12Q0-4-6 0Q-14-2-13-10ZM8-6Q16-8 16-1Q12 2 8-6Z", Green);
        // Both ends of the ring lie on the planet's edge, 20 and about 19.8 from the centre. The
        // gap between them therefore looks like the part that passes behind the planet.
        pen.Line("M-20 0Q-36 14-22 15Q8 12 27-8Q32-16 15-13", Gold, 3.5f, 2.2f);
    }
}
