/*
 * Setting Grade changes both the letters and the ground colour that Draw paints behind them. Until
 * then the ground is the default SKColor, which is fully transparent.
 */
namespace Purrloft.Companies.Screens;

/// <summary>A company's grade, "D" to "SSS", on the grade's colour.</summary>
[DrawnFromItsValues]
public sealed class GradeChip : Widget
{
    private readonly Label letters = Theme.Caption();
    private SKColor ground;

    /// <summary>
    /// The width follows the letters but has a minimum, so "D" is no narrower than the chip's
    /// height.
    /// </summary>
    public GradeChip()
    {
        (Hugs, MinWidth, Height) = (true, IconSize.Small, IconSize.Small);
        this.With(letters).Padded(new Insets(Space.Small, 0));
    }

    public int Grade
    {
        set
        {
            letters.Text = ProjectUtility.GetCompanyGradeText(value);
            DrawingChanged(ref ground, Config.GetImageColor(ProjectUtility.GetCompanyGradeBGColorKey(value)));
        }
    }

    protected override void Draw(Painter painter) =>
        painter.DrawBox(Rect, Space.Medium, ground, Palette.Ink, Theme.ThinOutline);
}
