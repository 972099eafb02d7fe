using System.Runtime.InteropServices;

namespace Purrloft.Desktop.Windowing;

/// <summary>Draws straight into a window's OpenGL back buffer.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int ChannelBits = 8;
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;
    private const int AdaptiveSync = -1;
    private const int Sync = 1;

    /// <summary>
    /// Textures kept for images that are drawn again. A software driver keeps them in the process's memory, and images
    /// that are gone leave theirs behind until the cache is full, so it is kept small and swept of the unused.
    /// </summary>
    private const long TextureBudgetBytes = 128L << 20;

    private const int SweepEveryFrames = 300;
    private const int ProbeFrames = 3;
    private const long UnusedMilliseconds = 10_000;

    /// <summary>
    /// Without stencil buffers, a path that the drawing library cannot smooth in its shaders is drawn from a mask made
    /// on the CPU, rather than into a multisampled picture of its own that the driver must draw, resolve and wait for
    /// in every frame in which such a path changes, as a bobbing bubble's tail does: on a software driver, a fifth of
    /// an open office's frame.
    /// </summary>
    private static readonly GRContextOptions Options = new() { AvoidStencilBuffers = true };

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* glContext;
    private readonly GRGlInterface functions;
    private readonly GRContext context;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private int frames;

    public GlSurface(SDL_Window* window)
    {
        this.window = window;
        glContext = Sdl.Check(SDL_GL_CreateContext(window));
        functions = GRGlInterface.Create(FindFunction);
        if (functions is null || GRContext.CreateGl(functions, Options) is not { } created)
        {
            functions?.Dispose();
            SDL_GL_DestroyContext(glContext);
            throw new SdlException("the OpenGL driver is too old");
        }
        context = created;
        context.SetResourceCacheLimit(TextureBudgetBytes);
        Graphics = new GraphicsInfo($"OpenGL {ReadText(GlVersion)}", ReadText(GlRenderer), context.MaxTextureSize);

        // A driver that offers neither kind of sync is paced by the frame loop alone.
        if (!SDL_GL_SetSwapInterval(AdaptiveSync))
            SDL_GL_SetSwapInterval(Sync);
    }

    public GraphicsInfo Graphics { get; }

    /// <summary>
    /// Whether the back buffer still holds the frame presented last, as a driver that copies it to the window does,
    /// rather than one that trades buffers. A window system may say otherwise at any time, but no driver that keeps
    /// it in one frame and loses it in the next is known.
    /// </summary>
    public bool KeepsFrames { get; private set; }

    /// <summary>Must come before the window is created.</summary>
    public static void RequestPixelFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public SKCanvas BeginFrame(SKSizeI size)
    {
        if (surface is null || target?.Size != size)
        {
            ReleaseSurface();
            target = new GRBackendRenderTarget(
                size.Width,
                size.Height,
                0,
                StencilBits,
                new GRGlFramebufferInfo(0, GlRgba8)
            );
            surface =
                SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new SdlException($"cannot draw on an OpenGL surface of {size.Width}x{size.Height}");
        }
        return surface.Canvas;
    }

    /// <summary>
    /// Finds out whether the back buffer is kept, from a few frames of near-black, each a shade apart, presented before
    /// anything else is drawn; a driver that trades buffers reads back the shade before last, or nothing at all.
    /// </summary>
    public void ProbeKeepsFrames(SKSizeI size)
    {
        var kept = true;
        for (var shade = 1; shade <= ProbeFrames; shade++)
        {
            var canvas = BeginFrame(size);
            if (shade > 1)
                kept &= ReadCorner() == Shade(shade - 1);
            canvas.Clear(Shade(shade));
            Present();
        }
        BeginFrame(size);
        KeepsFrames = kept && ReadCorner() == Shade(ProbeFrames);
    }

    public void Present()
    {
        context.Flush(submit: true);
        Sdl.Check(SDL_GL_SwapWindow(window));
        if (++frames % SweepEveryFrames == 0)
            context.PurgeUnusedResources(UnusedMilliseconds);
    }

    public void Dispose()
    {
        // A window destroyed from outside takes no more drawing, not even what the surface still holds unflushed.
        if (X11Errors.WindowGone)
            context.AbandonContext(releaseResources: false);
        ReleaseSurface();
        // Images that are finalised later must not reach into a context that is gone.
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(glContext);
    }

    // GLX hands out an address for any name, and Skia would then call EGL functions that are not there.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static string ReadText(uint name)
    {
        var getString = (delegate* unmanaged<uint, nint>)FindFunction("glGetString");
        return Marshal.PtrToStringUTF8(getString(name)) ?? "";
    }

    private static SKColor Shade(int shade) => new(0, 0, (byte)shade);

    private SKColor ReadCorner()
    {
        var pixel = new SKColor[1];
        var info = new SKImageInfo(1, 1, SKColorType.Bgra8888, SKAlphaType.Premul);
        fixed (SKColor* read = pixel)
            return surface!.ReadPixels(info, (nint)read, info.RowBytes, 0, 0) ? pixel[0] : SKColors.Transparent;
    }

    private void ReleaseSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
