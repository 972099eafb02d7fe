using System.Runtime.InteropServices;

namespace Purrloft.Desktop.Windowing;

/// <summary>
/// Draws straight into a window's OpenGL back buffer. A large frame is handed to the driver, and shown, on a thread of
/// its own: a software driver draws each batch before it answers, and meanwhile the game goes on with the next frame
/// as far as it can without the device. The device is this thread's again from the next <see cref="BeginFrame"/>.
/// </summary>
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
    /// Frames of more pixels are handed to the presenter. A smaller one is drawn and shown within the display's
    /// interval on the game's thread alone, where handing it over costs it some 2 ms more of the processor a frame, as
    /// the device's work moves between threads: a portrait office took 17.2 ms a frame handed over, 15.0 shown in place.
    /// </summary>
    private const long HandOverPixels = 1_000_000;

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
    private readonly Thread presenter;
    private readonly SemaphoreSlim handedOver = new(0);
    private readonly SemaphoreSlim shown = new(0);
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private int frames;

    /// <summary>A frame is in the presenter's hands.</summary>
    private bool presenting;

    /// <summary>The device's context is current on the game's thread.</summary>
    private bool held = true;

    private bool stopping;
    private Exception? failure;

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
        presenter = new Thread(PresentFrames) { Name = "Presenter", IsBackground = true };
        presenter.Start();
    }

    public GraphicsInfo Graphics { get; }

    /// <summary>
    /// Whether the back buffer still holds the frame presented last, as a driver that copies it to the window does,
    /// rather than one that trades buffers. A window system may say otherwise at any time, but no driver that keeps
    /// it in one frame and loses it in the next is known.
    /// </summary>
    public bool KeepsFrames { get; private set; }

    /// <summary>The software driver asks the window's size before it draws, and takes no refusal for an answer.</summary>
    public bool AsksWhetherWindowStands => true;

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

    public SKCanvas? BeginFrame(SKSizeI size)
    {
        Settle();
        var failed = Interlocked.Exchange(ref failure, null);
        // The window system tells of a window destroyed from outside only when it is next asked about it.
        if ((failed is not null || !held) && !X11Errors.WindowStands())
            return null;
        if (failed is not null)
            throw new SdlException(failed.Message);
        if (!held)
            throw new SdlException($"Could not draw on the window: {Sdl.LastError}");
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
            var canvas = BeginFrame(size) ?? throw new SdlException("the window is gone");
            if (shade > 1)
                kept &= ReadCorner() == Shade(shade - 1);
            canvas.Clear(Shade(shade));
            Present();
        }
        BeginFrame(size);
        KeepsFrames = kept && ReadCorner() == Shade(ProbeFrames);
    }

    /// <summary>
    /// Shows the frame, or hands a large one to the presenter; the device is then not to be used until the next frame
    /// begins. The back buffer is shown whole.
    /// </summary>
    public void Present(IReadOnlyList<SKRectI>? changed = null)
    {
        if (target is { } drawn && drawn.Width * (long)drawn.Height <= HandOverPixels)
        {
            Settle();
            Show();
            return;
        }
        Settle();
        Release();
        presenting = true;
        handedOver.Release();
    }

    /// <summary>
    /// Waits for the frame in the presenter's hands to be shown, and takes the device back to the calling thread, as
    /// anything that lets go of what is drawn on it must first. A frame that could not be shown is told by the next
    /// <see cref="BeginFrame"/>.
    /// </summary>
    public void Settle()
    {
        if (presenting)
        {
            shown.Wait();
            presenting = false;
        }
        // A window destroyed from outside takes the device no more; what is let go of then is let go of undrawn.
        if (!held && !X11Errors.WindowGone)
            held = SDL_GL_MakeCurrent(window, glContext);
    }

    public void Dispose()
    {
        Settle();
        stopping = true;
        handedOver.Release();
        presenter.Join();
        handedOver.Dispose();
        shown.Dispose();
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

    private void Show()
    {
        context.Flush(submit: true);
        Sdl.Check(SDL_GL_SwapWindow(window));
        if (++frames % SweepEveryFrames == 0)
            context.PurgeUnusedResources(UnusedMilliseconds);
    }

    private void Release()
    {
        Sdl.Check(SDL_GL_MakeCurrent(window, null));
        held = false;
    }

    private void PresentFrames()
    {
        while (true)
        {
            handedOver.Wait();
            if (stopping)
                return;
            try
            {
                Sdl.Check(SDL_GL_MakeCurrent(window, glContext));
                try
                {
                    Show();
                }
                finally
                {
                    SDL_GL_MakeCurrent(window, null);
                }
            }
            catch (Exception failed)
            {
                failure = failed;
            }
            shown.Release();
        }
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
