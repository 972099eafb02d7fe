/*
 * Declares immutable rows for stages, their machines and further stage figures, each with a table
 * class that hands its base a lambda picking the key out of a row. The base keeps rows in stored
 * order and builds a dictionary from those keys when WithRows fills a copy. StageSet and StageData
 * are keyed by stage alone, StageMachine by stage and machine number together.
 */
namespace Quorvane;

/// <summary>A stage and the region it lies in.</summary>
public sealed record StageSetData
{
    public int stage { get; init; }

    [KeyOf<RegionInfo>]
    public int region { get; init; }

    [TextKey]
    public string stage_name { get; init; } = "";
    public string stage_icon { get; init; } = "";
    public int type { get; init; }
    public string crew1_prefab { get; init; } = "";
    public string crew2_prefab { get; init; } = "";
    public int machine_max_lv { get; init; }
    public int machine_slot_max { get; init; }
    public int bonus_gem { get; init; }
    /// <summary>
    /// The empty default matters: an ImmutableArray left at default throws when it is enumerated or
    /// measured, while [] reads as length 0.
    /// </summary>
    public ImmutableArray<int> clear_reward_type { get; init; } = [];
    public ImmutableArray<int> clear_reward_idx { get; init; } = [];
    public ImmutableArray<int> clear_reward_count { get; init; } = [];
    public int specific_customer_count { get; init; }
    public ImmutableArray<int> customers { get; init; } = [];
    public int sewing_customer_theme { get; init; }
    public int prefab_idx { get; init; }
    public int card_auto_level { get; init; }
}

/// <summary>
/// With a single integer key, a repeated stage does not throw: lookups find the first row, while
/// DataList keeps both.
/// </summary>
public sealed class StageSet() : Table<StageSetData, int>(row => row.stage);

/// <summary>A machine of a stage.</summary>
public sealed record StageMachineData
{
    public int stage { get; init; }
    public int machine_num { get; init; }
    public int machine_type { get; init; }
    public int menu_idx { get; init; }
    public int new_menu { get; init; }

    [TextKey]
    public string name { get; init; } = "";
    /// <summary>
    /// BigInteger cannot overflow, unlike the int increments beside it.
    /// </summary>
    public BigInteger install_cost { get; init; }
    public int manufacture_time { get; init; }
    public BigInteger value { get; init; }
    public int value_increment { get; init; }
    public BigInteger upgrade_cost { get; init; }
    public int cost_increment { get; init; }
    public int work_type { get; init; }
    public int clinic_type { get; init; }
}

/// <summary>
/// The pair lets machine numbers start again in each stage: (3, 1) and (4, 1) coexist, but a second
/// (3, 1) makes WithRows throw InvalidDataException.
/// </summary>
public sealed class StageMachine() : Table<StageMachineData, (int, int)>(row => (row.stage, row.machine_num));

/// <summary>Further figures of a stage, which no rule reads.</summary>
public sealed record StageDataData
{
    public int stage { get; init; }
    public string name { get; init; } = "";
    public string desc { get; init; } = "";
    public int stage_money_multiple { get; init; }
    public int currency_type_1 { get; init; }
    public int stage_build_cost_1 { get; init; }
    public int currency_type_2 { get; init; }
    public int stage_build_cost_2 { get; init; }
    public int entrance_reward { get; init; }
    public int entrance_reward_count { get; init; }
    public int stage_start_money { get; init; }
}

public sealed class StageData() : Table<StageDataData, int>(row => row.stage);
