namespace Quorvane.Automation.Server;

/// <summary>Executes a command and sends its reply.</summary>
public delegate void SendResponse();

/// <summary>Carries commands from the connection threads to the main thread, which runs one each frame.</summary>
public sealed class QvResponseQueue
{
    public const int Capacity = 100;

    private readonly Queue<SendResponse> responseQueue = new();
    private readonly Lock queueLock = new();

    /// <summary>Any thread. A full queue drops the request, so that a flood cannot use up memory.</summary>
    public void ScheduleResponse(SendResponse response)
    {
        lock (queueLock)
        {
            if (responseQueue.Count < Capacity)
                responseQueue.Enqueue(response);
        }
    }

    /// <summary>
    /// Main thread: runs the oldest command and sends its reply while holding the lock, so that a request that arrives
    /// meanwhile is queued only once that reply has been handed over. A failure passes on once the lock is let go.
    /// </summary>
    public void Cycle()
    {
        // Only an early way out: the count is asked again under the lock.
        if (responseQueue.Count == 0)
            return;
        lock (queueLock)
        {
            if (responseQueue.TryDequeue(out var response))
                response();
        }
    }
}
