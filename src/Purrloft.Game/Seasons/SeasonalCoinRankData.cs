namespace Purrloft.Seasons;

/// <summary>A season's coin ranking: the player and five rivals over a fixed period.</summary>
public sealed class SeasonalCoinRankData
{
    /// <summary>The start of the running or last ranking; the zero date when none has started.</summary>
    public DateTime StartRankTime;

    /// <summary>Not saved: the start plus the ranking's period.</summary>
    public DateTime EndRankTime;
    public DateTime RefreshTime;

    /// <summary>Seconds left of the running ranking, -1 when none runs.</summary>
    public ReactiveProperty<int> RemainTime = new(-1);

    /// <summary>Rankings started this season.</summary>
    public int accumulateCnt;
    public List<SeasonalCoinRankUserData> UserList = [];

    /// <summary>The last ranking's result has been handled.</summary>
    public bool End;
}

/// <summary>One entry of a coin ranking.</summary>
public sealed class SeasonalCoinRankUserData
{
    /// <summary>The place from 1; not saved.</summary>
    public int Rank;
    public int GraphType;
    public int GraphPower;
    public int FinalScore;
    public int CurScore;
    public string Name = "";
    public string ProfileImgPath = "";
    public bool Me;
}

/// <summary>The saved progress of one mission group, one element a sub-mission.</summary>
public sealed class SeasonalMissionSaveData
{
    public int MissionIdx;
    public List<BigInteger> MissionValueList = [];
    public List<BigInteger> MissionNeedValueList = [];
    public List<bool> MissionCompleteList = [];
    public List<bool> bNeedUpdateTargetRequireValueList = [];
}
