namespace Purrloft.Core.Screens;

/// <summary>A plain loading screen for the way into an event.</summary>
[UIPath("UI/Page/LoadingEventEnter")]
public sealed class LoadingEventEnter : Loading
{
    protected override Widget Cover() =>
        new LoadingBackdrop { Sky = Tone.Orange }.Holding(
            new FloatingScene { Sprite = LoadingArt.Fair },
            new PawSteps()
        );
}
