/*
 * Spends a factory item and applies it to one building. UseItem goes by the item's price: 1 or
 * more takes one from the player's stock, below zero shows an advert first, and zero only saves.
 * Both paid paths end in TakeEffect, which either adds finished units to the stock or starts a
 * battery, then reports the use.
 */
using Purrloft.Interface;
using Purrloft.Rewards.Screens;
using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Factory;

// Batteries speed a building up for a while; a stopwatch delivers a span of its output at once.
public sealed partial class FactorySystem
{
    private const float BatteryFlightSeconds = 0.95f;

    /// <summary>Uses a factory item on a building: one of the player's, or one that an advert pays for.</summary>
    public void UseItem(int factory, int item)
    {
        var info = Tables.Get<FactoryItemInfo>().Require(item);
        if (info.price >= 1)
        {
            // An item with no stack, or an empty one, is passed over without a message.
            var owned = Game.UserData.ItemData.FirstOrDefault(stack => stack.ItemIdx == item);
            if (owned is { ItemCount: > 0 })
            {
                Game.UserData.SetReward((int)RewardType.Item, item, RegionType.Active, -1);
                TakeEffect(factory, item, info);
            }
        }
        else if (info.price < 0)
        {
            var purpose =
                item == (int)ItemIdx.Factory_AdBattery
                    ? AdRewardType.FactoryItem_Battery
                    : AdRewardType.FactoryItem_Timewarp;
            Game.PluginSystem.ADProp.ShowRewardAD(
                purpose,
                watched =>
                {
                    // The callback looks the record up again when the advert ends, and an advert
                    // not watched through costs no use.
                    if (!watched || !Factory.FactoryAdsItems.TryGetValue(item, out var uses) || uses.Count <= 0)
                        return;
                    uses.Count -= 1;
                    TakeEffect(factory, item, info);
                    // The save at the end of UseItem may run before the advert is over, so the
                    // callback saves its own change.
                    Game.UserData.Save(false);
                }
            );
        }
        Game.UserData.Save(false);
    }

    /// <summary>Advert uses left of an advert item; none without a record.</summary>
    public static int AdUsesLeft(int item) => Factory.FactoryAdsItems.TryGetValue(item, out var uses) ? uses.Count : 0;

    private void TakeEffect(int factory, int item, FactoryItemInfoData info)
    {
        var building = Building(factory);
        if (info.type == (int)FactoryUseItem.stopwatch)
        {
            if (building.MakeProduct.Value > 0)
            {
                // Part units are dropped: 3600 seconds at 7 seconds each make 514.
                var made = (int)(info.duration / building.production_time);
                Stock(building.MakeProduct.Value).CountProperty.Value += made;
                var product = building.MakeProduct.Value;
                Game.UISystem.OpenUI<PageReward>(page => page.ShowFactoryProductReward(product, made));
                UpdateStorageFull(false);
            }
        }
        else
        {
            building.UseBatteryIdx = item;
            // The end counts from now, so a second battery replaces the first and its time is not
            // added. The index and end time are set before the update because GetProductionTime
            // reads both for the bonus.
            building.EndBatteryTime = TimeSystem.GetCurTime().AddSeconds(info.duration);
            building.UpdateProductionTime();
            building.RemainBatteryTime.Value = info.duration;
            var centre = ProjectUtility.GetScreenCenterPos();
            // An item without an icon still takes effect; only the animation is skipped.
            if (ProjectUtility.GetItemImg(item) is { } icon)
                ProjectUtility.IconGetEffect(
                    centre,
                    centre,
                    icon,
                    "",
                    ani: GoodEffect.ShowBonus,
                    firstMoveTime: BatteryFlightSeconds
                );
        }
        Analytics.Send(
            "m_factory_item",
            Analytics.Stage,
            Analytics.MainStage,
            new("fac_idx", factory),
            new("item_idx", item),
            Analytics.Level
        );
    }
}
