using Purrloft.Services;
using static Purrloft.Services.QvAdMediationProp;

namespace Purrloft.Adverts.Screens;

/// <summary>A short "advert coming" page: it shows an advert that pays nothing a second after it is set, then closes.</summary>
[UIPath("UI/Page/PageInterstitialAd")]
public sealed class PageInterstitialAd : UIBase
{
    private const float LeadSeconds = 1;

    private readonly Label TimeText = Theme.Display();

    public AdInterType AdType { get; private set; } = AdInterType.None;

    public override UIBaseType UIType => UIBaseType.Page;

    protected override Widget Layout() =>
        Stack(
                Theme.Backdrop(Tone.Plum),
                Column(
                        Theme.Rays(Theme.Icon("HUD_Icon_Ads", IconSize.Hero)),
                        Row(
                                new CatWidget(AdSupplyVIP.Look, CatMove.Wave, Facing.SouthEast).Height(
                                    IconSize.Feature
                                ),
                                new Bubble { TailAt = Anchor.Left }.With(Theme.Body("str_page_interstitial_desc"))
                            )
                            .Gap(Space.Tiny)
                            .Hug(),
                        TimeText
                    )
                    .Gap(Space.Large)
                    .Padded(Space.Huge)
                    .At(Anchor.Center)
            )
            .Cover();

    public void Set(AdInterType adType)
    {
        AdType = adType;
        TimeText.Text = LeadSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);

        // On the root's runner, which outlives the page.
        Runtime.Current.Scenes.Persistent.StartRoutine(ShowThenClose(adType));
    }

    private IEnumerator<Wait> ShowThenClose(AdInterType adType)
    {
        yield return Wait.Seconds(LeadSeconds);
        Game.PluginSystem.ADProp.ShowInterstitialAD(adType);
        yield return Wait.EndOfFrame;
        Hide();
    }
}
