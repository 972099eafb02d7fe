/*
 * Registers the ornament painters by name with the base family; a painter runs only when its
 * sprite is looked up. OnPlinth builds the shared base from solids, then passes the figure painter
 * to Upright, which gives it a flat pen. The figures are drawn from the middle of the plinth's
 * top, so negative y rises above it. Later shapes cover earlier ones, so the order of calls is
 * part of the picture.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The ornaments that are won as rewards and raise an ability. Each stands on one cell.</summary>
public sealed class Ornaments : SpriteFamily
{
    private const float Middle = Iso.Cell / 2;
    private const float PlinthHeight = 24;

    public Ornaments()
    {
        Solid("Ornament_1", iso => OnPlinth(iso, Red, LuckyCat));
        Solid("Ornament_2", iso => OnPlinth(iso, Navy, GoldenTuna));
        Solid("Ornament_3", iso => OnPlinth(iso, Teal, GiantYarn));
        Solid("Ornament_4", iso => OnPlinth(iso, Plum, SleepyMoon));
    }

    /// <summary>
    /// The layers stack without gaps: the foot fills heights 0 to 5, the coloured block 5 to 20 (24
    /// - 9 = 15 tall) and the top slab 20 to 24. A change of PlinthHeight stretches only the block
    /// and lifts slab, disc and figure with it.
    /// </summary>
    private static void OnPlinth(Iso iso, SKColor colour, Action<Pen> figure)
    {
        iso.Shadow(4, 4, 42, 42);
        iso.Box(4, 4, 0, 42, 42, 5, Gold);
        iso.Box(7, 7, 5, 36, 36, PlinthHeight - 9, colour).Front(pen => pen.Paw(18, 8, 5, Glow));
        iso.Box(4, 4, PlinthHeight - 4, 42, 42, 4, Panel);
        iso.Disc(Middle, Middle, PlinthHeight, 14, Panel.Darker(0.12f));
        iso.Upright(Middle, Middle, PlinthHeight, figure);
    }

    private static void LuckyCat(Pen pen)
    {
        // The raised arm comes before the body, which then covers its shoulder end.
        pen.Line("M13-22Q27-26 27-48", Gold.Darker(0.12f), 11);
        pen.Path("M-17 2Q-22-30 0-32Q22-30 17 2Q0 8-17 2Z", Gold.Darker(0.08f));
        pen.Oval(0, -10, 9, 11, Glow);
        pen.Line("M-13-28Q0-20 13-28", Red, 4);
        pen.Dot(0, -22, 3.5f, Orange);
        pen.CatHead(0, -42, 20, Gold);
        pen.Twice(side => side.Line("M5-40Q8.500-45 12-40", Walnut, 2));
        pen.Line("M-4-35Q-2-32 0-35Q2-32 4-35", Walnut, 1.5f);
        pen.Sparkle(-23, -55, 6, White);
    }

    private static void GoldenTuna(Pen pen)
    {
        pen.Line(0, 0, 0, -24, Walnut, 5);
        pen.Path("M-10-45Q4-63 10-38ZM-6-24L6-13L8-29Z", Orange);
        pen.Fish(0, -34, 32, Gold);
        pen.Line("M-9-41Q-5-34-9-27M1-38Q4-34 1-30", Orange, 2);
        pen.Sparkle(22, -56, 6, White);
    }

    private static void GiantYarn(Pen pen)
    {
        // The needles come before the ball so that it hides where they cross.
        pen.Line("M-10-24L22-60M8-24L-17-62", Oak, 3.5f);
        pen.Dot(22, -60, 3.5f, Gold);
        pen.Dot(-17, -62, 3.5f, Gold);
        pen.Dot(0, -21, 24, Coral.Darker(0.12f));
        pen.Dot(-2, -23, 21, Coral);
        pen.Line("M-20-31Q2-30 18-8M-22-18Q-4-17 8 0M-10-42Q2-40 5-24M4-43Q14-36 13-17", Coral.Darker(0.3f), 2);
        pen.Line("M14-3Q26 0 25 16", Coral, 3);
    }

    private static void SleepyMoon(Pen pen)
    {
        pen.Line(0, 0, 0, -12, Walnut, 5);
        pen.Dot(0, -35, 32, Glow.Faded(0.35f));
        pen.Path("M0-61A26 26 0 1 0 25-25A20 20 0 0 1 0-61Z", Gold);
        pen.Line("M-19-32Q-15-27-11-31", Walnut, 2);
        pen.CatHead(10, -32, 10, Slate);
        pen.Line("M4-30H7M13-30H16", Glow, 1.5f);
        pen.Sparkle(20, -53, 7, White);
    }
}
