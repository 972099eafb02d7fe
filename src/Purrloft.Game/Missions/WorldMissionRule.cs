/*
 * Checks the world-mission tables region by region against the zone, building and car tables.
 * Check gathers a region's missions and prizes, has IsRun test their indexes and IsInRegion test
 * each mission's target, and hands every result to the ContentCheck with a message. Nothing
 * carries over from one region to the next.
 */
using Purrloft.WorldMap;
using static Purrloft.Core.Config;
using ClearType = Purrloft.Missions.E_RichAchieveMissionClearType;

namespace Purrloft.Missions;

/// <summary>Each region with world missions has them, and its prizes, under consecutive indexes, each one attainable there.</summary>
public sealed class WorldMissionRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var region in Enum.GetValues<E_RichAchieveMissionActiveRegion>().Select(region => (int)region))
        {
            var missions = check.Table<WorldMissionList>().DataList.Where(row => row.region_type == region).ToList();
            check.That(missions.Count > 0, $"Region {region} has no world missions.");
            check.That(IsRun(missions.Select(row => row.idx)), $"The world missions of region {region} have gaps.");
            var prizes = check.Table<WorldMissionReward>().DataList.Where(row => row.region_value == region);
            check.That(IsRun(prizes.Select(row => row.idx)), $"The world-mission prizes of region {region} have gaps.");
            // Compares with the number of missions in this region: with 10 missions, a prize that
            // needs 10 passes and one that needs 11 fails.
            check.That(
                prizes.All(prize => prize.need_count_value <= missions.Count),
                $"A world-mission prize of region {region} needs more missions than there are."
            );
            foreach (var mission in missions)
                check.That(
                    IsInRegion(check, mission),
                    $"World mission {mission.idx} cannot be met in region {region}."
                );
        }
    }

    /// <summary>
    /// Compares in table order with a count up from the first index: 4, 5, 6 passes; 4, 6 and 5, 4
    /// and 4, 4 fail. An empty list passes, so a region may lack prizes.
    /// </summary>
    private static bool IsRun(IEnumerable<int> indexes)
    {
        var list = indexes.ToList();
        return list.Count == 0 || list.SequenceEqual(Enumerable.Range(list[0], list.Count));
    }

    private static bool IsInRegion(ContentCheck check, WorldMissionListData mission)
    {
        var zones = check.Table<ZoneInfo>();
        var buildings = check.Table<BuildingInfo>();
        // A missing zone yields null, which equals no region, so it fails like a missing building.
        bool InRegion(int building) =>
            buildings.GetData(building) is { } row && zones.GetData(row.zone)?.region == mission.region_type;
        // A car is placed by its building; rich points need only a positive target. A clear type
        // without an arm here fails.
        return (ClearType)mission.mission_clear_type switch
        {
            ClearType.building => buildings.GetData(mission.mission_clear_value) is { Kind: not BuildingType.CarStore }
                && InRegion(mission.mission_clear_value),
            ClearType.car => check.Table<CarInfo>().GetData(mission.mission_clear_value) is { } car
                && InRegion(car.building_idx),
            ClearType.richPoint => mission.mission_clear_value > 0,
            _ => false,
        };
    }
}
