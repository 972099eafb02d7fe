namespace Quorvane.Engine.Widgets;

/// <summary>
/// Children side by side while they fit at their natural widths, sharing out the room left over; one above the other
/// where they do not, so that what is a column on a phone becomes a row in a wide window.
/// </summary>
public class WrapBox : Widget
{
    public WrapBox() => ContentY = 1;

    public float Gap
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Whether the last layout put the children side by side.</summary>
    public bool IsRow { get; private set; }

    private List<Widget> Shown()
    {
        var shown = new List<Widget>();
        for (var i = 0; i < Children.Count; i++)
        {
            if (FlowChild(i) is { } child)
                shown.Add(child);
        }
        return shown;
    }

    private float RowWidth(List<Widget> shown) =>
        shown.Sum(child => child.MeasureWidth().Natural) + Gap * Math.Max(0, shown.Count - 1);

    private bool FitsInRow(List<Widget> shown, float width) => RowWidth(shown) <= width + 0.5f;

    protected override Extent MeasureContentWidth()
    {
        var shown = Shown();
        return base.MeasureContentWidth() with { Natural = RowWidth(shown) };
    }

    protected override Extent MeasureContentHeight(float width)
    {
        var shown = Shown();
        if (FitsInRow(shown, width))
            return new Extent(Widths(shown, width).Max(slot => slot.Child.MeasureHeight(slot.Width).Natural));
        return new Extent(shown.Sum(child => child.MeasureHeight(width).Natural) + Gap * Math.Max(0, shown.Count - 1));
    }

    protected override void ArrangeContent(Area inner)
    {
        var shown = Shown();
        IsRow = FitsInRow(shown, inner.Width);
        var at = IsRow ? inner.Left : inner.Top;
        foreach (var (child, width) in IsRow ? Widths(shown, inner.Width) : shown.Select(child => (child, inner.Width)))
        {
            if (IsRow)
            {
                PlaceChild(child, new Area(at, inner.Bottom, width, inner.Height), fillsHeight: false);
                at += width + Gap;
            }
            else
            {
                var height = child.MeasureHeight(width).Natural;
                PlaceChild(child, new Area(inner.Left, at - height, width, height));
                at -= height + Gap;
            }
        }
    }

    /// <summary>Each child's natural width, and a share of the room left over in proportion to it.</summary>
    private IEnumerable<(Widget Child, float Width)> Widths(List<Widget> shown, float width)
    {
        var naturals = shown.Select(child => child.MeasureWidth().Natural).ToList();
        var total = Math.Max(1, naturals.Sum());
        var spare = Math.Max(0, width - RowWidth(shown));
        return shown.Zip(naturals, (child, natural) => (child, natural + spare * natural / total));
    }
}
