namespace Quorvane;

/// <summary>One look of an employee.</summary>
public sealed record EmployeeInfoData
{
    public int idx { get; init; }

    /// <summary>An office region, or a season's theme for the workers of its town.</summary>
    public int region_idx { get; init; }

    /// <summary>The company whose uniform this is, or -1.</summary>
    [KeyOf<CompanyInfo>]
    public int company_uniform { get; init; }

    [TextKey]
    public string name { get; init; } = "";
    public string prefab { get; init; } = "";

    [SpriteName]
    public string icon { get; init; } = "";
}

public sealed class EmployeeInfo() : Table<EmployeeInfoData, int>(row => row.idx);

/// <summary>The pictures of a CEO the player can choose.</summary>
public sealed record CeoInfoData
{
    public int idx { get; init; }

    [SpriteName]
    public string icon { get; init; } = "";

    [SpriteName]
    public string img { get; init; } = "";

    [SpriteName]
    public string bg_img { get; init; } = "";

    [SpriteName]
    public string photofeed_car_img { get; init; } = "";

    [SpriteName]
    public string photofeed_house_img { get; init; } = "";

    [SpriteName]
    public string move_region_img { get; init; } = "";
}

public sealed class CeoInfo() : Table<CeoInfoData, int>(row => row.idx);

/// <summary>A speaker of scripted conversations.</summary>
public sealed record CharInfoData
{
    public int idx { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [SpriteName]
    public string img { get; init; } = "";
}

public sealed class CharInfo() : Table<CharInfoData, int>(row => row.idx);
