/*
 * Keeps a product's stock in an observable count, where each change asks for a deferred save.
 */
namespace Purrloft.Player;

/// <summary>The stock of one product.</summary>
public sealed class FactoryItemData(int idx, int count)
{
    public int Idx { get; } = idx;
    public ReactiveProperty<int> CountProperty { get; } = new SavedProperty<int>(count);

    public int Count => CountProperty.Value;
}
