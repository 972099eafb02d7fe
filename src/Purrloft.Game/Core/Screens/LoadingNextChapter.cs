namespace Purrloft.Core.Screens;

/// <summary>A plain loading screen for the way into a new chapter.</summary>
[UIPath("UI/Page/LoadingNextChapter")]
public sealed class LoadingNextChapter : Loading
{
    protected override Widget Cover() =>
        new LoadingBackdrop { Sky = Tone.Gold }.Holding(
            new FloatingScene { Sprite = LoadingArt.Tower },
            new PawSteps()
        );
}
