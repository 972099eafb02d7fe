/*
 * Ties sprite names to the routines that draw them. The constructor registers each name with a
 * drawing method, and passes colours or a day number through a lambda where one method serves
 * several sprites. Solid figures are built from shapes on an Iso and finished with flat strokes of
 * its Pen, where a smaller y is higher up; the confetti gets a Pen alone. Later strokes cover
 * earlier ones, so the order inside a method matters. SpecialDayMaps places several of these
 * sprites by literal name, so a rename has to reach it too.
 */
using Purrloft.Office;
using static Purrloft.Art.Palette;

namespace Purrloft.Events.Art;

/// <summary>
/// What the special days put up around the office and on the map: the tree and the cake that stand in the front
/// garden, what gathers round them, the garden's hedge, and the decorations of the lamps and the gate, which exist
/// plain (<c>_1</c>) and in each day's colours (<c>_2</c> for the tree, <c>_3</c> for the cake).
/// </summary>
public sealed class SpecialDayDressingArt : SpriteFamily
{
    /// <summary>
    /// The number goes into sprite names as well as into the switches on the day: 2 gives
    /// SpecialDay_LampDeco_2 and a bus name that starts with Bus_Event02, so a change here renames
    /// sprites.
    /// </summary>
    public const int TreeDay = 2;
    public const int CakeDay = 3;

    /// <summary>How high a street lamp's head stands, in art pixels.</summary>
    private const float LampTop = 96;

    private static readonly SKColor Pine = Rgb(0x3f9a86);
    private static readonly SKColor Frosting = Rgb(0xfff3f6);

    public SpecialDayDressingArt()
    {
        Solid("SpecialDay_BigTree", BigTree);
        Solid("SpecialDay_BigTree" + StreetSprites.Lit, TreeLights);
        Solid("SpecialDay_Presents", Presents);
        Solid("SpecialDay_Drift", Drift);
        Solid("SpecialDay_FestivePine", FestivePine);
        Solid("SpecialDay_Hedge_Tree", iso => Hedge(iso, White, Red));
        Solid("SpecialDay_BigCake", BigCake);
        Solid("SpecialDay_BigCake" + StreetSprites.Lit, CakeLights);
        Solid("SpecialDay_Balloons", Balloons);
        Solid("SpecialDay_PartyTable", PartyTable);
        Solid("SpecialDay_Hedge_Cake", iso => Hedge(iso, Pink.Lighter(0.3f), Gold));
        Flat("SpecialDay_Confetti", Confetti);

        // Day 1 has no case of its own and falls to the default, plain look. A foreach variable is
        // new in each turn, so every lambda keeps its own day; a shared counter would leave them
        // all with its last value.
        foreach (var day in (int[])[1, TreeDay, CakeDay])
        {
            Solid($"SpecialDay_LampDeco_{day}", iso => LampDeco(iso, day));
            Solid($"SpecialDay_Arch_{day}", iso => Arch(iso, day));
            Solid($"SpecialDay_Glow_{day}", iso => LampGlow(iso, day));
        }
        // No bus is registered for day 1, since Bus takes whatever is not TreeDay for the cake.
        foreach (var day in (int[])[TreeDay, CakeDay])
            Solid($"Bus_Event{day:D2}_{Facing.SouthEast.Suffix()}", iso => Bus(iso, day), Facing.SouthEast);
    }

    /// <summary>
    /// The lists differ in length, four colours for the tree and the cake but two for a plain day,
    /// so callers wrap their index to stay inside.
    /// </summary>
    private static SKColor[] Lights(int day) =>
        day switch
        {
            TreeDay => [Gold, Red.Lighter(0.2f), Sky, Mint],
            CakeDay => [Pink, Gold, Sky, Plum.Lighter(0.3f)],
            _ => [Glow, Glow.Lighter(0.2f)],
        };

