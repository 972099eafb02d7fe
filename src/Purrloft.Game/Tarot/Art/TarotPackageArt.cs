namespace Purrloft.Tarot.Art;

/// <summary>The offer of tarot tickets: a card face down and a special one, with the tickets fanned before them.</summary>
public sealed class TarotPackageArt : SpriteFamily
{
    private const string Basic = "Dynamic_Icon_Goods_TarotTicket_Basic";
    private const string Special = "Dynamic_Icon_Goods_TarotTicket_Special";
    private const int SunCard = 1007;

    public TarotPackageArt()
    {
        Flat("Package_Tarot", Package);
        Flat(
            "HUD_Icon_Package_Tarot",
            pen =>
            {
                pen.Sprite("Tarot_Card_Back", -8, -4, 0.42f);
                pen.Sprite(Special, 14, 14, 0.6f);
            }
        );
    }

    private static void Package(Pen pen)
    {
        pen.Oval(0, 52, 56, 10, Palette.Shade.WithAlpha(40));
        pen.Dot(0, -6, 60, Palette.Plum.Lighter(0.6f));
        pen.Sprite("Tarot_Card_Back", -18, -10, 0.72f);
        pen.Sprite("Tarot_Card_Special", 22, -2, 0.6f);
        // The sun of the special deck in the gold card's medallion.
        pen.Sprite(TarotEmblemArt.Name(SunCard), 22, -9.2f, 0.42f);
        pen.Sprite(Basic, -30, 34, 0.8f);
        pen.Sprite(Special, 28, 38, 0.8f);
        pen.Sparkle(46, -50, 7, Palette.White);
        pen.Sparkle(-48, -42, 5, Palette.Gold);
    }
}
