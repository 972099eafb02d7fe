/*
 * Stands in for the outside services the game talks to, so that a test decides when and how they
 * answer. Some doubles wrap a real service and pass calls on with one thing changed: an answer
 * fails, is held back or is counted. The others have no service behind them; they record what they
 * were asked and reply with fixed values, on the test's command, or not at all. Tests put them on
 * the game's Root.Outside, either before the game starts or in the middle of a run. The extension
 * methods at the end drive the message boxes that such answers bring up.
 */
using System.Net;
using Purrloft.Services;

namespace Purrloft.Tests.Services;

/// <summary>How a double treats a request.</summary>
public enum Manner
{
    Works,
    Fails,
    Silent,
}

/// <summary>An advert service that says only what the test makes it say.</summary>
internal sealed class PuppetMediation : IAdMediation, IFullScreenAdvert
{
    public event Action<AdEvent>? Reported;

    public event Action<AdRevenue>? Paid;

    public int Shows { get; private set; }
    public bool IsReady { get; private set; }
    public string CountryCode => "KR";
    public IFullScreenAdvert Rewarded => this;
    public IFullScreenAdvert Interstitial => this;

    /// <summary>
    /// Posts the callback to the runtime instead of running it inside the call, so the caller
    /// finishes its own set-up before it hears that the service is ready.
    /// </summary>
    public void Initialize(Action ready) => Runtime.Current.Post(ready);

    public void Load() { }

    /// <summary>
    /// Showing uses up the loaded advert: IsReady stays false until the test says Loaded again.
    /// </summary>
    public void Show() => (Shows, IsReady) = (Shows + 1, false);

    public void Pay(double dollars) => Paid?.Invoke(new AdRevenue("net", "video", dollars, "unit"));

    /// <summary>
    /// Raises the events in the order given. IsReady is set before Loaded is raised, so a handler
    /// that checks it at once sees true; other events leave it as it was.
    /// </summary>
    public void Say(params AdEvent[] events)
    {
        foreach (var what in events)
        {
            IsReady |= what == AdEvent.Loaded;
            Reported?.Invoke(what);
        }
    }
}

/// <summary>
/// Passes document calls on to the real store, or makes them fail or go unanswered. Reads and
/// Writes start as Works, the enum's first value, and can be changed between calls to let a retry
/// succeed.
/// </summary>
internal sealed class FlakyDocuments(IDocumentStore real) : IDocumentStore
{
    public Manner Reads { get; set; }
    public Manner Writes { get; set; }

    /// <summary>
    /// A failed read answers with the default DocumentRead, and the real store is not asked.
    /// </summary>
    public void Get(string path, Action<DocumentRead> answer) =>
        Act(Reads, () => real.Get(path, answer), () => answer(default));

    public void Set(string path, string json, Action<bool> answer) =>
        Act(Writes, () => real.Set(path, json, answer), () => answer(false));

    public void Delete(string path, Action<bool> answer) =>
        Act(Writes, () => real.Delete(path, answer), () => answer(false));

    /// <summary>
    /// The manner is taken when the call is made, so a later change does not touch work already
    /// posted. Working and failing calls both run through the runtime's queue, after the caller has
    /// returned; a silent one is dropped and its callback never runs.
    /// </summary>
    private static void Act(Manner manner, Action work, Action fail)
    {
        if (manner != Manner.Silent)
            Runtime.Current.Post(manner == Manner.Works ? work : fail);
    }
}

/// <summary>Hands a post over, but keeps the answer until the test lets it go.</summary>
internal sealed class SlowBackend(IBackend real) : IBackend
{
    public List<Action> Held { get; } = [];
    public bool IsLoggedIn => real.IsLoggedIn;

    public BackendReply CheckAccessToken() => real.CheckAccessToken();

    public void Send(BackendCall call, Action<BackendReply> answer, string subject = "", string secret = "") =>
        real.Send(
            call,
            call == BackendCall.ReceivePost ? reply => Held.Add(() => answer(reply)) : answer,
            subject,
            secret
        );
}

/// <summary>Passes every call on, and counts the asks for the post list.</summary>
internal sealed class CountingBackend(IBackend real) : IBackend
{
    public int PostListAsks { get; private set; }
    public bool IsLoggedIn => real.IsLoggedIn;

    public BackendReply CheckAccessToken() => real.CheckAccessToken();

    public void Send(BackendCall call, Action<BackendReply> answer, string subject = "", string secret = "")
    {
        if (call == BackendCall.GetPostList)
            PostListAsks++;
        // The count goes up when the call is made, whatever the answer turns out to be.
        real.Send(call, answer, subject, secret);
    }
}

/// <summary>Always has 25 to pay, and leaves each spend for the test to answer.</summary>
internal sealed class PuppetOfferwall : IOfferwall
{
    public event Action? Dismissed;

    public List<Action<bool>> Spends { get; } = [];

    public void RequestContent(string placement, Action<bool> answer) => answer(true);

    public void ShowContent() => Dismissed?.Invoke();

    /// <summary>
    /// The balance stays at 25 even after a confirmed spend, so it is up to the game not to pay the
    /// same balance twice.
    /// </summary>
    public void GetBalance(Action<int> answer) => answer(25);

    /// <summary>
    /// Keeps the callback only. The test answers by its place in the list, such as Spends[1](true),
    /// and may do so late or out of order.
    /// </summary>
    public void Spend(int amount, Action<bool> answer) => Spends.Add(answer);
}

internal sealed class PuppetAttribution : IAttributionService
{
    public event Action<int>? Answered;

