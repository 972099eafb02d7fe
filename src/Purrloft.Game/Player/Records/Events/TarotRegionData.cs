/*
 * Holds one region's spread as plain values; both lists are created once and changed in place.
 */
namespace Purrloft.Player;

/// <summary>One region's tarot spread.</summary>
public sealed class TarotRegionData
{
    public DateTime TarotResetTime { get; set; }
    public int TarotStartType { get; set; }
    public List<int> TarotCardList { get; } = [];
    public List<int> TarotCardGetList { get; } = [];
}
