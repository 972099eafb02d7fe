using Purrloft.Shop.Screens.Cells;

namespace Purrloft.Shop.Screens.Sections;

/// <summary>One section of a shop screen: a heading over its catalogue cells, refreshed each time the screen shows.</summary>
public abstract class IShopContents : LineBox
{
    private const int CellsPerLine = 3;

    /// <summary>The most cells in a line of a section spread across a wide window.</summary>
    private const int MostPerLine = 6;

    /// <summary>The width that a cell would like in a section spread across a wide window.</summary>
    private const float SpreadCell = 300;

    /// <param name="goods">The goods rows of the section's catalogue cells, in order.</param>
    protected IShopContents(string titleKey, Tone tone, params IEnumerable<int> goods)
        : this(titleKey, tone, idx => new ItemShopProduct(idx), goods) { }

    /// <param name="cell">Makes the cell of one goods row.</param>
    protected IShopContents(string titleKey, Tone tone, Func<int, ItemShopProduct> cell, IEnumerable<int> goods)
        : base(vertical: true)
    {
        items = [.. goods.Select(cell)];
        Heading = Theme.Section(titleKey);
        Grid = new GridBox(CellsPerLine) { Gap = Space.Small, CentersLastRow = true }.With(items);
        Tone = tone;
        this.With(Heading, Grid).Gap(Space.Medium);
    }

    public List<ItemShopProduct> items { get; }

    protected Widget Heading { get; }
    protected GridBox Grid { get; }
    protected Tone Tone { get; }

    /// <summary>Fills every cell again; region 0 is the active one.</summary>
    public virtual void Init(int region)
    {
        foreach (var cell in items)
        {
            cell.SetIdx(cell.TableIdx, region);
            cell.purchaseAction = null;
        }
    }

    /// <summary>Three cells a line on a phone; in a wide window, as many as fit, up to six.</summary>
    public IShopContents SpreadsAcross()
    {
        (Grid.ColumnWidth, Grid.MaxColumns) = (SpreadCell, MostPerLine);
        return this;
    }

    public void ShowArrow() => items.ForEach(cell => cell.ShowArrow());
}
