using System.Globalization;

namespace Purrloft.Tools.Bench;

/// <summary>
/// What the process's resident memory is made of, read from the system's map of it: the files mapped, which are the
/// code of the runtime, the game and the graphics driver, and the fonts; the code compiled as it ran; the managed
/// heap; and the rest, which the C library hands out to the graphics driver, Skia and the sound.
/// </summary>
internal sealed record MemoryParts(double FilesMb, double CompiledMb, double ManagedMb, double NativeMb)
{
    private const string MapFile = "/proc/self/smaps";

    /// <summary>The runtime's compiled code lives in a memory file of this name, mapped twice.</summary>
    private const string CompiledCode = "doublemapper";

    private const double KilobytesInMegabyte = 1024;

    public static MemoryParts Read()
    {
        if (!File.Exists(MapFile))
            return new(0, 0, 0, 0);
        double files = 0;
        double compiled = 0;
        double anonymous = 0;
        var mapping = "";
        foreach (var line in File.ReadLines(MapFile))
        {
            if (IsMappingLine(line))
                mapping = MappedName(line);
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var kilobytes = double.Parse(
                    line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1],
                    CultureInfo.InvariantCulture
                );
                if (mapping.Contains(CompiledCode, StringComparison.Ordinal))
                    compiled += kilobytes;
                else if (IsFile(mapping))
                    files += kilobytes;
                else
                    anonymous += kilobytes;
            }
        }
        var managed = GC.GetGCMemoryInfo().TotalCommittedBytes / (KilobytesInMegabyte * KilobytesInMegabyte);
        return new(
            Math.Round(files / KilobytesInMegabyte, 1),
            Math.Round(compiled / KilobytesInMegabyte, 1),
            Math.Round(managed, 1),
            Math.Round(anonymous / KilobytesInMegabyte - managed, 1)
        );
    }

    public override string ToString() =>
        $"files {FilesMb:0}, compiled {CompiledMb:0}, managed {ManagedMb:0}, native {NativeMb:0}";

    /// <summary>A mapping's line begins with its address range, "7f00-7f80 r-xp ...", a field's with its name.</summary>
    private static bool IsMappingLine(string line)
    {
        var dash = line.IndexOf('-');
        var space = line.IndexOf(' ');
        return dash > 0 && space > dash && line[..dash].All(Uri.IsHexDigit);
    }

    /// <summary>A file mapped from the disk, rather than memory shared with the window system or within the runtime.</summary>
    private static bool IsFile(string mapping) =>
        mapping.StartsWith('/')
        && !mapping.StartsWith("/SYSV", StringComparison.Ordinal)
        && !mapping.StartsWith("/memfd:", StringComparison.Ordinal);

    /// <summary>The sixth field and after: a file's path, a name in brackets, or nothing for anonymous memory.</summary>
    private static string MappedName(string line)
    {
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        return fields.Length == 6 ? fields[5].Trim() : "";
    }
}
