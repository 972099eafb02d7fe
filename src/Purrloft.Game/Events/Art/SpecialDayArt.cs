using static Purrloft.Art.Palette;

namespace Purrloft.Events.Art;

/// <summary>The special days' pictures: the tree and the cake, their HUD icons and their decorations, full and empty.</summary>
public sealed class SpecialDayArt : SpriteFamily
{
    private const float TileSide = 160;

    private static readonly SKColor Empty = Sand.Darker(0.05f);

    private static readonly Action<Pen, SKColor>[] TreeDecorations =
    [
        (p, c) => p.Star(0, 0, 26, c, Pen.Outline),
        (p, c) => Bauble(p, c),
        (p, c) => Bauble(p, c),
        (p, c) => p.Line("M6 26V-12Q6 -26 -6 -26Q-18 -26 -18 -14", c, 10, Pen.Outline),
        (p, c) => p.Path("M-20 18Q-22 -24 0 -24Q22 -24 20 18Z", c, Pen.Outline),
        (p, c) => Present(p, c),
    ];

    private static readonly SKColor[] TreeColours = [Gold, Coral, Sky, Red.Lighter(0.2f), Steel, Plum];

    private static readonly Action<Pen, SKColor>[] CakeDecorations =
    [
        (p, c) => Strawberry(p, c),
        (p, c) => Candle(p, c),
        (p, c) => Cherries(p, c),
        (p, c) => CreamSwirl(p, c),
        (p, c) => FishBiscuit(p, c),
        (p, c) => Macaron(p, c),
    ];

    private static readonly SKColor[] CakeColours = [Red, Sky.Lighter(0.3f), Coral, Panel, Oak, Pink];

    public SpecialDayArt()
    {
        Flat("SpecialDay_Title_Tree", PaintTree);
        Flat("SpecialDay_Title_Cake", PaintCake);
        Flat("HUD_Icon_SpecialDay_Tree", pen => pen.At(0, 0, PaintTree, 0.16f));
        Flat("HUD_Icon_SpecialDay_Cake", pen => pen.At(0, 0, PaintCake, 0.16f));
        Add(
            "SpecialDay_Tile_Tree",
            () =>
                Pen.Record(pen => PaintTile(pen, (p, x, y) => p.Star(x, y, 16, White.Faded(0.22f)))) with
                {
                    Bounds = SKRect.Create(TileSide, TileSide),
                }
        );
        Add(
            "SpecialDay_Tile_Cake",
            () =>
                Pen.Record(pen => PaintTile(pen, (p, x, y) => p.Heart(x, y, 15, White.Faded(0.22f)))) with
                {
                    Bounds = SKRect.Create(TileSide, TileSide),
                }
        );
        AddDecorations(2, TreeDecorations, TreeColours);
        AddDecorations(3, CakeDecorations, CakeColours);
    }

    private void AddDecorations(int day, Action<Pen, SKColor>[] paints, SKColor[] colours)
    {
        foreach (var (i, paint) in paints.Index())
        {
            var (name, colour) = ($"SpecialDay_Deco_{day * 100 + i + 1}", colours[i]);
            Flat(name, pen => paint(pen, colour));
            Flat(name + "Off", pen => paint(pen, Empty));
        }
    }

    private static void PaintTree(Pen pen)
    {
        pen.Rect(-30, 120, 60, 50, Walnut, radius: 6, outline: Pen.Outline);
        pen.Path("M0 -170L-90 -40H-50L-130 60H-80L-170 140H170L80 60H130L50 -40H90Z", Leaf, Pen.Outline);
        pen.Path("M-40 -20Q0 -6 44 -30M-96 70Q0 96 100 64", White.Faded(0.8f), 0);
        pen.Line("M-40 -20Q0 -6 44 -30M-96 70Q0 96 100 64", White.Faded(0.85f), 6);
        pen.Star(0, -176, 30, Gold, Pen.Outline);
        pen.Dot(-50, 20, 12, Coral, 2);
        pen.Dot(60, 110, 12, Sky, 2);
        pen.Dot(20, -80, 10, Gold, 2);
        pen.Sparkle(-140, -120, 12, White);
        pen.Sparkle(150, -60, 10, White);
    }

    private static void PaintCake(Pen pen)
    {
        pen.Oval(0, 150, 190, 26, Steel, Pen.Outline);
        pen.Rect(-160, 30, 320, 110, Pink.Lighter(0.4f), radius: 20, outline: Pen.Outline);
        pen.Rect(-110, -70, 220, 100, White, radius: 18, outline: Pen.Outline);
        pen.Path(
            "M-160 40Q-140 70 -120 40Q-100 70 -80 40Q-60 70 -40 40Q-20 70 0 40Q20 70 40 40Q60 70 80 40Q100 70 120 40Q140 70 160 40",
            Coral,
            0
        );
        pen.Line(
            "M-160 40Q-140 70 -120 40Q-100 70 -80 40Q-60 70 -40 40Q-20 70 0 40Q20 70 40 40Q60 70 80 40Q100 70 120 40Q140 70 160 40",
            Coral,
            8
        );
        pen.Rect(-8, -130, 16, 60, Sky.Lighter(0.3f), radius: 4, outline: Pen.Outline);
        pen.Path("M0 -168Q-14 -146 0 -136Q14 -146 0 -168Z", Gold, 2);
        pen.Dot(-60, -84, 14, Red, 2);
        pen.Dot(64, -84, 14, Red, 2);
        pen.Fish(0, 90, 26, Gold, 2);
        pen.Sparkle(-150, -100, 12, White);
        pen.Sparkle(160, -40, 10, White);
    }

