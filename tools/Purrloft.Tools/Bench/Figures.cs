/*
 * Holds the results of one bench run, judges them against limits and reports them twice: as text
 * on the console and as a JSON tree. Targets is the shared centre, pairing a name, a measured
 * value and a limit with a verdict, and both Print and ToJson walk it, so the two reports judge
 * alike. Around that list each adds figures that have no limit, as context for the verdicts. Most
 * limits are fixed numbers, but some are multiples of a floor, a quarter of the open window's own
 * load, or a margin over an earlier memory reading. Nothing here measures or stops a run: a missed
 * target only changes the verdict reported.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Purrloft.Tools.Bench;

/// <summary>One run's figures, held against their targets.</summary>
internal sealed record Figures(
    double[] LoadBefore,
    double[] LoadAfter,
    int Cores,
    WindowFigures Window,
    FloorFigures Floor,
    OpenWindow Open,
    double StartMs,
    double FloorStartMs,
    double LogicSpeedup,
    double LogicSpeedupProcessor,
    SaveCost Save,
    string Compiled,
    Dictionary<string, double> StartSteps,
    double StartHeldMs
)
{
    /// <summary>Frames a second that count as the display's sixty, give or take the pacing's rounding.</summary>
    private const double FullRate = 57;

    /// <summary>Memory is flat when fifty mode changes leave it less than this share higher.</summary>
    private const double FlatGrowth = 0.1;

    /// <summary>After the first trip into each mode and back, when the caches that they fill are full.</summary>
    private double FirstRoundMb
    {
        get
        {
            // The number of different modes is taken as the length of the first round, which holds
            // while the trips visit each mode once before repeating any. For trips A, B, C, A, B,
            // C it is 3, so the reading after the third trip, at index 2, is the baseline. With no
            // trips, or fewer readings than modes, the plain RssMb stands in, and the index can't
            // run out of range.
            var round = Window.Trips.Distinct().Count();
            return Window.RssPerTripMb.Length >= round && round > 0 ? Window.RssPerTripMb[round - 1] : Window.RssMb;
        }
    }

    /// <summary>From the process's start to the office built behind the loading screen.</summary>
    private double StartBuiltMs => StartSteps.GetValueOrDefault(Bench.StartSteps.OfficeBuilt);

    /// <summary>
    /// Worked out afresh at each read. Name is both the console's label and the JSON key, so
    /// renaming one changes the JSON's shape; Target is only text for the console, so a changed
    /// limit has to be edited there and in the comparison. Verdicts use unrounded values: 16.698
    /// prints as 16.70 and still meets "&lt; 16.7". A NaN fails every comparison and so counts as
    /// missed. For memory after the mode changes two limits hold at once: from a baseline of 200 it
    /// must stay below about 220, and below 300 whatever the baseline.
    /// </summary>
    private IEnumerable<(string Name, double Value, string Target, bool Met)> Targets =>
        [
            ("frame_ms", Window.FrameMs, $"<= 2 x floor {Floor.FrameMs:0.00}", Window.FrameMs <= 2 * Floor.FrameMs),
            ("frame_p99_ms", Window.FrameP99Ms, "< 16.7", Window.FrameP99Ms < 16.7),
            (
                "factory_frame_ms",
                Window.FactoryFrameMs,
                $"<= 2 x floor {Floor.FrameMs:0.00}",
                Window.FactoryFrameMs <= 2 * Floor.FrameMs
            ),
            ("factory_frame_p99_ms", Window.FactoryFrameP99Ms, "< 16.7", Window.FactoryFrameP99Ms < 16.7),
            (
                "town_frame_ms",
                Window.TownFrameMs,
                $"<= 2 x floor {Floor.FrameMs:0.00}",
                Window.TownFrameMs <= 2 * Floor.FrameMs
            ),
            ("town_frame_p99_ms", Window.TownFrameP99Ms, "< 16.7", Window.TownFrameP99Ms < 16.7),
            ("start_ms", StartMs, $"<= 4 x floor {FloorStartMs:0}", StartMs <= 4 * FloorStartMs),
            ("start_built_ms", StartBuiltMs, $"<= 4 x floor {FloorStartMs:0}", StartBuiltMs <= 4 * FloorStartMs),
            ("logic_speedup", LogicSpeedup, ">= 100", LogicSpeedup >= 100),
            ("bytes_per_frame", Window.BytesPerFrame, "< 1000", Window.BytesPerFrame < 1000),
            ("rss_mb", Window.RssMb, "< 300", Window.RssMb < 300),
            (
                "rss_after_mode_changes_mb",
                Window.RssAfterModesMb,
                $"< {FirstRoundMb * (1 + FlatGrowth):0}, flat",
                Window.RssAfterModesMb < FirstRoundMb * (1 + FlatGrowth) && Window.RssAfterModesMb < 300
            ),
            ("save_ms", Save.Milliseconds, "< 5", Save.Milliseconds < 5),
            ("minimised_cpu_percent", Window.MinimisedCpuPercent, "< 1", Window.MinimisedCpuPercent < 1),
            (
                "open_cpu_percent",
                Open.Narrow.CpuPercent,
                $"<= 2 x floor {Open.NarrowFloorCpuPercent:0}",
                Open.Narrow.CpuPercent <= 2 * Open.NarrowFloorCpuPercent
            ),
            (
                "unfocused_cpu_percent",
                Open.Narrow.UnfocusedCpuPercent,
                $"<= open / 4 = {Open.Narrow.CpuPercent / 4:0}",
                Open.Narrow.UnfocusedCpuPercent <= Open.Narrow.CpuPercent / 4
            ),
            (
                "wide_open_cpu_percent",
                Open.Wide.CpuPercent,
                $"<= 2 x floor {Open.WideFloorCpuPercent:0}",
                Open.Wide.CpuPercent <= 2 * Open.WideFloorCpuPercent
            ),
            // Fewer frames cost less: the share of a core is held against the floor's only at the rate it presents.
            (
                "wide_open_frames_per_second",
                Open.Wide.FramesPerSecond,
                $">= {FullRate} of 60",
                Open.Wide.FramesPerSecond >= FullRate
            ),
            (
                "wide_unfocused_cpu_percent",
                Open.Wide.UnfocusedCpuPercent,
                $"<= wide open / 4 = {Open.Wide.CpuPercent / 4:0}",
                Open.Wide.UnfocusedCpuPercent <= Open.Wide.CpuPercent / 4
            ),
            ("wide_frame_ms", Open.Wide.FrameMs, "< 16.7", Open.Wide.FrameMs < 16.7),
            ("wide_frame_p99_ms", Open.Wide.FrameP99Ms, "< 16.7", Open.Wide.FrameP99Ms < 16.7),
        ];

    /// <summary>
    /// Judged figures come first, then those without a target, in the same columns: the name padded
    /// to 26 characters, the number set right in 10. Padding never cuts, so a longer name only
    /// pushes its row out of line.
    /// </summary>
    public void Print()
    {
        Console.WriteLine();
        Console.WriteLine($"{Window.Graphics}; stage {Headless.Stage}, {Window.OfficeHours}; compiled {Compiled}.");
        // Read the wall-clock figures with this in mind: a load near or above the number of cores
        // means that the run had to share the processor.
        Console.WriteLine($"Load average {Load(LoadBefore)} before, {Load(LoadAfter)} after, on {Cores} cores.");
        foreach (var (name, value, target, met) in Targets)
            Console.WriteLine($"  {name, -26} {Number(value), 10}   {target, -24} {(met ? "met" : "MISSED")}");
        Console.WriteLine(
            $"  {"start_held_ms", -26} {Number(StartHeldMs), 10}   the loading screen over the built office: a returning player's 2 s, then gone at once"
        );
        Console.WriteLine($"  {"floor_frame_p99_ms", -26} {Number(Floor.FrameP99Ms), 10}");
        Console.WriteLine($"  {"floor_frame_cpu_ms", -26} {Number(Floor.FrameCpuMs), 10}");
        // The targets above quote the two processor floors as whole percents; here they keep two
        // decimals, enough to check a close verdict by hand.
        Console.WriteLine($"  {"floor_open_cpu_percent", -26} {Number(Open.NarrowFloorCpuPercent), 10}");
        Console.WriteLine($"  {"wide_floor_open_cpu_percent", -26} {Number(Open.WideFloorCpuPercent), 10}");
        Console.WriteLine(
            $"  {"open frames a second", -26} {Number(Open.Narrow.FramesPerSecond), 10}   unfocused {Number(Open.Narrow.UnfocusedFramesPerSecond)}, wide {Number(Open.Wide.FramesPerSecond)}, wide unfocused {Number(Open.Wide.UnfocusedFramesPerSecond)}"
        );
        // What a busy machine stretches least: the processor's time for each frame shown, beside the floor's.
        Console.WriteLine(
            $"  {"open_cpu_ms_per_frame", -26} {Number(Open.NarrowCpuMsPerFrame), 10}   floor {Number(Open.NarrowFloorCpuPercent * 10 / 60)}, wide {Number(Open.WideCpuMsPerFrame)}, wide floor {Number(Open.WideFloorCpuPercent * 10 / 60)}"
        );
        // This figure arrives already counted per frame, unlike the one above it, which OpenWindow
        // derives from a percentage and a frame rate.
        Console.WriteLine(
            $"  {"open_main_cpu_ms_per_frame", -26} {Number(Open.Narrow.MainCpuMsPerFrame), 10}   wide {Number(Open.Wide.MainCpuMsPerFrame)}"
        );
        Console.WriteLine(
            $"  {"open redrawn share", -26} {Number(Open.Narrow.ScreenRedrawnShare), 10}   of the world {Number(Open.Narrow.WorldRedrawnShare)}, frames shown {Number(Open.Narrow.ShownShare)}, wide {Number(Open.Wide.ScreenRedrawnShare)}"
        );
        // The memory breakdown is printed in its own text form, while ToJson writes four of its
        // parts under separate keys.
        Console.WriteLine($"  {"rss_mb, by what holds it", -26} {Window.OfficeMemory}");
        Console.WriteLine($"  {"rss_max_mb", -26} {Number(Window.RssMaxMb), 10}");
        // Zip stops at the shorter list, so a trip without a reading is left out rather than
        // failing.
        Console.WriteLine(
            $"  {"rss after each trip, mb", -26} {string.Join(", ", Window.Trips.Zip(Window.RssPerTripMb, (trip, mb) => $"{trip} {mb:0}"))}"
        );
        // The pattern matches only two or more readings, since a single one has no growth to show.
        // From 40, 42 and 41 it takes 40 and 41 and ignores the middle.
        if (Window.ManagedPerTripMb is [var managedFirst, .., var managedLast])
            Console.WriteLine(
                $"  {"managed_mb, first trip", -26} {Number(managedFirst), 10}   last {Number(managedLast)}"
            );
        // Sorted by time, because a dictionary promises no order of its own.
        Console.WriteLine(
            $"  {"start steps, ms", -26} {string.Join(", ", StartSteps.OrderBy(step => step.Value).Select(step => $"{step.Key} {step.Value:0}"))}"
        );
        Console.WriteLine($"  {"logic_speedup_cpu", -26} {Number(LogicSpeedupProcessor), 10}");
        Console.WriteLine($"  {"save_cpu_ms", -26} {Number(Save.ProcessorMilliseconds), 10}");
        // Both are whole numbers and bypass Number. The allocation is an average for each timed
        // save, rounded down by integer division.
        Console.WriteLine($"  {"save_bytes", -26} {Save.Bytes, 10}   allocating {Save.AllocatedBytes}");
        Console.WriteLine(
            $"  {"bytes_per_second", -26} {Number(Window.BytesPerSecond), 10}   at {Number(Window.IdleFramesPerSecond)} frames a second"
        );
        Console.WriteLine(
            $"  {"main_thread_bytes_per_frame", -26} {Number(Window.MainThreadBytesPerFrame), 10}   on the main thread; the rest on the others, such as sound synthesised when first heard"
        );
        Console.WriteLine(
            $"  {"saved_while_idling", -26} {(Window.SavedWhileIdling ? "yes" : "no"), 10}   whether an autosave fell among the frames of bytes_per_frame"
        );
        if (Window.Errors > 0)
            Console.WriteLine($"  The game logged {Window.Errors} errors.");
    }

    /// <summary>
    /// Builds a new tree at each call, which matters because a JSON node can have only one parent.
    /// Single measurements are mostly rounded to two decimals; the load averages, the readings for
    /// each trip, the memory parts and the start steps are written as they come. The error count
    /// adds up the main window and the open window at both sizes.
    /// </summary>
    public JsonObject ToJson()
    {
        var json = new JsonObject
        {
            ["load_average_before"] = new JsonArray([.. LoadBefore.Select(value => JsonValue.Create(value))]),
            ["load_average_after"] = new JsonArray([.. LoadAfter.Select(value => JsonValue.Create(value))]),
            ["cores"] = Cores,
            ["graphics"] = Window.Graphics,
            ["compiled"] = Compiled,
            ["stage"] = Headless.Stage,
            ["office_hours"] = Window.OfficeHours,
            ["frames"] = Window.Frames,
            ["floor_frame_ms"] = Round(Floor.FrameMs),
            ["floor_frame_p99_ms"] = Round(Floor.FrameP99Ms),
            ["floor_frame_cpu_ms"] = Round(Floor.FrameCpuMs),
            ["floor_start_ms"] = Round(FloorStartMs),
            ["start_held_ms"] = Round(StartHeldMs),
            ["mode_changes"] = Window.ModeChanges,
            ["rss_max_mb"] = Round(Window.RssMaxMb),
            ["rss_files_mb"] = Window.OfficeMemory.FilesMb,
            ["rss_compiled_mb"] = Window.OfficeMemory.CompiledMb,
            ["rss_managed_mb"] = Window.OfficeMemory.ManagedMb,
            ["rss_native_mb"] = Window.OfficeMemory.NativeMb,
            ["mode_trips"] = new JsonArray([.. Window.Trips.Select(trip => JsonValue.Create(trip))]),
            ["rss_per_trip_mb"] = new JsonArray([.. Window.RssPerTripMb.Select(value => JsonValue.Create(value))]),
            ["managed_per_trip_mb"] = new JsonArray([
                .. Window.ManagedPerTripMb.Select(value => JsonValue.Create(value)),
            ]),
            ["logic_speedup_cpu"] = Round(LogicSpeedupProcessor),
            ["save_cpu_ms"] = Round(Save.ProcessorMilliseconds),
            ["save_bytes"] = Save.Bytes,
            ["save_allocated_bytes"] = Save.AllocatedBytes,
            ["bytes_per_second"] = Round(Window.BytesPerSecond),
            ["main_thread_bytes_per_frame"] = Round(Window.MainThreadBytesPerFrame),
            ["saved_while_idling"] = Window.SavedWhileIdling,
            ["idle_frames_per_second"] = Round(Window.IdleFramesPerSecond),
            ["errors"] = Window.Errors + Open.Narrow.Errors + Open.Wide.Errors,
            ["floor_open_cpu_percent"] = Round(Open.NarrowFloorCpuPercent),
            ["wide_floor_open_cpu_percent"] = Round(Open.WideFloorCpuPercent),
            ["open_frames_per_second"] = Round(Open.Narrow.FramesPerSecond),
            ["unfocused_frames_per_second"] = Round(Open.Narrow.UnfocusedFramesPerSecond),
            ["wide_open_frames_per_second"] = Round(Open.Wide.FramesPerSecond),
            ["open_cpu_ms_per_frame"] = Round(Open.NarrowCpuMsPerFrame),
            ["wide_open_cpu_ms_per_frame"] = Round(Open.WideCpuMsPerFrame),
            ["open_main_cpu_ms_per_frame"] = Round(Open.Narrow.MainCpuMsPerFrame),
            ["wide_open_main_cpu_ms_per_frame"] = Round(Open.Wide.MainCpuMsPerFrame),
            ["open_screen_redrawn_share"] = Round(Open.Narrow.ScreenRedrawnShare),
            ["open_world_redrawn_share"] = Round(Open.Narrow.WorldRedrawnShare),
            ["open_frames_shown_share"] = Round(Open.Narrow.ShownShare),
            ["wide_screen_redrawn_share"] = Round(Open.Wide.ScreenRedrawnShare),
            ["start_steps_ms"] = new JsonObject([
                .. StartSteps
                    .OrderBy(step => step.Value)
                    .Select(step => KeyValuePair.Create(step.Key, (JsonNode?)JsonValue.Create(step.Value))),
            ]),
        };
        var met = new JsonObject();
        // Values join the top level beside the context figures, and verdicts go into an object of
        // their own under the same names. The indexer has to stay: wide_open_frames_per_second is
        // already set above, to the same rounded value, and Add would throw on the repeated key.
        foreach (var (name, value, target, isMet) in Targets)
        {
            // The value is rounded but its verdict was reached before rounding, so a reader of the
            // JSON should trust the verdict over a fresh comparison.
            json[name] = Round(value);
            met[name] = isMet;
        }
        json["met"] = met;
        return json;
    }

    /// <summary>
    /// Math.Round sends an exact half to the even digit, so 0.125 becomes 0.12.
    /// </summary>
    private static double Round(double value) => Math.Round(value, 2);

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark on any machine.
    /// </summary>
    private static string Number(double value) => value.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// An empty array gives an empty string, and the line is still printed.
    /// </summary>
    private static string Load(double[] average) => string.Join(" ", average);
}

/// <summary>The open window at both sizes, each beside its floor: one still picture presented as often.</summary>
internal sealed record OpenWindow(
    OpenFigures Narrow,
    double NarrowFloorCpuPercent,
    OpenFigures Wide,
    double WideFloorCpuPercent
)
{
    /// <summary>Milliseconds of the processor, every thread of the process, for each frame of the open window.</summary>
    public double NarrowCpuMsPerFrame => Narrow.CpuPercent * 10 / Narrow.FramesPerSecond;

    /// <summary>
    /// One percent of a core is 10 ms of processor time each second, so percent times 10, divided
    /// by frames a second, is the cost of a frame: 45 percent at 60 frames is 450 / 60 = 7.5 ms.
    /// Print does the same sum for the floors with a fixed 60. A rate of zero doesn't throw but
    /// gives infinity or NaN.
    /// </summary>
    public double WideCpuMsPerFrame => Wide.CpuPercent * 10 / Wide.FramesPerSecond;
}
