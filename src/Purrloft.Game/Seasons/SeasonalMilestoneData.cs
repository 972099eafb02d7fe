using Quorvane.Data;

namespace Purrloft.Seasons;

/// <summary>
/// A season's milestone track: steps in rising goals, counted in everything earned of the season's money. Every step
/// passed is a reward to claim.
/// </summary>
public sealed class SeasonalMilestoneData
{
    public int SeasonThemeIdx;

    /// <summary>The season's money, which the track counts.</summary>
    public int MilestoneCurrencyIdx;

    /// <summary>Everything added to that currency since the start.</summary>
    public BigInteger CurrencyAccumulationValue_PerMile;

    /// <summary>The current step's goal.</summary>
    public BigInteger GoalAccumulationValue_PerMile;
    public ReactiveProperty<bool> bSatisfyAllSteps = new();

    /// <summary>The first step not yet reached; -1 when no step could be placed.</summary>
    public ReactiveProperty<int> CurRewardListIndex = new();

    /// <summary>Each step's reward idx, by rising goal.</summary>
    public List<int> RewardTableIdxList = [];

    /// <summary>Rewards claimed, in the order claimed.</summary>
    public ObservableList<int> ReceivedRewardIdxList = [];

    /// <summary>Seconds of play spent on the current step.</summary>
    public float MilestoneStepElapsedTimeSec;

    public void Init(int themeIdx, int currencyIdx, BigInteger accumulation_PerMile)
    {
        SeasonThemeIdx = themeIdx;
        MilestoneCurrencyIdx = currencyIdx;
        CurrencyAccumulationValue_PerMile = accumulation_PerMile;
        InitRewardStep(themeIdx);
        UpdateGoalAccumulationValue(themeIdx, GetCurRewardTableIndex());
    }

    public void InitRewardStep(int themeIdx)
    {
        var rows = ThemeRows(themeIdx).OrderBy(row => row.goal).ToList();
        if (rows.Count == 0)
            return;
        bSatisfyAllSteps.Value = false;
        RewardTableIdxList.Clear();
        BigInteger previous = 0;
        var chosen = -1;
        for (var i = 0; i < rows.Count; i++)
        {
            RewardTableIdxList.Add(rows[i].idx);
            if (chosen >= 0)
                continue;
            var goal = rows[i].goal * SeasonalHelper.MILE_FACTOR;
            if (CurrencyAccumulationValue_PerMile >= previous && CurrencyAccumulationValue_PerMile < goal)
                chosen = i;
            previous = goal;
            if (i == rows.Count - 1)
                bSatisfyAllSteps.Value = true;
        }
        CurRewardListIndex.Value = chosen;
    }

    private static IEnumerable<SeasonalRewardData> ThemeRows(int themeIdx) =>
        Tables.Get<SeasonalReward>().DataList.Where(row => row.theme == themeIdx);

    public void UpdateGoalAccumulationValue(int themeIdx, int rewardTableIdx)
    {
        if (Tables.Get<SeasonalReward>().GetData((themeIdx, rewardTableIdx)) is { } row)
            GoalAccumulationValue_PerMile = row.goal * SeasonalHelper.MILE_FACTOR;
    }

    public void UpdateData(SeasonalMilestoneDataT saved)
    {
        AddMilestoneCurrency(MilestoneCurrencyIdx, Player.Saving.Stored.Big(saved.Currencyaccumulationvalue), true);
        foreach (var idx in saved.Receivedrewardidxlist ?? [])
            ReceivedRewardIdxList.Add(idx);
        MilestoneStepElapsedTimeSec = saved.Milestonestepelapsedtimesec;
    }

    /// <summary>Counts an increase, and moves the track at most once, to the step that holds the new total.</summary>
    public void AddMilestoneCurrency(int currencyIdx, BigInteger value_PerMile, bool bInitState)
    {
        if (currencyIdx != MilestoneCurrencyIdx)
            return;
        CurrencyAccumulationValue_PerMile += value_PerMile;
        if (bSatisfyAllSteps.Value || CurrencyAccumulationValue_PerMile < GoalAccumulationValue_PerMile)
            return;
        var position = CalcNextRewardListIndex(out var bMaxLevel);
        if (!RewardTableIdxList.IsValidIndex(position))
            return;
        UpdateGoalAccumulationValue(SeasonThemeIdx, RewardTableIdxList[position]);
        CurRewardListIndex.Value = position;
        if (bMaxLevel)
            bSatisfyAllSteps.Value = true;
        if (bInitState)
            return;
        SeasonalLogHelper.SendAnalytics_SeasonalMilestone();
        MilestoneStepElapsedTimeSec = 0;
    }

    public int CalcNextRewardListIndex(out bool bMaxLevel)
    {
        var previous = GoalAccumulationValue_PerMile;
        for (var position = CurRewardListIndex.Value + 1; position < RewardTableIdxList.Count; position++)
        {
            if (Tables.Get<SeasonalReward>().GetData((SeasonThemeIdx, RewardTableIdxList[position])) is not { } row)
                continue;
            var goal = row.goal * SeasonalHelper.MILE_FACTOR;
            if (CurrencyAccumulationValue_PerMile >= previous && CurrencyAccumulationValue_PerMile < goal)
            {
                bMaxLevel = false;
                return position;
            }
            previous = goal;
        }
        bMaxLevel = true;
        return RewardTableIdxList.Count - 1;
    }

    /// <summary>Records a claim; false when the reward is not a step of this track.</summary>
    public bool AddReceivedRewardIdx(int rewardIdx)
    {
        if (!RewardTableIdxList.Contains(rewardIdx))
            return false;
        ReceivedRewardIdxList.Add(rewardIdx);
        return true;
    }

    public int GetCurRewardTableIndex() =>
        RewardTableIdxList.IsValidIndex(CurRewardListIndex.Value) ? RewardTableIdxList[CurRewardListIndex.Value] : -1;

    public int GetPrevRewardTableIndex()
    {
        var previous = CurRewardListIndex.Value - 1;
        return CurRewardListIndex.Value > 0 && RewardTableIdxList.IsValidIndex(previous)
            ? RewardTableIdxList[previous]
            : -1;
    }

    /// <summary>(steps reached, steps).</summary>
    public (int reached, int count) GetMilestoneProgressInfo() =>
        (bSatisfyAllSteps.Value ? RewardTableIdxList.Count : CurRewardListIndex.Value, RewardTableIdxList.Count);

    /// <summary>Steps reached and not yet claimed; nothing at the first step or once all are claimed.</summary>
    public List<int>? GetReceivableRewardList()
    {
        if (CurRewardListIndex.Value == 0)
            return null;
        if (ReceivedRewardIdxList.Count == RewardTableIdxList.Count)
            return null;
        var reached = GetMilestoneProgressInfo().reached;
        var list = new List<int>();
        for (var position = 0; position < reached && RewardTableIdxList.IsValidIndex(position); position++)
            if (!ReceivedRewardIdxList.Contains(RewardTableIdxList[position]))
                list.Add(RewardTableIdxList[position]);
        return list;
    }
}
