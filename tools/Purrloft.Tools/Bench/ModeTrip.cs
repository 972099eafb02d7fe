using Purrloft.Events.Screens;
using Purrloft.Factory.World;
using Purrloft.Seasons.World;
using Purrloft.WorldMap.World;

namespace Purrloft.Tools.Bench;

/// <summary>
/// A trip from the office into another mode and back, as the game makes it when a player asks: two changes of mode,
/// after which the mode that was left should have given back all that it held.
/// </summary>
/// <param name="Enter">Goes in, and plays until the mode is ready.</param>
/// <param name="Leave">Asks to go back; the office is ready some frames later.</param>
internal sealed record ModeTrip(string Name, Action<WindowedGame> Enter, Action<WindowedGame> Leave)
{
    private const int QuietFrames = 60;

    public static readonly ModeTrip Map = new("map", ToMap, _ => Game.InGameSystem.CloseWorldmap());

    public static readonly ModeTrip Factory = new("factory", ToFactory, _ => Game.InGameSystem.CloseOutGame());

    public static readonly ModeTrip Town = new("town", ToTown, game => game.Root.SeasonalSystem.ReqExitSeasonalStage());

    /// <summary>Left by the back key, as is the page's guide on the first visit.</summary>
    public static readonly ModeTrip EventPage = new(
        "event",
        ToEventPage,
        game => game.Runtime.Input.Enqueue(new KeyPressed(Key.Escape))
    );

    /// <summary>The world map, the factory, the season's town and the week's event page, those of them that are open.</summary>
    public static List<ModeTrip> Available(WindowedGame game)
    {
        game.Runtime.MakeCurrent();
        return
        [
            Map,
            Factory,
            .. (ModeTrip[])(IsSeasonOn(game) ? [Town] : []),
            .. (ModeTrip[])(game.Root.OneTimeEventSystem.ShowOneTimeUI.Value ? [EventPage] : []),
        ];
    }

    public static bool IsSeasonOn(WindowedGame game) => game.Root.SeasonalSystem.NowSeasonInfoIdx.Value >= 1;

    public void Take(WindowedGame game)
    {
        Enter(game);
        game.Runtime.Post(() => Leave(game));
    }

    private static void ToMap(WindowedGame game)
    {
        game.Runtime.Post(() => ProjectUtility.GotoWorldmap(0));
        WindowFigures.PlayUntil(game, () => InGameWorldmap.Current?.Region is not null && !game.Root.IsLoadingShown);
    }

    private static void ToFactory(WindowedGame game)
    {
        game.Runtime.Post(() => InGameFactory.Enter("hud"));
        WindowFigures.PlayUntil(game, () => InGameFactory.Current is { IsReady: true } && !game.Root.IsLoadingShown);
    }

    /// <summary>Into the running season's town, with what greets a visit put away.</summary>
    private static void ToTown(WindowedGame game)
    {
        var season = game.Root.SeasonalSystem;
        game.Runtime.Post(() => season.ReqEnterSeasonalStage(season.NowSeasonInfoIdx.Value));
        WindowFigures.PlayUntil(
            game,
            () => InGameSeasonal.Current?.SeasonalStage is { IsReady: true } && !game.Root.IsLoadingShown
        );
        PutAwayGreetings(game);
    }

    /// <summary>
    /// Plays until no pop-up or page has been open for a second: a visit is greeted by a chain of them, the statue's
    /// offer and the season's packages among them, each opened once the one before has gone.
    /// </summary>
    private static void PutAwayGreetings(WindowedGame game)
    {
        var ui = game.Root.UISystem;
        var quiet = 0;
        WindowFigures.PlayUntil(
            game,
            () =>
            {
                if (ui.GetOpenPopupLastUI() is not { IsShown: true })
                    return ++quiet >= QuietFrames;
                quiet = 0;
                ui.ClosePopupAll();
                return false;
            }
        );
    }

    /// <summary>The page that the HUD's event button opens.</summary>
    private static void ToEventPage(WindowedGame game)
    {
        game.Runtime.Post(() => Game.OneTimeEventSystem.ShowOneTimePage());
        var ui = game.Root.UISystem;
        WindowFigures.PlayUntil(
            game,
            () => ui.GetUI<PageOneTimeEvent>() is { IsShown: true } || ui.GetUI<PageSpecialEvent>() is { IsShown: true }
        );
    }
}
