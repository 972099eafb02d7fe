/*
 * Works on the static mission and reward tables and on the saved rich-achieve data, and keeps no
 * state of its own. Init has to run before a claim, because it sets up the count entry that each
 * region's claims add to. A claimed mission is recorded by idx and raises its region's count, and
 * that count, not rich points, decides which rewards are reached. Both claim methods check the
 * matching CanClaim again before they change anything, then report to analytics and refresh the
 * notification.
 */
using Purrloft.Companies;
using Purrloft.Rewards;
using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Missions;

/// <summary>The world missions of a region: claimed in order, and their number unlocks a track of rewards.</summary>
public sealed class RichAchieveSystem
{
    private static RichAchieveData Data => Game.UserData.RichAchieveData;

    private static bool IsOpen => Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.rich_achieve);

    public static IEnumerable<WorldMissionListData> MissionsOf(int region) =>
        Tables.Get<WorldMissionList>().DataList.Where(mission => mission.region_type == region);

    public static IEnumerable<WorldMissionRewardData> RewardsOf(int region) =>
        Tables.Get<WorldMissionReward>().DataList.Where(reward => reward.region_value == region);

    public static Rewards.RewardItemData PrizeOf(WorldMissionRewardData row) =>
        RewardRows.Timed(row.reward_type, row.reward_idx, row.reward_value, row.reward_icon, row.region_value);

    public static int RichPointsOf(int region) =>
        Game.UserData.mainData.RegionDatas.GetValueOrDefault(region)?.StageData.Point.Value ?? 0;

    public void Init()
    {
        // The subscription is made only while the content is still closed; once it is open,
        // CheckRichAchieveGuideInit tells whether the guide is still due.
        if (!IsOpen)
            Game.ContentsOpenSystem.Subscribe(ContentsOpenType.rich_achieve, ShowGuide);
        // Every region gets its count, not only a save without any: a claim counts up the region's own entry.
        foreach (var region in Enum.GetValues<E_RichAchieveMissionActiveRegion>())
            Data.SetAchieveCountData((int)region, 0);
    }

    public bool IsRegionCheck(int region) => Enum.IsDefined((E_RichAchieveMissionActiveRegion)region);

    /// <summary>
    /// Due and button exclude each other: this needs the guide not yet shown, while
    /// IsRichAchieveBtnActive needs it shown.
    /// </summary>
    public bool CheckRichAchieveGuideInit() => IsOpen && !Data.isGuideShow;

    public bool IsRichAchieveBtnActive(int region) => IsRegionCheck(region) && Data.isGuideShow && IsOpen;

    public int GetMissionMaxCount(int region) => MissionsOf(region).Count();

    public int GetAchieveCount(int region) => Data.dic_achieveCountDatas.GetValueOrDefault(region)?.count ?? 0;

    /// <summary>The first unclaimed mission, else the last one; -1 for a region without any.</summary>
    public int GetFocusMissionIdx(int region) =>
        (
            MissionsOf(region).FirstOrDefault(mission => !IsClaimed(mission.idx)) ?? MissionsOf(region).LastOrDefault()
        )?.idx
        ?? -1;

    public int GetMissionClearValue(int missionIdx) => Mission(missionIdx).mission_clear_value;

    /// <summary>
    /// Tests the goal alone, whether or not the mission is claimed or its turn has come; a clear
    /// type outside the three counts as not met.
    /// </summary>
    public bool IsCheckClear(int missionIdx)
    {
        var goal = GetMissionClearValue(missionIdx);
        return (E_RichAchieveMissionClearType)Mission(missionIdx).mission_clear_type switch
        {
            E_RichAchieveMissionClearType.building => Game.UserData.WorldmapData.BuildingList.Contains(goal),

            // A car's photo stays in the feed after the car is sold.
            E_RichAchieveMissionClearType.car => Game.UserData.FeedPostData.Any(post =>
                post.Type == FeedPostData.CarType && post.Idx == goal
            ),
            E_RichAchieveMissionClearType.richPoint => RichPointsOf(Mission(missionIdx).region_type) >= goal,
            _ => false,
        };
    }

    public bool IsClaimed(int missionIdx) => Data.missionReceivedIdxs.Contains(missionIdx);

    /// <summary>
    /// Compares idx values, so it relies on a region's missions standing in the table in rising idx
    /// order. With missions 1, 2 and 3 and only 1 claimed, the focus is 2, so 3 is locked while 1
    /// and 2 are not. Once all are claimed the focus is the last one, and none is locked.
    /// </summary>
    public bool IsLocked(int missionIdx) => missionIdx > GetFocusMissionIdx(Mission(missionIdx).region_type);

    public bool CanClaim(int missionIdx) => !IsClaimed(missionIdx) && !IsLocked(missionIdx) && IsCheckClear(missionIdx);

    public bool IsPaid(WorldMissionRewardData reward) => Data.achieveReceivedIdxs.Contains(reward.idx);

    public bool CanClaim(WorldMissionRewardData reward) => IsReached(reward) && !IsPaid(reward);

    /// <summary>Whether the highest reward reached is unclaimed.</summary>
    public bool IsGetAchieveReward(int region) =>
        RewardsOf(region).LastOrDefault(IsReached) is { } reward && !IsPaid(reward);

    /// <summary>
    /// A region without missions has focus -1 and answers false before any reward is looked at.
    /// </summary>
    public bool HasClaim(int region) =>
        GetFocusMissionIdx(region) is >= 0 and var focus && (CanClaim(focus) || IsGetAchieveReward(region));

    public Refusal ClaimMission(int missionIdx)
    {
        if (!CanClaim(missionIdx))
            return Refusal.Unavailable;

        var region = Mission(missionIdx).region_type;
        Data.missionReceivedIdxs.Add(missionIdx);
        // The indexer needs an existing entry for the region, unlike GetAchieveCount, which reads
        // a missing one as 0.
        Data.dic_achieveCountDatas[region].count++;
        OnClaimed("m_rich_mission_clear", region, missionIdx);
        return Refusal.None;
    }

    public Refusal ClaimReward(int rewardIdx)
    {
        var reward = Tables.Get<WorldMissionReward>().Require(rewardIdx);
        if (!CanClaim(reward))
            return Refusal.Unavailable;

        // Marked as paid before the grant, so whatever reads IsPaid while the prize is handed out
        // already sees it as paid.
        Data.achieveReceivedIdxs.Add(rewardIdx);
        PrizeOf(reward).Grant();
        OnClaimed("m_rich_mission_reward", reward.region_value, rewardIdx);
        return Refusal.None;
    }

    private static WorldMissionListData Mission(int idx) => Tables.Get<WorldMissionList>().Require(idx);

    private static void ShowGuide()
    {
        // Does nothing unless the world map's HUD is on screen at the moment the content opens.
        if (Game.UISystem.GetUI<WorldMap.Screens.HUDWorldmap>() is { Active: true } hud)
            hud.ShowRichAchieveGuide(0);
    }

    /// <summary>
    /// Called after the saved lists have changed, so the notification is refreshed against the new
    /// state.
    /// </summary>
    private static void OnClaimed(string report, int region, int idx)
    {
        Analytics.Send(report, [.. Analytics.Context, new("rich", RichPointsOf(region)), new("idx", idx)]);
        Game.GameNotification.UpdateNotification(NotificationCategory.WorldMapMissionRichAchieve);
    }

    /// <summary>
    /// The bound is inclusive: a reward that needs 3 is out of reach at 2 claimed missions and
    /// reached at 3.
    /// </summary>
    private bool IsReached(WorldMissionRewardData reward) =>
        GetAchieveCount(reward.region_value) >= reward.need_count_value;
}
