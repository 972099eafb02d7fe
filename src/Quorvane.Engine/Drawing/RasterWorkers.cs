namespace Quorvane.Engine.Drawing;

/// <summary>
/// Threads kept for drawing the bands of a frame, each waiting for its band of the next: waking them and waiting for
/// them allocates nothing, where a parallel loop of the runtime's makes its tasks anew for every call.
/// </summary>
internal sealed class RasterWorkers : IDisposable
{
    private readonly Thread[] threads;
    private readonly SemaphoreSlim[] wake;
    private readonly CountdownEvent done = new(1);
    private Action<int>? work;
    private volatile bool stopping;

    /// <param name="count">Bands drawn at once: the calling thread draws the first, a kept thread each other.</param>
    public RasterWorkers(int count)
    {
        Count = Math.Max(count, 1);
        threads = new Thread[Count - 1];
        wake = new SemaphoreSlim[Count - 1];
        for (var i = 0; i < threads.Length; i++)
        {
            var band = i + 1;
            wake[i] = new SemaphoreSlim(0);
            threads[i] = new Thread(() => Serve(band)) { Name = $"Raster {band}", IsBackground = true };
            threads[i].Start();
        }
    }

    public int Count { get; }

    /// <summary>Runs the work for bands 0 to <paramref name="bands"/> - 1 at once, and returns when all are done.</summary>
    /// <param name="work">Must not throw, and is called once for each band, on the calling thread for band 0.</param>
    public void Run(int bands, Action<int> work)
    {
        bands = Math.Clamp(bands, 1, Count);
        this.work = work;
        done.Reset(bands);
        for (var band = 1; band < bands; band++)
            wake[band - 1].Release();
        try
        {
            work(0);
        }
        finally
        {
            done.Signal();
            done.Wait();
            this.work = null;
        }
    }

    public void Dispose()
    {
        stopping = true;
        foreach (var one in wake)
            one.Release();
        foreach (var thread in threads)
            thread.Join();
        foreach (var one in wake)
            one.Dispose();
        done.Dispose();
    }

    private void Serve(int band)
    {
        while (true)
        {
            wake[band - 1].Wait();
            if (stopping)
                return;
            try
            {
                work!(band);
            }
            finally
            {
                done.Signal();
            }
        }
    }
}
