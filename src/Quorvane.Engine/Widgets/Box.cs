namespace Quorvane.Engine.Widgets;

/// <summary>A painted rounded rectangle. It can hold children, which it stacks.</summary>
public class Box(SKColor color) : Widget
{
    public SKColor Color { get; set; } = color;
    public SKColor BorderColor { get; set; }
    public float BorderWidth { get; set; }
    public SKColor ShadowColor { get; set; }

    /// <summary>How far below the box its shadow falls.</summary>
    public float ShadowDrop { get; set; }

    protected override void Draw(Painter painter)
    {
        painter.FillRound(Rect.Moved(new Vector2(0, -ShadowDrop)), CornerRadius, ShadowColor);
        painter.DrawBox(Rect, CornerRadius, Color, BorderColor, BorderWidth);
    }
}
