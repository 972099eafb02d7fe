namespace Quorvane.Engine.Widgets;

/// <summary>A painted rounded rectangle. It can hold children, which it stacks.</summary>
[DrawnFromItsValues]
public class Box(SKColor color) : Widget
{
    public SKColor Color
    {
        get;
        set => DrawingChanged(ref field, value);
    } = color;
    public SKColor BorderColor
    {
        get;
        set => DrawingChanged(ref field, value);
    }
    public float BorderWidth
    {
        get;
        set => DrawingChanged(ref field, value);
    }
    public SKColor ShadowColor
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    /// <summary>How far below the box its shadow falls.</summary>
    public float ShadowDrop
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    protected override void Draw(Painter painter)
    {
        painter.FillRound(Rect.Moved(new Vector2(0, -ShadowDrop)), CornerRadius, ShadowColor);
        painter.DrawBox(Rect, CornerRadius, Color, BorderColor, BorderWidth);
    }
}
