namespace Quorvane;

/// <summary>A building on the world map.</summary>
public sealed record BuildingInfoData
{
    public int idx { get; init; }

    [KeyOf<ZoneInfo>]
    public int zone { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [TextKey]
    public string description { get; init; } = "";
    public int type { get; init; }
    public int need_lv { get; init; }
    public int need_point { get; init; }

    [KeyOf<BuildingInfo>]
    public int need_building { get; init; }
    public int cost_idx { get; init; }
    public int cost_region { get; init; }
    public BigInteger cost_value { get; init; }

    [SpriteName]
    public string icon { get; init; } = "";

    /// <summary>For a stage, the most its offline earnings reach.</summary>
    public BigInteger offline_profit_cap { get; init; }
}

public sealed class BuildingInfo() : Table<BuildingInfoData, int>(row => row.idx);

/// <summary>What a revenue building yields at each level.</summary>
public sealed record InfraInfoData
{
    [KeyOf<BuildingInfo>]
    public int building_idx { get; init; }

    /// <summary>1 money, 2 mood, 3 power.</summary>
    public int reward_type { get; init; }

    [SpriteName]
    public string guide_icon { get; init; } = "";

    /// <summary>Seconds of revenue the building holds.</summary>
    public int max_reward_time { get; init; }

    /// <summary>By current level minus 1.</summary>
    public ImmutableArray<BigInteger> cost { get; init; } = [];

    /// <summary>By level minus 1.</summary>
    public ImmutableArray<int> value { get; init; } = [];
    public int reward_normal_key { get; init; }
}

public sealed class InfraInfo() : Table<InfraInfoData, int>(row => row.building_idx);

/// <summary>What owning a house gives.</summary>
public sealed record HouseInfoData
{
    [KeyOf<BuildingInfo>]
    public int building_idx { get; init; }
    public int reward_garage { get; init; }
    public int reward_point { get; init; }

    [SpriteName]
    public string img { get; init; } = "";

    [SpriteName]
    public string photofeed_bg_img { get; init; } = "";

    [TextKey]
    public string photofeed_tag { get; init; } = "";

    /// <summary>When above 0, the special product whose purchase adds add_point.</summary>
    [KeyOf<ShopSpecial>]
    public int product_idx { get; init; }
    public int add_point { get; init; }
    public int reward_type { get; init; }
    public int reward_idx { get; init; }
    public int reward_value { get; init; }
}

public sealed class HouseInfo() : Table<HouseInfoData, int>(row => row.building_idx);
