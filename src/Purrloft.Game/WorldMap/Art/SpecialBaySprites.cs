using static Purrloft.Art.Palette;

namespace Purrloft.WorldMap.Art;

/// <summary>The bay of a house kept for a car that only an event gives: a gilded pad with a star, and its padlock.</summary>
public sealed class SpecialBaySprites : SpriteFamily
{
    public const string Bay = "House_SpecialBay";
    public const string Lock = "House_SpecialBay_Lock";

    public SpecialBaySprites()
    {
        Solid(Bay, Pad);
        Flat(Lock, Padlock);
    }

    private static void Pad(Iso iso)
    {
        iso.OnTop(
            -80,
            -55,
            0,
            top =>
            {
                top.Rect(0, 0, 160, 110, Gold.Darker(0.1f), radius: 14);
                top.Rect(7, 7, 146, 96, Pavement.Lighter(0.1f), radius: 10);
                top.Star(80, 55, 30, Gold.Lighter(0.2f));
            }
        );
    }

    private static void Padlock(Pen pen)
    {
        pen.Line("M-11-4V-14Q-11-26 0-26Q11-26 11-14V-4", Steel, 6, Pen.Outline);
        pen.Rect(-17, -6, 34, 28, Gold, radius: 6, outline: Pen.Outline);
        pen.Dot(0, 6, 4, Ink);
        pen.Rect(-1.5f, 6, 3, 8, Ink);
    }
}
