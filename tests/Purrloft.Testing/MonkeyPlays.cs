using Purrloft.Companies;
using Purrloft.Hud.Screens;
using Purrloft.Seasons.World;
using Purrloft.WorldMap;
using Purrloft.WorldMap.World;

namespace Purrloft.Testing;

/// <summary>A play of the monkey: a kept save, and the way into the view that it plays.</summary>
/// <param name="Visit">Leads into the view at the start and after each way home.</param>
/// <param name="Stays">The monkey goes back into the view, now and then, when its input has led it home to the office.</param>
public sealed record MonkeyPlay(string Name, string Save, Action<TestGame>? Visit = null, bool Stays = false)
{
    /// <summary>The save of a play that starts the game afresh, with no files at all.</summary>
    public const string NoSave = "";

    /// <summary>Where the play starts: its kept save, or a first start.</summary>
    public StartingState Start => Save == NoSave ? Saves.NewGame : Saves.Kept(Save);
}

/// <summary>The plays of the monkey.</summary>
public static class MonkeyPlays
{
    /// <summary>Long enough for the town to stand up behind its loading screen.</summary>
    private const double TownTimeout = 30;

    /// <summary>Long enough for the world map or a house to stand up behind its loading screen.</summary>
    private const double ViewTimeout = 20;

    /// <summary>How often the monkey taps a view's button that did nothing, before it takes the view to be held.</summary>
    private const int LostTapRetries = 3;

    /// <summary>How long a view may take to begin to load after its button, before a pop-up in front is taken to hold it.</summary>
    private const double HeldAfter = 2;

    public static IReadOnlyList<MonkeyPlay> All { get; } =
    [
        // A first start: the opening lessons, the CEO's choice and the company's name, tapped as they come.
        new("new", MonkeyPlay.NoSave),
        new("early", "early"),
        new("middle", "middle"),
        new("late", "late"),
        new("worldmap", "late", IntoTheWorldMap, Stays: true),
        new("house", "late", IntoAHouse, Stays: true),
        new("factory", "factory", game => game.EnterFactory(), Stays: true),
        new("town", "town", IntoTheTown, Stays: true),
        new("season-end", "season-end", IntoTheTown, Stays: true),
        new("event", "event"),
        new("event-end", "event-end"),
        // Each way home reads the tarot where it shows, so that its cooldown runs again, to an end to jump across.
        new("tarot", "tarot", game => Monkey.ReadTheTarot(game)),
        new("auction", "auction", game => game.EnterAuction(), Stays: true),
    ];

    /// <summary>The play of this name.</summary>
    public static MonkeyPlay Named(string name) => All.Single(play => play.Name == name);

    /// <summary>Into the town while its season takes players; after that the office is the mode to play.</summary>
    private static void IntoTheTown(TestGame game)
    {
        var season = game.Root.SeasonalSystem;
        if (season.NowSeasonInfoIdx.Value <= 0)
            return;
        game.HaveSeenSeasonOffers();
        season.ReqEnterSeasonalStage(season.NowSeasonInfoIdx.Value);
        game.Step();
        if (!game.Root.IsLoadingShown && InGameSeasonal.Current is null)
            return;
        game.WaitUntil(
            () =>
                InGameSeasonal.Current?.SeasonalStage is { IsReady: true }
                && (!game.Root.IsLoadingShown || Monkey.LoadingTap(game) is not null),
            TownTimeout,
            $"the town of season {season.NowSeasonInfoIdx.Value} on {game.Now:u}"
        );
        if (Monkey.LoadingTap(game) is { } tap)
            game.Tap(tap);
    }

    /// <summary>Onto the world map by the office's button, where a lesson or a pop-up leaves it to be tapped.</summary>
    private static void IntoTheWorldMap(TestGame game)
    {
        if (
            InGameWorldmap.Current is not null
            || game.Root.UISystem.GetOpenPopupLastUI() is not null
            || game.Root.UISystem.GetUI<HUDTotal>() is not { Active: true } hud
            || !game.CanTap(hud.WorldmapBtn)
        )
            return;
        // A press in the frame that a screen, even a toast, begins to show meets the screen's lock and is lost, as a
        // player's would be: the player sees nothing happen and taps again.
        for (var tap = 1; tap <= LostTapRetries && !game.Root.IsLoadingShown && game.CanTap(hud.WorldmapBtn); tap++)
            game.Tap(hud.WorldmapBtn);
        WaitForTheView(game, () => InGameWorldmap.Current?.Region is not null, "the world map");
    }

    /// <summary>By the world map into the last house that its panel's visit button would lead into.</summary>
    private static void IntoAHouse(TestGame game)
    {
        IntoTheWorldMap(game);
        game.Runtime.MakeCurrent();
        if (
            InGameWorldmap.Current is null
            || game.Root.UISystem.GetOpenPopupLastUI() is not null
            || Tables.Get<BuildingInfo>().DataList.LastOrDefault(IsVisited) is not { } house
        )
            return;
        InGameHouse.Visit(house.idx);
        WaitForTheView(game, () => InGameHouse.Current?.House is not null, $"house {house.idx}");
    }

    /// <summary>
    /// Waits for a view to stand up, and taps its loading screen away where that waits for a tap. A pop-up that the
    /// office opened as the button was tapped, such as the welcome back after a restart, keeps the player where it is:
    /// the monkey plays on under it, and the next way home leads into the view again.
    /// </summary>
    private static void WaitForTheView(TestGame game, Func<bool> stands, string view)
    {
        var tapped = game.Host.Seconds;
        bool HeldByAPopup() =>
            !game.Root.IsLoadingShown
            && game.Root.UISystem.GetOpenPopupLastUI() is not null
            && game.Host.Seconds - tapped > HeldAfter;
        game.WaitUntil(
            () => stands() && (!game.Root.IsLoadingShown || Monkey.LoadingTap(game) is not null) || HeldByAPopup(),
            ViewTimeout,
            $"{view} on {game.Now:u}"
        );
        if (Monkey.LoadingTap(game) is { } tap)
            game.Tap(tap);
    }

    private static bool IsVisited(BuildingInfoData row) =>
        row.Kind == Config.BuildingType.House
        && row.IsReached
        && Tables.Get<ZoneInfo>().Require(row.zone).IsOpen
        && new BuildingOffer(row.idx).Obstacle == Refusal.None;
}
