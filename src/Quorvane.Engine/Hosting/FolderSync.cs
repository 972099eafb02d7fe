using System.Runtime.InteropServices;

namespace Quorvane.Engine.Hosting;

/// <summary>
/// Makes a folder's list of names reach the device. A file written, flushed and then renamed over an older one is only
/// safe once the folder itself is flushed too: until then a power cut may bring back the old name, or none at all.
/// </summary>
public static class FolderSync
{
    private const int ReadOnly = 0;

    private static bool unavailable = OperatingSystem.IsWindows() || OperatingSystem.IsBrowser();

    /// <summary>Whether the folder's names have reached the device; false where the system cannot be asked.</summary>
    public static bool Flush(string folder)
    {
        if (unavailable)
            return false;
        try
        {
            var handle = Open(folder, ReadOnly);
            if (handle < 0)
                return false;
            var flushed = Sync(handle) == 0;
            Close(handle);
            return flushed;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "open", CharSet = CharSet.Ansi)]
    private static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Sync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
