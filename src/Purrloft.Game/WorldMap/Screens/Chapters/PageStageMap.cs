namespace Purrloft.WorldMap.Screens;

/// <summary>Lists the chapters reached so far, with their stages.</summary>
[UIPath("UI/Page/PageStageMap")]
public sealed class PageStageMap : UIBase
{
    private readonly ScrollView Scroll = Theme.Scroll();

    /// <summary>Lies under the chapters: a tap beside the stages lets the picked one go.</summary>
    private readonly Button BackGroundBtn = Theme.TapArea();

    public PageStageMap() =>
        Blocks = [
            .. Enumerable.Range(1, Chapters.Current).Select(chapter => new ItemStageMap(chapter, EnterUI.Toggle)),
        ];

    public EnterMarker EnterUI { get; } = new();

    public ImmutableArray<ItemStageMap> Blocks { get; }

    /// <summary>While a chapter is being cleared the page cannot be closed.</summary>
    public void SetClearMode(bool value)
    {
        DontCloseInteraction = value;
        CloseBtn?.Active = !value;
    }

    protected override Widget Layout()
    {
        Scroll.Content.With(BackGroundBtn.OnClick(EnterUI.Clear), Theme.Flow(Blocks));
        return Theme.Page(
            "str_chapter_title",
            Scroll,
            EnterUI,
            Spacer().Grow(),
            Theme.Remark(Theme.Body("str_chapter_hint"), CatMove.Talk)
        );
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        EnterUI.Clear();
        // The list opens on the current chapter: the stage number over the chapter's count of stages, which runs past
        // the end from the second chapter on, would always show the first.
        After(Wait.EndOfFrame, () => Scroll.FocusOnItem(Blocks[^1]));
    }
}
