/*
 * Keeps an id for this installation in the preferences, reports each start as successful and logs
 * events and revenue.
 */
using System.Net;

namespace Purrloft.Services.Local;

/// <summary>Gives this installation an id and writes what it is told to a log.</summary>
internal sealed class LocalAttribution : IAttributionService
{
    private const string DeviceIdKey = "AttributionId";

    private readonly LocalLog log = new("attribution");

    public event Action<int>? Answered;

    /// <summary>No link opens a desktop game.</summary>
    public event Action<string>? DeepLinkFound
    {
        add { }
        remove { }
    }

    public string DeviceId
    {
        get
        {
            // Made at the first read and then kept, because invitations name the player by it.
            if (!Prefs.Has(DeviceIdKey))
                Prefs.SetString(DeviceIdKey, Guid.NewGuid().ToString("N"));
            return Prefs.GetString(DeviceIdKey);
        }
    }

    public void Start(string? customerId) => Runtime.Current.Post(() => Answered?.Invoke((int)HttpStatusCode.OK));

    /// <summary>
    /// One line for each event, such as "open", a tab and "level:3 mode:1"; null values leave
    /// nothing after the tab.
    /// </summary>
    public void Send(string name, IReadOnlyDictionary<string, string>? values) =>
        log.Write($"{name}\t{string.Join(' ', values?.Select(pair => $"{pair.Key}:{pair.Value}") ?? [])}");

    /// <summary>
    /// Only the extras reach the log.
    /// </summary>
    public void ReportRevenue(AdRevenue revenue, string mediation, IReadOnlyDictionary<string, string> extras) =>
        Send("ad_revenue", extras);
}
