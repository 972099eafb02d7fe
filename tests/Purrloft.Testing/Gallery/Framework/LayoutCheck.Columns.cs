namespace Purrloft.Testing.Gallery;

public sealed partial class LayoutCheck
{
    /// <summary>The share of a column's height beside a taller one that may stand bare.</summary>
    private const float MostBareColumn = 0.4f;

    /// <summary>
    /// In a wide window, a frame that lays its sections side by side fills each column: one whose content ends high
    /// above its neighbour's foot, or floats mid-height in it, leaves the window's room bare beside the other.
    /// </summary>
    public IEnumerable<string> ColumnFaults()
    {
        if (screen.Width <= screen.Height)
            yield break;
        // In a list, the columns glide at their own paces and come to their feet together, so that what the view
        // shows of each is measured alike.
        foreach (var grid in visible.OfType<GridBox>().Where(grid => grid.Packs))
        {
            // A packed grid runs several sections down one column: a column is the sections that share a left edge.
            var columns = grid
                .Children.OfType<Widget>()
                .Where(visible.Contains)
                .GroupBy(cell => MathF.Round(cell.ScreenRect.Left))
                .Select(column => (Cell: column.First(), Ink: InkHeight([.. column])))
                .ToList();
            if (columns.Count < 2)
                continue;
            var tallest = columns.Max(column => column.Ink);
            foreach (var (cell, ink) in columns)
            {
                if (tallest > 0 && 1 - ink / tallest > MostBareColumn)
                    yield return $"{PathOf(cell)} leaves {1 - ink / tallest:P0} of its column bare";
            }
        }
    }

    /// <summary>How much of its height a column's drawn content spans, top to foot.</summary>
    private float InkHeight(List<Widget> sections)
    {
        var drawn = sections
            .SelectMany(cell => cell.Tree().OfType<Widget>().Where(widget => widget != cell))
            .Where(widget => visible.Contains(widget) && !Containers.Contains(widget.GetType()))
            .Select(widget => ScrolledIn(widget, widget.ScreenRect))
            .Where(HasRoom)
            .ToList();
        return drawn.Count == 0 ? 0 : drawn.Max(area => area.Top) - drawn.Min(area => area.Bottom);
    }
}
