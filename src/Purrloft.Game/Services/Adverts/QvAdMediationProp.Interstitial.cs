/*
 * Shows unrewarded adverts between other activities and keeps the slot filled.
 * InitializeInterstitialAds subscribes and loads the first advert, each closing loads the next,
 * and ShowInterstitialAD goes through InitMediation before it shows one or starts a load.
 */
using static Purrloft.Core.Config;

namespace Purrloft.Services;

public sealed partial class QvAdMediationProp
{
    /// <summary>The occasion of an advert that pays nothing.</summary>
    public enum AdInterType
    {
        None = -1,
        NextStage,
    }

    public bool IsInterstitialAds { get; private set; }

    private static IFullScreenAdvert Interstitial => Game.Outside.Mediation.Interstitial;

    /// <summary>
    /// Meant to run once, since every call adds another handler and so another load per closing.
    /// </summary>
    public void InitializeInterstitialAds()
    {
        Interstitial.Reported += what =>
        {
            if (what == AdEvent.Closed)
                LoadInterstitial();
        };
        LoadInterstitial();
        IsInterstitialAds = true;
    }

    public void LoadInterstitial() => Interstitial.Load();

    /// <summary>Shows an advert if one is ready. If not, the request is not kept.</summary>
    public void ShowInterstitialAD(AdInterType type)
    {
        // Owners of no-ads never reach the mediation service from here.
        if (!Game.OwnsNoAds)
            Game.PluginSystem.InitMediation(() => ShowOrLoadInterstitial(type));
    }

    private void ShowOrLoadInterstitial(AdInterType type)
    {
        // A load started here serves a later request, which also gives a failed load another try.
        if (!Interstitial.IsReady)
        {
            LoadInterstitial();
            return;
        }

        Interstitial.Show();
        var inOffice = Game.CurGameType == GameType.Main;
        // The occasion is sent in lower case, NextStage as "nextstage"; in the office "mission" is
        // -1.
        Analytics.Send(
            "m_ads_inter",
            [
                new("idx", type.ToString().ToLowerInvariant()),
                new("stage", Game.UserData.CurMode.StageData.StageIdx),
                Analytics.MainStage,
                new("type", inOffice ? "main" : "event"),
                new("mission", inOffice ? -1 : Game.UserData.userEventData.MissionOrderProperty.Value),
            ]
        );
        Game.UserData.AddRecordCount(RecordCountKeys.InterstitialWatchCount, 1);
        Game.UserData.Save(false);
    }
}
