namespace Quorvane.Engine.Widgets;

/// <summary>
/// A row, left to right, or a column, top to bottom. Spare room goes to the children that grow; when room is
/// short, text wraps and views scroll before anything shrinks, the longest first.
/// </summary>
public class LineBox(bool vertical) : Widget
{
    private const int SolverSteps = 24;
    private const float RoundingSlack = 0.01f;

    private readonly List<(Widget Child, Extent Wanted)> items = [];

    public bool IsVertical => vertical;

    public float Gap
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Lines the children up from the last to the first: a row from the left, a column from the top.</summary>
    public bool Reversed
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Whether a row's children all take its full height. A column's always take its width.</summary>
    public bool EqualHeights
    {
        get;
        set => Relayout(ref field, value);
    }

    private float Gaps => Gap * Math.Max(0, items.Count - 1);

    protected override Extent MeasureContentWidth() => vertical ? base.MeasureContentWidth() : Gather(0);

    protected override Extent MeasureContentHeight(float width)
    {
        if (vertical)
            return Gather(width);
        var share = Divide(width, Gather(0));
        var tallest = default(Extent);
        foreach (var (child, wanted) in items)
            tallest = Extent.Max(tallest, child.MeasureHeight(share.For(child, wanted)));
        return tallest;
    }

    protected override void ArrangeContent(Area inner)
    {
        var length = vertical ? inner.Height : inner.Width;
        var share = Divide(length, Gather(inner.Width));
        var at = (length - Gaps - Total(share)) * (vertical ? 1 - ContentY : Gravity);
        for (var i = 0; i < items.Count; i++)
        {
            var (child, wanted) = items[Reversed ? items.Count - 1 - i : i];
            var own = share.For(child, wanted);
            if (vertical)
                PlaceChild(child, new Area(inner.Left, inner.Top - at - own, inner.Width, own));
            else
                PlaceChild(child, new Area(inner.Left + at, inner.Bottom, own, inner.Height), EqualHeights);
            at += own + Gap;
        }
    }

    /// <summary>Lists the children with what each wants along the line, and returns the sum with the gaps.</summary>
    private Extent Gather(float columnWidth)
    {
        items.Clear();
        var sum = default(Extent);
        for (var i = 0; i < Children.Count; i++)
        {
            if (FlowChild(i) is not { } child)
                continue;
            var wanted = vertical ? child.MeasureHeight(columnWidth) : child.MeasureWidth();
            items.Add((child, wanted));
            sum += wanted;
        }
        return sum + Gaps;
    }

    /// <summary>Finds by bisection the level at which the children just fill <paramref name="length"/>.</summary>
    private Share Divide(float length, Extent wanted)
    {
        var room = length + RoundingSlack;
        var fit =
            wanted.Natural <= room ? Fit.Roomy
            : wanted.Snug <= room ? Fit.Snug
            : Fit.Tight;
        var low = 0f;
        var high = length / (fit == Fit.Roomy ? SmallestGrow() : 1);
        for (var step = 0; step < SolverSteps; step++)
        {
            var middle = (low + high) / 2;
            if (Total(new Share(middle, fit)) + Gaps > length)
                high = middle;
            else
                low = middle;
        }
        return new Share(low, fit);
    }

    private float SmallestGrow()
    {
        var smallest = 1f;
        foreach (var (child, _) in items)
            smallest = child.Grow > 0 ? Math.Min(smallest, child.Grow) : smallest;
        return smallest;
    }

    private float Total(Share share)
    {
        var total = 0f;
        foreach (var (child, wanted) in items)
            total += share.For(child, wanted);
        return total;
    }

    private enum Fit
    {
        Roomy,
        Snug,
        Tight,
    }

    /// <summary>The length that squeezed children are cut down to, or that growing ones are raised to.</summary>
    private readonly record struct Share(float Level, Fit Fit)
    {
        public float For(Widget child, Extent wanted) =>
            Fit switch
            {
                Fit.Roomy => Math.Max(wanted.Natural, Level * child.Grow),
                Fit.Snug => Math.Max(wanted.Snug, Math.Min(wanted.Natural, Level)),
                _ => Math.Max(wanted.Least, Math.Min(wanted.Snug, Level)),
            };
    }
}
