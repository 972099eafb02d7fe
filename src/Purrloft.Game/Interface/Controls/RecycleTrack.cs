namespace Purrloft.Interface;

/// <summary>The content of a recycling list: as long as all the items, with each cell at the place of the item it shows.</summary>
internal sealed class RecycleTrack(int perLine, bool vertical) : Widget
{
    private readonly Dictionary<int, int> itemOfCell = [];

    public int PerLine => perLine;
    public int ItemCount
    {
        get;
        set => Relayout(ref field, value);
    }
    public float Gap
    {
        get;
        set => Relayout(ref field, value);
    } = Space.Medium;
    public bool Reverse
    {
        get;
        set => Relayout(ref field, value);
    }

    public int LineCount => (ItemCount + perLine - 1) / perLine;

    /// <summary>From the start of one line to the start of the next, as of the last layout.</summary>
    public float Pitch { get; private set; } = 1;

    private Widget? Sample => Children.Count > 0 ? (Widget)Children[0] : null;

    public void Assign(int cell, int item)
    {
        itemOfCell[cell] = item;
        InvalidateLayout();
    }

    protected override Extent MeasureContentWidth() =>
        Repeat(Sample?.MeasureWidth() ?? default, vertical ? perLine : LineCount);

    protected override Extent MeasureContentHeight(float width) =>
        Repeat(new Extent(CellSize(width).Y), vertical ? LineCount : perLine);

    protected override void ArrangeContent(Area inner)
    {
        var size = CellSize(inner.Width);
        var step = size + new Vector2(Gap);
        Pitch = Math.Max(1, vertical ? step.Y : step.X);
        foreach (var (cell, item) in itemOfCell)
        {
            var (line, across) = Math.DivRem(item, perLine);
            var (column, row) = vertical ? (across, Reverse ? LineCount - 1 - line : line) : (line, across);
            if (FlowChild(cell) is { } child)
                PlaceChild(child, inner.Place(size, Anchor.TopLeft).Moved(new Vector2(column, -row) * step));
        }
    }

    private Extent Repeat(Extent one, int times) => one * times + Gap * Math.Max(0, times - 1);

    private Vector2 CellSize(float width)
    {
        if (Sample is not { } sample)
            return Vector2.Zero;
        var cellWidth = vertical ? (width - Gap * (perLine - 1)) / perLine : sample.MeasureWidth().Natural;
        return new Vector2(cellWidth, sample.MeasureHeight(cellWidth).Natural);
    }
}
