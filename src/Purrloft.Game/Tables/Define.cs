namespace Quorvane;

/// <summary>A named constant.</summary>
public sealed record DefineData
{
    public string index { get; init; } = "";
    public int value { get; init; }
}

/// <summary>The named constants by which the rules are tuned.</summary>
public sealed class Define() : Table<DefineData, string>(row => row.index)
{
    /// <summary>The running game's value of a constant that must exist.</summary>
    public static int Value(string name) => Tables.Get<Define>().Require(name).value;
}
