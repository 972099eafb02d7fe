namespace Purrloft.Interface;

/// <summary>The content of a recycling list: as long as all the items, with each cell at the place of the item it shows.</summary>
internal sealed class RecycleTrack(int perLine, bool vertical) : Widget
{
    private readonly Dictionary<int, int> itemOfCell = [];

    public int PerLine
    {
        get;
        set => Relayout(ref field, Math.Max(1, value));
    } = Math.Max(1, perLine);
    public int ItemCount
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Room between two cells side by side, and between two that stand one over the other.</summary>
    public Vector2 Spacing
    {
        get;
        set => Relayout(ref field, value);
    } = new(Space.Medium);

    /// <summary>Where a line of cells that keep their own width stands across a list that runs down: 0 at the left,
    /// 1 at the right. None lets the cells share the width.</summary>
    public float? Alignment
    {
        get;
        set => Relayout(ref field, value);
    }
    public bool Reverse
    {
        get;
        set => Relayout(ref field, value);
    }

    public int LineCount => (ItemCount + PerLine - 1) / PerLine;

    /// <summary>From the start of one line to the start of the next, as of the last layout.</summary>
    public float Pitch { get; private set; } = 1;

    private Widget? Sample => Children.Count > 0 ? (Widget)Children[0] : null;

    public void Assign(int cell, int item)
    {
        itemOfCell[cell] = item;
        InvalidateLayout();
    }

    protected override Extent MeasureContentWidth() =>
        Repeat(Sample?.MeasureWidth() ?? default, vertical ? PerLine : LineCount, Spacing.X);

    protected override Extent MeasureContentHeight(float width) =>
        Repeat(new Extent(CellSize(width).Y), vertical ? LineCount : PerLine, Spacing.Y);

    protected override void ArrangeContent(Area inner)
    {
        var size = CellSize(inner.Width);
        var step = size + Spacing;
        Pitch = Math.Max(1, vertical ? step.Y : step.X);
        var lineWidth = PerLine * step.X - Spacing.X;
        var indent = vertical && Alignment is { } alignment ? (inner.Width - lineWidth) * alignment : 0;
        foreach (var (cell, item) in itemOfCell)
        {
            var (line, across) = Math.DivRem(item, PerLine);
            var (column, row) = vertical ? (across, Reverse ? LineCount - 1 - line : line) : (line, across);
            if (FlowChild(cell) is { } child)
                PlaceChild(
                    child,
                    inner.Place(size, Anchor.TopLeft).Moved(new Vector2(indent + column * step.X, -row * step.Y))
                );
        }
    }

    private static Extent Repeat(Extent one, int times, float spacing) =>
        one * times + spacing * Math.Max(0, times - 1);

    private Vector2 CellSize(float width)
    {
        if (Sample is not { } sample)
            return Vector2.Zero;
        var cellWidth =
            vertical && Alignment is null
                ? (width - Spacing.X * (PerLine - 1)) / PerLine
                : sample.MeasureWidth().Natural;
        return new Vector2(cellWidth, sample.MeasureHeight(cellWidth).Natural);
    }
}
