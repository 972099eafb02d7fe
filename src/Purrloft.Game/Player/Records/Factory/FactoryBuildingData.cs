namespace Purrloft.Player;

/// <summary>One factory building; level 0 is not built yet.</summary>
public sealed class FactoryBuildingData(int idx, int level, int product, DateTime opentime, DateTime batterytime)
{
    public int Idx { get; } = idx;
    public ReactiveProperty<int> LevelProperty { get; } = new SavedProperty<int>(level);
    public ReactiveProperty<int> MakeProduct { get; } = new SavedProperty<int>(Math.Max(0, product));
    public DateTime OpenEndTime { get; set; } = opentime;
    public DateTime EndBatteryTime { get; set; } = batterytime;
    public int UseBatteryIdx { get; set; } = -1;

    public int Level => LevelProperty.Value;
}
