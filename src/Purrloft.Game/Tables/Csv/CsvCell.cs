/*
 * Converts between a cell's text and a typed value. Parse picks a parser by the column's type, and
 * CsvRows calls it for cells that are not empty; Format goes the other way.
 */
using System.Collections;
using System.Globalization;

namespace Quorvane;

/// <summary>The text form of a cell: invariant numbers, lists joined by semicolons, \n for a line break.</summary>
public static class CsvCell
{
    private const char ListSeparator = ';';
    private const string LineBreak = @"\n";

    /// <summary>
    /// These are the only types a parsed column may have. Any other makes Parse throw
    /// KeyNotFoundException, which CsvRows does not turn into a ContentException, so a new column
    /// type needs an entry here.
    /// </summary>
    private static readonly Dictionary<Type, Func<string, object>> Parsers = new()
    {
        [typeof(int)] = cell => One<int>(cell),
        [typeof(float)] = cell => One<float>(cell),
        [typeof(BigInteger)] = cell => One<BigInteger>(cell),
        [typeof(string)] = cell => cell.Replace(LineBreak, "\n"),
        [typeof(ImmutableArray<int>)] = cell => Many<int>(cell),
        [typeof(ImmutableArray<BigInteger>)] = cell => Many<BigInteger>(cell),
        [typeof(ImmutableArray<string>)] = cell => Many<string>(cell),
    };

    public static object Parse(string cell, Type type) => Parsers[type](cell);

    /// <summary>
    /// The string case must come before the list case, because a string is also IEnumerable: "abc"
    /// would otherwise become "a;b;c".
    /// </summary>
    public static string Format(object? value) =>
        value switch
        {
            string text => text.Replace("\n", LineBreak),
            IEnumerable list => string.Join(ListSeparator, list.Cast<object>().Select(Format)),
            _ => string.Create(CultureInfo.InvariantCulture, $"{value}"),
        };

    private static T One<T>(string cell)
        where T : IParsable<T> => T.Parse(cell, CultureInfo.InvariantCulture);

    private static ImmutableArray<T> Many<T>(string cell)
        where T : IParsable<T> => [.. cell.Split(ListSeparator).Select(One<T>)];
}
