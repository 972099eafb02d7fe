using System.Collections;
using R3;

namespace Quorvane.Engine.Observables;

/// <summary>A list that tells its observers of every change, after the change has been made.</summary>
public sealed class ObservableList<T> : IReadOnlyList<T>
{
    private readonly List<T> items = [];
    private readonly Subject<T> added = new();
    private readonly Subject<T> removed = new();
    private readonly Subject<Unit> changed = new();

    public int Count => items.Count;

    /// <summary>Replacing an item counts as a removal followed by an addition.</summary>
    public T this[int index]
    {
        get => items[index];
        set
        {
            var old = items[index];
            items[index] = value;
            removed.OnNext(old);
            ReportAdded(value);
        }
    }

    /// <summary>The items added from now on.</summary>
    public Observable<T> ObserveAdd() => added;

    /// <summary>The items removed from now on, also by <see cref="Clear"/>.</summary>
    public Observable<T> ObserveRemove() => removed;

    /// <summary>One signal after each change of any kind.</summary>
    public Observable<Unit> ObserveChanged() => changed;

    /// <summary>The items held on subscription, then those added later.</summary>
    public Observable<T> ObserveEach() => Observable.Defer(() => added.Merge(items.ToArray().ToObservable()));

    public void Add(T item) => Insert(items.Count, item);

    public void AddRange(IEnumerable<T> range)
    {
        foreach (var item in range)
            Add(item);
    }

    public void Insert(int index, T item)
    {
        items.Insert(index, item);
        ReportAdded(item);
    }

    public bool Remove(T item)
    {
        var index = items.IndexOf(item);
        if (index >= 0)
            RemoveAt(index);
        return index >= 0;
    }

    public void RemoveAt(int index)
    {
        var item = items[index];
        items.RemoveAt(index);
        removed.OnNext(item);
        changed.OnNext(Unit.Default);
    }

    public int RemoveAll(Predicate<T> match)
    {
        var gone = items.FindAll(match);
        if (gone.Count == 0)
            return 0;

        items.RemoveAll(match);
        foreach (var item in gone)
            removed.OnNext(item);
        changed.OnNext(Unit.Default);
        return gone.Count;
    }

    public void Clear() => RemoveAll(static _ => true);

    public bool Contains(T item) => items.Contains(item);

    public int IndexOf(T item) => items.IndexOf(item);

    public T? Find(Predicate<T> match) => items.Find(match);

    public bool Exists(Predicate<T> match) => items.Exists(match);

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void ReportAdded(T item)
    {
        added.OnNext(item);
        changed.OnNext(Unit.Default);
    }
}
