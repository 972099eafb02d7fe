/*
 * Supplies CompanyLogos with the food signs. All pairs a name and a tile colour with the method
 * that paints the sign; nameof ties the name to the method, so renaming a method renames its
 * sprites too. The painting methods share no state. Each draws from back to front around the point
 * (0, 0), so the order of its calls decides what hides what.
 */
using static Purrloft.Art.Palette;
using static Purrloft.Art.Pen;

namespace Purrloft.Art;

/// <summary>Emblems of things to eat and drink.</summary>
internal static class FoodEmblems
{
    public static IEnumerable<Emblem> All =>
        [
            new(nameof(Fish), Coral, Fish),
            new(nameof(Milk), Sky, Milk),
            new(nameof(Bread), Teal, Bread),
            new(nameof(Teacup), Green, Teacup),
            new(nameof(IceCream), Plum, IceCream),
            new(nameof(Lemon), Teal, Lemon),
            new(nameof(Sushi), Green, Sushi),
            new(nameof(Tin), Gold, Tin),
            new(nameof(Cheese), Sky, Cheese),
        ];

    private static void Fish(Pen pen)
    {
        // The fin goes first so that the body, painted over it by the Fish motif, covers its base.
        pen.Path("M-12-10Q-2-25 9-9Z", Navy, Outline);
        pen.Fish(0, 1, 29, Sky, Outline);
        pen.Line("M-8-6Q-4 1-8 8", Ink, 2);
    }

    private static void Milk(Pen pen)
    {
        pen.Path("M-8-22H8V-14Q16-8 16 0V22Q16 27 11 27H-11Q-16 27-16 22V0Q-16-8-8-14Z", White, Outline);
        pen.Rect(-11, -28, 22, 8, Coral, 3, Outline);
        pen.Rect(-16, 1, 32, 17, Gold, 0, Outline);
        // The label runs from y 1 to 18, so its middle, and the paw's centre, is 9.5.
        pen.Paw(0, 9.5f, 6, Walnut);
    }

    private static void Bread(Pen pen)
    {
        pen.Path("M-21 24V-3Q-29-8-24-17L-22-28L-11-21H11L22-28L24-17Q29-8 21-3V24Z", Oak, Outline);
        pen.Path("M-15 18V-6Q-22-14-10-15H10Q22-14 15-6V18Z", Panel);
        pen.Twice(p => p.Dot(7, -2, 2.3f, Ink));
        pen.Line("M-5 5Q-2 9 0 5Q2 9 5 5", Ink, 2);
    }

    private static void Teacup(Pen pen)
    {
        pen.Line("M16-1Q29-1 26 8Q24 13 12 13", White, 3.5f, Outline);
        pen.Oval(-2, 22, 25, 5, Pink, Outline);
        // T mirrors the last control point: (18, 21) reflected about (-2, 21) gives (-22, 21),
        // which makes the left side match the right. The cup also covers the handle's ends and the
        // middle of the saucer.
        pen.Path("M-22-7H18Q18 21-2 21T-22-7Z", White, Outline);
        pen.Heart(-2, 6, 7, Coral);
        pen.Line("M-9-14Q-14-20-9-26M5-14Q0-20 5-26", White, 3.5f);
    }

    private static void IceCream(Pen pen)
    {
        pen.Path("M-14 0H14L0 30Z", Oak, Outline);
        pen.Line("M-8 6L4 17M8 6L-4 17", Walnut, 2);
        pen.Path("M-16-8A16 16 0 0 1 16-8Q23 3 10 4Q5 9 0 4Q-5 9-10 4Q-23 3-16-8Z", Pink, Outline);
        // The scoop's top is at -8 - 16 = -24, and the cherry reaches down to -20, so it sits in
        // the scoop and must be painted after it.
        pen.Dot(0, -25, 5, Red, 2.5f);
    }

    private static void Lemon(Pen pen)
    {
        pen.Path("M2-16Q8-31 23-25Q18-12 2-16Z", Leaf, Outline);
        pen.Path(
            "M-29 5Q-23 2-21-3Q-13-16 0-16T21-3Q23 2 29 5Q23 8 21 12Q13 24 0 24T-21 12Q-23 8-29 5Z",
            Gold,
            Outline
        );
        pen.Line("M-12-1L-6 2L-12 5M12-1L6 2L12 5M-4 13Q0 9 4 13", Ink, 2.5f);
    }

    private static void Sushi(Pen pen)
    {
        pen.Rect(-24, -3, 48, 23, White, 11, Outline);
        pen.Path("M-29 3Q-27-18 0-18T29 3Q0-4-29 3Z", Orange, Outline);
        pen.Line("M-19-4L-14-11M14-4L19-10", Panel, 2.5f);
        pen.Rect(-6, -19, 12, 40, Charcoal, 2, Outline);
    }

    private static void Tin(Pen pen)
    {
        pen.Rect(-28, -17, 56, 38, Steel, 13, Outline);
        pen.Rect(-22, -11, 44, 26, Navy, 8);
        // Both fish have to stay inside the navy well, which spans y -11 to 15. At radius 13 the
        // bodies are about 6.3 high on either side of their centres, so they fill roughly -10.3 to
        // 2.3 and 1.7 to 14.3.
        pen.Fish(-4, -4, 13, Water);
        pen.Fish(3, 8, 13, White);
        pen.Line("M14-17V-22", Ink, Outline);
        pen.Dot(14, -25, 5, Steel, Outline);
    }

    private static void Cheese(Pen pen)
    {
        // The top face ends at y -3, just where the front face begins; move both together.
        pen.Path("M-27-3L12-21Q25-15 27-3Z", Glow, Outline);
        pen.Rect(-27, -3, 54, 25, Gold, 2, Outline);
        pen.Dot(-14, 8, 5, Orange);
        pen.Dot(3, 14, 3.5f, Orange);
        pen.Dot(16, 6, 4.5f, Orange);
    }
}
