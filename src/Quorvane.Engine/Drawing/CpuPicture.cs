namespace Quorvane.Engine.Drawing;

/// <summary>
/// A picture painted once on the CPU, such as a sprite's raster or a label's text. Painted on a bitmap rather than a
/// surface: a surface hands out its canvas through a table of what it owns, made and cleared again for each picture,
/// and a label that counts up makes several pictures a second.
/// </summary>
internal readonly struct CpuPicture : IDisposable
{
    /// <summary>Of a pixel, in either byte order of a 32-bit colour that the platform paints in: alpha comes last.</summary>
    private const int Bytes = 4;
    private const int AlphaByte = 3;

    private readonly SKBitmap bitmap;

    /// <summary>A clear picture, to be painted on through <see cref="Canvas"/>.</summary>
    public CpuPicture(SKImageInfo info)
    {
        bitmap = new SKBitmap(info);
        Canvas = new SKCanvas(bitmap);
        Canvas.Clear(SKColors.Transparent);
    }

    public SKCanvas Canvas { get; }

    /// <summary>Whether the outermost pixels, all round, are wholly clear.</summary>
    public bool IsEdgeClear()
    {
        Canvas.Flush();
        var (width, height) = (bitmap.Width, bitmap.Height);
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < height; y++)
        {
            // Every pixel of the first and last rows, the first and last of the others.
            var step = y == 0 || y == height - 1 ? 1 : Math.Max(1, width - 1);
            for (var x = 0; x < width; x += step)
            {
                if (pixels[y * bitmap.RowBytes + x * Bytes + AlphaByte] != 0)
                    return false;
            }
        }
        return true;
    }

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
