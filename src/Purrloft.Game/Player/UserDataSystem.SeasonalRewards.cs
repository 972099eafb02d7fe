/*
 * Pays the rewards of the running season, reached from SetReward when the region is seasonal.
 * GrantSeasonal matches the reward type against E_CurrencyType, not the RewardType used for other
 * regions: some types add to a currency, others set the end of a timed bonus or switch the statue
 * on. The slot-coin bonus also goes on to OfferSlotCoinPackages.
 */
using Purrloft.Seasons;
using Purrloft.Shop;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Player;

// A reward line of a seasonal region goes to the running season; its amounts are in thousandths.
public sealed partial class UserDataSystem
{
    private const int SeasonalStatue = 12000;

    private static void GrantSeasonal(int rewardType, int rewardIdx, BigInteger rewardValue)
    {
        var now = TimeSystem.GetCurTime();
        switch (rewardType)
        {
            case (int)E_CurrencyType.Money:
                // The value is a length of time that the formula turns into money; rewardIdx, not
                // the type, names the currency that receives it.
                var money = SeasonalFormulaHelper.CalcBonusRewardMoneyRevenue_PerMile(Seconds(rewardValue));
                SeasonalHelper.IncreaseHasCurrency_PerMile(rewardIdx, money);
                break;
            case (int)E_CurrencyType.ManagerExp:
                var exp = SeasonalFormulaHelper.CalcBonusRewardManagerExpRevenue_PerMile(Seconds(rewardValue));
                SeasonalHelper.IncreaseHasCurrency_PerMile(rewardIdx, exp);
                break;
            case (int)E_CurrencyType.SkillBook_Random:
                SeasonalHelper.IncreaseHasCurrency_PerMile(E_CurrencyType.SkillBook_Random, rewardValue);
                break;
            case (int)E_CurrencyType.SlotCoinBuff:
                if (SeasonalHelper.SeasonalStageData is not { } slotStage)
                    return;
                // Counts from now and replaces the old end: a 60-second bonus given with 40
                // seconds left ends in 60, not 100.
                slotStage.SlotCoinBuffEndTime = now.AddSeconds(Seconds(rewardValue));
                Game.SeasonalSystem.UpdateOneSeconds();
                OfferSlotCoinPackages();
                break;
            case (int)E_CurrencyType.MissionCoinBuff:
                if (SeasonalHelper.SeasonalStageData is not { } missionStage)
                    return;
                missionStage.MissionBuffEndTime = now.AddSeconds((double)rewardValue);
                Game.SeasonalSystem.UpdateOneSeconds();
                break;
            case SeasonalStatue:
                // Without a season index of at least 1 and shop data, the reward is dropped
                // silently.
                if (
                    SeasonalHelper.SeasonalStageData is { SeasonInfoIdx: >= 1 }
                    && SeasonalHelper.SeasonalShopData is { } shop
                )
                    shop.IsStatueActive.Value = true;
                break;
            default:
                SeasonalHelper.IncreaseHasCurrency_PerMile(rewardIdx, rewardValue);
                break;
        }
    }

    /// <summary>The first slot-coin bonus of a season offers its coin packages; later ones show whichever is still on offer.</summary>
    private static void OfferSlotCoinPackages()
    {
        var shop = Game.ShopSystem;
        // A record never set reads as -1, so -1 and 0 both mean that the first offer is still to
        // be made.
        if (Game.UserData.GetRecordValue(Config.RecordKeys.SeasonalFirstSlotCoinBuff) < 1)
        {
            shop.AddSeasonalPackage(ContentsOpenSystem.OpenConditionSeasonalExceptionType.FirstSlotCoinBuff);
            Game.UserData.SetRecordValue(Config.RecordKeys.SeasonalFirstSlotCoinBuff, 1);
            return;
        }
        if (!shop.ShowSeasonalPackageIgnoreGroup(ShopSystem.SeasonalCoinPackageIdx))
            shop.ShowSeasonalPackageIgnoreGroup(ShopSystem.SeasonalCoinPackage2Idx);
    }

    /// <summary>
    /// Drops the fraction, so 2,999 thousandths give 2 seconds. The clamp comes before the cast,
    /// which would throw on a value outside int's range.
    /// </summary>
    private static int Seconds(BigInteger value_PerMile) =>
        (int)BigInteger.Clamp(value_PerMile / SeasonalHelper.MILE_FACTOR, int.MinValue, int.MaxValue);
}
