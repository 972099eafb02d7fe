namespace Purrloft.Services;

/// <summary>What the game asks of the machine beyond a window.</summary>
public interface IDevice
{
    string Name { get; }

    void Vibrate();

    void OpenUrl(string url);

    /// <summary>Offers a link to share, and answers whether it was.</summary>
    void Share(string title, string text, string url, Action<bool> shared);

    /// <summary>Whether any network can be reached.</summary>
    bool IsNetworkReachable { get; }
}
