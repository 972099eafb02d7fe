using Purrloft.Adverts;
using Purrloft.Seasons;
using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Testing.Gallery;

/// <summary>The town's running pop-ups: workers, overtime, a manager, the time away, the visitor's offer and the shop.</summary>
public sealed class SeasonsEconomyGallery : GallerySet
{
    private const int AwaySeconds = 5400;

    public SeasonsEconomyGallery()
    {
        Screen<PopupSeasonalOffline>().Do(InTown).Open(popup => popup.Init(AwaySeconds, Gains()));
        Screen<PopupSeasonalWorker>().Do(InTown).Open();
        Screen<PopupOvertime>().Do(InTown).Open();
        Screen<PopupManagerLevelUp>()
            .Do(InTown)
            .Open(popup => popup.SetWorkShopManager(SeasonalHelper.GetBuildingDataOfType<SeasonalWorkshopData>()[0].BuildingIdx));
        Screen<PopupSeasonalAdsSupply>().Do(InTown).Do(Offer).Open(popup => popup.Init(AdSupplySystem.ShowType.HUD));
        Screen<PopupSeasonalInsufficient>().Do(InTown).Open(popup => popup.Set(1500));
        Screen<PopupSeasonalMessageTwoButton>()
            .Do(InTown)
            .Do(game => game.Tap(game.WaitForScreen<HUDSeasonal>().BackToOfficeBtn));
        Screen<PageSeasonalShop>().Do(InTown).Open();
    }

    private static void InTown(TestGame game)
    {
        game.RunSeasonNow();
        game.EnterTown();
    }

    private static void Offer(TestGame game)
    {
        game.Unlock(Config.ContentsOpenType.seasonal_adsupply);
        game.Town.NextAdsupplyTime = game.Now.AddSeconds(-1);
        game.Root.AdSupplySystem.Create();
    }

    private static Dictionary<int, BigInteger> Gains() =>
        new()
        {
            [SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Money)] = 1_250_000,
            [SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.ManagerExp)] = 84_500,
        };
}
