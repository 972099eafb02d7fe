/*
 * Registers the pictures of every plant at every level, their icons and the tonic bottles. Paint
 * turns a level into a growth fraction, draws the pot from it and then hands the soil height and a
 * size to one of four plant shapes: Fronds, Cactus, Tree or Bamboo. All of them stand on the point
 * (25, 25) and start at the pot's top. Size changes smoothly with the level, while extra parts
 * such as arms, stems and blooms appear at fixed levels.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>
/// The office's plants, one picture for each plant and level: the pot gets finer and the plant taller and fuller as
/// it grows, and from level 6 it flowers or fruits. The icon is the plant at its middle level.
/// </summary>
public sealed class PlantPots : SpriteFamily
{
    /// <summary>
    /// Pots and Blooms are indexed by plant - 1, so they need at least this many entries. A missing
    /// one would fail only when the plant is painted, not when it is registered.
    /// </summary>
    public const int Plants = 8;
    public const int Levels = 10;

    public PlantPots()
    {
        for (var plant = 1; plant <= Plants; plant++)
        {
            for (var level = 1; level <= Levels; level++)
            {
                // The painters run long after the loops end, and a for loop shares its variable
                // between rounds. Without these copies they would all see plant 9 and level 11.
                var (p, l) = (plant, level);
                Solid($"BG_Office_Pet_{p}_{l}", iso => Paint(iso, p, l));
            }
            var shown = plant;
            Solid($"Icon_Plant_{shown}", iso => Paint(iso, shown, 6));
            Solid($"Roulette_Icon_Plant_Reward_{shown}", iso => Paint(iso, shown, Levels));
        }
        for (var tonic = 1; tonic <= Tonics.Length; tonic++)
        {
            var colour = Tonics[tonic - 1];
            var stars = tonic - 1;
            Flat($"Icon_Tonic_{tonic}", pen => Tonic(pen, colour, stars));
        }
    }

    private static readonly SKColor[] Tonics = [Green, Sky, Plum];

    /// <summary>A round bottle with a leaf on its label; the stronger ones carry stars.</summary>
    private static void Tonic(Pen p, SKColor colour, int stars)
    {
        p.Rect(-7, -28, 14, 8, Walnut, radius: 2, outline: 3.5f);
        p.Rect(-9, -22, 18, 10, Glass, radius: 3, outline: 3.5f);
        p.Dot(0, 6, 20, Glass, 3.5f);
        // The clip starts at y = 0, so the liquid fills the bottle only up to there. It also
        // paints over the inner half of the ink, which is why the ring is drawn again afterwards.
        p.Inside("M-20 0H20V30H-20Z", inner => inner.Dot(0, 6, 20, colour));
        p.Ring(0, 6, 20, Ink, 3.5f);
        p.Oval(-8, -2, 4, 7, White.Faded(0.6f));
        p.Path("M0 18C-9 12-8 2 0-2C8 2 9 12 0 18Z", Leaf, 2.5f);
        for (var i = 0; i < stars; i++)
            p.Star(14, -14 + 11 * i, 6, Gold, 2.5f);
    }

    private static readonly SKColor[] Pots = [Clay, Sky, Cardboard, Coral, Plum, Gold, Teal, Slate];
    private static readonly SKColor[] Blooms = [Glow, Pink, White, Gold, Plum, Gold, Mint, Red];

    private static void Paint(Iso iso, int plant, int level)
    {
        // Runs from 0 at level 1 to 1 at level 10; the cast prevents integer division, which would
        // give 0 up to level 9. The pot thus grows from 14 to 20 high and from 9 to 13 in radius,
        // and size from 0.45 to 1.2.
        var grow = (level - 1) / (float)(Levels - 1);
        // From level 8 the pot is gold for all plants, whatever their own colour.
        var pot = level >= 8 ? Gold : Pots[plant - 1];
        var potHeight = 14 + 6 * grow;
        var potRadius = 9 + 4 * grow;
        iso.Shadow(25, 25, potRadius + 4);
        iso.Taper(25, 25, 0, potRadius * 0.75f, potRadius, potHeight, pot);
        iso.Cylinder(25, 25, potHeight - 3, potRadius + 1.2f, 3, level >= 4 ? Panel : pot.Darker(0.15f));
        iso.Disc(25, 25, potHeight, potRadius - 1, Walnut.Darker());
        if (level >= 4)
            iso.Upright(25, 25, potHeight * 0.45f, p => p.Dot(-potRadius * 0.3f, 0, 2.5f + grow, Panel));
        var soil = potHeight;
        var size = 0.45f + 0.75f * grow;
        var bloom = Blooms[plant - 1];
        // Plants 1, 3, 4 and 5 share Fronds, which takes the plant number to vary leaf width,
        // height and colours.
        switch (plant)
        {
            case 2:
                Cactus(iso, soil, size, level, bloom);
                break;
            case 6:
                Tree(iso, soil, size, level, Gold);
                break;
            case 7:
                Bamboo(iso, soil, size, level);
                break;
            case 8:
                Tree(iso, soil, size * 0.8f, level, Pink);
                break;
            default:
                Fronds(iso, soil, size, level, bloom, plant);
                break;
        }
    }

    private static void Fronds(Iso iso, float soil, float size, int level, SKColor bloom, int plant)
    {
        var count = 3 + level / 2;
        var tall = 40 * size * (plant == 3 ? 1.15f : 1);
        iso.Upright(
            25,
            25,
            soil - 1,
            p =>
            {
                for (var i = 0; i < count; i++)
                {
                    // Spreads the blades evenly about the upright, in degrees. Level 1 has 3
                    // blades at -40, 0 and 40; level 10 has 8 blades, 15 apart, from -52.5 to
                    // 52.5. The outer ones are painted darker.
                    var turn = (i - (count - 1) / 2f) * 120 / count;
                    var green = (plant == 5 ? Mint.Darker(0.2f) : Leaf).Lighter(0.12f).Darker(Math.Abs(turn) / 240);
                    p.At(0, 0, on => Blade(on, green, tall, plant == 3 ? 0.55f : 0.3f), 1, turn);
                }
                if (level < 6)
                    return;
                for (var i = 0; i < level - 4; i++)
                {
                    // The same kind of fan for level - 4 blooms, but in radians for Sin and Cos.
                    // Level 6 places two at -22.5 and 22.5 degrees, a little below the tips of the
                    // blades.
                    var turn = (i - (level - 5) / 2f) * 90 / Math.Max(1, level - 4) * MathF.PI / 180;
                    var (x, y) = (MathF.Sin(turn) * tall * 0.8f, -MathF.Cos(turn) * tall * 0.85f);
                    p.Dot(x, y, 3 + size, bloom, 1.5f);
                    p.Dot(x, y, 1.2f, plant == 4 ? Walnut : Gold);
                }
            }
        );
    }

    /// <summary>
    /// The blade grows from (0, 0) up to -length, so the caller can lean it with a turn about its
    /// root. The width only sets the curve's control points; the leaf bulges to about 0.6 of w on
    /// each side.
    /// </summary>
    private static void Blade(Pen p, SKColor colour, float length, float width)
    {
        var w = length * width;
        p.Path(
            $"M0 0C{-w} {-length * 0.3f} {-w * 0.6f} {-length * 0.8f} 0 {-length}C{w * 0.6f} {-length * 0.8f} {w} {-length * 0.3f} 0 0Z",
            colour,
            1.5f
        );
        p.Line(0, -2, 0, -length * 0.8f, colour.Darker(0.25f), 1);
    }

    private static void Cactus(Iso iso, float soil, float size, int level, SKColor bloom)
    {
        var tall = 10 + 30 * size;
        iso.Cylinder(25, 25, soil, 5 + 2 * size, tall, Leaf.Darker(0.1f));
        iso.Sphere(25, 25, soil + tall, 5 + 2 * size, Leaf.Darker(0.1f));
        if (level >= 3)
        {
            // Each arm's ball sits where its cylinder ends: 0.4 + 0.35 = 0.75 of the height here,
            // and 0.3 + 0.3 = 0.6 for the second arm. Change the shares together.
            iso.Cylinder(25, 17, soil + tall * 0.4f, 2.6f, tall * 0.35f, Leaf);
            iso.Sphere(25, 17, soil + tall * 0.75f, 2.6f, Leaf);
        }
        if (level >= 5)
        {
            iso.Cylinder(25, 33, soil + tall * 0.3f, 2.6f, tall * 0.3f, Leaf);
            iso.Sphere(25, 33, soil + tall * 0.6f, 2.6f, Leaf);
        }
        if (level >= 6)
            iso.Upright(
                25,
                25,
                soil + tall + 6,
                p =>
                {
                    for (var i = 0; i < level - 5; i++)
                        p.Dot((i - (level - 6) / 2f) * 5, -i % 2 * 2, 3, bloom, 1.5f);
                }
            );
    }

    private static void Tree(Iso iso, float soil, float size, int level, SKColor fruit)
    {
        var tall = 12 + 26 * size;
        iso.Cylinder(25, 25, soil, 1.6f + size, tall, Walnut);
        var crown = 8 + 10 * size;
        // The centre is half a crown radius above the trunk's end, so the trunk reaches into the
        // leaves. At size 1.2 the crown's radius is 20 and covers the last 10 of the trunk.
        iso.Sphere(25, 25, soil + tall + crown * 0.5f, crown, Leaf.Darker(0.05f));
        if (level >= 4)
            iso.Sphere(25, 18, soil + tall + crown * 0.2f, crown * 0.6f, Leaf.Lighter(0.1f));
        if (level < 6)
            return;
        iso.Upright(
            25,
            25,
            soil + tall + crown * 0.5f,
            p =>
            {
                for (var i = 0; i < (level - 4) * 2; i++)
                {
                    // A step of 2.4 radians, about 137.5 degrees, is close to the golden angle, so
                    // the 4 to 12 fruits spread around the crown without landing on each other.
                    var a = i * 2.4f;
                    p.Dot(MathF.Cos(a) * crown * 0.7f, MathF.Sin(a) * crown * 0.6f, 2.2f + size, fruit, 1.2f);
                }
            }
        );
    }

    /// <summary>
    /// Bamboo has no blooms at any level; it grows by height and by stems, from 1 at level 1 to 4
    /// at level 9.
    /// </summary>
    private static void Bamboo(Iso iso, float soil, float size, int level)
    {
        var stems = 1 + level / 3;
        for (var i = 0; i < stems; i++)
        {
            // Stems alternate sides and move outwards: x is 25, 28, 22 and 31 for i from 0 to 3.
            // Each is also 12 percent of the full height shorter than the one before.
            var (x, y) = (25 + (i % 2 == 0 ? -3 : 3) * (i / 2 + (i % 2)), 25 + (i % 3 - 1) * 3);
            var tall = (16 + 36 * size) * (1 - 0.12f * i);
            // Joints are 8 long and start 9 apart, which leaves a gap of 1. The last is cut to
            // fit: a stem of 20 gets 8, 8 and 2.
            for (var joint = 0f; joint < tall; joint += 9)
                iso.Cylinder(x, y, soil + joint, 1.8f, Math.Min(8, tall - joint), Grass.Darker(0.1f));
            iso.Upright(
                x,
                y,
                soil + tall,
                p => p.At(0, 0, on => Blade(on, Leaf, 12 + 6 * size, 0.25f), 1, 50 - 25 * i)
            );
        }
    }
}
