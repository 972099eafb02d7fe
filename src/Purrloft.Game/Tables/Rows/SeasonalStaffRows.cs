/*
 * Describes workshop managers, their levels, worker moods and skills bought with skill books.
 * Managers and moods are keyed by one number, whereas manager levels and skills are keyed within a
 * theme. The lambda passed to the base class decides this, so moving a row to another theme
 * changes the key of the latter two.
 */
namespace Quorvane;

/// <summary>A workshop manager.</summary>
public sealed record SeasonalManagerInfoData
{
    public int idx { get; init; }

    [TextKey]
    public string name { get; init; } = "";
    public string prefab { get; init; } = "";

    [SpriteName]
    public string img { get; init; } = "";
}

public sealed class SeasonalManagerInfo() : Table<SeasonalManagerInfoData, int>(row => row.idx);

/// <summary>One level of a workshop manager.</summary>
public sealed record SeasonalManagerLevelData
{
    public int theme { get; init; }
    public int level { get; init; }
    public int ability_type { get; init; }
    public BigInteger ability_value { get; init; }
    public BigInteger need_upgrade_cost { get; init; }
}

/// <summary>
/// The row has a theme and a level but no manager number, so managers of one theme read the same
/// level row: theme 2 at level 5 is (2, 5).
/// </summary>
public sealed class SeasonalManagerLevel() : Table<SeasonalManagerLevelData, (int, int)>(row => (row.theme, row.level));

/// <summary>A worker's mood and its speech bubbles.</summary>
public sealed record SeasonalMoodData
{
    public int mood { get; init; }
    public int buff_type { get; init; }
    public int buff_value { get; init; }

    [TextKey]
    public string buff_name { get; init; } = "";
    /// <summary>
    /// These are ints and carry no text attribute, unlike buff_name, which is itself a text key.
    /// </summary>
    public ImmutableArray<int> text { get; init; } = [];
    public int text_duration { get; init; }
    public int text_cooltime { get; init; }
    public int text_ratio { get; init; }

    [SpriteName]
    public string icon { get; init; } = "";
}

public sealed class SeasonalMood() : Table<SeasonalMoodData, int>(row => row.mood);

/// <summary>A skill bought with skill books.</summary>
public sealed record SeasonalSkillInfoData
{
    public int theme { get; init; }
    public int order { get; init; }

    [TextKey]
    public string title { get; init; } = "";
    public int ability_idx { get; init; }
    public ImmutableArray<int> ability_value { get; init; } = [];
    public int need_currency_idx { get; init; }
    public int unlock_currency_value { get; init; }
    public ImmutableArray<int> upgrade_currency_value { get; init; } = [];
}

/// <summary>
/// order is part of the key as well as a position, so renumbering skills to reorder them also
/// changes how they are looked up.
/// </summary>
public sealed class SeasonalSkillInfo() : Table<SeasonalSkillInfoData, (int, int)>(row => (row.theme, row.order));
