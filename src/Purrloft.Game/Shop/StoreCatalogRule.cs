/*
 * Makes sure that StoreCatalog has a usable row for each product in use. The products come from
 * the shop's own list and from any table whose row type has a text column named product_id, found
 * by reflection, so a new table with such a column is covered without a change here. The
 * catalogue's own rows are then checked for price, price text and currency code.
 */
using System.Reflection;

namespace Purrloft.Shop;

/// <summary>The store prices every product that a table or the shop names, so that no price is ever blank.</summary>
public sealed class StoreCatalogRule : IContentRule
{
    private const string ProductColumn = "product_id";
    private const int CurrencyCodeLength = 3;

    public void Check(ContentCheck check)
    {
        var catalogue = check.Table<StoreCatalog>();
        foreach (var product in ShopSystem.NamedProductIds)
            check.Row(catalogue, product, "The shop");
        foreach (var table in check.Tables.All.Where(table => table is not StoreCatalog))
            CheckProducts(check, catalogue, table);
        foreach (var row in catalogue.DataList)
            check.That(
                row is { price: > 0, price_text.Length: > 0, currency.Length: CurrencyCodeLength },
                $"{nameof(StoreCatalog)}: {row.product_id} needs a price, a price text and a currency code."
            );
    }

    private static void CheckProducts(ContentCheck check, StoreCatalog catalogue, Table table)
    {
        if (table.RowType.GetProperty(ProductColumn, BindingFlags.Public | BindingFlags.Instance) is not { } column)
            return;
        // Only a text column can name a product; one of another type is passed over.
        if (column.PropertyType != typeof(string))
            return;
        // An empty cell names no product and needs no catalogue row.
        foreach (var row in table.Rows)
            if (column.GetValue(row) is string { Length: > 0 } product)
                check.Row(catalogue, product, $"{table.Name} {table.KeyOfRow(row)}");
    }
}
