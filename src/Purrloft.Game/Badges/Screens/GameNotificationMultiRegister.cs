namespace Purrloft.Badges;

/// <summary>One dot for several entries of the registry, lit while any of them is.</summary>
public sealed class GameNotificationMultiRegister : RedDot
{
    private readonly List<(NotificationData Entry, bool Reverse)> listNoti = [];

    /// <param name="reverse">Counts the entry as lit while it is off. An entry that the registry lacks is off either way.</param>
    public void Add(NotificationCategory category, int targetIdx = NotificationData.General, bool reverse = false)
    {
        var entry = Entry(category, targetIdx);
        listNoti.Add((entry, reverse));
        Follow(entry.on, _ => Relight());
        Follow(entry.IsKept, _ => Relight());
    }

    public override void Clear()
    {
        listNoti.Clear();
        base.Clear();
    }

    private void Relight() => Light(listNoti.Exists(static noti => noti.Entry.Lights(noti.Reverse)));
}
