namespace Purrloft.Services;

/// <summary>A reminder that the machine shows at a time of its own clock.</summary>
public sealed record Notification(
    string Channel,
    string Title,
    string Text,
    DateTimeOffset FireTime,
    string IntentData
);

/// <summary>The machine's notifications.</summary>
public interface INotifications
{
    /// <summary>Also asks for the permission, where one is needed.</summary>
    void RegisterChannel(string channel);

    void Schedule(Notification notification);

    void CancelAll();
}
