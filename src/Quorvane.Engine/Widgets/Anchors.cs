namespace Quorvane.Engine.Widgets;

/// <summary>
/// Ties a widget to its parent's rectangle instead of its flow. Along an axis where the two differ the widget
/// spans them; where they agree it keeps its own size, with its pivot on that point.
/// </summary>
public readonly record struct Anchors(Vector2 Min, Vector2 Max, Vector2 Offset = default)
{
    public static Anchors Whole => new(Vector2.Zero, Vector2.One);
}
