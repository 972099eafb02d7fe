/*
 * Registers pictures of the pop-ups that come up while the town is running. Each chain enters the
 * town through InTown, adds the state its pop-up shows, and then opens it or taps the button that
 * brings it up. AtWork and Offer act on the town InTown has entered, so they must follow it.
 */
using Purrloft.Adverts;
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Testing.Gallery;

/// <summary>The town's running pop-ups: workers, overtime, a manager, the time away, the visitor's offer and the shop.</summary>
public sealed class SeasonsEconomyGallery : GallerySet
{
    /// <summary>
    /// An hour and a half away: 5400 / 3600 = 1.5.
    /// </summary>
    private const int AwaySeconds = 5400;
    private const int FirstWorkshop = 1101;

    public SeasonsEconomyGallery()
    {
        Screen<PopupSeasonalOffline>().Do(InTown).Open(popup => popup.Init(AwaySeconds, Gains()));
        Screen<PopupSeasonalWorker>().Do(InTown).Do(AtWork).Open().After(3);
        Screen<PopupOvertime>().Do(InTown).Open();
        Screen<PopupManagerLevelUp>().Do(InTown).Do(AtWork).Open(popup => popup.SetWorkShopManager(FirstWorkshop));
        Screen<PopupSeasonalAdsSupply>()
            .Do(InTown)
            .Do(AtWork)
            .Do(Offer)
            .Open(popup => popup.Init(AdSupplySystem.ShowType.HUD));
        Screen<PopupSeasonalInsufficient>().Do(InTown).Open(popup => popup.Set(1500));
        // There is no Open here: tapping the display's own button has to bring the message up.
        Screen<PopupSeasonalMessageTwoButton>()
            .Do(InTown)
            .Do(game => game.Tap(game.WaitForScreen<HUDSeasonal>().BackToOfficeBtn));
        Screen<PageSeasonalShop>().Do(InTown).Open();
    }

    private static void InTown(TestGame game)
    {
        game.RunSeasonNow();
        game.SawStatueOffer();
        game.EnterTown();
        game.LetNoticesPass();
    }

    /// <summary>The first workshop stands and has its worker, and its manager has some experience.</summary>
    private static void AtWork(TestGame game)
    {
        game.Hold(E_CurrencyType.Money, 1_000_000);
        game.Hold(E_CurrencyType.ManagerExp, 6_500);
        game.Season.ReqConstructBuilding(FirstWorkshop);
        // The building opens only as the game runs on after the request, so the hire has to wait
        // for it.
        game.WaitUntil(() => game.Town.BuildingDataMap[FirstWorkshop].IsOpen.Value);
        game.Season.ReqBuildingHiredWorker(FirstWorkshop);
    }

    private static void Offer(TestGame game)
    {
        game.Unlock(Config.ContentsOpenType.seasonal_adsupply);
        // One second in the past, so the visit is already due when Create runs.
        game.Town.NextAdsupplyTime = game.Now.AddSeconds(-1);
        game.Root.AdSupplySystem.Create();
    }

    /// <summary>
    /// Keys are the season's currency indexes, looked up from the enum, not the enum values
    /// themselves.
    /// </summary>
    private static Dictionary<int, BigInteger> Gains() =>
        new()
        {
            [SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Money)] = 1_250_000,
            [SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.ManagerExp)] = 84_500,
        };
}
