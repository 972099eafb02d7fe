using System.Net;

namespace Purrloft.Services;

/// <summary>Owns the wrappers of the outside services and starts them.</summary>
public sealed partial class PluginSystem
{
    private bool initMediation;

    public QvAdMediationProp ADProp { get; } = new();

    public QvAnalyticsProp AnalyticsProp { get; } = new();

    public bool IsInitAttribution { get; private set; }

    /// <summary>The player's data is in place.</summary>
    public bool WaitUserData { get; set; }

    /// <summary>Runs before the clock, the tables and the save exist, and waits for nothing.</summary>
    public void Init()
    {
        InitMediation();
        InitReview();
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

    private void StartAttribution()
    {
        var attribution = Game.Outside.Attribution;
        attribution.Answered += AttributionOnRequestResponse;
        attribution.Start(null);
    }

    private void AttributionOnRequestResponse(int status)
    {
        if (status != (int)HttpStatusCode.OK)
            return;
        IsInitAttribution = true;
        AnalyticsProp.AttributionSendReadyLog();
    }
}
