namespace Purrloft.Services;

/// <summary>The service that can retune the game's constants.</summary>
public interface IRemoteConfig
{
    /// <summary>Answers the values that it holds, or null when they could not be fetched.</summary>
    void Fetch(IReadOnlyDictionary<string, long> defaults, Action<IReadOnlyDictionary<string, long>?> answer);
}
