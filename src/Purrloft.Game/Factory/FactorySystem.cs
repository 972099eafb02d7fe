using Purrloft.Missions;
using Purrloft.Services;
using Purrloft.WorldMap;
using static Purrloft.Core.Config;

namespace Purrloft.Factory;

/// <summary>
/// The factory's rules: its buildings and levels, production into one shared storage, the order slots, the speed items
/// and the daily order track. The screens and the scene read its records and change them only through it.
/// </summary>
public sealed partial class FactorySystem
{
    private const int DefaultCooltime = 99999;

    public FactorySystem()
    {
        StorageFullCount = -1;
        factory_order_cooltime = DefaultCooltime;
    }

    /// <summary>Whether the player owns the factory's plot; production and the tick run only then.</summary>
    public bool isFactoryOpen { get; private set; }

    /// <summary>Seconds that a slot rests after its order.</summary>
    public int factory_order_cooltime { get; private set; }

    /// <summary>The permission one completed order pays.</summary>
    public ReactiveProperty<int> factory_order_reward_permission { get; } = new(1);

    /// <summary>The most advert uses a factory item can hold.</summary>
    public ReactiveProperty<int> factory_ad_booster_max_count { get; } = new(3);

    /// <summary>The storage's capacity in units.</summary>
    public int StorageFullCount { get; private set; }

    /// <summary>Units in storage, of every product together.</summary>
    public ReactiveProperty<int> StorageUseCount { get; } = new();

    public ReactiveProperty<bool> IsStorageFull { get; } = new();

    /// <summary>Seconds to the next daily reset of the order track.</summary>
    public ReactiveProperty<int> RemainManagerKeyAddResetTime { get; } = new(-1);

    public bool isInit { get; private set; }

    private static FactoryData Factory => Game.UserData.FactoryData;

    /// <summary>The region whose world map holds the factory, and the only one whence it is entered.</summary>
    public const int Region = 1;

    /// <summary>The factory's building on the world map.</summary>
    public static BuildingInfoData Plot =>
        Tables.Get<BuildingInfo>().DataList.First(row => row.Kind == BuildingType.Factory);

    public static FactoryBuildingInfoData StorageRow =>
        Tables.Get<FactoryBuildingInfo>().DataList.First(row => row.type == (int)FactoryType.Storage);

    public static FactoryBuildingData Building(int factory) =>
        Factory.Factoris.First(building => building.Idx == factory);

    public static FactoryOrderSlotData Slot(int slot) => Factory.OrderSlots.First(record => record.Idx == slot);

    public static FactoryItemData Stock(int product) => Factory.FactoryItems[product];

    public static FactoryBuildingData StorageBuilding => Building(StorageRow.idx);

    /// <summary>Adds the records that the save lacks, then catches up with the time away. Runs again on a reload.</summary>
    public void Init()
    {
        isInit = false;
        factory_order_cooltime = Define.Value("factory_order_cooltime");
        factory_order_reward_permission.Value = Define.Value("factory_order_reward_permission");

        foreach (var row in Tables.Get<FactoryBuildingInfo>().DataList)
        {
            if (Factory.Factoris.Find(building => building.Idx == row.idx) is not { } record)
            {
                record = new FactoryBuildingData(row.idx, row.need_cost < 0 ? 1 : 0, -1, default, default);
                Factory.Factoris.Add(record);
            }
            record.Create();
        }
        foreach (var row in Tables.Get<FactoryProductInfo>().DataList)
            if (!Factory.FactoryItems.ContainsKey(row.idx))
                Factory.FactoryItems[row.idx] = new FactoryItemData(row.idx, 0);

        var newlyOpen = new List<int>();
        foreach (var row in Tables.Get<FactoryOrderSlotInfo>().DataList)
        {
            if (Factory.OrderSlots.Exists(slot => slot.Idx == row.idx))
                continue;
            var isOpen = row.open_type < 1;
            Factory.OrderSlots.Add(new FactoryOrderSlotData(row.idx, isOpen, -1, -1, default));
            if (isOpen)
                newlyOpen.Add(row.idx);
        }
        // Every slot that opens with the factory gets its first order at once, not only the first slot.
        foreach (var slot in newlyOpen)
            RefreshOrder(slot);

        var keys = Game.UserData.ManagerKeyAddData;
        if (keys.FactoryResetTime == default || keys.FactoryResetTime <= TimeSystem.GetCurTime())
        {
            ResetManagerKey();
            RemainManagerKeyAddResetTime.Value = WholeSecondsUntil(keys.FactoryResetTime, TimeSystem.GetCurTime());
        }

        StorageFullCount = GetStorageFull(-1);
        UpdateStorageFull(true);
        UpdateOpen();
        RestartFactoryMake();
        CaclOfflineProduct();
        Game.GameNotification.UpdateNotification(NotificationCategory.EnableFactoryOrder);
        Game.GameNotification.UpdateNotification(NotificationCategory.FactoryStorageFull);
        isInit = true;
    }

