using static Purrloft.Art.Palette;

namespace Purrloft.Seasons.Art;

/// <summary>
/// The coin bank beside the slot machine: a cat-shaped jar whose glass belly shows the tokens inside, one look per
/// level (a colour of its own, and trinkets that add up as the levels rise), filling (<c>_1</c>) or full to the brim (<c>_3</c>). Also
/// the statue's package and the pictures that explain the bank.
/// </summary>
public sealed class SeasonalCoinBankArt : SpriteFamily
{
    public const int Levels = 5;
    public const string StatuePackage = "Seasonal_Icon_Package_01";
    public const string GuideSpin = "Seasonal_CoinBank_Guide_1";
    public const string GuideFull = "Seasonal_CoinBank_Guide_2";
    public const string GuideBuy = "Seasonal_CoinBank_Guide_3";

    private const float O = Pen.Outline;
    private const float BellyY = 14;
    private const float BellyRadius = 19;

    private static readonly SKColor[] Bodies = [Sky, Teal, Coral, Plum, Gold];

    public SeasonalCoinBankArt()
    {
        for (var level = 1; level <= Levels; level++)
        {
            var look = level;
            Flat(Name(look, full: false), pen => Bank(pen, look, full: false));
            Flat(Name(look, full: true), pen => Bank(pen, look, full: true));
        }
        Flat(StatuePackage, StatueBox);
        Flat(GuideSpin, Spin);
        Flat(GuideFull, Full);
        Flat(GuideBuy, Buy);
    }

    /// <summary>The bank of a level, filling or full; past the last look the last one is used.</summary>
    public static string Name(int level, bool full) =>
        $"Seasonal_CoinBank_{Math.Clamp(level, 1, Levels)}_{(full ? 3 : 1)}";

    private static void Bank(Pen p, int level, bool full)
    {
        var body = Bodies[level - 1];
        p.Oval(0, 46, 36, 7, Shade.WithAlpha(40));
        // Ears first, so that the head's outline closes over them.
        p.Path("M-30-26L-26-62L-4-40Z", body, O);
        p.Path("M30-26L26-62L4-40Z", body, O);
        p.Path("M-25-54L-23-38L-12-42Z", Pink);
        p.Path("M25-54L23-38L12-42Z", Pink);
        p.Path("M-36 40Q-44 0-30-24Q-20-42 0-42Q20-42 30-24Q44 0 36 40Z", body, O);
        p.Path("M-28-18Q-22-34-6-36", body.Lighter(0.45f), 0);
        p.Dot(-30, 40, 8, body.Darker(0.12f), O);
        p.Dot(30, 40, 8, body.Darker(0.12f), O);
        // The slot in its head, and a face that smiles wider when the bank is full.
        p.Rect(-11, -40, 22, 5, Ink, 2.5f);
        p.Line(full ? "M-16-20q4-5 8 0M8-20q4-5 8 0" : "M-15-22h7M8-22h7", Ink, 3);
        p.Line("M-4-12q4 4 8 0", Ink, 2.5f);
        p.Dot(-20, -12, 3.5f, Pink.Faded(0.8f));
        p.Dot(20, -12, 3.5f, Pink.Faded(0.8f));
        Belly(p, full);
        Trinkets(p, level, body);
        if (!full)
            return;
        for (var i = 0; i < 3; i++)
            Token(p, -14 + i * 14, -48 - (i % 2) * 8, 8);
        p.Sparkle(-38, -36, 7, White);
        p.Sparkle(40, -8, 6, Glow);
    }

    /// <summary>The glass belly: a few tokens at its foot, or stacked to the top.</summary>
    private static void Belly(Pen p, bool full)
    {
        p.Dot(0, BellyY, BellyRadius, Glass.Lighter(0.35f), O);
        var rows = full ? 3 : 1;
        for (var row = 0; row < rows; row++)
        for (var k = 0; k < 3 - row % 2; k++)
            Token(p, (k - 1 + (row % 2) * 0.5f) * 13, BellyY + 10 - row * 11, 7);
        p.Line($"M-11 {BellyY - 12}q-5 5-5 12", White.Faded(0.8f), 3);
        p.Ring(0, BellyY, BellyRadius, Ink, O);
    }

