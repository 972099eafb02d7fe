using System.Runtime.InteropServices;

namespace Purrloft.Desktop.Windowing;

/// <summary>
/// Keeps the X window system from ending the process unsaved when the window is destroyed from outside: an error about
/// the window becomes a close, and any other error or a lost connection first saves the game.
/// </summary>
internal static unsafe partial class X11Errors
{
    private const string Library = "libX11.so.6";
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static delegate* unmanaged<nint, XErrorEvent*, int> previous;
    private static nint display;
    private static nuint watched;
    private static volatile bool gone;
    private static Action? windowLost;
    private static Action? saveNow;

    /// <summary>
    /// The window system has said that the window no longer exists. From then on nothing may draw into it: the
    /// software OpenGL driver asks the window's size before it draws, takes no refusal for an answer, and would draw at
    /// whatever size its unanswered question left in memory.
    /// </summary>
    public static bool WindowGone => gone;

    /// <param name="windowLost">Told, inside the window library, that the window is gone: it may only ask the game to end.</param>
    /// <param name="saveNow">Saves the game before the window library ends the process.</param>
    public static void Watch(SDL_Window* window, Action windowLost, Action saveNow)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return;
        var properties = SDL_GetWindowProperties(window);
        watched = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        (X11Errors.windowLost, X11Errors.saveNow) = (windowLost, saveNow);
        previous = (delegate* unmanaged<nint, XErrorEvent*, int>)XSetErrorHandler(&OnError);
        XSetIOErrorHandler(&OnConnectionLost);
    }

    /// <summary>
    /// Asks the window system, and waits for its answer, whether the window still exists: a window destroyed from
    /// outside is known to be gone before the next frame reaches the driver. A window system other than X always
    /// answers yes.
    /// </summary>
    public static bool WindowStands()
    {
        if (gone || display == 0 || watched == 0)
            return !gone;
        nuint root;
        int x,
            y;
        uint width,
            height,
            border,
            depth;
        if (XGetGeometry(display, watched, &root, &x, &y, &width, &height, &border, &depth) == 0)
            gone = true;
        return !gone;
    }

    [LibraryImport(Library)]
    private static partial int XGetGeometry(
        nint display,
        nuint drawable,
        nuint* root,
        int* x,
        int* y,
        uint* width,
        uint* height,
        uint* border,
        uint* depth
    );

    [LibraryImport(Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, XErrorEvent*, int> handler);

    [LibraryImport(Library)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [UnmanagedCallersOnly]
    private static int OnError(nint display, XErrorEvent* error)
    {
        if (error->ResourceId == watched || error->ErrorCode is BadWindow or BadDrawable)
        {
            gone = true;
            Guard.Run(windowLost);
            return 0;
        }
        // What the window library does next may end the process.
        Guard.Run(saveNow);
        return previous is null ? 0 : previous(display, error);
    }

    /// <summary>The window library ends the process once this returns, so the game is saved first.</summary>
    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display)
    {
        Guard.Run(saveNow);
        return 0;
    }

    /// <summary>The window library's description of a refused request.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
