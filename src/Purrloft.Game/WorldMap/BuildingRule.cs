/*
 * Checks the building tables against what the game's code relies on. Check looks at the zones and
 * the two fixed starting buildings, then goes through the rows and passes revenue buildings to
 * CheckLevels, and ends with the houses as a whole in CheckHouses.
 */
using static Purrloft.Core.Config;

namespace Purrloft.WorldMap;

/// <summary>Each zone has its stage building, houses form a ladder, and every revenue level has a price.</summary>
public sealed class BuildingRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        var buildings = check.Table<BuildingInfo>();
        // Only stages with an offline cap above zero are counted, so a zone whose single stage
        // lacks one fails as if it had none.
        foreach (var zone in check.Table<ZoneInfo>().DataList)
            check.That(
                buildings.DataList.Count(row =>
                    row is { Kind: BuildingType.Stage, offline_profit_cap.Sign: > 0 } && row.zone == zone.idx
                ) == 1,
                $"Zone {zone.idx} needs one stage building with an offline cap."
            );
        check.That(buildings.GetData(1) is { Kind: BuildingType.Stage, zone: 1 }, "Building 1 is not the first stage.");
        check.That(
            buildings.GetData(InfraSystem.first_infra_building)?.zone == 1
                && check.Table<InfraInfo>().GetData(InfraSystem.first_infra_building)?.Effect
                    == InfraSystem.BuildingInfraType.Money,
            "The first bank is not a bank in zone 1."
        );

        foreach (var row in buildings.DataList)
        {
            // A row that needs no building finds nothing here, and null differs from CarStore, so
            // it passes.
            check.That(
                buildings.GetData(row.need_building)?.Kind != BuildingType.CarStore,
                $"Building {row.idx} needs a car market, which nobody can own."
            );
            if (row.Kind == BuildingType.GetBuilding)
                CheckLevels(check, row.idx);
        }
        CheckHouses(check);
    }

    /// <summary>
    /// The first level is bought at the building's own price, so one cost fewer than values is
    /// enough: three values need two costs, and BuildingOffer reads the first of them at level 1.
    /// Values must rise strictly; a single value has no pair to compare.
    /// </summary>
    private static void CheckLevels(ContentCheck check, int building) =>
        check.That(
            check.Table<InfraInfo>().GetData(building) is { } infra
                && infra.cost.Length >= infra.value.Length - 1
                && infra.value.Zip(infra.value.Skip(1)).All(step => step.First < step.Second),
            $"Building {building} needs levels that rise, each with a price."
        );

    private static void CheckHouses(ContentCheck check)
    {
        var houses = check.Table<BuildingInfo>().DataList.Where(row => row.Kind == BuildingType.House).ToList();
        houses.ForEach(house => check.Row<HouseInfo>(house.idx, $"House {house.idx}"));
        // Sorting before grouping keeps each region's houses in index order, so the zip pairs each
        // house with the next one. The first house of a region is only ever the lesser, so what it
        // needs is not checked here.
        foreach (var ladder in houses.OrderBy(house => house.idx).GroupBy(house => house.cost_region))
        foreach (var (lesser, better) in ladder.Zip(ladder.Skip(1)))
            check.That(
                better.need_building == lesser.idx && better.cost_value > lesser.cost_value,
                $"House {better.idx} must follow house {lesser.idx} and cost more."
            );
    }
}
