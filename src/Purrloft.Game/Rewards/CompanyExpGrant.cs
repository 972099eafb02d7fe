using Purrloft.Rewards.Screens;

namespace Purrloft.Rewards;

/// <summary>Company experience shared out among a stage's tenants, and what each had before, for the page that shows it.</summary>
public sealed record CompanyExpGrant(
    BigInteger Exp,
    IReadOnlyList<CompanyData> Receivers,
    IReadOnlyDictionary<CompanyData, BigInteger> Before,
    BigInteger Share
)
{
    /// <summary>Whether experience granted to the region now would go untaken, as no contract of its stage runs.</summary>
    public static bool FindsNoTaker(int region) =>
        ExpShareList
            .Split(Game.UserData.CurMode.StageOf(ProjectUtility.GetInGameRegionByRewardRegion(region)), 1)
            .Receivers.Count == 0;

    /// <summary>Grants the experience now; a stage without a running contract receives nothing.</summary>
    public static CompanyExpGrant Grant(BigInteger exp, int region)
    {
        var stage = Game.UserData.CurMode.StageOf(ProjectUtility.GetInGameRegionByRewardRegion(region));
        var (receivers, share) = ExpShareList.Split(stage, exp);
        var before = receivers.ToDictionary(company => company, company => company.Exp);
        if (receivers.Count > 0)
            Game.UserData.SetReward((int)Config.RewardType.CompanyExp, -1, region, exp);
        return new CompanyExpGrant(exp, receivers, before, share);
    }
}
