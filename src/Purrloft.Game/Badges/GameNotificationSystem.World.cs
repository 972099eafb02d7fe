using Purrloft.WorldMap;
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;
using static Purrloft.Core.Config;

namespace Purrloft.Badges;

// The dots of the world map: the next stage and zone, buildings to buy, raise and empty.
public sealed partial class GameNotificationSystem
{
    private static UserDataSystem Player => Game.UserData;

    private static StageData Stage => Player.CurMode.StageData;

    private static WorldmapData Map => Player.WorldmapData;

    /// <summary>Lit while the next office stage could be bought now; across a region it lights the region's dot too.</summary>
    private void UpdateNextStage(NotificationData badge)
    {
        var nextRegion = Entry(EnableNextRegion);
        var index = Stage.StageIdx;
        var (current, next) = (Tables.Get<ZoneInfo>().GetData(index), Tables.Get<ZoneInfo>().GetData(index + 1));
        var building = Tables
            .Get<BuildingInfo>()
            .DataList.FirstOrDefault(row => row.zone == index + 1 && row.Kind == BuildingType.Stage);
        nextRegion.on.Value = false;
        if (building is null || next is null)
        {
            badge.on.Value = false;
            return;
        }

        var isNewRegion = current?.region != next.region;
        if (isNewRegion && Player.mainData.RegionDatas.TryGetValue(next.region, out var visited))
        {
            badge.on.Value = visited is null;
            return;
        }

        void Check()
        {
            var lit =
                (building.cost_value <= 0 || CanPay(building.cost_idx, building.cost_region, building.cost_value))
                && (building.need_point < 0 || Stage.Point.Value >= building.need_point)
                && (building.need_lv < 0 || Player.Level.Value >= building.need_lv);
            badge.on.Value = lit;
            if (isNewRegion)
                nextRegion.on.Value = lit;
        }

        // Each recompute looks at once, and then follows what the check reads.
        WatchPurse(badge, Check);
        Keep(badge, Player.Level.Subscribe(_ => Check()));
        Keep(badge, Stage.Point.Subscribe(_ => Check()));
    }

    /// <summary>Lit while the next zone could be opened; it follows the player's level.</summary>
    private void UpdateZoneOpen(NotificationData badge)
    {
        var zone = Stage.StageIdx + 1;
        if (Tables.Get<ZoneInfo>().GetData(zone) is not { } row || row.IsOpen)
        {
            badge.on.Value = false;
            return;
        }
        Keep(badge, Player.Level.Subscribe(level => badge.on.Value = level >= row.need_lv && !row.IsOpen));
    }

    /// <summary>Each world building that could be bought now.</summary>
    private void UpdateBuildingOpen(NotificationData badge)
    {
        void Check()
        {
            foreach (var entry in TargetsOf(EnableBuildingOpen))
                entry.on.Value = Tables.Get<BuildingInfo>().GetData(entry.targetIdx) is { } row && CanBuyNow(row);
        }

        WatchPurse(badge, Check);
        Keep(badge, Stage.Point.Subscribe(_ => Check()));
    }

    private static bool CanBuyNow(BuildingInfoData row)
    {
        if (row.IsOwned || !IsStageOwned(row.zone))
            return false;
        var price =
            row.Kind == BuildingType.House
                ? ProjectUtility.GetWorldMapCarHouseSaleValue(row.cost_value)
                : row.cost_value;
        return (row.need_point < 1 || Stage.Point.Value >= row.need_point)
            && CanPay(row.cost_idx, row.cost_region, price)
            && (row.need_building < 1 || Map.BuildingList.Contains(row.need_building));
    }

    /// <summary>Each owned revenue building whose next level could be paid now.</summary>
    private void UpdateBuildingLevelUp(NotificationData badge)
    {
        void Check()
        {
            foreach (var entry in TargetsOf(EnableBuildingLevelUp))
                entry.on.Value = Map.RevenueOf(entry.targetIdx) is { } owned && CanRaise(owned);
        }

        // Looked at once as well, so that a raise already paid for shows its dot before the money next moves.
        WatchPurse(badge, Check);
    }

    private static bool CanRaise(BuildingData owned)
    {
        var (infra, row) = (owned.Infra, Tables.Get<BuildingInfo>().Require(owned.Idx));
        return owned.Level < infra.value.Length
            && owned.Level <= infra.cost.Length
            && owned.Level > 0
            && CanPay(row.cost_idx, row.cost_region, infra.cost[owned.Level - 1]);
    }

    /// <summary>Each building of the region that can be bought at the player's level and was not looked at since.</summary>
    private void UpdateBuildingNeedLevel(NotificationData badge) =>
        Keep(
            badge,
            Player.Level.Subscribe(level =>
            {
                var any = false;
                foreach (var entry in TargetsOf(EnableBuildingNeedLevel))
                {
                    var row = Tables.Get<BuildingInfo>().GetData(entry.targetIdx);
                    entry.on.Value =
                        row is not null
                        && IsInActiveRegion(row.zone)
                        && row.Kind != BuildingType.Stage
                        && Player.GetRecordValue(RecordKeys.BuildingUIOpen, row.idx) <= 0
                        && !row.IsOwned
                        && IsStageBought(row.zone)
                        && (row.need_lv <= 0 || row.need_lv <= level);
                    any |= entry.on.Value;
                }
                badge.on.Value = any;
            })
        );

    /// <summary>Each owned money building of the region whose store is full.</summary>
    private void UpdateRevenueMax(NotificationData badge)
    {
        var any = false;
        foreach (var entry in TargetsOf(RevenueMax))
        {
            if (Map.RevenueOf(entry.targetIdx) is not { } owned)
                continue;
            var row = Tables.Get<BuildingInfo>().Require(owned.Idx);
            if (!IsInActiveRegion(row.zone) || owned.Infra.reward_type != MoneyRevenue)
                continue;
            entry.on.Value = owned.IsFull;
            any |= entry.on.Value;
        }
        badge.on.Value = any;
    }

    private static bool IsStageOwned(int zone) =>
        Tables.Get<ZoneInfo>().GetData(zone) is { } row && (row.StageBuilding.IsOwned || row.StageBuilding.idx == 1);

    /// <summary>
    /// Bought, not merely owned from the start: home's buildings are no news to look at, where a purchase counts the
    /// first stage as owned.
    /// </summary>
    private static bool IsStageBought(int zone) =>
        Tables.Get<ZoneInfo>().GetData(zone) is { } row && row.StageBuilding.IsOwned;

    private static bool IsInActiveRegion(int zone) =>
        Tables.Get<ZoneInfo>().GetData(zone) is not { } row || row.region == Player.CurMode.ActiveRegion;

    private static bool CanPay(int currency, int region, BigInteger price) =>
        ProjectUtility.CheckCost((int)RewardType.Currency, currency, region, price);

    /// <summary>Runs a check now and after every change of a currency, until the category is recomputed.</summary>
    private void WatchPurse(NotificationData badge, Action check)
    {
        UserDataSystem.RewardSetDelegate listener = (_, _, _, _) => check();
        Player.AddUpdateRewardNotify((int)RewardType.Currency, listener);
        Keep(badge, Disposable.Create(() => Player.RemoveUpdateRewardNotify((int)RewardType.Currency, listener)));
        check();
    }
}
