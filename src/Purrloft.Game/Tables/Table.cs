namespace Quorvane;

/// <summary>A data table seen without its row type. A table never changes, so running games share it.</summary>
public abstract class Table
{
    public string Name => GetType().Name;

    public abstract Type RowType { get; }

    public abstract IReadOnlyList<object> Rows { get; }

    /// <summary>The keys that more than one row carries.</summary>
    public abstract IEnumerable<object> RepeatedKeys { get; }

    public abstract bool HasKey(object key);

    public abstract object KeyOfRow(object row);

    /// <summary>A table of the same class that holds these rows.</summary>
    public abstract Table WithRows(IEnumerable<object> rows);
}

/// <summary>Rows in their stored order, found by an integer, a text or a pair of integers.</summary>
public abstract class Table<TData, TKey>(Func<TData, TKey> keyOf) : Table
    where TData : class
    where TKey : notnull
{
    private Dictionary<TKey, TData> dicData = [];

    public ImmutableArray<TData> DataList { get; private set; } = [];

    public IReadOnlyCollection<TKey> GetKeys => dicData.Keys;

    public override Type RowType => typeof(TData);

    public override IReadOnlyList<object> Rows => DataList;

    public override IEnumerable<object> RepeatedKeys =>
        DataList.Where(row => !ReferenceEquals(dicData[keyOf(row)], row)).Select(KeyOfRow);

    /// <summary>The row of a key that may be absent.</summary>
    public TData? GetData(TKey key) => dicData.GetValueOrDefault(key);

    /// <summary>The row of a key that must exist.</summary>
    public TData Require(TKey key) =>
        GetData(key) ?? throw new KeyNotFoundException($"The table {Name} has no row {key}.");

    public override bool HasKey(object key) => key is TKey typed && dicData.ContainsKey(typed);

    public override object KeyOfRow(object row) => keyOf((TData)row);

    public override Table WithRows(IEnumerable<object> rows)
    {
        var table = (Table<TData, TKey>)MemberwiseClone();
        table.DataList = [.. rows.Cast<TData>()];
        table.dicData = new(table.DataList.Length);
        foreach (var row in table.DataList)
        {
            // Of a repeated single key the first row wins; a repeated pair is refused.
            if (!table.dicData.TryAdd(keyOf(row), row) && typeof(TKey) == typeof((int, int)))
                throw new InvalidDataException($"The table {Name} holds the key {keyOf(row)} twice.");
        }
        return table;
    }
}
