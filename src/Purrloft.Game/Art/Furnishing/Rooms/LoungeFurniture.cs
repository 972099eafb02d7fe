/*
 * Defines the lounge's five pieces and paints them tier by tier. Plans pairs a painter with a
 * floor pattern and, for the first three, with what a cat does there. Heights are worked out from
 * the surface the cat uses: cushions end at Seat and the tower's platform at Perch, so cat and
 * furniture meet whatever the tier. Most painters handle the humble tier first and return, then
 * build the other two together. Sofa is public and takes its cloth colour from the caller.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The lounge.</summary>
internal static class LoungeFurniture
{
    /// <summary>
    /// The tower's parts are measured down from this height, and the plan hands the same value to
    /// the grooming cat. Changing it moves both, but the fixed lower parts stay, so the lengths
    /// between must remain positive.
    /// </summary>
    private const float Perch = 54;
    private const float Seat = ItemUse.SeatHeight;

    public static FurniturePlan[] Plans =>
        [
            new(701, "vv", w => Sofa(w, w.Accent)) { Use = ItemUse.Seated(CatMove.Relax) },
            new(702, "v", Tower) { Use = new(CatMove.Groom, Perch) },
            new(703, "#|v", CoffeeMachine) { Use = new(CatMove.Drink) },
            new(704, "##", Television),
            new(705, "#", FloorLamp),
        ];

    /// <summary>
    /// Only the main cloth comes from the caller. Frame, legs and the small cushion still take
    /// their colours from the workshop.
    /// </summary>
    public static void Sofa(Workshop w, SKColor cloth)
    {
        w.Shadow(1, 4, 98, 42);
        if (w.Humble)
        {
            w.Box(4, 4, 0, 92, 4, 42, w.Frame).Front(p => p.Rect(43, 0, 6, 26, Tape));
            // The carton stops 4 below Seat and the cushion on it is 4 thick, so the top lands
            // exactly on Seat.
            w.Carton(4, 8, 0, 45, 36, Seat - 4);
            w.Carton(51, 8, 0, 45, 36, Seat - 4);
            w.Soft(8, 11, Seat - 4, 37, 30, 4, cloth, 7);
            w.Soft(55, 11, Seat - 4, 37, 30, 4, w.Second, 7);
            return;
        }
        w.Legs(4, 6, 92, 38, 5, w.Luxurious ? w.Metal : w.Wood, 5);
        if (w.Luxurious)
            w.Slab(2, 2, 5, 3, "M0 0V-46L6-66L22-54Q48-62 74-54L90-66L96-46V0Z", w.Metal);
        w.Slab(
            4,
            5,
            5,
            8,
            w.Luxurious ? "M0 0V-44L5-60L20-50Q46-58 72-50L87-60L92-44V0Z" : "M0 0V-34Q0-43 9-43H83Q92-43 92-34V0Z",
            cloth
        );
        // The plane y = 13 is the front of the backrest, which starts at 5 and is 8 deep. The
        // strokes are only 0.1 long but 3 wide, so they show as dots. Seat parts follow later, as
        // they stand in front.
        w.OnFront(
            4,
            13,
            5,
            p => p.Line("M16-32h.1M31-32h.1M46-32h.1M61-32h.1M76-32h.1", w.Luxurious ? w.Metal : cloth.Darker(), 3)
        );
        w.Soft(0, 10, 5, 9, 36, 25, cloth, 4);
        w.Box(9, 13, 5, 82, 32, 8, cloth.Darker(0.08f));
        // The base ends at 5 + 8 = 13, and the cushion fills the rest up to Seat, so Seat has to
        // stay above 13.
        w.Soft(9, 13, 13, 41, 33, Seat - 13, cloth.Lighter(0.15f));
        w.Soft(50, 13, 13, 41, 33, Seat - 13, cloth.Lighter(0.15f));
        w.Slab(42, 14, Seat, 4, "M0 0Q2-8 0-16Q8-14 16-16Q14-8 16 0Z", w.Second);
        w.Soft(91, 10, 5, 9, 36, 25, cloth, 4);
    }

    private static void Tower(Workshop w)
    {
        w.Shadow(3, 3, 44, 44);
        if (w.Humble)
        {
            // The stack adds up to Perch: 28 for the lower carton, 23 for the upper one and 3 for
            // the cushion make 54.
            w.Carton(4, 4, 0, 42, 42, 28).Side(p => p.CatHead(21, 17, 9, w.Wood.Darker(0.6f)));
            w.Carton(8, 8, 28, 34, 34, Perch - 31).Front(p => p.Dot(22, 12, 7, w.Wood.Darker(0.6f)));
            w.Soft(10, 10, Perch - 3, 30, 30, 3, w.Accent, 7);
            return;
        }
        w.Soft(3, 3, 0, 44, 44, 4, w.Accent, 7);
        // The smaller dark head is painted over the larger metal one, which leaves a metal rim
        // around the opening. The block ends at 4 + 26 = 30, where the rope starts.
        if (w.Luxurious)
            w.Soft(7, 7, 4, 36, 36, 26, w.Frame)
                .Front(p => p.CatHead(18, 15, 11, w.Metal))
                .Front(p => p.CatHead(18, 15.5f, 8.5f, Charcoal));
        // Either way the rope ends at Perch - 6, under the platform: 30 + 18 or 4 + 44, both 48. A
        // new starting height needs a new length.
        RecreationFurniture.Rope(w, 25, 25, w.Luxurious ? 30 : 4, 5, Perch - (w.Luxurious ? 36 : 10));
        w.Cylinder(38, 18, 29, 11, 3, w.Second);
        if (w.Luxurious)
            w.Slab(6, 6, Perch - 4, 3, "M0 0V-26L9-17L19-30L29-17L38-26V0Z", w.Metal);
        w.Cylinder(25, 25, Perch - 6, 20, 6, w.Accent);
        w.Disc(25, 25, Perch, 15, w.Accent.Lighter(0.4f));
        // The string hangs from the underside of the platform, 48, down to 30. The ball at 27 has
        // a radius of 4.5, so it covers the lower end.
        w.Rod((10, 38, Perch - 6), (10, 38, Perch - 24), Panel, 1);
        w.Sphere(10, 38, Perch - 27, 4.5f, w.Second);
    }

    private static void CoffeeMachine(Workshop w)
    {
        const float Top = 30;
        w.Cabinet(2, 5, 46, 34, Top);
        if (w.Humble)
        {
            w.Upright(19, 19, Top, p => p.Line("M-8-6L-17-15M8-16Q19-15 11-4", w.Accent.Darker(), 3));
            w.Taper(19, 19, Top, 9, 6, 17, w.Accent);
            w.Sphere(19, 19, Top + 19, 2.5f, Ink);
            w.Mug(38, 30, Top, Panel);
            return;
        }
        var (width, body) = w.Luxurious ? (40, w.Metal) : (26, w.Accent);
        w.Box(5, 8, Top, width, 24, 3, Slate);
        w.Box(5, 8, Top + 3, width, 11, 18, body.Darker(0.15f));
        // The machine's width decides the number of mugs: width 26 gives one at 18, width 40 gives
        // two at 18 and 34.
        for (var x = 18; x < width + 2; x += 16)
            w.Mug(x, 26, Top + 3, White);
        // Tray 3 and column 18 bring the head to Top + 21. It is 11 high, so the hopper starts at
        // Top + 32.
        w.Soft(5, 8, Top + 21, width, 21, 11, body, 3)
            .Front(p => p.Line("M7 5.5h.1M14 5.5h.1M21 5.5h.1", w.Luxurious ? w.Accent : Panel, 4));
        w.Taper(16, 17, Top + 32, 3.5f, 6.5f, 9, Walnut);
        if (w.Luxurious)
            w.Sphere(34, 18, Top + 37, 7, w.Accent);
        else
            w.Bottle(40, 28, Top, White, Sky);
    }

    private static void Television(Workshop w)
    {
        // Each x keeps the set centred on 50: 30 + 40 / 2, 18 + 64 / 2 and 8 + 84 / 2. The
        // cabinet's numbers follow the same rule, so change x and width together.
        var (x, width, height, depth) = w.ByTier((30, 40, 30, 22), (18, 64, 38, 3), (8, 84, 52, 2));
        w.Cabinet(w.ByTier(24, 10, 2), 8, w.ByTier(52, 80, 96), 30, 20);
        if (w.Humble)
            w.Upright(50, 22, 50, p => p.Line("M-10-18L0 0L12-15", Slate, 1.5f));
        else
            w.Box(40, 16, 20, 20, 12, 3, w.Metal);
        w.Box(x, w.Humble ? 12 : 20, w.Humble ? 20 : 24, width, depth, height, w.Humble ? w.Accent : Charcoal)
            .Front(p =>
            {
                p.Rect(3, 3, width - 6, height - 6, Glass, w.Humble ? 5 : 1);
                p.Dot(width - 11, 10, 4, Glow);
                p.Line(5, height * 0.76f, width * 0.7f, height * 0.7f, Walnut, 2);
                // Place and size follow the screen, so the bird fits in all tiers: the scale is
                // about 0.83 at height 30 and 1.44 at height 52.
                p.At(width * 0.42f, height * 0.52f, on => Bird(on, w.Luxurious ? w.Accent : Coral), height / 36f);
            });
        if (w.Luxurious)
            w.Ears(x + 2, 19, 24 + height, width - 4, w.Metal);
    }

    private static void Bird(Pen pen, SKColor feathers)
    {
        // The beak goes first, so that the body, which starts at -11, covers its base at -10.
        pen.Path("M-10-5L-15-3L-10-1Z", Orange);
        pen.Path("M-11-3Q-10-11-3-9Q1-6 2-3L13-6Q10 7-2 7Q-11 6-11-3Z", feathers);
        pen.Dot(-7, -4.5f, 1.1f, Ink);
    }

    private static void FloorLamp(Workshop w)
    {
        w.Shadow(25, 25, 12);
        if (w.Humble)
        {
            w.Carton(15, 15, 0, 20, 20, 12);
            w.Upright(25, 25, 12, p => p.Line("M0 0V-50Q-2-58-12-56V-50", w.Accent.Darker(), 2.5f));
            w.Halo(19, 31, 56, 15);
            w.Sphere(19, 31, 56, 6.5f, Glow);
            return;
        }
        w.Halo(25, 25, 68, 28);
        w.Taper(25, 25, 0, 11, 4, 5, w.Luxurious ? w.Frame : w.Wood);
        w.Cylinder(25, 25, 5, 1.6f, 62, w.Metal);
        if (!w.Luxurious)
        {
            // The shade rises from 60 to 81, hiding the pole's end at 67, and the glowing disc
            // closes its top.
            w.Taper(25, 25, 60, 14, 8, 21, w.Accent.Lighter(0.35f));
            w.Disc(25, 25, 81, 6, Glow);
            return;
        }
        // Twice draws both arms from one path. The globes stand at opposite corners around the
        // pole, so moving one means moving the other and the arm.
        w.Upright(25, 25, 48, p => p.Twice(side => side.Line("M0 0Q18 2 18-14", w.Metal, 2.5f)));
        w.Sphere(16, 34, 68, 9, Glow);
        w.Sphere(34, 16, 68, 9, Glow);
        w.Upright(25, 25, 80, p => p.CatHead(0, 0, 14, w.Accent.Lighter(0.55f)));
    }
}
