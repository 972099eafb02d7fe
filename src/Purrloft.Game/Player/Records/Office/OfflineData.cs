namespace Purrloft.Player;

/// <summary>A region's time away and the earnings that wait to be collected.</summary>
public sealed class OfflineData
{
    public DateTime LastLoginTime { get; set; }
    public BigInteger TotalOfflineReward { get; set; }

    /// <summary>Seconds.</summary>
    public int TotalOfflineTime { get; set; }
}
