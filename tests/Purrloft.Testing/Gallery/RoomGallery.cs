using Purrloft.Companies;
using Purrloft.Office.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>Rooms in each of their states, and the pop-ups that build them.</summary>
public sealed class RoomGallery : GallerySet
{
    private const int MeetingRoom = 301;

    public RoomGallery()
    {
        Screen<PopupOfficeOpen>().From(Saves.BareStage(1)).Open(popup => popup.Set(2));
        Screen<PopupOfficeOpen>("NoPower")
            .From(Saves.BareStage(1))
            .Do(game => game.Stage.Power.Value = 0)
            .Open(popup => popup.Set(MeetingRoom));
        Screen<PopupBuildFast>()
            .From(Saves.BareStage(3))
            .Do(game => game.Root.CompanySystem.StartOpen(302))
            .Open(popup => popup.Set(302));
        Scene("Rooms-Opening").From(Saves.FirstTenant).Do(game => game.Root.CompanySystem.StartOpen(MeetingRoom));
    }
}
