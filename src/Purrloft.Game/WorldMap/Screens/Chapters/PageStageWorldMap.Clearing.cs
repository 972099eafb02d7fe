namespace Purrloft.WorldMap.Screens;

// A move unloads every screen, this one too, so it comes last, behind the white.
public sealed partial class PageStageWorldMap
{
    private const float UnlockSeconds = 0.8f;
    private const float FadeSeconds = 0.5f;
    private const float ParkedSeconds = 0.2f;
    private const float ChapterLingerSeconds = 2.5f;

    private readonly Widget FadeWhite = new Box(Palette.White) { Alpha = 0, IgnoresInput = true }.Cover();
    private readonly Picture NextChapterIcon = Theme.Icon(side: IconSize.Huge);
    private readonly Label NextChapterDesc = Theme.Body();
    private readonly LineBox ChapterRewardRoot = Row();
    private readonly Card NextChapterRoot = Theme.Card().Hidden();

    /// <summary>Call it as the page opens. A cleared page cannot be closed or scrolled.</summary>
    public void SetClearMode(bool value)
    {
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

        var engine = SoundPlayer.Instance.PlayLoopSound("effect_ambulance");
        var arrived = false;
        CurChapter.DriveFrom(next - 1).OnComplete(() => arrived = true);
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
        CurChapter.ShowFrom(int.MaxValue - 1);
        yield return Wait.Seconds(ChapterLingerSeconds);

        yield return WhiteOut();
        if (WorldRequests.MoveToRegion(next) == Companies.Refusal.None)
            yield break;

        SetClearMode(false);
        (FadeWhite.Alpha, NextChapterRoot.Active) = (0, false);
        Hide();
    }

    private Wait WhiteOut()
    {
        FadeWhite.TweenAlpha(1, FadeSeconds).Ease(Ease.InQuad);
        return Wait.Seconds(FadeSeconds);
    }

    private static IEnumerable<Widget> RewardsOf(StageSetData stage)
    {
        foreach (
            var (type, idx, count) in stage.clear_reward_type.Zip(stage.clear_reward_idx, stage.clear_reward_count)
        )
        {
            if (idx < 1)
                continue;
            var reward = Theme.Amount(ProjectUtility.GetRewardIconImg(type, idx, region: 0));
            reward.Text = $"{count}";
            yield return reward;
        }
    }
}
