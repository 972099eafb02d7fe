namespace Purrloft.Interface;

/// <summary>
/// Rays of light that turn behind its children, and reach well beyond them. They turn with the clock and stay within
/// the frame above, so it is noted in every frame in which they are in sight.
/// </summary>
[DrawnFromItsValues]
public sealed class Sunburst : Widget
{
    private const double TurnsPerSecond = 0.05;

    /// <summary>The light's disc falls short of the square's side by 2 %; the clip leaves that and some more.</summary>
    private const float DiscMargin = 0.02f;

    /// <summary>Canvas units between the light and the edge of the frame that it stands in.</summary>
    private const float EdgeClearance = 16;

    /// <summary>Canvas units round the square for the smoothing of the turned picture's edge.</summary>
    private const float ClipSlack = 6;

    /// <summary>The rays' width as a multiple of the widget's shorter side.</summary>
    public float Reach
    {
        get;
        set => DrawingChanged(ref field, value);
    } = 2;

    public SKColor Light
    {
        get;
        set => DrawingChanged(ref field, value);
    } = Palette.Glow;

    /// <summary>
    /// The clip that it was last drawn under left none of its rays in sight, as in a list's card scrolled out of view:
    /// under the same clip, in the same place, it draws nothing again however they turn.
    /// </summary>
    private bool outOfSight;

    protected override bool DrawsFromItsValues => base.DrawsFromItsValues && outOfSight;

    /// <summary>It may start to follow the clock without counting a change.</summary>
    protected override bool ChangesUntold => true;

    protected override void Draw(Painter painter)
    {
        var side = new Vector2(Math.Min(Size.X, Size.Y) * Reach);
        var rays = Rect.Place(side, Anchor.Center);
        var square = rays.Inset(-(side.X * DiscMargin + ClipSlack));
        outOfSight = painter.Rejects(square.ToRect());
        if (outOfSight)
            return;
        var angle = (float)(Time.RealSeconds * TurnsPerSecond % 1) * -MathF.Tau;
        // In a pop-up, a page or a panel over the world, the light stays in the frame's body: it never spills over
        // the title band or past the frame's edge onto the world. On the dimmed world of a celebration it reaches as
        // far as it likes.
        var frame = Frame();
        if (frame is var (area, radius))
            painter.PushClip(area, radius);
        // The light is a disc within the rays' square, so the square as it stands holds all of it however the rays
        // turn: what the turning redraws each frame is that square, not the wider box round the turned one.
        painter.PushClip(square);
        painter.Transform = Matrix3x2.CreateRotation(angle, Rect.Center) * painter.Transform;
        painter.Style = painter.Style.Tinted(Light);
        painter.DrawSprite("Theme_Rays", rays);
        painter.PopClip();
        if (frame is not null)
            painter.PopClip();
    }

    /// <summary>What holds the light, in this widget's own space, with the radius of its corners.</summary>
    private (Area Area, float Radius)? Frame()
    {
        for (var node = Parent; node is not null; node = node.Parent)
        {
            switch (node)
            {
                // Short of the frame's edge as well: the frame's smooth outline is then never drawn again in part,
                // and so not drawn again whole with all that the frame holds each time the rays turn.
                case PopupFrame popup:
                    return (InMySpace(popup.Body).Inset(EdgeClearance), 0);
                case PageFrame page:
                    return (InMySpace(page.Body).Inset(EdgeClearance), 0);
                // A panel is the card that stands on the world with a shadow of its own.
                case Card { HasShadow: true } panel:
                    return (
                        InMySpace(panel).Inset(panel.BorderWidth),
                        Math.Max(0, panel.CornerRadius - panel.BorderWidth)
                    );
            }
        }
        return null;
    }

    /// <summary>Another widget's area in this one's own space.</summary>
    private Area InMySpace(Widget other)
    {
        var area = other.Rect;
        var (a, b) = (ToLocal(other.ToWorld(area.Min)), ToLocal(other.ToWorld(area.Max)));
        var min = Vector2.Min(a, b);
        return new Area(min, Vector2.Max(a, b) - min);
    }
}
