/*
 * Draws a logo and a wide key art for each promoted game in code and hands them to Flat under
 * string names. The constructor does all of this, and Logo and KeyArt build the names both here
 * and in the options screens that ask for the pictures. The logos reuse the YarnBall and Fern
 * helpers of the larger scenes. Within a scene, later calls paint over earlier ones, so the order
 * of statements is the order of depth.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Options;

/// <summary>The pictures of our two other games: a yarn-dropping puzzle and a treehouse builder.</summary>
public sealed class PromotionLooks : SpriteFamily
{
    /// <summary>
    /// A closed path of 600 by 300 units; the backgrounds and the ground below repeat these
    /// numbers, so a change of size must reach them too.
    /// </summary>
    private const string Outline = "M0 0H600V300H0Z";

    /// <summary>
    /// The logo is drawn at a button's icon size, a third of its painted size: its strands are drawn bolder and darker,
    /// so that the ball still reads as yarn and not as a plain red dot.
    /// </summary>
    private const float LogoStrand = 8;

    private const float LogoStrandShade = 0.4f;

    public PromotionLooks()
    {
        // The options screens ask for a logo and a key art for each enum member except MAX, so a
        // new game needs both entries here.
        Flat(
            Logo(E_INHOUSE_RESERVATION.Yarnfall),
            pen => YarnBall(pen, 0, 0, 34, Palette.Coral, LogoStrand, LogoStrandShade)
        );
        // A fern grows upward from its foot, so the foot is set at 30: the stem then runs to -40,
        // roughly around the centre.
        Flat(Logo(E_INHOUSE_RESERVATION.Plankfern), pen => Fern(pen, 0, 30, 1));
        Flat(KeyArt(E_INHOUSE_RESERVATION.Yarnfall), Yarnfall);
        Flat(KeyArt(E_INHOUSE_RESERVATION.Plankfern), Plankfern);
    }

    /// <summary>
    /// The enum member's own name goes into the key, as in "Promo_Logo_Yarnfall", so renaming a
    /// member renames its picture.
    /// </summary>
    public static string Logo(E_INHOUSE_RESERVATION game) => $"Promo_Logo_{game}";

    public static string KeyArt(E_INHOUSE_RESERVATION game) => $"Promo_Art_{game}";

    /// <summary>Balls of yarn tumble into a grid, and a kitten reaches for them.</summary>
    private static void Yarnfall(Pen pen) =>
        pen.Inside(
            Outline,
            p =>
            {
                p.Rect(0, 0, 600, 300, Palette.Plum.Lighter(0.55f));
                for (var column = 0; column < 6; column++)
                for (var row = 0; row < 3; row++)
                {
                    // The index moves by 1 per column and by 2 per row, so balls next to each
                    // other across or down differ: the rows start with Coral, Gold and Pink.
                    SKColor[] colours = [Palette.Coral, Palette.Sky, Palette.Gold, Palette.Green, Palette.Pink];
                    YarnBall(p, 60 + column * 64, 150 + row * 56, 26, colours[(column + row * 2) % colours.Length]);
                }
                // Two loose balls end at 84 and 50, above the grid's top edge at 124, so they read
                // as still falling.
                YarnBall(p, 150, 60, 24, Palette.Teal);
                YarnBall(p, 300, 30, 20, Palette.Orange);
                p.Sprite("Char_Contact_03_Cheer", 500, 286, 1.1f);
            }
        );

    /// <summary>A treehouse of planks in the crown of a tree, a rope ladder down to a fern wood.</summary>
    private static void Plankfern(Pen pen) =>
        pen.Inside(
            Outline,
            p =>
            {
                // Both gradient points have x 0, so the colour changes only downward; paint and
                // shader hold native memory and are disposed once the rectangle is drawn.
                using (
                    var shader = SKShader.CreateLinearGradient(
                        new(0, 0),
                        new(0, 300),
                        [Palette.Mint, Palette.Panel],
                        SKShaderTileMode.Clamp
                    )
                )
                using (var sky = new SKPaint { Shader = shader, IsAntialias = true })
                    p.Canvas.DrawRect(0, 0, 600, 300, sky);
                p.Dot(520, 60, 46, Palette.Glow.Faded(0.5f));
                p.Dot(520, 60, 28, Palette.Gold.Lighter(0.4f));
                // Each bush reaches down to 232 + 0.4r, which is 256 for radius 60, so the ground
                // painted next covers its foot.
                foreach (var (x, r) in ((float, float)[])[(40, 60), (130, 46), (470, 54), (580, 66)])
                    p.Dot(x, 232 - r * 0.6f, r, Palette.Leaf.Mix(Palette.Mint, 0.55f));
                // The curve only leans toward its control point: with ends at 230 and control at
                // 190, the crest lies at 210.
                p.Path("M0 230Q300 190 600 230V300H0Z", Palette.Leaf);
                p.Path("M0 250Q300 218 600 252V300H0Z", Palette.Leaf.Lighter(0.12f));

                // The tree: a trunk with two boughs, and its crown behind the house.
                p.Path("M262 262Q270 180 272 60H312Q314 180 324 262Z", Palette.Walnut, 4);
                p.Line("M280 200Q240 180 220 150M304 190Q350 170 372 140", Palette.Walnut, 9, 2);
                foreach (
                    var (x, y, r) in ((float, float, float)[])
                        [(200, 70, 52), (290, 40, 62), (384, 72, 54), (240, 110, 40), (350, 112, 40)]
                )
                    p.Dot(x, y, r, Palette.Leaf.Darker(0.05f), 4);
                // These highlights sit up and to the left of the three large crown dots, so they
                // must move with them.
                foreach (var (x, y, r) in ((float, float, float)[])[(188, 56, 22), (276, 24, 26), (370, 58, 22)])
                    p.Dot(x, y, r, Palette.Leaf.Lighter(0.18f));

                // The house: planks with their nails, a lit window, a door with a rope ladder and a flag on the roof.
                p.Rect(180, 96, 220, 84, Palette.Oak, 10, 4);
                // The seams cut the wall, 96 to 180, into three boards of 28; the nails at 110,
                // 138 and 166 sit on the boards' middles.
                p.Line("M184 124H396M184 152H396", Palette.Walnut, 4);
                foreach (
                    var (x, y) in ((float, float)[])
                        [(196, 110), (384, 110), (196, 138), (384, 138), (196, 166), (384, 166)]
                )
                    p.Dot(x, y, 3, Palette.Walnut.Darker());
                p.Rect(206, 112, 44, 38, Palette.Glow, 6, 4);
                p.Line("M228 112V150M206 131H250", Palette.Walnut, 3);
                p.Rect(300, 118, 36, 62, Palette.Ink, 6);
                p.Dot(328, 150, 3, Palette.Gold);
                p.Polygon(Palette.Clay, new SKPoint(168, 100), new SKPoint(290, 34), new SKPoint(412, 100));
                p.Line("M168 100L290 34L412 100", Palette.Ink, 4);
                p.Line("M290 34V8", Palette.Walnut, 4);
                p.Path("M292 8L326 16L292 26Z", Palette.Coral, 3);
                p.Rect(172, 176, 236, 10, Palette.Walnut, 4, 3);
                p.Line("M312 186V276M336 186V276", Palette.Oak.Darker(), 4);
                // Rungs fall at 200, 218, 236, 254 and 272; the next, 290, would hang below the
                // ropes' end at 276.
                for (var rung = 200f; rung < 276; rung += 18)
                    p.Line(312, rung, 336, rung, Palette.Oak.Darker(), 4);

                foreach (
                    var (x, scale) in ((float, float)[])
                        [(30, 1.2f), (60, 1.4f), (130, 1f), (200, 0.8f), (470, 1.3f), (550, 1.6f)]
                )
                    Fern(p, x, 262, scale);
                p.Line("M90 40q7-7 14 0q7-7 14 0M130 62q6-6 12 0q6-6 12 0", Palette.Ink.Faded(0.5f), 3);
                p.Sparkle(150, 150, 8, Palette.White);
                p.Sparkle(440, 170, 7, Palette.White);
                p.Sprite("Char_Contact_08_Wave", 420, 286, 1f);
            }
        );

    private static void YarnBall(
        Pen pen,
        float x,
        float y,
        float radius,
        SKColor colour,
        float strand = 3,
        float strandShade = 0.2f
    )
    {
        // The strands are placed in fractions of the radius and so scale with the ball, while
        // their width and the 4 given to Dot stay fixed. The last strand is a loose tail that
        // leaves the ball: it ends 1.6 radii right of the centre, or 54.4 for the logo's 34, so
        // leave room there.
        pen.Dot(x, y, radius, colour, 4);
        var strandColour = colour.Darker(strandShade);
        pen.Line(
            $"M{x - radius * 0.7f} {y - radius * 0.4f}Q{x} {y + radius * 0.2f} {x + radius * 0.7f} {y - radius * 0.5f}",
            strandColour,
            strand
        );
        pen.Line(
            $"M{x - radius * 0.6f} {y + radius * 0.3f}Q{x} {y + radius * 0.9f} {x + radius * 0.8f} {y + radius * 0.1f}",
            strandColour,
            strand
        );
        pen.Line(
            $"M{x + radius * 0.7f} {y + radius * 0.6f}q{radius * 0.6f} {radius * 0.3f} {radius * 0.9f} {radius * 0.1f}",
            strandColour,
            strand
        );
    }

    private static void Fern(Pen pen, float x, float y, float scale) =>
        pen.At(
            x,
            y,
            p =>
            {
                p.Line("M0 0Q-6 -40 4 -70", Palette.Leaf.Darker(), 5);
                for (var leaf = 0; leaf < 4; leaf++)
                {
                    // Up is negative: the left leaves start at -14, -28, -42 and -56, the right
                    // ones 4 higher, all below the stem's tip at -70.
                    var h = -14 - leaf * 14;
                    p.Path($"M0 {h}q-26 -6 -30 -20q18 2 30 14Z", Palette.Green, 3);
                    p.Path($"M2 {h - 4}q26 -6 30 -20q-18 2 -30 14Z", Palette.Green, 3);
                }
            },
            scale
        );
}
