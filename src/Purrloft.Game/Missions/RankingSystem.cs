namespace Purrloft.Missions;

/// <summary>The player's place among the active region's richest cats.</summary>
public sealed class RankingSystem
{
    private readonly SerialDisposable disposables = new();

    /// <summary>From 1; -1 until first computed.</summary>
    public int UserRank { get; private set; } = -1;

    /// <summary>The active region's, richest first.</summary>
    public static IEnumerable<RichRankInfoData> Rivals =>
        Tables.Get<RichRankInfo>().DataList.Where(rival => rival.region_idx == Game.UserData.CurMode.ActiveRegion);

    /// <summary>The rival just above a player of these points, the next to pass; null at the top of the list.</summary>
    public static RichRankInfoData? RivalAhead(int point) =>
        Rivals.TakeWhile(rival => rival.rich_point > point).LastOrDefault();

    /// <summary>Whether the player has passed a rival who has not been paid for yet.</summary>
    public bool HasRankReward
    {
        get
        {
            var paid = Game.UserData.GetRecordValue(
                Config.RecordKeys.RankingReward,
                Game.UserData.CurMode.ActiveRegion
            );
            return UserRank > 0 && (paid < 0 ? UserRank <= Rivals.LastOrDefault()?.idx : UserRank < paid);
        }
    }

    public void Init() => disposables.Disposable = Game.UserData.CurMode.StageData.Point.Subscribe(UpdateRank);

    public void UpdateRank(int point)
    {
        var rank = 1 + Rivals.TakeWhile(rival => rival.rich_point > point).Count();
        if (rank == UserRank)
            return;
        UserRank = rank;
        Game.GameNotification.UpdateNotification(NotificationCategory.RichRankReward);
    }
}
