namespace Purrloft.Events.Screens;

/// <summary>How a special event works: its tall tower, its wheel, and the prize at the top.</summary>
[UIPath("UI/Page/PageSpecialDayInfo")]
public sealed class PageSpecialDayInfo : UIBase
{
    protected override Widget Layout() =>
        Theme.Popup(
            "str_special_info_title",
            Step("Icon_Building", "str_special_info_desc_1"),
            Step("Icon_Refresh", "str_special_info_desc_2"),
            Step("Icon_Trophy", "str_special_info_desc_3")
        );

    private static Card Step(string icon, string key) =>
        Theme.Card(Row(Theme.Icon(icon, IconSize.Large), Theme.Body(key).Wrapping().Left().Grow()).Gap(Space.Medium));
}
