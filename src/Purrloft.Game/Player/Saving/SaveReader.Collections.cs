/*
 * Turns the saved items, plants, cards, manager keys and factory into the player's live objects.
 * ReadCollections refills the player's containers through Read overloads, picked by the type of
 * the saved row, and ReadFactory does the same for the FactoryData it is given. Factory buildings,
 * products and order slots are checked against the tables as they are read, and an unknown one
 * throws InvalidDataException. Since Select is lazy, that happens in the middle of a Refill and
 * leaves the factory partly filled.
 */
using Quorvane.Data;
using static Purrloft.Player.Saving.Stored;

namespace Purrloft.Player.Saving;

public static partial class SaveReader
{
    private static void ReadCollections(UserDataT record, UserDataSystem player)
    {
        player.ItemData.Refill(record.Items.Select(Read));
        player.PlantData.Refill(record.Plants.Select(Read));
        player.ManagerData.Refill(record.Managerdata.Select(Read));
        player.SuperStaffData.Refill(record.Superstaff.Select(Read));
        player.ManagerKeyAddData = record.Managerkeyadddata is { } keys ? Read(keys) : new();
    }

    private static PlantData Read(PlantDataT saved)
    {
        var plant = new PlantData(saved.Idx, saved.Level, saved.Exp)
        {
            Count = saved.Count,
            AbilityUseTime = Date(saved.Abilitytime),
        };
        // Tonics with nothing left are dropped: the saved pairs (3, 0) and (4, 2) leave only (4,
        // 2).
        plant.Fulls.Refill(saved.Fulls.Where(tonic => tonic.Value > 0).Select(tonic => (tonic.Idx, tonic.Value)));
        return plant;
    }

    /// <summary>
    /// The nested initializer sets Value on the object that ManagerLevel already holds; that object
    /// is not replaced.
    /// </summary>
    private static ManagerCardData Read(ManagerDataT card) =>
        new()
        {
            ManagerIdx = card.Idx,
            ManagerLevel = { Value = card.Level },
            ManagerCount = card.Count,
        };

    private static SuperStaffCardData Read(SuperStaffDataT card) =>
        new() { StaffIdx = card.Idx, StaffLevel = { Value = card.Level } };

    private static ManagerKeyAddData Read(ManagerKeyAddDataT saved)
    {
        var keys = new ManagerKeyAddData
        {
            FactoryResetTime = Date(saved.Factoryresettime),
            FactoryOrder = saved.Factoryorder,
            UseGemCount = saved.Usegemcount,
        };
        keys.FactoryRewards.AddRange(saved.Factoryrewards);
        keys.FeedPostKeyRewards.AddRange(saved.Feedpostkeyreward);
        return keys;
    }

    private static void ReadFactory(FactoryDataT? saved, FactoryData factory)
    {
        // An absent factory takes the same path with empty lists and default numbers, so the times
        // and counts already in the given FactoryData are overwritten too.
        saved ??= new FactoryDataT
        {
            Buildings = [],
            Items = [],
            Orderslots = [],
            Itemads = [],
        };
        factory.Factoris.Refill(saved.Buildings.Select(Read));
        // Stock has no way to say "no product", unlike a building: number 0 is looked up as well,
        // and throws unless the table has it.
        factory.FactoryItems.Refill(
            saved.Items.Select(stock => (stock.Idx, new FactoryItemData(Product(stock.Idx), stock.Count)))
        );
        factory.OrderSlots.Refill(saved.Orderslots.Select(Read));
        factory.OrderSlotAdTime = Date(saved.Orderadstime);
        factory.OrderSlotAdCount.Value = saved.Orderadscount;
        factory.FactoryAdsItems.Refill(saved.Itemads.Select(uses => (uses.Idx, Read(uses))));
    }

    private static FactoryBuildingData Read(FactoryBuildingT saved)
    {
        // Level 0 is accepted; only a negative one is refused.
        if (!Tables.Get<FactoryBuildingInfo>().HasKey(saved.Idx) || saved.Level < 0)
            throw new InvalidDataException($"There is no factory building {saved.Idx} of level {saved.Level}.");
        // Only a number above 0 names a product. With 7 saved, the table must have row 7; with 0
        // or -1, the number is kept and no lookup is made.
        var product = saved.Makeproduct > 0 ? Product(saved.Makeproduct) : saved.Makeproduct;
        return new(saved.Idx, saved.Level, product, Date(saved.Opencompletetime), Date(saved.Batteryuseendtime))
        {
            UseBatteryIdx = saved.Usebattery,
        };
    }

    private static FactoryOrderSlotData Read(FactoryOrderSlotT slot)
    {
        if (!Tables.Get<FactoryOrderSlotInfo>().HasKey(slot.Slot))
            throw new InvalidDataException($"There is no order slot {slot.Slot}.");
        var product = slot.Orderproduct > 0 ? Product(slot.Orderproduct) : slot.Orderproduct;
        return new(slot.Slot, slot.Isopen, product, slot.Ordervalue, Date(slot.Refreshtime));
    }

    /// <summary>A product that the factory's tables make; none at all (0 or less) is for the caller to allow.</summary>
    private static int Product(int idx) =>
        Tables.Get<FactoryProductInfo>().HasKey(idx)
            ? idx
            : throw new InvalidDataException($"There is no factory product {idx}.");

    private static FactoryAdsItemData Read(FactoryAdsItemT uses) =>
        new() { Count = uses.Count, ResetTime = Date(uses.Resettime) };
}
