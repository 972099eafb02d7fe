/*
 * Supplies CompanyLogos with the signs of vehicles and instruments. All gives each painting method
 * a tile colour and, through nameof, the name that ends up in the sprite names. The methods keep
 * no state and work around (0, 0), from the back parts to the front ones. Parts often run a little
 * way under the next one, so moving a single shape can open a gap.
 */
using static Purrloft.Art.Palette;
using static Purrloft.Art.Pen;

namespace Purrloft.Art;

/// <summary>Emblems of vehicles and instruments.</summary>
internal static class MachineEmblems
{
    public static IEnumerable<Emblem> All =>
        [
            new(nameof(Rocket), Navy, Rocket),
            new(nameof(Flask), Coral, Flask),
            new(nameof(Anchor), Coral, Anchor),
            new(nameof(Boat), Sky, Boat),
            new(nameof(Lighthouse), Navy, Lighthouse),
            new(nameof(Compass), Green, Compass),
            new(nameof(Plane), Sky, Plane),
            new(nameof(Train), Green, Train),
            new(nameof(Magnet), Gold, Magnet),
            new(nameof(Battery), Coral, Battery),
            new(nameof(Robot), Orange, Robot),
            new(nameof(Telescope), Navy, Telescope),
        ];

    private static void Rocket(Pen pen)
    {
        // Flame and fins come before the hull, which covers their inner edges: the flame starts at
        // y 15 and the hull ends at 17.
        pen.Path("M-7 15Q-7 25 0 31Q7 25 7 15Z", Orange, 2.5f);
        pen.Twice(p => p.Path("M10 0Q23 6 22 22L9 15Z", Coral, Outline));
        pen.Path("M0-30Q20-12 10 17H-10Q-20-12 0-30Z", White, Outline);
        pen.Dot(0, -7, 6.5f, Water, Outline);
    }

    private static void Flask(Pen pen)
    {
        pen.Path("M-7-22H7V-8L23 18Q26 26 17 26H-17Q-26 26-23 18L-7-8Z", White, Outline);
        // The liquid keeps clear of the glass. At y 6 the glass wall is at about x 15.6 and the
        // liquid stops at 13, so about 2.6 of white shows between them.
        pen.Path("M-13 6H13L20 19Q22 23 16 23H-16Q-22 23-20 19Z", Green);
        pen.Rect(-11, -28, 22, 7, Steel, 3, Outline);
        pen.Dot(-5, 15, 3, White);
        pen.Dot(6, 12, 2, White);
        pen.Dot(1, -1, 2.5f, Green);
    }

    private static void Anchor(Pen pen)
    {
        pen.Line("M0-15V24M-12-7H12M-22 8Q-18 24 0 24T22 8", White, 4.5f, Outline);
        pen.Twice(p => p.Path("M24-1L29 12L15 10Z", White, Outline));
        pen.Dot(0, -21, 8, White, Outline);
        // The ring's hole is only a dark dot on a white one, so it shows ink and not the tile
        // behind.
        pen.Dot(0, -21, 3, Ink);
    }

    private static void Boat(Pen pen)
    {
        pen.Path("M3-28Q22-12 24 7H3Z", White, Outline);
        pen.Path("M-4-19V7H-23Z", Gold, Outline);
        pen.Line("M2-28V13", Ink, Outline);
        pen.Path("M-27 13H27Q22 26 14 26H-14Q-22 26-27 13Z", Coral, Outline);
    }

    private static void Lighthouse(Pen pen)
    {
        // The beams start at x 6, under the lantern room that ends at 7, so they must be painted
        // before it.
        pen.Twice(p => p.Path("M6-14L32-23V-5Z", Glow));
        pen.Path("M-9-7H9L14 27H-14Z", White, Outline);
        // The stripe follows the tower's taper. The tower is about 10.5 wide on either side at y 3
        // and 12.1 at y 14; the stripe uses 10 and 12. A new tower outline needs a new stripe.
        pen.Path("M-10 3H10L12 14H-12Z", Coral, 2);
        pen.Rect(-7, -19, 14, 12, Gold, 1, Outline);
        pen.Path("M-11-19L0-29L11-19Z", Coral, Outline);
    }

