namespace Quorvane.Engine.Hosting;

/// <summary>Copies a game's log to a bounded file in its data folder.</summary>
public static class LogFile
{
    public const string Name = "log.txt";

    public static void Attach(Runtime runtime)
    {
        var file = new BoundedFile(Path.Combine(runtime.Host.DataFolder, Name));
        var previous = default(LogEntry);
        runtime.Log.Written += entry =>
        {
            // A fault in an update repeats every frame and would push everything else out.
            if (entry == previous)
                return;
            previous = entry;
            var line = FormattableString.Invariant($"{runtime.Host.DeviceTime:s} {entry.Level}: {entry.Message}");
            if (!file.TryAppend(line))
                Console.Error.WriteLine(line);
        };
    }
}
