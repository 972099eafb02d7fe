using Purrloft.Badges;
using Purrloft.Companies;
using Purrloft.Missions;
using Purrloft.Services;

namespace Purrloft.Phone.Screens;

// The rich list of the active region, with the levels paid for the rivals the player has passed.
public sealed partial class PopupPhone
{
    private static readonly ImmutableArray<int> ReportedLevels = [10, 40, 60, 140];

    private readonly List<ItemRank> rankCells = [];
    public ScrollView RankList { get; } = Theme.Scroll().Grow();
    public ItemRank MyRankInfo { get; } = new();
    private Widget RankTabRoot = null!;
    private Widget UserTabRoot = null!;
    private Widget RankTabs = null!;
    private readonly Label SidewaysRankTitle = Theme.Heading("str_phone_rank_tab").Hidden();

    public LipButton RankBackBtn { get; } = BackButton();
    public LipButton RankTabBtn { get; } = Theme.Button("str_phone_rank_tab", Tone.Teal, "Icon_Rank").Compact();
    public LipButton InfoTabBtn { get; } = Theme.Button("str_phone_profile_tab", Tone.Cream, "Icon_Cat").Compact();
    public LipButton RankRewardBtn { get; } =
        Theme.Button("str_phone_rank_reward", Tone.Green, "Icon_Upgrade").Badged(NotificationCategory.RichRankReward);

    public IReadOnlyList<ItemRank> RankCells => rankCells;

    private Widget RankScreen()
    {
        RankTabRoot = Column(RankList, MyRankInfo, RankRewardBtn.OnClick(OnClickGetRankingReward)).Grow();
        RankList.Scrolled = PinOwnEntry;
        UserTabRoot = ProfileScreen();
        RankTabs = Theme.Buttons(RankTabBtn.OnClick(OnClickGotoRank), InfoTabBtn.OnClick(OnClickGotoInfo)).Grow();
        // One of the two upright, the tab shown; both side by side while the phone is held sideways, under the
        // rich list's name as the company book stands under its own.
        return Column(
            Row(RankBackBtn.OnClick(OnClickGotoMain), RankTabs, SidewaysRankTitle.Left().Grow()).Gap(Space.Medium),
            Row(RankTabRoot.Grow(), UserTabRoot.Grow()).Gap(Space.Huge).EqualHeights().Grow()
        );
    }

    private static int UserRank => Math.Max(1, Game.RankSystem.UserRank);

    private static int? LastRival => RankingSystem.Rivals.LastOrDefault()?.idx;

    private static long PaidRank =>
        Game.UserData.GetRecordValue(Config.RecordKeys.RankingReward, Game.UserData.CurMode.ActiveRegion);

    public void UpdateRank()
    {
        (RankTabBtn.Tone, InfoTabBtn.Tone) = (Tone.Teal, Tone.Cream);
        var rank = UserRank;
        var rivals = RankingSystem.Rivals.ToList();
        while (rankCells.Count < rivals.Count + 1)
            rankCells.Add(RankList.Content.AddChild(new ItemRank()));
        foreach (var (i, rival) in rivals.Index())
            rankCells[i].Set(rival.idx >= rank ? rival.idx + 1 : rival.idx, rival.idx);
        var mine = rankCells[rivals.Count];
        mine.Set(rank, -1);
        mine.SiblingIndex = rank - 1;
        MyRankInfo.Set(rank, -1);
        After(
            Wait.EndOfFrame,
            () =>
            {
                RankList.Offset = OffsetOfRank(rank);
                PinOwnEntry();
            }
        );

        RankRewardBtn.Active = PaidRank < 0 ? rank <= LastRival : rank < PaidRank;
        var levels = RewardLevels(rank);
        RankRewardBtn.Hint.Format("str_phone_rank_reward_count", levels);
        if (RankRewardBtn.Active)
            RankRewardBtn.Pulse(1.06f, 0.4f);
    }

    /// <summary>How far the list scrolls to put the player's row at its top: a row and the gap after it for each rank above.</summary>
    private float OffsetOfRank(int rank) => (rankCells[0].Size.Y + ((LineBox)RankList.Content).Gap) * (rank - 1);

    /// <summary>The pinned entry stands in for the player's row only while that row is out of sight, lest it show twice.</summary>
    private void PinOwnEntry()
    {
        if (rankCells.Count == 0)
            return;
        var (own, view) = (rankCells[^1].ScreenRect, RankList.ScreenRect);
        var inSight = own.Bottom >= view.Bottom - 1 && own.Top <= view.Top + 1;
        MyRankInfo.Active = !inSight;
    }

    /// <summary>The levels that the rivals from this rank down to the last one not yet paid for are worth.</summary>
    private static int RewardLevels(int rank)
    {
        var paid = PaidRank;
        var last = paid < 0 ? LastRival ?? 0 : (int)paid - 1;
        return RankingSystem
            .Rivals.Where(rival => rival.idx >= rank && rival.idx <= last)
            .Sum(rival => rival.reward_lv);
    }

    public void OnClickGetRankingReward()
    {
        var rank = UserRank;
        if (!(PaidRank < 0 ? rank <= LastRival : rank < PaidRank))
            return;
        var levels = RewardLevels(rank);
        var old = Game.UserData.Level.Value;
        Game.EffectSystem.Play<UpgradeEffect>(RankRewardBtn.WorldPosition);
        if (levels > 0)
            PlayerLevels.Raise(levels, reported: false);
        for (var level = old + 1; level <= old + levels; level++)
        {
            Analytics.Send(
                "m_lv",
                [
                    Analytics.Stage,
                    Analytics.MainStage,
                    new("lv", level),
                    new("rich", Game.UserData.CurMode.MaxRegionData.StageData.Point.Value),
                ]
            );
            if (ReportedLevels.Contains(level))
                Analytics.Send($"m_lv_{level}");
        }

        Game.UserData.SetRecordValue(Config.RecordKeys.RankingReward, rank, Game.UserData.CurMode.ActiveRegion);
        RankRewardBtn.Active = false;
        Game.GameNotification.UpdateNotification(NotificationCategory.RichRankReward);
    }
}
