namespace Purrloft.Seasons.Art;

/// <summary>
/// The arcade machine's coins as the town's shop sells them (a stack, a sack and a chest of tokens), the free token
/// of the advert, and the season's package offers with their HUD icons.
/// </summary>
public sealed class SeasonalShopArt : SpriteFamily
{
    public const int CoinPacks = 3;
    private const float Ink = Pen.Outline + 0.5f;

    public SeasonalShopArt()
    {
        for (var size = 1; size <= CoinPacks; size++)
        {
            var pack = size;
            Flat($"DynamicShop_Icon_Seasonal_Coin_{pack:D2}", pen => Coins(pen, pack));
        }
        Flat("DynamicShop_Icon_Seasonal_Coin_Free", FreeCoin);
        Flat("Package_Seasonal_Coin_1", pen => CoinCrate(pen, Palette.Plum, tokens: 4, gems: 1));
        Flat("Package_Seasonal_Coin_2", pen => CoinCrate(pen, Palette.Gold, tokens: 7, gems: 3));
        Flat("Package_Seasonal_Books", BookStack);
        Flat("Package_Seasonal_Exp", Study);
        Flat("Package_Seasonal_NewStart", NewStart);
        Flat("Package_Seasonal_Rank", Rally);
        Flat("HUD_Icon_Package_Seasonal_Coin", pen => HudBadge(pen, Palette.Plum, pen => Token(pen, 0, 0, 17)));
        Flat(
            "HUD_Icon_Package_Seasonal_Books",
            pen => HudBadge(pen, Palette.Coral, pen => pen.Sprite(Book, 0, 0, 0.8f))
        );
        Flat("HUD_Icon_Package_Seasonal_Exp", pen => HudBadge(pen, Palette.Sky, pen => pen.Sprite(Exp, 0, 0, 0.8f)));
        Flat(
            "HUD_Icon_Package_Seasonal_NewStart",
            pen => HudBadge(pen, Palette.Green, pen => pen.Sprite("Icon_Gift", 0, 0, 0.75f))
        );
        Flat(
            "HUD_Icon_Package_Seasonal_Rank",
            pen => HudBadge(pen, Palette.Gold, pen => pen.Star(0, 0, 16, Palette.Gold, Ink))
        );
    }

    /// <summary>The currencies drawn alike in every town, named by the first town's indexes.</summary>
    private const string Exp = "Seasonal_Icon_102";

    private const string Book = "Seasonal_Icon_104";
    private const string Gem = "Dynamic_Icon_Goods_Gem";

    /// <summary>A stack of tokens before a little screen that plays an advert.</summary>
    private static void FreeCoin(Pen pen)
    {
        pen.Oval(0, 48, 50, 9, Palette.Shade.WithAlpha(40));
        pen.Rect(-8, -44, 54, 40, Palette.Sky, 8, Ink);
        pen.Rect(-2, -38, 42, 28, Palette.White);
        pen.Polygon(Palette.Coral, new(14, -32), new(14, -16), new(28, -24));
        for (var i = 0; i < 3; i++)
            Token(pen, -22 + i * 8, 34 - i * 14, 20);
        pen.Sparkle(-40, -30, 7, Palette.Gold);
    }

    /// <summary>An arcade crate spilling tokens, with gems for the larger one.</summary>
    private static void CoinCrate(Pen pen, SKColor colour, int tokens, int gems)
    {
        pen.Oval(0, 50, 56, 10, Palette.Shade.WithAlpha(40));
        pen.Rect(-44, 0, 88, 50, colour, 8, Ink);
        pen.Rect(-48, -12, 96, 16, colour.Lighter(0.3f), 6, Ink);
        pen.Dot(0, 26, 11, Palette.Gold, Ink);
        pen.At(0, 26, star => star.Path(StarPath(6), colour));
        for (var i = 0; i < tokens; i++)
            Token(pen, -34 + (i % 4) * 22, -22 - (i / 4) * 18 - (i % 2) * 5, 13);
        for (var i = 0; i < gems; i++)
            pen.Sprite(Gem, 40 - i * 14, -46 - i * 6, 0.5f);
        pen.Sparkle(-48, -48, 7, Palette.White);
    }

    /// <summary>Random skill books piled high, a ribbon round them.</summary>
    private static void BookStack(Pen pen)
    {
        pen.Oval(0, 50, 52, 10, Palette.Shade.WithAlpha(40));
        SKColor[] covers = [Palette.Coral, Palette.Sky, Palette.Gold, Palette.Plum];
        for (var i = 0; i < covers.Length; i++)
        {
            var y = 38 - i * 20;
            var x = (i % 2 == 0 ? -4 : 6);
            pen.Rect(x - 38, y - 9, 76, 18, covers[i], 4, Ink);
            pen.Rect(x - 32, y - 5, 64, 6, Palette.White.WithAlpha(180), 2);
        }
        pen.Sprite(Book, 34, -40, 0.7f);
        Token(pen, -38, -36, 13);
        pen.Sparkle(44, 4, 7, Palette.White);
    }

