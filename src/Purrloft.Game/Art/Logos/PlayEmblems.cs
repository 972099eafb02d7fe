/*
 * Supplies CompanyLogos with the signs of pastimes and treasure. All lists a name, a tile colour
 * and a painting method for each sign, and the name, taken with nameof, changes when the method is
 * renamed. No state is shared, and the coordinates are centred on (0, 0). Later calls paint over
 * earlier ones, so strings, stems and backs come first and faces and highlights last.
 */
using static Purrloft.Art.Palette;
using static Purrloft.Art.Pen;

namespace Purrloft.Art;

/// <summary>Emblems of pastimes and riches.</summary>
internal static class PlayEmblems
{
    public static IEnumerable<Emblem> All =>
        [
            new(nameof(Camera), Gold, Camera),
            new(nameof(Note), Teal, Note),
            new(nameof(Gamepad), Green, Gamepad),
            new(nameof(Balloon), Gold, Balloon),
            new(nameof(Film), Coral, Film),
            new(nameof(Target), Gold, Target),
            new(nameof(Gem), Pink, Gem),
            new(nameof(Crown), Plum, Crown),
            new(nameof(Coin), Coral, Coin),
            new(nameof(Shield), Orange, Shield),
        ];

    private static void Camera(Pen pen)
    {
        pen.Rect(-11, -22, 22, 12, Slate, 4, Outline);
        // The body starts at y -14 and the hump behind it ends at -10, so the body hides the
        // hump's lower edge.
        pen.Rect(-27, -14, 54, 37, Coral, 7, Outline);
        pen.Dot(0, 5, 13, White, Outline);
        pen.Dot(0, 5, 7.5f, Navy);
        pen.Dot(-2, 2, 2.3f, White);
        pen.Dot(19, -6, 3, Glow);
    }

    private static void Note(Pen pen)
    {
        pen.Line("M-8 17V-16M20 12V-21", Ink, 4);
        pen.Path("M-8-20L20-26V-15L-8-9Z", Gold, Outline);
        // This head reaches right to x -7, just past the stem at -8, and covers the stem's foot.
        // The other head does the same with 21 and 20.
        pen.Oval(-16, 18, 9, 7.5f, Coral, Outline);
        pen.Oval(12, 13, 9, 7.5f, Coral, Outline);
    }

    private static void Gamepad(Pen pen)
    {
        pen.Path("M-16-15H16Q26-15 29 10Q29 24 18 19L10 11H-10L-18 19Q-29 24-29 10Q-26-15-16-15Z", White, Outline);
        // Two strokes cross at (-14, -2), each reaching 6 from there, and form the direction pad.
        pen.Line("M-20-2H-8M-14-8V4", Ink, 4);
        pen.Dot(11, 1, 3.5f, Sky);
        pen.Dot(18, -6, 3.5f, Coral);
    }

    private static void Balloon(Pen pen)
    {
        pen.Line("M0 14Q-7 21 0 24T-2 31", Ink, 2);
        pen.Path("M0 9L5 16H-5Z", Coral, 2);
        // At radius 22 the head comes down to about y 11.6, over the knot's tip at 9, so the knot
        // and string are painted before it.
        pen.CatHead(0, -6, 22, Coral, Outline);
        pen.Line("M-14-5Q-13-10-9-12", White, Outline);
        pen.Twice(p => p.Dot(7, -1, 2.2f, Ink));
    }

    private static void Film(Pen pen)
    {
        pen.Rect(-25, -5, 50, 29, Slate, 3, Outline);
        pen.Path("M-25-6L-27-17L21-27L23-16Z", White, Outline);
        pen.Line("M-14-10L-12-18M0-13L2-21M13-16L15-24", Ink, 5);
        pen.Paw(0, 10, 9, White);
    }

    private static void Target(Pen pen)
    {
        pen.Dot(0, 0, 23, White, Outline);
        pen.Ring(0, 0, 14, Pink, 4);
        // The cross hairs run from 30 in to 17, across the rim at 23, and stop short of the centre
        // so that the red dot stays clear.
        pen.Line("M0-30V-17M0 30V17M-30 0H-17M30 0H17", Ink, Outline);
        pen.Dot(0, 0, 7, Red, 2);
    }

    private static void Gem(Pen pen)
    {
        pen.Path("M-15-20H15L28-5L0 26L-28-5Z", Water, Outline);
        // Two triangles share the edge at y -5. The white is only partly opaque, so the blue of
        // the stone shows through the facets.
        pen.Path("M-11-5H11L0 21ZM-11-5L0-18L11-5Z", White.Faded(0.6f));
        pen.Line("M-27-5H27", Ink, 2);
        pen.Sparkle(23, 18, 7, White);
    }

    private static void Crown(Pen pen)
    {
        pen.Path("M-22 17L-26-13L-12-1L0-20L12-1L26-13L22 17Z", Gold, Outline);
        pen.Rect(-24, 14, 48, 9, Orange, 4, Outline);
        // Each ball is centred 2 above its point: the side points end at y -13 and the middle one
        // at -20, with balls at -15 and -22.
        pen.Twice(p => p.Dot(26, -15, 4, White, 2.5f));
        pen.Dot(0, -22, 4.5f, White, 2.5f);
        pen.Heart(0, 4, 6, Red);
    }

    private static void Coin(Pen pen)
    {
        pen.Dot(0, 0, 26, Gold, Outline);
        pen.Ring(0, 0, 19, Orange, 2.5f);
        pen.Paw(0, 0, 13, Walnut);
        pen.Sparkle(21, -21, 8, White);
    }

    private static void Shield(Pen pen)
    {
        pen.Path("M0-27Q11-19 23-20Q26 16 0 28Q-26 16-23-20Q-11-19 0-27Z", Sky, Outline);
        // The inner panel is translucent and only darkens the shield's own blue; the cat's head
        // then goes on top at full strength.
        pen.Path("M0-23Q10-16 20-17Q22 14 0 25Z", Navy.Faded(0.3f));
        pen.CatHead(0, -1, 13, White, 2.5f);
    }
}
