namespace Purrloft.Player;

/// <summary>What the player owns on the world map.</summary>
public sealed class WorldmapData
{
    public List<int> ZoneList { get; } = [];
    public ObservableList<int> BuildingList { get; } = [];
    public List<BuildingData> BuildingData { get; } = [];
    public List<CarData> CarData { get; } = [];
    public List<int> ParkingLotData { get; } = [];
}
