namespace Purrloft.Managers.Screens;

/// <summary>How super staff work: coins from seasons, the features each one raises, and their ten levels.</summary>
[UIPath("UI/Page/PageSpecialManagerInfo")]
public sealed class PageSpecialManagerInfo : UIBase
{
    protected override Widget Layout() =>
        Theme.Popup(
            "str_super_staff_info_title",
            Theme.Scroll(
                Step("Icon_SuperStaff_Coin", "str_super_staff_info_step_1"),
                Step("Common_Icon_Star_Enable", "str_super_staff_info_step_2"),
                Step("Icon_Arrow_Up", "str_super_staff_info_step_3")
            )
        );

    private static Card Step(string icon, string key) =>
        Theme.Card(Row(Theme.Icon(icon, IconSize.Medium), Theme.Body(key).Left().Grow()).Gap(Space.Medium));
}
