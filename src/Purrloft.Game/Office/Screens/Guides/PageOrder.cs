using static Purrloft.Office.Screens.GuideSteps;

namespace Purrloft.Office.Screens;

/// <summary>The order in which an office is brought to life.</summary>
[UIPath("UI/Page/PageOrder")]
public sealed class PageOrder : UIBase
{
    protected override Widget Layout() =>
        Theme.Page(
            "str_office_guide_title",
            RoomPicture(Config.OfficeType.Office),
            Step("Icon_Desk", "str_office_vacant_bare"),
            Step("Icon_Contract", "str_office_guide_tenant"),
            Step("Icon_Mood_VeryGood", "str_office_guide_mood")
        );
}
