namespace Quorvane.Engine.Widgets;

/// <summary>Columns of equal width, filled row by row from the top. Each row is as tall as its tallest cell.</summary>
public class GridBox : Widget
{
    private readonly List<Widget> cells = [];

    public GridBox(int columns)
    {
        Columns = columns;
        ContentY = 1;
    }

    public int Columns
    {
        get;
        set => Relayout(ref field, value);
    }

    public float Gap
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Whether a last row that is not full is centred instead of starting at the left.</summary>
    public bool CentersLastRow
    {
        get;
        set => Relayout(ref field, value);
    }

    protected override Extent MeasureContentWidth() => base.MeasureContentWidth() * Columns + Gap * (Columns - 1);

    protected override Extent MeasureContentHeight(float width)
    {
        cells.Clear();
        for (var i = 0; i < Children.Count; i++)
        {
            if (FlowChild(i) is { } cell)
                cells.Add(cell);
        }
        var height = 0f;
        for (var first = 0; first < cells.Count; first += Columns)
            height += RowHeight(first, CellWidth(width)) + (first > 0 ? Gap : 0);
        return new Extent(height);
    }

    protected override void ArrangeContent(Area inner)
    {
        var width = CellWidth(inner.Width);
        var top = inner.Top - (inner.Height - MeasureContentHeight(inner.Width).Natural) * (1 - ContentY);
        for (var first = 0; first < cells.Count; first += Columns)
        {
            var count = Math.Min(Columns, cells.Count - first);
            var height = RowHeight(first, width);
            var left = inner.Left + (CentersLastRow ? (Columns - count) * (width + Gap) / 2 : 0);
            for (var column = 0; column < count; column++)
                PlaceChild(cells[first + column], new Area(left + column * (width + Gap), top - height, width, height));
            top -= height + Gap;
        }
    }

    private float CellWidth(float width) => (width - Gap * (Columns - 1)) / Columns;

    private float RowHeight(int first, float cellWidth)
    {
        var height = 0f;
        for (var i = first; i < Math.Min(first + Columns, cells.Count); i++)
            height = Math.Max(height, cells[i].MeasureHeight(cellWidth).Natural);
        return height;
    }
}
