/*
 * Draws the roulette sprites in code and registers each under a name when the class is
 * constructed. The constructor hands Flat a painter that takes a Pen and Solid one that takes an
 * Iso, and the private paint methods are reached only through those registrations. One painter
 * serves both large wheels, taking the slot count and colours as arguments, while the HUD icon and
 * the stand draw smaller wheels of their own. The pointer and the hub are separate sprites, so the
 * large wheels carry neither.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Events.Art;

/// <summary>The wheels of the roulettes, their pointer and their hub.</summary>
public sealed class RouletteArt : SpriteFamily
{
    public const string Pointer = "Roulette_Pointer";
    public const string Hub = "Roulette_Hub";
    public const string HudIcon = "HUD_Icon_Roulette";

    /// <summary>
    /// Measures to the outer edge of the wedges; the rim adds 26, so a wheel reaches 326 from its
    /// centre before the outline.
    /// </summary>
    private const float Radius = 300;

    /// <summary>
    /// Dealt out by slot index modulo the array's length. Every second entry is Panel, so with an
    /// even slot count no neighbours match, even at the seam: of 10 slots, slot 9 takes entry 3,
    /// Panel, beside slot 0's Gold.
    /// </summary>
    private static readonly SKColor[] Wedges = [Gold, Panel, Coral.Lighter(0.35f), Panel, Sky.Lighter(0.4f), Panel];

    private static readonly SKColor[] SpecialWedges = [Pink.Lighter(0.3f), White, Plum.Lighter(0.5f), White];

    public RouletteArt()
    {
        // Wheel only builds the name, so a slot count other than 10 or 8 needs its own
        // registration here.
        Flat(Wheel(10), pen => PaintWheel(pen, 10, Wedges, Teal));
        Flat(Wheel(8), pen => PaintWheel(pen, 8, SpecialWedges, Pink.Darker(0.2f)));
        Flat(Pointer, PaintPointer);
        Flat(Hub, PaintHub);
        Flat(HudIcon, PaintHudIcon);
        Solid(World.Roulette.Sprite, PaintStand);
    }

    /// <summary>A wheel of so many slots, the first at the top and the others clockwise.</summary>
    public static string Wheel(int slots) => $"Roulette_Wheel_{slots}";

    private static void PaintWheel(Pen pen, int slots, SKColor[] wedges, SKColor rim)
    {
        pen.Dot(0, 8, Radius + 26, Shade.Faded(0.25f));
        pen.Dot(0, 0, Radius + 26, rim, Pen.Outline + 1);
        var sweep = 360f / slots;
        for (var i = 0; i < slots; i++)
        {
            // Slot i is centred at i sweeps clockwise from the top; the canvas counts clockwise from the right.
            var (from, to) = (Rad(-90 - sweep / 2 + i * sweep), Rad(-90 + sweep / 2 + i * sweep));
            // Path data needs a decimal point whatever the culture, hence the invariant
            // formatting. The large-arc flag is 0, so a wedge must span less than half a turn; 10
            // slots give 36 degrees, with slot 0 running from -108 to -72.
            pen.Path(
                FormattableString.Invariant(
                    $"M0 0L{Radius * MathF.Cos(from)} {Radius * MathF.Sin(from)}A{Radius} {Radius} 0 0 1 {Radius * MathF.Cos(to)} {Radius * MathF.Sin(to)}Z"
                ),
                wedges[i % wedges.Length],
                Pen.Outline
            );
        }
        for (var i = 0; i < slots; i++)
        {
            // Half a sweep back from a slot's centre is its border with the slot before, and 313
            // is the middle of the rim.
            var angle = (i * sweep - sweep / 2 - 90) * MathF.PI / 180;
            pen.Dot(MathF.Cos(angle) * (Radius + 13), MathF.Sin(angle) * (Radius + 13), 7, Glow, 2);
        }
    }

    private static float Rad(float degrees) => degrees * MathF.PI / 180;

    private static void PaintPointer(Pen pen)
    {
        pen.Path("M0 44L-26 -8Q-30 -36 0 -36Q30 -36 26 -8Z", Coral, Pen.Outline + 0.5f);
        pen.Dot(0, -12, 9, White.Faded(0.8f));
    }

    private static void PaintHudIcon(Pen pen)
    {
        pen.Rect(-5, 16, 10, 14, Slate, outline: 2);
        pen.Rect(-18, 26, 36, 8, Slate, radius: 4, outline: 2);
        pen.Dot(0, -2, 25, Teal, Pen.Outline + 0.5f);
        for (var i = 0; i < 6; i++)
        {
            // Unlike the large wheels, the first wedge starts at the top instead of being centred
            // there. The wheel's centre is at y -2, hence the 2 taken off each y below.
            var (from, to) = (Rad(i * 60 - 90), Rad(i * 60 - 30));
            var colour = i % 2 == 0 ? Gold : Panel;
            pen.Path(
                FormattableString.Invariant(
                    $"M0 -2L{21 * MathF.Cos(from)} {21 * MathF.Sin(from) - 2}A21 21 0 0 1 {21 * MathF.Cos(to)} {21 * MathF.Sin(to) - 2}Z"
                ),
                colour,
                2
            );
        }
        pen.Dot(0, -2, 6, Coral, 2);
        pen.Path("M0 -22L-6 -32H6Z", Coral, 2);
    }

    /// <summary>A wheel on a post over a little counter, by the office's gate.</summary>
    private static void PaintStand(Iso iso)
    {
        iso.Shadow(0, 0, 40, 30);
        iso.Box(-20, -15, 0, 40, 30, 34, Coral).Front(pen => pen.Paw(20, 17, 9, White));
        iso.Rod((0, 0, 34), (0, 0, 96), Slate, 4);
        iso.Upright(
            0,
            0,
            122,
            pen =>
            {
                pen.Dot(0, 0, 40, Teal, Pen.Outline);
                for (var i = 0; i < 8; i++)
                {
                    var (from, to) = (Rad(i * 45 - 90), Rad(i * 45 - 45));
                    pen.Path(
                        FormattableString.Invariant(
                            $"M0 0L{34 * MathF.Cos(from)} {34 * MathF.Sin(from)}A34 34 0 0 1 {34 * MathF.Cos(to)} {34 * MathF.Sin(to)}Z"
                        ),
                        i % 2 == 0 ? Gold : Panel,
                        2
                    );
                }
                // The stand is a single sprite, so its hub and pointer are painted here, after the
                // wedges they overlap.
                pen.Dot(0, 0, 8, Coral, 2);
                pen.Path("M0 -36L-8 -50H8Z", Coral, 2);
            }
        );
    }

    private static void PaintHub(Pen pen)
    {
        pen.Dot(0, 0, 52, Gold, Pen.Outline + 0.5f);
        pen.Paw(0, 4, 26, White);
    }
}
