using static Purrloft.Core.Config;

namespace Purrloft.Services;

/// <summary>The display adverts: one a day on the loading screen, and those of the street's hoarding.</summary>
public sealed class QvImmersiveInGameProp
{
    private const string _loadingAdUnitId = "house/0000000001";
    private const string _stageAdUnitId = "house/0000000002";
    private const string Service = "DisplayAds";
    private const double MicrosPerDollar = 1_000_000;

    private DisplayAd? inGameAd;
    private Widget? waitingArea;

    public bool isInit { get; private set; }

    /// <summary>The loading screen's advert is here.</summary>
    public bool loadAd => inGameAd is not null;

    public bool IsLoading { get; private set; }

    /// <summary>No loading screen has carried an advert since the last daily reset.</summary>
    public static bool IsDue =>
        Game.UserData.GetRecordValue(RecordKeys.LoadingViewTime) is var seen
        && (seen < 1 || ProjectUtility.GetNextResetTime(new DateTime(seen)) <= TimeSystem.GetCurTime());

    public void Init() => isInit = true;

    public void LoadAD()
    {
        if (IsDue)
            Request();
    }

    /// <summary>Shows the loading screen's advert in this area, now or as soon as it is here.</summary>
    public void SetADByCanvas(Widget area)
    {
        if (inGameAd is not { } advert)
        {
            waitingArea = area;
            Request();
            return;
        }

        waitingArea = null;
        area.With(
            Theme.Banner(advert.Poster).Cover(),
            Theme.Title(advert.HeadlineKey).AlongBottom().Margin(Space.Large)
        );
        ReportRevenue(advert, _loadingAdUnitId);
    }

    public void DestroyAD() => (inGameAd, waitingArea) = (null, null);

    /// <summary>Fetches an advert for a display in the world. Nothing happens when none comes, or the display has gone.</summary>
    public void Load3D(SceneObject display, Action<DisplayAd> place) =>
        Game.Outside.DisplayAds.Load(
            _stageAdUnitId,
            advert =>
            {
                if (advert is null || display.IsDestroyed)
                    return;
                place(advert);
                ReportRevenue(advert, _stageAdUnitId);
            }
        );

    private static void ReportRevenue(DisplayAd advert, string unitId)
    {
        var revenue = new AdRevenue(Service, "Immersive", advert.PaidMicros / MicrosPerDollar, unitId);
        revenue.Report(revenue.Dollars, Service, withCurrency: false);
    }

    private void Request()
    {
        if (!isInit || loadAd || IsLoading)
            return;
        IsLoading = true;
        Game.Outside.DisplayAds.Load(_loadingAdUnitId, Patience.Once<DisplayAd?>(OnLoaded, null));
    }

    private void OnLoaded(DisplayAd? advert)
    {
        (inGameAd, IsLoading) = (advert, false);
        if (advert is not null && waitingArea is { } area)
            SetADByCanvas(area);
    }
}
