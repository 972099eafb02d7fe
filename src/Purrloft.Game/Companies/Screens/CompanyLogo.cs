namespace Purrloft.Companies.Screens;

/// <summary>A company's logo, with its grade and the sparkle of one that pays extra rent.</summary>
public sealed class CompanyLogo : Widget
{
    private const int UsualRentPercent = 100;

    private readonly Picture CompanyIcon;
    private readonly GradeChip CompanyGrade = new GradeChip().Pin(
        Anchor.BottomLeft,
        new Vector2(Space.Large, Space.Medium)
    );
    private readonly Picture CompanySpecialObj = Theme
        .Icon("Icon_Sparkle", IconSize.Small)
        .Pin(Anchor.TopRight, new Vector2(-Space.Small));

    /// <param name="graded">False where the grade stands beside the logo already, so that it is not told twice.</param>
    public CompanyLogo(float side = IconSize.Large, bool graded = true)
    {
        CompanyIcon = Theme.Icon(side: side);
        CompanyGrade.Active = graded;
        this.With(CompanyIcon, CompanyGrade, CompanySpecialObj).Hug();
    }

    public void Set(CompanyInfoData info, bool isLocked = false)
    {
        CompanyIcon.Sprite = info.icon;
        CompanyIcon.Grey = isLocked;
        CompanyGrade.Grade = info.grade;
        CompanySpecialObj.Active = info.multiple_rentalfee > UsualRentPercent;
    }
}
