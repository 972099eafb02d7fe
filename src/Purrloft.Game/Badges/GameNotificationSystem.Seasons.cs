/*
 * Computes the season's dots from the current stage's skills, milestones, products, steps and free
 * coins. Most rules go dark at once when no season is played or its stage data is missing. The
 * product and step rules then keep subscriptions on the badge and recount through a local Check,
 * while the others answer once per call. Prices are compared in per-mile units, so a whole amount
 * has to be multiplied by MILE_FACTOR first.
 */
using Purrloft.Seasons;
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;
using static Purrloft.Seasons.SeasonalDef;

namespace Purrloft.Badges;

// The dots of the season: skills to raise, a spin to play, milestones and steps to claim, goods to unlock, free coins.
public sealed partial class GameNotificationSystem
{
    /// <summary>
    /// The walk over the shop starts at this index, but readiness asks for a higher one, so row
    /// 20000 itself never lights.
    /// </summary>
    private const int SeasonalGoodsFloor = 20000;
    private const int FreeSeasonalCoinCostType = 4;

    private static bool PlayingSeason => Game.SeasonalSystem.bPlaySeasonalGame.Value;

    private static void UpdateSeasonalSkillLevelUp(NotificationData badge)
    {
        if (!PlayingSeason || SeasonalHelper.SeasonalStageData is not { } stage)
        {
            badge.on.Value = false;
            return;
        }
        // A skill at its top level has no next price: the zero it keeps would light the dot for good.
        badge.on.Value =
            !SeasonalHelper.IsAllSkillBookMaxLevel()
            && stage.SeasonalSkillDataMap.Values.Any(skill =>
                skill.CurLevel < skill.MaxLevel
                && SeasonalHelper.IsEnoughHasCurrency_PerMile(skill.CurrencyType, skill.UpgradeNeedValue_PerMile)
            );
    }

    /// <summary>
    /// The cast comes before the multiplication, so the product is worked out as a BigInteger and
    /// cannot overflow.
    /// </summary>
    private static void UpdateSeasonalArcadeMachine(NotificationData badge) =>
        badge.on.Value = SeasonalHelper.IsEnoughHasCurrency_PerMile(
            E_CurrencyType.ArcadeRouletteCoin,
            (BigInteger)SeasonalTableHelper.FINAL_ARCADE_ROULETTE_NEED_COIN * SeasonalHelper.MILE_FACTOR
        );

    private static void UpdateSeasonalMilestoneReward(NotificationData badge)
    {
        if (!PlayingSeason || SeasonalHelper.SeasonalStageData?.MilestoneData is not { } milestone)
        {
            badge.on.Value = false;
            return;
        }
        // The limit is the number of rewards reached so far: at index 3 with two received the dot
        // is lit, with three it is dark. Once all steps are satisfied, the whole list counts
        // instead.
        var limit = milestone.bSatisfyAllSteps.Value
            ? milestone.RewardTableIdxList.Count
            : milestone.CurRewardListIndex.Value;
        badge.on.Value = milestone.ReceivedRewardIdxList.Count < limit;
    }

    private static void UpdateSeasonalEnableSkillBook(NotificationData badge)
    {
        if (!PlayingSeason || SeasonalHelper.SeasonalStageData is not { } stage)
        {
            badge.on.Value = false;
            return;
        }
        // The 1 is not scaled by MILE_FACTOR, so a single per-mile unit of the skill's currency is
        // enough, as is a skill already raised.
        badge.on.Value = stage.SeasonalSkillDataMap.Values.Any(skill =>
            skill.CurLevel > 0 || SeasonalHelper.IsEnoughHasCurrency_PerMile(skill.CurrencyType, 1)
        );
    }

