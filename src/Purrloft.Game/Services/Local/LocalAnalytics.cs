namespace Purrloft.Services.Local;

/// <summary>Writes events to a log: the name, a tab and the parameters.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    public const string LogName = "analytics";

    private readonly LocalLog log = new(LogName);

    public void Event(string name, IReadOnlyList<QvParameter> parameters) =>
        log.Write($"{name}\t{string.Join(' ', parameters)}");
}
