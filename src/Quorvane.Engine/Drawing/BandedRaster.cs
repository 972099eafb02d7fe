namespace Quorvane.Engine.Drawing;

/// <summary>
/// Draws on pixels in memory on several threads at once: what is drawn on its canvas is recorded, and played back over
/// the pixels in bands of rows, each band on a thread of its own under a clip of its rows. Every band reads the same
/// recording, and a stroke reads no pixel that another band writes, so the pixels come out as drawn on one thread.
/// </summary>
internal sealed class BandedRaster : IDisposable
{
    /// <summary>Fewer rows than this a band would cost more in playing the whole recording again than it shares out.</summary>
    private const int FewestRows = 48;

    /// <summary>Fewer pixels than this to draw are drawn at once on the calling thread: recording them costs more.</summary>
    private const long FewestPixels = 100_000;

    private readonly SKPictureRecorder recorder = new();
    private readonly Action<int> playBand;

    /// <summary>A surface over the pixels for each band, with its canvas kept: asking a surface for it again allocates.</summary>
    private (SKSurface Surface, SKCanvas Canvas)[] bandSurfaces = [];

    private (nint Address, SKImageInfo Info, int RowBytes) madeFor;
    private RasterWorkers? workers;
    private nint playing;
    private SKRectI bounds;
    private SKRectI drawn;
    private int bands;
    private bool recording;

    public BandedRaster() => playBand = PlayBand;

    /// <summary>
    /// The canvas to draw on: one that records, where the pixels are in memory, there are workers to share them and
    /// enough of them to draw; else the target itself. <see cref="Finish"/> brings the pixels up to date.
    /// </summary>
    /// <param name="pixels">The target's own pixels, or null where it is on a graphics device.</param>
    /// <param name="toDraw">About how many pixels are to be drawn.</param>
    public SKCanvas Begin(SKCanvas canvas, SKPixmap? pixels, RasterWorkers? workers, long toDraw)
    {
        if (pixels is null || workers is not { Count: > 1 } || canvas.Context is not null || toDraw < FewestPixels)
            return canvas;
        this.workers = workers;
        MakeBands(pixels, workers.Count);
        recording = true;
        return recorder.BeginRecording(bounds);
    }

    /// <summary>Plays what was recorded since <see cref="Begin"/> over the pixels; nothing where nothing was.</summary>
    public void Finish()
    {
        if (!recording)
            return;
        recording = false;
        var picture = RecordedPicture.End(recorder);
        try
        {
            drawn =
                picture == 0
                    ? SKRectI.Empty
                    : SKRectI.Intersect(SKRectI.Ceiling(RecordedPicture.Bounds(picture)), bounds);
            if (drawn.IsEmpty)
                return;
            bands = Math.Clamp(drawn.Height / FewestRows, 1, workers!.Count);
            playing = picture;
            workers.Run(bands, playBand);
        }
        finally
        {
            playing = 0;
            RecordedPicture.Release(picture);
        }
    }

    public void Dispose()
    {
        ReleaseBands();
        recorder.Dispose();
    }

    private void MakeBands(SKPixmap pixels, int count)
    {
        var now = (pixels.GetPixels(), pixels.Info, pixels.RowBytes);
        if (madeFor == now && bandSurfaces.Length == count)
            return;
        ReleaseBands();
        madeFor = now;
        bounds = new SKRectI(0, 0, pixels.Width, pixels.Height);
        bandSurfaces = new (SKSurface, SKCanvas)[count];
        for (var band = 0; band < count; band++)
        {
            var surface = SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
            bandSurfaces[band] = (surface, surface.Canvas);
        }
    }

    private void ReleaseBands()
    {
        foreach (var (surface, _) in bandSurfaces)
            surface.Dispose();
        bandSurfaces = [];
        madeFor = default;
    }

    private void PlayBand(int band)
    {
        var top = drawn.Top + drawn.Height * band / bands;
        var bottom = drawn.Top + drawn.Height * (band + 1) / bands;
        var canvas = bandSurfaces[band].Canvas;
        var saved = canvas.Save();
        canvas.ClipRect(new SKRectI(drawn.Left, top, drawn.Right, bottom));
        RecordedPicture.Play(canvas, playing);
        canvas.RestoreToCount(saved);
    }
}
