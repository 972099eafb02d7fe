namespace Purrloft.Seasons.Art;

/// <summary>The arcade machine's coins as the town's shop sells them: a stack, a sack and a chest of tokens.</summary>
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
