using static Purrloft.Core.Config;

namespace Purrloft.Options;

/// <summary>The pictures of our two other games: a yarn-dropping puzzle and a treehouse builder.</summary>
public sealed class PromotionLooks : SpriteFamily
{
    private const string Outline = "M0 0H600V300H0Z";

    public PromotionLooks()
    {
        Flat(Logo(E_INHOUSE_RESERVATION.Yarnfall), pen => YarnBall(pen, 0, 0, 34, Palette.Coral));
        Flat(Logo(E_INHOUSE_RESERVATION.Plankfern), pen => Fern(pen, 0, 30, 1));
        Flat(KeyArt(E_INHOUSE_RESERVATION.Yarnfall), Yarnfall);
        Flat(KeyArt(E_INHOUSE_RESERVATION.Plankfern), Plankfern);
    }

    public static string Logo(E_INHOUSE_RESERVATION game) => $"Promo_Logo_{game}";

    public static string KeyArt(E_INHOUSE_RESERVATION game) => $"Promo_Art_{game}";

    /// <summary>Balls of yarn tumble into a grid, and a kitten reaches for them.</summary>
    private static void Yarnfall(Pen pen) =>
        pen.Inside(
            Outline,
            p =>
            {
                p.Rect(0, 0, 600, 300, Palette.Plum.Lighter(0.55f));
                for (var column = 0; column < 6; column++)
                for (var row = 0; row < 3; row++)
                {
                    SKColor[] colours = [Palette.Coral, Palette.Sky, Palette.Gold, Palette.Green, Palette.Pink];
                    YarnBall(p, 60 + column * 64, 150 + row * 56, 26, colours[(column + row * 2) % colours.Length]);
                }
                YarnBall(p, 150, 60, 24, Palette.Teal);
                YarnBall(p, 300, 30, 20, Palette.Orange);
                p.Sprite("Char_Contact_03_Cheer", 500, 286, 1.1f);
            }
        );

    /// <summary>A treehouse of planks in a fern wood.</summary>
    private static void Plankfern(Pen pen) =>
        pen.Inside(
            Outline,
            p =>
            {
                p.Rect(0, 0, 600, 300, Palette.Mint);
                p.Path("M0 230Q300 190 600 230V300H0Z", Palette.Leaf);
                p.Rect(270, 60, 36, 200, Palette.Walnut, 8, 4);
                p.Rect(190, 90, 200, 80, Palette.Oak, 10, 4);
                p.Line("M190 116H390M190 142H390", Palette.Walnut, 4);
                p.Polygon(Palette.Clay, new SKPoint(180, 92), new SKPoint(290, 30), new SKPoint(400, 92));
                p.Rect(272, 120, 34, 50, Palette.Ink, 6);
                foreach (var (x, scale) in ((float, float)[])[(60, 1.4f), (130, 1f), (470, 1.3f), (550, 1.6f)])
                    Fern(p, x, 250, scale);
                p.Sprite("Char_Contact_08_Wave", 420, 286, 1f);
            }
        );

    private static void YarnBall(Pen pen, float x, float y, float radius, SKColor colour)
    {
        pen.Dot(x, y, radius, colour, 4);
        pen.Line(
            $"M{x - radius * 0.7f} {y - radius * 0.4f}Q{x} {y + radius * 0.2f} {x + radius * 0.7f} {y - radius * 0.5f}",
            colour.Darker(),
            3
        );
        pen.Line(
            $"M{x - radius * 0.6f} {y + radius * 0.3f}Q{x} {y + radius * 0.9f} {x + radius * 0.8f} {y + radius * 0.1f}",
            colour.Darker(),
            3
        );
        pen.Line(
            $"M{x + radius * 0.7f} {y + radius * 0.6f}q{radius * 0.6f} {radius * 0.3f} {radius * 0.9f} {radius * 0.1f}",
            colour.Darker(),
            3
        );
    }

    private static void Fern(Pen pen, float x, float y, float scale) =>
        pen.At(
            x,
            y,
            p =>
            {
                p.Line("M0 0Q-6 -40 4 -70", Palette.Leaf.Darker(), 5);
                for (var leaf = 0; leaf < 4; leaf++)
                {
                    var h = -14 - leaf * 14;
                    p.Path($"M0 {h}q-26 -6 -30 -20q18 2 30 14Z", Palette.Green, 3);
                    p.Path($"M2 {h - 4}q26 -6 30 -20q-18 2 -30 14Z", Palette.Green, 3);
                }
            },
            scale
        );
}
