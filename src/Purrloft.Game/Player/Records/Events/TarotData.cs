namespace Purrloft.Player;

/// <summary>Tarot tickets, rewards won and each region's spread.</summary>
public sealed class TarotData
{
    public ReactiveProperty<int> TarotBasicTicket { get; } = new();
    public ReactiveProperty<int> TarotSpecialTicket { get; } = new();
    public List<int> TarotRewardList { get; } = [];

    /// <summary>By region, from 1 without gaps.</summary>
    public OrderedDictionary<int, TarotRegionData> TarotRegionDataList { get; } = [];
}
