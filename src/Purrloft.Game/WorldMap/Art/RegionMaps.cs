/*
 * Holds the hand-set data of three regions: ground, patches, zones, roads, plants, landmarks and
 * moving sprites. Of hands out one of three shared maps, built once when the class is initialised.
 * Outlines, landmarks and voyages are in world units with y up, but highways are in cells, which
 * ToWorld has to convert. Nothing ties these lists together, so when a shore or a river moves, the
 * boats and landmarks beside it must be moved by hand. Sprites are named by plain strings, which
 * the compiler cannot check.
 */
using static Purrloft.Art.Palette;

namespace Purrloft.WorldMap.Art;

/// <summary>The three maps.</summary>
// csharpier-ignore
public static class RegionMaps
{
    /// <summary>
    /// Must keep step with Of, which has one map for each number from 1 to this.
    /// </summary>
    public const int Count = 3;

    /// <summary>
    /// A square reaching 200 world units each way, far beyond the sides of the camera's bounds at
    /// -32 and 46.
    /// </summary>
    private const string Everywhere = "M-200-200H200V200H-200Z";

    /// <summary>
    /// Static fields are set in the order they are written, so these colours must stay above the
    /// maps; a map placed before them would copy empty colours.
    /// </summary>
    private static readonly SKColor Beach = Rgb(0xfbe6b4);
    private static readonly SKColor Sea = Rgb(0x4fbde6);
    private static readonly SKColor Snowfield = Rgb(0xe4edfb);

    /// <summary>
    /// Each zone lists nine words, one for each of the Lots and in that order: the first zone has
    /// stars at the top and left, Homes at the right and Park at the bottom. Highways start on the
    /// ring roads, 7 cells from a block's middle. The last one starts at (-35, -35), a corner
    /// shared by the fifth zone, centred on cell (-28, -28), and the sixth, on (-28, -42). The
    /// first two boats keep to the river drawn by the third patch, so their ends depend on its
    /// outline.
    /// </summary>
    private static readonly RegionMap CatnipValley = new()
    {
        Region = 1,
        Ground = new(Everywhere, Grass, Grass),
        Patches =
        [
            new("M-44 30Q-30 44-16 40T4 52T36 50T60 62V90H-44Z", Grass.Darker(0.07f), Grass.Darker(0.035f)),
            new("M-60-22Q-20-16 0-21T60-16V-50H-60Z", Grass.Darker(0.07f), Grass.Darker(0.035f)),
            new(
                "M-70-6C-40 0-22-13-4-11S18-7 27-3S32 12 30.5 20S36 40 30 50S34 70 40 90H45C39 70 31 62 35 50"
                    + "S35 30 35 20S39 2 30-6S10-14-4-14.5S-40-4-70-10Z",
                Water,
                Beach,
                IsWater: true
            ),
            new("M-25 21C-25 25-17 26-14 23S-13 18-18 18S-25 18-25 21Z", Water, Beach, IsWater: true),
        ],
        Fallow = Rgb(0x93c47d),
        Zones =
        [
            "* * Homes Park Bakery Pond Fountain Terrace Homes",
            "* * * Blossoms Pond Bakery Blossoms Homes Blossoms",
            "* * * Market Fishmonger Bakery Fountain Flats Terrace",
            "* * * * Maples Pond Maples Terrace Flats",
            "* * * Fishmonger Park Bakery Fountain Offices Flats",
            "* * Flats Pond Park Market Fountain Offices Offices",
        ],
        Highways = [(new(-7, 7), new(-7, 70)), (new(7, -7), new(70, -7)), (new(-35, -35), new(-100, -35))],
        Woods = ["Tree_Green", "Tree_Green", "Tree_Lime", "Tree_Pine", "Tree_Blossom", "Tree_Autumn", "Bush_Flowers"],
        Undergrowth = ["Map_Tuft", "Map_Tuft", "Map_Flowers"],
        Landmarks =
        [
            new("Map_Farm", -16, 7.5f),
            new("Map_Wheat", -23, 9.5f),
            new("Map_Catnip", -22, 4),
            new("Map_Wheat", -28, 7),
            new("Map_Catnip", -9, 35.5f),
            new("Map_Wheat", -16, 33),
            new("Map_Farm", 4, -18),
            new("Map_Catnip", -4, -18.5f),
            new("Map_Wheat", 41, 10),
            new("Map_Farm", 41, 16),
        ],
        Voyages =
        [
            new("Map_Sailboat", new(-9, -12.8f), new(7, -11.6f)),
            new("Map_Sailboat", new(33, 12), new(33, 26)),
            new("Map_Balloon", new(-12, 9), new(26, 30), Flies: true),
        ],
    };

