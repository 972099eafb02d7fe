/*
 * Models the furniture of an engineers' room: a workbench, a tool rack, a parts shelf, a cat
 * engineer and a fault finder. Plans pairs an id and a footprint string with a painter, and the
 * workbench is split into a stool and a separate Front painter. The painters size their parts by
 * tier and stack them on heights they work out themselves, so a changed height must be carried
 * through to whatever rests on it. Tool draws a single tool for the rack.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.Art;

/// <summary>The engineers' room.</summary>
internal static class TechnicalFurniture
{
    /// <summary>
    /// Both Cabinet, given this height, and Table end exactly here, so what lies on the bench needs
    /// no case for the tier.
    /// </summary>
    private const float Top = Workshop.TableHeight;

    public static FurniturePlan[] Plans =>
        [
            new(401, "v.|##", w => w.Stool(25, 25)) { Front = Workbench, Use = ItemUse.Seated(CatMove.Tinker) },
            new(402, "##", ToolRack),
            new(403, "#", PartsShelf),
            new(404, "", Engineer),
            new(405, "#", FaultFinder),
        ];

    private static void Workbench(Workshop w)
    {
        if (w.Luxurious)
            w.Cabinet(2, 42, 90, 40, Top);
        else
            w.Table(2, 42, 90, 40);
        w.OnTop(10, 48, Top, p => p.Rect(0, 0, 38, 28, w.Humble ? Panel : w.Second, 2));
        w.OnTop(29, 64, Top, p => p.Sprite("Icon_Wrench", scale: 0.36f));
        w.Box(58, 60, Top, 27, 15, 12, w.Humble ? w.Accent : Coral).Front(p => p.Rect(11, 2, 5, 5, Gold, 1));
        // The handle stands at y 67, about the middle of the toolbox's depth, and its 8 to 19 is
        // centred on the width of 27.
        w.OnFront(58, 67, Top + 12, p => p.Line("M8 0v-4h11v4", Slate, 2));
        if (!w.Luxurious)
            return;
        w.Cylinder(80, 49, Top, 5, 5, w.Metal);
        // The second stroke passes through (-10, -32), where the arm ends, so the jaws join it
        // there. The dot below covers the elbow at (8, -22).
        w.Upright(80, 49, Top + 5, p => p.Line("M0 0L8-22L-10-32M-17-28l7-4l-3-8", w.Accent, 4));
        w.Upright(80, 49, Top + 5, p => p.Dot(8, -22, 3.5f, w.Metal));
    }

    private static void ToolRack(Workshop w)
    {
        var (x, width) = w.ByTier((22, 56), (9, 82), (4, 92));
        // The finest board hangs at 34 instead of 24 to clear the cabinet, 28 high, that is
        // painted in front of it afterwards.
        w.Board(x, 10, width, 46, w.Luxurious ? 34 : 24, w.ByTier(w.Wood, Tape, Slate))
            .Front(p =>
            {
                for (var hole = 8; hole < width - 4; hole += 8)
                    p.Line(
                        $"M{hole} 8v.1M{hole} 16v.1M{hole} 24v.1M{hole} 32v.1M{hole} 39v.1",
                        Shade.Faded(0.2f),
                        1.6f
                    );
                // Widths 56, 82 and 92 give 2, 4 and 4 tools. The lambda captures the loop
                // variable itself, so it draws the right tool only if it runs before the loop
                // moves on.
                for (var tool = 0; tool < width / 20; tool++)
                    p.At(
                        16 + tool * 19,
                        9,
                        on =>
                            Tool(
                                on,
                                tool % 3,
                                w.Luxurious ? Gold : Steel.Darker(0.15f),
                                tool % 2 == 0 ? w.Accent : Coral
                            )
                    );
            });
        if (w.Luxurious)
            w.Cabinet(4, 14, 92, 24, 28);
    }

    private static void Tool(Pen pen, int kind, SKColor metal, SKColor grip)
    {
        // Kind 2 gets no head below, only this thinner shaft. The grip is drawn second to cover
        // the shaft's lower end.
        pen.Line("M0 4V26", metal, kind == 2 ? 2 : 3.5f);
        pen.Line("M0 17V27", grip, 5);
        if (kind == 0)
            pen.Rect(-7, 0, 14, 7, metal, 1.5f);
        else if (kind == 1)
            pen.Line("M-4 0Q-5 7 0 7Q5 7 4 0", metal, 3);
    }

    private static void PartsShelf(Workshop w)
    {
        var height = w.ByTier(40, 62, 80);
        w.Shelves(
            2,
            6,
            46,
            24,
            height,
            w.ByTier(2, 3, 4),
            (p, board) =>
            {
                // Bins repeat every 13, so three take up 38 of the 40 inside the shelf. The parts
                // are drawn before their bin, which hides their lower ends.
                for (var bin = 0; bin < w.ByTier(2, 3, 3); bin++)
                {
                    p.Line($"M{3 + bin * 13}-8l-1-4M{8 + bin * 13}-8l2-5", Steel, 2.4f);
                    p.Rect(bin * 13, -9, 12, 9, w.Assorted(board + bin * 2), 1.5f);
                    p.Rect(3 + bin * 13, -6, 6, 3, White);
                }
            }
        );
        w.Upright(25, 18, height + 12, p => p.Ring(0, 0, 6.5f, w.Metal, 5));
        // Each stroke pair makes two opposite teeth, so the four turns 0, 45, 90 and 135 give
        // eight; going on to 360 would only draw them again.
        for (var turn = 0; turn < 180; turn += 45)
            w.Upright(
                25,
                18,
                height + 12,
                p => p.At(0, 0, on => on.Line("M0-10.5v1M0 10.5v-1", w.Metal, 4), turn: turn)
            );
    }

    private static void Engineer(Workshop w)
    {
        // Drawn straight on the pen, so positions are in the picture and not in the model. The
        // tier's suffix must complete the name of an existing sprite.
        w.Pen.Sprite(CatLooks.Engineer + w.ByTier("", "_Wave", "_Cheer"));
        // Step adds to the tier's stars: a luxurious engineer at step 1 has five, each 16 above
        // the last.
        for (var star = 0; star < w.ByTier(0, 2, 4) + w.Step; star++)
            w.Pen.Star(46, -4 - star * 16, 8, Gold, 1.8f);
    }

    private static void FaultFinder(Workshop w)
    {
        var height = w.ByTier(20, 28, 40);
        w.Cabinet(5, 7, 40, 32, 24);
        // The aerial comes before the body, whose top then hides its foot.
        w.Rod((34, 18, 24 + height), (38, 14, 42 + height), w.Metal);
        w.Sphere(38, 14, 43 + height, 3.5f, Red);
        w.Soft(8, 10, 24, 34, 24, height, w.Humble ? w.Shell : w.Accent, 3)
            .Front(p =>
            {
                p.Rect(4, 3, 26, height - 10, Rgb(0x23404a), 3);
                // The screen runs from 3 to height - 7, so its middle is height / 2 - 2. The trace
                // swings 4 either way and still fits the lowest screen, 3 to 13.
                p.At(5, height / 2f - 2, on => on.Line("M1 0h5l3-4l4 8l3-4h7", Rgb(0x8dffb0), 1.5f));
                p.Line(
                    $"M8 {height - 3.5f}h.1M15 {height - 3.5f}h.1M26 {height - 3.5f}h.1",
                    w.Humble ? w.Accent : Panel,
                    3.5f
                );
            });
        if (!w.Luxurious)
            return;
        w.Cylinder(19, 22, 24 + height, 2, 8, w.Metal);
        // The bowl hangs below its point and so covers the top of the mast, which ends at 32 +
        // height.
        w.Upright(
            19,
            22,
            38 + height,
            p => p.At(0, 0, on => on.Path("M-14 0H14Q10 11 0 11Q-10 11-14 0ZM-1 0V-8H1V0Z", w.Metal), turn: -30)
        );
    }
}
