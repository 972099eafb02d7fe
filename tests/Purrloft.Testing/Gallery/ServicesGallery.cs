/*
 * Registers pictures of the advert spots, the store sheet, the offerwall, sign-in, mail, coupons
 * and invites, all played by local services. Some pop-ups are opened directly, while others are
 * reached by tapping through the screens that lead to them. The helpers below the constructor hold
 * the longer paths.
 */
using Purrloft.Office;
using Purrloft.Services;
using Purrloft.Services.Local;
using Purrloft.Services.Local.Screens;
using Purrloft.Services.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>Adverts, sign-in, mail, coupons and invites.</summary>
public sealed class ServicesGallery : GallerySet
{
    public ServicesGallery()
    {
        // Judged as pages: a spot fills a wide window as a full-screen page does.
        Screen<PageAdvertSpot>("Question").Do(game => PlaySpot(game, AdvertSpot.All[0], 0.3));
        // One picture for each spot, named by its company number. Even numbers are caught at 2
        // seconds and odd ones at 3.4, so company 4 is shown at 2.
        foreach (var spot in AdvertSpot.All)
            Screen<PageAdvertSpot>($"{spot.Company}").Do(game => PlaySpot(game, spot, spot.Company % 2 == 0 ? 2 : 3.4));
        Scene("Hoarding")
            .From(Saves.FullStage(3))
            .Do(game => InGameOffice.Current?.IngameCamera.FocusPositionImmediately(game.Hoarding.WorldPosition, 8));

        Screen<PageStoreSheet>()
            .From(Saves.FirstTenant)
            .Do(game =>
            {
                game.Shop.InappPurchase(Shop.ShopSystem.NoAds_productID, Shop.ShopSystem.NoAds_PackageIdx, null, null);
                // The sheet comes up some time after the purchase call, so the step waits for it
                // before letting it settle.
                game.WaitUntil(() => game.StoreSheet is not null);
                game.Wait(0.5);
            });
        // The first offer is completed before the pop-up opens, so the list shows a finished offer
        // beside the rest.
        Screen<PopupOfferwall>().Do(_ => LocalOfferwall.Complete(Offer.All[0])).Open();
        Screen<PopupChooseProfile>().Open();
        Screen<PopupDataSave>().Open();
        Screen<PopupDataSave>("SignedIn").Do(game => game.SignIn()).Allow(LanguageCheck.About("mochi"));
        Screen<PopupMailBox>().Do(game => game.Tap(game.SignIn().PostBtn));
        // Opened without signing in, so no mail has been delivered.
        Screen<PopupMailBox>("Empty").Open(box => box.Init());
        // Receives the third mail of the list, so the signed-in account must come with at least
        // three.
        Screen<PopupMailReceive>()
            .Do(game => game.Tap(game.SignIn().PostBtn))
            .Do(game => game.Tap(game.ServicePopup<PopupMailBox>().postList[2].receiveBtn));
        Screen<PopupCoupon>().Open();
        Screen<PopupToastmessage>("Coupon").From(Saves.FirstTenant).Do(game => Redeem(game, "CATNAP")).After(0.4);
        Screen<PageRecommendInfo>().Open();
        Screen<PopupRecommend>().Do(WithThreeFriends).Open();
    }

    private static void PlaySpot(TestGame game, AdvertSpot spot, double seconds)
    {
        // The page goes straight under the UI root, not through the usual opening, and the
        // callback for the spot's end does nothing.
        game.Root.UISystem.UIRootT.AddChild(UIBase.Create<PageAdvertSpot>()).Play(spot, _ => { });
        game.Wait(seconds);
    }

    private static void Redeem(TestGame game, string code)
    {
        var popup = game.OpenServicePopup<PopupCoupon>();
        game.Type(popup.EditBox, code);
        game.Tap(popup.GetButton);
    }

    /// <summary>
    /// Three friends have joined and the first reward is already marked as received, so the list
    /// shows claimed and unclaimed steps together.
    /// </summary>
    private static void WithThreeFriends(TestGame game)
    {
        game.Player.SetRecordValue(Config.RecordKeys.FirstRecommend, 1);
        game.Player.SetRecordValue(Config.RecordKeys.FriendCount, 3);
        game.Player.InviteData.InviteRewards.Add(1);
    }
}