    /// <summary>A day's pattern for the loading screens: its motif, and paw prints between.</summary>
    private static void PaintTile(Pen pen, Action<Pen, float, float> motif)
    {
        motif(pen, 40, 40);
        motif(pen, 120, 120);
        pen.At(120, 40, p => p.Paw(0, 0, 14, White.Faded(0.16f)), turn: 20);
        pen.At(40, 120, p => p.Paw(0, 0, 14, White.Faded(0.16f)), turn: -20);
    }

    private static void Bauble(Pen pen, SKColor colour)
    {
        pen.Rect(-6, -28, 12, 8, Steel, radius: 2, outline: 2);
        pen.Dot(0, 2, 22, colour, Pen.Outline);
        pen.Dot(-8, -6, 6, White.Faded(0.7f));
    }

    private static void Present(Pen pen, SKColor colour)
    {
        pen.Rect(-22, -12, 44, 36, colour, radius: 4, outline: Pen.Outline);
        pen.Rect(-5, -12, 10, 36, Gold, outline: 2);
        pen.Path("M0 -12Q-20 -30 -12 -14M0 -12Q20 -30 12 -14", Gold, 2);
    }

    /// <summary>A detail's own colour on a full decoration; on an empty one, a shade of the empty colour.</summary>
    private static SKColor Detail(SKColor colour, SKColor own) => colour == Empty ? Empty.Darker(0.12f) : own;

    private static void Strawberry(Pen pen, SKColor colour)
    {
        pen.Path("M0 26Q-24 8 -21 -7Q-18 -17 0 -15Q18 -17 21 -7Q24 8 0 26Z", colour, Pen.Outline);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-10, -4), (0, -6), (10, -4), (-6, 6), (6, 6), (0, 15)])
            pen.Oval(x, y, 1.6f, 2.4f, Detail(colour, Gold.Lighter(0.5f)));
        pen.Path("M-14 -15L-5 -19L0 -28L5 -19L14 -15L5 -12L0 -14L-5 -12Z", Detail(colour, Leaf), 2);
        pen.Dot(-11, -6, 3, White.Faded(0.6f));
    }

    private static void Candle(Pen pen, SKColor colour)
    {
        pen.Rect(-7, -8, 14, 34, colour, radius: 4, outline: Pen.Outline);
        pen.Line("M-7 0L7 -6M-7 10L7 4M-7 20L7 14", Detail(colour, White), 3);
        pen.Line(0, -8, 0, -14, Ink, 2);
        pen.Path("M0 -30Q-10 -18 0 -12Q10 -18 0 -30Z", Detail(colour, Gold), 2);
        pen.Path("M0 -23Q-4 -17 0 -14Q4 -17 0 -23Z", Detail(colour, Orange));
    }

    private static void Cherries(Pen pen, SKColor colour)
    {
        var stem = Detail(colour, Walnut);
        pen.Line("M-10 4Q-6 -12 4 -22M10 0Q10 -12 4 -22", stem, 3);
        pen.Path("M4 -22Q14 -30 22 -22Q14 -16 4 -22Z", Detail(colour, Leaf), 2);
        pen.Dot(-10, 12, 11, colour, Pen.Outline);
        pen.Dot(10, 9, 11, colour, Pen.Outline);
        pen.Dot(-14, 8, 3, White.Faded(0.6f));
        pen.Dot(6, 5, 3, White.Faded(0.6f));
    }

    private static void CreamSwirl(Pen pen, SKColor colour)
    {
        pen.Path("M-24 22Q-26 8 -12 6H12Q26 8 24 22Z", colour, Pen.Outline);
        pen.Path("M-17 7Q-19 -6 -6 -8H6Q19 -6 17 7Z", colour, Pen.Outline);
        pen.Path("M-9 -7Q-10 -20 4 -28Q1 -17 9 -7Z", colour, Pen.Outline);
        var ridge = Detail(colour, Sand.Darker(0.12f));
        pen.Line("M-16 15Q0 19 16 15M-9 0Q0 3 9 0", ridge, 3);
        pen.Dot(-4, -14, 2.5f, Detail(colour, Red));
    }

    private static void FishBiscuit(Pen pen, SKColor colour)
    {
        pen.Fish(0, 0, 24, colour, Pen.Outline);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-10, -3), (-2, 4), (6, -3)])
            pen.Dot(x, y, 2, Detail(colour, Walnut));
    }

    private static void Macaron(Pen pen, SKColor colour)
    {
        pen.Path("M-24 -2Q-24 -20 0 -20Q24 -20 24 -2Z", colour, Pen.Outline);
        pen.Rect(-22, -3, 44, 8, Detail(colour, White), radius: 3, outline: Pen.Outline);
        pen.Path("M-24 6H24Q24 22 0 22Q-24 22 -24 6Z", colour, Pen.Outline);
        pen.Line("M-20 -4H20M-20 7H20", Detail(colour, colour.Darker(0.15f)), 2);
        pen.Dot(-10, -13, 3, White.Faded(0.6f));
    }
}
