using static Purrloft.Art.Palette;

namespace Purrloft.Office;

/// <summary>The small things strewn over a region's open ground, upright at the point they stand on.</summary>
public static class GroundTrinkets
{
    /// <summary>Grass, a ripple in the sand or a drift of snow.</summary>
    public static void Tuft(Pen pen, int region, SKColor land)
    {
        if (region == 1)
            pen.Line("M-6 0l-3-8M0 0v-11M6 0l3-8", land.Mix(Leaf.Darker(), 0.3f), 2.6f);
        else
            pen.Line("M-16 0q8-6 16 0t16 0", land.Mix(region == 2 ? Walnut : Sky, 0.17f), 2.6f);
    }

    /// <summary>A daisy, a starfish or a trail of paw prints.</summary>
    public static void Trinket(Pen pen, int region, SKColor land)
    {
        switch (region)
        {
            case 1:
                pen.Line("M-3 0h6M0-3v6", White, 4.4f);
                pen.Dot(0, 0, 2, Gold);
                break;
            case 2:
                pen.Star(0, 0, 7, Coral.Lighter(0.25f));
                break;
            default:
                for (var step = 0; step < 4; step++)
                    pen.Paw(step * 17, step * -7 + step % 2 * 9, 4.5f, land.Mix(Navy, 0.13f));
                break;
        }
    }
}
