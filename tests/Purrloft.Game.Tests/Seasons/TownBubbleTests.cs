/*
 * Puts two bubbles over the same place in a live town and reads their GivesWay flags to see which
 * of them yields. Every test opens a game, walks into the town, brings both bubbles up, lets some
 * game time pass and compares the flags as a pair, so neither "both yield" nor "none yields" can
 * pass. Bubbles that a test makes itself come through Load, which returns only once the UI system
 * has delivered them; the others are widgets that the workshop brings up after a construction
 * request.
 */
using Purrloft.Seasons.World;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tests.Seasons;

/// <summary>One bubble at a time on a spot of the town: what would meet another steps aside for the one before it.</summary>
public sealed class TownBubbleTests
{
    /// <summary>The seconds that a worker's line about its mood stays, from the mood table.</summary>
    private const double MoodLineSeconds = 4;

    [Fact]
    public void A_building_bubble_steps_aside_while_a_worker_speaks_over_it_and_comes_back_once_the_line_goes()
    {
        using var game = SeasonGames.Open();
        game.SawStatueOffer();
        game.WalkIntoTown();
        var spot = SpotLeftOfTheMiddle(game);
        var building = Load<InGameSeasonalWorkerBubbleUI>(game, spot);
        building.OnAddNewActiveWorker(0, 1);
        // The building's bubble stands alone for half a second, so the cat's line is plainly the
        // later of the two and still keeps its place.
        game.Wait(0.5);
        var cat = Load<InGameSeasonalEmployeeUI>(game, spot);
        cat.UpdateMood(E_EmployeeMoodState.Good);
        cat.ShowMoodNotice();
        game.Wait(0.5);

        Assert.Equal((false, true), (cat.GivesWay, building.GivesWay));

        // Half a second of the line has already run, so this ends about 4.5 seconds after
        // ShowMoodNotice, just past the line's 4.
        game.Wait(MoodLineSeconds);

        Assert.False(building.GivesWay);
    }

    [Fact]
    public void A_worker_speaking_over_a_building_site_steps_aside_for_its_countdown()
    {
        using var game = SeasonGames.Open();
        game.SawStatueOffer();
        game.WalkIntoTown();
        game.Hold(E_CurrencyType.Money, 1_000_000_000);
        var workshop = game.TownStage.WorkshopList[0];
        game.Root.SeasonalSystem.ReqConstructBuilding(workshop.BuildingIdx);
        var site = workshop.BuildingInConstructionUI!;
        // The countdown has to be live before the cat speaks, or the line would have nothing to
        // give way to.
        game.WaitUntil(() => site.ConstructionObj.IsLive);
        game.LookAt(workshop);
        var cat = Load<InGameSeasonalEmployeeUI>(game, workshop.ConstructionUITransform);
        cat.UpdateMood(E_EmployeeMoodState.Bad);
        cat.ShowMoodNotice();
        game.Wait(0.5);

        Assert.Equal((false, true), (site.GivesWay, cat.GivesWay));
    }

    [Fact]
    public void A_new_workshops_tick_and_its_hiring_bubble_stand_side_by_side()
    {
        using var game = SeasonGames.Open();
        game.SawStatueOffer();
        game.WalkIntoTown();
        game.Hold(E_CurrencyType.Money, 1_000_000_000);
        var workshop = game.TownStage.WorkshopList[0];
        game.Root.SeasonalSystem.ReqConstructBuilding(workshop.BuildingIdx);
        // The tick and the hiring bubble need not appear in the same step, so both are awaited
        // together. The patterns also reject a null widget, which is what makes the null-forgiving
        // reads below hold.
        game.WaitUntil(() =>
            workshop.BuildingInConstructionUI is { ConstructCompleteObj.IsLive: true }
            && workshop.WorkerBubbleUI is { CanBeHireWorkerObj.IsLive: true }
        );
        var (tick, hiring) = (workshop.BuildingInConstructionUI!, workshop.WorkerBubbleUI!);
        var camera = InGameSeasonal.Current!.IngameCamera;

        // Bubbles that clear each other at one camera size could still meet at another, so both
        // sizes are checked.
        foreach (var size in new[] { camera.zoomOutSize, camera.maxZoomOutSize })
        {
            game.LookAt(workshop, size);
            game.Wait(0.5);

            Assert.Equal((false, false), (tick.GivesWay, hiring.GivesWay));
        }
    }

    /// <summary>A dormitory's bubble stands right of its anchor, so the spot leaves it room before the HUD's column.</summary>
    private static SceneObject SpotLeftOfTheMiddle(TestGame game)
    {
        // On a screen 1000 wide this gives x = 420, which is 80 left of the middle, at half the
        // height.
        var screen = game.Host.ScreenSize * new Vector2(0.42f, 0.5f);
        var spot = new SceneObject { WorldPosition = Camera.Main!.ScreenToWorld(screen) };
        game.TownStage.AddChild(spot);
        return spot;
    }

    private static T Load<T>(TestGame game, SceneObject spot)
        where T : InGameFloatingUI, new()
    {
        // The callback may run after LoadFloatingUI has returned, so the bubble is caught in a
        // local and awaited. Init runs before the wait can end, so callers get a bubble already
        // tied to its spot.
        T? loaded = null;
        game.Root.UISystem.LoadFloatingUI<T>(bubble =>
        {
            loaded = bubble;
            bubble.Init(spot, GameType.Seasonal);
        });
        game.WaitUntil(() => loaded is not null);
        return loaded!;
    }
}