    /// <summary>A product of the distributor that the season's money could unlock, made by a workshop that stands.</summary>
    private void UpdateSeasonalDocOpen(NotificationData badge)
    {
        badge.on.Value = false;
        if (!PlayingSeason || SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        // The list is taken once and shared by all later checks; a product added afterwards is
        // seen only when the rule runs again.
        var products = stage
            .DistributorData.SaleProductsMap.Values.OrderBy(product => product.productSortOrder)
            .ToList();
        void Check() =>
            badge.on.Value = products.Any(product =>
                !product.isUpgradeOpen.Value
                && SeasonalHelper.FindProductionWorkshop(product.productIdx) is { IsOpen.Value: true }
                && SeasonalHelper.IsEnoughHasCurrency_PerMile(
                    E_CurrencyType.Money,
                    product.unlockCost * SeasonalHelper.MILE_FACTOR
                )
            );

        var money = SeasonalHelper.GetSeasonCurrencyIdx(E_CurrencyType.Money);
        // The stream has no value to replay, so its first change counts too: skipping it would miss the coin that pays.
        if (stage.CurrencyUpdateEventMap.GetValueOrDefault(money) is { } changes)
            Keep(badge, changes.Subscribe(_ => Check()));
        foreach (var product in products)
        {
            if (SeasonalHelper.FindProductionWorkshop(product.productIdx) is not { } workshop)
                continue;
            // Only a workshop still closed is watched, because its opening can make the product
            // available.
            if (!workshop.IsOpen.Value)
                Keep(badge, workshop.IsOpen.Skip(1).Subscribe(_ => Check()));
            // Skip(1) drops the value replayed on subscribing; the Check at the end covers the
            // present state once, after everything is wired.
            Keep(badge, product.isUpgradeOpen.Skip(1).Subscribe(_ => Check()));
        }
        Check();
    }

    /// <summary>A mission shown in a slot can be claimed.</summary>
    private static void UpdateSeasonalMissionReward(NotificationData badge) =>
        badge.on.Value =
            PlayingSeason
            && Game.SeasonalSystem.MissionSystem.SlotDisplayMissionDataList.Any(mission =>
                mission?.bReadyToComplete == true
            );

    private void UpdateSeasonalStepReward(NotificationData badge)
    {
        badge.on.Value = false;
        if (!PlayingSeason || SeasonalHelper.SeasonalStageData is not { } stage)
            return;
        var steps = Tables.Get<SeasonalStepReward>().DataList.Where(row => row.theme == stage.SeasonThemeIdx).ToList();
        // With 50 points, an unclaimed step at 30 lights the dot and one at 60 does not.
        void Check() =>
            badge.on.Value = steps.Any(row =>
                row.misson_count <= stage.SeasonPoint.Value && !stage.CompleteLvList.Contains(row.level)
            );

        // Claiming a step adds its level to this list, which puts the dot out if no other reached
        // step waits.
        Keep(badge, stage.CompleteLvList.ObserveAdd().Subscribe(_ => Check()));
        Keep(badge, stage.SeasonPoint.Skip(1).Subscribe(_ => Check()));
        Check();
    }

    /// <summary>The seasonal shop's free coin: before the season's first visit always, then by its views and cooldown.</summary>
    private void UpdateSeasonalFreeCoin(NotificationData badge)
    {
        (badge.on.Value, badge.iconIdx) = (false, -1);
        var seasons = Game.SeasonalSystem;
        if (
            seasons.SeasonalContentsOpenState.Value != E_SeasonalContentsOpenState.Open
            || seasons.NowSeasonInfoIdx.Value < 1
        )
            return;
        if (
            SeasonalHelper.SeasonalData?.SeasonalStageDataMap.GetValueOrDefault(seasons.NowSeasonInfoIdx.Value) is
            { IsFirstEnter: true }
        )
        {
            // Returns before the walk, so the icon stays -1 and the entries of single goods are
            // not touched.
            badge.on.Value = true;
            return;
        }
        var marked = false;
        foreach (var row in Tables.Get<ShopGoods>().DataList.Where(row => row.idx >= SeasonalGoodsFloor))
        {
            var target = GetData(SeasonalArcadeMachineFreeCoin, row.idx);
            target?.on.Value = false;
            if (!IsFreeSeasonalCoinReady(row))
                continue;
            target?.on.Value = true;
            badge.iconIdx = Math.Max(badge.iconIdx, row.idx);
            marked = true;
        }
        // Written last, so the icon is final when the flag changes.
        badge.on.Value = marked;
    }

    /// <summary>
    /// Here cost_value is a limit of views: at 3, two views leave the coin ready and three do not,
    /// and the cooldown must have run out as well.
    /// </summary>
    private static bool IsFreeSeasonalCoinReady(ShopGoodsData row) =>
        row.cost_type == FreeSeasonalCoinCostType
        && row.idx > SeasonalGoodsFloor
        && Player.GetRecordValue(Config.RecordKeys.SeasonalFreeCoinViewCount) < row.cost_value
        && Game.ShopSystem.RemainSeasonalCoinTime.Value <= 0;
}
