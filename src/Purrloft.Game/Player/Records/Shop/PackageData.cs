namespace Purrloft.Player;

/// <summary>A package that is on offer or has been bought.</summary>
public sealed class PackageData(int idx, long endTicks, int buyCount)
{
    public int PackageIdx { get; } = idx;
    public int BuyCount { get; set; } = buyCount;

    /// <summary>The end of the offer; the zero date for none.</summary>
    public DateTime EndTime { get; set; } = new(Math.Max(0, endTicks));

    /// <summary>Seconds until the offer ends; -1 when it has no end or is over.</summary>
    public ReactiveProperty<int> RemainTimeProperty { get; } = new(-1);
}
