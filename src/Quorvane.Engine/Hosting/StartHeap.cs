using System.Runtime;

namespace Quorvane.Engine.Hosting;

/// <summary>
/// Keeps the garbage collector away while a game starts. A start makes some forty megabytes, mostly kept, in a small
/// first generation: seven or more collections, each of which stops every thread for milliseconds while the window
/// waits for its first office. Held, they fall together into one collection once the game is in sight.
/// </summary>
public static class StartHeap
{
    private static readonly Lock Gate = new();
    private static volatile bool holding;
    private static bool compactionOwed;

    /// <summary>Whether a hold has not been released yet, though the runtime may have ended it for want of room.</summary>
    public static bool IsHeld => holding;

    private static bool InRegion => GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;

    /// <summary>
    /// Holds collections off until <see cref="Release"/>, or until the process has made more than this many bytes,
    /// when the runtime collects as usual. Call it first thing, once a process.
    /// </summary>
    public static void Hold(long bytes)
    {
        lock (Gate)
        {
            if (!holding)
                holding = GC.TryStartNoGCRegion(bytes);
        }
    }

    /// <summary>Lets the collector work again, with the compaction that was asked for in the meantime.</summary>
    public static void Release()
    {
        lock (Gate)
        {
            if (InRegion)
                EndHold();
            holding = false;
            if (compactionOwed)
                CompactNow();
        }
    }

    /// <summary>
    /// Collects everything and gives the freed memory back to the system: at once, or while collections are held off,
    /// at their release, since a collection asked for would end the hold.
    /// </summary>
    public static void Compact()
    {
        lock (Gate)
        {
            if (InRegion)
                compactionOwed = true;
            else
                CompactNow();
        }
    }

    private static void CompactNow()
    {
        compactionOwed = false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private static void EndHold()
    {
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // Another thread made the last bytes of the budget in the meantime: the collector is working again already.
        }
    }
}
