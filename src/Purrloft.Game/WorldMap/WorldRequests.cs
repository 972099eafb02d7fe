using Purrloft.Companies;
using static Purrloft.Core.Config;

namespace Purrloft.WorldMap;

/// <summary>What the player can ask for on the world map. Each request checks, charges, acts and reports.</summary>
public static class WorldRequests
{
    private static WorldmapData Map => Game.UserData.WorldmapData;

    private static IUserDataMode Mode => Game.UserData.CurMode;

    public static Refusal CheckZone(int zone) =>
        Tables.Get<ZoneInfo>().GetData(zone) is not { IsOpen: false } row ? Refusal.Unavailable
        : zone > Mode.StageData.StageIdx + 1 || row.region != Mode.ActiveRegion ? Refusal.OutOfReach
        : Game.UserData.Level.Value < row.need_lv ? Refusal.PlayerLevelTooLow
        : Refusal.None;

    public static Refusal OpenZone(int zone)
    {
        var refusal = CheckZone(zone);
        if (refusal == Refusal.None)
            GrantZone(zone);
        return refusal;
    }

    /// <summary>Opens a zone whatever it needs, as a region's first one is.</summary>
    public static void GrantZone(int zone)
    {
        Map.ZoneList.AddUnique(zone);
        Game.UserData.Save(false);
        Game.GameNotification.UpdateNotification(NotificationCategory.EnableZoneOpen);
    }

    /// <summary>Buys a stage building, or a revenue building or its next level.</summary>
    public static Refusal BuyBuilding(int building)
    {
        var offer = new BuildingOffer(building);
        if (offer.Refusal is not Refusal.None and var refusal)
            return refusal;

        var price = offer.Price;
        GrantBuilding(offer.Row);
        Game.UserData.SetReward((int)RewardType.Currency, offer.Row.cost_idx, offer.Row.cost_region, -price);
        return Refusal.None;
    }

    /// <summary>The special product that opens a zone's stage building at once; -1 for the zones that have none.</summary>
    public static int OpenNowPackage(int zone) =>
        zone switch
        {
            3 => 19,
            4 => 20,
            5 => 22,
            6 => 23,
            _ => -1,
        };

    /// <summary>The zone whose stage building an open-now package sells; -1 for any other product.</summary>
    public static int OpenNowZone(int package) =>
        package switch
        {
            19 => 3,
            20 => 4,
            22 => 5,
            23 => 6,
            _ => -1,
        };

    /// <summary>
    /// Sells a zone's stage building through the store, with nothing charged besides; a building that is owned is
    /// never sold. <paramref name="done"/> follows the grant.
    /// </summary>
    public static void BuyOpenNow(int building, Action? done)
    {
        if (
            Tables.Get<BuildingInfo>().GetData(building) is not { Kind: BuildingType.Stage } row
            || row.IsOwned
            || Tables.Get<ShopSpecial>().GetData(OpenNowPackage(row.zone)) is not { } package
        )
            return;
        Game.ShopSystem.curLocation = Shop.ShopSystem.InAppPurchaseLocation.other;
        Game.ShopSystem.InappPurchase(
            package.product_id,
            package.idx,
            () =>
            {
                // Bought meanwhile with money: the store has been paid, and the building stays as it is.
                if (!row.IsOwned)
                    GrantBuilding(row);
                done?.Invoke();
            },
            null
        );
    }

    /// <summary>Once managers are open, a revenue building comes with keys to the normal card box.</summary>
    private static void GrantBuildingKeys(int building)
    {
        var keys = Tables.Get<InfraInfo>().GetData(building)?.reward_normal_key ?? 0;
        if (keys > 0 && Game.ContentsOpenSystem.isContentsOpen(ContentsOpenType.manager))
            ProjectUtility.ShowKeyProgressByGoodsEffect(
                ProjectUtility.GetScreenCenterPos(),
                (int)RewardType.Item,
                (int)ItemIdx.Manager_Key1,
                keys,
                true
            );
    }

    /// <summary>All that a purchase does but the payment.</summary>
    public static void GrantBuilding(BuildingInfoData building)
    {
        Own(building);
        switch (building.Kind)
        {
            case BuildingType.GetBuilding:
                Game.InfraSystem.BuildingLevelUp(building.idx);
                GrantBuildingKeys(building.idx);
                break;
            case BuildingType.Stage:
                WorldEvents.StageCleared(Mode.MaxRegionData.StageData);
                Game.GameNotification.UpdateNotification(NotificationCategory.EnableBuildingOpen);
                Game.GameNotification.UpdateNotification(NotificationCategory.EnableBuildingNeedLevel);
                break;
            case BuildingType.Factory:
                Game.FactorySystem.UpdateOpen();
                WorldEvents.FactoryBought(building);
                Game.GameNotification.UpdateNotification(NotificationCategory.EnableFactoryOpen);
                Game.TutorialSystem.StartTutorial(Tutorial.TutorialSystem.Tutorial_Factory, initCallback: false);
                break;
        }
        Game.UserData.Save(false);
    }

    /// <summary>A building that is looked at with the level it needs is no longer new.</summary>
    public static void LookAt(BuildingInfoData building)
    {
        if (building.Kind == BuildingType.Stage || Game.UserData.Level.Value < building.need_lv)
            return;
        Game.UserData.SetRecordValue(RecordKeys.BuildingUIOpen, 1, building.idx);
        Game.GameNotification.UpdateNotification(NotificationCategory.EnableBuildingNeedLevel);
    }

    /// <summary>Moves the office into the region's next stage building, which must be owned.</summary>
    public static Refusal MoveToNextStage()
    {
        if (
            Tables.Get<ZoneInfo>().GetData(Mode.StageData.StageIdx + 1) is not { } next
            || next.region != Mode.ActiveRegion
        )
            return Refusal.Unavailable;
        if (!next.StageBuilding.IsOwned)
            return Refusal.NeedsOtherBuilding;

        WorldEvents.StageStarted(Mode.MaxRegionData.StageData);
        WorldEvents.StageLeft();
        Game.InGameSystem.NextGameStage();
        return Refusal.None;
    }

    public static Refusal CheckRegion(int region) =>
        Tables.Get<RegionInfo>().GetData(region) is not { } row ? Refusal.Unavailable
        : !row.IsReached ? Refusal.OutOfReach
        : Game.UserData.Level.Value < row.need_lv ? Refusal.PlayerLevelTooLow
        : region == Mode.ActiveRegion ? Refusal.Unavailable
        : Refusal.None;

    public static Refusal MoveToRegion(int region)
    {
        if (CheckRegion(region) is not Refusal.None and var refusal)
            return refusal;

        var row = Tables.Get<RegionInfo>().Require(region);
        var isNew = !row.IsVisited;
        if (isNew)
            Settle(row);
        Game.InGameSystem.ChangeRegionStage(region, isNew);
        return Refusal.None;
    }

    private static void Settle(RegionInfoData region)
    {
        var first = region.Zones.First();
        var regions = Game.UserData.mainData.RegionDatas;
        regions[region.idx] = Game.InGameSystem.InitNewRegionData(first.idx);
        Own(first.StageBuilding);

        var left = regions[region.idx - 1].StageData;
        WorldEvents.StageCleared(left);
        WorldEvents.StageStarted(left);
        WorldEvents.RegionCleared(region.idx - 1);
        WorldEvents.StageLeft();
    }

    private static void Own(BuildingInfoData building)
    {
        if (!building.IsOwned)
            Map.BuildingList.Add(building.idx);
    }
}
