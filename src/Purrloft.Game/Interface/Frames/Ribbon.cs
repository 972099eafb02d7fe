/*
 * Draws a title banner by laying one tail path at each side, then the banner's slab over the
 * tails' inner parts.
 */
namespace Purrloft.Interface;

/// <summary>A title on a banner with folded ends.</summary>
[DrawnFromItsValues]
public sealed class Ribbon : Widget, IToned
{
    private const float EndLength = 70;
    /// <summary>
    /// Room under the banner for the tails: they reach 80 below its middle, so 18 below its edge
    /// when it is 124 high.
    /// </summary>
    private const float EndDrop = 22;

    /// <summary>The right end, from the middle of the banner's right edge.</summary>
    private static readonly SKPath End = SKPath.ParseSvgPathData("M-40 30H66L38 -24L66 -80H-40Z");

    public Ribbon(Label title, Tone tone)
    {
        (Title, Tone) = (title, tone);
        (Hugs, MinWidth, Height) = (true, 700, 124 + EndDrop);
        Padding = new Insets(EndLength + Space.Huge, 0, EndLength + Space.Huge, EndDrop + Theme.LipHeight);
        AddChild(title);
    }

    public Label Title { get; }
    public Tone Tone
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    protected override void Draw(Painter painter)
    {
        var banner = Rect.Inset(new Insets(EndLength, 0, EndLength, EndDrop));
        var upright = painter.Transform;
        for (var side = 0; side <= 1; side++)
        {
            // Side 0 scales x by -1, mirroring the tail at the left edge; side 1 keeps it as
            // drawn.
            painter.Transform =
                Matrix3x2.CreateScale(side * 2 - 1, 1)
                * Matrix3x2.CreateTranslation(banner.At(new Vector2(side, 0.5f)))
                * upright;
            painter.DrawPath(End, painter.Fill(Tone.Lip()));
            painter.DrawPath(End, painter.Stroke(Palette.Ink, Theme.Outline));
        }
        // Otherwise the slab would be placed in the right tail's space.
        painter.Transform = upright;
        painter.DrawSlab(banner, 24, Tone, Theme.LipHeight);
    }
}
