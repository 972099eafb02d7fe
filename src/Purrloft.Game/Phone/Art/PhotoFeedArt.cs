using Purrloft.WorldMap.Art;

namespace Purrloft.Phone.Art;

/// <summary>The photo feed's pictures of houses, and the selfies and the wallpaper of the phone's home screen.</summary>
public sealed class PhotoFeedArt : SpriteFamily
{
    public const string HouseThumbnail = "PhotoFeed_BG_Thumbnail_House";

    private const int Regions = 3;
    private const int HousesPerRegion = 3;
    private const int FirstHouse = 20001;
    private const int RegionStep = 100;
    private const int Ceos = 3;

    /// <summary>What the home screen's apps sit on.</summary>
    public const string Wallpaper = "Phone_Wallpaper";

    public PhotoFeedArt()
    {
        Flat(HouseThumbnail, Thumbnail);
        Flat(Wallpaper, PaintWallpaper);
        for (var region = 1; region <= Regions; region++)
        for (var n = 0; n < HousesPerRegion; n++)
        {
            var (house, where) = (FirstHouse + (region - 1) * RegionStep + n, region);
            Flat(House(house), pen => Postcards.Landscape(pen, where, p => Lawn(p, house)));
        }
        for (var ceo = 1; ceo <= Ceos; ceo++)
        {
            var who = ceo;
            Flat(
                Selfie(ceo),
                pen => Postcards.Landscape(pen, 1, p => p.Sprite($"{CatLooks.Ceo(who)}_Wave", 200, 236, 1.15f))
            );
        }
    }

    public static string House(int house) => $"PhotoFeed_BG_House_{house}";

    public static string Selfie(int ceo) => $"Phone_Selfie_{ceo}";

    /// <summary>A house on its lawn, in front of the region's skyline.</summary>
    private static void Lawn(Pen pen, int house)
    {
        pen.Path("M0 214Q150 188 300 206V300H0Z", Palette.Grass.Lighter(0.1f));
        pen.Path("M130 300L150 236H162L186 300Z", Palette.Pavement);
        pen.Sprite($"Building_{house}", 150, 246, 0.9f);
        pen.Sprite("Tree_Green", 40, 250, 0.55f);
    }

    /// <summary>A sunny lawn under a blue sky, for a house whose picture sits on it.</summary>
    private static void Thumbnail(Pen pen)
    {
        pen.Inside(
            "M0 0H300V300H0Z",
            p =>
            {
                p.Rect(0, 0, 300, 300, Palette.Glass.Lighter(0.35f));
                p.Dot(240, 56, 26, Palette.Gold.Lighter());
                p.Path("M0 190Q150 150 300 180V300H0Z", Palette.Grass);
                p.Path("M0 240Q150 214 300 236V300H0Z", Palette.Leaf.Lighter(0.25f));
            }
        );
    }

    /// <summary>
    /// A pale sky over rolling lawns, three hundred by four hundred, with clouds and paw prints scattered so that the
    /// apps' labels stand out wherever they fall.
    /// </summary>
    private static void PaintWallpaper(Pen pen)
    {
        pen.Inside(
            "M0 0H300V400H0Z",
            p =>
            {
                p.Rect(0, 0, 300, 400, Palette.Glass.Lighter(0.55f));
                p.Dot(246, 52, 24, Palette.Gold.Lighter(0.45f));
                p.Rect(34, 46, 84, 22, Palette.White, 11);
                p.Dot(70, 46, 17, Palette.White);
                p.Rect(176, 118, 70, 18, Palette.White, 9);
                p.Dot(206, 118, 13, Palette.White);
                foreach (var (x, y) in PawPrints)
                    p.Paw(x, y, 9, Palette.White.WithAlpha(150));
                p.Path("M0 300Q80 262 160 292Q230 268 300 286V400H0Z", Palette.Leaf.Lighter(0.5f));
                p.Path("M0 336Q150 304 300 330V400H0Z", Palette.Grass.Lighter(0.3f));
                p.Sprite("Tree_Blossom", 44, 330, 0.45f);
                p.Sprite("Tree_Green", 262, 318, 0.38f);
            }
        );
    }

    private static readonly (float X, float Y)[] PawPrints =
    [
        (40, 150),
        (112, 196),
        (258, 182),
        (186, 236),
        (70, 254),
        (150, 150),
    ];
}
