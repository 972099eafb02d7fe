namespace Purrloft.Hud.Screens;

/// <summary>
/// A column of a heads-up display's side buttons, top to bottom. The buttons that do not fit in the height that the
/// display leaves between its top and bottom bars go on in a next column beside it, towards the middle of the
/// screen, so that a crowded column never pushes the bars off the window.
/// </summary>
public sealed class ButtonColumns : Widget
{
    /// <summary>The height that the last layout gave, which decides how many columns the buttons take.</summary>
    private float room = float.PositiveInfinity;

    /// <param name="leftwards">Whether the next columns stand to the left, as they do at the right edge.</param>
    public ButtonColumns(bool leftwards = false, params IEnumerable<Widget> buttons)
    {
        Leftwards = leftwards;
        this.With(buttons);
    }

    public bool Leftwards { get; }

    public float Gap
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>How many columns the buttons took in the last layout.</summary>
    public int ColumnCount { get; private set; } = 1;

    /// <summary>How tall the buttons of the last column stand, gaps between them included.</summary>
    public float LastColumnHeight { get; private set; }

    /// <summary>The buttons in sight, in order, with their widths and heights.</summary>
    private List<(Widget Child, float Width, float Height)> Shown()
    {
        var shown = new List<(Widget, float, float)>();
        for (var i = 0; i < Children.Count; i++)
        {
            if (FlowChild(i) is not { } child)
                continue;
            var width = child.MeasureWidth().Natural;
            shown.Add((child, width, child.MeasureHeight(width).Natural));
        }
        return shown;
    }

    /// <summary>Splits the buttons into columns no taller than <paramref name="height"/>; a button taller still stands alone.</summary>
    private List<List<(Widget Child, float Width, float Height)>> Split(float height)
    {
        var columns = new List<List<(Widget, float, float)>>();
        var used = 0f;
        foreach (var button in Shown())
        {
            if (columns.Count == 0 || (columns[^1].Count > 0 && used + Gap + button.Height > height + 0.5f))
            {
                columns.Add([]);
                used = -Gap;
            }
            columns[^1].Add(button);
            used += Gap + button.Height;
        }
        return columns;
    }

    private static float WidthOf(List<(Widget Child, float Width, float Height)> column) =>
        column.Max(button => button.Width);

    protected override Extent MeasureContentWidth()
    {
        var columns = Split(room);
        return new Extent(columns.Sum(WidthOf) + Gap * Math.Max(0, columns.Count - 1));
    }

    /// <summary>It would like one column; squeezed, it asks only for room for its tallest button.</summary>
    protected override Extent MeasureContentHeight(float width)
    {
        var shown = Shown();
        if (shown.Count == 0)
            return default;
        var stacked = shown.Sum(button => button.Height) + Gap * (shown.Count - 1);
        var tallest = shown.Max(button => button.Height);
        return new Extent(tallest, tallest, stacked);
    }

    protected override void ArrangeContent(Area inner)
    {
        var columns = Split(inner.Height);
        if (Math.Abs(inner.Height - room) > 0.5f)
        {
            var measured = Split(room).Count;
            room = inner.Height;
            // The width was asked for with another height in mind: measure again on the next layout.
            if (measured != columns.Count)
                InvalidateLayout();
        }
        ColumnCount = Math.Max(1, columns.Count);
        LastColumnHeight =
            columns.Count == 0 ? 0 : columns[^1].Sum(button => button.Height) + Gap * (columns[^1].Count - 1);
        var x = Leftwards ? inner.Right : inner.Left;
        foreach (var column in columns)
        {
            var width = WidthOf(column);
            var left = Leftwards ? x - width : x;
            var top = inner.Top;
            foreach (var (child, _, height) in column)
            {
                PlaceChild(child, new Area(left, top - height, width, height));
                top -= height + Gap;
            }
            x += (Leftwards ? -1 : 1) * (width + Gap);
        }
    }
}
