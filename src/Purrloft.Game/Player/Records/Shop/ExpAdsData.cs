namespace Purrloft.Player;

/// <summary>The day's company-experience adverts.</summary>
public sealed class ExpAdsData
{
    public int Count { get; set; }
    public DateTime ResetTime { get; set; }
}
