namespace Quorvane.Engine.Drawing;

/// <summary>
/// Threads kept for drawing the bands of a frame, each waiting for its band of the next: waking them and waiting for
/// them allocates nothing, where a parallel loop of the runtime's makes its tasks anew for every call. Bands may be
/// started in the background, while the calling thread records the next stage; each thread draws its bands in the
/// order they were started.
/// </summary>
internal sealed class RasterWorkers : IDisposable
{
    /// <summary>Stages started and not yet drawn that one thread may have waiting: a frame has three.</summary>
    private const int MostWaiting = 4;

    private readonly Thread[] threads;
    private readonly SemaphoreSlim[] wake;
    private readonly Queue<Action<int>>[] waiting;
    private readonly ManualResetEventSlim idle = new(true);
    private readonly Lock gate = new();
    private int unfinished;
    private volatile bool stopping;

    /// <param name="count">Bands drawn at once: a kept thread for each.</param>
    public RasterWorkers(int count)
    {
        Count = Math.Max(count, 1);
        threads = new Thread[Count];
        wake = new SemaphoreSlim[Count];
        waiting = new Queue<Action<int>>[Count];
        for (var i = 0; i < threads.Length; i++)
        {
            var band = i;
            wake[i] = new SemaphoreSlim(0);
            waiting[i] = new Queue<Action<int>>(MostWaiting);
            threads[i] = new Thread(() => Serve(band)) { Name = $"Raster {band}", IsBackground = true };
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
        foreach (var one in wake)
            one.Release();
        foreach (var thread in threads)
            thread.Join();
        foreach (var one in wake)
            one.Dispose();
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
                waiting[band].Enqueue(work);
        }
        for (var band = first; band < bands; band++)
            wake[band].Release();
    }

    private void Serve(int band)
    {
        while (true)
        {
            wake[band].Wait();
            if (stopping)
                return;
            Action<int> work;
            lock (gate)
                work = waiting[band].Dequeue();
            try
            {
                work(band);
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
