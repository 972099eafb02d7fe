namespace Purrloft.Core;

/// <summary>A web server whose "date" response header sets the game clock.</summary>
public interface ITimeServer
{
    /// <summary>The header's text, or null when the server gave none. Completes on any thread.</summary>
    Task<string?> GetDateHeader(CancellationToken cancellation);
}
