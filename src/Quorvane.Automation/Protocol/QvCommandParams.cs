using Quorvane.Automation.Selectors;

namespace Quorvane.Automation.Protocol;

/// <summary>What every request holds. Replies repeat both members.</summary>
public record QvCommandParams
{
    public string? MessageId { get; init; }
    public string? CommandName { get; init; }
}

/// <summary>Gives a kind of request its name on the wire.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CommandAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>A request that searches by path; with <c>Enabled</c>, only among objects that are active in the hierarchy.</summary>
public abstract record BaseGameFindObjectParams : QvCommandParams
{
    public IReadOnlyList<BoundCondition>? ObjectConditions { get; init; }
    public IReadOnlyList<BoundCondition>? CameraConditions { get; init; }
    public bool Enabled { get; init; }
}

/// <summary>A request about one object, of which only the id is read.</summary>
public abstract record BaseQvObjectParams : QvCommandParams
{
    public QvObject? QvObject { get; init; }

    internal int TargetId => QvObject?.Id ?? throw new MissingValueException(nameof(QvObject));
}

[Command("findObject")]
internal sealed record QvGameFindObjectParams : BaseGameFindObjectParams;

[Command("findObjects")]
internal sealed record QvGameFindObjectsParams : BaseGameFindObjectParams;

[Command("getObjectComponentProperty")]
internal sealed record QvGetObjectComponentPropertyParams(
    string? Component,
    string? Property,
    string? Assembly,
    int MaxDepth
) : BaseQvObjectParams;

[Command("getPNGScreenshot")]
internal sealed record QvGetPNGScreenshotParams : QvCommandParams;

[Command("getCurrentScene")]
internal sealed record QvGetCurrentSceneParams : QvCommandParams;

/// <summary><paramref name="Interval"/> is real seconds from the start of one click to the start of the next.</summary>
[Command("clickElement")]
internal sealed record QvClickElementParams(int Count, float Interval, bool Wait) : BaseQvObjectParams;

[Command("getHardwareSpec")]
internal sealed record QvGetHardwareSpecParams : QvCommandParams;

[Command("startStats")]
internal sealed record QvStartStatsParams : QvCommandParams;

[Command("stopStats")]
internal sealed record QvStopStatsParams : QvCommandParams;

[Command("queryStats")]
internal sealed record QvQueryStatsParams(int StartIndex) : QvCommandParams;

[Command("getAttributionID")]
internal sealed record QvGetAttributionIDParams : QvCommandParams;

/// <summary><paramref name="Userdata"/> is a whole save record in Base64.</summary>
[Command("reloadUserData")]
internal sealed record QvReloadUserDataParams(string? Userdata) : QvCommandParams;

[Command("isInteractable")]
internal sealed record QvIsInteractableParams : BaseQvObjectParams;
