namespace Purrloft.Player;

/// <summary>The level-pass steps whose rewards have been taken.</summary>
public sealed class GemPassData
{
    public List<int> NormalReward { get; } = [];
    public List<int> PremiumReward { get; } = [];
}
