using System.Runtime.InteropServices;

namespace Purrloft.Tools.Bench;

/// <summary>
/// The X server's keyboard focus, which a window keeps after the pointer has left it unless something takes it away,
/// as a click into another program's window would. Where there is no X server this does nothing.
/// </summary>
internal static class XFocus
{
    private const string Library = "libX11.so.6";
    private const nint Nowhere = 0;
    private const nint FollowsPointer = 1;
    private const int RevertToPointer = 1;

    /// <summary>Gives the keyboard to no window, or back to whichever lies under the pointer.</summary>
    public static void Withdraw(bool withdrawn)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library))
            return;
        NativeLibrary.Free(library);
        var display = XOpenDisplay(0);
        if (display == 0)
            return;
        XSetInputFocus(display, withdrawn ? Nowhere : FollowsPointer, RevertToPointer, 0);
        XCloseDisplay(display);
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(Library)]
    private static extern int XSetInputFocus(nint display, nint focus, int revertTo, nint time);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);
}
