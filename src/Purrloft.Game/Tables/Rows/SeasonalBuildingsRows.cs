/*
 * Describes what a season's stage is built from: buildings, the facilities inside them, their
 * level curves, and the products sold with their prices. The tables pass their base class a lambda
 * that forms the key, usually a tuple of two ints. Buildings, facilities and products are keyed
 * within a theme, while the level curves are keyed by building and facility and the product
 * upgrade prices by level alone. Both parts of a tuple are ints, so the compiler accepts a swapped
 * pair, and callers must keep to the order in the lambda.
 */
namespace Quorvane;

/// <summary>A building of a season's stage.</summary>
public sealed record SeasonalBuildingData
{
    public int theme { get; init; }
    public int idx { get; init; }
    public int type { get; init; }
    public int number { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [TextKey]
    public string desc { get; init; } = "";

    /// <summary>
    /// The manager is looked up by this number alone, since SeasonalManagerInfo is keyed by idx
    /// without a theme. Buildings of different themes that give the same number share one manager
    /// row.
    /// </summary>
    [KeyOf<SeasonalManagerInfo>]
    public int manager_idx { get; init; }
    /// <summary>
    /// Code that pairs these indexes with need_currency_value by position relies on equal lengths,
    /// which the record does not check. With two indexes and one value, reading value 1 throws.
    /// </summary>
    public ImmutableArray<int> need_currency_idx { get; init; } = [];
    public ImmutableArray<int> need_currency_value { get; init; } = [];
    public ImmutableArray<int> get_currency_idx { get; init; } = [];
    public int manager_currency_value { get; init; }
    public BigInteger building_need_cost { get; init; }

    /// <summary>Seconds; negative when the building stands from the start.</summary>
    public int building_need_time { get; init; }
    public int building_max_level { get; init; }
    /// <summary>
    /// Costs are BigInteger and times are int, so costs can pass 2,147,483,647 while times cannot.
    /// Both start as empty arrays, not as a default ImmutableArray, whose Length would throw, so a
    /// row that sets neither can still be looped over.
    /// </summary>
    public ImmutableArray<BigInteger> upgrade_need_cost { get; init; } = [];
    public ImmutableArray<int> upgrade_need_time { get; init; } = [];
    public ImmutableArray<int> seasonal_building_item_idx { get; init; } = [];

    [SpriteName]
    public string img { get; init; } = "";
}

public sealed class SeasonalBuilding() : Table<SeasonalBuildingData, (int, int)>(row => (row.theme, row.idx));

/// <summary>A facility inside a seasonal building.</summary>
public sealed record SeasonalBuildingItemData
{
    public int theme { get; init; }
    public int idx { get; init; }
    public int ability_type { get; init; }
    public ImmutableArray<int> level { get; init; } = [];

    /// <summary>
    /// The attribute sits on an array, so it is the elements that are sprite names, not the
    /// property as a whole. The same holds for the text keys in name.
    /// </summary>
    [SpriteName]
    public ImmutableArray<string> inc_icon { get; init; } = [];

