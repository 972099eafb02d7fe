using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Seasons;

/// <summary>One skill of a season's skill book.</summary>
public sealed class SeasonalSkillData
{
    /// <summary>The second key of its row, after the theme.</summary>
    public int OrderIdx;
    public E_CurrencyType CurrencyType;
    public E_SkillBookAbilityType AbilityType;

    /// <summary>Percent; 100 while not learnt.</summary>
    public int AbilityValue_Per = SeasonalHelper.HUNDRED_FACTOR;

    /// <summary>0 while not learnt.</summary>
    public int CurLevel;
    public int MaxLevel;

    /// <summary>Skill books needed for the next level.</summary>
    public int UpgradeNeedValue_PerMile;

    public bool IsOpen => CurLevel > 0;
}

/// <summary>The season's slot machine.</summary>
public sealed class SeasonalArcadeMachineData
{
    public int Level;

    /// <summary>From the tables; not saved.</summary>
    public int MaxLevel;
    public int BettingMultipleValue;
    public bool bReceivedFirstFixedReward;

    /// <summary>Bet multiples spun in all.</summary>
    public int RouletteCount;

    public bool IsMaxLevel => Level >= MaxLevel;

    public void AddRouletteCount(int value) => RouletteCount += value;
}