    private static void Compass(Pen pen)
    {
        pen.Dot(0, 0, 26, Gold, Outline);
        pen.Dot(0, 0, 19, White, 2);
        // The two needle halves share the edge from (5, 5) to (-5, -5). Their tips lie about 17
        // from the centre, inside the white face of radius 19.
        pen.Path("M12-12L5 5L-5-5Z", Red, 2);
        pen.Path("M-12 12L5 5L-5-5Z", Steel, 2);
    }

    private static void Plane(Pen pen)
    {
        pen.Twice(p => p.Path("M3-10L29 6V13L3 5Z", Coral, Outline));
        pen.Twice(p => p.Path("M2 16L13 24V28L0 25Z", Coral, Outline));
        pen.Path("M0-29Q7-27 6-10L4 22Q0 30-4 22L-6-10Q-7-27 0-29Z", White, Outline);
        pen.Oval(0, -18, 2.5f, 3.5f, Navy);
    }

    private static void Train(Pen pen)
    {
        pen.Twice(p => p.Line("M11 18L19 28", Ink, 4));
        // The rails start at y 18 and the body ends at 20, so the body hides their upper ends.
        pen.Rect(-21, -26, 42, 46, Coral, 11, Outline);
        pen.Rect(-14, -17, 28, 16, Glass, 4, 2.5f);
        pen.CatHead(0, -8, 7, Ink);
        pen.Twice(p => p.Dot(11, 10, 4, Glow, 2));
    }

    private static void Magnet(Pen pen)
    {
        // The outer arc has radius 23 and the inner one 8, which keeps the bend as thick as the
        // legs, 15. The inner arc turns the other way, hence its different sweep flag.
        pen.Path("M-23-24H-8V3A8 8 0 0 0 8 3V-24H23V3A23 23 0 0 1-23 3Z", Red, Outline);
        // The tip starts at x 8 and is 15 wide, matching the leg exactly.
        pen.Twice(p => p.Rect(8, -24, 15, 12, Steel, 0, Outline));
        pen.Line("M-16 5Q-14 17-4 19", Pink, Outline);
    }

    private static void Battery(Pen pen)
    {
        pen.Rect(-7, -28, 14, 8, Steel, 2, Outline);
        pen.Rect(-17, -22, 34, 50, White, 6, Outline);
        // The charge keeps 5 from the casing at the sides and the bottom but 13 at the top, so the
        // battery looks nearly full.
        pen.Rect(-12, -9, 24, 32, Green, 3);
        pen.Bolt(0, 4, 15, Gold, 2.5f);
    }

    private static void Robot(Pen pen)
    {
        pen.Line("M0-14V-24", Ink, Outline);
        pen.Dot(0, -25, 4, Red, 2);
        pen.Twice(p => p.Path("M8-13L22-25L24-8Z", Steel, Outline));
        pen.Rect(-25, -14, 50, 38, Steel, 9, Outline);
        pen.Rect(-18, -7, 36, 17, Navy, 7);
        pen.Twice(p => p.Dot(9, 1.5f, 4, Mint));
        pen.Line("M-7 17H7", Ink, 2.5f);
    }

    private static void Telescope(Pen pen)
    {
        pen.Line("M0 2L-12 27M0 2L12 27", Oak, 3.5f, 2.2f);
        pen.Path("M-27 3L12-21L20-5L-23 12Z", White, Outline);
        pen.Path("M9-22L20-28L29-8L18-3Z", Gold, Outline);
        // This pivot covers the point (0, 2) where both legs begin, so it comes after the legs and
        // the tube.
        pen.Dot(0, 2, 4.5f, Coral, 2.5f);
        pen.Sparkle(-17, -19, 8, Glow);
    }
}
