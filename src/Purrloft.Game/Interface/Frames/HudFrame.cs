namespace Purrloft.Interface;

/// <summary>
/// Holds a HUD at the size a phone's window shows it. A window shorter than a phone's draws a canvas unit in fewer
/// pixels, which would take the HUD's small captions and pills under the readable floor; the HUD there is drawn a
/// little larger, over a canvas that much smaller, so that it still reaches every edge; never so large that what it
/// holds no longer fits the window's height.
/// </summary>
public sealed class HudFrame : Widget
{
    /// <summary>Screen pixels in a canvas unit on a phone's window of 540 by 960.</summary>
    public const float PhonePixelsPerUnit = 0.5f;

    /// <summary>Past this a very small window lets the HUD shrink, rather than crowd its buttons together.</summary>
    private const float MostEnlargement = 1.2f;

    /// <summary>How many times larger than the canvas's own units the HUD is drawn in this window.</summary>
    public static float Enlargement => Math.Clamp(PhonePixelsPerUnit / Canvas.PixelsPerUnit, 1, MostEnlargement);

    /// <summary>How many times larger than the canvas's own units the HUD was drawn at its last layout.</summary>
    public float DrawnEnlargement { get; private set; } = 1;

    protected override void ArrangeContent(Area inner)
    {
        for (var i = 0; i < Children.Count; i++)
        {
            if (FlowChild(i) is not { } child)
                continue;
            // What the HUD needs, not what it would like: its side columns go on in another column rather than
            // grow, so the buttons in sight, which come and go, never change the size it is drawn at.
            var tallest = inner.Height / child.MeasureHeight(inner.Width / Enlargement).Snug;
            var enlargement = Math.Clamp(tallest, 1, Enlargement);
            child.Scale = new Vector2(enlargement);
            DrawnEnlargement = enlargement;
            PlaceChild(child, inner.Place(inner.Size / enlargement, Anchor.Center));
        }
    }
}
