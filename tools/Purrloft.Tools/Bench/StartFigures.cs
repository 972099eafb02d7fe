/*
 * Prints already computed start medians as aligned console rows, working out only the ratios to
 * the floor as it goes.
 */
using System.Globalization;

namespace Purrloft.Tools.Bench;

/// <summary>The medians of several timed starts: the game's, the floor's, and when each step of the game's was over.</summary>
internal sealed record StartFigures(double GameMs, double FloorMs, Dictionary<string, double> Steps, double HeldMs)
{
    /// <summary>
    /// Zero when the steps hold no such entry, so its row then prints 0.00 instead of failing.
    /// </summary>
    public double BuiltMs => Steps.GetValueOrDefault(StartSteps.OfficeBuilt);

    public void Print()
    {
        // A start of 1500 ms over a floor of 500 ms prints as 3.00 x floor.
        Console.WriteLine($"  {"start_ms", -26} {Number(GameMs), 10}   {GameMs / FloorMs:0.00} x floor");
        Console.WriteLine($"  {"start_built_ms", -26} {Number(BuiltMs), 10}   {BuiltMs / FloorMs:0.00} x floor");
        Console.WriteLine($"  {"floor_start_ms", -26} {Number(FloorMs), 10}");
        Console.WriteLine(
            $"  {"start_held_ms", -26} {Number(HeldMs), 10}   the loading screen over the built office: a returning player's 2 s, then gone at once"
        );
        // Sorted by time because a dictionary promises no order of its own.
        Console.WriteLine(
            $"  {"start steps, ms", -26} {string.Join(", ", Steps.OrderBy(step => step.Value).Select(step => $"{step.Key} {step.Value:0}"))}"
        );
    }

    private static string Number(double value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
