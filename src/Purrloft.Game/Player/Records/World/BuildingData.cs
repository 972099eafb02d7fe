/*
 * Holds the level, timing and stored money of one owned building, with the remaining time and the
 * money as reactive properties that other code can observe.
 */
namespace Purrloft.Player;

/// <summary>An owned revenue building.</summary>
public sealed class BuildingData(int idx, int lv, int time, BigInteger value)
{
    public int Idx { get; } = idx;
    public int Level { get; set; } = lv;
    public int Time { get; set; } = time;
    public DateTime NextRewardTime { get; set; }
    public ReactiveProperty<int> RemainNextRewardTime { get; } = new(-1);

    /// <summary>The money it holds.</summary>
    public ReactiveProperty<BigInteger> Value { get; } = new(value);

    public void LevelUp() => Level++;
}