    private static void BigTree(Iso iso)
    {
        iso.Shadow(0, 0, 62);
        iso.Box(-26, -26, 0, 52, 52, 24, Coral).Front(p => p.Rect(20, 0, 12, 24, Gold));
        iso.Cylinder(0, 0, 20, 10, 40, Walnut);
        // A tier starts 48 above the last but is taller than that, so they overlap: the lowest
        // runs from 50 to 136 and the next starts at 98.
        for (var tier = 0; tier < 4; tier++)
        {
            var (foot, radius, height) = (50 + tier * 48, 70 - tier * 14, 86 - tier * 8);
            iso.Cone(0, 0, foot, radius, height, Pine.Darker(0.04f * tier));
            // Starting 55% up and 45% as tall, the snow ends at the same tip as the green cone,
            // and its 42% radius keeps it just inside the 45% the green has left there.
            iso.Cone(0, 0, foot + height * 0.55f, radius * 0.42f, height * 0.45f, White);
        }
        var pen = iso.Pen;
        pen.Line("M-52-96Q0-74 46-112M-38-150Q0-132 34-164M-26-200Q0-188 20-212", Gold, 4);
        foreach (var (x, y, colour) in Baubles)
            pen.Dot(x, y, 6.5f, colour, 2);
        pen.Star(0, -300, 22, Gold, Pen.Outline);
    }

    /// <summary>
    /// Screen offsets from the tree's foot, read by both BigTree and TreeLights, so a moved bauble
    /// takes its halo along.
    /// </summary>
    private static readonly (float X, float Y, SKColor Colour)[] Baubles =
    [
        (-44, -70, Red),
        (30, -82, Sky),
        (6, -100, Gold),
        (-22, -124, Plum),
        (36, -136, Red),
        (-14, -170, Sky),
        (18, -182, Red),
        (-4, -226, Gold),
        (56, -66, Plum),
        (-58, -104, Gold),
    ];

    private static void TreeLights(Iso iso)
    {
        // The bauble's own colour is ignored; the halos run through the tree's lights by index, so
        // the sixth bauble (i = 5) glows in the second colour. The 4 has to match the length of
        // Lights(TreeDay).
        foreach (var (i, (x, y, _)) in Baubles.Index())
            StreetSprites.Halo(iso.Pen, x, y, 22, Lights(TreeDay)[i % 4]);
        StreetSprites.Halo(iso.Pen, 0, -300, 60, Gold);
        // Drawn last, so the tree stands in front of its halos instead of being washed out by
        // them.
        BigTree(iso);
    }

    private static void Presents(Iso iso)
    {
        iso.Shadow(-30, -24, 62, 52);
        Present(iso, -30, -24, 0, 36, 30, 30, Red, Gold);
        Present(iso, 8, -20, 0, 24, 26, 22, Sky, White);
        // Rests on the first present, whose top is at 30, so it is drawn after it.
        Present(iso, -22, -18, 30, 24, 22, 20, Gold, Red);
    }

    private static void Present(
        Iso iso,
        float x,
        float y,
        float z,
        float w,
        float d,
        float h,
        SKColor wrap,
        SKColor ribbon
    )
    {
        // Half the side less 3 centres a ribbon 6 wide: on a front 36 wide it runs from 15 to 21.
        // The two bands on the top meet those of the front and the side.
        iso.Box(x, y, z, w, d, h, wrap)
            .Front(p => p.Rect(w / 2 - 3, 0, 6, h, ribbon))
            .Side(p => p.Rect(d / 2 - 3, 0, 6, h, ribbon))
            .Top(p =>
            {
                p.Rect(w / 2 - 3, 0, 6, d, ribbon);
                p.Rect(0, d / 2 - 3, w, 6, ribbon);
            });
    }

    private static void Drift(Iso iso)
    {
        iso.Pen.Oval(0, 0, 56, 22, White.Darker(0.06f));
        iso.Pen.Oval(-8, -6, 44, 16, White);
        iso.Pen.Oval(18, -4, 20, 9, White);
    }

