namespace Purrloft.Badges;

/// <summary>The state of one badge: of a whole category, or of one thing in it.</summary>
public sealed class NotificationData(NotificationCategory category, int targetIdx)
{
    /// <summary>The target of the entry that stands for the whole category.</summary>
    public const int General = -1;

    private const int NoIcon = -1;

    public NotificationCategory category { get; } = category;
    public int targetIdx { get; } = targetIdx;
    public ReactiveProperty<bool> on { get; } = new();
    public ReactiveProperty<int> onCount { get; } = new();

    /// <summary>
    /// Whether the registry lists this entry now. A dot bound to an entry that it does not list follows it all the
    /// same, but counts it as off until then, reversed or not.
    /// </summary>
    public ReactiveProperty<bool> IsKept { get; } = new();

    /// <summary>Whether a dot bound to the entry is lit: a reversed one only for an entry that the registry lists.</summary>
    public bool Lights(bool reverse) => reverse ? IsKept.Value && !on.Value : on.Value;

    /// <summary>The item or shop goods whose icon the badge shows; a rule sets it before it lights the badge.</summary>
    public int iconIdx { get; set; } = NoIcon;

    /// <summary>Shows a count, and lights the badge while that is above 0.</summary>
    public void SetCount(int count)
    {
        onCount.Value = count;
        on.Value = count > 0;
    }

    internal void Reset()
    {
        iconIdx = NoIcon;
        SetCount(0);
    }
}
