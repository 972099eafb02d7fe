namespace Quorvane;

/// <summary>Reads every table from a content folder. A table without a file is empty.</summary>
public static class TableFolder
{
    /// <summary>The text files call the key column by its plain name.</summary>
    private static readonly Dictionary<string, string> TextColumns = new() { ["key"] = nameof(LocalizeData.idx) };

    public static ImmutableArray<Table> Read(string contentRoot)
    {
        var tables = typeof(Table)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Table)) && !type.IsAbstract)
            .Select(Activator.CreateInstance)
            .Cast<Table>()
            .ToList();
        var files = FilesIn(contentRoot, "tables").ToDictionary(file => Path.GetFileNameWithoutExtension(file));
        if (files.Keys.Except(tables.Select(table => table.Name)).FirstOrDefault() is { } stray)
            throw new InvalidDataException($"{files[stray]} is named after no table.");

        // Each file is read on its own, so they are read side by side, in the tables' order.
        return
        [
            .. tables
                .AsParallel()
                .AsOrdered()
                .Select(table =>
                    table is Localize ? ReadTexts(table, contentRoot)
                    : files.TryGetValue(table.Name, out var file) ? table.WithRows(CsvRows.Read(file, table.RowType))
                    : table
                ),
        ];
    }

    private static Table ReadTexts(Table table, string contentRoot) =>
        table.WithRows(FilesIn(contentRoot, "text").SelectMany(file => CsvRows.Read(file, table.RowType, TextColumns)));

    private static IEnumerable<string> FilesIn(string contentRoot, string folder) =>
        Directory.EnumerateFiles(Path.Combine(contentRoot, folder), "*.csv").Order(StringComparer.Ordinal);
}