    /// <summary>A desk lamp over an open book, the managers' experience rising from it.</summary>
    private static void Study(Pen pen)
    {
        pen.Oval(0, 50, 54, 10, Palette.Shade.WithAlpha(40));
        pen.Path("M-46 40L0 30L46 40L46 48L0 40L-46 48Z", Palette.White, Ink);
        pen.Path("M-46 40L0 30L0 40L-46 48Z", Palette.Sky.Lighter(0.5f));
        pen.Line(-36, 20, -36, -24, Palette.Steel, 5);
        pen.Path("M-50-24L-22-24L-28-40L-44-40Z", Palette.Gold, Ink);
        pen.Sprite(Exp, 14, -8, 0.9f);
        pen.Sprite(Exp, 36, -38, 0.55f);
        pen.Sparkle(-10, -46, 6, Palette.Gold);
    }

    /// <summary>A gift box, tokens, books and the managers' badge: everything a town needs to begin.</summary>
    private static void NewStart(Pen pen)
    {
        pen.Oval(0, 50, 56, 10, Palette.Shade.WithAlpha(40));
        pen.Rect(-36, -2, 72, 52, Palette.Green, 8, Ink);
        pen.Rect(-42, -18, 84, 20, Palette.Green.Lighter(0.3f), 6, Ink);
        pen.Rect(-7, -18, 14, 68, Palette.Gold, 0, Ink);
        pen.Path("M0-19Q-26-24-19-40Q-7-46 0-19Q7-46 19-40Q26-24 0-19Z", Palette.Gold, Ink);
        Token(pen, -44, 30, 14);
        pen.Sprite(Book, 46, 26, 0.55f);
        pen.Sprite(Exp, -40, -40, 0.5f);
        pen.Sprite(Gem, 42, -38, 0.55f);
        pen.Sparkle(0, -54, 7, Palette.White);
    }

    /// <summary>A pennant over a podium, tokens at its foot: the ranking's second round.</summary>
    private static void Rally(Pen pen)
    {
        pen.Oval(0, 50, 56, 10, Palette.Shade.WithAlpha(40));
        pen.Rect(-18, 8, 36, 42, Palette.Gold, 4, Ink);
        pen.Rect(-48, 22, 30, 28, Palette.Steel.Lighter(0.3f), 4, Ink);
        pen.Rect(18, 30, 30, 20, Palette.Cardboard, 4, Ink);
        pen.Line(0, 8, 0, -46, Palette.Ink, 4);
        pen.Path("M2-46L38-36L2-24Z", Palette.Coral, Ink);
        pen.Star(0, 24, 8, Palette.White, 0);
        Token(pen, -34, 4, 12);
        Token(pen, 34, 12, 12);
        pen.Sparkle(-40, -34, 7, Palette.Gold);
    }

    /// <summary>A HUD icon: a round badge in the offer's colour with its sign on it.</summary>
    private static void HudBadge(Pen pen, SKColor colour, Action<Pen> sign)
    {
        pen.Dot(0, 2, 30, colour.Darker(0.2f), Ink);
        pen.Dot(0, -1, 30, colour.Lighter(0.35f), Ink);
        sign(pen);
        pen.Sparkle(22, -24, 5, Palette.White);
    }

    private static void Coins(Pen pen, int size)
    {
        pen.Oval(0, 48, 52, 9, Palette.Shade.WithAlpha(40));
        switch (size)
        {
            case 2:
                pen.Path("M-36 46Q-50 4-14-10L-20-22H20L14-10Q50 4 36 46Z", Palette.Plum, Ink);
                pen.Line(-15, -11, 15, -11, Palette.Gold, 6);
                break;
            case 3:
                pen.Rect(-46, -6, 92, 52, Palette.Cardboard.Darker(0.15f), 8, Ink);
                pen.Rect(-46, -6, 92, 12, Palette.Gold, 4, Ink);
                pen.Dot(0, 18, 9, Palette.Gold, Ink);
                break;
        }
        var count = size * 2 + 1;
        for (var i = 0; i < count; i++)
            Token(pen, -30 + (i % 3) * 30, (size == 1 ? 30 : -12) - (i / 3) * 18 - (i % 2) * 4, 17 + size);
        if (size == 3)
            pen.Sparkle(42, -44, 8, Palette.White);
    }

    /// <summary>One token: a gold rim round a plum face, a star stamped in it.</summary>
    private static void Token(Pen pen, float x, float y, float radius)
    {
        pen.Dot(x, y, radius, Palette.Gold, Ink);
        pen.Dot(x, y, radius * 0.72f, Palette.Plum);
        pen.At(x, y, star => star.Path(StarPath(radius * 0.5f), Palette.Gold.Lighter(0.3f)));
    }

    private static string StarPath(float r)
    {
        var points = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI / 5 * i - MathF.PI / 2;
            var length = i % 2 == 0 ? r : r * 0.45f;
            points.Add(
                string.Create(
                    System.Globalization.CultureInfo.InvariantCulture,
                    $"{(i == 0 ? "M" : "L")}{MathF.Cos(angle) * length:0.##} {MathF.Sin(angle) * length:0.##}"
                )
            );
        }
        return string.Concat(points) + "Z";
    }
}
