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

    /// <summary>What the reward comes to now. Whoever grants it grants this, so that it equals what is shown.</summary>
    public BigInteger Amount =>
        ((Config.RewardType)rewardType, (Config.CurrencyID)rewardIdx) switch
        {
            (Config.RewardType.Currency, Config.CurrencyID.Money) when isOfflineReward =>
                ProjectUtility.GetOfflineValue(rewardRegion, (int)rewardValue),
            (Config.RewardType.CompanyExp, _) when isOfflineReward => ProjectUtility.GetOfflineExpValue(
                rewardRegion,
                (int)rewardValue
            ),
            _ => rewardValue,
        };

    public string Name => ProjectUtility.GetRewardString(rewardType, rewardIdx, rewardRegion);

    public string? Icon => ProjectUtility.GetRewardIconImg(rewardType, rewardIdx, rewardRegion);

    /// <summary>
    /// The big picture: the one the table names, but a currency's own icon in the look of what arrives, as the tables
    /// name the first region's coin where a later region pays its own.
    /// </summary>
    public string? Picture =>
        rewardType != (int)Config.RewardType.Plant
        && !(rewardType == (int)Config.RewardType.Currency && Config.IsCurrencyImg(resImg))
        && ProjectUtility.GetRewardIconByRewardRegion(rewardRegion, resImg) is { Length: > 0 } picture
        && Sprites.Has(picture)
            ? picture
            : Icon;

    public void Grant() => Game.UserData.SetReward(rewardType, rewardIdx, rewardRegion, Amount);
}
