namespace Quorvane.Engine.Drawing;

/// <summary>
/// Threads kept for drawing the bands of a frame, each waiting for its band of the next: waking them and waiting for
/// them allocates nothing, where a parallel loop of the runtime's makes its tasks anew for every call. Bands may be
/// started in the background, while the calling thread records the next stage; the bands are drawn in the order they
/// were started, each by the first thread free, so that a thread done with a light band of one stage takes a band of
/// the next rather than waiting behind a heavy one.
/// </summary>
internal sealed class RasterWorkers : IDisposable
{
    /// <summary>Stages started and not yet drawn, of which a frame has three.</summary>
    private const int MostWaiting = 4;

    private readonly Thread[] threads;
    private readonly SemaphoreSlim wake = new(0);
    private readonly Queue<(Action<int> Work, int Band)> waiting;
    private readonly ManualResetEventSlim idle = new(true);
    private readonly Lock gate = new();
    private int unfinished;
    private volatile bool stopping;

    /// <param name="count">Bands drawn at once: a kept thread for each.</param>
    public RasterWorkers(int count)
    {
        Count = Math.Max(count, 1);
        threads = new Thread[Count];
        waiting = new Queue<(Action<int>, int)>(MostWaiting * Count);
        for (var i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Serve) { Name = $"Raster {i}", IsBackground = true };
            threads[i].Start();
        }
    }

    public int Count { get; }

    /// <summary>
    /// Runs the work for bands 0 to <paramref name="bands"/> - 1 at once, and returns when all are done, and all that
    /// was started in the background before it.
    /// </summary>
    /// <param name="work">Must not throw, and is called once for each band, on the calling thread for band 0.</param>
    public void Run(int bands, Action<int> work)
    {
        bands = Math.Clamp(bands, 1, Count);
        Hand(1, bands, work);
        try
        {
            work(0);
        }
        finally
        {
            Wait();
        }
    }

    /// <summary>Starts the work for bands 0 to <paramref name="bands"/> - 1 on the kept threads, and returns at once.</summary>
    /// <param name="work">Must not throw, and is called once for each band, each on a kept thread.</param>
    public void Start(int bands, Action<int> work) => Hand(0, Math.Clamp(bands, 1, Count), work);

    /// <summary>Returns once all the work started is done.</summary>
    public void Wait() => idle.Wait();

    public void Dispose()
    {
        Wait();
        stopping = true;
        wake.Release(threads.Length);
        foreach (var thread in threads)
            thread.Join();
        wake.Dispose();
        idle.Dispose();
    }

    private void Hand(int first, int bands, Action<int> work)
    {
        if (first >= bands)
            return;
        lock (gate)
        {
            unfinished += bands - first;
            idle.Reset();
            for (var band = first; band < bands; band++)
                waiting.Enqueue((work, band));
        }
        wake.Release(bands - first);
    }

    private void Serve()
    {
        while (true)
        {
            wake.Wait();
            if (stopping)
                return;
            (Action<int> Work, int Band) next;
            lock (gate)
                next = waiting.Dequeue();
            try
            {
                next.Work(next.Band);
            }
            finally
            {
                lock (gate)
                {
                    if (--unfinished == 0)
                        idle.Set();
                }
            }
        }
    }
}