    private static void FestivePine(Iso iso)
    {
        iso.Shadow(0, 0, 21);
        iso.Cylinder(0, 0, 0, 4.5f, 26, Walnut);
        for (var tier = 0; tier < 3; tier++)
        {
            var (foot, radius, height) = (28 + tier * 27, 26 - tier * 5.5f, 52 - tier * 4);
            iso.Cone(0, 0, foot, radius, height, Pine);
            // Unlike BigTree's caps, this snow overhangs: 36% up, the green cone has 64% of its
            // radius left against 66% here. It also ends just above the tip, at 81 against 80 on
            // the lowest tier.
            iso.Cone(0, 0, foot + height * 0.36f, radius * 0.66f, height * 0.66f, White);
        }
        var colours = Lights(TreeDay);
        var spots = ((float X, float Y)[])[(-14, -44), (12, -56), (-8, -80), (9, -98), (0, -120)];
        foreach (var (i, spot) in spots.Index())
            iso.Pen.Dot(spot.X, spot.Y, 3.5f, colours[i % colours.Length]);
        iso.Pen.Star(0, -142, 8, Gold);
    }

    private static void Hedge(Iso iso, SKColor cap, SKColor dots)
    {
        var leaf = Leaf.Darker(0.05f);
        iso.Shadow(0, 0, 22);
        iso.Sphere(0, 0, 16, 20, leaf);
        iso.Sphere(12, 4, 10, 13, leaf.Lighter(0.08f));
        iso.Pen.Path("M-20-22Q-16-38 0-38Q16-38 21-24Q12-30 4-26Q-6-32-20-22Z", cap);
        foreach (var (x, y) in ((float X, float Y)[])[(-10, -14), (8, -22), (14, -8), (-2, -4)])
            iso.Pen.Dot(x, y, 3.6f, dots);
    }

    private static void BigCake(Iso iso)
    {
        iso.Shadow(0, 0, 66);
        iso.Legs(-56, -56, 112, 112, 26, Oak);
        iso.Box(-60, -60, 26, 120, 120, 8, Panel);
        var tiers =
            (ReadOnlySpan<(float Radius, float Height, SKColor Sponge)>)
                [(52, 40, Rgb(0xf3c58c)), (38, 34, Pink.Lighter(0.3f)), (25, 30, Rgb(0xf3c58c))];
        // 34 is the top of the board: 26 of legs plus 8 of board. The tiers then raise it to 74,
        // 108 and 138, and the final z is what the candles stand on.
        var z = 34f;
        foreach (var (radius, height, sponge) in tiers)
        {
            iso.Cylinder(0, 0, z, radius, height, sponge);
            // The icing starts 6 below the tier's top, is 7 tall and has a radius 1 larger, so it
            // laps over the edge instead of vanishing into the sponge.
            iso.Cylinder(0, 0, z + height - 6, radius + 1, 7, Frosting);
            z += height;
        }
        var pen = iso.Pen;
        pen.Line("M-50-62Q-36-52-24-62T2-62T28-62T52-62", Frosting, 6);
        foreach (var x in (float[])[-30, -10, 10, 30])
            pen.Dot(x, -80, 5, Red, 1.5f);
        foreach (var x in (float[])[-14, 0, 14])
        {
            // With z at 138 a candle reaches from 140 to 160 and its flame from 160 to 172.
            // CakeLights has its halo positions as fixed numbers, so a change to the tiers must be
            // carried over there.
            pen.Rect(x - 2.5f, -z - 22, 5, 20, (x == 0 ? Sky : Gold).Lighter(0.3f), 1.5f);
            pen.Path($"M{x} {-z - 34}Q{x + 5} {-z - 26} {x} {-z - 22}Q{x - 5} {-z - 26} {x} {-z - 34}Z", Orange);
        }
    }

    private static void CakeLights(Iso iso)
    {
        foreach (var x in (float[])[-14, 0, 14])
            StreetSprites.Halo(iso.Pen, x, -158, 26, Orange);
        StreetSprites.Halo(iso.Pen, 0, -140, 80, Glow, 0.8f);
        BigCake(iso);
    }

    private static void Balloons(Iso iso)
    {
        iso.Shadow(0, 0, 10);
        iso.Box(-6, -6, 0, 12, 12, 8, Slate);
        var pen = iso.Pen;
        var bunch =
            (ReadOnlySpan<(float X, float Y, SKColor Colour)>)
                [(-20, -120, Coral), (18, -128, Sky), (0, -150, Gold), (-6, -104, Plum.Lighter(0.2f))];
        foreach (var (x, y, colour) in bunch)
        {
            pen.Line($"M0-8Q{x / 2} {y / 2} {x} {y + 16}", Ink.Faded(0.5f), 1.5f);
            pen.Oval(x, y, 15, 18, colour, 2.5f);
            pen.Oval(x - 5, y - 6, 4, 6, White.Faded(0.7f));
        }
    }

