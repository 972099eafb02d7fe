/*
 * Paints a toned, rounded ground and then the inherited picture over it; the reverse order would
 * bury the picture.
 */
namespace Purrloft.Interface;

/// <summary>A picture on a pale, rounded ground.</summary>
[DrawnFromItsValues]
public sealed class FramedPicture : Picture, IToned
{
    /// <summary>
    /// The corner is a quarter of the side, capped at 32: a side of 100 gives 25, and 128 or more
    /// gives 32.
    /// </summary>
    public FramedPicture(string? sprite, Tone tone, float side)
        : base(sprite)
    {
        (Tone, CornerRadius) = (tone, Math.Min(32, side / 4));
        this.Sized(side).Padded(side * 0.08f);
    }

    public Tone Tone
    {
        get;
        set => DrawingChanged(ref field, value);
    }
    public float BorderWidth
    {
        get;
        set => DrawingChanged(ref field, value);
    }

    protected override void Draw(Painter painter)
    {
        painter.DrawBox(Rect, CornerRadius, Tone.Pale(), Palette.Ink, BorderWidth);
        base.Draw(painter);
    }
}
