/*
 * Registers one drawing for each currency of each town, all in the constructor, under a name built
 * from the currency's index. The index is the town's number times 100 plus a fixed offset: 1 to 8
 * for what every town has, 11 and up for the town's own goods. Only the money and the goods differ
 * from town to town. The drawing methods share no state and work on the pen they are given, in
 * coordinates around the picture's centre with y growing downwards, so later shapes cover earlier
 * ones.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Seasons.Art;

/// <summary>
/// The pictures of every season's currencies, <c>Seasonal_Icon_{idx}</c>: its money, the managers' experience, the
/// arcade's token, the four skill books, the food, and the six goods of each town: flour to cakes in the bakery,
/// milk to sundaes in the cove, planks to presents in the toy village.
/// </summary>
public sealed class SeasonalIcons : SpriteFamily
{
    private const float O = Pen.Outline;

    public SeasonalIcons()
    {
        // Towns count from 1, so the first town's indexes start at 101 and no picture takes an
        // index below that.
        for (var t = 1; t <= TownTheme.Count; t++)
        {
            // Declared inside the loop so that each money drawing captures its own town; capturing
            // t itself would leave them sharing one variable that the loop goes on changing.
            var theme = TownTheme.Of(t);
            var first = t * 100;
            Flat(Name(first + 1), pen => Money(pen, theme));
            Flat(Name(first + 2), Experience);
            Flat(Name(first + 3), Token);
            // SeasonalShopArt spells out the names for 102 and 104, so moving the experience or
            // this book to another offset means changing its constants too.
            Flat(Name(first + 4), pen => Book(pen, Plum, true));
            Flat(Name(first + 5), pen => Book(pen, Coral, false));
            Flat(Name(first + 6), pen => Book(pen, Sky, false));
            Flat(Name(first + 7), pen => Book(pen, Gold, false));
            Flat(Name(first + 8), Meal);
            var goods = Goods(t);
            // The place in the array decides the index: in the second town Sundae is at 3, so it
            // becomes 200 + 11 + 3 = 214. Reordering a set therefore swaps pictures between
            // currencies.
            for (var g = 0; g < goods.Length; g++)
                Flat(Name(first + 11 + g), goods[g]);
        }
    }

    public static string Name(int currencyIdx) => $"Seasonal_Icon_{currencyIdx}";

    /// <summary>
    /// The last arm takes every number but 1 and 2, so a further town would get the third one's
    /// goods until it has an arm of its own.
    /// </summary>
    private static Action<Pen>[] Goods(int theme) =>
        theme switch
        {
            1 => [Flour, Dough, Loaf, Croissant, Cake, PastryBox],
            2 => [Milk, Ice, Cone, Sundae, Popsicle, Cooler],
            _ => [Planks, Cloth, Teddy, Train, RockingHorse, Present],
        };

    private static void Money(Pen p, TownTheme theme)
    {
        // The darker disc sits 3 units lower than the bright one, and the part left showing below
        // reads as the coin's thickness.
        p.Dot(0, 2, 24, Gold.Darker(0.25f), O);
        p.Dot(0, -1, 24, Gold, O);
        p.Ring(0, -1, 17, Gold.Lighter(0.45f), 2.5f);
        switch (theme.Idx)
        {
            case 2:
                p.Fish(0, -1, 11, Teal);
                break;
            case 3:
                p.Star(0, -1, 11, Red);
                break;
            // Index 1 lands here together with any index that has no case, unlike Goods, whose
            // fallback is the third set.
            default:
                p.Paw(0, 0, 11, Orange.Darker(0.1f));
                break;
        }
    }

    private static void Experience(Pen p)
    {
        // Path numbers are packed, a minus sign also starting the next one: M-20-18 is the point
        // (-20, -18).
        p.Path("M-20-18H20V14L0 26L-20 14Z", Sky, O);
        p.Star(0, 0, 13, Gold, O);
    }

    private static void Token(Pen p)
    {
        p.Dot(0, 0, 24, Plum, O);
        p.Ring(0, 0, 17, Plum.Lighter(0.5f), 3);
        p.Path("M-6-9H6L9-2L0 10L-9-2Z", Gold, 2.5f);
    }

    private static void Book(Pen p, SKColor cover, bool mystery)
    {
        // The dark back cover is 4 units wider on the left and 4 taller at the foot than the front
        // one, which leaves a spine and a lower edge in view.
        p.Rect(-20, -22, 38, 44, cover.Darker(0.2f), 5, O);
        p.Rect(-16, -22, 34, 40, cover, 5, O);
        p.Rect(-16, 14, 34, 6, Panel, 2);
        if (mystery)
        {
            p.Line("M-4-8Q-4-14 2-14Q8-14 8-8Q8-4 2-2V2", Panel, 3.5f);
            p.Dot(2, 8, 2.4f, Panel);
        }
        else
            p.Star(1, -4, 9, Panel);
    }

    private static void Meal(Pen p)
    {
        p.Path("M-24 4H24Q22 22 0 22Q-22 22-24 4Z", Panel, O);
        p.Path("M-16 4Q-14-12 2-12Q16-12 18 4Z", Orange, O);
        p.Line(-6, -20, -6, -26, White, 3);
        p.Line(4, -20, 4, -26, White, 3);
    }

    private static void Flour(Pen p)
    {
        p.Path("M-18 24Q-24 0-14-16L-8-20H8L14-16Q24 0 18 24Z", Sand.Lighter(0.3f), O);
        p.Path("M-10-20Q0-28 10-20", Oak, O);
        p.Paw(0, 6, 9, Oak.Lighter(0.2f));
    }

    private static void Dough(Pen p)
    {
        p.Oval(0, 8, 24, 14, Sand.Lighter(0.45f), O);
        p.Oval(-4, 2, 8, 4, White.Faded(0.8f));
        p.Line("M-12 16Q0 20 12 16", Sand, 2);
    }

    private static void Loaf(Pen p)
    {
        p.Path("M-24 14Q-26-14 0-16Q26-14 24 14Z", Orange.Lighter(0.15f), O);
        // Each slash leans around its x: for -10 it runs from (-13, -6) to (-7, 4).
        foreach (var x in (ReadOnlySpan<float>)[-10, 0, 10])
            p.Line(x - 3, -6, x + 3, 4, Oak.Lighter(0.5f), 3);
    }

    private static void Croissant(Pen p)
    {
        p.Path("M-26 8Q-20-18 0-18Q20-18 26 8Q16 0 10 8Q4-4 0 8Q-4-4-10 8Q-16 0-26 8Z", Orange.Lighter(0.1f), O);
        p.Line("M-8-12Q0-4 8-12", Oak.Lighter(0.4f), 2);
    }

    private static void Cake(Pen p)
    {
        p.Rect(-20, -4, 40, 24, Pink.Lighter(0.3f), 4, O);
        // Three scallops of 12 units run from -20 to 16, and a flat stretch of 4 closes the icing
        // at the cake's right edge.
        p.Path("M-20 2Q-14 8-8 2Q-2 8 4 2Q10 8 16 2L20 2V-4H-20Z", White, 0);
        p.Rect(-2, -20, 4, 14, Sky, 1, 2);
        p.Dot(0, -22, 3, Gold);
    }

    private static void PastryBox(Pen p)
    {
        p.Rect(-22, -8, 44, 30, Pink, 4, O);
        p.Path("M-22-8L-16-22H16L22-8Z", Pink.Lighter(0.3f), O);
        p.Rect(-4, -8, 8, 30, Gold, 0);
        p.Heart(0, 6, 7, Panel);
    }

    private static void Milk(Pen p)
    {
        p.Path("M-12 24V-6L-6-16V-22H6V-16L12-6V24Z", White, O);
        p.Rect(-12, 0, 24, 12, Sky, 0);
        p.Rect(-7, -26, 14, 6, Coral, 2, 2.5f);
    }

    private static void Ice(Pen p)
    {
        p.Rect(-20, -14, 28, 28, Mint.Lighter(0.4f), 6, O);
        p.Rect(-6, -22, 26, 26, Sky.Lighter(0.55f), 6, O);
        p.Line(0, -16, 6, -16, White, 3);
    }

    private static void Cone(Pen p)
    {
        p.Path("M-12 0L0 28L12 0Z", Orange.Lighter(0.2f), O);
        // The scoop reaches down to y 8, over the cone's flat top at 0, so it must come after the
        // cone.
        p.Dot(0, -6, 14, Pink, O);
        p.Dot(-4, -10, 3, White.Faded(0.7f));
    }

    private static void Sundae(Pen p)
    {
        p.Path("M-22-2H22Q18 16 0 16Q-18 16-22-2Z", Glass, O);
        p.Rect(-4, 16, 8, 8, Glass.Darker(0.1f), 0, 2.5f);
        // Drawn after the glass, the scoops reach y 2 and overlap its rim at -2.
        p.Dot(-8, -8, 10, Mint, O);
        p.Dot(8, -8, 10, Pink, O);
        p.Dot(0, -20, 5, Red, O);
    }

    private static void Popsicle(Pen p)
    {
        p.Rect(-3, 12, 6, 16, Oak.Lighter(0.3f), 2, 2.5f);
        // Covers the top 2 units of the stick, which starts at y 12 while the ice ends at 14.
        p.Rect(-12, -24, 24, 38, Coral, 10, O);
        p.Rect(-12, -6, 24, 6, Gold, 0);
    }

    private static void Cooler(Pen p)
    {
        p.Rect(-24, -8, 48, 30, Teal, 5, O);
        p.Rect(-26, -16, 52, 10, Panel, 4, O);
        p.Rect(-6, 2, 12, 6, Panel, 2);
    }

    private static void Planks(Pen p)
    {
        p.Rect(-24, 2, 48, 10, Oak, 3, O);
        p.Rect(-20, -10, 44, 10, Oak.Lighter(0.2f), 3, O);
        p.Rect(-24, -22, 44, 10, Oak.Lighter(0.35f), 3, O);
    }

    private static void Cloth(Pen p)
    {
        p.Rect(-22, -16, 36, 36, Red.Lighter(0.2f), 5, O);
        p.Dot(16, 2, 12, Red, O);
        p.Line(-16, -6, 8, -6, Panel, 2.5f);
        p.Line(-16, 6, 8, 6, Panel, 2.5f);
    }

    private static void Teddy(Pen p)
    {
        p.Dot(-14, -16, 7, Oak, O);
        p.Dot(14, -16, 7, Oak, O);
        p.Dot(0, 10, 16, Oak, O);
        // The head goes on after the ears and the body, to hide the ears' lower parts and the top
        // of the body.
        p.Dot(0, -8, 14, Oak.Lighter(0.1f), O);
        p.Dot(-5, -10, 2, Ink);
        p.Dot(5, -10, 2, Ink);
        p.Oval(0, -4, 5, 4, Sand);
        p.Heart(0, 12, 6, Red);
    }

    private static void Train(Pen p)
    {
        p.Rect(-24, -6, 36, 22, Red, 4, O);
        p.Rect(4, -20, 16, 36, Sky, 4, O);
        p.Rect(-20, -16, 8, 10, Slate, 2, 2.5f);
        // The wheels' tops, at y 14, overlap the body's lower edge at 16, so they are drawn last.
        foreach (var x in (ReadOnlySpan<float>)[-14, 0, 14])
            p.Dot(x, 20, 6, Charcoal, 2.5f);
    }

    private static void RockingHorse(Pen p)
    {
        p.Path("M-26 16Q0 30 26 16", Oak, 0);
        // The same curve as the fill above, so the two must change together. Its lowest point is y
        // 23, halfway to the control point at 30.
        p.Line("M-26 16Q0 30 26 16", Oak.Darker(0.2f), 5);
        p.Rect(-16, -6, 30, 14, Panel, 7, O);
        p.Path("M8-6L14-24L24-18L18-4Z", Panel, O);
        p.Path("M12-24Q4-28 6-16", Coral, 2.5f);
        p.Line(-10, 8, -12, 18, Panel, 4);
        p.Line(8, 8, 10, 18, Panel, 4);
    }

    private static void Present(Pen p)
    {
        p.Rect(-22, -8, 44, 32, Green, 4, O);
        p.Rect(-24, -16, 48, 12, Green.Lighter(0.2f), 4, O);
        // Runs from the lid's top at -16 to the box's foot at 24, so it has to follow both.
        p.Rect(-4, -16, 8, 40, Red, 0);
        // Two mirrored loops in one path, each starting from the middle of the lid's top edge.
        p.Path("M0-16Q-14-30-12-16ZM0-16Q14-30 12-16Z", Red, 2.5f);
    }
}
