using System.Diagnostics;

namespace Purrloft.Tools.Bench;

/// <summary>What the game costs in a real window, measured in a process of its own so that nothing else swells it.</summary>
internal sealed record WindowFigures(
    string Graphics,
    string OfficeHours,
    int Frames,
    double FrameMs,
    double FrameP99Ms,
    double FactoryFrameMs,
    double FactoryFrameP99Ms,
    double TownFrameMs,
    double TownFrameP99Ms,
    double BytesPerFrame,
    double MainThreadBytesPerFrame,
    bool SavedWhileIdling,
    double BytesPerSecond,
    double IdleFramesPerSecond,
    double RssMb,
    MemoryParts OfficeMemory,
    double RssAfterModesMb,
    double RssMaxMb,
    double[] RssPerTripMb,
    double[] ManagedPerTripMb,
    string[] Trips,
    int ModeChanges,
    double MinimisedCpuPercent,
    int Errors
)
{
    private const int WarmUpFrames = 180;

    /// <summary>
    /// Six seconds in the office after each trip before its memory is read: the mode that was left gives back what it
    /// alone held five seconds after it has gone, once the office is drawn again and its loading screen has faded.
    /// </summary>
    private const int TripSettleFrames = 360;
    private const double MinimisedSeconds = 10;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    public static WindowFigures Measure(string dataFolder, int frames, int modeChanges)
    {
        using var game = WindowedGame.Open(dataFolder, withSound: true);
        game.PlayUntilOffice(Patience);
        Play(game, WarmUpFrames);
        game.EnsureUncovered();
        var hours = game.Root.DaySystem.CurTimeStatus.Value.ToString();
        // The session's first save makes the rows and buffers that every later one writes over, some 170 KB that it
        // keeps; the idle frames hold a later one, as a game left open for hours writes.
        game.Root.UserData.Save(Immediately: true);

        var saveFile = new FileInfo(game.Root.UserData.GetSaveFilePath());
        var savedAt = saveFile.Exists ? saveFile.LastWriteTimeUtc : default;
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var allocatedHere = GC.GetAllocatedBytesForCurrentThread();
        var idling = Stopwatch.StartNew();
        var times = Play(game, frames, midway: () => game.Root.UserData.Save(Immediately: true));
        var garbage = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        var garbageHere = GC.GetAllocatedBytesForCurrentThread() - allocatedHere;
        var idleSeconds = idling.Elapsed.TotalSeconds;
        saveFile.Refresh();
        var saved = saveFile.Exists && saveFile.LastWriteTimeUtc != savedAt;
        game.EnsureUncovered();
        var rss = ResidentMegabytes();
        var parts = MemoryParts.Read();
        var factory = PlayFactory(game, frames / 2);
        var town = PlayTown(game, frames / 2);

        var perTrip = new List<double>();
        var managed = new List<double>();
        var trips = ModeTrip.Available(game);
        var taken = new List<string>();
        for (var change = 0; change < modeChanges; change += 2)
        {
            var trip = trips[change / 2 % trips.Count];
            trip.Take(game);
            game.PlayUntilOffice(Patience);
            Play(game, TripSettleFrames);
            taken.Add(trip.Name);
            perTrip.Add(ResidentMegabytes());
            managed.Add(ManagedMegabytes());
            // Told as it goes, for a long run: which of the C library's heaps holds what, and whether it stops growing.
            Console.Error.WriteLine(
                $"trip {taken.Count} {trip.Name}: rss {perTrip[^1]:0.0}, managed {managed[^1]:0.0}, sprites {game.Runtime.Renderer.SpriteBytes / (1024.0 * 1024):0.0}, {NativeHeaps.Read()}"
            );
        }
        Play(game, WarmUpFrames);
        var rssAfter = ResidentMegabytes();

        return new WindowFigures(
            $"{game.Window.Display.Graphics.Api}, {game.Window.Display.Graphics.DeviceName}",
            hours,
            frames,
            Pacing.Median(times),
            Pacing.Percentile(times, 0.99),
            Pacing.Median(factory),
            Pacing.Percentile(factory, 0.99),
            Pacing.Median(town),
            Pacing.Percentile(town, 0.99),
            garbage / (double)frames,
            garbageHere / (double)frames,
            saved,
            garbage / idleSeconds,
            frames / idleSeconds,
            rss,
            parts,
            rssAfter,
            perTrip.Append(rssAfter).Append(rss).Max(),
            [.. perTrip.Select(Round)],
            [.. managed.Select(Round)],
            [.. taken],
            modeChanges,
            MinimisedCpu(game),
            game.Errors
        );
    }

    /// <summary>The frames of the factory at work, with its buildings making their chains and its trucks about.</summary>
    private static List<double> PlayFactory(WindowedGame game, int frames) => PlayIn(game, ModeTrip.Factory, frames);

    /// <summary>The frames of the season's town at work, its workers at their benches; none while no season runs.</summary>
    private static List<double> PlayTown(WindowedGame game, int frames) =>
        ModeTrip.IsSeasonOn(game) ? PlayIn(game, ModeTrip.Town, frames) : [0];

    private static List<double> PlayIn(WindowedGame game, ModeTrip mode, int frames)
    {
        mode.Enter(game);
        Play(game, WarmUpFrames);
        var times = Play(game, frames);
        game.Runtime.Post(() => mode.Leave(game));
        game.PlayUntilOffice(Patience);
        return times;
    }

    /// <param name="midway">Run on the game's thread halfway through, as part of that frame.</param>
    private static List<double> Play(WindowedGame game, int frames, Action? midway = null)
    {
        var times = new List<double>(frames);
        var clock = new Stopwatch();
        for (var frame = 0; frame < frames; frame++)
        {
            if (frame == frames / 2 && midway is not null)
                game.Runtime.Post(midway);
            clock.Restart();
            times.Add(game.Frame());
            Pacing.Rest(clock);
        }
        return times;
    }

    internal static void PlayUntil(WindowedGame game, Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        for (game.Runtime.MakeCurrent(); !condition(); game.Runtime.MakeCurrent())
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException(
                    $"The view did not open; {game.Root.UISystem.GetOpenPopupLastUI()?.GetType().Name ?? "no pop-up"} was open in {game.Root.CurGameType}."
                );
            game.Frame();
        }
    }

    /// <summary>The share of one core that the whole process takes while the window is off the screen.</summary>
    private static double MinimisedCpu(WindowedGame game)
    {
        game.Window.Hide();
        RunFor(game, 1);
        using var process = Process.GetCurrentProcess();
        var used = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        RunFor(game, MinimisedSeconds);
        process.Refresh();
        return 100 * (process.TotalProcessorTime - used).TotalSeconds / clock.Elapsed.TotalSeconds;
    }

    private static void RunFor(WindowedGame game, double seconds)
    {
        var clock = Stopwatch.StartNew();
        game.Loop.Run(() => clock.Elapsed.TotalSeconds >= seconds);
    }

    private static double Round(double megabytes) => Math.Round(megabytes, 1);

    /// <summary>What the managed heap holds once all garbage is gone: it grows only with what is kept.</summary>
    private static double ManagedMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024);
    }

    private static double ResidentMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024);
    }
}
