/*
 * Checks how CsvRows.Read turns text into typed rows, where it places an error, and how little it
 * compiles while reading. The tests write their text to a temporary file that belongs to one test
 * instance and is deleted on disposal.
 */
using System.Runtime;

namespace Purrloft.Tests.DataTables;

public sealed class CsvRowsTests : IDisposable
{
    private readonly string file = Path.GetTempFileName();

    public void Dispose() => File.Delete(file);

    [Fact]
    public void Cells_hold_lists_big_numbers_and_quoted_text()
    {
        // The blank line gives no row, a semicolon splits a list, and quotes let a cell hold a
        // comma.
        var row = Assert.Single(
            Read("building_idx,cost,guide_icon,value\n\n7,10;99999999999999999999,\"a, b\\nc\",\n")
        );

        // Twenty nines are more than a 64-bit integer holds, so the cost must be read as
        // BigInteger.
        Assert.Equal([10, BigInteger.Pow(10, 20) - 1], row.cost);
        Assert.Equal("a, b\nc", row.guide_icon);
        Assert.Empty(row.value);
    }

    [Theory]
    [InlineData("building_idx,cots\n", "line 1, column 'cots'")]
    [InlineData("building_idx,cost\n1,2\n\n2,10;x\n", "line 4, column 'cost'")]
    [InlineData("building_idx,cost\n3000000000,2\n", "line 2, column 'building_idx'")]
    [InlineData("building_idx,guide_icon\n1,a, b\n", "line 2, column 'guide_icon'")]
    public void A_bad_file_is_refused_with_its_name_line_and_column(string text, string place)
    {
        var error = Assert.Throws<ContentException>(() => Read(text));

        Assert.StartsWith($"{file}, {place}", error.Message);
    }

    [Fact]
    public void Reading_a_table_compiles_nothing_for_each_of_its_columns()
    {
        var columns = typeof(ShopPackageData).GetProperties().Where(column => column.SetMethod is not null).ToList();
        var header = string.Join(',', columns.Select(column => column.Name));
        var line = string.Join(',', columns.Select(column => SampleCell(column.PropertyType)));
        File.WriteAllText(file, $"{header}\n{line}\n");
        // A first read gets the one-time compiling done before the count starts.
        CsvRows.Read(file, typeof(ShopPackageData));
        File.WriteAllText(file, $"{header}\n{line}\n{line}\n{line}\n");

        // Counts this thread alone, so tests running beside it do not disturb the figure.
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var rows = CsvRows.Read(file, typeof(ShopPackageData));
        compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;

        Assert.Equal(3, rows.Count);
        Assert.True(compiled < columns.Count / 2, $"Reading {columns.Count} columns compiled {compiled} methods.");
    }

    private static string SampleCell(Type type) =>
        type == typeof(string) ? "a"
        : type == typeof(float) ? "1.5"
        : type.IsGenericType ? (type == typeof(ImmutableArray<string>) ? "a;b" : "1;2")
        : "1";

    private List<InfraInfoData> Read(string text)
    {
        File.WriteAllText(file, text);
        return [.. CsvRows.Read(file, typeof(InfraInfoData)).Cast<InfraInfoData>()];
    }
}
