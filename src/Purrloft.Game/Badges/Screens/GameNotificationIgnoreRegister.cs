namespace Purrloft.Badges;

/// <summary>The dot of one category, which gives way while another is lit.</summary>
public sealed class GameNotificationIgnoreRegister : RedDot
{
    /// <summary>Binds the dot, in place of what it showed before.</summary>
    public void Init(
        NotificationCategory category,
        NotificationCategory ignore,
        int targetIdx = NotificationData.General
    )
    {
        Clear();
        Follow(
            Entry(category, targetIdx).on.CombineLatest(Entry(ignore, targetIdx).on, (on, ignored) => on && !ignored),
            Light
        );
    }
}
