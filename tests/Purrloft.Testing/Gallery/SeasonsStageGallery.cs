using Purrloft.Seasons;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Testing.Gallery;

public sealed class SeasonsStageGallery : GallerySet
{
    /// <summary>Just before the town's lunch and its night, in seconds of its day.</summary>
    private const double LunchSecond = 395;

    private const double BedtimeSecond = 1110;

    public SeasonsStageGallery()
    {
        for (var theme = 1; theme <= Seasons.Art.TownTheme.Count; theme++)
        {
            var look = theme;
            Scene($"Town_{look}_Day")
                .From(Saves.FirstTenant)
                .Do(game => game.VisitTown(look))
                .Do(Staff)
                .Do(Furnish)
                .Do(game => game.Wait(30))
                .Do(PutAwayArrivalOffers)
                .Do(game => game.LookAt(game.TownStage.WorkshopList[0]));
            Scene($"Town_{look}_Lunch")
                .From(Saves.FirstTenant)
                .Do(game => game.VisitTown(look))
                .Do(Staff)
                .Do(game => game.Hold(E_CurrencyType.Food, 100_000))
                .Do(game => game.SkipTownDayTo(LunchSecond))
                .Do(game => game.WaitForTownActivity(E_DayActivityStatus.GoToMeal))
                .Do(game =>
                    game.WaitUntil(() =>
                        game.TownWorkers.EmployeeMap.Values.Any(slots =>
                            slots.Any(cat => cat?.EmployeeState == SeasonalDef.E_EmployeeState.Restaurant)
                        )
                    )
                )
                .Do(PutAwayArrivalOffers)
                .Do(game => game.LookAt(game.TownStage.Restaurant!));
            Scene($"Town_{look}_Night")
                .From(Saves.FirstTenant)
                .Do(game => game.VisitTown(look))
                .Do(Staff)
                .Do(game => game.SkipTownDayTo(BedtimeSecond))
                .Do(game => game.WaitForTownActivity(E_DayActivityStatus.WorkOff))
                .Do(game => game.Wait(40))
                .Do(PutAwayArrivalOffers)
                .Do(game => game.LookAt(game.TownStage.DormitoryList[0]));
        }
    }

    /// <summary>The town itself is the picture: the offers that greet an arrival are closed, each as it comes.</summary>
    private static void PutAwayArrivalOffers(TestGame game)
    {
        const int MostOffers = 5;
        for (var offer = 0; offer < MostOffers && game.Root.UISystem.GetOpenPopupCount() > 0; offer++)
        {
            game.Root.UISystem.ClosePopupAll();
            game.Wait(seconds: 2);
        }
    }

    /// <summary>
    /// The first workshop's benches and tools raised into their middle looks, as some days into a season, and its new
    /// building seen, so that the tick of a finished construction no longer stands over the cat at the back bench.
    /// </summary>
    private static void Furnish(TestGame game)
    {
        const int MiddleLook = 34;
        var first = game.Town.GetBuildingOpenOrder(E_BuildingType.Workshop)![0];
        var workshop = game.Town.BuildingDataMap[first];
        game.Hold(E_CurrencyType.Money, System.Numerics.BigInteger.Pow(10, 15));
        foreach (var (idx, facility) in workshop.FacilityDataMap)
        {
            while (facility.Level.Value < MiddleLook)
                if (!game.Root.SeasonalSystem.ReqBuildingFacilityLevelUp(first, idx))
                    throw new TestFailure($"Facility {idx} stopped at level {facility.Level.Value}.");
        }
        game.TownStage.WorkshopList[0].CheckAndHideCompleteNotice();
    }

    /// <summary>The first workshop built and staffed, as after a first sitting.</summary>
    private static void Staff(TestGame game)
    {
        var first = game.Town.GetBuildingOpenOrder(E_BuildingType.Workshop)![0];
        game.HireIntoNewWorkshop(first);
        game.Root.SeasonalSystem.ReqBuildingHiredWorker(first);
    }
}
