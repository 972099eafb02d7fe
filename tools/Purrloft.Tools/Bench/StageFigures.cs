using Purrloft.Desktop.Windowing;
using Quorvane.Engine.Hosting;

namespace Purrloft.Tools.Bench;

/// <summary>
/// The game's own thread's processor time in each stage of an office frame, headless and drawn on the processor as the
/// window draws it: the step, the noting of the world and the layers, and its share of the drawing, whose bands other
/// threads play. Each figure is the median of the frames, and the lower quartile beside it, which a busy machine
/// stretches less; beside them the whole process's processor time a frame, the bands' threads' with it, which is
/// taken over all the frames at once and so is their mean.
/// </summary>
internal sealed record StageFigures(
    string Size,
    double StepMs,
    double NoteMs,
    double DrawMs,
    double FrameMs,
    double StepLowMs,
    double NoteLowMs,
    double DrawLowMs,
    double FrameLowMs,
    double ProcessMs
)
{
    private const int WarmUpFrames = 600;

    public static StageFigures Measure(SKSizeI size, int frames)
    {
        using var game = Headless.StartAtWork();
        game.Host.ScreenSize = new Vector2(size.Width, size.Height);
        game.Runtime.Renderer.RasterThreads = RasteriserThreads.BandsFor(size, Environment.ProcessorCount);
        game.Runtime.Renderer.SpritePixelsABand = RasteriserThreads.SpritePixelsABand;
        // The pointer rests in the middle of the screen, as over the open window that the bench leaves alone.
        game.Runtime.Input.Enqueue(new PointerMoved(new Vector2(size.Width / 2f, size.Height / 2f)));
        using var pixels = new SKBitmap(new SKImageInfo(size.Width, size.Height));
        using var surface = SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
        var (step, note, draw, frame) = (
            new List<double>(),
            new List<double>(),
            new List<double>(),
            new List<double>()
        );
        var processStart = TimeSpan.Zero;
        for (var played = -WarmUpFrames; played < frames; played++)
        {
            if (played == 0)
                processStart = Environment.CpuUsage.TotalTime;
            var start = ThreadCpu.Seconds;
            game.Step();
            var stepped = ThreadCpu.Seconds;
            game.Runtime.NoteFrame(onDevice: false);
            var noted = ThreadCpu.Seconds;
            using (var own = pixels.PeekPixels())
                game.Runtime.DrawInPlace(surface.Canvas, holdsLastFrame: played > -WarmUpFrames, true, own);
            var drawn = ThreadCpu.Seconds;
            if (played == -1)
                Console.Error.WriteLine("Timing the frames...");
            if (played < 0)
                continue;
            step.Add((stepped - start) * 1000);
            note.Add((noted - stepped) * 1000);
            draw.Add((drawn - noted) * 1000);
            frame.Add((drawn - start) * 1000);
        }
        var process = (Environment.CpuUsage.TotalTime - processStart).TotalMilliseconds / frames;
        return new StageFigures(
            $"{size.Width}x{size.Height}",
            Pacing.Median(step),
            Pacing.Median(note),
            Pacing.Median(draw),
            Pacing.Median(frame),
            Pacing.Percentile(step, 0.25),
            Pacing.Percentile(note, 0.25),
            Pacing.Percentile(draw, 0.25),
            Pacing.Percentile(frame, 0.25),
            process
        );
    }
}
