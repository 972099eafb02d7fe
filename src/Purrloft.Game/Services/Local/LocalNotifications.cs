namespace Purrloft.Services.Local;

/// <summary>Nothing of the game runs while it is closed, so reminders are only written to a log.</summary>
internal sealed class LocalNotifications : INotifications
{
    private readonly LocalLog log = new("notifications");

    public void RegisterChannel(string channel) => log.Write($"channel\t{channel}");

    public void Schedule(Notification notification) =>
        log.Write($"schedule\t{notification.FireTime:s}\t{notification.Title}\t{notification.Text}");

    public void CancelAll() => log.Write("cancel");
}
