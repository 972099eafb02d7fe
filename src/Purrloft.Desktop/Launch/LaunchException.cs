namespace Purrloft.Desktop.Launch;

/// <summary>The game cannot start here; the message is the one line that tells the player why.</summary>
public class LaunchException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The player has been told already, and the line is not written again.</summary>
    public bool Told { get; init; }
}
