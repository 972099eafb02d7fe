namespace Quorvane.Engine.Widgets;

/// <summary>
/// Columns of equal width, filled row by row from the top. Each row is as tall as its tallest cell. Given a
/// <see cref="ColumnWidth"/>, the grid flows: it takes as many columns as fit the room it is given, so that a list
/// that is one column on a phone spreads across a wide window.
/// </summary>
public partial class GridBox : Widget
{
    private readonly List<Widget> cells = [];

    /// <summary>The columns of the layout at hand: <see cref="Columns"/>, or what a flowing grid found room for.</summary>
    private int laid;

    public GridBox(int columns)
    {
        Columns = columns;
        ContentY = 1;
    }

    public int Columns
    {
        get;
        set
        {
            laid = value;
            Relayout(ref field, value);
        }
    }

    /// <summary>The width that a column of a flowing grid would like; 0 keeps <see cref="Columns"/> fixed.</summary>
    public float ColumnWidth
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>The most columns that a flowing grid spreads into.</summary>
    public int MaxColumns
    {
        get;
        set => Relayout(ref field, value);
    } = int.MaxValue;

    /// <summary>
    /// Canvas units that packed cells may run down one column before they spread into more; 0 spreads them whatever
    /// their height. A few short sections read best one below the other, and side by side only once they stand tall.
    /// </summary>
    public float OneColumnUpTo
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>The columns of the last layout.</summary>
    public int LaidColumns => laid;

    /// <summary>
    /// Whether the cells run down the columns, each at its natural height, rather than across the rows, so that cells
    /// of unequal heights leave no holes beside the short ones.
    /// </summary>
    public bool Packs
    {
        get;
        set => Relayout(ref field, value);
    }

    public float Gap
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Canvas units between columns, where they should stand further apart than the rows; unset, <see cref="Gap"/>.</summary>
    public float? ColumnGap
    {
        get;
        set => Relayout(ref field, value);
    }

    private float Across => ColumnGap ?? Gap;

    /// <summary>Whether a last row that is not full is centred instead of starting at the left.</summary>
    public bool CentersLastRow
    {
        get;
        set => Relayout(ref field, value);
    }

    protected override Extent MeasureContentWidth()
    {
        if (ColumnWidth <= 0)
            return base.MeasureContentWidth() * Columns + Across * (Columns - 1);
        // Whatever holds the grid is narrower than the window, so this is what it would like at most.
        var window = Runtime.Current.Host.ScreenSize.X / Canvas.PixelsPerUnit;
        var one = base.MeasureContentWidth();
        var most = ColumnsFor(window);
        // Cells that stay in one column keep its width, however long a line of theirs would run unwrapped.
        if (OneColumnUpTo > 0 && most == 1)
            return one with { Natural = Math.Max(one.Least, Math.Min(one.Natural, ColumnWidth)) };
        return one with { Natural = Math.Max(one.Natural, ColumnWidth * most + Across * (most - 1)) };
    }

    protected override Extent MeasureContentHeight(float width)
    {
        Flow(width);
        cells.Clear();
        for (var i = 0; i < Children.Count; i++)
        {
            if (FlowChild(i) is { } cell)
                cells.Add(cell);
        }
        if (Packs || laid == 1)
            return PackedColumns(CellWidth(width))
                .Select(column => ColumnHeight(column, CellWidth(width)))
                .Aggregate(Extent.Max);
        var height = 0f;
        for (var first = 0; first < cells.Count; first += laid)
            height += RowHeight(first, CellWidth(width)) + (first > 0 ? Gap : 0);
        return new Extent(height);
    }

    /// <summary>The cells of each column, where they run down the columns.</summary>
    private List<List<Widget>> PackedColumns(float cellWidth)
    {
        var heights = cells.Select(cell => cell.MeasureHeight(cellWidth).Natural).ToArray();
        var columns = new List<List<Widget>>();
        var first = 0;
        foreach (var end in Runs(heights))
        {
            columns.Add(cells[first..end]);
            first = end;
        }
        return columns.Count > 0
            ? columns
            :
            [
                [],
            ];
    }

    /// <summary>What one column of cells asks for, so that a column gives way in a short room as a line of widgets does.</summary>
    private Extent ColumnHeight(List<Widget> column, float cellWidth)
    {
        var height = new Extent(Gap * Math.Max(0, column.Count - 1));
        foreach (var cell in column)
            height += cell.MeasureHeight(cellWidth);
        return height;
    }

    /// <summary>
    /// One cell below another down a column: each shrunk alike from what it would like towards the least it can take
    /// where the room is short, and the spare room shared among those that grow where it is not.
    /// </summary>
    private void StackColumn(List<Widget> column, Area room, float top, float cellWidth)
    {
        var asked = ColumnHeight(column, cellWidth);
        var share =
            asked.Natural > asked.Least
                ? Math.Clamp((room.Height - asked.Least) / (asked.Natural - asked.Least), 0, 1)
                : 1;
        var growth = column.Sum(cell => cell.Grow);
        var spare = Math.Max(0, room.Height - asked.Natural);
        if (growth > 0)
            top = room.Top;
        foreach (var cell in column)
        {
            var extent = cell.MeasureHeight(cellWidth);
            var height = extent.Least + share * (extent.Natural - extent.Least);
            if (growth > 0)
                height += spare * cell.Grow / growth;
            PlaceChild(cell, new Area(room.Left, top - height, cellWidth, height));
            top -= height + Gap;
        }
    }

