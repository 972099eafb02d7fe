using Purrloft.Companies;
using Purrloft.Factory;
using Purrloft.Missions;
using static Purrloft.Core.Config;

namespace Purrloft.Tools.Pace;

// The factory, once its plot is bought: every workplace makes the best product it can feed, the orders that the stock
// covers are delivered, and buildings and levels are bought like everything else, by their price.
internal sealed partial class SensiblePlayer
{
    private static FactoryData Factory => Game.UserData.FactoryData;

    private static bool IsFactoryOpen => Game.FactorySystem.isFactoryOpen && Game.UserData.CurMode.ActiveRegion == 1;

    /// <summary>What the orders have paid so far, for the figures.</summary>
    public BigInteger FactoryMoney { get; private set; }

    public int FactoryOrders { get; private set; }

    private bool TendFactory() => IsFactoryOpen && (Deliver() || SetProducts());

    /// <summary>Fills the first order that the stock covers, as the order pop-up does.</summary>
    private bool Deliver()
    {
        var slot = Factory.OrderSlots.FirstOrDefault(slot =>
            slot is { IsOpen: true, OrderProduct: > 0 }
            && slot.RefreshTime == default
            && Factory.FactoryItems[slot.OrderProduct].Count >= slot.OrderCount
        );
        if (slot is null)
            return false;
        var reward = (BigInteger)Tables.Get<FactoryProductInfo>().Require(slot.OrderProduct).price * slot.OrderCount;
        Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.FactoryOrderComplete);
        FactorySystem.Stock(slot.OrderProduct).CountProperty.Value -= slot.OrderCount;
        Game.FactorySystem.UpdateStorageFull(false);
        Game.FactorySystem.RestartFactoryMake();
        Game.UserData.SetReward(CurrencyID.Money, reward);
        Game.UserData.SetReward(CurrencyID.Permission, Game.FactorySystem.factory_order_reward_permission.Value);
        Game.FactorySystem.CompOrder(slot.Idx);
        Game.UserData.AddRecordCount(RecordCountKeys.FactoryOrderComp, 1);
        (FactoryMoney, FactoryOrders) = (FactoryMoney + reward, FactoryOrders + 1);
        return true;
    }

    /// <summary>Starts an idle workplace, or one whose inputs have dried up, on the dearest product it can feed.</summary>
    private static bool SetProducts()
    {
        foreach (
            var building in Factory.Factoris.Where(building =>
                building.Level >= 1 && building.Idx != FactorySystem.StorageRow.idx
            )
        )
        {
            var best = Tables
                .Get<FactoryProductInfo>()
                .DataList.Where(row => row.workplace_type == FactorySystem.TypeOf(building.Idx))
                .Where(row => row.need_workplace_lv <= building.Level && IsFed(row))
                .OrderByDescending(row => row.price)
                .FirstOrDefault();
            if (best is null || building.MakeProduct.Value == best.idx)
                continue;
            building.SelectMakeProduct(best.idx);
            if (!building.IsFull.Value)
                building.UseMix();
            return true;
        }
        return false;
    }

    /// <summary>Every input of the product is being made by some workplace.</summary>
    private static bool IsFed(FactoryProductInfoData row) =>
        row
            .mix_product.Where(input => input > 0)
            .All(input => Factory.Factoris.Any(building => building.MakeProduct.Value == input));

    /// <summary>The factory's buildings and levels, for the list of things to buy.</summary>
    private static IEnumerable<Offer> FactoryOffers()
    {
        if (!IsFactoryOpen)
            yield break;
        foreach (var row in Tables.Get<FactoryBuildingInfo>().DataList)
        {
            var building = FactorySystem.Building(row.idx);
            if (building.Level < 1)
            {
                if (FactoryRequests.CheckBuild(row.idx) is Refusal.None or Refusal.NotEnoughMoney)
                    yield return new Offer(
                        $"factory building {row.idx}",
                        row.need_cost,
                        false,
                        () => FactoryRequests.CheckBuild(row.idx),
                        () => FactoryRequests.Build(row.idx)
                    );
                continue;
            }
            if (FactoryRequests.CheckLevelUp(row.idx) is Refusal.None or Refusal.NotEnoughMoney)
                yield return new Offer(
                    $"factory level {row.idx}",
                    Game.FactorySystem.GetLevelUpNeedCost(row.idx, building.Level),
                    false,
                    () => FactoryRequests.CheckLevelUp(row.idx),
                    () => FactoryRequests.LevelUp(row.idx)
                );
        }
    }
}
