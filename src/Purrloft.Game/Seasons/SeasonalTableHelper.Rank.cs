using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

// The coin ranking's prizes, by theme, kind of ranking and place.
public static partial class SeasonalTableHelper
{
    /// <summary>The retry ranking once a second has started this season, else the first.</summary>
    public static E_RankType GetCoinRankType(SeasonalCoinRankData data) =>
        data.accumulateCnt >= 2 ? E_RankType.SlotRetry : E_RankType.Slot;

    /// <summary>The first row of a theme and kind that names the place, or whose band holds it.</summary>
    public static SeasonalRankRewardData? GetCoinRankRewardRow(int theme, E_RankType rankType, int rank) =>
        GetCoinRankRewardRows(theme, rankType)
            .FirstOrDefault(row => row.rank_high == rank || (row.rank_high <= rank && rank <= row.rank_low));

    /// <summary>A theme's rows of one kind of ranking, in table order.</summary>
    public static IEnumerable<SeasonalRankRewardData> GetCoinRankRewardRows(int theme, E_RankType rankType) =>
        Tables.Get<SeasonalRankReward>().DataList.Where(row => row.theme == theme && row.rank_type == (int)rankType);
}