    /// <summary>
    /// How many trinkets the bank of a level wears: the collar alone at the first level, and its bell from the second;
    /// the third level wears what the second does, in its own colour; then a bow and a crown. A level past those
    /// goes back to the collar alone.
    /// </summary>
    public static int TrinketCount(int level) =>
        level switch
        {
            2 or 3 => 2,
            4 => 3,
            5 => 4,
            _ => 1,
        };

    /// <summary>The trinkets in the order they are put on: a collar, its bell, a bow and a crown.</summary>
    private static void Trinkets(Pen p, int level, SKColor body)
    {
        var count = TrinketCount(level);
        p.Line("M-24-6Q0 4 24-6", Red, 5);
        if (count >= 2)
            p.Dot(0, -1, 5, Gold, O);
        if (count >= 3)
        {
            p.Path("M18-44L30-50L30-38Z", Red.Lighter(0.2f), O);
            p.Path("M18-44L6-50L6-38Z", Red.Lighter(0.2f), O);
            p.Dot(18, -44, 3.5f, Red, O);
        }
        if (count >= 4)
        {
            p.Path("M-14-44L-16-60L-7-52L0-62L7-52L16-60L14-44Z", Glow.Mix(Gold, 0.5f), O);
            p.Dot(0, -52, 2.5f, Coral);
        }
    }

    /// <summary>An arcade token: a gold rim round a plum face with a star stamped in it.</summary>
    private static void Token(Pen p, float x, float y, float radius)
    {
        // A thin rim, so that a heap of small tokens still reads as gold.
        p.Dot(x, y, radius, Gold, Math.Min(O * 0.75f, radius * 0.22f));
        p.Dot(x, y, radius * 0.62f, Plum);
        p.Star(x, y, radius * 0.45f, Gold.Lighter(0.3f));
    }

    /// <summary>The statue's offer: a gift box under a golden cat figurine.</summary>
    private static void StatueBox(Pen p)
    {
        p.Oval(0, 46, 40, 7, Shade.WithAlpha(40));
        p.Rect(-36, 4, 72, 40, Plum, 6, O);
        p.Rect(-40, -6, 80, 14, Plum.Lighter(0.2f), 5, O);
        p.Rect(-7, -6, 14, 50, Gold, 2, O);
        p.Path("M-16-30C-18-46-12-56 0-58C12-56 18-46 16-30Z", Gold.Darker(0.08f), O);
        p.CatHead(0, -60, 14, Gold, O);
        p.Dot(-5, -60, 2, Ink);
        p.Dot(5, -60, 2, Ink);
        p.Rect(-22, -30, 44, 24, Sand, 4, O);
        p.Star(0, -18, 7, Gold, O * 0.6f);
        p.Sparkle(34, -44, 8, Glow);
        p.Sparkle(-34, -30, 6, White);
    }

    /// <summary>Every spin drops a share of its tokens into the bank.</summary>
    private static void Spin(Pen p)
    {
        p.Sprite("Seasonal_Icon_Arcade", -62, 0, 1.3f);
        Arrow(p, -20, 6);
        for (var i = 0; i < 3; i++)
            Token(p, -2 + i * 10, -18 - i * 6, 7);
        p.Sprite(Name(1, full: false), 62, 4, 0.8f);
    }

    /// <summary>A full bank glows, and its button wakes.</summary>
    private static void Full(Pen p)
    {
        p.Dot(0, 0, 56, Glow.Faded(0.6f));
        p.Sprite(Name(1, full: true), 0, 2, 0.9f);
        p.Dot(44, 36, 14, Green, O);
        p.Line("M37 36l5 5l9-10", White, 4);
    }

    /// <summary>Bought, it pours out every token and comes back one level bigger.</summary>
    private static void Buy(Pen p)
    {
        p.Sprite(Name(1, full: true), -62, 4, 0.75f);
        Arrow(p, -20, 6);
        for (var i = 0; i < 5; i++)
            Token(p, 2 + (i % 3) * 11, -10 + (i / 3) * 14 - (i % 2) * 5, 7);
        p.Sprite(Name(2, full: false), 72, 4, 0.75f);
        p.Dot(96, -34, 11, Green, O);
        p.Line("M96-28v-12m-6 5l6-6l6 6", White, 3.5f);
    }

    private static void Arrow(Pen p, float x, float y) =>
        p.Path($"M{x - 8} {y - 5}h10v-7l12 12l-12 12v-7h-10Z", Gold, O * 0.8f);
}
