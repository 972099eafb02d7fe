namespace Purrloft.Seasons.Screens;

// The coin ranking's corner: the player's place and the ranking's time left, while one runs.
public sealed partial class HUDSeasonal
{
    public IconButton btnRank { get; } = Theme.IconButton(SeasonalCoinRankReward.GradeSprite(4), null);

    /// <summary>The player's place, on a tag over the cup.</summary>
    public Label textMyRank { get; } = Theme.Bright();

    /// <summary>
    /// The tag that carries the place. It waits hidden until the standings name the player: empty, it drew a bare red
    /// sliver on the cup's corner.
    /// </summary>
    public Card myRankTag { get; private set; } = new(Palette.Coral, Palette.Ink);

    public Picture imgRank => btnRank.Icon;

    public Label textRankEndTime => btnRank.Caption;

    /// <summary>The same time left, beside the town's clock.</summary>
    public IconText textRankEndTimeInHudTop { get; } = Theme.Timer();

    public Widget rankRoot { get; private set; } = new();

    private Widget RankCorner()
    {
        myRankTag = Theme.Tag(Palette.Coral, textMyRank);
        myRankTag.Active = false;
        rankRoot = btnRank.With(myRankTag.Pin(Anchor.TopLeft, new(Space.Small, -Space.Small))).OnClick(OnClickCoinRank);
        rankRoot.Active = false;
        textRankEndTimeInHudTop.Active = false;
        return rankRoot;
    }

    /// <summary>
    /// Shows the corner while a ranking runs, and follows the player's place. The time beside the clock goes with the
    /// corner: between rankings it would only read a time that is not running.
    /// </summary>
    private void SubscribeCoinRank()
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        Disposables.Add(
            stage.CoinRankData.RemainTime.Subscribe(remain =>
            {
                var running = remain >= 0;
                rankRoot.Active = running;
                textRankEndTimeInHudTop.Active = running;
                var text = ProjectUtility.GetTimeStringFormattingShort(Math.Max(0, remain));
                textRankEndTime.Text = text;
                textRankEndTimeInHudTop.Text = text;
            })
        );
        Game.SeasonalSystem.OnUpdateMyRank -= UpdateMyRank;
        Game.SeasonalSystem.OnUpdateMyRank += UpdateMyRank;
        if (stage.CoinRankData.UserList.FirstOrDefault(user => user.Me) is { } me)
            UpdateMyRank(me.Rank);
    }

    public void UpdateMyRank(int rank)
    {
        imgRank.Sprite = SeasonalCoinRankReward.GradeSprite(rank);
        textMyRank.Text = $"{rank}";
        myRankTag.Active = rank > 0;
    }

    private void OnClickCoinRank() => Game.UISystem.OpenUI<PageSeasonalSlotRank>();
}
