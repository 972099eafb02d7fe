using System.Diagnostics;

namespace Purrloft.Tools.Bench;

/// <summary>
/// What an open window costs while nobody touches it: the whole process's share of one core, in percent, first with
/// the pointer over the window and then with it elsewhere, and the time of a frame drawn at the display's rate.
/// </summary>
internal sealed record OpenFigures(
    string Size,
    double CpuPercent,
    double FramesPerSecond,
    double UnfocusedCpuPercent,
    double UnfocusedFramesPerSecond,
    double FrameMs,
    double FrameP99Ms,
    double WorldRedrawnShare,
    double ScreenRedrawnShare,
    double ShownShare,
    double MainCpuMsPerFrame,
    int Errors
)
{
    private const int WarmUpFrames = 180;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    public static OpenFigures Measure(string dataFolder, SKSizeI size, double seconds, int frames)
    {
        using var game = WindowedGame.Open(dataFolder, size);
        game.PlayUntilOffice(Patience);
        for (var frame = 0; frame < WarmUpFrames; frame++)
            game.Frame();
        var times = new List<double>(frames);
        var clock = new Stopwatch();
        for (var frame = 0; frame < frames; frame++)
        {
            clock.Restart();
            times.Add(game.Frame());
            Pacing.Rest(clock);
        }
        game.EnsureUncovered();

        game.Window.MovePointer(new Vector2(size.Width / 2f, size.Height / 2f));
        var redrawn = new Redrawn([], [], []);
        Console.Error.WriteLine("Left alone in sight...");
        var attended = Run(game, seconds, attention: true, redrawn);
        game.Window.MovePointer(null);
        XFocus.Withdraw(true);
        var unattended = Run(game, seconds, attention: false, null);
        XFocus.Withdraw(false);
        game.EnsureUncovered();

        return new OpenFigures(
            $"{size.Width}x{size.Height}",
            attended.CpuPercent,
            attended.FramesPerSecond,
            unattended.CpuPercent,
            unattended.FramesPerSecond,
            Pacing.Median(times),
            Pacing.Percentile(times, 0.99),
            Average(redrawn.World),
            Average(redrawn.Screen),
            Average(redrawn.Shown),
            attended.MainCpuMsPerFrame,
            game.Errors
        );
    }

    /// <summary>Runs the desktop's own loop, which rests between frames as the game does for a player.</summary>
    private static double Average(List<double> shares) => shares.Count == 0 ? double.NaN : shares.Average();

    /// <param name="redrawn">Gathers the share of the world's and the screen's pixels that each frame drew again.</param>
    /// <returns>Besides the process's share and the rate, the game's own thread's processor time for each frame.</returns>
    private static (double CpuPercent, double FramesPerSecond, double MainCpuMsPerFrame) Run(
        WindowedGame game,
        double seconds,
        bool attention,
        Redrawn? redrawn
    )
    {
        // The window system tells the window where the pointer went on the next few frames.
        Settle(game, attention);
        var (cpuPercent, (framesPerSecond, mainMs)) = ProcessCpu.Measure(() =>
        {
            var frames = 0;
            var clock = Stopwatch.StartNew();
            var main = ThreadCpu.Seconds;
            var screen = game.Host.ScreenSize.X * game.Host.ScreenSize.Y;
            game.Loop.Run(() =>
            {
                var (whole, _, pixels) = game.Runtime.Renderer.LastWorldFrame;
                redrawn?.World.Add(whole ? 1 : pixels / screen);
                var (_, areas, shown) = game.Runtime.Renderer.LastScreenFrame;
                redrawn?.Screen.Add(shown / screen);
                redrawn?.Shown.Add(areas > 0 ? 1 : 0);
                frames++;
                return clock.Elapsed.TotalSeconds >= seconds;
            });
            return (frames / clock.Elapsed.TotalSeconds, 1000 * (ThreadCpu.Seconds - main) / Math.Max(1, frames));
        });
        return (cpuPercent, framesPerSecond, mainMs);
    }

    private static void Settle(WindowedGame game, bool attention)
    {
        var waited = Stopwatch.StartNew();
        while (game.Window.HasAttention != attention)
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(5))
                throw new InvalidOperationException(
                    $"The window did not {(attention ? "gain" : "lose")} the pointer's attention."
                );
            game.Frame();
        }
        var clock = Stopwatch.StartNew();
        game.Loop.Run(() => clock.Elapsed.TotalSeconds >= 1);
    }
}

/// <summary>What each frame drew again: shares of the world's and the screen's pixels, and 1 for a frame shown.</summary>
internal sealed record Redrawn(List<double> World, List<double> Screen, List<double> Shown);

/// <summary>The processor time of the whole process, every thread of it and of the graphics driver included.</summary>
internal static class ProcessCpu
{
    /// <summary>Runs an action and says what share of one core, in percent, the process took meanwhile.</summary>
    public static (double CpuPercent, T Result) Measure<T>(Func<T> action)
    {
        using var process = Process.GetCurrentProcess();
        var used = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        var result = action();
        process.Refresh();
        return (100 * (process.TotalProcessorTime - used).TotalSeconds / clock.Elapsed.TotalSeconds, result);
    }
}
