namespace Purrloft.Player;

/// <summary>The factory's buildings, stock and orders.</summary>
public sealed class FactoryData
{
    public List<FactoryBuildingData> Factoris { get; } = [];
    public List<FactoryOrderSlotData> OrderSlots { get; } = [];
    public DateTime OrderSlotAdTime { get; set; }

    /// <summary>Order-slot adverts left.</summary>
    public ReactiveProperty<int> OrderSlotAdCount { get; } = new();

    /// <summary>Stock by product.</summary>
    public OrderedDictionary<int, FactoryItemData> FactoryItems { get; } = [];

    /// <summary>Advert uses by factory item.</summary>
    public OrderedDictionary<int, FactoryAdsItemData> FactoryAdsItems { get; } = [];
}
