namespace Quorvane.Engine.Drawing;

/// <summary>
/// Large textures on the graphics device that hold many painted sprites side by side. A graphics card, and above all
/// a software one, spends far longer setting up a draw than drawing a sprite's pixels, and sprites that come from one
/// texture are drawn together: so a frame costs a few draws where it would cost one a sprite. Each sprite's raster
/// has a clear border and is kept a clear pixel from its neighbours, so that smoothing reads what it would read at
/// the edge of a texture of its own, and the picture is the same.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    /// <summary>
    /// The first pages are large, so that the sprites of one part of the screen come from as few textures as there are:
    /// a software driver stores all its shading state anew at each change of texture, some 30 KB each time. A wide
    /// office's sprites fill two such pages, where on seven pages a quarter as large its frames changed texture some
    /// 390 times and took the presenter 2 to 3 ms more.
    /// </summary>
    private const int LargeSide = 2048;

    private const int LargePages = 2;

    /// <summary>
    /// Pages beyond the large ones, as another mode fills while the office's stay, are small, so that they follow what
    /// is in use closely and one that a mode alone filled gives back little memory at a time when the mode has gone.
    /// </summary>
    private const int SmallSide = 1024;

    /// <summary>A software driver keeps the pages in the process's memory: two of 16 MB and eight of 4 MB.</summary>
    private const int MostPages = LargePages + 8;

    /// <summary>A raster larger than this keeps a texture of its own: it would fill a page's shelf alone.</summary>
    private const int LargestSide = 384;

    /// <summary>Pages that rasters in use fill less than one part in this many of are packed anew.</summary>
    private const int SparseShare = 3;

    /// <summary>The clear pixels between two rasters.</summary>
    private const int Gap = 1;

    private static readonly SKPaint Replace = new() { BlendMode = SKBlendMode.Src };

    private readonly List<Page> pages = [];
    private nint device;

    /// <summary>Puts a raster on a page of the device's, or answers null where there is no room for it.</summary>
    public Slot? Place(SKImage raster, GRRecordingContext target)
    {
        if (target.Handle != device)
        {
            Dispose();
            device = target.Handle;
        }
        if (raster.Width > LargestSide || raster.Height > LargestSide)
            return null;
        foreach (var page in pages)
        {
            if (page.Place(raster) is { } slot)
                return slot;
        }
        if (pages.Count == MostPages)
            return null;
        var large = 0;
        foreach (var page in pages)
            large += page.Side == LargeSide ? 1 : 0;
        var side = large < LargePages ? LargeSide : SmallSide;
        var info = new SKImageInfo(side, side, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        if (SKSurface.Create(target, budgeted: false, info) is not { } surface)
            return null;
        surface.Canvas.Clear(SKColors.Transparent);
        var added = new Page(surface, target.Handle, side);
        pages.Add(added);
        return added.Place(raster);
    }

    /// <summary>
    /// Gives back the textures of the pages that hold no raster any more, and starts all over where the rest are
    /// mostly gaps that rasters let go of: those still in use are placed again, packed, as they are next drawn.
    /// </summary>
    public void Compact()
    {
        long used = 0;
        long room = 0;
        foreach (var page in pages)
        {
            if (page.IsEmpty)
            {
                page.Dispose();
                continue;
            }
            used += page.UsedPixels;
            room += page.Side * (long)page.Side;
        }
        pages.RemoveAll(static page => !page.IsLive);
        if (pages.Count > 1 && used * SparseShare < room)
            Dispose();
    }

    public void Dispose()
    {
        foreach (var page in pages)
            page.Dispose();
        pages.Clear();
        device = 0;
    }

    /// <summary>Where one raster lies on a page; it stays there until it is let go.</summary>
    internal sealed class Slot(Page page, SKRect source)
    {
        public SKImage Image => page.Image;

        public SKRect Source { get; } = source;

        /// <summary>Still on the device that it was placed on, and not let go.</summary>
        public bool IsOn(GRRecordingContext? target) => page.IsLive && target?.Handle == page.Device;

        public void Release() => page.Release(Source);
    }

    /// <summary>One texture, filled shelf by shelf, and begun again once every raster on it has been let go.</summary>
    internal sealed class Page(SKSurface surface, nint device, int side) : IDisposable
    {
        private SKImage? image;
        private int x;
        private int y;
        private int shelf;
        private int live;

        /// <summary>The pixels of the rasters on it that are still in use, with their gaps.</summary>
        public long UsedPixels { get; private set; }

        public nint Device { get; } = device;

        public int Side { get; } = side;

        public bool IsLive { get; private set; } = true;

        /// <summary>Every raster placed on it has been let go.</summary>
        public bool IsEmpty => live == 0;

        /// <summary>What was drawn on it so far.</summary>
        public SKImage Image => image ??= surface.Snapshot();

        public Slot? Place(SKImage raster)
        {
            var (width, height) = (raster.Width + Gap, raster.Height + Gap);
            if (x + width > Side)
                (x, y, shelf) = (0, y + shelf, 0);
            if (y + height > Side)
                return null;
            var at = new SKRectI(x, y, x + raster.Width, y + raster.Height);
            (x, shelf) = (x + width, Math.Max(shelf, height));
            // A picture of the page that the device may still draw from must not change: let go of it first, so that
            // the page is drawn on in place rather than copied.
            image?.Dispose();
            image = null;
            var canvas = surface.Canvas;
            canvas.Save();
            canvas.ClipRect(SKRect.Inflate(at, Gap, Gap));
            canvas.Clear(SKColors.Transparent);
            // Through a picture of its own, whose texture the device lets go of with it, rather than the raster's, which
            // the device would keep beside the page for as long as the raster lives.
            using (var pixels = raster.PeekPixels())
            using (var once = SKImage.FromPixels(pixels))
                canvas.DrawImage(once, at.Left, at.Top, SKSamplingOptions.Default, Replace);
            canvas.Restore();
            live++;
            UsedPixels += width * (long)height;
            return new Slot(this, at);
        }

        public void Release(SKRect source)
        {
            UsedPixels -= ((int)source.Width + Gap) * (long)((int)source.Height + Gap);
            if (--live == 0)
                (x, y, shelf, UsedPixels) = (0, 0, 0, 0);
        }

        public void Dispose()
        {
            IsLive = false;
            image?.Dispose();
            surface.Dispose();
        }
    }
}
