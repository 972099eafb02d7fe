namespace Quorvane.Engine.Drawing;

/// <summary>
/// Threads kept for drawing the bands of a frame, each waiting for its band of the next: waking them and waiting for
/// them allocates nothing, where a parallel loop of the runtime's makes its tasks anew for every call. Bands may be
/// started in the background, while the calling thread records the next stage; the bands are drawn in the order they
/// were started, each by the first thread free, so that a thread done with a light band of one stage takes a band of
/// the next rather than waiting behind a heavy one; and a thread that waits for them draws those still waiting itself.
/// </summary>
internal sealed class RasterWorkers : IDisposable
{
    /// <summary>Stages started and not yet drawn, of which a frame has three.</summary>
    private const int MostWaiting = 4;

    private readonly Thread[] threads;
    private readonly Queue<(Action<int> Work, int Band)> waiting;

    /// <summary>
    /// Set while nothing is left to draw. Waited on without spinning, as are the bands: a frame hands out a few stages
    /// some milliseconds apart, and a thread that spun for each before it slept took more of the processor in spinning
    /// than a sleeping thread takes to wake.
    /// </summary>
    private readonly ManualResetEventSlim idle = new(initialState: true, spinCount: 0);

    /// <summary>Guards the queue and the counts; the kept threads sleep on it while the queue is empty.</summary>
    private readonly object gate = new();
    private int unfinished;
    private int asleep;
    private bool stopping;

    /// <param name="count">Bands drawn at once: a kept thread for each.</param>
    /// <param name="spritePixelsABand">The fewest pixels of sprites and shapes that a band is given.</param>
    public RasterWorkers(int count, long spritePixelsABand = BandedRaster.SpritePixelsABand)
    {
        SpritePixelsABand = spritePixelsABand;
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
    /// The fewest pixels of sprites and shapes that a band is given: a stage of fewer than twice as many is drawn on
    /// the calling thread alone (<see cref="BandedRaster.SpritePixelsABand"/>).
    /// </summary>
    public long SpritePixelsABand { get; }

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
    /// <param name="work">
    /// Must not throw, and is called once for each band, each on a kept thread or on one that waits for them.
    /// </param>
    public void Start(int bands, Action<int> work) => Hand(0, Math.Clamp(bands, 1, Count), work);

    /// <summary>
    /// Returns once all the work started is done. Bands that no kept thread has taken yet are drawn on the calling
    /// thread meanwhile, rather than waited for: on a busy machine a thread woken for a band may not run for a
    /// millisecond or two, while the calling thread, which would only sleep, is running already.
    /// </summary>
    public void Wait()
    {
        while (TakeWaiting() is { } next)
            Draw(next);
        idle.Wait();
    }

    /// <summary>The band waiting longest, taken from the queue, or null where none waits.</summary>
    private (Action<int> Work, int Band)? TakeWaiting()
    {
        lock (gate)
            return waiting.TryDequeue(out var next) ? next : null;
    }

    private void Draw((Action<int> Work, int Band) next)
    {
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

    public void Dispose()
    {
        Wait();
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        foreach (var thread in threads)
            thread.Join();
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
            // As many as there are bands to take, of those asleep; the others are drawing and look again when done.
            var woken = Math.Min(bands - first, asleep);
            asleep -= woken;
            for (var i = 0; i < woken; i++)
                Monitor.Pulse(gate);
        }
    }

    private void Serve()
    {
        while (true)
        {
            (Action<int> Work, int Band) next;
            lock (gate)
            {
                // Whoever wakes a thread counts it awake.
                while (waiting.Count == 0 && !stopping)
                {
                    asleep++;
                    Monitor.Wait(gate);
                }
                if (stopping)
                    return;
                next = waiting.Dequeue();
            }
            Draw(next);
        }
    }
}
