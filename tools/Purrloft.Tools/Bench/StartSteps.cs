using System.Diagnostics;

namespace Purrloft.Tools.Bench;

/// <summary>
/// When each step of a start was over, in milliseconds since the process began: what the start's time is spent on.
/// Seen from outside the game, frame by frame, so the game carries no clock of its own for it.
/// </summary>
internal sealed class StartSteps
{
    public const string Window = "window";
    public const string Runtime = "runtime";
    public const string FirstFrame = "first_frame";
    public const string Systems = "systems_started";
    public const string OfficeBuilt = "office_built";
    public const string TakesTaps = "takes_taps";

    private static readonly DateTime ProcessStart = Process.GetCurrentProcess().StartTime;

    public Dictionary<string, double> Reached { get; } = [];

    /// <summary>Notes the first time a step is seen over.</summary>
    public void Note(string step, bool over = true)
    {
        if (over)
            Reached.TryAdd(step, Math.Round((DateTime.Now - ProcessStart).TotalMilliseconds));
    }

    /// <summary>
    /// The median time between the office being built and its taking taps: the loading screen that a returning
    /// player's start keeps up for two seconds over the built office, and then lifts at once.
    /// </summary>
    public static double MedianHeld(IReadOnlyList<Dictionary<string, double>> starts) =>
        Pacing.Median([
            .. starts
                .Where(start => start.ContainsKey(OfficeBuilt) && start.ContainsKey(TakesTaps))
                .Select(start => start[TakesTaps] - start[OfficeBuilt]),
        ]);

    /// <summary>Each step's median over several starts.</summary>
    public static Dictionary<string, double> Median(IReadOnlyList<Dictionary<string, double>> starts) =>
        starts
            .SelectMany(start => start.Keys)
            .Distinct()
            .ToDictionary(
                step => step,
                step => Pacing.Median([.. starts.Where(start => start.ContainsKey(step)).Select(start => start[step])])
            );
}
