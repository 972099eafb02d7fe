/*
 * Lays out a fixed pop-up from the power room's picture and three illustrated paragraphs. It keeps
 * no state, so it can be opened without any call that sets it up.
 */
using static Purrloft.Office.Screens.GuideSteps;

namespace Purrloft.Office.Screens;

/// <summary>Explains where power comes from and where it goes.</summary>
[UIPath("UI/Popup/PagePowerInfo")]
public sealed class PagePowerInfo : UIBase
{
    protected override Widget Layout() =>
        Theme.Popup(
            "str_power_guide_title",
            RoomPicture(Config.OfficeType.EletricPowerRoom),
            Step("Icon_Plug", "str_power_guide_1"),
            Step("Dynamic_Icon_Goods_Power1", "str_power_guide_2"),
            Step("Char_Engineer_Face", "str_power_guide_3")
        );
}
