namespace Purrloft.Factory.Screens;

/// <summary>One panel of the chains page: every product of one kind of workplace, each with its input tree.</summary>
public sealed class ItemFactoryProcess : Widget
{
    /// <summary>One column of products on a phone; side by side across a wide window.</summary>
    private readonly GridBox rows = Theme.Flow();

    public ItemFactoryProcess() => this.With(Theme.Scroll(rows));

    public List<ItemFactoryProcessProduct> Products { get; } = [];

    public List<ItemFactoryProcessLine> MakeLines { get; } = [];

    public void Set(int type)
    {
        var products = Tables.Get<FactoryProductInfo>().DataList.Where(row => row.workplace_type == type).ToList();
        while (Products.Count < products.Count)
        {
            var (cell, line) = (new ItemFactoryProcessProduct(), new ItemFactoryProcessLine());
            Products.Add(cell);
            MakeLines.Add(line);
            rows.With(Theme.Card(Row(cell.Width(CellWidth), line.Left().Grow()).Gap(Space.Medium)));
        }
        foreach (var (i, product) in products.Index())
        {
            Products[i].Set(product.idx, 1);
            MakeLines[i].Set(product.idx);
        }
    }

    private const float CellWidth = 220;
}
