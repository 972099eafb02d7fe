namespace Quorvane.Engine.Widgets;

public partial class GridBox
{
    /// <summary>The cells of each packed column of the last layout, and how much shorter it stands than the tallest.</summary>
    private readonly List<(List<Widget> Cells, float Shortfall)> gliders = [];

    /// <summary>The view that scrolls this grid, found at its first layout.</summary>
    private ScrollView? scroller;

    /// <summary>Whether a column has been moved off its place, so that it is put back when the columns even out.</summary>
    private bool glided;

    /// <summary>
    /// Packed columns of unequal heights in a scrolling view glide at their own pace, each reaching its foot as the
    /// view reaches its end, so that scrolling down never leaves the short columns standing bare beside the tallest.
    /// </summary>
    private void NoteGliders(List<List<Widget>> columns, float cellWidth)
    {
        gliders.Clear();
        var heights = columns.Select(column => ColumnHeight(column, cellWidth).Natural).ToList();
        var tallest = heights.Count > 0 ? heights.Max() : 0;
        // A column with cells that grow is stretched to the tallest, and keeps pace with the view.
        foreach (var (column, height) in columns.Zip(heights))
            gliders.Add((column, column.Exists(cell => cell.Grow > 0) ? 0 : tallest - height));
        scroller ??= EnclosingScroll();
        scroller?.Lead(this);
    }

    /// <summary>Moves each column back by what it lags behind a view that has moved its content this far.</summary>
    internal void Glide(float offset, float range)
    {
        if (!glided && gliders.TrueForAll(column => column.Shortfall <= 0))
            return;
        glided = true;
        foreach (var (column, shortfall) in gliders)
        {
            var lag = offset * Lag(shortfall, range);
            foreach (var cell in column)
            {
                if (cell.Position.Y != -lag)
                    cell.Position = cell.Position with { Y = -lag };
            }
        }
    }

    /// <summary>
    /// How fast the column that holds this widget moves against its view, 1 being the view's own pace; null for a
    /// widget that lies in none of the columns.
    /// </summary>
    internal float? PaceOf(Widget item, float range)
    {
        SceneObject? cell = item;
        while (cell is not null && cell.Parent != this)
            cell = cell.Parent;
        foreach (var (column, shortfall) in gliders)
        {
            if (cell is Widget widget && column.Contains(widget))
                return 1 - Lag(shortfall, range);
        }
        return null;
    }

    /// <summary>The share of the view's travel by which a column this much shorter than the tallest falls behind.</summary>
    private static float Lag(float shortfall, float range) => range > 0 ? Math.Clamp(shortfall / range, 0, 1) : 0;

    private ScrollView? EnclosingScroll()
    {
        for (var up = Parent; up is not null; up = up.Parent)
        {
            if (up is ScrollView view)
                return view.IsVertical ? view : null;
        }
        return null;
    }
}
