namespace Purrloft.Events.Screens;

/// <summary>How a special day works: win its decorations, fill its set, take its reward.</summary>
[UIPath("UI/Page/PageGuideSpecialDay2Tree")]
public sealed class PageGuideSpecialDay2Tree : UIBase
{
    protected override Widget Layout() =>
        Theme.Popup(
            "str_special_day_guide_title",
            Step("Icon_Gift", "str_special_day_guide_desc_1"),
            Step("Common_Icon_Star_Enable", "str_special_day_guide_desc_2"),
            Step("Icon_Calendar", "str_special_day_guide_desc_3")
        );

    private static Card Step(string icon, string key) =>
        Theme.Card(Row(Theme.Icon(icon, IconSize.Large), Theme.Body(key).Wrapping().Left().Grow()).Gap(Space.Medium));

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        if (Game.SpecialDaySystem.CurIdx < 1)
            Hide();
    }
}
