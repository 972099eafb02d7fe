using Purrloft.WorldMap;
using static Purrloft.Badges.GameNotificationSystem.NotificationCategory;
using static Purrloft.Core.Config;

namespace Purrloft.Badges;

// The factory's dots: an order that the stock can fill, a full storage, the plot for sale and the day's track.
public sealed partial class GameNotificationSystem
{
    private const int FactoryRegion = 1;

    private static FactoryData Factory => Player.FactoryData;

    /// <summary>Lit while some slot holds an order that its product's stock covers.</summary>
    private static void UpdateFactoryOrder(NotificationData badge) =>
        badge.on.Value = Factory.OrderSlots.Any(slot =>
            slot.OrderProduct > 0
            && slot.RefreshTime == default
            && Factory.FactoryItems.TryGetValue(slot.OrderProduct, out var stock)
            && stock.Count >= slot.OrderCount
        );

    private static void UpdateFactoryStorageFull(NotificationData badge) =>
        badge.on.Value = Game.FactorySystem.IsStorageFull.Value;

    /// <summary>Lit while the factory's plot could be bought; it follows money, points and level.</summary>
    private void UpdateFactoryOpen(NotificationData badge)
    {
        var plot = Tables.Get<BuildingInfo>().DataList.FirstOrDefault(row => row.Kind == BuildingType.Factory);
        if (plot is null)
        {
            badge.on.Value = false;
            return;
        }
        var stage = Tables
            .Get<BuildingInfo>()
            .DataList.FirstOrDefault(row => row.Kind == BuildingType.Stage && row.zone == plot.zone);

        void Check()
        {
            var points = Player.mainData.RegionDatas.TryGetValue(FactoryRegion, out var first)
                ? first.StageData.Point.Value
                : 0;
            badge.on.Value =
                !Map.BuildingList.Contains(plot.idx)
                && stage is not null
                && (Map.BuildingList.Contains(stage.idx) || stage.idx == 1)
                && (plot.need_point < 1 || points >= plot.need_point)
                && CanPay(plot.cost_idx, plot.cost_region, plot.cost_value)
                && (plot.need_building < 1 || Map.BuildingList.Contains(plot.need_building))
                && Player.Level.Value >= plot.need_lv;
        }

        WatchPurse(badge, Check);
        if (Player.mainData.RegionDatas.TryGetValue(FactoryRegion, out var region))
            Keep(badge, region.StageData.Point.Subscribe(_ => Check()));
        Keep(badge, Player.Level.Subscribe(_ => Check()));
    }

    /// <summary>
    /// Lit while a step of the day's track is reached and unclaimed; its icon is the best such reward. The flag goes off
    /// first, so that a dot that stays lit still hears of a new icon.
    /// </summary>
    private static void UpdateFactoryRewardKey(NotificationData badge)
    {
        badge.on.Value = false;
        badge.iconIdx = -1;
        var marked = false;
        if (
            Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.manager)
            && Player.CurMode.ActiveRegion == FactoryRegion
        )
        {
            var keys = Player.ManagerKeyAddData;
            foreach (var row in Tables.Get<FactoryDailyOrder>().DataList)
            {
                if (keys.FactoryRewards.Contains(row.order) || row.order_count > keys.FactoryOrder)
                    continue;
                if (row.reward_idx > badge.iconIdx)
                    badge.iconIdx = row.reward_idx;
                marked = true;
            }
        }
        badge.on.Value = marked;
    }
}
