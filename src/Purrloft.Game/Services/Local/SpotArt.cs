/*
 * Draws the art of the tenants' adverts as vector sprites. The constructor walks AdvertSpot.All
 * and registers for each spot a square set, a wide set, a product and a poster, with painters
 * chosen by company number. A wide set is the side scenery with the square set painted over its
 * middle, so each scene and its sides must agree on horizon, colours and pattern spacing. In every
 * painter y grows downwards and later shapes cover earlier ones, so the order of the calls is part
 * of the picture.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Services.Local;

/// <summary>The sets, products and posters of the tenants' adverts. A set is 200 pixels square around its pivot.</summary>
public sealed class SpotArt : SpriteFamily
{
    public const string Yarn = "Spot_Product_2";
    public const string Mouse = "Spot_Mouse";

    /// <summary>
    /// Runs from -100 to 100 both ways. The wide outline below has the same height and three times
    /// the width.
    /// </summary>
    private const string Square = "M-100 -100H100V100H-100Z";
    private const string WideSquare = "M-300 -100H300V100H-300Z";
    private const float Line = Pen.Outline;

    public SpotArt()
    {
        // Registered by itself because the mouse is a quarry of the offerwall and not the product
        // looked up for a spot.
        Flat(Mouse, PaintMouse);
        foreach (var spot in AdvertSpot.All)
        {
            var (set, product) = Painters(spot);
            Flat(spot.Set, pen => pen.Inside(Square, set));
            Flat(
                spot.WideSet,
                pen =>
                    pen.Inside(
                        WideSquare,
                        wide =>
                        {
                            // The sides are painted over the full width first and the square set
                            // then covers the middle, so anything in a sides painter between x
                            // -100 and 100 is hidden.
                            Sides(spot)(wide);
                            wide.Inside(Square, set);
                        }
                    )
            );
            Flat(spot.Product, product);
            // The poster also draws the cat's, product's and logo's sprites by name, so those
            // names must exist when it is painted.
            Flat(spot.Poster, pen => pen.Inside(Square, inner => Poster(inner, spot)));
        }
    }

    /// <summary>
    /// Picks the scene and the product by company; a number not listed gets the fence and the
    /// gramophone. A company added here needs the matching case in Sides, or its wide set would
    /// join two different places.
    /// </summary>
    private static (Action<Pen> Set, Action<Pen> Product) Painters(AdvertSpot spot) =>
        spot.Company switch
        {
            1 => (Harbour, Tuna),
            2 => (pen => Room(pen, spot.Tone, Glass), Wool),
            3 => (pen => Room(pen, spot.Tone, Glass), Carton),
            4 => (pen => Room(pen, spot.Tone, Glow), Bottle),
            12 => (pen => Room(pen, spot.Tone, Navy), Cushion),
            _ => (BackFence, Gramophone),
        };

    /// <summary>What a wide window shows on either side of the square set: the same place, going on.</summary>
    private static Action<Pen> Sides(AdvertSpot spot) =>
        spot.Company switch
        {
            1 => HarbourSides,
            2 or 3 or 4 or 12 => pen => RoomSides(pen, spot.Tone),
            _ => FenceSides,
        };

    private static void Poster(Pen pen, AdvertSpot spot)
    {
        pen.Rect(-100, -100, 200, 200, spot.Tone.Soft());
        // Three rays are drawn in one quarter and repeated at 0, 90, 180 and 270 degrees, which
        // makes twelve round the centre.
        for (var turn = 0; turn < 360; turn += 90)
            pen.At(
                0,
                0,
                rays => rays.Path("M0 0L-16 -100H16ZM0 0L50 -100H100ZM0 0L100 -54V-34Z", spot.Tone.Pale()),
                turn: turn
            );
        // Laid over the lower rays as a floor; its top edge, 62, is also the height at which the
        // cat is placed.
        pen.Rect(-100, 62, 200, 38, spot.Tone.Face());
        pen.Sprite($"{spot.Look}_Cheer", -42, 62, 1.25f);
        pen.Sprite(spot.Product, 50, 30, 0.95f);
        pen.Sprite(spot.Logo, 50, -52, 0.8f);
        pen.Sparkle(-82, -78, 9, White);
        pen.Sparkle(86, -6, 6, White);
    }

    private static void Room(Pen pen, Tone tone, SKColor sky)
    {
        pen.Rect(-100, -100, 200, 200, tone.Soft());
        // Stripes run down to y 50, past the wall's end at 40; the skirting and floor drawn later
        // cover the surplus. RoomSides must keep the same step of 25.
        for (var x = -94; x < 100; x += 25)
            pen.Rect(x, -100, 12, 150, White.Faded(0.22f));
        pen.Rect(22, -52, 60, 62, White, radius: 5);
        pen.Rect(26, -48, 52, 54, sky, radius: 3);
        // A navy sky gets the paler Glow disc and any other sky a Gold one. The window bars come
        // after it and cross in front.
        pen.Dot(65, -35, 7, sky == Navy ? Glow : Gold);
        pen.Line(52, -48, 52, 6, White, 3);
        pen.Line(26, -20, 78, -20, White, 3);
        pen.Rect(18, 8, 68, 5, Panel, radius: 2);
        pen.Rect(-90, -46, 30, 26, Walnut, radius: 2);
        pen.Rect(-87, -43, 24, 20, Panel);
        pen.Fish(-75, -33, 8, tone.Face());
        pen.Rect(-100, 40, 200, 8, Panel);
        pen.Rect(-100, 48, 200, 52, Oak.Lighter());
        for (var y = 60; y < 100; y += 14)
            pen.Line(-100, y, 100, y, Oak, 1);
        pen.Oval(0, 76, 88, 17, tone.Face().Lighter(0.2f));
        pen.Oval(0, 76, 76, 12, tone.Soft());
    }

    /// <summary>
    /// Repeats the wall, skirting and floor of Room at the same heights and over three times the
    /// width, then adds furniture on both sides.
    /// </summary>
    private static void RoomSides(Pen pen, Tone tone)
    {
        pen.Rect(-300, -100, 600, 200, tone.Soft());
        // Starting at -294 keeps the stripes in step with Room: eight steps of 25 lead to -94,
        // where Room begins, so the pattern runs on across the seam.
        for (var x = -294; x < 300; x += 25)
            pen.Rect(x, -100, 12, 150, White.Faded(0.22f));
        pen.Rect(-300, 40, 600, 8, Panel);
        pen.Rect(-300, 48, 600, 52, Oak.Lighter());
        for (var y = 60; y < 100; y += 14)
            pen.Line(-300, y, 300, y, Oak, 1);

        // A scratching post on the left, a side table with a mug on the right: both within the part of the sides
        // that a window of sixteen by nine shows, which is 233 pixels either way of the middle.
        pen.Rect(-208, -30, 24, 76, Cardboard, radius: 3, outline: Line);
        // The last groove starts at 41 and slants to 45, just inside the post's bottom edge at 46.
        for (var y = -22; y < 44; y += 9)
            pen.Line(-206, y, -186, y + 4, Cardboard.Darker(0.25f), 1.5f);
        pen.Rect(-222, -40, 52, 12, tone.Face(), radius: 4, outline: Line);
        pen.Rect(-228, 44, 64, 8, tone.Face().Darker(0.15f), radius: 3, outline: Line);
        pen.Rect(188, 6, 40, 7, Walnut, radius: 2, outline: Line);
        pen.Line(193, 13, 193, 46, Walnut, 4);
        pen.Line(223, 13, 223, 46, Walnut, 4);
        pen.Rect(200, -10, 16, 16, White, radius: 3, outline: Line);
        pen.Line("M216 -6q8 2 0 8", White, 3, Line);

        // A shelf of books and a potted plant on the left.
        pen.Rect(-166, -58, 66, 5, Walnut, radius: 2);
        // Two of the five covers come from the spot's tone, so the shelf changes with the tenant.
        var books = new[] { tone.Face(), Sky, Gold, Coral, tone.Face().Darker(0.2f) };
        // Each book is 9 wide on a step of 11, leaving gaps of 2. Heights alternate between 22 and
        // 18, and subtracting the height from -58 stands them all on the shelf's top edge.
        for (var k = 0; k < books.Length; k++)
            pen.Rect(-162 + 11 * k, -58 - (k % 2 == 0 ? 22 : 18), 9, k % 2 == 0 ? 22 : 18, books[k], radius: 1.5f);
        // Each leaf is an oval whose lower tip lies on the turning point, so the turns fan them
        // out from one root: length 36 gives a centre at -18 and a span from -36 to 0.
        foreach (var (turn, length) in ((float, float)[])[(-38, 30), (-12, 36), (14, 34), (40, 28)])
            pen.At(-138, 18, leaf => leaf.Oval(0, -length / 2, 7, length / 2, Leaf, 1.5f), turn: turn);
        // Painted after the leaves so that the pot and its rim hide the root at y 18.
        pen.Path("M-154 16H-122L-126 44H-150Z", Coral, Line);
        pen.Rect(-156, 12, 36, 7, Coral.Lighter(0.2f), radius: 2, outline: Line);

        // A lamp and a framed paw on the right.
        pen.Rect(142, -70, 38, 34, Walnut, radius: 2);
        pen.Rect(145, -67, 32, 28, Panel);
        pen.Paw(161, -53, 7, tone.Face());
        // The glow goes down first, so the stand and shade stay crisp in front of it.
        pen.Dot(168, -14, 26, Glow.Faded(0.25f));
        pen.Line(168, -4, 168, 44, Charcoal, 3);
        pen.Oval(168, 45, 12, 3, Charcoal);
        pen.Path("M156 -4L162 -26H174L180 -4Z", Glow, Line);
    }

    /// <summary>
    /// Continues Harbour to both sides: the sky, the waterline at 2 and the quay's edge at 46 match
    /// that painter and have to move together with it.
    /// </summary>
    private static void HarbourSides(Pen pen)
    {
        pen.Rect(-300, -100, 600, 200, Glass);
        pen.Rect(186, -84, 46, 12, White, radius: 6);
        pen.Dot(206, -86, 10, White);
        pen.Rect(132, -66, 40, 12, White, radius: 6);
        pen.Dot(150, -68, 9, White);
        pen.Rect(-190, -78, 34, 10, White, radius: 5);
        pen.Line("M120 -40q5-5 10 0q5-5 10 0M-130 -54q4-4 8 0q4-4 8 0", Ink, 1.5f);
        pen.Rect(-300, 2, 600, 50, Water);
        pen.Line("M-190 30q5-5 10 0t10 0M130 16q5-5 10 0t10 0M170 36q5-5 10 0t10 0", White, 2);
        pen.Line(212, 4, 212, 20, Charcoal, 2);
        pen.Path("M202 20H222L218 34H206Z", Coral, Line);
        pen.Rect(205, 24, 14, 4, White);

        // The lighthouse on its rock, and a far sail.
        pen.Oval(-150, 8, 30, 9, Steel.Darker(0.2f));
        pen.Path("M-162 4L-157 -56H-143L-138 4Z", White, Line);
        // The band's corners follow the tower's taper: at y -16 the left wall stands near -160.3
        // and at -32 near -159, so a change to the tower's outline needs new corners here.
        pen.Path("M-160.5 -16H-139.5L-140.8 -32H-159.2Z", Coral);
        pen.Rect(-160, -70, 20, 14, Glow, radius: 3, outline: Line);
        pen.Path("M-164 -70L-150 -82L-136 -70Z", Coral, Line);
        pen.Path("M140 10H178L172 18H146Z", Walnut);
        pen.Path("M158 8V-22L174 8ZM155 8V-14L144 8Z", White);

        // Covers the last 6 units of the water, which reaches down to 52. The crates come after it
        // because they stand on the quay.
        pen.Rect(-300, 46, 600, 54, Oak);
        // Begins five steps of 30 before Harbour's -75, so the plank lines fall on the same
        // spacing. Multiplying x by 1.3 spreads them towards the viewer: 105 at the quay's edge
        // becomes 136.5 at the bottom.
        for (var x = -225; x < 240; x += 30)
            pen.Line(x, 46, x * 1.3f, 100, Walnut.Faded(0.5f), 1.2f);

        // Crates of the day's catch on the quay.
        pen.Rect(-220, 22, 40, 30, Cardboard, radius: 2, outline: Line);
        pen.Rect(-190, 30, 30, 22, Cardboard.Darker(0.1f), radius: 2, outline: Line);
        pen.Fish(-202, 37, 8, Sky);
    }

    /// <summary>
    /// Continues BackFence to both sides, with the same rail and grass heights and the same
    /// pickets.
    /// </summary>
    private static void FenceSides(Pen pen)
    {
        pen.Rect(-300, -100, 600, 200, Navy);
        // The stars all lie more than 100 from the middle, where the square set cannot cover them;
        // those at -270 and 280 appear only in windows wide enough to show the outer ends.
        foreach (
            var (x, y) in ((float, float)[])
                [
                    (-180, -70),
                    (-140, -36),
                    (-116, -88),
                    (124, -50),
                    (160, -84),
                    (188, -30),
                    (-270, -60),
                    (230, -70),
                    (280, -20),
                ]
        )
            pen.Sparkle(x, y, 4, Glow);
        // Each picket fills 18 of its 20 units, from x + 1 to x + 19, with its point at y 6.
        // Starting on a multiple of 20 keeps the gaps in line with BackFence.
        for (var x = -300; x < 300; x += 20)
            pen.Path($"M{x + 1} 62V16l9-10l9 10V62Z", Plum.Darker());
        pen.Rect(-300, 30, 600, 5, Plum.Darker(0.45f));
        // Begins at 56, above the pickets' feet at 62, so the grass hides their lower ends.
        pen.Rect(-300, 56, 600, 44, Leaf.Darker(0.4f));

        // Boxes stacked against the fence, and a bush.
        pen.Rect(-224, 30, 42, 32, Cardboard.Darker(0.2f), radius: 2, outline: Line);
        pen.Rect(-216, 6, 30, 24, Cardboard.Darker(0.3f), radius: 2, outline: Line);
        // Three overlapping discs make one bush; a later disc covers part of the outline of the
        // one before.
        foreach (var (x, y, r) in ((float, float, float)[])[(184, 50, 16), (201, 42, 18), (217, 52, 12)])
            pen.Dot(x, y, r, Leaf.Darker(0.25f), Line);

        // A bin by the fence, and a street lamp's pool of light.
        pen.Rect(-166, 28, 30, 36, Steel, radius: 3, outline: Line);
        pen.Rect(-170, 22, 38, 8, Steel.Lighter(0.2f), radius: 3, outline: Line);
        pen.Fish(-151, 44, 7, Steel.Darker(0.3f));
        // The pool is centred at y 80, where the post ends, and both lights are painted before the
        // post so that it stands in front of them.
        pen.Oval(160, 80, 34, 9, Glow.Faded(0.25f));
        pen.Dot(160, -42, 22, Glow.Faded(0.2f));
        pen.Line(160, -36, 160, 80, Charcoal, 4);
        pen.Rect(150, -50, 20, 14, Glow, radius: 4, outline: Line);
    }

    /// <summary>
    /// The quay is painted after the water, the boat and the mooring post, hiding the post's foot,
    /// which reaches 52.
    /// </summary>
    private static void Harbour(Pen pen)
    {
        pen.Rect(-100, -100, 200, 200, Glass);
        pen.Dot(70, -38, 15, Glow);
        pen.Rect(-92, -40, 44, 13, White, radius: 7);
        pen.Dot(-72, -41, 10, White);
        pen.Rect(-100, 2, 200, 50, Water);
        pen.Path("M34 2H70L63 12H41Z", Coral);
        pen.Path("M52 0V-28L68 0ZM49 0V-20L38 0Z", White);
        pen.Line("M-92 18q5-5 10 0t10 0M10 30q5-5 10 0t10 0M68 26q5-5 10 0t10 0", White, 2);
        pen.Rect(-94, 28, 12, 24, Walnut, radius: 3);
        pen.Rect(-100, 46, 200, 54, Oak);
        // Stops at 75, whose lower end is 97.5, so these planks stay within the square;
        // HarbourSides carries on from 105.
        for (var x = -75; x < 100; x += 30)
            pen.Line(x, 46, x * 1.3f, 100, Walnut.Faded(0.5f), 1.2f);
    }

    private static void BackFence(Pen pen)
    {
        pen.Rect(-100, -100, 200, 200, Navy);
        // A faint disc of radius 30 under a solid one of 22 leaves a ring of 8 as a halo.
        pen.Dot(58, -28, 30, Glow.Faded(0.2f));
        pen.Dot(58, -28, 22, Glow);
        foreach (var (x, y) in ((float, float)[])[(-84, -44), (-60, -84), (8, -40), (84, -82), (-90, -8)])
            pen.Sparkle(x, y, 4, Glow);
        for (var x = -100; x < 100; x += 20)
            pen.Path($"M{x + 1} 62V16l9-10l9 10V62Z", Plum.Darker());
        pen.Rect(-100, 30, 200, 5, Plum.Darker(0.45f));
        pen.Rect(-100, 56, 200, 44, Leaf.Darker(0.4f));
        pen.Oval(0, 78, 86, 15, Glow.Faded(0.22f));
    }

    /// <summary>
    /// Both fish come before the crate, whose top edge at 0 then hides their lower parts, so they
    /// seem to stick out of it.
    /// </summary>
    private static void Tuna(Pen pen)
    {
        pen.Fish(0, -20, 22, Coral, Line);
        pen.Fish(-2, -5, 28, Sky, Line);
        pen.Rect(-32, 0, 64, 32, Oak, 4, Line);
        pen.Line(-28, 11, 28, 11, Walnut, 2);
        pen.Line(-28, 22, 28, 22, Walnut, 2);
        pen.Dot(0, 16, 10, Panel, 2);
        pen.Paw(0, 16, 6, Sky);
    }

    private static void Wool(Pen pen)
    {
        // The loose end starts inside the ball's radius, about 26 from its centre against 28, so
        // the ball painted next hides where it begins.
        pen.Line("M14 24Q34 38 38 22", Coral, 3, 2);
        pen.Dot(0, 2, 28, Coral, Line);
        pen.Line(
            "M-24 -10Q2 -8 18 22M-26 2Q-4 4 7 28M-14 -21Q12 -16 26 10M-20 20Q-16 10 -10 7M8 -10Q12 -18 14 -21",
            Coral.Darker(0.3f),
            2.5f
        );
    }

    private static void Carton(Pen pen)
    {
        // Works from back to front: the dark inside, the two flaps, then the front face, whose top
        // edge at -8 meets the lower corners of the others.
        pen.Path("M-26 -8L-20 -24H20L26 -8Z", Cardboard.Darker(0.3f), Line);
        pen.Path("M-28 -8L-40 -22L-24 -28L-20 -8ZM28 -8L40 -22L24 -28L20 -8Z", Tape, Line);
        pen.Rect(-29, -8, 58, 40, Cardboard, 3, Line);
        pen.Heart(0, 12, 11, Coral);
    }

    private static void Bottle(Pen pen)
    {
        pen.Path("M-9 -30V-20Q-19 -12 -19 -2V26Q-19 32 -13 32H13Q19 32 19 26V-2Q19 -12 9 -20V-30Z", White, Line);
        // The cap reaches down to -28 and so overlaps the neck, which starts at -30, leaving no
        // gap.
        pen.Rect(-12, -37, 24, 9, Sky, 3, Line);
        // At 35 wide the label ends 1.5 short of the body's sides at -19 and 19.
        pen.Rect(-17.5f, 1, 35, 20, Pink);
        pen.Paw(0, 11, 7, White);
    }

    private static void Cushion(Pen pen)
    {
        pen.Path("M-36 -8Q0 -20 36 -8Q29 10 36 28Q0 38 -36 28Q-29 10 -36 -8Z", Plum, Line);
        pen.Star(-14, 6, 7, Glow);
        pen.Star(14, 16, 6, Glow);
        pen.Star(12, -3, 3.5f, Glow);
    }

    private static void Gramophone(Pen pen)
    {
        pen.Path("M18 14Q26 -14 -2 -34L-24 -6Q10 -12 10 14Z", Gold, Line);
        // The oval closes the horn's open end. That edge runs from -24, -6 to -2, -34, about 38
        // degrees off upright with its middle near -13, -20, so the centre and turn must follow if
        // the horn's path changes.
        pen.At(-14, -21, horn => horn.Oval(0, 0, 9, 20, Orange, Line), turn: 38);
        pen.Rect(-22, 9, 38, 5, Charcoal, 2);
        pen.Rect(-26, 14, 52, 18, Walnut, 3, Line);
        pen.Paw(0, 23, 5, Tape);
    }

    private static void PaintMouse(Pen pen)
    {
        // Drawn before the body, which then covers the root of the tail; the ear, eye and nose
        // have to follow the body to be seen.
        pen.Line("M20 12Q36 12 30 -6", Pink, 3, 2);
        pen.Path("M-28 12Q-14 -16 6 -14Q26 -10 24 18H-22Z", Steel, Line);
        pen.Dot(-6, -13, 9, Pink, Line);
        pen.Dot(-14, 4, 2.4f, Ink);
        pen.Dot(-28, 13, 3.5f, Coral);
    }
}
