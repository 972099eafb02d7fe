/*
 * Draws a pill in a grade's colour with the grade's letters on it. Set looks both up from the
 * grade number, and Draw paints with the stored colour, which is fully transparent until Set has
 * run.
 */
namespace Purrloft.Companies.Screens;

/// <summary>A company grade's letters on its colour.</summary>
public sealed class GradeTag : Widget
{
    private const float Side = 58;

    private readonly Label CompanyGrade = Theme.Caption();
    private SKColor colour;

    public GradeTag()
    {
        (Height, MinWidth, Hugs) = (Side, Side, true);
        this.With(CompanyGrade).Padded(new Insets(Space.Small, 0));
    }

    /// <summary>
    /// Returns the tag itself, so that it can be filled in the middle of a layout expression.
    /// </summary>
    public GradeTag Set(int grade)
    {
        CompanyGrade.Text = ProjectUtility.GetCompanyGradeText(grade);
        colour = Config.GetImageColor(ProjectUtility.GetCompanyGradeBGColorKey(grade));
        return this;
    }

    protected override void Draw(Painter painter) =>
        painter.DrawBox(Rect, Theme.Pill, colour, Palette.Ink, Theme.ThinOutline);
}
