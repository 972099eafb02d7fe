namespace Purrloft.Player;

/// <summary>One piece of furniture in a room; level 0 is not bought yet.</summary>
public sealed class OfficeItemData(int type, int idx, int level)
{
    public int Type { get; } = type;
    public int Idx { get; } = idx;
    public ReactiveProperty<int> LevelProperty { get; } = new SavedProperty<int>(level);

    public int Level => LevelProperty.Value;
}
