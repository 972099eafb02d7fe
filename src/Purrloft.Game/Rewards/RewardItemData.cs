namespace Purrloft.Rewards;

/// <summary>Marks the records that the reward pages and cells can show.</summary>
public interface IRewardItemData;

/// <summary>One reward as it is shown.</summary>
/// <param name="resImg">The big picture; empty for the reward's own icon.</param>
/// <param name="isOfflineReward">Whether the value of money or experience counts seconds of income.</param>
public sealed record RewardItemData(
    int rewardType,
    int rewardIdx,
    BigInteger rewardValue,
    int rewardRegion,
    string resImg = "",
    bool isOfflineReward = false
) : IRewardItemData
{
    public bool IsCompanyExpReward =>
        rewardType == (int)Config.RewardType.CompanyExp && !ProjectUtility.IsSeasonalRegion(rewardRegion);
}
