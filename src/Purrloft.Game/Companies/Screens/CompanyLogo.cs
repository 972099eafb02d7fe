namespace Purrloft.Companies.Screens;

/// <summary>A company's framed logo, with its grade and the sparkle of one that pays extra rent.</summary>
public sealed class CompanyLogo : Widget
{
    private const int UsualRentPercent = 100;

    /// <summary>The ground behind the logo, by grade.</summary>
    private static readonly ImmutableArray<Tone> Grounds = [Tone.Orange, Tone.Green, Tone.Teal, Tone.Sky, Tone.Plum, Tone.Coral, Tone.Gold];

    private readonly FramedPicture CompanyIcon;
    private readonly GradeTag CompanyGrade = new GradeTag().Pin(Anchor.BottomLeft, new Vector2(Space.Large, Space.Medium));
    private readonly Picture CompanySpecialObj = Theme.Icon("Icon_Sparkle", IconSize.Small).Pin(Anchor.TopRight, new Vector2(-Space.Small));

    public CompanyLogo(float side = IconSize.Large)
    {
        CompanyIcon = Theme.Portrait(side: side);
        this.With(CompanyIcon, CompanyGrade, CompanySpecialObj).Hug();
    }

    public void Set(CompanyInfoData info, bool isLocked = false)
    {
        CompanyIcon.Sprite = info.icon;
        CompanyIcon.Tone = Grounds[info.grade - 1];
        CompanyIcon.Grey = isLocked;
        CompanyGrade.Set(info.grade);
        CompanySpecialObj.Active = info.multiple_rentalfee > UsualRentPercent;
    }
}
