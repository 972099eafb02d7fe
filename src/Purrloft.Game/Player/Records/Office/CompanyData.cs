using Purrloft.Companies;

namespace Purrloft.Player;

/// <summary>A tenant company with its level and experience.</summary>
public sealed class CompanyData
{
    private const string RefreshListTutorial = "13";

    public CompanyData(int idx, int level, BigInteger exp, bool maxreward)
    {
        Idx = idx;
        MaxReward = maxreward;
        LevelProperty = new SavedProperty<int>(level);
        ExpProperty = new SavedProperty<BigInteger>(exp);
        Grade = Tables.Get<CompanyInfo>().Require(idx).grade;
        MaxLevel = Tables.Get<CompanyGrade>().Require(Grade).max_level;
    }

    public int Idx { get; }
    public int Grade { get; }
    public int MaxLevel { get; }
    public ReactiveProperty<int> LevelProperty { get; }
    public int Level => LevelProperty.Value;

    /// <summary>The experience gathered towards the next level.</summary>
    public ReactiveProperty<BigInteger> ExpProperty { get; }
    public BigInteger Exp => ExpProperty.Value;

    /// <summary>Experience per second, before abilities and manager buffs.</summary>
    public ReactiveProperty<int> IncreaseExp { get; } = new();

    /// <summary>Whether the reward for reaching the top level has been claimed.</summary>
    public bool MaxReward { get; set; }
    public bool FirstMax { get; private set; }

    public bool HasRewardWaiting => IsMaxLevel() && !MaxReward;

    /// <summary>Absent at the top level.</summary>
    public CompanyLevelData? NextLevel => Tables.Get<CompanyLevel>().GetData(Grade, Level + 1);

    public bool IsMaxLevel() => Level >= MaxLevel;

    public bool IsEnableLevelUp() => !IsMaxLevel() && NextLevel is { } next && Exp >= next.need_exp;

    /// <summary>Whether the experience would carry the company all the way to its top level.</summary>
    public bool IsEnableMaxLevelUp()
    {
        long needed = 0;
        for (var level = Level + 1; level <= MaxLevel; level++)
            needed += Tables.Get<CompanyLevel>().GetData(Grade, level)?.need_exp ?? 0;
        return Exp >= needed;
    }

    /// <summary>Whether this is the one company that leads into the lesson on refreshing the company list.</summary>
    public bool IsFirstMaxLevel()
    {
        // Claimed when a room asks, not when the record is read: a former tenant read at its top level would take it.
        var player = Game.UserData;
        if (IsMaxLevel() && !player.MaxLevelCompany && !player.Tutorial.Contains(RefreshListTutorial))
            FirstMax = player.MaxLevelCompany = true;
        return FirstMax;
    }

    /// <summary>Recomputes <see cref="IncreaseExp"/>. Name a region only for a stage that is not on screen.</summary>
    public void UpdateExp(int region = -1)
    {
        var rate = Tables.Get<CompanyGrade>().Require(Grade).exp_per_s;
        foreach (var employee in Game.UserData.CurMode.StageOf(region).FindOfficeOf(Idx)?.Employees ?? [])
        {
            // Moods are only kept up on the stage that is shown.
            var mood = region > 0 ? EmployeeMoodSystem.Mood.Soso : employee.MoodStatus.Value;
            rate += Tables.Get<MoodInfo>().Require((int)mood).increase_value + employee.CriticalExpValue.Value;
        }
        IncreaseExp.Value = rate;
    }
}
