/*
 * Holds the one-time events, their level tracks and the special roulette. Ordinary and special
 * events keep their levels in separate tables, but both row types implement IOneTimeLevelRow, so
 * the same code can walk either track. A paid level points into ShopSpecial. The roulette rows
 * stand apart from the tracks and add a replacement to their reward.
 */
namespace Quorvane;

/// <summary>A one-time event.</summary>
public sealed record OneTimeEventInfoData
{
    public int idx { get; init; }
    public int theme_index { get; init; }

    [TextKey]
    public string main_title { get; init; } = "";

    [TextKey]
    public string sub_title { get; init; } = "";

    [SpriteName]
    public string icon_name { get; init; } = "";

    [SpriteName]
    public string hud_icon { get; init; } = "";
    /// <summary>
    /// The dates are plain strings and nothing here parses them, so a malformed one shows up only
    /// where it is read.
    /// </summary>
    public string start_date { get; init; } = "";
    public string end_date { get; init; } = "";
    public int main_reward_type { get; init; }
    public int main_reward_idx { get; init; }
    public int main_reward_value { get; init; }

    [SpriteName]
    public string theme_img { get; init; } = "";

    [SpriteName]
    public string main_reward_icon { get; init; } = "";
    public int need_currency_idx { get; init; }
}

public sealed class OneTimeEventInfo() : Table<OneTimeEventInfoData, int>(row => row.idx);

/// <summary>A level of either kind of event's track.</summary>
public interface IOneTimeLevelRow
{
    /// <summary>
    /// The interface has getters only, because the records set their values through init. A member
    /// added here must be added to both records.
    /// </summary>
    int level { get; }

    /// <summary>The currency that takes this level to the next.</summary>
    int mission_count { get; }

    /// <summary>The floor shown beside the level.</summary>
    int step { get; }
    string speech { get; }

    /// <summary>Above 0 for a paid level: its key in ShopSpecial.</summary>
    int shop_special_idx { get; }
    /// <summary>
    /// Type, idx, region, value and icon are read by the same position, so a level can give several
    /// rewards. The region is a list too, unlike in the roulette rows.
    /// </summary>
    ImmutableArray<int> reward_type { get; }
    ImmutableArray<int> reward_idx { get; }
    ImmutableArray<int> reward_region { get; }
    ImmutableArray<int> reward_value { get; }
    ImmutableArray<string> reward_icon { get; }
}

/// <summary>A level of an ordinary event's track.</summary>
public sealed record OneTimeEventRewardData : IOneTimeLevelRow
{
    public int level { get; init; }
    /// <summary>
    /// Counts for this level alone and is not a running total: with 10 at level 1 and 15 at level
    /// 2, reaching level 3 takes 25.
    /// </summary>
    public int mission_count { get; init; }
    public int step { get; init; }

    /// <summary>
    /// Attributes on an interface's property don't pass to the class that implements it, so the
    /// marks have to stand on both records.
    /// </summary>
    [TextKey]
    public string speech { get; init; } = "";

    /// <summary>
    /// A row that leaves this out gets 0, which makes the level a free one and not a reference to a
    /// shop row.
    /// </summary>
    [KeyOf<ShopSpecial>]
    public int shop_special_idx { get; init; }
    public ImmutableArray<int> reward_type { get; init; } = [];
    public ImmutableArray<int> reward_idx { get; init; } = [];
    public ImmutableArray<int> reward_region { get; init; } = [];
    public ImmutableArray<int> reward_value { get; init; } = [];

    [SpriteName]
    public ImmutableArray<string> reward_icon { get; init; } = [];
}

/// <summary>
/// The key has no event idx, so the table holds a single track for ordinary events.
/// </summary>
public sealed class OneTimeEventReward() : Table<OneTimeEventRewardData, int>(row => row.level);

/// <summary>A level of a special event's track.</summary>
public sealed record OneTimeSpecialRewardData : IOneTimeLevelRow
{
    public int level { get; init; }
    public int mission_count { get; init; }
    public int step { get; init; }

    [TextKey]
    public string speech { get; init; } = "";

    [KeyOf<ShopSpecial>]
    public int shop_special_idx { get; init; }
    public ImmutableArray<int> reward_type { get; init; } = [];
    public ImmutableArray<int> reward_idx { get; init; } = [];
    public ImmutableArray<int> reward_region { get; init; } = [];
    public ImmutableArray<int> reward_value { get; init; } = [];

    [SpriteName]
    public ImmutableArray<string> reward_icon { get; init; } = [];
}

/// <summary>
/// Level numbers may repeat those of OneTimeEventReward, since the two tables are separate; a level
/// means nothing without knowing the kind of event.
/// </summary>
public sealed class OneTimeSpecialReward() : Table<OneTimeSpecialRewardData, int>(row => row.level);

/// <summary>A slot of a special event's roulette.</summary>
public sealed record OneTimeSpecialRouletteData
{
    public int order { get; init; }
    public int reward_type { get; init; }
    public int reward_idx { get; init; }
    public int reward_region { get; init; }
    public int reward_value { get; init; }
    public int roulette_ratio { get; init; }

    /// <summary>
    /// The icon is a list although the slot's reward is a single one, so its positions don't stand
    /// for several rewards.
    /// </summary>
    [SpriteName]
    public ImmutableArray<string> specialday1_icon { get; init; } = [];

    [TextKey]
    public string ratio_info_name1 { get; init; } = "";
    public int replace_reward_type { get; init; }
    public int replace_reward_idx { get; init; }
    public int replace_reward_region { get; init; }
    public int replace_reward_value { get; init; }

    [SpriteName]
    public string replace_reward_icon { get; init; } = "";

    [TextKey]
    public string replace_ratio_info_name { get; init; } = "";
}

/// <summary>
/// Keyed by order alone, so there is one set of slots and no column that ties a slot to an event.
/// </summary>
public sealed class OneTimeSpecialRoulette() : Table<OneTimeSpecialRouletteData, int>(row => row.order);
