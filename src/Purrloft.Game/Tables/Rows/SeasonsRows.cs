/*
 * Describes the season schedule and what a season refers to: its theme pictures, currencies,
 * milestone guide and coin bank. SeasonalInfo is the entry point, and its KeyOf attributes lead to
 * SeasonalThemeData and SeasonalCurrency. The guide is keyed by theme, so it is reached through a
 * season's theme and not its idx. The coin bank is keyed by level with no theme, and leads on to
 * ShopSpecial for its product.
 */
namespace Quorvane;

/// <summary>A season of the schedule.</summary>
public sealed record SeasonalInfoData
{
    public int idx { get; init; }
    /// <summary>
    /// Separate from the key idx, so two seasons in the schedule can share a theme and with it the
    /// rows keyed by that theme.
    /// </summary>
    public int theme { get; init; }

    /// <summary>
    /// Picks the name and pictures independently of theme. Season 7 may have theme 2 and
    /// resources_idx 5, and its pictures are then found under 5.
    /// </summary>
    [KeyOf<SeasonalThemeData>]
    public int resources_idx { get; init; }
    /// <summary>
    /// Dates stay as text here and the record checks no format, so a malformed one shows up where
    /// it is parsed and not when the row is made.
    /// </summary>
    public string start_date { get; init; } = "";
    public string end_date_a { get; init; } = "";
    public string end_date_b { get; init; } = "";

    /// <summary>
    /// The elements of the array are the SeasonalCurrency keys; an empty array names no currency.
    /// </summary>
    [KeyOf<SeasonalCurrency>]
    public ImmutableArray<int> use_currency_list { get; init; } = [];
    public int default_money { get; init; }
    public int default_coin { get; init; }
    public int default_product { get; init; }

    [SpriteName]
    public string statue_img { get; init; } = "";

    [TextKey]
    public string statue_name { get; init; } = "";
    public int selling_time { get; init; }
    public int roulette_correction_value { get; init; }
}

public sealed class SeasonalInfo() : Table<SeasonalInfoData, int>(row => row.idx);

/// <summary>The name and pictures of a season.</summary>
public sealed record SeasonalThemeDataData
{
    public int resources_idx { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [SpriteName]
    public string icon { get; init; } = "";
    public string bgm { get; init; } = "";
    public string bg_prefab { get; init; } = "";

    [SpriteName]
    public string bg_img { get; init; } = "";

    [SpriteName]
    public string hud_bg_img { get; init; } = "";
}

/// <summary>
/// The table's own name ends in Data, so its row type ends in DataData. KeyOf takes the table,
/// SeasonalThemeData, not the row.
/// </summary>
public sealed class SeasonalThemeData() : Table<SeasonalThemeDataData, int>(row => row.resources_idx);

/// <summary>A seasonal currency or workshop product.</summary>
public sealed record SeasonalCurrencyData
{
    public int idx { get; init; }
    public int type { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [SpriteName]
    public string icon { get; init; } = "";

    [SpriteName]
    public string img { get; init; } = "";
}

public sealed class SeasonalCurrency() : Table<SeasonalCurrencyData, int>(row => row.idx);

/// <summary>A seasonal product, which no rule reads.</summary>
public sealed record SeasonalProductData
{
    public int idx { get; init; }
    public string name { get; init; } = "";

    [SpriteName]
    public string icon { get; init; } = "";
}

public sealed class SeasonalProduct() : Table<SeasonalProductData, int>(row => row.idx);

/// <summary>The guide page of a season's milestones.</summary>
public sealed record SeasonalMilestoneGuideData
{
    public int theme { get; init; }

    [SpriteName]
    public string img_1 { get; init; } = "";

    [SpriteName]
    public string img_2 { get; init; } = "";

    [SpriteName]
    public string img_3 { get; init; } = "";

    [SpriteName]
    public string img_4 { get; init; } = "";

    [TextKey]
    public string guide_text { get; init; } = "";
}

/// <summary>
/// Keyed by theme alone, so a theme has one guide, with four pictures and one text.
/// </summary>
public sealed class SeasonalMilestoneGuide() : Table<SeasonalMilestoneGuideData, int>(row => row.theme);

/// <summary>One level of the seasonal coin bank.</summary>
public sealed record SeasonalCoinBankInfoData
{
    public int level { get; init; }
    public int max_coin_count { get; init; }

    [SpriteName]
    public string img_1 { get; init; } = "";

    [SpriteName]
    public string img_3 { get; init; } = "";

    /// <summary>
    /// Leads to the ShopSpecial row, which holds the product_id; this row has none of its own.
    /// </summary>
    [KeyOf<ShopSpecial>]
    public int shop_special_idx { get; init; }
    public int sale { get; init; }
}

/// <summary>
/// With the level as the whole key, the limits and pictures of a level do not vary by season.
/// </summary>
public sealed class SeasonalCoinBankInfo() : Table<SeasonalCoinBankInfoData, int>(row => row.level);
