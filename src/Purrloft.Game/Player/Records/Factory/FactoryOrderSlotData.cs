namespace Purrloft.Player;

/// <summary>One order slot; product and count are -1 while it has no order.</summary>
public sealed class FactoryOrderSlotData(int idx, bool open, int product, int count, DateTime time)
{
    public int Idx { get; } = idx;
    public bool IsOpen { get; set; } = open;
    public int OrderProduct { get; set; } = product;
    public int OrderCount { get; set; } = count;
    public DateTime RefreshTime { get; set; } = time;
    public ReactiveProperty<int> RemainRefreshTime { get; } = new(-1);
}
