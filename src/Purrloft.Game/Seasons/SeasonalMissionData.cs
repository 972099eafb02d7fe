using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

/// <summary>
/// One step of a mission chain: what it counts, how far it has come, and the coins that it pays. Currency steps count
/// in thousandths, the others in levels or workers.
/// </summary>
public sealed class SeasonalMissionData : IDisposable
{
    public int MissionIdx;
    public E_MissionType MissionType;
    public int TargetIdx;
    public BigInteger TargetRequireValue;
    public ReactiveProperty<BigInteger> TargetCurValue { get; } = new(BigInteger.Zero);
    public E_CurrencyType RewardCurrencyType = E_CurrencyType.ArcadeRouletteCoin;

    /// <summary>Whole coins.</summary>
    public int RewardValue;

    /// <summary>The reward has been claimed.</summary>
    public bool bComplete;

    /// <summary>The target is still a number of seconds of the managers' experience, to be turned into an amount.</summary>
    public bool bNeedUpdateTargetRequireValue;

    public IDisposable? Disposable_CompleteCondition;

    public bool bReadyToComplete => TargetCurValue.Value >= TargetRequireValue;

    public bool IsCurrencyMission => MissionType is E_MissionType.ConsumeCurrency or E_MissionType.GetCurrency;

    public void DisposeSubscribe()
    {
        Disposable_CompleteCondition?.Dispose();
        Disposable_CompleteCondition = null;
    }

    public void Dispose() => DisposeSubscribe();
}

/// <summary>One row of the season's missions: a chain of steps done in order, which may wait to open.</summary>
public sealed class SeasonalMissionGroupData : IDisposable
{
    public int MissionIdx;
    public int ShowPriority;
    public E_MissionOpenCondition OpenCondition;

    /// <summary>A building, or a facility level, by the condition.</summary>
    public int OpenConditionValue;
    public ReactiveProperty<bool> bSatisfiedOpenCondition { get; } = new();
    public bool bRepeat;
    public int CurActiveMissionIndex;
    public List<SeasonalMissionData> MissionData = [];
    public IDisposable? Disposable_OpenCondition;

    public bool bCompleteGroup => CurActiveMissionIndex >= MissionData.Count;

    public SeasonalMissionData? CurMissionData =>
        CurActiveMissionIndex >= 0 && CurActiveMissionIndex < MissionData.Count
            ? MissionData[CurActiveMissionIndex]
            : null;

    public void DisposeSubscribe()
    {
        Disposable_OpenCondition?.Dispose();
        Disposable_OpenCondition = null;
    }

    public void Dispose()
    {
        DisposeSubscribe();
        foreach (var mission in MissionData)
            mission.Dispose();
    }
}

/// <summary>One of the four mission slots: its groups by display priority.</summary>
public sealed class SeasonalMissionSlotData : IDisposable
{
    public int SlotIndex;

    /// <summary>The first priority list that holds an open group; -1 when none does.</summary>
    public int LastActiveMissionGroupIndex = -1;
    public List<List<SeasonalMissionGroupData>> MissionPriorityGroups = [];
    public Dictionary<int, IDisposable?> Disposable_MissionGroupOpen = [];

    public List<SeasonalMissionGroupData>? LastActiveMissionGroup =>
        LastActiveMissionGroupIndex >= 0 && LastActiveMissionGroupIndex < MissionPriorityGroups.Count
            ? MissionPriorityGroups[LastActiveMissionGroupIndex]
            : null;

    public IEnumerable<SeasonalMissionGroupData> Groups => MissionPriorityGroups.SelectMany(list => list);

    public void DisposeOpenSubscriptions()
    {
        foreach (var key in Disposable_MissionGroupOpen.Keys.ToList())
        {
            Disposable_MissionGroupOpen[key]?.Dispose();
            Disposable_MissionGroupOpen[key] = null;
        }
    }

    public void Dispose()
    {
        DisposeOpenSubscriptions();
        foreach (var group in Groups)
            group.Dispose();
    }
}
