namespace Purrloft.Interface;

/// <summary>A picture on a pale, rounded ground.</summary>
public sealed class FramedPicture : Picture, IToned
{
    public FramedPicture(string? sprite, Tone tone, float side)
        : base(sprite)
    {
        (Tone, CornerRadius) = (tone, Math.Min(32, side / 4));
        this.Sized(side).Padded(side * 0.08f);
    }

    public Tone Tone { get; set; }
    public float BorderWidth { get; set; }

    protected override void Draw(Painter painter)
    {
        painter.DrawBox(Rect, CornerRadius, Tone.Pale(), Palette.Ink, BorderWidth);
        base.Draw(painter);
    }
}
