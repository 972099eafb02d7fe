/*
 * Turns the season rows of the tables into a list ordered by start and derives the running, next
 * and previously played season from it. BuildScheduleList must run first; SetSeasonalScheduleInfo
 * then fills the season properties, the reactive flags and the switch that lets the one-second
 * tick look at the schedule. When the tick finds that a season has ended or the next has started,
 * OnSeasonEnded or OpenNewSeason leads back to SetSeasonalScheduleInfo. The popup checks read the
 * same properties, so these have to be set before a check is asked.
 */
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

// The calendar: which season runs, comes next and was played before, and the opening and end of seasons.
public sealed partial class SeasonalSystem
{
    /// <summary>
    /// Needs bUseAbTest and ABTestType set, because they choose the end date column. With no rows
    /// the list stays as it was.
    /// </summary>
    private void BuildScheduleList()
    {
        var rows = Tables.Get<SeasonalInfo>().DataList;
        if (rows.Length == 0)
            return;
        SeasonScheduleList.Clear();
        var variantB = bUseAbTest && ABTestType;
        for (var i = 0; i < rows.Length; i++)
            SeasonScheduleList.Add(
                new SeasonScheduleInfo
                {
                    ScheduleIndex = i,
                    SeasonIdx = rows[i].idx,
                    ThemeIdx = rows[i].theme,
                    ResourceIdx = rows[i].resources_idx,
                    StartTime = TimeSystem.GetConvertInvariantTimeFromString(rows[i].start_date),
                    Endtime = TimeSystem.GetConvertInvariantTimeFromString(
                        variantB ? rows[i].end_date_b : rows[i].end_date_a
                    ),
                }
            );
        // A stable sort: seasons that start together keep the calendar's order.
        var sorted = SeasonScheduleList.OrderBy(entry => entry.StartTime).ToList();
        SeasonScheduleList.Clear();
        SeasonScheduleList.AddRange(sorted);
    }

    /// <summary>
    /// Zero ticks count as a date that is not set; without this test an entry with no start would
    /// seem to have begun long ago.
    /// </summary>
    private static bool IsDated(SeasonScheduleInfo entry) => entry.StartTime.Ticks != 0 && entry.Endtime.Ticks != 0;

    /// <summary>
    /// Both ends belong to the season. If two seasons overlap, the one that starts first wins, as
    /// the list is ordered by start.
    /// </summary>
    public SeasonScheduleInfo? FindNowSeasonScheduleInfo()
    {
        var now = Now;
        return SeasonScheduleList.FirstOrDefault(entry =>
            IsDated(entry) && entry.StartTime <= now && now <= entry.Endtime
        );
    }

    /// <summary>
    /// Tests only the end, so a running season would match too. SetSeasonalScheduleInfo asks it
    /// when no season runs, and then the first match is the next to start.
    /// </summary>
    public SeasonScheduleInfo? FindNearlySeasonScheduleInfo()
    {
        var now = Now;
        return SeasonScheduleList.FirstOrDefault(entry => IsDated(entry) && entry.Endtime > now);
    }

    /// <summary>The held season that ended last before the current or next one, if the player entered it.</summary>
    public SeasonScheduleInfo? GetPrevPlayedSeasonScheduleInfo()
    {
        if (SeasonalHelper.SeasonalData is not { SeasonalStageDataMap.Count: > 0 } data)
            return null;
        // Takes the stored season just before the target, by end. With 3, 4 and 5 stored and 5
        // running, p is 2 and season 4 is the candidate; if season 6 comes next and is not stored,
        // p becomes the count, 3, and season 5 is.
        var target = NowSeasonScheduleInfo?.SeasonIdx ?? NextSeasonScheduleInfo?.SeasonIdx ?? 0;
        var stored = data.SeasonalStageDataMap.Values.OrderBy(stage => stage.SeasonEndDateTime).ToList();
        var p = target == 0 ? -1 : stored.FindIndex(stage => stage.SeasonInfoIdx == target);
        if (p < 0)
            p = stored.Count;
        if (p == 0)
            return null;
        var candidate = stored[p - 1];
        if (candidate.GameStartDateTime.Ticks == 0)
            return null;
        if (SeasonScheduleList.FirstOrDefault(entry => entry.SeasonIdx == candidate.SeasonInfoIdx) is not { } found)
            return null;
        // Overwrites the end in the schedule list's own entry, so the claim window is measured
        // from the end stored with the player's data, not from the table's.
        found.Endtime = candidate.SeasonEndDateTime;
        return found;
    }

    /// <summary>
    /// SeasonalContentsOpenState has to be set first, since FollowsSchedule reads it for the switch
    /// at the end.
    /// </summary>
    public void SetSeasonalScheduleInfo()
    {
        PrevPlayedSeasonScheduleInfo = null;
        NextSeasonScheduleInfo = null;
        NowSeasonScheduleInfo = FindNowSeasonScheduleInfo();
        if (NowSeasonScheduleInfo is { } now)
        {
            SeasonalTableHelper.InitSeasonData(now.SeasonIdx);
            var mode = Game.UserData.CurMode;
            mode.SeasonalData ??= new InGameSeasonalData();
            mode.SeasonalData.AddNewSeason(now.SeasonIdx, bUseAbTest, ABTestType);
            // Set after the season's tables and stored data are prepared, so subscribers find
            // both. PrevPlayedSeasonScheduleInfo is still null at this point.
            NowSeasonInfoIdx.Value = now.SeasonIdx;
        }
        else
        {
            NextSeasonScheduleInfo = FindNearlySeasonScheduleInfo();
            NowSeasonInfoIdx.Value = 0;
        }
        // Must follow the running and next season, from which the search takes its target, and
        // precede the reward check, which reads this property.
        PrevPlayedSeasonScheduleInfo = GetPrevPlayedSeasonScheduleInfo();
        IsExistPrevSeasonReward.Value = PrevPlayedSeasonScheduleInfo is not null && CheckPrevSeasonReward();
        IsExistNextSeasonInfo.Value = NextSeasonScheduleInfo is not null;
        bNeedCheckSeasonalSchedule =
            FollowsSchedule && (NowSeasonScheduleInfo is not null || NextSeasonScheduleInfo is not null);
    }

