namespace Purrloft.Player;

/// <summary>A tenant company with its level and experience.</summary>
public sealed class CompanyData(int idx, int level, BigInteger exp, bool maxreward)
{
    public int Idx { get; } = idx;
    public bool MaxReward { get; set; } = maxreward;
    public ReactiveProperty<int> LevelProperty { get; } = new SavedProperty<int>(level);
    public ReactiveProperty<BigInteger> ExpProperty { get; } = new SavedProperty<BigInteger>(exp);

    /// <summary>Experience per second, before abilities and manager buffs.</summary>
    public ReactiveProperty<int> IncreaseExp { get; } = new();

    public int Level => LevelProperty.Value;
    public BigInteger Exp => ExpProperty.Value;
}
