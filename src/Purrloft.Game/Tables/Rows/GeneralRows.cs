namespace Quorvane;

/// <summary>The name of a currency in a region; gems and other shared currencies use region 0.</summary>
public sealed record CurrencyData
{
    public int idx { get; init; }
    public int region { get; init; }

    [TextKey]
    public string name { get; init; } = "";
    public string img { get; init; } = "";
}

public sealed class Currency() : Table<CurrencyData, (int, int)>(row => (row.idx, row.region));

/// <summary>The name and picture of an inventory item.</summary>
public sealed record ItemInfoData
{
    public int idx { get; init; }

    [TextKey]
    public string name { get; init; } = "";

    [TextKey]
    public string desc { get; init; } = "";

    [SpriteName]
    public string icon { get; init; } = "";
}

public sealed class ItemInfo() : Table<ItemInfoData, int>(row => row.idx);

/// <summary>The condition under which a feature unlocks.</summary>
public sealed record ContentsOpenData
{
    public int idx { get; init; }
    public int type { get; init; }
    public int type_value { get; init; }
}

public sealed class ContentsOpen() : Table<ContentsOpenData, int>(row => row.idx);

/// <summary>The texts of a local notification.</summary>
public sealed record LocalPushData
{
    public int idx { get; init; }

    [TextKey]
    public string title { get; init; } = "";

    [TextKey]
    public string desc { get; init; } = "";
}

public sealed class LocalPush() : Table<LocalPushData, int>(row => row.idx);

/// <summary>A template for new tables, which no rule reads.</summary>
public sealed record SampleTableData
{
    public int idx { get; init; }
    public int sub_idx { get; init; }
    public string name { get; init; } = "";
}

public sealed class SampleTable() : Table<SampleTableData, (int, int)>(row => (row.idx, row.sub_idx));
