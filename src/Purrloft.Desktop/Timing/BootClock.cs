using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Purrloft.Desktop.Timing;

/// <summary>Seconds that never jump when the date is set, and that keep counting while the machine sleeps.</summary>
public static partial class BootClock
{
    private const int LinuxBootTime = 7;
    private const int MacMonotonic = 6;

    // Stopwatch stands still through sleep everywhere but on Windows.
    public static double Seconds =>
        OperatingSystem.IsLinux() ? Read(LinuxBootTime)
        : OperatingSystem.IsMacOS() ? Read(MacMonotonic)
        : Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    private static double Read(int clock) =>
        GetTime(clock, out var time) == 0
            ? time.Seconds + time.Nanoseconds / 1e9
            : throw new PlatformNotSupportedException($"The system has no clock {clock}.");

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeValue time);

    private readonly record struct TimeValue(nint Seconds, nint Nanoseconds);
}
