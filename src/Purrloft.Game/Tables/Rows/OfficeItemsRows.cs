namespace Quorvane;

/// <summary>One level of one office item: its price and what it does.</summary>
public sealed record OfficeItemInfoData
{
    public int idx { get; init; }
    public int level { get; init; }

    [PerRegion, TextKey]
    public ImmutableArray<string> name { get; init; } = [];

    [PerRegion, TextKey]
    public ImmutableArray<string> desc { get; init; } = [];

    [PerRegion, SpriteName]
    public ImmutableArray<string> icon { get; init; } = [];

    /// <summary>When above 0, an item of the same room that must have reached need_lv.</summary>
    public int need_item { get; init; }
    public int need_lv { get; init; }
    public int cost_type { get; init; }

    [PerRegion]
    public ImmutableArray<int> cost_idx { get; init; } = [];

    [PerRegion]
    public ImmutableArray<int> cost_region { get; init; } = [];

    [PerRegion]
    public ImmutableArray<BigInteger> cost_value { get; init; } = [];

    /// <summary>Experience for the room; a negative entry adds none.</summary>
    [PerRegion]
    public ImmutableArray<int> playerlv_exp { get; init; } = [];
    public int ability_type { get; init; }

    /// <summary>Rent, experience, hundredths of a second or a manager level, by ability_type.</summary>
    public int value { get; init; }

    [PerRegion]
    public ImmutableArray<int> need_power { get; init; } = [];
    public int get_power { get; init; }

    /// <summary>Above 0 when the item offers a seat.</summary>
    public int get_seat { get; init; }

    /// <summary>When above 0, the item whose use animation plays instead.</summary>
    public int replaceani_item_idx { get; init; }
}

public sealed class OfficeItemInfo() : Table<OfficeItemInfoData, (int, int)>(row => (row.idx, row.level));

/// <summary>The mood buff that using an item of some level gives.</summary>
public sealed record ActivityBuffInfoData
{
    public int office_item_idx { get; init; }
    public int office_item_level { get; init; }

    [KeyOf<MoodBuffInfo>]
    public int buff_idx { get; init; }

    /// <summary>When above 0, a second item whose buff is given too.</summary>
    public int add_buff_office_item_idx { get; init; }
    public string buff_icon { get; init; } = "";
}

public sealed class ActivityBuffInfo()
    : Table<ActivityBuffInfoData, (int, int)>(row => (row.office_item_idx, row.office_item_level));

/// <summary>An item that tenants of a grade expect in their office.</summary>
public sealed record RequireItemData
{
    [KeyOf<CompanyGrade>]
    public int grade { get; init; }
    public int item_idx { get; init; }
    public int require_lv { get; init; }
    public int mood_score { get; init; }
}

public sealed class RequireItem() : Table<RequireItemData, (int, int)>(row => (row.grade, row.item_idx));

/// <summary>An ornament, won as a reward, that raises an ability.</summary>
public sealed record OfficeAbilityItemInfoData
{
    public int idx { get; init; }

    [KeyOf<AbilityInfo>]
    public int ability_idx { get; init; }
    public int ability_value { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [SpriteName]
    public string icon { get; init; } = "";
}

public sealed class OfficeAbilityItemInfo() : Table<OfficeAbilityItemInfoData, int>(row => row.idx);

/// <summary>The name and icon of an ability.</summary>
public sealed record AbilityInfoData
{
    public int idx { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [PerRegion, SpriteName]
    public ImmutableArray<string> icon { get; init; } = [];
}

public sealed class AbilityInfo() : Table<AbilityInfoData, int>(row => row.idx);
