using System.Globalization;

namespace Purrloft.Seasons.Screens;

// The player's place in the running coin ranking and the time it has left.
public sealed partial class PageArcadeSlotMachine
{
    private const int LastOwnGrade = 4;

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
        // TODO(seasons): UpdateMyRank on SeasonalSystem.OnUpdateMyRank, removed when the page goes
        if (stage.CoinRankData.UserList.Find(user => user.Me) is { } me)
            UpdateMyRank(me.Rank);
    }

    /// <summary>The first three places have their own cup; every place from four on shares the last.</summary>
    public void UpdateMyRank(int rank)
    {
        imgRank.Sprite = string.Format(
            CultureInfo.InvariantCulture,
            "Seasonal_Icon_Rank_Grade_{0}",
            rank < LastOwnGrade ? rank : LastOwnGrade
        );
        textMyRank.Text = $"{rank}";
    }

    public void OnClickCoinRank()
    {
        if (bPlayingSlotMachine)
            return;
        // TODO(seasons): open PageSeasonalSlotRank
    }
}
