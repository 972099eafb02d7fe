/*
 * Draws four desks and their chairs. In each plan the constructor's painter draws the chair and
 * Front the desk, which lets a seated cat be sorted between the two. A desk painter first lays the
 * body with Pedestal or Panelled, both ending at table height, then puts things on it at Top.
 * Humble and Luxurious choose the look, and on the staff and CEO desks Step adds more things
 * within it.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The desks of staff, managers, the CEO and the secretary. Each level adds something to the desk.</summary>
internal static class Desks
{
    private const float Top = Workshop.TableHeight;

    /// <summary>
    /// In the map v.|## the seat is the first cell, so the chair is at x 25; in .v.|### it is the
    /// second, at 75.
    /// </summary>
    public static FurniturePlan[] Plans =>
        [
            new(101, "v.|##", w => w.Chair(25, 25))
            {
                Front = StaffDesk,
                Use = ItemUse.AtDesk,
                Levels = 10,
            },
            new(107, "v.|##", w => w.Chair(25, 25))
            {
                OnRug = true,
                Front = ManagerDesk,
                Use = ItemUse.AtDesk,
            },
            new(501, ".v.|###", CeoChair)
            {
                OnRug = true,
                Front = CeoDesk,
                Use = ItemUse.AtDesk,
                Levels = 10,
            },
            new(Furniture.SecretaryDesk, "v.|##", w => w.Chair(25, 25))
            {
                Front = SecretaryDesk,
                Use = ItemUse.AtDesk,
                Levels = 10,
            },
        ];

    /// <summary>
    /// A humble desk starts with only a laptop, then gets papers at step 1, a plant and a mug at
    /// step 2 and a lamp at step 3. The luxurious one has plant and mug from the start and its lamp
    /// from step 2.
    /// </summary>
    private static void StaffDesk(Workshop w)
    {
        Pedestal(w, 2, 88);
        Computer(w, 12);
        if (w.Step >= 2 || w.Luxurious)
            w.Sprout(80, 50, Top);
        if (w.Step >= 1)
            w.Papers(52, 60, Top, 2 + w.Step);
        if (!w.Humble || w.Step >= 2)
            w.Mug(80, 72, Top, w.Second);
        if (w.Step >= 3 || w is { Luxurious: true, Step: 2 })
            Lamp(w, 62, 47);
    }

    private static void ManagerDesk(Workshop w)
    {
        Panelled(w, 2, 88);
        Computer(w, 10);
        Lamp(w, 78, 49);
        w.Papers(50, 50, Top, 7);
        w.Box(60, 74, Top, 24, 4, 7, Gold).Front(p => p.Line(5, 3.5f, 19, 3.5f, Walnut, 1.5f));
    }

    private static void CeoChair(Workshop w)
    {
        // Goes first so that the chair covers it. Its outline is symmetric about 24, which puts
        // its middle at 51 + 24, the x of the chair.
        if (w.Luxurious)
            w.Slab(51, 1, 10, 4, "M0 0V-66L-2-82L12-73L24-88L36-73L50-82L48-66V0Z", Gold);
        w.Chair(75, 25);
    }

    private static void CeoDesk(Workshop w)
    {
        Panelled(w, 12, 126);
        Lamp(w, 22, 52);
        Computer(w, 58);
        w.Papers(98, 47, Top, 3 + 2 * w.Step);
        w.Mug(104, 73, Top, w.Second);
        // Runs to Step inclusive, so step 0 has one pile. At step 3 the last is 3 high at y 74,
        // still within the desk's edge at 82.
        for (var pile = 0; pile <= w.Step; pile++)
            w.Cylinder(127 - pile % 2 * 4, 50 + pile * 8, Top, 4, 12 - pile * 3, Gold);
    }

    private static void SecretaryDesk(Workshop w)
    {
        Panelled(w, 2, 80);
        w.Laptop(10, 48, Top, Pink);
        w.Bottle(72, 50, Top, Glass, Glass);
        w.Sphere(72, 50, Top + 21, 6, Coral);
        w.Soft(52, 62, Top, 16, 12, 5, w.Second, 3);
        w.Rod((53, 66, Top + 8), (67, 66, Top + 8), w.Second.Darker(), 4.5f);
    }

    private static void Pedestal(Workshop w, float x, float width)
    {
        w.Shadow(x, 42, width, 40);
        if (w.Humble)
        {
            w.Carton(x, 42, 0, width, 40, Top).Front(p => w.Emblem(p, width - 18, 17, 7, w.Wood.Darker(0.35f)));
            return;
        }
        var handle = w.Luxurious ? w.Metal : w.Frame.Darker(0.5f);
        w.Box(x + 2, 44, 0, 5, 36, Top - 4, w.Frame);
        w.Box(x + width - 30, 44, 0, 28, 36, Top - 4, w.Frame)
            .Front(p =>
            {
                p.Line("M10 8h8M10 20h8", handle, 2.2f);
                p.Line("M2 14h24", w.Frame.Darker(0.3f), 0.8f);
            });
        // The trim starts at Top - 5 and the tabletop, drawn next, at Top - 4, so a strip of 1
        // stays visible below it.
        if (w.Luxurious)
            w.Soft(x, 42, Top - 5, width, 40, 1.5f, w.Metal);
        w.Soft(x, 42, Top - 4, width, 40, 4, w.Wood, w.Luxurious ? 5 : 2);
    }

    private static void Panelled(Workshop w, float x, float width)
    {
        w.Shadow(x, 42, width, 40);
        if (w.Humble)
        {
            w.Carton(x, 42, 0, width / 2, 40, Top);
            // The gap of 0.8 leaves a seam; the cloth, 24 wide, lies over it and hangs from the
            // front edge at y 82.
            w.Carton(x + width / 2 + 0.8f, 42, 0, width / 2, 40, Top);
            w.Quad(x + width / 2 - 12, 42, Top, 24, 40, w.Accent.Lighter(0.1f));
            w.OnFront(x + width / 2, 82, Top, p => p.Path("M-12 0H12V16L0 23L-12 16Z", w.Accent));
            return;
        }
        var body = w.Luxurious ? w.Frame : w.Wood.Darker(0.14f);
        w.Box(x + 2, 44, 0, width - 4, 36, Top - 4, body)
            .Front(p =>
            {
                p.Rect(5, 5, width - 14, 19, w.Luxurious ? w.Metal : body.Darker(0.3f), 3);
                p.Rect(6.5f, 6.5f, width - 17, 16, w.FrontOf(body), 2);
                w.Emblem(p, width / 2 - 2, 14.5f, 6.5f, Gold);
            });
        w.Soft(x, 42, Top - 4, width, 40, 4, w.Wood, 3);
    }

    private static void Computer(Workshop w, float x)
    {
        if (!w.Luxurious)
        {
            w.Laptop(x, 48, Top, w.Humble ? Rgb(0xa9b1c2) : Rgb(0xcfd5ec));
            return;
        }
        w.Box(x + 2, 47, Top, 26, 9, 1.5f, w.Accent);
        w.Box(x + 8, 64, Top, 14, 9, 1.5f, Steel);
        // The sitter is on the far side, so the viewer sees the back of the screen, with the
        // emblem at 21, half its width. It takes up x - 6 to x + 36 of the desk.
        w.Box(x - 6, 67, Top + 4, 42, 2.5f, 23, Charcoal).Front(p => w.Emblem(p, 21, 11, 6, Gold));
    }

    private static void Lamp(Workshop w, float x, float y)
    {
        w.Cylinder(x, y, Top, 4.5f, 2, w.Metal);
        w.Rod((x, y, Top + 2), (x, y, Top + 18), w.Metal);
        // The shade starts 2 below the end of the rod, so no gap shows between them.
        w.Taper(x, y, Top + 16, 7.5f, 4, 10, w.Second.Lighter(0.2f));
    }
}
