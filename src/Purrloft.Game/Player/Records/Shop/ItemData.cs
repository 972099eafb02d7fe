namespace Purrloft.Player;

/// <summary>A stack of one item.</summary>
public class ItemData(int idx, int count)
{
    public int ItemIdx { get; } = idx;
    public ReactiveProperty<int> CountProperty { get; } = new(count);

    public int ItemCount => CountProperty.Value;

    /// <summary>Adds to the stack, or takes from it down to 0.</summary>
    public void AddCount(int cnt) => CountProperty.Value = Math.Max(0, ItemCount + cnt);
}
