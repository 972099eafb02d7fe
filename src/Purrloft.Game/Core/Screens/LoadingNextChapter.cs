namespace Purrloft.Core.Screens;

/// <summary>The way into a new chapter: its tower, what a chapter brings, and the town beside it in a wide window.</summary>
[UIPath("UI/Page/LoadingNextChapter")]
public sealed class LoadingNextChapter : Loading
{
    protected override Widget Cover() =>
        new LoadingBackdrop { Sky = Tone.Gold, Beside = [LoadingArt.Office, LoadingArt.Cafe] }.Holding(
            Theme.Display("str_loading_chapter_title"),
            new FloatingScene { Sprite = LoadingArt.Tower },
            Theme.Panel(Theme.Body("str_loading_chapter_desc")).Wide(),
            new PawSteps()
        );
}
