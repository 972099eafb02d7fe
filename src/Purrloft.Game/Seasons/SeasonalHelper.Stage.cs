using Purrloft.Seasons.World;

namespace Purrloft.Seasons;

// The town on the screen, while the seasonal mode is the one loaded.
public static partial class SeasonalHelper
{
    public static InGameSeasonal? InGameSeasonalMode => InGameSeasonal.Current;

    public static InGameSeasonalStage? InGameSeasonalStage => InGameSeasonal.Current?.SeasonalStage;
}