    /// <summary>
    /// The ground is open sea, and the land is built up on it: shallows, then sand, then grass,
    /// each outline lying inside the one before. Their order matters, as a wider patch painted
    /// later would hide the narrower. The fourth patch is an islet, on which the last landmark, a
    /// palm at (36, 25), stands. Lot sprites among the landmarks carry this region's number, 2, in
    /// their names.
    /// </summary>
    private static readonly RegionMap SardineCoast = new()
    {
        Region = 2,
        Ground = new(Everywhere, Sea, Sea, IsWater: true),
        Patches =
        [
            new(
                "M-90-30C-40-22-20-17-4-16.5S20-9 28-3S37 10 27 16S14 29 0 28S-30 34-90 50Z",
                Rgb(0x7fdcec),
                Rgb(0x66cdea),
                IsWater: true
            ),
            new("M-90-24C-40-16-20-14-4-13S14-5 23-.5S35 8 25 12.5S12 25 0 24.5S-30 30-90 44Z", Beach, White),
            new("M-90-14C-40-8-26-9-17-3S-12 6-15 12S-14 24-30 25S-60 32-90 36Z", Rgb(0xb5de8a), Rgb(0xd9e5a0)),
            new("M31 25C31 28 39 29 41 26S39 22 35 22S31 23 31 25Z", Beach, White),
        ],
        Fallow = Rgb(0xecd29c),
        Zones =
        [
            "* * * Pond * * Fountain Homes Park",
            "* * * * Fishmonger Market Containers Flats Containers",
            "* * * * Park Bakery Fountain Offices Flats",
        ],
        Highways = [(new(-7, 7), new(-80, 7))],
        Woods = ["Tree_Palm", "Tree_Palm", "Tree_Palm", "Bush_Flowers", "Map_Rock"],
        Undergrowth = ["Map_Starfish", "Map_Tuft"],
        Landmarks =
        [
            new("Map_Pier", 20, -0.5f),
            new("Map_Pier", 4, -10),
            new("Map_Lighthouse", 8, 27.5f),
            new("Map_Parasol_Coral", -7, -9),
            new("Map_Parasol_Gold", -3.5f, -10.5f),
            new("Map_Parasol_Coral", 0, -11),
            new("Map_Parasol_Gold", -11, -7.5f),
            new("Map_Parasol_Gold", 6, -7.5f),
            new("Map_Parasol_Coral", -15, -10),
            new("Lot_2_Homes", -22, 12),
            new("Lot_2_Terrace", -24, 0),
            new("Tree_Palm", 36, 25),
        ],
        Voyages =
        [
            new("Map_Sailboat", new(-12, -17), new(6, -16.5f)),
            new("Map_Trawler", new(14, -9), new(36, -6)),
            new("Map_Sailboat", new(18, 22), new(28, 20)),
            new("Map_Trawler", new(-12, 32), new(20, 33)),
            new("Map_Gull", new(-10, -6), new(24, 16), Flies: true),
            new("Map_Gull", new(22, -4), new(-8, 22), Flies: true),
        ],
    };

    /// <summary>
    /// The first patch turns everything above y 27 into night sky, where the auroras hang; the tree
    /// line at 22 keeps woods below the range. The range is computed for i from -5 to 7: x runs
    /// from -40 to 56 in steps of 8, and odd places stand 1 lower and 0.25 smaller. The remainder
    /// of a negative i is negative, so sizes go from 0.69 at i = -5 to 1.26 at i = 2. Two nearer
    /// mountains are added by hand.
    /// </summary>
    private static readonly RegionMap AuroraPeaks = new()
    {
        Region = 3,
        Ground = new(Everywhere, Snowfield, Snowfield),
        Patches =
        [
            new("M-90 27H90V90H-90Z", Rgb(0x45468f), Rgb(0x8189c4)),
            new("M-60-14Q-30-6-12-13T20-15T70-12V-50H-60Z", Mason.Snow, Rgb(0xeef4fd)),
            new("M10-6C12-2 18-3 23 0S36 3 37-3S28-11 20-10.5S8-10 10-6Z", Rgb(0xa5e1f7), White, IsWater: true),
        ],
        Fallow = Rgb(0xccd8f0),
        Zones =
        [
            "* * * Park * * Fountain Homes Terrace",
            "* * * * Pond Bakery Park Offices Flats",
            "* * * * Park Market Fountain Offices Offices",
        ],
        Highways = [(new(-7, 7), new(-7, 70)), (new(7, 7), new(70, 7))],
        Woods = ["Map_SnowPine", "Map_SnowPine", "Map_SnowPine", "Map_SnowPine", "Map_Drift"],
        Undergrowth = ["Map_Glint"],
        TreeLine = 22,
        Landmarks =
        [
            new("Map_Aurora", -16, 33),
            new("Map_Aurora", 8, 34),
            new("Map_Aurora", 33, 33),
            .. Enumerable
                .Range(-5, 13)
                .Select(i => new Placed("Map_Mountain", i * 8, 25 - (i & 1), 1.1f - (i & 1) * 0.25f + i % 3 * 0.08f)),
            new("Map_Mountain", 28, 17),
            new("Map_Mountain", -22, 16),
            new("Map_Igloo", -5, -10),
            new("Map_Snowcat", -1.5f, -10.5f),
            new("Map_Igloo", 33, 4.5f),
            new("Map_Snowcat", 22, 1.5f),
            new("Lot_3_Homes", -17, 7),
        ],
        Voyages =
        [
            new("Char_Staff_3_01_Cheer", new(15, -7), new(31, -3)),
            new("Map_Balloon", new(24, 12), new(-12, 20), Flies: true),
        ],
    };

    /// <summary>
    /// Does not reject an unknown number: whatever is not 1 or 2 gets the third map. Callers share
    /// the same instance on each call.
    /// </summary>
    public static RegionMap Of(int region) =>
        region switch
        {
            1 => CatnipValley,
            2 => SardineCoast,
            _ => AuroraPeaks,
        };
}
