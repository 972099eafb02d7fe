namespace Purrloft.Services;

/// <summary>Sends events to the attribution service as texts, and holds them back until it has answered once.</summary>
internal sealed class QvAttributionProp : IAnalytics
{
    /// <summary>A service that never answers must not fill the memory of a game left running for weeks.</summary>
    private const int MaxHeld = 1000;

    private readonly Queue<PendingEvent> list_LogReady = [];

    public void Event(string name, IReadOnlyList<QvParameter> parameters)
    {
        var values =
            parameters.Count == 0 ? null : parameters.DistinctBy(p => p.Key).ToDictionary(p => p.Key, p => p.Text);
        if (Game.PluginSystem.IsInitAttribution)
            Game.Outside.Attribution.Send(name, values);
        else if (list_LogReady.Count < MaxHeld)
            list_LogReady.Enqueue(new PendingEvent(name, values));
    }

    public void AttributionReadyLogComplete()
    {
        while (list_LogReady.TryDequeue(out var held))
            Game.Outside.Attribution.Send(held.Name, held.Values);
    }

    private readonly record struct PendingEvent(string Name, Dictionary<string, string>? Values);
}
