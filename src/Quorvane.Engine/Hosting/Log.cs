namespace Quorvane.Engine.Hosting;

/// <summary>The running game's log. An error is a fault of ours: an ordinary run, offline too, logs none.</summary>
public static class Log
{
    public static void Info(string message) => Runtime.Current.Log.Write(LogLevel.Info, message);

    public static void Warning(string message) => Runtime.Current.Log.Write(LogLevel.Warning, message);

    public static void Error(string message) => Runtime.Current.Log.Write(LogLevel.Error, message);

    public static void Exception(Exception failure) => Error(failure.ToString());
}
