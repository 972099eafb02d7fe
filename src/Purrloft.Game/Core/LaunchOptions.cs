namespace Purrloft.Core;

/// <summary>What the command line tells the game.</summary>
public sealed record LaunchOptions
{
    public const int DefaultPort = 12021;

    public static readonly Uri DefaultTimeServer = new("https://www.debian.org/");

    /// <summary>The web server asked for the time at start-up; null trusts the machine's clock.</summary>
    public Uri? TimeServer { get; init; }

    /// <summary>Turns on the developer tools.</summary>
    public bool Dev { get; init; }

    /// <summary>The port of the automation server, which runs only with <see cref="Dev"/>.</summary>
    public int Port { get; init; } = DefaultPort;
}
