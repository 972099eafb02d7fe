namespace Purrloft.Interface;

/// <summary>Rays of light that turn behind its children, and reach well beyond them.</summary>
public sealed class Sunburst : Widget
{
    private const double TurnsPerSecond = 0.05;

    /// <summary>The rays' width as a multiple of the widget's shorter side.</summary>
    public float Reach { get; set; } = 2;

    public SKColor Light { get; set; } = Palette.Glow;

    protected override void Draw(Painter painter)
    {
        var side = new Vector2(Math.Min(Size.X, Size.Y) * Reach);
        var angle = (float)(Time.RealSeconds * TurnsPerSecond % 1) * -MathF.Tau;
        painter.Transform = Matrix3x2.CreateRotation(angle, Rect.Center) * painter.Transform;
        painter.Style = painter.Style.Tinted(Light);
        painter.DrawSprite("Theme_Rays", Rect.Place(side, Anchor.Center));
    }
}
