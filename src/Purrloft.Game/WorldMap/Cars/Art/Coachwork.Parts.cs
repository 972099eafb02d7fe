/*
 * Paints the fittings that a CarModel lists, called through its delegates while Paint runs.
 * Positions are given along the car, and ahead or Far turns them into y, so the same call serves
 * both facings. A box starts at the edge that Far picks and extends by to - from, so from must be
 * the smaller. Later strokes cover earlier ones, which fixes the order inside each part.
 */
namespace Purrloft.WorldMap.Art;

// What can stand on a car's body besides a cabin.
public sealed partial class Coachwork
{
    public void Seat(float at, SKColor leather)
    {
        iso.OnTop(-20, Far(at - 6, at + 20), Deck, p => p.Rect(0, 0, 40, 26, Palette.Charcoal, 6));
        iso.OnTop(-18, Far(at - 2, at + 14), Deck, p => p.Rect(0, 0, 36, 16, leather.Lighter(0.15f), 4));
        // Two backrests, 17 wide with a gap of 2 between them, stand on the tail side of the
        // seat's position in both facings.
        iso.Soft(-18, Far(at - 5, at), Deck, 17, 5, 13, leather, 2);
        iso.Soft(1, Far(at - 5, at), Deck, 17, 5, 13, leather, 2);
    }

    public void Windscreen(float at)
    {
        // The top edge lies 6 nearer the tail than the foot: a screen at 18 leans back to 12, or
        // from -18 to -12 when seen from behind.
        var (foot, head, top) = (ahead * at, ahead * (at - 6), Deck + 15);
        iso.Face(Palette.Glass.Faded(0.8f), (-21, foot, Deck), (21, foot, Deck), (20, head, top), (-20, head, top));
        iso.Rod((-21, foot, Deck), (-20, head, top), Palette.White);
        iso.Rod((-20, head, top), (20, head, top), Palette.White);
        iso.Rod((21, foot, Deck), (20, head, top), Palette.White);
    }

    /// <summary>A van's box, with a picture on its side.</summary>
    public void Hold(float from, float to, float height, SKColor colour, Action<Pen> badge, Action<Iso>? load = null)
    {
        // The badge's own origin lands in the middle of the side: a box from -48 to 8 and 34 high
        // puts it at 28, 17.
        iso.Soft(-Half, Far(from, to), Deck, Half * 2, to - from, height, colour)
            .Side(p => p.At((to - from) / 2, height / 2, badge));
        if (load is not null)
            iso.At(0, ahead * (from + to) / 2, Deck + height, load);
    }

    public void Bed(float from, float to, Action<Iso> load)
    {
        iso.Box(-Half, Far(from, to), Deck, Half * 2, to - from, 6, Palette.Oak)
            .Top(p => p.Rect(3, 3, Half * 2 - 6, to - from - 6, Palette.Walnut));
        // The load sits 2 below the rim of the box, which is 6 high, and so looks sunk into it.
        iso.At(0, ahead * (from + to) / 2, Deck + 4, load);
    }

    public void Mount(float at, Action<Iso> load) => iso.At(0, ahead * at, Deck, load);

    public void Spoiler()
    {
        // The wing is 12 deep and its struts 4, so an offset of 4 centres them under it.
        var y = Far(2 - End, 14 - End);
        iso.Box(-15, y + 4, Deck, 3, 4, 10, Palette.Charcoal);
        iso.Box(12, y + 4, Deck, 3, 4, 10, Palette.Charcoal);
        iso.Box(-26, y, Deck + 10, 52, 12, 2.5f, model.Trim);
    }

    public void Fin(float x, float from, float to, float height, float lift = 0)
    {
        // Side drawings run against y, hence the minus signs. The peak overhangs the tail end by
        // 4: a fin from -61 to -29 is highest at -65 and curves down to its root at -29.
        var (tail, root) = (-ahead * from, -ahead * to);
        var shape = $"M{tail} 0L{tail + ahead * 4} {-height}Q{root} {-height / 2} {root} 0Z";
        iso.SideSlab(x - 2, 0, Deck + lift, 4, shape, model.Trim);
    }

    public void TailFins(float height)
    {
        // The fin at negative x is the farther one and goes first. Each is 4 thick about its x,
        // which keeps its outer face flush with the body's side.
        Fin(2 - Half, 2 - End, 34 - End, height);
        Fin(Half - 2, 2 - End, 34 - End, height);
    }

    public void RollBar(float at)
    {
        var (y, top) = (ahead * at, Deck + 28);
        iso.Rod((-21, y, Deck), (-17, y, top), model.Trim, 4);
        iso.Rod((-17, y, top), (17, y, top), model.Trim, 4);
        iso.Rod((21, y, Deck), (17, y, top), model.Trim, 4);
    }

    /// <summary>A striped awning on four poles, over whatever <paramref name="below"/> paints.</summary>
    public void Canopy(float from, float to, Action below)
    {
        const int Stripes = 6;
        var (y, length) = (Far(from, to), to - from);
        // What stands below must be painted before the poles and stripes that cover it.
        below();
        iso.At(0, 0, Deck, deck => deck.Legs(-22, y, 44, length, 36, Palette.White, 2));
        for (var stripe = 0; stripe < Stripes; stripe++)
        {
            var colour = stripe % 2 == 0 ? model.Trim : Palette.White;
            // The awning overhangs the poles by 2 at either end, shared among the stripes: a
            // length of 54 gives 58 / 6, about 9.7 each.
            iso.Box(-25, y - 2 + stripe * (length + 4) / Stripes, Deck + 35, 50, (length + 4) / Stripes, 5, colour);
        }
    }

    /// <summary>
    /// The bubble is the same drawing in both facings; only its place along the car changes.
    /// </summary>
    public void Dome(float at) =>
        iso.Upright(
            0,
            ahead * at,
            Deck,
            p =>
            {
                p.Path("M-30 0A30 34 0 0 1 30 0A30 15 0 0 1-30 0Z", Palette.Glass.Faded(0.75f));
                p.Line("M-21-10Q-18-24-6-27", Palette.White, 3);
            }
        );

    /// <summary>
    /// Heights here count from the ground, not the deck. The blade starts 1 beyond the body, and
    /// its points keep the order from tail to nose that Extrude expects.
    /// </summary>
    public void Plough() =>
        Extrude(Half + 6, model.Trim, (End + 1, 2), (End + 1, 26), (End + 5, 26), (End + 8, 10), (End + 16, 2));

    /// <summary>A pointed nose, as of a boat or a rocket.</summary>
    public void Prow(float reach)
    {
        // The base sits where the body's front bevel begins. The body is Slope lower than the deck
        // there, so the top joins it flush only when Slope is 0.
        var (y, tip) = (ahead * (End - Chamfer), (0f, ahead * (End + reach), Deck));
        iso.Face(iso.FrontOf(model.Trim), (-Half, y, Deck), (-Half, y, Floor), (0, y, Floor), tip);
        if (!iso.ShowsBack)
            iso.Face(iso.SideOf(model.Trim), (Half, y, Deck), (Half, y, Floor), (-Half, y, Floor), tip);
        iso.Face(Iso.Top(model.Trim), (-Half, y, Deck), (Half, y, Deck), tip);
    }
}
