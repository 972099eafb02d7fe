using System.Runtime.InteropServices;

namespace Purrloft.Tools.Bench;

/// <summary>
/// Takes the player's attention from the game's window as another program would: the keyboard focus, which a window
/// keeps after the pointer has left it unless something takes it away, and the pointer, which a bare virtual screen
/// no larger than the window has nowhere else to go. A small window of our own comes over the game's and takes the
/// pointer. Where there is no X server this does nothing.
/// </summary>
internal static class XFocus
{
    private const string Library = "libX11.so.6";
    private const nint Nowhere = 0;
    private const nint FollowsPointer = 1;
    private const int RevertToPointer = 1;
    private const uint CoverSide = 16;

    private static nint display;
    private static nint cover;

    /// <summary>Gives the keyboard and the pointer to no window of the game's, or back to whichever lies under the pointer.</summary>
    public static void Withdraw(bool withdrawn)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library))
            return;
        NativeLibrary.Free(library);
        if (withdrawn)
            TakeAttention();
        else
            GiveBack();
    }

    private static void TakeAttention()
    {
        if (display == 0)
            display = XOpenDisplay(0);
        if (display == 0)
            return;
        var root = XDefaultRootWindow(display);
        cover = XCreateSimpleWindow(display, root, 0, 0, CoverSide, CoverSide, 0, 0, 0);
        XMapRaised(display, cover);
        XSync(display, 0);
        XWarpPointer(display, 0, cover, 0, 0, 0, 0, (int)CoverSide / 2, (int)CoverSide / 2);
        XSetInputFocus(display, Nowhere, RevertToPointer, 0);
        XSync(display, 0);
    }

    private static void GiveBack()
    {
        if (display == 0)
            return;
        if (cover != 0)
            XDestroyWindow(display, cover);
        cover = 0;
        XSetInputFocus(display, FollowsPointer, RevertToPointer, 0);
        XCloseDisplay(display);
        display = 0;
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(Library)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(Library)]
    private static extern nint XCreateSimpleWindow(
        nint display,
        nint parent,
        int x,
        int y,
        uint width,
        uint height,
        uint borderWidth,
        nuint border,
        nuint background
    );

    [DllImport(Library)]
    private static extern int XMapRaised(nint display, nint window);

    [DllImport(Library)]
    private static extern int XWarpPointer(
        nint display,
        nint from,
        nint to,
        int fromX,
        int fromY,
        uint fromWidth,
        uint fromHeight,
        int toX,
        int toY
    );

    [DllImport(Library)]
    private static extern int XSync(nint display, int discard);

    [DllImport(Library)]
    private static extern int XDestroyWindow(nint display, nint window);

    [DllImport(Library)]
    private static extern int XSetInputFocus(nint display, nint focus, int revertTo, nint time);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);
}
