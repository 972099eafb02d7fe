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
    }

    private static void InTown(TestGame game)
    {
        game.RunSeasonNow();
        game.SawStatueOffer();
        game.EnterTown();
    }

    /// <summary>The first workshop stands, so its mission is done, and some money has been made and spent.</summary>
    private static void UnderWay(TestGame game)
    {
        game.Hold(E_CurrencyType.Money, 40_000);
        game.Season.ReqConstructBuilding(FirstWorkshop);
        game.WaitUntil(() => game.Town.BuildingDataMap[FirstWorkshop].IsOpen.Value);
    }
}
