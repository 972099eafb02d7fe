using Purrloft.Missions;
using static Purrloft.Core.Config;

namespace Purrloft.Services;

/// <summary>The one door to full-screen adverts. It keeps a rewarded advert loaded and answers each request once.</summary>
public sealed partial class QvAdMediationProp
{
    private const string Platform = "Mediation";
    private const float StaleSeconds = 3300;
    private const float RetrySeconds = 64;
    private const double RevenuePrecision = 10000;

    private Request? pending;
    private DateTime adLoadedTime;
    private Routine? waitCo;
    private Routine? retry;
    private bool showWhenLoaded;
    private Action<bool>? listenerRewardedAd;

    public bool ShowingAd { get; private set; }

    public bool IsRewardAdsInit { get; private set; }

    /// <summary>A request waits for its answer.</summary>
    public bool IsBusy => pending is not null;

    private static IFullScreenAdvert Rewarded => Game.Outside.Mediation.Rewarded;

    public bool IsRewardedAd() => Rewarded.IsReady;

    /// <summary>The listener hears true when an advert is ready and false when it is used up.</summary>
    public void AddRewardedAdEvent(Action<bool> listener) => listenerRewardedAd += listener;

    public void RemoveRewardedAdEvent(Action<bool> listener) => listenerRewardedAd -= listener;

    /// <summary>Answers on a later frame: true when the advert was watched to its end, or the player owns no-ads.</summary>
    public void ShowRewardAD(AdRewardType type, Action<bool> onResult)
    {
        Spinner.Show();
        pending = new Request(type, onResult) { Earned = Game.OwnsNoAds };
        if (pending.Earned)
        {
            listenerRewardedAd?.Invoke(true);
            Conclude();
        }
        else if (!ShowingAd)
            Game.PluginSystem.InitMediation(ShowOrLoad);
    }

    public void InitializeRewardedAds()
    {
        Rewarded.Reported += OnRewardedEvent;
        Rewarded.Paid += revenue =>
            revenue.Report(
                Math.Truncate(revenue.Dollars * RevenuePrecision) / RevenuePrecision,
                Platform,
                withCurrency: true
            );
        LoadRewardedAd();
        IsRewardAdsInit = true;
    }

    public void LoadRewardedAd()
    {
        if (!Game.OwnsNoAds)
            Rewarded.Load();
    }

    private void ShowOrLoad()
    {
        if (Rewarded.IsReady && (TimeSystem.GetCurTime() - adLoadedTime).TotalSeconds < StaleSeconds)
        {
            Display();
            return;
        }

        showWhenLoaded = true;
        StartWatchdog();
        LoadRewardedAd();
    }

    private void Display()
    {
        showWhenLoaded = false;
        listenerRewardedAd?.Invoke(false);
        StartWatchdog();
        Rewarded.Show();
    }

    private void StartWatchdog()
    {
        waitCo?.Stop();
        waitCo = Patience.After(Patience.Seconds, Conclude);
    }

    private void OnRewardedEvent(AdEvent what)
    {
        switch (what)
        {
            case AdEvent.Loaded:
                OnLoaded();
                break;
            case AdEvent.LoadFailed:
                OnLoadFailed();
                break;
            case AdEvent.Displayed:
                ShowingAd = true;
                waitCo?.Stop();
                break;
            case AdEvent.Rewarded:
                OnRewarded();
                break;
            case AdEvent.DisplayFailed or AdEvent.Closed:
                ShowingAd = false;
                Conclude();
                LoadRewardedAd();
                break;
        }
    }

    private void OnLoaded()
    {
        adLoadedTime = TimeSystem.GetCurTime();
        listenerRewardedAd?.Invoke(true);
        if (showWhenLoaded)
            Display();
    }

    private void OnLoadFailed()
    {
        // A reload that fails behind a running advert must not cost the player its reward.
        if (!ShowingAd)
            Conclude();
        retry?.Stop();
        retry = Patience.After(RetrySeconds, LoadRewardedAd);
    }

    private void OnRewarded()
    {
        if (pending is not { Earned: false } request)
            return;
        request.Earned = true;

        Analytics.Send(
            "m_ads_reward",
            [new("idx", request.Type.ToString().ToLowerInvariant()), .. Analytics.Context, .. Analytics.SeasonId]
        );
        Conclude();
    }

    /// <summary>Ends the pending request in the next frame, with whatever it has earned by then.</summary>
    private void Conclude()
    {
        showWhenLoaded = false;
        waitCo?.Stop();
        if (pending is { } request)
            Runtime.Current.Post(() => onRewardResult(request));
    }

    // Never inlined: what paid a grant is told by this frame in its stack, as the grant watch reads it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void onRewardResult(Request request)
    {
        if (pending != request)
            return;

        // Cleared first: the caller may well ask for another advert.
        pending = null;
        Spinner.Hide();
        if (request.Earned)
        {
            CountWatched();
            if (request.Type == AdRewardType.AdSupply)
                OfferNoAdsOnce();
        }
        else
            PopupToastmessage.Open("str_toast_no_ads");
        request.OnResult(request.Earned);
    }

    private static void CountWatched()
    {
        Game.RemoveDelayAdTimeContents();
        Game.UserData.AddRecordCount(RecordCountKeys.AdWatchCount, 1);
        Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.AnyAdsView);
    }

    /// <summary>The first money advert watched shows what owning no-ads would spare.</summary>
    private static void OfferNoAdsOnce()
    {
        if (
            Game.OwnsNoAds
            || !Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.no_ads)
            || Game.UserData.GetRecordValue(RecordKeys.NoadsPopupView) >= 0
        )
            return;
        Game.UserData.SetRecordValue(RecordKeys.NoadsPopupView, 1);
        void AtPopup(UIBase _) => Game.ShopSystem.curLocation = Shop.ShopSystem.InAppPurchaseLocation.popup;
        if (Game.ShopSystem.InNoAdsSale)
            Game.UISystem.OpenUI<Shop.Screens.PopupNoAdsOneDay>(AtPopup);
        else
            Game.UISystem.OpenUI<Shop.Screens.PopupNoAds>(AtPopup);
    }

    private sealed class Request(AdRewardType type, Action<bool> onResult)
    {
        public AdRewardType Type => type;

        public Action<bool> OnResult => onResult;

        public bool Earned { get; set; }
    }
}
