/*
 * Registers the scenery of the map, one sprite for each Map_ name. Flat gives a drawing a Pen,
 * with y growing downwards, while Solid gives it an Iso, with a position on the ground and a
 * height; the lighthouse, farm and igloo wrap the Pen in a Mason instead. Shapes cover those
 * painted before them, so calls run from back to front. Many numbers are sums of others in the
 * same method, so a part that changes size usually moves its neighbours.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.WorldMap.Art;

/// <summary>What stands, sails and flies outside the zones.</summary>
public sealed class Landmarks : SpriteFamily
{
    public Landmarks()
    {
        Flat("Map_Cloud", Cloud);
        // Four relative curves of 11 each carry the line from -22 to 22, so it stays centred.
        Flat("Map_Wave", p => p.Line("M-22 0q6 6 11 0q6 6 11 0q6 6 11 0q6 6 11 0", White.Faded(0.7f), 3));
        Flat("Map_Tuft", p => p.Line("M-7 0L-10-8M0 0V-11M7 0L10-8", Leaf.Faded(0.6f), 2.5f));
        Flat("Map_Flowers", Flowers);
        Flat("Map_Starfish", p => p.Star(0, 0, 9, Coral));
        Flat("Map_Glint", p => p.Sparkle(0, 0, 9, Sky.Lighter(0.45f)));
        Flat("Map_Gull", p => p.Line("M-20-4Q-10-14 0 0Q10-14 20-4", White, 4));
        Flat("Map_Balloon", Balloon);
        Flat("Map_Mountain", Mountain);
        Flat("Map_Aurora", Aurora);
        Flat("Map_Sailboat", Sailboat);
        Flat("Map_Trawler", Trawler);
        // Rocks and drifts share one shape and differ only in colour, as do the two parasols and
        // the two fields.
        Solid("Map_Rock", iso => Boulders(iso, Grey));
        Solid("Map_Drift", iso => Boulders(iso, Mason.Snow));
        Solid("Map_SnowPine", SnowPine);
        Solid("Map_Snowcat", Snowcat);
        Solid("Map_Barrier", Barrier);
        Solid("Map_Lamp", Lamp);
        Solid("Map_Pier", Pier);
        Solid("Map_Parasol_Coral", iso => Parasol(iso, Coral));
        Solid("Map_Parasol_Gold", iso => Parasol(iso, Gold));
        Flat("Map_Lighthouse", pen => Lighthouse(new Mason(pen, 2)));
        Flat("Map_Farm", pen => Farm(new Mason(pen, 1)));
        Flat("Map_Igloo", pen => Igloo(new Mason(pen, 3)));
        Solid("Map_Wheat", iso => Field(iso, Gold.Lighter(0.45f), Gold));
        Solid("Map_Catnip", iso => Field(iso, Grass.Darker(0.1f), Plum.Lighter(0.3f)));
    }

    private static void Cloud(Pen p)
    {
        const string Shape = "M-90 20A26 26 0 0 1-76-28A40 40 0 0 1-6-48A34 34 0 0 1 54-30A27 27 0 1 1 78 20Z";
        // The same outline, 7 lower and darker, shows beneath the white one as the shaded
        // underside.
        p.At(0, 7, under => under.Path(Shape, Rgb(0xdde9f7)));
        p.Path(Shape, White);
    }

    private static void Flowers(Pen p)
    {
        foreach (var (x, y, petals) in ((float, float, SKColor)[])[(-14, 0, White), (4, -7, Pink), (14, 5, White)])
        {
            p.Dot(x, y, 4.5f, petals);
            p.Dot(x, y, 1.8f, Gold);
        }
    }

    private static void Balloon(Pen p)
    {
        // The ears come before the balloon, which covers their roots.
        p.Twice(side => side.Path("M14-118L40-132L43-98Z", Coral.Darker(0.1f)));
        p.Path("M-12-24C-70-70-50-124 0-124S70-70 12-24Z", Coral);
        p.Path("M-5-24C-30-70-24-124 0-124S30-70 5-24Z", Panel);
        p.Line("M-11-24L-9-4M11-24L9-4", Walnut, 1.5f);
        p.CatHead(0, -9, 8, Orange);
        // Painted over the cat: its head reaches down to -1 and the basket begins at -4, so the
        // cat sits inside.
        p.Rect(-12, -4, 24, 16, Oak, 4);
    }

    private static void Mountain(Pen p)
    {
        p.Path("M-300 0L-150-190L-110-160L0-350L120-170L160-200L300 0Q0 90-300 0Z", Rgb(0xa9b4e0));
        // The shaded side repeats the right-hand corners of the outline, so both must be changed
        // together.
        p.Path("M0-350L120-170L160-200L300 0Q170 38 40 44L70-70L10-170Z", Rgb(0x8189c4));
        // The snow ends on the slopes themselves. The right slope falls 180 over 120, so at x 98
        // it is 147 below the peak: -350 becomes -203.
        p.Path("M0-350L-88-198L-48-216L-24-176L10-214L50-180L66-214L98-203Z", Mason.Snow);
        p.Path("M0-350L10-214L50-180L66-214L98-203Z", Rgb(0xd9e2f7));
        p.Path("M-150-190L-190-139L-160-146L-140-128L-110-160Z", Mason.Snow);
    }

    private static void Aurora(Pen p)
    {
        foreach (var (drop, colour) in ((float, SKColor)[])[(0, Rgb(0x5ff0bd)), (-70, Rgb(0xb78cff)), (-130, Pink)])
            for (var width = 20; width <= 110; width += 18)
                p.At(
                    drop,
                    drop,
                    band => band.Line("M-700 40C-450-140-250 150 0 0S450-130 700 20", colour.Faded(0.08f), width)
                );
    }

    private static void Sailboat(Pen p)
    {
        // The foam goes under the hull, which sits around y 0, the waterline.
        p.Oval(0, 4, 50, 10, White.Faded(0.45f));
        p.Path("M-40-14H44Q34 6 18 6H-26Q-38 2-40-14Z", Coral);
        p.Line(0, -14, 0, -92, Walnut, 3);
        p.Path("M-3-90Q-22-54-38-20H-3Z", White);
        p.Path("M3-80Q34-50 36-20H3Z", Gold);
        p.Paw(-15, -36, 7, Coral);
    }

    private static void Trawler(Pen p)
    {
        p.Oval(0, 5, 84, 13, White.Faded(0.45f));
        p.Rect(-30, -76, 14, 24, Coral, 3);
        // Covers the foot of the funnel by 4, and has its own lower edge covered by the hull.
        p.Rect(-48, -56, 62, 36, White, 6);
        p.Line("M-36-42h6M-20-42h6M-4-42h6", Sky, 9);
        p.Line("M34-24V-70L62-54V-44", Walnut, 3);
        // Hangs from the end of the boom's line, at 62, -44.
        p.Fish(62, -36, 10, Steel);
        p.Path("M-70-22H50L78-30Q66 8 40 8H-54Q-68 0-70-22Z", Navy.Lighter(0.15f));
        p.Line("M-64-12H62", White, 3);
    }

    private static void Boulders(Iso iso, SKColor stone)
    {
        iso.Shadow(0, 0, 20);
        iso.Pen.Path("M-26 2L-20-18L0-27L18-17L27 3Q0 14-26 2Z", stone);
        // Reuses the right-hand corners of the stone, so the shadow keeps to its outline.
        iso.Pen.Path("M0-27L18-17L27 3Q16 8 4 8L8-12Z", stone.Darker(0.15f));
    }

    private static void SnowPine(Iso iso)
    {
        iso.Shadow(0, 0, 21);
        iso.Cylinder(0, 0, 0, 4.5f, 24, Walnut);
        for (var tier = 0; tier < 3; tier++)
        {
            // The tiers start at 26, 53 and 80 with radii of 26, 20 and 14. Each cone is 50 high
            // but the next starts 27 further up, so they overlap without a gap.
            var (z, radius) = (26 + tier * 27f, 26 - tier * 6f);
            iso.Cone(0, 0, z, radius, 50, Rgb(0x3f9c8c));
            // At 14 of its 50 a cone has narrowed to 36/50, or 0.72, of its radius, so the snow
            // fits the slope there. Its top is 1 higher than the green tip and hides it.
            iso.Cone(0, 0, z + 14, radius * 0.72f, 37, White);
        }
    }

    private static void Snowcat(Iso iso)
    {
        iso.Shadow(0, 0, 20);
        iso.Sphere(0, 0, 22, 26, White);
        iso.Pen.CatHead(0, -58, 20, White, 1.5f);
        // The scarf covers the join of head and body, so it follows both.
        iso.Pen.Line("M-15-41Q0-34 15-41M10-38L15-22", Red, 6);
        // Eyes and nose are strokes so short that their width makes them dots.
        iso.Pen.Line("M-8-60v1M8-60v1M0-54v0.1", Ink, 4);
    }

    private static void Barrier(Iso iso)
    {
        iso.Legs(-22, -2, 44, 4, 12, Slate);
        // The stripes are drawn for a front of 52 by 11, the width and height of the board.
        iso.Box(-26, 0, 10, 52, 3, 11, White)
            .Front(p => p.Path("M6 0h9l-6 11H0ZM24 0h9l-6 11h-9ZM42 0h9l-6 11h-9Z", Coral));
    }

    private static void Lamp(Iso iso)
    {
        iso.Shadow(0, 0, 3);
        iso.Rod((0, 0, 0), (0, 0, 46), Slate, 3);
        // The halo is drawn on the flat pen, where a height of 50 is y -50, to share its centre
        // with the bulb painted over it.
        iso.Pen.Dot(0, -50, 11, Glow.Faded(0.4f));
        iso.Sphere(0, 0, 50, 6, Glow);
    }

    private static void Pier(Iso iso)
    {
        // Six piles, from 30 to 320. They rise from -16 to 2, into the deck, which is painted
        // later and hides their tops.
        for (var x = 30; x < 330; x += 58)
            iso.Cylinder(x, 26, -16, 4, 18, Walnut);
        // The deck runs from x 0 to 330, so the sprite's origin is at one end and not in its
        // middle.
        iso.Box(0, -28, 0, 330, 56, 5, Oak)
            .Top(p =>
            {
                // Draws 21 seams, from 15 to 315, for 22 planks of 15.
                for (var x = 15; x < 330; x += 15)
                    p.Line(x, 1, x, 55, Walnut.Faded(0.35f), 1.2f);
            });
        // Starts at height 5, the top of the deck.
        iso.Box(270, -20, 5, 22, 22, 16, Sky).Front(p => p.Fish(11, 8, 7, White));
    }

    private static void Parasol(Iso iso, SKColor cloth)
    {
        iso.Shadow(0, 0, 18);
        iso.Rod((0, 0, 0), (0, 0, 40), White, 2.5f);
        // The cloth hides the top of the pole, which reaches 40 while the hem hangs at about 28 in
        // the middle.
        iso.Pen.Path("M-30-34Q-22-56 0-56T30-34Q0-22-30-34Z", cloth);
        iso.Pen.Path("M-11-29Q-10-50 0-56Q10-50 11-29Q0-27-11-29Z", White);
    }

    private static void Lighthouse(Mason m)
    {
        m.Disc(0, 0, -6, 74, White.Faded(0.5f));
        m.Taper(0, 0, -6, 62, 52, 20, Grey);
        // Five bands of 34 on a base that ends at 14 reach 184, where the gallery starts. A band's
        // top radius is the next one's bottom radius, 25.6 after the first, so the wall has no
        // steps. Another count or height must also move everything from the gallery up.
        for (var band = 0; band < 5; band++)
            m.Taper(0, 0, 14 + band * 34, 28 - band * 2.4f, 25.6f - band * 2.4f, 34, band % 2 == 0 ? White : Red);
        m.Cylinder(0, 0, 184, 22, 5, Slate);
        // The beams come before the lamp, so that it covers the point they start from.
        m.Pen.Twice(side => side.Path("M0-202L130-232V-176Z", Glow.Faded(0.4f)));
        m.Cylinder(0, 0, 189, 12, 24, Glow);
        m.Cone(0, 0, 213, 17, 24, Red);
    }

    private static void Farm(Mason m)
    {
        m.Shadow(-70, -20, 20);
        m.Cylinder(-70, -20, 0, 19, 84, Steel);
        m.Dome(-70, -20, 84, 27, Teal);
        m.Shadow(-44, -36, 92, 72);
        // Side hands the barn on, so the gable can be built on the same box.
        var barn = m.Box(-44, -36, 0, 92, 72, 44, Red.Lighter(0.1f))
            .Side(p => p.Line("M20 44V12H52V44L20 12M52 12L20 44", White, 3));
        m.Gable(barn, 36, Slate.Lighter(), Red.Lighter(0.1f));
        m.Cylinder(10, 62, 0, 11, 15, Gold);
    }

    private static void Igloo(Mason m)
    {
        m.Shadow(0, 0, 38);
        m.Dome(0, 0, 0, 52, White);
        // The joints and the doorway are drawn flat on the picture to suit a radius of 52; they do
        // not follow the dome if it changes.
        m.Pen.Line("M-48-16Q0 10 48-16M-34-36Q0-20 34-36M-18-5V-29M20-5V-29M0-28V-50", Sky.Lighter(0.5f), 2);
        m.Pen.Path("M-30 21V6A13 14 0 0 1-4 10V26Z", m.Pane);
    }

    private static void Field(Iso iso, SKColor soil, SKColor crop) =>
        iso.OnTop(
            -110,
            -110,
            0,
            p =>
            {
                // The patch is drawn from its corner, at -110, -110, so the field is centred on
                // the sprite's origin.
                p.Rect(0, 0, 220, 220, soil, 14);
                // Eight rows, from 20 to 202, which leaves a strip of bare soil at both edges.
                for (var row = 20; row < 220; row += 26)
                    p.Line(16, row, 204, row, crop, 12);
            }
        );
}
