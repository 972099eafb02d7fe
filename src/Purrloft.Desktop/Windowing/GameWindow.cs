namespace Purrloft.Desktop.Windowing;

/// <summary>A resizable native window with a surface to draw on: OpenGL where it works, else the CPU.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float PortraitAspect = 9f / 16;
    private const float ShareOfDisplay = 0.9f;
    private const SDL_WindowFlags CommonFlags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private static readonly SKSizeI UsualSize = new(540, 960);

    // They have no screen, so a game on them would play on unseen.
    private static readonly string[] BlindDrivers = ["offscreen", "dummy", "evdev"];

    private readonly IWindowSurface surface;
    private SDL_Window* handle;
    private ShrunkSurface? shrunk;
    private SKSizeI shownSize;
    private SKRect? textArea;

    /// <param name="size">Null fits a portrait window to the display.</param>
    /// <param name="ofTheGame">
    /// Chooses the software driver's threads for the window's size, as the game does; any other window keeps the
    /// driver's own.
    /// </param>
    /// <exception cref="SdlException">There is no display to open a window on.</exception>
    /// <param name="drawing">Null reads the player's choice from the environment.</param>
    public GameWindow(string title, SKSizeI? size, bool ofTheGame = false, Drawing? drawing = null)
    {
        var choice = drawing ?? DrawingChoice.FromEnvironment();
        StartVideo(title);
        var opening = size ?? FitToDisplay();
        if (ofTheGame)
            RasteriserThreads.ChooseFor(opening);
        surface = Open(title, opening, choice);
        SDL_SetWindowMinimumSize(handle, WindowSizes.Smallest, WindowSizes.Smallest);
        SDL_ShowWindow(handle);
        (surface as GlSurface)?.ProbeKeepsFrames(PixelSize);
    }

    public bool HalfResolution { get; set; }

    /// <summary>The pixels of a frame, which are what the game calls the screen.</summary>
    public SKSizeI FrameSize =>
        HalfResolution ? new SKSizeI((PixelSize.Width + 1) / 2, (PixelSize.Height + 1) / 2) : PixelSize;

    /// <summary>Why the window is drawn on the CPU for want of OpenGL; null while OpenGL works or was not asked for.</summary>
    public string? GlFailure { get; private set; }

    /// <summary>
    /// Why OpenGL, left to choose, was passed over for the CPU: the renderer that rasterises on the processor too, or
    /// what showed that it would; else null.
    /// </summary>
    public string? SoftwareGl { get; private set; }

    public bool IsMinimised => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN);

    /// <summary>Nothing of it shows, as behind another window or on another desktop.</summary>
    public bool IsCovered => Has(SDL_WindowFlags.SDL_WINDOW_OCCLUDED);

    /// <summary>It has the keyboard, or the pointer is over it.</summary>
    public bool HasAttention => Has(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS | SDL_WindowFlags.SDL_WINDOW_MOUSE_FOCUS);

    /// <summary>The display that shows most of the window.</summary>
    public DisplayInfo Display
    {
        get
        {
            var known = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(handle));
            var mode = known is null ? default : *known;
            var pixels = new SKSizeI((int)(mode.w * mode.pixel_density), (int)(mode.h * mode.pixel_density));
            return new DisplayInfo(pixels, mode.refresh_rate, surface.Graphics);
        }
    }

    /// <summary>In real pixels, of which a dense display has several to each of the window system's points.</summary>
    private SKSizeI PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Pixels of a frame in one point of the window system.</summary>
    private float Density => SDL_GetWindowPixelDensity(handle) / (HalfResolution ? 2 : 1);

    /// <summary>From the window system's points, y down, to pixels from the bottom-left corner.</summary>
    public Vector2 ToScreen(float x, float y) => new(x * Density, FrameSize.Height - y * Density);

    /// <summary>Draws one frame of the given size, y down, and shows it over the whole window.</summary>
    public void Show(SKSizeI size, Action<SKCanvas> draw) =>
        Show(
            size,
            (canvas, _, _) =>
            {
                draw(canvas);
                return true;
            },
            changed: null
        );

    /// <summary>
    /// Draws one frame of the given size, y down, and shows it over the whole window, unless the drawing answers that
    /// it left the canvas as it was. It is asked to draw in any case where the window may not show the last frame.
    /// </summary>
    /// <param name="draw">
    /// Takes the canvas, whether it must draw, and whether the canvas still holds the last frame drawn on it; answers
    /// whether it drew.
    /// </param>
    /// <param name="changed">
    /// Read once the frame is drawn: the areas of the frame, in pixels from its top-left corner, that the drawing
    /// changed; null where it may have changed any.
    /// </param>
    public void Show(SKSizeI size, Func<SKCanvas, bool, bool, bool> draw, IReadOnlyList<SKRectI>? changed)
    {
        if (X11Errors.WindowGone)
            return;
        var windowSize = PixelSize;
        if (surface.BeginFrame(windowSize) is not { } canvas)
            return;
        if (shrunk is not null && (shrunk.Size != size || size == windowSize))
        {
            shrunk.Dispose();
            shrunk = null;
        }
        var mustDraw = windowSize != shownSize;
        if (size != windowSize && shrunk is null)
        {
            shrunk = new ShrunkSurface(canvas, size);
            mustDraw = true;
        }
        // A smaller frame is drawn in a picture of its own, which keeps it.
        var holdsLastFrame = !mustDraw && (shrunk is not null || surface.KeepsFrames);
        if (!draw(shrunk?.Canvas ?? canvas, mustDraw, holdsLastFrame))
            return;
        shownSize = windowSize;
        shrunk?.StretchOver(canvas, windowSize);
        // The frame reaches the driver only now; the window may have been destroyed from outside while it was drawn.
        if (!surface.AsksWhetherWindowStands || X11Errors.WindowStands())
            surface.Present(shrunk is null ? changed : null);
    }

    /// <summary>The window may have lost what it showed, as when it was uncovered: the next frame is drawn.</summary>
    public void Invalidate() => shownSize = default;

    /// <summary>Puts the pointer over a point of the window, in the window system's points, or off it for null.</summary>
    public void MovePointer(Vector2? inside)
    {
        if (inside is { } point)
        {
            SDL_WarpMouseInWindow(handle, point.X, point.Y);
            return;
        }
        int left,
            top,
            width,
            height;
        SDL_GetWindowPosition(handle, &left, &top);
        SDL_GetWindowSize(handle, &width, &height);
        SDL_WarpMouseGlobal(left + width + 1, top + height + 1);
    }

    /// <summary>
    /// Turns the window's destruction from outside, which the window system reports as an error that would end the
    /// process, into <paramref name="destroyed"/>; before any other such error, and a lost connection to the window
    /// system, <paramref name="saveNow"/> runs.
    /// </summary>
    public void OnDestroyed(Action destroyed, Action saveNow) => X11Errors.Watch(handle, destroyed, saveNow);

    /// <summary>Takes the window off the screen, which the game treats as minimised even where nothing can minimise.</summary>
    public void Hide() => SDL_HideWindow(handle);

    public void SetIcon(SKBitmap icon)
    {
        using var straight = new SKBitmap(icon.Width, icon.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var source = icon.PeekPixels();
        source.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        var picture = Sdl.Check(
            SDL_CreateSurfaceFrom(
                icon.Width,
                icon.Height,
                SDL_PIXELFORMAT_RGBA32,
                straight.GetPixels(),
                straight.RowBytes
            )
        );
        // Some desktops have no window icons, and refuse.
        SDL_SetWindowIcon(handle, picture);
        SDL_DestroySurface(picture);
    }

    /// <summary>Takes typed text, with an input method's candidates beside the area (screen pixels, y up); null stops.</summary>
    public void SetTextArea(SKRect? area)
    {
        if (area == textArea)
            return;
        textArea = area;
        if (area?.Standardized is not { } pixels)
        {
            SDL_StopTextInput(handle);
            return;
        }
        var points = new SDL_Rect
        {
            x = (int)(pixels.Left / Density),
            y = (int)((FrameSize.Height - pixels.Bottom) / Density),
            w = (int)(pixels.Width / Density),
            h = (int)(pixels.Height / Density),
        };
        SDL_SetTextInputArea(handle, &points, 0);
        SDL_StartTextInput(handle);
    }

    /// <summary>Draws on a graphics device rather than on the CPU.</summary>
    public bool DrawsOnDevice => surface is GlSurface;

    /// <summary>The pixels of the canvas that the frame being drawn is drawn on, where they are on the CPU; else null.</summary>
    public SKPixmap? FramePixels => shrunk is null ? (surface as CpuSurface)?.Pixels : null;

    /// <summary>Threads that a frame drawn on the CPU is drawn on, by its size; one on a graphics device.</summary>
    public int RasterThreads =>
        surface is CpuSurface ? RasteriserThreads.BandsFor(FrameSize, Environment.ProcessorCount) : 1;

    /// <summary>The fewest pixels of sprites and shapes that a band of its frame is given.</summary>
    public long SpritePixelsABand => RasteriserThreads.SpritePixelsABand;

    /// <summary>
    /// Waits until the last frame is shown. The pictures that a game keeps on the window's device may be let go of only
    /// after it, on this thread, as the device may still be drawing the frame until then.
    /// </summary>
    public void Settle() => surface.Settle();

    public void Dispose()
    {
        Settle();
        shrunk?.Dispose();
        surface.Dispose();
        SDL_DestroyWindow(handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // Closing the window only asks to quit, which the game may hold; a quit would follow it unasked.
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        Sdl.Check(SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO));
        if (BlindDrivers.Contains(SDL_GetCurrentVideoDriver()))
            throw new SdlException("no display was found");
    }

    private static SKSizeI FitToDisplay()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
            return UsualSize;
        var height = Math.Min(usable.h, usable.w / PortraitAspect) * ShareOfDisplay;
        return new SKSizeI((int)(height * PortraitAspect), (int)height);
    }

    private IWindowSurface Open(string title, SKSizeI size, Drawing drawing)
    {
        if (drawing == Drawing.Auto && DrawingChoice.WhySoftwareOnly() is { } why)
            SoftwareGl = why;
        else if (drawing != Drawing.Cpu && OpenGl(title, size, drawing) is { } gl)
            return gl;
        if (handle is not null)
            SDL_DestroyWindow(handle);
        handle = null;
        // SDL would otherwise try the driver that has just failed to put the pixels on screen.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        handle = Sdl.Check(SDL_CreateWindow(title, size.Width, size.Height, CommonFlags));
        return new CpuSurface(handle);
    }

    /// <summary>A window drawn on OpenGL, unless that fails or, left to choose, is drawn by the processor.</summary>
    private GlSurface? OpenGl(string title, SKSizeI size, Drawing drawing)
    {
        try
        {
            GlSurface.RequestPixelFormat();
            handle = Sdl.Check(
                SDL_CreateWindow(title, size.Width, size.Height, CommonFlags | SDL_WindowFlags.SDL_WINDOW_OPENGL)
            );
            var gl = new GlSurface(handle);
            if (drawing == Drawing.Gl || !DrawingChoice.IsSoftware(gl.Graphics.DeviceName))
                return gl;
            SoftwareGl = gl.Graphics.DeviceName;
            gl.Dispose();
        }
        catch (SdlException failure)
        {
            GlFailure = failure.Message;
        }
        return null;
    }

    private bool Has(SDL_WindowFlags anyOf) => (SDL_GetWindowFlags(handle) & anyOf) != 0;
}
