using Purrloft.Seasons.Screens;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Testing.Gallery;

/// <summary>The town's missions, with one ready to claim and the others under way.</summary>
public sealed class SeasonsMissionsGallery : GallerySet
{
    private const int FirstWorkshop = 1101;

    public SeasonsMissionsGallery()
    {
        Screen<PopupSeasonalMission>().Do(InTown).Do(UnderWay).Open(popup => popup.Init());
        Screen<HUDSeasonal>("MissionDone").Do(InTown).Do(UnderWay).Do(game => game.LetNoticesPass()).Open();
        Screen<HUDSeasonal>("FullLeftColumn")
            .Do(InTown)
            .Do(game => game.FillTownLeftColumn())
            .Do(game => game.Wait(2))
            .Open();
        Screen<PageSeasonalQuestList>().Do(InTown).Do(Climbed).Open();
        Screen<PageSeasonalQuestGuide>().Do(InTown).Open();
        Screen<PopupCoinDCSlot>().Do(InTown).Do(Bonuses).Open();
        Screen<PopupCoinDCMission>().Do(InTown).Do(Bonuses).Open();
    }

    private static void InTown(TestGame game)
    {
        game.RunSeasonNow();
        game.SawStatueOffer();
        game.EnterTown();
        game.LetNoticesPass();
    }

    /// <summary>Two steps reached, the first of them received.</summary>
    private static void Climbed(TestGame game)
    {
        game.Town.SeasonPoint.Value = 95;
        game.Town.CompleteLvList.Add(1);
    }

    /// <summary>Both bonuses run for a while yet.</summary>
    private static void Bonuses(TestGame game)
    {
        game.Town.SlotCoinBuffEndTime = game.Now.AddMinutes(42);
        game.Town.MissionBuffEndTime = game.Now.AddHours(5);
        game.Season.UpdateOneSeconds();
    }

    /// <summary>The first workshop stands, so its mission is done, and some money has been made and spent.</summary>
    private static void UnderWay(TestGame game)
    {
        game.Hold(E_CurrencyType.Money, 40_000);
        game.Season.ReqConstructBuilding(FirstWorkshop);
        game.WaitUntil(() => game.Town.BuildingDataMap[FirstWorkshop].IsOpen.Value);
    }
}
