/*
 * Draws the furniture for phone calls: a booth, a seated pod and a charging tower. Plans ties an
 * id and a cell layout to a drawing method, and a piece with near parts names a second method as
 * Front, so those stay apart from the back parts. Solids are given as x, y, z, then width, depth
 * and height. The methods hold no state of their own: they read the tier from the Workshop and
 * draw on it, with ByTier taking its humble, middle and luxurious values in that order.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The room for calls.</summary>
internal static class PhoneFurniture
{
    private const float Floor = 3;

    /// <summary>
    /// Builds a new array on every read, so changes made to a returned one are not kept.
    /// </summary>
    public static FurniturePlan[] Plans =>
        [
            new(1301, "v", Booth) { Front = BoothSide, Use = new(CatMove.Phone, Floor, 4) },
            new(1302, "v|#", Pod) { Front = PodDesk, Use = ItemUse.Seated(CatMove.Chat) },
            new(1303, "#", Charger),
        ];

    /// <summary>
    /// Shared by Booth and BoothSide, so the two separately drawn halves match.
    /// </summary>
    private static SKColor Walls(Workshop w) => w.ByTier(w.Wood, w.Accent, w.Frame);

    private static void Booth(Workshop w)
    {
        var height = w.ByTier(70, 92, 100);
        w.Shadow(0, 0, 50, 50);
        w.Box(0, 0, 0, 50, 50, Floor, Walls(w).Darker(0.1f));
        // The pen's y runs down from the top of the wall, so height - 48 keeps the telephone 48
        // above the wall's foot in every tier.
        w.Box(0, 0, Floor, 50, 3, height, Walls(w))
            .Front(p => p.At(28, height - 48, on => Telephone(on, w.ByTier(w.Accent, Panel, w.Metal))));
        w.Box(0, 3, Floor, 3, 47, height, Walls(w)).Side(p => Panes(w, p, height - 34));
        if (w.Humble)
            return;
        // The sign's top is flush with the walls, which start at Floor: in the middle tier 82 + 13
        // = 95 = 3 + 92.
        w.Box(0, 3, height - 10, 50, 7, 13, Walls(w))
            .Front(p => p.Rect(8, 2, 34, 9, Panel, 2))
            .Front(p => p.Line("M19 8Q25 2 31 8", w.Accent, 3));
        if (w.Luxurious)
            w.Ears(2, 5, height + Floor, 46, w.Metal);
    }

    private static void Panes(Workshop w, Pen pen, float height)
    {
        // The last number is the pane's own height, so its lower edge lands on the height passed
        // in. With 58 it runs from 14 to 58, and the crossbar below sits halfway, at 7 + 29 = 36.
        pen.Rect(7, 14, 33, height - 14, w.Humble ? w.Wood.Darker(0.5f) : Glass, 3);
        pen.Line($"M23.5 14V{height}M7 {7 + height / 2}h33", w.Luxurious ? w.Metal : w.SideOf(Walls(w)), 2);
    }

    private static void Telephone(Pen pen, SKColor colour)
    {
        pen.Rect(-9, -12, 18, 24, colour, 3);
        pen.Line("M0-6h.1M5-6h.1M0-1h.1M5-1h.1M0 4h.1M5 4h.1", Ink, 2.2f);
        pen.Line("M-6-9Q-10 0-6 8", Coral.Darker(0.1f), 4.5f);
        pen.Line("M-6 10q-2 10 6 8v-6", Ink, 1);
    }

    private static void BoothSide(Workshop w) =>
        w.Box(47, 3, Floor, 3, 47, 22, Walls(w)).Side(p => w.Emblem(p, 23, 11, 6.5f, w.Luxurious ? w.Metal : Panel));

    private static void Pod(Workshop w)
    {
        w.Shadow(2, 2, 46, 30);
        var shell = w.ByTier(
            "M0 0V-62H50V0Z",
            "M0 0V-62Q0-88 25-88Q50-88 50-62V0Z",
            "M0 0V-74L3-104L17-92H33L47-104L50-74V0Z"
        );
        w.Slab(0, 0, 0, w.Humble ? 2 : 8, shell, w.ByTier(w.Wood, w.Shell, w.Metal));
        // The y given here equals the shell's thickness, which puts the padding on its front face;
        // change both together.
        w.OnFront(
            0,
            w.Humble ? 2 : 8,
            0,
            p => p.Rect(5, w.ByTier(-57, -80, -86), 40, w.ByTier(36, 66, 72), w.Accent.Lighter(0.2f), w.Humble ? 1 : 18)
        );
        w.Stool(25, 25);
    }

    private static void PodDesk(Workshop w)
    {
        const float Top = Workshop.TableHeight - 4;
        w.Cabinet(4, 48, 42, 32, Top);
        w.Laptop(11, 52, Top, w.ByTier(Steel.Darker(0.1f), w.Second, Charcoal));
        w.Sphere(25, 69, Top + 21, 3.5f, Slate);
        if (!w.Luxurious)
            return;
        // The stand stops at Top + 24 because the ring, centred at Top + 33 with radius 9, begins
        // there.
        w.Rod((7, 76, Top), (7, 76, Top + 24), w.Metal);
        w.Halo(7, 76, Top + 33, 16);
        w.OnFront(7, 76, Top + 33, p => p.Ring(0, 0, 9, White, 3.5f));
    }

    private static void Charger(Workshop w)
    {
        if (w.Humble)
        {
            w.Cabinet(7, 9, 36, 30, 22);
            w.Box(10, 12, 22, 30, 8, 4, White).Top(p => p.Line("M6 4h.1M15 4h.1M24 4h.1", Slate, 3.5f));
            w.OnTop(10, 16, 23, p => p.Line("M6 0q-6 12 4 14M24 0q9 14-2 19", w.Accent.Darker(), 1.6f));
            w.Box(18, 24, 22, 9, 14, 2, Slate).Top(p => p.Rect(1, 1, 7, 12, Green, 1));
            return;
        }
        var rows = w.Luxurious ? 3 : 2;
        // Each row adds 19, the slot spacing used below, which leaves 9 under the last slot: three
        // rows give 83 and end at 74.
        var height = 26 + rows * 19;
        w.Shadow(8, 10, 34, 24);
        w.Soft(6, 8, 0, 38, 28, 4, w.Metal);
        w.Soft(8, 12, 4, 34, 16, height, w.Luxurious ? w.Shell : w.Accent, 4)
            .Front(p =>
            {
                p.Bolt(17, 10, 7.5f, Gold);
                for (var slot = 0; slot < rows * 2; slot++)
                {
                    // Integer division picks the row and the remainder picks the column, so slot 5
                    // lands at x 18, y 58.
                    var (x, y) = (5 + slot % 2 * 13, 20 + slot / 2 * 19);
                    p.Rect(x, y, 11, 16, Charcoal, 2);
                    // The start drops by as much as the height shrinks, so the bar stays anchored
                    // at y + 14. Slot 5 starts 8 down, is 6 high and, being the lowest level,
                    // turns Coral.
                    p.Rect(x + 2, y + 2 + slot % 3 * 3, 7, 12 - slot % 3 * 3, slot % 3 == 2 ? Coral : Green, 1);
                }
            });
        if (w.Luxurious)
            w.Ears(9, 22, height + 4, 32, w.Accent);
    }
}
