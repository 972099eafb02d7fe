/*
 * Builds the bench command and runs it, either as the parent that gathers all the figures or as
 * one part. For a window part the parent starts a tool assembly again with --part, and the two
 * talk over the child's standard output: a line saying ready marks the end of a timed start, and a
 * line beginning with the result mark carries figures as JSON. Launch starts the child,
 * TimeToReady or Child reads its lines to the end, and Finish then checks how it ended. Undrawn
 * play runs in the parent itself. Settings travel as arguments and environment variables, so a new
 * setting that a part needs must be added to Launch too.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Purrloft.Desktop.Windowing;

namespace Purrloft.Tools.Bench;

/// <summary>
/// Measures the game's speed on the fullest stage, beside floors measured in the same run: each window part runs in a
/// process of its own, so that start-up is real and one part's memory does not swell another's.
/// </summary>
internal static class BenchVerb
{
    /// <summary>
    /// The parent compares the whole line with this word, so the child must print it on a line of
    /// its own.
    /// </summary>
    private const string Ready = "ready";

    /// <summary>Frames after a start in which no screen may come over the office that took taps.</summary>
    private const int CheckFrames = 30;
    /// <summary>
    /// Marks the one line of a child's output that holds its figures; readers skip other lines, so
    /// a part may print freely besides.
    /// </summary>
    private const string ResultMark = "result ";

    /// <summary>The runtime's budget for its first generation, which play.sh sets as it starts the game.</summary>
    private const string FirstGenerationSetting = "DOTNET_GCgen0size";

    /// <summary>
    /// Hexadecimal, as the runtime reads this setting: 4 * 1024 * 1024 bytes, or 4 MiB.
    /// </summary>
    private const string FirstGenerationBytes = "0x400000";
    /// <summary>
    /// Counted from when the child closes its output, since the callers read that to the end before
    /// they call Finish.
    /// </summary>
    private static readonly TimeSpan ChildPatience = TimeSpan.FromMinutes(5);

    /// <summary>
    /// The names are the values of --part: Launch writes them with ToString and the child's option
    /// parses them back.
    /// </summary>
    private enum Part
    {
        All,

        /// <summary>Only the timed starts of the game and the floor, compiled as in the whole run.</summary>
        Starts,
        FloorStart,
        /// <summary>
        /// Needs a folder given with --data, while GameWindow and GameOpen prepare their own when
        /// run without one.
        /// </summary>
        GameStart,
        FloorFrames,
        GameWindow,
        FloorOpen,
        GameOpen,
        Logic,

        /// <summary>Prepares a data folder of the fullest stage and says where it is, for a part run by hand or a profiler.</summary>
        Folder,

        /// <summary>The game's own thread's time in each stage of an office frame, headless, for a quick look.</summary>
        Stages,
    }

    public static Command Create()
    {
        var frames = new Option<int>("--frames")
        {
            Description = "Frames timed in each window.",
            DefaultValueFactory = _ => 600,
        };
        var modeChanges = new Option<int>("--mode-changes")
        {
            Description =
                "Changes of mode, counting each way: trips from the office to the map, the factory, the season's town and the event page and back.",
            DefaultValueFactory = _ => 50,
        };
        var starts = new Option<int>("--starts")
        {
            Description = "Starts timed of the game and of the floor.",
            DefaultValueFactory = _ => 3,
        };
        // The default of 3600 steps is one minute of play at sixty steps a second.
        var steps = new Option<int>("--steps")
        {
            Description = "Steps of a sixtieth played undrawn.",
            DefaultValueFactory = _ => 3600,
        };
        var openSeconds = new Option<double>("--open-seconds")
        {
            Description = "Seconds for which an open window is left alone, in each of its states.",
            DefaultValueFactory = _ => 30,
        };
        var drawing = new Option<string?>("--drawing")
        {
            Description =
                "What the windows draw with, as the game's own --drawing: auto, gl or cpu. Without it, the environment's choice, else auto.",
        };
        // Hidden because the whole run measures both sizes by itself; Launch passes it on to a
        // child, and it also serves a part run by hand.
        var wide = new Option<bool>("--wide") { Hidden = true };
        var part = new Option<Part>("--part")
        {
            Description =
                "One part alone: Starts times the starts, compiled as in the whole run; Folder prepares a data folder of the fullest stage for a part run by hand; Stages times the game's thread in each stage of an office frame, headless; the rest are the parts that the whole run starts in processes of their own.",
            DefaultValueFactory = _ => Part.All,
        };
        var data = new Option<string>("--data") { Hidden = true };
        var command = new Command("bench", "Measures the game's speed in a real window; writes artifacts/bench.json.")
        {
            frames,
            modeChanges,
            starts,
            steps,
            openSeconds,
            drawing,
            part,
            wide,
            data,
        };
        command.SetAction(given =>
        {
            var settings = new Settings(
                given.GetValue(frames),
                given.GetValue(modeChanges),
                given.GetValue(starts),
                given.GetValue(steps),
                given.GetValue(openSeconds)
            )
            {
                Wide = given.GetValue(wide),
                Drawing = given.GetValue(drawing),
            };
            // The number returned becomes the exit code. Whatever is neither All nor Starts runs
            // in this very process.
            return given.GetValue(part) switch
            {
                Part.All => RunAll(settings),
                Part.Starts => RunStarts(settings),
                var child => RunPart(child, settings, given.GetValue(data)),
            };
        });
        return command;
    }

    /// <summary>
    /// Runs one part here and reports on standard output. It returns 0 whenever it reaches the end,
    /// so a part tells of failure by throwing.
    /// </summary>
    private static int RunPart(Part part, Settings settings, string? data)
    {
        // Set before the part opens a window. A child of the whole run finds the choice in its
        // environment already, as Launch does not pass --drawing.
        if (settings.Drawing is { } drawing)
            Environment.SetEnvironmentVariable(DrawingChoice.Setting, drawing);
        switch (part)
        {
            case Part.FloorStart:
                Floors.ShowOneSvg();
                SayReady();
                break;
            case Part.GameStart:
                using (var game = WindowedGame.Open(data!))
                {
                    game.PlayUntilOffice(TimeSpan.FromMinutes(2));
                    // Said before the check frames, so that they do not count towards the start's
                    // time. The steps are reported only after the check, so a covered office ends
                    // the part without a result.
                    SayReady();
                    for (var frame = 0; frame < CheckFrames; frame++)
                        game.Frame();
                    game.EnsureUncovered();
                    Report(game.Steps.Reached);
                }
                break;
            case Part.FloorFrames:
                var (times, floorProcessor) = Floors.DrawSprites(settings.Frames, warmUp: 120);
                Report(
                    new FloorFigures(
                        Pacing.Median(times),
                        Pacing.Percentile(times, 0.99),
                        Pacing.Median(floorProcessor)
                    )
                );
                break;
            case Part.GameWindow:
                // Alone, with a folder of its own, for a quick look.
                Report(
                    data is null
                        ? WithFolder(folder => WindowFigures.Measure(folder, settings.Frames, settings.ModeChanges))
                        : WindowFigures.Measure(data, settings.Frames, settings.ModeChanges)
                );
                break;
            case Part.FloorOpen:
                Report(Floors.PresentStill(settings.Size, settings.OpenSeconds));
                break;
            // The case without a folder must come first, since the plain case below would also
            // match it.
            case Part.GameOpen when data is null:
                // Alone, for a quick look at one size.
                Report(
                    WithFolder(folder =>
                        OpenFigures.Measure(folder, settings.Size, settings.OpenSeconds, settings.Frames)
                    )
                );
                break;
            case Part.GameOpen:
                Report(OpenFigures.Measure(data, settings.Size, settings.OpenSeconds, settings.Frames));
                break;
            case Part.Logic:
                // Alone, for a quick look or a profiler.
                using (var game = Headless.StartAtWork())
                {
                    var (real, processor) = Headless.LogicSpeedup(game, settings.Steps);
                    Report(new { Real = real, Processor = processor });
                }
                break;
            case Part.Folder:
                // Printed without the result mark, for a person to read. The folder is left in
                // place, unlike those of WithFolder, and whoever asked for it has to delete it.
                Console.WriteLine(Headless.PrepareFolder());
                break;
            case Part.Stages:
                Report(StageFigures.Measure(settings.Size, settings.Frames));
                break;
        }
        return 0;
    }

    /// <summary>
    /// Runs the parts one after another, so that they do not compete for the processor, and writes
    /// the figures only when each has succeeded: a failed child throws and leaves no new
    /// bench.json.
    /// </summary>
    private static int RunAll(Settings settings)
    {
        // Checked first, since the windows come only after a long compile and the undrawn play.
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            Console.Error.WriteLine("bench needs a display, such as Xvfb's: DISPLAY=:85.");
            return 1;
        }
        // Taken before the compile, which loads the machine itself; the second reading is taken
        // when the figures are put together.
        var loadBefore = LoadAverage();
        Console.WriteLine($"Load average {string.Join(" ", loadBefore)} on {Environment.ProcessorCount} cores.");

        Console.WriteLine("Compiling the window parts ahead of time...");
        // From here on Launch starts the published copy, or this build again if none could be
        // made. The parent itself goes on as it was started.
        settings = settings with { Build = AheadOfTime.Publish() };

        Console.WriteLine("Playing undrawn...");
        (double Real, double Processor) speedup;
        SaveCost save;
        // The block ends the headless game before the first window part starts, so it does not run
        // beside what is timed there.
        using (var game = Headless.StartAtWork())
        {
            speedup = Headless.LogicSpeedup(game, settings.Steps);
            save = Headless.SaveRecordCost(game, times: 50);
        }

        Console.WriteLine("Drawing the floor...");
        var floor = Child<FloorFigures>(Part.FloorFrames, settings);
        Console.WriteLine("Playing in the window...");
        // Each game part gets a fresh folder, so that what one part saves does not change what the
        // next one loads.
        var window = WithFolder(folder => Child<WindowFigures>(Part.GameWindow, settings, folder));

        Console.WriteLine("Leaving the window open...");
        // Wide is set both ways here, so both sizes are measured whatever --wide said, each with a
        // floor of the same size.
        var narrow = settings with { Wide = false };
        var floorOpen = Child<double>(Part.FloorOpen, narrow);
        var open = WithFolder(folder => Child<OpenFigures>(Part.GameOpen, narrow, folder));
        var wideSettings = settings with { Wide = true };
        var wideFloorOpen = Child<double>(Part.FloorOpen, wideSettings);
        var wideOpen = WithFolder(folder => Child<OpenFigures>(Part.GameOpen, wideSettings, folder));

        var starts = TimeStarts(settings);

        // The arguments go by position and neighbours share a type, such as the two speedups, so
        // the compiler would not notice a swapped pair.
        var figures = new Figures(
            loadBefore,
            LoadAverage(),
            Environment.ProcessorCount,
            window,
            floor,
            new OpenWindow(open, floorOpen, wideOpen, wideFloorOpen),
            starts.GameMs,
            starts.FloorMs,
            speedup.Real,
            speedup.Processor,
            save,
            settings.Build.Compiled,
            starts.Steps,
            starts.HeldMs
        );
        figures.Print();
        var path = Path.Combine(ContentFolder.Root, "..", "artifacts", "bench.json");
        // The artifacts folder may not exist yet; creating one that does is harmless.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, figures.ToJson().ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        Console.WriteLine(Path.GetFullPath(path));
        // Errors counted in any of the three game windows make the exit code 1, though the figures
        // are printed and written all the same.
        return window.Errors + open.Errors + wideOpen.Errors == 0 ? 0 : 1;
    }

    /// <summary>
    /// Shares the compile and TimeStarts with the whole run, but only prints its figures and leaves
    /// bench.json alone.
    /// </summary>
    private static int RunStarts(Settings settings)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            Console.Error.WriteLine("bench needs a display, such as Xvfb's: DISPLAY=:85.");
            return 1;
        }
        Console.WriteLine("Compiling the window parts ahead of time...");
        settings = settings with { Build = AheadOfTime.Publish() };
        // Read after the compile, unlike in RunAll, so it includes the load that compiling has
        // just added.
        var loadBefore = LoadAverage();
        var starts = TimeStarts(settings);
        Console.WriteLine();
        Console.WriteLine(
            $"Compiled {settings.Build.Compiled}; load average {string.Join(" ", loadBefore)} before, {string.Join(" ", LoadAverage())} after, on {Environment.ProcessorCount} cores."
        );
        starts.Print();
        return 0;
    }

    /// <summary>Starts of the floor and of the game in turn, each in a process of its own; the medians.</summary>
    private static StartFigures TimeStarts(Settings settings)
    {
        Console.WriteLine("Starting...");
        var floorStarts = new List<double>();
        var gameStarts = new List<double>();
        var steps = new List<Dictionary<string, double>>();
        // Floor and game alternate, so a change in the machine's load during the run bears on both
        // rather than on one.
        for (var start = 0; start < settings.Starts; start++)
        {
            floorStarts.Add(TimeToReady(Part.FloorStart, settings).Milliseconds);
            var (milliseconds, reached) = WithFolder(folder => TimeToReady(Part.GameStart, settings, folder));
            gameStarts.Add(milliseconds);
            // The steps come from the result line that GameStart prints after its ready word: a
            // JSON object of step names and numbers.
            steps.Add(JsonSerializer.Deserialize<Dictionary<string, double>>(reached!)!);
        }
        return new StartFigures(
            Pacing.Median(gameStarts),
            Pacing.Median(floorStarts),
            StartSteps.Median(steps),
            StartSteps.MedianHeld(steps)
        );
    }

    /// <summary>
    /// Lends a freshly prepared folder to one use and deletes it afterwards, also when the use
    /// throws. The use must not return while a child still works in the folder, which Finish sees
    /// to by waiting for its exit.
    /// </summary>
    private static T WithFolder<T>(Func<string, T> use)
    {
        var folder = Headless.PrepareFolder();
        try
        {
            return use(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>From starting the process to its word that it is ready, in milliseconds, and what it reported after.</summary>
    private static (double Milliseconds, string? Result) TimeToReady(
        Part part,
        Settings settings,
        string? folder = null
    )
    {
        // Started before the launch, so that creating the process and loading the runtime count as
        // part of the start.
        var clock = Stopwatch.StartNew();
        using var child = Launch(part, settings, folder);
        string? line;
        // Skips whatever else the child prints. A null line means that the output closed without
        // the word, and then ready stays false and Finish throws.
        while ((line = child.StandardOutput.ReadLine()) is not null && line != Ready) { }
        var elapsed = clock.Elapsed.TotalMilliseconds;
        var ready = line is not null;
        string? result = null;
        // Reads on to the end, both for the result and so that the child never blocks on a full
        // pipe. If there are several result lines, the last one counts.
        while ((line = child.StandardOutput.ReadLine()) is not null)
        {
            if (line.StartsWith(ResultMark, StringComparison.Ordinal))
                result = line[ResultMark.Length..];
        }
        // Only the ready word is required here: FloorStart reports no result, so its result is
        // null.
        Finish(child, part, ready);
        return (elapsed, result);
    }

    /// <summary>
    /// Runs a part for its figures alone. T must match what the part hands to Report, such as a
    /// double for FloorOpen, since only JSON passes between the two.
    /// </summary>
    private static T Child<T>(Part part, Settings settings, string? folder = null)
    {
        using var child = Launch(part, settings, folder);
        string? result = null;
        for (var line = child.StandardOutput.ReadLine(); line is not null; line = child.StandardOutput.ReadLine())
        {
            if (line.StartsWith(ResultMark, StringComparison.Ordinal))
                result = line[ResultMark.Length..];
        }
        // Called before the result is parsed, so a part that printed none fails with its name and
        // exit code rather than with a JSON error.
        Finish(child, part, result is not null);
        return JsonSerializer.Deserialize<T>(result!)!;
    }

    private static Process Launch(Part part, Settings settings, string? folder)
    {
        // As play.sh runs the game: the host, then the assembly compiled ahead of time when it could be.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(settings.Build.Assembly);
        // Open seconds are written with the invariant culture, so that 0.5 does not become 0,5 on
        // some machines. --starts is left out because only the parent counts starts.
        foreach (
            var argument in (string[])
                [
                    "bench",
                    "--part",
                    part.ToString(),
                    "--frames",
                    $"{settings.Frames}",
                    "--mode-changes",
                    $"{settings.ModeChanges}",
                    "--open-seconds",
                    settings.OpenSeconds.ToString(CultureInfo.InvariantCulture),
                    "--steps",
                    $"{settings.Steps}",
                    .. (string[])(settings.Wide ? ["--wide"] : []),
                ]
        )
            start.ArgumentList.Add(argument);
        if (folder is not null)
        {
            start.ArgumentList.Add("--data");
            start.ArgumentList.Add(folder);
        }
        // TryAdd lets a value from the caller's own environment win, here and for the two settings
        // below; a drawing given on the command line overrides the environment instead.
        start.Environment.TryAdd("LIBGL_ALWAYS_SOFTWARE", "1");
        if (settings.Drawing is { } drawing)
            start.Environment[DrawingChoice.Setting] = drawing;
        start.Environment.TryAdd(FirstGenerationSetting, FirstGenerationBytes);
        // Sound is played and mixed as in the game, and goes nowhere.
        start.Environment.TryAdd("SDL_AUDIO_DRIVER", "dummy");
        return Process.Start(start) ?? throw new InvalidOperationException($"Cannot start {settings.Build.Assembly}.");
    }

    private static void Finish(Process child, Part part, bool answered)
    {
        // The output has ended by now, so this waits only for the process to close down. One that
        // outstays the limit is killed with all it started.
        if (!child.WaitForExit(ChildPatience))
            child.Kill(entireProcessTree: true);
        // Both are needed: a child may answer and then fail, as GameStart does when its check
        // after the ready word throws, or exit with 0 without having answered.
        if (!answered || child.ExitCode != 0)
            throw new InvalidOperationException($"The {part} part failed, with exit code {child.ExitCode}.");
    }

    private static void SayReady()
    {
        Console.WriteLine(Ready);
        // The parent's clock stops when it reads the word, so it must not linger in a buffer.
        Console.Out.Flush();
    }

    /// <summary>
    /// The serializer's default puts everything on one line, which the line-by-line readers rely
    /// on; indented JSON would be cut off after its first line.
    /// </summary>
    private static void Report<T>(T figures) => Console.WriteLine(ResultMark + JsonSerializer.Serialize(figures));

    /// <summary>
    /// The file's first three fields are the averages over 1, 5 and 15 minutes: "0.52 0.58 0.59
    /// 1/467 1234" gives 0.52, 0.58 and 0.59. Where there is no such file the array is empty.
    /// </summary>
    private static double[] LoadAverage() =>
        File.Exists("/proc/loadavg")
            ?
            [
                .. File.ReadAllText("/proc/loadavg")
                    .Split(' ')
                    .Take(3)
                    .Select(field => double.Parse(field, CultureInfo.InvariantCulture)),
            ]
            : [];

    private sealed record Settings(int Frames, int ModeChanges, int Starts, int Steps, double OpenSeconds)
    {
        /// <summary>
        /// Stands until RunAll or RunStarts puts the published build in its place: the assembly now
        /// running, so that a child can be started in any case.
        /// </summary>
        public AheadOfTime Build { get; init; } = new(typeof(BenchVerb).Assembly.Location, "just in time");

        /// <summary>For a window part: 1600 x 900 rather than 540 x 960.</summary>
        public bool Wide { get; init; }

        /// <summary>The game's drawing, for every window part; null leaves it to the environment.</summary>
        public string? Drawing { get; init; }

        /// <summary>
        /// Read by the open-window and stage parts; FloorFrames and GameWindow are not given it.
        /// </summary>
        public SKSizeI Size => Wide ? Sizes.Wide : Sizes.Window;
    }
}

/// <summary>The bare loop of 400 sprites and 33 labels.</summary>
/// <param name="FrameCpuMs">The median of the floor's thread's processor time a frame.</param>
internal sealed record FloorFigures(double FrameMs, double FrameP99Ms, double FrameCpuMs);
