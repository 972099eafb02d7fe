/*
 * Registers pictures of the season's packages, the shop page, the offers on the town display and
 * the seasonal cheats. All chains but the invest pop-up's go through InTown, which leaves the town
 * clear of pop-ups. A package step then calls the shop itself, which brings its page up without an
 * Open. The other steps change shop state before their screen is opened.
 */
using Purrloft.Cheats;
using Purrloft.Companies.Screens;
using Purrloft.Seasons.Screens;
using Purrloft.Shop;
using Purrloft.Shop.Screens;
using SeasonalException = Purrloft.Player.ContentsOpenSystem.OpenConditionSeasonalExceptionType;

namespace Purrloft.Testing.Gallery;

/// <summary>The season's offers: their pages, the town's strip of them, its free coin, and the seasonal cheats.</summary>
public sealed class SeasonsShopGallery : GallerySet
{
    public SeasonsShopGallery()
    {
        Screen<PagePackage>("SeasonCoins")
            .Do(InTown)
            .Do(game => game.Shop.AddSeasonalPackage(SeasonalException.FirstSlotCoinBuff));
        Screen<PagePackage>("SeasonBooks")
            .Do(InTown)
            .Do(game => game.Shop.AddSeasonalPackage(SeasonalException.NeedSkillBook));
        // A worker in the first workshop, so that the town earns the experience the package counts in hours of.
        Screen<PagePackage>("SeasonExperience")
            .Do(InTown)
            .Do(game => game.HireIntoNewWorkshop(FirstWorkshop))
            .Do(game => game.Shop.AddSeasonalPackage(SeasonalException.NeedManagerExp));
        Screen<PagePackage>("SeasonRally")
            .Do(InTown)
            .Do(game => game.Shop.AddSeasonalPackage(SeasonalException.SecondRankingStart));
        Screen<PagePackage>("SeasonNewStart")
            .Do(InTown)
            .Do(game =>
                ProjectUtility.ShowPagePackage(
                    ShopSystem.InAppPurchaseLocation.popup,
                    ShopSystem.SeasonalNewStartPackageIdx,
                    null,
                    ignoreGroup: true
                )
            );
        Screen<HUDSeasonal>("Offers")
            .Do(InTown)
            .Do(game =>
            {
                // The offers are put straight into the shop's list, skipping whatever would
                // trigger them in play. The end time comes from the package's row and is stored as
                // ticks.
                foreach (var idx in new[] { ShopSystem.SeasonalSkillPackageIdx, ShopSystem.SeasonalCoinPackageIdx })
                {
                    var row = Tables.Get<ShopPackage>().Require(idx);
                    ShopSystem.SeasonalShop!.Packages.Add(new(idx, ShopSystem.EndTimeOf(row).Ticks, buyCount: 0));
                }
                // Adding to the list does not by itself redraw the strip, so the display is
                // updated here and then given time to settle.
                ShopSystem.UpdateSeasonalHud();
                game.Wait(2);
            })
            .Open();
        // The coin is taken before the page opens, so the page is built in its taken state.
        Screen<PageSeasonalShop>("FreeCoinTaken")
            .Do(InTown)
            .Do(game => game.Shop.ConsumeSeasonalFreeCoin())
            .Open(page => page.SetEnterPlace(PageSeasonalShop.ShopEnterPlace.hud))
            .After(2);
        Screen<PopupShopInsufficient>("Seasonal")
            .Do(InTown)
            .Open(popup => popup.Set(Config.CurrencyID.Cash, 0, packageMode: false, packageIdx: -1));
        Screen<PopupInvest>("SuperStaff")
            .From(Saves.FullStage(3))
            .Do(game => game.Unlock(Config.ContentsOpenType.seasonal_open))
            .Open();
        Screen<CheatWindow>("Seasonal")
            .From(Saves.FirstTenant)
            .InDeveloperMode()
            .Do(InTown)
            .Do(game =>
            {
                game.OpenCheatWindow();
                // CheatWindow is null until the window has been opened, so the line above must
                // come first.
                game.Root.CheatWindow!.ChangeSeasonalCheat();
            })
            .Allow(LanguageCheck.AnyWord);
    }

    /// <summary>
    /// A building index, as HireIntoNewWorkshop expects, not a position in a list.
    /// </summary>
    private const int FirstWorkshop = 1101;

    private static void InTown(TestGame game)
    {
        game.RunSeasonNow();
        game.EnterTown();
        game.LetNoticesPass();
        // Closes what is still open after the notices, so that the page a later step brings up
        // stands alone.
        game.Root.UISystem.ClosePopupAll();
        game.Wait(1);
    }
}
