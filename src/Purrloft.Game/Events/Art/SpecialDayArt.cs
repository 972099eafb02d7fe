/*
 * Paints the pictures of two special days, a tree and a cake, and registers them by name on
 * construction. Each day has a title picture, a HUD icon made by shrinking that same painter, a
 * loading-screen tile and a set of decorations. Each decoration is one paint delegate registered
 * twice, once with its own colour and once with the shared empty colour, which the small painters
 * recognise through Detail to mute their fixed colours. The delegate and colour arrays are matched
 * by index, and that index also makes the sprite's number.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Events.Art;

/// <summary>The special days' pictures: the tree and the cake, their HUD icons and their decorations, full and empty.</summary>
public sealed class SpecialDayArt : SpriteFamily
{
    /// <summary>
    /// PaintTile puts its four marks at 40 and 120, a quarter in from either edge, so they stay 80
    /// apart across the seams when tiles of this side are repeated.
    /// </summary>
    private const float TileSide = 160;

    /// <summary>
    /// Doubles as a marker: Detail compares against it to tell an empty decoration from a full one,
    /// so no full decoration may use exactly this colour.
    /// </summary>
    private static readonly SKColor Empty = Sand.Darker(0.05f);

    /// <summary>
    /// Order matters: the position picks the colour from TreeColours and fixes the sprite's number,
    /// so inserting an entry renumbers those after it. The two baubles differ only by their
    /// colours, Coral and Sky.
    /// </summary>
    private static readonly Action<Pen, SKColor>[] TreeDecorations =
    [
        (p, c) => p.Star(0, 0, 26, c, Pen.Outline),
        (p, c) => Bauble(p, c),
        (p, c) => Bauble(p, c),
        (p, c) => p.Line("M6 26V-12Q6 -26 -6 -26Q-18 -26 -18 -14", c, 10, Pen.Outline),
        (p, c) => Bell(p, c),
        (p, c) => Present(p, c),
    ];

    private static readonly SKColor[] TreeColours = [Gold, Coral, Sky, Red.Lighter(0.2f), Steel, Plum];

    /// <summary>
    /// Paired by position with CakeColours, under the same ordering rule as the tree's; the fourth,
    /// the cream swirl, takes Panel and becomes 304.
    /// </summary>
    private static readonly Action<Pen, SKColor>[] CakeDecorations =
    [
        (p, c) => Strawberry(p, c),
        (p, c) => Candle(p, c),
        (p, c) => Cherries(p, c),
        (p, c) => CreamSwirl(p, c),
        (p, c) => FishBiscuit(p, c),
        (p, c) => Macaron(p, c),
    ];

    private static readonly SKColor[] CakeColours = [Red, Sky.Lighter(0.3f), Coral, Panel, Oak, Pink];

    public SpecialDayArt()
    {
        Flat("SpecialDay_Title_Tree", PaintTree);
        Flat("SpecialDay_Title_Cake", PaintCake);
        // Reusing the title painter keeps icon and title alike; at 0.16 the tree's 340-wide
        // silhouette comes to about 54.
        Flat("HUD_Icon_SpecialDay_Tree", pen => pen.At(0, 0, PaintTree, 0.16f));
        Flat("HUD_Icon_SpecialDay_Cake", pen => pen.At(0, 0, PaintCake, 0.16f));
        // The recorded bounds are replaced by the full square from the origin, so the empty margin
        // around the marks counts as part of the tile and the spacing holds when it repeats.
        Add(
            "SpecialDay_Tile_Tree",
            () =>
                Pen.Record(pen => PaintTile(pen, (p, x, y) => p.Star(x, y, 16, White.Faded(0.22f)))) with
                {
                    Bounds = SKRect.Create(TileSide, TileSide),
                }
        );
        Add(
            "SpecialDay_Tile_Cake",
            () =>
                Pen.Record(pen => PaintTile(pen, (p, x, y) => p.Heart(x, y, 15, White.Faded(0.22f)))) with
                {
                    Bounds = SKRect.Create(TileSide, TileSide),
                }
        );
        // The day numbers become the hundreds of the sprite names: 201 to 206 for the tree and 301
        // to 306 for the cake.
        AddDecorations(2, TreeDecorations, TreeColours);
        AddDecorations(3, CakeDecorations, CakeColours);
    }

    private void AddDecorations(int day, Action<Pen, SKColor>[] paints, SKColor[] colours)
    {
        // The colours array must be at least as long as the paints, or the lookup throws. A day
        // has room for 100 entries: the 101st of day 2 would be 301, the name of day 3's first.
        foreach (var (i, paint) in paints.Index())
        {
            var (name, colour) = ($"SpecialDay_Deco_{day * 100 + i + 1}", colours[i]);
            // Name and colour are declared inside the loop, so each delegate keeps its own pair
            // even if it runs after the loop has moved on.
            Flat(name, pen => paint(pen, colour));
            Flat(name + "Off", pen => paint(pen, Empty));
        }
    }

    /// <summary>
    /// Three tiers with hems at y -40, 60 and 140, y growing downwards. PaintTree repeats those
    /// heights for its shading and snow, so a change of shape must be carried over there.
    /// </summary>
    private const string TreeShape = "M0 -170L-90 -40H-50L-130 60H-80L-170 140H170L80 60H130L50 -40H90Z";

    /// <summary>The garlands, from the top tier down, with the bulbs strung along each.</summary>
    private static readonly (SKPoint From, SKPoint Bend, SKPoint To)[] Garlands =
    [
        (new(-22, -112), new(4, -100), new(30, -120)),
        (new(-40, -20), new(0, -6), new(44, -30)),
        (new(-96, 70), new(0, 96), new(100, 64)),
    ];

    private static readonly SKColor[] Bulbs = [Gold, Coral, Sky, Pink];

    private static void PaintTree(Pen pen)
    {
        // Painted from back to front: the skirt and trunk come first so that the lowest tier
        // covers the trunk's top.
        pen.Oval(0, 168, 96, 20, Red.Lighter(0.1f), Pen.Outline);
        pen.Oval(0, 164, 70, 12, Red.Lighter(0.35f));
        pen.Rect(-30, 120, 60, 50, Walnut, radius: 6, outline: Pen.Outline);
        pen.Rect(-22, 126, 10, 38, Walnut.Lighter(0.2f), radius: 4);

        // Lit from the left as every solid is, each tier darker along its hem.
        pen.Path(TreeShape, Leaf);
        // Clipping to the silhouette lets plain rectangles and ovals do the shading, since
        // whatever strays outside is cut off. The lighter rectangle covers x -200 to 0, the left
        // half.
        pen.Inside(
            TreeShape,
            tree =>
            {
                tree.Rect(-200, -200, 200, 400, Leaf.Lighter(0.14f));
                // Each band is 16 high and ends on its hem, so the first runs from -56 to -40.
                foreach (var hem in (ReadOnlySpan<float>)[-40, 60, 140])
                    tree.Rect(-200, hem - 16, 400, 16, Leaf.Darker(0.12f));
                // Snow settled on the ends of the branches.
                foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-90, -40), (-130, 60), (-170, 140)])
                {
                    // The snow is pulled 16 in from the branch tip and mirrored for the right
                    // side: a tip at -90 gives ovals at -74 and 74, the right one darker to match
                    // the light.
                    tree.Oval(x + 16, y - 10, 24, 10, White);
                    tree.Oval(-x - 16, y - 10, 24, 10, White.Darker(0.05f));
                }
            }
        );
        // The outline is stroked after the shading, which would otherwise cover its inner half;
        // the transparent fill leaves the shading visible.
        pen.Path(TreeShape, SKColors.Transparent, Pen.Outline);

        foreach (var (from, bend, to) in Garlands)
        {
            pen.Line($"M{from.X} {from.Y}Q{bend.X} {bend.Y} {to.X} {to.Y}", White.Faded(0.85f), 6);
            // Running from 1 to 5 out of 6 keeps bulbs off the garland's ends.
            for (var i = 1; i < 6; i++)
            {
                var t = i / 6f;
                var (a, b) = ((1 - t) * (1 - t), 2 * t * (1 - t));
                // The point at t on the quadratic curve drawn above, so the bulbs follow the
                // string. For the top garland at i = 3, the weights are 0.25, 0.5 and 0.25, giving
                // (4, -108); the bulb then hangs 5 lower and is Pink.
                var at = new SKPoint(a * from.X + b * bend.X + t * t * to.X, a * from.Y + b * bend.Y + t * t * to.Y);
                pen.Dot(at.X, at.Y + 5, 6, Bulbs[i % Bulbs.Length], 2);
                pen.Dot(at.X - 2, at.Y + 3, 2, White.Faded(0.8f));
            }
        }
        // Comes after the garlands and tiers so that it covers the tree's tip at y -170.
        pen.Star(0, -176, 30, Gold, Pen.Outline);
        pen.Star(-6, -182, 9, Gold.Lighter(0.5f));
        foreach (
            var (x, y, colour) in (ReadOnlySpan<(float, float, SKColor)>)
                [(-50, 20, Coral), (60, 110, Sky), (20, -80, Gold), (-110, 112, Plum), (34, 34, Pink)]
        )
        {
            pen.Dot(x, y, 12, colour, 2);
            pen.Dot(x - 4, y - 4, 3.5f, White.Faded(0.7f));
        }
        pen.Sparkle(-140, -120, 12, White);
        pen.Sparkle(150, -60, 10, White);
    }

    private static void PaintCake(Pen pen)
    {
        // Built from the plate upwards, each piece resting on the last: the lower tier's top at y
        // 30 is the upper tier's bottom, and the candle ends at -70, where the upper tier starts.
        pen.Oval(0, 150, 200, 28, Steel.Lighter(0.3f), Pen.Outline);
        pen.Oval(0, 146, 176, 18, White.Faded(0.7f));

        // The lower tier: strawberry sponge with a band of cream through it, scalloped icing and sprinkles.
        pen.Rect(-160, 30, 320, 110, Pink.Lighter(0.4f), radius: 20, outline: Pen.Outline);
        // Inset by 3 on both sides so that the band doesn't paint over the tier's outline.
        pen.Rect(-157, 92, 314, 14, Panel);
        pen.Rect(-146, 58, 14, 70, White.Faded(0.4f), radius: 7);
        const string Scallops =
            "M-160 40Q-140 70 -120 40Q-100 70 -80 40Q-60 70 -40 40Q-20 70 0 40Q20 70 40 40Q60 70 80 40Q100 70 120 40Q140 70 160 40";
        // Filling the open path closes it straight along y 40, leaving eight bulges that hang to y
        // 55. The stroke in the same colour then thickens them and joins them into one strip.
        pen.Path(Scallops, Coral, 0);
        pen.Line(Scallops, Coral, 8);
        foreach (
            var (x, y, colour) in (ReadOnlySpan<(float, float, SKColor)>)
                [
                    (-110, 76, Sky),
                    (-60, 118, Gold),
                    (-20, 74, Mint),
                    (60, 120, Sky),
                    (100, 78, Gold),
                    (130, 116, Mint),
                    (-120, 124, Coral),
                    (30, 80, Coral),
                ]
        )
            pen.Line(x - 5, y - 2, x + 5, y + 2, colour, 5);

        // The upper tier: cream, with pink icing running down from its top.
        pen.Rect(-110, -70, 220, 100, Panel, radius: 18, outline: Pen.Outline);
        var drips = new System.Text.StringBuilder("M-107 -50");
        // Ten curves of 21.4 span -107 to 107, just inside the tier's sides, alternating deep and
        // shallow. A curve reaches halfway to its control point, so -14 dips to y -32 and -32 only
        // to -41.
        for (var (x, deep) = (-107f, true); x < 107; x += 21.4f, deep = !deep)
            drips.Append($"Q{x + 10.7f} {(deep ? -14 : -32)} {x + 21.4f} -50");
        // Closes the icing over the top, with corners rounded to follow the tier's.
        drips.Append("V-52Q107 -67 92 -67H-92Q-107 -67 -107 -52Z");
        pen.Path(drips.ToString(), Pink);
        pen.Rect(-98, -34, 12, 52, White.Faded(0.55f), radius: 6);

        pen.Rect(-8, -130, 16, 60, Sky.Lighter(0.3f), radius: 4, outline: Pen.Outline);
        pen.Line("M-8 -118L8 -124M-8 -102L8 -108M-8 -86L8 -92", White, 3);
        pen.Path("M0 -168Q-14 -146 0 -136Q14 -146 0 -168Z", Gold, 2);
        pen.Path("M0 -158Q-6 -148 0 -142Q6 -148 0 -158Z", Orange);
        foreach (var x in (ReadOnlySpan<float>)[-60, 64])
        {
            pen.Oval(x, -72, 20, 9, White, 2);
            pen.Dot(x, -84, 14, Red, 2);
            pen.Dot(x - 4, -88, 4, White.Faded(0.7f));
        }
        pen.Fish(0, 90, 26, Gold, 2);
        pen.Sparkle(-150, -100, 12, White);
        pen.Sparkle(160, -40, 10, White);
    }

    /// <summary>A day's pattern for the loading screens: its motif, and paw prints between.</summary>
    private static void PaintTile(Pen pen, Action<Pen, float, float> motif)
    {
        // The motif gets only a position and brings its own size and fading, so the caller must
        // keep it faint enough for a background.
        motif(pen, 40, 40);
        motif(pen, 120, 120);
        pen.At(120, 40, p => p.Paw(0, 0, 14, White.Faded(0.16f)), turn: 20);
        pen.At(40, 120, p => p.Paw(0, 0, 14, White.Faded(0.16f)), turn: -20);
    }

    private static void Bauble(Pen pen, SKColor colour)
    {
        pen.Rect(-6, -28, 12, 8, Steel, radius: 2, outline: 2);
        // Only the ball takes the given colour; the cap and the highlight are the same on full and
        // empty baubles.
        pen.Dot(0, 2, 22, colour, Pen.Outline);
        pen.Dot(-8, -6, 6, White.Faded(0.7f));
    }

    /// <summary>A bell on a ribbon bow: a flared body, a rim, and the clapper showing under it.</summary>
    private static void Bell(Pen pen, SKColor colour)
    {
        pen.Path("M0 -20Q-13 -32 -15 -22Q-13 -15 0 -20Q13 -32 15 -22Q13 -15 0 -20Z", Detail(colour, Red), 2);
        // Painted before the body and rim, which hide its upper part and leave only the bottom
        // showing.
        pen.Dot(0, 22, 6, Detail(colour, Steel.Darker(0.3f)), Pen.Outline);
        pen.Path("M-14 8Q-16 -20 0 -20Q16 -20 14 8Q16 14 24 16V20H-24V16Q-16 14 -14 8Z", colour, Pen.Outline);
        pen.Rect(-24, 14, 48, 7, Detail(colour, colour.Darker(0.15f)), radius: 3, outline: 2);
        pen.Line("M-7 -12Q-10 -3 -10 7", Detail(colour, White.Faded(0.65f)), 4);
    }

    private static void Present(Pen pen, SKColor colour)
    {
        pen.Rect(-22, -12, 44, 36, colour, radius: 4, outline: Pen.Outline);
        pen.Rect(-5, -12, 10, 36, Gold, outline: 2);
        pen.Path("M0 -12Q-20 -30 -12 -14M0 -12Q20 -30 12 -14", Gold, 2);
    }

    /// <summary>A detail's own colour on a full decoration; on an empty one, a shade of the empty colour.</summary>
    private static SKColor Detail(SKColor colour, SKColor own) => colour == Empty ? Empty.Darker(0.12f) : own;

    private static void Strawberry(Pen pen, SKColor colour)
    {
        pen.Path("M0 26Q-24 8 -21 -7Q-18 -17 0 -15Q18 -17 21 -7Q24 8 0 26Z", colour, Pen.Outline);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-10, -4), (0, -6), (10, -4), (-6, 6), (6, 6), (0, 15)])
            pen.Oval(x, y, 1.6f, 2.4f, Detail(colour, Gold.Lighter(0.5f)));
        // Laid over the berry's top edge, so it has to follow the body.
        pen.Path("M-14 -15L-5 -19L0 -28L5 -19L14 -15L5 -12L0 -14L-5 -12Z", Detail(colour, Leaf), 2);
        pen.Dot(-11, -6, 3, White.Faded(0.6f));
    }

    private static void Candle(Pen pen, SKColor colour)
    {
        pen.Rect(-7, -8, 14, 34, colour, radius: 4, outline: Pen.Outline);
        pen.Line("M-7 0L7 -6M-7 10L7 4M-7 20L7 14", Detail(colour, White), 3);
        // The wick goes in before the flame, whose base at y -12 covers its tip at -14.
        pen.Line(0, -8, 0, -14, Ink, 2);
        pen.Path("M0 -30Q-10 -18 0 -12Q10 -18 0 -30Z", Detail(colour, Gold), 2);
        pen.Path("M0 -23Q-4 -17 0 -14Q4 -17 0 -23Z", Detail(colour, Orange));
    }

    private static void Cherries(Pen pen, SKColor colour)
    {
        var stem = Detail(colour, Walnut);
        // Both stems meet at (4, -22), where the leaf begins. They are painted before the fruit so
        // that the cherries cover their lower ends.
        pen.Line("M-10 4Q-6 -12 4 -22M10 0Q10 -12 4 -22", stem, 3);
        pen.Path("M4 -22Q14 -30 22 -22Q14 -16 4 -22Z", Detail(colour, Leaf), 2);
        pen.Dot(-10, 12, 11, colour, Pen.Outline);
        pen.Dot(10, 9, 11, colour, Pen.Outline);
        pen.Dot(-14, 8, 3, White.Faded(0.6f));
        pen.Dot(6, 5, 3, White.Faded(0.6f));
    }

    private static void CreamSwirl(Pen pen, SKColor colour)
    {
        // Three layers from the bottom up, each overlapping the one beneath by 1 so that no gap
        // shows at the joins.
        pen.Path("M-24 22Q-26 8 -12 6H12Q26 8 24 22Z", colour, Pen.Outline);
        pen.Path("M-17 7Q-19 -6 -6 -8H6Q19 -6 17 7Z", colour, Pen.Outline);
        pen.Path("M-9 -7Q-10 -20 4 -28Q1 -17 9 -7Z", colour, Pen.Outline);
        var ridge = Detail(colour, Sand.Darker(0.12f));
        pen.Line("M-16 15Q0 19 16 15M-9 0Q0 3 9 0", ridge, 3);
        pen.Dot(-4, -14, 2.5f, Detail(colour, Red));
    }

    private static void FishBiscuit(Pen pen, SKColor colour)
    {
        pen.Fish(0, 0, 24, colour, Pen.Outline);
        // Detail turns the dots into a darker shade of the empty colour, so the biscuit's markings
        // stay readable on the empty version.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-10, -3), (-2, 4), (6, -3)])
            pen.Dot(x, y, 2, Detail(colour, Walnut));
    }

    private static void Macaron(Pen pen, SKColor colour)
    {
        pen.Path("M-24 -2Q-24 -20 0 -20Q24 -20 24 -2Z", colour, Pen.Outline);
        // The filling overlaps the upper shell by 1, and the lower shell is painted after it to
        // close the bottom edge.
        pen.Rect(-22, -3, 44, 8, Detail(colour, White), radius: 3, outline: Pen.Outline);
        pen.Path("M-24 6H24Q24 22 0 22Q-24 22 -24 6Z", colour, Pen.Outline);
        pen.Line("M-20 -4H20M-20 7H20", Detail(colour, colour.Darker(0.15f)), 2);
        pen.Dot(-10, -13, 3, White.Faded(0.6f));
    }
}
