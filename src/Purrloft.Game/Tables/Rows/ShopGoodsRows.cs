/*
 * Describes the single offers of the shop: currencies, goods, boosts, card boxes, helpers, auction
 * stamina and a few other products. The tables are keyed by one int taken from the row. Those
 * numbers are counted per table, so idx 3 in ShopGoods and idx 3 in ShopBoost are unrelated, and a
 * stored offer must also record which table it came from. Some rows carry a product_id, some a
 * price or cost in ints, and some both.
 */
namespace Quorvane;

/// <summary>A currency offer.</summary>
public sealed record ShopCurrencyData
{
    public int idx { get; init; }

    [TextKey]
    public string name { get; init; } = "";
    public int type { get; init; }
    public int type_idx { get; init; }
    public int count { get; init; }
    /// <summary>
    /// A float, unlike the int prices of the other offers. A value such as 4.99 has no exact binary
    /// form, and 4.99f is not equal to the double 4.99, so compare with a tolerance and do not sum
    /// these as exact money.
    /// </summary>
    public float price { get; init; }
    public string product_id { get; init; } = "";

    [SpriteName]
    public string icon { get; init; } = "";
    public string icon_currency { get; init; } = "";
    public int double_chance_count { get; init; }
}

public sealed class ShopCurrency() : Table<ShopCurrencyData, int>(row => row.idx);

/// <summary>A plain offer, which no rule reads.</summary>
public sealed record ShopDataData
{
    /// <summary>
    /// Spelt with a capital, unlike the key of the other rows here, and the key lambda below uses
    /// that spelling.
    /// </summary>
    public int Idx { get; init; }
    public string name { get; init; } = "";
    public int reward_type { get; init; }
    public int reward_idx { get; init; }
    public int reward_value { get; init; }
    public int price_type { get; init; }
    public int price { get; init; }
    public string product_id { get; init; } = "";
    public int daily_limit { get; init; }
}

public sealed class ShopData() : Table<ShopDataData, int>(row => row.Idx);

/// <summary>Goods had for gems, keys, adverts or nothing.</summary>
public sealed record ShopGoodsData
{
    public int idx { get; init; }
    public int type { get; init; }
    /// <summary>
    /// Goods can hold several rewards, while ShopHelper and ShopAuctionStamina rows hold one as
    /// plain ints. Reading these four arrays by position needs equal lengths: with three types and
    /// two values, reading value 2 throws.
    /// </summary>
    public ImmutableArray<int> reward_type { get; init; } = [];
    public ImmutableArray<int> reward_idx { get; init; } = [];
    public ImmutableArray<int> reward_region { get; init; } = [];
    public ImmutableArray<int> reward_value { get; init; } = [];
    /// <summary>
    /// The cost is split into a kind and an amount, so cost_value means nothing without cost_type:
    /// 50 of one kind is not 50 of another.
    /// </summary>
    public int cost_type { get; init; }
    public int cost_value { get; init; }
    public int purchase_limit { get; init; }
    public int manager_variety_max { get; init; }
    public int double_chance_count { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [SpriteName]
    public string img { get; init; } = "";
    public string product_id { get; init; } = "";
}

public sealed class ShopGoods() : Table<ShopGoodsData, int>(row => row.idx);

/// <summary>A boost sold for gems.</summary>
public sealed record ShopBoostData
{
    public int idx { get; init; }

    [TextKey]
    public string name { get; init; } = "";
    public int type { get; init; }
    /// <summary>
    /// An int, so a boost can multiply by 2 or 3 but a factor such as 1.5 cannot be stored.
    /// </summary>
    public int boost_multiple { get; init; }
    public int active_time { get; init; }
    public int price { get; init; }

    [SpriteName]
    public string icon { get; init; } = "";
}

public sealed class ShopBoost() : Table<ShopBoostData, int>(row => row.idx);

/// <summary>A card box on the HUD.</summary>
public sealed record ShopCardBoxData
{
    public int idx { get; init; }
    public string name { get; init; } = "";

    /// <summary>
    /// The box being sold is the CardBox row with this key. It is separate from idx, so two offers
    /// with different prices can sell the same box.
    /// </summary>
    [KeyOf<CardBox>]
    public int card_box_idx { get; init; }
    public int key_idx { get; init; }
    public int price_type { get; init; }
    public int price { get; init; }
    public int type { get; init; }
}

public sealed class ShopCardBox() : Table<ShopCardBoxData, int>(row => row.idx);

/// <summary>A product that is confirmed like a package without being one.</summary>
public sealed record ShopEtcData
{
    public int idx { get; init; }
    public string product_id { get; init; } = "";

    [SpriteName]
    public string icon { get; init; } = "";
    public string prefab { get; init; } = "";
}

/// <summary>
/// Its idx is separate from that of ShopPackage, so a number from one table must not be looked up
/// in the other even though both are confirmed alike.
/// </summary>
public sealed class ShopEtc() : Table<ShopEtcData, int>(row => row.idx);

/// <summary>A helper on offer.</summary>
public sealed record ShopHelperData
{
    public int idx { get; init; }
    public int helper_type { get; init; }
    public int reward_type { get; init; }
    public int reward_idx { get; init; }

    [SpriteName]
    public string img { get; init; } = "";
    public string product_id { get; init; } = "";
}

/// <summary>
/// helper_type is not in the key, so several offers may exist for one type, and finding them means
/// searching the rows.
/// </summary>
public sealed class ShopHelper() : Table<ShopHelperData, int>(row => row.idx);

/// <summary>An offer of auction stamina.</summary>
public sealed record ShopAuctionStaminaData
{
    public int idx { get; init; }
    public int reward_type { get; init; }
    public int reward_idx { get; init; }
    public int reward_value { get; init; }
    public int cost_type { get; init; }
    public int cost_value { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [SpriteName]
    public string icon { get; init; } = "";
}

/// <summary>
/// Cost and reward are both kind-and-amount pairs on one row, so changing what is paid leaves what
/// is given untouched.
/// </summary>
public sealed class ShopAuctionStamina() : Table<ShopAuctionStaminaData, int>(row => row.idx);
