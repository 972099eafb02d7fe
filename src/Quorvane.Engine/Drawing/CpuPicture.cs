namespace Quorvane.Engine.Drawing;

/// <summary>
/// A picture painted once on the CPU, such as a sprite's raster or a label's text. Painted on a bitmap rather than a
/// surface: a surface hands out its canvas through a table of what it owns, made and cleared again for each picture,
/// and a label that counts up makes several pictures a second.
/// </summary>
internal readonly struct CpuPicture : IDisposable
{
    private readonly SKBitmap bitmap;

    /// <summary>A clear picture, to be painted on through <see cref="Canvas"/>.</summary>
    public CpuPicture(SKImageInfo info)
    {
        bitmap = new SKBitmap(info);
        Canvas = new SKCanvas(bitmap);
        Canvas.Clear(SKColors.Transparent);
    }

    public SKCanvas Canvas { get; }

    /// <summary>The picture as painted so far, sharing its pixels: nothing may be painted after this.</summary>
    public SKImage Finish()
    {
        Canvas.Flush();
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public void Dispose()
    {
        Canvas.Dispose();
        bitmap.Dispose();
    }
}
