namespace Purrloft.Interface;

/// <summary>
/// The sides of a page beyond its column, in a window wider than a phone: a deeper wash with the column's edge
/// outlined and casting a soft shadow, so that the column reads as a sheet laid on the ground.
/// </summary>
public sealed class PageMargins : Widget, IToned
{
    private const float WashStrength = 0.55f;
    private const int ShadowSteps = 4;
    private const float ShadowStep = 9;
    private const float ShadowStrength = 0.05f;

    public PageMargins() => IgnoresInput = true;

    public Tone Tone { get; set; } = Tone.Cream;

    protected override void Draw(Painter painter)
    {
        var column = Canvas.ReferenceSize.X;
        var side = (Rect.Width - column) / 2;
        if (side <= 0)
            return;

        var wash = Tone.Lip().Faded(WashStrength);
        var (left, right) = (Rect.Left + side, Rect.Right - side);
        painter.FillRound(new Area(Rect.Left, Rect.Bottom, side, Rect.Height), 0, wash);
        painter.FillRound(new Area(right, Rect.Bottom, side, Rect.Height), 0, wash);
        for (var step = ShadowSteps; step > 0; step--)
        {
            var reach = step * ShadowStep;
            var shade = Palette.Ink.Faded(ShadowStrength);
            painter.FillRound(new Area(left - reach, Rect.Bottom, reach, Rect.Height), 0, shade);
            painter.FillRound(new Area(right, Rect.Bottom, reach, Rect.Height), 0, shade);
        }
        painter.FillRound(new Area(left - Theme.Outline, Rect.Bottom, Theme.Outline, Rect.Height), 0, Palette.Ink);
        painter.FillRound(new Area(right, Rect.Bottom, Theme.Outline, Rect.Height), 0, Palette.Ink);
    }
}
