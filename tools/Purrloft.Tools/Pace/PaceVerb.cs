/*
 * Builds the "pace" command, whose action may rewrite the tables and then runs just one of four
 * modes: print the money scale, play in the real window, play the season model, or play headless.
 * The headless mode starts a game from the new-game save, lets a Playthrough drive it to its end,
 * then prints the figures and writes them as JSON and a chart. No state is kept between the
 * methods; what the options hold reaches them as arguments.
 */
using System.CommandLine;
using System.Diagnostics;
using Purrloft.Testing;

namespace Purrloft.Tools.Pace;

/// <summary>Plays a new game on the player's calendar and reports its pace; writes the model's tables first if asked.</summary>
internal static class PaceVerb
{
    /// <summary>
    /// An upper bound only: Playthrough stops sooner once its goals are met or progress stands
    /// still.
    /// </summary>
    private const int DefaultDays = 70;

    public static Command Create()
    {
        var write = new Option<bool>("--write-tables") { Description = "Rewrites the tables that follow the model." };
        var scale = new Option<bool>("--scale") { Description = "Prints the model's money scale and plays nothing." };
        var days = new Option<int>("--days")
        {
            Description = "The most days to play.",
            DefaultValueFactory = _ => DefaultDays,
        };
        var saves = new Option<bool>("--keep-saves")
        {
            Description = "Writes early, middle and late saves to tests/saves/.",
        };
        var trace = new Option<bool>("--trace") { Description = "Prints the player's state every 30 s of play." };
        var season = new Option<bool>("--season") { Description = "Plays a season in the town's model instead." };
        var pays = new Option<bool>("--pays")
        {
            Description =
                "Plays the second profile, who watches every optional advert and buys the starter pack and the passes.",
        };
        var spends = new Option<bool>("--spends-gems")
        {
            Description =
                "Plays the free player spending its gems on warps of money whenever a price is out of reach, as the shop invites.",
        };
        var window = new Option<double>("--window-minutes")
        {
            Description = "Plays a new game in the real window for this many minutes instead, at a person's pace.",
        };
        var size = new Option<string>("--size")
        {
            Description = "The real window's size.",
            DefaultValueFactory = _ => "540x960",
        };
        var port = new Option<int>("--port")
        {
            Description = "The real window's automation port.",
            DefaultValueFactory = _ => WindowPace.DefaultPort,
        };
        // An option is parsed only if it is listed here, and the action reads its value back
        // through the same object.
        var command = new Command(
            "pace",
            "Plays the game as a player who never pays, or one who does, and measures its pace."
        )
        {
            write,
            scale,
            days,
            saves,
            trace,
            season,
            pays,
            spends,
            window,
            size,
            port,
        };
        command.SetAction(given =>
        {
            // Stands outside the chain below, so the tables are written before whichever mode
            // follows; given alone, the headless game still plays afterwards.
            if (given.GetValue(write))
                WriteTables();
            // The first match wins and the other modes' options are ignored: --window-minutes 10
            // with --season plays the window. Without --window-minutes its value is 0, so zero or
            // less falls through to the next mode.
            if (given.GetValue(scale))
                PrintScale();
            else if (given.GetValue(window) > 0)
                WindowPace.Play(given.GetValue(window), given.GetValue(size)!, given.GetValue(port));
            else if (given.GetValue(season))
                SeasonModel.Play();
            else
                Play(
                    given.GetValue(days),
                    given.GetValue(saves),
                    given.GetValue(trace),
                    given.GetValue(pays),
                    given.GetValue(spends)
                );
        });
        return command;
    }

    /// <summary>
    /// Each file is replaced whole, so edits made by hand to these tables are lost.
    /// </summary>
    private static void WriteTables()
    {
        foreach (var (table, csv) in BalanceModel.Tables())
            File.WriteAllText(ContentFolder.PathOf("tables", $"{table}.csv"), csv);
        // The milestones follow what the town's model earns on the tables just written.
        var (goals, goalCsv) = BalanceModel.SeasonGoals(SeasonModel.EarnedByMinute());
        File.WriteAllText(ContentFolder.PathOf("tables", $"{goals}.csv"), goalCsv);
    }

    private static void Play(int days, bool keepSaves, bool trace, bool pays, bool spendsGems)
    {
        // Made before the Playthrough, whose ledger has its path in this folder too.
        var artifacts = Directory.CreateDirectory(Path.Combine(ContentFolder.Root, "..", "artifacts")).FullName;
        var saves = Path.Combine(ContentFolder.Root, "..", "tests", "saves");
        var watch = Stopwatch.StartNew();
        using var game = TestGame.Start(Saves.NewGame);
        // A null callback turns saving off; otherwise it is called at most once each for "early",
        // "middle" and "late", and the game is closed and restarted around each.
        var figures = new Playthrough(
            game,
            days,
            keepSaves ? (name, bytes) => File.WriteAllBytes(Path.Combine(saves, $"{name}.dat"), bytes) : null,
            trace,
            pays,
            spendsGems
        ).Play();
        figures.Print();
        // The days are the game's calendar, rounded up, so 12.3 shows as 13; the seconds are real
        // time, starting the game included.
        Console.WriteLine($"played {figures.DaysPlayed} days in {watch.Elapsed.TotalSeconds:0} s");
        // Each profile has its own file name, so a run replaces only the results of its own kind.
        // With both flags set, pays wins, as it does for the profile in the figures.
        var name =
            pays ? "pace-pays"
            : spendsGems ? "pace-gems"
            : "pace";
        File.WriteAllText(Path.Combine(artifacts, $"{name}.json"), figures.ToJson());
        PaceChart.Write(figures, Path.Combine(artifacts, $"{name}.png"));
    }

    private static void PrintScale()
    {
        // The column widths match those of the rows below; change them together.
        Console.WriteLine($"{"stage", 5} {"levels", 11} {"rent on arriving", 17} {"on leaving", 11}");
        foreach (var stage in Campaign.Stages)
        {
            var levels = $"{stage.Levels.First}-{stage.Levels.Next}";
            Console.WriteLine($"{stage.Stage, 5} {levels, 11} {stage.Rents.First, 17:N0} {stage.Rents.Last, 11:N0}");
        }
    }
}
