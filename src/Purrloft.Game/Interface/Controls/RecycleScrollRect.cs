namespace Purrloft.Interface;

/// <summary>
/// A scrolling list of any number of items, shown through a ring of just enough cells. The screen owns the data
/// and is told which item a cell now shows. Every cell takes the size of the first.
/// </summary>
public sealed class RecycleScrollRect<T> : ScrollView
    where T : Widget
{
    /// <summary>Lines beyond those that fit: one cut by each edge.</summary>
    private const int SpareLines = 2;

    /// <summary>Lines beyond those: a list of one item a line keeps one cell more, ready for the next item.</summary>
    private int ReadyLines => DIV <= 1 ? 1 : 0;

    private readonly Func<T> createCell;
    private readonly RecycleTrack track;
    private readonly List<T> slots = [];
    private readonly List<int> boundItems = [];
    private Action<int, T>? onDragIndex;
    private Action<T>? onClickSlot;

    public RecycleScrollRect(Func<T> createCell, int perLine = 1, bool vertical = true)
        : base(new RecycleTrack(perLine, vertical), vertical)
    {
        (this.createCell, track, Grow) = (createCell, (RecycleTrack)Content, vertical ? 1 : 0);
    }

    public int dataSize => track.ItemCount;

    /// <summary>Items in each row, or in each column of a sideways list. A new count fills the cells again from the start.</summary>
    public int DIV
    {
        get => track.PerLine;
        set
        {
            if (value == track.PerLine)
                return;
            track.PerLine = value;
            Refresh();
        }
    }

    /// <summary>For a vertical list whose first item is at the bottom, and whose end is at the top.</summary>
    public bool Reverse
    {
        get => track.Reverse;
        set
        {
            track.Reverse = value;
            PlaceMargins();
        }
    }

    /// <summary>The same room between cells both ways.</summary>
    public float Gap
    {
        get => track.Spacing.Y;
        set => track.Spacing = new Vector2(value);
    }

    /// <summary>Room between two cells side by side.</summary>
    public float widthSpace
    {
        get => track.Spacing.X;
        set => track.Spacing = track.Spacing with { X = value };
    }

    /// <summary>Room between two cells one over the other.</summary>
    public float heightSpace
    {
        get => track.Spacing.Y;
        set => track.Spacing = track.Spacing with { Y = value };
    }

    /// <summary>Room before the first column; a list that runs sideways keeps twice as much after the last.</summary>
    public float startWidthSpace
    {
        get;
        set
        {
            field = value;
            PlaceMargins();
        }
    }

    /// <summary>Room before the first row, and as much again after the last of a list that runs down.</summary>
    public float startHeightSpace
    {
        get;
        set
        {
            field = value;
            PlaceMargins();
        }
    }

    /// <summary>Room added after the last row of a list that runs down, beyond its margin.</summary>
    public float BottomYPadding
    {
        get;
        set
        {
            field = value;
            PlaceMargins();
        }
    }

    /// <summary>
    /// Where a row of cells that keep their own width stands across a list that runs down: its left, middle or right,
    /// as an <see cref="Anchor"/> of which only the side counts. None lets the cells share the width.
    /// </summary>
    public Vector2? childAlignment
    {
        get => track.Alignment is { } x ? new Vector2(x, 1) : null;
        set => track.Alignment = value?.X;
    }

    /// <summary>Sets who fills a cell with an item. Do so before <see cref="SetSlotObject"/>.</summary>
    public void AddListener(Action<int, T> bind) => onDragIndex = bind;

    /// <summary>Sets who hears of a click on a cell that is a button.</summary>
    public void AddClickListener(Action<T> click) => onClickSlot = click;

    public IReadOnlyList<T> GetSlotList() => slots;

    /// <summary>The cell that shows an item, while that item is in or near the view.</summary>
    public T? SlotOf(int index) => boundItems.IndexOf(index) is >= 0 and var slot ? slots[slot] : null;

    /// <summary>Shows this many items, from the start.</summary>
    public void SetSlotObject(int count)
    {
        track.ItemCount = Math.Max(0, count);
        Refresh();
    }

    /// <summary>Goes back to the start and fills every cell again.</summary>
    public void Refresh()
    {
        Unbind();
        if (dataSize > 0)
            Bind(0, 0);
        Progress = Reverse ? 1 : 0;
        CalculatePosition();
    }

    /// <summary>Fills every cell again, and stays where it is.</summary>
    public void Rebind()
    {
        Unbind();
        CalculatePosition();
    }

    /// <summary>Brings an item to the middle of the view.</summary>
    public void ScrollTo(int index)
    {
        EnsureLayout();
        var middle =
            StartMargin + index / DIV * track.Pitch + (track.Pitch - (IsVertical ? heightSpace : widthSpace)) / 2;
        Offset = Reverse ? Range - middle + ViewLength / 2 : middle - ViewLength / 2;
    }

    /// <summary>
    /// Brings the row of an item to the top of a list that runs down: the list moves past the rows before it and the
    /// gaps between them, the last gap left in sight above the row. The first row leaves the list at its top.
    /// </summary>
    public void ScrollToRow(int index)
    {
        EnsureLayout();
        var row = index / Math.Max(1, DIV);
        Offset = row < 1 ? 0 : row * (track.Pitch - heightSpace) + heightSpace * (row - 1);
    }

    private float StartMargin => IsVertical ? startHeightSpace : startWidthSpace;

    /// <summary>
    /// A list that runs down keeps its margin at both ends, with the extra room at its end: the top of a reversed
    /// list. One that runs sideways keeps its margin above its cells, and before its first column and twice after
    /// its last.
    /// </summary>
    private void PlaceMargins()
    {
        var (start, end) = (startHeightSpace, startHeightSpace + BottomYPadding);
        track.Padding = IsVertical
            ? new Insets(startWidthSpace, Reverse ? end : start, 0, Reverse ? start : end)
            : new Insets(startWidthSpace, startHeightSpace, 2 * startWidthSpace, 0);
    }

    /// <summary>Hands the cells that have left the view to the items that are coming into it.</summary>
    public void CalculatePosition()
    {
        // Off a canvas nothing bounds the view, and every item would get a cell.
        if (RootCanvas is null)
            return;
        var range = Range;
        var lines =
            dataSize > 0 ? Math.Min((int)(ViewLength / track.Pitch) + SpareLines + ReadyLines, track.LineCount) : 0;
        var fromStart = (Reverse ? range - Offset : Offset) - StartMargin;
        var firstLine = dataSize > 0 ? (int)(Math.Max(0, fromStart) / track.Pitch) : 0;
        var first = Math.Clamp(firstLine, 0, track.LineCount - lines) * DIV;
        // Whole lines, also where a line holds more items than the view holds lines, so that no shown line lacks cells.
        var ring = lines * DIV;
        for (var item = first; item < first + ring; item++)
            Bind(item % ring, item);
        for (var slot = ring; slot < slots.Count; slot++)
            Bind(slot, dataSize);
    }

    protected override void LateUpdate() => CalculatePosition();

    private void Unbind()
    {
        for (var slot = 0; slot < boundItems.Count; slot++)
            boundItems[slot] = -1;
    }

    /// <summary>An item past the end hides the cell.</summary>
    private void Bind(int slot, int item)
    {
        if (item >= dataSize)
        {
            if (slot < slots.Count)
                (slots[slot].Active, boundItems[slot]) = (false, -1);
            return;
        }
        while (slots.Count <= slot)
            AddSlot();
        if (boundItems[slot] == item)
            return;
        (slots[slot].Active, boundItems[slot]) = (true, item);
        track.Assign(slot, item);
        onDragIndex?.Invoke(item, slots[slot]);
    }

    private void AddSlot()
    {
        var cell = track.AddChild(createCell().Named($"{slots.Count}").Hidden());
        (cell as Button)?.Clicked += () => onClickSlot?.Invoke(cell);
        slots.Add(cell);
        boundItems.Add(-1);
    }
}
