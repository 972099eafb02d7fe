using Purrloft.Companies;
using Purrloft.Tutorial;
using OfficeType = Purrloft.Core.Config.OfficeType;

namespace Purrloft.Office.Screens;

// The ways out of the room shown: to the neighbouring offices, the guides and the power room.
public sealed partial class PopupOfficeUpgrade
{
    private const int SecondOffice = 2;

    /// <summary>From the title's middle to each arrow's: close enough to leave the manager's briefcase room beside the guide.</summary>
    private const float ArrowReach = 215;

    /// <summary>0 when there is none, as for the next one.</summary>
    private int beforeOfficeIdx => OpenOffices.Where(office => office < OfficeIdx).DefaultIfEmpty().Max();

    private int afterOfficeIdx => OpenOffices.Where(office => office > OfficeIdx).DefaultIfEmpty().Min();

    private static IEnumerable<int> OpenOffices =>
        Stage
            .Rooms(OfficeType.Office)
            .Select(row => row.office)
            .Where(office => Stage.Offices.GetValueOrDefault(office)?.IsOpen.Value == true);

    private Widget[] TitleButtons()
    {
        var bandMiddle = -OfficeName.Height.GetValueOrDefault() / 2;
        return
        [
            InfoBtn.OnClick(OnClickOfficeGuide).Pin(Anchor.TopLeft, new Vector2(IconSize.Medium, bandMiddle)),
            moveLeftBtn.OnClick(() => Set(beforeOfficeIdx)).Pin(Anchor.Top, new Vector2(-ArrowReach, bandMiddle)),
            moveRightBtn.OnClick(() => Set(afterOfficeIdx)).Pin(Anchor.Top, new Vector2(ArrowReach, bandMiddle)),
        ];
    }

    private void OnClickOfficeGuide()
    {
        if (RoomType == OfficeType.EletricPowerRoom)
            Game.UISystem.OpenUI<PagePowerInfo>();
        else if (RoomType == OfficeType.MeetingRoom)
            Game.UISystem.OpenUI<PageMeetingRoominfo>();
        else
            Game.UISystem.OpenUI<PopupOfficeGuide>(guide => guide.Set(OfficeIdx));
    }

    private void OnClickGotoPowerRoom()
    {
        var powerRoom = Stage.Rooms(OfficeType.EletricPowerRoom).First().office;
        Hide();
        RoomPointer.TravelTo(
            powerRoom,
            onArrival: () =>
            {
                // The tutorials of the world map lead elsewhere.
                if (
                    Game.TutorialSystem.ActiveTutorialKey
                    is not (TutorialSystem.Tutorial_Worldmap or TutorialSystem.Tutorial_WorldmapBank)
                )
                    Open(powerRoom);
            }
        );
    }

    /// <summary>The lessons on tenants begin once the second office has the desks for one.</summary>
    private void OfferFirstTenant()
    {
        if (OfficeIdx != SecondOffice || Room.HasTenant || Room.DeskCount < Stage.Room(OfficeIdx).need_desk)
            return;
        Game.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Office2Contact, initCallback: false);
        Game.TutorialSystem.StartTutorial(TutorialSystem.Tutorial_Mission, initCallback: false);
    }
}
