/*
 * Registers the gallery entries for advert pop-ups and for the visitors who bring the offers. The
 * constructor only describes each entry; the steps are lambdas that receive their game later. They
 * prepare a save, bring on an offer or a time of day, and then open a pop-up or move the camera to
 * the visitor.
 */
using Purrloft.Adverts;
using Purrloft.Adverts.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>The advert offers: their visitors and pop-ups.</summary>
public sealed class AdvertsGallery : GallerySet
{
    /// <summary>
    /// Shared by the visitor scenes so that they are framed at one distance.
    /// </summary>
    private const float CloseUp = 10;

    public AdvertsGallery()
    {
        Screen<PopupAdsSupply>()
            .From(Saves.FirstTenant)
            .Do(game => game.BringMoneyOffer())
            .Open(popup => popup.Init(AdSupplySystem.ShowType.VIP, AdSupplySystem.AdsupplyType.Money));
        Screen<PopupAdsSupply>("Bank")
            .From(Saves.FirstTenant)
            .Do(game => game.Unlock(Config.ContentsOpenType.seasonal_open))
            .Do(game => game.BringMoneyOffer())
            .Do(game => game.Tap(game.Hud.AdsupplyBtn))
            .Do(game => game.WaitForScreen<PopupAdsSupply>());
        // First throws without a tenant, so the save has to have one.
        Screen<PopupAdsExp>()
            .From(Saves.FirstTenant)
            .Do(game =>
                game.Root.UISystem.OpenUI<PopupAdsExp>(popup => popup.Set(game.Stage.Tenants().First().Company.Idx))
            );
        // Half past eleven at night. The restart comes first, since the button is looked up in the
        // game it leaves running.
        Screen<PopupAdsNightSkip>()
            .Do(game => game.StartAgainAtHour(23.5))
            .Do(game => game.Wait(1))
            .Do(game => game.Tap(game.Hud.NightSkipBtn))
            .Do(game => game.WaitForScreen<PopupAdsNightSkip>());
        Screen<PageInterstitialAd>().From(Saves.FullStage(1)).Open(page => page.ShowSponsors());
        Screen<PopupAttDoubleReward>().Open(popup => popup.Show(5, _ => { }));
        Scene("MoneyVisitor")
            .From(Saves.FirstTenant)
            .Do(game => game.BringMoneyOffer())
            .Do(game => game.LookAt(game.Visitor.WorldPosition, CloseUp));
        // Catches the visitor on the way: the wait ends in the Move state, and 0.8 seconds later
        // the camera takes the position reached by then.
        Scene("MoneyVisitorArriving")
            .From(Saves.FirstTenant)
            .Do(game => game.Root.AdSupplySystem.SetDirectMoneySupply())
            .Do(game => game.WaitUntil(() => game.Visitor.state == AdSupplyVIP.State.Move))
            .Do(game => game.Wait(0.8))
            .Do(game => game.LookAt(game.Visitor.WorldPosition, CloseUp));
        Scene("NightVisitor")
            .Do(game => game.StartAgainAtHour(23.5))
            .Do(game => game.Wait(1))
            .Do(game => game.LookAt(game.NightVisitor.WorldPosition, CloseUp));
    }
}
