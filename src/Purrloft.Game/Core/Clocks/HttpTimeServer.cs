/*
 * Fetches the headers only and returns the date's text; a failure faults the task, and TimeSystem
 * then uses the machine's clock.
 */
namespace Purrloft.Core;

/// <summary>Asks a real web server for the time, with one GET request.</summary>
public sealed class HttpTimeServer(Uri address) : ITimeServer
{
    public async Task<string?> GetDateHeader(CancellationToken cancellation)
    {
        // Redirects are not followed, so a 3xx answer throws at the status check.
        using var client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false });
        using var response = await client
            .GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancellation)
            .ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        // Read without validation, so the text arrives unparsed for TimeSystem to match.
        return response.Headers.NonValidated.TryGetValues("date", out var date) ? date.ToString() : null;
    }
}
