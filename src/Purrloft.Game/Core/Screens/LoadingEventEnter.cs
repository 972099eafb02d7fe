namespace Purrloft.Core.Screens;

/// <summary>The way into an event: the fair, what it is, and more of the town's fun beside it in a wide window.</summary>
[UIPath("UI/Page/LoadingEventEnter")]
public sealed class LoadingEventEnter : Loading
{
    protected override Widget Cover() =>
        new LoadingBackdrop { Sky = Tone.Orange, Beside = [LoadingArt.Cafe, LoadingArt.Tower] }.Holding(
            Theme.Display("str_loading_event_title"),
            new FloatingScene { Sprite = LoadingArt.Fair },
            Theme.Panel(Theme.Body("str_loading_event_desc")).Wide(),
            new PawSteps()
        );
}
