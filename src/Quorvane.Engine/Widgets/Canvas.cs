namespace Quorvane.Engine.Widgets;

/// <summary>
/// A layer of widgets. The outermost one fills the screen, at least 1080 by 1920 units, or lies in the world. One
/// inside another is laid out like any widget, but is drawn and hit in its own sorting order.
/// </summary>
public class Canvas : Widget, IScreenLayer
{
    /// <summary>The scene layer that no camera sees: things on a canvas are drawn by the canvas.</summary>
    public const int InterfaceLayer = 31;

    /// <summary>Canvas units in one world unit, on a canvas in the world.</summary>
    public const float UnitsPerWorldUnit = 80;

    /// <summary>Puts every canvas in the world below every canvas on the screen.</summary>
    private const int WorldOrder = int.MinValue / 2;

    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    private Vector2 fittedScreen;

    public Canvas() => Layer = InterfaceLayer;

    /// <summary>For an outermost canvas: it lies in the world, has no size, and is seen through the main camera.</summary>
    public bool IsWorldSpace { get; init; }

    /// <summary>Higher is in front; among equals, the one that woke last.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Off, a canvas inside another is drawn in its place like any widget.</summary>
    public bool OverrideSorting
    {
        get => IsDrawnApart;
        set
        {
            if (IsDrawnApart == value)
                return;
            IsDrawnApart = value;
            NoteChanged();
        }
    }

    /// <summary>Screen pixels in one unit of a screen canvas.</summary>
    public static float PixelsPerUnit => Math.Min(Screen.X / ReferenceSize.X, Screen.Y / ReferenceSize.Y);

    int IScreenLayer.SortingOrder => SortingOrder + (LiesInWorld ? WorldOrder : 0);

    private static Vector2 Screen => Vector2.Max(Runtime.Current.Host.ScreenSize, Vector2.One);

    private bool IsOutermost => RootCanvas == this;

    private bool LiesInWorld => RootCanvas is { IsWorldSpace: true };

    private bool IsOwnLayer => (OverrideSorting || IsOutermost) && (!LiesInWorld || Camera.Main is { Enabled: true });

    private protected override Matrix3x2 Placement =>
        !IsOutermost ? base.Placement
        : IsWorldSpace ? Matrix3x2.CreateScale(1 / UnitsPerWorldUnit) * base.Placement
        : base.Placement * Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen / 2);

    void IScreenLayer.Draw(Painter painter)
    {
        if (!IsOwnLayer)
            return;
        FollowScreen();
        for (SceneObject? node = this; node is not null; node = node.Parent)
            painter.Style = (node as Widget)?.Styled(painter.Style) ?? painter.Style;
        painter.Transform = ScreenMatrix;
        if (painter.Style.Alpha > 0)
            DrawNoted(painter);
    }

    /// <summary>The frontmost widget of this layer under a screen point, in a look begun at <paramref name="reading"/>.</summary>
    internal Widget? HitTest(Vector2 screenPoint, long reading)
    {
        for (var node = Parent; node is not null; node = node.Parent)
        {
            if (node is Widget { IgnoresInput: true })
                return null;
        }
        return IsOwnLayer ? HitLayer(ScreenToLocal(screenPoint), reading) : null;
    }

    internal void FollowScreen()
    {
        if (fittedScreen == Screen)
            return;
        fittedScreen = Screen;
        InvalidateTree();
    }

    protected override void ArrangeContent(Area inner)
    {
        if (!IsWorldSpace)
        {
            base.ArrangeContent(inner);
            return;
        }
        for (var i = 0; i < Children.Count; i++)
        {
            if (FlowChild(i) is { } child)
                PlaceAnchored(child, default);
        }
    }

    private protected override Area RootSlot()
    {
        if (LiesInWorld)
            return IsOutermost ? default : base.RootSlot();
        var size = Screen / PixelsPerUnit;
        return new Area(-size / 2, size);
    }

    private protected override void OnLiveChanged()
    {
        if (IsLive)
            Runtime.Current.Renderer.Add(this);
        else
            Runtime.Current.Renderer.Remove(this);
    }
}
