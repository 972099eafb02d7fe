namespace Purrloft.Player;

/// <summary>The phone's chats and each region's bank.</summary>
public sealed class PhoneData
{
    public OrderedDictionary<int, ChatData> ChatDatas { get; } = [];

    /// <summary>Bank level by region.</summary>
    public OrderedDictionary<int, int> MoneyBankLevel { get; } = [];

    /// <summary>Money limit by region; follows from the bank levels and is not saved.</summary>
    public Dictionary<int, BigInteger> LimitMoneys { get; } = [];

    /// <summary>Gives the first region its bank, and computes every region's limit.</summary>
    public void Init()
    {
        MoneyBankLevel.TryAdd(1, 1);
        // WIRE(Tables): CalcLimitMoney(-1);
    }
}
