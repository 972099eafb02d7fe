/*
 * Draws windows, pictures and the lift's front as flat shapes, each painted over the last. Y grows
 * downwards, so what stands above the origin has negative numbers. Each method has its own origin,
 * and the caller must place the pen to suit: the top of the wall for Window and Panes, the
 * picture's middle for Picture, the threshold for Lift.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Office;

/// <summary>What hangs on walls, drawn with a pen that lies on the wall.</summary>
internal static class WallFittings
{
    /// <summary>Within a bay 100 wide, from the top of the wall.</summary>
    public static void Window(Pen wall, SKColor pane, SKColor blind)
    {
        wall.Rect(16, 16, 68, 52, White, 3);
        wall.Rect(20, 20, 60, 44, pane, 1.5f);
        wall.Line("M27 56l12-20M57 58l8-13", White.Faded(0.6f), 2.5f);
        // This bar leaves panes from 20 to 48.5 and from 51.5 to 80. Panes repeats those numbers,
        // so the two must change together.
        wall.Rect(48.5f, 20, 3, 44, White);
        // Six scallops of 12 make up the blind's width of 72. They hang down to 26.5, which is why
        // Panes starts at 27.
        wall.Path("M14 14H86V23q-6 7-12 0q-6 7-12 0q-6 7-12 0q-6 7-12 0q-6 7-12 0q-6 7-12 0Z", blind);
        wall.Rect(13, 66, 74, 4, Panel, 2);
    }

    /// <summary>The panes of a <see cref="Window"/> alone, to lay over it at night.</summary>
    public static void Panes(Pen wall, SKColor colour) => wall.Path("M20 27H48.5V64H20ZM51.5 27H80V64H51.5Z", colour);

    /// <summary>Around the origin.</summary>
    public static void Picture(Pen wall, WallArt art)
    {
        // The clock is round and returns before the frame and its ground are drawn.
        if (art == WallArt.Clock)
        {
            wall.Path("M-17-8L-15-25L-3-16ZM17-8L15-25L3-16Z", Coral);
            wall.Dot(0, 0, 19, Coral);
            wall.Dot(0, 0, 15, White);
            wall.Line("M0-10V0L7 4", Ink, 2.2f);
            return;
        }

        wall.Rect(-30, -22, 60, 44, art == WallArt.Portrait ? Gold : Walnut.Lighter(0.15f), 2.5f);
        wall.Rect(-26.5f, -18.5f, 53, 37, Ground(art));
        switch (art)
        {
            case WallArt.Chart:
                // Height grows by as much as the top rises, so the bars share a foot at 14: the
                // first runs from 6 to 14, the fourth from -13.5 to 14.
                foreach (var (bar, colour) in ((SKColor[])[Coral, Gold, Sky, Green]).Index())
                    wall.Rect(-21 + bar * 11, 6 - bar * 6.5f, 8, 8 + bar * 6.5f, colour, 1);
                break;
            case WallArt.Fish:
                wall.Fish(0, 0, 17, Orange);
                break;
            case WallArt.Portrait:
                wall.CatHead(0, 2, 14, Cardboard);
                wall.Line("M-5 2h.1M5 2h.1", Ink, 3);
                break;
            case WallArt.Bolt:
                wall.Bolt(0, 0, 15, Charcoal);
                break;
            case WallArt.Moon:
                wall.Path("M2-13A13 13 0 1 0 11 7A11 11 0 0 1 2-13Z", Glow);
                wall.Sparkle(16, -7, 5, White);
                break;
        }
    }

    /// <summary>Around the middle of its threshold; a lamp for each floor shows which this is.</summary>
    public static void Lift(Pen wall, SKColor frame, int floor, int floors)
    {
        wall.Path("M-37-84L-33-103L-18-92ZM37-84L33-103L18-92Z", frame.Darker(0.1f));
        wall.Rect(-38, -95, 76, 95, frame.Darker(0.1f), 6);
        wall.Rect(-31, -76, 62, 76, Slate);
        // The two leaves stop 0.7 short of the middle, and the slate behind shows as the slit
        // between them.
        wall.Rect(-30, -75, 29.3f, 75, Steel);
        wall.Rect(0.7f, -75, 29.3f, 75, Steel.Lighter(0.2f));
        wall.Line("M-23-22l13-34M9-16l9-24", White.Faded(0.7f), 3);
        // Floors count from 1, and the row is centred over the doors: three lamps stand at -13, 0
        // and 13, four at -19.5, -6.5, 6.5 and 19.5.
        for (var lamp = 1; lamp <= floors; lamp++)
            wall.Dot((lamp - (floors + 1) / 2f) * 13, -85, 4, lamp == floor ? Glow : frame.Darker(0.4f));
        wall.Rect(42, -54, 9, 19, Panel, 3);
        wall.Path("M43.5-46l3-5 3 5ZM43.5-43l3 5 3-5Z", Coral);
    }

    /// <summary>
    /// White serves the chart; the clock never gets this far.
    /// </summary>
    private static SKColor Ground(WallArt art) =>
        art switch
        {
            WallArt.Fish => Glass,
            WallArt.Portrait => Red.Darker(0.2f),
            WallArt.Bolt => Gold,
            WallArt.Moon => Navy,
            _ => White,
        };
}
