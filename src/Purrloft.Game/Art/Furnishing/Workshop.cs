/*
 * Turns the plain solids of Iso into furniture parts whose build and colours follow one Finish:
 * cartons and tape for the humble tier, timber for the middle one, metal trim for the finest. Room
 * painters call these parts and add details through the Block that many of them return. A part
 * keeps its outer height whatever the tier, except Shelves, so callers can stack on it without
 * asking. Parts paint at once, shadow first, then from the floor up and from far to near, and that
 * order decides what hides what.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The solids in one <see cref="Finish"/>, with the parts that many pieces of furniture share.</summary>
public sealed partial class Workshop(Pen pen, Facing facing, Finish finish) : Iso(pen, facing)
{
    public const float TableHeight = 32;

    private const float Seat = ItemUse.SeatHeight;

    public bool Humble => finish.Tier == Tier.Humble;
    public bool Luxurious => finish.Tier == Tier.Luxurious;
    public int Step => finish.Step;
    public SKColor Wood => finish.Wood;
    public SKColor Frame => finish.Frame;
    public SKColor Shell => finish.Shell;
    public SKColor Metal => finish.Metal;
    public SKColor Accent => finish.Accent;
    public SKColor Second => finish.Second;

    public Tier Tier => finish.Tier;

    /// <summary>
    /// All three arguments are worked out before one is picked, so they should be cheap and free of
    /// side effects.
    /// </summary>
    public T ByTier<T>(T humble, T decent, T luxurious) =>
        Humble ? humble
        : Luxurious ? luxurious
        : decent;

    /// <summary>The sign of the region: a paw, a fish or a star.</summary>
    public void Emblem(Pen on, float x, float y, float radius, SKColor colour)
    {
        // Regions other than 1 and 2 fall through to the star. The fish is drawn a little larger
        // than the radius asked for.
        if (finish.Region == 1)
            on.Paw(x, y, radius, colour);
        else if (finish.Region == 2)
            on.Fish(x, y, radius * 1.15f, colour);
        else
            on.Star(x, y, radius, colour);
    }

    /// <summary>A taped cardboard box with a label.</summary>
    public Block Carton(float x, float y, float z, float w, float d, float h)
    {
        var card = Humble ? Wood : Cardboard;
        // Region 1 keeps plain tape; the others tint it, so cartons show where they come from.
        var tape = finish.Region == 1 ? Tape : Tape.Mix(finish.Region == 2 ? Sky : Plum, 0.45f);
        // The strip on the side continues the one over the top, since both are 6 wide and centred
        // on the depth. The label is a share of the front with a cap: on a front 40 by 24 it is 14
        // by 7.2.
        return Box(x, y, z, w, d, h, card)
            .Top(p => p.Rect(0, d / 2 - 3, w, 6, tape))
            .Side(p => p.Rect(d / 2 - 3, 0, 6, h * 0.4f, SideOf(tape)))
            .Front(p => p.Rect(w * 0.12f, h * 0.45f, Math.Min(14, w * 0.35f), Math.Min(9, h * 0.3f), Panel, 1));
    }

    /// <summary>What things stand on: a carton, a cupboard, or a lacquered cabinet with gold trim.</summary>
    public Block Cabinet(float x, float y, float w, float d, float h)
    {
        Shadow(x, y, w, d);
        // A carton has no plinth or top board, but it is just as high, so h is the surface in
        // every tier.
        if (Humble)
            return Carton(x, y, 0, w, d, h);
        // One door for each full 20 of width, and at least one: 42 gives two doors of 18.5, and 92
        // gives four of 21.75.
        var doors = Math.Max(1, (int)(w / 20));
        var door = (w - 5) / doors;
        Box(x + 2, y + 2, 0, w - 4, d - 4, 3, Luxurious ? Metal : Frame.Darker(0.3f));
        // The plinth and the top board take 3 each, which leaves h - 6 here. The doors lose 6
        // more, so h has to be above 12.
        Box(x + 1, y + 1, 3, w - 2, d - 2, h - 6, Frame)
            .Front(p =>
            {
                for (var i = 0; i < doors; i++)
                {
                    p.Rect(2.5f + i * door, 3, door - 2, h - 12, FrontOf(Frame).Lighter(0.16f), 2);
                    // Half a door on, less half the handle's 7, puts the handle in the middle of
                    // its door.
                    p.Rect(1.5f + (i + 0.5f) * door - 3.5f, 6, 7, 2, Luxurious ? Metal : Frame.Darker(0.5f), 1);
                }
            });
        return Box(x, y, h - 3, w, d, 3, Wood);
    }

    /// <summary>A table: a board on cartons, timber on legs, or a rounded top on slabs.</summary>
    public Block Table(float x, float y, float w, float d)
    {
        // Room for the thickest top. Each tier ends at TableHeight: 29 + 3 on cartons, 28 + 4 on
        // legs, 29 + 3 on slabs.
        const float Under = TableHeight - 4;
        Shadow(x, y, w, d);
        if (Humble)
        {
            // Two cartons of 24, set in by 4, need a width of at least 56 to stay apart.
            Carton(x + 4, y + 4, 0, 24, d - 8, Under + 1);
            Carton(x + w - 28, y + 4, 0, 24, d - 8, Under + 1);
            return Box(x, y, Under + 1, w, d, 3, Wood.Lighter(0.1f)).Top(p => p.Rect(w / 2 - 3, 0, 6, d, Tape));
        }
        if (!Luxurious)
        {
            Legs(x + 3, y + 3, w - 6, d - 6, Under, Frame, 5);
            return Box(x, y, Under, w, d, 4, Wood);
        }
        Box(x + 8, y + 6, 0, 7, d - 12, Under, Frame);
        Box(x + w - 15, y + 6, 0, 7, d - 12, Under, Frame);
        // The metal layer shows as a rim below the wood. It starts 1 under the slabs' tops, so no
        // gap can show between them.
        Soft(x, y, Under - 1, w, d, 2, Metal, 9);
        return Soft(x, y, Under + 1, w, d, 3, Wood, 9);
    }

    /// <summary>A seat without a back, around the given point.</summary>
    public void Stool(float x, float y)
    {
        Shadow(x, y, 13);
        if (Humble)
        {
            Carton(x - 12, y - 12, 0, 24, 24, Seat - 3);
            Soft(x - 11, y - 11, Seat - 3, 22, 22, 3, Accent);
            return;
        }
        // The metal foot ends at Seat - 7, 1 inside the cushion that starts at Seat - 8 and is
        // painted over it.
        if (Luxurious)
            Taper(x, y, 0, 11, 4, Seat - 7, Metal);
        else
            Legs(x - 9, y - 9, 18, 18, Seat - 5, Wood);
        // Base and thickness change together, so the cushion's top stays at Seat, as in the carton
        // version.
        Cylinder(x, y, Seat - (Luxurious ? 8 : 5), 13, Luxurious ? 8 : 5, Accent);
        if (Luxurious)
            Disc(x, y, Seat, 2, Metal);
    }

    /// <summary>A chair around the given point, for a cat that faces +y. The finest has ears.</summary>
    public void Chair(float x, float y)
    {
        Shadow(x, y, 16);
        if (Humble)
        {
            // The back is on the far side of a cat that faces +y, so it is painted before the
            // seat.
            Box(x - 15, y - 17, 0, 30, 3, Seat + 28, Frame).Front(p => Emblem(p, 15, 11, 6, Frame.Darker(0.3f)));
            Carton(x - 15, y - 14, 0, 30, 28, Seat - 3);
            Soft(x - 13, y - 12, Seat - 3, 26, 24, 3, Accent);
            return;
        }
        Rod((x - 13, y, 2), (x + 13, y, 2), Luxurious ? Metal : Slate, 3.5f);
        Rod((x, y - 13, 2), (x, y + 13, 2), Luxurious ? Metal : Slate, 3.5f);
        // The post runs from 2 to Seat - 6, exactly where the cushion begins.
        Cylinder(x, y, 2, 2, Seat - 8, Metal);
        // Both outlines rise from the pen's origin and are 38 wide, centred on the chair; the
        // first has two peaks for ears.
        var back = Luxurious ? "M0 0V-44L2-58L12-49H26L36-58L38-44V0Z" : "M2 0V-30Q2-40 12-40H26Q36-40 36-30V0Z";
        Slab(x - 19, y - 20, Seat - 4, 5, back, Accent);
        // The pad lies at y - 15, the front face of a back that starts at y - 20 and is 5 thick.
        OnFront(
            x - 19,
            y - 15,
            Seat - 4,
            p => p.Rect(8, Luxurious ? -42 : -33, 22, Luxurious ? 32 : 22, Accent.Lighter(0.2f), 6)
        );
        Soft(x - 16, y - 15, Seat - 6, 32, 30, 6, Accent, 7);
        // The armrest is on the +x side, nearer the viewer than the cushion, so it comes last.
        if (Luxurious)
            Soft(x + 15, y - 14, Seat + 6, 5, 22, 3, Metal, 2);
    }

    /// <summary>Open shelves that face +y; <paramref name="fill"/> draws on each board, up from its left end.</summary>
    public void Shelves(float x, float y, float w, float d, float h, int boards, Action<Pen, int> fill)
    {
        // Pitch is the distance between boards, with 4 left over at the bottom. A height of 40
        // with two boards gives 18, of which 15 is open.
        var (body, pitch) = (Luxurious ? Frame : Wood, (h - 4) / boards);
        Shadow(x, y, w, d);
        Box(x, y, 0, w, d, h, body)
            .Front(p =>
            {
                // Board 0 is the top one. Its opening is painted before fill runs, and the metal
                // edge after it, over the feet of what stands there. Fill gets a pen with y 0 on
                // the board, so it draws at negative y.
                for (var board = 0; board < boards; board++)
                {
                    p.Rect(3, 3 + board * pitch, w - 6, pitch - 3, body.Darker(0.5f));
                    p.At(4, (board + 1) * pitch, on => fill(on, board));
                    if (Luxurious)
                        p.Rect(3, (board + 1) * pitch, w - 6, 1.5f, Metal);
                }
            })
            .Side(p =>
                Emblem(
                    p,
                    d / 2,
                    14,
                    d / 4,
                    Humble ? body.Darker(0.5f)
                        : Luxurious ? Metal
                        : SideOf(body).Lighter(0.2f)
                )
            );
        // The humble shelf ends at h, while the others gain a board and end at h + 3; callers that
        // put things on top must allow for this. The pen starts at y + d because its x runs
        // towards -y.
        if (Humble)
            OnSide(x + w, y + d, h / 2 + 3, p => p.Rect(0, 0, d, 6, SideOf(Tape)));
        else
            Box(x - 1.5f, y - 1, h, w + 3, d + 2.5f, 3, Wood);
    }

    /// <summary>An upright board on two feet, its lower edge <paramref name="clear"/> above the floor.</summary>
    public Block Board(float x, float y, float w, float h, float clear, SKColor face)
    {
        var post = Humble ? Walnut : Metal;
        Shadow(x, y - 7, w, 18);
        // Both posts are 3 wide, so they stand 5 in from either end. They rise from the feet to
        // the board's lower edge, which needs clear to be above 3.
        foreach (var at in (float[])[x + 5, x + w - 8])
        {
            Box(at, y - 9, 0, 3, 21, 3, post);
            Box(at, y, 3, 3, 3, clear - 3, post);
        }
        // The face is 3 smaller on each side, which leaves the board's own colour as a frame.
        // Callers draw on top of it through the returned Block.
        return Box(x, y, clear, w, 3, h, ByTier(Wood, Accent, Frame)).Front(p => p.Rect(3, 3, w - 6, h - 6, face, 2));
    }

    /// <summary>A pair of cat's ears on top of something this wide.</summary>
    public void Ears(float x, float y, float z, float w, SKColor colour)
    {
        // The second ear is the first one mirrored about the middle of w. Each is 14 wide, so
        // below 28 they would overlap.
        Slab(x, y, z, 4, $"M0 0L3-13L14 0ZM{w} 0l-3-13l-11 13Z", colour);
        // The slab is 4 thick, so the pink lies on its front face.
        OnFront(x, y + 4, z, p => p.Path($"M3-1L4.5-8L10-1ZM{w - 3}-1l-1.5-7l-5.5 7Z", Pink));
    }

    /// <summary>A bordered rug over this many cells.</summary>
    public void Rug(int cellsWide, int cellsDeep)
    {
        // Taking 4 off and starting at 2 leaves a margin of 2 all round: two cells give 96.
        var (w, d) = (cellsWide * Cell - 4, cellsDeep * Cell - 4);
        var colour = Second.Lighter(0.3f);
        OnTop(
            2,
            2,
            0,
            p =>
            {
                // Three rectangles, each on top of the last: the middle one stays visible only as
                // a band 2 wide, from 3 to 5.
                p.Rect(0, 0, w, d, colour, Humble ? 2 : 8);
                p.Rect(3, 3, w - 6, d - 6, Luxurious ? Gold : colour.Lighter(0.6f), Humble ? 1 : 6);
                p.Rect(5, 5, w - 10, d - 10, colour.Lighter(0.15f), Humble ? 1 : 5);
            }
        );
    }
}
