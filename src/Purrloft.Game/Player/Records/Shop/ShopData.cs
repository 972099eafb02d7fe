namespace Purrloft.Player;

/// <summary>Held offers, free-item timers, sales and the piggy bank.</summary>
public sealed class ShopData
{
    public List<PackageData> Packages { get; } = [];
    public OrderedDictionary<int, DateTime> FreeTimes { get; } = [];
    public List<int> ExpirePackage { get; } = [];
    public OrderedDictionary<int, DateTime> ShopSalePackageTimes { get; } = [];
    public DateTime NoAdsSaleEndTime { get; set; }
    public DateTime PlayerLvPassSaleEndTime { get; set; }
    public int PiggyLevel { get; set; } = 1;
    public List<int> ReceivePiggyReward { get; } = [];

    /// <summary>Gems in the piggy bank.</summary>
    public int PiggyValue { get; set; }
}
