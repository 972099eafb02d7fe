/*
 * Shows the coin ranking and keeps it fresh while the page is up. OnShowBefore follows the
 * remaining time, fills the prizes and starts the first RefreshRank; Update starts the later ones.
 * RefreshRank covers the rows, asks the SeasonalSystem for new data, and after a set wait lets
 * UpdateRank copy the users into the fixed rows. Without a network it shows a notice instead, and
 * noInternetCheck makes Update try again.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons.Screens;

/// <summary>The running coin ranking: its time left, its prizes and the six standings, refreshed every ten seconds.</summary>
[UIPath("UI/Seasonal/Page/PageSeasonalSlotRank")]
public sealed class PageSeasonalSlotRank : UIBase
{
    /// <summary>Seconds between two refreshes while the page shows.</summary>
    public const float RankRefreshTime = 10;

    public PageSeasonalSlotRank() => btnMove.OnClick(OnClickMove);

    public SeasonalCoinRankReward RankReward { get; } = new();

    public List<ItemSeasonalSlotRank> listSlotRank { get; } =
    [.. Enumerable.Range(0, RankingRows).Select(_ => new ItemSeasonalSlotRank())];

    private const int RankingRows = 6;

    /// <summary>Covers the standings while they are worked out.</summary>
    public Widget Loading { get; } =
        Theme.Well(Theme.Icon("Common_Icon_Time", IconSize.Large), Theme.Note("str_seasonal_rank_loading"));

    public LipButton btnMove { get; } = Theme.Button("str_seasonal_rank_move", Tone.Green, "Seasonal_Icon_Arcade");

    public IconText textRemainTime { get; } = Theme.Timer();

    public LineBox rankRoot { get; } = Column().Gap(Space.Small);

    public Widget noInternet { get; } =
        Theme.Well(Theme.Icon("Icon_NoSignal", IconSize.Large), Theme.Note("str_seasonal_rank_no_internet")).Hidden();

    /// <summary>
    /// Seconds since the last RefreshRank began, so the loading wait counts towards the ten.
    /// </summary>
    public float deltaTime { get; private set; }

    public bool noInternetCheck { get; private set; }

    protected override Widget Layout()
    {
        rankRoot.With(listSlotRank);
        return Theme.Page(
            "str_seasonal_rank_title",
            Row(Theme.Small("str_seasonal_rank_ends_in"), textRemainTime).Gap(Space.Small),
            Theme.Flow(
                Column(Theme.Section("str_seasonal_rank_rewards"), RankReward).Gap(Space.Small).Top(),
                Column(Theme.Section("str_seasonal_rank_standings"), Stack(rankRoot, Loading.Cover(), noInternet))
                    .Gap(Space.Small)
                    .Top()
            ),
            btnMove
        );
    }

    protected override void OnShowBefore()
    {
        base.OnShowBefore();
        FollowRemainTime();
        RankReward.Fill();
        RefreshRank();
    }

    public void RefreshRank()
    {
        deltaTime = 0;
        if (Game.Outside.Device.IsNetworkReachable)
        {
            noInternetCheck = false;
            Loading.Active = true;
            rankRoot.Active = true;
            noInternet.Active = false;
            Game.SeasonalSystem.RefreshRankData();
            // The loading period is in milliseconds, and 1000f keeps the fraction: 1500 would give
            // 1.5 seconds. The rows are read from the stage data when the wait ends, not from a
            // reply.
            Game.WaitTimeAndCallback(
                Game.SeasonalSystem.seasonal_rank_loading_period / 1000f,
                () =>
                {
                    Loading.Active = false;
                    UpdateRank();
                }
            );
            return;
        }
        noInternetCheck = true;
        Loading.Active = false;
        rankRoot.Active = false;
        noInternet.Active = true;
    }

    protected override void Update()
    {
        base.Update();
        // While offline this retries on every update without waiting for the ten seconds, so the
        // standings return as soon as the network does.
        if (noInternetCheck)
            RefreshRank();
        else if (deltaTime >= RankRefreshTime)
            RefreshRank();
        else
            deltaTime += Time.Delta;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // Set again after every update, so that resizing the window rearranges the prizes.
        RankReward.Columns = PageFrame.IsWideWindow ? 1 : 2;
    }

    public void UpdateRank()
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        var users = stage.CoinRankData.UserList;
        for (var i = 0; i < listSlotRank.Count; i++)
        {
            // The number of rows is fixed: with 4 users the last two are hidden, and Set returns
            // at once on the null they receive; users past the sixth are left out.
            listSlotRank[i].Active = i < users.Count;
            listSlotRank[i].Set(users.ElementAtOrDefault(i));
        }
    }

    public void OnClickMove()
    {
        Hide();
        Game.SeasonalSystem.ReqSelectBuilding(E_BuildingType.ArcadeMachine, 0);
    }

    /// <summary>Read afresh at every showing, so that a page kept from one season follows the next one's ranking.</summary>
    private void FollowRemainTime()
    {
        if (SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        OwnWhileEnabled(
            stage.CoinRankData.RemainTime.Subscribe(remain =>
            {
                // A remainder of 0 still shows as zero; a negative one closes the page. The Active
                // test keeps a page that is not showing from being hidden again.
                textRemainTime.Text = ProjectUtility.GetTimeStringFormattingShort(Math.Max(0, remain));
                if (remain < 0 && Active)
                    Hide();
            })
        );
    }
}
