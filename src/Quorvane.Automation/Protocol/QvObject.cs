namespace Quorvane.Automation.Protocol;

/// <summary>What a client is told about a scene object. X and Y are screen pixels from the bottom-left corner.</summary>
public sealed record QvObject
{
    public string Name { get; init; } = "";
    public int Id { get; init; }
    public int X { get; init; }
    public int Y { get; init; }
    public int Z { get; init; }

    /// <summary>Screen pixels from the top edge.</summary>
    public int MobileY { get; init; }

    public string Type { get; init; } = "";

    /// <summary>What a label or a text field shows; empty for anything else.</summary>
    public string Text { get; init; } = "";

    /// <summary>The object's own active flag, whatever its ancestors' are.</summary>
    public bool Enabled { get; init; }

    public float WorldX { get; init; }
    public float WorldY { get; init; }
    public float WorldZ { get; init; }
    public int IdCamera { get; init; }
    public int TransformParentId { get; init; }
    public int TransformId { get; init; }
}