    private static void PartyTable(Iso iso)
    {
        iso.Shadow(0, 0, 36);
        iso.Cylinder(0, 0, 0, 4, 30, Slate);
        iso.Cylinder(0, 0, 30, 30, 5, Panel);
        // The table top is 5 thick at height 30, so what stands on it starts at 35.
        foreach (var (x, y, colour) in ((float X, float Y, SKColor C)[])[(-12, -4, Pink), (10, -8, Sky), (0, 10, Gold)])
        {
            iso.Taper(x, y, 35, 5, 7, 8, colour.Darker(0.1f));
            iso.Sphere(x, y, 45, 6, Frosting);
        }
        iso.Rod((0, 0, 35), (0, 0, 96), Panel, 3.5f);
        iso.Pen.Path("M-54-88Q-42-124 0-126Q42-124 54-88Q0-66-54-88Z", Coral);
        iso.Pen.Twice(side => side.Path("M0-126Q28-116 32-81L12-77.5Q11-108 0-126Z", Gold.Lighter(0.4f)));
    }

    private static void Confetti(Pen pen)
    {
        SKColor[] colours = [Coral, Sky, Gold, Mint, Plum.Lighter(0.3f), Pink];
        for (var i = 0; i < 18; i++)
        {
            // A turn of 2.4 radians is close to the golden angle, which scatters the pieces evenly
            // instead of in spokes. The ellipse grows from 12 by 6 to about 66 by 31.
            var (x, y) = (MathF.Cos(i * 2.4f) * (12 + i * 3.2f), MathF.Sin(i * 2.4f) * (6 + i * 1.5f));
            pen.At(x, y, p => p.Rect(-3.5f, -2, 7, 4, colours[i % colours.Length], 1), turn: i * 37);
        }
    }

    /// <summary>Hung on a lamp's post, below its head.</summary>
    private static void LampDeco(Iso iso, int day)
    {
        var pen = iso.Pen;
        switch (day)
        {
            case TreeDay:
                pen.Oval(0, -LampTop + 30, 15, 15, Pine, Pen.Outline);
                pen.Oval(0, -LampTop + 30, 7, 7, Glass.Lighter(0.4f));
                // The berries sit 12 from the centre, between the inner radius of 7 and the outer
                // 15. LampGlow uses the same centre and turns, so move both together.
                foreach (var turn in (float[])[20, 140, 260])
                    pen.At(0, -LampTop + 30, p => p.Dot(0, -12, 3.2f, Red), turn: turn);
                pen.At(0, -LampTop + 44, p => Bow(p, Red));
                break;
            case CakeDay:
                pen.Line($"M0 {-LampTop + 40}Q-10 {-LampTop + 10} -18 {-LampTop - 28}", Ink.Faded(0.5f), 1.5f);
                pen.Line($"M0 {-LampTop + 40}Q10 {-LampTop + 14} 16 {-LampTop - 16}", Ink.Faded(0.5f), 1.5f);
                pen.Oval(-18, -LampTop - 40, 11, 13, Coral, 2.2f);
                pen.Oval(16, -LampTop - 28, 10, 12, Sky, 2.2f);
                pen.At(0, -LampTop + 42, p => Bow(p, Gold));
                break;
            default:
                pen.At(0, -LampTop + 40, p => Bow(p, Coral));
                break;
        }
    }

