/*
 * Holds the seasons' constants and current theme and answers table lookups with them.
 * InitStaticData loads the constants that are the same for all seasons; InitSeasonData picks a
 * season, which sets the theme, the bonus correction and the roulette's draw ranges. Lookups that
 * combine the theme with an index answer for whichever season was set last, so InitSeasonData has
 * to run before them. A missing row generally comes back as null or 0. The values live in one
 * State object, fetched from the current Runtime.
 */
using System.Globalization;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

/// <summary>
/// The seasons' way to their tables: the constants, the theme of the season being set up, the lookups keyed by that
/// theme, and the level arithmetic of the facilities.
/// </summary>
public static partial class SeasonalTableHelper
{
    /// <summary>Kept per game, so that games side by side keep their own season.</summary>
    private sealed class State
    {
        public int SeasonThemeIdx;
        public readonly Dictionary<int, int> ManagerMaxLevelData = [];
        public int ArcadeRouletteNeedCoin;
        public int OfflineRewardMinTimeSec;
        public int OfflineRewardMaxTimeSec;
        public int OfflineRewardCorrectionValue;
        public int BonusMoneyCorrectionValue;
        public int PrevSeasonRewardsGetLimitTimeSec;
        public int OfflineRewardAdMultiple;
        public int OvertimeGemCost;
        public int NightSkipEndHour;
        public int BadMoodDebuffValue;
        public Dictionary<int, KeyValuePair<int, int>> ArcadeRouletteProbabilityMap = [];
    }

    private const int BadMood = 2;
    /// <summary>
    /// The share of the spin price still paid under the buff, not the share taken off. With
    /// HUNDRED_FACTOR as 100, a price of 50 becomes 30, and 7 becomes 420 / 100 = 4, since integer
    /// division drops the rest.
    /// </summary>
    private const int SlotCoinBuffPercent = 60;

    /// <summary>
    /// Looked up anew at each access instead of being kept in a static field, so a change of the
    /// current Runtime takes effect at once.
    /// </summary>
    private static State S => Runtime.Current.Require<State>();

    public static int SeasonThemeIdx
    {
        get => S.SeasonThemeIdx;
        set => S.SeasonThemeIdx = value;
    }

    /// <summary>
    /// Theme → highest manager level, filled by CalcManagerMaxLevel on demand. Themes have separate
    /// entries, so a change of season needs no clearing.
    /// </summary>
    public static Dictionary<int, int> ManagerMaxLevelData => S.ManagerMaxLevelData;

    public static int ARCADE_ROULETTE_NEED_COIN
    {
        get => S.ArcadeRouletteNeedCoin;
        set => S.ArcadeRouletteNeedCoin = value;
    }

    /// <summary>The spin price, cut while the slot-coin buff runs.</summary>
    public static int FINAL_ARCADE_ROULETTE_NEED_COIN =>
        Game.SeasonalSystem.SlotCoinBuff.Value
            ? ARCADE_ROULETTE_NEED_COIN * SlotCoinBuffPercent / SeasonalHelper.HUNDRED_FACTOR
            : ARCADE_ROULETTE_NEED_COIN;

    /// <summary>Seconds.</summary>
    public static int OFFLINE_REWARD_MIN_TIME_SEC
    {
        get => S.OfflineRewardMinTimeSec;
        set => S.OfflineRewardMinTimeSec = value;
    }

    /// <summary>Seconds.</summary>
    public static int OFFLINE_REWARD_MAX_TIME_SEC
    {
        get => S.OfflineRewardMaxTimeSec;
        set => S.OfflineRewardMaxTimeSec = value;
    }

    /// <summary>The divisor of offline revenue.</summary>
    public static int OFFLINE_REWARD_CORRECTION_VALUE
    {
        get => S.OfflineRewardCorrectionValue;
        set => S.OfflineRewardCorrectionValue = value;
    }

    /// <summary>Percent.</summary>
    public static int BONUS_MONEY_CORRECTION_VALUE
    {
        get => S.BonusMoneyCorrectionValue;
        set => S.BonusMoneyCorrectionValue = value;
    }

    /// <summary>Seconds after a season's end during which its rewards may still be claimed.</summary>
    public static int PREV_SEASON_REWARDS_GET_LIMIT_TIME_SEC
    {
        get => S.PrevSeasonRewardsGetLimitTimeSec;
        set => S.PrevSeasonRewardsGetLimitTimeSec = value;
    }

    /// <summary>
    /// A whole factor, not a percentage: InitStaticData has already divided the table's value.
    /// </summary>
    public static int OFFLINE_REWARD_AD_MULTIPLE
    {
        get => S.OfflineRewardAdMultiple;
        set => S.OfflineRewardAdMultiple = value;
    }

