/*
 * Lists the occasions for a rewarded advert; the lower-cased member name is sent to analytics as
 * "idx", so renaming a member changes what reports show.
 */
namespace Purrloft.Services;

/// <summary>What a rewarded advert is watched for.</summary>
public enum AdRewardType
{
    None = -1,
    ContractCompany,
    RefreshCompanyList,
    AdSupply,
    SkipNight,
    Roulette,
    ExpAdSupply,
    DoubleReward,
    Offline_3XReward,
    Money_Safe,
    PlayerLvPass,
    FactoryOrderSlot,
    FactoryItem_Battery,
    FactoryItem_Timewarp,
    Invest,
    ManagerBox,
    SpecialDayRoulette,
    Free_Coin_Seasonal,
    Offline_reward_Seasonal,
    AdSupply_Seasonal,
    SkipNight_Seasonal,
    ShopAuction_Stamina,
}
