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

    /// <summary>
    /// Strews open ground, given in cells, as the office's is: soft patches of a lighter and a darker shade, then tufts
    /// with a trinket among every four, each where <paramref name="isOpen"/> allows, by a fixed hand.
    /// </summary>
    public static void Strew(Iso iso, Strewing strewing, Func<float, float, bool> isOpen)
    {
        var (dice, area, land) = (new Random(strewing.Seed), strewing.Area, strewing.Land);
        for (var i = 0; i < strewing.Mottles; i++)
        {
            var (x, y, radius) = (X(), Y(), dice.Next(40, 120));
            if (!isOpen(x, y))
                continue;
            var at = iso.Point(x * Iso.Cell, y * Iso.Cell);
            iso.Pen.Oval(at.X, at.Y, radius, radius / 2f, i % 2 == 0 ? land.Lighter(0.2f) : land.Darker(0.035f));
        }
        for (var i = 0; i < strewing.Tufts; i++)
        {
            var (x, y) = (X(), Y());
            if (!isOpen(x, y))
                continue;
            var trinket = i % 4 == 0;
            iso.Upright(
                x * Iso.Cell,
                y * Iso.Cell,
                0,
                pen =>
                    pen.At(
                        0,
                        0,
                        strewn =>
                        {
                            if (trinket)
                                Trinket(strewn, strewing.Region, land);
                            else
                                Tuft(strewn, strewing.Region, land);
                        },
                        strewing.Scale
                    )
            );
        }

        float X() => area.Left + dice.NextSingle() * area.Width;
        float Y() => area.Top + dice.NextSingle() * area.Height;
    }
}

/// <summary>What <see cref="GroundTrinkets.Strew"/> strews, and where.</summary>
/// <param name="Area">The ground to strew, in cells: x along its left and right, y along its top and bottom.</param>
/// <param name="Scale">How large the tufts stand: more than one for ground seen from further off.</param>
public sealed record Strewing(int Region, SKColor Land, SKRect Area, int Seed, int Mottles, int Tufts, float Scale = 1);
