using System.Net;
using static Purrloft.Core.Config;

namespace Purrloft.Services;

/// <summary>Owns the wrappers of the outside services and starts them.</summary>
public sealed partial class PluginSystem
{
    /// <summary>How long loading waits for each service that it can do without.</summary>
    public const float StartUpPatience = 3;

    private const int FramesForLoadingAdvert = 5;

    private bool initMediation;

    public QvAdMediationProp ADProp { get; } = new();

    public QvAnalyticsProp AnalyticsProp { get; } = new();

    public QvPlatformLoginProp LoginProp { get; } = new();

    public QvCloudDataProp DataProp { get; } = new();

    public QvBackEndProp BackEndProp { get; } = new();

    public QvImmersiveInGameProp ImmersiveADProp { get; } = new();

    public QvOfferwallProp OfferwallProp { get; } = new();

    public bool InitDisplayAds { get; private set; }

    public bool IsInitAttribution { get; private set; }

    /// <summary>The player's data is in place.</summary>
    public bool WaitUserData { get; set; }

    /// <summary>Runs before the clock, the tables and the save exist, and waits for nothing.</summary>
    public void Init()
    {
        InitMediation();
        InitReview();
        Game.Outside.DisplayAds.Initialize(() => InitDisplayAds = true);
        LocalNotification.Init();
        OfferwallProp.InitConnect();
    }

    /// <summary>What loading needs of the services before it reads the save.</summary>
    public IEnumerator<Wait> WaitForServices()
    {
        yield return Wait.For(QvRemoteProp.FetchRemote());
        yield return Patience.Until(() => InitDisplayAds, StartUpPatience);
    }

    /// <summary>Gives the loading screen's advert a few frames to arrive.</summary>
    public IEnumerator<Wait> InitImmersiveAD()
    {
        if (Game.OwnsNoAds)
            yield break;

        ImmersiveADProp.Init();
        ImmersiveADProp.LoadAD();
        for (var frame = 0; frame < FramesForLoadingAdvert && ImmersiveADProp.IsLoading; frame++)
            yield return Wait.EndOfFrame;
    }

    /// <summary>Starts the advert mediation and the attribution service. Only the first call waits for them.</summary>
    public void InitMediation(Action? then = null)
    {
        if (initMediation)
        {
            then?.Invoke();
            return;
        }

        initMediation = true;
        Game.Outside.Mediation.Initialize(() =>
        {
            ADProp.InitializeRewardedAds();
            StartAttribution();
            then?.Invoke();
        });
    }

    /// <summary>The root has stamped and saved by now.</summary>
    public void HandleApplicationPause(bool paused)
    {
        if (paused)
            Reminders.Schedule();
        else if (!ADProp.ShowingAd)
            Game.UserData.AddRecordCount(RecordCountKeys.GameSessionCount, 1);
    }

    private void StartAttribution()
    {
        var attribution = Game.Outside.Attribution;
        attribution.Answered += AttributionOnRequestResponse;
        attribution.DeepLinkFound += OnDeepLink;
        attribution.Start(LoginProp.fUser?.Id);
    }

    private void AttributionOnRequestResponse(int status)
    {
        if (status != (int)HttpStatusCode.OK)
            return;
        IsInitAttribution = true;
        AnalyticsProp.AttributionSendReadyLog();
    }
}
