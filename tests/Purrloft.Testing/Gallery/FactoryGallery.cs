/*
 * Lists pictures of the factory: its scenes, its HUD and its pop-ups. Most entries start from a
 * save with a busy or a newly opened factory, enter it and then open a screen over it. Changes to
 * the player's data that the factory should show from the start, such as WithTrack, are made
 * before entering, while recounts and offers come after.
 */
using Purrloft.Factory;
using Purrloft.Factory.Screens;
using Purrloft.Office.Screens;

namespace Purrloft.Testing.Gallery;

public sealed class FactoryGallery : GallerySet
{
    public FactoryGallery()
    {
        Scene("FactoryNew").From(Saves.FactoryOpen).Do(game => game.EnterFactory());
        Scene("FactoryBusy").From(Saves.FactoryBusy).Do(game => game.EnterFactory()).Do(game => game.Wait(8));
        Screen<HUDFactory>().From(Saves.FactoryBusy).Do(game => game.EnterFactory());
        // The order matters: WithTrack puts a reward in the player's data, Enter opens the factory
        // with it, and RecountKeys then brings the badge up to date.
        Screen<HUDFactory>("KeyWaiting").From(Saves.FactoryBusy).Do(WithTrack).Do(Enter).Do(RecountKeys);
        // Clears both the expiry record and the held package of the factory slot, so that the
        // offer is allotted as if it had not been made before. The page that comes up is then
        // closed, which leaves the HUD in sight.
        Screen<HUDFactory>("LoadingBayOffer")
            .From(Saves.FactoryBusy)
            .Do(game => game.EnterFactory())
            .Do(game =>
            {
                var shop = game.Player.ShopData;
                shop.ExpirePackage.Remove(Purrloft.Shop.ShopSystem.ShopPackageFactorySlotIdx);
                shop.Packages.RemoveAll(held => held.PackageIdx == Purrloft.Shop.ShopSystem.ShopPackageFactorySlotIdx);
                game.Root.ShopSystem.AllocFactorySlotPackage();
            })
            .Do(game => game.TapWhenReady(game.WaitForScreen<Purrloft.Shop.Screens.PagePackage>().CloseBtn!))
            .Do(game => game.Wait(1));
        Screen<HUDFactory>("EveryButton")
            .From(Saves.FactoryBusy)
            .Do(game => game.EnterFactory())
            .Then(HudGallery.ShowEveryButton);
        Screen<PopupFactoryWorkPlace>().From(Saves.FactoryBusy).Do(Enter).Open(popup => popup.Set(5));
        // The pop-up gets half a second to open before its tab is tapped. The storage pop-up's
        // upgrade picture does the same.
        Screen<PopupFactoryWorkPlace>("Upgrade")
            .From(Saves.FactoryBusy)
            .Do(Enter)
            .Open(popup => popup.Set(1))
            .Then(
                (game, popup) =>
                {
                    game.Wait(0.5);
                    game.Tap(popup.UpgradeTab);
                }
            );
        Screen<PopupFactoryOrder>().From(Saves.FactoryBusy).Do(Enter).Open();
        Screen<PopupFactoryOrder>("Track").From(Saves.FactoryBusy).Do(WithTrack).Do(Enter).Open();
        Screen<PopupFactoryStorage>().From(Saves.FactoryBusy).Do(Enter).Open();
        Screen<PopupFactoryStorage>("Upgrade")
            .From(Saves.FactoryBusy)
            .Do(Enter)
            .Open()
            .Then(
                (game, popup) =>
                {
                    game.Wait(0.5);
                    game.Tap(popup.UpgradeTab);
                }
            );
        Screen<PopupFactoryOrganize>().From(Saves.FactoryBusy).Do(Enter).Open(popup => popup.Set(1));
        Screen<PopupFactoryItemUse>().From(Saves.FactoryBusy).Do(Enter).Open(popup => popup.Set(1));
        Screen<PageFactoryItemUseInfo>().From(Saves.FactoryBusy).Open();
        Screen<PageFactoryProcess>().From(Saves.FactoryBusy).Do(Enter).Open();
        // Opened without entering the factory, as is the Buy variant, which starts from a save of
        // a bare stage.
        Screen<PopupFactoryShortcut>("Order").From(Saves.FactoryBusy).Open(popup => popup.SetOrderShortcut());
        Screen<PopupFactoryShortcut>("Buy").From(Saves.BareStage(4)).Open(popup => popup.SetFactoryOpen());
        Screen<PopupOfficeOpen>("Factory").From(Saves.FactoryOpen).Do(Enter).Open(popup => popup.SetFactory(2));
        // StartOpen and SetFactory must name the same place, 1, as the pop-up is about an opening
        // already under way. It is started before the factory is entered.
        Screen<PopupBuildFast>("Factory")
            .From(Saves.FactoryOpen)
            .Do(game => game.Factory.StartOpen(1))
            .Do(Enter)
            .Open(popup => popup.SetFactory(1));
    }

    private static void Enter(TestGame game) => game.EnterFactory();

    /// <summary>
    /// Refreshes only the reward key's category, then waits a second before the picture settles.
    /// </summary>
    private static void RecountKeys(TestGame game)
    {
        game.Root.GameNotification.UpdateNotification(
            Purrloft.Badges.GameNotificationSystem.NotificationCategory.FactoryRewardKey
        );
        game.Wait(1);
    }

    /// <summary>
    /// Makes the order track available with progress on it. FactoryOrder is overwritten, while the
    /// reward is added to those that the save already holds.
    /// </summary>
    private static void WithTrack(TestGame game)
    {
        game.Unlock(Config.ContentsOpenType.manager);
        game.Player.ManagerKeyAddData.FactoryOrder = 6;
        game.Player.ManagerKeyAddData.FactoryRewards.Add(1);
    }
}
