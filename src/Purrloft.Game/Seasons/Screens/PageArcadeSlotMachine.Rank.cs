namespace Purrloft.Seasons.Screens;

// The player's place in the running coin ranking and the time it has left.
public sealed partial class PageArcadeSlotMachine
{
    /// <summary>For the page's whole life: it shows only while a ranking runs.</summary>
    private void SubscribeRank()
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        rankRoot.Active = true;
        stage
            .CoinRankData.RemainTime.Subscribe(seconds =>
            {
                rankRoot.Active = seconds >= 0;
                textRankEndTime.Text = ProjectUtility.GetTimeStringFormattingShort(Math.Max(0, seconds));
                textRankEndTimeInHudTop.Format("str_seasonal_roulette_time_rankon", textRankEndTime.Text);
            })
            .AddTo(LifetimeDisposables);
        Game.SeasonalSystem.OnUpdateMyRank += UpdateMyRank;
        if (stage.CoinRankData.UserList.Find(user => user.Me) is { } me)
            UpdateMyRank(me.Rank);
    }

    public void UpdateMyRank(int rank)
    {
        imgRank.Sprite = SeasonalCoinRankReward.GradeSprite(rank);
        textMyRank.Text = $"{rank}";
    }

    public void OnClickCoinRank()
    {
        if (bPlayingSlotMachine)
            return;
        Game.UISystem.OpenUI<PageSeasonalSlotRank>();
    }
}
