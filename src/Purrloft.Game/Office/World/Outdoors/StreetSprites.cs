/*
 * Registers the street's small sprites by name and holds the drawing for each. Solid ones are
 * built from shapes in space, and their flat details go through iso.Pen, where up is negative;
 * flat ones use a pen alone. Shapes cover what was drawn before them, so each method works from
 * the back and the ground towards the viewer. Sprites that end in Lit are overlays, which
 * Surroundings adds on top of the plain sprite when they exist.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Office;

/// <summary>Street furniture, the small things of park, beach and snow, and what drifts through the air.</summary>
public sealed class StreetSprites : SpriteFamily
{
    /// <summary>A sprite with this ending is laid over its namesake at night.</summary>
    public const string Lit = "_Lit";

    /// <summary>
    /// Shared by the lamp and its light, so that the glow stays on the head if the height changes.
    /// </summary>
    private const float LampHeight = 96;

    /// <summary>
    /// The names carry behaviour: PropVisual picks swaying or floating by how they start, Weather
    /// flies the gull and the butterfly, and Surroundings asks for several by name. A renamed
    /// sprite has to be renamed there too.
    /// </summary>
    public StreetSprites()
    {
        Solid("Street_Lamp", Lamp);
        Solid("Street_Lamp" + Lit, LampLight);
        Solid("Street_Bench", Bench);
        Solid("Street_BusStop", BusStop);
        Solid("Street_Postbox", Postbox);
        Solid("Street_Fence", Fence);
        Solid("Street_Rock", iso => Rock(iso, Grey));
        Solid("Street_SnowBush", iso => Rock(iso, White.Mix(Glass, 0.2f)));
        Solid("Street_SnowPine", SnowPine);
        Solid("Street_Snowcat", Snowcat);
        Solid("Street_Sunflowers", Sunflowers);
        Solid("Street_Parasol_Coral", iso => Parasol(iso, Coral));
        Solid("Street_Parasol_Teal", iso => Parasol(iso, Teal));
        Solid("Street_Sandcastle", Sandcastle);
        Solid("Street_Crates", Crates);
        Solid("Street_Crystal", Crystal);
        Solid("Street_Crystal" + Lit, iso => Shining(iso, Crystal, 60, Mint));
        Solid("Street_Campfire", Campfire);
        Solid("Street_Campfire" + Lit, iso => Shining(iso, Campfire, 90, Orange));
        Flat("Street_Duck", Duck);
        Flat("Street_Boat_Coral", pen => Boat(pen, Coral));
        Flat("Street_Boat_Navy", pen => Boat(pen, Navy));

        Flat("Drift_Petal", pen => pen.Path("M-6 0Q0-7 7 0Q0 6-6 0Z", Pink.Lighter(0.35f)));
        Flat("Drift_Leaf", pen => pen.Path("M-8 0Q0-9 9 0Q0 8-8 0Z", Orange));
        Flat("Drift_Snow", Snowflake);
        Flat("Drift_Gull", pen => pen.Twice(wing => wing.Path("M0 4Q10-14 26-3Q12-5 0 8Z", White)));
        Flat("Drift_Butterfly", pen => pen.Twice(wing => wing.Path("M0 0Q6-14 12-6Q12-1 5 1Q11 6 5 8Q1 8 0 0Z", Glow)));
    }

    /// <summary>A soft round glow.</summary>
    public static void Halo(Pen pen, float x, float y, float radius, SKColor colour, float squash = 1)
    {
        const int Rings = 9;
        // Rings overlap towards the middle: the rim has one layer of 6.5 percent, while the centre
        // lies under all nine, which adds up to about 45 percent.
        for (var ring = Rings; ring > 0; ring--)
            pen.Oval(x, y, radius * ring / Rings, radius * squash * ring / Rings, colour.Faded(0.065f));
    }

    /// <summary>
    /// The halo would veil the plain sprite beneath this overlay, so the source is drawn once more
    /// on top of it.
    /// </summary>
    private static void Shining(Iso iso, Action<Iso> source, float radius, SKColor colour)
    {
        Halo(iso.Pen, 0, -20, radius, colour, 0.75f);
        source(iso);
    }

    private static void Lamp(Iso iso)
    {
        iso.Shadow(0, 0, 7);
        iso.Taper(0, 0, 0, 5, 3, 14, Slate);
        // Starts at 12, inside the foot that ends at 14, so no gap shows.
        iso.Rod((0, 0, 12), (0, 0, LampHeight), Slate, 4);
        iso.Pen.CatHead(0, -LampHeight - 6, 12.5f, Slate);
        iso.Pen.Oval(0, -LampHeight - 5, 9, 7.5f, Panel);
    }

    private static void LampLight(Iso iso)
    {
        // Squashed to half its height, this halo reads as a pool of light on the ground, while the
        // next one surrounds the head.
        Halo(iso.Pen, 0, 0, 92, Glow, 0.5f);
        Halo(iso.Pen, 0, -LampHeight - 5, 36, Glow);
        // A little larger than the daytime oval of 9 by 7.5, so that none of it shows round the
        // edge.
        iso.Pen.Oval(0, -LampHeight - 5, 9.5f, 8, Glow.Lighter());
    }

    private static void Bench(Iso iso)
    {
        iso.Shadow(-34, -11, 68, 24);
        iso.Legs(-31, -10, 62, 21, 14, Slate);
        iso.Box(-31, -12, 14, 3, 3, 24, Slate);
        iso.Box(28, -12, 14, 3, 3, 24, Slate);
        iso.Box(-34, -10, 14, 68, 22, 4, Oak);
        // The two rails follow the posts and stand slightly further forward, so they hide them.
        // The upper one ends at 38, level with the posts' tops.
        iso.Box(-34, -10, 22, 68, 3, 7, Oak);
        iso.Box(-34, -10, 31, 68, 3, 7, Oak);
    }

    private static void BusStop(Iso iso)
    {
        iso.Shadow(0, 0, 7);
        iso.Cylinder(0, 0, 0, 6, 4, Slate);
        iso.Rod((0, 0, 4), (0, 0, 70), Steel.Darker(), 3.5f);
        // The sign reaches down to 62 above the ground and covers the end of the pole at 70.
        iso.Pen.Dot(0, -78, 16, White);
        iso.Pen.Dot(0, -78, 13.5f, Sky);
        iso.Pen.Rect(-8, -85, 16, 13, White, 3);
        iso.Pen.Rect(-6, -83, 12, 5, Sky, 1);
        iso.Pen.Line("M-4.5-71h.1M4.5-71h.1", White, 4);
    }

    private static void Postbox(Iso iso)
    {
        iso.Shadow(-10, -9, 20, 18);
        iso.Box(-3, -3, 0, 6, 6, 16, Slate);
        iso.Slab(-11, -9, 16, 18, "M0 0V-24L2-34L8-28H14L20-34L22-24V0Z", Coral);
        // The box is 18 deep from -9, so its front face, where the slot belongs, is at 9.
        iso.OnFront(-11, 9, 16, face => face.Line("M5-18H17", Ink, 3));
    }

    private static void Fence(Iso iso)
    {
        iso.Box(-75, -1, 13, 150, 2, 4, Panel.Darker(0.08f));
        // Ten pickets, from -72 to 63. Their pitch of 15 divides the rail's 150, so the rhythm
        // carries on when sections stand 150 apart.
        for (var x = -72; x < 72; x += 15)
            iso.Slab(x, 1, 0, 2, "M0 0V-24L4-30L8-24V0Z", White);
    }

    /// <summary>
    /// Shades come from the one colour given, which lets the same shape serve as a rock and as a
    /// snowy bush.
    /// </summary>
    private static void Rock(Iso iso, SKColor colour)
    {
        iso.Shadow(0, 0, 18);
        iso.Pen.Path("M-24 2Q-26-18-8-25Q14-28 21-8Q24 6 0 8Q-18 8-24 2Z", colour.Darker(0.16f));
        iso.Pen.Path("M-23-2Q-24-18-8-25Q11-27 16-13Q2 3-23-2Z", colour.Lighter(0.15f));
        iso.Sphere(20, -2, 3, 8, colour);
    }

    private static void SnowPine(Iso iso)
    {
        iso.Shadow(0, 0, 21);
        iso.Cylinder(0, 0, 0, 4.5f, 26, Walnut);
        for (var tier = 0; tier < 3; tier++)
        {
            // Each tier starts below the tip of the last and hides it: the first ends at 80 and
            // the second starts at 55.
            var (foot, radius, height) = (28 + tier * 27, 26 - tier * 5.5f, 52 - tier * 4);
            iso.Cone(0, 0, foot, radius, height, Rgb(0x3f9a86));
            // At 36 percent of its height the green cone has narrowed to 64 percent, so snow of 66
            // percent just covers it, and ends slightly above the tip.
            iso.Cone(0, 0, foot + height * 0.36f, radius * 0.66f, height * 0.66f, White);
        }
    }

    private static void Snowcat(Iso iso)
    {
        iso.Shadow(0, 0, 20);
        iso.Sphere(0, 0, 20, 26, White);
        iso.Pen.Line("M-14-42Q0-35 14-42M9-39l4 15", Coral, 7);
        // A larger, darker head, set off by 1 and 2, leaves a shaded rim round the white one. Both
        // follow the scarf, so that it tucks in under the chin.
        iso.Pen.CatHead(1, -57, 21, White.Darker(0.16f));
        iso.Pen.CatHead(0, -59, 19, White);
        iso.Pen.Line("M-8-59h.1M6-59h.1M-2-24h.1M-2-13h.1", Ink, 4.5f);
        iso.Pen.Dot(-1, -53, 2.8f, Orange);
    }

    private static void Sunflowers(Iso iso)
    {
        iso.Shadow(0, 0, 16);
        // The tallest flower comes first, so the lower ones stand in front of it.
        foreach (var (x, y) in ((float, float)[])[(0, -66), (-19, -48), (18, -42)])
        {
            iso.Pen.Line(x / 2, 0, x, y, Leaf.Darker(0.1f), 3.5f);
            iso.Pen.Oval(x * 0.8f + 7, y * 0.45f, 8, 4, Leaf);
            // Each oval runs through the centre and makes two petals, so five of them over half a
            // turn give ten.
            for (var turn = 0; turn < 180; turn += 36)
                iso.Pen.At(x, y, petal => petal.Oval(0, 0, 14, 4, Gold), turn: turn);
            iso.Pen.Dot(x, y, 6.5f, Walnut);
        }
    }

    private static void Parasol(Iso iso, SKColor colour)
    {
        iso.Shadow(0, 0, 32);
        iso.OnTop(6, -14, 0, sand => sand.Rect(0, 0, 30, 62, colour.Lighter(0.45f), 3));
        iso.Rod((0, 0, 0), (0, 0, 70), Panel, 3.5f);
        // Comes after the pole, whose top at 70 must vanish inside the canopy.
        iso.Pen.Path("M-52-62Q-40-98 0-100Q40-98 52-62Q0-40-52-62Z", colour);
        iso.Pen.Twice(side => side.Path("M0-100Q28-90 32-55L12-51.5Q11-82 0-100Z", White));
    }

    private static void Sandcastle(Iso iso)
    {
        var sand = Cardboard.Lighter(0.15f);
        iso.Shadow(-22, -22, 44, 44);
        iso.Box(-20, -20, 0, 40, 40, 15, sand).Front(wall => wall.Path("M14 15V9Q20 0 26 9V15Z", Walnut));
        // The tower stands on the wall's height of 15, and its roof on 15 + 18 = 33.
        iso.Cylinder(0, 0, 15, 10, 18, sand);
        iso.Cone(0, 0, 33, 12, 18, sand);
        iso.Taper(-20, 20, 0, 8, 6, 24, sand);
        iso.Taper(20, -20, 0, 8, 6, 24, sand);
        iso.Pen.Path("M-1-50V-68L15-62L1-57V-50Z", Coral);
    }

    private static void Crates(Iso iso)
    {
        iso.Shadow(-40, -20, 82, 40);
        // The third crate lies at 28, the height of a crate, across the gap between the other two,
        // and has to be drawn after them.
        foreach (var (x, z, colour) in ((float, float, SKColor)[])[(-40, 0, Oak), (3, 0, Teal), (-22, 28, Coral)])
            iso.Box(x, -19, z, 39, 38, 28, colour).Front(face => face.Fish(20, 14, 11, Panel));
    }

    private static void Crystal(Iso iso)
    {
        iso.Shadow(0, 0, 17);
        // The upright shard comes last and overlaps the feet of the leaning ones.
        foreach (
            var (turn, size, colour) in ((float, float, SKColor)[])[(-28, 0.7f, Plum), (30, 0.6f, Teal), (0, 1, Sky)]
        )
        {
            iso.Pen.At(
                turn / 4,
                2,
                shard => shard.Path("M-8 0L-12-46L0-64L12-46L8 0Z", colour.Lighter(0.25f)),
                size,
                turn
            );
            // Covers the left half of the shard again in a paler shade, which gives it an edge
            // down the middle.
            iso.Pen.At(turn / 4, 2, shard => shard.Path("M-8 0L-12-46L0-64V2Z", colour.Lighter(0.6f)), size, turn);
        }
    }

    private static void Campfire(Iso iso)
    {
        iso.Disc(0, 0, 0, 21, Grey);
        iso.Pen.Line("M-17-5L17 6M17-5L-17 6", Walnut, 8);
        iso.Pen.Path("M0 1Q-22-6-9-27Q-6-20-3-21Q-5-34 4-43Q5-29 13-20Q19-3 0 1Z", Orange);
        iso.Pen.Path("M0 0Q-11-6 1-22Q12-6 0 0Z", Glow);
    }

    private static void Duck(Pen pen)
    {
        pen.Oval(0, 2, 21, 7, White.Faded(0.45f));
        pen.Path("M-14-8Q-15 4 0 4Q15 4 17-14Q8-8 0-11Z", Gold.Lighter(0.25f));
        pen.Path("M-17-20L-25-17L-17-14Z", Orange);
        pen.Dot(-10, -17, 8.5f, Gold.Lighter(0.35f));
        pen.Dot(-12, -19, 1.6f, Ink);
    }

    /// <summary>
    /// The pivot lies near the waterline, so that PropVisual's rocking tilts the boat about the
    /// water. The hull follows the mast and hides its foot, which ends at -20 below the rim at -25.
    /// </summary>
    private static void Boat(Pen pen, SKColor hull)
    {
        pen.Oval(0, 2, 66, 13, White.Faded(0.45f));
        pen.Line(0, -20, 0, -122, Walnut, 4);
        pen.Path("M4-116Q50-78 48-32H4Z", White);
        pen.Path("M-4-100Q-30-70-44-32H-4Z", hull.Lighter(0.6f));
        pen.Fish(23, -54, 12, hull);
        pen.Path("M-60-25H60Q52 4 32 5H-34Q-52 2-60-25Z", hull);
        pen.Line(-58, -24, 58, -24, Panel, 5);
    }

    private static void Snowflake(Pen pen)
    {
        // The faint blue dot behind keeps a white flake visible against snow.
        pen.Dot(0.6f, 1, 5.2f, Sky.Faded(0.3f));
        pen.Dot(0, 0, 4.4f, White);
    }
}
