/*
 * Holds the managers, their card stats and grades, the card boxes and the super staff. A manager
 * leads to a ManagerCardStat row, and that row leads to a grade and an ability. The two kinds of
 * staff store levels differently: a manager's levels are positions in arrays, while a super-staff
 * ability has a row for each level.
 */
namespace Quorvane;

/// <summary>A manager.</summary>
public sealed record ManagerInfoData
{
    public int idx { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    /// <summary>
    /// Several managers may point at the same stat row, so a change there reaches all of them.
    /// </summary>
    [KeyOf<ManagerCardStat>]
    public int card_stat_idx { get; init; }
    public string prefab { get; init; } = "";

    [SpriteName]
    public string img { get; init; } = "";
    public int unlock_stage { get; init; }
}

public sealed class ManagerInfo() : Table<ManagerInfoData, int>(row => row.idx);

/// <summary>A manager's ability and card needs by level.</summary>
public sealed record ManagerCardStatData
{
    public int idx { get; init; }

    [KeyOf<ManagerCardGrade>]
    public int grade { get; init; }

    [KeyOf<AbilityInfo>]
    public int ability_type { get; init; }

    /// <summary>By level minus 1; its length is the highest level.</summary>
    public ImmutableArray<int> ability_value { get; init; } = [];

    /// <summary>By current level.</summary>
    public ImmutableArray<int> need_card { get; init; } = [];
    public ImmutableArray<int> auctionhouse_max_coin { get; init; } = [];
}

/// <summary>
/// The two arrays count levels differently. With five entries in ability_value the highest level is
/// 5, level 1 reads index 0 and level 5 reads index 4; need_card at level 1 reads index 1. Adding
/// an entry to ability_value raises the highest level.
/// </summary>
public sealed class ManagerCardStat() : Table<ManagerCardStatData, int>(row => row.idx);

/// <summary>A grade of manager card.</summary>
public sealed record ManagerCardGradeData
{
    public int grade { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [SpriteName]
    public string icon { get; init; } = "";
    public int change_gem { get; init; }
}

public sealed class ManagerCardGrade() : Table<ManagerCardGradeData, int>(row => row.grade);

/// <summary>A card box.</summary>
public sealed record CardBoxData
{
    public int idx { get; init; }
    /// <summary>
    /// The strings of this record carry no TextKey or SpriteName mark, so code that goes by those
    /// marks passes over them.
    /// </summary>
    public string name { get; init; } = "";
    public int card_type_count { get; init; }
    public ImmutableArray<int> reward_type { get; init; } = [];
    public ImmutableArray<int> reward_type_count { get; init; } = [];
    public string icon { get; init; } = "";
    public string big_icon { get; init; } = "";
    public string prefab { get; init; } = "";
    public int showorder { get; init; }
}

public sealed class CardBox() : Table<CardBoxData, int>(row => row.idx);

/// <summary>A card box's odds, which no rule reads.</summary>
public sealed record CardBoxRatioData
{
    public int idx { get; init; }
    /// <summary>
    /// The grades are columns here, so a fourth grade would need a new property and not just a new
    /// row.
    /// </summary>
    public int grade1_ratio { get; init; }
    public int grade2_ratio { get; init; }
    public int grade3_ratio { get; init; }
}

public sealed class CardBoxRatio() : Table<CardBoxRatioData, int>(row => row.idx);

/// <summary>A super-staff card.</summary>
public sealed record SuperStaffInfoData
{
    public int idx { get; init; }

    [TextKey]
    public string name { get; init; } = "";
    /// <summary>
    /// An entry is only half of a SuperStaffLevel key; the level has to be added to find a row.
    /// </summary>
    public ImmutableArray<int> ability_idx { get; init; } = [];
    public int unlock_cost { get; init; }
    public string prefab { get; init; } = "";

    [SpriteName]
    public string img { get; init; } = "";
}

public sealed class SuperStaffInfo() : Table<SuperStaffInfoData, int>(row => row.idx);

/// <summary>One level of a super-staff ability.</summary>
public sealed record SuperStaffLevelData
{
    public int ability_idx { get; init; }
    public int level { get; init; }
    public int upgrade_cost { get; init; }
    public int ability_value { get; init; }
}

/// <summary>
/// An ability's levels are separate rows, such as (3, 1) and (3, 2), so a missing level is a
/// missing key.
/// </summary>
public sealed class SuperStaffLevel() : Table<SuperStaffLevelData, (int, int)>(row => (row.ability_idx, row.level));
