using Purrloft.Seasons;
using static Purrloft.Seasons.SeasonalDef;
using SeasonalBuildingData = Purrloft.Seasons.SeasonalBuildingData;

namespace Purrloft.Tools.Pace;

// How the model's player spends: it builds the next workshop once it can, hires whoever is free, raises managers with
// their experience, and otherwise buys the cheapest upgrade, saving instead when the next building is near.
internal sealed partial class SeasonModel
{
    /// <summary>The player saves for the next building once it costs less than this many minutes of income.</summary>
    private const int SaveWithinMinutes = 30;

    private const int IncomeMinutes = 10;

    /// <summary>A product whose stock passes this many batches sells too slowly: its market level is worth raising.</summary>
    private const int BacklogBatches = 3;

    private readonly Dictionary<int, long> readyAt = [];

    private BigInteger Held => stage.CurrencyInventoryMap_PerMile[money];

    private void Spend()
    {
        foreach (var (idx, at) in readyAt.ToList())
            if (townSeconds >= at)
                Complete(stage.BuildingDataMap[idx]);
        UnlockProducts();
        Hire();
        RaiseManagers();
        var next = NextBuilding();
        if (next is not null && Price(next) <= Held)
        {
            Construct(
                next,
                Price(next),
                Tables
                    .Get<Quorvane.SeasonalBuilding>()
                    .Require((stage.SeasonThemeIdx, next.BuildingIdx))
                    .building_need_time
            );
            return;
        }
        if (next is not null && (Price(next) <= Held * 3 || Price(next) <= IncomePerMinute() * SaveWithinMinutes))
            return;
        if (Upgrades().MinBy(upgrade => upgrade.Cost) is { } cheapest && cheapest.Cost <= Held)
        {
            stage.DecreaseHasCurrency(money, cheapest.Cost);
            cheapest.Buy();
        }
    }

    /// <summary>Thousandths of money a minute of play has lately earned.</summary>
    private BigInteger IncomePerMinute() =>
        earnedByMinute.Count <= IncomeMinutes
            ? 0
            : (earnedByMinute[^1] - earnedByMinute[^(IncomeMinutes + 1)]) * Mile / IncomeMinutes;

    private static BigInteger Price(SeasonalBuildingData building) =>
        SeasonalFormulaHelper.CalcBuildingCost_PerMile(
            Tables
                .Get<Quorvane.SeasonalBuilding>()
                .Require((building.SeasonThemeIdx, building.BuildingIdx))
                .building_need_cost * Mile
        );

    /// <summary>The next workshop to build; a dormitory first when every bed is taken.</summary>
    private SeasonalBuildingData? NextBuilding()
    {
        SeasonalBuildingData? Openable(E_BuildingType type) =>
            stage.OpenableBuildingIdxMap[type].Value is var idx and > 0
            && !stage.BuildingDataMap[idx].IsConstruction.Value
                ? stage.BuildingDataMap[idx]
                : null;
        if (stage.FreeWorkerCount.Value == 0 && Openable(E_BuildingType.Dormitory) is { } dormitory)
            return dormitory;
        return Openable(E_BuildingType.Workshop);
    }

    private void Construct(SeasonalBuildingData building, BigInteger cost, int seconds)
    {
        stage.DecreaseHasCurrency(money, cost);
        building.IsConstruction.Value = true;
        readyAt[building.BuildingIdx] = townSeconds + Math.Max(0, seconds);
    }

    private void Complete(SeasonalBuildingData building)
    {
        readyAt.Remove(building.BuildingIdx);
        building.IsConstruction.Value = false;
        if (!building.IsOpen.Value)
        {
            building.SetOpen();
            stage.OnOpenNewBuilding(building.BuildingType, building.BuildingIdx);
        }
        else
            building.Level.Value++;
        Settle();
    }

    /// <summary>New beds bring their residents, who arrive idle.</summary>
    private void Settle()
    {
        foreach (var worker in stage.WorkerDataMap.Values)
            if (
                stage.BuildingDataMap[worker.AssignedDormitoryIdx] is { IsOpen.Value: true } dormitory
                && worker.AssignedDormitoryTransformIdx < dormitory.WorkerData.MaxWorkerCount.Value
            )
                worker.bActiveWorker = true;
        stage.UpdateWorkerCount();
    }

    private void UnlockProducts()
    {
        foreach (var workshop in Workshops().Where(w => w.IsOpen.Value))
        {
            var product = stage.DistributorData.SaleProductsMap[workshop.ProductionOutputIdxList[0]];
            if (product.isUpgradeOpen.Value || product.unlockCost * Mile > Held)
                continue;
            stage.DecreaseHasCurrency(money, product.unlockCost * Mile);
            product.isUpgradeOpen.Value = product.isSelling.Value = true;
        }
    }

