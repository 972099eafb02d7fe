namespace Purrloft.Player;

/// <summary>The progress of one daily quest.</summary>
public sealed class QuestData(int idx, int value)
{
    public int Idx { get; } = idx;
    public ReactiveProperty<int> Value { get; } = new(value);
}
