namespace Purrloft.Player;

/// <summary>One region of the office world.</summary>
public sealed class RegionData
{
    public StageData StageData { get; } = new();
    public OfflineData OfflineData { get; } = new();

    /// <summary>The car the CEO drives; -1 for none.</summary>
    public int EquipCar { get; set; } = -1;
}
