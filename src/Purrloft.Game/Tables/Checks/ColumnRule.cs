/*
 * Checks the content of all tables by the attributes on their row properties, so a new column is
 * covered as soon as it carries one. Check reports repeated keys and then hands each property to
 * CheckColumn, which opens list cells into single values. CheckValue matches each value with the
 * attribute and asks ContentCheck to look it up.
 */
using System.Collections;
using System.Reflection;

namespace Quorvane;

/// <summary>No key is used twice, and every column holds what its attributes promise.</summary>
public sealed class ColumnRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var table in check.Tables.All)
        {
            foreach (var key in table.RepeatedKeys)
                check.That(false, $"{table.Name}: the key {key} is used twice.");
            foreach (var column in table.RowType.GetProperties())
                CheckColumn(check, table, column);
        }
    }

    private static void CheckColumn(ContentCheck check, Table table, PropertyInfo column)
    {
        var regions = check.Table<RegionInfo>().DataList.Length;
        foreach (var promise in column.GetCustomAttributes())
        foreach (var row in table.Rows)
        {
            var place = $"{table.Name} {table.KeyOfRow(row)}, {column.Name}";
            var cell = column.GetValue(row);
            // A string is no IList, so a text stays one value, while an ImmutableArray cell is
            // spread into its entries.
            object?[] values = cell is IList list ? [.. list] : [cell];
            if (promise is PerRegionAttribute)
                check.That(values.Length == regions, $"{place}: {values.Length} entries for {regions} regions.");
            foreach (var value in values)
                CheckValue(check, promise, value, place);
        }
    }

    private static void CheckValue(ContentCheck check, Attribute promise, object? value, string place)
    {
        // A pair that fits no case passes: an empty text, or a key below 1. A KeyOf list of 3 and
        // 0 looks up only 3. KeyOf<T> matches through its abstract base, which carries the table's
        // type.
        switch (promise, value)
        {
            case (TextKeyAttribute, string { Length: > 0 } key):
                check.Text(key, place);
                break;
            case (SpriteNameAttribute, string { Length: > 0 } name):
                check.Sprite(name, place);
                break;
            case (SoundKeyAttribute, string { Length: > 0 } key):
                check.Sound(key, place);
                break;
            case (KeyOfAttribute target, int key and > 0):
                check.Row(check.Tables.GetTable(target.Table), key, place);
                break;
        }
    }
}
