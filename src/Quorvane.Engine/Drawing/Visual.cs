namespace Quorvane.Engine.Drawing;

/// <summary>Something in the world that cameras draw: by sorting order, then from the back to the front.</summary>
public abstract class Visual(string? name = null) : SceneObject(name), ITintable
{
    /// <summary>Higher is drawn later, whatever the depth: ground below zero, things that fly above.</summary>
    public int SortingOrder
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            KeyMayDiffer();
        }
    }

    /// <summary>World units by which this counts as nearer than its origin.</summary>
    public float DepthBias
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            KeyMayDiffer();
        }
    }

    /// <summary>Takes another visual's depth in place of its own, for a thing that is carried or sat on.</summary>
    public Visual? SortsWith
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            // It follows another's moves from now, which tell it nothing: the order is worked out afresh.
            ListedBy?.SortAllAgain();
        }
    }

    /// <summary>Stops drawing without putting the object to sleep.</summary>
    public bool Visible
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            KeyMayDiffer();
        }
    } = true;

    public SKColor Tint
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Quiet = false;
        }
    } = SKColors.White;

    public float Alpha
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Quiet = false;
        }
    } = 1;

    public bool Grey
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Quiet = false;
        }
    }

    public bool Additive
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Quiet = false;
        }
    }

    /// <summary>Shines by itself, so the camera's <see cref="Camera.Ambient"/> light leaves it alone.</summary>
    public bool Glows
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Quiet = false;
        }
    }

    /// <summary>Higher is nearer.</summary>
    public float Depth => (SortsWith?.Depth ?? -WorldPosition.Y) + DepthBias;

    internal bool IsListed { get; set; }

    /// <summary>The order of visuals that holds this one, while it does.</summary>
    internal VisualOrder? ListedBy { get; set; }

    /// <summary>Where it stands in that list, as the list was last put in order.</summary>
    internal int ListIndex { get; set; }

    /// <summary>
    /// Its <see cref="SortKey"/> and <see cref="IsSeen"/> may no longer hold: it moved, or its order, visibility or layer
    /// changed, since they were worked out. Only those are worked out again in the next frame.
    /// </summary>
    internal bool KeyStale { get; set; }

    internal (int Order, float Depth) SortKey { get; set; }

    /// <summary>Shown and in sight of the camera of the frame being drawn, as its visuals were sorted.</summary>
    internal bool IsSeen { get; set; }

    /// <summary>What it drew in the kept world's last frames.</summary>
    internal VisualTrace? Trace { get; set; }

    /// <summary>
    /// Noted in the kept world's last frame as one that would note just the same again, and told of no change since to
    /// anything that its drawing follows from: its sprite or its own drawing version, its place or any parent's, its
    /// tint, alpha, grey, additive or glow, its layer, its place in the order or its life. The next frame's walk
    /// counts it as drawing what it drew then without asking any of those again. Every change clears it, and has the
    /// kept world's next walk visit it: a walk that finds nothing else in sight changed visits only those.
    /// </summary>
    internal bool Quiet
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (!value)
                ListedBy?.Stir(this);
        }
    }

    /// <summary>In the list of those that the kept world's next walk visits (<see cref="VisualOrder.Stir"/>).</summary>
    internal bool Awake { get; set; }

    /// <summary>The kept world's walk through all those in sight that last found it among them.</summary>
    internal long Walked { get; set; } = -1;

    /// <summary>Where it stands among those that the kept world draws, while it is one of them.</summary>
    internal int Place { get; set; }

    /// <summary>
    /// Passed by, quiet, in every walk since its trace last counted it as drawn again: the trace's frames tell of the
    /// walk that left it at rest, and are brought up to date before anything else is asked of it.
    /// </summary>
    internal bool Resting { get; set; }

    /// <summary>Its trace's reach and whether it may hide what lies behind, kept here so that a walk that passes it by reads the visual alone.</summary>
    internal SKRectI NotedReach { get; set; }

    /// <inheritdoc cref="NotedReach"/>
    internal bool NotedMayHide { get; set; }

    /// <summary>
    /// For a visual whose drawing follows only from its placement, its style and its own values: a number that changes
    /// whenever one of those values does, so that the kept world need not note it again while nothing moved. Null, as
    /// here, for one that may draw otherwise in any frame, as one that moves in its <see cref="Draw"/> does. A visual
    /// that changes its version calls <see cref="DrawingChanged"/> as well.
    /// </summary>
    protected internal virtual int? DrawingVersion => null;

    /// <summary>Tells the kept world that the <see cref="DrawingVersion"/> changed, so that the visual is noted again.</summary>
    protected internal void DrawingChanged() => Quiet = false;

    /// <summary>
    /// A box in its own space, in world units with Y up, that holds all that it may draw in any frame; null, as here,
    /// where that is not known. While the box lies wholly off the screen, one that drew nothing in the frame before
    /// is not asked to draw again, as it would draw nothing once more: a cat on a floor out of sight costs nothing.
    /// </summary>
    protected internal virtual (Vector2 Least, Vector2 Most)? Extent => null;

    /// <summary>The painter arrives in this object's space, with its style applied.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>Tells the order that lists it to work out its place again.</summary>
    internal void KeyMayDiffer()
    {
        // A key that may differ may come with a move, a layer or a visibility, which change what it draws as well.
        Quiet = false;
        if (KeyStale || ListedBy is not { } order)
            return;
        KeyStale = true;
        order.Restale(this);
    }

    private protected override void OnLiveChanged()
    {
        if (IsLive)
            Runtime.Current.Renderer.Order.Enlist(this);
        else
            ListedBy?.SortAllAgain();
    }
}
