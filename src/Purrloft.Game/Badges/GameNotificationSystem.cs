using static Purrloft.Badges.NotificationData;

namespace Purrloft.Badges;

/// <summary>
/// The registry of red dots. Features never light one themselves: they change their own state and call
/// <see cref="UpdateNotification"/>, which runs the category's rule.
/// </summary>
public sealed partial class GameNotificationSystem
{
    // An entry lives as long as the registry, so whatever is bound to it keeps following it across rebuilds.
    private readonly Dictionary<(NotificationCategory, int), NotificationData> entries = [];
    private readonly Dictionary<NotificationCategory, List<NotificationData>> notifications = [];
    private readonly Dictionary<NotificationCategory, CompositeDisposable> subscriptions = [];

    public GameNotificationSystem() => Clear();

    /// <summary>Set by a rule that has to be looked at again every second.</summary>
    private Action? ActionUpdateOneSecond { get; set; }

    /// <summary>Lists the entries of the active region afresh and computes them.</summary>
    public void Create()
    {
        Clear();
        ListEntries();
        foreach (var category in ComputedOnCreate)
            UpdateNotification(category);
    }

    /// <summary>Puts the badges out and stops their rules until the next <see cref="Create"/>.</summary>
    public void Clear()
    {
        foreach (var group in subscriptions.Values)
            group.Clear();
        ActionUpdateOneSecond = null;
        notifications.Clear();
        foreach (var entry in entries.Values)
            entry.IsKept.Value = false;

        // Waiting mail is no part of the player state, so nothing could light its badge again; nor could the super
        // staff's arrival, which is told once, when the seasons open, and lasts until the game ends.
        AddEntry(NotificationCategory.HavePost, General);
        AddEntry(NotificationCategory.OpenSuperStaff, General);
        foreach (var entry in entries.Values.Where(entry => !KeptAcrossRebuilds(entry.category)).ToList())
            entry.Reset();
    }

    private static bool KeptAcrossRebuilds(NotificationCategory category) =>
        category is NotificationCategory.HavePost or NotificationCategory.OpenSuperStaff;

    /// <summary>The entry, if the game has it now. No entry has a sub-target.</summary>
    public NotificationData? GetData(NotificationCategory key, int targetIdx = General, int targetSubIdx = General) =>
        targetSubIdx == General
        && notifications.TryGetValue(key, out var listed)
        && entries.TryGetValue((key, targetIdx), out var entry)
        && listed.Contains(entry)
            ? entry
            : null;

    /// <summary>The entry to bind a badge to. It may be asked for before the game has it, and is dark until then.</summary>
    public NotificationData Entry(NotificationCategory category, int targetIdx = General)
    {
        if (!entries.TryGetValue((category, targetIdx), out var entry))
            entries[(category, targetIdx)] = entry = new NotificationData(category, targetIdx);
        return entry;
    }

    /// <summary>Recomputes a category from its feature's state.</summary>
    public void UpdateNotification(NotificationCategory category)
    {
        if (!notifications.ContainsKey(category) || RuleOf(category) is not { } rule)
            return;

        // Each recompute replaces what the rule followed before, which would go on writing from stale values.
        subscriptions.GetValueOrDefault(category)?.Clear();
        rule(Entry(category));
    }

    public void UpdateOneSeconds() => ActionUpdateOneSecond?.Invoke();

    /// <summary>Sets a badge that has no rule. Nothing is saved.</summary>
    public void ChangeOnceNotification(NotificationCategory category, bool value, int targetIdx = General)
    {
        if (GetData(category, targetIdx) is { } entry)
            entry.on.Value = value;
    }

    /// <summary>As <see cref="ChangeOnceNotification"/>, but never puts a badge out.</summary>
    public void CheckChangeOnceNotification(NotificationCategory category, bool value, int targetIdx = General)
    {
        if (value)
            ChangeOnceNotification(category, true, targetIdx);
    }

    /// <summary>Holds a rule's subscription until that rule runs again.</summary>
    private void Keep(NotificationData badge, IDisposable subscription)
    {
        if (!subscriptions.TryGetValue(badge.category, out var group))
            subscriptions[badge.category] = group = [];
        group.Add(subscription);
    }

    /// <summary>A category's entries for single things, in table order.</summary>
    private IEnumerable<NotificationData> TargetsOf(NotificationCategory category) =>
        notifications[category].Where(entry => entry.targetIdx != General);

    private void AddEntry(NotificationCategory category, int targetIdx)
    {
        if (!notifications.TryGetValue(category, out var listed))
            notifications[category] = listed = [];

        var entry = Entry(category, targetIdx);
        if (!listed.Contains(entry))
            listed.Add(entry);
        entry.IsKept.Value = true;
    }
}
