using Purrloft.Events.Screens;

namespace Purrloft.Testing.Gallery;

/// <summary>The one-time event: its greeting, its page halfway up the tower, its guide and its ends.</summary>
public sealed class EventsGallery : GallerySet
{
    public EventsGallery()
    {
        Screen<PopupOneTimeEventOpen>().From(Saves.FirstTenant).Do(InTheEvent).Open(popup => popup.SetOneTimeEvent());
        Screen<PageOneTimeEvent>().From(Saves.FirstTenant).Do(HalfwayUp).Open().After(2);
        Screen<PageOneTimeEvent>("Top").From(Saves.FirstTenant).Do(AtTheTop).Open().After(2);
        Screen<PageOneTimeInfo>().From(Saves.FirstTenant).Do(InTheEvent).Open();
        Screen<PopupOneTimeEventDone>().From(Saves.FirstTenant).Open();
        Screen<PopupOneTimeEventComplete>().From(Saves.FirstTenant).Do(AtTheTop).Open();
        Scene("OfficeInEvent").From(Saves.FirstTenant).Do(InTheEvent);
    }

    private static void InTheEvent(TestGame game)
    {
        game.UnlockOneTimeEvent();
        game.GreetOneTimeEvent();
        game.Player.SetRecordValue(Config.RecordKeys.FirstOneTimeEvent, 1);
    }

    private static void HalfwayUp(TestGame game)
    {
        InTheEvent(game);
        var data = game.EventData;
        (data.OneTimeLevel, data.OneTimeLevelExp, data.OneTimeReceiveLevel) = (3, 24, 1);
        data.OneTimeCurrency.Value = 46;
    }

    private static void AtTheTop(TestGame game)
    {
        InTheEvent(game);
        var data = game.EventData;
        (data.OneTimeLevel, data.OneTimeReceiveLevel) = (7, 5);
    }
}
