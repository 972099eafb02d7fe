namespace Quorvane;

/// <summary>Lookups in a pair-keyed table without spelling the pair.</summary>
public static class PairKeyExtensions
{
    public static TData? GetData<TData>(this Table<TData, (int, int)> table, int first, int second)
        where TData : class => table.GetData((first, second));

    public static TData Require<TData>(this Table<TData, (int, int)> table, int first, int second)
        where TData : class => table.Require((first, second));
}
