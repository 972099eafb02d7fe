namespace Purrloft.Player;

/// <summary>The advert uses left of one factory item.</summary>
public sealed class FactoryAdsItemData
{
    public int Count { get; set; }
    public DateTime ResetTime { get; set; }
}
