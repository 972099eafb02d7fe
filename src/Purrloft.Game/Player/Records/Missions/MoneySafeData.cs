namespace Purrloft.Player;

/// <summary>The safe that fills as missions are completed.</summary>
public sealed class MoneySafeData
{
    public int Count { get; set; }
    public BigInteger Money { get; set; }
}
