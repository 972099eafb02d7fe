using Purrloft.WorldMap.Art;

namespace Purrloft.WorldMap.Screens;

/// <summary>Shows one chapter's sheet at a time. In clear mode it acts out the move to the next stage, and makes it.</summary>
[UIPath("UI/Page/PageStageWorldMap")]
public sealed partial class PageStageWorldMap : UIBase
{
    private const float TurnSeconds = 1;

    /// <summary>At a stage whose number is a multiple of this the map centres on that stage, else on the next.</summary>
    private const int FocusOnCurrentEvery = 7;

    private readonly Label regionText = Theme.Title();
    private readonly Widget sheets = Stack();

    /// <summary>
    /// The map fades only a little at the edges where it runs on: a list's full fade stood as a cream band across
    /// the map's foot.
    /// </summary>
    private readonly ScrollView Scroll = Theme.Scroll();

    /// <summary>Canvas units over which the map fades out where it is cut.</summary>
    private const float MapFade = Theme.ListFade / 3;
    private bool isClear;
    private bool isFocused;

    public PageStageWorldMap() => CurChapter = LoadChapterItem(Chapters.Current);

    public EnterMarker EnterUI { get; } = new();

    public LipButton PrevBtn { get; } = Theme.SignButton("Icon_Chevron_Left", side: IconSize.Large);

    public LipButton NextBtn { get; } = Theme.SignButton("Icon_Chevron_Right", side: IconSize.Large);

    public ItemStageChapter CurChapter { get; private set; }

    public override void Hide()
    {
        base.Hide();
        SoundPlayer.Instance.PlayBGM("bgm");
    }

    protected override Widget Layout()
    {
        Scroll.Content.With(Theme.TapArea().OnClick(EnterUI.Clear), sheets);
        Scroll.Scrolled = () => EnterUI.Active = false;
        Scroll.FadeLength = MapFade;
        // The chapter arrows stand on the map's bottom corners, so that the map runs down to the page's foot.
        var turning = Row(PrevBtn.OnClick(() => Turn(-1)), Spacer(), NextBtn.OnClick(() => Turn(1)))
            .Height(IconSize.Large)
            .AlongBottom();
        return Stack(Theme.Page(regionText, Stack(Scroll, turning).Grow(), NextChapterCard(), EnterUI), FadeWhite);
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        SoundPlayer.Instance.PlayBGM("bgm_world");
        if (CurChapter.Chapter != Chapters.Current)
            Release(Swap(Chapters.Current));
        EnterUI.Clear();
        UpdateChapterBtn();
        After(Wait.EndOfFrame, SetFocus);
    }

    private ItemStageChapter LoadChapterItem(int chapter)
    {
        regionText.Key = Tables.Get<RegionInfo>().Require(chapter).name;
        return sheets.AddChild(new ItemStageChapter(chapter, OnClickStageSpot));
    }

    /// <summary>Answers the sheet that was current.</summary>
    private ItemStageChapter Swap(int chapter)
    {
        var old = CurChapter;
        CurChapter = LoadChapterItem(chapter);
        return old;
    }

    private void Release(ItemStageChapter sheet)
    {
        EnterUI.Clear();
        sheets.AddChild(EnterUI);
        sheet.Destroy();
    }

    /// <summary>Only the first show centres the map; later ones find it where the player left it.</summary>
    private void SetFocus()
    {
        if (isFocused)
            return;
        isFocused = true;
        var current = Chapters.CurrentStage;
        var focus = current % FocusOnCurrentEvery == 0 ? current : current + 1;
        // The last stage of a chapter has no next one on its sheet: the map centres on it instead.
        if ((CurChapter.GetSpot(focus) ?? CurChapter.GetSpot(current)) is { } spot)
            Scroll.Offset =
                ChapterPictures.Size.Y / 2
                - ChapterPictures.Road(CurChapter.spotList.IndexOf(spot)).Y
                - Scroll.Rect.Height / 2;
    }

    private void UpdateChapterBtn()
    {
        PrevBtn.Active = !isClear && Chapters.Exists(CurChapter.Chapter - 1);
        NextBtn.Active = !isClear && Chapters.Exists(CurChapter.Chapter + 1);
        Scroll.Scrollable = !isClear;
    }

    private void Turn(int step)
    {
        EnterUI.Clear();
        PrevBtn.Active = NextBtn.Active = Scroll.Scrollable = false;
        var old = Swap(CurChapter.Chapter + step);
        var travel = step * ChapterPictures.Size.Y;
        CurChapter.Position = new(0, travel);
        old.TweenY(-travel, TurnSeconds).Ease(Ease.OutQuad);
        CurChapter
            .TweenY(0, TurnSeconds)
            .Ease(Ease.OutQuad)
            .OnComplete(() =>
            {
                Release(old);
                UpdateChapterBtn();
            });
    }

    private void OnClickStageSpot(int stage, Widget spot)
    {
        if (isClear)
            return;
        if (stage == Chapters.CurrentStage)
            Hide();
        else
            EnterUI.Toggle(stage, spot);
    }
}