    /// <summary>A banner on two posts, over the footpath where it meets the pavement.</summary>
    private static void Arch(Iso iso, int day)
    {
        const float Half = 62;
        const float Height = 118;
        var (post, banner, trim) = day switch
        {
            TreeDay => (White, Red, Pine),
            CakeDay => (Panel, Pink, Sky),
            _ => (Panel, Coral, Gold),
        };
        iso.Shadow(-Half, 0, 8);
        iso.Shadow(Half, 0, 8);
        foreach (var x in (float[])[-Half, Half])
        {
            iso.Cylinder(x, 0, 0, 4.5f, Height, post);
            if (day == TreeDay)
                for (var z = 10f; z < Height; z += 22)
                    iso.Cylinder(x, 0, z, 4.8f, 8, Red);
            iso.Sphere(x, 0, Height + 4, 7, trim);
        }
        iso.OnFront(
            0,
            0,
            Height - 6,
            wall =>
            {
                wall.Path($"M{-Half + 4}-4Q0-26 {Half - 4}-4V16Q0-6 {-Half + 4} 16Z", banner, 2.5f);
                // The cosine makes the emblems follow the banner's curve: y is about -7.8 at x =
                // 12 and -6.4 at x = 36, so the middle pair sits higher.
                foreach (var x in (float[])[-36, -12, 12, 36])
                    switch (day)
                    {
                        case TreeDay:
                            wall.Star(x, 2 - 10 * MathF.Cos(x / Half), 6, Gold);
                            break;
                        case CakeDay:
                            wall.Heart(x, 2 - 10 * MathF.Cos(x / Half), 6, White);
                            break;
                        default:
                            wall.Paw(x, 2 - 10 * MathF.Cos(x / Half), 6, White);
                            break;
                    }
                // Eight pennants, 14 wide, from -52 to 60. The cast binds before the division, so
                // the index is whole: x = -52 gives 10 / 14 = 0 and x = 46 gives 108 / 14 = 7,
                // then wrapped by the day's number of colours.
                for (var x = -Half + 10; x < Half - 6; x += 14)
                    wall.Path(
                        $"M{x} 18L{x + 7} 30L{x + 14} 18Z",
                        Lights(day)[(int)(x + Half) / 14 % Lights(day).Length]
                    );
            }
        );
    }

    /// <summary>The lamp decorations' glow after dark.</summary>
    private static void LampGlow(Iso iso, int day)
    {
        var colours = Lights(day);
        StreetSprites.Halo(iso.Pen, 0, -LampTop + 30, 34, colours[0]);
        foreach (var (i, turn) in ((float[])[20, 140, 260]).Index())
            iso.Pen.At(
                0,
                -LampTop + 30,
                p => StreetSprites.Halo(p, 0, -13, 10, colours[(i + 1) % colours.Length]),
                turn: turn
            );
    }

    private static void Bow(Pen pen, SKColor colour)
    {
        pen.Twice(p => p.Path("M0 0Q9-12 15-8Q18 0 15 8Q9 12 0 0Z", colour, 2));
        pen.Line("M-3 2L-9 16M3 2L9 16", colour, 4);
        pen.Dot(0, 0, 4, colour.Lighter(), 2);
    }

    /// <summary>The office bus in the day's paint, with what it carries on its roof.</summary>
    private static void Bus(Iso iso, int day)
    {
        if (day == TreeDay)
        {
            Vehicles.Bus(iso, Red.Lighter(0.1f), White);
            // A layer from 77 to 84 high, so the presents placed at 84 lie on top of it.
            iso.Soft(-28, -86, 77, 56, 172, 7, White, 6);
            Present(iso, -14, -40, 84, 26, 24, 20, Gold, Red);
            Present(iso, -12, 10, 84, 22, 22, 16, Sky, White);
            iso.Pen.At(0, 0, p => p.Star(0, -150, 10, Gold, Pen.Outline));
        }
        else
        {
            Vehicles.Bus(iso, Pink.Lighter(0.1f), Gold);
            // Projects a point 90 up in the bus's middle onto the screen; from there the balloons
            // are plain screen offsets.
            var (top, pen) = (iso.Point(0, 0, 90), iso.Pen);
            foreach (
                var (x, y, colour) in ((float X, float Y, SKColor C)[])
                    [(-20, -40, Coral), (10, -52, Sky), (30, -34, Gold)]
            )
            {
                pen.Line($"M{top.X} {top.Y}L{top.X + x} {top.Y + y + 12}", Ink.Faded(0.5f), 1.5f);
                pen.Oval(top.X + x, top.Y + y, 11, 13, colour, 2.2f);
            }
        }
    }
}