    protected override void ArrangeContent(Area inner)
    {
        var natural = MeasureContentHeight(inner.Width).Natural;
        var width = CellWidth(inner.Width);
        var top = inner.Top - (inner.Height - natural) * (1 - ContentY);
        if (Packs || laid == 1)
        {
            // A column shorter than its room is placed as the grid's content is; a longer one gives way from the top.
            top = inner.Top - Math.Max(0, inner.Height - natural) * (1 - ContentY);
            var columns = PackedColumns(width);
            foreach (var (index, column) in columns.Index())
                StackColumn(
                    column,
                    new Area(inner.Left + index * (width + Across), inner.Bottom, width, inner.Height),
                    top,
                    width
                );
            NoteGliders(columns, width);
            return;
        }
        for (var first = 0; first < cells.Count; first += laid)
        {
            var count = Math.Min(laid, cells.Count - first);
            var height = RowHeight(first, width);
            var left = inner.Left + (CentersLastRow ? (laid - count) * (width + Across) / 2 : 0);
            for (var column = 0; column < count; column++)
                PlaceChild(
                    cells[first + column],
                    new Area(left + column * (width + Across), top - height, width, height)
                );
            top -= height + Gap;
        }
    }

    private void Flow(float width) => laid = ColumnWidth > 0 ? ColumnsFor(width) : Columns;

    /// <summary>
    /// As many as fit, but no more than the rows need: seven cells in four columns lie four and three. Never fewer
    /// than <see cref="Columns"/> where they fit, and packed cells take every column that fits.
    /// </summary>
    private int ColumnsFor(float width)
    {
        var fit = Math.Clamp((int)((width + Across) / (ColumnWidth + Across)), 1, MaxColumns);
        var count = Math.Max(1, CountCells());
        if (Packs && OneColumnUpTo > 0 && fit > 1 && OneColumnHeight(Math.Min(width, ColumnWidth)) <= OneColumnUpTo)
            return 1;
        if (Packs)
            return Math.Min(fit, count);
        var rows = (count + fit - 1) / fit;
        return Math.Max(Math.Min(Columns, fit), (count + rows - 1) / rows);
    }

    /// <summary>How tall the cells stand one below the other in a column of this width.</summary>
    private float OneColumnHeight(float width)
    {
        var height = 0f;
        var stacked = 0;
        for (var i = 0; i < Children.Count; i++)
        {
            if (FlowChild(i) is not { } cell)
                continue;
            height += cell.MeasureHeight(width).Natural;
            stacked++;
        }
        return height + Gap * Math.Max(0, stacked - 1);
    }

    private int CountCells()
    {
        var count = 0;
        for (var i = 0; i < Children.Count; i++)
        {
            if (FlowChild(i) is not null)
                count++;
        }
        return count;
    }

    /// <summary>
    /// Where each column's run of cells ends, so that the tallest column is as short as it can be, and among the ways
    /// that are as short the others as even as they can be: one tall cell does not leave a column beside it to a
    /// single short one while the next takes all the rest.
    /// </summary>
    private List<int> Runs(float[] heights)
    {
        var count = heights.Length;
        var columns = Math.Min(laid, count);
        float Run(int from, int to) => heights[from..to].Sum() + Gap * (to - from - 1);
        // tallest[k, j]: the least tallest column when the first j cells fill k + 1 columns; split[k, j] its last run's
        // start; squares[k, j] the sum of its columns' heights squared, the less the evener.
        var tallest = new float[columns, count + 1];
        var squares = new double[columns, count + 1];
        var split = new int[columns, count + 1];
        for (var j = 1; j <= count; j++)
            (tallest[0, j], squares[0, j]) = (Run(0, j), Math.Pow(Run(0, j), 2));
        for (var k = 1; k < columns; k++)
        {
            for (var j = k + 1; j <= count; j++)
            {
                (tallest[k, j], squares[k, j]) = (float.MaxValue, double.MaxValue);
                for (var i = k; i < j; i++)
                {
                    var run = Run(i, j);
                    var tall = Math.Max(tallest[k - 1, i], run);
                    var even = squares[k - 1, i] + Math.Pow(run, 2);
                    if (tall < tallest[k, j] || (tall == tallest[k, j] && even < squares[k, j]))
                        (tallest[k, j], squares[k, j], split[k, j]) = (tall, even, i);
                }
            }
        }
        var ends = new List<int>();
        for (int k = columns - 1, end = count; k >= 0; end = split[k, end], k--)
            ends.Insert(0, end);
        return ends;
    }

    private float CellWidth(float width) => (width - Across * (laid - 1)) / laid;

    private float RowHeight(int first, float cellWidth)
    {
        var height = 0f;
        for (var i = first; i < Math.Min(first + laid, cells.Count); i++)
            height = Math.Max(height, cells[i].MeasureHeight(cellWidth).Natural);
        return height;
    }
}
