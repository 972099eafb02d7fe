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

    public void Cycle()
    {
        SendResponse? response;
        lock (queueLock)
            responseQueue.TryDequeue(out response);
        response?.Invoke();
    }
}