    /// <summary>Gems.</summary>
    public static int OVERTIME_GEM_COST
    {
        get => S.OvertimeGemCost;
        set => S.OvertimeGemCost = value;
    }

    /// <summary>The hour at which a skipped night ends.</summary>
    public static int NIGHT_SKIP_END_HOUR
    {
        get => S.NightSkipEndHour;
        set => S.NightSkipEndHour = value;
    }

    /// <summary>Percent.</summary>
    public static int BAD_MOOD_DEBUFF_VALUE
    {
        get => S.BadMoodDebuffValue;
        set => S.BadMoodDebuffValue = value;
    }

    /// <summary>Order of a prize → its half-open range of draws.</summary>
    public static Dictionary<int, KeyValuePair<int, int>> ArcadeRouletteProbabilityMap
    {
        get => S.ArcadeRouletteProbabilityMap;
        set => S.ArcadeRouletteProbabilityMap = value;
    }

    public static void InitStaticData()
    {
        ARCADE_ROULETTE_NEED_COIN = Define.Value("seasonal_roulette_need_coin");
        OFFLINE_REWARD_MIN_TIME_SEC = Define.Value("seasonal_offline_reward_min_time");
        OFFLINE_REWARD_MAX_TIME_SEC = Define.Value("seasonal_offline_reward_max_time");
        OFFLINE_REWARD_CORRECTION_VALUE = Define.Value("seasonal_offline_reward_correction_value");
        // The table holds the factor in hundredths; with HUNDRED_FACTOR as 100, a value of 300 is
        // kept as 3.
        OFFLINE_REWARD_AD_MULTIPLE = Define.Value("seasonal_offline_reward_multiple") / SeasonalHelper.HUNDRED_FACTOR;
        OVERTIME_GEM_COST = Define.Value("seasonal_overtime_gem");
        NIGHT_SKIP_END_HOUR = Define.Value("dayskip_ad_offtime");
        PREV_SEASON_REWARDS_GET_LIMIT_TIME_SEC = Define.Value("seasonal_remain_rewards_get_time");
        // Without that row the percentage keeps its value, which is 0 in a fresh State.
        if (Tables.Get<SeasonalMood>().GetData(BadMood) is { } mood)
            BAD_MOOD_DEBUFF_VALUE = mood.buff_value;
    }

    /// <summary>
    /// Switches the season-dependent values together. An unknown season returns before anything is
    /// written, so theme, correction and draw ranges still belong to one season.
    /// </summary>
    public static void InitSeasonData(int seasonInfoIdx)
    {
        if (Tables.Get<SeasonalInfo>().GetData(seasonInfoIdx) is not { } info)
            return;
        SeasonThemeIdx = info.theme;
        BONUS_MONEY_CORRECTION_VALUE = info.roulette_correction_value;
        InitArcadeRouletteProbabilityMap(info.theme);
    }

    /// <summary>
    /// Lays the prizes' ratios end to end in table order, so that a draw falls into at most one
    /// range. Ratios of 300, 500 and 200 give 0 to 300, 300 to 800 and 800 to 1000, upper bounds
    /// left out; a draw of 300 belongs to the second prize. SlotMachineRule demands a sum of 1000.
    /// </summary>
    public static void InitArcadeRouletteProbabilityMap(int seasonThemeIdx)
    {
        var map = ArcadeRouletteProbabilityMap;
        // The dictionary is refilled in place; without this step, Add would throw on an order left
        // over from the previous theme.
        map.Clear();
        var sum = 0;
        foreach (var row in Tables.Get<SeasonalRouletteReward>().DataList.Where(row => row.theme == seasonThemeIdx))
        {
            // A second prize with the same order is a data error; the content check refuses it.
            map.Add(row.order, new(sum, sum + row.ratio));
            sum += row.ratio;
        }
    }

    public static Quorvane.SeasonalBuildingData? GetBuildingTable(int buildingIdx) =>
        Tables.Get<SeasonalBuilding>().GetData((SeasonThemeIdx, buildingIdx));

    public static SeasonalBuildingItemData? GetFacilityTable(int facilityIdx) =>
        Tables.Get<SeasonalBuildingItem>().GetData((SeasonThemeIdx, facilityIdx));

    /// <summary>
    /// Keyed by building and facility alone; the current theme plays no part here.
    /// </summary>
    public static SeasonalBuildingItemLevelData? GetFacilityLevelTable(int buildingIdx, int facilityIdx) =>
        Tables.Get<SeasonalBuildingItemLevel>().GetData((buildingIdx, facilityIdx));

