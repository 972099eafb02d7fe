/*
 * Gathers the season's state into parameters and sends it as named analytics events. The
 * SendAnalytics_ methods add their own arguments to the shared parameters and pass through Send to
 * Analytics. Nothing is kept here: the shared parameters are properties, read anew from
 * SeasonalHelper and Game for each event. An event therefore reports the state at the moment of
 * the call, and a caller has to send it before clearing, or after changing, whatever it should
 * show.
 */
using System.Globalization;
using Purrloft.Services;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

/// <summary>The season's analytics events, and the seasonal values that other events carry.</summary>
public static class SeasonalLogHelper
{
    /// <summary>The "stage" of a season is this plus the milestone steps reached.</summary>
    public const int MILESTONE_PROGRESS_START_INDEX = 90000;

    private static QvParameter MainStage => Analytics.MainStage;
    private static QvParameter Stage => new("stage", GetParameter_Stage());
    private static QvParameter SeasonId => new("s_id", Game.SeasonalSystem.NowSeasonInfoIdx.Value);
    private static QvParameter ManagerLevels => new("mng_lv", GetParameter_WorkshopManagerLvList());
    private static QvParameter Staff => new("staff_lv", GetParameter_Staff());

    /// <summary>
    /// Season numbers start at 1. This is tested apart from the stage data, because SeasonalHelper
    /// returns an active stage without looking at the current season's number.
    /// </summary>
    private static bool NoSeason => Game.SeasonalSystem.NowSeasonInfoIdx.Value < 1;

    /// <summary>
    /// With three steps reached this gives 90003, and with the whole track done 90000 plus the
    /// number of steps. It is -1 when there is no stage to read.
    /// </summary>
    public static long GetParameter_Stage() =>
        SeasonalHelper.SeasonalData is null || SeasonalHelper.SeasonalStageData is not { } stage
            ? -1
            : MILESTONE_PROGRESS_START_INDEX + stage.MilestoneData.GetMilestoneProgressInfo().reached;

    /// <summary>The player's place in the running coin ranking; -1 when none runs, 0 when the player is not in it.</summary>
    public static long GetParameter_Grade()
    {
        if (NoSeason || SeasonalHelper.SeasonalData is null || SeasonalHelper.SeasonalStageData is not { } stage)
            return -1;
        // Less than one second left counts as no ranking running.
        if (stage.CoinRankData.RemainTime.Value < 1)
            return -1;
        return stage.CoinRankData.UserList.FirstOrDefault(user => user.Me)?.Rank ?? 0;
    }

    /// <summary>
    /// Three answers: -1 without a season or its data, otherwise 1 or 0 for the slot coin buff
    /// being on or off. SendAnalytics_TimeLimit relies on the negative value to leave the parameter
    /// out.
    /// </summary>
    public static long GetParameter_Buff()
    {
        if (NoSeason || SeasonalHelper.SeasonalData is null || SeasonalHelper.SeasonalStageData is null)
            return -1;
        return Game.SeasonalSystem.SlotCoinBuff.Value ? 1 : 0;
    }

    /// <summary>The workshops' manager levels in open order, each but the last followed by a comma.</summary>
    public static string GetParameter_WorkshopManagerLvList()
    {
        if (NoSeason || SeasonalHelper.SeasonalData is null || SeasonalHelper.SeasonalStageData is not { } stage)
            return "";
        if (stage.GetBuildingOpenOrder(E_BuildingType.Workshop) is not { } order)
            return "";
        var text = new System.Text.StringBuilder();
        // The order also holds workshops that are still shut, and their manager levels are listed
        // too. Levels 3, 2 and 1 give "3,2,1".
        for (var i = 0; i < order.Count; i++)
        {
            // A building that is missing or no workshop adds neither a level nor a comma, so the
            // entries after it move up one place.
            if (stage.BuildingDataMap.GetValueOrDefault(order[i]) is not SeasonalWorkshopData workshop)
                continue;
            text.Append(workshop.ManagerData.Level.Value.ToString(CultureInfo.InvariantCulture));
            if (i < order.Count - 1)
                text.Append(',');
        }
        return text.ToString();
    }

    /// <summary>
    /// One level for each row of the staff table, in table order, with 0 for a card the player
    /// lacks, as in "0,3,1". Only the position tells which staff member a level belongs to, so
    /// reordering the rows changes what the text means.
    /// </summary>
    public static string GetParameter_Staff() =>
        string.Join(
            ',',
            Tables
                .Get<SuperStaffInfo>()
                .DataList.Select(row =>
                    Game.UserData.SuperStaffData.Find(card => card.StaffIdx == row.idx)?.StaffLevel.Value ?? 0
                )
        );

    /// <summary>
    /// The params list takes both loose parameters and a list already built, as
    /// SendAnalytics_TimeLimit passes.
    /// </summary>
    private static void Send(string name, params IReadOnlyList<QvParameter> parameters) =>
        Analytics.Send(name, parameters);

    public static void SendAnalytics_SeasonalEnter() =>
        Send("m_seasonal_enter", MainStage, Stage, Staff, ManagerLevels, SeasonId);

