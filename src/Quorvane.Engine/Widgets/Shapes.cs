namespace Quorvane.Engine.Widgets;

/// <summary>The shapes that widgets are painted with. A radius too large for its rectangle gives a pill.</summary>
public static class Shapes
{
    public static void FillRound(this Painter painter, Area area, float radius, SKColor color)
    {
        if (color.Alpha == 0 || area.Width <= 0 || area.Height <= 0)
            return;
        radius = Limit(radius, area);
        painter.DrawRoundRect(area.ToRect(), radius, painter.Fill(color));
    }

    /// <summary>Draws a line of this width just inside the rectangle's edge.</summary>
    public static void StrokeRound(this Painter painter, Area area, float radius, SKColor color, float width)
    {
        if (color.Alpha == 0 || width <= 0)
            return;
        radius = Math.Max(0, Limit(radius, area) - width / 2);
        painter.DrawRoundRect(area.Inset(width / 2).ToRect(), radius, painter.Stroke(color, width));
    }

    /// <summary>A filled shape with a border. The fill stops under the border, so that it leaves no fringe.</summary>
    public static void DrawBox(this Painter painter, Area area, float radius, SKColor fill, SKColor border, float width)
    {
        painter.FillRound(area.Inset(width / 2), Math.Max(0, radius - width / 2), fill);
        painter.StrokeRound(area, radius, border, width);
    }

    /// <summary>Stretches a sprite over a rectangle.</summary>
    public static void DrawSprite(this Painter painter, string sprite, Area area)
    {
        var art = Sprites.BoundsOf(sprite);
        if (art.IsEmpty)
            return;
        var placement =
            Matrix3x2.CreateTranslation(-art.Left, art.Bottom)
            * Matrix3x2.CreateScale(area.Width / art.Width, area.Height / art.Height)
            * Matrix3x2.CreateTranslation(area.Min);
        painter.DrawSprite(sprite, placement);
    }

    /// <summary>Confines drawing to a rectangle until <see cref="Painter.PopClip"/>.</summary>
    public static void PushClip(this Painter painter, Area area, float radius = 0) =>
        painter.PushClip(area.ToRect(), radius <= 0 ? 0 : Limit(radius, area));

    private static float Limit(float radius, Area area) => Math.Min(radius, Math.Min(area.Width, area.Height) / 2);
}
