namespace Purrloft.Player;

/// <summary>Progress towards the card-box keys that other features hand out.</summary>
public sealed class ManagerKeyAddData
{
    public DateTime FactoryResetTime { get; set; }
    public int FactoryOrder { get; set; }
    public List<int> FactoryRewards { get; } = [];
    public int UseGemCount { get; set; }
    public List<int> FeedPostKeyRewards { get; } = [];
}
