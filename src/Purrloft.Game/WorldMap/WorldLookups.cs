using static Purrloft.Core.Config;

namespace Purrloft.WorldMap;

/// <summary>Questions about zones and buildings that rules and screens share.</summary>
public static class WorldLookups
{
    private const int HomeZone = 1;

    extension(BuildingInfoData building)
    {
        public BuildingType Kind => (BuildingType)building.type;

        public bool IsOwned => Game.UserData.WorldmapData.BuildingList.Contains(building.idx);

        /// <summary>The player has bought the stage building of its zone, or of a later one.</summary>
        public bool IsReached =>
            building.zone == HomeZone
            || Game.UserData.WorldmapData.BuildingList.Exists(owned =>
                Tables.Get<BuildingInfo>().GetData(owned) is { Kind: BuildingType.Stage } stage
                && stage.zone >= building.zone
            );

        /// <summary>Away from home, and not yet looked at with the level it needs.</summary>
        public bool IsNew =>
            building.zone != HomeZone && Game.UserData.GetRecordValue(RecordKeys.BuildingUIOpen, building.idx) < 0;
    }

    extension(InfraInfoData infra)
    {
        public InfraSystem.BuildingInfraType Effect => (InfraSystem.BuildingInfraType)infra.reward_type;
    }

    extension(BuildingData building)
    {
        public InfraInfoData Infra => Tables.Get<InfraInfo>().Require(building.Idx);

        public bool IsFull => building.Time >= building.Infra.max_reward_time;
    }

    extension(ZoneInfoData zone)
    {
        public bool IsOpen => Game.UserData.WorldmapData.ZoneList.Contains(zone.idx);

        public IEnumerable<BuildingInfoData> Buildings =>
            Tables.Get<BuildingInfo>().DataList.Where(building => building.zone == zone.idx);

        public BuildingInfoData StageBuilding => zone.Buildings.First(building => building.Kind == BuildingType.Stage);
    }

    extension(RegionInfoData region)
    {
        public IEnumerable<ZoneInfoData> Zones =>
            Tables.Get<ZoneInfo>().DataList.Where(zone => zone.region == region.idx);

        public RegionInfoData? Previous => Tables.Get<RegionInfo>().GetData(region.idx - 1);

        public bool IsVisited => Game.UserData.mainData.RegionDatas.ContainsKey(region.idx);

        /// <summary>The region before it, if any, has come to its last stage.</summary>
        public bool IsReached =>
            region.Previous is not { } previous
            || previous.IsVisited
                && Game.UserData.mainData.RegionDatas[previous.idx].StageData.StageIdx >= previous.Zones.Last().idx;
    }

    extension(CarInfoData car)
    {
        /// <summary>A bonus paid on the first purchase.</summary>
        public bool HasBonus => car is { reward_type: > 0, reward_idx: > 0, reward_value: > 0 };
    }

    /// <summary>The record of an owned revenue building.</summary>
    public static BuildingData? RevenueOf(this WorldmapData map, int building) =>
        map.BuildingData.Find(owned => owned.Idx == building);
}
