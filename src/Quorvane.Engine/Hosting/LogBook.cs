namespace Quorvane.Engine.Hosting;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>Hands log lines from any thread to its listeners, one line at a time.</summary>
public sealed class LogBook
{
    private readonly Lock gate = new();

    public event Action<LogEntry>? Written;

    public int ErrorCount { get; private set; }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (level == LogLevel.Error)
                ErrorCount++;
            Written?.Invoke(new LogEntry(level, message));
        }
    }
}
