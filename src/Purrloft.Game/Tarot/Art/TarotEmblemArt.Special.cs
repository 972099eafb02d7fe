/*
 * Holds the special deck's half of the emblem family: a list that pairs card indexes with
 * painters, and the painters themselves. The constructor in the other half of the class joins this
 * list to the normal one and registers a sprite for each pair. Painters draw around the origin,
 * with negative y upwards, and each call covers what was drawn before it, so the order of calls is
 * part of the picture.
 */
namespace Purrloft.Tarot.Art;

// The emblems of the special deck, drawn on gold.
public sealed partial class TarotEmblemArt
{
    /// <summary>
    /// The index becomes part of the sprite's name. TarotPackageArt asks for 1007 by number, so
    /// renumbering the sun must be done there too.
    /// </summary>
    private static IEnumerable<(int Idx, Action<Pen> Paint)> Special =>
        [
            (1001, WiseYarn),
            (1002, Moon),
            (1003, Suitcase),
            (1004, Star),
            (1005, Wheel),
            (1006, SunWheel),
            (1007, Sun),
            (1008, Tower),
        ];

    private static void WiseYarn(Pen pen)
    {
        // The loose thread goes first, so that the ball hides where it starts.
        pen.Line("M12 14Q22 22 26 14", Palette.Pink.Darker(0.15f), 2.5f, 1.2f);
        pen.Dot(-2, 0, 20, Palette.Pink, Stroke);
        // The clip path is the ball's own circle: from x -22 to 18, centre -2 and radius 20. It
        // cuts off threads that overshoot, such as the one ending at (16, -12), about 21.6 from
        // the centre.
        pen.Inside(
            "M-22 0A20 20 0 1 0 18 0A20 20 0 1 0-22 0Z",
            p =>
            {
                var thread = Palette.Pink.Darker(0.18f);
                p.Line("M-20-8Q-2 6 16-12", thread, 2.5f);
                p.Line("M-20 4Q0 16 18-2", thread, 2.5f);
                p.Line("M-10-18Q2-2-4 20", thread, 2.5f);
            }
        );
        // Draws the outline again, since the threads run over the first one.
        pen.Ring(-2, 0, 20, Palette.Ink, Stroke);
    }

    private static void Moon(Pen pen)
    {
        // A large arc of radius 22 goes out and a tighter one of 17 comes back, which leaves a
        // crescent.
        pen.Path("M2-24A22 22 0 1 0 24 6A17 17 0 1 1 2-24Z", Palette.Gold, Stroke);
        pen.Line("M-14 1Q-11 4-8 1", Palette.Ink, 2.5f);
        pen.Sparkle(16, -16, 6, Palette.White);
        pen.Sparkle(22, 18, 4, Palette.White);
    }

    private static void Suitcase(Pen pen)
    {
        pen.Line("M-7-8V-15H7V-8", Palette.Walnut, 4, 1.5f);
        pen.Rect(-22, -9, 44, 29, Palette.Orange, 6, Stroke);
        pen.Rect(-13, -9, 5, 29, Palette.Walnut, 0);
        pen.Rect(8, -9, 5, 29, Palette.Walnut, 0);
        // The straps run the full height from -9 to 20 and cover the outline, so it is drawn again
        // with a fully transparent fill that leaves them visible.
        pen.Rect(-22, -9, 44, 29, Palette.White.WithAlpha(0), 6, Stroke);
        pen.Star(-1, 6, 6, Palette.Gold, 2);
    }

    private static void Star(Pen pen)
    {
        // Eight rays 45 degrees apart, begun at 22.5 so that none points straight up.
        for (var ray = 0; ray < 8; ray++)
            pen.At(0, 0, p => p.Line(0, -22, 0, -28, Palette.White, 3), turn: 22.5f + 45 * ray);
        pen.Star(0, 1, 21, Palette.Glow, Stroke);
        pen.Dot(-5, 0, 1.8f, Palette.Ink);
        pen.Dot(5, 0, 1.8f, Palette.Ink);
    }

    private static void Wheel(Pen pen)
    {
        pen.Dot(0, 0, 22, Palette.Walnut, Stroke);
        pen.Dot(0, 0, 15, Palette.Oak, 2);
        // Each line crosses the whole wheel, so four turns of 0, 45, 90 and 135 degrees give eight
        // spokes. The hub then covers the crossing.
        for (var spoke = 0; spoke < 4; spoke++)
            pen.At(0, 0, p => p.Line(0, -15, 0, 15, Palette.Walnut, 3.5f), turn: 45 * spoke);
        pen.Dot(0, 0, 5, Palette.Gold, 2.5f);
    }

    private static void SunWheel(Pen pen)
    {
        // The rays' bases lie 18 from the centre, just under the disc of radius 19 drawn next.
        for (var ray = 0; ray < 12; ray++)
            pen.At(0, 0, p => p.Path("M-4-18L0-28L4-18Z", Palette.Orange, 2), turn: 30 * ray);
        pen.Dot(0, 0, 19, Palette.Gold, Stroke);
        // Three full-width lines at 0, 60 and 120 degrees make six spokes.
        for (var spoke = 0; spoke < 3; spoke++)
            pen.At(0, 0, p => p.Line(0, -13, 0, 13, Palette.Orange, 3.5f), turn: 60 * spoke);
        pen.Dot(0, 0, 5, Palette.Coral, 2.5f);
    }

    private static void Sun(Pen pen)
    {
        // The rays must come before the disc of radius 18, which hides their bases at 17.
        for (var ray = 0; ray < 8; ray++)
            pen.At(0, 0, p => p.Path("M-6-17L0-29L6-17Z", Palette.Orange, 2), turn: 45 * ray);
        pen.Dot(0, 0, 18, Palette.Gold, Stroke);
        pen.Dot(-6, -2, 2, Palette.Ink);
        pen.Dot(6, -2, 2, Palette.Ink);
        pen.Line("M-5 5Q0 9 5 5", Palette.Ink, 2.5f);
        pen.Oval(-11, 4, 3, 2, Palette.Coral.Faded(0.6f));
        pen.Oval(11, 4, 3, 2, Palette.Coral.Faded(0.6f));
    }

    private static void Tower(Pen pen)
    {
        pen.Line(0, -17, 0, -28, Palette.Ink, 2.5f);
        pen.Path("M0-28L11-25L0-21Z", Palette.Coral, 2);
        // Three battlements rise to -17 with notches down to -12; the flagpole stands on the
        // middle one.
        pen.Path("M-12-17H-7V-12H-2V-17H2V-12H7V-17H12V24H-12Z", Palette.Steel, Stroke);
        pen.Rect(-4, -5, 8, 11, Palette.Navy, 4, 2);
        // The door ends at 24, level with the foot of the wall.
        pen.Rect(-5, 14, 10, 10, Palette.Walnut, 3, 2);
    }
}
