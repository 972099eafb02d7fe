using Purrloft.Companies;
using Purrloft.Missions;
using Purrloft.Services;
using static Purrloft.Core.Config;

namespace Purrloft.Factory;

/// <summary>What the player can ask of the factory's buildings. Each request checks, charges and acts, or says why not.</summary>
public static class FactoryRequests
{
    private const int FirstRegion = 1;
    private const int SecondsPerGem = 60;

    private static UserDataSystem Player => Game.UserData;

    /// <summary>The permission a build takes; the first building is built without.</summary>
    public static int BuildPermission(int factory) =>
        factory == 1 ? 0 : Tables.Get<FactoryBuildingInfo>().Require(factory).need_permission;

    /// <summary>Gems that finish a running build: one for each minute begun.</summary>
    public static int SkipPrice(int remainSeconds) => Math.Max(0, remainSeconds) / SecondsPerGem + 1;

    public static Refusal CheckBuild(int factory)
    {
        var row = Tables.Get<FactoryBuildingInfo>().Require(factory);
        var building = FactorySystem.Building(factory);
        return building.Level > 0 || building.OpenEndTime != default || row.need_cost < 0 ? Refusal.Unavailable
            : row.need_workplace_idx >= 1 && FactorySystem.Building(row.need_workplace_idx).Level < 1
                ? Refusal.NeedsOtherRoom
            : Player.Permission.Value < BuildPermission(factory) ? Refusal.NotEnoughPermission
            : Payment.Check(CurrencyID.Money, row.need_cost);
    }

    /// <summary>Pays for a building and starts its build.</summary>
    public static Refusal Build(int factory)
    {
        if (CheckBuild(factory) is not Refusal.None and var refusal)
            return refusal;
        var row = Tables.Get<FactoryBuildingInfo>().Require(factory);
        Player.SetReward(CurrencyID.Money, -row.need_cost);
        Player.SetReward(CurrencyID.Permission, -BuildPermission(factory));
        Game.FactorySystem.StartOpen(factory);
        return Refusal.None;
    }

    /// <summary>Finishes a running build for gems.</summary>
    public static Refusal SkipBuild(int factory)
    {
        var building = FactorySystem.Building(factory);
        if (building.Level > 0 || building.OpenEndTime == default)
            return Refusal.Unavailable;
        var price = SkipPrice(building.OpenRemainTime.Value);
        if (Payment.Check(CurrencyID.Cash, price) is not Refusal.None and var refusal)
            return refusal;
        ProjectUtility.ConsumeCashLog(price, QvAnalyticsProp.LogCostCashType.FastBuild);
        Player.SetReward(CurrencyID.Cash, -price);
        Game.FactorySystem.OpenFactory(factory);
        return Refusal.None;
    }

    /// <summary>
    /// Whether the next level can be paid. The money is that of the first region, where the factory stands, and it
    /// is charged to the active region, which is the first whenever the factory is open in front of it.
    /// </summary>
    public static Refusal CheckLevelUp(int factory)
    {
        var row = Tables.Get<FactoryBuildingInfo>().Require(factory);
        var building = FactorySystem.Building(factory);
        return building.Level < 1 ? Refusal.Unavailable
            : building.Level >= row.max_lv ? Refusal.AtTopLevel
            : Player.Permission.Value < row.need_permission ? Refusal.NotEnoughPermission
            : Payment.Check(
                CurrencyID.Money,
                Game.FactorySystem.GetLevelUpNeedCost(factory, building.Level),
                FirstRegion
            );
    }

    /// <summary>Raises a workplace or the storage by a level.</summary>
    public static Refusal LevelUp(int factory)
    {
        if (CheckLevelUp(factory) is not Refusal.None and var refusal)
            return refusal;
        var row = Tables.Get<FactoryBuildingInfo>().Require(factory);
        var building = FactorySystem.Building(factory);
        // The money that the check read is the money that pays.
        Player.SetReward(
            (int)RewardType.Currency,
            (int)CurrencyID.Money,
            FirstRegion,
            -Game.FactorySystem.GetLevelUpNeedCost(factory, building.Level)
        );
        Player.SetReward(CurrencyID.Permission, -row.need_permission);
        building.LevelProperty.Value += 1;
        Analytics.Send(
            "m_factory_lv",
            Analytics.Stage,
            Analytics.MainStage,
            new("fac_idx", factory),
            new("fac_lv", building.Level),
            Analytics.Level
        );
        Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.FactoryBuyOrUpgrade);
        if (row.type == (int)FactoryType.Storage)
        {
            Game.FactorySystem.UpdateStorage();
            Game.FactorySystem.RestartFactoryMake();
        }
        Player.Save(false);
        return Refusal.None;
    }

    /// <summary>Throws away units of a product: no more than the storage holds of it.</summary>
    public static void Discard(int product, int count)
    {
        var stock = FactorySystem.Stock(product);
        var thrown = Math.Clamp(count, 0, Math.Max(0, stock.Count));
        stock.CountProperty.Value -= thrown;
        Game.FactorySystem.UpdateStorageFull(false);
        Game.FactorySystem.UpdateStorage();
        Game.FactorySystem.RestartFactoryMake();
        Game.GameNotification.UpdateNotification(NotificationCategory.FactoryStorageFull);
        Player.Save(false);
    }
}
