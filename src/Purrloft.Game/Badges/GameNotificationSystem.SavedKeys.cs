using static Purrloft.Badges.NotificationData;

namespace Purrloft.Badges;

public sealed partial class GameNotificationSystem
{
    /// <summary>Stores the key of a badge that stays lit across a restart.</summary>
    public void AddNotification(NotificationCategory category, int targetIdx = General)
    {
        if (IsSaved(category, targetIdx))
            return;

        Game.UserData.GameNotifications.Add(KeyOf(category, targetIdx));
        UpdateNotification(category);
        Game.UserData.Save(false);
    }

    /// <summary>Removes one target's key or, without a target, all keys of the category.</summary>
    public void DelNotifiaction(NotificationCategory category, int targetIdx = General)
    {
        var key = KeyOf(category, targetIdx);
        // The key itself and its targets' keys, never one that merely begins alike: plant 1's spares plant 12's.
        Game.UserData.GameNotifications.RemoveAll(saved =>
            saved == key || saved.StartsWith($"{key}_", StringComparison.Ordinal)
        );
        UpdateNotification(category);
        Game.UserData.Save(false);
    }

    private static bool IsSaved(NotificationCategory category, int targetIdx = General) =>
        Game.UserData.GameNotifications.Contains(KeyOf(category, targetIdx));

    private static string KeyOf(NotificationCategory category, int targetIdx) =>
        targetIdx > 0 ? $"{category}_{targetIdx}" : category.ToString();
}
