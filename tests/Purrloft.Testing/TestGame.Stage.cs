using Purrloft.Seasons;
using Purrloft.Seasons.Art;
using Purrloft.Seasons.World;

namespace Purrloft.Testing;

public sealed partial class TestGame
{
    /// <summary>The town on the screen, once its set-up has lifted the loading screen.</summary>
    public InGameSeasonalStage TownStage =>
        InGameSeasonal.Current?.SeasonalStage is { IsReady: true } stage
            ? stage
            : throw new TestFailure("The town is not on the screen.");

    public SeasonalEmployeeSystem TownWorkers => Root.SeasonalSystem.EmployeeSystem;

    /// <summary>Walks into the running season's town as the milestone page's button does, and waits until it stands.</summary>
    public void WalkIntoTown()
    {
        Runtime.MakeCurrent();
        HaveSeenSeasonOffers();
        Root.SeasonalSystem.ReqEnterSeasonalStage(Root.SeasonalSystem.NowSeasonInfoIdx.Value);
        WaitUntil(() => InGameSeasonal.Current?.SeasonalStage is { IsReady: true } && !Root.IsLoadingShown);
    }

    /// <summary>Moves the town's day on to a second of the day, as a long wait would, without playing the time between.</summary>
    public void SkipTownDayTo(double second)
    {
        var day = Root.SeasonalSystem.DaySystem;
        var ahead = second - day.TodayElapsedTimeSec;
        if (ahead > 0)
            Town.DayStartDateTime = Town.DayStartDateTime.AddSeconds(-ahead);
        Wait(0.1);
    }

    /// <summary>Plays on until the town's day reaches an activity.</summary>
    public void WaitForTownActivity(SeasonalDef.E_DayActivityStatus status) =>
        WaitUntil(() => Root.SeasonalSystem.DaySystem.NowActivityStatus.Value == status, timeout: 1200);

    /// <summary>Opens the seasons and makes the season that runs now one of a theme, 1 to 3, then walks into it.</summary>
    public void VisitTown(int theme)
    {
        Runtime.MakeCurrent();
        Unlock(Config.ContentsOpenType.seasonal_pre_open);
        Unlock(Config.ContentsOpenType.seasonal_open);
        var rows = Tables.Get<SeasonalInfo>().DataList;
        var now = Now.ToLocalTime();
        var running = rows.First(row => Parse(row.start_date) <= now && now <= Parse(row.end_date_b));
        var model = rows.First(row => row.theme == TownTheme.FirstTableTheme + theme - 1);
        Tables.ReplaceRows(
            running with
            {
                theme = model.theme,
                resources_idx = model.resources_idx,
                use_currency_list = model.use_currency_list,
                statue_name = model.statue_name,
            }
        );
        Root.SeasonalSystem.Init();
        WalkIntoTown();

        static DateTime Parse(string text) => DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Builds a workshop, waits for it to open, hires one worker into it and waits until it sits at its bench.</summary>
    public SeasonalWorkerData HireIntoNewWorkshop(int workshop)
    {
        var season = Root.SeasonalSystem;
        Hold(SeasonalDef.E_CurrencyType.Money, BigInteger.Pow(10, 9));
        season.ReqConstructBuilding(workshop);
        WaitUntil(() =>
            Town.BuildingDataMap[workshop].IsOpen.Value && !Town.BuildingDataMap[workshop].IsConstruction.Value
        );
        season.ReqBuildingHiredWorker(workshop);
        var worker = Town.WorkerDataMap.Values.First(worker => worker.AssignedBuildingIdx == workshop);
        return worker;
    }

    public WorkshopEmployee CharacterOf(int workerIdx) =>
        TownWorkers
            .EmployeeMap.Values.SelectMany(slots => slots)
            .OfType<WorkshopEmployee>()
            .First(cat => cat.WorkerIdx == workerIdx);

    /// <summary>Pans the town's camera over a building's middle, as a drag would.</summary>
    /// <param name="size">The camera's size; its usual view when none is given.</param>
    public void LookAt(ConstructableBuildingBase building, float? size = null)
    {
        var mode = InGameSeasonal.Current!;
        var lot = building.Lot;
        var middle = building.WorldPosition + TownPlan.At(lot.Width / 2f, lot.Depth / 2f);
        mode.IngameCamera.FocusPositionImmediately(middle, size ?? mode.IngameCamera.zoomOutSize);
    }
}
