namespace Quorvane;

/// <summary>One room of one stage.</summary>
public sealed record StageOfficeData
{
    [KeyOf<StageSet>]
    public int stage { get; init; }
    public int office { get; init; }

    [KeyOf<OfficeTypeInfo>]
    public int type { get; init; }
    public int floor { get; init; }

    /// <summary>When above 0, the room that must be open first.</summary>
    public int need_office { get; init; }
    public int buildlevel { get; init; }

    /// <summary>Seconds; below 1 the room is open from the start.</summary>
    public int buildtime { get; init; }
    public int buildcost { get; init; }

    /// <summary>Copies the room holds, by item position.</summary>
    public ImmutableArray<int> items { get; init; } = [];

    /// <summary>Copies present at level 1 when the room opens; negative for none.</summary>
    public ImmutableArray<int> open_items { get; init; } = [];

    /// <summary>Experience needed for the next room level, by current level.</summary>
    public ImmutableArray<int> playerlv_value_max { get; init; } = [];

    [SpriteName]
    public string newroom_img { get; init; } = "";

    [TextKey]
    public string name { get; init; } = "";

    [TextKey]
    public string desc { get; init; } = "";

    [TextKey]
    public string office_name { get; init; } = "";

    /// <summary>Desks needed before a tenant can sign.</summary>
    public int need_desk { get; init; }
}

public sealed class StageOffice() : Table<StageOfficeData, (int, int)>(row => (row.stage, row.office));

/// <summary>How staff treat a type of room.</summary>
public sealed record OfficeTypeInfoData
{
    public int office_type { get; init; }
    public int activity { get; init; }
    public int debuff { get; init; }
    public int speachbubble_room_open { get; init; }

    [TextKey]
    public string speachbubble_text { get; init; } = "";

    [SpriteName]
    public string activity_icon { get; init; } = "";

    [SoundKey]
    public string effect_room { get; init; } = "";
}

public sealed class OfficeTypeInfo() : Table<OfficeTypeInfoData, int>(row => row.office_type);
