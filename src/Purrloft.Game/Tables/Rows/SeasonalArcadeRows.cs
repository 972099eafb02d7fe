/*
 * Describes a season's coin rank and its slot machine as immutable rows, with tables that hand
 * their base class a lambda to build the key. Rank rows, rank rewards and prizes pair the theme
 * with a number of their own. The slot machine is keyed by theme alone, and rank characters by an
 * idx that carries no theme. A machine and its prizes therefore meet through an equal theme.
 */
namespace Quorvane;

/// <summary>How a rival's score grows in a coin rank.</summary>
public sealed record SeasonalRankInfoData
{
    public int theme { get; init; }
    public int idx { get; init; }
    public int rank_type { get; init; }
    public int rank { get; init; }
    public int end_point_min { get; init; }
    public int end_point_max { get; init; }
    public int progress_type { get; init; }
    public int progress_power { get; init; }
}

/// <summary>
/// rank_type and rank are outside the key, so idx has to differ between rows of one theme even when
/// those two already do.
/// </summary>
public sealed class SeasonalRankInfo() : Table<SeasonalRankInfoData, (int, int)>(row => (row.theme, row.idx));

/// <summary>A character that can stand in a coin rank.</summary>
public sealed record SeasonalRankCharData
{
    public int idx { get; init; }
    public int group { get; init; }
    public int type { get; init; }

    [TextKey]
    public string npc_name { get; init; } = "";

    [SpriteName]
    public string npc_img { get; init; } = "";
}

public sealed class SeasonalRankChar() : Table<SeasonalRankCharData, int>(row => row.idx);

/// <summary>The reward for a band of final ranks.</summary>
public sealed record SeasonalRankRewardData
{
    public int theme { get; init; }
    public int idx { get; init; }
    public int rank_type { get; init; }
    public string rank_img { get; init; } = "";
    public int rank_high { get; init; }
    public int rank_low { get; init; }
    public ImmutableArray<int> reward_region { get; init; } = [];
    public ImmutableArray<int> reward_type { get; init; } = [];
    public ImmutableArray<int> reward_idx { get; init; } = [];
    public ImmutableArray<int> reward_value { get; init; } = [];
}

/// <summary>
/// The key holds no rank, so the row for a final rank is found by testing the rank_high and
/// rank_low bounds within a theme, not by a key lookup.
/// </summary>
public sealed class SeasonalRankReward() : Table<SeasonalRankRewardData, (int, int)>(row => (row.theme, row.idx));

/// <summary>A season's slot machine.</summary>
public sealed record SeasonalRouletteInfoData
{
    public int theme { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [TextKey]
    public string desc { get; init; } = "";
    public ImmutableArray<int> multiple { get; init; } = [];
    public ImmutableArray<int> currency_idx_list { get; init; } = [];
    public int max_level { get; init; }
    public ImmutableArray<int> upgrade_count { get; init; } = [];
}

public sealed class SeasonalRouletteInfo() : Table<SeasonalRouletteInfoData, int>(row => row.theme);

/// <summary>A prize of the slot machine.</summary>
public sealed record SeasonalRouletteRewardData
{
    public int theme { get; init; }
    public int order { get; init; }
    public ImmutableArray<int> match_currency_idx { get; init; } = [];
    public int seasonal_currency_idx { get; init; }
    public ImmutableArray<int> reward_value { get; init; } = [];
    public int ratio { get; init; }
}

/// <summary>
/// Prizes of one machine share its theme and differ in order: theme 3 with orders 1 and 2 gives the
/// keys (3, 1) and (3, 2).
/// </summary>
public sealed class SeasonalRouletteReward()
    : Table<SeasonalRouletteRewardData, (int, int)>(row => (row.theme, row.order));
