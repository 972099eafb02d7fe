namespace Purrloft.Player;

/// <summary>An owned office object that grants an ability.</summary>
public sealed class BuffObjectData(int idx, int count) : ItemData(idx, count);
