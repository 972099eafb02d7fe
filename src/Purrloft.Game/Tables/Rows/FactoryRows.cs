/*
 * Holds the factory's data: buildings with their level curves, products with their recipes, helper
 * items, order slots, the daily order track and the order amounts. Products are the centre, since
 * recipes refer back to the product table and FactoryOrder uses a product's idx as its own key.
 * The rows hold numbers only; the curves are worked out by whoever reads them.
 */
namespace Quorvane;

/// <summary>A factory building and the curves of its value and price.</summary>
public sealed record FactoryBuildingInfoData
{
    public int idx { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [TextKey]
    public string description { get; init; } = "";
    public int need_workplace_idx { get; init; }
    public int type { get; init; }

    /// <summary>Negative when the building stands from the start.</summary>
    public int need_cost { get; init; }
    public int need_permission { get; init; }
    public int need_time { get; init; }
    /// <summary>
    /// Below change_lv this goes with value_increase, as upgrade_cost goes with cost_increase. With
    /// change_lv 10, level 9 still uses that pair and level 10 is the first to use value_change and
    /// change_cost.
    /// </summary>
    public int value { get; init; }
    public int value_increase { get; init; }
    public int upgrade_cost { get; init; }
    public int cost_increase { get; init; }

    /// <summary>The level from which value_change and change_cost take over.</summary>
    public int change_lv { get; init; }
    public int value_change { get; init; }
    public int change_cost { get; init; }
    /// <summary>
    /// A max_lv below change_lv leaves value_change and change_cost without effect.
    /// </summary>
    public int max_lv { get; init; }

    [SpriteName]
    public string newfactory_img { get; init; } = "";
}

public sealed class FactoryBuildingInfo() : Table<FactoryBuildingInfoData, int>(row => row.idx);

/// <summary>A product and its recipe.</summary>
public sealed record FactoryProductInfoData
{
    public int idx { get; init; }
    public int workplace_type { get; init; }
    public int need_workplace_lv { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [TextKey]
    public string description { get; init; } = "";

    [SpriteName]
    public string product_icon { get; init; } = "";
    public int price { get; init; }
    public int need_time { get; init; }

    /// <summary>
    /// Ingredients are rows of this same table, so a product can be made from products that have
    /// recipes themselves. Empty means that nothing is mixed.
    /// </summary>
    [KeyOf<FactoryProductInfo>]
    public ImmutableArray<int> mix_product { get; init; } = [];
    /// <summary>
    /// Read by the same position as mix_product, so both need the same length: products [4, 7] with
    /// demands [2, 1] ask for two of 4 and one of 7.
    /// </summary>
    public ImmutableArray<int> mix_demand { get; init; } = [];
}

public sealed class FactoryProductInfo() : Table<FactoryProductInfoData, int>(row => row.idx);

/// <summary>A battery or a stopwatch.</summary>
public sealed record FactoryItemInfoData
{
    public int idx { get; init; }
    public int type { get; init; }
    public int duration { get; init; }
    public int value { get; init; }
    public int price { get; init; }
}

/// <summary>
/// Keyed by idx and not by type, so items of one type can differ in duration, value and price.
/// </summary>
public sealed class FactoryItemInfo() : Table<FactoryItemInfoData, int>(row => row.idx);

/// <summary>An order slot and how it opens.</summary>
public sealed record FactoryOrderSlotInfoData
{
    public int idx { get; init; }
    public int open_type { get; init; }
    public int cost_type { get; init; }
    public int cost_idx { get; init; }
    public int cost_value { get; init; }
    /// <summary>
    /// Kept apart from idx so that slots can be rearranged without changing their keys.
    /// </summary>
    public int list_order { get; init; }
    public int group { get; init; }
}

public sealed class FactoryOrderSlotInfo() : Table<FactoryOrderSlotInfoData, int>(row => row.idx);

/// <summary>A step of the daily order track.</summary>
public sealed record FactoryDailyOrderData
{
    public int order { get; init; }
    public int order_count { get; init; }
    public int reward_type { get; init; }
    public int reward_idx { get; init; }
    public int reward_value { get; init; }
}

/// <summary>
/// The position is the key, so putting a step in the middle means renumbering the later ones.
/// </summary>
public sealed class FactoryDailyOrder() : Table<FactoryDailyOrderData, int>(row => row.order);

/// <summary>The amounts an order for a product can ask.</summary>
public sealed record FactoryOrderData
{
    [KeyOf<FactoryProductInfo>]
    public int order_product_idx { get; init; }
    public ImmutableArray<int> order_count { get; init; } = [];
}

/// <summary>
/// A product has one row at most, which is why its amounts sit together in an array.
/// </summary>
public sealed class FactoryOrder() : Table<FactoryOrderData, int>(row => row.order_product_idx);
