/*
 * Lays out a fixed pop-up from the meeting room's picture and three illustrated paragraphs. It
 * keeps no state, so it can be opened without any call that sets it up.
 */
using static Purrloft.Office.Screens.GuideSteps;

namespace Purrloft.Office.Screens;

/// <summary>Explains what meetings are good for.</summary>
[UIPath("UI/Popup/PageMeetingRoomInfo")]
public sealed class PageMeetingRoominfo : UIBase
{
    protected override Widget Layout() =>
        Theme.Popup(
            "str_meeting_guide_title",
            RoomPicture(Config.OfficeType.MeetingRoom),
            Step("Icon_Room_MeetingRoom", "str_meeting_guide_1"),
            Step("Common_Icon_EXP", "str_meeting_guide_2"),
            Step("Icon_Elevator", "str_meeting_guide_3")
        );
}
