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

    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    /// <summary>The smallest rectangle of pixels outside which every pixel is wholly clear; empty when all of them are.</summary>
    public SKRectI Content()
    {
        Canvas.Flush();
        var (width, height) = (bitmap.Width, bitmap.Height);
        var pixels = bitmap.GetPixelSpan();
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * bitmap.RowBytes, width * Bytes);
            var first = -1;
            for (var x = 0; x < width; x++)
            {
                if (row[x * Bytes + AlphaByte] != 0)
                {
                    first = x;
                    break;
                }
            }
            if (first < 0)
                continue;
            var last = width - 1;
            while (row[last * Bytes + AlphaByte] == 0)
                last--;
            (left, right) = (Math.Min(left, first), Math.Max(right, last + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }
        return left < right ? new SKRectI(left, top, right, bottom) : SKRectI.Empty;
    }

    /// <summary>A picture of a part of this one, its pixels copied as they are.</summary>
    public CpuPicture Cut(SKRectI area)
    {
        Canvas.Flush();
        var cut = new CpuPicture(bitmap.Info.WithSize(area.Width, area.Height));
        var from = bitmap.GetPixelSpan();
        var to = cut.bitmap.GetPixelSpan();
        for (var y = 0; y < area.Height; y++)
            from.Slice((area.Top + y) * bitmap.RowBytes + area.Left * Bytes, area.Width * Bytes)
                .CopyTo(to.Slice(y * cut.bitmap.RowBytes));
        cut.bitmap.NotifyPixelsChanged();
        return cut;
    }

    /// <summary>The picture as painted so far, sharing its pixels: nothing may be painted after this.</summary>
    public SKImage Finish()
    {
        Canvas.Flush();
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// The picture as painted so far, copied into pixels of the other byte order of red and blue than the platform's
    /// own: the processor draws such an image, scaled or turned, through the same pixel stages as one that a filter
    /// tints, pixel by pixel wherever a clip begins its runs, and so needs no filter to come out alike under any clip.
    /// </summary>
    public SKImage FinishReordered()
    {
        Canvas.Flush();
        var info = bitmap.Info.WithColorType(OtherOrder);
        using var reordered = new SKBitmap(info);
        using (var from = bitmap.PeekPixels())
        {
            if (!from.ReadPixels(info, reordered.GetPixels(), reordered.RowBytes))
                throw new InvalidOperationException("A picture could not be copied into the other byte order.");
        }
        reordered.SetImmutable();
        return SKImage.FromBitmap(reordered);
    }

    /// <summary>The byte order of red and blue that is not the platform's own.</summary>
    public static SKColorType OtherOrder =>
        SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? SKColorType.Rgba8888 : SKColorType.Bgra8888;

    public void Dispose()
    {
        Canvas.Dispose();
        bitmap.Dispose();
    }
}