    /// <summary>The seasons are announced at least, so the calendar is followed and a running season is kept.</summary>
    private bool FollowsSchedule =>
        SeasonalContentsOpenState.Value is E_SeasonalContentsOpenState.PreOpen or E_SeasonalContentsOpenState.Open;

    private SeasonalStageData? StoredStage(SeasonScheduleInfo? entry) =>
        entry is null ? null : SeasonalHelper.SeasonalData?.SeasonalStageDataMap.GetValueOrDefault(entry.SeasonIdx);

    /// <summary>
    /// The limit itself is outside; an entry that has not ended gives a negative time and passes.
    /// </summary>
    private bool InsideClaimWindow(SeasonScheduleInfo entry) =>
        (Now - entry.Endtime).TotalSeconds < SeasonalTableHelper.PREV_SEASON_REWARDS_GET_LIMIT_TIME_SEC;

    public bool CheckPrevSeasonReward() =>
        PrevPlayedSeasonScheduleInfo is { } prev
        && StoredStage(prev) is { } stage
        && UnclaimedOfficeRewards(stage.SeasonInfoIdx) is { Count: > 0 }
        && InsideClaimWindow(prev);

    public bool CheckNeedOpenSeasonDonePopup() =>
        SeasonalContentsOpenState.Value == E_SeasonalContentsOpenState.Open
        && PrevPlayedSeasonScheduleInfo is { } prev
        && StoredStage(prev) is { } stage
        && stage.GameStartDateTime.Ticks != 0
        && InsideClaimWindow(prev)
        && !stage.IsShownSeasonEndNotice;

    public bool CheckNeedOpenSeasonStartPopup() =>
        SeasonalContentsOpenState.Value == E_SeasonalContentsOpenState.Open
        && StoredStage(NowSeasonScheduleInfo) is { IsFirstEnter: true, IsShownSeasonStartNotice: false };

    public void UpdateOneSeconds()
    {
        // Goes first, because a season's end can clear bPlaySeasonalGame and so stop the buff and
        // rank updates in the same tick.
        UpdateScheduleOneSeconds();
        if (!bPlaySeasonalGame.Value)
            return;
        var now = Now;
        CheckBuffTime(now);
        UpdateCoinRank(now, null);
    }

    private void UpdateScheduleOneSeconds()
    {
        if (!bNeedCheckSeasonalSchedule)
            return;
        var now = Now;
        if (NowSeasonScheduleInfo is { } current && current.Endtime <= now)
            OnSeasonEnded(current);
        else if (NextSeasonScheduleInfo is { } next && next.StartTime <= now)
            OpenNewSeason();
        // Asked again on each tick so that the flag falls once the claim window closes.
        if (PrevPlayedSeasonScheduleInfo is not null)
            IsExistPrevSeasonReward.Value = CheckPrevSeasonReward();
    }

    private void OnSeasonEnded(SeasonScheduleInfo ended)
    {
        // Keeps the tick from ending the season again while the popup is open;
        // SetSeasonalScheduleInfo sets the switch anew.
        bNeedCheckSeasonalSchedule = false;
        PrevPlayedSeasonScheduleInfo = ended;
        if (!CheckNeedOpenSeasonDonePopup())
        {
            EndActiveSeason(ended);
            OpenNewSeason();
            return;
        }
        var wasPlaying = bPlaySeasonalGame.Value;
        bPlaySeasonalGame.Value = false;
        // A player inside the stage keeps the active season until the popup's callback has
        // requested the exit.
        if (!wasPlaying)
            EndActiveSeason(ended);
        IsExistPrevSeasonReward.Value = CheckPrevSeasonReward();
        OpenSeasonDonePopup(
            NowSeasonInfoIdx.Value,
            wasPlaying,
            () =>
            {
                if (wasPlaying)
                    ReqExitSeasonalStage();
                EndActiveSeason(ended);
                SetSeasonalScheduleInfo();
                if (!wasPlaying && CheckNeedOpenSeasonStartPopup())
                    OpenSeasonStartPopup(NowSeasonInfoIdx.Value, null);
            }
        );
    }

    private void OpenNewSeason()
    {
        SetSeasonalScheduleInfo();
        if (CheckNeedOpenSeasonStartPopup())
            OpenSeasonStartPopup(NowSeasonInfoIdx.Value, null);
    }

    /// <summary>
    /// A season that has ended is no longer the active one, so that grants made outside the stage go to the season
    /// that runs now, not to the one the player last entered.
    /// </summary>
    private static void EndActiveSeason(SeasonScheduleInfo? ended)
    {
        // Compares the index so that a different season that is already active is left alone.
        if (ended is null || SeasonalHelper.SeasonalData is not { } data || data.ActiveSeasonIdx != ended.SeasonIdx)
            return;
        data.ActiveSeasonIdx = 0;
        data.ActiveSeasonThemeIdx = 0;
    }
}
