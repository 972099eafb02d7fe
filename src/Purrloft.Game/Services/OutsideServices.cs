using System.Globalization;
using Purrloft.Player.Saving;
using Purrloft.Services.Local;

namespace Purrloft.Services;

/// <summary>Everything the game asks of the world outside. Tests replace members with doubles before it starts.</summary>
public sealed class OutsideServices
{
    /// <summary>Null trusts the machine's clock.</summary>
    public ITimeServer? TimeServer { get; set; }

    public ISaveDisk SaveDisk { get; set; } = new LocalDisk();

    public IAnalytics Analytics { get; set; } = new LocalAnalytics();

    public IAttributionService Attribution { get; set; } = new LocalAttribution();

    public IAdMediation Mediation { get; set; } = new LocalMediation();

    public IDisplayAds DisplayAds { get; set; } = new LocalDisplayAds();

    public IOfferwall Offerwall { get; set; } = new LocalOfferwall();

    public IStore Store { get; set; } = new LocalStore();

    public IPlatformAccounts Accounts { get; set; } = new LocalAccounts();

    public ICloudAuth Auth { get; set; } = new LocalAccounts();

    public ISecretStore Secrets { get; set; } = new LocalSecrets();

    public IDocumentStore Documents { get; set; } = new LocalDocuments();

    public IRemoteConfig RemoteConfig { get; set; } = new LocalRemoteConfig();

    public IBackend Backend { get; set; } = new LocalBackend();

    /// <summary>The password of every player's backend account. The local backend goes by who is signed in, and needs none.</summary>
    public string CustomLoginPassword { get; set; } =
        Environment.GetEnvironmentVariable("PURRLOFT_BACKEND_PASSWORD") ?? "";

    public IInviteServer Invites { get; set; } = new LocalInvites();

    public INotifications Notifications { get; set; } = new LocalNotifications();

    public IDevice Device { get; set; } = new LocalDevice();

    public IReviewService Review { get; set; } = new LocalReview();

    /// <summary>The application's version. Its last dotted part is the build number.</summary>
    public string AppVersion { get; set; } = typeof(OutsideServices).Assembly.GetName().Version?.ToString(3) ?? "";

    /// <summary>The build number, or null when the version does not end in one.</summary>
    public int? BuildNumber =>
        int.TryParse(AppVersion.Split('.')[^1], CultureInfo.InvariantCulture, out var build) ? build : null;

    public long MemoryMegabytes { get; set; } = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20;

    /// <summary>The services of a desktop machine.</summary>
    public static OutsideServices Local(LaunchOptions options) =>
        new() { TimeServer = options.TimeServer is { } address ? new HttpTimeServer(address) : null };
}