    /// <summary>
    /// SeasonalMilestoneData.AddMilestoneCurrency calls this after moving to the new step but
    /// before zeroing the step's clock. So "stage" already counts the step just reached, while
    /// "time" is the play time spent on reaching it. Zeroing first would send 0.
    /// </summary>
    public static void SendAnalytics_SeasonalMilestone()
    {
        var stage = SeasonalHelper.SeasonalStageData;
        var stepTime = (long)(stage?.MilestoneData.MilestoneStepElapsedTimeSec ?? 0);
        // Whole seconds since the stage's start by the game's clock, with the fraction cut off; 0
        // without a stage.
        var sinceStart = stage is null ? 0 : (long)(TimeSystem.GetCurTime() - stage.GameStartDateTime).TotalSeconds;
        Send(
            "m_seasonal_milestone",
            MainStage,
            Stage,
            ManagerLevels,
            SeasonId,
            new("time", stepTime),
            new("time2", sinceStart)
        );
    }

    /// <summary>
    /// The stage and season come from the arguments, not from the shared parameters, so the event
    /// describes the claimed step and its own season even when the track has moved on. A
    /// claimStepIndex of 4 is sent as 90004.
    /// </summary>
    public static void SendAnalytics_SeasonalMilestoneClaimReward(int seasonInfoIdx, int claimStepIndex) =>
        Send(
            "m_seasonal_milestone_reward",
            MainStage,
            new("stage", MILESTONE_PROGRESS_START_INDEX + claimStepIndex),
            new("s_id", seasonInfoIdx)
        );

    public static void SendAnalytics_SeasonalMissionRewardClaim(int clearMissionSlotIndex) =>
        Send("m_seasonal_mission_clear", MainStage, Stage, new("slot", clearMissionSlotIndex), SeasonId);

    public static void SendAnalytics_SeasonalBuildingLevelUp(int buildingIdx, int buildingLevel) =>
        Send(
            "m_seasonal_room_buy",
            MainStage,
            Stage,
            new("idx", buildingIdx),
            new("lv", buildingLevel),
            ManagerLevels,
            SeasonId
        );

    public static void SendAnalytics_SeasonalDistributorSlotLevelUp(int productIdx, int level) =>
        Send("m_seasonal_market_buy", MainStage, Stage, new("idx", productIdx), new("lv", level), SeasonId);

    public static void SendAnalytics_SeasonalSkillLevelUp(int abilityTypeIdx, int level) =>
        Send("m_seasonal_skill", MainStage, Stage, new("idx", abilityTypeIdx), new("lv", level), SeasonId);

    /// <summary>
    /// "lv" falls back to 0 without a stage, and "buff" may be -1; both are sent all the same.
    /// </summary>
    public static void SendAnalytics_SeasonalUseArcadeMachine(int multipleValue, bool bAllMatch, int rewardIdx) =>
        Send(
            "m_seasonal_slot",
            MainStage,
            Stage,
            new("lv", SeasonalHelper.SeasonalStageData?.ArcadeMachineData.Level ?? 0),
            new("type", multipleValue),
            new("buff", GetParameter_Buff()),
            new("result", bAllMatch ? 1 : 0),
            new("order", rewardIdx),
            SeasonId
        );

    public static void SendAnalytics_SeasonalArcadeMachineLevelUp(int level) =>
        Send("m_seasonal_slot_lv", MainStage, Stage, new("lv", level), SeasonId);

    public static void SendAnalytics_TimeLimit(int packageIdx)
    {
        List<QvParameter> parameters = [Stage, MainStage, Analytics.Level, new("idx", packageIdx)];
        // A grade of 0 is sent, since it means a ranking runs without the player; only -1, no
        // ranking, is left out. The buff below follows the same rule, so its 0 is sent as well.
        if (GetParameter_Grade() is var grade and >= 0)
            parameters.Add(new("grade", grade));
        if (GetParameter_Buff() is var buff and >= 0)
            parameters.Add(new("buff", buff));
        parameters.Add(SeasonId);
        Send("m_timelimit", parameters);
    }

    public static void SendAnalytics_SeasonalStepRewardReceive(int idx) =>
        Send("m_seasonal_step_reward", MainStage, Stage, new("idx", idx), SeasonId);

    /// <summary>
    /// The rank type goes out as its number, here and in the reward event, so renumbering
    /// E_RankType would change what the events say.
    /// </summary>
    public static void SendAnalytics_SeasonalCoinRankStart(E_RankType type) =>
        Send("m_seasonal_rank_slot_start", MainStage, Stage, new("type", (int)type), SeasonId);

    public static void SendAnalytics_SeasonalCoinRankRewardReceive(E_RankType type, int grade, int cnt) =>
        Send(
            "m_seasonal_rank_slot_reward",
            MainStage,
            Stage,
            new("type", (int)type),
            new("grade", grade),
            new("cnt", cnt),
            SeasonId
        );

    /// <summary>
    /// Staff is read while sending, so the list shows the new level only if the card was raised
    /// before this call.
    /// </summary>
    public static void SendAnalytics_SeasonalSuperStaffLv(int idx, int lv) =>
        Send("m_seasonal_superstaff_lv", MainStage, Stage, new("idx", idx), new("lv", lv), Staff, SeasonId);
}
