/*
 * Registers pictures of the package pages, the shop, and the pop-ups for missing money or gems. A
 * chain starts from a save that suits its offer, puts the offers in place, and then opens the
 * screen or lets the game open it. The private Offer adds several packages and waits, while
 * game.Offer adds one. Packages must be offered before OpenPackage or the shop page shows them.
 */
using Purrloft.Hud.Screens;
using Purrloft.Shop;
using Purrloft.Shop.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>The offers and the shop.</summary>
public sealed class ShopGallery : GallerySet
{
    public ShopGallery()
    {
        // Three packages are offered and the middle one opened, so the page has a neighbour on
        // either side.
        Screen<PagePackage>()
            .From(Saves.FirstTenant)
            .Do(game => Offer(game, 500, 501, 502))
            .Do(game => game.OpenPackage(501));
        // The purchase is recorded first and the shop started again after it, so that the offers
        // below are made to a player who already owns no-ads.
        Screen<PagePackage>("NoAds")
            .From(Saves.FirstTenant)
            .Do(game => game.Player.BuyInappIds.Add(ShopSystem.NoAds_productID))
            .Do(game => game.Root.ShopSystem.Init(false, true))
            .Do(game => Offer(game, 500, 501, 502))
            .Do(game => game.OpenPackage(502));
        Screen<PagePackage>("Move")
            .From(Saves.FullStage(3))
            .Do(game => Offer(game, 1101))
            .Do(game => game.OpenPackage(1101));
        Screen<PagePackage>("Managers")
            .From(Saves.FullStage(3))
            .Do(game => Offer(game, 600, 601))
            .Do(game => game.OpenPackage(601));
        Screen<PagePackage>("ManagerLevelUp")
            .From(Saves.FullStage(3))
            .Do(game => Offer(game, 1421))
            .Do(game => game.OpenPackage(1421));
        // No OpenPackage here: opening the tenth office is what brings the offer up.
        Screen<PagePackage>("ManagerHire").From(Saves.BareStage(9)).Do(OpenTheTenthOffice);
        Screen<PagePackage>("FactorySlot")
            .From(Saves.FirstTenant)
            .Do(game => game.Root.ShopSystem.AllocFactorySlotPackage());
        Screen<PagePackage>("NewRegion")
            .From(Saves.SecondRegion)
            .Do(game => Offer(game, 1301))
            .Do(game => game.OpenPackage(1301));
        Screen<PagePackage>("MultiRevenue")
            .From(Saves.FirstTenant)
            .Open(page => page.ShowSpecial(ShopSystem.InAppPurchaseLocation.hud, ShopSystem.MultiRevenue_PackageIdx));
        // RunMultiRevenueSale has to run before the page opens, because the page shows the sale's
        // countdown.
        Screen<PagePackage>("MultiRevenueSale")
            .From(Saves.FirstTenant)
            .Do(RunMultiRevenueSale)
            .Open(page =>
                page.ShowSpecial(ShopSystem.InAppPurchaseLocation.hud, ShopSystem.MultiRevenueSale_PackageIdx)
            );
        Screen<PagePackage>("OfflineTime")
            .From(Saves.FirstTenant)
            .Open(page => page.ShowSpecial(ShopSystem.InAppPurchaseLocation.hud, ShopSystem.OfflineTimeAdd_PackageIdx));
        Screen<PageShop>()
            .From(Saves.FirstTenant)
            .Open(page => page.SetEnterPlace(PageShop.ShopEnterPlace.hud))
            .After(2);
        // Package 1101 is offered as well, so the shop also holds an offer while the page is
        // focused on gems.
        Screen<PageShop>("Gems")
            .From(Saves.FullStage(3))
            .Do(game => game.Offer(1101))
            .Open(page => page.SetFocusContents(PageShop.ShopContentsType.Gem))
            .After(2);
        // The free handful taken: its countdown and the offer of more stand where its button stood.
        Screen<PageShop>("GemsWaiting")
            .From(Saves.FullStage(3))
            .Do(game => game.Offer(1101))
            .Do(game => game.Shop.GetFreeItem(FreeHandful, null))
            .Open(page => page.SetFocusContents(PageShop.ShopContentsType.Gem))
            .After(2);
        Screen<PageShop>("Offers")
            .From(Saves.FirstTenant)
            .Do(game => Offer(game, 500, 501, 502))
            .Open(page => page.SetFocusContents(PageShop.ShopContentsType.Package1))
            .After(2);
        Screen<PageShop>("Late")
            .From(Saves.Kept("late"))
            .Open(page => page.SetEnterPlace(PageShop.ShopEnterPlace.hud))
            .After(2);
        Screen<PopupShopInsufficient>()
            .From(Saves.FirstTenant)
            .Open(popup => popup.Set(Config.CurrencyID.Cash, 0, packageMode: false, packageIdx: -1));
        // One earlier purchase is added to the player's total before Set, so the pop-up is filled
        // for somebody who has bought before.
        Screen<PopupShopInsufficient>("Money")
            .From(Saves.FullStage(3))
            .Do(game => game.Player.AddRecordCount(Config.RecordCountKeys.BuyInAppCountTotal, 1))
            .Open(popup => popup.Set(Config.CurrencyID.Money, 0, packageMode: false, packageIdx: -1));
        Screen<PopupShop>().From(Saves.FirstTenant).Do(game => Offer(game, 500, 501)).Open().After(1);
        Screen<PopupShop>("Boxes")
            .From(Saves.FullStage(3))
            .Do(game => game.Unlock(Config.ContentsOpenType.manager))
            .Open(popup => popup.SetDefaultOpenTab(PopupShop.ShopTab.Cardpack, PopupShop.NoValue))
            .After(1);
        // The same tab as in the Boxes picture, but without the manager unlock and from an early
        // save, so there is nothing in it to sell.
        Screen<PopupShop>("Empty")
            .From(Saves.FirstTenant)
            .Open(popup => popup.SetDefaultOpenTab(PopupShop.ShopTab.Cardpack, PopupShop.NoValue))
            .After(1);
        Screen<PopupRestoreGem>().From(Saves.FirstTenant).Open(popup => popup.SetGem(1200));
        // AdvertGems supplies the row with idx 1, and Init is given the same number; change the
        // two together.
        Screen<PopupShopAdsGem>().From(Saves.FirstTenant).Do(AdvertGems).Open(popup => popup.Init(1));
        Screen<PopupInsufficient>()
            .From(Saves.FirstTenant)
            .Open(popup => popup.Init(30, ShopSystem.InAppPurchaseLocation.popup));
        Screen<PopupBoost>().Open();
        // Offers one general package and one for moving, so the office display has package buttons
        // to show.
        Screen<HUDTotal>("Packages").From(Saves.FullStage(3)).Do(game => Offer(game, 501, 1101));
    }

