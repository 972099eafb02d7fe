/*
 * Declares the rows and tables of cars and parking towers. CsvRows matches headings to these
 * property names, so renaming a property means renaming its column in the file. The attributes
 * tell ColumnRule which values to look up elsewhere.
 */
namespace Quorvane;

/// <summary>A car.</summary>
public sealed record CarInfoData
{
    public int idx { get; init; }

    /// <summary>
    /// A value of 0 or less names no building and passes the check; a positive one must be a key of
    /// BuildingInfo.
    /// </summary>
    [KeyOf<BuildingInfo>]
    public int building_idx { get; init; }

    [TextKey]
    public string car_name { get; init; } = "";

    [TextKey]
    public string car_desc { get; init; } = "";
    public int cost_idx { get; init; }
    public int cost_region { get; init; }
    public BigInteger cost_value { get; init; }
    public BigInteger cost_sale_value { get; init; }
    public int car_point { get; init; }

    [SpriteName]
    public string car_img { get; init; } = "";

    [SpriteName]
    public string car_brand_icon { get; init; } = "";

    [SpriteName]
    public string photofeed_bg_img { get; init; } = "";
    public string photofeed_bg_thumbnail { get; init; } = "";

    [TextKey]
    public string photofeed_tag { get; init; } = "";
    public int reward_type { get; init; }
    public int reward_idx { get; init; }
    public int reward_value { get; init; }
}

public sealed class CarInfo() : Table<CarInfoData, int>(row => row.idx);

/// <summary>A parking tower.</summary>
public sealed record ParkingTowerData
{
    public int idx { get; init; }
    public int cost_type { get; init; }
    public int cost_value { get; init; }
    /// <summary>
    /// StoreCatalogRule finds this column by its exact name and requires a catalogue row for each
    /// value that is not empty.
    /// </summary>
    public string product_id { get; init; } = "";
}

public sealed class ParkingTower() : Table<ParkingTowerData, int>(row => row.idx);
