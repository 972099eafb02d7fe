/*
 * Paints six buildings for the map and registers them by name. The still ones are a single
 * picture, while Turning registers three for a building with a wheel: the stand, the wheel, and
 * both together. Stands are built with a Mason from ground position and height; wheels are drawn
 * with a bare Pen around their own centre, so they can be turned about it. Later shapes cover
 * earlier ones, so the order of calls in a method is the order from back to front.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.WorldMap.Art;

/// <summary>The mood and power buildings. One with a wheel is also painted in two parts, so that the map can turn it.</summary>
public sealed class Attractions : SpriteFamily
{
    /// <summary>How high the hub of every wheel is above the middle of its lot.</summary>
    public const float Hub = 112;

    public const string BaseSuffix = "_Base";
    public const string WheelSuffix = "_Wheel";

    /// <summary>
    /// The ten cars of BigWheel go through these five colours twice, so cars opposite each other
    /// match.
    /// </summary>
    private static readonly ImmutableArray<SKColor> Rainbow = [Coral, Gold, Green, Sky, Plum];

    public Attractions()
    {
        Flat("Building_10004", pen => Garden(new Mason(pen, 1)));
        Turning("Building_10005", 1, Windmill, Sails);
        Turning("Building_10104", 2, FairGround, BigWheel);
        Turning("Building_10105", 2, Turbines, Blades);
        Flat("Building_10204", pen => Spa(new Mason(pen, 3)));
        Flat("Building_10205", pen => Geyser(new Mason(pen, 3)));
    }

    /// <summary>
    /// Repeats one drawing around the origin at equal angles: a count of 4 turns it by 0, 90, 180
    /// and 270 degrees. The drawing itself should point straight up, towards negative y.
    /// </summary>
    private static void Around(Pen pen, int count, Action<Pen, int> draw)
    {
        foreach (var i in Enumerable.Range(0, count))
            pen.At(0, 0, p => draw(p, i), turn: 360f * i / count);
    }

    private static void Garden(Mason m)
    {
        m.Yard(m.Lawn);
        m.Put("Tree_Blossom", -58, -56, 0.6f);
        m.Cylinder(-8, -14, 0, 42, 30, Mint);
        // Starts at 30, the height of the cylinder under it; the ribs below are drawn for the same
        // radius of 59.
        m.Dome(-8, -14, 30, 59, Glass.Lighter(0.2f));
        m.Upright(
            -8,
            -14,
            30,
            p =>
            {
                p.Line("M0-59Q-44-30-36 23M0-59V29M0-59Q44-30 36 23M-52-26Q0 2 52-26M-59 0Q0 58 59 0", White, 2.5f);
                p.Heart(0, -72, 15, Coral);
            }
        );
        // Runs through -56, -27, 2, 31 and 60, which makes five bushes along each of two edges.
        // They come last so that they stand in front of the dome.
        for (var along = -56; along <= 60; along += 29)
        {
            m.Bush(62, along);
            m.Bush(along, 62);
        }
    }

    private static void Windmill(Mason m)
    {
        m.Yard(Gold.Lighter(0.4f));
        m.OnTop(-70, -70, 0, p => p.Line("M0 10H140M0 34H140M0 58H140M0 82H140M0 106H140M0 130H140", Gold, 7));
        m.Shadow(0, 0, 38);
        // The tower ends at 104, so the hub at 112 lies just inside the cap that starts there.
        m.Taper(0, 0, 0, 35, 22, 104, Mason.Cream);
        m.Dome(0, 0, 104, 35, Coral);
        m.Upright(22, 26, 0, p => p.Path("M-9 0V-20A9 9 0 0 1 9-20V1Z", Walnut));
        m.Put("Dynamic_Icon_Goods_Power1", 56, 10, 0.5f, z: 16);
    }

    private static void Sails(Pen pen)
    {
        Around(
            pen,
            4,
            (p, _) =>
            {
                p.Rect(0, -74, 21, 56, White, 2);
                p.Line("M0 0V-76M0-60H20M0-46H20M0-32H20", Walnut, 2.5f);
            }
        );
        // Painted last to hide where the four spars meet.
        pen.Dot(0, 0, 7, Walnut);
    }

    private static void FairGround(Mason m)
    {
        m.Yard(Pink.Lighter(0.55f));
        m.Shadow(0, 0, 44);
        m.Cylinder(0, 0, 0, 44, 7, White);
        // Drawn from the hub downwards: feet at 106 below a hub of 112 end 6 above the ground,
        // inside the plinth, which is 7 high.
        m.Upright(0, 0, Hub, p => p.Line("M-40 106L0 0L40 106M-27 72H27", Teal, 7));
        m.Box(34, 40, 0, 28, 26, 24, Gold).Front(p => p.Rect(5, 6, 18, 10, Glass, 2));
        // Overhangs the booth by 4 all round: it starts at 30, 36 instead of 34, 40 and measures
        // 36 by 34 over 28 by 26.
        m.Pyramid(30, 36, 24, 36, 34, 18, Coral);
    }

    private static void BigWheel(Pen pen)
    {
        pen.Ring(0, 0, 76, White, 5);
        pen.Ring(0, 0, 46, Pink, 3);
        Around(
            pen,
            10,
            (p, i) =>
            {
                // The spoke and car are drawn once, at the top; only the colour depends on i.
                var yarn = Rainbow[i % Rainbow.Length];
                p.Line(0, 0, 0, -76, White, 2.5f);
                p.Dot(0, -78, 13, yarn);
                p.Line("M-10-83Q2-82 8-70M-3-89Q8-86 12-77", yarn.Darker(), 1.6f);
            }
        );
        pen.Dot(0, 0, 16, Gold);
        pen.Paw(0, 0, 9, White);
    }

    private static void Turbines(Mason m)
    {
        m.Yard(m.Lawn);
        m.Shadow(0, 0, 14);
        // The mast ends exactly at Hub, where the blades are fixed.
        m.Taper(0, 0, 0, 9, 4, Hub, White);
        m.Flat(m.Box(26, -62, 0, 42, 44, 30, Gold).Front(p => p.Bolt(21, 15, 11, White)), Teal);
        // Gives three panels, at -64, -20 and 24. The white frame goes down first and is 2 wider
        // on either side, so it shows as a border; frames of 40 at a step of 44 leave a gap of 4.
        for (var x = -64; x < 50; x += 44)
        {
            m.Face(White, (x - 2, 30, 19), (x + 38, 30, 19), (x + 38, 68, 3), (x - 2, 68, 3));
            m.Face(Navy.Lighter(0.2f), (x, 32, 18), (x + 36, 32, 18), (x + 36, 66, 4), (x, 66, 4));
            m.Rod((x + 18, 32, 18), (x + 18, 66, 4), Glass, 1);
        }
    }

    private static void Blades(Pen pen)
    {
        Around(
            pen,
            3,
            (p, _) =>
            {
                p.Path("M-3 0Q-14-24-2-72H2Q6-30 3 0Z", White);
                p.Path("M-6-54L-2-72H2L4-54Z", Coral);
            }
        );
        pen.Dot(0, 0, 7, Steel);
    }

    private static void Spa(Mason m)
    {
        m.Yard(Steel.Lighter());
        // The walls are kept because the door and the gable take their place from them.
        var bathhouse = m.Walls(-60, -66, 0, 112, 50, 2, Oak);
        m.Door(bathhouse, Red);
        m.Gable(bathhouse, 30, Red, Mason.Cream);
        m.Cylinder(8, 32, 0, 42, 9, Grey);
        // The water lies at 9, the top of the basin, and its radius of 36 leaves a rim of 6.
        m.Disc(8, 32, 9, 36, Rgb(0x7fe3dc));
        foreach (var (x, y, fur) in ((float, float, SKColor)[])[(-8, 40, Orange), (24, 26, White)])
            m.Upright(x, y, 17, p => p.CatHead(0, 0, 10, fur, 1.5f));
        m.Steam(-22, 44, 34);
        m.Steam(30, 6, 34);
    }

    private static void Geyser(Mason m)
    {
        m.Yard(Steel.Lighter());
        // Each tower is stacked from the ground: 66, then 20 more, then the dark mouth at 86. The
        // hall is painted after both, as it stands in front of them.
        foreach (var x in (float[])[-36, 32])
        {
            m.Shadow(x, -34, 30);
            m.Taper(x, -34, 0, 30, 19, 66, White);
            m.Taper(x, -34, 66, 19, 21, 20, Coral);
            m.Disc(x, -34, 86, 16, Slate);
            m.Steam(x, -34, 98);
        }
        m.Flat(m.Walls(-56, 16, 0, 108, 46, 1, Navy.Lighter(0.3f)), Gold);
        m.Roundel(0, 40, 54, 19, Teal, p => p.Bolt(0, 0, 12, Glow));
    }

    /// <summary>
    /// The stand must not paint its wheel, or the map would show a fixed one behind the one that
    /// turns.
    /// </summary>
    private void Turning(string name, int region, Action<Mason> stand, Action<Pen> wheel)
    {
        Flat(name + BaseSuffix, pen => stand(new Mason(pen, region)));
        Flat(name + WheelSuffix, wheel);
        Flat(
            name,
            pen =>
            {
                stand(new Mason(pen, region));
                // Y grows downwards, hence the minus. Whoever puts the two parts together has to
                // raise the wheel by the same Hub.
                pen.At(0, -Hub, wheel, turn: 25);
            }
        );
    }
}
