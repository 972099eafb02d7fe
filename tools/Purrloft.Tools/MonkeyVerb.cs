/*
 * Defines the monkey command, which feeds random input to saved games and reports which of them
 * broke. Create builds the command and its two options and passes their parsed values to Run,
 * whose result becomes the exit code. Run plays the kept saves and then the busy factory, one
 * after another from the same seed. Test failures gather in one list, so a fault in one save does
 * not keep the next from being played. That list is also what the JSON report holds and what
 * decides between exit codes 0 and 1.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Purrloft.Testing;

namespace Purrloft.Tools;

/// <summary>
/// Plays the kept early, middle and late saves and a factory at work with random input, and names the seed of any fault.
/// </summary>
internal static class MonkeyVerb
{
    private static readonly string[] KeptSaves = ["early", "middle", "late"];

    public static Command Create()
    {
        var seed = new Option<int>("--seed")
        {
            Description = "The seed of the first run.",
            DefaultValueFactory = _ => 1,
        };
        var taps = new Option<int>("--taps")
        {
            Description = "Inputs in all, shared between the saves.",
            DefaultValueFactory = _ => 3_000,
        };
        var command = new Command("monkey", "Plays kept saves with random input and checks that nothing breaks.")
        {
            seed,
            taps,
        };
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(taps)));
        return command;
    }

    private static int Run(int seed, int taps)
    {
        var watch = Stopwatch.StartNew();
        var faults = new List<string>();
        // With the default 3,000 taps and three saves this is 1,000. The factory run plays the
        // same number again, so the summary and the report say 4,000. Max keeps a small count such
        // as 2 from dividing down to 0.
        var each = Math.Max(1, taps / KeptSaves.Length);
        foreach (var save in KeptSaves)
        {
            var runSeed = seed;
            try
            {
                new Monkey(runSeed).Play(Saves.Kept(save), each);
                Console.WriteLine($"{save}: {each} inputs of seed {runSeed} ran clean");
            }
            catch (TestFailure failure)
            {
                faults.Add($"{save}: {failure.Message}");
                Console.WriteLine(faults[^1]);
            }
        }
        try
        {
            new Monkey(seed).Play(Saves.FactoryBusy, each, game => game.EnterFactory());
            Console.WriteLine($"factory: {each} inputs of seed {seed} ran clean");
        }
        catch (TestFailure failure)
        {
            faults.Add($"factory: {failure.Message}");
            Console.WriteLine(faults[^1]);
        }
        Console.WriteLine($"{each * (KeptSaves.Length + 1)} inputs in {watch.Elapsed.TotalSeconds:0} s");
        var artifacts = Directory.CreateDirectory(Path.Combine(ContentFolder.Root, "..", "artifacts")).FullName;
        // The member names become the JSON keys exactly as spelled here.
        var report = new
        {
            seed,
            taps = each * (KeptSaves.Length + 1),
            faults,
        };
        File.WriteAllText(Path.Combine(artifacts, "monkey.json"), JsonSerializer.Serialize(report));
        return faults.Count == 0 ? 0 : 1;
    }
}
