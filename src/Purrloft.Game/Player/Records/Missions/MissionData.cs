namespace Purrloft.Player;

/// <summary>The mission in one of the main slots, with its progress.</summary>
public sealed class MissionData(int slot, int idx, BigInteger value)
{
    public int Slot { get; set; } = slot;
    public int Idx { get; set; } = idx;
    public ReactiveProperty<BigInteger> Value { get; } = new(value);
}
