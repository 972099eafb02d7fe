namespace Quorvane.Engine.Drawing;

/// <summary>Something in the world that cameras draw: by sorting order, then from the back to the front.</summary>
public abstract class Visual(string? name = null) : SceneObject(name), ITintable
{
    /// <summary>Higher is drawn later, whatever the depth: ground below zero, things that fly above.</summary>
    public int SortingOrder { get; set; }

    /// <summary>World units by which this counts as nearer than its origin.</summary>
    public float DepthBias { get; set; }

    /// <summary>Takes another visual's depth in place of its own, for a thing that is carried or sat on.</summary>
    public Visual? SortsWith { get; set; }

    /// <summary>Stops drawing without putting the object to sleep.</summary>
    public bool Visible { get; set; } = true;

    public SKColor Tint { get; set; } = SKColors.White;

    public float Alpha { get; set; } = 1;

    public bool Grey { get; set; }

    public bool Additive { get; set; }

    /// <summary>Shines by itself, so the camera's <see cref="Camera.Ambient"/> light leaves it alone.</summary>
    public bool Glows { get; set; }

    /// <summary>Higher is nearer.</summary>
    public float Depth => (SortsWith?.Depth ?? -WorldPosition.Y) + DepthBias;

    internal bool IsListed { get; set; }

    internal (int Order, float Depth) SortKey { get; set; }

    /// <summary>Shown and in sight of the camera of the frame being drawn, as its visuals were sorted.</summary>
    internal bool IsSeen { get; set; }

    /// <summary>What it drew in the kept world's last frames.</summary>
    internal VisualTrace? Trace { get; set; }

    /// <summary>
    /// For a visual whose drawing follows only from its placement, its style and its own values: a number that changes
    /// whenever one of those values does, so that the kept world need not note it again while nothing moved. Null, as
    /// here, for one that may draw otherwise in any frame, as one that moves in its <see cref="Draw"/> does.
    /// </summary>
    protected internal virtual int? DrawingVersion => null;

    /// <summary>
    /// A box in its own space, in world units with Y up, that holds all that it may draw in any frame; null, as here,
    /// where that is not known. While the box lies wholly off the screen, one that drew nothing in the frame before
    /// is not asked to draw again, as it would draw nothing once more: a cat on a floor out of sight costs nothing.
    /// </summary>
    protected internal virtual (Vector2 Least, Vector2 Most)? Extent => null;

    /// <summary>The painter arrives in this object's space, with its style applied.</summary>
    protected internal abstract void Draw(Painter painter);

    private protected override void OnLiveChanged()
    {
        if (IsLive)
            Runtime.Current.Renderer.Enlist(this);
    }
}
