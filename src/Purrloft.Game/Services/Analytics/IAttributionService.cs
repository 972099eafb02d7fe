namespace Purrloft.Services;

/// <summary>The service that knows where an installation came from.</summary>
public interface IAttributionService
{
    /// <summary>A request of the service was answered, with this HTTP status.</summary>
    event Action<int>? Answered;

    /// <summary>The game was opened through a link that carries this invite id.</summary>
    event Action<string>? DeepLinkFound;

    string DeviceId { get; }

    void Start(string? customerId);

    void Send(string name, IReadOnlyDictionary<string, string>? values);

    void ReportRevenue(AdRevenue revenue, string mediation, IReadOnlyDictionary<string, string> extras);
}
