namespace Quorvane;

/// <summary>A plant.</summary>
public sealed record PlantInfoData
{
    public int idx { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [KeyOf<AbilityInfo>]
    public int ability_idx { get; init; }

    /// <summary>1 by feeding, 2 by collecting more of its kind.</summary>
    public int grow_type { get; init; }
    public int max_satiation { get; init; }
    public int need_plant_count { get; init; }
    public ImmutableArray<int> speech_bubble { get; init; } = [];

    [SpriteName]
    public string icon { get; init; } = "";
}

public sealed class PlantInfo() : Table<PlantInfoData, int>(row => row.idx);

/// <summary>What a tonic gives a plant.</summary>
public sealed record PlantItemInfoData
{
    public int idx { get; init; }
    public int satiation { get; init; }
    public int exp_bonus { get; init; }
}

public sealed class PlantItemInfo() : Table<PlantItemInfoData, int>(row => row.idx);

/// <summary>One level of a plant.</summary>
public sealed record PlantLevelData
{
    [KeyOf<PlantInfo>]
    public int plant_idx { get; init; }
    public int level { get; init; }
    public int ability_value { get; init; }
    public int need_level_exp { get; init; }
    public int reduces_satiation_sec { get; init; }

    /// <summary>Follows "BG_Office_Pet" in the name of the office's picture of the plant.</summary>
    public string img { get; init; } = "";
}

public sealed class PlantLevel() : Table<PlantLevelData, (int, int)>(row => (row.plant_idx, row.level));
