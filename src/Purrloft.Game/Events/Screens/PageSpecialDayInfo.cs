namespace Purrloft.Events.Screens;

/// <summary>How a special event works: its tall tower, its wheel, and the prize at the top.</summary>
[UIPath("UI/Page/PageSpecialDayInfo")]
public sealed class PageSpecialDayInfo : UIBase
{
    protected override Widget Layout() =>
        Theme.Popup(
            "str_special_info_title",
            Theme.GuideStep("Icon_Building", "str_special_info_desc_1"),
            Theme.GuideStep("Icon_Refresh", "str_special_info_desc_2"),
            Theme.GuideStep("Icon_Trophy", "str_special_info_desc_3")
        );
}
