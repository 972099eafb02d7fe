/*
 * Holds the main missions, the daily quests and the rewards of the quest point tracks. A main
 * mission takes its text, shortcut and icon from the MissionType row it points at and adds its own
 * target and reward. Daily quests don't use MissionType and carry their text and shortcut
 * themselves.
 */
namespace Quorvane;

/// <summary>A main mission, by slot and order.</summary>
public sealed record MissionInfoData
{
    public int slot { get; init; }
    public int order { get; init; }

    [KeyOf<StageSet>]
    public int open_stage { get; init; }

    /// <summary>
    /// The wording belongs to the type, so editing a MissionType row changes the text of all
    /// missions that share it.
    /// </summary>
    [KeyOf<MissionType>]
    public int type { get; init; }
    public int target_office { get; init; }
    public int target_idx { get; init; }
    public int target_value { get; init; }
    public int require_value { get; init; }
    public int reward_type { get; init; }
    public int reward_idx { get; init; }
    public int reward_region { get; init; }
    public int reward_value { get; init; }
    public int reward_double { get; init; }
}

/// <summary>
/// Each slot has its own sequence: (1, 5) and (2, 5) are unrelated missions.
/// </summary>
public sealed class MissionInfo() : Table<MissionInfoData, (int, int)>(row => (row.slot, row.order));

/// <summary>A kind of mission.</summary>
public sealed record MissionTypeData
{
    public int type { get; init; }

    [TextKey]
    public string desc { get; init; } = "";
    public int short_cut { get; init; }

    [SpriteName]
    public string symbol_icon { get; init; } = "";
}

public sealed class MissionType() : Table<MissionTypeData, int>(row => row.type);

/// <summary>A daily quest.</summary>
public sealed record DailyQuestListData
{
    public int order { get; init; }

    /// <summary>-1 hides the quest in that region.</summary>
    [PerRegion]
    public ImmutableArray<int> show_region { get; init; } = [];

    [TextKey]
    public string desc { get; init; } = "";
    public int mission_value { get; init; }
    public int reward_value { get; init; }
    public int short_cut { get; init; }
}

/// <summary>
/// The order is also the key, so moving a quest in the list changes the key it is found by.
/// </summary>
public sealed class DailyQuestList() : Table<DailyQuestListData, int>(row => row.order);

/// <summary>A reward of the daily or the weekly point track.</summary>
public sealed record DailyQuestRewardData
{
    public int idx { get; init; }

    /// <summary>1 daily, 2 weekly.</summary>
    public int type { get; init; }
    public int need_item_value { get; init; }
    /// <summary>
    /// The lists of type, idx, value and icon describe one reward at each position and need equal
    /// lengths. The replacement further down is a single reward.
    /// </summary>
    public ImmutableArray<int> reward_type { get; init; } = [];
    public ImmutableArray<int> reward_idx { get; init; } = [];
    public ImmutableArray<int> reward_value { get; init; } = [];

    [SpriteName]
    public ImmutableArray<string> reward_icon { get; init; } = [];
    public int replace_reward_type { get; init; }
    public int replace_reward_idx { get; init; }
    public int replace_reward_value { get; init; }

    [SpriteName]
    public string replace_icon { get; init; } = "";
    public int reward_key_type { get; init; }
    public int reward_key_value { get; init; }
}

/// <summary>
/// Daily and weekly rows share one numbering, so an idx can't be used twice across the tracks, and
/// reading one track means filtering by type.
/// </summary>
public sealed class DailyQuestReward() : Table<DailyQuestRewardData, int>(row => row.idx);
