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
    private static nuint watched;
    private static Action? windowLost;
    private static Action? saveNow;

    /// <param name="windowLost">Told, inside the window library, that the window is gone: it may only ask the game to end.</param>
    /// <param name="saveNow">Saves the game before the window library ends the process.</param>
    public static void Watch(SDL_Window* window, Action windowLost, Action saveNow)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return;
        var properties = SDL_GetWindowProperties(window);
        watched = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        (X11Errors.windowLost, X11Errors.saveNow) = (windowLost, saveNow);
        previous = (delegate* unmanaged<nint, XErrorEvent*, int>)XSetErrorHandler(&OnError);
        XSetIOErrorHandler(&OnConnectionLost);
    }

    [LibraryImport(Library)]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, XErrorEvent*, int> handler);

    [LibraryImport(Library)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [UnmanagedCallersOnly]
    private static int OnError(nint display, XErrorEvent* error)
    {
        if (error->ResourceId == watched || error->ErrorCode is BadWindow or BadDrawable)
        {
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
