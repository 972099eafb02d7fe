/*
 * Fills a short waiting page, then hands over to an interstitial advert. Set is the way in: it
 * keeps the advert type, fills the row of tenants' logos and starts a routine that waits, asks the
 * advert service for the advert and hides the page. The routine does not run on the page itself,
 * so closing the page early does not call the advert off.
 */
using Purrloft.Companies.Screens;
using Purrloft.Core.Screens;
using Purrloft.Services;
using static Purrloft.Services.QvAdMediationProp;

namespace Purrloft.Adverts.Screens;

/// <summary>A short "advert coming" page: it shows an advert that pays nothing a second after it is set, then closes.</summary>
[UIPath("UI/Page/PageInterstitialAd")]
public sealed class PageInterstitialAd : UIBase
{
    /// <summary>
    /// Both the number shown on the page and the wait before the advert, so the two stay equal when
    /// it is changed.
    /// </summary>
    private const float LeadSeconds = 1;
    private const int MostSponsors = 5;

    private readonly Label TimeText = Theme.Display();
    private readonly LineBox Sponsors = Row();
    private readonly Card SponsorsRoot = Theme.Card();

    public AdInterType AdType { get; private set; } = AdInterType.None;

    public override UIBaseType UIType => UIBaseType.Page;

    protected override Widget Layout() =>
        Stack(
                // The loading screens' sky, with the office and the tower floating beside it in a wide window.
                new LoadingBackdrop { Sky = Tone.Plum, Beside = [LoadingArt.Office, LoadingArt.Tower] },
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
                        SponsorsRoot.With(
                            Column(Theme.Note("str_page_interstitial_sponsors"), Sponsors.Gap(Space.Medium))
                                .Gap(Space.Small)
                        ),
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
        // Written once and not counted down: the page reads "1" for the whole wait.
        TimeText.Text = LeadSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowSponsors();

        // On the root's runner, which outlives the page.
        Runtime.Current.Scenes.Persistent.StartRoutine(ShowThenClose(adType));
    }

    /// <summary>The tenants of the office, whose own spots the adverts are.</summary>
    public void ShowSponsors()
    {
        // Distinct comes before Take, so a company with several offices uses up one place: tenants
        // 4, 4, 7 give two logos, not three.
        var tenants = Game
            .UserData.CurMode.StageData.Tenants()
            .Select(tenant => tenant.Company.Idx)
            .Distinct()
            .Take(MostSponsors)
            .Select(idx => Tables.Get<CompanyInfo>().Require(idx));
        Sponsors.Refill(
            tenants.Select(row =>
            {
                var logo = new CompanyLogo();
                logo.Set(row);
                return (Widget)logo;
            })
        );
        // Read after the refill, so that a town with no tenants hides the whole card and not just
        // its row.
        SponsorsRoot.Active = Sponsors.Children.Count > 0;
    }

    private IEnumerator<Wait> ShowThenClose(AdInterType adType)
    {
        yield return Wait.Seconds(LeadSeconds);
        Game.PluginSystem.ADProp.ShowInterstitialAD(adType);
        // The page stays up for the rest of the frame in which the advert is asked for. Nothing
        // here waits for the advert to end.
        yield return Wait.EndOfFrame;
        Hide();
    }
}
