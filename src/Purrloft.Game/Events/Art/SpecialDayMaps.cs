using Purrloft.WorldMap.Art;
using static Purrloft.Art.Palette;

namespace Purrloft.Events.Art;

/// <summary>A region's map as a special day dresses it: snow and lit pines for the tree, balloons for the cake, and the day's centrepiece by the first zone.</summary>
public static class SpecialDayMaps
{
    /// <summary>Cells from the first zone's middle to the centrepiece, below it to the right on the screen.</summary>
    private static readonly Vector2 CentrepieceCell = new(12, 5);

    private const float Snowfall = 0.45f;

    public static RegionMap Dress(RegionMap map, int day)
    {
        var centre = RegionMap.ToWorld(CentrepieceCell);
        if (day == SpecialDayDressingArt.TreeDay)
            return map with
            {
                Ground = Snowy(map.Ground),
                Patches = [.. map.Patches.Select(Snowy)],
                Woods = [.. map.Woods.Select((tree, i) => i % 2 == 0 ? "SpecialDay_FestivePine" : tree)],
                Landmarks =
                [
                    .. map.Landmarks,
                    new("SpecialDay_BigTree", centre.X, centre.Y, 0.9f),
                    new("SpecialDay_Presents", centre.X + 1.6f, centre.Y - 0.6f, 0.8f),
                    new("Street_Snowcat", centre.X - 1.5f, centre.Y - 0.8f, 0.8f),
                ],
            };
        return map with
        {
            Woods = [.. map.Woods.Select((tree, i) => i % 3 == 1 ? "SpecialDay_Balloons" : tree)],
            Landmarks =
            [
                .. map.Landmarks,
                new("SpecialDay_BigCake", centre.X, centre.Y, 0.9f),
                new("SpecialDay_PartyTable", centre.X + 1.7f, centre.Y - 0.7f, 0.75f),
                new("SpecialDay_Balloons", centre.X - 1.5f, centre.Y - 0.7f, 0.8f),
            ],
        };
    }

    /// <summary>Land under a dusting of snow; water stays water.</summary>
    private static Patch Snowy(Patch patch) =>
        patch.IsWater
            ? patch
            : patch with
            {
                Fill = patch.Fill.Mix(White, Snowfall),
                Rim = patch.Rim.Mix(White, Snowfall),
            };
}
