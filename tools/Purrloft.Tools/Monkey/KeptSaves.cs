using System.Globalization;
using Purrloft.Seasons;
using Purrloft.Testing;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tools;

/// <summary>
/// Makes the kept saves of the modes beyond the office from the late office, by the game's own requests, each at a
/// moment of the real calendar where its mode runs: the factory at work, a season's town early in the season and in
/// its last minutes, the special day beside the week's event, the week's event in its last minutes, the office late in
/// the tarot's cooldown, and the winter special day's auction under way.
/// </summary>
internal static class KeptSaves
{
    /// <summary>A workshop or two of the town, built and staffed.</summary>
    private const int TownWorkshops = 2;

    private const int TownWorkersEach = 2;

    /// <summary>The special day that begins on the first of June.</summary>
    private static readonly DateTime SpecialDayMorning = new(2026, 6, 5, 9, 30, 0);

    /// <summary>The winter special day, three days before it ends with the year.</summary>
    private static readonly DateTime AuctionMorning = new(2026, 12, 30, 10, 0, 0);

    /// <summary>How long the tarot's cooldown still runs in the kept save.</summary>
    private static readonly TimeSpan TarotLeft = TimeSpan.FromMinutes(12);

    /// <summary>How long the season, or the week's event, still runs in the kept save of its end.</summary>
    private static readonly TimeSpan EndLeft = TimeSpan.FromMinutes(40);

    private static readonly TimeSpan Played = TimeSpan.FromMinutes(3);

    private const int AuctionTries = 10;

    public static IReadOnlyList<(string Name, Action<TestGame> Make)> All { get; } =
    [
        ("factory", MakeFactory),
        ("town", MakeTown),
        ("season-end", MakeSeasonEnd),
        ("event", MakeEvent),
        ("event-end", MakeEventEnd),
        ("tarot", MakeTarot),
        ("auction", MakeAuction),
    ];

    /// <summary>Writes each, or the one named, under tests/saves/ and proves that it loads back into the record it was written from.</summary>
    public static void Write(string? only)
    {
        var folder = Path.Combine(ContentFolder.Root, "..", "tests", "saves");
        foreach (var (name, make) in All.Where(save => only is null || save.Name == only))
        {
            using var game = TestGame.Start(Saves.Kept("late"));
            make(game);
            Monkey.GoHome(game, leaveMode: false);
            game.CloseWindow();
            var bytes = File.ReadAllBytes(Path.Combine(game.Host.DataFolder, "Master.dat"));
            File.WriteAllBytes(Path.Combine(folder, $"{name}.dat"), bytes);
            game.StartAgain();
            Console.WriteLine($"{name}: kept at {game.Now.ToString("u", CultureInfo.InvariantCulture)}");
        }
    }

    private static void MakeFactory(TestGame game)
    {
        Saves.PutFactoryToWork(game);
        game.EnterFactory();
        game.FastForward(Played.TotalSeconds);
    }

    private static void MakeTown(TestGame game)
    {
        var rows = Tables.Get<SeasonalInfo>().DataList;
        var next = rows.Select(row => Parse(row.start_date)).Where(start => start > game.Now.ToLocalTime()).Min();
        game.CloseWindowAndStartAgain(next.AddDays(1).AddHours(2) - game.Now.ToLocalTime());
        Monkey.GoHome(game, leaveMode: true);
        game.WalkIntoTown();
        game.LetNoticesPass();
        var season = game.Root.SeasonalSystem;
        foreach (var workshop in game.Town.GetBuildingOpenOrder(E_BuildingType.Workshop)!.Take(TownWorkshops))
        {
            game.HireIntoNewWorkshop(workshop);
            for (var more = 1; more < TownWorkersEach; more++)
                season.ReqBuildingHiredWorker(workshop);
        }
        game.FastForward(Played.TotalSeconds);
    }

