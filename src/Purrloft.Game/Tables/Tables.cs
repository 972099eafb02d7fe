namespace Quorvane;

/// <summary>One game's set of data tables: the shipped ones, but for those it has replaced.</summary>
public sealed class Tables
{
    private static readonly Lazy<ImmutableArray<Table>> Shipped = new(() => TableFolder.Read(ContentFolder.Root));

    private readonly Dictionary<Type, Table> tableDic = Shipped.Value.ToDictionary(table => table.GetType());

    /// <summary>The running game's tables. The files are read by the first game of the process that asks.</summary>
    public static Tables Instance => Runtime.Current.Require<Tables>();

    /// <summary>Starts reading the shipped files on another thread, for the first game that asks for them.</summary>
    public static void ReadAhead() => Task.Run(() => Shipped.Value);

    /// <summary>Tells which language texts are looked up in.</summary>
    public Func<Config.Language> Language { get; set; } = () => Config.Language.en;

    public IEnumerable<Table> All => tableDic.Values;

    /// <summary>A table of the running game.</summary>
    public static T Get<T>()
        where T : Table => Instance.GetTable<T>();

    public T GetTable<T>()
        where T : Table => (T)GetTable(typeof(T));

    public Table GetTable(Type tableType) => tableDic[tableType];

    /// <summary>Puts a table in place of the one of its class, for this game alone.</summary>
    public void AddTable(Table table) => tableDic[table.GetType()] = table;

    /// <summary>Makes these the only rows of their table, for this game alone.</summary>
    public void ReplaceRows<TData>(params IEnumerable<TData> rows)
        where TData : class => AddTable(TableOf<TData>().WithRows(rows));

    /// <summary>Puts each row in place of the one with its key, or at the end, for this game alone.</summary>
    public void SetRows<TData>(params IEnumerable<TData> rows)
        where TData : class
    {
        var table = TableOf<TData>();
        var changed = rows.ToDictionary(table.KeyOfRow);
        var kept = table.Rows.Select(row => changed.GetValueOrDefault(table.KeyOfRow(row)) ?? row);
        var added = changed.Where(pair => !table.HasKey(pair.Key)).Select(pair => pair.Value);
        AddTable(table.WithRows(kept.Concat(added)));
    }

    /// <summary>Overwrites a constant for this game alone. A name that the table lacks is ignored.</summary>
    public void SetDefine(string name, int value)
    {
        if (GetTable<Define>().GetData(name) is { } row)
            SetRows(row with { value = value });
    }

    private Table TableOf<TData>() => All.Single(table => table.RowType == typeof(TData));
}
