using System.Globalization;

namespace Purrloft.Services;

/// <summary>An answer of the backend.</summary>
/// <param name="Content">JSON, for the calls that fetch something.</param>
public sealed record BackendReply(string StatusCode, string Message = "", string ErrorCode = "", string Content = "{}")
{
    private const int FirstFailure = 300;

    /// <summary>How the service itself classifies a failure.</summary>
    public enum Trouble
    {
        None,
        Maintenance,
        BadAccessToken,
        TooManyRequests,
        ServerError,
    }

    public static BackendReply Ok { get; } = new("200");

    public static BackendReply TimedOut { get; } = new("408");

    public Trouble Kind { get; init; }

    /// <summary>0 when the code is not a number.</summary>
    public int Status => int.TryParse(StatusCode, CultureInfo.InvariantCulture, out var status) ? status : 0;

    public bool IsSuccess => Status is > 0 and < FirstFailure;
}
