namespace Purrloft.Badges;

/// <summary>The dot of one entry of the registry, with its count if asked for.</summary>
public class GameNotificationRegister : RedDot
{
    private readonly Label? reddotCount;

    public GameNotificationRegister(bool showsCount = false)
    {
        if (!showsCount)
            return;

        reddotCount = Theme.Caption();
        redDot.Sized(IconSize.Small).With(reddotCount);
    }

    /// <summary>Binds the dot, in place of what it showed before.</summary>
    /// <param name="reverse">Lights the dot while the entry is off.</param>
    public void Init(NotificationCategory category, int targetIdx = NotificationData.General, bool reverse = false)
    {
        Clear();
        var entry = Entry(category, targetIdx);
        Follow(entry.on, _ => Show(entry, entry.Lights(reverse)));
        Follow(entry.IsKept, _ => Show(entry, entry.Lights(reverse)));
        if (reddotCount is { } label)
            Follow(entry.onCount, count => label.Text = $"{count}");
    }

    protected virtual void Show(NotificationData entry, bool lit) => Light(lit);
}
