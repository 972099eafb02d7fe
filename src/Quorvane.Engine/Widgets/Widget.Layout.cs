namespace Quorvane.Engine.Widgets;

// Widths are settled first, then heights for those widths. Both are remembered until something below changes.
public partial class Widget
{
    private Extent? measuredWidth;
    private (float Width, Extent Height)? measuredHeight;
    private bool needsArranging = true;
    private bool isArranging;
    private Vector2 size;
    private Vector2 origin;

    /// <summary>An exact width, in place of the one that the content asks for.</summary>
    public float? Width
    {
        get;
        set => Relayout(ref field, value);
    }
    public float? Height
    {
        get;
        set => Relayout(ref field, value);
    }
    public float MinWidth
    {
        get;
        set => Relayout(ref field, value);
    }
    public float MinHeight
    {
        get;
        set => Relayout(ref field, value);
    }
    public float MaxWidth
    {
        get;
        set => Relayout(ref field, value);
    } = float.PositiveInfinity;
    public float MaxHeight
    {
        get;
        set => Relayout(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>This widget's share of the room left over in its row or column.</summary>
    public float Grow
    {
        get;
        set => Relayout(ref field, value);
    }
    public Insets Padding
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Room kept clear around the widget; a negative margin lets it overhang.</summary>
    public Insets Margin
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>The point that the widget scales and turns about, as a share of its size.</summary>
    public Vector2 Pivot
    {
        get;
        set => Relayout(ref field, value);
    } = Anchor.Center;

    /// <summary>When set, the widget takes no room in its parent and is placed by these.</summary>
    public Anchors? Anchors
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>When set, the widget keeps its natural width and sits here in its slot: 0 left, 1 right.</summary>
    public float? AlignX
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>When set, the widget keeps its natural height and sits here in its slot: 0 bottom, 1 top.</summary>
    public float? AlignY
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Keeps its natural width, and leaves it to the parent where in the slot it sits.</summary>
    public bool Hugs
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Where content narrower than the widget goes: 0 left, 1 right. Unset, it follows a column above it.</summary>
    public float? ContentX
    {
        get;
        set
        {
            if (field == value)
                return;
            Relayout(ref field, value);
            // Labels and pictures below a column follow its side, however they are placed.
            TreeDrawingChanged();
        }
    }

    /// <summary>Where content lower than the widget goes: 0 bottom, 1 top.</summary>
    public float ContentY
    {
        get;
        set => Relayout(ref field, value);
    } = 0.5f;

    /// <summary>The size that layout gave the widget.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return size;
        }
    }

    /// <summary>The widget's rectangle in its own space, whose origin is the pivot.</summary>
    public Area Rect => new(-Pivot * Size, size);

    protected Area InnerRect => Rect.Inset(Padding);

    protected float Gravity => ContentX ?? (Parent is LineBox { IsVertical: true } column ? column.Gravity : 0.5f);

    /// <summary>Brings the sizes and places of this widget's whole tree up to date. Reading one does so by itself.</summary>
    public void EnsureLayout()
    {
        var root = LayoutRoot;
        if (root.isArranging || (IsLive && !root.needsArranging))
            return;
        root.isArranging = true;
        try
        {
            if (root.needsArranging)
                root.Arrange(root.RootSlot());
            if (!IsLive)
                ArrangeWhileHidden();
        }
        finally
        {
            root.isArranging = false;
        }
    }

    /// <summary>
    /// What the widget and everything shown inside it cover, in its parent's space, as layout last placed them: what
    /// hangs past its edges, such as a tag pinned to a corner or a caption below it, is included; tweens are not.
    /// </summary>
    public Area LaidOutReach()
    {
        var (low, high) = (Rect.Min, Rect.Max);
        foreach (var child in Children)
        {
            if (child is not Widget { Active: true } shown)
                continue;
            var reach = shown.LaidOutReach();
            (low, high) = (Vector2.Min(low, reach.Min), Vector2.Max(high, reach.Max));
        }
        return new Area(low + origin, high - low);
    }

    /// <summary>
    /// As <see cref="LaidOutReach()"/>, in the space of a widget that holds this one, however deep: each parent's place
    /// as layout last set it, without tweens.
    /// </summary>
    public Area LaidOutReach(Widget holder)
    {
        var reach = LaidOutReach();
        for (var parent = Parent as Widget; parent is not null && parent != holder; parent = parent.Parent as Widget)
            reach = reach.Moved(parent.origin);
        return reach;
    }

    /// <summary>What the widget asks for, margin included.</summary>
    public Extent MeasureWidth()
    {
        measuredWidth ??= Width is { } exact
            ? new Extent(exact)
            : (MeasureContentWidth() + Padding.Total.X).Clamp(MinWidth, MaxWidth);
        return measuredWidth.Value + Margin.Total.X;
    }

    /// <summary>What the widget asks for in a slot of this width, margin included.</summary>
    public Extent MeasureHeight(float slotWidth)
    {
        if (Height is { } exact)
            return new Extent(exact + Margin.Total.Y);
        var width = WidthIn(slotWidth) - Margin.Total.X;
        if (measuredHeight?.Width != width)
        {
            var content = MeasureContentHeight(width - Padding.Total.X) + Padding.Total.Y;
            measuredHeight = (width, content.Clamp(MinHeight, MaxHeight));
        }
        return measuredHeight.Value.Height + Margin.Total.Y;
    }