    public static SeasonalManagerLevelData? GetManagerLevelTable(int managerLv) =>
        Tables.Get<SeasonalManagerLevel>().GetData((SeasonThemeIdx, managerLv));

    public static SeasonalRewardData? GetSeasonalRewardTable(int rewardIdx) =>
        Tables.Get<SeasonalReward>().GetData((SeasonThemeIdx, rewardIdx));

    public static SeasonalRouletteRewardData? GetSeasonalRouletteRewardTable(int rewardIdx) =>
        Tables.Get<SeasonalRouletteReward>().GetData((SeasonThemeIdx, rewardIdx));

    public static SeasonalMissionInfoData? GetSeasonalMissionInfoTable(int tableIdx) =>
        Tables.Get<SeasonalMissionInfo>().GetData((SeasonThemeIdx, tableIdx));

    public static Quorvane.SeasonalCurrencyData? GetSeasonalCurrencyData(int currencyIdx) =>
        Tables.Get<SeasonalCurrency>().GetData(currencyIdx);

    public static Quorvane.SeasonalCurrencyData? GetSeasonalCurrencyData(E_CurrencyType currencyType) =>
        GetSeasonalCurrencyData(SeasonalHelper.GetSeasonCurrencyIdx(currencyType));

    /// <summary>The currency's icon and picture.</summary>
    public static (string? icon, string? img) GetCurrencyResourceInfo(int currencyIdx) =>
        GetSeasonalCurrencyData(currencyIdx) is { } row ? (row.icon, row.img) : (null, null);

    public static (string? icon, string? img) GetCurrencyResourceInfo(E_CurrencyType currencyType) =>
        GetCurrencyResourceInfo(SeasonalHelper.GetSeasonCurrencyIdx(currencyType));

    /// <summary>The facility's name key and icon for the display range of a level.</summary>
    public static (string? name, string? icon) GetWorkshopFacilityNameAndIcon(int facilityIdx, int facilityLevel)
    {
        if (GetFacilityTable(facilityIdx) is not { } row)
            return (null, null);
        // The row exists here, so the index is 0 or more and can serve as the icon's two-digit
        // suffix: index 1 ends in _01. A facility with fewer names than ranges falls back to its
        // last name.
        var i = FindFacilityDisplayLevelRangeIndex(row, facilityLevel);
        var name =
            row.name.Length == 0 ? ""
            : i >= 0 && i < row.name.Length ? row.name[i]
            : row.name[^1];
        return (name, string.Format(CultureInfo.InvariantCulture, "{0}_{1:D2}", row.icon, i));
    }

    /// <summary>
    /// Each entry of the level column opens a range that ends just before the next entry. With
    /// entries 1, 10 and 25, level 9 gives 0, level 10 gives 1 and level 25 gives 2. A level that
    /// no bounded range holds gets the last index; fewer than two entries give 0, a null row -1.
    /// </summary>
    public static int FindFacilityDisplayLevelRangeIndex(SeasonalBuildingItemData? facilityTable, int facilityLevel)
    {
        if (facilityTable is null)
            return -1;
        var levels = facilityTable.level;
        if (levels.Length < 2)
            return 0;
        for (var i = 0; i < levels.Length - 1; i++)
            if (levels[i] <= facilityLevel && facilityLevel < levels[i + 1])
                return i;
        return levels.Length - 1;
    }

    /// <summary>
    /// Scans the table once per theme and answers from the cache afterwards. Max throws on a theme
    /// without manager rows, so the season must be set up before the first call.
    /// </summary>
    public static int CalcManagerMaxLevel()
    {
        if (ManagerMaxLevelData.TryGetValue(SeasonThemeIdx, out var cached))
            return cached;
        // One reading serves both the filter and the cache key, so the two cannot differ.
        var theme = SeasonThemeIdx;
        var max = Tables.Get<SeasonalManagerLevel>().DataList.Where(row => row.theme == theme).Max(row => row.level);
        ManagerMaxLevelData.Add(theme, max);
        return max;
    }

    /// <summary>The manager level needed to hire one more worker; 0 for none.</summary>
    public static int GetHireWorkerManagerLevelCondition(int buildingIdx, int facilityIdx, int hiredWorkerCount) =>
        GetFacilityLevelTable(buildingIdx, facilityIdx) is { } row
        && hiredWorkerCount >= 0
        && hiredWorkerCount < row.need_manager_level.Length
            ? row.need_manager_level[hiredWorkerCount]
            : 0;

    public static int GetBuildingFacilityMaxLevel(int buildingIdx, int facilityIdx) =>
        GetFacilityLevelTable(buildingIdx, facilityIdx)?.max_level ?? 0;
}
