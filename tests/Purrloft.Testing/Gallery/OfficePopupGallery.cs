/*
 * Registers gallery entries for the office pop-up across different rooms, and for the guides and
 * pages around it. Room holds the common recipe: load a save, set the pop-up to an office, and
 * wait. Levelled first changes an item's level in the first room, then taps that item's row.
 * Callers of Room can chain further steps onto the entry it returns.
 */
using Purrloft.Office;
using Purrloft.Office.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>The office pop-up for each kind of room, and its guides.</summary>
public sealed class OfficePopupGallery : GallerySet
{
    /// <summary>
    /// The wait given to each PopupOfficeUpgrade entry after opening, so that taps and pictures
    /// come once the camera has settled.
    /// </summary>
    private const double CameraSeconds = 2.5;

    public OfficePopupGallery()
    {
        Room("Vacant", Saves.EmptyOffice, 1);
        Room("Tenant", Saves.FirstTenant, 1).Then((game, popup) => game.TapWhenReady(popup.GetScrollItem(3)!));
        Room("Mood", Saves.FullStage(6), 8).Then((game, popup) => game.TapWhenReady(popup.MoodTab));
        Room("Guided", Saves.FullStage(6), 2).Then((_, popup) => popup.SetGuide(106, 99));
        Room("Ceo", Saves.FirstTenant, 500);
        // A level bought with gems, which brings player levels besides the room's experience.
        Room("CeoAquarium", Saves.FirstTenant, 500)
            .Then((game, popup) => game.TapWhenReady(popup.Rows.First(row => row.ItemType == 503)));
        Room("Power", Saves.FirstTenant, 600);
        Room("Lounge", Saves.FullStage(6), 700);
        Room("GameRoom", Saves.FullStage(6), 800);
        // Written out in full because Room has no place for a setup step, and the office must be
        // made ready before the pop-up opens.
        Screen<PopupOfficeUpgrade>("LevelUpReady")
            .From(Saves.FirstTenant)
            .Do(game => game.ReadyForLevelUp())
            .Open(popup => popup.Set(1))
            .After(CameraSeconds);
        // The save and the office number belong together: the office has to exist in the save that
        // is loaded.
        Room("Region2", Saves.FullStage(8), 10101);
        Room("Region3", Saves.FullStage(11), 20101);
        // The number is the level the item is set to, and the card shows the next one, so these
        // three show levels 2, 5 and 10.
        Levelled("Humble", 102, 1);
        Levelled("Decent", 106, 4);
        Levelled("Luxurious", 105, 9);
        Screen<PopupOfficeGuide>().From(Saves.FirstTenant).Open(guide => guide.Set(1));
        Screen<PopupOfficeExpGuideInfo>()
            .From(Saves.FirstTenant)
            .Do(game => game.Player.SetReward((int)Core.Config.RewardType.BuffObjects, 3, 0, 1))
            .Open(guide => guide.Set(1));
        Screen<PopupOfficeExpGuideInfo>("Streak")
            .From(Saves.FirstTenant)
            .Do(game =>
            {
                // The value is set before UpdateExp so that the update takes it in, and on office
                // 1 because the guide opens on that office.
                game.Stage.Offices[1].Employees[0].CriticalExpValue.Value = 7;
                game.Tenant().UpdateExp();
            })
            .Open(guide => guide.Set(1));
        Screen<PagePowerInfo>().Open();
        Screen<PageMeetingRoominfo>().Open();
        Screen<PageOrder>().Open();
    }

    /// <summary>The card at an item of the first room, one level below the one it shows.</summary>
    private void Levelled(string look, int type, int level) =>
        Screen<PopupOfficeUpgrade>(look)
            .From(Saves.FirstTenant)
            .Do(_ =>
                InGameOffice.Current!.Stage!.GetOfficeRoom(1)!.GetItemTrans(type, 1).Data.LevelProperty.Value = level
            )
            .Open(popup => popup.Set(1))
            .After(CameraSeconds)
            .Then(
                (game, popup) => game.TapWhenReady(popup.FindAll<ItemOfficeItem>().First(row => row.ItemType == type))
            );

    private ScreenEntry<PopupOfficeUpgrade> Room(string name, StartingState save, int office) =>
        Screen<PopupOfficeUpgrade>(name).From(save).Open(popup => popup.Set(office)).After(CameraSeconds);
}
