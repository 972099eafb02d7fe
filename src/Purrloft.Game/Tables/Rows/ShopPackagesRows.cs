/*
 * Describes packages, timed sales with their items, and products that other features sell. A timed
 * sale is split over two tables: ShopSaleList holds the sale, and ShopSaleItem rows point back to
 * it through sale_group. ShopSpecial works the other way round, as a target for keys held by other
 * rows. Note the special values in ShopPackage: an unset Region is 0, not the -1 that stands for
 * any, while an unset limit_time is 0 and so already means no limit.
 */
namespace Quorvane;

/// <summary>A package.</summary>
public sealed record ShopPackageData
{
    public int idx { get; init; }
    public int show_game_type { get; init; }

    /// <summary>-1 for any.</summary>
    public int Region { get; init; }
    public int contents_open { get; init; }
    public int show_type { get; init; }
    public int package_type { get; init; }
    /// <summary>
    /// Not part of the key, so several packages can carry the same group number while idx tells
    /// them apart.
    /// </summary>
    public int package_group { get; init; }
    /// <summary>
    /// Code that reads the four reward arrays by position relies on equal lengths, which the record
    /// does not check, so add or remove a reward in all four together.
    /// </summary>
    public ImmutableArray<int> reward_type { get; init; } = [];
    public ImmutableArray<int> reward_idx { get; init; } = [];
    public ImmutableArray<int> reward_region { get; init; } = [];
    public ImmutableArray<int> reward_value { get; init; } = [];
    public int cost_type { get; init; }

    /// <summary>Seconds; below 1 no limit.</summary>
    public int limit_time { get; init; }
    public int sale { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [SpriteName]
    public string hud_icon { get; init; } = "";
    public string prefab { get; init; } = "";
    public string bg_color { get; init; } = "";

    [SpriteName]
    public string img { get; init; } = "";
    public int sale_count { get; init; }
    public string product_id { get; init; } = "";

    [TextKey]
    public string hud_display_name { get; init; } = "";
    public int purchase_limit { get; init; }
}

public sealed class ShopPackage() : Table<ShopPackageData, int>(row => row.idx);

/// <summary>The rewards of a package group, which no rule reads.</summary>
public sealed record PackageGroupData
{
    public int group { get; init; }
    public ImmutableArray<int> reward_type { get; init; } = [];
    public ImmutableArray<int> reward_idx { get; init; } = [];
    public ImmutableArray<int> reward_value { get; init; } = [];

    [SpriteName]
    public ImmutableArray<string> reward_icon { get; init; } = [];
}

/// <summary>
/// The group number is the whole key, so a group has one row and its rewards sit in the arrays of
/// that row.
/// </summary>
public sealed class PackageGroup() : Table<PackageGroupData, int>(row => row.group);

/// <summary>A timed sale.</summary>
public sealed record ShopSaleListData
{
    public int idx { get; init; }
    public string name { get; init; } = "";
    /// <summary>
    /// Kept as text with no check of format or order here, so whoever parses the dates has to deal
    /// with a bad one.
    /// </summary>
    public string start_date { get; init; } = "";
    public string end_date { get; init; } = "";
    public int contents_open { get; init; }
    public string hud_icon { get; init; } = "";
    public string prefab { get; init; } = "";
}

public sealed class ShopSaleList() : Table<ShopSaleListData, int>(row => row.idx);

/// <summary>An item of a timed sale.</summary>
public sealed record ShopSaleItemData
{
    public int idx { get; init; }

    /// <summary>
    /// Ties the item to its sale. The items of sale 4 are the rows whose sale_group is 4, found by
    /// searching, because the key below is the item's own idx.
    /// </summary>
    [KeyOf<ShopSaleList>]
    public int sale_group { get; init; }
    public int type { get; init; }
    public int page { get; init; }
    public int region { get; init; }
    /// <summary>
    /// An item has its own times beside the dates of its sale, so the two spans can differ, and
    /// changing the sale's dates does not move them.
    /// </summary>
    public string start_time { get; init; } = "";
    public string end_time { get; init; } = "";
    public ImmutableArray<int> reward_type { get; init; } = [];
    public ImmutableArray<int> reward_idx { get; init; } = [];
    public ImmutableArray<int> reward_region { get; init; } = [];
    public ImmutableArray<int> reward_value { get; init; } = [];
    public int cost_type { get; init; }
    public int sale { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [SpriteName]
    public string img { get; init; } = "";
    public string product_id { get; init; } = "";
    public int contents_open { get; init; }
}

public sealed class ShopSaleItem() : Table<ShopSaleItemData, int>(row => row.idx);

/// <summary>A product that another feature sells.</summary>
public sealed record ShopSpecialData
{
    public int idx { get; init; }

    [TextKey]
    public string title { get; init; } = "";

    [TextKey]
    public string desc { get; init; } = "";
    public string product_id { get; init; } = "";
    /// <summary>
    /// Sale and Double_Sale are capitalised, unlike sale in the other rows, so code that copies
    /// between them must spell both forms.
    /// </summary>
    public int Sale { get; init; }
    public int Double_Sale { get; init; }
    public string prefab { get; init; } = "";
}

/// <summary>
/// KeyOf attributes on the seasonal coin bank and the piggy bank name this table, so changing an
/// idx here means changing shop_special_idx in those rows too.
/// </summary>
public sealed class ShopSpecial() : Table<ShopSpecialData, int>(row => row.idx);
