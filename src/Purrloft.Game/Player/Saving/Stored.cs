using System.Globalization;
using System.Runtime.CompilerServices;

namespace Purrloft.Player.Saving;

/// <summary>The forms in which the save record stores what it has no type for, in both directions.</summary>
internal static class Stored
{
    private const char Separator = ';';

    /// <summary>Far beyond any sum of money; parsing a megabyte of digits would stall the start.</summary>
    private const int MaxDigits = 4096;

    public static string Text(BigInteger value) => value.ToString(CultureInfo.InvariantCulture);

    public static BigInteger Big(string? text, [CallerArgumentExpression(nameof(text))] string field = "") =>
        text is { Length: <= MaxDigits }
        && BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new InvalidDataException($"{field} is not a whole number.");

    public static DateTime Date(long ticks, [CallerArgumentExpression(nameof(ticks))] string field = "") =>
        ticks >= 0 && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks)
            : throw new InvalidDataException($"{field} is not a time.");

    public static string Join<T>(IEnumerable<T> pieces) => string.Join(Separator, pieces);

    public static string[] Split(string? joined) => string.IsNullOrEmpty(joined) ? [] : joined.Split(Separator);

    /// <summary>A vector of tables, which is left out of the record when it would be empty.</summary>
    /// <remarks>
    /// Sized once where the count is known, and a list walked by its index: a save writes thousands of furniture and
    /// staff rows, and every autosave would otherwise grow their lists step by step and box an enumerator for each.
    /// </remarks>
    public static List<TSaved>? Vector<T, TSaved>(IEnumerable<T> items, Func<T, TSaved> write)
    {
        List<TSaved> vector;
        if (items is IReadOnlyList<T> list)
        {
            if (list.Count == 0)
                return null;
            vector = new List<TSaved>(list.Count);
            for (var index = 0; index < list.Count; index++)
                vector.Add(write(list[index]));
            return vector;
        }
        vector = items is IReadOnlyCollection<T> collection ? new List<TSaved>(collection.Count) : [];
        foreach (var item in items)
            vector.Add(write(item));
        return vector.Count > 0 ? vector : null;
    }

    /// <summary>
    /// A vector of tables as <see cref="Vector{T, TSaved}"/>, in a kept list, whose rows the writer takes from kept rows
    /// too. The state is handed on to the writer, so that a writer without a capture makes no garbage.
    /// </summary>
    public static List<TSaved>? Vector<T, TState, TSaved>(
        IReadOnlyList<T> items,
        Kept<List<TSaved>> lists,
        TState state,
        Func<T, TState, TSaved> write
    )
    {
        if (items.Count == 0)
            return null;
        var vector = lists.Next();
        vector.Clear();
        vector.EnsureCapacity(items.Count);
        for (var index = 0; index < items.Count; index++)
            vector.Add(write(items[index], state));
        return vector;
    }

    public static void Refill<T>(this List<T> list, IEnumerable<T> items)
    {
        list.Clear();
        list.AddRange(items);
    }

    public static void Refill<T>(this ObservableList<T> list, IEnumerable<T> items)
    {
        list.Clear();
        list.AddRange(items);
    }

    /// <summary>A key that comes twice fails the load.</summary>
    public static void Refill<TKey, TValue>(
        this OrderedDictionary<TKey, TValue> map,
        IEnumerable<(TKey Key, TValue Value)> entries
    )
        where TKey : notnull
    {
        map.Clear();
        foreach (var (key, value) in entries)
            map.Add(key, value);
    }
}
