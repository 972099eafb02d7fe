using Purrloft.Companies;

namespace Purrloft.Player;

/// <summary>One investment slot of a stage.</summary>
public sealed class InvestData
{
    private const int Percent = 100;

    public DateTime StartTime { get; set; }
    public DateTime NextResetTime { get; set; }
    public DateTime InvestStartTime { get; set; }
    public int CompanyIdx { get; set; } = -1;
    public BigInteger InvestMoney { get; set; } = -1;
    public int MultipleValue { get; set; } = -1;

    /// <summary>The reward before the ability bonus.</summary>
    public BigInteger originRewradMoney { get; set; }

    /// <summary>Reads as the reward with the ability bonus; setting it sets the reward before the bonus.</summary>
    public BigInteger RewardMoney
    {
        get => WithBonus(originRewradMoney);
        set => originRewradMoney = value;
    }

    public bool HasCompany => CompanyIdx > 0;

    public bool IsInvested => originRewradMoney > 0;

    public static BigInteger WithBonus(BigInteger reward) =>
        reward + reward * Game.AbilitySystem.GetAbilityBuffValue(AbilitySystem.AbilityType.InvestRewardAdd) / Percent;
}