    protected void InvalidateLayout()
    {
        NoteChanged();
        for (var widget = this; widget is not null; widget = widget.Parent as Widget)
        {
            widget.measuredWidth = null;
            widget.measuredHeight = null;
            widget.needsArranging = true;
            if (widget.Parent is not Widget)
                widget.InvalidateTransform();
        }
    }

    /// <summary>
    /// Forgets what every widget below measured: a grid that flows takes its columns from the window, so a new window
    /// size may change what any of them asks for.
    /// </summary>
    private protected void InvalidateTree()
    {
        InvalidateLayout();
        var pending = new Stack<SceneObject>(Children);
        while (pending.TryPop(out var node))
        {
            if (node is Widget widget)
            {
                (widget.measuredWidth, widget.measuredHeight, widget.needsArranging) = (null, null, true);
                widget.NoteChanged();
            }
            foreach (var child in node.Children)
                pending.Push(child);
        }
    }

    private void TreeDrawingChanged()
    {
        var pending = new Stack<SceneObject>(Children);
        while (pending.TryPop(out var node))
        {
            if (node is Widget widget)
                widget.DrawingChanged();
            foreach (var child in node.Children)
                pending.Push(child);
        }
    }

    /// <summary>Stores a value that layout depends on.</summary>
    protected void Relayout<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        InvalidateLayout();
    }

    /// <summary>The child at <paramref name="index"/> if it takes room here: a widget, shown and not anchored.</summary>
    protected Widget? FlowChild(int index) =>
        Children[index] is Widget { Active: true, Anchors: null } child ? child : null;

    protected virtual Extent MeasureContentWidth()
    {
        var widest = default(Extent);
        for (var i = 0; i < Children.Count; i++)
            widest = Extent.Max(widest, FlowChild(i)?.MeasureWidth() ?? default);
        return widest;
    }

    protected virtual Extent MeasureContentHeight(float width)
    {
        var tallest = default(Extent);
        for (var i = 0; i < Children.Count; i++)
            tallest = Extent.Max(tallest, FlowChild(i)?.MeasureHeight(width) ?? default);
        return tallest;
    }

    /// <summary>Gives each flow child its slot. A plain widget stacks them all on the same one.</summary>
    protected virtual void ArrangeContent(Area inner)
    {
        for (var i = 0; i < Children.Count; i++)
        {
            if (FlowChild(i) is { } child)
                PlaceChild(child, inner);
        }
    }

    /// <summary>Fits a child into a slot. It fills the slot unless it has a size or an alignment of its own.</summary>
    protected void PlaceChild(Widget child, Area slot, bool fillsHeight = true)
    {
        var width = child.WidthIn(slot.Width);
        var height =
            fillsHeight && child.Height is null && child.AlignY is null
                ? Math.Min(slot.Height, child.MaxHeight + child.Margin.Total.Y)
                : child.MeasureHeight(slot.Width).Within(slot.Height);
        var anchor = new Vector2(child.AlignX ?? Gravity, child.AlignY ?? ContentY);
        child.Arrange(slot.Place(new Vector2(width, height), anchor).Inset(child.Margin));
    }

    /// <summary>The rectangle of a widget with no widget above it: its natural size around its pivot.</summary>
    private protected virtual Area RootSlot()
    {
        var width = MeasureWidth().Natural;
        var natural = new Vector2(width, MeasureHeight(width).Natural) - Margin.Total;
        return new Area(-Pivot * natural, natural);
    }

    /// <summary>Layout passes over hidden widgets, yet code may ask for the size of one before it shows it.</summary>
    private void ArrangeWhileHidden()
    {
        if (Parent is not Widget parent)
            return;
        parent.ArrangeWhileHidden();
        if (Active)
            return;
        if (Anchors is { } anchors)
            parent.PlaceAnchored(this, anchors);
        else if (needsArranging)
            parent.PlaceChild(this, parent.InnerRect, fillsHeight: parent is not LineBox);
    }

    private float WidthIn(float slotWidth) =>
        Width is null && AlignX is null && !Hugs
            ? Math.Min(slotWidth, MaxWidth + Margin.Total.X)
            : MeasureWidth().Within(slotWidth);

    private void Arrange(Area area)
    {
        var at = area.At(Pivot);
        if (origin != at)
        {
            origin = at;
            InvalidateTransform();
        }
        if (!needsArranging && size == area.Size)
            return;
        if (size != area.Size)
            NoteChanged();
        size = area.Size;
        needsArranging = false;
        // Its content may lie otherwise in its rectangle, as a label's lines do.
        DrawingChanged();
        ArrangeContent(InnerRect);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { Active: true, Anchors: { } anchors } child)
                PlaceAnchored(child, anchors);
        }
    }

    private protected void PlaceAnchored(Widget child, Anchors anchors)
    {
        var span = Area.Between(Rect.At(anchors.Min), Rect.At(anchors.Max)).Moved(anchors.Offset);
        var width = anchors.Min.X == anchors.Max.X ? child.MeasureWidth().Natural : span.Width;
        var height = anchors.Min.Y == anchors.Max.Y ? child.MeasureHeight(width).Natural : span.Height;
        child.Arrange(span.Place(new Vector2(width, height), child.Pivot).Inset(child.Margin));
    }
}