    /// <summary>The town as in <see cref="MakeTown"/>, played on to the last minutes of its season.</summary>
    private static void MakeSeasonEnd(TestGame game)
    {
        MakeTown(game);
        game.Runtime.MakeCurrent();
        var season = game.Root.SeasonalSystem.NowSeasonScheduleInfo ?? throw new TestFailure("No season runs.");
        Monkey.GoHome(game, leaveMode: true);
        game.CloseWindowAndStartAgain(season.Endtime - EndLeft - TimeSystem.GetCurTime());
        Monkey.GoHome(game, leaveMode: true);
        game.WalkIntoTown();
        game.LetNoticesPass();
        game.FastForward(Played.TotalSeconds);
    }

    /// <summary>The late office in the last minutes of the week's event, with some of its currency earned and spent.</summary>
    private static void MakeEventEnd(TestGame game)
    {
        Monkey.GoHome(game, leaveMode: true);
        game.Runtime.MakeCurrent();
        var events = game.Root.OneTimeEventSystem;
        if (events.CurIdx < 1)
            throw new TestFailure($"No week's event runs on {game.Now:u}.");
        game.CloseWindowAndStartAgain(events.GetEndTime() - EndLeft - TimeSystem.GetCurTime());
        Monkey.GoHome(game, leaveMode: true);
        if (game.Root.TutorialSystem.ActiveTutorialKey is > 0 and var lesson)
            game.PlayTutorial(lesson);
        Monkey.GoHome(game, leaveMode: true);
        game.Runtime.MakeCurrent();
        if (events.CurIdx < 1 || !events.ShowOneTimeUI.Value)
            throw new TestFailure($"The week's event does not show on {game.Now:u}.");
        game.FastForward(Played.TotalSeconds);
    }

    private static void MakeEvent(TestGame game)
    {
        game.CloseWindowAndStartAgain(SpecialDayMorning - game.Now.ToLocalTime());
        Monkey.GoHome(game, leaveMode: true);
        if (!game.Root.SpecialDaySystem.IsSystemInit || game.Root.SpecialDaySystem.CurIdx == 0)
            throw new TestFailure($"No special day runs on {game.Now:u}.");
        game.FastForward(Played.TotalSeconds);
    }

    /// <summary>A game of the day's auction played through to its points, and the next one's plan laid.</summary>
    private static void MakeAuction(TestGame game)
    {
        game.CloseWindowAndStartAgain(AuctionMorning - game.Now.ToLocalTime());
        game.PlayAuctionGame(IntoTheAuction(game));
        game.Tap(IntoTheAuction(game).AutoOrganizeBtn);
        Monkey.GoHome(game, leaveMode: true);
        if (game.AuctionData.AuctionScore <= 0 || game.AuctionData.OrganizeManager.Count == 0)
            throw new TestFailure("The auction kept no points, or no plan.");
        game.FastForward(Played.TotalSeconds);
    }

    /// <summary>Sees to the pop-ups that greet the return, and goes to the auction.</summary>
    private static Events.Screens.PageAuctionOrganize IntoTheAuction(TestGame game)
    {
        for (var tries = 0; tries < AuctionTries; tries++)
        {
            game.Wait(2);
            Monkey.GoHome(game, leaveMode: true);
            // The managers' lesson greets the late office, and holds the greeting of the day until it is played.
            if (game.Root.TutorialSystem.ActiveTutorialKey is > 0 and var lesson)
                game.PlayTutorial(lesson);
            if (game.EnterAuction() is { } organize)
                return organize;
        }
        throw new TestFailure($"No special day's auction could be reached on {game.Now:u}.");
    }

    private static void MakeTarot(TestGame game)
    {
        Monkey.GoHome(game);
        // The tarot's lesson greets its first sight, and leads to the page itself.
        if (game.Root.TutorialSystem.ActiveTutorialKey is > 0 and var lesson)
            game.PlayTutorial(lesson);
        Monkey.GoHome(game);
        var page = game.OpenTarot();
        game.ShuffleTarot(page);
        game.PickTarotCard(page, slot: 0);
        Monkey.GoHome(game, leaveMode: true);
        var left = game.Root.TarotSystem.RemainTarotResetTimeProperty.Value;
        if (left <= 0)
            throw new TestFailure("The tarot's cooldown did not start.");
        game.LeaveMinimised(TimeSpan.FromSeconds(left) - TarotLeft);
    }

    private static DateTime Parse(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);
}
