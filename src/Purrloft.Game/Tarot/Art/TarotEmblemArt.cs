/*
 * Draws the emblem sprite of each tarot card, normal and special. The constructor walks both lists
 * of index and painter and registers one flat sprite per pair, under the name that Name builds;
 * the card widget and the package art look the sprites up by that same name. Each drawing starts
 * with a faint disc that fixes its extent, then runs the card's painter. Painters share the
 * outline width Stroke and rely on later shapes covering earlier ones.
 */
namespace Purrloft.Tarot.Art;

/// <summary>
/// The picture in each card's medallion, after the card's name: a purse, a desk, the moon. Cards that pay alike tell
/// themselves apart by it, and the reward's own icon stands at its foot.
/// </summary>
public sealed partial class TarotEmblemArt : SpriteFamily
{
    /// <summary>
    /// Outline width shared by both decks' painters, so a change here thickens them together; small
    /// details pass their own thinner width.
    /// </summary>
    private const float Stroke = 3;

    /// <summary>Every emblem spans the same square, whatever it draws, so that all of them sit alike in a medallion.</summary>
    private const float Reach = 31;

    /// <summary>
    /// Adding a card takes only a painter and an entry in one of the lists, as this loop registers
    /// whatever they hold.
    /// </summary>
    public TarotEmblemArt()
    {
        // The loop variables are new in each round, so each drawing lambda keeps its own painter
        // even if it runs after the loop has ended.
        foreach (var (idx, paint) in Normal.Concat(Special))
            Flat(
                Name(idx),
                pen =>
                {
                    // Comes first so that it lies beneath the picture. It spans -31 to 31 both
                    // ways, while the pebble's shapes alone would span only -23 to 24 across and
                    // the sun's rays reach 29, so without it the emblems would differ in extent.
                    pen.Dot(0, 0, Reach, Palette.White.WithAlpha(1));
                    paint(pen);
                }
            );
    }

    /// <summary>The sprite of a card's emblem.</summary>
    public static string Name(int idx) => $"Tarot_Emblem_{idx}";

    /// <summary>
    /// These indexes stay below those of the special deck, which start at 1001, so no two sprites
    /// share a name.
    /// </summary>
    private static IEnumerable<(int Idx, Action<Pen> Paint)> Normal =>
        [
            (1, CoinPurse),
            (2, FullWallet),
            (3, RentDay),
            (4, Treasury),
            (5, CleverPaw),
            (6, BusyDesk),
            (7, NightShift),
            (8, Pebble),
            (9, Sparkles),
            (10, StarGem),
            (11, Rosette),
            (12, Crown),
            (13, Clover),
            (14, Mortarboard),
        ];

    private static void CoinPurse(Pen pen)
    {
        pen.Path("M-9-9L-13-20L-3-12ZM9-9L13-20L3-12Z", Palette.Coral.Darker(0.1f), Stroke);
        pen.Path("M-12-8Q-24 20 0 21Q24 20 12-8Z", Palette.Coral, Stroke);
        // The clasp covers the purse's open top edge at -8 and the lower ends of the two ears.
        pen.Rect(-10, -12, 20, 6, Palette.Gold, 3, Stroke);
        pen.Paw(0, 7, 8, Palette.Gold);
    }

    private static void FullWallet(Pen pen)
    {
        pen.Dot(-9, -11, 8, Palette.Gold, Stroke);
        pen.Dot(5, -14, 8, Palette.Gold, Stroke);
        // Drawn over the coins so that they seem to stick out: the left one spans -19 to -3, and
        // the wallet's top at -8 hides its lowest 5 units.
        pen.Rect(-22, -8, 44, 28, Palette.Walnut, 6, Stroke);
        pen.Rect(6, 0, 18, 12, Palette.Oak, 4, Stroke);
        pen.Dot(13, 6, 2.5f, Palette.Gold, 2);
    }

    private static void RentDay(Pen pen)
    {
        pen.Rect(-20, -16, 40, 37, Palette.White, 6, Stroke);
        // Only the top corners are rounded, by the same 6 units as the page below, so the header
        // fits the page's outline and ends flat at -6.
        pen.Path("M-20-6V-10Q-20-16-14-16H14Q20-16 20-10V-6Z", Palette.Coral, Stroke);
        pen.Line(-9, -21, -9, -12, Palette.Ink, 4);
        pen.Line(9, -21, 9, -12, Palette.Ink, 4);
        pen.Paw(0, 8, 10, Palette.Coral);
    }

    private static void Treasury(Pen pen)
    {
        pen.Path("M-22-2Q-22-20 0-20Q22-20 22-2Z", Palette.Oak, Stroke);
        pen.Rect(-22, -2, 44, 22, Palette.Walnut, 4, Stroke);
        // The band has no outline, so that it runs unbroken across lid and chest; the lock is then
        // laid over it.
        pen.Rect(-3, -20, 6, 40, Palette.Gold, 0, 0);
        pen.Rect(-6, -6, 12, 11, Palette.Gold, 3, Stroke);
        pen.Dot(0, -1, 1.8f, Palette.Ink);
        pen.Sparkle(-14, -20, 5, Palette.Gold);
    }

    private static void CleverPaw(Pen pen)
    {
        pen.Dot(12, -14, 9, Palette.Glow, Stroke);
        // Starts at -6, one unit above the bottom of the glowing disc at -5, so no gap shows
        // between them.
        pen.Rect(8, -6, 8, 5, Palette.Steel, 1.5f, 2.5f);
        pen.Paw(-4, 6, 19, Palette.Plum);
        pen.Sparkle(22, -24, 4, Palette.Gold);
    }

