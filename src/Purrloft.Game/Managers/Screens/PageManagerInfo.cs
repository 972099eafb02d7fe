/*
 * Shows a fixed help popup: Layout lists five explanations in reading order inside a scroll, and
 * Step builds each one as a card with an icon beside left-aligned text. It keeps no state, so a
 * new explanation needs only another Step call.
 */
namespace Purrloft.Managers.Screens;

/// <summary>How managers work: where cards come from, what levels do, and why the desk matters.</summary>
[UIPath("UI/Page/PageManagerInfo")]
public sealed class PageManagerInfo : UIBase
{
    protected override Widget Layout() =>
        Theme.Popup(
            "str_manager_info_title",
            Theme.Scroll(
                Step("Dynamic_Icon_Card_Normal", "str_manager_info_step_1"),
                Step("Icon_Arrow_Up", "str_manager_info_step_2"),
                Step("Icon_Briefcase", "str_manager_info_step_3"),
                Step("Icon_Desk", "str_manager_info_step_4"),
                Step("Dynamic_Icon_Goods_Gem", "str_manager_info_step_5")
            )
        );

    private static Card Step(string icon, string key) =>
        Theme.Card(Row(Theme.Icon(icon, IconSize.Medium), Theme.Body(key).Left().Grow()).Gap(Space.Medium));
}
