/*
 * Draws a 300 by 300 scene for each of three regions, with the sky and land first and a subject
 * over them. The constructor uses a road as the subject, while other callers can pass Landscape
 * their own. Each skyline covers the whole square and works from far to near, so its strokes must
 * keep their order.
 */
namespace Purrloft.WorldMap.Art;

/// <summary>The square landscapes in front of which cars are shown and photographed.</summary>
public sealed class Postcards : SpriteFamily
{
    private const string Frame = "M0 0H300V300H0Z";

    public Postcards()
    {
        foreach (var region in Enumerable.Range(1, 3))
            Flat(Road(region), pen => Landscape(pen, region, Tarmac));
    }

    public static string Road(int region) => $"PhotoFeed_BG_Road_{region}";

    /// <summary>A region's skyline with something in front of it, 300 pixels a side.</summary>
    public static void Landscape(Pen pen, int region, Action<Pen> subject) =>
        pen.Inside(
            Frame,
            p =>
            {
                // Any number other than 1 or 2 gets the Peaks, so an unknown region does not fail
                // here.
                Action<Pen> skyline = region switch
                {
                    1 => Valley,
                    2 => Coast,
                    _ => Peaks,
                };
                skyline(p);
                subject(p);
            }
        );

    private static void Tarmac(Pen pen)
    {
        pen.Path("M0 196L300 132V300H0Z", Palette.Pavement);
        // The road starts 14 lower than the pavement at the left and 12 at the right, which leaves
        // a kerb above it; its cut corner leaves more pavement at the lower right.
        pen.Path("M0 210L300 144V266L170 300H0Z", Palette.Road);
        // Each dash rises 10 over 40 and the next starts 80 further and 20 higher, so all lie on
        // one line along the road's slope.
        pen.Line("M10 274l40-10M90 254l40-10M170 234l40-10M250 214l40-10", Palette.White, 5);
    }

    private static void Valley(Pen pen)
    {
        Sky(pen, Palette.Glass);
        pen.Path("M0 120Q70 60 150 115Q230 70 300 105V300H0Z", Palette.Leaf.Lighter(0.35f));
        pen.Path("M0 150Q150 110 300 135V300H0Z", Palette.Grass);
        pen.Sprite("Tree_Blossom", 34, 172, 0.7f);
        pen.Sprite("Tree_Green", 268, 134, 0.55f);
    }

    private static void Coast(Pen pen)
    {
        Sky(pen, Palette.Glow.Mix(Palette.Pink, 0.3f));
        pen.Rect(0, 92, 300, 208, Palette.Water);
        pen.Line("M90 108h30M170 102h40M130 122h26", Palette.White, 3);
        pen.Path("M0 150Q150 140 300 118V300H0Z", Palette.Tape);
        pen.Sprite("Tree_Palm", 34, 178, 0.9f);
    }

    private static void Peaks(Pen pen)
    {
        // This scene fills its own night sky instead of calling Sky, which would add a sun and a
        // cloud.
        pen.Rect(0, 0, 300, 300, Palette.Navy.Mix(Palette.Plum, 0.4f));
        pen.Line("M-10 56Q70 10 150 42T310 26", Palette.Mint.Faded(0.55f), 26);
        pen.Sparkle(240, 60, 7, Palette.White);
        pen.Sparkle(50, 18, 5, Palette.White);
        pen.Path("M-10 150L70 66L130 124L196 58L310 150V300H0Z", Palette.Steel);
        // The snow caps repeat the ridge's summits at 70, 66 and 196, 58, so moving a summit means
        // changing both paths.
        pen.Path("M47 90L70 66L95 90L72 84ZM172 82L196 58L226 82L198 76Z", Palette.White);
        pen.Path("M0 150Q150 120 300 130V300H0Z", Palette.Glass.Lighter(0.75f));
        pen.Sprite("Tree_Pine", 30, 178, 0.65f);
    }

    private static void Sky(Pen pen, SKColor colour)
    {
        // The fill covers everything, so Sky has to come before any land.
        pen.Rect(0, 0, 300, 300, colour);
        pen.Dot(236, 50, 22, Palette.Gold.Lighter());
        pen.Rect(50, 40, 76, 20, Palette.White, 10);
        pen.Dot(82, 40, 16, Palette.White);
    }
}
