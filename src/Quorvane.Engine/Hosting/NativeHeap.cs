using System.Runtime.InteropServices;

namespace Quorvane.Engine.Hosting;

/// <summary>
/// Gives the system back the native memory that a scene freed. The C library keeps freed pages for reuse, and the
/// pictures, textures and buffers of a mode are freed in a different order than they were made, so without this the
/// resident size climbs with every change of mode although nothing is kept.
/// </summary>
public static class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (unavailable)
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps no such pages or cannot be asked to give them back.
            unavailable = true;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
