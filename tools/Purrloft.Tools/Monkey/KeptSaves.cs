using System.Globalization;
using Purrloft.Seasons;
using Purrloft.Testing;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Tools;

/// <summary>
/// Makes the kept saves of the modes beyond the office from the late office, by the game's own requests, each at a
/// moment of the real calendar where its mode runs: the factory at work, a season's town, the special day beside the
/// week's event, and the office late in the tarot's cooldown.
/// </summary>
internal static class KeptSaves
{
    /// <summary>A workshop or two of the town, built and staffed.</summary>
    private const int TownWorkshops = 2;

    private const int TownWorkersEach = 2;

    /// <summary>The special day that begins on the first of June.</summary>
    private static readonly DateTime SpecialDayMorning = new(2026, 6, 5, 9, 30, 0);

    /// <summary>How long the tarot's cooldown still runs in the kept save.</summary>
    private static readonly TimeSpan TarotLeft = TimeSpan.FromMinutes(12);

    private static readonly TimeSpan Played = TimeSpan.FromMinutes(3);

    public static IReadOnlyList<(string Name, Action<TestGame> Make)> All { get; } =
    [("factory", MakeFactory), ("town", MakeTown), ("event", MakeEvent), ("tarot", MakeTarot)];

    /// <summary>Writes each under tests/saves/ and proves that it loads back into the record it was written from.</summary>
    public static void Write()
    {
        var folder = Path.Combine(ContentFolder.Root, "..", "tests", "saves");
        foreach (var (name, make) in All)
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

    private static void MakeEvent(TestGame game)
    {
        game.CloseWindowAndStartAgain(SpecialDayMorning - game.Now.ToLocalTime());
        Monkey.GoHome(game, leaveMode: true);
        if (!game.Root.SpecialDaySystem.IsSystemInit || game.Root.SpecialDaySystem.CurIdx == 0)
            throw new TestFailure($"No special day runs on {game.Now:u}.");
        game.FastForward(Played.TotalSeconds);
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