    /// <summary>A sale as the no-ads ladder leaves it running, with its countdown ticking.</summary>
    private static void RunMultiRevenueSale(TestGame game)
    {
        // Both records are written before SetMultiRevenueSale, which starts the sale from them.
        // The end is kept as ticks.
        game.Player.SetRecordValue(Config.RecordKeys.MultiRevenueSale, 1);
        game.Player.SetRecordValue(Config.RecordKeys.MultiRevenueSaleEndTime, game.Now.AddHours(SaleHoursLeft).Ticks);
        game.Root.ShopSystem.SetMultiRevenueSale();
        // Long enough for a countdown in whole seconds to tick at least once.
        game.Wait(1.5);
    }

    /// <summary>The gems that the shop gives once a day.</summary>
    private const int FreeHandful = 7001;

    /// <summary>
    /// Hours from now to the sale's end, so the countdown starts at 20:00:00.
    /// </summary>
    private const int SaleHoursLeft = 20;

    /// <summary>The offices of the stage opened up to its tenth, whose opening offers the manager hire package.</summary>
    private static void OpenTheTenthOffice(TestGame game)
    {
        const int Tenth = 10110;
        // The offices are opened in rising order, as a player would reach them, and the tenth
        // comes last so that its offer is the one left standing. Order also reads all the keys
        // before the first office opens, so changes to the stage meanwhile cannot disturb the
        // loop.
        foreach (var office in game.Stage.Offices.Keys.Where(office => office <= Tenth).Order())
            game.Root.CompanySystem.OpenCompany(office);
    }

    /// <summary>
    /// Offers the packages in the order given, then waits once for all of them to settle. With no
    /// packages it only waits.
    /// </summary>
    private static void Offer(TestGame game, params int[] packages)
    {
        foreach (var idx in packages)
            game.Offer(idx);
        game.Wait(0.5);
    }

    /// <summary>A gem product of the currency table, which the content does not hold yet.</summary>
    private static void AdvertGems(TestGame game) =>
        game.Tables.SetRows(
            new ShopCurrencyData
            {
                idx = 1,
                name = "str_shop_goods_name_7002",
                type = (int)Config.RewardType.Currency,
                type_idx = (int)Config.CurrencyID.Cash,
                count = 120,
                icon = "DynamicShop_Gem_2",
            }
        );
}
