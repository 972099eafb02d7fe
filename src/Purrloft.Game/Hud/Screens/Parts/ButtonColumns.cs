namespace Purrloft.Hud.Screens;

/// <summary>
/// A column of a heads-up display's side buttons, top to bottom. The buttons that do not fit in the height that the
/// display leaves between its top and bottom bars go on in a next column beside it, towards the middle of the
/// screen, so that a crowded column never pushes the bars off the window.
/// </summary>
public sealed class ButtonColumns : Widget
{
    /// <summary>The least room between what one button hangs below it and what the next raises above it.</summary>
    private const float Clearance = Space.Tiny;

    /// <summary>The height that the last layout gave, which decides how many columns the buttons take.</summary>
    private float room = float.PositiveInfinity;

    /// <summary>
    /// How far each button's tags reach above its slot and its caption below it, as the last layout found them:
    /// negative where they keep inside it, and no tag at all as far down as can be.
    /// </summary>
    private readonly Dictionary<Widget, (float Rise, float Hang)> reaches = [];

    /// <summary>The buttons that stand right below another, which they follow into the next column.</summary>
    private readonly Dictionary<Widget, Widget> kin = [];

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

    /// <summary>
    /// Keeps <paramref name="lower"/> right below <paramref name="upper"/> where both are in sight: where the column
    /// fills at the lower one, the upper one goes on in the next column with it, rather than stay at the foot of one
    /// column with the lower at the top of the next.
    /// </summary>
    public ButtonColumns KeepTogether(Widget upper, Widget lower)
    {
        kin[lower] = upper;
        InvalidateLayout();
        return this;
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

    /// <summary>
    /// The room between two buttons, one above the other: the gap, or more where a tag on the lower one's top would
    /// rise onto the caption that hangs below the upper one, such as a countdown.
    /// </summary>
    private float Spacing(Widget upper, Widget lower)
    {
        var reach = Math.Max(0, Reach(upper).Hang) + Math.Max(0, Reach(lower).Rise);
        return reach > 0 ? Math.Max(Gap, reach + Clearance) : Gap;
    }

    private (float Rise, float Hang) Reach(Widget button) =>
        reaches.TryGetValue(button, out var reach) ? reach : (float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>How tall a column stands, the room between its buttons included.</summary>
    private float HeightOf(List<(Widget Child, float Width, float Height)> column)
    {
        var height = 0f;
        for (var i = 0; i < column.Count; i++)
            height += column[i].Height + (i > 0 ? Spacing(column[i - 1].Child, column[i].Child) : 0);
        return height;
    }

    /// <summary>Splits the buttons into columns no taller than <paramref name="height"/>; a button taller still stands alone.</summary>
    private List<List<(Widget Child, float Width, float Height)>> Split(float height)
    {
        var columns = new List<List<(Widget, float, float)>>();
        var used = 0f;
        foreach (var button in Shown())
        {
            var spacing = columns.Count > 0 && columns[^1].Count > 0 ? Spacing(columns[^1][^1].Item1, button.Child) : 0;
            if (columns.Count == 0 || (columns[^1].Count > 0 && used + spacing + button.Height > height + 0.5f))
            {
                var next = new List<(Widget, float, float)>();
                // A button kept below another takes it along, unless that one heads its column and would only leave
                // an empty one behind.
                if (
                    columns.Count > 0
                    && columns[^1].Count > 1
                    && kin.TryGetValue(button.Child, out var upper)
                    && columns[^1][^1].Item1 == upper
                )
                {
                    next.Add(columns[^1][^1]);
                    columns[^1].RemoveAt(columns[^1].Count - 1);
                }
                columns.Add(next);
                used = HeightOf(next);
                spacing = next.Count > 0 ? Spacing(next[^1].Item1, button.Child) : 0;
            }
            columns[^1].Add(button);
            used += spacing + button.Height;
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
        var stacked = HeightOf(shown);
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
        LastColumnHeight = columns.Count == 0 ? 0 : HeightOf(columns[^1]);
        var seen = new HashSet<Widget>();
        var moved = false;
        var x = Leftwards ? inner.Right : inner.Left;
        foreach (var column in columns)
        {
            var width = WidthOf(column);
            var left = Leftwards ? x - width : x;
            var top = inner.Top;
            for (var i = 0; i < column.Count; i++)
            {
                var (child, _, height) = column[i];
                if (i > 0)
                    top -= Spacing(column[i - 1].Child, child);
                var slot = new Area(left, top - height, width, height);
                PlaceChild(child, slot);
                moved |= NoteReach(child, slot);
                seen.Add(child);
                top -= height;
            }
            x += (Leftwards ? -1 : 1) * (width + Gap);
        }
        foreach (var gone in reaches.Keys.Where(button => !seen.Contains(button)).ToList())
            reaches.Remove(gone);
        // The room between the buttons was worked out from what they reached at the last layout: the next one
        // takes what they reach now.
        if (moved)
            InvalidateLayout();
    }

    /// <summary>Notes how far a button placed in its slot reaches past it; true when that changed.</summary>
    private bool NoteReach(Widget button, Area slot)
    {
        var found = (Rise: TagsTop(button) - slot.Top, Hang: slot.Bottom - button.LaidOutReach().Bottom);
        var changed = !reaches.TryGetValue(button, out var held) || Moved(held, found);
        reaches[button] = found;
        return changed;
    }

    /// <summary>
    /// The top of the highest tag in sight on a button's top, such as a sale's percent or an event's currency, as
    /// layout placed it; a red dot or a mark keeps within the room that the gap leaves.
    /// </summary>
    private float TagsTop(Widget button)
    {
        var top = float.NegativeInfinity;
        foreach (var tag in button.FindAll<Widget>())
        {
            if (tag is Chip or Card && tag.Anchors is { } pin && pin.Min == pin.Max && pin.Min.Y == Anchor.Top.Y)
                top = Math.Max(top, tag.LaidOutReach(this).Top);
        }
        return top;
    }

    private static bool Moved((float Rise, float Hang) held, (float Rise, float Hang) found) =>
        Math.Abs(held.Rise - found.Rise) > 0.5f || Math.Abs(held.Hang - found.Hang) > 0.5f;
}
