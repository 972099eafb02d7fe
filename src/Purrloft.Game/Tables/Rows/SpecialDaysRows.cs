/*
 * Describes yearly special days, their decorations and costumed employees. The three tables are
 * keyed by one int from the row. A decoration has no separate property for its day: the link is
 * packed into deco_idx, so its number cannot be chosen freely.
 */
namespace Quorvane;

/// <summary>A yearly special day; its dates carry no year.</summary>
public sealed record SpecialDayInfoData
{
    public int idx { get; init; }
    /// <summary>
    /// With no year, a span from 20 December to 5 January has an end that sorts before its start,
    /// so a plain test of start to end would miss it.
    /// </summary>
    public string start_time { get; init; } = "";
    public string end_time { get; init; } = "";

    [TextKey]
    public string title_name { get; init; } = "";

    [SpriteName]
    public string title_img { get; init; } = "";
    public string hud_icon { get; init; } = "";
    public string map_bgm { get; init; } = "";

    [SoundKey]
    public string stage_all_bgm { get; init; } = "";
    public string loding_tile { get; init; } = "";
    public string loading_color { get; init; } = "";
    public ImmutableArray<int> employee { get; init; } = [];
    public ImmutableArray<int> reward_type { get; init; } = [];
    public ImmutableArray<int> reward_idx { get; init; } = [];
    public ImmutableArray<int> reward_value { get; init; } = [];
}

public sealed class SpecialDayInfo() : Table<SpecialDayInfoData, int>(row => row.idx);

/// <summary>A decoration; its hundreds name its special day.</summary>
public sealed record SpecialDayDecoData
{
    /// <summary>
    /// Whole division by 100 gives the day: 203 belongs to special day 2, and 315 to day 3.
    /// </summary>
    public int deco_idx { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [SpriteName]
    public string icon { get; init; } = "";
}

public sealed class SpecialDayDeco() : Table<SpecialDayDecoData, int>(row => row.deco_idx);

/// <summary>A costumed employee.</summary>
public sealed record SpecialDayEmployeeData
{
    public int idx { get; init; }

    [TextKey]
    public string name { get; init; } = "";
    public string prefab { get; init; } = "";

    [SpriteName]
    public string icon { get; init; } = "";
}

public sealed class SpecialDayEmployee() : Table<SpecialDayEmployeeData, int>(row => row.idx);
