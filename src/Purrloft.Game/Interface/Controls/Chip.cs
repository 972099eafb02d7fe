namespace Purrloft.Interface;

/// <summary>A small outlined tag. Its text is dark on the light tones and white on the others.</summary>
[DrawnFromItsValues]
public sealed class Chip : IconText, IToned
{
    private static readonly TextStyle OnDark = TextStyles.Caption with { Outline = 0.125f };

    public Chip(string? key, Tone tone, string? icon)
        : base(Theme.Icon(icon, IconSize.Tiny), Theme.Small(key))
    {
        (Tone, Hugs, Height, MinWidth) = (tone, true, 56, 90);
        this.Padded(new Insets(22, 0)).Centered();
    }

    public Tone Tone
    {
        get;
        set
        {
            DrawingChanged(ref field, value);
            Label.Style = value is Tone.Gold or Tone.Cream ? TextStyles.Small : OnDark;
        }
    }

    protected override void Draw(Painter painter) =>
        painter.DrawBox(Rect, Theme.Pill, Tone.Face(), Palette.Ink, Theme.ThinOutline);
}
