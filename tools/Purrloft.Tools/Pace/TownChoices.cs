using Purrloft.Seasons;
using static Purrloft.Seasons.SeasonalDef;
using SeasonalBuildingData = Purrloft.Seasons.SeasonalBuildingData;

namespace Purrloft.Tools.Pace;

/// <summary>
/// What a town offers a player to spend its money on, as its menus price it: the next building, and the upgrades of
/// facilities, building levels and the market's products. The town's model and the main run's player buy them each in
/// their own way.
/// </summary>
internal static class TownChoices
{
    /// <summary>A product whose stock passes this many batches sells too slowly: its market level is worth raising.</summary>
    private const int BacklogBatches = 3;

    public abstract record Upgrade(BigInteger Cost);

    public sealed record FacilityLevel(
        BigInteger Cost,
        SeasonalBuildingData Building,
        SeasonalBuildingFacilityData Facility
    ) : Upgrade(Cost);

    /// <param name="Seconds">How long the building stands under construction.</param>
    public sealed record BuildingLevel(BigInteger Cost, SeasonalBuildingData Building, int Seconds) : Upgrade(Cost);

    public sealed record ProductLevel(BigInteger Cost, SeasonalDistributorProductData Product) : Upgrade(Cost);

    /// <summary>The next building to build; a dormitory first when every bed is taken.</summary>
    public static SeasonalBuildingData? NextBuilding(SeasonalStageData town)
    {
        SeasonalBuildingData? Openable(E_BuildingType type) =>
            town.OpenableBuildingIdxMap[type].Value is var idx and > 0
            && !town.BuildingDataMap[idx].IsConstruction.Value
                ? town.BuildingDataMap[idx]
                : null;
        if (town.FreeWorkerCount.Value == 0 && Openable(E_BuildingType.Dormitory) is { } dormitory)
            return dormitory;
        return Openable(E_BuildingType.Workshop);
    }

    public static BigInteger BuildingPrice(SeasonalBuildingData building) =>
        SeasonalFormulaHelper.CalcBuildingCost_PerMile(Row(building).building_need_cost * SeasonalHelper.MILE_FACTOR);

    public static int BuildingSeconds(SeasonalBuildingData building) => Row(building).building_need_time;

    private static Quorvane.SeasonalBuildingData Row(SeasonalBuildingData building) =>
        Tables.Get<Quorvane.SeasonalBuilding>().Require((building.SeasonThemeIdx, building.BuildingIdx));

    /// <summary>Every upgrade on offer now, whatever the money held.</summary>
    public static IEnumerable<Upgrade> Upgrades(SeasonalStageData town)
    {
        foreach (var building in town.BuildingDataMap.Values.Where(b => b.IsOpen.Value && !b.IsConstruction.Value))
        {
            foreach (var facility in building.FacilityDataMap.Values)
            {
                var band = SeasonalTableHelper.CalcBuildingFacilityUpgradeLevelRange(
                    building.BuildingIdx,
                    building.Level.Value,
                    facility.FacilityIdx,
                    facility.Level.Value
                );
                if (facility.Level.Value < band.Value)
                    yield return new FacilityLevel(
                        SeasonalFormulaHelper.CalcBuildingCost_PerMile(facility.NextLevelCostValue_PerMile),
                        building,
                        facility
                    );
            }
            var main = building.BuildingMainFacilityData;
            var need = SeasonalTableHelper.CalcBuildingLevelupNeedFacilityLevel(
                building.BuildingIdx,
                building.Level.Value
            );
            var level = building.Level.Value;
            if (
                !building.IsMaxLevel
                && main is not null
                && main.Level.Value >= need
                && Row(building) is var row
                && level - 1 < row.upgrade_need_cost.Length
            )
                yield return new BuildingLevel(
                    SeasonalFormulaHelper.CalcBuildingCost_PerMile(
                        row.upgrade_need_cost[level - 1] * SeasonalHelper.MILE_FACTOR
                    ),
                    building,
                    row.upgrade_need_time[level - 1]
                );
        }
        foreach (
            var product in town.DistributorData.SaleProductsMap.Values.Where(p =>
                p.isUpgradeOpen.Value && !p.IsMaxLevel
            )
        )
        {
            var once = SeasonalFormulaHelper.CalcProductOnceDistributeCount_PerMile(product.productIdx);
            if (town.CurrencyInventoryMap_PerMile[product.productIdx] >= once * BacklogBatches)
                yield return new ProductLevel(
                    SeasonalFormulaHelper.Calc_DistributorProduct_UpgradeValue_PerMile(product.productLevel),
                    product
                );
        }
    }
}
