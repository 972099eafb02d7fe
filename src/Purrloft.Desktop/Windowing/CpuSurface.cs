namespace Purrloft.Desktop.Windowing;

/// <summary>
/// Draws on the CPU, straight into the window's own pixels where they are laid out as the drawing library's, else in
/// memory of our own that is copied there; and shows only the areas that a frame changed. The window's pixels stay as
/// they were drawn from frame to frame, until the window system hands out new ones, as after a resize.
/// </summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* screen;
    private nint screenPixels;
    private SKBitmap? own;
    private SKSurface? surface;
    private SKPixmap? pixmap;
    private SKSizeI size;
    private bool fresh;
    private SDL_Rect[] rects = new SDL_Rect[16];

    public GraphicsInfo Graphics => GraphicsInfo.Cpu;

    /// <summary>The canvas holds the frame drawn last, unless this frame's pixels are new.</summary>
    public bool KeepsFrames => !fresh;

    /// <summary>
    /// The window's pixels are ours until they are shown, and showing them in a window that is gone draws an error of
    /// the window system, which tells the game that the window is closed.
    /// </summary>
    public bool AsksWhetherWindowStands => false;

    /// <summary>Whether the frames are drawn in the window's own pixels, rather than copied there.</summary>
    public bool DrawsInPlace => surface is not null && own is null;

    /// <summary>The pixels that the canvas of the frame begun last draws on.</summary>
    public SKPixmap? Pixels => pixmap;

    public SKCanvas? BeginFrame(SKSizeI size)
    {
        var now = Sdl.Check(SDL_GetWindowSurface(window));
        fresh = surface is null || now != screen || now->pixels != screenPixels || this.size != size;
        if (!fresh)
            return surface!.Canvas;
        Release();
        screen = now;
        screenPixels = now->pixels;
        this.size = size;
        if (IsOurs(now->format) && now->w == size.Width && now->h == size.Height)
        {
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            surface = SKSurface.Create(info, now->pixels, now->pitch);
        }
        if (surface is null)
        {
            own = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            surface = SKSurface.Create(own.Info, own.GetPixels(), own.RowBytes);
        }
        pixmap = surface.PeekPixels();
        return surface.Canvas;
    }

    /// <summary>Each frame is shown before this returns.</summary>
    public void Settle() { }

    public void Present(IReadOnlyList<SKRectI>? changed)
    {
        var count = 0;
        var bounds = new SKRectI(0, 0, Math.Min(size.Width, screen->w), Math.Min(size.Height, screen->h));
        if (changed is not null)
        {
            if (rects.Length < changed.Count)
                rects = new SDL_Rect[Math.Max(changed.Count, rects.Length * 2)];
            foreach (var area in changed)
            {
                var shown = SKRectI.Intersect(area, bounds);
                if (!shown.IsEmpty)
                    rects[count++] = new SDL_Rect
                    {
                        x = shown.Left,
                        y = shown.Top,
                        w = shown.Width,
                        h = shown.Height,
                    };
            }
            if (count == 0)
                return;
        }
        if (own is not null)
            CopyToScreen(count == 0 ? [new SDL_Rect { w = bounds.Width, h = bounds.Height }] : rects.AsSpan(0, count));
        fixed (SDL_Rect* first = rects)
            Sdl.Check(
                count == 0 ? SDL_UpdateWindowSurface(window) : SDL_UpdateWindowSurfaceRects(window, first, count)
            );
    }

    public void Dispose() => Release();

    private static bool IsOurs(SDL_PixelFormat format) =>
        BitConverter.IsLittleEndian
        && format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;

    /// <summary>Converts the areas from our own memory to the window's pixels, which are laid out otherwise.</summary>
    private void CopyToScreen(ReadOnlySpan<SDL_Rect> areas)
    {
        var from = (byte*)own!.GetPixels();
        var to = (byte*)screen->pixels;
        foreach (var area in areas)
        {
            Sdl.Check(
                SDL_ConvertPixels(
                    area.w,
                    area.h,
                    SDL_PIXELFORMAT_BGRX32,
                    (nint)(from + area.y * own.RowBytes + area.x * 4),
                    own.RowBytes,
                    screen->format,
                    (nint)(to + area.y * screen->pitch + area.x * SDL_BYTESPERPIXEL(screen->format)),
                    screen->pitch
                )
            );
        }
    }

    private void Release()
    {
        pixmap?.Dispose();
        pixmap = null;
        surface?.Dispose();
        surface = null;
        own?.Dispose();
        own = null;
    }
}