    private static void BusyDesk(Pen pen)
    {
        pen.Rect(-13, -19, 16, 15, Palette.White, 1.5f, 2.5f);
        pen.Rect(-16, -14, 16, 15, Palette.White, 1.5f, 2.5f);
        pen.Rect(5, -10, 10, 11, Palette.Coral, 2.5f, 2.5f);
        pen.Rect(-19, 7, 5, 14, Palette.Walnut, 1.5f, 2.5f);
        pen.Rect(14, 7, 5, 14, Palette.Walnut, 1.5f, 2.5f);
        // The desk top goes last: it spans 1 to 8, meets the papers and the cup at 1, and covers
        // the tops of the legs at 7.
        pen.Rect(-23, 1, 46, 7, Palette.Oak, 2.5f, Stroke);
    }

    private static void NightShift(Pen pen)
    {
        pen.Dot(-2, 3, 19, Palette.White, Stroke);
        // Both hands start at the dial's centre, (-2, 3), and must move with it.
        pen.Line(-2, 3, -2, -8, Palette.Ink, 3.5f);
        pen.Line(-2, 3, 7, 7, Palette.Ink, 3.5f);
        pen.Path("M16-26A11 11 0 1 0 26-12A8 8 0 1 1 16-26Z", Palette.Gold, 2.5f);
        pen.Sparkle(-20, -18, 4, Palette.Gold);
    }

    private static void Pebble(Pen pen)
    {
        pen.Oval(-3, 4, 20, 14, Palette.Grey, Stroke);
        pen.Oval(-10, -1, 6, 3, Palette.White.Faded(0.7f));
        pen.Oval(17, 15, 7, 5, Palette.Grey.Darker(0.12f), 2.5f);
    }

    private static void Sparkles(Pen pen)
    {
        pen.Sparkle(-4, 0, 20, Palette.Gold);
        pen.Sparkle(15, -15, 9, Palette.Sky);
        pen.Sparkle(14, 16, 7, Palette.Plum);
        pen.Dot(-20, -16, 2.5f, Palette.Gold);
    }

    private static void StarGem(Pen pen)
    {
        pen.Star(0, 2, 23, Palette.Sky, Stroke);
        pen.Star(0, 3, 10, Palette.Glass);
        pen.Sparkle(18, -18, 5, Palette.White);
    }

    private static void Rosette(Pen pen)
    {
        pen.Path("M-9 4L-16 24L-7 20L-3 27L1 8ZM9 4L16 24L7 20L3 27L-1 8Z", Palette.Sky, 2.5f);
        // The medal reaches down to 11 and hides the upper ends of the ribbons, which start at 4.
        pen.Dot(0, -5, 16, Palette.Plum, Stroke);
        pen.Star(0, -5, 9, Palette.Gold);
    }

    private static void Crown(Pen pen)
    {
        pen.Path("M-22 12L-22-11L-11 0L0-17L11 0L22-11L22 12Z", Palette.Gold, Stroke);
        // The band spans 8 to 16 and covers the crown's lower edge at 12.
        pen.Rect(-22, 8, 44, 8, Palette.Orange, 2, Stroke);
        pen.Dot(0, -2, 3.5f, Palette.Coral, 2);
        pen.Dot(-13, 4, 2.5f, Palette.Sky, 2);
        pen.Dot(13, 4, 2.5f, Palette.Sky, 2);
    }

    /// <summary>Four round leaves about a stem, each with its vein.</summary>
    private static void Clover(Pen pen)
    {
        pen.Line("M2 6Q9 16 5 26", Palette.Leaf.Darker(0.2f), 3.5f, 1.5f);
        (float X, float Y)[] leaves = [(0, -12), (12, 0), (0, 12), (-12, 0)];
        // Leaf centres lie about 17 apart with a radius of 11, so neighbours overlap. All leaves
        // are therefore drawn before any vein; in a single loop a later leaf could cover an
        // earlier vein.
        foreach (var (x, y) in leaves)
            pen.Dot(x, y, 11, Palette.Leaf, Stroke);
        // Scaling a leaf's centre puts its vein on the line from the stem: for (12, 0) it runs
        // from 3.6 to 15.6, well inside the leaf's edge at 23.
        foreach (var (x, y) in leaves)
            pen.Line(x * 0.3f, y * 0.3f, x * 1.3f, y * 1.3f, Palette.Leaf.Darker(0.2f), 2);
        // With radius 4 it covers the veins' inner ends at 3.6.
        pen.Dot(0, 0, 4, Palette.Leaf.Lighter(0.3f));
    }

    private static void Mortarboard(Pen pen)
    {
        pen.Path("M-13-2V10Q0 17 13 10V-2Z", Palette.Charcoal, Stroke);
        pen.Path("M-25-7L0-17L25-7L0 3Z", Palette.Slate, Stroke);
        // The cord starts at the middle of the board, (0, -7), and runs just past its edge before
        // it hangs down.
        pen.Line(0, -7, 18, -3, Palette.Gold, 2.5f);
        pen.Line(18, -3, 18, 12, Palette.Gold, 2.5f);
        // Spans 10.5 to 17.5, so it covers the cord's end at 12.
        pen.Dot(18, 14, 3.5f, Palette.Gold, 2);
    }
}
