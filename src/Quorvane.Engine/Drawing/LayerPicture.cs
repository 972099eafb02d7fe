namespace Quorvane.Engine.Drawing;

/// <summary>
/// A picture of a screen's size that is drawn on and laid over a canvas, frame after frame: on the canvas's graphics
/// device, or on the CPU in pixels of its own. A picture on the CPU is shown through an image over those same pixels:
/// drawing a raster surface would copy all of its pixels into an image of their own each time, and the next stroke on
/// the surface would free them again.
/// </summary>
public sealed class LayerPicture : IDisposable
{
    private readonly SKSurface surface;

    /// <summary>The surface's, kept: asking the surface for it again notes it anew each time.</summary>
    private readonly SKCanvas canvas;
    private readonly SKBitmap? pixels;
    private readonly SKImage? image;
    private readonly SKPixmap? pixmap;
    private BandedRaster? bands;
    private readonly bool copies;

    /// <summary>A picture, clear or as the device leaves it, on the device of the canvas that it is to be laid over.</summary>
    public LayerPicture(SKCanvas target, SKImageInfo info)
        : this(target, info, copies: false) { }

    /// <param name="copies">What is drawn on it is copies alone, which bands share out by more pixels.</param>
    internal LayerPicture(SKCanvas target, SKImageInfo info, bool copies)
    {
        this.copies = copies;
        if (target.Context is GRRecordingContext device)
        {
            surface = SKSurface.Create(device, budgeted: true, info);
            canvas = surface.Canvas;
            return;
        }
        pixels = new SKBitmap(info);
        surface = SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
        canvas = surface.Canvas;
        pixmap = pixels.PeekPixels();
        image = SKImage.FromPixels(pixmap);
        Block = PixelRows.Block.Of(pixmap);
    }

    public SKCanvas Canvas => canvas;

    /// <summary>
    /// The canvas to bring the picture up to date on, drawn by the workers where it is on the CPU; the picture shows
    /// what is drawn on it once <see cref="EndDrawing"/> has run.
    /// </summary>
    /// <param name="areas">Where it is to be drawn, null for all of it; they may overlap.</param>
    /// <param name="uncut">Smooth-edged shapes, in pixels, that the drawing on several threads must not cut.</param>
    /// <param name="spared">Sprites, in pixels, that the drawing on several threads had best not cut.</param>
    internal SKCanvas BeginDrawing(
        RasterWorkers? workers,
        List<SKRectI>? areas,
        List<SKRectI>? moreAreas = null,
        List<SKRectI>? uncut = null,
        List<SKRectI>? spared = null
    ) =>
        workers is { Count: > 1 } && pixmap is not null
            ? (bands ??= new BandedRaster(copies)).Begin(canvas, pixmap, workers, areas, moreAreas, uncut, spared)
            : canvas;

    /// <param name="inBackground">Leaves the drawing to the workers: the picture shows it after <see cref="Settle"/>.</param>
    internal void EndDrawing(bool inBackground = false) => bands?.Finish(inBackground);

    /// <summary>Waits until what was drawn on it in the background is in its pixels.</summary>
    internal void Settle() => bands?.Settle();

    /// <summary>Whether the canvas of the drawing begun last only records, so that nothing reaches the pixels yet.</summary>
    internal bool Records => bands?.Records ?? false;

    /// <summary>Its pixels, where it is on the CPU; what is drawn in the background reaches them once settled.</summary>
    internal SKPixmap? Pixels => pixmap;

    /// <inheritdoc cref="Pixels"/>
    internal PixelRows.Block? Block { get; }

    /// <summary>Whether it lives on a graphics device.</summary>
    public bool OnDevice => pixels is null;

    /// <summary>Lays the picture over the canvas with its top-left corner at the origin, under the canvas's clip.</summary>
    public void DrawOn(SKCanvas canvas, SKPaint? paint)
    {
        if (image is null)
            surface.Draw(canvas, 0, 0, paint);
        else
            canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
    }

    public void DrawOn(SKCanvas canvas, SKSamplingOptions sampling, SKPaint? paint)
    {
        if (image is null)
            surface.Draw(canvas, 0, 0, sampling, paint);
        else
            canvas.DrawImage(image, 0, 0, sampling, paint);
    }

    public void Dispose()
    {
        bands?.Dispose();
        image?.Dispose();
        pixmap?.Dispose();
        surface.Dispose();
        pixels?.Dispose();
    }
}
