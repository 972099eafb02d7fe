using Purrloft.Seasons.World;

namespace Purrloft.Testing;

/// <summary>The kept saves that the monkey plays, each with the way into its mode.</summary>
public static class MonkeyPlays
{
    /// <summary>Long enough for the town to stand up behind its loading screen.</summary>
    private const double TownTimeout = 30;

    public static IReadOnlyList<(string Save, Action<TestGame>? Visit)> All { get; } =
    [
        ("early", null),
        ("middle", null),
        ("late", null),
        ("factory", game => game.EnterFactory()),
        ("town", IntoTheTown),
        ("event", null),
        // Each way home reads the tarot where it shows, so that its cooldown runs again, to an end to jump across.
        ("tarot", game => Monkey.ReadTheTarot(game)),
        ("auction", game => game.EnterAuction()),
    ];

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
}
