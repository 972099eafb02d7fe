using System.Runtime.InteropServices;

namespace Quorvane.Engine.Hosting;

/// <summary>
/// Gives the system back the native memory that a scene freed. The C library keeps freed pages for reuse, and the
/// pictures, textures and buffers of a mode are freed in a different order than they were made, so without this the
/// resident size climbs with every change of mode although nothing is kept.
/// </summary>
public static class NativeHeap
{
    /// <summary>The C library's option for the size from which a block is mapped on its own.</summary>
    private const int MmapThresholdOption = -3;

    /// <summary>The C library's own starting point, which it would otherwise raise to the largest block freed.</summary>
    private const int LargeBlockBytes = 128 << 10;

    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Keeps every large block, such as a texture or a sprite's pixels, in pages of its own, which go back to the system
    /// the moment it is freed. Left to itself the C library puts a block of up to the largest one freed so far among the
    /// small ones, where a single block still in use holds all the pages around it. Call it before anything is drawn.
    /// </summary>
    public static void KeepLargeBlocksApart() => Call(() => MallOpt(MmapThresholdOption, LargeBlockBytes));

    public static void Trim() => Call(() => MallocTrim(0));

    private static void Call(Func<int> call)
    {
        if (unavailable)
            return;
        try
        {
            call();
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps no such pages or cannot be asked to give them back.
            unavailable = true;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int option, int value);
}
