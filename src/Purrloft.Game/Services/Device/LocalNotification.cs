/*
 * Turns a delay in seconds into a notification at a set time of the device's clock, on the one
 * channel that Init registers.
 */
namespace Purrloft.Services;

/// <summary>The game's one channel of notifications.</summary>
public static class LocalNotification
{
    private const string Channel = "Quorvane";
    private const string IntentData = """{"title":"Notification 1", "data":"200"}""";

    public static void Init() => Game.Outside.Notifications.RegisterChannel(Channel);

    /// <summary>
    /// A delay of 7200 fires two hours after the device time read in this call.
    /// </summary>
    public static void CallNotification(double remainTime, string title, string context) =>
        Game.Outside.Notifications.Schedule(
            new Notification(
                Channel,
                title,
                context,
                Runtime.Current.Host.DeviceTime.AddSeconds(remainTime),
                IntentData
            )
        );

    public static void AllClearNotification() => Game.Outside.Notifications.CancelAll();
}
