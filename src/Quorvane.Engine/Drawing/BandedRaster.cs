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

    private readonly SKPictureRecorder recorder = new();
    private SKPixmap? target;
    private SKRectI bounds;
    private int threads;

    /// <summary>
    /// The canvas to draw on: one that records, for pixels that several threads draw on, else the target itself.
    /// <see cref="Finish"/> brings the pixels up to date.
    /// </summary>
    /// <param name="pixels">The target's own pixels, or null where it is on a graphics device.</param>
    public SKCanvas Begin(SKCanvas canvas, SKPixmap? pixels, int threads)
    {
        if (pixels is null || threads <= 1 || canvas.Context is not null)
            return canvas;
        (target, this.threads) = (pixels, threads);
        bounds = new SKRectI(0, 0, pixels.Width, pixels.Height);
        return recorder.BeginRecording(bounds);
    }

    /// <summary>Plays what was recorded since <see cref="Begin"/> over the pixels; nothing where nothing was.</summary>
    public void Finish()
    {
        if (target is not { } pixels)
            return;
        target = null;
        using var picture = recorder.EndRecording();
        var drawn = SKRectI.Intersect(SKRectI.Ceiling(picture.CullRect), bounds);
        if (drawn.IsEmpty)
            return;
        var bands = Math.Clamp(drawn.Height / FewestRows, 1, threads);
        if (bands == 1)
            Play(picture, pixels, drawn);
        else
            PlayInBands(picture, pixels, drawn, bands);
    }

    public void Dispose() => recorder.Dispose();

    /// <summary>A method of its own, as what its threads share is made only where there are bands to share it.</summary>
    private static void PlayInBands(SKPicture picture, SKPixmap pixels, SKRectI drawn, int bands) =>
        Parallel.For(
            0,
            bands,
            band =>
            {
                var top = drawn.Top + drawn.Height * band / bands;
                var bottom = drawn.Top + drawn.Height * (band + 1) / bands;
                Play(picture, pixels, new SKRectI(drawn.Left, top, drawn.Right, bottom));
            }
        );

    private static void Play(SKPicture picture, SKPixmap pixels, SKRectI rows)
    {
        using var surface = SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
        surface.Canvas.ClipRect(rows);
        surface.Canvas.DrawPicture(picture);
    }
}
