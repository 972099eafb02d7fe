namespace Purrloft.Testing;

/// <summary>What a piece of work allocates on this thread, as every run of it does.</summary>
public static class Garbage
{
    private const int Runs = 3;

    /// <summary>
    /// The least that one of a few runs allocates. The count takes in whatever the runtime itself does on the thread
    /// meanwhile, and on a loaded machine, with other tests running beside, some of that now and then lands in a run:
    /// a worker that the thread pool starts for what was handed to it there, the first use of a generic type, code
    /// compiled again. What the work itself allocates, it allocates in every run.
    /// </summary>
    /// <param name="work">Made before it is measured, and run up to three times.</param>
    public static long LeastOf(Action work)
    {
        var least = long.MaxValue;
        for (var run = 0; run < Runs && least > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
