/*
 * Offers to end the night for an advert, and closes by itself when the offer is withdrawn. Showing
 * the pop-up subscribes to the offer's status, and disabling it drops the subscription. A click
 * marks a skip as under way on the shared advert system, shows the advert and, if it was watched,
 * skips the night and closes.
 */
using Purrloft.Events;
using Purrloft.Services;
using static Purrloft.Adverts.AdSupplySystem;

namespace Purrloft.Adverts.Screens;

/// <summary>The night visitor's offer: morning comes at once for an advert.</summary>
[UIPath("UI/Popup/PopupAdsNightSkip")]
public sealed class PopupAdsNightSkip : UIBase
{
    /// <summary>
    /// Cleared on show and on disable, which leaves it usable for the next show; disposed on
    /// destroy, after which it takes no more subscriptions.
    /// </summary>
    private readonly CompositeDisposable disposables = [];

    public LipButton AdsSkipBtn { get; } = Theme.AdButton("str_popup_nightskip_watch");

    /// <summary>The event's badge, and the currency that an advert here pays.</summary>
    public OnetimeCurrencyComponent OneTimeComponent { get; } =
        new(OnetimeCurrencyComponent.OneTimeEventCurrencyType.ad);

    protected override Widget Layout() =>
        Theme.Popup(
            "str_popup_nightskip_title",
            Theme.Remark(Theme.Body("str_popup_nightskip_desc"), CatMove.Wave, NightSkipVIP.Look),
            Theme.Card(
                Tone.Plum,
                Row(
                        Theme.Icon("HUD_Icon_Moon", IconSize.Large),
                        Theme.Icon("Icon_Arrow_Right", IconSize.Medium),
                        Theme.Icon("HUD_Icon_Sun", IconSize.Large)
                    )
                    .Gap(Space.Medium)
            ),
            OneTimeComponent,
            AdsSkipBtn.With(new ButtonAdsDim()).OnClick(OnClickSkip)
        );

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        // Drops what an earlier show may have left, so that one status change does not call Hide
        // twice.
        disposables.Clear();
        AdsSkipBtn.Interactable = true;
        Game.AdSupplySystem.NightSkipProperty.Where(status => status == Status.Hide)
            .Subscribe(_ => Hide())
            .AddTo(disposables);
    }

    protected override void OnDisable()
    {
        disposables.Clear();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        disposables.Dispose();
        base.OnDestroy();
    }

    private void OnClickSkip()
    {
        var offer = Game.AdSupplySystem;
        // Stays true from the click until the advert has reported back, and is still true while
        // SkipNight runs.
        offer.OnSkipNight = true;
        AdsSkipBtn.Interactable = false;
        Game.PluginSystem.ADProp.ShowRewardAD(
            Game.CurGameType == GameType.Seasonal ? AdRewardType.SkipNight_Seasonal : AdRewardType.SkipNight,
            watched =>
            {
                // An advert that was not watched leaves the pop-up open, with the button ready for
                // another try.
                AdsSkipBtn.Interactable = true;
                if (watched)
                    offer.SkipNight();
                offer.OnSkipNight = false;

                if (!watched)
                    return;
                if (OneTimeComponent.IsActive)
                    OneTimeComponent.ShowOneTimeGetEffectHUD(AdsSkipBtn.WorldPosition);
                Hide();
            }
        );
    }
}
