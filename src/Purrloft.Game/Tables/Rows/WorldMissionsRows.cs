/*
 * Declares the rows and tables for world missions, the rewards for clearing them, the texts of
 * their kinds and the rivals of each region's rich list. Rows refer to one another by key value,
 * so a mission reaches its text through WorldMissiontype. The first three tables use one integer
 * as key, and RichRankInfo uses a pair.
 */
namespace Quorvane;

/// <summary>A world mission.</summary>
public sealed record WorldMissionListData
{
    public int idx { get; init; }

    [KeyOf<RegionInfo>]
    public int region_type { get; init; }

    /// <summary>
    /// Matches the type property of WorldMissiontypeData, which is that table's key, and not a
    /// row's position.
    /// </summary>
    [KeyOf<WorldMissiontype>]
    public int mission_type { get; init; }
    public int mission_clear_type { get; init; }
    public int mission_clear_value { get; init; }
}

public sealed class WorldMissionList() : Table<WorldMissionListData, int>(row => row.idx);

/// <summary>The reward for a number of cleared world missions.</summary>
public sealed record WorldMissionRewardData
{
    public int idx { get; init; }

    [KeyOf<RegionInfo>]
    public int region_value { get; init; }
    public int need_count_value { get; init; }
    public int reward_type { get; init; }
    public int reward_idx { get; init; }
    public int reward_value { get; init; }

    [SpriteName]
    public string reward_icon { get; init; } = "";
}

public sealed class WorldMissionReward() : Table<WorldMissionRewardData, int>(row => row.idx);

/// <summary>The text of a kind of world mission.</summary>
public sealed record WorldMissiontypeData
{
    public int type { get; init; }

    [TextKey]
    public string desc { get; init; } = "";
}

public sealed class WorldMissiontype() : Table<WorldMissiontypeData, int>(row => row.type);

/// <summary>A rival in a region's rich list, richest first.</summary>
public sealed record RichRankInfoData
{
    [KeyOf<RegionInfo>]
    public int region_idx { get; init; }
    public int idx { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [SpriteName]
    public string icon { get; init; } = "";
    public int rich_point { get; init; }
    public int reward_lv { get; init; }
}

/// <summary>
/// Rows stay in stored order and are not sorted by rich_point, so the data itself must list the
/// richest first. The pair key lets regions (1, 1) and (2, 1) share an idx, but a second (1, 1) is
/// refused.
/// </summary>
public sealed class RichRankInfo() : Table<RichRankInfoData, (int, int)>(row => (row.region_idx, row.idx));
