namespace Purrloft.Events.Screens;

/// <summary>How a special day works: win its decorations, fill its set, take its reward.</summary>
[UIPath("UI/Page/PageGuideSpecialDay2Tree")]
public sealed class PageGuideSpecialDay2Tree : UIBase
{
    protected override Widget Layout() =>
        Theme.Popup(
            "str_special_day_guide_title",
            Theme.GuideStep("Icon_Gift", "str_special_day_guide_desc_1"),
            Theme.GuideStep("Common_Icon_Star_Enable", "str_special_day_guide_desc_2"),
            Theme.GuideStep("Icon_Calendar", "str_special_day_guide_desc_3")
        );

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        if (Game.SpecialDaySystem.CurIdx < 1)
            Hide();
    }
}
