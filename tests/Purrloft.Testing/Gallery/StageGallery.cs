using Purrloft.Companies;
using Purrloft.Office;
using Purrloft.WorldMap;

namespace Purrloft.Testing.Gallery;

/// <summary>Every floor of every stage at work, and each stage from afar by day and by night.</summary>
public sealed class StageGallery : GallerySet
{
    public const int Morning = 1030;
    private const int Sunset = 1700;
    private const int Night = 2100;
    private const int BeforeWork = 759;

    public StageGallery()
    {
        Scene("Stage-Opening").From(Saves.FirstTenant).Do(game => Visit(game, Morning));
        Scene("Stage-BusArrives").From(Saves.FullStage(1)).Do(game => ArrivingByBus(game, 0.8));
        Scene("Stage-BusArrivesLater").From(Saves.FullStage(1)).Do(game => ArrivingByBus(game, 2.5));
        // A late stage's staff, more than the door lets out in their turns, file out from the bus to the gate.
        Scene("Stage-BusArrivesCrowded").From(Saves.FullStage(12)).Do(game => ArrivingByBus(game, 8));
        // Half a minute on, the bus still stands at the stop while the last of its file step out.
        Scene("Stage-BusArrivesCrowdedStill")
            .From(Saves.FullStage(12))
            .Do(game => ArrivingByBus(game, 30))
            .Do(game => game.LookAt(game.Bus.Body.WorldPosition, BusView));
        Scene("Stage-MovedIn").From(Saves.FullStage(1)).Do(MoveToNextStage);
        Scene("Stage-NewRegion").From(Saves.FullStage(6)).Do(game => MoveToRegion(game, 2));
        Scene("Stage-Sunset").From(Saves.FullStage(1)).Do(game => Visit(game, Sunset));
        foreach (var plan in new Tables().GetTable<StageSet>().DataList.Select(row => StagePlan.Of(row.stage)))
        {
            var (name, save) = ($"Stage{plan.Stage:D2}", Saves.FullStage(plan.Stage));
            foreach (var floor in plan.Floors)
                Scene($"{name}-Floor{floor.Number}")
                    .From(save)
                    .Do(game => Visit(game, Morning).GotoFloor(floor.Number));
            Scene($"{name}-Far").From(Saves.BareStage(plan.Stage)).Do(game => StepBack(Visit(game, Morning)));
            Scene($"{name}-Night").From(save).Do(game => StepBack(Visit(game, Night)).GotoFloor(plan.Floors.Length));
        }
    }

    /// <summary>The stage at a time of day, its staff where that time puts them, and no pop-up of its start in the way.</summary>
    public static InGameOfficeStage Visit(TestGame game, int time)
    {
        var stage = InGameOffice.Current?.Stage ?? throw new InvalidOperationException("No office is loaded.");
        game.Root.DaySystem.CalcCheatTime(time);
        stage.Office.ReturnAllEmployee();
        stage.DirectInit();
        stage.UpdateFarsightView();
        game.Wait(0.5);
        game.Root.UISystem.ClosePopupAll();
        return stage;
    }

    /// <summary>The office has just moved into the next building of the region, which greets it.</summary>
    private static void MoveToNextStage(TestGame game)
    {
        var next = game.Stage.StageIdx + 1;
        game.Player.WorldmapData.BuildingList.Add(Tables.Get<ZoneInfo>().Require(next).StageBuilding.idx);
        Moved(WorldRequests.MoveToNextStage());
        WaitForPoppers(game);
    }

    /// <summary>The company has just arrived in a region of the world it had never been to.</summary>
    private static void MoveToRegion(TestGame game, int region)
    {
        var level = game.Player.Level;
        level.Value = Math.Max(level.Value, Tables.Get<RegionInfo>().Require(region).need_lv);
        Moved(WorldRequests.MoveToRegion(region));
        WaitForPoppers(game);
    }

    /// <summary>A moment after the poppers that greet the new building have gone off.</summary>
    private static void WaitForPoppers(TestGame game)
    {
        game.WaitUntil(() => game.Root.EffectSystem.Get<StageOpenEffect>() is { Active: true }, timeout: 30);
        game.Wait(0.6);
    }

    private static void Moved(Refusal refusal)
    {
        if (refusal != Refusal.None)
            throw new InvalidOperationException($"The move was refused: {refusal}.");
    }

    /// <summary>The camera's size that shows the bus and the pavement to the gate.</summary>
    private const float BusView = 18;

    /// <summary>The morning bus at its stop, the given seconds after the staff began to step out.</summary>
    private static void ArrivingByBus(TestGame game, double seconds)
    {
        Visit(game, BeforeWork);
        game.WaitUntil(() => game.Bus.CurStatus == OfficeBus.Status.Wait, timeout: 300);
        game.Wait(seconds);
    }

    private static InGameOfficeStage StepBack(InGameOfficeStage stage)
    {
        var (camera, middle) = (stage.Office.IngameCamera, stage.Plan.Area.Middle);
        camera.FocusPositionImmediately(IsoGrid.ToWorld(middle.X, middle.Y), camera.maxZoomOutSize);
        return stage;
    }
}
