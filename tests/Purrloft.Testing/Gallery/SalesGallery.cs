/*
 * Sets up gallery pictures of the shop's offers: no-ads, level passes, piggy bank and a timed
 * sale. Offers depend on the player's level, records and unlocked features, so helper steps set
 * these before a page opens. Variants run the same helper and then change one thing, such as an
 * owned pass or a fuller bank.
 */
using System.Globalization;
using Purrloft.Shop.Screens;
using Purrloft.Shop.Screens.Views;

namespace Purrloft.Testing.Gallery;

/// <summary>The no-ads offers, the gem passes and the piggy bank.</summary>
public sealed class SalesGallery : GallerySet
{
    private const int PassLevel = 30;
    private const int SpringSale = 40002;
    /// <summary>
    /// StartSale writes both ends of the sale as text in this form, with the invariant culture, so
    /// the game's language cannot change the separators or calendar.
    /// </summary>
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    public SalesGallery()
    {
        Screen<PopupNoAds>().From(Saves.FirstTenant).Open();
        Screen<PopupNoAdsOneDay>().Do(StartNoAdsSale).Open();
        // The record is written after the shared step, and it is all that differs from the entry
        // above.
        Screen<PopupNoAdsOneDay>("Again")
            .Do(StartNoAdsSale)
            .Do(game => game.Player.SetRecordValue(Config.RecordKeys.NoAdsSale, 2))
            .Open();
        Screen<PagePlayerLvPass>().Do(ReachPassLevel).Open(page => page.Init(1, null)).After(0.5);
        Screen<PagePlayerLvPass>("Owned")
            .Do(ReachPassLevel)
            .Do(game => ProjectUtility.SetLvPass(1))
            .Open(page => page.Init(1, null))
            .After(0.5);
        Screen<PagePlayerLvPass2>().Do(ReachPassLevel).Open(page => page.Init(2, null)).After(0.5);
        Screen<PopupPiggyBank>().Do(game => FillPiggy(game, 120)).Open().After(0.5);
        Screen<PopupPiggyBank>("Full").Do(game => FillPiggy(game, 200)).Open().After(0.5);
        Screen<PagePackage>("Sale")
            .From(Saves.SecondRegion)
            .Do(StartSale)
            .Open(page => page.ShowSaleList(true))
            .After(0.5);
        // The sale must be running for the page to hold the package type cast to here. Index 1 is
        // the second toggle.
        Screen<PagePackage>("SaleBigDeals")
            .From(Saves.SecondRegion)
            .Do(StartSale)
            .Open(page => page.ShowSaleList(true))
            .Then((game, page) => game.Tap(((PackageComponentBlackFriday)page.Package!).PageToggles[1]))
            .After(0.5);
        Screen<PopupPiggyBankInfo>().Open();
        Screen<PagePiggyBankLvUpInfo>().Open();
    }

    /// <summary>
    /// Clears the screens but keeps the world, then takes the starting level from the shop's own
    /// setting, so the step follows that setting if it changes. Pop-ups are closed last, as a new
    /// level can raise some.
    /// </summary>
    private static void StartNoAdsSale(TestGame game)
    {
        game.Root.UISystem.UnLoadUIAll(keepWorld: true);
        game.Player.Level.Value = game.Root.ShopSystem.noads_sale_start_player_lv;
        game.Root.UISystem.ClosePopupAll();
    }

    /// <summary>
    /// The unlocking events are cleared and subscribed anew before the level is set, so the level
    /// change meets fresh subscriptions. Two normal rewards are then entered in the pass data.
    /// </summary>
    private static void ReachPassLevel(TestGame game)
    {
        game.Unlock(Config.ContentsOpenType.gem_pass);
        game.Root.ContentsOpenSystem.ClearEventAndSubscribe();
        game.Player.Level.Value = PassLevel;
        game.Player.GemPassData.NormalReward.AddRange([101, 102]);
    }

    /// <summary>
    /// The bank is unlocked and its value written directly, with no gems earned. The record is set
    /// so that the level notice counts as shown.
    /// </summary>
    private static void FillPiggy(TestGame game, int gems)
    {
        game.Unlock(Config.ContentsOpenType.piggybank);
        game.Player.ShopData.PiggyValue = gems;
        game.Player.SetRecordValue(Config.RecordKeys.ShowPiggyLvInfo, 1);
    }

    /// <summary>The spring sale of the shipped calendar, moved to run now.</summary>
    private static void StartSale(TestGame game)
    {
        // The time is read once, so both ends are measured from the same moment. At noon, the sale
        // runs from 11:00 that day to 17:00 three days later.
        var now = game.Now;
        var spring = Tables.Get<ShopSaleList>().Require(SpringSale);
        game.Tables.SetRows(
            spring with
            {
                start_date = now.AddHours(-1).ToString(DateFormat, CultureInfo.InvariantCulture),
                end_date = now.AddDays(3).AddHours(5).ToString(DateFormat, CultureInfo.InvariantCulture),
            }
        );
        game.Unlock(Config.ContentsOpenType.shopsale_blackfriday);
        // The current sale is chosen only after the moved row and the unlocking are in place,
        // since it is picked from them.
        game.Root.ShopSystem.SetCurShopSaleIdx();
    }
}
