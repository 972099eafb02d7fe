using System.Collections;
using System.Diagnostics.CodeAnalysis;
using R3;

namespace Quorvane.Engine.Observables;

/// <summary>A map in insertion order that tells its observers of every change, after it has been made.</summary>
public sealed class ObservableMap<TKey, TValue> : IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly OrderedDictionary<TKey, TValue> entries = [];
    private readonly Subject<KeyValuePair<TKey, TValue>> added = new();
    private readonly Subject<KeyValuePair<TKey, TValue>> removed = new();
    private readonly Subject<KeyValuePair<TKey, TValue>> replaced = new();
    private readonly Subject<Unit> changed = new();

    public int Count => entries.Count;
    public OrderedDictionary<TKey, TValue>.KeyCollection Keys => entries.Keys;
    public OrderedDictionary<TKey, TValue>.ValueCollection Values => entries.Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;
    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    /// <summary>Setting a new key adds it at the end; a known key keeps its place.</summary>
    public TValue this[TKey key]
    {
        get => entries[key];
        set
        {
            var report = entries.ContainsKey(key) ? replaced : added;
            entries[key] = value;
            Report(report, key, value);
        }
    }

    /// <summary>The entries added from now on.</summary>
    public Observable<KeyValuePair<TKey, TValue>> ObserveAdd() => added;

    /// <summary>The entries removed from now on, also by <see cref="Clear"/>.</summary>
    public Observable<KeyValuePair<TKey, TValue>> ObserveRemove() => removed;

    /// <summary>The keys that are set again from now on, with their new values.</summary>
    public Observable<KeyValuePair<TKey, TValue>> ObserveReplace() => replaced;

    /// <summary>One signal after each change of any kind.</summary>
    public Observable<Unit> ObserveChanged() => changed;

    public void Add(TKey key, TValue value)
    {
        entries.Add(key, value);
        Report(added, key, value);
    }

    public bool Remove(TKey key)
    {
        if (!entries.Remove(key, out var value))
            return false;

        Report(removed, key, value);
        return true;
    }

    public void Clear()
    {
        if (entries.Count == 0)
            return;

        var gone = entries.ToArray();
        entries.Clear();
        foreach (var entry in gone)
            removed.OnNext(entry);
        changed.OnNext(Unit.Default);
    }

    public bool ContainsKey(TKey key) => entries.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => entries.TryGetValue(key, out value);

    public OrderedDictionary<TKey, TValue>.Enumerator GetEnumerator() => entries.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Report(Subject<KeyValuePair<TKey, TValue>> subject, TKey key, TValue value)
    {
        subject.OnNext(new(key, value));
        changed.OnNext(Unit.Default);
    }
}