    [TextKey]
    public ImmutableArray<string> name { get; init; } = [];
    public string icon { get; init; } = "";
    public ImmutableArray<string> bg_img { get; init; } = [];
}

public sealed class SeasonalBuildingItem() : Table<SeasonalBuildingItemData, (int, int)>(row => (row.theme, row.idx));

/// <summary>A facility's curve by ability, which no rule reads.</summary>
public sealed record SeasonalBuildingItemInfoData
{
    public int theme { get; init; }
    public int ability_type { get; init; }
    public int building_item_level_idx { get; init; }
}

/// <summary>
/// There is one row for an ability in a theme, so two facilities of a theme with the same
/// ability_type lead to the same building_item_level_idx.
/// </summary>
public sealed class SeasonalBuildingItemInfo()
    : Table<SeasonalBuildingItemInfoData, (int, int)>(row => (row.theme, row.ability_type));

/// <summary>The level curve of one facility in one building.</summary>
public sealed record SeasonalBuildingItemLevelData
{
    /// <summary>
    /// No theme is stored here, although SeasonalBuilding and SeasonalBuildingItem are keyed with
    /// one. If two themes reuse the same pair of building and facility numbers, they land on the
    /// same curve key.
    /// </summary>
    public int building_idx { get; init; }
    public int building_item_idx { get; init; }
    public int max_level { get; init; }
    public ImmutableArray<int> need_building_level { get; init; } = [];
    public ImmutableArray<int> need_manager_level { get; init; } = [];
    public int ability_default_value { get; init; }
    public int ability_upgrade_value { get; init; }
    public int ability_inc_value { get; init; }
    public ImmutableArray<int> ability_inc_level { get; init; } = [];
    public BigInteger upgrade_default_cost { get; init; }
    /// <summary>
    /// This step is an int while upgrade_default_cost is a BigInteger. Multiplying it by an int
    /// works in 32 bits before any widening: 1,000,000 times 3,000 is 3,000,000,000, which does not
    /// fit, so convert to BigInteger first.
    /// </summary>
    public int upgrade_inc_cost { get; init; }
    public ImmutableArray<int> upgrade_double_inc_level { get; init; } = [];
    public int specific_mass_inc_value { get; init; }
    public int specific_mass_inc_value_sign { get; init; }
    public int specific_mass_inc_level { get; init; }
    public ImmutableArray<int> add_worker_level { get; init; } = [];
}

/// <summary>
/// Building 4 with facility 2 has the key (4, 2). One facility number can thus have a different
/// curve in each building.
/// </summary>
public sealed class SeasonalBuildingItemLevel()
    : Table<SeasonalBuildingItemLevelData, (int, int)>(row => (row.building_idx, row.building_item_idx));

/// <summary>Facility levels spelt out, which no rule reads.</summary>
public sealed record Seasonal10001BuildingItemLevelData
{
    public int ability_type { get; init; }
    public int level { get; init; }
    public int need_building_level { get; init; }
    public int need_manager_level { get; init; }
    public int item_inc_value { get; init; }
    public int building_1_upgrade_value { get; init; }
    /// <summary>
    /// Building 1 differs from buildings 2 to 7 in both the name and the type of its cost: an int
    /// called building_1_upgrade_cost against a BigInteger called building_N_cost. Code that walks
    /// the seven pairs has to treat the first one apart.
    /// </summary>
    public int building_1_upgrade_cost { get; init; }
    public int building_2_upgrade_value { get; init; }
    public BigInteger building_2_cost { get; init; }
    public int building_3_upgrade_value { get; init; }
    public BigInteger building_3_cost { get; init; }
    public int building_4_upgrade_value { get; init; }
    public BigInteger building_4_cost { get; init; }
    public int building_5_upgrade_value { get; init; }
    public BigInteger building_5_cost { get; init; }
    public int building_6_upgrade_value { get; init; }
    public BigInteger building_6_cost { get; init; }
    public int building_7_upgrade_value { get; init; }
    public BigInteger building_7_cost { get; init; }
}

/// <summary>
/// One row covers an ability at one level for all seven buildings, so the building is chosen by
/// property and not by key.
/// </summary>
public sealed class Seasonal10001BuildingItemLevel()
    : Table<Seasonal10001BuildingItemLevelData, (int, int)>(row => (row.ability_type, row.level));

/// <summary>A product that a distributor sells.</summary>
public sealed record SeasonalBuildingSellingData
{
    public int theme { get; init; }
    public int sell_product_idx { get; init; }
    public BigInteger get_cost { get; init; }
    public int default_count { get; init; }
    public int default_count_inc { get; init; }
    public int unlock_level { get; init; }
    public BigInteger unlock_cost { get; init; }
}

/// <summary>
/// The second part of the key is the product's number, not its place in a list, so gaps between
/// products are allowed.
/// </summary>
public sealed class SeasonalBuildingSelling()
    : Table<SeasonalBuildingSellingData, (int, int)>(row => (row.theme, row.sell_product_idx));

/// <summary>The price of raising a product from one level.</summary>
public sealed record SeasonalBuildingSellingUpgradeData
{
    public int level { get; init; }
    public BigInteger upgrade_cost { get; init; }
}

/// <summary>
/// The row names neither a theme nor a product, so a price found here depends on the level alone.
/// </summary>
public sealed class SeasonalBuildingSellingUpgrade() : Table<SeasonalBuildingSellingUpgradeData, int>(row => row.level);
