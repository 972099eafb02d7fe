/*
 * Shortens common list and map steps: filling a list to a fixed length, adding only what is
 * missing, and looking up without a throw.
 */
namespace Purrloft.Core;

/// <summary>Shortcuts on lists and maps.</summary>
public static class CollectionExtensions
{
    public static bool IsValidIndex<T>(this IReadOnlyCollection<T> collection, int index) =>
        index >= 0 && index < collection.Count;

    /// <summary>
    /// Null for reference types, zeroed values for structs. The list is emptied first, so a
    /// negative count throws with the old contents already gone.
    /// </summary>
    public static void InitDefault<T>(this List<T?> collection, int count)
    {
        collection.Clear();
        collection.AddRange(new T?[count]);
    }

    /// <summary>
    /// Makes a separate instance for each slot, so changing one leaves the others alone. A negative
    /// count just leaves the list empty.
    /// </summary>
    public static void InitNew<T>(this List<T> collection, int count)
        where T : new()
    {
        collection.Clear();
        for (var i = 0; i < count; i++)
            collection.Add(new T());
    }

    public static void AddUnique<T>(this ICollection<T> collection, T value)
    {
        if (!collection.Contains(value))
            collection.Add(value);
    }

    public static void SetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key, TValue value) =>
        dictionary[key] = value;

    /// <summary>
    /// The new value is stored before it is returned, so changes to a returned class instance show
    /// in the map; a struct comes back as a copy.
    /// </summary>
    public static TValue FindOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> dictionary, TKey key)
        where TValue : new()
    {
        if (!dictionary.TryGetValue(key, out var value))
            dictionary.Add(key, value = new TValue());
        return value;
    }

    /// <summary>The value of a key, or the default when the key, or the whole map, is missing.</summary>
    public static TValue? Find<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue>? dictionary, TKey key) =>
        dictionary is not null && key is not null && dictionary.TryGetValue(key, out var value) ? value : default;
}