    public event Action<string>? DeepLinkFound;

    public List<string> Sent { get; } = [];

    /// <summary>The values that came with each event sent, null where none came.</summary>
    public List<IReadOnlyDictionary<string, string>?> Values { get; } = [];

    public string DeviceId => "me";

    public void Answer(int status) => Answered?.Invoke(status);

    public void OpenLink(string inviter) => DeepLinkFound?.Invoke(inviter);

    public void Start(string? customerId) { }

    /// <summary>
    /// Adds to both lists together, so the same index finds an event's name in Sent and its values
    /// in Values.
    /// </summary>
    public void Send(string name, IReadOnlyDictionary<string, string>? values)
    {
        Sent.Add(name);
        Values.Add(values);
    }

    public void ReportRevenue(AdRevenue revenue, string mediation, IReadOnlyDictionary<string, string> extras) { }
}

/// <summary>Keeps every event as it came, its parameters' values with their types.</summary>
internal sealed class RecordingAnalytics : IAnalytics
{
    public List<(string Name, IReadOnlyList<QvParameter> Parameters)> Events { get; } = [];

    public void Event(string name, IReadOnlyList<QvParameter> parameters) => Events.Add((name, parameters));
}

/// <summary>Keeps each call of the backend, with its answer, for the test to give.</summary>
internal sealed class PuppetBackend : IBackend
{
    public List<(BackendCall Call, string Subject, string Secret, Action<BackendReply> Answer)> Calls { get; } = [];

    public bool IsLoggedIn => true;

    public BackendReply CheckAccessToken() => BackendReply.Ok;

    /// <summary>
    /// Index in Calls of the next call to answer. Calls are never removed, so a test can still
    /// inspect those already answered.
    /// </summary>
    private int answered;

    public void Send(BackendCall call, Action<BackendReply> answer, string subject = "", string secret = "") =>
        Calls.Add((call, subject, secret, answer));

    /// <summary>Answers the oldest call not answered yet, which must be of this kind.</summary>
    public void Answer(BackendCall call, string status, string content = "{}")
    {
        // The index moves on before the callback runs, because the callback may itself send a
        // call, which joins the end of the list and is next in turn. With no call waiting, the
        // indexer throws and the test fails.
        var (asked, _, _, answer) = Calls[answered++];
        Assert.Equal(call, asked);
        answer(new BackendReply(status, Content: content));
    }
}

/// <summary>Answers the friend count with whatever the test has set.</summary>
internal sealed class PuppetInvites : IInviteServer
{
    public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;
    public string Body { get; set; } = "0";
    public int Asked { get; private set; }

    public void Post(string function, string json, Action<HttpStatusCode, string> answer)
    {
        Asked++;
        // Answers inside the call, so a test can check the outcome on its next line without
        // waiting for frames.
        answer(Status, Body);
    }
}

/// <summary>A machine whose network the test can pull.</summary>
internal sealed class SwitchableDevice : IDevice
{
    /// <summary>
    /// Must be set before the game uses the device, since everything but the network state is
    /// forwarded to it.
    /// </summary>
    public IDevice Inner { get; set; } = null!;
    public bool Reachable { get; set; } = true;
    public string Name => Inner.Name;
    public bool IsNetworkReachable => Reachable;

    public void Vibrate() => Inner.Vibrate();

    public void OpenUrl(string url) => Inner.OpenUrl(url);

    public void Share(string title, string text, string url, Action<bool> shared) =>
        Inner.Share(title, text, url, shared);
}

/// <summary>Never answers anything.</summary>
internal sealed class SilentService : IDisplayAds, IRemoteConfig, ICloudAuth
{
    public bool IsSupported => true;
    public CloudUser? CurrentUser => null;

    public void Initialize(Action ready) { }

    public void Load(string unitId, Action<DisplayAd?> answer) { }

    public void Fetch(IReadOnlyDictionary<string, long> defaults, Action<IReadOnlyDictionary<string, long>?> answer) { }

    public void SignIn(
        LoginPlatformType platform,
        PlatformCredential credential,
        string rawNonce,
        Action<CloudUser?> answer
    ) { }

    public void SignOut() { }
}

/// <summary>
/// Holds the reminders that are set at the moment: scheduling adds one, and CancelAll empties the
/// list as a device would.
/// </summary>
internal sealed class NotificationTray : INotifications
{
    public List<Notification> Scheduled { get; } = [];

    public void RegisterChannel(string channel) { }

    public void Schedule(Notification notification) => Scheduled.Add(notification);

    public void CancelAll() => Scheduled.Clear();
}

internal static class MessageBoxes
{
    /// <summary>Waits for the message box, checks its text and closes it with the back key.</summary>
    public static void ReadMessage(this TestGame game, string textKey)
    {
        // The wait is long enough for messages that come only after a request has run into its
        // deadline, as with a silent store or a held answer.
        game.WaitUntil(() => game.Root.UISystem.IsOpenUI<PopupMessage>(), timeout: 15);
        var box = game.ServicePopup<PopupMessage>();
        Assert.Contains(Localize.Text(textKey), box.FindAll<Label>().Select(label => label.Text));
        game.Escape();
        // Gives the box time to close, so that the next tap does not meet it.
        game.Wait(0.3);
    }

    /// <summary>
    /// Confirms a two-button box, waiting until its yes button can be tapped.
    /// </summary>
    public static void AnswerYes(this TestGame game) =>
        game.TapWhenReady(game.ServicePopup<PopupMessageTwoButton>().YesBtn);
}
