/*
 * Describes seasonal missions, the rewards for completing a number of them, and milestone rewards.
 * The three tables pass their base class a lambda that pairs the theme with idx or level, so the
 * same number can be reused in another theme. Rows are set once at creation and hold immutable
 * arrays, so they can be shared between readers without copying.
 */
namespace Quorvane;

/// <summary>A group of seasonal missions.</summary>
public sealed record SeasonalMissionInfoData
{
    public int theme { get; init; }
    public int idx { get; init; }
    public int slot { get; init; }
    public int priority { get; init; }
    public int open_condition { get; init; }
    public int open_condition_value { get; init; }
    /// <summary>
    /// Reading type, target_idx and require_value by position needs equal lengths, which the record
    /// does not check.
    /// </summary>
    public ImmutableArray<int> type { get; init; } = [];
    public ImmutableArray<int> target_idx { get; init; } = [];
    public ImmutableArray<int> require_value { get; init; } = [];
    public int repeat { get; init; }
    public int get_coin_value { get; init; }
}

public sealed class SeasonalMissionInfo() : Table<SeasonalMissionInfoData, (int, int)>(row => (row.theme, row.idx));

/// <summary>The reward for a number of completed seasonal missions.</summary>
public sealed record SeasonalStepRewardData
{
    public int theme { get; init; }
    public int level { get; init; }
    public int misson_count { get; init; }
    public ImmutableArray<int> reward_region { get; init; } = [];
    public ImmutableArray<int> reward_type { get; init; } = [];
    public ImmutableArray<int> reward_idx { get; init; } = [];
    public ImmutableArray<int> reward_value { get; init; } = [];
}

/// <summary>
/// misson_count is not in the key. Finding the step for a given count means comparing it with the
/// rows of the theme, while a known level can be looked up directly.
/// </summary>
public sealed class SeasonalStepReward() : Table<SeasonalStepRewardData, (int, int)>(row => (row.theme, row.level));

/// <summary>A milestone reward.</summary>
public sealed record SeasonalRewardData
{
    public int theme { get; init; }
    public int idx { get; init; }
    /// <summary>
    /// A BigInteger, so progress compared with it must not be squeezed into an int or long first.
    /// </summary>
    public BigInteger goal { get; init; }
    public ImmutableArray<int> reward_region { get; init; } = [];
    public ImmutableArray<int> reward_type { get; init; } = [];
    public ImmutableArray<int> reward_idx { get; init; } = [];
    public ImmutableArray<int> reward_value { get; init; } = [];

    [SpriteName]
    public string icon { get; init; } = "";
}

public sealed class SeasonalReward() : Table<SeasonalRewardData, (int, int)>(row => (row.theme, row.idx));