    private void Hire()
    {
        foreach (var workshop in Workshops().Where(w => w.IsOpen.Value).Reverse())
            while (CanHire(workshop))
            {
                var worker = stage.WorkerDataMap.Values.First(w => w.bActiveWorker && w.AssignedBuildingIdx == 0);
                var taken = stage
                    .WorkerDataMap.Values.Where(w => w.AssignedBuildingIdx == workshop.BuildingIdx)
                    .Select(w => w.AssignedBuildingTransformIdx)
                    .ToHashSet();
                (worker.AssignedBuildingIdx, worker.AssignedBuildingTransformIdx) = (
                    workshop.BuildingIdx,
                    Enumerable.Range(0, 10).First(j => !taken.Contains(j))
                );
                stage.BuildingDataMap[worker.AssignedDormitoryIdx].WorkerData.HiredWorkerCount.Value--;
                workshop.setWorkerFacilityLevelData(workshop.GetBuildingWorkerCount() + 1);
                workshop.ProductionWorkerCount.Value = workshop.GetBuildingWorkerCount();
                stage.UpdateWorkerCount();
            }
    }

    private bool CanHire(SeasonalWorkshopData workshop) =>
        stage.FreeWorkerCount.Value > 0
        && workshop.GetBuildingWorkerCount() < workshop.WorkerData.MaxWorkerCount.Value
        && workshop.ManagerData.Level.Value
            >= SeasonalTableHelper.GetHireWorkerManagerLevelCondition(
                workshop.BuildingIdx,
                workshop.WorkerData.FacilityIdx,
                workshop.GetBuildingWorkerCount()
            );

    private void RaiseManagers()
    {
        foreach (
            var workshop in Workshops()
                .Where(w => w.IsOpen.Value && !w.ManagerData.IsMaxLevel)
                .OrderBy(w => w.ManagerData.LevelUpNeedCost)
        )
        {
            var cost = workshop.ManagerData.LevelUpNeedCost * Mile;
            if (stage.CurrencyInventoryMap_PerMile[exp] < cost)
                return;
            stage.DecreaseHasCurrency(exp, cost);
            workshop.setManagerLevelData(workshop.ManagerData.Level.Value + 1);
        }
    }

    private sealed record Upgrade(BigInteger Cost, Action Buy);

    private IEnumerable<Upgrade> Upgrades()
    {
        foreach (var building in stage.BuildingDataMap.Values.Where(b => b.IsOpen.Value && !b.IsConstruction.Value))
        {
            foreach (var facility in building.FacilityDataMap.Values)
            {
                var band = SeasonalTableHelper.CalcBuildingFacilityUpgradeLevelRange(
                    building.BuildingIdx,
                    building.Level.Value,
                    facility.FacilityIdx,
                    facility.Level.Value
                );
                if (facility.Level.Value >= band.Value)
                    continue;
                yield return new(
                    SeasonalFormulaHelper.CalcBuildingCost_PerMile(facility.NextLevelCostValue_PerMile),
                    () =>
                    {
                        building.SetProductionFacilityLevelData(facility.Level.Value + 1, facility);
                        building.OnUpdateFacilityLevel();
                        Settle();
                    }
                );
            }
            var main = building.BuildingMainFacilityData;
            var need = SeasonalTableHelper.CalcBuildingLevelupNeedFacilityLevel(
                building.BuildingIdx,
                building.Level.Value
            );
            if (!building.IsMaxLevel && main is not null && main.Level.Value >= need)
            {
                var row = Tables
                    .Get<Quorvane.SeasonalBuilding>()
                    .Require((building.SeasonThemeIdx, building.BuildingIdx));
                var level = building.Level.Value;
                yield return new(
                    SeasonalFormulaHelper.CalcBuildingCost_PerMile(row.upgrade_need_cost[level - 1] * Mile),
                    () =>
                    {
                        building.IsConstruction.Value = true;
                        readyAt[building.BuildingIdx] = townSeconds + row.upgrade_need_time[level - 1];
                    }
                );
            }
        }
        foreach (
            var product in stage.DistributorData.SaleProductsMap.Values.Where(p =>
                p.isUpgradeOpen.Value && !p.IsMaxLevel
            )
        )
        {
            var once = SeasonalFormulaHelper.CalcProductOnceDistributeCount_PerMile(product.productIdx);
            if (stage.CurrencyInventoryMap_PerMile[product.productIdx] < once * BacklogBatches)
                continue;
            yield return new(
                SeasonalFormulaHelper.Calc_DistributorProduct_UpgradeValue_PerMile(product.productLevel),
                () => product.productLevel++
            );
        }
    }
}
