/*
 * Defines the rows and keyed tables for regions, their zones and the money a region can hold. The
 * tables pass their base class a lambda that picks the key out of a row. Zones and money limits
 * point at a region through its idx, so renumbering a region means changing both kinds of row with
 * it.
 */
namespace Quorvane;

/// <summary>A region of the world.</summary>
public sealed record RegionInfoData
{
    public int idx { get; init; }

    [TextKey]
    public string name { get; init; } = "";
    public int need_lv { get; init; }

    [TextKey]
    public string description { get; init; } = "";

    [SpriteName]
    public string icon { get; init; } = "";

    [SpriteName]
    public string stage_img { get; init; } = "";
}

public sealed class RegionInfo() : Table<RegionInfoData, int>(row => row.idx);

/// <summary>A zone of a region's map.</summary>
public sealed record ZoneInfoData
{
    public int idx { get; init; }

    [KeyOf<RegionInfo>]
    public int region { get; init; }

    [TextKey]
    public string name { get; init; } = "";
    public int need_lv { get; init; }
}

public sealed class ZoneInfo() : Table<ZoneInfoData, int>(row => row.idx);

/// <summary>The money a region can hold at one bank level.</summary>
public sealed record MoneyLimitInfoData
{
    [KeyOf<RegionInfo>]
    public int region_idx { get; init; }
    public int bank_lv { get; init; }
    public BigInteger limit_money { get; init; }
    public int need_playerlv { get; init; }
}

/// <summary>
/// The key is the region first and the bank level second: region 2 at level 3 is (2, 3), not (3,
/// 2).
/// </summary>
public sealed class MoneyLimitInfo() : Table<MoneyLimitInfoData, (int, int)>(row => (row.region_idx, row.bank_lv));
