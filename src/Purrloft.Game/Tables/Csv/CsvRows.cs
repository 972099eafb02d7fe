/*
 * Reads a CSV file into row objects of a type known only at run time. Read matches each heading to
 * a settable property and prepares a Column with its type and setter. ReadRow then creates a row
 * for each line and fills it through those columns, with CsvCell parsing the text. Unknown
 * headings, wrong cell counts and unreadable values end the reading with a ContentException that
 * gives the place.
 */
using System.Reflection;
using nietras.SeparatedValues;

namespace Quorvane;

/// <summary>Turns a CSV file into rows by its header. A column that the header leaves out keeps its default.</summary>
public static class CsvRows
{
    private const int HeaderLine = 1;

    private static readonly MethodInfo BindMethod = typeof(CsvRows).GetMethod(
        nameof(Bind),
        BindingFlags.NonPublic | BindingFlags.Static
    )!;

    /// <summary>
    /// The header is read as an ordinary row, because Read resolves its names itself. The reader's
    /// own column count check is off so that ReadRow can report a mismatch with file, line and
    /// column.
    /// </summary>
    private static readonly SepReaderOptions Options = new(new Sep(','))
    {
        HasHeader = false,
        Unescape = true,
        DisableColCountCheck = true,
    };

    public static List<object> Read(string path, Type rowType, IReadOnlyDictionary<string, string>? renamed = null)
    {
        using var reader = Options.FromFile(path);
        if (!reader.MoveNext())
            return [];

        var columns = new Column[reader.Current.ColCount];
        for (var i = 0; i < columns.Length; i++)
        {
            var name = reader.Current[i].ToString();
            // A heading found in the renaming map takes the name given there; others are used as
            // they stand. A property without a setter is refused like an unknown one.
            var property = rowType.GetProperty(renamed?.GetValueOrDefault(name) ?? name)
                is { SetMethod: not null } found
                ? found
                : throw new ContentException(path, HeaderLine, name, $"{rowType.Name} has no such column.");
            columns[i] = new Column(property.Name, property.PropertyType, SetterOf(property));
        }

        var rows = new List<object>();
        while (reader.MoveNext())
        {
            if (!reader.Current.Span.IsWhiteSpace())
                rows.Add(ReadRow(path, reader.Current, rowType, columns));
        }
        return rows;
    }

    private static object ReadRow(string path, SepReader.Row line, Type rowType, Column[] columns)
    {
        if (line.ColCount != columns.Length)
        {
            // Names the first heading left without a cell, or the last heading when there are too
            // many cells. Under 4 headings, 2 cells point to the third and 6 cells to the fourth.
            var column = columns[Math.Min(line.ColCount, columns.Length - 1)].Name;
            var problem = $"{line.ColCount} cells under {columns.Length} headings. Is a text with a comma unquoted?";
            throw new ContentException(path, line.LineNumberFrom, column, problem);
        }

        var row = Activator.CreateInstance(rowType)!;
        for (var i = 0; i < columns.Length; i++)
        {
            var cell = line[i].ToString();
            try
            {
                // An empty cell is never parsed, so the property keeps the initial value its row
                // type gives it.
                if (cell.Length > 0)
                    columns[i].Set(row, CsvCell.Parse(cell, columns[i].Type));
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                throw new ContentException(path, line.LineNumberFrom, columns[i].Name, $"'{cell}': {error.Message}");
            }
        }
        return row;
    }

    /// <summary>
    /// A typed call of the column's setter. Setting a property through reflection would make the runtime compile a
    /// stub for each column of each table, some fifteen hundred of them at every start; this compiles one for each
    /// type of cell.
    /// </summary>
    private static Action<object, object> SetterOf(PropertyInfo property) =>
        BindMethod
            .MakeGenericMethod(property.DeclaringType!, property.PropertyType)
            .CreateDelegate<Func<PropertyInfo, Action<object, object>>>()(property);

    /// <summary>
    /// The casts unbox, so the parsed value must have exactly the property's type. TRow must be a
    /// class, since a struct's setter would need its row by reference.
    /// </summary>
    private static Action<object, object> Bind<TRow, TValue>(PropertyInfo property)
    {
        var set = property.SetMethod!.CreateDelegate<Action<TRow, TValue>>();
        return (row, value) => set((TRow)row, (TValue)value);
    }

    private sealed record Column(string Name, Type Type, Action<object, object> Set);
}
