/*
 * Reads the options of the `monkey` command, writes the kept saves first if asked, and then sends
 * random input through each chosen play for each seed. Every pair of seed and play gets a Monkey
 * of its own, and a test failure is noted without stopping the pairs that follow. The faults and
 * the tally of inputs build up across all pairs, and end on the console and in
 * artifacts/monkey.json. The exit code is 0 without faults, 1 with any, and 2 for a size that
 * cannot be read.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Purrloft.Testing;

namespace Purrloft.Tools;

/// <summary>Plays every kept save with random input, seed after seed, and names the seed of any fault.</summary>
internal static class MonkeyVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed")
        {
            Description = "The seed of the first run.",
            DefaultValueFactory = _ => 1,
        };
        var seeds = new Option<int>("--seeds")
        {
            Description = "How many seeds to run, one after another from the first.",
            DefaultValueFactory = _ => 1,
        };
        var taps = new Option<int>("--taps")
        {
            Description = "Inputs of each seed, shared between the saves.",
            DefaultValueFactory = _ => 3_500,
        };
        var only = new Option<string?>("--only") { Description = "Plays this play alone, or keeps this save alone." };
        var keep = new Option<bool>("--keep-saves")
        {
            Description =
                "Writes the factory, town, season-end, event, event-end, tarot and auction saves, or the one of --only, to tests/saves/ from the late one first.",
        };
        var size = new Option<string>("--size")
        {
            Description = "The window's size.",
            DefaultValueFactory = _ => "540x960",
        };
        var language = new Option<Config.Language?>("--language")
        {
            Description = "Plays in this language, rather than the saves' own.",
        };
        var draws = new Option<bool>("--draw")
        {
            Description =
                "Draws some inputs after each check frame by frame, as the window does on the processor, and holds each picture to the screen drawn whole.",
        };
        var plain = new Option<bool>("--plain")
        {
            Description =
                "Plays the kept saves alone, without a first start, and without turning the wheel, pressing keys, typing or resizing the window, as the monkey did before it knew of them.",
        };
        var command = new Command("monkey", "Plays kept saves with random input and checks that nothing breaks.")
        {
            seed,
            seeds,
            taps,
            only,
            keep,
            size,
            language,
            draws,
            plain,
        };
        command.SetAction(given =>
        {
            if (WindowSizes.Parse(given.GetRequiredValue(size)) is not { } window)
            {
                Console.Error.WriteLine($"--size takes {WindowSizes.Expectation}.");
                return 2;
            }
            // Comes before the play, and a failure while making a save is not caught here, so no
            // play starts after one. The same --only value then picks the play as well.
            if (given.GetValue(keep))
                KeptSaves.Write(given.GetValue(only));
            return Run(
                given.GetValue(seed),
                given.GetValue(seeds),
                given.GetValue(taps),
                given.GetValue(only),
                new Vector2(window.Width, window.Height),
                given.GetValue(language),
                given.GetValue(draws),
                !given.GetValue(plain)
            );
        });
        return command;
    }

    private static int Run(
        int firstSeed,
        int seeds,
        int taps,
        string? only,
        Vector2 screen,
        Config.Language? language,
        bool draws,
        bool allInputs
    )
    {
        var watch = Stopwatch.StartNew();
        // Only the message of each failure is kept for the report; the stack goes to the console
        // alone.
        var faults = new List<string>();
        // A name in --only decides by itself, so a play without a save can still be chosen by name
        // under --plain.
        var plays = MonkeyPlays
            .All.Where(play => only is null ? allInputs || play.Save != MonkeyPlay.NoSave : play.Name == only)
            .ToList();
        // The taps are split evenly and the remainder dropped: 3,500 over eight plays would be 437
        // each. The inner Max avoids dividing by zero when no play matches, and the outer one
        // gives each play at least one input, so 3 taps over five plays become 5. Narrowing with
        // --only therefore makes the remaining play longer.
        var each = Math.Max(1, taps / Math.Max(1, plays.Count));
        var run = 0;
        var tally = new SortedDictionary<string, int>(StringComparer.Ordinal);
        // All plays run with one seed before the next seed begins.
        foreach (var seed in Enumerable.Range(firstSeed, seeds))
        foreach (var play in plays)
        {
            try
            {
                // Made anew for each play, so its random course starts from the seed and not from
                // where the play before left off.
                var monkey = new Monkey(seed)
                {
                    ScreenSize = screen,
                    Language = language,
                    Draws = draws,
                    AllInputs = allInputs,
                };
                try
                {
                    monkey.Play(play.Start, each, play.Visit, play.Stays);
                }
                finally
                {
                    // In a finally block so that the inputs of a run that broke off are counted
                    // too.
                    foreach (var (what, count) in monkey.Tally)
                        tally[what] = tally.GetValueOrDefault(what) + count;
                }
                Console.WriteLine($"{play.Name}: {each} inputs of seed {seed} ran clean");
            }
            catch (TestFailure failure)
            {
                // Only a TestFailure is taken as a fault; any other exception leaves the method,
                // and then neither the summary nor the report is written.
                faults.Add($"{play.Name}: {failure.Message}");
                Console.WriteLine(faults[^1]);
                // A fault the game threw is told with its stack, which says where it was thrown.
                if (failure.InnerException is { } cause)
                    Console.WriteLine(cause);
            }
            // Adds the play's whole share, also when a fault ended it early.
            run += each;
        }
        Console.WriteLine($"{run} inputs in {watch.Elapsed.TotalSeconds:0} s, {faults.Count} faults");
        foreach (var (what, count) in tally)
            Console.WriteLine($"  {count, 6} {what}");
        var artifacts = Directory.CreateDirectory(Path.Combine(ContentFolder.Root, "..", "artifacts")).FullName;
        // The names of these locals become the keys of the JSON, so renaming one changes the
        // report. The taps are the sum of the shares, not the number asked for, and a null
        // language means the saves' own.
        var report = new
        {
            firstSeed,
            seeds,
            taps = run,
            size = $"{screen.X}x{screen.Y}",
            language = language?.ToString(),
            draws,
            allInputs,
            faults,
            tally,
        };
        File.WriteAllText(Path.Combine(artifacts, "monkey.json"), JsonSerializer.Serialize(report));
        return faults.Count == 0 ? 0 : 1;
    }
}
