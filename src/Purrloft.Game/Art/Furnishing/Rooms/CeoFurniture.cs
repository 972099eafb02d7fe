/*
 * Draws the showpieces of the CEO's room; its desk, 501, is planned in Desks. Plans gives each
 * item a footprint and a painter, and the sofa borrows the lounge's painter with its own colour.
 * Painters pick a look from Humble and Luxurious, and some let Step add or enlarge things within
 * it. Reef, Dial and Founder draw flat pictures on a Pen that their caller has already placed in
 * the scene.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The showpieces of the CEO's room.</summary>
internal static class CeoFurniture
{
    public static FurniturePlan[] Plans =>
        [
            new(502, "##", w => LoungeFurniture.Sofa(w, w.Humble ? w.Accent : w.Accent.Mix(Walnut, 0.25f)))
            {
                Levels = 10,
            },
            new(503, "##", Aquarium),
            new(504, "#", Safe) { Levels = 10 },
            new(505, "#", Globe) { Levels = 10 },
            new(506, "#", Statue) { Levels = 10 },
        ];

    private static void Aquarium(Workshop w)
    {
        if (w.Humble)
        {
            w.Cabinet(26, 8, 48, 32, 24);
            w.Sphere(50, 24, 40, 18, Glass);
            w.Disc(50, 24, 54, 8.5f, Glass.Lighter(0.5f));
            w.Upright(50, 24, 37, p => p.Fish(0, 0, 9, Orange));
            w.Bottle(69, 34, 24, w.Accent, Panel);
            return;
        }
        // Both tanks are centred on x 50, the middle of the two cells.
        var (x, width, height) = w.Luxurious ? (3, 94, 52) : (14, 72, 34);
        w.Cabinet(x, 7, width, 32, 24);
        // Reef gets width - 4 because that is the width of this box's front.
        w.Box(x + 2, 9, 24, width - 4, 28, height, Water)
            .Front(p => Reef(w, p, width - 4, height))
            .Side(p => Workshop.Gleam(p, 8, 6));
        w.Box(x + 1, 8, 24 + height, width - 2, 30, 3, w.Luxurious ? w.Metal : w.Accent)
            .Top(p => p.Rect(3, 3, width - 8, 24, Glass));
    }

    private static void Reef(Workshop w, Pen pen, float width, float height)
    {
        pen.Rect(0, height - 5, width, 5, Sand);
        pen.Line(
            $"M8 {height - 4}q-4-6 0-10t0-9M14 {height - 4}q4-5 0-11M{width - 9} {height - 4}q-4-6 0-10t0-8",
            Leaf,
            3
        );
        if (w.Luxurious)
            pen.Line($"M48 {height - 4}v-9m0 4l-6-7m6 5l7-8", Pink, 3.5f);
        // The remainder keeps fish inside the water: in a tank 34 high it is taken by 18, so y
        // runs 8, 21, 16, 11. The height must be over 16 to leave them room.
        for (var fish = 0; fish < (w.Luxurious ? 4 : 2) + w.Step; fish++)
            pen.Fish(22 + fish * 14, 8 + fish * 13 % (height - 16), 6.5f, fish % 2 == 0 ? Orange : Glow);
    }

    private static void Safe(Workshop w)
    {
        if (w.Humble)
        {
            w.Cabinet(8, 9, 34, 30, 18);
            w.Soft(11, 13, 18, 28, 22, 14, w.Accent, 3)
                .Top(p => p.Rect(8, 9, 12, 3, Ink, 1))
                .Front(p => p.Sprite("Icon_Lock", 14, 7, 0.22f));
            return;
        }
        var height = w.Luxurious ? 56 : 42;
        w.Shadow(6, 7, 38, 34);
        w.Legs(8, 9, 34, 30, 4, Charcoal, 5);
        w.Soft(6, 7, 4, 38, 34, height, w.Luxurious ? w.Frame : Rgb(0x8e9cb5), 3)
            .Front(p =>
            {
                p.Rect(4, 4, 30, height - 8, w.Luxurious ? Gold : w.Accent, 4);
                p.Line($"M4 10v4M4 {height - 14}v4", Charcoal, 3);
                p.At(20, height / 2f, on => Dial(on, w.Luxurious ? w.Accent : White));
            });
        // The body starts at 4, on its legs, so its top is at height + 4. Piles fill two columns
        // and shrink from 12 by 2.5 each, so five at most have a height above zero. The middle
        // look has none at step 0.
        for (var pile = 0; pile < w.Step + (w.Luxurious ? 2 : 0); pile++)
            w.Cylinder(18 + pile % 2 * 13, 17 + pile / 2 * 13, height + 4, 5, 12 - pile * 2.5f, Gold);
    }

    private static void Dial(Pen pen, SKColor hub)
    {
        pen.Line("M-9 0H9M-4.5-8L4.5 8M4.5-8L-4.5 8", Charcoal, 2.4f);
        pen.Dot(0, 0, 5, hub);
    }

    private static void Globe(Workshop w)
    {
        var (centre, radius) = w.ByTier((39f, 12f), (48f, 17f), (56f, 23f));
        var stand = w.ByTier(w.Accent, w.Wood, w.Metal);
        if (w.Humble)
            w.Cabinet(10, 10, 30, 30, 20);
        else
            w.Shadow(25, 25, 14);
        w.Taper(25, 25, w.Humble ? 20 : 0, radius * 0.65f, 2.5f, w.Humble ? 4 : 10, w.Luxurious ? w.Frame : stand);
        // The rod ends where the sphere begins: in the middle look 9 + 22 is 31, and so is 48 -
        // 17. The humble rod ends at 29, 2 inside the sphere, which is drawn later and hides the
        // end.
        w.Cylinder(25, 25, w.Humble ? 22 : 9, 2.2f, centre - radius - (w.Humble ? 20 : 9), stand);
        w.Sphere(25, 25, centre, radius, w.Luxurious ? Navy.Lighter(0.15f) : Sky);
        // Continents is laid out for a radius of 20, and the scale fits it to this one, such as
        // 1.15 for 23.
        w.Upright(25, 25, centre, p => p.At(0, 0, Continents, radius / 20));
        if (w.Luxurious)
            w.Upright(25, 25, centre, p => p.Sparkle(-22, -22, 6, Glow));

        void Continents(Pen pen)
        {
            pen.Path(
                "M-16-9Q-8-19 1-17Q2-10-5-8Q-2-1-9 0Q-17-2-16-9ZM4-2Q11-9 18-3Q18 10 8 16Q9 8 4 5ZM-13 7Q-5 4-3 11L-6 17Q-12 14-13 7Z",
                w.Luxurious ? Gold : Grass
            );
            pen.Line("M9-22A24 24 0 0 1-9 22", w.Luxurious ? stand : w.Accent, 3);
        }
    }

    private static void Statue(Workshop w)
    {
        var (stone, plinth) = (w.ByTier(w.Wood, Rgb(0xe3e0ec), Gold), w.ByTier(16, 24, 28));
        w.Shadow(7, 7, 36, 36);
        if (w.Humble)
            w.Carton(9, 9, 0, 32, 32, plinth);
        else
        {
            // The three blocks end exactly at plinth: the first at 5, the second at plinth - 3,
            // and the last adds 3.
            w.Box(6, 6, 0, 38, 38, 5, w.Wood);
            w.Box(9, 9, 5, 32, 32, plinth - 8, w.Frame).Front(p => p.Rect(8, 4, 16, 8, Gold, 1));
            w.Box(7, 7, plinth - 3, 36, 36, 3, w.Wood);
        }
        // Each step enlarges the figure by 0.03, so the luxurious one at step 2 is drawn at 1.16.
        w.Upright(
            25,
            25,
            plinth - 3,
            p => p.At(0, 0, on => Founder(w, on, stone), w.ByTier(0.7f, 0.9f, 1.1f) + 0.03f * w.Step)
        );
    }

    private static void Founder(Workshop w, Pen pen, SKColor stone)
    {
        var line = stone.Darker(0.45f);
        pen.Line("M12-5Q28-6 23-24", stone.Darker(), 6);
        pen.Path("M-11-34Q-21-10-15-1Q0 5 15-1Q21-10 11-34Z", stone.Darker(0.1f));
        pen.Line("M-12-22Q-24-26-24-40", stone.Darker(0.06f), 9);
        pen.Path("M0-28l4 5l-4 14l-4-14z", w.Accent);
        // This darker head is 1 larger and 1 off to the side, so it shows as a rim around the
        // lighter one drawn over it.
        pen.CatHead(1, -44, 22, stone.Darker(0.18f));
        pen.CatHead(0, -45, 21, stone.Lighter(0.12f));
        pen.Line("M-12-43q4-5 8 0M4-43q4-5 8 0M-5-36q2.5 3 5 0q2.5 3 5 0", line, 1.7f);
        if (!w.Luxurious)
            return;
        pen.Path("M-7-56L-9-68L-4-63L0-70L4-63L9-68L7-56Z", w.Accent);
        pen.Sparkle(24, -56, 6, White);
    }
}
