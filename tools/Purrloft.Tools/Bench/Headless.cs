using System.Diagnostics;
using Purrloft.Hud.Screens;
using Purrloft.Player.Saving;
using Purrloft.Rewards.Screens;
using Purrloft.Testing;
using Quorvane.Data;

namespace Purrloft.Tools.Bench;

internal sealed record SaveCost(double Milliseconds, double ProcessorMilliseconds, int Bytes, long AllocatedBytes);

/// <summary>The fullest stage in working hours, on the headless host, and the figures that need no window.</summary>
internal static class Headless
{
    /// <summary>The last stage: as many rooms as any other, and the most to see around them.</summary>
    public const int Stage = 12;

    /// <summary>Half an hour into the working day, which leaves six and a half real minutes before sunset.</summary>
    private const double WorkHour = 9.5;

    private const int GreetingsAtMost = 30;
    private const double GreetingSeconds = 3;

    /// <summary>Enough for the runtime to compile the save's code a second time, optimised, in the background.</summary>
    private const int WarmUpSaves = 100;

    /// <summary>A minute of play, in steps of a sixtieth.</summary>
    private const int WarmUpSteps = 3600;

    private static readonly TimeSpan CompilerPatience = TimeSpan.FromMilliseconds(500);

    /// <summary>Starts the game on the fullest stage with the machine's own date, and closes whatever greets the player.</summary>
    public static TestGame StartAtWork()
    {
        var now = DateTimeOffset.Now;
        var started = false;
        var game = TestGame.Start(
            Saves.FullStage(Stage).Then(Saves.PutFactoryToWork),
            arrange: game =>
            {
                // Only at first: a restart keeps the clock that the game has played on.
                if (!started)
                    game.Host.DeviceTime = now;
                started = true;
            }
        );
        game.StartAgainAtHour(WorkHour);
        game.WaitUntil(() => game.Root.UISystem.GetUI<HUDTotal>() is not null);
        // What greets the player comes a few frames after the loading screen has gone, one after another.
        for (var closed = 0; !TakesTaps(game) || !TakesTaps(game, afterSeconds: GreetingSeconds); closed++)
        {
            if (closed == GreetingsAtMost)
                throw new InvalidOperationException("Escape does not clear the office's greetings.");
            // Earnings that are only put off greet the player again at every start.
            if (game.Root.UISystem.GetUI<PopupOfflineReward>() is { IsShown: true } earnings)
                game.TapWhenReady(earnings.GetBtn);
            else
                game.Escape();
            game.Wait(1);
        }
        return game;
    }

    private static bool TakesTaps(TestGame game, double afterSeconds = 0)
    {
        game.Wait(afterSeconds);
        return game.CanTap(game.Root.UISystem.GetUI<HUDTotal>()!.WorldmapBtn);
    }

    /// <summary>A data folder, of its own, that opens on the fullest stage in working hours.</summary>
    public static string PrepareFolder()
    {
        using var game = StartAtWork();
        game.CloseWindow();
        var copy = Directory.CreateTempSubdirectory("purrloft-bench-").FullName;
        foreach (var file in Directory.EnumerateFiles(game.Host.DataFolder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(game.Host.DataFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }

    /// <summary>
    /// Game seconds played per real second, undrawn, in steps of a sixtieth, and per second of the processor, once the
    /// runtime has compiled the game's code for speed: a minute of play calls what the office does each second often
    /// enough for that, and the compiler then takes a moment in the background.
    /// </summary>
    public static (double Real, double Processor) LogicSpeedup(TestGame game, int steps)
    {
        game.WaitFrames(WarmUpSteps);
        Thread.Sleep(CompilerPatience);
        var clock = Stopwatch.StartNew();
        var processor = ThreadCpu.Seconds;
        game.WaitFrames(steps);
        var played = steps * HeadlessHost.FrameSeconds;
        return (played / clock.Elapsed.TotalSeconds, played / (ThreadCpu.Seconds - processor));
    }

    /// <summary>
    /// The median time, on the wall clock and of the processor, to build the save record of this state once the code
    /// that builds it has been compiled in full.
    /// </summary>
    public static SaveCost SaveRecordCost(TestGame game, int times)
    {
        game.Runtime.MakeCurrent();
        // As the game saves: over the rows and into the buffer of the save before.
        var (rows, encoder) = (new SaveRows(), new SaveEncoder());
        var bytes = encoder.Encode(SaveWriter.Write(game.Player, rows)).Count;
        for (var time = 0; time < WarmUpSaves; time++)
            encoder.Encode(SaveWriter.Write(game.Player, rows));
        Thread.Sleep(CompilerPatience);
        var real = new List<double>(times);
        var processor = new List<double>(times);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var time = 0; time < times; time++)
        {
            var clock = Stopwatch.StartNew();
            var used = ThreadCpu.Seconds;
            encoder.Encode(SaveWriter.Write(game.Player, rows));
            processor.Add((ThreadCpu.Seconds - used) * 1000);
            real.Add(clock.Elapsed.TotalMilliseconds);
        }
        var garbage = (GC.GetAllocatedBytesForCurrentThread() - allocated) / times;
        return new SaveCost(Pacing.Median(real), Pacing.Median(processor), bytes, garbage);
    }
}
