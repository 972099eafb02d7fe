using System.Globalization;
using System.Runtime.InteropServices;
using System.Xml.Linq;

namespace Purrloft.Tools.Bench;

/// <summary>
/// The C library's heaps as it reports them itself: for each, what it has asked of the system and what of that is in
/// use, and the blocks mapped on their own beside them. The first heap is the main thread's; the others are taken by
/// the threads that allocate beside it, the presenter and the graphics driver's above all.
/// </summary>
internal sealed record NativeHeaps(double[] InUseMb, double[] SystemMb, double MappedMb)
{
    private const double BytesInMegabyte = 1024 * 1024;

    /// <summary>Heaps that hold less than this are the runtime's quiet threads', and are left out of the line.</summary>
    private const double SmallHeapMb = 1;

    public static NativeHeaps Read()
    {
        if (!OperatingSystem.IsLinux())
            return new([], [], 0);
        string report;
        try
        {
            report = Report();
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return new([], [], 0);
        }
        var root = XElement.Parse(report);
        var inUse = new List<double>();
        var system = new List<double>();
        foreach (var heap in root.Elements("heap"))
        {
            var held = Size(heap, "system", "current");
            var free = Size(heap, "total", "fast") + Size(heap, "total", "rest");
            system.Add(Math.Round(held / BytesInMegabyte, 1));
            inUse.Add(Math.Round((held - free) / BytesInMegabyte, 1));
        }
        return new([.. inUse], [.. system], Math.Round(Size(root, "total", "mmap") / BytesInMegabyte, 1));
    }

    public override string ToString() =>
        $"heaps in use {string.Join(" ", InUseMb.Where(mb => mb >= SmallHeapMb).Select(mb => $"{mb:0.0}"))} (of {SystemMb.Sum():0}), mapped {MappedMb:0.0}";

    private static double Size(XElement parent, string element, string type) =>
        parent
            .Elements(element)
            .Where(total => (string?)total.Attribute("type") == type)
            .Select(total => double.Parse((string)total.Attribute("size")!, CultureInfo.InvariantCulture))
            .FirstOrDefault();

    /// <summary>
    /// The library writes its report to a stream in memory, which tells where the text lies and how long it is only as it
    /// closes: the two are written to native memory of ours, which stays put until then.
    /// </summary>
    private static string Report()
    {
        var slots = Marshal.AllocHGlobal(2 * nint.Size);
        try
        {
            var stream = OpenMemoryStream(slots, slots + nint.Size);
            if (stream == 0)
                return "<malloc/>";
            try
            {
                MallocInfo(0, stream);
            }
            finally
            {
                CloseStream(stream);
            }
            var buffer = Marshal.ReadIntPtr(slots);
            try
            {
                return Marshal.PtrToStringUTF8(buffer, checked((int)Marshal.ReadIntPtr(slots + nint.Size)));
            }
            finally
            {
                Free(buffer);
            }
        }
        finally
        {
            Marshal.FreeHGlobal(slots);
        }
    }

    [DllImport("libc", EntryPoint = "open_memstream")]
    private static extern nint OpenMemoryStream(nint buffer, nint length);

    [DllImport("libc", EntryPoint = "malloc_info")]
    private static extern int MallocInfo(int options, nint stream);

    [DllImport("libc", EntryPoint = "fclose")]
    private static extern int CloseStream(nint stream);

    [DllImport("libc", EntryPoint = "free")]
    private static extern void Free(nint block);
}
