using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Factory;

// The order slots: what they ask, how they open, rest and refill, and the daily order track.
public sealed partial class FactorySystem
{
    private const int FirstSlot = 1;
    private const int FallbackProduct = 1;

    /// <summary>Gives an empty slot a new order; a slot that holds one keeps it.</summary>
    public void RefreshOrder(int slot)
    {
        var record = Slot(slot);
        if (record.OrderProduct >= 1)
            return;

        var product = GetEnableMakeRandProduct();
        if (product < 0)
        {
            record.OrderProduct = FallbackProduct;
            record.OrderCount = slot == FirstSlot ? 1 : DrawCount(FallbackProduct) / 2;
        }
        else
        {
            record.OrderProduct = product;
            record.OrderCount = DrawCount(product);
            var kind = Tables.Get<FactoryProductInfo>().Require(product).workplace_type;
            var built = Factory.Factoris.Count(building => building.Level >= 1 && TypeOf(building.Idx) == kind);
            if (built <= 2)
                record.OrderCount /= 2;
        }
        // A drawn count of 1 halves to nothing, and an order for nothing would pay for nothing.
        record.OrderCount = Math.Max(1, record.OrderCount);
        record.RefreshTime = default;
        record.RemainRefreshTime.Value = -1;
        Game.GameNotification.UpdateNotification(NotificationCategory.EnableFactoryOrder);
        Game.UserData.Save(false);
    }

    /// <summary>A product that the buildings can make now, inputs and their inputs included; -1 for none.</summary>
    public int GetEnableMakeRandProduct()
    {
        var candidates = new List<int>();
        foreach (var row in Tables.Get<FactoryProductInfo>().DataList)
            if (EnableMakeProduct(row.idx) && InputsCanBeMade(row))
                candidates.Add(row.idx);
        return candidates.Count == 0 ? -1 : candidates[Rng.Range(0, candidates.Count)];
    }

    /// <summary>Whether a building of the product's kind stands at the level it needs.</summary>
    public bool EnableMakeProduct(int product)
    {
        var row = Tables.Get<FactoryProductInfo>().Require(product);
        return Factory.Factoris.Any(building =>
            TypeOf(building.Idx) == row.workplace_type && building.Level >= row.need_workplace_lv
        );
    }

    /// <summary>Opens a slot that was paid for or granted, and gives it an order.</summary>
    public void OpenSlot(int slot)
    {
        var record = Slot(slot);
        record.IsOpen = true;
        // The scene's trucks answer the first of the two: the new slot's truck drives up.
        record.RemainRefreshTime.Value = 0;
        record.RemainRefreshTime.Value = -1;
        Analytics.Send("m_factory_slot", [.. Analytics.Context, new("slot", slot)]);
        RefreshOrder(slot);
    }

    /// <summary>
    /// Start-up repair: the slot of a bought order-slot package is open, also where the purchase was cut short
    /// before its slot was granted.
    /// </summary>
    public void OpenBoughtSlot()
    {
        if (
            !Game.UserData.BuyInappIds.Contains(Shop.ShopSystem.FactorySlot_productID)
            || Tables.Get<ShopPackage>().GetData(Shop.ShopSystem.ShopPackageFactorySlotIdx) is not { } package
            || package.reward_idx.IsEmpty
        )
            return;
        var slot = package.reward_idx[0];
        if (Factory.OrderSlots.Find(record => record.Idx == slot) is { } held)
        {
            if (held.IsOpen)
                return;
            held.IsOpen = true;
        }
        else
            Factory.OrderSlots.Add(new FactoryOrderSlotData(slot, true, -1, -1, default));
        RefreshOrder(slot);
    }

    /// <summary>Empties a slot whose order was completed or turned down, and rests it.</summary>
    public void CompOrder(int slot)
    {
        var record = Slot(slot);
        record.OrderProduct = -1;
        record.OrderCount = -1;
        record.RefreshTime = TimeSystem.GetCurTime().AddSeconds(factory_order_cooltime);
        record.RemainRefreshTime.Value = factory_order_cooltime;
        Game.GameNotification.UpdateNotification(NotificationCategory.EnableFactoryOrder);
        Game.UserData.Save(false);
    }

    /// <summary>Refills the open slots whose rest is over; on a resume.</summary>
    public void UpdateSlotCooltime()
    {
        var now = TimeSystem.GetCurTime();
        foreach (var slot in Factory.OrderSlots.Where(slot => slot.IsOpen && slot.RefreshTime <= now).ToList())
            RefreshOrder(slot.Idx);
    }

    /// <summary>Ends a slot's rest for an advert, while the save holds adverts for it.</summary>
    public void ShowResetSlotAd(Action callback)
    {
        if (Factory.OrderSlotAdCount.Value <= 0)
            return;
        Game.PluginSystem.ADProp.ShowRewardAD(
            AdRewardType.FactoryOrderSlot,
            watched =>
            {
                if (!watched)
                    return;
                Factory.OrderSlotAdCount.Value -= 1;
                Factory.OrderSlotAdTime = TimeSystem.GetCurTime();
                Game.UserData.Save(false);
                callback();
            }
        );
    }

    /// <summary>The daily reset of the order track, at the next 09:00.</summary>
    public void ResetManagerKey()
    {
        var keys = Game.UserData.ManagerKeyAddData;
        keys.FactoryResetTime = ProjectUtility.GetNextResetTime(TimeSystem.GetCurTime());
        keys.FactoryOrder = 0;
        keys.FactoryRewards.Clear();
        RefillAdItems(keys.FactoryResetTime);
        Game.UserData.Save(false);
        Game.GameNotification.UpdateNotification(NotificationCategory.FactoryRewardKey);
    }

    /// <summary>The items that an advert pays for come back with the day: each its full count of uses.</summary>
    private void RefillAdItems(DateTime nextReset)
    {
        foreach (var item in Tables.Get<FactoryItemInfo>().DataList.Where(item => item.price < 0))
        {
            if (!Factory.FactoryAdsItems.TryGetValue(item.idx, out var uses))
                Factory.FactoryAdsItems[item.idx] = uses = new FactoryAdsItemData();
            uses.Count = factory_ad_booster_max_count.Value;
            uses.ResetTime = nextReset;
        }
    }

    /// <summary>The kind of a building, from its row.</summary>
    public static int TypeOf(int factory) => Tables.Get<FactoryBuildingInfo>().Require(factory).type;

    private static int DrawCount(int product)
    {
        var counts = Tables.Get<Quorvane.FactoryOrder>().Require(product).order_count;
        return counts[Rng.Range(0, counts.Length)];
    }

    private bool InputsCanBeMade(FactoryProductInfoData row)
    {
        if (row.mix_product.IsEmpty || row.mix_product[0] < 1)
            return true;
        foreach (var input in row.mix_product.Where(input => input >= 0))
        {
            if (!EnableMakeProduct(input))
                return false;
            var inputs = Tables.Get<FactoryProductInfo>().Require(input).mix_product;
            if (inputs.Any(deeper => deeper >= 0 && !EnableMakeProduct(deeper)))
                return false;
        }
        return true;
    }
}
