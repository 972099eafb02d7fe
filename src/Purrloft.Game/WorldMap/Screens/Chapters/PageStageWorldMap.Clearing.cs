/*
 * Plays the scene that moves the player on after a clear. SetClearMode locks the page, then
 * OnShowAfter looks up the following stage and starts ClearStage within a chapter or ClearChapter
 * across two. Both are routines that wait out each animation, cover the page with white and only
 * then ask the game to move. When no stage follows, or the region move is refused, the page is
 * unlocked again.
 */
namespace Purrloft.WorldMap.Screens;

// A move unloads every screen, this one too, so it comes last, behind the white.
public sealed partial class PageStageWorldMap
{
    private const float UnlockSeconds = 0.8f;
    private const float FadeSeconds = 0.5f;
    private const float ParkedSeconds = 0.2f;

    /// <summary>How close the sheet comes to the bus before it sets off, and how long it takes.</summary>
    private const float BusZoom = 2;

    private const float ZoomSeconds = 1;
    private const float ChapterLingerSeconds = 2.5f;

    private readonly Widget FadeWhite = new Box(Palette.White) { Alpha = 0, IgnoresInput = true }.Cover();
    private readonly Picture NextChapterIcon = Theme.Icon(side: IconSize.Huge);
    private readonly Label NextChapterDesc = Theme.Body();
    private readonly LineBox ChapterRewardRoot = Row();
    private readonly Card NextChapterRoot = Theme.Card().Hidden();

    /// <summary>Call it as the page opens. A cleared page cannot be closed or scrolled.</summary>
    public void SetClearMode(bool value)
    {
        // isClear has to be set before UpdateChapterBtn reads it, and before OnShowAfter, which
        // starts a scene only when it is set.
        isClear = DontCloseInteraction = value;
        CloseBtn?.Active = !value;
        CurChapter.SetActiveName(!value);
        UpdateChapterBtn();
    }

    protected override void OnShowAfter()
    {
        base.OnShowAfter();
        if (!isClear)
            return;

        // Stage numbers run on across chapters, so the current one plus 1 also finds the first
        // stage of the next region. With none left, the page turns back into an ordinary one.
        if (Tables.Get<StageSet>().GetData(Chapters.CurrentStage + 1) is not { } next)
            SetClearMode(false);
        else
            StartRoutine(next.region == CurChapter.Chapter ? ClearStage(next.stage) : ClearChapter(next.region));
    }

    private Card NextChapterCard() =>
        NextChapterRoot.With(Row(NextChapterIcon, NextChapterDesc.Grow()), ChapterRewardRoot);

    private IEnumerator<Wait> ClearStage(int next)
    {
        CurChapter.ShowFrom(next);
        CurChapter.GetSpot(next)?.Pulse();
        yield return Wait.Seconds(UnlockSeconds);

        CurChapter.ParkBus(next - 1);
        // FollowBus measures the bus on screen, so the bus just parked gets a frame to be laid out
        // first.
        yield return Wait.EndOfFrame;
        var engine = SoundPlayer.Instance.PlayLoopSound("effect_ambulance");
        var follow = FollowBus();
        var zoomed = false;
        this.TweenValue(0, 1, ZoomSeconds, follow).Ease(Ease.OutCubic).OnComplete(() => zoomed = true);
        yield return Wait.Until(() => zoomed);

        var arrived = false;
        CurChapter.DriveFrom(next - 1, () => follow(1)).OnComplete(() => arrived = true);
        yield return Wait.Until(() => arrived);
        engine?.Stop();
        yield return Wait.Seconds(ParkedSeconds);

        yield return WhiteOut();
        Game.InGameSystem.NextGameStage();
    }

    private IEnumerator<Wait> ClearChapter(int next)
    {
        var region = Tables.Get<RegionInfo>().Require(next);
        (NextChapterIcon.Sprite, NextChapterDesc.Key, NextChapterRoot.Active) = (region.icon, region.description, true);
        ChapterRewardRoot.Refill(RewardsOf(Tables.Get<StageSet>().Require(Chapters.CurrentStage)));
        Turn(1);
        // CurChapter is already the new sheet, since Turn swaps at once and only the sliding takes
        // time. The number lies above every stage, so nothing is locked or pinned; one less than
        // the maximum keeps playing + 1 in ShowFrom from overflowing.
        CurChapter.ShowFrom(int.MaxValue - 1);
        yield return Wait.Seconds(ChapterLingerSeconds);

        yield return WhiteOut();
        if (WorldRequests.MoveToRegion(next) == Companies.Refusal.None)
            yield break;

        // The move was refused, so the lock, the white and the card are all undone. CurChapter
        // stays on the next chapter until OnShowBefore swaps it back.
        SetClearMode(false);
        (FadeWhite.Alpha, NextChapterRoot.Active) = (0, false);
        Hide();
    }

    /// <summary>
    /// Zooms the sheet in on the bus as the share rises to 1, bringing it to the middle of the map, and from then on
    /// slides the sheet under it so that it stays there.
    /// </summary>
    private Action<float> FollowBus()
    {
        var (sheet, start, from) = (CurChapter, CurChapter.Position, CurChapter.BusPosition);
        var shift = sheets.ScreenToLocal(Scroll.ScreenRect.Center) - sheets.ScreenToLocal(sheet.Bus.ScreenRect.Center);
        return share =>
        {
            // Runs from 1 to 2, being 1.5 at half share.
            var scale = 1 + share * (BusZoom - 1);
            sheet.Scale = new(scale);
            // The bus stands at the sheet's position plus BusPosition times scale, which this
            // makes start + from + share * shift wherever it has driven: unmoved at share 0, in
            // the map's middle at 1.
            sheet.Position = start + share * shift + from - sheet.BusPosition * scale;
        };
    }

    private Wait WhiteOut()
    {
        FadeWhite.TweenAlpha(1, FadeSeconds).Ease(Ease.InQuad);
        return Wait.Seconds(FadeSeconds);
    }

    private static IEnumerable<Widget> RewardsOf(StageSetData stage)
    {
        // Zip stops at the shortest of the three lists, and an index below 1 yields no reward.
        foreach (
            var (type, idx, count) in stage.clear_reward_type.Zip(stage.clear_reward_idx, stage.clear_reward_count)
        )
        {
            if (idx < 1)
                continue;
            var reward = Theme.Amount(ProjectUtility.GetRewardIconImg(type, idx, region: 0));
            reward.Text = ProjectUtility.GetThousandCommaText(count);
            yield return reward;
        }
    }
}
