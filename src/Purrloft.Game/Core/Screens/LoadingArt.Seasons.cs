/*
 * Names, registers and paints one loading picture for each season theme. AddSeasons hands Solid
 * the name made by Season together with the painter for it, so a theme's picture is found by the
 * same name under which it was added. The painters work like the other scenes of the class, on the
 * same ground and with the same helpers: ground first, then buildings, then statue and figures.
 * Cupcake, Sandcastle, Block and Rocket are props that take a position and stack their own parts.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Core.Screens;

// The way into a season's town: the bakery, the cove or the toy village, with its statue and its workers.
public sealed partial class LoadingArt
{
    /// <summary>The picture of a season's town for its loading screen, by the theme's number (1 to 3).</summary>
    public static string Season(int theme) => $"Loading_Season_{theme}";

    /// <summary>How many season themes have a picture of their own.</summary>
    public const int SeasonThemes = 3;

    /// <summary>
    /// PaintTown writes the same two colours as literals for regions 3 and 2, so a change here does
    /// not reach those towns.
    /// </summary>
    private static readonly SKColor Snow = Rgb(0xeef4fb);
    private static readonly SKColor Beach = Rgb(0xf7e3b0);

    /// <summary>
    /// The numbers have to run from 1 to SeasonThemes without a gap: a new theme needs its painter
    /// here and the constant raised.
    /// </summary>
    private void AddSeasons()
    {
        Solid(Season(1), PaintBakery);
        Solid(Season(2), PaintCove);
        Solid(Season(3), PaintToys);
    }

    private static void PaintBakery(Iso iso)
    {
        Plot(iso, Grass);
        iso.Soft(24, 24, 0, 200, 232, 2, Pavement, radius: 22);
        Stand(iso, "Tree_Blossom", 28, 140, 0.85f);

        iso.Shadow(60, 34, 130, 84);
        iso.Box(60, 34, 0, 130, 84, 96, Panel)
            .Front(pen =>
            {
                pen.Rect(10, 30, 60, 42, Glass, radius: 4);
                pen.Rect(84, 26, 34, 70, Walnut, radius: 4);
                pen.Dot(110, 62, 3, Gold);
                pen.Rect(0, 84, 130, 12, Pink);
            })
            .Side(pen => pen.Rect(0, 84, 84, 12, Pink.Darker()));
        // Starts at the bakery's front, y = 34 + 84 = 118, and 5 to the left of its wall.
        Awning(iso, 55, 118, 88);
        // Reaches 6 past the walls on all four sides: 54 to 196 over 60 to 190, and 28 to 124 over
        // 34 to 118.
        iso.Roof(54, 28, 96, 142, 96, 32, Pink, gable: Panel);
        // A loaf over the door, the bakery's own sign.
        iso.Upright(
            124,
            76,
            150,
            pen =>
            {
                pen.Oval(0, 0, 30, 16, Oak);
                pen.Line("M-14 -6l6 10M-2 -9l6 12M10 -7l5 10", Oak.Darker(), 3);
            }
        );
        Cupcake(iso, 235, 120);
        Stand(iso, "Town_1_Statue", 215, 215, 0.55f);
        Flowers(iso, (250, 60), (262, 180), (120, 262), (60, 262));
        Stand(iso, "Char_Season_1_001", 70, 225);
        Stand(iso, "Char_Season_1_002_Cheer", 150, 240, 1.1f);
    }

    /// <summary>
    /// The icing, centred at 34 with radius 22, begins inside the cup, whose rim is at 26, and
    /// reaches up to 56. The cherry spans 51 to 65, so it sinks 5 into the icing and does not
    /// float.
    /// </summary>
    private static void Cupcake(Iso iso, float x, float y)
    {
        iso.Shadow(x, y, 22);
        iso.Taper(x, y, 0, 18, 22, 26, Coral);
        iso.Sphere(x, y, 34, 22, Panel);
        iso.Sphere(x, y, 58, 7, Red);
    }

    private static void PaintCove(Iso iso)
    {
        Plot(iso, Beach);
        // The sea takes x = 150 to 280. The foam straddles that shore, from 146 to 154, and lies
        // 0.1 higher. Whatever belongs on the sand has to stay left of it; only the boat, at 215,
        // is in the water.
        iso.Quad(150, 0, 0.5f, 130, 280, Water);
        iso.Quad(146, 0, 0.6f, 8, 280, White.Faded(0.6f));
        Stand(iso, "Tree_Palm", 40, 40, 0.9f);

        iso.Shadow(40, 110, 90, 70);
        iso.Box(40, 110, 0, 90, 70, 70, Panel)
            .Front(pen =>
            {
                pen.Rect(8, 20, 36, 30, Glass, radius: 4);
                pen.Rect(54, 18, 26, 52, Teal.Darker(), radius: 4);
            })
            .Side(pen => pen.Fish(45, 32, 16, Sky));
        iso.Roof(34, 104, 70, 102, 82, 26, Teal, gable: Panel);
        Sandcastle(iso, 95, 225);
        Stand(iso, "Street_Parasol_Coral", 40, 215, 0.6f);
        Stand(iso, "Town_2_Statue", 120, 40, 0.5f);
        Stand(iso, "Street_Boat_Coral", 215, 150, 0.6f);
        Stand(iso, "Char_Season_2_001", 135, 190);
        Stand(iso, "Char_Season_2_002_Cheer", 60, 255, 1.1f);
    }

    /// <summary>
    /// The point is the back corner, so the round parts are moved by 20 to the middle of the 40
    /// wide base. Each part starts where the one below ends: 22, then 22 + 16 = 38, with the cone's
    /// tip at 54 and the flag just above.
    /// </summary>
    private static void Sandcastle(Iso iso, float x, float y)
    {
        iso.Shadow(x, y, 40, 40);
        iso.Box(x, y, 0, 40, 40, 22, Beach.Darker(0.12f));
        iso.Box(x + 10, y + 10, 22, 20, 20, 16, Beach.Darker(0.08f));
        iso.Cone(x + 20, y + 20, 38, 12, 16, Beach.Darker(0.16f));
        iso.Upright(
            x + 20,
            y + 20,
            56,
            pen =>
            {
                pen.Line(0, 0, 0, -18, Walnut, 2);
                pen.Path("M1 -18l14 4l-14 5Z", Green);
            }
        );
    }

    private static void PaintToys(Iso iso)
    {
        Plot(iso, Snow);
        Stand(iso, "Street_SnowPine", 30, 40, 0.8f);
        Stand(iso, "Street_SnowPine", 250, 60, 0.65f);

        // A tower of toy blocks, each face a letter of no script: a dot, a star, a paw.
        Block(iso, 50, 110, 0, Coral, pen => pen.Dot(0, 0, 9, White));
        Block(iso, 100, 110, 0, Sky, pen => pen.Star(0, 0, 11, White));
        // Comes after the two blocks under it and is shifted by 25, so that it bridges the gap
        // between them, from 96 to 100.
        Block(iso, 75, 110, 48, Gold, pen => pen.Paw(0, 0, 12, White));
        Block(iso, 50, 160, 0, Green, pen => pen.Star(0, 0, 11, White));

        Rocket(iso, 200, 130);
        Stand(iso, "Town_3_Statue", 215, 230, 0.5f);
        Stand(iso, "Char_Season_3_001", 120, 220);
        Stand(iso, "Char_Season_3_002_Cheer", 55, 245, 1.1f);
    }

    /// <summary>
    /// The mark is drawn twice, on the front and on the side, each time with its origin moved to
    /// the middle of the face (23, 23), so it has to be drawn around 0, 0.
    /// </summary>
    private static void Block(Iso iso, float x, float y, float z, SKColor colour, Action<Pen> mark)
    {
        const float Side = 46;
        // Only a block on the ground casts a shadow there; a raised one would darken ground that
        // it does not touch.
        if (z == 0)
            iso.Shadow(x, y, Side, Side);
        iso.Box(x, y, z, Side, Side, Side, colour)
            .Front(pen => pen.At(Side / 2, Side / 2, mark))
            .Side(pen => pen.At(Side / 2, Side / 2, mark));
    }

    private static void Rocket(Iso iso, float x, float y)
    {
        iso.Shadow(x, y, 26);
        // Fins flat against the body, left and right as the eye sees it, and one in front.
        iso.Upright(x, y, 0, pen => pen.Path("M-16 0L-34 4L-30 -30L-16 -44Z", Coral));
        iso.Upright(x, y, 0, pen => pen.Path("M16 0L34 4L30 -30L16 -44Z", Coral.Darker(0.1f)));
        // Drawn between the side fins and the front one, so that it covers the inner edges of the
        // first two and lies behind the last.
        iso.Cylinder(x, y, 0, 16, 104, White);
        // One unit wider than the body, so that it shows as a band around its foot.
        iso.Cylinder(x, y, 0, 17, 12, Sky);
        // The porthole lies at y + 16, the body's radius, which puts it on the near surface; the
        // front fin uses the same offset.
        iso.OnFront(
            x,
            y + 16,
            70,
            pen =>
            {
                pen.Dot(0, 0, 11, Slate);
                pen.Dot(0, 0, 8, Glass);
            }
        );
        iso.Upright(x, y + 16, 0, pen => pen.Path("M-5 0L5 0L6 -40L-6 -40Z", Coral));
        // Starts at the body's top, 104, with the body's own radius, so that the nose joins it
        // without a step.
        iso.Cone(x, y, 104, 16, 42, Coral);
    }
}
