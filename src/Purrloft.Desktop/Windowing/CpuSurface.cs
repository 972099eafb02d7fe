namespace Purrloft.Desktop.Windowing;

/// <summary>Draws in memory and copies each frame to the window, for machines without OpenGL.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap pixels = new();
    private SKSurface? surface;

    public GraphicsInfo Graphics => GraphicsInfo.Cpu;

    /// <summary>The frame is drawn in memory of our own, and copied from there.</summary>
    public bool KeepsFrames => true;

    public SKCanvas? BeginFrame(SKSizeI size)
    {
        if (surface is null || pixels.Info.Size != size)
        {
            Dispose();
            pixels = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            surface = SKSurface.Create(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
        }
        return surface.Canvas;
    }

    /// <summary>Each frame is shown before this returns.</summary>
    public void Settle() { }

    public void Present()
    {
        var screen = Sdl.Check(SDL_GetWindowSurface(window));
        // The window may have been resized while the frame was drawn.
        Sdl.Check(
            SDL_ConvertPixels(
                Math.Min(pixels.Width, screen->w),
                Math.Min(pixels.Height, screen->h),
                SDL_PIXELFORMAT_BGRX32,
                pixels.GetPixels(),
                pixels.RowBytes,
                screen->format,
                screen->pixels,
                screen->pitch
            )
        );
        Sdl.Check(SDL_UpdateWindowSurface(window));
    }

    public void Dispose()
    {
        surface?.Dispose();
        pixels.Dispose();
    }
}
