using System.Diagnostics;

namespace Purrloft.Tools.Bench;

internal static class Sizes
{
    public static readonly SKSizeI Window = new(540, 960);

    public static readonly SKSizeI Wide = new(1600, 900);
}

/// <summary>Sixty frames a second, as a display would ask for.</summary>
internal static class Pacing
{
    public const double FrameMilliseconds = 1000.0 / 60;

    /// <summary>Sleeps out what is left of a frame that began when the clock was restarted.</summary>
    public static void Rest(Stopwatch sinceFrameStart)
    {
        var left = FrameMilliseconds - sinceFrameStart.Elapsed.TotalMilliseconds;
        if (left > 1)
            Thread.Sleep(TimeSpan.FromMilliseconds(left));
    }

    public static double Median(IReadOnlyCollection<double> samples) => Percentile(samples, 0.5);

    public static double Percentile(IReadOnlyCollection<double> samples, double share)
    {
        var sorted = samples.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[(int)Math.Min(sorted.Length - 1, share * sorted.Length)];
    }
}

/// <summary>The processor time of the calling thread, which a busy machine stretches far less than the wall clock's.</summary>
internal static class ThreadCpu
{
    private const int ThreadClock = 3;

    public static double Seconds =>
        clock_gettime(ThreadClock, out var time) == 0 ? time.Seconds + time.Nanoseconds / 1e9 : 0;

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int clock_gettime(int clock, out Time time);

    private readonly record struct Time(long Seconds, long Nanoseconds);
}
