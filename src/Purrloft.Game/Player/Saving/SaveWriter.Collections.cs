/*
 * Copies the player's items, plants, managers, super staff and factory into the record's tables.
 * WriteCollections passes each collection through Vector with the Write overload for its element
 * type. The factory's Write is called from the main Write instead, which sets Factorydata itself.
 * Times are stored as ticks.
 */
using Quorvane.Data;
using static Purrloft.Player.Saving.Stored;

namespace Purrloft.Player.Saving;

public static partial class SaveWriter
{
    private static void WriteCollections(UserDataSystem player, UserDataT record)
    {
        record.Items = Stacks(player.ItemData);
        record.Plants = Vector(player.PlantData, Write);
        record.Managerdata = Vector(player.ManagerData, Write);
        record.Superstaff = Vector(player.SuperStaffData, Write);
        record.Managerkeyadddata = Write(player.ManagerKeyAddData);
    }

    /// <summary>
    /// Fulls is a map laid out as pairs: key 2 with value 5 becomes a row of Idx 2 and Value 5.
    /// </summary>
    private static PlantDataT Write(PlantData plant) =>
        new()
        {
            Idx = plant.Idx,
            Level = plant.Level,
            Exp = plant.Exp,
            Count = plant.Count,
            Abilitytime = plant.AbilityUseTime.Ticks,
            Fulls = Vector(plant.Fulls, tonic => new KeyValueT { Idx = tonic.Key, Value = tonic.Value }),
        };

    private static ManagerDataT Write(ManagerCardData card) =>
        new()
        {
            Idx = card.ManagerIdx,
            Level = card.ManagerLevel.Value,
            Count = card.ManagerCount,
        };

    private static SuperStaffDataT Write(SuperStaffCardData card) =>
        new() { Idx = card.StaffIdx, Level = card.StaffLevel.Value };

    /// <summary>
    /// Both reward lists are spread into new ones, so a reward claimed after the record was built
    /// does not alter it. Neither may be null, since spreading null throws.
    /// </summary>
    private static ManagerKeyAddDataT Write(ManagerKeyAddData keys) =>
        new()
        {
            Factoryresettime = keys.FactoryResetTime.Ticks,
            Factoryorder = keys.FactoryOrder,
            Factoryrewards = [.. keys.FactoryRewards],
            Usegemcount = keys.UseGemCount,
            Feedpostkeyreward = [.. keys.FeedPostKeyRewards],
        };

    /// <summary>
    /// FactoryItems is written from its values, since a stock holds its own Idx. For
    /// FactoryAdsItems the item's number is the key, so it has to be handed to Write beside the
    /// value.
    /// </summary>
    private static FactoryDataT Write(FactoryData factory) =>
        new()
        {
            Buildings = Vector(factory.Factoris, Write),
            Items = Vector(
                factory.FactoryItems.Values,
                stock => new FactoryItemT { Idx = stock.Idx, Count = stock.Count }
            ),
            Orderslots = Vector(factory.OrderSlots, Write),
            Orderadstime = factory.OrderSlotAdTime.Ticks,
            Orderadscount = factory.OrderSlotAdCount.Value,
            Itemads = Vector(factory.FactoryAdsItems, uses => Write(uses.Key, uses.Value)),
        };

    private static FactoryBuildingT Write(FactoryBuildingData building) =>
        new()
        {
            Idx = building.Idx,
            Level = building.Level,
            Makeproduct = building.MakeProduct.Value,
            Opencompletetime = building.OpenEndTime.Ticks,
            Batteryuseendtime = building.EndBatteryTime.Ticks,
            // Kept, so that a battery in use gives the same boost after a restart rather than the first battery's.
            Usebattery = building.UseBatteryIdx,
        };

    /// <summary>
    /// Nothing here depends on IsOpen: a closed slot gets a row too, with its product, count and
    /// refresh time as they stand.
    /// </summary>
    private static FactoryOrderSlotT Write(FactoryOrderSlotData slot) =>
        new()
        {
            Slot = slot.Idx,
            Isopen = slot.IsOpen,
            Orderproduct = slot.OrderProduct,
            Ordervalue = slot.OrderCount,
            Refreshtime = slot.RefreshTime.Ticks,
        };

    private static FactoryAdsItemT Write(int item, FactoryAdsItemData uses) =>
        new()
        {
            Idx = item,
            Resettime = uses.ResetTime.Ticks,
            Count = uses.Count,
        };
}