    /// <summary>The factory is open once its plot on the world map is owned.</summary>
    public void UpdateOpen() => isFactoryOpen = Game.UserData.WorldmapData.BuildingList.Contains(Plot.idx);

    /// <summary>Starts a build that the player has paid for.</summary>
    public void StartOpen(int factory)
    {
        var row = Tables.Get<FactoryBuildingInfo>().Require(factory);
        var building = Building(factory);
        building.OpenEndTime = TimeSystem.GetCurTime().AddSeconds(row.need_time);
        building.OpenRemainTime.Value = row.need_time;
        Analytics.Send(
            "m_factory_build",
            Analytics.Stage,
            Analytics.MainStage,
            new("fac_idx", factory),
            Analytics.Level
        );
        Game.UserData.Save(false);
    }

    /// <summary>Completes a building: its build time ran out, or the player paid to skip it.</summary>
    public void OpenFactory(int factory)
    {
        var building = Building(factory);
        building.LevelProperty.Value = 1;
        building.OpenRemainTime.Value = -1;
        building.OpenEndTime = default;
        Game.DailyQuestSystem.AddQuest(DailyQuestSystem.QuestType.FactoryBuyOrUpgrade);
        Game.GameNotification.UpdateNotification(NotificationCategory.EnableFactoryOpen);
        Game.UserData.Save(false);
    }

    public void UpdateOneSeconds()
    {
        if (!isFactoryOpen)
            return;
        var now = TimeSystem.GetCurTime();
        foreach (var building in Factory.Factoris)
        {
            if (building.OpenEndTime != default)
            {
                building.OpenRemainTime.Value = WholeSecondsUntil(building.OpenEndTime, now);
                if (building.OpenRemainTime.Value < 1 && building.Level < 1)
                    OpenFactory(building.Idx);
            }
            if (building.EndBatteryTime != default)
            {
                var left = WholeSecondsUntil(building.EndBatteryTime, now);
                if (left <= 0)
                {
                    building.UseBatteryIdx = -1;
                    building.EndBatteryTime = default;
                    building.UpdateProductionTime();
                }
                building.RemainBatteryTime.Value = left;
            }
        }

        foreach (var slot in Factory.OrderSlots)
        {
            if (!slot.IsOpen || slot.RefreshTime == default)
                continue;
            slot.RemainRefreshTime.Value = WholeSecondsUntil(slot.RefreshTime, now);
            if (slot.RemainRefreshTime.Value < 1)
                RefreshOrder(slot.Idx);
        }

        var keys = Game.UserData.ManagerKeyAddData;
        var reset = WholeSecondsUntil(keys.FactoryResetTime, now);
        if (reset <= 0)
        {
            ResetManagerKey();
            Game.UISystem.GetUI<Screens.PopupFactoryOrder>()?.Hide();
            reset = WholeSecondsUntil(keys.FactoryResetTime, now);
        }
        RemainManagerKeyAddResetTime.Value = reset;
    }

    /// <summary>Seconds from now to a moment, cut toward zero: negative once it has passed.</summary>
    private static int WholeSecondsUntil(DateTime end, DateTime now) => (int)(end - now).TotalSeconds;
}
